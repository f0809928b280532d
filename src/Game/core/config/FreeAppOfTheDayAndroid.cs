using Volleyball.Engine;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Core;

/// <summary>The promotion query of the Android build: every player counts as promoted, on every platform.</summary>
public sealed class FreeAppOfTheDayAndroid : FreeAppOfTheDay
{
    public IPlatformObject? javaInstance;
    public Application.Platform platform = Application.Platform.Android;

    public override bool IsPromoUser() => true;
}
