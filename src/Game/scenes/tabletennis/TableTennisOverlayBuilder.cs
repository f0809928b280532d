/*
 * Assembles the overlay of a table-tennis match and returns it as a MatchUI whose fields point at
 * the pieces. Build makes the screen parts under one UIRoot, while BuildWorldPieces puts the
 * arrows, markers and sparks under a separate node without a parent, as they stand in the scene
 * and not on the screen. Order matters: the score bar, the dialog and the versus panel must exist
 * before the steps that restyle or extend them. Text, Card and Add give the plain widgets their
 * common look and depths. Many pieces start inactive and wait to be switched on through the
 * MatchUI.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;
using Volleyball.Game.Legacy;
using Volleyball.Game.Presentation;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>Builds the table-tennis overlay: its interface on one root and its pieces in the world (aim arrows, ball marker, spin marker, sparks).</summary>
public static class TableTennisOverlayBuilder
{
    // The match's texts are light on the hall's dark ground, outlined in the deep sea of the kit.
    static readonly Color ink = Palette.inkOnDark, panel = Palette.seaDeep, deep = Palette.seaDeep, sand = Palette.sand;

    /// <summary>Width of the dialog's text, so the longer questions of these modes wrap inside its card.</summary>
    const float dialogTextWidth = 470f, dialogTextSize = 24f;

    /// <summary>Room for a name on a score board, between its flag and its sets.</summary>
    const float boardNameWidth = 104f, boardNameHeight = 34f;

    /// <summary>Size of the tutorial's hint bubble, its text's size and its margin at the sides.</summary>
    const float hintWidth = 640f, hintHeight = 92f, hintTextSize = 24f, hintMargin = 24f;

    /// <summary>The overlay of a table-tennis match, and its result panel, which the match shows.</summary>
    public static MatchUI Build(CameraController cameraController, out UIWinDialog winDialog)
    {
        // Comes first because the cards and the tutorial hand take their sprites from
        // InterfaceArt.Shapes.
        InterfaceArt.Install();
        var root = new Node("TableTennisUI").AddComponent<UIRoot>();
        var ui = root.node.AddComponent<MatchUI>();
        ui.cameraController = cameraController;
        var hud = MatchOverlay.FullScreen(root.node, "Hud", 0);
        MatchOverlay.BuildScoreBar(ui, hud.node);
        // A player's full name shrinks to the room between the flag and the sets.
        foreach (var board in ui.scoreBoards.SelectMany(static pair => pair.scoreBoards))
            if (board.name is { } name)
            {
                // Shrinking needs a fixed box to shrink into, so the name is held to one line of
                // 104 by 34.
                name.overflow = Label.Overflow.ShrinkContent;
                name.multiLine = false;
                name.SetSize(boardNameWidth, boardNameHeight);
                // The box can be wider than a short name, so the text is aligned to the pivot's
                // side; otherwise it could stand away from the edge it is placed by.
                name.alignment = name.pivot == Pivot.Right ? TextAlign.Right : TextAlign.Left;
            }
        var big = Text(root.node, "BigText", "", new Vector2(0f, 120f), 64f, Pivot.Center);
        big.bold = true;
        big.node.SetActive(false);
        ui.textEffect = big.node.AddComponent<TextEffectPlayer>();
        ui.textEffect.label = big;
        // A quarter of the reference width to the right of the centre is the middle of the
        // screen's right half.
        var second = Text(root.node, "BigText2", "", new Vector2(UIRoot.referenceWidth / 4f, 120f), 64f, Pivot.Center);
        second.bold = true;
        second.node.SetActive(false);
        ui.textEffectCam2 = second.node.AddComponent<TextEffectPlayer>();
        ui.textEffectCam2.label = second;
        ui.textEffectCam2.enabled = false;
        ui.qualityLabel = Text(root.node, "Quality", "", Vector2.Zero, 40f, Pivot.Center);
        ui.qualityLabel.bold = true;
        ui.qualityLabel.node.SetActive(false);
        ui.alertText = Text(root.node, "Alert", "", new Vector2(0f, 250f), 26f, Pivot.Center);
        ui.alertText.color = Color.Hex("FF5A4E");
        ui.alertText.node.SetActive(false);
        ui.notification = MatchDrillPieces.BuildNotification(root.node);
        WidenHint(ui.notification);
        BuildVs(root.node, ui);
        BuildPause(root.node, ui);
        MatchOverlay.BuildDialog(ui, root.node);
        // Runs only if BuildDialog left a dialog with a text. The width is fixed and the height
        // free, so a long question gains lines and does not run past the card's sides.
        if (ui.dialog?.text is { } question)
        {
            question.fontSize = dialogTextSize;
            question.overflow = Label.Overflow.ResizeHeight;
            question.width = dialogTextWidth;
        }
        winDialog = TableTennisResultBuilder.Build(root.node);
        // Has to follow BuildVs, since it hangs the records on ui.vsNode and skips them when that
        // is null.
        TableTennisOnlineBuilder.Build(root.node, ui);
        var handSprite = Add<Sprite>(root.node, "Hand", Vector2.Zero, 44f, 44f);
        handSprite.Set(InterfaceArt.Shapes, "circle");
        handSprite.color = ink.WithAlpha(0.9f);
        handSprite.node.SetActive(false);
        ui.tutorialHand = root.node.AddComponent<TutorialHand>();
        ui.tutorialHand.sprite = handSprite;
        ui.tutorialHand.camera = cameraController.camera;
        // The camera must be set by now: the spin marker takes its node at once, so a null would
        // throw here, during building.
        BuildWorldPieces(ui, cameraController.camera!);
        return ui;
    }

    /// <summary>The trainer's sentences are long: the hint bubble is made wide, and its text wraps to a second line.</summary>
    static void WidenHint(UINotification hint)
    {
        hint.width = hintWidth;
        // Inactive parts are included, so those hidden at this point are widened too. Parts of
        // zero width keep their size, and the text is passed over because it gets its own width
        // below: 640 less 24 at each side, 592.
        foreach (var part in hint.node.GetComponentsInChildren<Widget>(true))
            if (part != hint.text && part.width > 0f)
                part.SetSize(hintWidth, hintHeight);
        if (hint.text is { } text)
        {
            text.fontSize = hintTextSize;
            text.overflow = Label.Overflow.ResizeHeight;
            text.width = hintWidth - 2f * hintMargin;
        }
    }

    /// <summary>The tutorial's timing word, under the score boards.</summary>
    public static Label FeedbackLabel(MatchUI ui)
    {
        // Each call makes a new hidden label, so the caller should keep the returned one and show
        // it when needed.
        var l = Text(ui.node, "TimingFeedback", "", Vector2.Zero, 34f, Pivot.Top);
        l.bold = true;
        // Tied to the parent's top edge, 110 below it, so the word keeps that distance when the
        // screen's height changes.
        l.topAnchor = AnchorEdge.At(1f, -110f);
        l.node.SetActive(false);
        return l;
    }

    /// <summary>
    /// Everything is placed from the card's centre: names 200 to either side, flags at 335, inside
    /// the half width of 360. Depths stack the parts: card 5, button 6, its caption 7, texts and
    /// flags 8.
    /// </summary>
    static void BuildVs(Node root, MatchUI ui)
    {
        var card = Card(root, "VsPanel", new Vector2(0f, -170f), 720f, 240f);
        ui.vsNode = card.node;
        ui.vsName1 = Text(card.node, "Name1", "", new Vector2(-200f, 70f), 32f, Pivot.Center);
        ui.vsName1.bold = true;
        ui.vsName1.color = sand;
        ui.vsName2 = Text(card.node, "Name2", "", new Vector2(200f, 70f), 32f, Pivot.Center);
        ui.vsName2.bold = true;
        ui.vsFlag1 = Kit.Flag(card.node, "Flag1", new Vector2(-335f, 70f), 30f);
        ui.vsFlag2 = Kit.Flag(card.node, "Flag2", new Vector2(335f, 70f), 30f);
        ui.vsFlag1.depth = ui.vsFlag2.depth = 8;
        Text(card.node, "Versus", "VS", new Vector2(0f, 70f), 36f, Pivot.Center).bold = true;
        ui.vsText = Text(card.node, "Text", "", new Vector2(0f, 5f), 22f, Pivot.Center);
        ui.vsText.overflow = Label.Overflow.ResizeHeight;
        // 640 in a card of 720 leaves 40 at each side; longer text wraps and grows in height.
        ui.vsText.width = 640f;
        var start = Kit.Button(card.node, "Start", "开始", ButtonStyle.Primary, new Vector2(0f, -75f), new Vector2(170f, 56f), ui.OnVSClick);
        // Above the card it sits on.
        start.targetWidget!.depth = 6;
        start.label!.depth = 7;
        ui.vsButton = start.node;
        card.node.SetActive(false);
    }

    /// <summary>The pause button in the top right corner; it opens the overlay's pause dialog.</summary>
    static void BuildPause(Node root, MatchUI ui)
    {
        var button = Kit.IconButton(root, "PauseButton", "pause", Vector2.Zero, ui.OnPauseButton);
        Kit.PinTop(Kit.PinRight(button.targetWidget!, 24f), 24f);
        ui.pauseButton = button.node;
    }

    /// <summary>
    /// These see-through pieces can overlap, so their render queues fix the order: ball marker 9,
    /// aim arrows 10, help arrows 11, spin sign 12, the higher drawn later.
    /// </summary>
    static void BuildWorldPieces(MatchUI ui, Camera camera)
    {
        var pieces = new Node("OverlayPieces");
        var arrow = TablePointer.ArrowMesh();
        // One aim arrow and one help arrow for each player tag.
        ui.pointer = Pointer(pieces, "AimPointer", arrow, 10).node;
        // The same node is held twice, on its own and in the list. Aim and help arrows are added
        // in step, so one index finds a player's pair.
        ui.pointers.Add(ui.pointer);
        ui.helpPointers.Add(Pointer(pieces, "HelpPointer", arrow, 11).node);
        ui.pointers.Add(Pointer(pieces, "AimPointer2", arrow, 10).node);
        ui.helpPointers.Add(Pointer(pieces, "HelpPointer2", arrow, 11).node);
        var marker = new Node("BallMarker");
        marker.SetParent(pieces, false);
        var ring = marker.AddComponent<MeshRenderer>();
        ring.mesh = MeshBuilder.Cylinder(0.45f, 0.04f, 24, 1, true);
        ring.sharedMaterial = new Material(ShaderKind.Transparent, Color.white.WithAlpha(0.5f)) { name = "BallMarker", renderQueue = 9 };
        ring.castShadows = false;
        marker.SetActive(false);
        ui.ballMarker = marker;

        var spin = new Node("SpinMarker");
        spin.SetParent(pieces, false);
        var sign = new Node("Sign");
        sign.SetParent(spin, false);
        sign.localPosition = new Vector3(0f, 0.6f, 0f);
        sign.localScale = new Vector3(0.5f);
        var signRenderer = sign.AddComponent<MeshRenderer>();
        // One mesh serves this sign and the four arrows, so an edit to it would change them all.
        signRenderer.mesh = arrow;
        signRenderer.sharedMaterial = new Material(ShaderKind.Additive, Color.Hex("66E0FF")) { name = "SpinSign", doubleSided = true, renderQueue = 12 };
        signRenderer.castShadows = false;
        var spinTrail = spin.AddComponent<TrailRenderer>();
        spinTrail.time = 0.2f;
        spinTrail.startWidth = 0.25f;
        spinTrail.minVertexDistance = 0.3f;
        ui.spinMarker = spin.AddComponent<SpinMarker>();
        ui.spinMarker.camera = camera.node;
        ui.spinMarker.myTrailRenderer = spinTrail;

        var sparks = new Node("Sparks");
        sparks.SetParent(pieces, false);
        var ps = sparks.AddComponent<ParticleSystem>();
        // With no loop, no play on awake and a rate of zero, the system shows nothing by itself;
        // sparks appear only when code emits them.
        ps.loop = false;
        ps.playOnAwake = false;
        ps.rateOverTime = 0f;
        ps.startLifetime = new FloatRange(0.2f, 0.4f);
        ps.startSpeed = new FloatRange(6f, 14f);
        ps.startSize = new FloatRange(0.15f, 0.3f);
        ps.startColor = new ColorRange(Color.Hex("FFF3B0"), Color.Hex("FF9F1C"));
        ps.shape = EmitShape.Sphere;
        ps.radius = 0.2f;
        ps.gravityModifier = 0f;
        ps.sharedMaterial = new Material(ShaderKind.Additive, Color.white) { name = "Sparks" };
        ui.sparkParticle = ps;
    }

    /// <summary>
    /// Each arrow gets a material of its own, so tinting one leaves the others as they are; only
    /// the mesh is shared.
    /// </summary>
    static TablePointer Pointer(Node parent, string name, Mesh arrow, int queue)
    {
        var n = new Node(name);
        n.SetParent(parent, false);
        var p = n.AddComponent<TablePointer>();
        p.arrow = n.AddComponent<MeshRenderer>();
        p.arrow.mesh = arrow;
        p.arrow.sharedMaterial = new Material(ShaderKind.Transparent, Color.white) { name = name, doubleSided = true, renderQueue = queue };
        p.arrow.castShadows = false;
        n.SetActive(false);
        return p;
    }

    /// <summary>
    /// Sliced drawing keeps the rounded corners at their size whatever w and h are. Depth 5 is the
    /// base: whatever sits on the card needs a higher one to be seen.
    /// </summary>
    static Sprite Card(Node parent, string cardName, Vector2 at, float w, float h)
    {
        var c = Add<Sprite>(parent, cardName, at, w, h);
        c.Set(InterfaceArt.Shapes, InterfaceArt.Rounded(16));
        c.type = Sprite.Type.Sliced;
        c.color = panel.WithAlpha(0.92f);
        c.depth = 5;
        return c;
    }

    /// <summary>
    /// The label starts with a size of zero. A caller that wants wrapping sets the overflow mode
    /// and a width afterwards, as BuildVs does for its text.
    /// </summary>
    static Label Text(Node parent, string labelName, string text, Vector2 at, float size, Pivot pivot)
    {
        var l = Add<Label>(parent, labelName, at, 0, 0);
        l.pivot = pivot;
        l.fontSize = size;
        l.text = text;
        l.color = ink;
        l.effect = Label.Effect.Outline;
        l.effectColor = deep;
        l.effectDistance = new Vector2(1.5f, 1.5f);
        l.depth = 8;
        return l;
    }

    static T Add<T>(Node parent, string nodeName, Vector2 at, float w, float h) where T : Widget, new()
    {
        var widget = WidgetTools.Add<T>(parent, nodeName);
        widget.node.localPosition = new Vector3(at, 0f);
        widget.SetSize(w, h);
        return widget;
    }
}
