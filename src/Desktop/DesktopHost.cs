using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Raylib_cs;
using Volleyball.Desktop.Render;
using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Engine.Platform;
using Volleyball.Game.Core;

namespace Volleyball.Desktop;

/// <summary>The game's window: it opens the display, feeds input, steps the world, draws and plays sound each frame.</summary>
public sealed class DesktopHost : IDisposable
{
    const string title = "Volleyball";
    const int minimumWidth = 320, minimumHeight = 240;

    /// <summary>Length given to the very first frame, which has no previous frame to measure.</summary>
    const float firstFrameSeconds = 1f / 60f;

    /// <summary>Frames after a scene load before memory is trimmed: the renderer frees the old scene's items after three.</summary>
    const int framesToTrimAfterLoad = 6;

    /// <summary>Pause between frames while minimised, so a hidden game does not spin.</summary>
    const double minimisedWaitSeconds = 0.05;

    readonly InputPump input = new();
    readonly SceneRenderer renderer_;
    readonly AudioOutput? audio;
    readonly QualityGovernor governor;
    readonly List<PosixSignalRegistration> signals = new();
    static FilePreferenceStore? preferences;
    string? screenshotPath;
    bool minimised;
    bool disposed;
    long frames;
    long trimOnFrame = -1;
    double lastFrameStart = double.NaN;

    /// <summary>Lengths of recent frames in seconds, measured start to start.</summary>
    public FrameTimes frameTimes { get; } = new(3600);

    public SceneRenderer renderer => renderer_;

    /// <summary>Whether the render quality has stopped changing: slow frames have had their say at the current level.</summary>
    public bool qualitySettled => governor.settled;

    /// <summary>Whether slow frames may lower the render quality (benchmarks turn it off).</summary>

    public bool adaptQuality
    {
        get => governor.enabled;
        set => governor.enabled = value;
    }

