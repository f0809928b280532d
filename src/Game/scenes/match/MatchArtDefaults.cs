using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Game.Art;
using Volleyball.Game.Art.Sound;
using Volleyball.Game.Match;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The game's own art for the match scene: the athletes, the panelled ball and its hit sounds, and the arenas, each arena built the first time it is shown.</summary>
/// <remarks>The one place the match scene's models come from; tests put stand-ins in <see cref="MatchArt"/> first.</remarks>
public static class MatchArtDefaults
{
    public static void Install()
    {
        MatchArt.athlete ??= MatchAthlete.Make;
        MatchArt.ball ??= Ball;
        MatchArt.hitSounds ??= HitSounds;
        MatchArt.arenas ??= Arenas;
    }

    /// <summary>A spike's crack for a fast ball; a dig's thud for a slow one and for the sand.</summary>
    static (AudioClip hard, AudioClip soft) HitSounds() => (GameSounds.Clip(SoundNames.Spike), GameSounds.Clip(SoundNames.Dig));

    static (Node node, float radius) Ball()
    {
        var root = new Node("Ball");
        BallBuilder.Volleyball(root);
        return (root, BallBuilder.volleyballRadius);
    }

    static List<GameStartScript.Arena> Arenas(Node parent)
    {
        var list = new List<GameStartScript.Arena>();
        for (var i = 0; i < ArenaBuilder.count; i++)
        {
            var slot = new Node("Arena" + i);
            slot.SetParent(parent, false);
            slot.SetActive(false);
            slot.AddComponent<ArenaOnShow>().index = i;
            var style = ArenaBuilder.Style(i);
            list.Add(new GameStartScript.Arena { name = style.name, objectsToEnable = [slot], useSkybox = true, background = style.skyHorizon, enableFog = true });
        }
        return list;
    }
}
