/*
 * Introduces one player to the other device and copes with senders that know fewer fields. Send
 * writes the complete field list whatever the version says, while Deserialize decides from two
 * numbers how far to read: the protocol version in the frame header and the message version at the
 * start of the payload. AddLook fills the four look indices before sending, and GetLook turns them
 * back into a look on the receiving side. Fields that were not read keep their earlier value, so
 * decoding should start from a default struct.
 */
using Volleyball.Game.Core;
using Volleyball.Game.Development;

namespace Volleyball.Game.Online;

/// <summary>The lobby's introduction: who the sender is, its record and look, and its lobby stamp.</summary>
public struct MIntro
{
    /// <summary>The message version sent by this game.</summary>
    public const int currentVersion = 3;

    const int firstVersionWithLoses = 1;
    const int firstVersionWithStyle = 3;

    /// <summary>
    /// Send does not set this, so the caller must fill it in. Left at 0, it makes the receiver skip
    /// the losses and the look even though they are in the frame.
    /// </summary>
    public int version;
    public float timeStamp;
    public int myFlag;
    public string? myName;
    public int shoeIndex;
    public int racketIndex;
    public int score;
    public int multiplayerWins;
    public int multiplayerLoses;
    public int skinIndex;
    public int shirtIndex;
    public int hairIndex;
    public int eyesIndex;

    /// <summary>Share of online matches won, 0 when none were played.</summary>
    public readonly float multiplayerWinPercent =>
        multiplayerWins + multiplayerLoses == 0 ? 0f : multiplayerWins / (float)(multiplayerWins + multiplayerLoses);

    /// <summary>
    /// Tells an unknown loss count from a real zero. Without the losses, 5 wins give 5 / (5 + 0), a
    /// win share of 1.
    /// </summary>
    public readonly bool knowsLoses => version >= firstVersionWithLoses;

    /// <summary>
    /// When false, the look indices were not read, and a 0 in them is a default rather than a
    /// choice.
    /// </summary>
    public readonly bool knowsStyle => version >= firstVersionWithStyle;

    /// <summary>Fills the look indices from the saved player's active look.</summary>
    public void AddLook(PlayerSettings player)
    {
        skinIndex = player.LookPropertyForType(PlayerCharacter.LookPropertyType.Skin).activeIndex;
        shirtIndex = player.LookPropertyForType(PlayerCharacter.LookPropertyType.Shirt).activeIndex;
        hairIndex = player.LookPropertyForType(PlayerCharacter.LookPropertyType.Hair).activeIndex;
        eyesIndex = player.LookPropertyForType(PlayerCharacter.LookPropertyType.Eye).activeIndex;
    }

    /// <summary>The sender's look: skin, shirt, hair, eyes.</summary>
    public readonly PlayerLooks.PlayerLook GetLook() => new()
    {
        characterLookProp =
        [
            new() { type = PlayerCharacter.LookPropertyType.Skin, activeIndex = skinIndex },
            new() { type = PlayerCharacter.LookPropertyType.Shirt, activeIndex = shirtIndex },
            new() { type = PlayerCharacter.LookPropertyType.Hair, activeIndex = hairIndex },
            new() { type = PlayerCharacter.LookPropertyType.Eye, activeIndex = eyesIndex },
        ],
    };

    public readonly void Send(TzNetwork network)
    {
        network.BeginWrite((int)TzNetworkMessageType.Intro);
        network.AddInt(version);
        network.AddFloat(timeStamp);
        network.AddInt(myFlag);
        // A null name arrives as an empty string, since the frame has no mark for null.
        network.AddString(myName ?? "");
        network.AddInt(shoeIndex);
        network.AddInt(racketIndex);
        network.AddInt(score);
        network.AddInt(multiplayerWins);
        network.AddInt(multiplayerLoses);
        network.AddInt(skinIndex);
        network.AddInt(shirtIndex);
        network.AddInt(hairIndex);
        network.AddInt(eyesIndex);
        network.EndWrite();
        network.Send();
    }

    /// <summary>Reads what the frame's protocol version and the message version carry; the rest stays as it is.</summary>
    public void Deserialize(TzNetwork network)
    {
        // Must stay the first field, because the checks further down depend on it.
        version = network.GetInt();
        timeStamp = network.GetFloat();
        myFlag = network.GetInt();
        myName = network.GetString();
        // A frame with protocol version 0 has none of these four fields; reading them anyway would
        // take later bytes for them or run past the end of the frame.
        if (network.curMessageProtocolVersion > 0)
        {
            shoeIndex = network.GetInt();
            racketIndex = network.GetInt();
            score = network.GetInt();
            multiplayerWins = network.GetInt();
        }
        if (version > 0)
            multiplayerLoses = network.GetInt();
        // With version 2 the losses are read but the look is not; any bytes left over are skipped
        // by EndRead. New fields belong at the end, behind a higher version number.
        if (version >= firstVersionWithStyle)
        {
            skinIndex = network.GetInt();
            shirtIndex = network.GetInt();
            hairIndex = network.GetInt();
            eyesIndex = network.GetInt();
        }
    }
}
