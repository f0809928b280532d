using System.Diagnostics.CodeAnalysis;

namespace Volleyball.Engine;

/// <summary>Base of nodes and components: named, and missing once destroyed.</summary>
public abstract class EngineObject
{
    public string name = "";

    /// <summary>True once <see cref="Destroy"/> has taken effect (or been asked for).</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>Destroys the object at the end of the frame; a node takes its children and components with it.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj.Exists())
            World.DestroyDeferred(obj);
    }

    /// <summary>Destroys the object at once (tests and tools).</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj.Exists())
            World.DestroyNow(obj);
    }

    internal abstract void DestroyInternal();

    public override string ToString() => $"{name} ({GetType().Name})";
}

/// <summary>Null and destroyed objects both count as missing.</summary>
public static class EngineObjectExtensions
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.isDestroyed;

    public static bool IsMissing([NotNullWhen(false)] this EngineObject? obj) => obj is null || obj.isDestroyed;

    /// <summary>The object when it exists, else null (for `?.` chains).</summary>
    public static T? OrNull<T>(this T? obj) where T : EngineObject => obj.Exists() ? obj : null;
}
