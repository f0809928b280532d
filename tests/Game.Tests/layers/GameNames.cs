using System.Text.RegularExpressions;

namespace Volleyball.Game.Tests.Layers;

/// <summary>What each source file of the game names: the namespaces it declares and the game namespaces it reaches, by import or by a qualified name.</summary>
sealed partial class GameNames
{
    /// <summary>The namespace a file declares, and the first segment below the game's own namespace when it is one of the game's.</summary>
    [GeneratedRegex(@"\bnamespace\s+([\w.\s]+?)\s*[;{]")]
    private static partial Regex NamespaceDeclaration();

    [GeneratedRegex(@"\b(?:class|interface|enum|struct|record(?:\s+(?:struct|class))?)\s+(\w+)|\bdelegate\s+[^;(]*?(\w+)\s*[<(]")]
    private static partial Regex TypeDeclaration();

    /// <summary>An import, inside or outside a namespace, of the game namespace it names (an alias or a static import too).</summary>
    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?:global\s*::\s*)?(?:Volleyball\s*\.\s*)?(?:Game\s*\.\s*)?(\w+)\s*[.;]", RegexOptions.Multiline)]
    private static partial Regex Import();

    /// <summary>A name that starts a qualified name: not a member of something before it, the game's namespace written in full or not.</summary>
    [GeneratedRegex(@"(?<!\.\s*)(?<![\w@])(?:global\s*::\s*)?(?<full>Volleyball\s*\.\s*Game\s*\.\s*)?(?:Game\s*\.\s*)?(?<space>\w+)\s*\.\s*(?<name>\w+)")]
    private static partial Regex Qualified();

    /// <summary>A name written alone, not as a member of something before it.</summary>
    [GeneratedRegex(@"(?<!\.\s*)(?<![\w@])(\w+)")]
    private static partial Regex Bare();

    /// <summary>The code of each file below the root, comments and literals blanked, by path below the root with '/'.</summary>
    public readonly Dictionary<string, string> code = [];

    /// <summary>Namespaces each file declares.</summary>
    public readonly Dictionary<string, List<string>> declared = [];

    /// <summary>Type and namespace names declared directly inside each namespace of the game, by its first segment below the game's namespace.</summary>
    readonly Dictionary<string, HashSet<string>> members = [];

    /// <summary>Types declared in the game's own namespace, at the root.</summary>
    public readonly HashSet<string> rootTypes = [];

    public const string gameSpace = "Volleyball.Game";

    public GameNames(string root)
    {
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var file = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (file.StartsWith("bin/", StringComparison.Ordinal) || file.StartsWith("obj/", StringComparison.Ordinal))
                continue;
            var text = CodeText.Of(File.ReadAllText(path));
            code[file] = text;
            var spaces = NamespaceDeclaration().Matches(text).Select(m => Regex.Replace(m.Groups[1].Value, @"\s", "")).ToList();
            declared[file] = spaces;
            var types = TypeDeclaration().Matches(text).Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value);
            foreach (var space in spaces)
            {
                if (space == gameSpace)
                    rootTypes.UnionWith(types);
                else if (space.StartsWith(gameSpace + ".", StringComparison.Ordinal))
                {
                    var parts = space[(gameSpace.Length + 1)..].Split('.');
                    var set = members.TryGetValue(parts[0], out var s) ? s : members[parts[0]] = [];
                    if (parts.Length > 1)
                        set.Add(parts[1]);
                    else
                        set.UnionWith(types);
                }
            }
        }
    }

    /// <summary>Each game namespace (first segment below the game's, or the game's own for its root types) the file reaches, with a name it reaches it by.</summary>
    public Dictionary<string, string> Reached(string file)
    {
        var text = code[file];
        var reached = new Dictionary<string, string>();
        foreach (System.Text.RegularExpressions.Match m in Import().Matches(text))
            if (members.ContainsKey(m.Groups[1].Value))
                reached.TryAdd(m.Groups[1].Value, m.Value.Trim());
        foreach (System.Text.RegularExpressions.Match m in Qualified().Matches(text))
        {
            var space = m.Groups["space"].Value;
            var name = m.Groups["name"].Value;
            if (rootTypes.Contains(space) && m.Groups["full"].Success)
                reached.TryAdd(gameSpace, space);
            else if (members.TryGetValue(space, out var inside) && (m.Groups["full"].Success || inside.Contains(name)))
                reached.TryAdd(space, Regex.Replace(m.Value, @"\s", ""));
        }
        foreach (System.Text.RegularExpressions.Match m in Bare().Matches(text))
            if (rootTypes.Contains(m.Value))
                reached.TryAdd(gameSpace, m.Value);
        return reached;
    }
}
