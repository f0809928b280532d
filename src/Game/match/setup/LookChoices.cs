namespace Volleyball.Game.Match;

/// <summary>A whole look as the court puts it on: the chosen index of each look slot.</summary>
public sealed record LookChoices(int skin, int shirt, int eye, int hair);
