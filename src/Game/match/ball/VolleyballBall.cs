using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Engine.Physics;

namespace Volleyball.Game.Match;

/// <summary>The match ball: flies on a computed flight after each hit and goes to the physics engine on landing.</summary>
public sealed partial class VolleyballBall : Game.Core.TzBehaviour
{
    /// <summary>Shots planned at or below this height end in the net (metres).</summary>
    const float netBallHeight = VolleyballCourt.netHeight;

    /// <summary>A flat hit over the net is raised until its flight lasts at least this long (seconds).</summary>
    const float minimumCrossingTime = 0.3f;

    /// <summary>An arc that stays on the hitter's side rises at least this much above the ball.</summary>
    const float minimumApexFactor = 1.05f;

    /// <summary>Above this speed (m/s) a hit sounds hard.</summary>
    const float hardHitSpeed = 16f;

    /// <summary>Spin look: degrees per second per squared metre per second of start speed.</summary>
    const float spinDegreesPerSpeedSquared = -5f;

    /// <summary>Rounding allowed when a touch moves the ball back within its frame (seconds).</summary>
    const float contactTimeSlack = 1e-4f;

    /// <summary>A net ball falls back at this share of its speed.</summary>
    const float netReboundFactor = 0.1f;

    /// <summary>Signature of the ball's ground and net events.</summary>
    public delegate void OnBallEvent(VolleyballBall ball);

    public readonly GravityFlight flight = new();
    public OnBallEvent? onHitGround;
    public OnBallEvent? onHitNet;

    /// <summary>Ball radius in metres.</summary>
    public float radius = 0.105f;

    public Vector3 axis;
    public Quaternion prevRotation = Quaternion.Identity;
    public float angle;
    public float rotSpeed;

    ShotProperties shotProperties_;

    public Vector3 landingPosition { get; private set; }
    public bool crossesNet { get; private set; }

    /// <summary>A copy of the last hit's properties.</summary>
    public ShotProperties shotProperties => shotProperties_;

    public AudioSource? source;
    public AudioClip? hardHit;
    public AudioClip? softHit;

    public float flightTime => flight.active ? flight.timeOfFlight : 0f;

    public Vector3 velocity => flight.active ? flight.Velocity(flight.timeOfFlight) : Vector3.Zero;

    public float apexTime => flight.apexTime;

    /// <summary>Height of the top of the flight's arc.</summary>
    /// <remarks>
    /// A ball hit downward has its top at the hit, not at the apex of the parabola behind it; a flight whose spin cancels
    /// gravity has no top beyond its start (its "apex" would be a lowest point, far away).
    /// </remarks>
    public float apexHeight => PositionAtTime(flight.gravity.Y < 0f ? MathF.Max(apexTime, 0f) : 0f).Y;

    public Vector3 PositionAtTime(float time) => flight.Position(time);

    public float TimeToReachHeight(float height) => flight.timeToReachHeight(height);

    protected override void Frame()
    {
        if (!flight.active)
            return;
        var dt = Time.delta;
        var p = node.position;
        flight.timeOfFlight += dt;
        var next = flight.Position(flight.timeOfFlight);
        node.position = next;
        angle += dt * rotSpeed;
        node.rotation = Rotation.AngleAxis(angle, axis) * prevRotation;

        if (p.Y >= radius && next.Y < radius)
        {
            node.position = p;
            var v = flight.Velocity(MathF.Max(0f, flight.timeOfFlight - dt));
            flight.active = false;
            StartRoutine(FireWithPhysicsEngine(v));
            PlaySound(softHit);
            onHitGround?.Invoke(this);
            return;
        }
        if (Mathf.Sign(p.Z) != Mathf.Sign(next.Z) && shotProperties_.height <= netBallHeight)
        {
            node.position = p;
            flight.active = false;
            var v = flight.Velocity(MathF.Max(0f, flight.timeOfFlight - dt));
            StartRoutine(FireWithPhysicsEngine(new Vector3(-v.X, v.Y, -v.Z) * netReboundFactor));
            onHitNet?.Invoke(this);
        }
    }

    /// <summary>Fires a flight to <paramref name="positionToLand"/> over <paramref name="height"/>.</summary>
    public void Hit(Vector3 positionToLand, float height, ShotProperties properties)
    {
        MakeKinematic();
        shotProperties_ = properties;
        landingPosition = positionToLand;
        var p = node.position;
        crossesNet = Mathf.Sign(p.Z) != Mathf.Sign(positionToLand.Z);
        Vector3 v;
        if (properties.height <= netBallHeight)
            v = ParabolicFlight.initialVelocityForSimpleCase(p, positionToLand, height);
        else if (crossesNet)
        {
            var f = new ParabolicFlight(p, positionToLand, height, Vector3.Zero, 0f);
            if (f.naturalTimeToLand() < minimumCrossingTime)
                f.hn = f.hnToMatchTime(minimumCrossingTime);
            v = f.initialVelocity;
            if (!float.IsFinite(v.Y))
                v = ParabolicFlight.initialVelocityForSimpleCase(p, positionToLand, MathF.Max(height, minimumApexFactor * p.Y));
        }
        else
            v = ParabolicFlight.initialVelocityForSimpleCase(p, positionToLand, MathF.Max(height, minimumApexFactor * p.Y));
        Fire(p, v, FlightGravity.value);
    }

