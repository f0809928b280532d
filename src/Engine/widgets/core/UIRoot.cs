using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>The top of an interface tree: maps the 1280×720 reference layout onto the screen, so interface units scale with the window.</summary>
/// <remarks>
/// The root's node sits at the screen centre with a scale of <see cref="pixelScale"/>, so the world space of interface nodes
/// is screen pixels from the bottom-left. With <see cref="Scaling.Fit"/> the reference rectangle always fits on screen and the
/// spare room goes to the longer side, where anchored widgets stretch into it.
/// </remarks>
public sealed class UIRoot : Component
{
    /// <summary>How the reference layout is fitted to the screen.</summary>
    public enum Scaling { Fit, FitHeight, FitWidth, PixelPerfect }

    public const float referenceWidth = 1280f;
    public const float referenceHeight = 720f;

    static readonly List<UIRoot> roots = new();

    public Scaling scaling = Scaling.Fit;

    /// <summary>Screen pixels per interface unit.</summary>
    public float pixelScale { get; private set; } = 1f;

    /// <summary>The screen's size in interface units.</summary>
    public Vector2 size { get; private set; } = new(referenceWidth, referenceHeight);

    /// <summary>The screen in the root's local space (centred on its origin).</summary>
    public Rect rect => new(-size.X / 2f, -size.Y / 2f, size.X, size.Y);

    /// <summary>Roots that are live, in the order they became live.</summary>
    public static IReadOnlyList<UIRoot> list => roots;

    /// <summary>Raised after the screen changed size and every root was refitted.</summary>
    public static event Action? onScreenResize;

    protected internal override void Created()
    {
        InterfaceSystem.Install();
        node.GetOrAddComponent<Panel>();
    }

    protected internal override void Enabled()
    {
        if (!roots.Contains(this))
            roots.Add(this);
        Refit();
    }

    protected internal override void Disabled() => roots.Remove(this);

    /// <summary>The scale for a screen of the given pixel size.</summary>
    public static float ScaleFor(Scaling scaling, int screenWidth, int screenHeight) => scaling switch
    {
        Scaling.FitHeight => screenHeight / referenceHeight,
        Scaling.FitWidth => screenWidth / referenceWidth,
        Scaling.PixelPerfect => 1f,
        _ => MathF.Min(screenWidth / referenceWidth, screenHeight / referenceHeight),
    };

    /// <summary>Places and scales the root's node for the current screen.</summary>
    public void Refit()
    {
        var s = MathF.Max(1e-3f, ScaleFor(scaling, Screen.width, Screen.height));
        pixelScale = s;
        size = new Vector2(Screen.width / s, Screen.height / s);
        var position = new Vector3(Screen.width / 2f, Screen.height / 2f, 0f);
        var scale = new Vector3(s, s, 1f);
        if (node.localPosition != position)
            node.localPosition = position;
        if (node.localScale != scale)
            node.localScale = scale;
        if (node.localRotation != Quaternion.Identity)
            node.localRotation = Quaternion.Identity;
    }

    /// <summary>The root above <paramref name="n"/>, or null.</summary>
    public static UIRoot? For(Node n) => n.GetComponentInParent<UIRoot>();

    internal static void RaiseResize()
    {
        foreach (var r in roots.ToArray())
            r.Refit();
        onScreenResize?.Invoke();
    }

    internal static void ResetAll()
    {
        roots.Clear();
        onScreenResize = null;
    }
}
