using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>The find-or-create sequence of a component singleton.</summary>
internal static class ComponentSingletonAccess
{
    public static void WarnEnded(Type type) =>
        Log.Warning("[Singleton] Instance '" + type.Name + "' already destroyed on application quit. Won't create again - returning null.");

    /// <summary>Finds the one component of type T in the loaded scenes, or creates it on a node kept across loads.</summary>
    /// <param name="store">Stores the component before <paramref name="init"/> runs, so the initialisation reaches it through the accessor.</param>
    public static void FindOrCreate<T>(Action<T?> store, Action<T>? init) where T : Component, new()
    {
        var found = Scenes.FindAll<T>();
        store(found.Count > 0 ? found[0] : null);
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
            return;
        }
        if (found.Count == 1)
        {
            Log.Info("[Singleton] Using instance already created: " + found[0].name);
            return;
        }
        var node = new Node();
        var component = node.AddComponent<T>();
        store(component);
        init?.Invoke(component);
        node.name = typeof(T).Name;
        node.KeepAcrossLoads();
        Log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + node + "' was created to persist across scene loads.");
    }
}
