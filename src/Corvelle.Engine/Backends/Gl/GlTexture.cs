using Silk.NET.OpenGL;
using Texture = Corvelle.Engine.Graphics.Texture;

namespace Corvelle.Engine.Backends;

/// <summary>The graphics card's copy of a texture, with the frame and depth buffers it has come to need.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    private const int UploadPixels = 1 << 18;

    // One band for each thread that uploads, kept as a pool would keep it. Not a pool of the engine's own pixel type: the first
    // picture of a start would wait for the pool's code to be compiled, and the shared pool's per-thread arrays and trimming
    // would outlive an unloaded copy of the engine.
    [ThreadStatic]
    private static Pixel[]? band;

    private readonly GL gl;
    private uint framebuffer;
    private uint depthBuffer;
    private (TextureFilter, TextureWrap)? sampling;

    public GlTexture(GlDevice owner, GL gl, Texture texture)
    {
        (Owner, this.gl) = (owner, gl);
        Handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        InternalFormat format = texture is RenderTexture { Format: TextureFormat.HalfFloats }
            ? InternalFormat.Rgba16f
            : InternalFormat.Rgba8;
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, format, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        if (texture is RenderTexture)
        {
            BindAsTarget();
            gl.Disable(EnableCap.ScissorTest);
            gl.ClearColor(0, 0, 0, 0);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        else
        {
            texture.ChangedRows = (0, texture.Height);
        }
    }

    ~GlTexture() => Owner.Discard(this);

    public GlDevice Owner { get; }

    public uint Handle { get; }

    public bool HasDepth => depthBuffer != 0;

    /// <summary>The frame buffer that draws into the texture, once it has been drawn into; 0 before.</summary>
    public uint Framebuffer => framebuffer;

    public bool HasFramebuffer => framebuffer != 0;

    /// <summary>Whether the copy's sampling or pixels lag behind the texture's, so that <see cref="CatchUp"/> has work to do.</summary>
    public bool IsStale(Texture texture) => sampling != (texture.Filter, texture.Wrap) || texture.ChangedRows.End > 0;

    /// <summary>Brings the copy up to date with the texture. It must be bound to the active unit.</summary>
    public void CatchUp(Texture texture)
    {
        if (sampling != (texture.Filter, texture.Wrap))
            SetSampling(texture.Filter, texture.Wrap);
        if (texture.ChangedRows.End > 0)
            Upload(texture);
    }

    public void BindAsTarget()
    {
        bool isNew = framebuffer == 0;
        if (isNew)
            framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (isNew)
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Handle, 0);
    }

    /// <summary>Gives the bound target a cleared depth buffer.</summary>
    public void AddDepth(Texture texture)
    {
        depthBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
        gl.RenderbufferStorage(
            RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)texture.Width, (uint)texture.Height);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depthBuffer);
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Owner.Discard(this);
    }

    /// <summary>Frees the card's memory. Only on the thread that holds the context.</summary>
    public void Delete()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(depthBuffer);
        gl.DeleteTexture(Handle);
    }

    private void SetSampling(TextureFilter filter, TextureWrap wrap)
    {
        sampling = (filter, wrap);
        int glFilter = (int)(filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear);
        int glWrap = (int)(wrap switch
        {
            TextureWrap.Repeat => GLEnum.Repeat,
            TextureWrap.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        });
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, glFilter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, glFilter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, glWrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, glWrap);
    }

    /// <summary>Sends the changed rows premultiplied, a band at a time so that a large picture needs no second copy.</summary>
    private void Upload(Texture texture)
    {
        (int first, int end) = texture.ChangedRows;
        texture.ChangedRows = default;
        Pixel[] sent = band ??= new Pixel[UploadPixels];
        if (texture.StreamsBands && (first, end) == (0, texture.Height))
        {
            // A large picture that can be decoded again goes over band by band and keeps no pixels of its own.
            texture.ForgetFetchablePixels();
            texture.ForEachBand(sent, (row, rows) => Send(texture.Width, row, rows, sent, premultiply: true));
            return;
        }

        Pixel[] storage = texture.Storage;
        for (int row = first, rows; row < end; row += rows)
        {
            rows = Math.Min(end - row, UploadPixels / texture.Width);
            int start = row * texture.Width, count = rows * texture.Width;
            for (int i = 0; i < count; i++)
                sent[i] = storage[start + i].Premultiplied();
            Send(texture.Width, row, rows, sent, premultiply: false);
        }
    }

    private void Send(int width, int row, int rows, Pixel[] pixels, bool premultiply)
    {
        if (premultiply)
        {
            for (int i = 0, count = rows * width; i < count; i++)
                pixels[i] = pixels[i].Premultiplied();
        }

        fixed (Pixel* start = pixels)
        {
            gl.TexSubImage2D(
                TextureTarget.Texture2D, 0, 0, row, (uint)width, (uint)rows, PixelFormat.Rgba, PixelType.UnsignedByte, start);
        }
    }
}
