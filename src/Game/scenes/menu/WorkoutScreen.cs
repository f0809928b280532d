using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;
using Volleyball.Game.Development;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The workout: the avatar exercising in the beach gym over the whole screen, a big tap button, the repetitions and the time left.</summary>
public static class WorkoutScreen
{
    static readonly Vector2 tapSize = new(300f, 220f);
    static readonly Vector2 chipSize = new(220f, 96f);
    static readonly Vector2 hintChipSize = new(180f, 48f);

    /// <summary>The three exercises: trigger, weights, and where the camera looks from (relative to the avatar's stand).</summary>
    static readonly (string trigger, WorkoutLayer.Weights weights, Vector3 camera, Vector3 look)[] exercises =
    [
        (WorkoutClips.squat, WorkoutLayer.Weights.NoWeights, new Vector3(-1.9f, 1.2f, 3.2f), new Vector3(0f, 0.8f, 0f)),
        (WorkoutClips.curl, WorkoutLayer.Weights.HandWeights, new Vector3(1.2f, 1.5f, 2.6f), new Vector3(0f, 1.1f, 0f)),
        (WorkoutClips.press, WorkoutLayer.Weights.BigWeight, new Vector3(-0.6f, 1.3f, 4.2f), new Vector3(0f, 1.3f, 0f)),
    ];

    public static WorkoutLayer Build(MenuContext ctx, CharacterView view)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Workout");
        var layer = screen.node.AddComponent<WorkoutLayer>();
        layer.topNavigation = ctx.topBar;
        Kit.CornerBack(screen.node, MenuContext.Back);
        Kit.ScreenTitle(screen.node, "健身训练");

        var ui = Kit.Group(screen.node, "Controls", Vector2.Zero);
        layer.ui = ui;
        var reps = Kit.Card(ui, "Reps", Vector2.Zero, chipSize, CardStyle.Glass);
        Kit.PinTop(Kit.PinRight(reps, 24f), 24f);
        Kit.Text(reps.node, "Caption", "次数", TextStyle.Caption, Ink.Soft, Pivot.Center, new Vector2(0f, 26f));
        layer.repsLabel = Kit.Text(reps.node, "Count", "0", TextStyle.Display, Ink.Dark, Pivot.Center, new Vector2(0f, -12f));
        var timer = Kit.Card(ui, "Time", Vector2.Zero, chipSize, CardStyle.Glass);
        Kit.PinTop(Kit.PinRight(timer, 24f + chipSize.X + 16f), 24f);
        Kit.Text(timer.node, "Caption", "剩余时间", TextStyle.Caption, Ink.Soft, Pivot.Center, new Vector2(0f, 26f));
        layer.tapsLabel = Kit.Text(timer.node, "Seconds", "", TextStyle.Display, Ink.Accent, Pivot.Center, new Vector2(0f, -12f));

        var tap = Kit.Button(ui, "Tap", "点击!", ButtonStyle.Primary, Vector2.Zero, tapSize, layer.OnTap);
        tap.label!.fontSize = TypeScale.display;
        Kit.PinBottom(Kit.PinRight(tap.targetWidget!, 48f), 48f);
        var hint = Kit.Group(tap.node, "Hands", new Vector2(0f, tapSize.Y / 2f + 56f));
        layer.hands = hint;
        layer.leftHand = Kit.Rounded(hint, "Left", new Vector2(-44f, 0f), new Vector2(64f, 64f), Palette.panel, 32);
        layer.rightHand = Kit.Rounded(hint, "Right", new Vector2(44f, 0f), new Vector2(64f, 64f), Palette.panel, 32);
        // Each disc shows the hand whose turn it is to tap; the left one is the right one mirrored.
        foreach (var disc in new[] { layer.leftHand, layer.rightHand })
        {
            var hand = Kit.Icon(disc.node, "Hand", "hand", Vector2.Zero, 44f, Color.white);
            hand.depth = disc.depth + 1;
            if (disc == layer.leftHand)
                hand.node.localScale = new Vector3(-1f, 1f, 1f);
        }
        // The hint sits on a chip of its own, so it reads over the sand and the gym behind it.
        var chip = Kit.Rounded(hint, "Chip", new Vector2(0f, 62f), hintChipSize, Palette.seaDeep.WithAlpha(0.88f), 22);
        chip.depth = 2;
        Kit.Text(chip.node, "Text", "快速点击!", TextStyle.Heading, Ink.Light, Pivot.Center, Vector2.Zero);

        if (view.playerControl?.node.parent is { } stand)
        {
            view.gym = BeachGym.Build(stand);
            foreach (var (trigger, weights, camera, look) in exercises)
            {
                var cam = ArtNodes.Child(view.gym, "Camera" + trigger, camera);
                cam.LookAt(stand.TransformPoint(look));
                layer.workouts.Add(new WorkoutLayer.WorkoutDef { playerPos = stand, cameraPos = cam, triggerName = trigger, weights = weights });
            }
        }
        return ctx.Register(layer);
    }
}
