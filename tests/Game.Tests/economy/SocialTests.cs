/*
 * Checks how scores and achievements reach the platform's game service, with a Service that writes
 * down each call in place of the real one. The first test goes through signing in, out and in
 * again on one player, so its steps build on each other: the best score kept while signed out is
 * the one reported at sign-in. The second test follows table-tennis totals to the same service.
 */
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.Core;

namespace Volleyball.Game.Tests.Economy;

/// <summary>The game service as the game uses it: the best score kept, scores submitted when signed in, and achievements unlocked once.</summary>
[Collection("World")]
public sealed class SocialTests
{
    /// <summary>
    /// The tests switch signedIn by hand. Scores and achievements are noted with their value, the
    /// leaderboard without its id.
    /// </summary>
    sealed class Service : TzSocialGaming
    {
        public bool signedIn;
        public readonly List<string> calls = [];

        public override bool isSignedIn() => signedIn;

        public override void submitScore(string leaderboard, long score) => calls.Add("score " + score);

        public override void unlockAchievement(string achivement) => calls.Add("unlock " + achivement);

        public override void displayLeaderboards(string id) => calls.Add("leaderboard");
    }

    [Fact]
    public void Scores_keep_the_best_and_reach_the_service_only_when_signed_in_and_a_paid_achievement_unlocks_once_after_sign_in()
    {
        using var g = new GameHost();
        var service = new Service();
        TzSocialGaming.instance = service;
        var social = Social.instance!;
        social.submitScore(120);
        Assert.Empty(service.calls);
        service.signedIn = true;
        // The lower score is sent as it was played, while the stored best stays at the 120 that
        // was never sent.
        social.submitScore(80);
        Assert.Equal(["score 80"], service.calls);
        Assert.Equal(120, PlayerSettings.instance!.model.score);

        // A sign-in reports the stored best, and shows the leaderboard when that was asked for.
        service.calls.Clear();
        social.showLeaderboardAfterSignIn = true;
        TzNotificationCenter.instance!.Broadcast(TzSocialGaming.TzSocialGamingSignInSuccessNotification);
        Assert.Equal(["score 120", "leaderboard"], service.calls);
        // The wish is used up by one sign-in, so the next will not open the leaderboard again.
        Assert.False(social.showLeaderboardAfterSignIn);

        // Paid while signed out, unlocked at the next sync once signed in, and never paid again.
        service.signedIn = false;
        service.calls.Clear();
        // Ten wins finish exactly one achievement, as the single report below shows.
        PlayerSettings.instance.model.multiplayerWins = 10;
        var controller = AchivementsController.instance;
        controller.CheckFinished();
        // Read after CheckFinished and before the report, so the 15 coins checked at the end are
        // those that the report paid.
        var coins = PlayerSettings.instance.model.coins;
        Assert.Single(controller.ReportAchivements());
        controller.SyncAchivementsWithServer();
        Assert.Empty(service.calls);
        service.signedIn = true;
        controller.SyncAchivementsWithServer();
        // The second sync must send nothing, so the list below still holds one unlock.
        controller.SyncAchivementsWithServer();
        Assert.Equal(["unlock volleyball.achievement.multiplayer_trainee"], service.calls);
        Assert.Empty(controller.ReportAchivements());
        Assert.Equal(coins + 15, PlayerSettings.instance.model.coins);
    }

    [Fact]
    public void A_table_tennis_total_is_kept_and_reaches_the_leaderboard()
    {
        using var g = new GameHost();
        EconomyWiring.Install();
        var service = new Service { signedIn = true };
        TzSocialGaming.instance = service;
        TableTennisRankings.SubmitScore(300);
        // The lower total is sent as well but does not replace the stored 300.
        TableTennisRankings.SubmitScore(200);
        Assert.Equal(["score 300", "score 200"], service.calls);
        Assert.Equal(300, PlayerSettings.instance!.model.score);
    }
}
