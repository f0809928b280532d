using Volleyball.Engine;
using Volleyball.Engine.Assets;

namespace Volleyball.Game.Development;

/// <summary>A data asset loaded by name on first use and kept; null when there is none.</summary>
sealed class OptionalAsset<T> where T : class
{
    readonly string name;
    T? value_;
    bool loaded;

    public OptionalAsset(string name)
    {
        this.name = name;
        World.RegisterReset(() => (value_, loaded) = (null, false));
    }

    public T? value
    {
        get
        {
            if (!loaded)
            {
                loaded = true;
                value_ = AssetStore.Load<T>(name);
            }
            return value_;
        }
    }
}
