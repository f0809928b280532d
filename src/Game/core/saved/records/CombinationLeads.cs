/*
 * Groups one competition's leaderboards into two lists that start empty, so reading bytes without
 * any entries leaves them empty rather than null.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Segmented and plain leaderboards of one competition.</summary>
[ProtoContract]
public class CombinationLeads : Extensible
{
    [ProtoMember(1)]
    public int competitionIndex { get; set; }

    [ProtoMember(2)]
    public List<Lead.SegmentedLeaderboard> segmentedLeaderboards { get; set; } = [];

    [ProtoMember(3)]
    public List<Lead.Leaderboard> nonSegmentedLeaderboards { get; set; } = [];

    [ProtoMember(4)]
    public long compEndTimestamp { get; set; }
}
