/*
 * Maps each event name to one entry whose multicast delegate holds the listeners. The first
 * listener added under a name fixes its parameter types; later add, remove and trigger calls act
 * only when theirs match exactly, and otherwise do nothing. A trigger runs the listeners
 * synchronously, in the order they were added.
 */
namespace Volleyball.Game.Core;

/// <summary>Registry of named events with typed listeners; a listener of another shape under the same name is ignored.</summary>
public sealed class EventCenter : Singleton2<EventCenter>
{
    readonly Dictionary<string, IEventInfo> events = new(StringComparer.Ordinal);

    EventCenter()
    {
    }

    public void AddEventListener(string name, Action action)
    {
        if (!events.TryGetValue(name, out var info))
            events[name] = new EventInfo(action);
        else if (info is EventInfo e)
            e.action += action;
    }

    public void AddEventListener<T>(string name, Action<T> action)
    {
        if (!events.TryGetValue(name, out var info))
            events[name] = new EventInfo<T>(action);
        else if (info is EventInfo<T> e)
            e.action += action;
    }

    public void AddEventListener<T, K>(string name, Action<T, K> action)
    {
        if (!events.TryGetValue(name, out var info))
            events[name] = new EventInfo<T, K>(action);
        else if (info is EventInfo<T, K> e)
            e.action += action;
    }

    public void RemoveEventListener(string name, Action action)
    {
        // Removing the last listener leaves the entry with a null action, so the name keeps its
        // parameter types until Clear.
        if (events.TryGetValue(name, out var info) && info is EventInfo e)
            e.action -= action;
    }

    public void RemoveEventListener<T>(string name, Action<T> action)
    {
        if (events.TryGetValue(name, out var info) && info is EventInfo<T> e)
            e.action -= action;
    }

    public void RemoveEventListener<T, K>(string name, Action<T, K> action)
    {
        if (events.TryGetValue(name, out var info) && info is EventInfo<T, K> e)
            e.action -= action;
    }

    public void EventTrigger(string name)
    {
        if (events.TryGetValue(name, out var info) && info is EventInfo e)
            e.action?.Invoke();
    }

    public void EventTrigger<T>(string name, T param)
    {
        // T is the compile-time type at the call: a string argument without an explicit T does not
        // reach listeners added with T as object.
        if (events.TryGetValue(name, out var info) && info is EventInfo<T> e)
            e.action?.Invoke(param);
    }

    public void EventTrigger<T, K>(string name, T param1, K param2)
    {
        if (events.TryGetValue(name, out var info) && info is EventInfo<T, K> e)
            e.action?.Invoke(param1, param2);
    }

    /// <summary>
    /// Drops the entries along with their listeners, so a name can then be registered with other
    /// parameter types.
    /// </summary>
    public void Clear() => events.Clear();
}
