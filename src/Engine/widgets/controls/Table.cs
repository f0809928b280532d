using System.Numerics;

namespace Volleyball.Engine.Widgets;

/// <summary>Lays its node's children out in columns, each cell as large as the widest and tallest child of its column and row.</summary>
public sealed class Table : ChildLayout
{
    /// <summary>Whether rows go down or up from the origin.</summary>
    public enum Direction { Down, Up }

    /// <summary>Children per row; 0 puts them all in one row.</summary>
    public int columns;

    public Direction direction = Direction.Down;

    /// <summary>Space on each side of a cell, in interface units.</summary>
    public Vector2 padding;

    public override void Reposition()
    {
        var items = GetChildList();
        if (items.Count == 0)
            return;
        var cols = columns > 0 ? Math.Min(columns, items.Count) : items.Count;
        var rows = (items.Count + cols - 1) / cols;
        var bounds = new (Vector2 min, Vector2 max)[items.Count];
        var colWidth = new float[cols];
        var rowHeight = new float[rows];
        for (var i = 0; i < items.Count; i++)
        {
            WidgetBounds.TryRelative(items[i], items[i], out var min, out var max);
            bounds[i] = (min, max);
            colWidth[i % cols] = MathF.Max(colWidth[i % cols], max.X - min.X);
            rowHeight[i / cols] = MathF.Max(rowHeight[i / cols], max.Y - min.Y);
        }
        var y = 0f;
        for (var r = 0; r < rows; r++)
        {
            var x = 0f;
            for (var c = 0; c < cols; c++)
            {
                var i = r * cols + c;
                if (i >= items.Count)
                    break;
                var (min, max) = bounds[i];
                var t = items[i];
                var px = x + padding.X - min.X;
                var py = direction == Direction.Down ? y - padding.Y - max.Y : y + padding.Y - min.Y;
                t.localPosition = new Vector3(px, py, t.localPosition.Z);
                x += colWidth[c] + 2f * padding.X;
            }
            y += (direction == Direction.Down ? -1f : 1f) * (rowHeight[r] + 2f * padding.Y);
        }
        RaiseReposition();
    }
}
