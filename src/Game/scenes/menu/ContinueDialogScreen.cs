/*
 * Assembles the offer on its own dialog layer and fills the fields of ChallengeFailDialog, which
 * gets the button presses through OnPurchaseBallsClick and OnOk. Build places the ring, price and
 * buttons in the frame's body, then has Scale create four animations that all act on the frame's
 * card. The layer is switched off at the end, so the dialog stays hidden until something activates
 * its node.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The continue offer of a failed challenge in the kit's dialog frame: a title, the price, a ring that empties and an ok button.</summary>
public static class ContinueDialogScreen
{
    const float ringSize = 150f, animationSeconds = 0.25f;

    public static ChallengeFailDialog Build(Node uiRoot)
    {
        var layer = Kit.ScreenRoot(uiRoot, "ContinueDialog", Layers.dialog);
        var dialog = layer.node.AddComponent<ChallengeFailDialog>();
        var frame = Kit.Dialog(layer.node, "Frame", new Vector2(520f, 420f), "", null);
        dialog.titleLabel = frame.title;
        var body = frame.body!;
        // Two sprites of the same shape and size lie on one point: this pale one at depth 3 is the
        // track, and the coral one at depth 4 covers it. As the radial fill shrinks, the track
        // shows through.
        var ring = Kit.Add<Sprite>(body, "Ring", new Vector2(0f, 60f), new Vector2(ringSize, ringSize));
        ring.Set(Kit.shapes, "ring");
        ring.color = Palette.seaLight;
        ring.depth = 3;
        var fill = Kit.Add<Sprite>(body, "Fill", new Vector2(0f, 60f), new Vector2(ringSize, ringSize));
        fill.Set(Kit.shapes, "ring");
        fill.type = Sprite.Type.Filled;
        fill.fillDirection = Sprite.FillDirection.Radial360;
        fill.color = Palette.coral;
        fill.depth = 4;
        dialog.fillSprite = fill;
        var price = Kit.Group(body, "Price", new Vector2(0f, 60f));
        dialog.priceNode = price;
        dialog.priceLabel = Kit.Price(price, "Amount", CurrencyType.tzdollars, 2, Vector2.Zero);
        // Shares the point (0, 60) with the price group, so the two would overlap if both were
        // shown; each has its own node field on the dialog for switching it separately.
        var free = Kit.Text(body, "Free", "免费", TextStyle.Heading, Ink.Sea, Pivot.Center, new Vector2(0f, 60f));
        dialog.freeNode = free.node;
        var buy = Kit.Button(body, "Continue", "继续", ButtonStyle.Primary, new Vector2(0f, -70f), Kit.buttonSize, dialog.OnPurchaseBallsClick);
        dialog.buttonWidget = buy.targetWidget;
        var ok = Kit.Button(body, "Ok", "Ok", ButtonStyle.Secondary, new Vector2(0f, -140f), new Vector2(200f, 56f), dialog.OnOk);
        dialog.okButton = ok.node;
        // All four end or start at the card's full size: In grows from 0.6, Out shrinks to 0.9,
        // Switch shrinks to nothing and Success settles back from 1.1.
        dialog.inAnimation = Scale(layer.node, frame.card!.node, "In", Vector3.One * 0.6f, Vector3.One);
        dialog.outAnimation = Scale(layer.node, frame.card.node, "Out", Vector3.One, Vector3.One * 0.9f);
        dialog.switchScreenAnimation = Scale(layer.node, frame.card.node, "Switch", Vector3.One, Vector3.Zero);
        dialog.successAnimation = Scale(layer.node, frame.card.node, "Success", Vector3.One * 1.1f, Vector3.One);
        layer.node.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Puts each animation on a child node of its own under the holder, then points
    /// transformToChange at the card. That way the four stay separate while driving the same
    /// target, and holder itself is not scaled.
    /// </summary>
    static UIScaleFromToAnimation Scale(Node holder, Node target, string name, Vector3 from, Vector3 to)
    {
        var n = new Node(name);
        n.SetParent(holder, false);
        var a = Kit.ScaleAnimation(n, from, to, animationSeconds);
        a.transformToChange = target;
        return a;
    }
}
