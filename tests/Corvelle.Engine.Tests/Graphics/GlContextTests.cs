using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Tests;

public class GlContextTests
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

    // As the game starts, its context is lent to a thread that draws and copies with it. Back on the game's thread, it must
    // blend, clip and sample as one never lent does, with the plain program that the other thread linked.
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

    /// <summary>A 4 × 1 picture cleared to blue, whose left half is drawn over in half-transparent red.</summary>
    private static Pixel[] HalfTintedBlue(bool warmedUp)
    {
        using GlContext context = GlContext.CreateOffscreen();
        if (warmedUp)
            context.WarmUpElsewhere((4, 1), (new PixelRect(0, 0, 1, 1), TextureFilter.Point));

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
