using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Career;

/// <summary>The table-tennis league kept in "league.bytes": loading, saving and the cloud merge.</summary>
public sealed class LeagueController
{
    public const string Filename = "league.bytes";

    static LeagueController? instance_;

    public int numPointsInSet;
    public int numSets;
    public int minPoints;
    public LeagueDAO model = new();

    static LeagueController() => World.RegisterReset(static () => instance_ = null);

    public static LeagueController instance
    {
        get
        {
            if (instance_ is null)
            {
                instance_ = new LeagueController { numPointsInSet = 11, numSets = 1 };
                instance_.Init();
            }
            return instance_;
        }
    }

    public int maxPoints => numPointsInSet * numSets;

    public void Init()
    {
        if (ProtoIO.LoadFromFileCloudSync(Filename, out LeagueDAO? loaded))
        {
            model = loaded;
            return;
        }
        model = new LeagueDAO();
        Save();
    }

    public void Save() => ProtoIO.SaveToFileCloudSync(Filename, model);

    public bool isLeagueInProgress() => model.participants is { Count: > 0 };

    /// <summary>Takes the cloud league when it is further on: a higher level, or the same level with more rounds played.</summary>
    public void ResolvePotentialConflictsWithCloudData()
    {
        var cloudSync = TzFileIOCloudSync.instance;
        if (!cloudSync.isInConflict(Filename))
            return;
        if (!ProtoIO.LoadFromFile(Filename, cloudSync.GetCloudFileIO(), out LeagueDAO? cloud) || cloud.participants is not { Count: > 0 })
            return;
        if (cloud.leagueLevel > model.leagueLevel || (cloud.leagueLevel == model.leagueLevel && cloud.machesPlayed > model.machesPlayed))
        {
            model.leagueLevel = cloud.leagueLevel;
            model.machesPlayed = cloud.machesPlayed;
            model.participants = new List<LeagueMemberDAO>(cloud.participants);
        }
        ProtoIO.SaveToFile(Filename, cloudSync.GetCloudFileIO(), model);
    }
}
