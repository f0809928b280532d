using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Widgets;

/// <summary>A texture holding named sprites; atlases are made in code at start-up and registered as assets by name.</summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, SpriteData> sprites = new(StringComparer.Ordinal);

    public string name;
    public Texture texture;

    /// <summary>Texels per interface unit: 2 for an atlas drawn at twice the reference resolution, so it stays sharp on large screens.</summary>
    public float texelsPerUnit = 1f;

    public SpriteAtlas(string name, Texture texture, float texelsPerUnit = 1f)
    {
        this.name = name;
        this.texture = texture;
        this.texelsPerUnit = texelsPerUnit;
    }

    public IEnumerable<string> spriteNames => sprites.Keys;

    public int count => sprites.Count;

    public void Add(SpriteData sprite) => sprites[sprite.name] = sprite;

    public SpriteData? GetSprite(string? spriteName) =>
        spriteName is not null && sprites.TryGetValue(spriteName, out var s) ? s : null;

    public bool Contains(string spriteName) => sprites.ContainsKey(spriteName);

    /// <summary>The sprite's texture rectangle in 0..1 with y from the top.</summary>
    public Rect UvOf(SpriteData s) => new(s.x / (float)texture.width, s.y / (float)texture.height, s.width / (float)texture.width, s.height / (float)texture.height);

    /// <summary>The sprite's natural size in interface units.</summary>
    public Vector2 SizeOf(SpriteData s) => new(s.width / texelsPerUnit, s.height / texelsPerUnit);
}
