using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Career;

/// <summary>Marks a line of the map as drawn, and whether it leads into an open stage.</summary>
public sealed class CareerLine : Component
{
    public bool isActive;
    public float speed = 1f, shearmax = 20f;
    public Vector2 shadowOffset;
    public float tileOffset;
    public bool initialized;
    public float originalWidth;

    protected override void Created() => Initialize();

    public void Initialize() => initialized = true;

    public void Init(bool isActive)
    {
        initialized = true;
        this.isActive = isActive;
    }
}
