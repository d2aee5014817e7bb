using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Tests;

public unsafe class GlContextTests
{
    private static readonly string Demo = Path.Combine(AppContext.BaseDirectory, "Corvelle.Engine.Tests.dll");

    private static readonly Pixel Blue = new(0, 0, 255);

    // Without a display the context is made offscreen, so this needs no virtual screen.
    [Fact]
    public void AThreadMayEndAfterItsContextWasClosedElsewhere()
    {
        var program = VirtualScreen.Start([], "dotnet", Demo, WindowDemo.LeaveContextCurrent);

        Assert.Equal(0, VirtualScreen.ExitStatus(program));
    }

    // As the game starts, its context is lent to a thread that draws with it, into a picture and into the window. Back on the
    // game's thread, it must blend, clip and sample as one never lent does, with the plain program that the other thread linked.
    [Fact]
    public void AContextLentForItsWarmUpDrawsAsOneNeverLent()
    {
        Pixel[] cold = HalfTintedBlue(warmedUp: false);
        Pixel[] warm = HalfTintedBlue(warmedUp: true);

        Assert.Equal(cold, warm);
        Assert.Equal(Blue, warm[3]);
        Assert.InRange(warm[0].R, 126, 129);
        Assert.Equal((0, 255), (warm[0].G, warm[0].A));
        Assert.InRange(warm[0].B, 126, 129);
    }

    // Where the desktop warms drawing into its window up, the main window's picture is drawn into it with the plain program;
    // elsewhere it is copied. Both must show the same pixels: point by point at the same size and at an even scale, bilinearly
    // at an uneven one, with black around the picture.
    [Theory]
    [InlineData(8, 4, 0, 0, 8, 4, TextureFilter.Point)]
    [InlineData(21, 10, 2, 1, 16, 8, TextureFilter.Point)]
    [InlineData(15, 9, 1, 2, 13, 6, TextureFilter.Bilinear)]
    public void APictureDrawnIntoTheWindowShowsAsOneCopied(
        int windowWidth, int windowHeight, int x, int y, int width, int height, TextureFilter filter)
    {
        var random = new Random(7);
        var texture = new Texture(8, 4, [.. Enumerable.Range(0, 32).Select(_ => new Pixel(
            (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)))]);
        var area = new PixelRect(x, y, width, height);

        using GlContext context = GlContext.CreateOffscreen(windowWidth, windowHeight);
        Pixel[] copied = Shown(context, new GlSurface(context, context.Window), texture, area, filter);
        Pixel[] drawn = Shown(context, new GlSurface(context, context.Window) { ShowsByDrawing = true }, texture, area, filter);

        Assert.Equal(copied, drawn);
        Assert.Equal(windowWidth * windowHeight - width * height, drawn.Count(pixel => pixel == new Pixel(0, 0, 0)));
        Assert.True(drawn.Distinct().Count() > 16, "The picture's pixels should be shown, not one colour.");
    }

    /// <summary>What the window holds after a texture was shown in it, bottom row first.</summary>
    private static Pixel[] Shown(GlContext context, GlSurface surface, Texture texture, PixelRect area, TextureFilter filter)
    {
        PixelRect window = surface.Area;
        var pixels = new Pixel[window.Width * window.Height];
        lock (GlContext.VideoLock)
        {
            context.MakeCurrent();
            surface.Present(texture, area, filter, vsync: false);
            Silk.NET.OpenGL.GL gl = context.Api;
            gl.BindFramebuffer(Silk.NET.OpenGL.FramebufferTarget.Framebuffer, 0);
            fixed (Pixel* read = pixels)
            {
                gl.ReadPixels(
                    0, 0, (uint)window.Width, (uint)window.Height, Silk.NET.OpenGL.PixelFormat.Rgba,
                    Silk.NET.OpenGL.PixelType.UnsignedByte, read);
            }

            context.Device.ForgetBindings();
        }

        return pixels;
    }

