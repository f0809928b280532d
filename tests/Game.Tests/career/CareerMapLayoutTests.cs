using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.Tests.UI;

namespace Volleyball.Game.Tests.Career;

/// <summary>The map as drawn from its data: no stage covers another or a group's band, and the beach lies under all of them.</summary>
[Collection("World")]
public sealed class CareerMapLayoutTests
{
    [Fact]
    public void Stages_side_stages_and_bands_stand_clear_of_each_other_on_the_sand()
    {
        using var m = new MenuHost();
        MenuContext.Open<PlayerCareerLayer>();
        m.host.Frame(3);
        var layer = m.Get<PlayerCareerLayer>("CareerMap");
        var placed = layer.buttons.Select(b => (name: b.stage!.name, box: b.widget!.worldCorners.Bounds()))
            .Concat(layer.groupLines.Select(g => (name: g.label!.text, box: g.line2!.worldCorners.Bounds())))
            .ToList();
        Assert.Equal(PlayerCareerStages.instance!.stages.Count + PlayerCareerStages.instance.optionalStages.Count + PlayerCareerStages.instance.stageGroups.Count, placed.Count);
        var covered = new List<string>();
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
                if (placed[i].box.Overlaps(placed[j].box))
                    covered.Add(placed[i].name + " covers " + placed[j].name);
        Assert.Empty(covered);

        var sand = m.Node("CareerMap/Sheet/View/Road/Ground").GetComponent<Widget>()!.worldCorners.Bounds();
        Assert.All(placed.Take(layer.buttons.Count), p => Assert.True(sand.Contains(p.box.min) && sand.Contains(p.box.max), p.name + " lies off the sand"));
    }

    [Fact]
    public void The_map_runs_at_normal_speed_whatever_the_last_match_left()
    {
        using var m = new MenuHost();
        Time.scale = 0f;
        MenuContext.Open<PlayerCareerLayer>();
        m.host.Frame(1);
        Assert.Equal(1f, Time.scale);
    }
}
