/*
 * Keeps the furthest stage reached and a list of per-stage results.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Saved results of the career-map stages.</summary>
[ProtoContract]
public class CareerScoreDAO
{
    /// <summary>
    /// Declared first but numbered 2: the object stream's schema follows declaration order, the
    /// proto layout follows the numbers, so moving this line affects only the former.
    /// </summary>
    [ProtoMember(2)]
    public int maxStageReached;

    [ProtoMember(1)]
    public List<CareerScoreDAO.StageScore>? stageScores { get; set; }

    /// <summary>The result of one career-map stage.</summary>
    [ProtoContract]
    public class StageScore
    {
        [ProtoMember(1)]
        public string? name { get; set; }

        [ProtoMember(2)]
        public float score { get; set; }

        [ProtoMember(3)]
        public int stars { get; set; }

        [ProtoMember(4)]
        public long timestamp { get; set; }
    }
}
