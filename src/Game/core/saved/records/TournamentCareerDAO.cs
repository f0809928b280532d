/*
 * Stores career statistics in three parts: totals for generic events, scores for named events, and
 * the season interval in progress. The interval's events embed the same NamedEventPerformance type
 * as the list of named results, so a change to it affects both places.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Tournament-career statistics of an older layout.</summary>
[ProtoContract]
public class TournamentCareerDAO
{
    [ProtoMember(1)]
    public List<TournamentCareerDAO.GenericEventStats>? genericTournamentStats { get; set; }

    [ProtoMember(2)]
    public List<TournamentCareerDAO.NamedEventPerformance>? namedTournamentPerformances { get; set; }

    /// <summary>
    /// Null when no interval is stored, so check this before reading its events.
    /// </summary>
    [ProtoMember(3)]
    public TournamentCareerDAO.ActiveSeasonInterval? activeSeasonInterval { get; set; }

    /// <summary>Statistics of one generic event.</summary>
    [ProtoContract]
    public class GenericEventStats
    {
        [ProtoMember(1)]
        public int eventId { get; set; }

        /// <summary>
        /// Stored on its own and not computed from wins and losses, so code that records a game
        /// must update each count it affects.
        /// </summary>
        [ProtoMember(2)]
        public int timesPlayed { get; set; }

        [ProtoMember(3)]
        public int numberOfWins { get; set; }

        [ProtoMember(4)]
        public int numberOfLosses { get; set; }
    }

    /// <summary>The score of one named event.</summary>
    [ProtoContract]
    public class NamedEventPerformance
    {
        [ProtoMember(1)]
        public int namedEventId { get; set; }

        [ProtoMember(2)]
        public int score { get; set; }
    }

    /// <summary>The running interval of a season.</summary>
    [ProtoContract]
    public class ActiveSeasonInterval
    {
        [ProtoMember(1)]
        public int seasonId { get; set; }

        [ProtoMember(2)]
        public int seasonIntervalId { get; set; }

        [ProtoMember(3)]
        public List<TournamentCareerDAO.ActiveSeasonInterval.ActiveEvent>? currentEvents { get; set; }

        /// <summary>One event of the running season interval.</summary>
        [ProtoContract]
        public class ActiveEvent
        {
            /// <summary>
            /// A nested record with its own id and score; nothing here links it to the entry with
            /// the same id in namedTournamentPerformances.
            /// </summary>
            [ProtoMember(1)]
            public TournamentCareerDAO.NamedEventPerformance? eventInfo { get; set; }

            /// <summary>
            /// Independent of isFinished: the class does not stop an event from being finished but
            /// not started.
            /// </summary>
            [ProtoMember(2)]
            public bool isStarted { get; set; }

            [ProtoMember(3)]
            public bool isFinished { get; set; }

            [ProtoMember(4)]
            public int stageIndex { get; set; }
        }
    }
}
