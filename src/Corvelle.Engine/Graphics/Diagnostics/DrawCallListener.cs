namespace Corvelle.Engine.Graphics;

/// <summary>Hears of every draw call; see <see cref="Rendering.DrawCallListener"/>.</summary>
public delegate void DrawCallListener(in DrawCallRecord call);
