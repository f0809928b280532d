/*
 * Finishes once the player's win count reaches the threshold; without player settings the
 * comparison is with null and therefore false.
 */
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>Finished with enough saved online wins.</summary>
public sealed class MultiplayerAchivement : AchivementBase
{
    public int multiplayerWins { get; set; }

    public override void CheckFinished()
    {
        if (PlayerSettings.instance?.model.multiplayerWins >= multiplayerWins)
            Finish();
    }
}
