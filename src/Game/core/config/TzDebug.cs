using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Core;

/// <summary>Memory-debug component: hides its own node when created; its measurements do nothing.</summary>
public sealed class TzDebug : Component
{
    static TzDebug() => World.RegisterReset(static () => instance = null);

    public static TzDebug? instance { get; set; }

    public Label? label;
    public Dictionary<string, long> memMap = new();
    public long startMem;
    public string? startMemName;
    public int prevFrame;
    public long mem;
    public long memGrow;

    protected override void Created()
    {
        instance = this;
        node.SetActive(false);
    }

    protected override void Disabled() => instance = null;

    // Memory marks measure nothing in this game; the calls may stay where they are.
    public void BeginMemory(string name)
    {
    }

    // See BeginMemory.
    public void EndMemory()
    {
    }
}
