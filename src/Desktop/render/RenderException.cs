namespace Volleyball.Desktop.Render;

/// <summary>The renderer could not set itself up (a shader or a frame buffer failed).</summary>
public sealed class RenderException(string message) : Exception(message);
