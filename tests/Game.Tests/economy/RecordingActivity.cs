using Volleyball.Engine.Platform;

namespace Volleyball.Game.Tests.Economy;

/// <summary>A host activity that only notes the methods the game calls on it.</summary>
sealed class RecordingActivity : IPlatformObject
{
    public List<string> calls { get; } = [];

    public List<object?[]> arguments { get; } = [];

    public object? Call(string method, params object?[] args)
    {
        calls.Add(method);
        arguments.Add(args);
        return null;
    }
}
