/*
 * Builds four training dialogs under one holder that fills the UI root. Three owner components sit
 * on the holder itself, and their dialog layers come hidden from Layer. The upgrade dialog
 * differs: its owner sits on the hidden layer and is reached through a static delegate. Buttons
 * call methods of the owners, which keep references to the parts they have to change.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Development;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The dialogs of training: how to train, the result, and the energy refill. Their owners stay active so they are found; each dialog layer starts hidden.</summary>
public static class TrainingDialogsScreen
{
    /// <summary>
    /// Common frame size. ButtonRow and most text widths derive from it, and the upgrade dialog
    /// adds 60 to its height.
    /// </summary>
    static readonly Vector2 size = new(600f, 360f);
    static readonly Vector2 button = new(220f, 64f);

    public static void Build(Node uiRoot)
    {
        // The holder stays active because the owners added to it have to be found; the hiding is
        // done on the layers below it.
        var holder = WidgetTools.Add<Widget>(uiRoot, "TrainingDialogs");
        Kit.Fill(holder);
        TrainType(holder.node);
        Done(holder.node);
        Energy(holder.node);
        Upgrade(holder.node);
    }

    /// <summary>
    /// Builds the upgrade dialog by hand instead of through Layer, since the owner must exist
    /// before the frame: the frame's close action is owner.OnBack.
    /// </summary>
    static void Upgrade(Node holder)
    {
        var layer = Kit.ScreenRoot(holder, "TrainingUpgrade", Layers.dialog);
        var owner = layer.node.AddComponent<TrainingUpgradeDialog>();
        var frame = Kit.Dialog(layer.node, "Frame", new Vector2(size.X, size.Y + 60f), "", owner.OnBack);
        owner.dialog = frame.node;
        var body = frame.body!;
        owner.titleLabel = frame.title;
        owner.stars = Kit.Stars(body, "Stars", new Vector2(0f, 120f), 240f, 48f, 0, 1);
        owner.textLabel = Kit.Paragraph(body, "Text", "", TextStyle.Body, Ink.Dark, size.X - 80f, new Vector2(0f, 70f));
        // The frame is 60 higher, so its bottom edge lies 30 lower; moving the button down by 30
        // keeps its distance from that edge.
        var buy = Kit.Button(body, "Buy", "", ButtonStyle.Primary, new Vector2(0f, ButtonRow - 30f), new Vector2(300f, 64f), owner.OnBuy);
        owner.buttonLabel = buy.label;
        owner.buyAnimation = Kit.ScaleAnimation(buy.node, new Vector3(1.25f, 1.25f, 1f), Vector3.One, 0.45f);
        owner.inAnimation = Kit.ScaleAnimation(frame.node, new Vector3(0.85f, 0.85f, 1f), Vector3.One, 0.2f);
        layer.node.SetActive(false);
        // The owner's own layer is inactive at this point, so callers open the dialog through this
        // static delegate. It holds one target, and a later Build replaces it.
        TrainingUpgradeDialog.showUpgrade = owner.Show;
    }

    /// <summary>
    /// Makes a hidden dialog layer and returns its node for the owner to switch on. The caller
    /// fills the body afterwards, while the layer is already inactive, and takes the frame if it
    /// needs to change the title.
    /// </summary>
    static Node Layer(Node holder, string name, string title, Action? onClose, out Node body, out DialogFrame frame)
    {
        var layer = Kit.ScreenRoot(holder, name, Layers.dialog);
        frame = Kit.Dialog(layer.node, "Frame", size, title, onClose);
        body = frame.body!;
        layer.node.SetActive(false);
        return layer.node;
    }

    /// <summary>
    /// Height of the button row in body coordinates. It takes the body's centre as half a title bar
    /// below the frame's centre, so the row lands 60 above the frame's bottom edge.
    /// </summary>
    static float ButtonRow => -size.Y / 2f + Kit.dialogTitleHeight / 2f + 60f;

    static void TrainType(Node holder)
    {
        var owner = holder.AddComponent<TrainTypeDialog>();
        owner.dialog = Layer(holder, "TrainType", "训练方式", null, out var body, out _);
        Kit.Paragraph(body, "Text", "做一次击球训练, 还是直接训练?", TextStyle.Body, Ink.Dark, size.X - 80f, new Vector2(0f, 80f));
        // The two buttons sit at 124 and -124, which leaves a gap of 28 between them. The workout
        // on the right answers OnYes and direct training on the left OnNo.
        Kit.Button(body, "Workout", "击球训练", ButtonStyle.Primary, new Vector2(button.X / 2f + 14f, ButtonRow), button, owner.OnYes);
        Kit.Button(body, "Direct", "直接训练", ButtonStyle.Secondary, new Vector2(-button.X / 2f - 14f, ButtonRow), button, owner.OnNo);
    }

    static void Done(Node holder)
    {
        var owner = holder.AddComponent<TrainingDoneDialog>();
        owner.dialog = Layer(holder, "TrainingDone", "", null, out var body, out var frame);
        owner.title = frame.title;
        var barSize = new Vector2(size.X - 120f, 22f);
        // Both bars take the same position and size, so equal values end at the same point and the
        // difference between them can be read. Changing one means changing the other.
        owner.improvementSlider = Kit.Bar(body, "Improved", new Vector2(0f, 90f), barSize, 0f, accent: true);
        owner.fillSlider = Kit.Bar(body, "Current", new Vector2(0f, 90f), barSize, 0f);
        TrainingScreen.Overlay(owner.fillSlider, 2);
        var message = Kit.Group(body, "Message", new Vector2(0f, 20f));
        // The group is stored apart from its label, so the whole message can be switched while the
        // label takes the text.
        owner.newLevel = message;
        owner.newLevelLabel = Kit.Text(message, "Text", "", TextStyle.Title, Ink.Accent);
        owner.okButton = Kit.Button(body, "Ok", "Ok", ButtonStyle.Primary, new Vector2(0f, ButtonRow), button, owner.OnOk).node;
    }

    static void Energy(Node holder)
    {
        // The owner is created before the layer because its OnCancel is passed in as the close
        // action.
        var owner = holder.AddComponent<EnergyDialog>();
        owner.dialog = Layer(holder, "Energy", "", owner.OnCancel, out var body, out var frame);
        owner.titleLabel = frame.title;
        Kit.Icon(body, "Icon", "energy", new Vector2(-60f, 80f), 64f, Palette.gold);
        owner.numberOfDrinksLabel = Kit.Text(body, "Drinks", "", TextStyle.Title, Ink.Dark, Pivot.Left, new Vector2(-10f, 80f));
        owner.buyLabel = Kit.Text(body, "Price", "", TextStyle.Label, Ink.Soft, Pivot.Center, new Vector2(0f, 10f));
        // The button's label is kept because its text starts empty and is set by the owner.
        owner.okLabel = Kit.Button(body, "Ok", "", ButtonStyle.Primary, new Vector2(0f, ButtonRow), button, owner.OnOk).label;
    }
}
