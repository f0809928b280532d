using System.Numerics;
using System.Text;

namespace Volleyball.Engine;

/// <summary>Pointer, key and text input of the current frame, fed by the host through a queue of events.</summary>
/// <remarks>
/// Screen positions are pixels from the bottom-left corner. A press and release that arrive within one frame are
/// seen as a press in that frame and a release in the next, so short clicks are never lost. Events that wait for a
/// later frame keep their order: once one of a key's events waits, that key's later events wait behind it, and once a
/// pointer event waits, every later pointer event does, so each press is seen as one down and then one up.
/// </remarks>
public static class Input
{
    const int buttonCount = 3;
    const int keyCount = (int)Key.F12 + 1;

    enum Kind { Down, Up, Move, KeyDown, KeyUp, Text, Wheel }

    readonly record struct Event(Kind kind, int code, Vector2 position, float amount);

    static readonly Queue<Event> queue = new();
    static readonly List<Event> carried = new();
    static readonly bool[] held = new bool[buttonCount], down = new bool[buttonCount], up = new bool[buttonCount];
    static readonly bool[] keyHeld = new bool[keyCount], keyDown = new bool[keyCount], keyUp = new bool[keyCount];
    static readonly bool[] keyCarried = new bool[keyCount];
    static readonly StringBuilder typed = new();
    static readonly List<Touch> touches_ = new();
    static bool backConsumed;

    public static Vector2 mousePosition { get; private set; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public static float scrollDelta { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public static string inputString { get; private set; } = "";

    public static IReadOnlyList<Touch> touches => touches_;

    public static int touchCount => touches_.Count;

    public static bool GetMouseButtonDown(int button) => (uint)button < buttonCount && down[button];

    public static bool GetMouseButton(int button) => (uint)button < buttonCount && held[button];

    public static bool GetMouseButtonUp(int button) => (uint)button < buttonCount && up[button];

    public static bool GetKeyDown(Key key) => keyDown[(int)key];

    public static bool GetKey(Key key) => keyHeld[(int)key];

    public static bool GetKeyUp(Key key) => keyUp[(int)key];

    /// <summary>True once for each press of the back key (Escape): the first reader takes it.</summary>
    public static bool ConsumeBack()
    {
        if (!keyDown[(int)Key.Escape] || backConsumed)
            return false;
        backConsumed = true;
        return true;
    }

    /// <summary>Whether the back key was pressed this frame and nobody took it yet.</summary>
    public static bool backPending => keyDown[(int)Key.Escape] && !backConsumed;

    // --- fed by the host -------------------------------------------------------------------

    public static void PushPointerDown(int button, Vector2 position) => queue.Enqueue(new(Kind.Down, button, position, 0));

    public static void PushPointerUp(int button, Vector2 position) => queue.Enqueue(new(Kind.Up, button, position, 0));

    public static void PushPointerMove(Vector2 position) => queue.Enqueue(new(Kind.Move, 0, position, 0));

    public static void PushKeyDown(Key key) => queue.Enqueue(new(Kind.KeyDown, (int)key, default, 0));

    public static void PushKeyUp(Key key) => queue.Enqueue(new(Kind.KeyUp, (int)key, default, 0));

    public static void PushText(string text)
    {
        foreach (var ch in text)
            queue.Enqueue(new(Kind.Text, ch, default, 0));
    }

    public static void PushWheel(float amount) => queue.Enqueue(new(Kind.Wheel, 0, default, amount));

    /// <summary>Sets the touches for this frame (platforms with touch screens).</summary>
    public static void SetTouches(IEnumerable<Touch> current)
    {
        touches_.Clear();
        touches_.AddRange(current);
    }

    /// <summary>Whether any pointer button is held (the host uses it to catch releases outside the window).</summary>
    public static bool anyButtonHeldOrQueued
    {
        get
        {
            foreach (var h in held)
                if (h)
                    return true;
            foreach (var e in queue)
                if (e.kind == Kind.Down)
                    return true;
            return false;
        }
    }

    internal static void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        backConsumed = false;
        scrollDelta = 0;
        typed.Clear();
        carried.Clear();
        Array.Clear(keyCarried);
        var pointerCarried = false;
        while (queue.TryDequeue(out var e))
        {
            switch (e.kind)
            {
                // The pointer's events share one position, so they wait as one stream rather than button by button.
                case Kind.Down:
                    if (pointerCarried || up[e.code] || down[e.code])
                    {
                        pointerCarried = true;
                        carried.Add(e);
                        break;
                    }
                    mousePosition = e.position;
                    if (!held[e.code])
                    {
                        held[e.code] = true;
                        down[e.code] = true;
                    }
                    break;
                case Kind.Up:
                    if (pointerCarried || down[e.code])
                    {
                        pointerCarried = true;
                        carried.Add(e);
                        break;
                    }
                    mousePosition = e.position;
                    if (held[e.code])
                    {
                        held[e.code] = false;
                        up[e.code] = true;
                    }
                    break;
                case Kind.Move:
                    if (pointerCarried)
                        carried.Add(e);
                    else
                        mousePosition = e.position;
                    break;
                case Kind.KeyDown:
                    if (keyCarried[e.code] || keyDown[e.code] || keyUp[e.code])
                    {
                        keyCarried[e.code] = true;
                        carried.Add(e);
                        break;
                    }
                    if (!keyHeld[e.code])
                        keyDown[e.code] = true;
                    keyHeld[e.code] = true;
                    break;
                case Kind.KeyUp:
                    if (keyCarried[e.code] || keyDown[e.code])
                    {
                        keyCarried[e.code] = true;
                        carried.Add(e);
                        break;
                    }
                    if (keyHeld[e.code])
                        keyUp[e.code] = true;
                    keyHeld[e.code] = false;
                    break;
                case Kind.Text:
                    typed.Append((char)e.code);
                    break;
                case Kind.Wheel:
                    scrollDelta += e.amount;
                    break;
            }
        }
        foreach (var e in carried)
            queue.Enqueue(e);
        inputString = typed.Length == 0 ? "" : typed.ToString();
    }

    internal static void Reset()
    {
        queue.Clear();
        carried.Clear();
        Array.Clear(held);
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(keyHeld);
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        Array.Clear(keyCarried);
        touches_.Clear();
        mousePosition = default;
        scrollDelta = 0;
        inputString = "";
        backConsumed = false;
    }
}
