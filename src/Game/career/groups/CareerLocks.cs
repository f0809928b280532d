using System.Globalization;
using Volleyball.Game.Development;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>What the career keeps locked: coaches and training rooms that open with a passed group or enough wins in it.</summary>
public static class CareerLocks
{
    /// <summary>The group that holds the lock (counted from 1; beyond the last means the last), none when never locked.</summary>
    public static CareerDefinition.StageGroup? LockingGroup(CoachCard.LockCondition c)
    {
        var groups = CareerDefinition.instance?.groups;
        if (c.levelToUnlock <= 0 || groups is null || groups.Count == 0)
            return null;
        return groups[Math.Min(groups.Count - 1, c.levelToUnlock - 1)];
    }

    public static bool IsLocked(CoachCard.LockCondition c)
    {
        if (LockingGroup(c) is not { } g || g.isPassed)
            return false;
        return c.sublevelToUnlock <= 0 || g.group.bestWonGames < c.sublevelToUnlock;
    }

    /// <summary>Tells the player through the inbox that a coach can now be hired.</summary>
    public static void OnUnlocked(CoachCard card)
    {
        if (string.IsNullOrEmpty(card.cardMessage))
            return;
        GameMessages.instance?.AddMessage(string.Format(CultureInfo.InvariantCulture, "Coach {0}", card.lastName), card.cardMessage, MessageDisplay.ActionShowCoach(card));
    }

    /// <summary>Tells the player through the inbox that a training room can now be bought.</summary>
    public static void OnUnlocked(TrainingRoomUpgrades.TrainingRoom room)
    {
        if (string.IsNullOrEmpty(room.cardMessage))
            return;
        GameMessages.instance?.AddMessage(string.Format(CultureInfo.InvariantCulture, "Training Upgrade {0}", room.index + 1), room.cardMessage, MessageDisplay.ActionShowTrainingUpgrade(room));
    }
}
