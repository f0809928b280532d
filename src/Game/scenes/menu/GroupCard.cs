using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The card of a stage group: title, the two flags, the countdown, or the lock, or the cup with the stars.</summary>
public static class GroupCard
{
    /// <summary>Height of the middle of a won or locked card's words above the card's centre: two lines clear the stars below.</summary>
    const float resultsY = 6f;

    public static CareerButton Build(Node parent, string name, Vector2 size)
    {
        CareerButton? card = null;
        var kb = Kit.Button(parent, name, "", ButtonStyle.Secondary, Vector2.Zero, size, () => card?.OnClick());
        var n = kb.node;
        card = n.AddComponent<CareerButton>();
        card.widget = kb.targetWidget;
        var band = Kit.Rounded(n, "Band", new Vector2(0f, size.Y / 2f - 22f), new Vector2(size.X - 12f, 36f), Palette.sea, 14);
        band.depth = 3;
        card.subtitleBand = band.node;
        card.subtitleLabel = Kit.Fitted(band.node, "Subtitle", "", TextStyle.Label, Ink.Light, new Vector2(size.X - 40f, 30f), Vector2.Zero);
        card.subtitleLabel.depth = 4;
        card.title = Kit.Fitted(n, "Title", "", TextStyle.Heading, Ink.Dark, new Vector2(size.X - 30f, 34f), new Vector2(0f, 6f));

        var flags = Kit.Group(n, "Flags", new Vector2(0f, -36f));
        card.flagsNode = flags;
        card.flags[0] = Kit.Flag(flags, "Player", new Vector2(-size.X / 2f + 44f, 0f), 30f);
        card.flags[1] = Kit.Flag(flags, "Opponent", new Vector2(size.X / 2f - 44f, 0f), 30f);
        card.flags[0]!.depth = card.flags[1]!.depth = 4;
        Kit.Icon(flags, "Clock", "clock", new Vector2(-62f, 0f), 24f, Palette.sea).depth = 4;
        card.timeLabel = Kit.Fitted(flags, "Time", "", TextStyle.Label, Ink.Sea, new Vector2(150f, 30f), new Vector2(16f, 0f));

        // A won or locked card has no band: its words and its cup or lock sit in the middle, the stars below them.
        card.resultsLabel = Kit.Paragraph(n, "Results", "", TextStyle.Heading, Ink.Dark, size.X - 90f, new Vector2(16f, resultsY), Pivot.Center);
        var cup = Kit.Icon(n, "Cup", "trophy", new Vector2(-size.X / 2f + 44f, resultsY), 48f, Palette.gold);
        cup.depth = 5;
        card.cupNode = cup.node;
        var lockIcon = Kit.Icon(n, "Lock", "lock", new Vector2(-size.X / 2f + 44f, resultsY), 40f, Palette.inkSoft);
        lockIcon.depth = 5;
        card.lockNode = lockIcon.node;
        card.stars = Kit.Stars(n, "Stars", new Vector2(16f, -size.Y / 2f + 24f), 120f, 28f, 0, 3);
        card.starsNode = card.stars.node;
        return card;
    }
}
