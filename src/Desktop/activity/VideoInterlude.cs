using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Desktop.Activity;

/// <summary>The stand-in for a rewarded video: a plain full-screen card with a countdown that takes every press, then reports the video watched once.</summary>
sealed class VideoInterlude : Component
{
    /// <summary>Length of the interlude in seconds of real time, so a paused game does not hold it.</summary>
    public const float seconds = 3f;

    /// <summary>Above every screen, dialog and the loading cover.</summary>
    const int depth = 200;

    static readonly Vector2 barSize = new(420f, 18f);

    static VideoInterlude? playing;

    Action? watched;
    float elapsed;
    ProgressBar? bar;
    Label? countdown;

    static VideoInterlude()
    {
        World.RegisterReset(static () => playing = null);
        // Taken before any screen reads it: a video cannot be left half-way.
        World.earlySystems += static () =>
        {
            if (playing is { isDestroyed: false })
                Input.ConsumeBack();
        };
    }

    /// <summary>Starts the interlude unless one is already running; <paramref name="onWatched"/> runs once, when it ends.</summary>
    public static void Play(Action onWatched)
    {
        if (playing is { isDestroyed: false })
            return;
        var root = new Node("VideoInterlude");
        root.KeepAcrossLoads();
        root.AddComponent<UIRoot>();
        var layer = Kit.ScreenRoot(root, "Layer", depth);
        var scrim = Kit.Scrim(layer.node, "Screen", Palette.seaDeep);
        var n = scrim.node;
        Kit.ColourIcon(n, "Icon", "gift", new Vector2(0f, 110f), 110f).depth = 3;
        Kit.Text(n, "Title", "视频播放中", TextStyle.Title, Ink.Light, Pivot.Center, new Vector2(0f, 10f)).depth = 3;
        Kit.Text(n, "Note", "看完即可领取奖励", TextStyle.Body, Ink.Light, Pivot.Center, new Vector2(0f, -40f)).depth = 3;
        var interlude = root.AddComponent<VideoInterlude>();
        interlude.watched = onWatched;
        interlude.bar = Kit.Bar(n, "Progress", new Vector2(0f, -100f), barSize, 0f, accent: true);
        interlude.countdown = Kit.Text(n, "Countdown", "", TextStyle.Heading, Ink.Gold, Pivot.Center, new Vector2(0f, -145f));
        interlude.countdown.depth = 3;
        playing = interlude;
    }

    protected override void Frame()
    {
        elapsed += Time.unscaledDelta;
        if (bar is not null)
            bar.value = Math.Min(1f, elapsed / seconds);
        var left = (int)MathF.Ceiling(Math.Max(0f, seconds - elapsed));
        if (countdown is not null)
            countdown.text = left.ToString(CultureInfo.InvariantCulture);
        if (elapsed < seconds)
            return;
        var done = watched;
        watched = null;
        Destroy(node);
        if (playing == this)
            playing = null;
        done?.Invoke();
    }
}
