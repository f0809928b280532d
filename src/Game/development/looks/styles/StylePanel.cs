using Volleyball.Engine;

namespace Volleyball.Game.Development;

/// <summary>Marks the panel of the style editor's icon buttons.</summary>
public sealed class StylePanel : Component;
