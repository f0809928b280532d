namespace Volleyball.Game.Online;

/// <summary>The point goes to this team (volleyball) or player (table tennis), in the sender's list.</summary>
public struct MAwardPoint
{
    public int playerTag;

    public readonly void Send(TzNetwork network)
    {
        network.BeginWrite((int)TzNetworkMessageType.AwardPoint);
        network.AddInt(playerTag);
        network.EndWrite();
        network.Send();
    }

    public void Deserialize(TzNetwork network) => playerTag = network.GetInt();
}
