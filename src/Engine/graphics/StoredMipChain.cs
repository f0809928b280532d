namespace Volleyball.Engine.Graphics;

/// <summary>Where a texture's RGBA mip chain lies in a file: <paramref name="levels"/> levels from the full size down, each
/// half the one above (a side stops at one texel), laid out level after level from <paramref name="offset"/>.</summary>
public sealed record StoredMipChain(string path, long offset, int levels);
