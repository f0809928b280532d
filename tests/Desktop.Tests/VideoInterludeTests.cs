/*
 * Plays through a rewarded video in a headless game: it opens the coin purchase layer, taps Watch,
 * and follows the balance before, at and after the interlude's end. It then checks that a node for
 * one of the pages the window lacks hides itself. The steps share the static game state, so their
 * order matters.
 */
using System.Numerics;
using Volleyball.Desktop.Activity;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Engine.Widgets;
using Volleyball.Game;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;
using Volleyball.Game.UI;

namespace Volleyball.Desktop.Tests;

/// <summary>The window's answer to a rewarded video: an interlude that pays the reward once, at its end; and "-1" for pages it does not have.</summary>
[Collection("World")]
public sealed class VideoInterludeTests
{
    static void Tap(HeadlessHost host, string path)
    {
        // The path is resolved below the Interface node, and a missing node throws with its path,
        // so a renamed button fails clearly. The click lands at the centre of the widget's world
        // corners.
        var node = Scenes.FindNode("Interface")!.Find(path) ?? throw new InvalidOperationException("No node " + path);
        var c = node.GetComponent<Widget>()!.worldCorners.center;
        host.Click(new Vector2(c.X, c.Y), 3);
    }

    [Fact]
    public void A_watched_video_pays_its_bundle_once_at_the_end_of_the_interlude_and_the_back_key_cannot_cut_it_short()
    {
        var host = new HeadlessHost();
        try
        {
            GameStartup.Start();
            var model = PlayerSettings.instance!.model;
            // Set and saved before the first scene loads, so that the scene starts with a player
            // whose look is already chosen.
            model.lookChosen = true;
            PlayerSettings.instance.Save();
            World.LoadSceneNow(GameStartup.firstScene);
            host.RunFor(0.3f);
            // The desktop's answer to a video request must be installed before Watch is tapped.
            DesktopActivity.Install(new HostOptions());
            NavigationManager.instance!.GetObject<CurrencyPurchaseLayer>()!.Show(CurrencyType.coins, null);
            host.Frame(3);
            var coins = model.coins;

            Tap(host, "Currency/Frame/Card/Body/Coins/2/Watch");
            Assert.NotNull(Scenes.FindNode("VideoInterlude"));
            host.Key(Key.Escape, 2);
            // Stops half a second short of the end, after Escape has been pressed, to show that
            // the back key neither pays early nor closes the Currency layer beneath.
            host.RunFor(VideoInterlude.seconds - 0.5f);
            Assert.Equal(coins, model.coins);
            Assert.Equal("Currency", NavigationManager.instance.TopLayer()!.name);

            // One more second carries the clock about half a second past the end, where the reward
            // is due.
            host.RunFor(1f);
            Assert.Equal(coins + CurrencyPurchaseButton.coinsPerVideo, model.coins);
            Assert.Null(Scenes.FindNode("VideoInterlude"));
            // Another full interlude length goes by so that a second payment would show in the
            // balance.
            host.RunFor(VideoInterlude.seconds);
            Assert.Equal(coins + CurrencyPurchaseButton.coinsPerVideo, model.coins);

            // The window has none of the host's pages: their buttons hide.
            var more = new Node("MoreGames");
            // The node is off while the manager is added and is then switched on, so the final
            // check sees the manager turn off an active node.
            more.SetActive(false);
            more.AddComponent<MoreGameManager>();
            more.SetActive(true);
            host.Frame();
            Assert.False(more.activeSelf);
        }
        finally
        {
            // A new host resets the static hooks and the world even when an assertion fails, so
            // later tests do not inherit this game.
            _ = new HeadlessHost();
        }
    }
}
