using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The name-and-country screen.</summary>
public class PlayerSettingsLayer : UILayer
{
}
