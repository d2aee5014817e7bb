namespace Corvelle.Drive;

/// <summary>The command line or a line of a script makes no sense.</summary>
public sealed class UsageException(string message) : Exception(message);
