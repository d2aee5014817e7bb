namespace Corvelle.Engine.Graphics;

/// <summary>Draws the frame, and draws into textures on request.</summary>
/// <remarks>
/// Where no window shows the frame, cameras and their effects still run but nothing is rasterised. Reading a picture that such a
/// frame left out draws the frame again for real, so a run in which nothing looks needs no graphics context at all.
/// </remarks>
public static class Rendering
{
    private static readonly List<Camera> CamerasInOrder = [];
    private static readonly DrawList Overlays = new();

    // The one quad of a cover, from the bottom left round.
    private static readonly Vertex[] CoverCorners = new Vertex[4];
    private static readonly int[] CoverIndices = [0, 1, 2, 0, 2, 3];

    private static bool inFrame;
    private static bool lastFrameSkipped;

    /// <summary>The draw calls since the last frame began to be drawn.</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>Hears of every draw call, with why it is one of its own: for tools that count where the calls go.</summary>
    public static DrawCallListener? DrawCallListener { get; set; }

    /// <summary>
    /// A clock in milliseconds that tools set to time the drawing step of each frame by, such as the thread's processor time.
    /// </summary>
    public static Func<double>? DrawTimer { get; set; }

    /// <summary>
    /// How long the last frame's drawing step took by <see cref="DrawTimer"/>: culling, sorting, batching, the effects and
    /// the overlays, with what the graphics driver does in it. Zero without a timer.
    /// </summary>
    public static double LastDrawMilliseconds { get; private set; }

    /// <summary>Rasterises every frame even where no window shows it.</summary>
    public static bool DrawsEveryFrame { get; set; }

    /// <summary>
    /// Does all of our own work, our layer over the graphics driver included, but has the driver itself do nothing, so that
    /// our share can be measured. What is drawn then is not kept.
    /// </summary>
    public static bool IsDryRun { get; set; }

    /// <summary>
    /// The longest side of a texture that this graphics card can show, at most <see cref="Texture.MaxSize"/>. Where nothing has
    /// been drawn for real yet, asking makes the graphics context.
    /// </summary>
    public static int LargestTextureSize => Device.LargestTextureSize;

    internal static bool IsRasterising { get; private set; } = true;

    /// <summary>Counts the frames drawn, and is -1 between them, so that what every camera asks can be worked out once.</summary>
    public static int FrameBeingDrawn { get; private set; } = -1;

    private static int framesDrawn;

    internal static IGraphicsDevice Device => IsDryRun ? Screen.Desktop.IdleDevice : Screen.Desktop.Device;

    /// <summary>How many bands of large pictures <see cref="SendSomeToCard"/> decodes and sends at most.</summary>
    public const int BandsSentPerStep = 8;

    // The large pictures waiting to reach the card, the first of them being sent.
    private static readonly Queue<Texture> ToSend = new();
    private static PictureSending? sending;

    /// <summary>
    /// Has a large picture that is decoded again band by band sent to the graphics card by <see cref="SendSomeToCard"/>, where a
    /// loading can wait for it over several frames: its first drawing would otherwise decode all of it within one frame. Any
    /// other picture is quick to send and still goes when first drawn.
    /// </summary>
    public static void SendToCard(Texture texture)
    {
        if (!texture.StreamsBands || texture.WaitsToBeSent)
            return;

        texture.WaitsToBeSent = true;
        ToSend.Enqueue(texture);
    }

    /// <summary>Whether pictures given to <see cref="SendToCard"/> are still to be sent.</summary>
    public static bool IsSendingToCard => sending is not null || ToSend.Count > 0;

    /// <summary>
    /// Decodes and sends at most <see cref="BandsSentPerStep"/> bands of the pictures given to <see cref="SendToCard"/>, for a
    /// loading to call once a frame; true while some are left. A picture drawn before its last band shows what has come.
    /// </summary>
    public static bool SendSomeToCard()
    {
        for (int left = BandsSentPerStep; left > 0;)
        {
            if (sending is null)
            {
                if (!ToSend.TryDequeue(out Texture? next))
                    return false;
                sending = new PictureSending(next, Device);
            }

            int before = sending.BandsTaken;
            if (!sending.Advance(left))
                return true;

            left -= Math.Max(1, sending.BandsTaken - before);
            sending.Texture.WaitsToBeSent = false;
            sending.Dispose();
            sending = null;
        }

        return IsSendingToCard;
    }

