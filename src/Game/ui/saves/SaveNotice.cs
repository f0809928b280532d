using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.UI;

/// <summary>Small notices over every screen about the saves: at the bottom left, progress that is not being saved while
/// saving fails; at the top, on the first screen only, the damaged settings file that was set aside at start.</summary>
/// <remarks>They take no press, so play goes on under them. Nothing is built until there is something to say.</remarks>
public sealed class SaveNotice : Component
{
    public const string nodeName = "SaveNotice";

    public const string failingText = "进度未保存：磁盘已满或不可写";

    public const string damagedTitle = "存档已损坏，游戏已重新开始";

    /// <summary>Put before the path of the file kept.</summary>
    public const string keptAs = "损坏的存档已另存为：";

    /// <summary>How long the damaged-file card stays, in seconds of interface time, and the fade at its end.</summary>
    const float damagedSeconds = 12f, fadeSeconds = 0.5f;

    /// <summary>Room from the screen's edges, in interface units.</summary>
    /// <remarks>The pill stays short of the match's timing bar, whose left end lies 370 units in.</remarks>
    const float margin = 16f;

    const float pillHeight = 40f, padding = 12f;
    const float markSize = NoticeCard.markSize, markGap = NoticeCard.markGap;

    static SaveNotice? instance;

    Sprite? failing, damaged;
    float damagedLeft;

    static SaveNotice() => World.RegisterReset(static () => instance = null);

    /// <summary>Follows the store's saves from now on, and shows the damaged-file card if the store set one aside.</summary>
    public static void Install()
    {
        Preferences.saveFailingChanged -= OnSaveFailingChanged;
        Preferences.saveFailingChanged += OnSaveFailingChanged;
        if (Preferences.setAsidePath is { } kept)
            Ensure().ShowDamaged(kept);
        if (Preferences.saveFailing)
            OnSaveFailingChanged(true);
    }

    /// <summary>Whether the notice that progress is not being saved is up.</summary>
    public static bool failingShown => instance?.failing is { } f && f.node.activeInHierarchy;

    /// <summary>Whether the damaged-file card is up.</summary>
    public static bool damagedShown => instance?.damaged is { } d && d.node.activeInHierarchy;

    static void OnSaveFailingChanged(bool failingNow)
    {
        if (failingNow)
            Ensure().ShowFailing();
        else
            instance?.HideFailing();
    }

    static SaveNotice Ensure()
    {
        if (instance is not null)
            return instance;
        var root = new Node(nodeName);
        root.AddComponent<UIRoot>();
        var layer = Kit.Kit.ScreenRoot(root, "Layer", Layers.notice);
        root.KeepAcrossLoads();
        return instance = layer.node.AddComponent<SaveNotice>();
    }

    void ShowFailing()
    {
        failing ??= BuildFailing(node);
        failing.node.SetActive(true);
        Show();
    }

    void HideFailing()
    {
        failing?.node.SetActive(false);
        Arrange();
    }

    void ShowDamaged(string kept)
    {
        damaged ??= NoticeCard.Build(node, "Damaged", damagedTitle, "Kept", keptAs + kept, margin + 8f);
        damaged.alpha = 1f;
        damaged.node.SetActive(true);
        damagedLeft = damagedSeconds;
        Show();
    }

    void Show()
    {
        node.root.SetActive(true);
        Arrange();
    }

    /// <summary>Rests the whole layer when no notice is up.</summary>
    void Arrange()
    {
        if (failing?.node.activeSelf != true && damaged?.node.activeSelf != true)
            node.root.SetActive(false);
    }

    protected override void Frame()
    {
        if (damaged is null || !damaged.node.activeSelf)
            return;
        damagedLeft -= Time.unscaledDelta;
        damaged.alpha = Math.Clamp(damagedLeft / fadeSeconds, 0f, 1f);
        if (damagedLeft > 0f)
            return;
        damaged.node.SetActive(false);
        Arrange();
    }

    static Sprite BuildFailing(Node layer)
    {
        var pill = Kit.Kit.Rounded(layer, "Failing", Vector2.Zero, new Vector2(300f, pillHeight), Palette.danger.WithAlpha(0.94f), 24);
        pill.pivot = Pivot.Left;
        Kit.Kit.PinBottom(Kit.Kit.PinLeft(pill, margin), margin);
        Kit.Kit.Shadow(pill);
        NoticeCard.Mark(pill.node, Palette.danger, new Vector2(padding + markSize / 2f, 0f));
        var text = Kit.Kit.Text(pill.node, "Text", failingText, TextStyle.Caption, Ink.Light, Pivot.Left, new Vector2(padding + markSize + markGap, 0f));
        text.bold = true;
        pill.width = padding + markSize + markGap + text.printedSize.X + padding + 4f;
        return pill;
    }
}
