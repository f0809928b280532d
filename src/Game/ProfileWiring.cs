using System.Runtime.CompilerServices;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;

namespace Volleyball.Game;

/// <summary>Hands the profile the rules it reads from the parts above it: the coach's and training room's bonuses and the support menu's state and notices.</summary>
static class ProfileWiring
{
#pragma warning disable CA2255 // The game assembly is the application's own code, loaded once.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Wire()
    {
        PlayerSettings.coachBonus = static skill => CoachCards.instance?.ImprovementFractionForSkill(skill) ?? 0f;
        PlayerSettings.roomBonus = static () => TrainingRoomUpgrades.instance?.GetAddFraction() ?? 0f;
        PlayerSettings.networkConnected = static () => TzSupportMenu.instance.isNetworkConnected();
        PlayerSettings.supportNotices = new(TzSupportMenu.RateSuccessNotification, TzSupportMenu.LikeSuccessNotification,
            static () => Analytics.instance.rateAppSuccess(), static () => Analytics.instance.likedFacebookPage());
    }
}
