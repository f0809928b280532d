using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

/// <summary>The data asset of shot animation descriptors, one per shot type.</summary>
public sealed partial class AnimationConfig : DataAsset
{
    /// <summary>Resource name of the asset.</summary>
    public const string assetName = "AnimationConfig";

    static AnimationConfig? instance_;

    public List<ShotDescriptor> shots = new();

    public static AnimationConfig instance
    {
        get
        {
            if (instance_ is null)
            {
                instance_ = AssetStore.Load<AnimationConfig>(assetName) ?? new AnimationConfig();
                World.RegisterReset(Forget);
            }
            return instance_;
        }
        set
        {
            instance_ = value;
            World.RegisterReset(Forget);
        }
    }

    static void Forget() => instance_ = null;

    /// <summary>The first descriptor of the type; a missing type gets an empty descriptor, added once.</summary>
    public ShotDescriptor GetDescriptor(VolleyballShotType shotType)
    {
        foreach (var s in shots)
            if (s.type == shotType)
                return s;
        var added = new ShotDescriptor { type = shotType };
        shots.Add(added);
        return added;
    }

    // The descriptors are written by the calibration run, not from the running game.
    public void SyncWithDisk() { }
}
