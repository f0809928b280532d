using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.UI;

namespace Volleyball.Workbench.Developer;

/// <summary>One developer scene per menu screen: the menu scene opened on that screen, for the screenshots.</summary>
public static class MenuShots
{
    /// <summary>Shot name, the screen node to open (null: the home screen), and whether it opens over the screen below.</summary>
    static readonly (string name, string? screen, bool modal)[] screens =
    [
        ("Menu-Home", null, false),
        ("Menu-HomeOnlineOpen", onlineOpen, false),
        ("Menu-Settings", "Settings", false),
        ("Menu-Inbox", "Inbox", true),
        ("Menu-ExitQuestion", "Dialog", true),
        ("Menu-CareerMap", "CareerMap", false),
        ("Menu-LookEditor", "CharacterChoice", false),
        ("Menu-NameAndCountry", NameAndCountryScreen.nodeName, false),
        ("Menu-CoachShop", "CoachShop", false),
        ("Menu-PlayersShop", "PlayersShop", false),
        ("Menu-ClassicMenu", "ClassicMenu", false),
        ("Menu-ClassicSettings", "ClassicSettings", false),
        ("Menu-QuickMatch", "QuickMatch", false),
        ("Menu-SplitScreen", "SplitScreen", false),
        ("Menu-Intro", "Intro", false),
        ("Menu-Styles", "Styles", false),
        ("Menu-Shop", "Shop", false),
        ("Menu-Currency", "Currency", true),
        ("Menu-Coupon", "Coupon", false),
        ("Menu-Achievement", "Achievement", true),
        ("Menu-AdMessage", "AdMessage", true),
        ("Menu-Online", "Online", false),
        ("Menu-Lobby", "Lobby", false),
        ("Menu-Rankings", "Rankings", false),
        ("Menu-TableTennisCareer", TableTennisCareerScreen.nodeName, false),
        ("Menu-League", LeagueScreen.nodeName, false),
        ("Menu-Tournaments", TournamentScreens.selectName, false),
    ];

    /// <summary>The home screen once the first stage group is passed: online play is open.</summary>
    const string onlineOpen = "OnlineOpen";

    public static IEnumerable<(string name, Action<Scene> build)> All()
    {
        foreach (var (name, screen, modal) in screens)
            yield return (name, scene => Build(scene, screen, modal));
    }

    static void Build(Scene scene, string? screen, bool modal)
    {
        MenuScene.Build(scene);
        var opener = new Node("ShotOpener").AddComponent<Opener>();
        opener.screen = screen;
        opener.modal = modal;
    }

    /// <summary>Takes the menu back to its home screen and opens one screen on it, on the first frame.</summary>
    sealed class Opener : Component
    {
        public string? screen;
        public bool modal;

        protected override void Started()
        {
            if (PlayerSettings.instance is { } player)
            {
                player.model.lookChosen = true;
                player.Save();
            }
            if (NavigationManager.instance is not { } nav)
                return;
            while (nav.CanPop())
                nav.Pop(false);
            if (screen == onlineOpen && Volleyball.Game.Career.CareerDefinition.instance?.groups is [var first, ..])
            {
                first.group.wonGames = first.stages.Count;
                // The home screen shows the new state when it comes back into view.
                nav.Push(nav.GetObject("Online"), true);
                nav.Pop(false);
            }
            else if (screen == "Dialog")
                UIDialog.instance?.ShowYesNo(TopNavigationLayer.exitHeader, TopNavigationLayer.exitText, "Yes", "No", _ => nav.Pop(false), false);
            else if (screen == "Achievement" && nav.GetObject<Volleyball.Game.Economy.AchivementDialog>() is { } achievement)
            {
                achievement.SetAchivement(Volleyball.Game.Economy.AchivementsController.instance.achivements[5]);
                nav.PushModal(achievement.node);
            }
            else if (screen == "AdMessage" && Volleyball.Game.Economy.AdBundle.instance?.GetBundle().model?.adMessageConfig is [var ad, ..])
                nav.GetObject<Volleyball.Game.Economy.InterstitialAdLayer>()?.ShowAd(ad);
            else if (screen is not null && nav.GetObject(screen) is { } node)
            {
                if (modal)
                    nav.PushModal(node);
                else
                    nav.Push(node, true);
            }
        }
    }
}
