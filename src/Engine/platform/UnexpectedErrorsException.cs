namespace Volleyball.Engine;

/// <summary>Errors were logged that nobody declared expected, or an expected one never came (see <see cref="ErrorWatch"/>).</summary>
public sealed class UnexpectedErrorsException(string message) : Exception(message);
