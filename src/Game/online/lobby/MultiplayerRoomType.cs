namespace Volleyball.Game.Online;

/// <summary>The rooms of online play; players meet only players of the same room.</summary>
public enum MultiplayerRoomType
{
    Open = 0,
    Pro = 1,
    Elite = 2,
}
