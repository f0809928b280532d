using ProtoBuf;

namespace ProtoModels;

/// <summary>Saved progress on the career map and the special-skill challenges.</summary>
[ProtoContract]
public class CareerProgressDAO
{
    [ProtoMember(1)]
    public List<CareerProgressDAO.Stage>? stageProgress { get; set; }

    /// <summary>Progress on one career-map stage.</summary>
    [ProtoContract]
    public class Stage
    {
        [ProtoMember(3)]
        public int playedGames;

        [ProtoMember(4)]
        public int wonGames;

        [ProtoMember(5)]
        public long lastPlayedTime;

        [ProtoMember(6)]
        public int maxWonGames;

        [ProtoMember(1)]
        public List<CareerProgressDAO.SubStage>? subStages { get; set; }

        [ProtoMember(2)]
        public string? name { get; set; }
    }

    /// <summary>Stars of one sub-stage.</summary>
    [ProtoContract]
    public class SubStage
    {
        [ProtoMember(1)]
        public int playerScore { get; set; }

        [ProtoMember(2)]
        public int opponentScore { get; set; }

        /// <summary>A pair of scores of a sub-stage.</summary>
        [ProtoContract]
        public class Score
        {
            [ProtoMember(1)]
            public int score1 { get; set; }

            [ProtoMember(2)]
            public int score2 { get; set; }
        }
    }
}