    /// <summary>Takes a picture out of those to be sent, and stops its sending if it is under way.</summary>
    internal static void StopSending(Texture texture)
    {
        if (!texture.WaitsToBeSent)
            return;

        texture.WaitsToBeSent = false;
        if (sending?.Texture == texture)
        {
            sending.Dispose();
            sending = null;
        }

        Texture[] kept = [.. ToSend.Where(waiting => waiting != texture)];
        ToSend.Clear();
        foreach (Texture waiting in kept)
            ToSend.Enqueue(waiting);
    }

    /// <summary>
    /// Replaces the destination's picture with the source's, stretched to fit and drawn through a material if one is given. The
    /// shader sees <paramref name="pass"/> as <c>PASS</c>.
    /// </summary>
    public static void Blit(Texture source, RenderTexture destination, Material? material = null, int pass = 0)
    {
        (source as RenderTexture)?.CatchUp();
        if (source != destination)
        {
            Cover(source, Rect.Unit, destination, PixelRect.Of(destination), material, pass);
            return;
        }

        // A card cannot read a texture while it draws into it.
        RenderTexture copy = RenderTexture.Rent(source.Width, source.Height, destination.Format, source.Filter);
        Blit(source, copy);
        Blit(copy, destination, material, pass);
        RenderTexture.Return(copy);
    }

    /// <summary>Lays a texture over an area of the destination, in its pixels from the bottom left.</summary>
    public static void DrawTexture(Texture source, RenderTexture destination, Rect area, Material? material = null)
    {
        (source as RenderTexture)?.CatchUp();
        DrawBatch batch = BeginInPixels(destination);
        batch.Use(material, source);
        batch.Quad(area, Color.White);
        batch.End();
    }

    /// <summary>Draws shapes over a texture's picture, at one unit a pixel from its bottom left.</summary>
    public static void Draw(RenderTexture destination, Action<DrawBatch> draw)
    {
        DrawBatch batch = BeginInPixels(destination);
        draw(batch);
        batch.End();
    }

    /// <summary>Fills a texture with a colour, by default transparent.</summary>
    public static void Clear(RenderTexture target, Color color = default) => Clear(target, PixelRect.Of(target), color);

    /// <summary>The frame's drawing step: the cameras by depth, then the overlays.</summary>
    internal static void DrawFrame()
    {
        double started = DrawTimer?.Invoke() ?? 0;
        DrawFrameNow();
        LastDrawMilliseconds = DrawTimer is { } timer ? timer() - started : 0;
    }

    private static void DrawFrameNow()
    {
        Renderer.ForgetStopped();
        RenderTexture.TrimPool();
        Screen.FitPicture();
        bool wanted = Screen.Desktop.ShowsFrames || DrawsEveryFrame;
        for (int i = 0; i < Camera.All.Count && !wanted; i++)
            wanted = Camera.All[i].KeepsPicture;
        DrawFrame(wanted);
    }

    /// <summary>Draws the last frame for real if it was not rasterised.</summary>
    internal static void CatchUp()
    {
        if (lastFrameSkipped && !inFrame)
            DrawFrame(rasterise: true);
    }

    internal static void Clear(RenderTexture target, PixelRect area, Color? color)
    {
        target.MarkDrawn(IsRasterising);
        if (IsRasterising)
            Device.Clear(target, area, color);
    }

