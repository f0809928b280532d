/*
 * Maps English country names to the Chinese nicknames that the tutorial's greeting shows, with the
 * unchanged name as the fallback for a country without an entry.
 */
namespace Volleyball.Game.Match;

public sealed partial class VMatchTutorial
{
    /// <summary>
    /// Keys compare by ordinal, so case and spelling must match the name passed in: "US" gives 卡伦,
    /// while "us" or "United States" comes back unchanged.
    /// </summary>
    static readonly Dictionary<string, string> nicknames = new(StringComparer.Ordinal)
    {
        ["Germany"] = "小车",
        ["Australia"] = "小澳",
        ["India"] = "小印",
        ["Czech"] = "捷哥",
        ["US"] = "卡伦",
        ["Japan"] = "欧桑",
        ["Italy"] = "小萨",
        ["Vietnam"] = "大树",
        ["Sweden"] = "登登",
        ["Poland"] = "小七",
        ["France"] = "小发",
        ["Hungary"] = "小亨",
        ["Korea"] = "白菜",
        ["UK"] = "马特",
        ["Austria"] = "小奥",
        ["Denmark"] = "小丹",
        ["Brazil"] = "小巴",
        ["Malaysia"] = "小马",
        ["Russia"] = "熊熊",
        ["China"] = "九州",
        ["Singapore"] = "小新",
        ["Indonesia"] = "阿岛",
        ["Romania"] = "罗巴",
        ["Spain"] = "大牛",
        ["Canada"] = "小加",
    };

    /// <summary>The friendly nickname of a country in the greeting; other names as they are.</summary>
    public static string CN_TS(string country) => nicknames.TryGetValue(country, out var n) ? n : country;
}
