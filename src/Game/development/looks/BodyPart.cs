namespace Volleyball.Game.Development;

/// <summary>The camera targets of the look editor and the style groups.</summary>
public enum BodyPart { Body = 0, Face = 1, Legs = 2, Shoes = 3, Shirt = 4, Eyes = 5, FullBody = 6 }
