namespace Corvelle.Ink;

/// <summary>A story could not be read, or did something that cannot be done.</summary>
public sealed class InkException(string message, Exception? cause = null) : Exception(message, cause);
