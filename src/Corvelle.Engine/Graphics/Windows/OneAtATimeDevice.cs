namespace Corvelle.Engine.Graphics;

/// <summary>
/// Lets one virtual desktop at a time into the graphics driver. Many of them draw side by side in one process when the tests
/// run, each with a context of its own on one display, and the software driver then reads the work that one context has
/// queued while another's thread changes it, and crashes.
/// </summary>
/// <param name="driver">What the driver's contexts all lock: each copy of the engine has its own statics, so it is one that
/// all of them share.</param>
internal sealed class OneAtATimeDevice(IGraphicsDevice inner, object driver) : IGraphicsDevice
{
    public int LargestTextureSize => inner.LargestTextureSize;

    public void Clear(RenderTexture target, PixelRect area, Color? color)
    {
        lock (driver)
            inner.Clear(target, area, color);
    }

    public void Draw(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        lock (driver)
            inner.Draw(state, vertices, indices);
    }

    public void Upload(Texture texture)
    {
        lock (driver)
            inner.Upload(texture);
    }

    public BandSender? SendInBands(Texture texture)
    {
        BandSender? send;
        lock (driver)
            send = inner.SendInBands(texture);
        if (send is null)
            return null;

        return (band, row, rows) =>
        {
            lock (driver)
                send(band, row, rows);
        };
    }

    public void ReadPixels(RenderTexture source, Span<Pixel> pixels)
    {
        lock (driver)
            inner.ReadPixels(source, pixels);
    }
}
