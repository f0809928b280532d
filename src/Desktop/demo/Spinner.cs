using Volleyball.Engine;

namespace Volleyball.Desktop.Demo;

/// <summary>Turns its node about the world's up axis at a steady rate.</summary>
sealed class Spinner : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 25f;

    protected override void Frame() => node.Rotate(new System.Numerics.Vector3(0f, speed * Time.delta, 0f));
}
