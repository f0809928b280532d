/*
 * Drives the coupon screen with taps and keys and checks its status text and the player's
 * balances. Open reaches the screen and points it at a test server, Redeem types and submits a
 * code, and AwaitAnswer steps frames until the request is over. Behind the screen stands the real
 * server, one that drops connections, or one that holds back a nonsense reply. The two theories at
 * the end leave the screen out and call Answer and Split directly.
 */
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.Core;
using Volleyball.Game.Tests.UI;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.Economy;

/// <summary>Redeeming codes on the coupon screen, against the real server and against a server that is down or talks nonsense.</summary>
[Collection("World")]
public sealed class CouponTests
{
    const string status = "Coupon/Card/Status";

    /// <summary>
    /// Needs the menu to be where the Skills column can be tapped. The address is replaced before
    /// any code is submitted, so requests go to the test's server.
    /// </summary>
    static CouponLayer Open(MenuHost m, string couponUrl)
    {
        m.Tap("Skills/Column/Settings");
        m.Tap("Settings/Card/Coupons");
        Assert.Equal("Coupon", m.top);
        var layer = m.Get<CouponLayer>("Coupon");
        layer.couponUrl = couponUrl;
        return layer;
    }

    static void Redeem(MenuHost m, string code)
    {
        var layer = m.Get<CouponLayer>("Coupon");
        m.Tap("Coupon/Card/Code");
        // The field may still hold the code from an earlier Redeem, so it is emptied one key at a
        // time; otherwise the new code would be appended to the old one. An empty field skips the
        // loop.
        while (layer.code.Length > 0)
            m.host.Key(Volleyball.Engine.Key.Backspace, 2);
        m.host.Type(code, 2);
        m.Tap("Coupon/Card/Redeem");
    }

    static void AwaitAnswer(MenuHost m)
    {
        var layer = m.Get<CouponLayer>("Coupon");
        // A request that never ends fails the test after about 30 seconds of waiting instead of
        // hanging it.
        Network.AwaitWhile(m, () => layer.inRequest);
    }

    [Fact]
    public async Task A_diamond_code_credits_once_on_the_real_server_then_reads_already_redeemed()
    {
        await using var server = await CouponService.Start("diABCDE 300\nSUMMER25 25\n");
        using var m = new MenuHost();
        var model = PlayerSettings.instance!.model;
        var coins = model.coins;
        Open(m, server.couponUrl);

        Redeem(m, "diABCDE");
        // Read before any wait, so it shows that the checking text appears as soon as the code is
        // submitted.
        Assert.Equal(CouponLayer.checkingText, m.Text(status));
        AwaitAnswer(m);
        Assert.Equal("Coupon redeemed, added 300 (diamonds)", m.Text(status));
        Assert.Equal(300, model.diamonds);

        Redeem(m, "diABCDE");
        AwaitAnswer(m);
        Assert.Equal("Coupon already redeemed", m.Text(status));
        Redeem(m, "NOSUCHCODE");
        AwaitAnswer(m);
        Assert.Equal("Wrong coupon code, please check and try again", m.Text(status));
        // Neither the repeated code nor the unknown one adds anything: diamonds stay at 300 rather
        // than 600, and the other two balances are untouched.
        Assert.Equal((300, coins, 0), (model.diamonds, model.coins, model.zandrelDollars));
        // The code is escaped: the space becomes %20, & becomes %26 and = becomes %3D. Unescaped,
        // "&c=1" would reach the server as a separate query parameter. The second argument ends up
        // as ts.
        Assert.Equal("http://h/coupon?code=A%20B%26c%3D1&ts=5", new CouponLayer { couponUrl = "http://h/coupon?code=" }.RequestUrl("A B&c=1", 5));
        m.Escape();
        Assert.Equal("Settings", m.top);
    }

    [Fact]
    public void With_the_server_down_the_error_text_shows_and_nothing_is_credited()
    {
        using var m = new MenuHost();
        using var down = new DeadServer();
        Open(m, down.url + "/coupon?code=");
        Redeem(m, "diABCDE");
        AwaitAnswer(m);
        Assert.Equal(CouponLayer.errorText, m.Text(status));
        Assert.Equal(0, PlayerSettings.instance!.model.diamonds);
    }

    [Fact]
    public void While_a_code_is_checked_the_screen_stays_and_a_nonsense_answer_credits_nothing()
    {
        using var odd = new OddService("<html>ok</html>");
        using var m = new MenuHost();
        var coins = PlayerSettings.instance!.model.coins;
        Open(m, odd.couponUrl);
        Redeem(m, "SUMMER25");
        // Waits up to 400 × 5 ms, about two seconds, for the connection to be accepted, so the
        // second tap below surely falls while the first request is open.
        for (var i = 0; i < 400 && !odd.asked; i++)
            Thread.Sleep(5);

        // A second submit during a request only changes the status to the busy text.
        m.Tap("Coupon/Card/Redeem");
        Assert.Equal(CouponLayer.busyText, m.Text(status));
        // The back key asks to wait instead of dropping a code that may already be spent.
        m.Escape();
        Assert.Equal("Dialog", m.top);
        Assert.Equal("In Request", m.Text("Dialog/Frame/Card/TitleBand/Title"));
        m.Tap("Dialog/Frame/Card/Body/Ok");
        Assert.Equal("Coupon", m.top);

        // Only now is the reply sent. It is neither an amount nor a known word, so the error text
        // follows and the coins stay as they were.
        odd.release.SetResult();
        AwaitAnswer(m);
        Assert.Equal(CouponLayer.errorText, m.Text(status));
        Assert.Equal(coins, PlayerSettings.instance!.model.coins);
        m.Escape();
        Assert.Equal("Settings", m.top);
    }

