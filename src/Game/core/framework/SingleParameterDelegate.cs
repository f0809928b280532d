namespace Volleyball.Game.Core;

/// <summary>A callback with one parameter and no result.</summary>
public delegate void SingleParameterDelegate<in T>(T param);
