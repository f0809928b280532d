/*
 * Keeps one stage's name and counters, held in the stages list of CarrerDAO and written as a
 * nested message.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>The result of one table-tennis career stage.</summary>
[ProtoContract]
public class CarrerStageDAO
{
    [ProtoMember(1)]
    public string? name { get; set; }

    [ProtoMember(2)]
    public int stars { get; set; }

    [ProtoMember(3)]
    public int bestScore { get; set; }

    [ProtoMember(4)]
    public int timesPlayed { get; set; }
}
