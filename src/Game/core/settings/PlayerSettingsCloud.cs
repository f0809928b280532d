using ProtoModels;

namespace Volleyball.Game.Core;

public sealed partial class PlayerSettings
{
    /// <summary>The cloud merges of the records the other parts of the game own, in a fixed order; set when the game's assembly loads.</summary>
    internal static Action? mergeOtherRecords;

    /// <summary>The cloud merges of every saved record, the profile's first; reaching an owner loads its record.</summary>
    public void ResolvePotentialConflictsWithCloudData()
    {
        ResolveMyPotentialConflictsWithCloudData();
        mergeOtherRecords?.Invoke();
    }

    /// <summary>Counters take the larger value, flags either one, equipped items the cloud's; the rest stays local.</summary>
    public void ResolveMyPotentialConflictsWithCloudData()
    {
        var cloudSync = TzFileIOCloudSync.instance;
        if (!cloudSync.isInConflict(PlayerFilename))
            return;
        if (!ProtoIO.LoadFromFile(PlayerFilename, cloudSync.GetCloudFileIO(), out PlayerModel? cloud))
            return;
        Merge(model, cloud);
        ProtoIO.SaveToFile(PlayerFilename, cloudSync.GetCloudFileIO(), model);
    }

    internal static void Merge(PlayerModel local, PlayerModel cloud)
    {
        local.arcadeGamesPlayed = Math.Max(local.arcadeGamesPlayed, cloud.arcadeGamesPlayed);
        local.coinCount = Math.Max(local.coinCount, cloud.coinCount);
        local.coins = Math.Max(local.coins, cloud.coins);
        local.multiplayerLoses = Math.Max(local.multiplayerLoses, cloud.multiplayerLoses);
        local.multiplayerWins = Math.Max(local.multiplayerWins, cloud.multiplayerWins);
        local.numBalls = Math.Max(local.numBalls, cloud.numBalls);
        local.score = Math.Max(local.score, cloud.score);

        local.leagueTutorialShown |= cloud.leagueTutorialShown;
        local.multiplayerMatchPlayed |= cloud.multiplayerMatchPlayed;
        local.playerLikedFacebookPage |= cloud.playerLikedFacebookPage;
        local.playerRatedApp |= cloud.playerRatedApp;
        local.shownMainMenuTutorial |= cloud.shownMainMenuTutorial;
        local.shownTutorial |= cloud.shownTutorial;
        local.spinTutorialShown |= cloud.spinTutorialShown;

        local.usedCameraView = cloud.usedCameraView;
        local.usedCourt = cloud.usedCourt;
        local.usedLook = cloud.usedLook;
        local.usedRacket = cloud.usedRacket;
        local.usedShoe = cloud.usedShoe;
    }
}
