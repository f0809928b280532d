using System.Reflection;
using Volleyball.Engine.Assets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Core;

public sealed class DataAssetTests
{
    [Fact]
    public void Every_data_file_loads_strictly_as_its_asset_type()
    {
        using var g = new GameHost();
        var names = AssetStore.DataNames().ToList();
        Assert.Contains("Config", names);
        foreach (var name in names)
        {
            var type = ContentCheck.TypeFor(name);
            Assert.True(type is not null, $"data/{name}.json has no asset type");
            var e = Record.Exception(() => AssetStore.ReadJson(type!, name));
            Assert.True(e is null, e?.Message);
        }
    }

    [Fact]
    public void Strict_reading_names_the_file_and_field_of_a_mistake()
    {
        var dir = Directory.CreateTempSubdirectory("vb-assets-");
        var previous = AssetStore.contentRoot;
        try
        {
            AssetStore.contentRoot = dir.FullName;
            Directory.CreateDirectory(Path.Combine(dir.FullName, "data"));
            File.WriteAllText(Path.Combine(dir.FullName, "data", "Broken.json"), """{ "trainingList": [ { "trainingID": 1, "duraton": 5 } ] }""");
            var e = Assert.Throws<AssetException>(() => AssetStore.ReadJson(typeof(Volleyball.Game.Development.TrainingDefinitions), "Broken"));
            Assert.Contains("data/Broken.json", e.Message);
            Assert.Contains("duraton", e.Message);
        }
        finally
        {
            AssetStore.contentRoot = previous;
            dir.Delete(true);
        }
    }
}
