using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Presentation;

public sealed partial class MatchUI
{
    /// <summary>Opens the pause dialog, unless the match forbids pausing now or is already over.</summary>
    public void showPauseMenu()
    {
        // A finished match has its own result flow; pausing over it would leave the player stuck.
        if (!canPause || isPaused)
            return;
        isPaused = true;
        onPause?.Invoke();
        if (dialog is not null)
            dialog.ShowYesNo("暂停", "继续游戏?", "继续", "主页\n(放弃游戏)", OnPauseMenu, true);
    }

    /// <summary>The pause dialog's answer: "no" leaves the match first; then the dialog closes and time runs again.</summary>
    public void OnPauseMenu(bool success)
    {
        if (!isPaused)
            return;
        if (!success)
        {
            match?.PlayerWantsToExit();
            tableMatch?.PlayerWantsToExit();
        }
        dialog?.Close();
        isPaused = false;
        onResume?.Invoke();
    }

    public void OnPauseButton() => showPauseMenu();

    /// <summary>The bound match lets the player pause now: a volleyball match that allows it, or a table-tennis match that leaves the back key to the overlay; neither once over.</summary>
    bool canPause => match is { canShowPause: true, isGameDone: false } || tableMatch is { isGameDone: false, handlesBackKey: false };

    /// <summary>The back key pauses a match that is neither over nor in its tutorial.</summary>
    bool backKeyPauses => match is { isGameDone: false, isInTutorial: false } || tableMatch is { isGameDone: false, handlesBackKey: false };

    protected override void Frame()
    {
        if (Input.backPending && backKeyPauses)
        {
            Input.ConsumeBack();
            if (isPaused)
                OnPauseMenu(true);
            else
                showPauseMenu();
        }
        // The ball is made after the overlay is bound; the trail takes it up as soon as it exists.
        if (positionFollower is { } follower && follower.TrackedTransform.IsMissing() && match is { } m && m.ball.Exists())
            follower.TrackedTransform = m.ball.node;
        if (tableMatch is { isGameDone: true } && pauseButton is { activeSelf: true })
            pauseButton.SetActive(false);
        StepQualityLabel();
        StepPointer();
        if (fps is not null && Time.unscaledDelta > 0f)
        {
            var f = (int)(1f / Time.unscaledDelta);
            if (f != shownFps)
            {
                shownFps = f;
                fps.text = f.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    void StepQualityLabel()
    {
        if (qualityLabel is null || !qualityLabel.node.activeSelf)
            return;
        qualityTime += Time.delta;
        qualityLabel.alpha = 1f - Mathf.Clamp01(qualityTime - qualityDuration + qualityFade);
        if (qualityTime > qualityDuration)
            qualityLabel.node.SetActive(false);
    }

    void StepPointer()
    {
        // The table's aim arrows fade themselves.
        if (pointer is null || !pointer.activeSelf || tableMatch is not null)
            return;
        foreach (var r in pointer.GetComponentsInChildren<MeshRenderer>())
            if (r.sharedMaterial is { } m && m.color.a != pointerAlpha)
                r.material.color = m.color.WithAlpha(pointerAlpha);
    }
}
