namespace Volleyball.Desktop;

/// <summary>The host could not start; the message is the one line shown to the user, the code the exit code.</summary>
public sealed class HostStartException(string message, int exitCode) : Exception(message)
{
    public int exitCode { get; } = exitCode;
}
