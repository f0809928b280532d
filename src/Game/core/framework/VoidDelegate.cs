namespace Volleyball.Game.Core;

/// <summary>A callback with no parameters and no result.</summary>
public delegate void VoidDelegate();
