/*
 * Assembles the whole menu scene when the scene system calls the registered Build. World,
 * character preview, audio and services come first, then the interface root with its navigator,
 * and then each screen builder runs against one shared MenuContext. Screens find each other either
 * through values passed on here or by asking the navigator for a registered type, which makes the
 * order of the calls matter.
 */
using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Career;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.SceneBuilders;

/// <summary>Builds the menu scene: the beach behind, the character preview, the music, and every menu screen under one navigator.</summary>
public static class MenuScene
{
    public const string sceneName = ScreenNavigation.menuScene;

    /// <summary>
    /// Only stores the builder under the scene's name; nothing is made until that scene is loaded.
    /// </summary>
    public static void Register() => Scenes.Register(sceneName, Build);

    public static void Build(Scene scene)
    {
        var world = MenuBackdrop.Build();
        // The preview is made before the navigator, whose start-up shows the first screen over it.
        var view = CharacterViewBuilder.Build();
        BuildAudio();
        new Node("ScreenNavigation").AddComponent<ScreenNavigation>();
        var services = new Node("PlatformServices");
        services.AddComponent<Economy.NotificationsStart>();
        services.AddComponent<Economy.SocialAuthentication>();

        var ui = new Node("Interface");
        ui.AddComponent<UIRoot>();
        var navigator = WidgetTools.Add<MenuNavigator>(ui, "Navigator");
        var ctx = new MenuContext { uiRoot = ui, navigator = navigator };

        var templates = WidgetTools.AddNode(ui, "Templates");
        // The parent is switched off, so templates under it stay inactive in the hierarchy
        // whatever their own state.
        templates.SetActive(false);
        navigator.loadingLayerTemplate = LoadingCoverBuilder.Build(templates);

        // Must come before the screens, because some of them copy ctx.topBar while they build and
        // would otherwise keep null.
        ctx.topBar = ctx.Register(Kit.TopBar(ui), isScreen: false);
        ctx.Register(view, isScreen: false);
        var skills = SkillsScreen.Build(ctx);
        navigator.startLayer = skills.node;
        CareerMapScreen.Build(ctx);
        NameAndCountryScreen.Build(ctx);
        // Built after NameAndCountryScreen, whose layer it looks up. The result is shared by the
        // skills screen here and the classic menu below.
        var looks = LookEditorScreen.Build(ctx);
        skills.characterChoice = looks;
        SettingsScreen.Build(ctx);
        CoachShopScreen.Build(ctx);
        ShopScreen.Build(ctx);
        CurrencyScreen.Build(ctx);
        CouponScreen.Build(ctx);
        PlayersShopScreen.Build(ctx);
        skills.training = TrainingScreen.Build(ctx);
        SplitScreenScreen.Build(ctx);
        IntroScreen.Build(ctx, view);
        StylesScreen.Build(ctx, view);
        NotificationsScreen.Build(ctx);
        TableTennisCareerScreen.Build(ctx);
        LeagueScreen.Build(ctx);
        // The bracket is the argument, so it is built and registered before the select screen that
        // leads to it.
        TournamentScreens.BuildSelect(ctx, TournamentScreens.BuildBracket(ctx));
        // Relies on skills.training having been set above.
        skills.training.workout = WorkoutScreen.Build(ctx, view);
        SpecialSkillsScreen.Build(ctx);
        HostedMatchScreen.Build(ctx, world);
        var classic = ClassicMenuScreen.Build(ctx);
        classic.characterChoice = looks;
        InboxScreen.Build(ctx);
        classic.achivementDialog = AchievementScreen.Build(ctx).node;
        classic.adLayer = AdMessageScreen.Build(ctx).node;
        // The lobby is built first and passed in. OnlineScreen also asks the navigator for the
        // shop and skill layers, so the builders that register those have to run earlier.
        OnlineScreen.Build(ctx, LobbyScreen.Build(ctx));
        RankingsScreen.Build(ctx);
        TrainingDialogsScreen.Build(ui);
        ctx.Register(DialogScreen.Build(ui));
    }

    /// <summary>
    /// Makes one looping source on the music group, with MenuAudio and the scene's listener on the
    /// same node.
    /// </summary>
    static void BuildAudio()
    {
        var n = new Node("MenuAudio");
        var source = n.AddComponent<AudioSource>();
        source.loop = true;
        source.outputAudioMixerGroup = AudioMixer.music;
        // Enabled on the first frame, once the saved levels are on the mixer.
        source.enabled = false;
        var audio = n.AddComponent<MenuAudio>();
        audio.source = source;
        audio.listener = n.AddComponent<AudioListener>();
    }
}
