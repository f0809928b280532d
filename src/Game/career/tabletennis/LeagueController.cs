/*
 * Holds the state of one table-tennis league in a single model object and answers who plays next,
 * who leads, how long the wait is and whether the player moves up. The first read of instance
 * loads the saved model, or saves an empty one, and later reads share that controller.
 * CreateLeagueWithFlag puts the player at index 0 and the computer members after it, and the count
 * of played rounds picks the opponent from that list. Ranking sorts a copy, so the list order
 * stays fixed. SetActiveTime, and SetFlag on a running league, change memory only and need a later
 * Save.
 */
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Career;

/// <summary>The table-tennis league kept in "league.bytes": the player and seven computer members in a round robin of seven rounds, with a wait between rounds and promotion of the top three.</summary>
public sealed partial class LeagueController
{
    public const string Filename = "league.bytes";

    /// <summary>Minutes until the first round of a new league, and between rounds.</summary>
    public const int firstRoundMinutes = 15, roundWaitMinutes = 45;

    /// <summary>Computer members of a league.</summary>
    const int computerMembers = 7;

    static LeagueController? instance_;

    public int numPointsInSet;
    public int numSets;
    public int minPoints;
    public LeagueDAO model = new();

    /// <summary>
    /// Dropping the controller on a world reset makes the next read of instance load the file
    /// again.
    /// </summary>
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

    /// <summary>Points a match winner is credited with.</summary>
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

    public void ResetLeague()
    {
        model = new LeagueDAO();
        Save();
    }

    /// <summary>
    /// Creates the list when the model has none, so even a read can change the model;
    /// isLeagueInProgress and MemberCount look at model.participants directly and leave a null list
    /// alone.
    /// </summary>
    List<LeagueMemberDAO> members => model.participants ??= new List<LeagueMemberDAO>();

    public bool isLeagueInProgress() => model.participants is { Count: > 0 };

    /// <summary>
    /// Also true for an empty model, where 0 played rounds reach a total of 0, so test
    /// isLeagueInProgress as well.
    /// </summary>
    public bool isLeagueOver() => model.machesPlayed >= TotalMatchesForLeague();

    /// <summary>
    /// The player meets each other member once, so 8 members give 7 rounds.
    /// </summary>
    public int TotalMatchesForLeague() => isLeagueInProgress() ? members.Count - 1 : 0;

    public int MatchesPlayed() => model.machesPlayed;

    public int CurrentMatch() => model.machesPlayed;

    public int MatchesRemaining() => TotalMatchesForLeague() - model.machesPlayed;

    public int MemberCount() => model.participants?.Count ?? 0;

    public int LeagueLevel() => model.leagueLevel;

    public string LeagueName() => LeagueName(model.leagueLevel);

