/*
 * Builds a console command that measures the shot animations, writes the result as a JSON asset
 * and prints a line per shot. Run settles the output path first, then passes the measured config
 * through Tidy, which rounds the numbers in the JSON tree, and writes it. Describe and Moments
 * only format the console summary, from the unrounded config.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Volleyball.Desktop;
using Volleyball.Engine.Assets;
using Volleyball.Game.Harness;
using Volleyball.Game.Match;

namespace Volleyball.Workbench;

/// <summary>The calibrate command: measures the shot descriptors from the athlete's clips, headless, and writes the animation asset.</summary>
static class CalibrateCommand
{
    /// <summary>
    /// Marks the root of the source tree: SourceAssetPath looks for a folder that holds it.
    /// </summary>
    const string solutionFile = "Volleyball.slnx";

    /// <summary>Decimals kept of each measured number.</summary>
    const int measuredDecimals = 4;

    public static Command Make()
    {
        var output = new Option<string?>("--out") { Description = "Write the asset here (default: content/data of the source tree).", HelpName = "FILE" };
        var command = new Command("calibrate", "Measure the shot animations and write the animation asset.") { output };
        command.SetAction(r => Run(r.GetValue(output)));
        return command;
    }

    /// <summary>
    /// The path is settled before measuring, so a missing source tree ends with badOption and
    /// nothing written. An existing file at the path is overwritten.
    /// </summary>
    static int Run(string? output)
    {
        var path = output ?? SourceAssetPath();
        if (path is null)
        {
            Console.Error.WriteLine($"calibrate: no {solutionFile} above {Environment.CurrentDirectory}; give --out.");
            return ExitCodes.badOption;
        }
        var config = ShotCalibration.Measure();
        File.WriteAllText(path, Tidy(JsonSerializer.SerializeToNode(config, AssetStore.jsonOptions)!).ToJsonString(AssetStore.jsonOptions) + "\n");
        foreach (var shot in config.shots)
            Console.WriteLine(Describe(shot));
        Console.WriteLine($"wrote {path}");
        return ExitCodes.ok;
    }

    /// <summary>Measured values to a tenth of a millimetre or millisecond, and no derived quaternion flags.</summary>
    static JsonNode Tidy(JsonNode node)
    {
        switch (node)
        {
            // The loop runs over a copy of the entries because it assigns to the object on the
            // way. A node that already has a parent cannot be attached again, so a parentless
            // clone is tidied and put in its place. Null values stay as they are.
            case JsonObject o:
                o.Remove("IsIdentity");
                foreach (var (key, value) in o.ToList())
                    if (value is not null)
                        o[key] = Tidy(value.DeepClone());
                return o;
            case JsonArray a:
                for (var i = 0; i < a.Count; i++)
                    if (a[i] is { } item)
                        a[i] = Tidy(item.DeepClone());
                return a;
            // Rounds whatever reads as a number, so 0.123456 becomes 0.1235. Strings and booleans
            // fail the test and fall to the default unchanged.
            case JsonValue v when v.TryGetValue(out double d):
                return JsonValue.Create(Math.Round(d, measuredDecimals))!;
            default:
                return node;
        }
    }

    /// <summary>
    /// The numbers are formatted in the invariant culture, as the commas between them would
    /// otherwise be ambiguous where the decimal sign is a comma.
    /// </summary>
    static string Describe(AnimationConfig.ShotDescriptor shot)
    {
        var steps = string.Join(", ", shot.steps.Select(static s =>
            string.Create(CultureInfo.InvariantCulture, $"{s.transitionTriggerName} {s.duration:F3} s{Moments(s)}")));
        var ball = shot.ballWorldOffsetAtHit;
        return string.Create(CultureInfo.InvariantCulture,
            $"{shot.type}: to contact {shot.timeToHit:F3} s, ball at ({ball.X:F2}, {ball.Y:F2}, {ball.Z:F2}) m; {steps}");
    }

    /// <summary>
    /// A time is listed only if its flag is set, so an unset moment does not show up as a
    /// misleading zero. The result brings its own leading space and brackets, or is empty, so
    /// Describe can append it directly to the duration.
    /// </summary>
    static string Moments(AnimationConfig.ShotStep s)
    {
        var parts = new List<string>();
        if (s.canJump)
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"jump {s.startJumpTime:F3}"));
        if (s.canHit)
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"hit {s.hitTime:F3}"));
        if (s.canRelease)
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"release {s.releaseTime:F3}"));
        if (s.isLanding)
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"land {s.landingTime:F3}"));
        // Movement of a centimetre or less is left out of the summary.
        if (s.change.horizontalDistance > 0.01f)
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"travels {s.change.horizontalDistance:F2} m"));
        return parts.Count == 0 ? "" : " (" + string.Join(", ", parts) + ")";
    }

    /// <summary>content/data/AnimationConfig.json of the source tree that holds the working folder.</summary>
    static string? SourceAssetPath()
    {
        // Climbs from the working folder to the drive's root, where Parent is null. The nearest
        // folder with the solution file wins, and the asset itself need not exist yet.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, solutionFile)))
                return Path.Combine(dir.FullName, "content", "data", AnimationConfig.assetName + ".json");
        return null;
    }
}
