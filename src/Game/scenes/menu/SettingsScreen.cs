using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The settings: music and effects volumes, the notifications switch, the feedback page and the leaderboard, in one card with a close cross.</summary>
public static class SettingsScreen
{
    static readonly Vector2 cardSize = new(680f, 420f);
    const float sliderWidth = 330f;
    const float rowGap = 78f;

    public static ModularSettingsLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Settings");
        var layer = screen.node.AddComponent<ModularSettingsLayer>();
        var card = Kit.Card(screen.node, "Card", new Vector2(0f, -30f), cardSize, CardStyle.Glass);
        Kit.CloseButton(card.node, new Vector2(cardSize.X / 2f - 40f, cardSize.Y / 2f - 40f), MenuContext.Back);
        Kit.Text(card.node, "Heading", "设置", TextStyle.Title, Ink.Dark, Pivot.Left, new Vector2(-cardSize.X / 2f + 40f, cardSize.Y / 2f - 42f));

        var y = cardSize.Y / 2f - 120f;
        var music = card.node.AddComponent<MusicToggleManager>();
        music.slider = SliderRow(card.node, "Music", "音乐", "music", y, out music.value);
        y -= rowGap;
        var sfx = card.node.AddComponent<SfxToggleManager>();
        sfx.slider = SliderRow(card.node, "Sfx", "音效", "volume", y, out sfx.value);
        sfx.sound = card.node.AddComponent<Volleyball.Engine.Audio.AudioSource>();
        sfx.sound.playOnAwake = false;
        sfx.sound.outputAudioMixerGroup = Volleyball.Engine.Audio.AudioMixer.sfx;
        sfx.sound.clip = UISounds.click;
        y -= rowGap;

        var notifications = Kit.Button(card.node, "Notifications", NotificationsToggleManager.baseName + " : On", ButtonStyle.Secondary,
            new Vector2(0f, y), new Vector2(cardSize.X - 80f, 62f), null, "check");
        var toggle = notifications.node.AddComponent<NotificationsToggleManager>();
        notifications.action = toggle.OnToggleNotifications;
        var view = notifications.node.AddComponent<ButtonViewUpdate>();
        view.label = notifications.label;
        view.sprite = notifications.icon;
        view.onSpriteName = "check";
        view.offSpriteName = "close";
        y -= rowGap + 6f;

        var half = (cardSize.X - 80f - 20f) / 2f;
        var feedback = Kit.Button(card.node, "Feedback", "反馈问题", ButtonStyle.Sea, new Vector2(-half / 2f - 10f, y), new Vector2(half, 62f), null, "mail");
        var bug = feedback.node.AddComponent<BugReportButton>();
        feedback.action = bug.OnSubmitBugReport;
        var bugView = feedback.node.AddComponent<ButtonViewUpdate>();
        bugView.sprite = feedback.icon;
        bugView.onSpriteName = "mail";
        bugView.offSpriteName = "lock";
        bug._buttonUpdater = bugView;

        var ranking = Kit.Button(card.node, "Leaderboard", "0 Exp", ButtonStyle.Sea, new Vector2(half / 2f + 10f, y), new Vector2(half, 62f), null, "chart");
        ranking.node.AddComponent<LeaderboardButton>().text = ranking.label;
        return ctx.Register(layer);
    }

    static Slider SliderRow(Node card, string name, string caption, string icon, float y, out Label? value)
    {
        var left = -cardSize.X / 2f + 40f;
        Kit.Icon(card, name + "Icon", icon, new Vector2(left + 18f, y), 34f, Palette.sea).depth = 3;
        Kit.Text(card, name + "Caption", caption, TextStyle.Body, Ink.Dark, Pivot.Left, new Vector2(left + 50f, y)).bold = true;
        var slider = Kit.SliderBar(card, name + "Slider", new Vector2(left + 160f + sliderWidth / 2f, y), sliderWidth, out var label);
        value = label;
        return slider;
    }
}
