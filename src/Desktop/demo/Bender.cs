using Volleyball.Engine;

namespace Volleyball.Desktop.Demo;

/// <summary>Swings its node to and fro about the z axis (the upper bone of the demo's bending cylinder).</summary>
sealed class Bender : Component
{
    /// <summary>Largest bend in degrees, and swings per second.</summary>
    public float amplitude = 50f, frequency = 0.35f;

    protected override void Frame() =>
        node.localRotation = Rotation.Euler(0f, 0f, amplitude * MathF.Sin(Time.time * frequency * MathF.PI * 2f));
}
