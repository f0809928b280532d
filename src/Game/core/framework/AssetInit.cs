using Volleyball.Engine.Assets;

namespace Volleyball.Game.Core;

/// <summary>Data asset with an initialisation that its singleton accessor runs after each load.</summary>
public abstract class AssetInit : DataAsset
{
    public virtual void Init()
    {
    }
}