    // A picture of 2048 x 2048 is 16 MB decoded; the graphics card's copy should be the only whole one, made a band at a time
    // from the file, as should the search for its visible part. Its pixels, read at last, are those of the file.
    [Fact]
    public void ALargePictureReachesTheCardAndShowsItsVisiblePartWithoutBeingHeldWhole()
    {
        const int Side = 2048, Margin = 100;
        var source = new Texture(Side, Side);
        Span<Pixel> painted = source.EditPixels();
        for (int i = 0; i < painted.Length; i++)
        {
            (int x, int y) = (i % Side, i / Side);
            bool shown = x >= Margin && y < Side - Margin;
            painted[i] = new Pixel((byte)(x * 7), (byte)(y * 3), (byte)(x ^ y), shown ? (byte)255 : (byte)0);
        }

        byte[] file = Pictures.EncodePng(source);
        Assert.False(Pictures.Decode(file.AsSpan(0, file.Length / 2)).Succeeded);

        long before = GC.GetAllocatedBytesForCurrentThread();
        PictureResult decoded = Pictures.Decode(file, "large");
        Assert.True(decoded.Succeeded, decoded.Error.ToString());
        Texture picture = decoded.Texture!;
        Rect visible = picture.VisibleArea(new Rect(0, 0, Side, Side));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(new Rect(Margin, 0, Side - Margin, Side - Margin), visible);
        Assert.True(allocated < Side * Side, $"Decoding and searching took {allocated} bytes of the heap.");

        using GlContext context = GlContext.CreateOffscreen();
        var target = new RenderTexture(Side, Side);
        var area = new PixelRect(0, 0, Side, Side);
        Vertex[] corners =
        [
            new(new Vector2(-1, -1), Vector2.Zero, Color.White), new(new Vector2(1, -1), Vector2.UnitX, Color.White),
            new(new Vector2(1, 1), Vector2.One, Color.White), new(new Vector2(-1, 1), Vector2.UnitY, Color.White),
        ];
        var state = new DrawState(
            target, area, area, Matrix4x4.Identity, Matrix4x4.Identity, new Material(), picture, BlendState.Normal, Pass: 0);
        var shownPixels = new Pixel[Side * Side];
        lock (GlContext.VideoLock)
        {
            context.Device.Clear(target, area, new Color(0, 0, 0, 0));
            context.Device.Draw(state, corners, [0, 1, 2, 0, 2, 3]);
            context.Device.ReadPixels(target, shownPixels);
        }

        Assert.False(picture.HoldsPixels);
        Pixel[] expected = [.. source.Pixels.ToArray().Select(pixel => pixel.Premultiplied())];
        Assert.True(expected.AsSpan().SequenceEqual(shownPixels), "The card's copy should be the picture as it was drawn.");
        Assert.True(source.Pixels.SequenceEqual(picture.Pixels));
    }

    // A large picture is decoded band by band once as it is read, for where it shows and how it covers what lies under it, and
    // once as it is sent to the card ahead of its drawing. Asking both again and drawing it then decode nothing more.
    [Fact]
    public void ALargePictureSentAheadIsDecodedNoMoreWhenItIsDrawn()
    {
        const int Side = 2048;
        var source = new Texture(Side, Side);
        Span<Pixel> painted = source.EditPixels();
        for (int i = 0; i < painted.Length; i++)
            painted[i] = new Pixel((byte)(i % Side * 7), (byte)(i / Side * 3), (byte)((i % Side) ^ (i / Side)));
        Texture picture = Pictures.Decode(Pictures.EncodePng(source), "large").Texture!;
        Assert.Equal(1, picture.BandPasses);

        using GlContext context = GlContext.CreateOffscreen();
        lock (GlContext.VideoLock)
        {
            context.MakeCurrent();
            context.Device.Upload(picture);
            context.Device.ForgetBindings();
        }

        var whole = new Rect(0, 0, Side, Side);
        Assert.Equal((2, true), (picture.BandPasses, picture.IsOnCard));
        Assert.Equal((whole, PictureCoverage.Opaque), (picture.VisibleArea(whole), picture.CoverageOf(whole)));
        (Pixel[] shown, _) = Drawn(context, picture, new RenderTexture(Side, Side));
        Assert.Equal(2, picture.BandPasses);
        Assert.True(source.Pixels.SequenceEqual(shown), "The copy sent ahead should be the picture.");
    }

