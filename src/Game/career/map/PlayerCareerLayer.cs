using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The career map: a button per stage at its place, lines between them, the coach's word and a marker at the furthest open stage.</summary>
public class PlayerCareerLayer : UILayer
{
    /// <summary>Set before the first-run push from the configuration's promoted-user answer.</summary>
    public bool showPromotedUser;

    public Node? marker;
    public Node? container;
    public ScrollView? scroll;
    public Development.CoachMessageBoard? coachMessageBoard;

    /// <summary>Authored with the map; the map reads none of them, and the continuous relayout is for editing the map's data only.</summary>
    public bool shouldShowFreeAppWelcome, updateContinuously;
    public Node? multiplayerArrow;

    /// <summary>Makes the button of a stage; gateways get a group card.</summary>
    public Func<PlayerCareerStageDefinition.StageDefinition, PlayerCareerButton>? makeButton;

    /// <summary>Makes a line sprite under the container.</summary>
    public Func<Sprite>? makeLine;

    /// <summary>Makes the bracket of a group header under the container.</summary>
    public Func<StageGroupLine>? makeGroupLine;

    /// <summary>Lays the ground under the road, given the rectangle its stages and headers span (container units).</summary>
    public Action<Rect>? layoutGround;

    public Color lineColour = Color.white;
    public readonly List<PlayerCareerButton> buttons = new();
    public readonly List<StageGroupLine> groupLines = new();
    public readonly List<Sprite> lines = new();

    public static PlayerCareerStages? stageDefinition => PlayerCareerStages.instance;

    protected override void Enabled()
    {
        NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Hide();
        Init(true);
        if (showPromotedUser)
        {
            showPromotedUser = false;
            UIDialog.instance?.ShowOk("恭喜!", Core.ConfigBase.instance?.promotionMessage ?? "", "Ok", _ => NavigationManager.instance?.Pop(false), true);
        }
    }

    public void Init(bool center)
    {
        if (stageDefinition is not { } asset || makeButton is null)
            return;
        // A match left paused or slowed must not leave the map's own motion frozen.
        Time.scale = 1f;
        coachMessageBoard?.Hide();
        var all = asset.stages.Concat(asset.optionalStages).ToList();
        var minx = all.Count > 0 ? (int)all[0].position.X : 0;
        var maxx = minx;
        var miny = all.Count > 0 ? all[0].position.Y : 0f;
        var maxy = miny;
        var numbered = new List<PlayerCareerButton>();
        var side = new List<PlayerCareerButton>();
        var colour = Color.white;
        var line = 0;
        PlayerCareerButton? previous = null;
        var k = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var stage = all[i];
            if (buttons.Count <= i)
                buttons.Add(makeButton(stage));
            var b = buttons[i];
            b.node.localPosition = stage.position;
            (stage.isOptional ? side : numbered).Add(b);
            if (stage.prevGroup.group is { } pg)
                colour = pg.color;
            if (stage.isOptional)
            {
                var list = stage.prevStage.listType == PlayerCareerStages.PlayerCareerStageId.ListType.NormalStages ? numbered : side;
                previous = list.Count > 0 ? list[Math.Clamp(stage.prevStage.index, 0, list.Count - 1)] : null;
                colour = previous?.buttonActiveColor ?? colour;
            }
            minx = Math.Min(minx, (int)stage.position.X);
            maxx = Math.Max(maxx, (int)stage.position.X);
            miny = MathF.Min(miny, stage.position.Y);
            maxy = MathF.Max(maxy, stage.position.Y);
            b.buttonActiveColor = colour;
            b.Init(stage, k, this);
            if (previous is not null)
                line = DrawLine(line, stage.isActive, stage.isPassed, colour, previous.node.localPosition, b.node.localPosition);
            previous = b;
            if (!stage.isOptional)
                k++;
        }
        for (var j = 0; j < asset.stageGroups.Count && makeGroupLine is not null; j++)
        {
            if (groupLines.Count <= j)
                groupLines.Add(makeGroupLine());
            var header = asset.stageGroups[j];
            var next = j + 1 < asset.stageGroups.Count ? asset.stageGroups[j + 1] : header;
            groupLines[j].Init(header, minx, maxx, MathF.Abs(next.position.Y - header.position.Y));
            maxy = MathF.Max(maxy, header.position.Y);
        }
        layoutGround?.Invoke(Rect.MinMax(minx, miny, maxx, maxy));
        if (!center)
            return;
        var focus = numbered.LastOrDefault(b => b.stage!.isActive) ?? numbered.FirstOrDefault();
        if (focus?.stage is not { } f)
        {
            marker?.SetActive(false);
            return;
        }
        if (!string.IsNullOrEmpty(f.coachSays) && f.isActive && !f.isPassed && f.canShowCoach)
            coachMessageBoard?.Show(f.coachSays, focus.node.localPosition + focus.offsetForCoach);
        if (marker is not null)
        {
            marker.SetActive(true);
            marker.localPosition = focus.node.localPosition - new Vector3(focus.markerHeight, 0f, 0f);
        }
        if (scroll is not null)
            scroll.CenterOn(RestingPoint(scroll, focus));
    }

    /// <summary>Room kept round each stage's tile for the ring of an open stage, in interface units.</summary>
    const float ringRoom = 8f;

    /// <summary>The world point the window centres on: near the focus, with no stage, band or speech cut by its edges where that can be.</summary>
    Vector3 RestingPoint(ScrollView view, PlayerCareerButton focus)
    {
        var toLocal = view.node.worldToLocal;
        (float min, float max) Span(Widget w, float room)
        {
            var b = w.worldCorners.Transform(toLocal).Bounds();
            return (b.y - room, b.yMax + room);
        }
        var spans = new List<(float, float)>();
        foreach (var b in buttons)
            if (b.node.activeInHierarchy && b.widget is { } w)
                spans.Add(Span(w, b.button is null ? ringRoom : 0f));
        foreach (var g in groupLines)
            if (g.node.activeInHierarchy && g.line2 is { } band)
                spans.Add(Span(band, 0f));
        if (coachMessageBoard is { } coach && coach.node.activeInHierarchy && coach.node.GetComponent<Widget>() is { } speech)
            spans.Add(Span(speech, 0f));
        var centre = focus.widget!.worldCorners.center;
        var panel = view.panel;
        var shift = MapRestingPlace.Shift(spans, Span(focus.widget, focus.button is null ? ringRoom : 0f), panel.clipSize.Y, panel.clipSoftness.Y);
        return centre + Vector3.TransformNormal(new Vector3(0f, shift, 0f), view.node.localToWorld);
    }

    /// <summary>A line into a passed stage takes the colour of its part of the map; into an open one it is white; into a locked one faint.</summary>
    public int DrawLine(int lineIndex, bool isActive, bool isPassed, Color colour, Vector3 start, Vector3 end)
    {
        if (makeLine is null)
            return lineIndex;
        if (lines.Count <= lineIndex)
            lines.Add(makeLine());
        var l = lines[lineIndex];
        l.node.SetActive(true);
        UITools.LineLocalSpace(l, start, end);
        l.GetComponent<CareerLine>()?.Init(isActive);
        l.color = (isPassed ? colour : lineColour).WithAlpha(isActive ? 1f : 0.2f);
        return lineIndex + 1;
    }
}
