using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Career;

/// <summary>A stage on the map: its number or name, its stars, open or locked; a gateway carries its group's card instead.</summary>
public sealed class PlayerCareerButton : Component
{
    public StarRow? stars;
    public Label? titleLabel;
    public Widget? widget;
    public Sprite? background;
    public Node? lockIcon;

    /// <summary>Marks an open stage that is still to be won.</summary>
    public Node? ring;
    public Color buttonActiveColor = Color.white;
    public Color lockedColor = Color.white;

    /// <summary>The alpha a locked stage is drawn at, its title, stars and lock with it.</summary>
    public const float lockedAlpha = 0.5f;
    public Vector3 offsetForCoach = new(0f, 90f, 0f);
    public float markerHeight = 70f;
    public CareerButton? button;
    public PlayerCareerLayer? layer;
    public int index;
    public PlayerCareerStageDefinition.StageDefinition? stage;

    Widget? shape => button?.GetComponent<Widget>() ?? widget;

    /// <summary>The middle of the bottom edge of the button, or of its group card (world space).</summary>
    public Vector3 bottomPosition => shape?.worldCorners is { } c ? (c.bottomLeft + c.bottomRight) / 2f : node.position;

    public Vector3 centerPosition => shape?.worldCorners.center ?? node.position;

    public void Init(PlayerCareerStageDefinition.StageDefinition stage, int index, PlayerCareerLayer layer)
    {
        this.stage = stage;
        this.index = index;
        this.layer = layer;
        if (button is not null && stage.tournamentGroup is { } g)
        {
            button.Init(g, stage);
            return;
        }
        var active = stage.isActive;
        var passed = active && stage.isPassed;
        UITools.ChangeText(titleLabel, !active ? "?" : stage.isOptional ? stage.name : (index + 1).ToString(CultureInfo.InvariantCulture));
        var alpha = active ? 1f : lockedAlpha;
        if (widget is not null)
            widget.alpha = alpha;
        // A passed stage takes the colour of its part of the map; an open one stays white until it is won.
        // The background is the widget itself, so its colour carries the alpha a locked stage is drawn at.
        if (background is not null)
        {
            var ground = (passed ? buttonActiveColor : active ? Palette.panel : lockedColor).WithAlpha(alpha);
            background.color = ground;
            // The button rests on this colour, so the pointer passing over it does not bring back the tile's first colour.
            if (GetComponent<Button>() is { } b)
            {
                Kit.Repaint(b, ground);
                if (active && !passed)
                    (b.hover, b.pressed) = (Palette.panelHover, Palette.panelPressed);
            }
        }
        if (titleLabel is not null)
            titleLabel.color = passed || !active ? Palette.inkOnDark : Palette.ink;
        lockIcon?.SetActive(!active);
        ring?.SetActive(active && !passed);
        stars?.Show(stage.stageScore.stars, 3);
    }

    public void OnClick()
    {
        if (stage is null || button is not null)
            return;
        if (!stage.isActive)
        {
            UIDialog.instance?.ShowOk("未解锁", "通过前几个阶段解锁!", "Ok", null, true);
            return;
        }
        NavigationManager.instance?.GetObject<PlayerCareerDialog>()?.Show(stage, () => Log.Info("On Complete"));
    }
}
