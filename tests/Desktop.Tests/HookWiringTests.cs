using System.Reflection;
using System.Runtime.CompilerServices;
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game;
using Volleyball.Game.Core;

namespace Volleyball.Desktop.Tests;

/// <summary>Every static delegate hook of the game and the engine is set once the window's game has started, and a
/// reset puts each back: an unset hook is a button that silently does nothing.</summary>
[Collection("World")]
public sealed class HookWiringTests
{
    /// <summary>Hooks the game's rules leave unset on the desktop, with why.</summary>
    static readonly Dictionary<string, string> unsetOnDesktop = new()
    {
        ["Volleyball.Game.Economy.TzEngineUtilWP.TzSupportMenu.messageDelegate"] = "the phone variant of the support bridge, which nothing calls",
        ["Volleyball.Game.Economy.TzSupportMenu.OnUIThread"] = "the interface runs on the game's one thread: unset, a callback runs at once",
    };

    /// <summary>Each public or assembly-wide static field or settable property of delegate type, by its full name, with
    /// its value now: a hook one folder of the game sets for another may be internal to it.</summary>
    static Dictionary<string, Delegate?> Hooks()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var hooks = new Dictionary<string, Delegate?>();
        foreach (var assembly in new[] { typeof(GameStartup).Assembly, typeof(World).Assembly })
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.ContainsGenericParameters)
                    continue;
                foreach (var f in type.GetFields(statics))
                    if ((f.IsPublic || f.IsAssembly) && !f.IsInitOnly && !f.IsLiteral && typeof(Delegate).IsAssignableFrom(f.FieldType))
                        hooks.Add(type.FullName + "." + f.Name, (Delegate?)f.GetValue(null));
                foreach (var p in type.GetProperties(statics))
                    if (p.SetMethod is { IsPublic: true } or { IsAssembly: true } && p.GetMethod is not null && typeof(Delegate).IsAssignableFrom(p.PropertyType))
                        hooks.Add(type.FullName + "." + p.Name, (Delegate?)p.GetValue(null));
            }
        return hooks;
    }

    [Fact]
    public void Every_hook_is_set_after_the_window_wires_the_game_and_a_reset_puts_each_back()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vb-hooks-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var previousDir = AppPaths.dataDir;
        try
        {
            var host = new HeadlessHost();
            AppPaths.dataDir = dir;
            var fresh = Hooks();
            Assert.Contains("Volleyball.Game.UI.UIServices.watchVideo", fresh.Keys);
            Assert.Contains("Volleyball.Game.Core.PlayerSettings.mergeOtherRecords", fresh.Keys);

            // What the window does before its first frame, less the window itself.
            DesktopHost.InstallServices(new HostOptions { dataDir = dir });
            StartScene.Load();
            host.Frame(3);

            var unset = Hooks().Where(h => h.Value is null).Select(h => h.Key).Order(StringComparer.Ordinal).ToList();
            Assert.Equal(unsetOnDesktop.Keys.Order(StringComparer.Ordinal), unset);

            _ = new HeadlessHost();
            var kept = Hooks().Where(h => !Equals(h.Value, fresh[h.Key])).Select(h => h.Key).Order(StringComparer.Ordinal).ToList();
            Assert.Empty(kept);
        }
        finally
        {
            AppPaths.dataDir = previousDir;
            Directory.Delete(dir, recursive: true);
        }
    }
}
