using Volleyball.Engine;
using Volleyball.Engine.Assets;

namespace Volleyball.Game.Core;

/// <summary>Data-asset singleton: the asset named after type T, loaded on first access and again after the store dropped it.</summary>
public abstract class AssetSingleton<T> : DataAsset where T : AssetSingleton<T>
{
    static T? instance_;

    static AssetSingleton() => World.RegisterReset(static () => instance_ = null);

    public static T? instance
    {
        get
        {
            if (instance_.IsMissing())
                instance_ = AssetStore.Load<T>(typeof(T).Name);
            return instance_;
        }
    }
}
