namespace Volleyball.Game.Art;

/// <summary>The hair styles an athlete can wear; the last two come with a headband or a cap in the accent colour.</summary>
public enum HairStyle { Short, Buzz, Ponytail, Bun, Long, Curly, Spiky, Bald, Headband, Cap }