    // A large picture that is looked through as it is sent goes to the card a few bands a step, decoded once for both, with
    // its decoding at most one band ahead of what has been sent; it then shows and covers as one looked through when read.
    // A damaged one is found on the way, with a warning, and shows nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALargePictureIsSentAFewBandsAStepAndDecodedOnce(bool damaged)
    {
        const int Side = 2048;
        var source = new Texture(Side, Side);
        Span<Pixel> painted = source.EditPixels();
        for (int i = 0; i < painted.Length; i++)
            painted[i] = new Pixel((byte)(i % Side * 7), (byte)(i / Side * 3), (byte)((i % Side) ^ (i / Side)), (byte)(i % Side < 300 ? 0 : 255));
        byte[] file = Pictures.EncodePng(source);
        if (damaged)
            file = file[..(file.Length * 2 / 3)];
        Texture picture = Pictures.Decode(file, "large", surveyWhenSent: true).Texture!;
        Assert.Equal(0, picture.BandPasses);

        using GlContext context = GlContext.CreateOffscreen();
        List<int> sentBySteps = [];
        var warnings = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Heard(LogEntry entry) => warnings.Enqueue(entry.Message);
        Log.Written += Heard;
        try
        {
            lock (GlContext.VideoLock)
            {
                context.MakeCurrent();
                using var sending = new PictureSending(picture, context.Device);
                bool done;
                do
                {
                    int before = sending.BandsTaken;
                    done = sending.Advance(Rendering.BandsSentPerStep);
                    sentBySteps.Add(sending.BandsTaken - before);
                    Assert.InRange(picture.BandsDecoded - sending.BandsTaken, 0, 1);
                }
                while (!done);
                context.Device.ForgetBindings();
            }
        }
        finally
        {
            Log.Written -= Heard;
        }

        var whole = new Rect(0, 0, Side, Side);
        Assert.All(sentBySteps, sent => Assert.InRange(sent, 0, Rendering.BandsSentPerStep));
        Assert.Equal(1, picture.BandPasses);
        (Pixel[] shown, _) = Drawn(context, picture, new RenderTexture(Side, Side));
        if (damaged)
        {
            Assert.Contains(warnings, warning => warning.Contains("\"large\" cannot be read"));
            Assert.Equal(new Rect(0, 0, 0, 0), picture.VisibleArea(whole));
            Assert.True(shown.All(pixel => pixel.A == 0), "A damaged picture should show nothing.");
            return;
        }

        Assert.True(sentBySteps.Count > 2, $"{sentBySteps.Count} steps sent the picture.");
        Texture twin = Pictures.Decode(file, "twin").Texture!;
        Assert.Equal((twin.VisibleArea(whole), twin.CoverageOf(whole)), (picture.VisibleArea(whole), picture.CoverageOf(whole)));
        Assert.Equal(1, picture.BandPasses);
        (Pixel[] twinShown, _) = Drawn(context, twin, new RenderTexture(Side, Side));
        Assert.True(twinShown.SequenceEqual(shown), "The picture sent band by band should show as one sent when drawn.");
    }

    // A large grey picture keeps one byte a pixel on the card, or two with its coverage, and shows as it would in colour; a
    // pixel written to it afterwards turns its copy to colour.
    [Theory]
    [InlineData(0, (int)Silk.NET.OpenGL.InternalFormat.R8)]
    [InlineData(4, (int)Silk.NET.OpenGL.InternalFormat.RG8)]
    [InlineData(0, (int)Silk.NET.OpenGL.InternalFormat.R8, 4)]
    [InlineData(3, (int)Silk.NET.OpenGL.InternalFormat.Rgba8)]
    [InlineData(4, (int)Silk.NET.OpenGL.InternalFormat.RG8, 8, true)]
    [InlineData(0, (int)Silk.NET.OpenGL.InternalFormat.R8, 4, true)]
    public void ALargeGreyPictureTakesLessOfTheCardAndShowsTheSame(int kind, int cardFormat, int depth = 8, bool interlaced = false)
    {
        const int Side = 2048;
        int samples = kind == 4 ? 2 : 1;
        byte Level(int x, int y) => depth == 8 ? (byte)((x * 5) ^ y) : (byte)(((x + y) & 15) * 17);
        byte[] file = GreyPng(Side, kind, depth, interlaced, (x, y, sample) => sample == 0
            ? (depth == 8 ? Level(x, y) : (byte)((x + y) & 15))
            : (byte)(x < 100 ? 0 : 255));
        Pixel Expected(int x, int y) => kind switch
        {
            3 => new Pixel(Level(x, y), 0, 255),
            _ => new Pixel(Level(x, y), Level(x, y), Level(x, y), samples == 2 && x < 100 ? (byte)0 : (byte)255),
        };

        Texture picture = Pictures.Decode(file, "grey").Texture!;
        using GlContext context = GlContext.CreateOffscreen();
        var target = new RenderTexture(Side, Side);
        (Pixel[] shown, int format) = Drawn(context, picture, target);

        Assert.Equal(cardFormat, format);
        for (int i = 0; i < shown.Length; i += 997)
            Assert.Equal(Expected(i % Side, Side - 1 - i / Side).Premultiplied(), shown[i]);

        picture.SetPixel(500, 7, new Pixel(255, 0, 0));
        (shown, format) = Drawn(context, picture, target);
        Assert.Equal(((int)Silk.NET.OpenGL.InternalFormat.Rgba8, new Pixel(255, 0, 0)), (format, shown[7 * Side + 500]));
    }

