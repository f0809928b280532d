/*
 * Keeps the latest created ShopNavigation in a static slot until it is destroyed or the world
 * resets.
 */
using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>Registers the scene's way to the shop while it exists.</summary>
public sealed class ShopNavigation : Component
{
    static ShopNavigation? instance_;

    static ShopNavigation() => World.RegisterReset(static () => instance_ = null);

    public static ShopNavigation? instance => instance_;

    public ShopLayer? shop;

    protected override void Created() => instance_ = this;

    protected override void Destroyed()
    {
        // A newer instance may already hold the slot, so only the current holder clears it.
        if (instance_ == this)
            instance_ = null;
    }
}
