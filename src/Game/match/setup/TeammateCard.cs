using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>What a court player reads of a hired team-mate's card: its key and the ranges that scale its sets, blocks and running.</summary>
public sealed record TeammateCard(string id, FloatRange greenFactor, FloatRange blockRange, FloatRange speedRange);
