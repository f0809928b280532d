/*
 * Loads the asset named after T when the held one is missing, runs Init on it and then returns the
 * same object on later accesses.
 */
using Volleyball.Engine;
using Volleyball.Engine.Assets;

namespace Volleyball.Game.Core;

/// <summary>Data-asset singleton that runs <see cref="AssetInit.Init"/> once per load.</summary>
public abstract class AssetSingletonInit<T> : AssetInit where T : AssetSingletonInit<T>
{
    static T? instance_;

    static AssetSingletonInit() => World.RegisterReset(static () => instance_ = null);

    public static T? instance
    {
        get
        {
            if (instance_.IsMissing())
            {
                instance_ = AssetStore.Load<T>(typeof(T).Name);
                // The field is already set here, so Init can read the accessor without loading
                // again.
                instance_?.Init();
            }
            return instance_;
        }
    }
}
