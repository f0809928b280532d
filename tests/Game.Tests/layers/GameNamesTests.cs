/*
 * Runs GameNames over a small source tree written to a temporary folder and compares the
 * namespaces it reports with the expected one. The constructor writes a career file and a root
 * file as targets, and the theory adds one core file that names them, or only seems to. xUnit
 * builds a new instance per row, so the tree is written afresh and deleted by Dispose each time.
 */
namespace Volleyball.Game.Tests.Layers;

/// <summary>The layer check sees a folder reached by every name code may write, and not by names in text.</summary>
public sealed class GameNamesTests : IDisposable
{
    /// <summary>
    /// The Guid keeps rows and parallel runs from sharing a folder, which GameNames would scan
    /// whole.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "game-names-" + Guid.NewGuid().ToString("N"));

    public GameNamesTests()
    {
        // A short name such as Career.Ladder counts only if Career is known to declare that type,
        // so both Ladder and Climbed must exist here.
        Write("career/Ladder.cs", "namespace Volleyball.Game.Career;\npublic sealed class Ladder { }\npublic delegate void Climbed(int rung);");
        Write("GameStartup.cs", "namespace Volleyball.Game;\npublic static class GameStartup { }");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    void Write(string file, string text)
    {
        var path = Path.Combine(root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    static string InCore(string body) => "namespace Volleyball.Game.Core;\nsealed class Probe\n{\n" + body + "\n}";

    /// <summary>
    /// An empty first argument means nothing may be reached. In the row with {{Career.Ladder}} and
    /// {1:Career.Ladder}, the first is literal text between escaped braces and the second a hole's
    /// format, so both are blanked before names are sought.
    /// </summary>
    [Theory]
    [InlineData("Volleyball.Game.Career", "using Volleyball.Game.Career;\nnamespace Volleyball.Game.Core;")]
    [InlineData("Volleyball.Game.Career", "using L = Volleyball.Game.Career.Ladder;\nnamespace Volleyball.Game.Core;")]
    [InlineData("Volleyball.Game.Career", "using static Volleyball.Game.Career.Ladder;\nnamespace Volleyball.Game.Core;")]
    [InlineData("Volleyball.Game.Career", "namespace Volleyball.Game.Core\n{\n    using Career;\n}")]
    [InlineData("Volleyball.Game.Career", "class A { Volleyball.Game.Career.Ladder? l; }")]
    [InlineData("Volleyball.Game.Career", "class A { global::Volleyball.Game.Career.Ladder? l; }")]
    [InlineData("Volleyball.Game.Career", "class A { Career.Ladder? l; }")]
    [InlineData("Volleyball.Game.Career", "class A { Game.Career.Climbed? c; }")]
    [InlineData("Volleyball.Game.Career", "class A { object o = typeof(Career\n    .Ladder); }")]
    [InlineData("Volleyball.Game.Career", "class A { string s = $\"rung {nameof(Career.Ladder)}\"; }")]
    [InlineData("Volleyball.Game.Career", "class A { string s = $$\"\"\"{ {{nameof(Career.Ladder)}} }\"\"\"; }")]
    [InlineData("Volleyball.Game.Career", "class A { object o = typeof(@Career.@Ladder); }")]
    [InlineData("Volleyball.Game.Career", "class A { Volleyball.Game.@Career.Ladder? l; }")]
    [InlineData("Volleyball.Game", "class A { object o = typeof(GameStartup); }")]
    [InlineData("", "class A { string s = \"Career.Ladder\"; }")]
    [InlineData("", "class A { string s = @\"a \"\" Career.Ladder\"; }")]
    [InlineData("", "class A { string s = \"\"\"\n  \"Career.Ladder\"\n  \"\"\"; }")]
    [InlineData("", "class A { string s = $\"{{Career.Ladder}} {1:Career.Ladder}\"; }")]
    [InlineData("", "// Career.Ladder\n/* using Volleyball.Game.Career; */\nclass A { char q = '\"'; }")]
    [InlineData("", "#region Career.Ladder's own\nclass A { object? Career; object? o => Career?.ToString(); }\n#endregion")]
    [InlineData("", "class A { object? o => this.Career.Ladder; object? Career; }")]
    public void A_folder_is_reached_by_code_and_not_by_text(string reached, string source)
    {
        // Only rows that start with "class" are wrapped in a core namespace; the others are whole
        // files, so a using, comment or #region stays at the top.
        Write("core/Probe.cs", source.StartsWith("class", StringComparison.Ordinal) ? InCore(source) : source);
        // Built after the write, because the constructor reads all sources at once.
        var names = new GameNames(root);
        // Reached gives "Career" for a folder but the full "Volleyball.Game" for a root type, so
        // only the former gets the prefix.
        var spaces = names.Reached("core/Probe.cs").Keys.Select(k => k == GameNames.gameSpace ? k : $"{GameNames.gameSpace}.{k}");
        Assert.Equal(reached == "" ? [] : [reached], spaces.ToArray());
    }
}
