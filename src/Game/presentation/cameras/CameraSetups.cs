using Volleyball.Engine;
using Volleyball.Engine.Assets;

namespace Volleyball.Game.Presentation;

/// <summary>Where the match cameras stand in each situation: alternative camera sets, overrides that win over every set, and the shake.</summary>
public sealed partial class CameraSetups : DataAsset
{
    /// <summary>Resource name of the asset.</summary>
    public const string assetName = "CameraSetups";

    static CameraSetups? instance_;

    public List<CameraSetup> setups = new();
    public CameraSetup overrides = new();
    public ShakeParams shakeParams = new();

    public static CameraSetups instance
    {
        get
        {
            if (instance_ is null || instance_.isUnloaded)
            {
                instance_ = AssetStore.Load<CameraSetups>(assetName) ?? new CameraSetups();
                World.RegisterReset(static () => instance_ = null);
            }
            return instance_;
        }
        set => instance_ = value;
    }

    /// <summary>The camera set at <paramref name="index"/>, wrapped by the number of sets; an empty set when there are none.</summary>
    public CameraSetup GetCameraSetup(int index) =>
        setups.Count == 0 ? overrides : setups[((index % setups.Count) + setups.Count) % setups.Count];

    /// <summary>The override for the position, else the entry of the active set; null when neither serves it.</summary>
    public SingleCameraSetup? GetSingleCameraSetup(int index, CameraPosition position) =>
        overrides.GetSingleCameraSetup(position) ?? GetCameraSetup(index).GetSingleCameraSetup(position);
}
