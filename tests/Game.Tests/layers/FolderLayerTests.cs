using System.Text.RegularExpressions;

namespace Volleyball.Game.Tests.Layers;

/// <summary>Game's folders reach, by import or by any qualified name, only their own layer and the layers below it, save for the few listed with their reason.</summary>
public sealed partial class FolderLayerTests
{
    /// <summary>Each top folder of the game and its layer, bottom first; the root and scenes/ sit on top.</summary>
    static readonly Dictionary<string, (string space, int layer)> folders = new()
    {
        ["core"] = ("Core", 0),
        ["art"] = ("Art", 1),
        ["match"] = ("Match", 2),
        ["presentation"] = ("Presentation", 3),
        ["ui"] = ("UI", 3),
        ["career"] = ("Career", 4),
        ["development"] = ("Development", 4),
        ["economy"] = ("Economy", 4),
        ["online"] = ("Online", 4),
        ["legacy"] = ("Legacy", 4),
        ["scenes"] = ("SceneBuilders", 5),
    };

    const string matchReports = "the tutorial match reports its steps to the analytics";
    const string matchShows = "the match drives its overlay, camera and tutorial dialogs";
    const string resultShowsStage = "the result dialog shows the career stage a match was played for";

    /// <summary>Upward references kept for now: file (below src/Game), the namespace it reaches (the game's own for the root), and why.</summary>
    static readonly Dictionary<(string file, string space), string> allowed = new()
    {
        [("match/control/HumanVPlayer.cs", "Presentation")] = matchShows,
        [("match/drill/HitTargetsGameType.cs", "Presentation")] = matchShows,
        [("match/rules/VMatch.cs", "Presentation")] = matchShows,
        [("match/setup/GameStartScript.cs", "Presentation")] = matchShows,
        [("match/tutorial/VMatchTutorial.Script.cs", "Presentation")] = matchShows,
        [("match/tutorial/VMatchTutorial.cs", "Economy")] = matchReports,
        [("presentation/dialogs/GameDoneDialog.cs", "Career")] = resultShowsStage,
    };

    /// <summary>The root's layer: above every folder.</summary>
    const int rootLayer = 6;

    static string GameSource()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "src", "Game", "Game.csproj")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, "src", "Game");
    }

    /// <summary>Every reach of a file into a folder above its own, by import or by any qualified name, as (file below src/Game, reached namespace) and a name it is reached by.</summary>
    static Dictionary<(string file, string space), string> Upward(GameNames names)
    {
        var layerOf = folders.Values.ToDictionary(f => f.space, f => f.layer);
        layerOf[GameNames.gameSpace] = rootLayer;
        var found = new Dictionary<(string, string), string>();
        foreach (var file in names.code.Keys)
        {
            if (!folders.TryGetValue(file.Split('/')[0], out var own))
                continue; // the root sits above every folder
            foreach (var (space, name) in names.Reached(file))
                if (layerOf.TryGetValue(space, out var layer) && layer > own.layer)
                    found[(file, space)] = name;
        }
        return found;
    }

    [Fact]
    public void No_folder_reaches_one_above_it_but_the_listed_ones()
    {
        var root = GameSource();
        var upward = Upward(new GameNames(root));
        Assert.NotEmpty(Directory.EnumerateFiles(Path.Combine(root, "core"), "*.cs", SearchOption.AllDirectories));
        var unlisted = upward.Where(u => !allowed.ContainsKey(u.Key)).Select(u => $"{u.Key.file} reaches {u.Key.space} ({u.Value})").ToList();
        Assert.True(unlisted.Count == 0, $"{upward.Count} upward references, {unlisted.Count} not listed: " + string.Join("; ", unlisted));
        // A listed reference that is gone leaves the list, so the list stays the truth.
        var stale = allowed.Keys.Where(k => !upward.ContainsKey(k)).Select(k => $"{k.file} {k.space}").ToList();
        Assert.True(stale.Count == 0, "listed but no longer reached: " + string.Join("; ", stale));
    }

    /// <summary>A global import of a game namespace, in code or as a project's Using item, with the first segment below the game's.</summary>
    [GeneratedRegex(@"^\s*global\s+using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?:global\s*::\s*)?Volleyball\s*\.\s*Game\b(?:\s*\.\s*(?<space>\w+))?[^;]*;|<Using\s+Include\s*=\s*""Volleyball\.Game\b(?:\.(?<space>\w+))?[^""]*""", RegexOptions.Multiline)]
    private static partial Regex GlobalImport();

    /// <summary>A global import lets every file name the namespace's types bare, past the check; only core, which every folder may reach, may be imported so.</summary>
    [Fact]
    public void Only_core_is_imported_globally()
    {
        var root = GameSource();
        var repo = Path.GetFullPath(Path.Combine(root, "..", ".."));
        var projects = new[] { Path.Combine(root, "Game.csproj"), Path.Combine(repo, "Directory.Build.props"), Path.Combine(repo, "Directory.Build.targets") };
        var texts = new GameNames(root).code.Select(c => (file: c.Key, text: c.Value))
            .Concat(projects.Where(File.Exists).Select(p => (file: Path.GetFileName(p), text: File.ReadAllText(p))));
        var wide = texts.SelectMany(t => GlobalImport().Matches(t.text).Where(m => m.Groups["space"].Value != "Core").Select(m => $"{t.file}: {m.Value.Trim()}")).ToList();
        Assert.True(wide.Count == 0, "imported globally: " + string.Join("; ", wide));
    }

    [Fact]
    public void Every_file_declares_its_folders_namespace()
    {
        var names = new GameNames(GameSource());
        var wrong = new List<string>();
        foreach (var (file, spaces) in names.declared)
        {
            var top = file.Split('/')[0];
            var inFolder = folders.TryGetValue(top, out var f);
            var own = inFolder ? $"{GameNames.gameSpace}.{f.space}" : GameNames.gameSpace;
            // Outside the game's namespace only core's wire and platform records, which nothing below could reach up to.
            wrong.AddRange(spaces.Where(s => !(s == own || (inFolder && s.StartsWith(own + ".", StringComparison.Ordinal))
                    || (top == "core" && !s.StartsWith(GameNames.gameSpace, StringComparison.Ordinal))))
                .Select(s => $"{file} declares {s}"));
        }
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    [Fact]
    public void Every_top_folder_has_a_layer()
    {
        var root = GameSource();
        var tops = Directory.EnumerateDirectories(root).Select(Path.GetFileName).Where(n => n is not ("bin" or "obj")).ToList();
        Assert.All(tops, t => Assert.True(folders.ContainsKey(t!), $"{t}/ has no layer"));
    }
}