    public static string LeagueName(int level) => level switch
    {
        0 => "C League",
        1 => "B League",
        2 => "A League",
        _ => "League " + (level - 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public static int PlacesThatAdvance() => 3;

    public LeagueMemberDAO? HumanPlayer() => model.participants?.Find(static m => m.isHuman);

    /// <summary>
    /// The player holds index 0, so round 0 meets member 1 and round 6 meets member 7. After the
    /// last round the index is held at the end of the list instead of running past it.
    /// </summary>
    public LeagueMemberDAO? NextOpponent() =>
        isLeagueInProgress() ? members[Math.Min(model.machesPlayed + 1, members.Count - 1)] : null;

    /// <summary>More wins first, then more points; the player before any computer member with the same counts.</summary>
    public List<LeagueMemberDAO> CreateListSortedByRank()
    {
        var list = new List<LeagueMemberDAO>(members);
        // A stable sort keeps computer members with equal counts in their list order.
        var order = list.Select((m, i) => (m, i)).OrderByDescending(static x => x.m.wins).ThenByDescending(static x => x.m.points)
            .ThenByDescending(static x => x.m.isHuman).ThenBy(static x => x.i).Select(static x => x.m).ToList();
        return order;
    }

    public int RankForMember(LeagueMemberDAO? member) => member is null ? -1 : CreateListSortedByRank().IndexOf(member);

    public void CreateLeagueWithFlag(int flag, string name, int level)
    {
        model = new LeagueDAO { leagueLevel = level, participants = new List<LeagueMemberDAO>() };
        Log.Info("League Level " + level);
        members.Add(new LeagueMemberDAO { name = name, isHuman = true, flag = flag });
        var roster = PlayerDeffinition.instance?.players ?? [];
        var n = roster.Count;
        // Each level starts 7 places further up the roster, less 2: level 0 gives -2, raised to 1,
        // level 1 gives 5 and level 2 gives 12. The upper limit leaves room for seven entries, so
        // a roster of 30 starts no higher than 23.
        var a = Math.Clamp(level * computerMembers - 2, 1, Math.Max(1, n - computerMembers));
        for (var i = 0; i < computerMembers; i++)
        {
            // The roster index doubles as the difficulty. A short roster repeats its last entry,
            // and an empty one gives nameless members of difficulty 0.
            var d = Math.Clamp(a + i, 0, Math.Max(0, n - 1));
            var def = n > 0 ? roster[d] : null;
            members.Add(new LeagueMemberDAO { name = def?.name ?? "", flag = (int)(def?.flag ?? 0), difficulty = d });
        }
        StoreRanks();
        model.creationTime = WallClock.now.Ticks;
        Save();
    }

    public void AdvanceLeague()
    {
        // The player's flag, name and level are read as arguments before CreateLeagueWithFlag
        // replaces the model that holds them.
        if (HumanPlayer() is not { } human)
            CreateLeagueWithFlag(0, "You", 0);
        else
            CreateLeagueWithFlag(human.flag, human.name ?? "", model.leagueLevel + 1);
    }

    public void SetFlag(int flag)
    {
        if (!isLeagueInProgress())
        {
            CreateLeagueWithFlag(flag, "You", 0);
            return;
        }
        if (HumanPlayer() is { } human)
            human.flag = flag;
    }

    void StoreRanks()
    {
        var sorted = CreateListSortedByRank();
        foreach (var m in members)
            m.prevRank = sorted.IndexOf(m);
    }

    /// <summary>
    /// The stored time is in ticks, and 0 means no wait because the clock is already past it.
    /// </summary>
    public bool isNextMatchActive() => WallClock.now.Ticks > model.nextMatchActiveTime;

    public TimeSpan TimeTillNextMatchActive() =>
        isNextMatchActive() ? TimeSpan.Zero : TimeSpan.FromTicks(model.nextMatchActiveTime - WallClock.now.Ticks);

    public void SetActiveTime(int hours, int minutes)
    {
        if (model is null)
            return;
        model.nextMatchActiveTime = (WallClock.now + new TimeSpan(hours, minutes, 0)).Ticks;
    }

    /// <summary>
    /// Ranks count from 0, so places 0, 1 and 2 advance.
    /// </summary>
    public bool shouldAdvance() =>
        isLeagueInProgress() && isLeagueOver() && RankForMember(HumanPlayer()) < PlacesThatAdvance();

    /// <summary>
    /// Counts whole days, so 36 hours give 1. The answer is -1 when no creation time is stored or
    /// when its ticks lie outside the range DateTime accepts.
    /// </summary>
    public int DaysSinceLeagueStart()
    {
        if (model.creationTime == 0)
            return -1;
        try
        {
            return (int)(WallClock.now - new DateTime(model.creationTime)).TotalDays;
        }
        catch (ArgumentException)
        {
            return -1;
        }
    }

    public int numPointsInGame() => 21;

    /// <summary>Takes the cloud league when it is further on: a higher level, or the same level with more rounds played.</summary>
    public void ResolvePotentialConflictsWithCloudData()
    {
        var cloudSync = TzFileIOCloudSync.instance;
        if (!cloudSync.isInConflict(Filename))
            return;
        if (!ProtoIO.LoadFromFile(Filename, cloudSync.GetCloudFileIO(), out LeagueDAO? cloud) || cloud.participants is not { Count: > 0 })
            return;
        // Level outweighs rounds: a cloud league at level 2 with 0 rounds replaces a local one at
        // level 1 with 6. The creation time and the wait for the next match stay local.
        if (cloud.leagueLevel > model.leagueLevel || (cloud.leagueLevel == model.leagueLevel && cloud.machesPlayed > model.machesPlayed))
        {
            model.leagueLevel = cloud.leagueLevel;
            model.machesPlayed = cloud.machesPlayed;
            model.participants = new List<LeagueMemberDAO>(cloud.participants);
        }
        // The cloud file is written whichever side won, so it ends up holding the model now in
        // memory.
        ProtoIO.SaveToFile(Filename, cloudSync.GetCloudFileIO(), model);
    }
}
