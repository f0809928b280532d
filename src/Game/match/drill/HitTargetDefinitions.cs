using Volleyball.Engine;
using Volleyball.Engine.Assets;

namespace Volleyball.Game.Match;

/// <summary>The drills by name, numbered in list order when loaded.</summary>
public sealed class HitTargetDefinitions : DataAsset
{
    public const string assetName = "HitTargetDefinitions";

    static HitTargetDefinitions? instance_;

    public List<TargetDefinition> definitions = new();

    public static HitTargetDefinitions instance
    {
        get
        {
            if (instance_ is null)
            {
                instance_ = AssetStore.Load<HitTargetDefinitions>(assetName) ?? new HitTargetDefinitions();
                instance_.Init();
                World.RegisterReset(static () => instance_ = null);
            }
            return instance_;
        }
        set
        {
            instance_ = value;
            value.Init();
        }
    }

    public void Init()
    {
        for (var i = 0; i < definitions.Count; i++)
            definitions[i].index = i;
    }

    /// <summary>The first drill named exactly <paramref name="id"/>; null when none is.</summary>
    public HitTargetsDefinition? GetDefinition(string id) => definitions.FirstOrDefault(d => d.name == id)?.definition;

    /// <summary>One named drill of the list.</summary>
    public sealed class TargetDefinition
    {
        public string name = "";

        [System.Text.Json.Serialization.JsonIgnore]
        public int index;

        public HitTargetsDefinition definition = new();
    }

    /// <summary>A stored reference to a drill by its name.</summary>
    public sealed class TargetDefinitionId
    {
        public string id = "";

        public HitTargetsDefinition? definition => instance.GetDefinition(id);
    }
}
