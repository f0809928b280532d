/*
 * Stores winnings as a Lead, a CombinationLeads or both, either of which may be null, with one
 * acknowledgement flag for the whole record.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Competition winnings waiting for acknowledgement.</summary>
[ProtoContract]
public class WinningsDAO
{
    [ProtoMember(1)]
    public Lead? winningsLead { get; set; }

    [ProtoMember(2)]
    public bool ackReceived { get; set; }

    [ProtoMember(3)]
    public CombinationLeads? combWinningsLead { get; set; }
}
