/*
 * Keeps rate-prompt state as six flat values. Zero and false are left out of the proto bytes and
 * come back as the same defaults, so absent and zero look alike.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Rate-prompt counters of an older profile layout.</summary>
[ProtoContract]
public class AppRateDAO
{
    [ProtoMember(1)]
    public long timestampWhenAskedForRate { get; set; }

    [ProtoMember(2)]
    public int playerGamesSinceLastRate { get; set; }

    [ProtoMember(3)]
    public int timesRateShown { get; set; }

    [ProtoMember(4)]
    public bool isUserEnjoying { get; set; }

    [ProtoMember(5)]
    public bool userRatedApp { get; set; }

    [ProtoMember(6)]
    public int stagesPassedSinceLastRate { get; set; }
}
