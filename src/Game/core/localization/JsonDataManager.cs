namespace Volleyball.Game.Core;

/// <summary>The localisation texts, read from the "UILanguageTextConfig" asset and looked up by key and scene position.</summary>
public sealed class JsonDataManager : Singleton2<JsonDataManager>
{
    public const string assetName = "UILanguageTextConfig";

    /// <summary>The table as read; null until parsed or when the asset is missing.</summary>
    public JsonLocalizationModel? localizationModel;

    readonly List<Dictionary<string, string[]?>> scenes = new();

    JsonDataManager()
    {
    }

    /// <summary>Reads the table and builds one lookup per scene position; of two texts with one key the first wins.</summary>
    public void ParseLocalizationData()
    {
        scenes.Clear();
        localizationModel = AssetsManager.Instance.GetAsset<JsonLocalizationModel>(assetName);
        foreach (var scene in localizationModel?.AllData ?? [])
        {
            var texts = new Dictionary<string, string[]?>(StringComparer.Ordinal);
            foreach (var entry in scene?.Data ?? [])
                if (entry?.TextName is { } key)
                    texts.TryAdd(key, entry.TextLanguage);
            scenes.Add(texts);
        }
    }

    /// <summary>The text of <paramref name="TextName"/> in every language, or null when the scene position or the key is not in the table.</summary>
    public string[]? FindLocalizationText(string TextName, int scenceID)
    {
        if (scenceID < 0 || scenceID >= scenes.Count)
            return null;
        return scenes[scenceID].TryGetValue(TextName, out var texts) ? texts : null;
    }
}
