namespace Volleyball.Game.Art;

/// <summary>
/// Sides of a spectator's limbs, trunk and head, and whether limbs get end caps. The plain set suits a crowd a few
/// pixels tall on screen, where it is drawn in place of the full one when the renderer trades detail for speed.
/// </summary>
public readonly record struct SpectatorDetail(int limbSides, int trunkSides, int headSegments, int headRings, bool limbCaps)
{
    public static readonly SpectatorDetail full = new(5, 7, 7, 5, true);

    public static readonly SpectatorDetail plain = new(3, 4, 4, 3, false);
}
