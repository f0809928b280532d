using Volleyball.Engine;
using Volleyball.Game.Career;

namespace Volleyball.Game.Economy;

/// <summary>Finished on reaching a table-tennis league level, or on finishing the level below it in a promotion place.</summary>
public sealed class LeaguePlayAchivement : AchivementBase
{
    /// <summary>Places of the final table that go up a level.</summary>
    public const int placesThatAdvance = 3;

    public int leagueNum { get; set; }

    public override void CheckFinished()
    {
        Log.Info("League achivement check finished ");
        var league = LeagueController.instance;
        if (!league.isLeagueInProgress())
            return;
        var model = league.model;
        var members = model.participants!;
        // A round robin: every member meets every other once.
        var allPlayed = model.machesPlayed >= members.Count - 1;
        if (allPlayed ? model.leagueLevel + 1 >= leagueNum && ShouldAdvance(members) : model.leagueLevel >= leagueNum)
            Finish();
    }

    static bool ShouldAdvance(List<ProtoModels.LeagueMemberDAO> members)
    {
        var human = members.Find(m => m.isHuman) ?? members[0];
        return members.Count(m => m != human && m.points > human.points) < placesThatAdvance;
    }
}
