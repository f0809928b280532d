namespace Volleyball.Game.Core;

/// <summary>A listener entry of <see cref="EventCenter"/>.</summary>
public interface IEventInfo
{
}

/// <summary>A listener entry with a callback of no parameters.</summary>
public sealed class EventInfo(Action action) : IEventInfo
{
    public Action? action = action;
}

/// <summary>A listener entry with a callback of one parameter.</summary>
public sealed class EventInfo<T>(Action<T> action) : IEventInfo
{
    public Action<T>? action = action;
}

/// <summary>A listener entry with a callback of two parameters.</summary>
public sealed class EventInfo<T, K>(Action<T, K> action) : IEventInfo
{
    public Action<T, K>? action = action;
}