    /// <summary>Fires a flight described entirely by the record.</summary>
    public void Hit(ShotProperties properties)
    {
        MakeKinematic();
        if (!properties.useTimeToLand)
        {
            Hit(properties.ballLandingPosition, properties.height, properties);
            return;
        }
        shotProperties_ = properties;
        landingPosition = properties.ballLandingPosition;
        var p = node.position;
        crossesNet = Mathf.Sign(p.Z) != Mathf.Sign(landingPosition.Z);
        var gravity = FlightGravity.value;
        var h = properties.height;
        var time = properties.timeToLand;
        Vector3 v;
        if (h <= netBallHeight)
        {
            Log.Info("Below net");
            v = ParabolicFlight.initialVelocityForSimpleCase(p, landingPosition, h);
        }
        else if (!crossesNet)
            v = ParabolicFlight.initialVelocityForSimpleCase(p, landingPosition, MathF.Max(h, minimumApexFactor * p.Y));
        else
        {
            var f = new ParabolicFlight(p, landingPosition, h, Vector3.Zero, 0f);
            if (f.naturalTimeToLand() <= time)
                f.hn = f.hnToMatchTime(time);
            else
                f.SetSpinYToMatchTime(time);
            v = f.initialVelocity;
            var natural = f.naturalTimeToLand();
            if ((f.g < 0.0001f && !properties.enableTimeToLandThroughSpin) || natural == 0f)
            {
                v = f.initialVelocityWithTime(time);
                var f2 = new ParabolicFlight(p, landingPosition, h, Vector3.Zero, 0f);
                f2.hn = f.hnToMatchTime(time);
                if (f2.hn > netBallHeight && !float.IsNaN(natural) && natural != 0f)
                {
                    v = f2.initialVelocity;
                    f = f2;
                }
            }
            if (float.IsFinite(v.Y))
                gravity += f.spin;
            else
                v = ParabolicFlight.initialVelocityForSimpleCase(p, landingPosition, MathF.Max(h, minimumApexFactor * p.Y));
        }
        Fire(p, v, gravity);
    }

    /// <summary>Fires the ball from where it is with a velocity under plain gravity.</summary>
    public void Hit(Vector3 startVelocity)
    {
        MakeKinematic();
        node.SetParent(null);
        flight.Fire(node.position, startVelocity, FlightGravity.value);
        UpdateRotation(startVelocity);
    }

    void Fire(Vector3 p, Vector3 v, Vector3 gravity)
    {
        node.SetParent(null);
        flight.Fire(p, v, gravity);
        UpdateRotation(v);
    }

    /// <summary>Puts the ball back where its flight was at an earlier moment of this frame, for a touch planned between two frames.</summary>
    /// <remarks>The touching hand was placed for that moment, so the next flight starts from the point it meets.</remarks>
    public void MoveBackTo(float flightTime)
    {
        var back = flight.timeOfFlight - flightTime;
        if (!flight.active || !(back > 0f) || back > Time.delta + contactTimeSlack)
            return;
        flight.timeOfFlight = flightTime;
        node.position = flight.Position(flightTime);
    }

    /// <summary>Ends the flight and holds the ball at the parent's origin.</summary>
    public void AttachToParent(Node parent)
    {
        flight.active = false;
        node.SetParent(parent, false);
        node.localPosition = Vector3.Zero;
        MakeKinematic();
    }

    public void PlayHit() => PlaySound(velocity.Length() > hardHitSpeed ? hardHit : softHit);

    public void UpdateRotation(Vector3 speed)
    {
        prevRotation = node.rotation;
        angle = 0f;
        rotSpeed = spinDegreesPerSpeedSquared * speed.LengthSquared();
        axis = Vector3.Cross(speed, Vector3.UnitY);
    }

    /// <summary>Gives the ball to the physics engine after the next physics step, unless a hit took it back first.</summary>
    public IEnumerator FireWithPhysicsEngine(Vector3 startVelocity)
    {
        var body = cachedRigidbody;
        if (body is null)
            yield break;
        body.isKinematic = false;
        yield return new WaitForPhysicsStep();
        if (!body.isKinematic)
        {
            body.useGravity = true;
            body.velocity = startVelocity;
        }
    }

    /// <summary>The node's rigid body, looked up once.</summary>
    public Rigidbody? cachedRigidbody => cachedRigidbody_.Exists() ? cachedRigidbody_ : cachedRigidbody_ = node.GetComponent<Rigidbody>();

    Rigidbody? cachedRigidbody_;

    void MakeKinematic()
    {
        if (cachedRigidbody is not { } body)
            return;
        body.useGravity = false;
        body.isKinematic = true;
        body.velocity = Vector3.Zero;
    }

    public void PlaySound(AudioClip? clip)
    {
        if (source.Exists() && clip is not null)
            source.PlayOneShot(clip);
    }
}
