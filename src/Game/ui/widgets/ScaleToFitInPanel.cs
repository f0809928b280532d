/*
 * Aligns the content's left edge with the panel's once at the start, then lets the base class fit
 * the height on each frame, or on one frame only with runOnlyOnce.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>The vertical twin of <see cref="ScaleToFitHorizontally"/>: fits content's height to a share of a panel's window, left edges aligned.</summary>
public sealed class ScaleToFitInPanel : ScaleToFit
{
    public bool centerVertically;
    public float verticalSpace = 0.9f;
    public float bottomPercent = 0.5f;
    public bool runOnlyOnce;

    /// <summary>
    /// Started reads the panel without searching for it, so creation has to find it.
    /// </summary>
    protected override bool findsPanelWhenCreated => true;

    protected override void Started()
    {
        if (panel is null)
            return;
        var windowLeft = panel.worldCorners.bottomLeft.X;
        WidgetBounds.TryAbsolute(node, out var min, out _);
        Log.Info("minPx = " + windowLeft.ToString(CultureInfo.InvariantCulture));
        Log.Info("minTx = " + min.X.ToString(CultureInfo.InvariantCulture));
        node.position += node.right * (windowLeft - min.X);
    }

    protected override void Frame()
    {
        Fit();
        // Later resizes still fit, as they reach Fit through the base class's events.
        if (runOnlyOnce)
            enabled = false;
    }

    protected override bool Fit() => FitAlong(false, verticalSpace, centerVertically, bottomPercent);
}
