/*
 * Presents one stage group as a card whose look and tap action both follow startState. Init works
 * out that state, then shows a locked card, a champion card or an open card with the next
 * opponent. While an open card waits, Frame runs the countdown and switches the state to
 * MatchActive when the group opens. OnClick explains a locked or passed card in a dialog and opens
 * the stage menu for the others.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;
using static Volleyball.Game.Career.CareerDefinition.StageGroup;

namespace Volleyball.Game.Career;

/// <summary>The card of one stage group: its state, the next opponent and a live countdown; opens the group's matches.</summary>
public sealed class CareerButton : Component
{
    public StarRow? stars;
    public Node? starsNode, lockNode, flagsNode, cupNode;

    /// <summary>The coloured band the subtitle sits on; it shows only with the subtitle.</summary>
    public Node? subtitleBand;
    public readonly Sprite?[] flags = new Sprite?[2];
    public Label? title, timeLabel, subtitleLabel, resultsLabel;
    public Widget? widget;
    public CareerDefinition.StageGroup? group;

    /// <summary>The group's saved record as the card was built; the card reads the group itself.</summary>
    public ProtoModels.CareerGroupDAO? protoGroup;
    public GroupState startState;
    public float time;
    public float durationTillChangeClock = 1f;

    /// <summary>A locked card is a solid slate tile with a light lock, as locked stages are on the map.</summary>
    public Color lockedColor = Palette.inkSoft;

    /// <summary>
    /// Null until the first Paint, which stores the open colours before it changes anything; taking
    /// them later could record the locked slate as the open colour.
    /// </summary>
    Color? openColor;
    (Color hover, Color pressed)? openLook;

    public void Init(CareerDefinition.StageGroup group, PlayerCareerStageDefinition.StageDefinition? stageDefinition)
    {
        this.group = group;
        protoGroup = group.group;
        UITools.ChangeText(title, group.name);
        var state = group.GetGroupState();
        if (state == GroupState.Lost)
        {
            // A lost group is reset as soon as its card is built, and the state is read again
            // because the first reading is then out of date.
            group.Reset();
            state = group.GetGroupState();
        }
        // An inactive map stage locks the card whatever the group's own state, even a passed one.
        // A null stage leaves the group's state as it is.
        if (stageDefinition is not null && !stageDefinition.isActive)
            state = GroupState.Locked;
        // Must be set before UpdateStars, which reads it to decide whether the stars show.
        startState = state;
        // Locked and passed cards put their message in resultsLabel and hide the title.
        var closed = state is GroupState.Locked or GroupState.Passed;
        resultsLabel?.node.SetActive(closed);
        lockNode?.SetActive(false);
        title?.node.SetActive(!closed);
        cupNode?.SetActive(state == GroupState.Passed);
        Paint(state == GroupState.Locked);
        ShowSubtitle(false);
        if (state == GroupState.Locked)
        {
            flagsNode?.SetActive(false);
            starsNode?.SetActive(false);
            lockNode?.SetActive(true);
            UITools.ChangeText(resultsLabel, "?");
            // A locked card ends here, so the active stage and the start time below are read only
            // for open groups.
            return;
        }
        UpdateStars();
        if (state == GroupState.Passed)
        {
            flagsNode?.SetActive(false);
            UITools.ChangeText(resultsLabel, string.Format(CultureInfo.InvariantCulture, "{0}\n是冠军!", group.name));
            return;
        }
        flagsNode?.SetActive(true);
        ShowSubtitle(true);
        // On an open card the group's name moves to the subtitle, because the title now names the
        // active stage.
        UITools.ChangeText(subtitleLabel, group.name);
        UITools.ChangeText(title, group.activeStage.name.ToUpperInvariant());
        if (flags[0] is { } f0)
            GameConstants.SetFlag(f0, PlayerSettings.instance?.model.flag ?? 0);
        if (flags[1] is { } f1)
            GameConstants.SetFlag(f1, (int)group.activeStage.flag);
        UITools.ChangeText(timeLabel, state == GroupState.MatchActive ? CareerCountdown.startNow : CareerCountdown.Text(group.timeTillActive));
    }

    void ShowSubtitle(bool shown)
    {
        subtitleLabel?.node.SetActive(shown);
        subtitleBand?.SetActive(shown);
    }

    /// <summary>Colours the card open or locked; the button's resting tint follows, so hovering returns to the right colour.</summary>
    void Paint(bool locked)
    {
        if (widget is null)
            return;
        openColor ??= widget.color;
        var c = locked ? lockedColor : openColor.Value;
        widget.color = c;
        widget.alpha = 1f;
        if (GetComponent<Button>() is { } b)
        {
            // The hover and pressed colours are saved before the first repaint and put back on an
            // open card; a locked card keeps the ones it has after Repaint.
            openLook ??= (b.hover, b.pressed);
            Kit.Repaint(b, c);
            if (!locked)
                (b.hover, b.pressed) = openLook.Value;
        }
        if (resultsLabel is not null)
            resultsLabel.color = locked ? Palette.inkOnDark : Palette.ink;
        if (lockNode?.GetComponent<Widget>() is { } icon)
            icon.color = locked ? Palette.sandLight : Palette.inkSoft;
    }

    /// <summary>The group's stars; the card shows them only once the group is won.</summary>
    public void UpdateStars()
    {
        if (group is null)
            return;
        stars?.Show(group.stars, 3);
        starsNode?.SetActive(startState == GroupState.Passed);
    }

    protected override void Frame()
    {
        // Only a waiting card advances the timer, and with the default interval it checks the
        // group once a second. When Step reports the opening, the state changes, so the countdown
        // stops and the label keeps the start call.
        if (startState == GroupState.WaitingForMatchToStart && group is not null && CareerCountdown.Step(ref time, durationTillChangeClock, group, timeLabel))
            startState = GroupState.MatchActive;
    }

    public void OnClick()
    {
        if (group is null)
            return;
        switch (startState)
        {
            case GroupState.Passed:
                UIDialog.instance?.ShowOk("你是冠军", string.Format(CultureInfo.InvariantCulture, "你以冠军的姿态拿下了 {0}", group.name), "Ok", null, true);
                break;
            case GroupState.Locked:
                UIDialog.instance?.ShowOk("未解锁", "通关前置阶段以解锁!", "Ok", null, true);
                break;
            // Waiting and active groups both open the menu, so its matches can be viewed before
            // the start.
            default:
                if (NavigationManager.instance is { } nav && nav.GetObject<StageMenu>() is { } menu)
                {
                    // The menu is given its group before the push, so it already holds the right
                    // one when it appears.
                    menu.group = group;
                    nav.Push(menu, true);
                }
                break;
        }
    }
}
