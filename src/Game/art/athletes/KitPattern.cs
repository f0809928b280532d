namespace Volleyball.Game.Art;

/// <summary>Designs printed on the tank top in the accent colour.</summary>
public enum KitPattern { Plain, SidePanels, Stripe, Sash, Hoops }
