using System.Globalization;

namespace Volleyball.Game.Career;

/// <summary>A date as the Chinese (PRC) culture writes the pattern "dddd, dd MMMM yyyy", whatever the device's language.</summary>
public static class ChineseDate
{
    static readonly string[] weekdays = ["星期日", "星期一", "星期二", "星期三", "星期四", "星期五", "星期六"];
    static readonly string[] months = ["一月", "二月", "三月", "四月", "五月", "六月", "七月", "八月", "九月", "十月", "十一月", "十二月"];

    public static string Format(DateTime date) =>
        weekdays[(int)date.DayOfWeek] + ", " + date.Day.ToString("00", CultureInfo.InvariantCulture) + " " + months[date.Month - 1] + " " +
        date.Year.ToString("0000", CultureInfo.InvariantCulture);
}
