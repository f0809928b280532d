using System.Globalization;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Online;

/// <summary>A room button: its entry cost, prize and arena; opens the lobby when the player has the coins.</summary>
public sealed class MultiplayerSelectButton : Volleyball.Engine.Component
{
    public Label? entryLabel, winLabel;
    public int entryCost, winPrize;
    public MultiplayerRoomType room;
    public MultiplayerLobbyLayer? lobbyLayer;
    public Volleyball.Engine.Node? shop;
    public int arena;

    protected override void Created()
    {
        if (GetComponent<Button>() is { } button)
            button.onClick += OnClick;
    }

    protected override void Started()
    {
        if (entryLabel is not null)
            entryLabel.text = "Entry: " + entryCost.ToString(CultureInfo.InvariantCulture);
        if (winLabel is not null)
            winLabel.text = "Prize: +" + winPrize.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The entry is only tested here; the match takes it when it starts.</summary>
    public void OnClick()
    {
        if (PlayerSettings.instance?.CanBuyItemWithPrice(entryCost) == true)
            lobbyLayer?.FindMatch(room, entryCost, winPrize, arena);
        else
            UIDialog.instance?.ShowNotEnoughCoins();
    }
}
