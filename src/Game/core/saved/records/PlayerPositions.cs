/*
 * Lists players together with the places they hold on several leaderboards, the reverse of Lead,
 * which lists players under each leaderboard. Each player has a list of LeadPosition entries, and
 * these reuse the Prize type of Lead.
 */
using System.ComponentModel;
using ProtoBuf;

namespace ProtoModels;

/// <summary>Players with their leaderboard positions.</summary>
[ProtoContract]
public class PlayerPositions : Extensible
{
    [ProtoMember(1)]
    public List<PlayerPositions.PlayerPosition> players { get; set; } = [];

    /// <summary>One player with their positions.</summary>
    [ProtoContract]
    public class PlayerPosition : Extensible
    {
        [ProtoMember(1), DefaultValue("")]
        public string name { get; set; } = "";

        [ProtoMember(2), DefaultValue("")]
        public string playerId { get; set; } = "";

        [ProtoMember(3), DefaultValue("")]
        public string stars { get; set; } = "";

        [ProtoMember(4), DefaultValue("")]
        public string country { get; set; } = "";

        [ProtoMember(5), DefaultValue("")]
        public string imageUrl { get; set; } = "";

        /// <summary>
        /// Text, as in Lead.Leaderboard.Ranking, so it must be parsed before any numeric
        /// comparison.
        /// </summary>
        [ProtoMember(6), DefaultValue("")]
        public string score { get; set; } = "";

        /// <summary>
        /// Empty rather than null for a player without any position.
        /// </summary>
        [ProtoMember(7)]
        public List<PlayerPositions.PlayerPosition.LeadPosition> leadPositions { get; set; } = [];

        /// <summary>A player's position on one leaderboard.</summary>
        [ProtoContract]
        public class LeadPosition : Extensible
        {
            [ProtoMember(1), DefaultValue("")]
            public string leadName { get; set; } = "";

            /// <summary>
            /// Null when the position carries no prize.
            /// </summary>
            [ProtoMember(2)]
            public Lead.Leaderboard.Prize? prize { get; set; }

            /// <summary>
            /// The numbers go from 2 to 4 here; a field numbered 3 in incoming data would be kept
            /// as unknown extension data.
            /// </summary>
            [ProtoMember(4)]
            public int leaderboardIndex { get; set; }

            [ProtoMember(5)]
            public int totalInLead { get; set; }
        }
    }
}
