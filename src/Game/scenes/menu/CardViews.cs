using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The team-mate and coach cards, as the home screen and the shops draw them.</summary>
public static class CardViews
{
    const float lineHeight = 26f, linePadding = 4f, barHeight = 10f;

    /// <summary>Side of the coach's face on a large card, in interface units.</summary>
    const float faceSize = 84f;

    /// <summary>The face at the name band's left end, and the white ring around it, in interface units.</summary>
    const float bandFaceSize = 50f, bandFaceRing = 3f;

    /// <summary>Where the name starts after the band's face, from the card's left edge.</summary>
    const float nameAfterFace = 66f;

    /// <summary>Room the flag takes at the band's right end.</summary>
    const float flagRoom = 60f;

    /// <summary>Size of the pale icon on an empty coach card, in interface units.</summary>
    const float emptyIconSize = 48f;

    /// <summary>The heading over a coach's improvement lines.</summary>
    public const string improvesHeading = "提升能力";

    /// <summary>A team-mate card: name band, face, flag and three skill bars; <paramref name="raised"/> as for <see cref="Kit.Card"/>.</summary>
    public static PlayerCardDisplay TeamMate(Node parent, string name, Vector2 at, Vector2 size, bool raised = true)
    {
        var card = Kit.Card(parent, name, at, size, raised ? CardStyle.White : CardStyle.Glass, raised);
        var n = card.node;
        var display = n.AddComponent<PlayerCardDisplay>();
        var band = Kit.Rounded(n, "Band", new Vector2(0f, size.Y / 2f - 22f), new Vector2(size.X, 44f), Palette.seaLight, 16);
        band.depth = 2;
        display.background = band;
        display.portrait = BandFace(band.node, size);
        display.nameLabel = BandName(band.node, size);
        display.flagSprite = Kit.Flag(band.node, "Flag", new Vector2(size.X / 2f - 30f, 0f), 24f);
        display.flagSprite.depth = 4;
        var skills = new[] { PlayerCard.Skills.Setup, PlayerCard.Skills.Block, PlayerCard.Skills.Speed };
        for (var i = 0; i < skills.Length; i++)
        {
            var y = size.Y / 2f - 64f - i * lineHeight;
            var label = Kit.Text(n, "Skill" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "", TextStyle.Caption, Ink.Soft, Pivot.Left, new Vector2(-size.X / 2f + 16f, y));
            var bar = Kit.Bar(n, "Bar" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(24f, y), new Vector2(size.X - 96f, barHeight), 0f, accent: true);
            display.skills.Add(new PlayerCardDisplay.SkillDisplayElement { skill = skills[i], skillLabel = label, skillFill = bar });
        }
        return display;
    }

    /// <summary>A coach card: name band, rating and one line per improved skill; <paramref name="portrait"/> adds the coach's face and a heading over the lines, for cards with room to spare; <paramref name="raised"/> as for <see cref="Kit.Card"/>.</summary>
    public static CoachCardDisplay Coach(Node parent, string name, Vector2 at, Vector2 size, int lines = 3, bool portrait = false, bool raised = true)
    {
        var card = Kit.Card(parent, name, at, size, raised ? CardStyle.White : CardStyle.Glass, raised);
        var n = card.node;
        var display = n.AddComponent<CoachCardDisplay>();
        display.noCardLabel = Kit.Text(n, "NoCoach", "没有教练", TextStyle.Label, Ink.Soft, Pivot.Center, new Vector2(0f, -emptyIconSize / 2f));
        // An empty card still says what would stand on it: a pale coach above the words, shown and hidden with them.
        Kit.Icon(display.noCardLabel.node, "Icon", "users", new Vector2(0f, emptyIconSize), emptyIconSize, Palette.starMissing).depth = 3;
        var content = Kit.Group(n, "Content", Vector2.Zero);
        display.cardContainer = content;
        var band = Kit.Rounded(content, "Band", new Vector2(0f, size.Y / 2f - 22f), new Vector2(size.X, 44f), Palette.seaLight, 16);
        band.depth = 2;
        display.background = band;
        // A large card shows the face under the band; a small one at the band's left end.
        display.nameLabel = portrait
            ? Kit.Text(band.node, "Name", "", TextStyle.Heading, Ink.Dark, Pivot.Left, new Vector2(-size.X / 2f + 16f, 0f))
            : BandName(band.node, size);
        if (!portrait)
            display.portrait = BandFace(band.node, size);
        display.flagSprite = Kit.Flag(band.node, "Flag", new Vector2(size.X / 2f - 30f, 0f), 24f);
        display.flagSprite.depth = 4;
        display.ratingStars = Kit.Stars(content, "Rating", new Vector2(0f, size.Y / 2f - 62f), 120f, 18f, 0, display.starsShown);
        var firstLine = size.Y / 2f - 90f;
        var step = lineHeight + linePadding;
        if (portrait)
        {
            var faceTop = size.Y / 2f - 80f;
            var face = Kit.Rounded(content, "Face", new Vector2(0f, faceTop - faceSize / 2f), new Vector2(faceSize, faceSize), Palette.seaLight, 24);
            face.depth = 2;
            display.portrait = Kit.Portrait(face.node, "Icon", Vector2.Zero, faceSize - 8f);
            display.portrait.depth = 3;
            var heading = faceTop - faceSize - 20f;
            Kit.Text(content, "Improves", improvesHeading, TextStyle.Label, Ink.Dark, Pivot.Center, new Vector2(0f, heading));
            firstLine = heading - 28f;
            step = lineHeight;
        }
        for (var i = 0; i < lines; i++)
        {
            var line = Kit.Group(content, "Line" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0f, firstLine - i * step));
            var shown = line.AddComponent<SkillImproveDisplay>();
            shown.skillNameLabel = Kit.Text(line, "Skill", "", TextStyle.Caption, Ink.Soft, Pivot.Left, new Vector2(-size.X / 2f + 16f, 0f));
            shown.skillImproveLabel = Kit.Text(line, "Improve", "", TextStyle.Caption, Ink.Accent, Pivot.Right, new Vector2(size.X / 2f - 16f, 0f));
            display.improveDisplays.Add(shown);
        }
        return display;
    }

    /// <summary>A round face in a white ring at the left end of a card's name band.</summary>
    static Sprite BandFace(Node band, Vector2 size)
    {
        var at = new Vector2(-size.X / 2f + 8f + bandFaceSize / 2f, 0f);
        var ring = Kit.Add<Sprite>(band, "FaceRing", at, new Vector2(bandFaceSize + 2f * bandFaceRing, bandFaceSize + 2f * bandFaceRing));
        ring.Set(Kit.shapes, "circle");
        ring.color = Palette.panel;
        ring.depth = 3;
        var face = Kit.Portrait(ring.node, "Face", Vector2.Zero, bandFaceSize);
        face.depth = 4;
        return face;
    }

    /// <summary>The name between the band's face and its flag, shrunk to fit there.</summary>
    static Label BandName(Node band, Vector2 size) =>
        Kit.Fitted(band, "Name", "", TextStyle.Heading, Ink.Dark, new Vector2(size.X - nameAfterFace - flagRoom, 40f), new Vector2(-size.X / 2f + nameAfterFace, 0f), Pivot.Left);
}
