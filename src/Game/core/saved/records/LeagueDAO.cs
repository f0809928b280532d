/*
 * Stores a league's progress with its members as LeagueMemberDAO records, the type tournaments
 * also use; the member list is null until something is assigned or loaded.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Saved state of the table-tennis league.</summary>
[ProtoContract]
public class LeagueDAO
{
    [ProtoMember(1)]
    public List<LeagueMemberDAO>? participants { get; set; }

    [ProtoMember(2)]
    public int machesPlayed { get; set; }

    [ProtoMember(3)]
    public long nextMatchActiveTime { get; set; }

    [ProtoMember(4)]
    public long creationTime { get; set; }

    [ProtoMember(5)]
    public int leagueLevel { get; set; }
}
