/*
 * Opens the career menus in a headless MenuHost and compares the world rectangles, colours and
 * states of the widgets it finds there. Each test makes its own host, sets the career progress it
 * needs before opening the layer, and then runs frames until layout, scrolling or colour changes
 * have settled. Measuring sooner would catch the map on its way. Pointer and wheel input goes
 * through the host and Input, so hovering takes the same route as in play.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Harness;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.Tests.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Tests.Career;

/// <summary>The map as drawn from its data: no stage covers another or a group's band, the beach lies under all of them, and the window rests where it cuts none.</summary>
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
        // Stage buttons come first and group bands after them; the check against the sand below
        // relies on that order.
        var placed = layer.buttons.Select(b => (name: b.stage!.name, box: b.widget!.worldCorners.Bounds()))
            .Concat(layer.groupLines.Select(g => (name: g.label!.text, box: g.line2!.worldCorners.Bounds())))
            .ToList();
        // Without this count an empty or half-built map would pass the overlap check, having
        // nothing to overlap.
        Assert.Equal(PlayerCareerStages.instance!.stages.Count + PlayerCareerStages.instance.optionalStages.Count + PlayerCareerStages.instance.stageGroups.Count, placed.Count);
        var covered = new List<string>();
        // Starting j after i compares each pair once and never a box with itself.
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
                if (placed[i].box.Overlaps(placed[j].box))
                    covered.Add(placed[i].name + " covers " + placed[j].name);
        Assert.Empty(covered);

        var sand = m.Node("CareerMap/Sheet/View/Road/Ground").GetComponent<Widget>()!.worldCorners.Bounds();
        // Only the stage buttons are held to the sand, not the bands. Two opposite corners are
        // enough, as both shapes are upright rectangles.
        Assert.All(placed.Take(layer.buttons.Count), p => Assert.True(sand.Contains(p.box.min) && sand.Contains(p.box.max), p.name + " lies off the sand"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(11)]
    [InlineData(24)]
    public void The_map_comes_to_rest_with_no_stage_band_or_speech_cut_by_its_window(int won)
    {
        using var m = new MenuHost();
        // Progress is set before the layer opens, since the map chooses its resting place from the
        // stages that are open.
        CareerProgressStager.WinFirstStages(won);
        MenuContext.Open<PlayerCareerLayer>();
        m.host.RunFor(2f);
        var layer = m.Get<PlayerCareerLayer>("CareerMap");
        var view = m.Get<Panel>("CareerMap/Sheet/View");
        var window = view.worldCorners.Bounds();
        // The softness is a length in the panel's own space. TransformNormal applies the panel's
        // scale but not its position, which gives the height of the faded strip in world units,
        // comparable with the boxes.
        var fade = Vector3.TransformNormal(new Vector3(0f, view.clipSoftness.Y, 0f), view.node.localToWorld).Length();
        var shown = layer.buttons.Where(b => b.node.activeInHierarchy).Select(b => (name: b.stage!.name, widget: b.widget!))
            .Concat(layer.groupLines.Where(g => g.node.activeInHierarchy).Select(g => (name: g.label!.text, widget: (Widget)g.line2!)))
            .Concat(layer.coachMessageBoard!.node.activeInHierarchy ? [("coach", layer.coachMessageBoard.node.GetComponent<Widget>()!)] : [])
            .Select(p => (p.name, box: p.widget.worldCorners.Bounds()));
        // In sight at all, but not wholly inside the window's clear middle (its faded ends count as cut).
        var cut = shown.Where(p => p.box.yMax > window.y && p.box.y < window.yMax
            && (p.box.y < window.y + fade || p.box.yMax > window.yMax - fade || p.box.x < window.x || p.box.xMax > window.xMax))
            .Select(p => p.name).ToList();
        Assert.Empty(cut);
        // The last active stage that is not optional is the one the player has reached, and the
        // map has to come to rest with its centre inside the window.
        var focus = layer.buttons.Last(b => b.stage is { isOptional: false, isActive: true });
        Assert.True(window.Contains(new Vector2(focus.widget!.worldCorners.center.X, focus.widget.worldCorners.center.Y)), "the open stage is out of sight");
    }

    [Fact]
    public void A_still_pointer_hovers_whichever_stage_the_map_scrolls_under_it()
    {
        using var m = new MenuHost();
        MenuContext.Open<PlayerCareerLayer>();
        m.host.RunFor(2f);
        var layer = m.Get<PlayerCareerLayer>("CareerMap");
        var tiles = layer.buttons.Select(b => b.node.GetComponent<Button>()).Where(b => b is not null).Select(b => b!).ToList();
        // A locked tile in sight: its slate must come back once the pointer has left it.
        var middle = m.Get<Widget>("CareerMap/Sheet").worldCorners.center;
        // The pointer is put over the map before the wheel turns, and the wait afterwards lets the
        // scrolling run out.
        m.host.Move(new System.Numerics.Vector2(middle.X, middle.Y));
        Input.PushWheel(-3f);
        m.host.RunFor(1.5f);
        var window = m.Get<Panel>("CareerMap/Sheet/View");
        // Takes a locked stage whose centre is inside the window, so that the pointer can reach
        // it; First throws if there is none.
        var first = layer.buttons.Where(b => b.stage is { isActive: false } && b.button is null && window.IsVisible(b.widget!.worldCorners.center))
            .Select(b => b.node.GetComponent<Button>()!).First();
        // Colours are noted before the pointer goes to the chosen tile, to be compared once it has
        // left. The next assertion makes sure that tile really starts from its locked slate.
        var resting = tiles.ToDictionary(b => b, b => b.targetWidget!.color);
        Assert.Equal(Palette.inkSoft.WithAlpha(PlayerCareerButton.lockedAlpha), resting[first]);
        var at = first.targetWidget!.worldCorners.center;
        var pointer = new System.Numerics.Vector2(at.X, at.Y);
        m.host.Move(pointer);
        m.host.RunFor(0.5f);
        Assert.Equal(Button.State.Hover, first.state);
        // Hovering must not lift a locked tile out of its faded look.
        Assert.Equal(PlayerCareerButton.lockedAlpha, first.targetWidget.finalAlpha, 3);

        // Only the wheel moves here. The pointer keeps its place, so a change of hover can come
        // only from the map sliding beneath it.
        Input.PushWheel(-2f);
        m.host.RunFor(1.5f);
        // Finds what lies under the pointer now. It must be something other than the first tile,
        // or the scroll was too short to prove anything.
        InterfaceEvents.Raycast(pointer, out var under);
        Assert.NotSame(first.node, under);
        Assert.NotEqual(Button.State.Hover, first.state);
        // The tile now under the pointer is left out, because it may rightly be hovered and
        // tinted; the others must be back at their noted colours.
        Assert.All(tiles.Where(b => b.node != under), b =>
        {
            Assert.NotEqual(Button.State.Hover, b.state);
            Assert.Equal(resting[b], b.targetWidget!.color);
        });
    }

    [Fact]
    public void Locked_stages_are_drawn_at_half_alpha_with_their_lock_and_open_ones_in_full()
    {
        using var m = new MenuHost();
        CareerProgressStager.WinFirstStages(1);
        MenuContext.Open<PlayerCareerLayer>();
        m.host.Frame(3);
        var stages = m.Get<PlayerCareerLayer>("CareerMap").buttons.Where(b => b.button is null).ToList();
        // One win leaves both open and locked stages on the map, and these two lines make sure
        // that both branches below are really tried.
        Assert.Contains(stages, b => b.stage!.isActive);
        Assert.Contains(stages, b => !b.stage!.isActive);
        Assert.All(stages, b =>
        {
            var locked = !b.stage!.isActive;
            Assert.Equal(locked ? PlayerCareerButton.lockedAlpha : 1f, b.widget!.finalAlpha, 3);
            // The background carries an alpha of its own, so it is made opaque before its colour
            // is compared with the palette.
            if (locked)
                Assert.Equal(Palette.inkSoft, b.background!.color.WithAlpha(1f));
            Assert.Equal(locked, b.lockIcon!.activeInHierarchy);
            Assert.Equal(locked, b.titleLabel!.text == "?");
        });
    }

    [Fact]
    public void Locked_group_cards_are_solid_slate_tiles_with_a_lock_and_stay_so_after_a_hover()
    {
        using var m = new MenuHost();
        MenuContext.Open<CareerLayer>();
        m.host.Frame(3);
        var cards = m.Get<CareerLayer>("CareerGroups").buttons;
        var locked = cards.Where(c => c.startState == CareerDefinition.StageGroup.GroupState.Locked).ToList();
        Assert.NotEmpty(locked);
        // At least one open card must look different, or slate would say nothing about being
        // locked.
        Assert.Contains(cards, c => c.startState != CareerDefinition.StageGroup.GroupState.Locked && c.widget!.color != Palette.inkSoft);
        var card = locked[0];
        var at = card.widget!.worldCorners.center;
        // The pointer enters the card, stays for three frames and leaves for the corner; the
        // second that follows lets any colour change finish before the cards are read.
        m.host.Move(new System.Numerics.Vector2(at.X, at.Y));
        m.host.Frame(3);
        m.host.Move(System.Numerics.Vector2.Zero);
        m.host.RunFor(1f);
        Assert.All(locked, c =>
        {
            Assert.Equal(Palette.inkSoft, c.widget!.color);
            Assert.Equal(1f, c.widget.alpha);
            Assert.True(c.lockNode!.activeInHierarchy);
        });
    }

    [Fact]
    public void The_map_runs_at_normal_speed_whatever_the_last_match_left()
    {
        using var m = new MenuHost();
        // Zero stands for a match left paused. It is set after the host is made and before the
        // layer opens, so opening the map is what has to restore it.
        Time.scale = 0f;
        MenuContext.Open<PlayerCareerLayer>();
        m.host.Frame(1);
        Assert.Equal(1f, Time.scale);
    }
}
