namespace Volleyball.Engine.Assets;

/// <summary>Base of data assets: objects whose field values are authored as JSON and loaded by name.</summary>
public abstract class DataAsset
{
    /// <summary>The name the asset was loaded under.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string name = "";

    /// <summary>Set once the store has dropped this asset; holders reload it by name.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool isUnloaded { get; internal set; }
}

/// <summary>Missing checks for data assets, as for engine objects.</summary>
public static class DataAssetExtensions
{
    /// <summary>Null or unloaded.</summary>
    public static bool IsMissing([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] this DataAsset? asset) => asset is null || asset.isUnloaded;
}

/// <summary>A data asset that could not be read: names the file and, where known, the field.</summary>
public sealed class AssetException(string message, Exception? inner = null) : Exception(message, inner);
