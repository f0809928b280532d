using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>A card near the top of every screen saying that a web page could not be opened, with its address, for a few seconds.</summary>
/// <remarks>It takes no press, so play goes on under it. Nothing is built until an address fails to open.</remarks>
public sealed class LinkNotice : Component
{
    public const string nodeName = "LinkNotice";

    public const string title = "无法打开网页";

    /// <summary>Put before the address.</summary>
    public const string addressPrefix = "网址：";

    /// <summary>How long the card stays, in seconds of interface time, and the fade at its end.</summary>
    const float shownSeconds = 8f, fadeSeconds = 0.5f;

    /// <summary>Room from the screen's top edge, in interface units: below the top bar and the match's scoreboard.</summary>
    const float top = 104f;

    static LinkNotice? instance;

    Sprite? card;
    float left;

    static LinkNotice() => World.RegisterReset(static () => instance = null);

    /// <summary>Shows the card whenever the platform reports an address it could not open, from now on.</summary>
    public static void Install()
    {
        Application.urlNotOpened -= Show;
        Application.urlNotOpened += Show;
    }

    /// <summary>Whether the card is up.</summary>
    public static bool shown => instance?.card is { } c && c.node.activeInHierarchy;

    /// <summary>Shows the card for <paramref name="url"/>, in place of any address shown before.</summary>
    public static void Show(string url)
    {
        var notice = instance ??= Create();
        EngineObject.DestroyImmediate(notice.card?.node);
        notice.card = NoticeCard.Build(notice.node, "Card", title, "Address", addressPrefix + url, top);
        notice.left = shownSeconds;
        notice.node.root.SetActive(true);
    }

    static LinkNotice Create()
    {
        var root = new Node(nodeName);
        root.AddComponent<UIRoot>();
        var layer = Kit.Kit.ScreenRoot(root, "Layer", Kit.Layers.notice);
        root.KeepAcrossLoads();
        return layer.node.AddComponent<LinkNotice>();
    }

    protected override void Frame()
    {
        if (card is null)
            return;
        left -= Time.unscaledDelta;
        card.alpha = Math.Clamp(left / fadeSeconds, 0f, 1f);
        if (left <= 0f)
            node.root.SetActive(false);
    }
}
