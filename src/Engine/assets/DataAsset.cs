namespace Volleyball.Engine.Assets;

/// <summary>Base of data assets: objects whose field values are authored as JSON and loaded by name.</summary>
public abstract class DataAsset
{
    /// <summary>The name the asset was loaded under.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string name = "";
}

/// <summary>A data asset that could not be read: names the file and, where known, the field.</summary>
public sealed class AssetException(string message, Exception? inner = null) : Exception(message, inner);
