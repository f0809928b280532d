/*
 * Writes a side's name to its label, if there is one, and has GameConstants set the flag sprite by
 * number.
 */
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Presentation;

/// <summary>A side's name with its flag.</summary>
public sealed class NameAndFlag
{
    public Sprite? flagSprite;
    public Label? nameLabel;

    public void Init(string name, int flag)
    {
        if (nameLabel is not null)
            nameLabel.text = name;
        GameConstants.SetFlag(flagSprite, flag);
    }
}
