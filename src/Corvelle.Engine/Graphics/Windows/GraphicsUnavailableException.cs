namespace Corvelle.Engine.Graphics;

/// <summary>The system gave no display, window or graphics context. The message is one line meant for the player.</summary>
public sealed class GraphicsUnavailableException(string message) : Exception(message);
