using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Online;
using Volleyball.Game.UI;

namespace Volleyball.Game.Legacy;

/// <summary>A room button of the online table-tennis lobby: the racket a room asks for and whether the player's racket is good enough (green) or not (red).</summary>
/// <remarks>Its press does nothing.</remarks>
public sealed class RoomSelectButton : Component
{
    public Sprite? racketSprite;
    public Label? subtitle;
    public int neededRacket;
    public MultiplayerLobbyLayer? lobbyLayer;
    public MultiplayerRoomType roomType;

    /// <summary>The button's own sprite.</summary>
    public Sprite? sprite;

    protected override void Created() => Refresh();

    protected override void Enabled() => Refresh();

    void Refresh()
    {
        if (neededRacket == 0 || ShopItems.instance?.GetRacket(neededRacket) is not { } racket)
            return;
        UITools.ChangeSprite(racketSprite, racket.spriteName);
        UITools.ChangeText(subtitle, "Need " + racket.name + " or better to play!");
        var used = PlayerSettings.instance?.model.usedRacket ?? 0;
        UITools.ChangeSprite(sprite, used < neededRacket ? "btn-red" : "btn-green");
    }

    // The button only shows whether the player's racket is good enough for the room; joining is the lobby's.
    public void OnClick() { }
}
