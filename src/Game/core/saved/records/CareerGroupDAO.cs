/*
 * Keeps one group's counters and wait times beside three lists of child records, identified in
 * proto bytes by the numbers 1 to 11.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Saved state of one stage group: current and best run, wait and stages.</summary>
[ProtoContract]
public class CareerGroupDAO
{
    [ProtoMember(1)]
    public int playedGames { get; set; }

    [ProtoMember(2)]
    public int wonGames { get; set; }

    [ProtoMember(3)]
    public int bestWonGames { get; set; }

    [ProtoMember(4)]
    public int timesWon { get; set; }

    [ProtoMember(5)]
    public long startWaitTime { get; set; }

    [ProtoMember(6)]
    public long waitDuration { get; set; }

    /// <summary>
    /// An empty list writes no proto bytes and so reads back as null; handle both alike.
    /// </summary>
    [ProtoMember(7)]
    public List<GameScoreDAO>? scores { get; set; }

    [ProtoMember(8)]
    public List<GameScoreDAO>? bestScores { get; set; }

    [ProtoMember(9)]
    public int id { get; set; }

    [ProtoMember(10)]
    public bool isActive { get; set; }

    /// <summary>
    /// Null until assigned, as with the score lists.
    /// </summary>
    [ProtoMember(11)]
    public List<CareerGroupStageDAO>? stages { get; set; }
}
