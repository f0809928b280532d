using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>The player's name in capitals beside the flag of the player's country.</summary>
public sealed class PlayerNameAndCountry : Component
{
    public Label? playerNameLabel;
    public Sprite? flagSprite;

    /// <summary>Authored; nothing reads it.</summary>
    public Node? nameAndFlagContainer;

    protected override void Enabled()
    {
        if (PlayerSettings.instance is { } player)
            Set(player.GetName(), player.model.flag);
    }

    public void Set(string? name, int flag)
    {
        UITools.ChangeText(playerNameLabel, (name ?? "").ToUpperInvariant());
        GameConstants.SetFlag(flagSprite, flag);
    }

    public void Show() => UITools.SetActive(this, true);

    public void Hide() => UITools.SetActive(this, false);
}
