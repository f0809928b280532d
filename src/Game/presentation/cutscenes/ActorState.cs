using System.Numerics;

namespace Volleyball.Game.Presentation;

/// <summary>An actor's pose, visibility, alpha and text, kept so a timeline's changes can be undone.</summary>
public struct ActorState
{
    public bool isActive;
    public Vector3 position;
    public Quaternion rotation;
    public Vector3 scale;
    public float alpha;
    public string? text;
    public bool isStateStored;
}
