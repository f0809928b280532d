/*
 * Keeps medal counts for one tournament type number; TournamentScoreDAO lists these records, and
 * neither class prevents two with the same type.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Medals won in one tournament type.</summary>
[ProtoContract]
public class ScoreDAO
{
    [ProtoMember(1)]
    public int tournamentType { get; set; }

    [ProtoMember(2)]
    public int gold { get; set; }

    [ProtoMember(3)]
    public int silver { get; set; }

    [ProtoMember(4)]
    public int bronze { get; set; }
}
