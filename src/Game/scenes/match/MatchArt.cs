using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Game.Match;

namespace Volleyball.Game.SceneBuilders;

/// <summary>Where the match scene gets its models: the athlete, the ball and the arenas, supplied by the art.</summary>
public static class MatchArt
{
    static MatchArt() => World.RegisterReset(Reset);

    /// <summary>A court player's model: its root node (with the animator) and the node of its right hand.</summary>
    public readonly record struct Athlete(Node root, Node rightHand, Node? marker);

    /// <summary>Makes one athlete model.</summary>
    public static Func<Athlete>? athlete;

    /// <summary>Makes the ball model; its radius in metres.</summary>
    public static Func<(Node node, float radius)>? ball;

    /// <summary>The hit sounds: a hard hit and a soft one (also the ground contact).</summary>
    public static Func<(AudioClip hard, AudioClip soft)>? hitSounds;

    /// <summary>Builds the arenas under the given parent and describes them.</summary>
    public static Func<Node, List<GameStartScript.Arena>>? arenas;

    /// <summary>Forgets every supplier.</summary>
    public static void Reset()
    {
        athlete = null;
        ball = null;
        arenas = null;
        hitSounds = null;
    }
}
