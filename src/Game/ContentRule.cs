namespace Volleyball.Game;

/// <summary>One named check over the loaded game data: it lists each item that breaks it, in words that find the item.</summary>
public sealed record ContentRule(string name, Func<GameContent, IEnumerable<string>> broken);
