using System.Numerics;
using Volleyball.Engine.Platform;

namespace Volleyball.Engine;

/// <summary>Runs the real loop without a window: a stepped clock, a settable wall clock, seeded randomness and scripted input.</summary>
public sealed class HeadlessHost
{
    /// <summary>The wall-clock time a fresh host starts at (UTC).</summary>
    public static readonly DateTime defaultStart = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Seconds of real time per stepped frame.</summary>
    public float frameSeconds = 1f / 60f;

    /// <summary>Called after every stepped frame (tools draw or record here).</summary>
    public Action? afterFrame;

    public MemoryPreferenceStore preferences { get; }

    /// <summary>Forgets every static of the engine and the game and starts from a clean state.</summary>
    public HeadlessHost(int seed = 1, int width = 1280, int height = 720, DateTime? startUtc = null, IPreferenceStore? store = null)
    {
        World.Reset();
        preferences = new MemoryPreferenceStore();
        Preferences.store = store ?? preferences;
        Rng.Seed(seed);
        Screen.SetSize(width, height);
        WallClock.Set(startUtc ?? defaultStart);
        Application.platform = Application.Platform.Headless;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(frameSeconds);
            WallClock.Advance(TimeSpan.FromSeconds(frameSeconds));
            afterFrame?.Invoke();
        }
    }

    public void RunFor(float seconds) => Frame(Math.Max(1, (int)MathF.Ceiling(seconds / frameSeconds)));

    /// <summary>Steps until <paramref name="condition"/> holds; false when it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / frameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Press and release at one point within a frame.</summary>
    public void Click(Vector2 screen, int frames = 2)
    {
        Input.PushPointerMove(screen);
        Input.PushPointerDown(0, screen);
        Input.PushPointerUp(0, screen);
        Frame(frames);
    }

    public void Press(Vector2 screen)
    {
        Input.PushPointerMove(screen);
        Input.PushPointerDown(0, screen);
    }

    public void Move(Vector2 screen) => Input.PushPointerMove(screen);

    public void Release(Vector2 screen) => Input.PushPointerUp(0, screen);

    /// <summary>A straight swipe from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        Press(from);
        Frame();
        var steps = Math.Max(1, (int)MathF.Round(seconds / frameSeconds));
        for (var i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        Release(to);
        Frame();
    }

    public void Key(Key key, int frames = 1)
    {
        Input.PushKeyDown(key);
        Input.PushKeyUp(key);
        Frame(frames);
    }

    public void Type(string text, int frames = 1)
    {
        Input.PushText(text);
        Frame(frames);
    }
}
