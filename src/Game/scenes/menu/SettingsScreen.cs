/*
 * Builds the settings card row by row, with y as the running height that each row lowers for the
 * next. The two volume managers sit on the card itself and receive their slider and value label
 * from SliderRow. The notifications and feedback buttons are made without an action, since their
 * handlers belong to components that are added to the buttons' own nodes afterwards. The finished
 * layer is registered at the end.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Economy;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The settings: music and effects volumes, the notifications switch, the feedback page, the leaderboard and the coupons, in one card with a close cross.</summary>
public static class SettingsScreen
{
    static readonly Vector2 cardSize = new(680f, 360f);
    const float sliderWidth = 330f;
    const float rowGap = 78f;

    public static ModularSettingsLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "Settings");
        var layer = screen.node.AddComponent<ModularSettingsLayer>();
        var card = Kit.Card(screen.node, "Card", new Vector2(0f, -30f), cardSize, CardStyle.Glass);
        Kit.CloseButton(card.node, new Vector2(cardSize.X / 2f - 8f, cardSize.Y / 2f - 8f), MenuContext.Back);
        // The top bar carries the screen's title.
        var y = cardSize.Y / 2f - 56f;
        // The rows are centred at 124, 46 and -32, and the bottom buttons at -116, after a
        // slightly larger step of 84.
        var music = card.node.AddComponent<MusicToggleManager>();
        music.slider = SliderRow(card.node, "Music", "音乐", "music", y, out music.value);
        y -= rowGap;
        var sfx = card.node.AddComponent<SfxToggleManager>();
        sfx.slider = SliderRow(card.node, "Sfx", "音效", "volume", y, out sfx.value);
        sfx.sound = card.node.AddComponent<Volleyball.Engine.Audio.AudioSource>();
        // Keeps the sound from playing as soon as the screen appears; the mixer group below ties
        // it to the effects channel.
        sfx.sound.playOnAwake = false;
        sfx.sound.outputAudioMixerGroup = Volleyball.Engine.Audio.AudioMixer.sfx;
        y -= rowGap;

        var notifications = Kit.Button(card.node, "Notifications", NotificationsToggleManager.baseName + " : On", ButtonStyle.Secondary,
            new Vector2(0f, y), new Vector2(cardSize.X - 80f, 62f), null, "check");
        var toggle = notifications.node.AddComponent<NotificationsToggleManager>();
        notifications.action = toggle.OnToggleNotifications;
        // Holds the button's label and icon along with the two icon names, so the view can change
        // between check and close when the switch is turned.
        var view = notifications.node.AddComponent<ButtonViewUpdate>();
        view.label = notifications.label;
        view.sprite = notifications.icon;
        view.onSpriteName = "check";
        view.offSpriteName = "close";
        y -= rowGap + 6f;

        // Three equal buttons with gaps of 20 and margins of 40: (680 - 80 - 40) / 3 is about
        // 186.7. The outer centres lie at about 206.7 either side, so the row ends at 300, 40
        // short of the card's edge.
        var third = (cardSize.X - 80f - 40f) / 3f;
        var feedback = Kit.Button(card.node, "Feedback", "反馈问题", ButtonStyle.Sea, new Vector2(-third - 20f, y), new Vector2(third, 62f), null, "mail");
        var bug = feedback.node.AddComponent<BugReportButton>();
        feedback.action = bug.OnSubmitBugReport;
        // Only the icon is handed over, not the label, so the caption stays as it is while the
        // icon changes between mail and lock.
        var bugView = feedback.node.AddComponent<ButtonViewUpdate>();
        bugView.sprite = feedback.icon;
        bugView.onSpriteName = "mail";
        bugView.offSpriteName = "lock";
        bug._buttonUpdater = bugView;

        var ranking = Kit.Button(card.node, "Leaderboard", "0 Exp", ButtonStyle.Sea, new Vector2(0f, y), new Vector2(third, 62f), null, "chart");
        ranking.node.AddComponent<LeaderboardButton>().text = ranking.label;
        Kit.Button(card.node, "Coupons", "兑换码", ButtonStyle.Sea, new Vector2(third + 20f, y), new Vector2(third, 62f), MenuContext.Open<Volleyball.Game.Economy.CouponLayer>, "gift");
        return ctx.Register(layer);
    }

    /// <summary>
    /// Lays one row out from the card's left margin at -300: icon centred at -282, caption from
    /// -250, slider from -140 to 190. A caption thus has 110 units before it reaches the slider.
    /// The value label is made by Kit.SliderBar and passed on through the out parameter.
    /// </summary>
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
