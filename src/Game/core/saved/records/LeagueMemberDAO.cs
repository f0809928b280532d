/*
 * Describes one competitor, human or not, for both LeagueDAO and TournamentDAO, so changing or
 * renumbering a member here affects the saved data of both.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>One member of a league or tournament.</summary>
[ProtoContract]
public class LeagueMemberDAO
{
    [ProtoMember(1)]
    public string? name { get; set; }

    [ProtoMember(2)]
    public bool isHuman { get; set; }

    [ProtoMember(3)]
    public int flag { get; set; }

    [ProtoMember(4)]
    public int wins { get; set; }

    [ProtoMember(5)]
    public int points { get; set; }

    [ProtoMember(6)]
    public int difficulty { get; set; }

    [ProtoMember(7)]
    public int prevRank { get; set; }
}
