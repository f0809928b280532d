namespace Volleyball.Game.Online;

/// <summary>A read asked for more than the frame being read holds.</summary>
public sealed class TzNetworkFrameException(string message) : EndOfStreamException(message);
