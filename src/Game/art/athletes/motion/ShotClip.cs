using System.Numerics;
using Volleyball.Engine.Animation;

namespace Volleyball.Game.Art;

/// <summary>A clip of a shot with the moment (seconds) and the body point at which it meets the ball, and where the hips end up.</summary>
public sealed record ShotClip(AnimationClip clip, float contactTime, ContactPoint contact, Vector3 endOffset)
{
    /// <summary>Name of the event a shot clip raises at its contact moment; its text is the contact point.</summary>
    public const string contactEvent = "BallContact";
}
