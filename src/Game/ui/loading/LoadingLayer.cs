using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>The full-screen loading cover: fades its background between two alphas on unscaled time and runs one step when the fade ends.</summary>
public sealed class LoadingLayer : Component
{
    public delegate void OnLoadingDone();

    /// <summary>Length of every fade, in seconds.</summary>
    public const float defaultDurationSeconds = 0.1f;

    public OnLoadingDone? onDone;
    public Widget? background;
    public Label? label;
    public float duration = defaultDurationSeconds;
    public float from = 1f, to;
    public float time;
    public bool deactivateWhenDone = true;
    public bool fadeActive;
    Node? cachedNode_;

    public Node cachedNode => cachedNode_ ??= node;

    /// <summary>Starts a fade; a step still pending from an earlier fade is dropped without running.</summary>
    public void FadeFromTo(float fromAlpha, float toAlpha, OnLoadingDone? done, bool deactivate)
    {
        from = fromAlpha;
        to = toAlpha;
        onDone = done;
        deactivateWhenDone = deactivate;
        time = 0f;
        cachedNode.SetActive(true);
        SetBackgroundAlpha(from);
        fadeActive = true;
    }

    public void SetBackgroundAlpha(float alpha)
    {
        if (background is not null)
            background.alpha = alpha;
    }

    protected override void Frame()
    {
        if (!fadeActive)
            return;
        time += Time.unscaledDelta;
        SetBackgroundAlpha(from + (to - from) * Mathf.Clamp01(duration > 0f ? time / duration : 1f));
        if (time >= duration)
            End();
    }

    void End()
    {
        if (deactivateWhenDone)
            cachedNode.SetActive(false);
        var step = onDone;
        onDone = null;
        step?.Invoke();
    }
}
