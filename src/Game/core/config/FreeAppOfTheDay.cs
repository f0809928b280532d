using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Whether the player came through a promotion; the base says no.</summary>
public class FreeAppOfTheDay
{
    static FreeAppOfTheDay? instance_;

    static FreeAppOfTheDay() => World.RegisterReset(static () => instance_ = null);

    /// <summary>Always the Android form.</summary>
    public static FreeAppOfTheDay instance
    {
        get => instance_ ??= new FreeAppOfTheDayAndroid();
        internal set => instance_ = value;
    }

    public virtual bool IsPromoUser() => false;
}
