using Volleyball.Game.UI;

namespace Volleyball.Game.Presentation;

public sealed partial class MatchUI
{
    /// <summary>The drill's hits and balls display; hidden outside drills.</summary>
    public HitsDisplay? hitsDisplay;

    /// <summary>The shared notice bubble the tutorial's trainer speaks in.</summary>
    public UINotification? notification;

    /// <summary>The animated hand that shows a swipe.</summary>
    public UIHand? hand;

    /// <summary>The small status text (timing feedback) and the big typed one (the tutorial's notices).</summary>
    public StatusText? statusText;

    public StatusText? statusTextBig;
}
