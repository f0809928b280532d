using System.Numerics;

namespace Volleyball.Game.Online;

/// <summary>The message layer of online matches: frames written field by field, sent, stored and read back.</summary>
/// <remarks>Every operation does nothing here; the running object is the relay variant.</remarks>
public partial class TzNetwork
{
    /// <summary>What to do with a received frame that no longer fits into the read buffer.</summary>
    public enum OnOverflow
    {
        DeleteAllUnread = 0,
        DismissNewMessage = 1,
    }

    /// <summary>Raised after a received frame has been stored.</summary>
    public delegate void NetworkEvent(TzNetwork network);

    const int currentProtocolVersion = 1;

    static TzNetwork? instance_;

    public int curMessageType;
    public int index_;

    public int curMessageProtocolVersion { get; protected set; }

    public NetworkEvent? onMessageReceived;

    static TzNetwork() => Engine.World.RegisterReset(ResetInstance);

    /// <summary>The one network object of the process, made and initialised on first use.</summary>
    public static TzNetwork instance
    {
        get
        {
            if (instance_ is null)
            {
                var made = new TzNetworkRelay();
                instance_ = made;
                made.Init();
            }
            return instance_;
        }
    }

    /// <summary>The version written into every frame header.</summary>
    public int protocolVersion => currentProtocolVersion;

    public virtual void Init() { }

    public virtual int ConnectedPlayers() => 0;

    public virtual bool isInError() => false;

    public virtual bool Start(string name) => true;

    public virtual bool isReady() => true;

    public virtual bool isClientServerCapable() => false;

    public virtual void StartServer(string name) { }

    public virtual void StartClient(string name) { }

    public virtual void StopServer() { }

    public virtual void BeginWrite(int messageType) { }

    public virtual void AddInt(int value) { }

    public virtual void AddFloat(float value) { }

    public virtual void AddString(string value) { }

    public virtual void AddBool(bool value) { }

    public virtual bool CreateRoom(string? name, string? levelName, int maxPlayers) => false;

    public virtual bool JoinRandomRoom(string? levelName) => false;

    public virtual void AddVector3(Vector3 value)
    {
        AddFloat(value.X);
        AddFloat(value.Y);
        AddFloat(value.Z);
    }

    public virtual void AddQuaternion(Quaternion value)
    {
        AddFloat(value.X);
        AddFloat(value.Y);
        AddFloat(value.Z);
        AddFloat(value.W);
    }

    public virtual void EndWrite() { }

    public virtual void BeginRead() { }

    public virtual int GetInt() => 0;

    public virtual float GetFloat() => 0f;

    public virtual string? GetString() => null;

    public virtual bool GetBool() => false;

    public virtual Vector3 GetVector3() => Vector3.Zero;

    public virtual Quaternion GetQuaternion() => new(GetFloat(), GetFloat(), GetFloat(), GetFloat());

    public virtual void EndRead() { }

    public virtual void ClearBuffers() { }

    public virtual void SetOnOverflow(OnOverflow mode) { }

    public virtual bool HasData() => false;

    /// <summary>Sends a message without payload.</summary>
    public virtual void Send(int type)
    {
        BeginWrite(type);
        EndWrite();
        Send();
    }

    public virtual void Send() { }

    /// <summary>Reads one stored frame through <paramref name="deserializer"/>; true when another one waits.</summary>
    /// <remarks>A frame that does not hold what its reader asks for is logged and skipped, so that one bad frame
    /// does not end the match; any other error of the reader passes on after the frame was closed.</remarks>
    public virtual bool PollMessage(TzNetworkDeserializer deserializer)
    {
        if (!HasData())
            return false;
        BeginRead();
        try
        {
            deserializer.Deserialize(curMessageType, this);
        }
        catch (TzNetworkFrameException e)
        {
            Engine.Log.Warning("Bad frame of type " + curMessageType + ": " + e.Message);
        }
        finally
        {
            EndRead();
        }
        return HasData();
    }

    public void CallOnMessageReceived() => onMessageReceived?.Invoke(this);

    /// <summary>The running message index, then one more.</summary>
    public int NextIndex() => index_++;

    static void ResetInstance()
    {
        instance_?.StopServer();
        instance_ = null;
    }
}
