using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>A built athlete: its bones, renderers and contact points, and the kit colours the game may change.</summary>
public sealed class Athlete : Component
{
    public AthleteLook look = new();
    /// <summary>Bone nodes in <see cref="AthleteBone"/> order.</summary>
    public Node[] bones = [];
    public SkinnedMeshRenderer? skin;
    public SkinnedMeshRenderer? shirt;
    public SkinnedMeshRenderer? shorts;
    /// <summary>Present only for looks with shoes.</summary>
    public SkinnedMeshRenderer? shoes;
    public MeshRenderer? eyes;
    public MeshRenderer? brows;
    public MeshRenderer? hair;
    public MeshRenderer? accessory;
    /// <summary>Palm centres ("HandL", "HandR") and the forearm platform points ("ForearmL", "ForearmR").</summary>
    public Node? handL, handR, forearmL, forearmR;
    /// <summary>The racket held in the right hand, when one was given; hidden by default.</summary>
    public Node? racket;
    /// <summary>The middle of the racket's blade ("RacketFace").</summary>
    public Node? racketFace;

    public Node Bone(AthleteBone bone) => bones[(int)bone];

    /// <summary>World position of the point that meets the ball.</summary>
    public Vector3 ContactPosition(ContactPoint point) => point switch
    {
        ContactPoint.LeftHand => handL!.position,
        ContactPoint.RightHand => handR!.position,
        ContactPoint.BothHands => (handL!.position + handR!.position) / 2f,
        ContactPoint.Forearms => (forearmL!.position + forearmR!.position) / 2f,
        ContactPoint.Racket => (racketFace ?? handR!).position,
        _ => node.position,
    };

    /// <summary>Recolours the kit: shirt base, shorts and the accent of the pattern, number and headwear.</summary>
    public void SetKit(Color shirtColour, Color shortsColour, Color accentColour)
    {
        look = look with { shirt = shirtColour, shorts = shortsColour, accent = accentColour };
        if (shirt is not null)
            shirt.material.mainTexture = KitTexture.Get(shirtColour, accentColour, look.pattern, look.number);
        if (shorts is not null)
            shorts.material.color = shortsColour;
        if (accessory is not null)
            accessory.material.color = accentColour;
    }

    public void ShowRacket(bool visible) => racket?.SetActive(visible);

    /// <summary>Raised when a playing shot clip reaches its contact moment, with the point that meets the ball.</summary>
    public event Action<ContactPoint>? contact;

    /// <summary>The clip event of <see cref="ShotClip.contactEvent"/>; an animator on this node calls it.</summary>
    void BallContact(string point)
    {
        if (Enum.TryParse<ContactPoint>(point, out var p))
            contact?.Invoke(p);
    }
}
