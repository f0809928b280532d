using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Core;

/// <summary>Shows the frame rate, averaged over half a second.</summary>
public sealed class FPSLabel : Component
{
    /// <summary>The label written; the one on this node when unset.</summary>
    public Label? label;

    /// <summary>Seconds between updates of the text.</summary>
    public float updateInterval = 0.5f;

    public float accum;
    public int frames;
    public float timeleft;

    protected override void Created()
    {
        if (label.IsMissing())
            label = GetComponent<Label>();
        timeleft = updateInterval;
    }

    protected override void Frame()
    {
        // A paused frame has no length to measure; counting it would divide by zero.
        if (Time.delta <= 0f)
            return;
        timeleft -= Time.delta;
        accum += Time.scale / Time.delta;
        frames++;
        if (timeleft > 0f)
            return;
        if (label.Exists())
            label.text = (accum / frames).ToString("f2", CultureInfo.InvariantCulture);
        timeleft = updateInterval;
        accum = 0f;
        frames = 0;
    }
}
