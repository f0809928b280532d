using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>A routine wait that ends after the next fixed physics step has run.</summary>
public sealed class WaitForPhysicsStep : IWait
{
    static long steps;
    static bool hooked;
    long start;

    public IWait Begin()
    {
        if (!hooked)
        {
            hooked = true;
            World.physicsSystems += _ => steps++;
        }
        start = steps;
        return this;
    }

    public bool isOver => steps > start;
}
