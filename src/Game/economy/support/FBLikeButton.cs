using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Economy;

/// <summary>Shows the coin reward for liking the game's page until the like is recorded.</summary>
public sealed class FBLikeButton : Component
{
    public Sprite? ball;
    public Label? ballText;

    protected override void Created() => UITools.ChangeText(ballText, "+" + (PlayerSettings.instance?.CoinsForLike() ?? 0));

    protected override void Enabled() => Refresh();

    protected override void Frame() => Refresh();

    void Refresh()
    {
        var wanted = PlayerSettings.instance?.model.playerLikedFacebookPage == false;
        if (ball is null || ball.node.activeSelf == wanted)
            return;
        UITools.SetActive(ball, wanted);
        UITools.SetActive(ballText, wanted);
    }

    // The like is recorded when the page reports it (PlayerSettings.OnMessage), not on the tap.
    public void OnClick()
    {
    }
}
