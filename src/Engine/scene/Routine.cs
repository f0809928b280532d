using System.Collections;

namespace Volleyball.Engine;

/// <summary>A frame-driven routine: an iterator that yields waits and resumes when they are over.</summary>
public sealed class Routine
{
    readonly Component owner;
    readonly Stack<IEnumerator> stack = new();
    IWait? wait;

    /// <summary>The frame a "next frame" pause began on, or -1; kept here so that such pauses allocate nothing.</summary>
    long pausedOnFrame = -1;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool isDone { get; private set; }

    public void Stop()
    {
        isDone = true;
        stack.Clear();
        wait = null;
        pausedOnFrame = -1;
    }

    /// <summary>A wait for another routine; made apart, as a lambda in the loop below would allocate its captures on every pass.</summary>
    static WaitUntil Awaiting(Routine other) => new(() => other.isDone);

    /// <summary>Runs the routine until its next unfinished wait, or to its end.</summary>
    internal void Advance()
    {
        if (isDone)
            return;
        if (pausedOnFrame >= 0)
        {
            if (World.frameCount <= pausedOnFrame)
                return;
            pausedOnFrame = -1;
        }
        if (wait is not null)
        {
            if (!wait.isOver)
                return;
            wait = null;
        }
        while (stack.Count > 0 && !isDone)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of {owner.GetType().Name} failed: {e}");
                Stop();
                return;
            }
            if (isDone)
                return;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null or NextFrame:
                    pausedOnFrame = World.frameCount;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    wait = Awaiting(other);
                    if (!wait.isOver)
                        return;
                    wait = null;
                    continue;
                case IWait w:
                    wait = w.Begin();
                    if (!wait.isOver)
                        return;
                    wait = null;
                    continue;
                default:
                    pausedOnFrame = World.frameCount;
                    return;
            }
        }
        isDone = true;
    }
}

/// <summary>Something a routine can yield to pause until it is over.</summary>
public interface IWait
{
    /// <summary>Called when the routine starts waiting; returns the wait to poll (may be this).</summary>
    IWait Begin();

    bool isOver { get; }
}

/// <summary>Resumes on the next frame (what yielding null does).</summary>
public sealed class NextFrame : IWait
{
    public static readonly NextFrame instance = new();
    public IWait Begin() => new Pending(World.frameCount);
    public bool isOver => true;

    sealed class Pending(long frame) : IWait
    {
        public IWait Begin() => this;
        public bool isOver => World.frameCount > frame;
    }
}

/// <summary>Waits seconds of scaled game time; a time scale of 0 holds it.</summary>
public sealed class WaitSeconds(float seconds) : IWait
{
    double until;
    public IWait Begin()
    {
        until = Time.now + seconds;
        return this;
    }
    public bool isOver => Time.now >= until;
}

/// <summary>Waits seconds of unscaled time; runs on while the game is paused.</summary>
public sealed class WaitUnscaled(float seconds) : IWait
{
    double until;
    public IWait Begin()
    {
        until = Time.unscaledNow + seconds;
        return this;
    }
    public bool isOver => Time.unscaledNow >= until;
}

/// <summary>Waits until a condition holds (tested once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public IWait Begin() => this;
    public bool isOver => condition();
}

/// <summary>Waits while a condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : IWait
{
    public IWait Begin() => this;
    public bool isOver => !condition();
}
