using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The look editor screen.</summary>
public class CharacterChoiceLayer : UILayer
{
    /// <summary>First-run mode: the name-and-country entry follows the look editor.</summary>
    public bool setFlagAndName;
}
