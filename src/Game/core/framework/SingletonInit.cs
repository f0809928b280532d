/*
 * Creates T on first access, runs Init on it and returns that same object until a world reset
 * clears the field.
 */
using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Plain singleton that runs <see cref="InitClass.Init"/> on the object it creates.</summary>
public abstract class SingletonInit<T> : InitClass where T : SingletonInit<T>, new()
{
    static T? _instance;

    static SingletonInit() => World.RegisterReset(static () => _instance = null);

    public static T instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new T();
                // Stored before this call, so Init can use the accessor without creating a second
                // object.
                _instance.Init();
            }
            return _instance;
        }
    }

    public static T Instance => instance;
}
