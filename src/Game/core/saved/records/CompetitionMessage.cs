/*
 * Carries two required numbers, which are written even when zero.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>A competition's index and end time.</summary>
[ProtoContract]
public class CompetitionMessage : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int competitionIndex { get; set; }

    /// <summary>
    /// Numbered 3, with no member numbered 2.
    /// </summary>
    [ProtoMember(3, IsRequired = true)]
    public long compEndTimestamp { get; set; }
}
