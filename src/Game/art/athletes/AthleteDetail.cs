namespace Volleyball.Game.Art;

/// <summary>How finely an athlete is tessellated: for the court camera, or for close views such as the look editor.</summary>
public enum AthleteDetail { Match, Closeup }
