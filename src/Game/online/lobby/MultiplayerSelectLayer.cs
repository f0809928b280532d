using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Match;
using Volleyball.Game.UI;

namespace Volleyball.Game.Online;

/// <summary>The room choice screen; coming up, it leaves any relay connection.</summary>
public sealed class MultiplayerSelectLayer : UILayer
{
    public Node? table;
    public Node? buttonTemplate;
    public MultiplayerLobbyLayer? lobbyLayer;
    public Node? multiplayerRoomSelect;
    public Node? shop;
    public int buttonIndex;

    protected override void Enabled() => TzNetwork.instance.StopServer();

    /// <summary>Adds a copy of the template under the table that calls <paramref name="methodName"/> of this screen.</summary>
    public void CreateButton(string text, string methodName)
    {
        if (buttonTemplate is null || table is null)
            return;
        var copy = buttonTemplate.Clone(table);
        copy.name = (buttonIndex++).ToString(CultureInfo.InvariantCulture);
        if (copy.GetComponentInChildren<Label>() is { } label)
            label.text = text;
        var method = GetType().GetMethod(methodName, Type.EmptyTypes);
        if (method is not null && copy.GetComponent<Button>() is { } button)
            button.onClick += () => method.Invoke(this, null);
    }

    // Named by a room button and called by reflection; the relay is found by the lobby, not here.
    public void FindServer() { }

    public void StartSplitScreen() =>
        ScreenNavigation.instance?.LoadMatch(MatchParams.MatchParamsForSplitScreen(PlayerSettings.instance?.model.flag ?? 0));
}
