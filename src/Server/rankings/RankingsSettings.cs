namespace Volleyball.Server.Rankings;

/// <summary>Lengths of the two competitions, the clock difference a request may have, and the list sizes.</summary>
public sealed class RankingsSettings
{
    /// <summary>Length of one player competition; windows start on Mondays 00:00 UTC.</summary>
    public TimeSpan playerPeriod { get; set; } = TimeSpan.FromDays(7);

    /// <summary>Length of one country competition.</summary>
    public TimeSpan countryPeriod { get; set; } = TimeSpan.FromDays(7);

    /// <summary>How far the request time "nt" may be from the server's clock.</summary>
    public TimeSpan clockSkew { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>Players sent for the own country, per competition.</summary>
    public int playerListLimit { get; set; } = 100;

    /// <summary>Countries sent, per competition.</summary>
    public int countryListLimit { get; set; } = 300;
}
