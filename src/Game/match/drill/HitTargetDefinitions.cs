using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>The drills by name, numbered in list order each time the asset is loaded.</summary>
public sealed class HitTargetDefinitions : AssetSingletonInit<HitTargetDefinitions>
{
    public List<TargetDefinition> definitions = new();

    public override void Init()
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

        public HitTargetsDefinition? definition => instance?.GetDefinition(id);
    }
}
