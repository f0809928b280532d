/*
 * Defines two command lines and hands their parsed values to the run classes. The match command
 * starts a server and two games, and each of those games is the peer command in its own process.
 * Both commands share the speed, timeout, noise and seed options, so a new name or default changes
 * both, and the arguments the match run builds for its peers must follow.
 */
using System.CommandLine;
using Volleyball.Game.Online;

namespace Volleyball.Workbench.Online;

/// <summary>The workbench's online commands: a whole match between two game processes, and one of those processes.</summary>
static class OnlineCommands
{
    public static IEnumerable<Command> Make()
    {
        var delay = new Option<int>("--delay-ms") { Description = "Delay added to each direction by a loopback proxy (0: none).", HelpName = "MS", DefaultValueFactory = _ => 0 };
        var jitter = new Option<int>("--jitter-ms") { Description = "Spread of that delay, either way.", HelpName = "MS", DefaultValueFactory = _ => 0 };
        var kill = new Option<int>("--kill-after") { Description = "Kill the second game mid-rally after this many points (0: never).", HelpName = "POINTS", DefaultValueFactory = _ => 0 };
        var speed = new Option<float>("--speed") { Description = "Game seconds per real second.", HelpName = "X", DefaultValueFactory = _ => 1f };
        // A peer applies this limit twice, to the search for a match and then to the match itself;
        // the match run gives up 60 seconds after it.
        var timeout = new Option<float>("--timeout") { Description = "Longest match, in real seconds.", HelpName = "S", DefaultValueFactory = _ => 900f };
        var noise = new Option<float>("--timing-noise") { Description = "Spread of the scripted swipes' timing (seconds): more misses, shorter rallies.", HelpName = "S", DefaultValueFactory = _ => 0.06f };
        var seed = new Option<int>("--seed") { Description = "Seed of the first game; the second takes the next.", HelpName = "N", DefaultValueFactory = _ => 1 };
        var match = new Command("online-match", "Start the server and two headless games that meet online and play a match to its end; exits non-zero when the scores or coins disagree.")
        {
            delay, jitter, kill, speed, timeout, noise, seed,
        };
        // The values are passed by position, with neighbours of the same type, so two in the wrong
        // order would still compile.
        match.SetAction(r => OnlineMatchRun.Run(new OnlineMatchRun.Options(r.GetValue(delay), r.GetValue(jitter), r.GetValue(kill), r.GetValue(speed), r.GetValue(timeout), r.GetValue(noise), r.GetValue(seed))));

        var server = new Option<string>("--server") { Description = "The game server's address.", HelpName = "URL", Required = true };
        // The match run passes no room, so its games use this default, and its expected coins hold
        // for that room.
        var room = new Option<MultiplayerRoomType>("--room") { Description = "Room to search in.", DefaultValueFactory = _ => MultiplayerRoomType.Open };
        var coins = new Option<int>("--coins") { Description = "Coins of the player before it goes online.", HelpName = "N", DefaultValueFactory = _ => 150 };
        var peer = new Command("online-peer", "One headless game that goes online, plays its match with the scripted swiper and prints every point.")
        {
            server, room, coins, speed, timeout, noise, seed,
        };
        peer.SetAction(r => OnlinePeer.Run(r.GetValue(server)!, r.GetValue(seed), r.GetValue(room), r.GetValue(coins), r.GetValue(speed), r.GetValue(timeout), r.GetValue(noise)));
        return [match, peer];
    }
}
