/*
 * Stores one tournament's members, progress and display names; the members are LeagueMemberDAO
 * records, as in a league.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Saved state of one table-tennis knockout tournament.</summary>
[ProtoContract]
public class TournamentDAO
{
    [ProtoMember(1)]
    public List<LeagueMemberDAO>? participants { get; set; }

    [ProtoMember(2)]
    public int machesPlayed { get; set; }

    [ProtoMember(3)]
    public int tournamentType { get; set; }

    /// <summary>
    /// The stage is free text, not a number or enum, so code that compares it depends on the exact
    /// saved string.
    /// </summary>
    [ProtoMember(4)]
    public string? stage { get; set; }

    [ProtoMember(5)]
    public string? semiName { get; set; }

    [ProtoMember(6)]
    public string? quarterName { get; set; }

    [ProtoMember(7)]
    public string? tirdPlaceName { get; set; }

    [ProtoMember(8)]
    public string? finalsName { get; set; }

    [ProtoMember(9)]
    public string? buttonName { get; set; }
}
