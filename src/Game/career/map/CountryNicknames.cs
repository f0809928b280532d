namespace Volleyball.Game.Career;

/// <summary>The short Chinese nicknames the career's texts give to countries.</summary>
public static class CountryNicknames
{
    static readonly Dictionary<string, string> nicknames = new(StringComparer.Ordinal)
    {
        ["Australia"] = "小澳",
        ["Austria"] = "小奥",
        ["Brazil"] = "小巴",
        ["Canada"] = "小加",
        ["Denmark"] = "小丹",
        ["France"] = "小发",
        ["Germany"] = "小车",
        ["China"] = "九州",
        ["Vietnam"] = "大树",
        ["Hungary"] = "小亨",
        ["India"] = "小印",
        ["Indonesia"] = "阿岛",
        ["Italy"] = "小萨",
        ["Japan"] = "欧桑",
        ["Malaysia"] = "小马",
        ["Poland"] = "小七",
        ["UK"] = "马特",
        ["Romania"] = "罗巴",
        ["Russia"] = "熊熊",
        ["Singapore"] = "小新",
        ["Korea"] = "白菜",
        ["Spain"] = "大牛",
        ["Sweden"] = "登登",
        ["Czech"] = "捷哥",
        ["US"] = "卡伦",
    };

    /// <summary>The nickname of an English country name; any other text unchanged.</summary>
    public static string CN_TS(string countryName) => nicknames.TryGetValue(countryName, out var n) ? n : countryName;
}
