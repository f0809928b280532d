using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Lets blocks of spectators bob up and down out of step with each other; one node move per block per frame.</summary>
public sealed class CrowdBob : Component
{
    public Node[] groups = [];
    public Vector3[] rest = [];
    public float[] phases = [];
    /// <summary>Height of a bob in metres.</summary>
    public float amplitude = 0.035f;
    /// <summary>Bobs per second.</summary>
    public float rate = 1.3f;
    /// <summary>0 is a quiet crowd, 1 a cheering one.</summary>
    public float excitement = 0.4f;

    protected override void Frame()
    {
        var t = Time.time;
        for (var i = 0; i < groups.Length; i++)
        {
            var wave = MathF.Sin((t * rate + phases[i]) * MathF.PI * 2f);
            groups[i].localPosition = rest[i] + Vector3.UnitY * (amplitude * excitement * MathF.Max(0f, wave));
        }
    }
}
