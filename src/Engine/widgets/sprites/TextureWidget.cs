using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>Shows a whole texture or a part of it (flags, portraits, previews); with no texture it draws a plain colour.</summary>
public sealed class TextureWidget : Widget
{
    Texture? texture_;
    Rect uvRect_ = Rect.unit;

    public Texture? texture
    {
        get => texture_;
        set
        {
            if (texture_ == value)
                return;
            texture_ = value;
            MarkChanged();
        }
    }

    /// <summary>The part of the texture shown, in 0..1 with y from the top.</summary>
    public Rect uvRect
    {
        get => uvRect_;
        set
        {
            if (uvRect_ == value)
                return;
            uvRect_ = value;
            MarkChanged();
        }
    }

    public override void MakePixelPerfect()
    {
        if (texture_ is { } t)
            SetSize(t.width * uvRect_.width, t.height * uvRect_.height);
    }

    protected override void OnFill(UiGeometry g)
    {
        var r = localRect;
        if (r.width > 0f && r.height > 0f)
            g.AddRect(texture_, r, uvRect_, color with { a = 1f });
    }
}
