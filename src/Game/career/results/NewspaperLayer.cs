using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The front page about a stage-group match: it spins and fades in, then a touch hands control back.</summary>
public sealed class NewspaperLayer : Component
{
    /// <summary>Signature of what runs when the player leaves the page.</summary>
    public delegate void OnComplete();

    /// <summary>How long the entrance lasts, in seconds.</summary>
    const float entranceSeconds = 0.5f;

    /// <summary>Touches are ignored for this long after the page opens, in seconds of game time.</summary>
    const float exitDelaySeconds = 1f;

    /// <summary>The page starts turned a quarter about the view axis.</summary>
    static readonly Vector3 entranceTurn = new(0f, 0f, 90f);

    public Node? rotator;
    public Widget? newspaperContainer;
    public Label? dateLabel, titleLabel, textLabel, canExitLabel;
    public OnComplete? onComplete;
    public bool canExit;

    public void Show(string title, string text, OnComplete? onComplete)
    {
        this.onComplete = onComplete;
        canExit = false;
        canExitLabel?.node.SetActive(false);
        UITools.ChangeText(titleLabel, title);
        UITools.ChangeText(textLabel, text);
        UITools.ChangeText(dateLabel, ChineseDate.Format(WallClock.now));
        node.SetActive(true);
        FadeAndRotateIn(entranceSeconds);
    }

    public void FadeAndRotateIn(float duration)
    {
        if (newspaperContainer is not null)
        {
            newspaperContainer.alpha = 0f;
            Tween.Alpha(newspaperContainer.node, 1f, duration);
        }
        if (rotator is not null)
        {
            rotator.localEulerAngles = entranceTurn;
            Tween.Rotation(rotator, Vector3.Zero, duration, Ease.EaseOut);
        }
        this.WaitAndExecute(exitDelaySeconds, () =>
        {
            canExit = true;
            canExitLabel?.node.SetActive(true);
        });
    }

    public void OnTouch()
    {
        if (canExit && onComplete is { } done)
            done();
    }
}
