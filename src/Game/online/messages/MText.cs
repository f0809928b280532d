/*
 * Carries one chat line through a network frame as a single string; a null text is sent as an
 * empty one.
 */
namespace Volleyball.Game.Online;

/// <summary>One chat line.</summary>
public struct MText
{
    public string? text;

    public readonly void Send(TzNetwork network)
    {
        network.BeginWrite((int)TzNetworkMessageType.TextMessage);
        network.AddString(text ?? "");
        network.EndWrite();
        network.Send();
    }

    public void Deserialize(TzNetwork network) => text = network.GetString();
}
