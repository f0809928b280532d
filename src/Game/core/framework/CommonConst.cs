namespace Volleyball.Game.Core;

/// <summary>The plain singleton that shared constants hang on; the game keeps none on it at present.</summary>
public sealed class CommonConst : Singleton<CommonConst>
{
}
