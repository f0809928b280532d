using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The inbox button: a badge while there are unread messages; a tap opens the inbox over the screen.</summary>
public sealed class MessagesButton : Component, IPointerClick
{
    public Node? newMessagesPrompt;

    protected override void Enabled() => Refresh();

    protected override void PhysicsStep() => Refresh();

    void Refresh() => UITools.SetActive(newMessagesPrompt, (GameMessages.instance?.UnreadMessagesCount() ?? 0) > 0);

    public void OnClick()
    {
        if (NavigationManager.instance is { } nav)
            nav.PushModal(nav.GetObject<MessagesDialog>()?.node);
    }
}
