/*
 * Handles what happens to the rankings screen after it opens: the action button, the client's
 * answers and the countdown. OnButton only starts a request; the result returns through OnSuccess
 * or OnFail, which redraw the selected tab through OnTabSelected. PhysicsStep refreshes the
 * remaining time at each step and lays the table out again whenever updatedTable has been set to
 * false.
 */
using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Online;

public sealed partial class RankingsLayer
{
    /// <summary>
    /// Picks the text by the first case that holds: no data yet, the player tab, country points
    /// waiting, none waiting. The exclamation mark shows only in the third.
    /// </summary>
    public void ChangeButtonLabel()
    {
        var waiting = rankings?.countryPoints ?? 0;
        var showExclamation = false;
        if (!receivedData)
            SetText(buttonLabel, "Refresh List");
        else if (selectedButton == myRank)
            SetText(buttonLabel, "Your Score: " + Text(rankings?.myPoints ?? 0) + " Refresh List!");
        else if (waiting > 0)
        {
            Log.Info("Exclamation true");
            showExclamation = true;
            SetText(buttonLabel, "Add your " + Text(waiting) + " points to " + ownCountry + " score!");
        }
        else
            SetText(buttonLabel, "Add your points to " + ownCountry + " score!");
        exclamation?.node.SetActive(showExclamation);
    }

    /// <summary>The action button: on the country tab with data it sends the country points too.</summary>
    public void OnButton()
    {
        if (rankings is null)
            return;
        if (selectedButton == countryRanks && receivedData)
        {
            // The dialog does not stop the request: with no points it goes out with 0 and acts as
            // a refresh.
            if (rankings.countryPoints <= 0)
                UIDialog.instance?.ShowOk("How to Win Country Points",
                    "No country points. You can win country points by playing Career, Tournament and League matches", "Ok", null, true);
            rankings.RequestRankings(true);
        }
        else
            rankings.RequestRankings(false);
    }

    public void OnSuccess(OnlineRankings client)
    {
        updatedTable = false;
        // Set before OnTabSelected, which shows the lists only once data has arrived.
        receivedData = true;
        if (selectedButton is not null)
            OnTabSelected(selectedButton);
        // A plain refresh sent 0 points, so it ends here without the message.
        if (client.sentCountryPoints <= 0 || addedScoreLabel is null)
            return;
        var text = "You Added +" + Text(client.sentCountryPoints) + " points to " + ownCountry;
        // Positions count from 0, so position 0 reads as "Ranked 1 pos"; a country missing from
        // the reply gets the short ending.
        text += client.rank.RankForCountry(ownFlag) is { } ranked
            ? "! Ranked " + Text(ranked.position + 1) + " pos, " + Text(ranked.score) + " points!"
            : " Score!";
        addedScoreLabel.text = text;
        addedScoreLabel.node.SetActive(true);
        addedScoreLabel.alpha = 1f;
        addedScoreLabel.node.localScale = new Vector3(addedPop, addedPop, 1f);
        Tween.Scale(addedScoreLabel.node, Vector3.One, addedSettleSeconds);
        // Stops the wait of an earlier message, which would otherwise start fading this one too
        // soon.
        StopRoutine(fade_);
        fade_ = StartRoutine(FadeAdded());
    }

    IEnumerator FadeAdded()
    {
        yield return new WaitSeconds(addedHoldSeconds);
        if (addedScoreLabel is not null)
            Tween.Alpha(addedScoreLabel.node, 0f, addedFadeSeconds);
    }

    /// <summary>
    /// Leaves receivedData as it is, so lists loaded earlier come back after a failed refresh.
    /// </summary>
    public void OnFail(OnlineRankings client)
    {
        updatedTable = false;
        if (selectedButton is not null)
            OnTabSelected(selectedButton);
    }

    public void UpdateTimeRemaining()
    {
        var r = rankings?.rank;
        // An end of 0 means no window is known and hides the line.
        var end = r is null ? 0 : selectedButton == myRank ? r.playerEnd : r.nationalEnd;
        var shown = receivedData && end != 0;
        bottomHeader?.node.SetActive(shown);
        if (!shown)
            return;
        var now = OnlineRankings.timestamp(WallClock.utcNow);
        // Both times are on the local clock, so their difference needs no server offset.
        SetText(bottomHeader, now <= end
            ? "Time Remaining: " + TzFormat.FormatTimeSpanHuman(TimeSpan.FromMilliseconds(end - now), "h", "m", "s", false)
            : "Competition Done");
    }

    protected override void PhysicsStep()
    {
        UpdateTimeRemaining();
        if (updatedTable)
            return;
        table?.Reposition();
        updatedTable = true;
    }
}