    // Past what the large pictures may fill of the card, the next one is kept at half its size, or less, with a warning, and
    // shows its blocks as their averages; what a deleted copy filled is free again.
    [Fact]
    public void ALargePictureBeyondWhatTheOthersLeaveIsKeptSmaller()
    {
        const int Side = 2048;
        static Pixel Block(int x, int y) => new((byte)(x / 2 * 3), (byte)(y / 2 * 5), 200);
        var painted = new Texture(Side, Side);
        Span<Pixel> pixels = painted.EditPixels();
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = Block(i % Side, i / Side);
        byte[] file = Pictures.EncodePng(painted);

        using GlContext context = GlContext.CreateOffscreen();
        context.Device.MostLargePictureBytes = 20 << 20;
        var target = new RenderTexture(Side, Side);
        Texture first = Pictures.Decode(file, "first").Texture!, second = Pictures.Decode(file, "second").Texture!;
        var warnings = new List<string>();
        void Heard(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning && entry.Message.Contains("\"second\"", StringComparison.Ordinal))
                warnings.Add(entry.Message);
        }

        Log.Written += Heard;
        try
        {
            Assert.Equal(Side, Width(context, Drawn(context, first, target), first));
            (Pixel[] shown, _) = Drawn(context, second, target);
            Assert.Equal(Side / 2, Width(context, (shown, 0), second));
            Assert.True(painted.Pixels.SequenceEqual(shown), "The halved copy should show the same blocks.");
        }
        finally
        {
            Log.Written -= Heard;
        }

