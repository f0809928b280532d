namespace Volleyball.Game.Online;

/// <summary>A country's place in a country competition.</summary>
public sealed class CountryRank
{
    public int flag;
    public int score;

    /// <summary>0-based place in the reply's order.</summary>
    public int position;
}
