using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Economy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The coupon screen: a code field, a redeem button and a status line, in one card with a close cross.</summary>
public static class CouponScreen
{
    static readonly Vector2 cardSize = new(640f, 340f);

    /// <summary>Heights of the field, the button and the status line in the card (interface units from its centre).</summary>
    const float fieldY = 35f, buttonY = -60f, statusY = -110f;

    /// <summary>The service's path; the code follows it.</summary>
    public const string couponPath = "/coupon?code=";

    public static CouponLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Coupon");
        var layer = screen.node.AddComponent<CouponLayer>();
        layer.couponUrl = HostOptions.current.serverUrl.TrimEnd('/') + couponPath;
        var card = Kit.Card(screen.node, "Card", new Vector2(0f, -30f), cardSize, CardStyle.Glass);
        var n = card.node;
        Kit.CloseButton(n, new Vector2(cardSize.X / 2f - 8f, cardSize.Y / 2f - 8f), layer.OnDone);
        Kit.Text(n, "Title", "兑换码", TextStyle.Heading, Ink.Dark, Pivot.Center, new Vector2(0f, cardSize.Y / 2f - 50f)).bold = true;

        var input = Kit.TextField(n, "Code", new Vector2(0f, fieldY), cardSize.X - 80f, "输入兑换码", 32);
        input.validation = InputField.Validation.Alphanumeric;
        input.onSubmit += _ => layer.RedeemCoupon();
        layer.input = input;

        Kit.Button(n, "Redeem", "兑换", ButtonStyle.Primary, new Vector2(0f, buttonY), new Vector2(240f, 62f), layer.RedeemCoupon, "check");
        layer.statusLabel = Kit.Paragraph(n, "Status", "", TextStyle.Caption, Ink.Dark, cardSize.X - 60f, new Vector2(0f, statusY));
        return ctx.Register(layer);
    }
}
