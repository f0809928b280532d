using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Rotations built from the axes they carry the local x, y and z axes to.</summary>
public static class Basis
{
    public static Quaternion FromAxes(Vector3 x, Vector3 y, Vector3 z)
    {
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>A rotation whose local y axis runs along <paramref name="along"/>, with local z as close to <paramref name="zHint"/> as it can be.</summary>
    public static Quaternion AlongY(Vector3 along, Vector3 zHint)
    {
        var y = Vec.Normalized(along);
        var x = Vec.Normalized(Vector3.Cross(y, zHint));
        if (x.LengthSquared() < 0.5f)
            x = Vec.Normalized(Vector3.Cross(y, MathF.Abs(y.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ));
        var z = Vector3.Cross(x, y);
        return FromAxes(x, y, z);
    }
}
