using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Core;

namespace Volleyball.Game.Presentation;

public sealed partial class MatchUI
{
    /// <summary>Quality index of a great and of a good timing at the table; anything above is bad.</summary>
    public const int greatQuality = 0, goodQuality = 1;

    /// <summary>The table-tennis match bound by its own <see cref="Init(ITableMatch, string, int, string, int)"/>; null in a volleyball match.</summary>
    public ITableMatch? tableMatch;

    /// <summary>The big texts of the first and of the second camera (the second one only plays in a split screen).</summary>
    public TextEffectPlayer? textEffect, textEffectCam2;

    public SpinMarker? spinMarker;
    public ParticleSystem? sparkParticle;

    /// <summary>The hand that shows a swipe across the table in the tutorial.</summary>
    public TutorialHand? tutorialHand;

    Color trailColor_ = Color.white;

    /// <summary>Binds a table-tennis match: the names and flags go to the boards and the versus panel, and every player tag gets its own aim arrows.</summary>
    public void Init(ITableMatch owner, string player1Name, int player1Flag, string player2Name, int player2Flag)
    {
        tableMatch = owner;
        foreach (var pair in scoreBoards)
            for (var i = 0; i < pair.scoreBoards.Count && i < 2; i++)
            {
                var board = pair.scoreBoards[i];
                var name = i == 0 ? player1Name : player2Name;
                board.SetNameAndFlag(name, i == 0 ? player1Flag : player2Flag);
                // A side without a name carries no flag either.
                board.flag?.node.SetActive(name.Length > 0);
            }
        GameConstants.SetFlag(vsFlag1, player1Flag);
        GameConstants.SetFlag(vsFlag2, player2Flag);
        SetText(vsName1, player1Name);
        SetText(vsName2, player2Name);
        UpdateScoreBoard(0, 0, 0);
        UpdateScoreBoard(1, 0, 0);
        // The tutorial offers its own way out through the back key.
        pauseButton?.SetActive(!owner.handlesBackKey);
    }

    public Color ColorForQuality(int qualityIndex) => (qualityIndex switch
    {
        greatQuality => qualityGreatCol,
        goodQuality => qualityGoodCol,
        _ => qualityBadCol,
    }).WithAlpha(1f);

    /// <summary>The colour of the table-tennis ball's trail ("tint" of its material).</summary>
    public Color trailColor => trailColor_;

    public void SetTrailColor(Color c)
    {
        trailColor_ = c;
        if (trail?.GetComponent<TrailRenderer>() is { } renderer)
            renderer.colorGradient = Gradient.Linear(c, c.WithAlpha(0f));
    }

    /// <summary>Shows the spin marker's trail in the ball trail's colour, or switches it off for no spin.</summary>
    public void showSpin(float spinX)
    {
        if (spinMarker?.myTrailRenderer is not { } t)
            return;
        t.enabled = spinX != 0f;
        if (spinX != 0f)
            spinMarker.SetColor(trailColor_);
    }

    public void SetSpinMarker(float spin)
    {
        if (spinMarker is not null)
            spinMarker.spin = spin;
    }

    public void PlaceSpark(Vector3 at)
    {
        if (sparkParticle is null)
            return;
        sparkParticle.node.position = at;
        sparkParticle.Emit(24);
    }

    /// <summary>Split screen: each half gets its own big texts.</summary>
    public void SplitTexts()
    {
        if (textEffectCam2 is null || textEffect?.label is not { } first)
            return;
        textEffectCam2.enabled = true;
        first.node.localPosition = first.node.localPosition with { X = -textEffectCam2.node.localPosition.X };
    }

    /// <summary>The one-finger warning, shown or hidden.</summary>
    public void SetAlert(string? text)
    {
        if (alertText is null)
            return;
        if (text is null)
        {
            if (alertText.node.activeSelf)
                alertText.node.SetActive(false);
            return;
        }
        alertText.text = text;
        alertText.node.SetActive(true);
    }
}
