/*
 * Keeps one achievement's score, reported stage, name and items.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>One gameplay achievement of an older layout.</summary>
[ProtoContract]
public class GameplayAchievementDAO
{
    [ProtoMember(1)]
    public int scoreAchieved { get; set; }

    [ProtoMember(2)]
    public int stageReported { get; set; }

    [ProtoMember(3)]
    public string? name { get; set; }

    /// <summary>
    /// A list of plain strings, which SavedRecordSchema accepts beside lists of records.
    /// </summary>
    [ProtoMember(4)]
    public List<string>? items { get; set; }
}
