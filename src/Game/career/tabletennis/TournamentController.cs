/*
 * Owns the medal counts and one Tournament for each type. Init loads the counts, fills in missing
 * records and then builds the tournaments, each of which loads its own file.
 * Tournament.ReportHumanScore raises a count through scoreForTournament and then calls Save here,
 * so medals and brackets are stored separately. The static methods turn a type or place into
 * names, prices and pictures.
 */
using ProtoModels;
using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

/// <summary>The three table-tennis tournaments and their medal counts, kept in "tournamentScores.bytes".</summary>
public sealed class TournamentController : SingletonInit<TournamentController>
{
    public const string ScoresFilename = "tournamentScores.bytes";

    /// <summary>The three tournaments.</summary>
    public enum Tournaments { Friendly = 0, WorldChampionship = 1, Olympics = 2 }

    public TournamentScoreDAO scores = new();
    public readonly Dictionary<Tournaments, Tournament> tournaments = new();

    public override void Init()
    {
        scores = ProtoIO.LoadFromFileCloudSync(ScoresFilename, out TournamentScoreDAO? loaded) ? loaded : new TournamentScoreDAO();
        scores.participants ??= new List<ScoreDAO>();
        // A loaded file may lack a record for some type; without one, ReportHumanScore would find
        // nothing to add the medal to.
        foreach (var type in Enum.GetValues<Tournaments>())
            if (scoreForTournament((int)type) is null)
                scores.participants.Add(new ScoreDAO { tournamentType = (int)type });
        Save();
        foreach (var type in Enum.GetValues<Tournaments>())
            tournaments[type] = new Tournament((int)type);
    }

    public ScoreDAO? scoreForTournament(int type) => scores.participants?.Find(s => s.tournamentType == type);

    /// <summary>
    /// Throws for a type that Init has not yet put into the dictionary.
    /// </summary>
    public Tournament TournamentForType(Tournaments type) => tournaments[type];

    public void Save() => ProtoIO.SaveToFileCloudSync(ScoresFilename, scores);

    public static string tournamentName(int type) => type switch
    {
        1 => "World Championship",
        2 => "All Star Tournament",
        _ => "Friendly Tournament",
    };

    /// <summary>Coins each match of a tournament costs.</summary>
    public static int PriceForType(int type) => type switch
    {
        1 => 5,
        2 => 15,
        _ => 0,
    };

    public static string TokenFilenameForTournament(int type) => type switch
    {
        1 => "world-button.png",
        2 => "olympic-button.png",
        _ => "friendly-button.png",
    };

    /// <summary>
    /// Positions count from 0 as in Tournament.humanRanking, so a quarter-final loss, 7, reads "8
    /// Position".
    /// </summary>
    public static string NameForPosition(int position) => position switch
    {
        0 => "Gold Medal",
        1 => "Silver Medal",
        2 => "Bronze Medal",
        _ => (position + 1) + " Position",
    };

    /// <summary>Each local medal record takes the larger counts of the cloud record of the same tournament.</summary>
    public void ResolvePotentialConflictsWithCloudData()
    {
        var cloudSync = TzFileIOCloudSync.instance;
        if (!cloudSync.isInConflict(ScoresFilename))
            return;
        if (!ProtoIO.LoadFromFile(ScoresFilename, cloudSync.GetCloudFileIO(), out TournamentScoreDAO? cloud) || cloud.participants is null)
            return;
        // Taking the larger count, not the sum, avoids counting a medal twice when both sides hold
        // it: local gold 2 and bronze 0 with cloud gold 1 and bronze 3 become 2 and 3. A cloud
        // record whose type has no local record is skipped.
        foreach (var cloudScore in cloud.participants)
        {
            if (scoreForTournament(cloudScore.tournamentType) is not { } local)
                continue;
            local.bronze = Math.Max(local.bronze, cloudScore.bronze);
            local.silver = Math.Max(local.silver, cloudScore.silver);
            local.gold = Math.Max(local.gold, cloudScore.gold);
        }
        // Only the cloud file is written here; the merged counts otherwise stay in memory until
        // the next Save.
        ProtoIO.SaveToFile(ScoresFilename, cloudSync.GetCloudFileIO(), scores);
    }
}
