/*
 * Keeps one knock-out bracket and derives the round, opponent and final place from two numbers:
 * the rounds played and each member's wins. The constructor loads the saved bracket or saves an
 * empty one, and CreateTournament fills it. The list order is the bracket, so members must not be
 * moved once drawn. Each round halves the members whose wins equal the rounds played, while a
 * player who loses the semi final still has the playoff to play.
 */
using System.Globalization;
using ProtoModels;
using Volleyball.Game.Core;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.Career;

/// <summary>One knock-out tournament of eight, kept in "tournament-" + type + ".bytes": quarter finals, semi finals, then the final or the third-place playoff.</summary>
/// <remarks>A member's <c>points</c> is its bracket slot, <c>wins</c> its wins here and <c>prevRank</c> its wins before its last match.</remarks>
public sealed partial class Tournament
{
    /// <summary>The rounds.</summary>
    public enum RoundTag { QuarterFinals = 0, SemiFinals = 1, Finals = 2, ThirdPlacePlayoff = 3 }

    /// <summary>What a match of the player brought.</summary>
    public sealed class TournamentResult
    {
        public int startingScore;
        public int addedScore;
        public Tournament? tournament;
        public int addedCountryScore;
    }

    const int entrants = 8;

    public TournamentDAO? tournament;
    public int tournamentType;

    public Tournament(int type)
    {
        tournamentType = type;
        // Filename is built from tournamentType, so the type must be set before this load.
        if (!ProtoIO.LoadFromFileCloudSync(Filename, out tournament))
        {
            tournament = new TournamentDAO { tournamentType = type };
            Save();
        }
    }

    public string Filename => "tournament-" + tournamentType.ToString(CultureInfo.InvariantCulture) + ".bytes";

    public void Save() => ProtoIO.SaveToFileCloudSync(Filename, tournament);

    public bool IsTournamentCreated() => tournament?.participants is { Count: > 0 };

    /// <summary>
    /// CreateTournament adds the player first and shuffles only from index 2, so index 0 stays the
    /// player's.
    /// </summary>
    public LeagueMemberDAO? humanPlayer() => IsTournamentCreated() ? tournament!.participants![0] : null;

    public List<LeagueMemberDAO> Participants() => tournament?.participants ?? [];

    public int TournamentType() => tournamentType;

    public int CurrentRound() => tournament?.machesPlayed ?? 0;

    public int price() => TournamentController.PriceForType(tournamentType);

    /// <summary>
    /// Selects by wins, or by the wins before the last match when usePrevRound is set. With exact
    /// false, round 1 gives everyone with at least one win, however far they went.
    /// </summary>
    public List<LeagueMemberDAO> ParticipantsForRound(int round, bool exact, bool usePrevRound = false) =>
        Participants().FindAll(m =>
        {
            var count = usePrevRound ? m.prevRank : m.wins;
            return exact ? count == round : count >= round;
        });

    public LeagueMemberDAO? NextOpponent()
    {
        if (humanPlayer() is not { } human)
            return null;
        // The player comes first among members with equal wins, so the next one in list order is
        // the opponent. After a lost semi final, the other member with one win is the playoff
        // opponent.
        var left = ParticipantsForRound(human.wins, true);
        return left.Count < 2 ? null : left[1];
    }

    /// <summary>
    /// After two rounds the player's wins decide: 2 lead to the final, fewer to the playoff. A
    /// counter of 0 or above 2 gives QuarterFinals.
    /// </summary>
    public RoundTag CurrentRoundTag()
    {
        if (tournament is null)
            return RoundTag.QuarterFinals;
        return tournament.machesPlayed switch
        {
            1 => RoundTag.SemiFinals,
            2 => (humanPlayer()?.wins ?? 0) switch
            {
                2 => RoundTag.Finals,
                < 2 => RoundTag.ThirdPlacePlayoff,
                _ => RoundTag.QuarterFinals,
            },
            _ => RoundTag.QuarterFinals,
        };
    }

    public static string NameForRound(RoundTag tag) => tag switch
    {
        RoundTag.QuarterFinals => "Quarter Finals",
        RoundTag.SemiFinals => "Semi Finals",
        RoundTag.ThirdPlacePlayoff => "Third Place Playoffs",
        _ => "Finals",
    };

