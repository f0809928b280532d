namespace Volleyball.Engine.Widgets;

/// <summary>Where text sits in a label's rectangle; <see cref="Automatic"/> follows the label's pivot.</summary>
public enum TextAlign { Automatic, TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }
