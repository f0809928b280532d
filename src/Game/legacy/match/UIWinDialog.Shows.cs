/*
 * Fills and opens the result panel for a career, league or tournament outcome. Each of the three
 * entry methods stores the close callback, picks a layout through Show, writes the labels and
 * hands the experience range to animateScore, which counts it up later from Frame. The tournament
 * result borrows the league layout and its text label. Only the career result runs AnimateStars, a
 * routine that plays beside the score count, so the delay given to the count has to leave time for
 * the stars.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Legacy;

public sealed partial class UIWinDialog
{
    /// <summary>
    /// The row is the number of stars won, 0 to 3, so the array needs exactly these four rows in
    /// this order. Rows 0 to 2 are followed by a hint on how to get three stars; row 3 stands
    /// alone.
    /// </summary>
    static readonly string[][] careerLines =
    [
        ["You'll get him the next time!", "Better luck next time!", "Your game looked promising, you can do it!"],
        ["Good Game, you are on your way to Dominate!", "You are a skilled player, soon you'll be a star!", "You show potential, you are ready to Dominate!"],
        ["Great Win! You are so Close To Dominating!", "You are great to watch! Just a little bit more to Dominate!", "Such great potential in your game! You can Dominate!"],
        ["What a supreme victory... This was some great table tennis!", "You did it! Such a beautiful game, you opponent did not stand a chance!", "The crowd is estatic at your glorious win! Bravo!!!"],
    ];

    static readonly string[] leagueWinPhrases = ["Great Game!", "This is an Important Victory!", "You are showing good potential!"];
    static readonly string[] leagueLossPhrases = ["It was close!", "Better luck next Time!", "No matter, you'll get the next one!", "Still plenty of chance to improve!"];

    /// <summary>Star animation: seconds per star, and the waits before the first star with and without stars won.</summary>
    const float starStep = 0.15f, starDelay = 0.3f, noStarDelay = 0.05f;

    /// <summary>
    /// Everything shown comes from the finished outcome; nothing is awarded here. One star is
    /// enough to count as a win in the header, and zero stars also removes the share button.
    /// </summary>
    public void ShowCareerDialog(CareerGameMode.GameComplete outcome, WinDialogDelegate onComplete)
    {
        UITools.ChangeText(leadWonScore, "+" + outcome.addedScore.ToString(CultureInfo.InvariantCulture) + " Exp");
        onOk = onComplete;
        Show(winDialogCareer);
        UITools.ChangeText(header, outcome.stars > 0 ? "You Win!" : "You Lost!");
        var opponent = outcome.opponent;
        // Without a definition the flag falls back to 0 and the name to an empty string, so the
        // panel still opens.
        var def = PlayerDeffinition.instance?.definitionForIndex(opponent.playerDef);
        if (opponentFlag is not null)
            GameConstants.SetFlag(opponentFlag, (int)(def?.flag ?? 0));
        var name = def?.name ?? "";
        UITools.ChangeText(opponentName, name);
        UITools.ChangeText(okText, "Ok");
        var group = opponent.group;
        // Passing a group replaces the star phrase with the unlock text. With prizes A and B the
        // label gets " Passed! You Unlocked A and B!" after the group name and the button reads
        // "Unlock Won Items"; a single prize is named on the button, and with no prizes the button
        // keeps "Ok".
        if (outcome.isGroupPassed && group is not null)
        {
            var text = group.name + " Passed!";
            if (group.prizes.Count > 0)
            {
                text += " You Unlocked " + string.Join(" and ", group.prizes.Select(PrizeName)) + "!";
                UITools.ChangeText(okText, group.prizes.Count > 1 ? "Unlock Won Items" : "Unlock " + group.GetPrizeName());
            }
            UITools.ChangeText(careerText, text);
        }
        else
        {
            // The clamp keeps the index inside careerLines. Two stars pick a phrase from row 2 and
            // add the point difference needed for three stars; three stars leave that hint out.
            var n = Math.Clamp(outcome.stars, 0, 3);
            var text = TzFormat.RandomFrom(careerLines[n]);
            if (n < 3)
                text += " Win with " + opponent.threeStars.ToString(CultureInfo.InvariantCulture) + " pts difference to Dominate!";
            UITools.ChangeText(careerText, text);
        }
        StartRoutine(AnimateStars(outcome.stars));
        // The count waits longer the more stars there are to land. For three stars the delay is 3
        // * 0.5 + 0.5 = 2 seconds, while AnimateStars needs 0.3 + 3 * (0.15 + 0.3) = 1.65 seconds,
        // so the last star has settled before the numbers move.
        animateScore(outcome.startingScore, outcome.startingScore + outcome.addedScore, countSeconds, outcome.stars * 0.5f + 0.5f);
        if (outcome.stars == 0)
            HideShareButton();
        else if (outcome.isGroupPassed && group is { prizes.Count: > 0 })
        {
            // Only the first prize is named in the share text, even when the group gave several.
            var prize = PrizeName(group.prizes[0]);
            ShowShareButton("Unlocked " + prize, "", "Great Victory against " + name + " to unlock " + prize, true);
        }
        else
            ShowShareButton("Dominated " + name, "", "Just Dominated " + name + " in my Table Tennis Career! Try and beat my score.", false);
        ShowCountryScore(outcome.addedCountryScore);
    }

    /// <summary>A prize's name as the panel says it: the league's own, the catalogue name of a shoe or racket.</summary>
    static string PrizeName(CareerGameMode.CareerPrize prize)
    {
        // The naming rule lives in the group's GetPrizeName, so a throwaway group holding just
        // this prize is built to ask it. That gives one name per prize, which the career text
        // joins with " and ".
        var one = new CareerGameMode.CareerGroup { prizes = [prize] };
        return one.GetPrizeName();
    }

    /// <summary>
    /// The standing is read from LeagueController at the moment the panel opens, so the league
    /// table must already include this result when the method is called.
    /// </summary>
    public void ShowLeagueDialog(LeagueController.LeagueGameResult result, WinDialogDelegate onComplete)
    {
        onOk = onComplete;
        Show(winDialogLeague);
        UITools.ChangeText(header, result.isWin ? "You Win!" : "You Lost!");
        var league = LeagueController.instance;
        // The rank is raised by one for display, so rank 0 reads as place 1.
        var place = 1 + league.RankForMember(league.HumanPlayer());
        var p = place.ToString(CultureInfo.InvariantCulture);
        var phrase = TzFormat.RandomFrom(result.isWin ? leagueWinPhrases : leagueLossPhrases);
        UITools.ChangeText(leagueText, phrase + " You are " + p + " in the League. You win +" + result.ballsWon.ToString(CultureInfo.InvariantCulture) + " (Ball)");
        UITools.ChangeText(okText, "Next");
        UITools.ChangeText(leadWonScore, "+" + result.addedScore.ToString(CultureInfo.InvariantCulture) + " Exp");
        // There are no stars to wait for here, so the count starts after a fixed half second.
        animateScore(result.startingScore, result.startingScore + result.addedScore, countSeconds, 0.5f);
        // The league's opponent is the one this match was played against.
        var opponent = MatchController.InitParameters.player2Name;
        ShowShareButton(p + " Place in Table Tennis League", "Can you beat my score!",
            (result.isWin ? "Victory" : "Played") + " against " + opponent + " for " + p + " place in Korvath League!", false);
        ShowCountryScore(result.addedCountryScore);
    }

    /// <summary>
    /// A finished tournament shows the final place; one still running, or a result without a
    /// tournament, shows the next round and offers nothing to share.
    /// </summary>
    public void ShowTournamentDialog(Tournament.TournamentResult result, WinDialogDelegate onComplete)
    {
        onOk = onComplete;
        Show(winDialogLeague);
        if (result.tournament is { } t && t.isTournamentComplete())
        {
            var r = t.humanRanking();
            var name = TournamentController.tournamentName(t.TournamentType());
            var place = (r + 1).ToString(CultureInfo.InvariantCulture);
            // The ranking is used without the added one here: values 0 and 1, shown as places 1
            // and 2, get the medal header, and from 2 upwards the plain one is used.
            UITools.ChangeText(header, r <= 1 ? "Congradulations on the Won Medal!" : "Tournament Complete");
            ShowShareButton(place + " Place in " + name, "Can you beat my score!", "Just Won " + place + " Place in " + name, false);
            UITools.ChangeText(leagueText, "Tournament Done! " + TournamentController.NameForPosition(r));
        }
        else
        {
            // A missing tournament gives an empty round name, which leaves just "Next " in both
            // labels.
            var round = result.tournament?.NameForCurrentRound() ?? "";
            UITools.ChangeText(header, "Next " + round);
            HideShareButton();
            UITools.ChangeText(leagueText, "Next " + round);
        }
        UITools.ChangeText(okText, "Ok");
        UITools.ChangeText(leadWonScore, "+" + result.addedScore.ToString(CultureInfo.InvariantCulture) + " Exp");
        animateScore(result.startingScore, result.startingScore + result.addedScore, countSeconds, 0.5f);
        ShowCountryScore(result.addedCountryScore);
    }

    /// <summary>
    /// Runs as a routine: it clears the old marks, waits, then pops one star after another, and
    /// ends with the badge when more than two stars were won.
    /// </summary>
    IEnumerator AnimateStars(int n)
    {
        // Marks and badge are cleared before the first wait, so a panel opened again does not show
        // the previous result during the delay.
        foreach (var s in stars)
            UI.Kit.Kit.MarkStar(s, false);
        dominate?.node.SetActive(false);
        var delay = n > 0 ? starDelay : noStarDelay;
        yield return new WaitSeconds(delay);
        // With stars won, only those are animated, and never more than the list holds. With none
        // won, the whole row is animated instead, each star staying unmarked.
        var animated = n > 0 ? Math.Min(n, stars.Count) : stars.Count;
        for (var i = 0; i < animated; i++)
        {
            var s = stars[i];
            var won = i < n;
            UI.Kit.Kit.MarkStar(s, won);
            // A won star shrinks from double size and an unwon one from 1.3, so a loss pulses more
            // gently.
            s.node.localScale = new Vector3(won ? 2f : 1.3f);
            Tween.Scale(s.node, Vector3.One, starStep);
            // The pause covers the shrink plus the initial delay: 0.45 seconds per star after a
            // win, 0.2 after a loss.
            yield return new WaitSeconds(starStep + delay);
        }
        if (n > 2 && dominate is not null)
        {
            // The badge is made visible at double size and zero alpha first, then both tweens run
            // together, so it fades in while shrinking into place.
            dominate.node.SetActive(true);
            dominate.node.localScale = new Vector3(2f);
            dominate.alpha = 0f;
            Tween.Scale(dominate.node, Vector3.One, starStep);
            Tween.Alpha(dominate.node, 1f, starStep);
        }
    }
}
