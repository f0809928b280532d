using ProtoBuf;

namespace ProtoModels;

/// <summary>Medal counts of the tournaments.</summary>
[ProtoContract]
public class TournamentScoreDAO
{
    [ProtoMember(1)]
    public List<ScoreDAO>? participants { get; set; }
}
