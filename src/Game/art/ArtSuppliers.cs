using Volleyball.Engine;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game.Art;

/// <summary>Hands the match scene its arenas and ball from the art, and starts building the athletes' parts in the background.</summary>
public static class ArtSuppliers
{
    public static void Install()
    {
        MatchArt.arenas = parent =>
        {
            var list = new List<GameStartScript.Arena>();
            for (var i = 0; i < ArenaBuilder.count; i++)
            {
                var root = ArenaBuilder.Build(i);
                root.SetParent(parent, false);
                root.SetActive(false);
                list.Add(new GameStartScript.Arena { name = ArenaBuilder.Style(i).name, objectsToEnable = [root], useSkybox = true, background = ArenaBuilder.Style(i).skyHorizon, enableFog = true });
            }
            return list;
        };
        MatchArt.ball = () => (BallBuilder.Volleyball(), BallBuilder.volleyballRadius);
        _ = AthleteBuilder.Prewarm();
    }
}
