using Volleyball.Game.UI;

namespace Volleyball.Game.Online;

/// <summary>The screen node that holds the room buttons.</summary>
public sealed class MultiplayerRoomSelect : UILayer;
