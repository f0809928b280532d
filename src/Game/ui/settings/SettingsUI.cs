/*
 * Holds texts looked up by key and colour pairs looked up by index. GetString fills a map from the
 * settings list as keys are asked for, and formats the stored text anew on each call.
 */
using System.Text.Json.Serialization;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.UI;

/// <summary>Keyed interface texts ("[name]" becomes the player's name) and the colour pairs of prize badges.</summary>
public sealed class SettingsUI : AssetSingleton<SettingsUI>
{
    /// <summary>One keyed text.</summary>
    public sealed class Setting
    {
        public string key = "";
        public string value = "";

        public string GetText() => TzFormat.FormatText(value);
    }

    /// <summary>The back and front colours of a layered prize sprite.</summary>
    public sealed class LayeredSpriteColor
    {
        [JsonConverter(typeof(HexColorConverter))]
        public Color colorBck = Color.white;

        [JsonConverter(typeof(HexColorConverter))]
        public Color colorFront = Color.white;
    }

    public List<Setting> settings = new();
    public List<LayeredSpriteColor> colorsForPrizes = new();

    [JsonIgnore]
    public Dictionary<string, Setting> settingsMap = new(StringComparer.Ordinal);

    /// <summary>
    /// Returns null for an unknown key, and such a miss is not remembered. Of duplicate keys the
    /// first in the list wins.
    /// </summary>
    public string? GetString(string key)
    {
        if (!settingsMap.TryGetValue(key, out var setting))
        {
            setting = settings.Find(s => s.key == key);
            if (setting is null)
                return null;
            settingsMap[key] = setting;
        }
        return setting.GetText();
    }

    /// <summary>
    /// An index outside the list takes the nearest end: with three pairs, 7 gives pair 2 and -1
    /// gives pair 0. An empty list gives a new white pair.
    /// </summary>
    public LayeredSpriteColor GetColorForPrize(int index) =>
        colorsForPrizes.Count == 0 ? new LayeredSpriteColor() : colorsForPrizes[Math.Clamp(index, 0, colorsForPrizes.Count - 1)];
}
