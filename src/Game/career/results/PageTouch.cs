using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Career;

/// <summary>Passes a tap anywhere on a full-screen surface to its owner.</summary>
public sealed class PageTouch : Component, IPointerClick
{
    public Action? tapped;

    public void OnClick() => tapped?.Invoke();
}
