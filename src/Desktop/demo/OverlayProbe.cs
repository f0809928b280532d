using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Demo;

/// <summary>Fills the interface list with a few quads each frame: a plain panel, a tinted bar, a clipped strip and a glow.</summary>
sealed class OverlayProbe : Component
{
    const float margin = 24f, panelWidth = 260f, panelHeight = 72f;

    readonly Texture white = MakeWhite();

    static Texture MakeWhite()
    {
        var t = new Texture(4, 4) { name = "DemoWhite", mipmaps = false, filter = TextureFilter.Bilinear };
        Array.Fill(t.pixels!, (byte)255);
        t.MarkChanged();
        return t;
    }

    protected override void LateFrame()
    {
        var list = UiDrawList.current;
        list.Clear();
        var screen = new Rect(0, 0, Screen.width, Screen.height);
        var top = Screen.height - margin - panelHeight;
        list.AddRect(white, new Rect(margin, top, panelWidth, panelHeight), Rect.unit, new Color(1f, 1f, 1f, 0.82f), screen);
        list.AddRect(null, new Rect(margin + 12f, top + 12f, (panelWidth - 24f) * (0.5f + 0.5f * MathF.Sin(Time.unscaledTime)), 14f), Rect.unit, new Color(1f, 0.45f, 0.25f), screen);
        // Half of this strip lies outside its clip rectangle and must not show.
        var clip = new Rect(margin + 12f, top + 36f, (panelWidth - 24f) / 2f, 24f);
        list.AddRect(null, new Rect(margin + 12f, top + 40f, panelWidth - 24f, 16f), Rect.unit, new Color(0.15f, 0.55f, 0.9f), clip);
        list.AddRect(white, new Rect(margin + panelWidth - 60f, top + 36f, 36f, 24f), Rect.unit, new Color(0.4f, 0.3f, 0.1f, 1f), screen, additive: true);
    }
}
