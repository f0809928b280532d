using Volleyball.Engine.Assets;

namespace Volleyball.Game.Development;

/// <summary>Priced tuning steps of an older skill model: aim precision, shot strength and stillness; nothing reads them.</summary>
public sealed class SkillsParams : DataAsset
{
    /// <summary>A step with a coin price.</summary>
    public class PriceableParam
    {
        public int price = 400;
    }

    public sealed class PrecissionParam : PriceableParam
    {
        public float aimScale = 2f;
    }

    public sealed class StrengthParam : PriceableParam
    {
        public float speed = 11f;
    }

    public sealed class StillnessParam : PriceableParam
    {
        public float speed = 0.9f;
        public float speedUpTime = 1f;
        public float angleAmplitude = 0.9f;
    }

    public List<PrecissionParam> precission = new();
    public List<StrengthParam> strength = new();
    public List<StillnessParam> stillness = new();
}
