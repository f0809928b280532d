/*
 * Plays table-tennis matches one after another without a window and checks them as they run. Each
 * match gets a new HeadlessHost, a TableSwiper that plays, a TableRallyWatch that collects
 * problems and a ContactProbe that records racket contacts. World is static and shared, so it is
 * reset after each match before the next host is made. Totals per opponent and the pooled contacts
 * are printed at the end, and a single problem makes the run return failed.
 */
using System.Globalization;
using Volleyball.Engine;
using Volleyball.Game.Harness;
using Volleyball.Game.Legacy;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Workbench;

/// <summary>Plays seeded headless table-tennis matches with the scripted player and prints results per opponent, failing on a broken rally.</summary>
static class TableTennisBalance
{
    /// <summary>Longest a match may run before it counts as stuck (seconds of game time).</summary>
    const float longestMatchSeconds = 1200f;

    public static int Run(int matches, int? opponent, int firstSeed, float timingError)
    {
        var roster = 0;
        var byOpponent = new SortedDictionary<int, (int played, int won, int pointsFor, int pointsAgainst, int shots)>();
        var problems = 0;
        var contacts = new List<ContactProbe.Contact>();
        for (var i = 0; i < matches; i++)
        {
            // The seed drives both the host and the swiper, so a seed printed with a problem can
            // be given as the first seed, with its opponent, to play that match alone.
            var seed = firstSeed + i;
            var host = new HeadlessHost(seed);
            Log.sink = static (level, text) =>
            {
                if (level == Log.Level.Error)
                    Console.Error.WriteLine(text);
            };
            // A missing or empty roster counts as one entry, which keeps the remainder below from
            // dividing by zero. With 5 entries and no chosen opponent, i = 7 plays index 2.
            roster = Math.Max(1, PlayerDeffinition.instance?.players.Count ?? 1);
            var index = opponent ?? i % roster;
            var setup = new MatchController.MatchParameters { gameMode = MatchController.GameMode.GameModeArcade };
            setup.playerDefIndex = index;
            // Handed over through a static, so it must be set before the scene is loaded.
            MatchController.InitParameters = setup;
            TableTennisScene.Register();
            World.LoadSceneNow(TableTennisScene.sceneName);
            host.Frame();
            var match = Scenes.Find<GameMatchController>()!;
            var swiper = new TableSwiper(host, match, seed) { timingError = timingError };
            var watch = new TableRallyWatch(match);
            var probe = new ContactProbe(match);
            var shots = 0;
            var awarded = 0;
            // The limit is in game time, not wall time: at 60 frames a second it would be about
            // 72,000 frames.
            var frames = (int)(longestMatchSeconds / host.frameSeconds);
            for (var f = 0; f < frames && !match.isGameDone; f++)
            {
                // The order matters: the swiper acts before the frame, the probe brackets it, and
                // the watch looks at its outcome.
                swiper.Step();
                probe.Before();
                host.Frame();
                probe.After();
                watch.Step();
                // Shots are added when the point count changes, so those of a point still open at
                // the end are left out.
                if (match.pointsAwarded != awarded)
                {
                    awarded = match.pointsAwarded;
                    shots += match.numShotsInPoint;
                }
            }
            var h = match.score.TotalScoreForPlayer(0);
            var o = match.score.TotalScoreForPlayer(1);
            if (!match.isGameDone)
                watch.problems.Add("the match did not finish");
            foreach (var p in watch.problems)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed} opponent {index}: {p}"));
            problems += watch.problems.Count;
            contacts.AddRange(probe.contacts);
            // A first match against an opponent starts from a tuple of zeros. An unfinished match
            // counts as played but never as won, and its points still count.
            var e = byOpponent.GetValueOrDefault(index);
            byOpponent[index] = (e.played + 1, e.won + (match.isGameDone && score(match) ? 1 : 0), e.pointsFor + h, e.pointsAgainst + o, e.shots + shots);
            World.Reset();
        }
        Console.WriteLine("opponent  name               played  won  points   shots/point");
        foreach (var (index, e) in byOpponent)
        {
            var name = Name(index);
            var perPoint = e.pointsFor + e.pointsAgainst == 0 ? 0 : e.shots / (float)(e.pointsFor + e.pointsAgainst);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{index,8}  {name,-18} {e.played,6} {e.won,4}  {e.pointsFor,3}:{e.pointsAgainst,-4} {perPoint,8:0.0}"));
        }
        // Serves only to report the contacts pooled from all matches, so the constructor and
        // Report have to work without a match.
        var all = new ContactProbe(null!);
        all.contacts.AddRange(contacts);
        Console.WriteLine("racket to ball surface (units)  hits  centre: median  90 %  largest   rim: median  90 %  largest   moved onto the face: median  90 %  largest");
        foreach (var line in all.Report())
            Console.WriteLine(line);
        Console.WriteLine(problems == 0 ? $"{matches} matches: no ball through the table or the net, every point awarded once." : $"{problems} problems.");
        return problems == 0 ? Desktop.ExitCodes.ok : Desktop.ExitCodes.failed;

        static bool score(GameMatchController m) => m.score.WinnerTag() == 0;
    }

    static string Name(int index)
    {
        // The World was reset after the last match, so a host is made again before the roster is
        // read. The name is taken before the reset that follows.
        _ = new HeadlessHost();
        var name = PlayerDeffinition.instance?.definitionForIndex(index)?.name ?? "?";
        World.Reset();
        return name;
    }
}
