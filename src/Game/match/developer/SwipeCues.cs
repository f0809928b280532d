using System.Globalization;
using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>Writes a line for each swipe the near player should make now, so a script can play the window with the real mouse.</summary>
/// <remarks>
/// Off unless the game is started with its developer option. A line reads "cue: KIND X,Y X,Y ...": the kind of touch
/// (throw, serve, dig, set, spike, dive) and the drag's points in window pixels from the top-left corner.
/// </remarks>
public sealed class SwipeCues : Component
{
    /// <summary>How early each cue comes: a script's mouse events reach the game a few frames after it reads the line (seconds).</summary>
    const float scriptLatency = 0.2f;

    TextWriter output = TextWriter.Null;
    HumanVPlayer? player;
    ScriptedSwiper? swiper;

    /// <summary>Starts the cues on <paramref name="writer"/>, for every match from now on.</summary>
    public static void Start(TextWriter writer)
    {
        var n = new Node("SwipeCues");
        n.AddComponent<SwipeCues>().output = writer;
        n.KeepAcrossLoads();
    }

    protected override void Frame()
    {
        var human = Scenes.Find<GameStartScript>()?.match is { teams.Count: > 0 } match ? match.teams[0].players[0] as HumanVPlayer : null;
        if (human is null || human.isDestroyed)
        {
            player = null;
            swiper = null;
            return;
        }
        if (human != player)
        {
            player = human;
            swiper = new ScriptedSwiper(human, Announce) { leadSeconds = scriptLatency };
        }
        swiper!.Frame();
    }

    void Announce(string kind, Vector2[] points)
    {
        var line = new System.Text.StringBuilder("cue: ").Append(kind);
        foreach (var p in points)
            line.Append(CultureInfo.InvariantCulture, $" {MathF.Round(p.X)},{MathF.Round(Screen.height - p.Y)}");
        output.WriteLine(line.ToString());
    }
}
