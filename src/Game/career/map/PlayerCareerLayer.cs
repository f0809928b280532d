using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The career map screen.</summary>
public class PlayerCareerLayer : UILayer
{
    /// <summary>Set before the first-run push from the configuration's promoted-user answer.</summary>
    public bool showPromotedUser;
}
