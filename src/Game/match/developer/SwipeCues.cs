using System.Globalization;
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>Writes a line for each swipe the near player should make now, so a script can play the window with the real mouse.</summary>
/// <remarks>
/// Off unless the game is started with its developer option. A line reads "cue: KIND X,Y X,Y ...": the kind of touch
/// (throw, serve, dig, set, spike, dive) and the drag's points in window pixels from the top-left corner. When a match
/// ends, a line "result: won|lost A-B" gives the near side's verdict and the two sides' total points, the near side's first.
/// </remarks>
public sealed class SwipeCues : Component
{
    /// <summary>How early each cue comes: the time a script takes to read the line and press (seconds)…</summary>
    const float scriptLatency = 0.15f;

    /// <summary>…and the frames the drag's first two points take to reach the game, each read once a frame.</summary>
    const float dragFrames = 1.5f;

    /// <summary>How quickly the frame time the lead is measured in follows the frames (share a frame).</summary>
    const float frameSmoothing = 0.1f;

    float frameSeconds = 1f / 60f;

    TextWriter output = TextWriter.Null;
    HumanVPlayer? player;
    ScriptedSwiper? swiper;
    VMatch? resultTold;

    /// <summary>Starts the cues on <paramref name="writer"/>, for every match from now on.</summary>
    public static void Start(TextWriter writer)
    {
        var n = new Node("SwipeCues");
        n.AddComponent<SwipeCues>().output = writer;
        n.KeepAcrossLoads();
    }

    protected override void Frame()
    {
        var match = Scenes.Find<GameStartScript>()?.match;
        if (match is { isGameDone: true } && match != resultTold)
        {
            resultTold = match;
            var verdict = match.score.WinnerTag == 0 ? "won" : "lost";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"result: {verdict} {match.score.TotalScoreForPlayer(0)}-{match.score.TotalScoreForPlayer(1)}"));
        }
        var human = match is { teams.Count: > 0 } ? match.teams[0].players[0] as HumanVPlayer : null;
        if (human is null || human.isDestroyed)
        {
            player = null;
            swiper = null;
            return;
        }
        if (human != player)
        {
            player = human;
            swiper = new ScriptedSwiper(human, Announce);
        }
        // A slow frame (a software renderer on a busy machine) delays the drag's samples by as much.
        if (Time.delta > 0f)
            frameSeconds += (Time.delta - frameSeconds) * frameSmoothing;
        swiper!.leadSeconds = scriptLatency + dragFrames * frameSeconds;
        swiper.Frame();
    }

    void Announce(string kind, Vector2[] points)
    {
        var line = new System.Text.StringBuilder("cue: ").Append(kind);
        foreach (var p in points)
            line.Append(CultureInfo.InvariantCulture, $" {MathF.Round(p.X)},{MathF.Round(Screen.height - p.Y)}");
        output.WriteLine(line.ToString());
    }
}