        Assert.Equal(["The picture \"second\" is kept at 1/2 of its size: large pictures may fill 20 MB of the graphics memory, of which 16 MB are taken; it shows less sharply."], warnings);
        first.Dispose();
        second.Dispose();
        Texture third = Pictures.Decode(file, "third").Texture!;
        Assert.Equal(Side, Width(context, Drawn(context, third, target), third));
    }

    private static int Width(GlContext context, (Pixel[] Shown, int Format) _, Texture picture)
    {
        lock (GlContext.VideoLock)
        {
            context.MakeCurrent();
            Silk.NET.OpenGL.GL gl = context.Api;
            gl.BindTexture(Silk.NET.OpenGL.TextureTarget.Texture2D, ((GlTexture)picture.DeviceCopy!).Handle);
            gl.GetTexLevelParameter(
                Silk.NET.OpenGL.TextureTarget.Texture2D, 0, Silk.NET.OpenGL.GetTextureParameter.TextureWidth, out int width);
            context.Device.ForgetBindings();
            return width;
        }
    }

    /// <summary>A PNG of grey levels (kind 0, or 4 with coverage) or of a palette (kind 3), its rows as <paramref name="sample"/> gives.</summary>
    private static byte[] GreyPng(int side, int kind, int depth, bool interlaced, Func<int, int, int, byte> sample)
    {
        int samples = kind == 4 ? 2 : 1;
        (int X, int Y, int Step)[] passes = interlaced
            ? [(0, 0, 8), (4, 0, 8), (0, 4, 4), (2, 0, 4), (0, 2, 2), (1, 0, 2), (0, 1, 1)]
            : [(0, 0, 1)];
        using var rows = new MemoryStream();
        using (var packed = new System.IO.Compression.ZLibStream(rows, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int pass = 0; pass < passes.Length; pass++)
            {
                // Adam7: the passes' columns lie the step apart, their rows as far apart as the next pass's columns.
                (int x0, int y0, int across) = passes[pass];
                int down = interlaced ? new[] { 8, 8, 8, 4, 4, 2, 2 }[pass] : 1;
                int width = (side - x0 + across - 1) / across, height = (side - y0 + down - 1) / down;
                var line = new byte[1 + (width * samples * depth + 7) / 8];
                for (int y = 0; y < height; y++)
                {
                    Array.Clear(line);
                    for (int x = 0; x < width; x++)
                    {
                        for (int s = 0; s < samples; s++)
                        {
                            int bit = (x * samples + s) * depth;
                            line[1 + bit / 8] |= (byte)(sample(x0 + x * across, y0 + y * down, s) << (8 - depth - bit % 8));
                        }
                    }

                    packed.Write(line);
                }
            }
        }

        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        void Chunk(string type, byte[] data)
        {
            Span<byte> length = stackalloc byte[4];
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
            file.Write(length);
            file.Write(System.Text.Encoding.ASCII.GetBytes(type));
            file.Write(data);
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(
                length, PngChunks.Crc([.. System.Text.Encoding.ASCII.GetBytes(type), .. data]));
            file.Write(length);
        }

        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, side);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), side);
        (header[8], header[9], header[12]) = ((byte)depth, (byte)kind, interlaced ? (byte)1 : (byte)0);
        Chunk("IHDR", header);
        if (kind == 3)
            Chunk("PLTE", [.. Enumerable.Range(0, 256).SelectMany(i => new[] { (byte)i, (byte)0, (byte)255 })]);
        Chunk("IDAT", rows.ToArray());
        Chunk("IEND", []);
        return file.ToArray();
    }


    /// <summary>The picture drawn over the whole target, and the format of the card's copy of it.</summary>
    private static (Pixel[] Shown, int Format) Drawn(GlContext context, Texture picture, RenderTexture target)
    {
        var area = new PixelRect(0, 0, target.Width, target.Height);
        Vertex[] corners =
        [
            new(new Vector2(-1, -1), Vector2.Zero, Color.White), new(new Vector2(1, -1), Vector2.UnitX, Color.White),
            new(new Vector2(1, 1), Vector2.One, Color.White), new(new Vector2(-1, 1), Vector2.UnitY, Color.White),
        ];
        var state = new DrawState(
            target, area, area, Matrix4x4.Identity, Matrix4x4.Identity, new Material(), picture, BlendState.Normal, Pass: 0);
        var shown = new Pixel[target.Width * target.Height];
        lock (GlContext.VideoLock)
        {
            context.MakeCurrent();
            context.Device.Clear(target, area, new Color(0, 0, 0, 0));
            context.Device.Draw(state, corners, [0, 1, 2, 0, 2, 3]);
            context.Device.ReadPixels(target, shown);
            Silk.NET.OpenGL.GL gl = context.Api;
            gl.BindTexture(Silk.NET.OpenGL.TextureTarget.Texture2D, ((GlTexture)picture.DeviceCopy!).Handle);
            gl.GetTexLevelParameter(
                Silk.NET.OpenGL.TextureTarget.Texture2D, 0, Silk.NET.OpenGL.GetTextureParameter.TextureInternalFormat, out int format);
            context.Device.ForgetBindings();
            return (shown, format);
        }
    }

    /// <summary>A 4 × 1 picture cleared to blue, whose left half is drawn over in half-transparent red.</summary>
    private static Pixel[] HalfTintedBlue(bool warmedUp)
    {
        // As on the desktop, the warm-up's thread starts before the context is made.
        GlWarmUp? begun = warmedUp ? GlWarmUp.Begin() : null;
        using GlContext context = GlContext.CreateOffscreen();
        if (begun is not null)
            context.WarmUpElsewhere((4, 1), (new PixelRect(0, 0, 1, 1), TextureFilter.Point), begun);

        GlDevice device = context.Device;
        var picture = new RenderTexture(4, 1);
        var area = new PixelRect(0, 0, 4, 1);
        var halfRed = new Color(1, 0, 0, 0.5f);
        Vertex[] corners =
        [
            new(new Vector2(-1, -1), Vector2.Zero, halfRed), new(new Vector2(1, -1), Vector2.UnitX, halfRed),
            new(new Vector2(1, 1), Vector2.One, halfRed), new(new Vector2(-1, 1), Vector2.UnitY, halfRed),
        ];
        var state = new DrawState(
            picture, area, new PixelRect(0, 0, 2, 1), Matrix4x4.Identity, Matrix4x4.Identity, new Material(), Texture.White,
            BlendState.Normal, Pass: 0);
        var pixels = new Pixel[4];
        // Other tests draw in contexts of their own at the same time, which the software driver takes one at a time.
        lock (GlContext.VideoLock)
        {
            device.Clear(picture, area, new Color(0, 0, 1));
            device.Draw(state, corners, [0, 1, 2, 0, 2, 3]);
            device.ReadPixels(picture, pixels);
        }

        return pixels;
    }
}
