/*
 * Builds three layers of the match overlay as node trees: the intro that compares both teams, the
 * result dialog and the master serve's banner. Each build method makes a full-screen layer, puts a
 * behaviour component on it, fills that component's fields with the labels, sprites and nodes it
 * is to drive, and stores the component on the MatchUI. Names, scores and fills start empty or at
 * zero, because no match data is read here. Whatever must wait for its moment is switched off at
 * the end of its build, so the component or its caller has to activate it.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Presentation;
using Volleyball.Game.UI.Kit;
using S = Volleyball.Game.Presentation.MatchStyle;

namespace Volleyball.Game.SceneBuilders;

public static partial class MatchOverlay
{
    /// <summary>
    /// Positions in the result layer are measured from the card's middle, so this size leaves 320
    /// units to either side and 270 up and down.
    /// </summary>
    static readonly Vector2 resultSize = new(640f, 540f);

    /// <summary>How far the result's flags and the inner edges of its scores sit from the card's middle.</summary>
    const float resultFlagX = 200f, resultScoreX = 34f;

    /// <summary>The skills the intro compares, in order.</summary>
    static readonly PlayerSkill.SkillType[] introSkills = [PlayerSkill.SkillType.Attack, PlayerSkill.SkillType.Defense, PlayerSkill.SkillType.Speed];

    /// <summary>Size of the chip under the tap-to-start prompt (interface units).</summary>
    const float tapChipWidth = 340f, tapChipHeight = 64f;

    /// <summary>
    /// Builds the intro: a camera for each half of the screen, the divider and VS disc over their
    /// seam, and a bottom panel with flags, names and skill bars. The tap prompt and each bar have
    /// a switch of their own, so activating the layer alone shows neither.
    /// </summary>
    static void BuildIntro(MatchUI ui, Node root, CameraController mainCamera)
    {
        var layer = FullScreen(root, "Intro", introDepth);
        var intro = layer.node.AddComponent<IntroLayer>();
        intro.mainCamera = mainCamera;
        for (var i = 0; i < 2; i++)
        {
            // The cameras are made without a parent, so hiding the intro layer does not reach
            // them. Each is therefore switched off by itself and handed to the intro through its
            // camera controller.
            var camNode = new Node(i == 0 ? "IntroCameraLeft" : "IntroCameraRight");
            var cam = camNode.AddComponent<Camera>();
            // The rectangle is in fractions of the screen: camera 0 covers x from 0 to 0.5 and
            // camera 1 from 0.5 to 1, both at full height.
            cam.rect = new Rect(i * 0.5f, 0f, 0.5f, 1f);
            cam.fieldOfView = 32f;
            var controller = camNode.AddComponent<CameraController>();
            controller.camera = cam;
            camNode.SetActive(false);
            intro.cameras.Add(controller);
        }
        // The anchors set below tie the top and bottom to the layer's edges, so the height of 100
        // is only a starting value and the line spans any screen height.
        var divider = S.Add<Sprite>(layer.node, "Divider", Vector2.Zero, 8f, 100f);
        divider.Set(InterfaceArt.Shapes, "white");
        divider.color = S.sand;
        divider.topAnchor = AnchorEdge.At(1f, 0f);
        divider.bottomAnchor = AnchorEdge.At(0f, 0f);
        var vs = Pinned(layer.node, "VS", 0.5f, 0.5f, new Vector2(0f, 130f), 150f, 150f);
        var disc = S.Add<Sprite>(vs.node, "Disc", Vector2.Zero, 150f, 150f);
        disc.Set(InterfaceArt.Shapes, "circle");
        disc.color = S.coral;
        S.Headline(vs.node, "Text", "VS", new Vector2(0f, 4f), 64f, S.ink).depth = 1;

        var panel = Pinned(layer.node, "Panel", 0.5f, 0f, new Vector2(0f, 112f), 1180f, 196f);
        S.Shadow(panel.node, "Shadow", Vector2.Zero, 1180f, 196f);
        S.Panel(panel.node, "Back", Vector2.Zero, 1180f, 196f, S.glass, 24);
        for (var i = 0; i < 2; i++)
        {
            // The side mirrors positions about the panel's middle: index 0 lands at x -500 and
            // index 1 at +500. The same index order holds for the cameras and for the left and
            // right fills of the bars.
            var side = i == 0 ? -1f : 1f;
            var nf = new NameAndFlag
            {
                flagSprite = S.Flag(panel.node, "Flag" + i, new Vector2(side * 500f, 30f), 60f),
                nameLabel = S.Headline(panel.node, "Name" + i, "", new Vector2(side * 500f, -46f), 32f, i == 0 ? S.sand : S.ink),
            };
            nf.flagSprite.depth = 1;
            nf.nameLabel.depth = 1;
            intro.flags.Add(nf);
        }
        for (var b = 0; b < introSkills.Length; b++)
            intro.attributes.Add(Bar(panel.node, b, introSkills[b]));

        // The prompt is anchored to all four edges of the layer with no margin, so a tap anywhere
        // counts and not just one on the chip.
        var prompt = WidgetTools.Add<Widget>(layer.node, "TouchToContinue");
        prompt.SetAnchor(null, 0f, 0f, 0f, 0f);
        WidgetCollider.On(prompt.node);
        var button = prompt.node.AddComponent<Button>();
        // A scale of 1 keeps the prompt, and the chip inside it, from changing size while pressed.
        button.pressScale = 1f;
        button.onClick += intro.OnTouchToContinue;
        // The prompt sits on a chip of its own, so it reads over the bright sky behind it.
        var chip = S.Add<Widget>(prompt.node, "Chip", Vector2.Zero, tapChipWidth, tapChipHeight);
        S.Pin(chip, 0.5f, 1f, new Vector2(0f, -44f));
        S.Panel(chip.node, "Back", Vector2.Zero, tapChipWidth, tapChipHeight, S.glass, 24);
        var text = S.Headline(chip.node, "Text", "点击屏幕开始比赛", Vector2.Zero, 30f, S.sand);
        text.depth = 1;
        // Ping-pong makes the text fade to 0.35 and back again for as long as it is shown, instead
        // of stopping at the faint end.
        var pulse = Tween.Alpha(text.node, 0.35f, 0.8f, Ease.EaseInOut);
        pulse.style = Tweener.Style.PingPong;
        intro.touchToContinue = prompt.node;
        prompt.node.SetActive(false);
        ui.intro = intro;
        layer.node.SetActive(false);
    }

    /// <summary>
    /// Builds one skill row: the name in the middle and a bar on either side that grows outward
    /// from it. The row stays hidden, with both fills at zero, until the intro gives it values.
    /// </summary>
    static IntroAttribute Bar(Node panel, int row, PlayerSkill.SkillType skill)
    {
        const float length = 300f, thickness = 22f;
        var n = WidgetTools.AddNode(panel, "Bar" + row);
        // Rows are 56 units apart around the panel's middle: rows 0, 1 and 2 sit at y 56, 0 and
        // -56. A fourth skill would land at -112, below the panel's lower edge at -98.
        n.localPosition = new Vector3(0f, 56f - row * 56f, 0f);
        var bar = n.AddComponent<IntroAttribute>();
        bar.skillType = skill;
        bar.minColor = S.inkSoft.WithAlpha(0.7f);
        bar.maxColor = S.coral;
        bar.nameLabel = S.Text(n, "Name", "", Vector2.Zero, 26f, S.ink, bold: true);
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            // Each track runs from 90 to 390 units off the middle, which leaves a gap 180 wide for
            // the skill's name.
            var track = S.Panel(n, "Track" + i, new Vector2(side * (90f + length / 2f), 0f), length, thickness, S.deepSea, 8);
            track.depth = 1;
            // The fill is 8 units thinner than its track, so 4 units of the track show above and
            // below it.
            var fill = S.Add<Sprite>(n, "Fill" + i, new Vector2(side * (90f + length / 2f), 0f), length, thickness - 8f);
            fill.Set(InterfaceArt.Shapes, "white");
            fill.type = Sprite.Type.Filled;
            fill.fillDirection = Sprite.FillDirection.Horizontal;
            // The left bar's inner end is its right edge, so its fill direction is reversed.
            // Without this it would grow from the outer end toward the name, and the two sides
            // would not mirror each other.
            fill.invert = i == 0;
            fill.fillAmount = 0f;
            fill.depth = 2;
            if (i == 0)
                bar.leftFill = fill;
            else
                bar.rightFill = fill;
        }
        n.SetActive(false);
        return bar;
    }

    /// <summary>
    /// Builds the result dialog on one card: flags and scores at the top, the prize count below
    /// them, then two buttons. The prize count is hidden separately, so showing the layer does not
    /// show it.
    /// </summary>
    static void BuildResult(MatchUI ui, Node root)
    {
        var layer = FullScreen(root, "Result", resultDepth);
        var dialog = layer.node.AddComponent<GameDoneDialog>();
        // The menus' dialog: a white card under a deep-sea title band that carries the verdict.
        var frame = Kit.Dialog(layer.node, "Frame", resultSize, "", null);
        var card = frame.card!;
        dialog.inAnimation = card.node;
        dialog.header = frame.title;
        // Flags, scores, dash and captions share this node, so the whole score block can be
        // switched with one call.
        var win1 = WidgetTools.AddNode(card.node, "Win1");
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            var row = new GameDoneDialog.FlagAndScore
            {
                flag = S.Flag(win1, "Flag" + i, new Vector2(side * resultFlagX, 70f), 84f),
                score = S.Headline(win1, "Score" + i, "", new Vector2(side * resultScoreX, 70f), 88f, i == 0 ? Palette.coral : Palette.ink),
            };
            // Both scores keep the same gap to the dash, whatever their number of digits. They start empty: a label is
            // laid out again only when its text changes, so a first score equal to the built text would keep the centred box.
            row.score.pivot = i == 0 ? Pivot.Right : Pivot.Left;
            row.flag.depth = 1;
            row.score.depth = 1;
            S.Text(win1, "Side" + i, i == 0 ? "玩家" : "对手", new Vector2(side * resultFlagX, 2f), 22f, Palette.inkSoft, bold: true).depth = 1;
            dialog.scores.Add(row);
        }
        S.Headline(win1, "Dash", "-", new Vector2(0f, 74f), 64f, Palette.inkSoft).depth = 1;
        S.Text(win1, "Caption", "总得分", new Vector2(0f, 2f), 20f, Palette.inkSoft).depth = 1;
        dialog.win1Node = win1;
        dialog.win2Node = WidgetTools.AddNode(card.node, "Win2");
        dialog.win2Node.SetActive(false);

        var count = S.Add<Widget>(card.node, "PrizeCount", new Vector2(0f, -70f), 340f, 84f);
        dialog.winAnimSprite = S.Panel(count.node, "Back", Vector2.Zero, 340f, 84f, S.deepSea, 24);
        dialog.winAnimSprite.depth = 1;
        // Icon and count are children of the prize panel rather than of the card, so they follow
        // it when it is moved or hidden.
        dialog.winAnimIcon = S.Icon(dialog.winAnimSprite.node, "Icon", "coin-color", new Vector2(-110f, 0f), 52f, Color.white);
        dialog.winAnimIcon.depth = 2;
        dialog.winAnimLabel = S.Headline(dialog.winAnimSprite.node, "Count", "0", new Vector2(30f, 0f), 48f, S.sand);
        dialog.winAnimLabel.depth = 2;
        dialog.winAnim = count.node;
        count.node.SetActive(false);

        var big = Kit.Button(card.node, "BigButton", "OK", ButtonStyle.Primary, new Vector2(0f, -150f), new Vector2(380f, 80f), dialog.OnBigButton);
        big.label!.fontSize = TypeScale.title;
        dialog.bigButtonLabel = big.label;
        // This button's top edge is at -200, 10 units under the big button's lower edge at -190,
        // and its own lower edge at -252 stays 18 units inside the card.
        var ok = Kit.Button(card.node, "OkButton", "Ok", ButtonStyle.Secondary, new Vector2(0f, -226f), new Vector2(240f, 52f), dialog.OnOkButton);
        dialog.okLabel = ok.label;
        // The dialog gets this button's whole node and can hide it, while of the big button it
        // gets only the label.
        dialog.okButton = ok.node;
        ui.gameDoneDialog = dialog;
        layer.node.SetActive(false);
    }

    /// <summary>The master serve's banner, played by its authored timeline.</summary>
    static void BuildMasterServe(MatchUI ui, Node root)
    {
        // This layer stays active and sits one depth above the texts; only the MasterServe node
        // inside it is switched off.
        var layer = FullScreen(root, "Presentations", textDepth + 1);
        var anims = layer.node.AddComponent<GameAnimations>();
        var master = FullScreen(layer.node, "MasterServe", 0);
        var banner = S.Add<Widget>(master.node, "Banner", new Vector2(0f, 170f), 700f, 150f);
        S.Shadow(banner.node, "Shadow", Vector2.Zero, 700f, 150f);
        S.Panel(banner.node, "Back", Vector2.Zero, 700f, 150f, S.deepSea.WithAlpha(0.85f), 24);
        var edge = S.Panel(banner.node, "Edge", Vector2.Zero, 700f, 150f, S.masterShot, 24);
        // The panel helper gives a filled shape, so its sprite is swapped for the outline of the
        // same corner radius. Left filled, it would cover the banner's back.
        edge.Set(InterfaceArt.Shapes, InterfaceArt.Rounded(24) + "-outline");
        edge.depth = 1;
        // The streak starts wholly outside the banner: it spans x -580 to -420, while the banner's
        // left edge is at -350.
        var streak = S.Add<Sprite>(banner.node, "Streak", new Vector2(-500f, 0f), 160f, 150f);
        streak.Set(InterfaceArt.Shapes, "white");
        streak.color = S.masterShot.WithAlpha(0.35f);
        streak.additive = true;
        streak.depth = 2;
        var title = S.Headline(banner.node, "Title", "", new Vector2(0f, 22f), 68f, S.ink);
        title.applyGradient = true;
        title.gradientTop = Color.Hex("FFFFFF");
        title.gradientBottom = S.masterShot;
        title.depth = 3;
        var track = S.Panel(banner.node, "PowerTrack", new Vector2(-40f, -44f), 420f, 14f, S.sea, 8);
        track.depth = 3;
        // The bar is 412 by 8 in a track of 420 by 14, which leaves a rim of 4 units at the ends
        // and 3 above and below.
        var fill = S.Add<Sprite>(banner.node, "PowerBar", new Vector2(-40f, -44f), 412f, 8f);
        fill.Set(InterfaceArt.Shapes, "white");
        fill.color = S.masterShot;
        fill.type = Sprite.Type.Filled;
        fill.fillAmount = 0f;
        fill.depth = 4;
        S.Text(banner.node, "PowerCaption", "力量", new Vector2(-300f, -44f), 20f, S.inkSoft, bold: true).depth = 3;
        // Pinned by its left edge, the number grows to the right from x 220 toward the percent
        // sign at 290, so its first digit stays put as the value climbs.
        S.Text(banner.node, "Power", "0", new Vector2(220f, -44f), 28f, S.sand, bold: true, Pivot.Left).depth = 3;
        S.Text(banner.node, "Percent", "%", new Vector2(290f, -44f), 20f, S.sand, bold: true).depth = 3;
        master.node.SetActive(false);
        var animation = new GameAnimations.Animation { animationNode = master.node };
        // When no timeline has this name, the animation is still registered with its node but has
        // no parts to play.
        if (CutsceneTimelines.Load().Find("MasterServe") is { } timeline)
            animation.parts.Add(new GameAnimations.AnimationPart { animation = CutsceneBuilder.Build(timeline, master.node, master.node), delayAfter = 0.1f });
        anims.animations.Add(animation);
        ui.gameAnim = anims;
    }
}
