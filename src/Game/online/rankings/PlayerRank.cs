namespace Volleyball.Game.Online;

/// <summary>A player's line in a player competition; <see cref="pid"/> is only ever the player's own install id.</summary>
public sealed class PlayerRank
{
    public int flag;
    public string name = "";
    public int score;
    public string pid = "";
}
