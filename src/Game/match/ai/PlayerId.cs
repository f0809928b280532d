namespace Volleyball.Game.Match;

public sealed partial class Players
{
    /// <summary>Names an opponent definition inside other assets.</summary>
    public sealed class PlayerId
    {
        public string id = "";

        public AIPlayerDef playerDef => instance.GetPlayer(id);
    }
}
