namespace Corvelle.Engine.Backends;

/// <summary>OpenGL, for the desktops that have no display of their own.</summary>
internal sealed class GlDriver : IGraphicsDriver
{
    public static GlDriver Instance { get; } = new();

    public object Lock => GlContext.VideoLock;

    public IGraphicsContext CreateOffscreen() => GlContext.CreateOffscreen();

    public IGraphicsDevice CreateIdleDevice() => new GlDevice(GlIdleEntryPoints.Api, describesPrograms: true);
}
