namespace Volleyball.Game.Online;

/// <summary>Reads the payload of one frame, given its message type, through the network object's readers.</summary>
public interface TzNetworkDeserializer
{
    void Deserialize(int type, TzNetwork network);
}
