using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Legacy;

/// <summary>The computer opponents of the table-tennis modes, weakest first: names, countries, equipment and the distributions they play by.</summary>
public sealed class PlayerDeffinition : DataAsset
{
    public const string assetName = "PlayerDefinition";

    static PlayerDeffinition? _instance;

    static PlayerDeffinition() => World.RegisterReset(static () => _instance = null);

    public List<PlayerDef> players = new();

    /// <summary>Largest <see cref="GaussParams.visualisableValue"/> of the timings over the roster.</summary>
    public float maxTiming { get; set; }

    public float maxReactionTime { get; set; }

    public float maxHorizontalPosition { get; set; }

    public static PlayerDeffinition? instance
    {
        get
        {
            if (_instance.IsMissing())
            {
                _instance = AssetStore.Load<PlayerDeffinition>(assetName);
                _instance?.Init();
            }
            return _instance;
        }
    }

    public void Init()
    {
        maxTiming = maxReactionTime = maxHorizontalPosition = 0f;
        foreach (var p in players)
        {
            maxTiming = Math.Max(maxTiming, p.timing.visualisableValue());
            maxReactionTime = Math.Max(maxReactionTime, p.reactionTime.visualisableValue());
            maxHorizontalPosition = Math.Max(maxHorizontalPosition, p.horizontalPosition.visualisableValue());
        }
    }

    /// <summary>The entry at the index clamped to the roster; none for an empty roster.</summary>
    public PlayerDef? definitionForIndex(int index) => players.Count == 0 ? null : players[Math.Clamp(index, 0, players.Count - 1)];

    /// <summary>One computer opponent.</summary>
    public sealed class PlayerDef
    {
        public string name = "";
        public GameConstants.Flags flag;
        public int racketIndex;
        public int shoeIndex;

        /// <summary>Timing error of its shots in seconds (scaled by how badly the incoming ball was hit).</summary>
        public GaussParams timing = new();

        /// <summary>Seconds it needs after the other player's hit; more than the spare time sends the return wide.</summary>
        public GaussParams reactionTime = new();

        /// <summary>Sideways aim: 0 the line away from the opponent, 0.5 the middle, 1 the opponent's side.</summary>
        public GaussParams horizontalPosition = new();

        /// <summary>How far incoming spin pushes its aim, in half-widths at full spin.</summary>
        public GaussParams spinInfluence = new();

        /// <summary>Seconds of the ball's approach it needs before it can answer with spin.</summary>
        public GaussParams spinReactionTime = new();

        /// <summary>A draw of magnitude 1 or more plays spin.</summary>
        public GaussParams chanceSpin = new();

        /// <summary>Amount of spin between the least and the most a player can put on.</summary>
        public GaussParams spinStrength = new();

        public float speedFactor = 1f;
        public float powerFactor = 1f;
    }

    /// <summary>A summary of an opponent's strengths.</summary>
    public struct RankingDef
    {
        public float attack;
        public float defense;
        public float skill;
    }
}
