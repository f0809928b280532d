/*
 * Compares career locks before and after a match: StartingStage calls AddLockedItems to note what
 * is locked, and OnStageComplete calls CheckLockedCards once the new wins are recorded, so what
 * has opened since is announced.
 */
using Volleyball.Game.Development;

namespace Volleyball.Game.Career;

public sealed partial class CareerDefinition
{
    public sealed partial class StageGroup
    {
        /// <summary>What was still locked when the current match started, to announce what its result opened.</summary>
        public sealed class LockedItems
        {
            public readonly List<CoachCard> lockedCards = new();
            public TrainingRoomUpgrades.TrainingRoom? upgrade;

            public void AddLockedItems()
            {
                lockedCards.Clear();
                foreach (var card in CoachCards.instance?.cards ?? [])
                    if (CareerLocks.IsLocked(card.lockCondition))
                        lockedCards.Add(card);
                // Only the next training room is watched; upgrade is null when there is none or it
                // is already open.
                var next = TrainingRoomUpgrades.instance?.GetNextTrainingRoom();
                upgrade = next is not null && CareerLocks.IsLocked(next.lockCondition) ? next : null;
            }

            public void CheckLockedCards()
            {
                foreach (var card in lockedCards)
                    if (!CareerLocks.IsLocked(card.lockCondition))
                        card.OnUnlocked();
                // Must follow the loop above, which still needs the opened cards; dropping them
                // keeps a second check from announcing them again.
                lockedCards.RemoveAll(c => !CareerLocks.IsLocked(c.lockCondition));
                if (upgrade is not null && !CareerLocks.IsLocked(upgrade.lockCondition))
                {
                    upgrade.OnUnlocked();
                    upgrade = null;
                }
            }
        }
    }
}
