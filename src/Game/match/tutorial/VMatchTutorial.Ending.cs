using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

public sealed partial class VMatchTutorial
{
    protected override void Frame()
    {
        base.Frame();
        if (Input.GetKeyDown(Key.Escape) && canSkipTutorial && startupFinished && !isPaused)
            OfferSkip();
        if (timeToRemoveText > 0f)
        {
            timeToRemoveText -= Time.unscaledDelta;
            if (timeToRemoveText <= 0f)
            {
                timeToRemoveText = 0f;
                ui.statusText?.Hide();
            }
        }
    }

    void OfferSkip()
    {
        if (MatchServices.ask?.Invoke("跳过教学?", "你想跳过教程，现在面对你的第一个对手吗?", "继续", "跳过", OnSkip) != true)
            return;
        SetPaused(true);
        lastTimeScale = Time.scale;
        Time.scale = 0f;
    }

    public void OnSkip(bool success)
    {
        SetPaused(false);
        if (Time.scale == 0f)
            Time.scale = lastTimeScale;
        MatchServices.popScreen?.Invoke(true);
        if (success)
            return;
        // The game may have been frozen for a guided swipe that will never come now: it runs on.
        Time.scale = timeFactor;
        tutorialSkiped = true;
        OnTutorialComplete();
        OnComplete(false);
        Report("Skip");
    }

    public void OnTutorialComplete()
    {
        isInTutorial = false;
        if (PlayerSettings.instance is not { } player)
            return;
        player.model.shownTutorial = true;
        player.model.spinTutorialShown = true;
        player.Save();
    }

    /// <summary>Hands the result to the listener of a tutorial asked for itself; otherwise loads the match the player asked for.</summary>
    public void OnComplete(bool success)
    {
        var p = matchParams;
        if (p.gameListener is not null && !p.tutorialInFront)
        {
            p.OnGameDone(Outcome(p));
            return;
        }
        p.gameType = p.originalGameType;
        p.tutorialInFront = false;
        MatchServices.loadMatch?.Invoke(p);
    }
}
