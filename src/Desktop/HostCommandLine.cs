/*
 * Declares the command-line options shared by the window hosts and turns a parsed command line
 * into one options object. AddTo registers the options on a command, and the validators set up in
 * the constructor run during parsing and record bad values as parse errors. A caller checks
 * ReportErrors first and calls Read only when it returns false, because Read ignores the outcome
 * of its own parsing.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Volleyball.Engine.Platform;
using Volleyball.Game.Core;

namespace Volleyball.Desktop;

/// <summary>The options every window host takes (the game and the workbench), and how they become <see cref="HostOptions"/>.</summary>
public sealed class HostCommandLine
{
    public readonly Option<string> dataDir = new("--data-dir")
    {
        Description = "Folder for saves and settings (default: the user's data folder).",
        HelpName = "DIR",
    };

    public readonly Option<string> size = new("--size")
    {
        Description = "Window size in pixels.",
        HelpName = "WxH",
        DefaultValueFactory = _ => $"{HostOptions.defaultWidth}x{HostOptions.defaultHeight}",
    };

    public readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Fill the screen." };

    public readonly Option<string> server = new("--server")
    {
        Description = "Address of the game server.",
        HelpName = "URL",
        DefaultValueFactory = _ => GameIdentity.localServerUrl,
    };

    public readonly Option<int?> seed = new("--seed")
    {
        Description = "Seed of the game's randomness (for repeatable runs).",
        HelpName = "N",
        CustomParser = ParseSeed,
    };

    public HostCommandLine()
    {
        // Each validator runs the same parser as Read but keeps only the error text, so a bad
        // value stops the start before any window opens.
        size.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string>() is { } text && !HostOptions.TryParseSize(text, out _, out _, out var error))
                r.AddError("--size: " + error);
        });
        server.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string>() is { } text && !HostOptions.TryParseServerUrl(text, out _, out var error))
                r.AddError("--server: " + error);
        });
        dataDir.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string>() is { } text && string.IsNullOrWhiteSpace(text))
                r.AddError("--data-dir: the folder name is empty.");
        });
    }

    static int? ParseSeed(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Takes digits with an optional sign, whatever the system's locale: "-12" gives -12, while
        // "1,000", "1.5" or a number beyond the int range falls through to the error.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return value;
        r.AddError($"--seed: '{text}' is not a whole number.");
        return null;
    }

    public void AddTo(Command command)
    {
        command.Options.Add(dataDir);
        command.Options.Add(size);
        command.Options.Add(fullscreen);
        command.Options.Add(server);
        command.Options.Add(seed);
    }

    /// <summary>The options of a parse that had no errors.</summary>
    public HostOptions Read(ParseResult result)
    {
        // The results are discarded because the validators have already refused text that these
        // parsers reject.
        HostOptions.TryParseSize(result.GetValue(size) ?? "", out var w, out var h, out _);
        HostOptions.TryParseServerUrl(result.GetValue(server) ?? GameIdentity.localServerUrl, out var url, out _);
        // Null when the option was not given, which selects the default folder below; a relative
        // folder is made absolute against the current directory.
        var dir = result.GetValue(dataDir);
        return new HostOptions
        {
            dataDir = Path.GetFullPath(string.IsNullOrWhiteSpace(dir) ? HostOptions.DefaultDataDir(GameIdentity.dataFolderName) : dir),
            serverUrl = url,
            seed = result.GetValue(seed),
            width = w,
            height = h,
            fullscreen = result.GetValue(fullscreen),
        };
    }

    /// <summary>Writes the first parse error as one line on standard error; true when there was one.</summary>
    public static bool ReportErrors(ParseResult result, string program)
    {
        if (result.Errors.Count == 0)
            return false;
        // Further errors are dropped, so the user sees one line to act on.
        Console.Error.WriteLine($"{program}: {result.Errors[0].Message}");
        return true;
    }
}