    DesktopHost(SceneRenderer renderer, AudioOutput? audio)
    {
        renderer_ = renderer;
        this.audio = audio;
        governor = new QualityGovernor(renderer.quality);
        World.sceneLoaded += OnSceneLoaded;
        // A terminal's Ctrl+C or a polite kill closes the game as the window's close button does.
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
            signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                Application.Quit();
            }));
    }

    /// <summary>Opens the window for <paramref name="options"/>; a <see cref="HostStartException"/> says in one line why it could not.</summary>
    /// <param name="whileWindowOpens">Called once the game's settings, clock and screen size are in place, just before the
    /// window is made: work started there (the first scene's build) runs while the display and renderer start.</param>
    public static DesktopHost Open(HostOptions options, Action? whileWindowOpens = null)
    {
        if (DisplayCheck.Problem() is { } problem)
            throw new HostStartException(problem, ExitCodes.noDisplay);
        // Before the GL driver makes its first buffers.
        NativeHeap.KeepLargeBlocksMapped();
        PrepareDataFolder(options.dataDir);
        if (!FilePreferenceStore.TryOpen(options.dataDir, out var store, out var storeError, out var notWritable))
            throw new HostStartException(storeError, notWritable ? ExitCodes.dataFolderNotWritable : ExitCodes.dataFolder);
        preferences = store!;
        Preferences.store = preferences;
        AppPaths.dataDir = options.dataDir;
        HostOptions.current = options;
        Application.platform = Application.Platform.Desktop;
        Application.persistentDataPath = options.dataDir;
        InstallServices(options);
        Rng.Seed(options.EffectiveSeed());
        WallClock.UseSystemClock();
        // The size asked for stands in for the window's until it is open; the first frame sets the one it got.
        Screen.SetSize(options.width, options.height);
        whileWindowOpens?.Invoke();

        RaylibLog.Install();
        // Software GL shades every sample, so it gets no multisampled window when that is known in advance.
        var flags = ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow;
        if (!SoftwareGl.Certain())
            flags |= ConfigFlags.Msaa4xHint;
        if (options.fullscreen)
            flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.width, options.height, title);
        if (!Raylib.IsWindowReady())
            throw new HostStartException("could not open a window: the display refused it (see the lines above).", ExitCodes.noDisplay);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(minimumWidth, minimumHeight);
        SceneRenderer renderer;
        try
        {
            renderer = new SceneRenderer();
        }
        catch (RenderException e)
        {
            Raylib.CloseWindow();
            throw new HostStartException("the renderer could not start: " + e.Message, ExitCodes.failed);
        }
        if (renderer.software)
            Log.Info($"Software GL ({renderer.rendererName}): render quality starts at level {renderer.quality.level}.");
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        AudioOutput.source ??= static buffer =>
        {
            AudioMixer.Mix(buffer);
            return buffer.Length / AudioOutput.channels;
        };
        return new DesktopHost(renderer, AudioOutput.TryOpen());
    }

    /// <summary>What the window answers for the game: addresses open in the browser, and the host activity (rewarded
    /// videos, timed adverts, host pages and the network state). Needs no window.</summary>
    internal static void InstallServices(HostOptions options)
    {
        Application.openUrl = UrlOpener.Open;
        Activity.DesktopActivity.Install(options);
    }

    static void PrepareDataFolder(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new HostStartException($"the data folder {dir} cannot be made: {e.Message}", ExitCodes.dataFolder);
        }
    }

    /// <summary>Saves a PNG of the window as drawn at the end of the next frame.</summary>
    public void CaptureNextFrame(string pngPath) => screenshotPath = pngPath;

    /// <summary>Runs one frame; false once the window is closing or the game asked to quit.</summary>
    public bool Frame()
    {
        if (disposed || Raylib.WindowShouldClose() || Application.quitRequested)
            return false;
        var start = Raylib.GetTime();
        var seconds = double.IsNaN(lastFrameStart) ? firstFrameSeconds : start - lastFrameStart;
        if (!double.IsNaN(lastFrameStart))
        {
            frameTimes.Add(seconds);
            if (!minimised)
                governor.Add(seconds);
        }
        lastFrameStart = start;

        var height = Raylib.GetScreenHeight();
        Screen.SetSize(Raylib.GetScreenWidth(), height);
        var nowMinimised = Raylib.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            World.SetApplicationPaused(minimised);
        }
        input.Pump(height);
        World.Step((float)seconds);
        audio?.Pump();

        Raylib.BeginDrawing();
        if (!minimised)
            renderer_.Render(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (screenshotPath is { } path)
        {
            screenshotPath = null;
            SaveScreenshot(path);
        }
        Raylib.EndDrawing();
        if (minimised)
            Raylib.WaitTime(minimisedWaitSeconds);
        frames++;
        if (frames == trimOnFrame)
            MemoryTrim.Request();
        if (MemoryTrim.Take())
            Trim();
        return true;
    }

    /// <summary>Collects everything, large arrays compacted, and returns the freed memory to the system.</summary>
    static void Trim()
    {
        var started = Stopwatch.GetTimestamp();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        HeldFrames.Release();
        NativeHeap.Trim();
        StartupTrace.Note(string.Create(CultureInfo.InvariantCulture, $"memory trimmed in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms"));
    }

    /// <summary>The trim after a load waits until the renderer has freed what only the old scene drew; the load's cover
    /// is still up then, so its pause is not seen.</summary>
    void OnSceneLoaded(Scene scene) => TrimAfterLoad();

    /// <summary>Trims memory a few frames from now, as after a scene load; for a scene loaded before the window was open.</summary>
    public void TrimAfterLoad() => trimOnFrame = frames + framesToTrimAfterLoad;

    static void SaveScreenshot(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok)
            Log.Error($"The screenshot {path} could not be written.");
    }

    /// <summary>Runs frames until the window closes or the game quits.</summary>
    public void Run()
    {
        while (Frame())
        {
        }
    }

    public long frameCount => frames;

    /// <summary>Tells the game it is closing (its disable hooks run), then closes sound and the window.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        World.sceneLoaded -= OnSceneLoaded;
        foreach (var s in signals)
            s.Dispose();
        World.Quit();
        renderer_.Dispose();
        audio?.Dispose();
        Raylib.CloseWindow();
        preferences?.Dispose();
        preferences = null;
    }
}