    public string NameForCurrentRound() => NameForRound(CurrentRoundTag());

    public int CurrentPlayerNumPoints() => CurrentRoundTag() switch
    {
        RoundTag.QuarterFinals => 8,
        RoundTag.SemiFinals => 11,
        _ => 15,
    };

    /// <summary>
    /// Ends after three rounds, or earlier when the player lost the quarter final and so has no
    /// win. One win after two rounds does not end it, because the playoff is still open.
    /// </summary>
    public bool isTournamentComplete() =>
        tournament is not null && (tournament.machesPlayed > 2 || (tournament.machesPlayed > 0 && (humanPlayer()?.wins ?? 0) == 0));

    /// <summary>The player's final place, 0 first; 8 while the tournament runs.</summary>
    public int humanRanking()
    {
        if (!isTournamentComplete() || humanPlayer() is not { } human)
            return 8;
        // Two wins can mean second or third place, and prevRank tells them apart: a lost final
        // leaves it at 2, while a won playoff raised the wins from 1. One win is a lost playoff,
        // place 3, and none is a quarter-final loss, place 7.
        return human.wins switch
        {
            0 => 7,
            1 => 3,
            2 when human.prevRank == 1 => 2,
            2 when human.prevRank == 2 => 1,
            3 => 0,
            _ => 8,
        };
    }

    public string? CurrentLevelLocation() => CurrentRoundTag() switch
    {
        RoundTag.QuarterFinals => tournament?.quarterName,
        RoundTag.SemiFinals => tournament?.semiName,
        RoundTag.Finals => tournament?.finalsName,
        _ => tournament?.tirdPlaceName,
    };

    public string TokenFilenameForCurrentTournament() => TournamentController.TokenFilenameForTournament(tournament?.tournamentType ?? tournamentType);

    /// <summary>Draws a new bracket: the player in slot 0, the weakest opponent in slot 1, the others shuffled in 2-3 and 4-7.</summary>
    public void CreateTournament()
    {
        tournament = new TournamentDAO { tournamentType = tournamentType, participants = new List<LeagueMemberDAO>() };
        var list = tournament.participants;
        list.Add(new LeagueMemberDAO { isHuman = true, name = CareerBackend.instance.Name(), flag = CareerBackend.instance.Flag() });
        var roster = PlayerDeffinition.instance?.players ?? [];
        var n = roster.Count;
        // Each type starts a third of the spare roster further up: with 38 players, types 0, 1 and
        // 2 start at 0, 10 and 20. Fewer than 8 players make this negative, which the lower limit
        // below turns into index 0.
        var a = Math.Min((int)((n - entrants) / 3f * tournamentType), n - entrants);
        for (var i = 0; i < entrants - 1; i++)
        {
            var d = Math.Max(0, Math.Min(a + i, n - 1));
            var def = n > 0 ? roster[d] : null;
            list.Add(new LeagueMemberDAO { difficulty = d, name = def?.name ?? "", flag = (int)(def?.flag ?? 0) });
        }
        // Slots 2-3 hold the possible semi-final opponents and 4-7 the other half, so shuffling
        // them apart never lets a stronger entrant from 4-7 meet the player before the last round.
        Shuffle(list, 2, 2);
        Shuffle(list, 4, 4);
        // Slots are numbered only after the shuffles, so points matches the final list position.
        for (var i = 0; i < list.Count; i++)
            list[i].points = i;
        Save();
    }

    /// <summary>
    /// Draws from a copy of the range and removes each member drawn, so none is lost or doubled. A
    /// range that runs past the list stops at its end.
    /// </summary>
    public static void Shuffle(List<LeagueMemberDAO> list, int startIndex, int count)
    {
        var copies = new List<LeagueMemberDAO>();
        for (var i = startIndex; i < startIndex + count && i < list.Count; i++)
            copies.Add(list[i]);
        for (var i = startIndex; i < startIndex + count && i < list.Count; i++)
        {
            var j = Engine.Rng.Range(0, copies.Count);
            list[i] = copies[j];
            copies[j] = copies[^1];
            copies.RemoveAt(copies.Count - 1);
        }
    }
}
