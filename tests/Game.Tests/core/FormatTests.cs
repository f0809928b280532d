/*
 * Pins down the text forms the game shows for prices, percentages, times and names, mostly as
 * tables of input and expected output. The helpers are called directly; only the name placeholder
 * and the timestamps need a GameHost, for the player settings and the clock.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Core;

public sealed class FormatTests
{
    /// <summary>
    /// A single space goes before the last three digits and nowhere else, so 1234567 gives "1234
    /// 567". The group keeps its zeros: 1005 gives "1 005".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1 000")]
    [InlineData(1050, "1 050")]
    [InlineData(1005, "1 005")]
    [InlineData(12345, "12 345")]
    [InlineData(1234567, "1234 567")]
    public void Prices(int price, string text) => Assert.Equal(text, TzFormat.FormatPrice(price));

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they give true halves: 12.5 goes down to 12 and 37.5
    /// up to 38.
    /// </summary>
    [Theory]
    [InlineData(0.456f, "46")]
    [InlineData(1f, "100")]
    [InlineData(0.125f, "12")]
    [InlineData(0.375f, "38")]
    public void Percentages_round_halves_to_even(float p, string text) => Assert.Equal(text, TzFormat.FormatPercent(p));

    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(10, "10")]
    [InlineData(125, "125")]
    public void Time_parts(int time, string text) => Assert.Equal(text, TzFormat.FormatTime(time));

    /// <summary>
    /// Hours appear only from one hour on. One day and 02:03:04 loses the day instead of showing 26
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 59, "00:59")]
    [InlineData(0, 0, 59, 59, "59:59")]
    [InlineData(0, 1, 0, 0, "01:00:00")]
    [InlineData(1, 2, 3, 4, "02:03:04")]
    public void Time_spans_drop_whole_days(int d, int h, int m, int s, string text) =>
        Assert.Equal(text, TzFormat.FormatTimeSpan(new TimeSpan(d, h, m, s)));

    /// <summary>
    /// Parts that are zero are left out, and a span of zero gives an empty text. Without seconds
    /// the trailing space stays, and "and" appears only when something precedes the seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 30, 0, false, "1h 30m ")]
    [InlineData(0, 0, 2, 5, true, "2m and 5s")]
    [InlineData(0, 0, 0, 5, true, "5s")]
    [InlineData(1, 0, 0, 5, false, "1d 5s")]
    [InlineData(0, 0, 0, 0, true, "")]
    public void Human_time_spans(int d, int h, int m, int s, bool useAnd, string text) =>
        Assert.Equal(text, TzFormat.FormatTimeSpanHuman(new TimeSpan(d, h, m, s), "h", "m", "s", useAnd));

    [Fact]
    public void Names_and_lists()
    {
        Assert.Equal("00007", TzFormat.IndexName(7));
        Assert.Equal("123456", Tz.NameForIndex(123456));
        Assert.Equal("A", TzFormat.FirstLetterToUpper("a"));
        Assert.Equal("Abc", TzFormat.FirstLetterToUpper("abc"));
        Assert.Equal("", TzFormat.FirstLetterToUpper(""));
        Assert.Null(TzFormat.FirstLetterToUpper(null));
        Assert.Equal("a,b,c", TzFormat.Implode(["a", "b", "c"], ","));
        // A leading empty item brings no separator with it.
        Assert.Equal("a", TzFormat.Implode(["", "a"], ","));
        // No games played gives 0 where a plain division would give NaN.
        Assert.Equal(0f, TzFormat.WinPercent(0, 0));
        Assert.Equal(0.75f, TzFormat.WinPercent(3, 1));
    }

    [Fact]
    public void The_player_name_placeholder_takes_the_shown_name()
    {
        using var g = new GameHost();
        Assert.Equal("你好，玩家！", TzFormat.FormatText("你好，[name]！"));
    }

    [Fact]
    public void Timestamps_count_local_seconds_whatever_the_zone()
    {
        using var g = new GameHost();
        // One day and ten seconds after the local epoch, 86400 + 10. Converting to UTC for the
        // clock lets the same local time come back in any zone.
        var local = new DateTime(1970, 1, 2, 0, 0, 10, DateTimeKind.Unspecified);
        WallClock.Set(TimeZoneInfo.ConvertTimeToUtc(local, TimeZoneInfo.Local));
        Assert.Equal(86410L, Tz.UnixTimestamp());
        Assert.Equal(86410L, Tz.Timestamp());
    }
}
