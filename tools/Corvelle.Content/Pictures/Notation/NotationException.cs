namespace Corvelle.Content.Pictures;

/// <summary>A mistake found where the line is not known; the statement being run adds it.</summary>
internal sealed class NotationException(string message) : Exception(message);