    [Fact]
    public void The_settings_title_stays_with_the_settings_screen()
    {
        using var m = new MenuHost();
        m.Tap("Skills/Column/Settings");
        var bar = m.Get<TopNavigationLayer>("TopBar");
        Assert.True(bar.node.activeSelf);
        m.Tap("Settings/Card/Coupons");
        // The top bar's node is switched off while the coupon screen is up and on again once
        // Escape leads back to the settings.
        Assert.Equal(("Coupon", false), (m.top, bar.node.activeSelf));
        m.host.Key(Volleyball.Engine.Key.Escape, 2);
        Assert.Equal(("Settings", true), (m.top, bar.node.activeSelf));
    }

    [Fact]
    public void An_empty_code_asks_for_one_sends_nothing_and_keeps_the_screen()
    {
        using var m = new MenuHost();
        using var down = new DeadServer();
        var layer = Open(m, down.url + "/coupon?code=");
        Redeem(m, "");
        Assert.Equal(CouponLayer.needCodeText, m.Text(status));
        // Checked right after the tap with no waiting, so false means that no request was begun,
        // not that one has ended.
        Assert.False(layer.inRequest);
        Assert.Equal("Coupon", m.top);
        // The field's own submit key takes the same way.
        m.Get<Volleyball.Engine.Widgets.Label>(status).text = "";
        m.Tap("Coupon/Card/Code");
        m.host.Key(Volleyball.Engine.Key.Enter, 2);
        Assert.Equal(CouponLayer.needCodeText, m.Text(status));
        Assert.False(layer.inRequest);
        Assert.Equal("Coupon", m.top);
    }

    /// <summary>
    /// Spaces around an amount are accepted, so " 42 " credits 42, and "0" counts as redeemed while
    /// adding nothing. The words are case-sensitive: "no" means a wrong code but "No" is an error.
    /// A negative number, letters, an empty or null reply, and 99999999999, which is beyond the int
    /// range, all give the error text and leave the balance alone.
    /// </summary>
    [Theory]
    [InlineData("250", CurrencyType.diamonds, "Coupon redeemed, added 250 (diamonds)", 250)]
    [InlineData(" 42 ", CurrencyType.coins, "Coupon redeemed, added 42 (coins)", 42)]
    [InlineData("0", CurrencyType.tzdollars, "Coupon redeemed, added 0 (tzdollars)", 0)]
    [InlineData("redeemed", CurrencyType.coins, CouponLayer.redeemedText, 0)]
    [InlineData("no", CurrencyType.coins, CouponLayer.wrongText, 0)]
    [InlineData("No", CurrencyType.coins, CouponLayer.errorText, 0)]
    [InlineData("-5", CurrencyType.coins, CouponLayer.errorText, 0)]
    [InlineData("ab", CurrencyType.coins, CouponLayer.errorText, 0)]
    [InlineData("99999999999", CurrencyType.coins, CouponLayer.errorText, 0)]
    [InlineData("", CurrencyType.coins, CouponLayer.errorText, 0)]
    [InlineData(null, CurrencyType.coins, CouponLayer.errorText, 0)]
    public void Each_reply_has_its_text_and_only_an_amount_credits(string? reply, CurrencyType currency, string text, int credited)
    {
        using var g = new GameHost();
        var wallet = PlayerSettings.instance!.wallet;
        var before = wallet.CurrencyCount(currency);
        Assert.Equal(text, CouponLayer.Answer(reply, currency));
        Assert.Equal(before + credited, wallet.CurrencyCount(currency));
    }

    /// <summary>
    /// A recognised prefix is cut off before sending: "zdABCDEFG" goes out as "ABCDEFG" for
    /// tzdollars. The six-character "zdABCD" is too short and stays whole as a coin code, while the
    /// seven-character "diABCDE" is long enough. Upper-case "ZD" is not a prefix, and a code
    /// without one means coins.
    /// </summary>
    [Theory]
    [InlineData("zdABCDEFG", "ABCDEFG", CurrencyType.tzdollars)]
    [InlineData("zdABCD", "zdABCD", CurrencyType.coins)]
    [InlineData("ZDABCDEFG", "ZDABCDEFG", CurrencyType.coins)]
    [InlineData("diABCDE", "ABCDE", CurrencyType.diamonds)]
    [InlineData("SUMMER25", "SUMMER25", CurrencyType.coins)]
    public void A_long_code_picks_its_currency_by_its_first_two_letters(string typed, string sent, CurrencyType currency) =>
        Assert.Equal((sent, currency), CouponLayer.Split(typed));
}
