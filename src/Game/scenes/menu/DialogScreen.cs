/*
 * Creates one reusable dialog whose title, message and most button captions start empty, and
 * stores each part on UIDialog so they can be set per message. Build lays out alternative buttons
 * in the same row, wires them to OnOk or OnCancel, and adds the entrance animation last. It
 * neither hides nor registers the dialog.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The shared message dialog: a dialog frame with a message, the coach's picture and the ok, yes, no and sign-in buttons.</summary>
public static class DialogScreen
{
    static readonly Vector2 size = new(620f, 380f);
    static readonly Vector2 button = new(220f, 64f);

    /// <summary>Builds the dialog on its own layer under <paramref name="uiRoot"/>; the scene registers it.</summary>
    public static UIDialog Build(Node uiRoot)
    {
        var layer = Kit.ScreenRoot(uiRoot, "Dialog", Layers.dialog);
        var dialog = layer.node.AddComponent<UIDialog>();
        dialog.dialogNode = layer.node;
        var frame = Kit.Dialog(layer.node, "Frame", size, "", null);
        dialog.headerLabel = frame.title;
        dialog.container = frame.card!.node;
        var body = frame.body!;

        // The coach looks out of the title band's left end, beside the title.
        dialog.coach = Kit.Rounded(frame.card.node, "Coach", new Vector2(-size.X / 2f + 50f, size.Y / 2f - Kit.dialogTitleHeight / 2f), new Vector2(60f, 60f), Palette.seaLight, 24);
        dialog.coach.depth = 4;
        dialog.coachFace = Kit.Portrait(dialog.coach.node, "Face", Vector2.Zero, 54f);
        dialog.coachFace.depth = 5;

        dialog.textLabel = Kit.Paragraph(body, "Text", "", TextStyle.Body, Ink.Dark, size.X - 80f, new Vector2(0f, 110f));
        dialog.textLabel.maxLines = 5;

        // One height for all four buttons, so any combination lines up.
        var y = -size.Y / 2f + Kit.dialogTitleHeight / 2f + 60f;
        var ok = Kit.Button(body, "Ok", "", ButtonStyle.Primary, new Vector2(0f, y), button, dialog.OnOk);
        dialog.okObject = ok.node;
        dialog.okLabel = ok.label;
        // Yes and no sit at x = 124 and -124, which leaves 28 units between them. The centred ok
        // button spans -110 to 110 and overlaps both, so it is an alternative to the pair.
        var yes = Kit.Button(body, "Yes", "", ButtonStyle.Primary, new Vector2(button.X / 2f + 14f, y), button, dialog.OnOk);
        dialog.yesObject = yes.node;
        dialog.yesLabel = yes.label;
        var no = Kit.Button(body, "No", "", ButtonStyle.Secondary, new Vector2(-button.X / 2f - 14f, y), button, dialog.OnCancel);
        dialog.noObject = no.node;
        dialog.noLabel = no.label;
        // Takes exactly the place of yes and reports through OnOk as well, so the two exclude each
        // other on screen while no can stand beside either.
        var signIn = Kit.Button(body, "SignIn", "Sign In", ButtonStyle.Sea, new Vector2(button.X / 2f + 14f, y), button, dialog.OnOk, "trophy");
        dialog.signInObject = signIn.node;

        var entrance = Kit.ScaleAnimation(frame.card.node, new Vector3(0.85f, 0.85f, 1f), Vector3.One, 0.18f);
        entrance.useCurve = true;
        // The middle key rises past the end value, to 1.06 at 0.7 of the run, before settling at
        // 1, which gives the card a slight bounce as it opens.
        entrance.curve = new Volleyball.Engine.Effects.Curve((0f, 0f), (0.7f, 1.06f), (1f, 1f));
        dialog.inAnimation = entrance;
        return dialog;
    }
}
