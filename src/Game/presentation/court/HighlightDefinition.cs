using System.Numerics;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>One target of the target-hit drill: where it lies on the far half, its size, whether it slides and its text.</summary>
public sealed class HighlightDefinition
{
    public Vector2 positionOnTable;
    public float width;
    public float height;
    public bool shouldMove;

    /// <summary>Sliding speed per axis, metres per second.</summary>
    public Vector2 speed;

    public FloatRange xMoveRange;
    public FloatRange yMoveRange;

    /// <summary>Position, size and ranges are fractions of the half court.</summary>
    public bool useTableDimensions;

    public string text = "";

    public float realWidth => useTableDimensions ? width * VolleyballCourt.halphWidth : width;

    public float realHeight => useTableDimensions ? height * VolleyballCourt.halphLength : height;

    public Vector2 realPositionOnTable =>
        useTableDimensions ? positionOnTable * new Vector2(VolleyballCourt.halphWidth, VolleyballCourt.halphLength) : positionOnTable;

    public bool isPositionInside(Vector3 position)
    {
        var c = realPositionOnTable;
        return MathF.Abs(position.X - c.X) <= realWidth / 2f && MathF.Abs(position.Z - c.Y) <= realHeight / 2f;
    }

    /// <summary>The centres that keep the whole target across the court.</summary>
    public FloatRange GetOnTableXRange() => new(-VolleyballCourt.halphWidth + realWidth / 2f, VolleyballCourt.halphWidth - realWidth / 2f);

    /// <summary>The centres that keep the whole target on the far half.</summary>
    public FloatRange GetOnTableYRange() => new(realHeight / 2f, VolleyballCourt.halphLength - realHeight / 2f);
}
