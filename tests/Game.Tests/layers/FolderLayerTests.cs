using System.Text.RegularExpressions;

namespace Volleyball.Game.Tests.Layers;

/// <summary>Game's folders import only their own layer and the layers below it, save for the few listed with their reason.</summary>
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

    const string matchReads = "a match reads the player's skills, items and career stage it is played for";
    const string matchReports = "the tutorial match reports its steps to the analytics";
    const string matchShows = "the match drives its overlay, camera and tutorial dialogs";
    const string overlayOfBoth = "the overlay and dialogs show both games' and the career's results";
    const string menusOpen = "the menus' frame and kit open and show the screens of the parts above them";

    /// <summary>Upward imports kept for now: file (below src/Game), imported folder's namespace, and why.</summary>
    static readonly Dictionary<(string file, string space), string> allowed = new()
    {
        [("match/control/HumanVPlayer.cs", "Development")] = matchReads,
        [("match/control/HumanVPlayer.cs", "Presentation")] = matchShows,
        [("match/drill/HitTargetsGameType.cs", "Presentation")] = matchShows,
        [("match/players/VPlayer.cs", "Development")] = matchReads,
        [("match/rules/VMatch.cs", "Presentation")] = matchShows,
        [("match/setup/GameStartScript.cs", "Presentation")] = matchShows,
        [("match/setup/MatchLooks.cs", "Development")] = matchReads,
        [("match/setup/MatchParams.cs", "Career")] = matchReads,
        [("match/setup/MatchServices.cs", "Career")] = matchReads,
        [("match/setup/MatchServices.cs", "Development")] = matchReads,
        [("match/tutorial/VMatchTutorial.Ending.cs", "UI")] = matchShows,
        [("match/tutorial/VMatchTutorial.Script.cs", "Presentation")] = matchShows,
        [("match/tutorial/VMatchTutorial.Script.cs", "UI")] = matchShows,
        [("match/tutorial/VMatchTutorial.cs", "Economy")] = matchReports,
        [("presentation/dialogs/GameDoneDialog.cs", "Career")] = overlayOfBoth,
        [("presentation/overlay/MatchUI.TableTennis.cs", "Legacy")] = overlayOfBoth,
        [("presentation/overlay/MatchUI.TableTennisOnline.cs", "Legacy")] = overlayOfBoth,
        [("presentation/overlay/MatchUI.TableTennisTexts.cs", "Legacy")] = overlayOfBoth,
        [("ui/UIServices.cs", "Development")] = menusOpen,
        [("ui/inbox/MessageDisplay.cs", "Development")] = menusOpen,
        [("ui/kit/Kit.Badges.cs", "Economy")] = menusOpen,
        [("ui/loading/ScreenNavigation.cs", "Career")] = menusOpen,
        [("ui/loading/ScreenNavigation.cs", "Legacy")] = menusOpen,
        [("ui/menu/MainMenuLayer.cs", "Career")] = menusOpen,
        [("ui/menu/MainMenuLayer.cs", "Development")] = menusOpen,
        [("ui/navigation/MainNavigationManager.cs", "Career")] = menusOpen,
        [("ui/navigation/MainNavigationManager.cs", "Development")] = menusOpen,
    };

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?Volleyball\.Game\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex GameUsing();

    static string GameSource()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "src", "Game", "Game.csproj")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, "src", "Game");
    }

    /// <summary>Every import of a folder above the importing file's own, as (file below src/Game, imported namespace).</summary>
    static List<(string file, string space)> UpwardImports(string root)
    {
        var layerOf = folders.Values.ToDictionary(f => f.space, f => f.layer);
        var found = new List<(string, string)>();
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var file = Path.GetRelativePath(root, path).Replace('\\', '/');
            var top = file.Split('/')[0];
            if (!folders.TryGetValue(top, out var own))
                continue; // the root (and build output) sits above every folder
            foreach (System.Text.RegularExpressions.Match m in GameUsing().Matches(File.ReadAllText(path)))
                if (layerOf.TryGetValue(m.Groups[1].Value, out var layer) && layer > own.layer)
                    found.Add((file, m.Groups[1].Value));
        }
        return found;
    }

    [Fact]
    public void No_folder_imports_one_above_it_but_the_listed_ones()
    {
        var root = GameSource();
        var upward = UpwardImports(root);
        Assert.NotEmpty(Directory.EnumerateFiles(Path.Combine(root, "core"), "*.cs", SearchOption.AllDirectories));
        var unlisted = upward.Where(u => !allowed.ContainsKey(u)).Select(u => $"{u.file} imports {u.space}").ToList();
        Assert.True(unlisted.Count == 0, "upward imports: " + string.Join("; ", unlisted));
        // A listed import that is gone leaves the list, so the list stays the truth.
        var stale = allowed.Keys.Where(k => !upward.Contains(k)).Select(k => $"{k.file} {k.space}").ToList();
        Assert.True(stale.Count == 0, "listed but no longer imported: " + string.Join("; ", stale));
    }

    [Fact]
    public void Every_top_folder_has_a_layer()
    {
        var root = GameSource();
        var tops = Directory.EnumerateDirectories(root).Select(Path.GetFileName).Where(n => n is not ("bin" or "obj")).ToList();
        Assert.All(tops, t => Assert.True(folders.ContainsKey(t!), $"{t}/ has no layer"));
    }
}