    /// <summary>
    /// Replaces an area of the target with one pass of the material over a part of the source. It is one quad drawn at once,
    /// so it needs nothing of what a batch does to join shapes, and it draws through the material itself rather than a copy
    /// of it: the effects' materials mostly hold the same values from one frame to the next, and then none are sent again.
    /// </summary>
    internal static void Cover(
        Texture source, Rect uv, RenderTexture target, PixelRect area, Material? material = null, int pass = 0)
    {
        if (area.IsEmpty)
            return;

        material ??= Material.Default;
        (float right, float top) = (uv.X + uv.Width, uv.Y + uv.Height);
        CoverCorners[0] = new Vertex(new Vector2(-1, -1), new Vector2(uv.X, uv.Y), Color.White, Vector2.Zero);
        CoverCorners[1] = new Vertex(new Vector2(1, -1), new Vector2(right, uv.Y), Color.White, Vector2.UnitX);
        CoverCorners[2] = new Vertex(new Vector2(1, 1), new Vector2(right, top), Color.White, Vector2.One);
        CoverCorners[3] = new Vertex(new Vector2(-1, 1), new Vector2(uv.X, top), Color.White, Vector2.UnitY);
        var state = new DrawState(
            target, area, area, Matrix4x4.Identity, Matrix4x4.Identity, material, source, BlendState.Replace, pass);
        if (DrawCallListener is { } listener && IsRasterising)
            listener(new DrawCallRecord(FlushReason.Cover, material, source, null, null, null, null, CoverCorners.Length));
        Submit(state, CoverCorners, CoverIndices);
    }

    internal static void Submit(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        state.Target.MarkDrawn(IsRasterising);
        if (!IsRasterising)
            return;

        Device.Draw(state, vertices, indices);
        DrawCalls++;
    }

    private static void DrawFrame(bool rasterise)
    {
        (inFrame, IsRasterising, lastFrameSkipped, DrawCalls) = (true, rasterise, !rasterise, 0);
        FrameBeingDrawn = framesDrawn++ & int.MaxValue;
        try
        {
            Clear(Screen.Picture, Color.Black);
            DrawCameras();
            if (rasterise)
                DrawOverlays();
        }
        finally
        {
            (inFrame, IsRasterising, FrameBeingDrawn) = (false, true, -1);
            CamerasInOrder.Clear();
        }
    }

    private static void DrawCameras()
    {
        for (int i = 0; i < Camera.All.Count; i++)
        {
            int place = i;
            while (place > 0 && CamerasInOrder[place - 1].Depth > Camera.All[i].Depth)
                place--;
            CamerasInOrder.Insert(place, Camera.All[i]);
        }

        foreach (Camera camera in CamerasInOrder)
        {
            if (camera.IsRunning)
                Log.Guard(static camera => camera.Render(), camera);
        }
    }

    /// <summary>
    /// The overlays of scenes that have a picture of their own go into it first, so that a scene showing that picture on its
    /// own overlay shows them too; then the rest over the screen.
    /// </summary>
    private static void DrawOverlays()
    {
        RenderersByLayer.Refresh();
        IReadOnlyList<Scene> scenes = SceneLoader.Loaded;
        for (int i = 0; i < scenes.Count; i++)
        {
            if (scenes[i].Picture is { } picture)
                DrawOverlays(picture, scenes[i]);
        }

        DrawOverlays(Screen.Picture, null);
    }

    private static void DrawOverlays(RenderTexture target, Scene? pictured)
    {
        foreach (Renderer renderer in RenderersByLayer.Choosing)
        {
            if (renderer is { IsRunning: true, IsOverlay: true } && PicturedScene(renderer) == pictured)
                Overlays.Add(renderer, Matrix4x4.Identity, regroups: true);
        }

        if (Overlays.Count == 0)
            return;

        DrawBatch batch = BeginInPixels(target);
        Overlays.Draw(batch);
        batch.End();
    }

    private static Scene? PicturedScene(Renderer renderer) => renderer.Node.Scene is { Picture: not null } scene ? scene : null;

    private static DrawBatch BeginInPixels(RenderTexture target) => DrawBatch.Begin(
        target,
        PixelRect.Of(target),
        Matrix4x4.CreateScale(2f / target.Width, 2f / target.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0));
}
