using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Graphics;

/// <summary>
/// Lets one virtual desktop at a time into the graphics driver. Many of them draw side by side in one process when the tests
/// run, each with a context of its own on one display, and the software driver then reads the work that one context has
/// queued while another's thread changes it, and crashes.
/// </summary>
internal sealed class OneAtATimeDevice(IGraphicsDevice inner) : IGraphicsDevice
{
    // Each copy of the engine has its own statics, so the lock is one that all of them share.
    private static object Driver => GlContext.VideoLock;

    public int LargestTextureSize => inner.LargestTextureSize;

    public void Clear(RenderTexture target, PixelRect area, Color? color)
    {
        lock (Driver)
            inner.Clear(target, area, color);
    }

    public void Draw(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        lock (Driver)
            inner.Draw(state, vertices, indices);
    }

    public void ReadPixels(RenderTexture source, Span<Pixel> pixels)
    {
        lock (Driver)
            inner.ReadPixels(source, pixels);
    }
}
