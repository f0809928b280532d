using ProtoBuf;

namespace ProtoModels;

/// <summary>The points of both teams in one match.</summary>
[ProtoContract]
public class GameScoreDAO
{
    [ProtoMember(1)]
    public int player1Pts;

    [ProtoMember(2)]
    public int player1Games;

    [ProtoMember(3)]
    public int player2Pts;

    [ProtoMember(4)]
    public int player2Games;
}
