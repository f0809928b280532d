/*
 * Carries competition standings as a tree of protobuf-net messages: a Lead holds leaderboards, and
 * each of those holds ranked players, prizes, and one separate ranking and prize for a single
 * player. Segmented leaderboards group players into rank ranges but reuse the same Ranking and
 * Prize types, so a change to either type reaches both shapes. The member numbers identify the
 * data on the wire, so they must stay fixed while property names may change. The types derive from
 * Extensible, which keeps fields they do not know through a load and save.
 */
using System.ComponentModel;
using ProtoBuf;

namespace ProtoModels;

/// <summary>Leaderboards of one competition.</summary>
[ProtoContract]
public class Lead : Extensible
{
    [ProtoMember(1)]
    public int competitionIndex { get; set; }

    /// <summary>
    /// Starts as an empty list, so a message without leaderboards reads as zero entries rather than
    /// null.
    /// </summary>
    [ProtoMember(2)]
    public List<Lead.Leaderboard> leaderboards { get; set; } = [];

    [ProtoMember(3)]
    public long compEndTimestamp { get; set; }

    /// <summary>One leaderboard with its rankings and prizes.</summary>
    [ProtoContract]
    public class Leaderboard : Extensible
    {
        /// <summary>
        /// An empty name equals the declared default and is left off the wire; the initializer puts
        /// it back on load.
        /// </summary>
        [ProtoMember(1), DefaultValue("")]
        public string name { get; set; } = "";

        [ProtoMember(2)]
        public List<Lead.Leaderboard.Ranking> rankings { get; set; } = [];

        /// <summary>
        /// Held apart from rankings, and null when the message carries no such entry, so test it
        /// before use.
        /// </summary>
        [ProtoMember(3)]
        public Lead.Leaderboard.Ranking? player { get; set; }

        [ProtoMember(4)]
        public List<Lead.Leaderboard.Prize> prizes { get; set; } = [];

        /// <summary>
        /// Null means that no prize was set, which is different from a Prize whose amounts are 0.
        /// </summary>
        [ProtoMember(5)]
        public Lead.Leaderboard.Prize? winnings { get; set; }

        [ProtoMember(6)]
        public int totalInLead { get; set; }

        /// <summary>One ranked player.</summary>
        [ProtoContract]
        public class Ranking : Extensible
        {
            [ProtoMember(1), DefaultValue("")]
            public string name { get; set; } = "";

            [ProtoMember(2), DefaultValue("")]
            public string playerId { get; set; } = "";

            [ProtoMember(3), DefaultValue("")]
            public string stars { get; set; } = "";

            [ProtoMember(4), DefaultValue("")]
            public string country { get; set; } = "";

            /// <summary>
            /// Kept as text, so a plain string comparison does not give numeric order: "9" sorts
            /// after "10".
            /// </summary>
            [ProtoMember(5), DefaultValue("")]
            public string score { get; set; } = "";

            [ProtoMember(6)]
            public int leaderboardIndex { get; set; }

            [ProtoMember(7), DefaultValue("")]
            public string imageUrl { get; set; } = "";
        }

        /// <summary>One prize of a leaderboard.</summary>
        [ProtoContract]
        public class Prize : Extensible
        {
            [ProtoMember(1)]
            public int prize_rank { get; set; }

            [ProtoMember(2)]
            public int prize_cash { get; set; }

            [ProtoMember(3)]
            public int prize_coins { get; set; }

            [ProtoMember(4), DefaultValue("")]
            public string name { get; set; } = "";

            /// <summary>
            /// An absent bound also reads as 0, so this value alone cannot tell a missing minimum
            /// from a stored 0.
            /// </summary>
            [ProtoMember(5)]
            public int min_rank { get; set; }

            [ProtoMember(6)]
            public int max_rank { get; set; }

            [ProtoMember(7), DefaultValue("")]
            public string min_rank_value_type { get; set; } = "";

            [ProtoMember(8), DefaultValue("")]
            public string max_rank_value_type { get; set; } = "";

            [ProtoMember(9)]
            public int prize_group_id { get; set; }

            [ProtoMember(10), DefaultValue("")]
            public string rewards { get; set; } = "";
        }
    }

    /// <summary>A leaderboard split into rank ranges.</summary>
    [ProtoContract]
    public class SegmentedLeaderboard : Extensible
    {
        [ProtoMember(1), DefaultValue("")]
        public string name { get; set; } = "";

        [ProtoMember(2)]
        public int priority { get; set; }

        [ProtoMember(3)]
        public List<Lead.SegmentedLeaderboard.RankRange> rankRange { get; set; } = [];

        [ProtoMember(4)]
        public Lead.Leaderboard.Ranking? player { get; set; }

        [ProtoMember(5)]
        public Lead.Leaderboard.Prize? winnings { get; set; }

        [ProtoMember(6)]
        public int totalInLead { get; set; }

        /// <summary>One rank range of a segmented leaderboard.</summary>
        [ProtoContract]
        public class RankRange : Extensible
        {
            [ProtoMember(1), DefaultValue("")]
            public string name { get; set; } = "";

            /// <summary>
            /// One prize record, not a list; its type is Leaderboard.Prize and not the Prizes class
            /// nested below.
            /// </summary>
            [ProtoMember(2)]
            public Lead.Leaderboard.Prize? prizes { get; set; }

            /// <summary>
            /// Uses the Ranking type of the plain leaderboard, so code that handles one ranked
            /// player works for both shapes.
            /// </summary>
            [ProtoMember(3)]
            public List<Lead.Leaderboard.Ranking> players { get; set; } = [];

            /// <summary>The prizes of a rank range.</summary>
            [ProtoContract]
            public class Prizes : Extensible
            {
                [ProtoMember(1)]
                public int gets_coins { get; set; }

                [ProtoMember(2)]
                public int gest_cash { get; set; }
            }
        }
    }
}
