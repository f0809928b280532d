/*
 * Runs the introduction from a Params object through to its completion callback. Show and
 * ShowForMultiplayer share StartCommon, which stores the Params, activates the node and swaps the
 * cameras; they then start ShowBars or ShowRecords as a coroutine. Both forms finish in
 * OnShowComplete, reached from the coroutine or from OnTouchToContinue, which restores the scene
 * and reports back. Init must come before ShowMainCamera, since the overlay is reached through the
 * match in myParams.
 */
using System.Collections;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>Before the first serve: both sides' names and flags, a camera on each front player and comparison bars that fill one by one.</summary>
/// <remarks>Against the computer it waits for a tap; online it closes by itself. Closing brings back the main camera and the overlay.</remarks>
public sealed partial class IntroLayer : Component
{
    const float firstBarDelay = 0.5f;
    const float barFill = 0.2f;
    const float barPause = 0.5f;
    const float closeWithoutOpponent = 1f;
    const float onlineClose = 1f;

    /// <summary>Signature of the completion.</summary>
    public delegate void OnComplete();

    public List<IntroAttribute> attributes = new();
    public List<NameAndFlag> flags = new();
    public List<CameraController> cameras = new();
    public CameraController? mainCamera;
    public Node? touchToContinue;
    public Node? directionalLight2;
    public Params? myParams;

    /// <summary>The computer-opponent form.</summary>
    public void Show(Params p)
    {
        StartCommon(p);
        // StartCommon has just activated the node, so this is false when a parent is inactive; the
        // bars are then skipped and the intro completes at once.
        if (node.activeInHierarchy)
            StartRoutine(ShowBars(p));
        else
            OnShowComplete(p);
    }

    /// <summary>The online form: the two records, then it closes by itself.</summary>
    public void ShowForMultiplayer(Params p)
    {
        StartCommon(p);
        if (node.activeInHierarchy)
            StartRoutine(ShowRecords(p));
        else
            OnShowComplete(p);
    }

    public void Init(Params p)
    {
        myParams = p;
        foreach (var c in cameras)
            c.Init(p.match);
        directionalLight2?.SetActive(true);
    }

    /// <summary>
    /// The main camera and the intro cameras exclude each other: one side is switched on as the
    /// other goes off, and the overlay's singlesUINode follows the main camera.
    /// </summary>
    public void ShowMainCamera(bool show)
    {
        mainCamera?.node.SetActive(show);
        foreach (var c in cameras)
            c.node.SetActive(!show);
        if (myParams?.match is { } m && m.ui is { } overlay)
            overlay.singlesUINode?.SetActive(show);
    }

    public void OnTouchToContinue()
    {
        if (myParams is { } p)
            OnShowComplete(p);
    }

    /// <summary>
    /// Stopping the routines first keeps a running bar sequence from carrying on after a tap. The
    /// callback comes last, so it finds the layer hidden and the main camera back, and nothing it
    /// starts is undone by this cleanup.
    /// </summary>
    public void OnShowComplete(Params p)
    {
        StopAllRoutines();
        node.SetActive(false);
        ShowMainCamera(true);
        directionalLight2?.SetActive(false);
        p.onComplete?.Invoke();
    }

    void StartCommon(Params p)
    {
        Init(p);
        touchToContinue?.SetActive(false);
        node.SetActive(true);
        ShowMainCamera(false);
        if (flags.Count >= 2)
        {
            flags[0].Init(p.name1, p.flag1);
            flags[1].Init(p.name2, p.flag2);
        }
        // Bars start hidden; the coroutines activate them one at a time.
        foreach (var a in attributes)
            a.node.SetActive(false);
        if (cameras.Count >= 2)
        {
            cameras[0].SetBehaviour(p.player1, CameraSetups.CameraPosition.IntroCameraLeft, true);
            cameras[1].SetBehaviour(p.player2, CameraSetups.CameraPosition.IntroCameraRight, true);
        }
    }

    /// <summary>
    /// Each bar takes 0.7 seconds including its pause, so three bars bring up the tap prompt after
    /// 0.5 + 3 * 0.7 = 2.6 seconds.
    /// </summary>
    IEnumerator ShowBars(Params p)
    {
        if (p.opponent is null)
        {
            yield return new WaitSeconds(closeWithoutOpponent);
            OnShowComplete(p);
            yield break;
        }
        yield return new WaitSeconds(firstBarDelay);
        // Without player settings the opponent is compared with itself, which gives equal bars.
        SkillDatabase left = (SkillDatabase?)PlayerSettings.instance ?? p.opponent;
        foreach (var bar in attributes)
        {
            Log.Info("Setting attribute");
            bar.node.SetActive(true);
            bar.ShowForSkill(bar.skillType, left, p.opponent, barFill);
            yield return new WaitSeconds(barFill + barPause);
        }
        // Nobody can tap when the computer plays the player's side too.
        if (p.match is { computerPlaysPlayerSide: true })
        {
            yield return new WaitSeconds(onlineClose);
            OnShowComplete(p);
            yield break;
        }
        touchToContinue?.SetActive(true);
    }

    IEnumerator ShowRecords(Params p)
    {
        yield return new WaitSeconds(firstBarDelay);
        var model = PlayerSettings.instance?.model;
        // The floor is the least value a full bar stands for: 5 wins against 10 fill to 0.25 and
        // 0.5 of 20, while 40 wins would become the full bar themselves. For the win rate, a floor
        // of 1 lets 0.6 fill to 0.6.
        var rows = new (string name, float mine, float theirs, float floor)[]
        {
            ("Wins", model?.multiplayerWins ?? 0, p.multiplayerWins, 20f),
            ("Loses", model?.multiplayerLoses ?? 0, p.multiplayerLost, 20f),
            ("Win%", PlayerSettings.instance?.winPercent ?? 0f, p.multiplayerWinPercent, 1f),
        };
        // Rows without a bar are dropped, and bars beyond the rows stay hidden.
        for (var i = 0; i < rows.Length && i < attributes.Count; i++)
        {
            attributes[i].node.SetActive(true);
            attributes[i].ShowForFloat(rows[i].name, rows[i].mine, rows[i].theirs, rows[i].floor, barFill);
            yield return new WaitSeconds(barFill + barPause);
        }
        yield return new WaitSeconds(onlineClose);
        OnShowComplete(p);
    }
}
