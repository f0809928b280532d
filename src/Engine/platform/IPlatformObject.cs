namespace Volleyball.Engine.Platform;

/// <summary>An object of the platform's own plug-ins, called by method name; hosts without plug-ins bind none.</summary>
public interface IPlatformObject
{
    /// <summary>Calls <paramref name="method"/> with <paramref name="args"/> and returns its result (null for none).</summary>
    object? Call(string method, params object?[] args);
}
