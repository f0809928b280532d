using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>A career group's column: its header and one button per opponent, stacked from the top of the column's background.</summary>
public sealed class CareerTableElement : Component
{
    public const string lockedHeader = "Win All Stars To Unlock";

    public Widget? background;
    public Node? mTransform;
    public bool started;
    public float padding;
    public readonly List<Widget> widgets = new();
    public Label? header;

    /// <summary>Makes an opponent's button under the column; the screen's builder supplies it.</summary>
    public Func<Node, CareerPlayButton>? buttonTemplate;

    protected override void Created()
    {
        mTransform = node;
        widgets.Clear();
        started = true;
    }

    public void SetCareerGroup(CareerGameMode.CareerGroup group, bool isEnabled)
    {
        UITools.ChangeText(header, isEnabled ? group.name : lockedHeader);
        foreach (var opponent in group.playerDefs)
        {
            if (buttonTemplate?.Invoke(node) is not { } b)
                continue;
            b.SetCareerPlayer(opponent, isEnabled);
            if (b.GetComponent<Widget>() is { } w)
                widgets.Add(w);
        }
        Reposition();
    }

    protected override void Frame() => Reposition();

    /// <summary>Room under the top of the column for its header (interface units).</summary>
    const float headerRoom = 86f;

    /// <summary>Stacks the buttons from under the header down; the column stops laying out after one full pass.</summary>
    public void Reposition()
    {
        if (widgets.Count == 0 || background is null)
            return;
        var y = background.height / 2f - headerRoom;
        foreach (var w in widgets)
        {
            w.node.localPosition = new Vector3(0f, y - w.height / 2f, w.node.localPosition.Z);
            y -= w.height + padding;
        }
        enabled = false;
    }
}
