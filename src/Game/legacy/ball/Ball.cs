using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Engine.Physics;

namespace Volleyball.Game.Legacy;

/// <summary>The table-tennis ball: a rigid body fired so that it lands where the shooter named, with spin as a steady side push; it counts and reports its contacts.</summary>
public sealed partial class Ball : Component
{
    /// <summary>Tag of the playing surface's collider.</summary>
    public const string tableTag = "Table";

    /// <summary>Tag of the net's collider.</summary>
    public const string netTag = "Net";

    /// <summary>Share of the vertical spin a rebound keeps; side spin is lost.</summary>
    const float reboundSpinKept = 0.7f;

    /// <summary>How far below the playing surface (in table-top heights) a ball counts as fallen off.</summary>
    const float fallenDepthInTableHeights = -3f;

    public int myLayer;
    public bool bouncePrevFrame;
    public float minVelocity2ForTunneling = 10f;
    public Table? table;
    public Vector3 landingPositionOnTable;
    public Vector3 landingReboundSpeed;
    public float landingTime;
    public bool reportedOut;
    public float ballFlightTime;
    public float spinReboundFactor = 0.3f;
    public AudioSource? audioSource;
    public AudioClip? hitTable;
    public Vector3 prevVel;

    /// <summary>Layers of the colliders the tunnelling guard looks for (the table and the net).</summary>
    public int guardLayerMask = -1;

    public Node myTransform { get; private set; } = null!;
    public Rigidbody myRigidbody { get; private set; } = null!;
    public float myRadius { get; private set; }
    public PhysicMaterial myMaterial { get; private set; } = PhysicMaterial.standard;
    public bool isInServe { get; set; }
    public Vector3 serveFirstReboundVelocity { get; set; }
    public bool canBeReturned { get; set; }
    public int touchesWithTable { get; set; }
    public int touchesWithNet { get; set; }
    public Vector3 hVelocity { get; set; }
    public float penalty { get; set; }
    public Vector3 spin { get; set; }
    public Vector3 origSpin { get; set; }
    public bool isKinematic => myRigidbody.isKinematic;
    public bool isBallInGame { get; set; }

    /// <summary>Raised for every contact counted in a rally, and once when the ball falls off (with no node).</summary>
    public event Action<Ball, Node?>? onCollision;

    /// <summary>Where the receiver meets the ball and when.</summary>
    public sealed class AimPosition
    {
        public Vector3 pos;
        public float timeToPos;
    }

    float gravity => Physics.gravity.Y;

    float tabletopy => table?.tabletopy ?? 0f;

    protected override void Created()
    {
        myTransform = node;
        myRigidbody = node.GetOrAddComponent<Rigidbody>();
        var sphere = node.GetComponent<SphereCollider>();
        myRadius = sphere?.worldRadius ?? 0f;
        myMaterial = sphere?.material ?? PhysicMaterial.standard;
        myLayer = node.layer;
        audioSource ??= node.GetComponent<AudioSource>();
    }

    public void Init(Table t) => table = t;

    /// <summary>Stops the ball and holds it still, without gravity, until the next launch.</summary>
    public void MakeKinematic()
    {
        if (!myRigidbody.isKinematic)
        {
            myRigidbody.velocity = Vector3.Zero;
            myRigidbody.isKinematic = true;
        }
        origSpin = Vector3.Zero;
        myRigidbody.useGravity = false;
    }

    public void PlaySound(AudioClip? clip)
    {
        if (clip is not null && audioSource is not null)
            audioSource.PlayOneShot(clip);
    }

    protected override void PhysicsStep()
    {
        ballFlightTime += Time.fixedDelta;
        myRigidbody.AddForce(spin, ForceMode.Acceleration);
        GuardTunnelling();
        if (!reportedOut && myTransform.position.Y < fallenDepthInTableHeights * tabletopy)
        {
            OnContact(null);
            reportedOut = true;
        }
    }

    /// <summary>Puts back a fast ball that passed through the table or the net between two steps.</summary>
    void GuardTunnelling()
    {
        if (bouncePrevFrame)
        {
            bouncePrevFrame = false;
            return;
        }
        var v = myRigidbody.velocity;
        if (myRigidbody.isKinematic || v.LengthSquared() < minVelocity2ForTunneling)
            return;
        var p = myTransform.position;
        var prev = p - v * Time.fixedDelta;
        var travel = p - prev;
        if (Physics.SphereCast(new Ray(prev, Vec.Normalized(travel)), myRadius, travel.Length(), out var hit, guardLayerMask))
            myTransform.position = hit.point - Vec.Normalized(hit.point - prev) * myRadius;
    }

    protected override void Contact(Collision collision) => OnContact(collision.node);

    /// <summary>Counts a contact and reports it; side spin survives only a serve's first bounce.</summary>
    void OnContact(Node? t)
    {
        var onTable = t is not null && t.tag == tableTag;
        if (onTable)
            PlaySound(hitTable);
        // The engine already bounced the ball: the guard must not undo that bounce, in a rally or not.
        if (t is not null && (onTable || t.tag == netTag))
            bouncePrevFrame = true;
        if (!isBallInGame)
            return;
        if (t is not null)
        {
            var n = isInServe ? 2 : 1;
            if (onTable)
            {
                touchesWithTable++;
                if (isInServe && touchesWithTable == 1)
                    myRigidbody.velocity = serveFirstReboundVelocity;
                else if (touchesWithTable == n)
                    spin = SpinAfterRebound(spin);
            }
            else
            {
                if (t.tag == netTag)
                    touchesWithNet++;
                spin = Vector3.Zero;
            }
        }
        onCollision?.Invoke(this, t);
    }

    static Vector3 SpinAfterRebound(Vector3 s) => new(0f, reboundSpinKept * s.Y, 0f);
}
