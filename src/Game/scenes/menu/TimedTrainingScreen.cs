/*
 * Lays out the timed trainings as a centred row of buttons, with a clock button and a check button
 * below. Button wires one TrainingButton to its widgets and then gives it its training. The
 * TrainingsCheck watcher lives outside the screen's own node and receives the skill layer.
 * Training data and player settings are reached through static instances that may be null, in
 * which case the row is empty or the check does nothing.
 */
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The timed trainings: a start button for each training, the running training's clock and the watcher that announces finished ones. The menu does not offer them; the workbench opens them.</summary>
public static class TimedTrainingScreen
{
    static readonly Vector2 buttonSize = new(280f, 250f);
    const float gap = 16f;

    /// <summary>Shows the trainings over the menu, with a button that runs the finishing pass.</summary>
    public static UILayer Build(MenuContext ctx, SkillLayer? skills)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "TimedTrainings");
        var layer = screen.node.AddComponent<UILayer>();
        Kit.CornerBack(screen.node, MenuContext.Back);
        Kit.CornerTitle(screen.node, "定时训练");
        // Without definitions the list is empty and the loop adds no buttons, but the rest of the
        // screen is still built.
        var trainings = TrainingDefinitions.instance?.trainingList ?? [];
        for (var i = 0; i < trainings.Count; i++)
        {
            // Centres the row around x = 0 with a step of 280 + 16 = 296. Three trainings land at
            // -296, 0 and 296, two at -148 and 148.
            var x = (i - (trainings.Count - 1) / 2f) * (buttonSize.X + gap);
            Button(screen.node, trainings[i], new Vector2(x, 20f));
        }
        // No click handler is passed; what the button shows is left to the TrainingMainButton
        // added to its node.
        var main = Kit.Button(screen.node, "Running", "训练中", ButtonStyle.Sea, new Vector2(-200f, -240f), new Vector2(320f, 70f), null, "clock");
        var clock = main.node.AddComponent<TrainingMainButton>();
        clock.button = main.targetWidget;
        clock.doneLabel = Kit.Text(main.node, "Done", "", TextStyle.Label, Ink.Light, Pivot.Center, new Vector2(0f, -52f));
        clock.exclamation = Kit.Badge(main.node, "New", new Vector2(150f, 26f));
        // The badge starts hidden, and the component holds the reference needed to show it.
        clock.exclamation.node.SetActive(false);
        // Passes a new empty list to checkTraining. The settings instance is looked up at each
        // tap, so one that appears after the screen was built is still found.
        Kit.Button(screen.node, "Check", "检查完成的训练", ButtonStyle.Primary, new Vector2(200f, -240f), new Vector2(320f, 70f), static () =>
            PlayerSettings.instance?.checkTraining(new List<ProtoModels.ActiveTraining>()));
        // Attached to the UI root beside the screen, so hiding the screen's node does not switch
        // the watcher off.
        var watcher = WidgetTools.AddNode(ctx.uiRoot, "TrainingsCheck").AddComponent<TrainingsCheck>();
        watcher.skillLayer = skills;
        return ctx.Register(layer);
    }

    static void Button(Node parent, TrainingDefinitions.Training training, Vector2 at)
    {
        TrainingButton? b = null;
        // The invariant culture keeps the node name the same under any system language: id 7 gives
        // "Training7". The handler reads b at tap time, after the next line has set it.
        var kb = Kit.Button(parent, "Training" + training.trainingID.ToString(CultureInfo.InvariantCulture), "", ButtonStyle.Sea, at, buttonSize, () => b?.OnClick());
        b = kb.node.AddComponent<TrainingButton>();
        b.trainingButton = kb.targetWidget;
        // The button's own label serves as the training's name and is moved from its default place
        // to 125 - 44 = 81 above the centre.
        kb.label!.node.localPosition = new Vector3(0f, buttonSize.Y / 2f - 44f, 0f);
        b.nameLabel = kb.label;
        var points = Kit.Group(kb.node, "Points", new Vector2(-60f, 10f));
        Kit.ColourIcon(points, "Icon", "skill", new Vector2(-30f, 0f), 40f).depth = 4;
        b.skillPoints = Kit.Text(points, "Count", "", TextStyle.Title, Ink.Light, Pivot.Left, new Vector2(0f, 0f));
        b.skillPoints.depth = 4;
        var price = Kit.Group(kb.node, "Price", new Vector2(60f, 10f));
        Kit.ColourIcon(price, "Icon", "coin", new Vector2(-30f, 0f), 40f).depth = 4;
        b.price = Kit.Text(price, "Count", "", TextStyle.Title, Ink.Light, Pivot.Left, new Vector2(0f, 0f));
        b.price.depth = 4;
        b.priceNode = price;
        b.time = Kit.Fitted(kb.node, "Time", "", TextStyle.Label, Ink.Light, new Vector2(buttonSize.X - 30f, 36f), new Vector2(0f, -buttonSize.Y / 2f + 40f));
        b.time.depth = 4;
        // Comes last, when the label, price and time fields are assigned, so the component has its
        // widgets before it gets its data.
        b.SetTraining(training, null);
    }
}
