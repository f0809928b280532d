namespace Volleyball.Game.UI;

/// <summary>Base of every screen and modal screen on the navigation history; the back key pops it while it is entered.</summary>
public class UILayer : Volleyball.Engine.Component
{
    public bool escActivatesPop = true;
    public bool isEntered;

    protected override void Frame() => FrameStep();

    /// <summary>Runs every frame while the layer's node is active.</summary>
    public virtual void FrameStep()
    {
        // The press is taken only when it closes something, so the top bar still sees it at the root.
        if (IsBackPressed() && NavigationManager.instance is { } nav && nav.CanPop() && BackKey.Consume())
            nav.Pop(false);
    }

    public virtual void OnEnter() => isEntered = true;

    public virtual void OnLeave() => isEntered = false;

    public virtual bool IsBackPressed() => isEntered && escActivatesPop && BackKey.pending;
}
