using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>The leaderboard button: shows the player's score as experience and opens the leaderboard, signing in first when needed.</summary>
public sealed class LeaderboardButton : Component, IPointerClick
{
    public Label? text;

    protected override void Enabled() =>
        UITools.ChangeText(text, (PlayerSettings.instance?.model.score ?? 0).ToString(CultureInfo.InvariantCulture) + " Exp");

    public void OnClick() => UIServices.showLeaderboard?.Invoke();

    /// <summary>The answer to the sign-in question.</summary>
    public void OnSignIn(bool success)
    {
        if (success)
            UIServices.signInForLeaderboard?.Invoke();
        NavigationManager.instance?.Pop(true);
    }
}
