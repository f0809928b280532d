using Volleyball.Engine;

namespace Volleyball.Game.Match;

public sealed partial class GameStartScript
{
    /// <summary>One arena look: the nodes it shows, its sky and its fog.</summary>
    public sealed class Arena
    {
        public string name = "";
        public List<Node> objectsToEnable = new();
        public bool useSkybox = true;
        public Color background = Color.white;
        public bool enableFog;
    }
}
