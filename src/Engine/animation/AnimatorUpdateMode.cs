namespace Volleyball.Engine.Animation;

/// <summary>Which clock an animator follows: scaled game time (stops when paused) or unscaled time (menus, pause screens).</summary>
public enum AnimatorUpdateMode { Normal, UnscaledTime }
