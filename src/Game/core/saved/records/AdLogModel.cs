/*
 * Keeps one ad's counters in auto-properties, so the object stream stores backing-field names,
 * while proto bytes identify them by number.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Shows and clicks of one cross-promotion ad.</summary>
[ProtoContract]
public class AdLogModel
{
    [ProtoMember(1)]
    public string? adLink { get; set; }

    [ProtoMember(2)]
    public int timesShown { get; set; }

    [ProtoMember(3)]
    public int timesClicked { get; set; }

    [ProtoMember(4)]
    public int gamesPlayedWhenLastClick { get; set; }
}
