namespace Volleyball.Game.Core;

/// <summary>Static access to the player settings for the sound and settings screens.</summary>
public static class TzPlayerSettings
{
    public static PlayerSettings? instance => PlayerSettings.instance;
}
