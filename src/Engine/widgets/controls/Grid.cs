using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Places its node's children in cells of a fixed size, row by row or column by column.</summary>
public sealed class Grid : ChildLayout
{
    /// <summary>Whether cells fill rows first or columns first.</summary>
    public enum Arrangement { Horizontal, Vertical }

    public Arrangement arrangement = Arrangement.Horizontal;

    /// <summary>Cells per row (or per column); 0 puts every child in one line.</summary>
    public int maxPerLine;

    public float cellWidth = 200f, cellHeight = 200f;

    /// <summary>Which point of the block of cells sits on the node's origin; the top-left puts the first cell's centre there.</summary>
    public Pivot pivot = Pivot.TopLeft;

    readonly List<Node> items = new();

    public override void Reposition()
    {
        items.Clear();
        items.AddRange(GetChildList());
        int x = 0, y = 0, maxX = 0, maxY = 0;
        foreach (var t in items)
        {
            t.localPosition = new Vector3(cellWidth * x, -cellHeight * y, t.localPosition.Z);
            maxX = Math.Max(maxX, x);
            maxY = Math.Max(maxY, y);
            if (arrangement == Arrangement.Horizontal)
            {
                if (++x >= maxPerLine && maxPerLine > 0)
                {
                    x = 0;
                    ++y;
                }
            }
            else if (++y >= maxPerLine && maxPerLine > 0)
            {
                y = 0;
                ++x;
            }
        }
        var po = pivot.Offset();
        var shift = new Vector3(maxX * cellWidth * po.X, -maxY * cellHeight * (1f - po.Y), 0f);
        if (shift != Vector3.Zero)
            foreach (var t in items)
                t.localPosition -= shift;
        RaiseReposition();
    }
}
