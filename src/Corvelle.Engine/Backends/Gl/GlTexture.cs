using Silk.NET.OpenGL;
using Texture = Corvelle.Engine.Graphics.Texture;

namespace Corvelle.Engine.Backends;

/// <summary>The graphics card's copy of a texture, with the frame and depth buffers it has come to need.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    private const int UploadPixels = 1 << 18;

    // The smallest that a large picture's copy is made, as a part of its width and of its height.
    private const int MostShrink = 64;

    // One band for each thread that uploads, kept as a pool would keep it. Not a pool of the engine's own pixel type: the first
    // picture of a start would wait for the pool's code to be compiled, and the shared pool's per-thread arrays and trimming
    // would outlive an unloaded copy of the engine.
    [ThreadStatic]
    private static Pixel[]? band;

    private readonly GL gl;

    // A grey picture's copy keeps one byte a pixel, or two with its coverage, and is read as grey: a quarter or half the card's
    // memory of a colour one. Once its pixels are written to it becomes a colour copy.
    private int channels;

    [ThreadStatic]
    private static byte[]? greyBand;

    // A large picture kept smaller than it is, past what the large pictures may fill of the card: 1, 2, 4 and so on, with
    // the bytes its copy counts for.
    private int shrink = 1;
    private long largeBytes;
    private uint framebuffer;
    private uint depthBuffer;
    private (TextureFilter, TextureWrap)? sampling;

    public GlTexture(GlDevice owner, GL gl, Texture texture)
    {
        (Owner, this.gl) = (owner, gl);
        Handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        channels = texture.Channels;
        if (texture.StreamsBands && texture is not RenderTexture)
            FitAmongLargePictures(texture);
        InternalFormat format = texture is RenderTexture { Format: TextureFormat.HalfFloats }
            ? InternalFormat.Rgba16f
            : channels switch { 1 => InternalFormat.R8, 2 => InternalFormat.RG8, _ => InternalFormat.Rgba8 };
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, format, (uint)Shrunk(texture.Width), (uint)Shrunk(texture.Height), 0,
            ChannelFormat(channels), PixelType.UnsignedByte, null);
        if (channels < 4)
            Swizzle(channels);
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
        Owner.LargePictureBytes -= largeBytes;
        largeBytes = 0;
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
        if (channels != texture.Channels || (shrink > 1 && !texture.StreamsBands))
        {
            // Written to: the grey or smaller copy makes way for a whole one in colour, which takes every row.
            (channels, shrink) = (4, 1);
            Owner.LargePictureBytes -= largeBytes;
            largeBytes = 0;
            gl.TexImage2D(
                TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, null);
            Swizzle(4);
            (first, end) = (0, texture.Height);
        }

        if (texture.StreamsBands && (first, end) == (0, texture.Height))
        {
            SendBands(texture, sent);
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

    /// <summary>
    /// A large picture that can be decoded again goes over band by band and keeps no pixels of its own. Apart from the upload
    /// of every frame, so that its closure is made only for such a picture.
    /// </summary>
    private void SendBands(Texture texture, Pixel[] sent)
    {
        texture.ForgetFetchablePixels();
        BandSender send = SendBand(texture);
        texture.ForEachBand(sent, (row, rows) => send(sent, row, rows));
    }

    /// <summary>Brings the copy's sampling up to the texture's. It must be bound to the active unit.</summary>
    public void CatchUpSampling(Texture texture)
    {
        if (sampling != (texture.Filter, texture.Wrap))
            SetSampling(texture.Filter, texture.Wrap);
    }

    /// <summary>
    /// What takes every row of a large picture that streams its bands, a band at a time in any order, in place of the rows
    /// that were to be sent whole: the copy counts as up to date from now on. It must be bound to the active unit for each band.
    /// </summary>
    public BandSender BandsSentFrom(Texture texture)
    {
        texture.ChangedRows = default;
        texture.ForgetFetchablePixels();
        return SendBand(texture);
    }

    private BandSender SendBand(Texture texture)
    {
        Dictionary<int, (int[] Sums, int Rows)> pending = [];
        return (band, row, rows) =>
        {
            if (shrink > 1)
                SendShrunk(texture, row, rows, band, pending);
            else if (channels == 4)
                Send(texture.Width, row, rows, band, premultiply: true);
            else
                SendGrey(texture.Width, row, rows, band);
        };
    }

    private int Shrunk(int length) => (length + shrink - 1) / shrink;

    /// <summary>Halves the picture's copy until it fits beside the other large pictures, or is a sixty-fourth of its size.</summary>
    private void FitAmongLargePictures(Texture texture)
    {
        long whole = (long)texture.Width * texture.Height * channels;
        while (shrink < MostShrink && Owner.LargePictureBytes + whole / ((long)shrink * shrink) > Owner.MostLargePictureBytes)
            shrink *= 2;
        largeBytes = whole / ((long)shrink * shrink);
        Owner.LargePictureBytes += largeBytes;
        if (shrink > 1)
        {
            Log.Warning($"The picture \"{texture.Name}\" is kept at 1/{shrink} of its size: large pictures may fill "
                + $"{Owner.MostLargePictureBytes >> 20} MB of the graphics memory, of which {(Owner.LargePictureBytes - largeBytes) >> 20} MB "
                + "are taken; it shows less sharply.");
        }
    }

    /// <summary>
    /// Adds the band's rows, premultiplied, to the blocks of the smaller copy they fall in, and sends each row of blocks once all
    /// of its rows have come, as their averages.
    /// </summary>
    private void SendShrunk(Texture texture, int row, int rows, Pixel[] band, Dictionary<int, (int[] Sums, int Rows)> pending)
    {
        int width = texture.Width, shrunkWidth = Shrunk(width);
        for (int y = row; y < row + rows; y++)
        {
            int block = y / shrink;
            if (!pending.TryGetValue(block, out (int[] Sums, int Rows) sums))
                sums = (new int[shrunkWidth * 4], 0);
            ReadOnlySpan<Pixel> line = band.AsSpan((y - row) * width, width);
            for (int x = 0; x < width; x++)
            {
                Pixel pixel = line[x].Premultiplied();
                int at = x / shrink * 4;
                (sums.Sums[at], sums.Sums[at + 1], sums.Sums[at + 2], sums.Sums[at + 3]) =
                    (sums.Sums[at] + pixel.R, sums.Sums[at + 1] + pixel.G, sums.Sums[at + 2] + pixel.B, sums.Sums[at + 3] + pixel.A);
            }

            sums.Rows++;
            int blockRows = Math.Min(shrink, texture.Height - block * shrink);
            if (sums.Rows < blockRows)
            {
                pending[block] = sums;
                continue;
            }

            pending.Remove(block);
            Pixel[] averaged = new Pixel[shrunkWidth];
            for (int x = 0; x < shrunkWidth; x++)
            {
                int count = blockRows * Math.Min(shrink, width - x * shrink), at = x * 4;
                averaged[x] = new Pixel(
                    (byte)(sums.Sums[at] / count), (byte)(sums.Sums[at + 1] / count), (byte)(sums.Sums[at + 2] / count),
                    (byte)(sums.Sums[at + 3] / count));
            }

            if (channels == 4)
                Send(shrunkWidth, block, 1, averaged, premultiply: false);
            else
                SendGrey(shrunkWidth, block, 1, averaged, premultiply: false);
        }
    }

    private static PixelFormat ChannelFormat(int channels) =>
        channels switch { 1 => PixelFormat.Red, 2 => PixelFormat.RG, _ => PixelFormat.Rgba };

    /// <summary>Reads a grey copy's level as red, green and blue, and its second byte, or 1, as alpha.</summary>
    private void Swizzle(int channels)
    {
        (GLEnum colour, GLEnum alpha) = channels == 1 ? (GLEnum.Red, GLEnum.One) : (GLEnum.Red, GLEnum.Green);
        int[] order = channels == 4
            ? [(int)GLEnum.Red, (int)GLEnum.Green, (int)GLEnum.Blue, (int)GLEnum.Alpha]
            : [(int)colour, (int)colour, (int)colour, (int)alpha];
        fixed (int* swizzle = order)
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleRgba, swizzle);
    }

    /// <summary>Sends a band of a grey picture as its premultiplied levels, with the coverage beside them where it has any.</summary>
    private void SendGrey(int width, int row, int rows, Pixel[] pixels, bool premultiply = true)
    {
        int count = rows * width;
        byte[] sent = greyBand ??= new byte[2 * UploadPixels];
        for (int i = 0; i < count; i++)
        {
            Pixel pixel = premultiply ? pixels[i].Premultiplied() : pixels[i];
            if (channels == 1)
                sent[i] = pixel.R;
            else
                (sent[2 * i], sent[2 * i + 1]) = (pixel.R, pixel.A);
        }

        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* start = sent)
        {
            gl.TexSubImage2D(
                TextureTarget.Texture2D, 0, 0, row, (uint)width, (uint)rows, ChannelFormat(channels), PixelType.UnsignedByte, start);
        }

        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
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
