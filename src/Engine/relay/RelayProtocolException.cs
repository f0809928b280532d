namespace Volleyball.Engine.Relay;

/// <summary>A relay control message that breaks the protocol: unknown kind, cut short, too long or with a bad text.</summary>
internal sealed class RelayProtocolException(string message) : Exception(message);
