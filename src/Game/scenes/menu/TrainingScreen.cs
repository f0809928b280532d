/*
 * Builds the skill training screen as one column of cards and wires their widgets to the menu's
 * components. Build sizes the column from the number of trainings, then walks down it from the
 * top: room header, energy meter, one offer per training. Offer makes each tile and gives its
 * labels and bars to a NewTrainingButton, which Build then initialises and adds to the menu.
 * Overlay lets an offer's three bars share one track.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The training screen of one skill: the room header, the energy meter and one offer per training, beside the preview.</summary>
public static class TrainingScreen
{
    const float columnWidth = 560f;
    static readonly Vector2 headerSize = new(columnWidth, 64f);
    static readonly Vector2 offerSize = new(columnWidth, 96f);
    static readonly Vector2 barSize = new(220f, 16f);
    const float gap = 10f, energyHeight = 48f;

    public static TrainingMenu Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Training");
        var menu = screen.node.AddComponent<TrainingMenu>();
        menu.topNavigation = ctx.topBar;
        menu.skillTitle = Kit.ScreenTitle(screen.node, "", Kit.topBarHeight + 30f, 24f);

        var trainings = TrainingDefinitions.instance?.trainingList ?? [];
        // With no definitions the list is empty and only the header and energy card take up room.
        // Each offer brings one gap: three trainings give 64 + 48 + 10 + 3 * 106 = 440.
        var height = headerSize.Y + energyHeight + gap + trainings.Count * (offerSize.Y + gap);
        var column = Kit.Add<Widget>(screen.node, "Column", Vector2.Zero, new Vector2(columnWidth, height));
        // Taking off half the width centres the column on 73% of the parent; the next line centres
        // the height 42 units below the middle.
        column.leftAnchor = AnchorEdge.At(0.73f, -columnWidth / 2f);
        column.bottomAnchor = AnchorEdge.At(0.5f, -height / 2f - 42f);

        // y runs down from the column's middle as zero. Here and for the energy card it is a
        // card's centre: 188, then 122 with three trainings.
        var y = height / 2f - headerSize.Y / 2f;
        var headerCard = Kit.Card(column.node, "Header", new Vector2(0f, y), headerSize, CardStyle.Sand);
        var header = headerCard.node.AddComponent<TrainingDetailsHeader>();
        header.levelLabel = Kit.Text(headerCard.node, "Room", "", TextStyle.Label, Ink.Dark, Pivot.Left, new Vector2(-headerSize.X / 2f + 20f, 0f));
        header.upgradeButton = Kit.Button(headerCard.node, "Upgrade", "升级", ButtonStyle.Sea, new Vector2(headerSize.X / 2f - 80f, 0f), new Vector2(130f, 48f), header.OnClick, "plus");
        menu.header = header;
        y -= headerSize.Y / 2f + gap + energyHeight / 2f;

        var energyCard = Kit.Card(column.node, "Energy", new Vector2(0f, y), new Vector2(columnWidth, energyHeight));
        var energy = energyCard.node;
        var meter = energy.AddComponent<EnergyBar>();
        Kit.Icon(energy, "Icon", "energy", new Vector2(-columnWidth / 2f + 26f, 0f), 26f, Palette.gold).depth = 3;
        meter.slider = Kit.Bar(energy, "Bar", new Vector2(-40f, 0f), new Vector2(360f, 20f), 0f);
        meter.text = Kit.Text(energy, "Text", "", TextStyle.Label, Ink.Dark, Pivot.Left, new Vector2(160f, 0f));
        meter.sliderColors =
        [
            new EnergyBar.SliderColors { minFill = 0.5f, color = Palette.success },
            new EnergyBar.SliderColors { minFill = 0.2f, color = Palette.gold },
            new EnergyBar.SliderColors { minFill = 0f, color = Palette.danger },
        ];
        Kit.Button(energy, "Refill", "", ButtonStyle.Secondary, new Vector2(columnWidth / 2f - 34f, 0f), new Vector2(52f, 36f), meter.OnClick, "plus");
        // From here y is the top edge of the next offer: 88, -18, -124 with three trainings, so
        // the last tile ends at -220, the column's bottom.
        y -= energyHeight / 2f + gap;

        for (var i = 0; i < trainings.Count; i++)
        {
            var offer = Offer(column.node, Volleyball.Game.Core.TzFormat.IndexName(i + 1), new Vector2(0f, y - offerSize.Y / 2f));
            offer.Init(trainings[i], PlayerSkill.SkillType.Attack, menu);
            menu.trainingButtons.Add(offer);
            y -= offerSize.Y + gap;
        }
        return ctx.Register(menu);
    }

    static NewTrainingButton Offer(Node parent, string name, Vector2 at)
    {
        // The button needs its click handler before the component that answers it can be added to
        // its node, so the lambda captures the variable and reads it at click time.
        NewTrainingButton? offer = null;
        var button = Kit.Button(parent, name, "", ButtonStyle.Tile, at, offerSize, () => offer?.OnClick());
        var n = button.node;
        offer = n.AddComponent<NewTrainingButton>();
        var left = -offerSize.X / 2f + 20f;
        offer.title = Kit.Text(n, "Title", "", TextStyle.Heading, Ink.Dark, Pivot.Left, new Vector2(left, 22f));
        offer.price = Kit.Text(n, "Price", "", TextStyle.Caption, Ink.Soft, Pivot.Left, new Vector2(left, -20f));
        var barAt = new Vector2(offerSize.X / 2f - 20f - barSize.X / 2f, -14f);
        offer.skillLevel = Kit.Text(n, "Level", "", TextStyle.Label, Ink.Sea, Pivot.Left, new Vector2(barAt.X - barSize.X / 2f, 18f));
        offer.starTable = Kit.Stars(n, "Stars", new Vector2(barAt.X + barSize.X / 2f - 50f, 18f), 100f, 18f, 0, offer.starsShown);
        // Three bars on one track: the gain without the room's bonus, with it, and the level now.
        offer.improvedSlider = Kit.Bar(n, "Improved", barAt, barSize, 0f, accent: true);
        offer.improvedSlider.fill!.color = Palette.gold;
        offer.improvedSliderWithoutUpgrades = Kit.Bar(n, "Plain", barAt, barSize, 0f, accent: true);
        // Higher bars cover lower ones, so a longer bar shows only past the end of a shorter one
        // above it: the current level on top, the plain gain next, gold at the bottom.
        Overlay(offer.improvedSliderWithoutUpgrades, 2);
        offer.currentSlider = Kit.Bar(n, "Current", barAt, barSize, 0f);
        Overlay(offer.currentSlider, 4);
        return offer;
    }

    /// <summary>A bar drawn over another on the same track: its own track is not drawn (a clear one would fade its fill too) and it sits above the one below.</summary>
    public static void Overlay(ProgressBar bar, int raise)
    {
        // The raise adds to the present depths, so a second call on the same bar lifts it again.
        // Track and fill must both exist.
        bar.track!.enabled = false;
        bar.track.depth += raise;
        bar.fill!.depth += raise;
    }
}
