namespace Volleyball.Game.Online;

/// <summary>Seconds the ball has flown since the last hit, by the sender's clock.</summary>
public struct MBallTiming
{
    public float possesionTime;

    public readonly void Send(TzNetwork network)
    {
        network.BeginWrite((int)TzNetworkMessageType.BallTiming);
        network.AddFloat(possesionTime);
        network.EndWrite();
        network.Send();
    }

    public void Deserialize(TzNetwork network) => possesionTime = network.GetFloat();
}
