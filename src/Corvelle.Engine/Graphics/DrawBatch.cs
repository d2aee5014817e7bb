using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Graphics;

/// <summary>
/// Takes what renderers draw and joins it into as few draw calls as their order allows. A renderer names a material and a texture
/// with <see cref="Use"/>, then adds shapes in its own space.
/// </summary>
public sealed partial class DrawBatch
{
    private const int FlushAtVertices = 32768;

    /// <summary>Pixels around what a shape reads from a copy of the picture, for where its samples round to.</summary>
    private const float CopySamplingMargin = 1;

    /// <summary>The passes of a shader that sums into a field: what each shape does, added up; then done to the copy.</summary>
    private const int IntoFieldPass = 1;

    private const int ByFieldPass = 2;

    private static readonly Stack<DrawBatch> Idle = [];

    // With room from the start: an empty stack of a struct shares an empty array that the runtime makes, compiled, at start.
    private readonly Stack<PixelRect> outerClips = new(4);

    // Copies of the picture that renderers asked for, given back when the batch ends.
    private readonly List<RenderTexture> picturesBehind = [];

    // The last copy that shapes may share, the target's count of draws when it was last known to be alike but for the areas
    // drawn over it, and those areas in the target's pixels: from firstWaiting on, those of shapes not yet drawn. Where a
    // waiting shape reads what another waiting one draws, they go through a field together (Shader.SumsIntoField).
    // With room from the start: an empty list of a struct shares an empty array that the runtime makes, compiled, at start.
    private readonly List<Rect> drawnOverCopy = new(4);
    private RenderTexture? sharedCopy;
    private int copyStamp;
    private int firstWaiting;
    private bool waitingOverlap;

    // A copy, so that a renderer may change its material between two shapes.
    private readonly Material material = new();
    private Material? materialSource;
    private int materialVersion;

    // Whether the copy's shader places the vertices itself from the model matrix; else the batch takes them into the world.
    private bool shaderPlacesVertices;

    private Vertex[] vertices = new Vertex[1024];
    private int[] indices = new int[1536];
    private int vertexCount;
    private int indexCount;
    private DrawState state;
    private Matrix4x4 transform;

    // The main textures of the shapes waiting, by slot, for a shader that reads them so: slot 0 is the state's, and the shapes
    // that follow show the texture of the current slot.
    private SlotTextures slotTextures;
    private int slotsUsed = 1;
    private int slot;

    // Where what is drawn is being kept, to be drawn again as it is.
    private KeptShapes? keeping;

    // For those who listen to draw calls: whose shapes are waiting, and who is drawing now. Kept only while one listens, since
    // storing a reference for every shape costs the frame more than the rest of taking it.
    private Renderer? drawn;
    private Renderer? drawing;

    private DrawBatch()
    {
    }

    /// <summary>The camera that is drawing; none in the overlay pass and in <see cref="Rendering.Draw"/>.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The size of what is drawn into, in pixels.</summary>
    public Vector2 TargetSize => new(state.Viewport.Width, state.Viewport.Height);

    /// <summary>Takes the shapes that follow into the world. It starts as the transform of the renderer's node.</summary>
    public Matrix4x4 Transform
    {
        get => transform;
        set => transform = value;
    }

    /// <summary>
    /// Four numbers that the shapes that follow carry to the shader as <c>shapeData</c>, unless their vertices bring their own.
    /// It starts as the renderer's <see cref="Renderer.ShapeData"/>.
    /// </summary>
    public Vector4 ShapeData { get; set; }

    /// <summary>Takes the world to the clip space of what is drawn into.</summary>
    internal Matrix4x4 ViewProjection => state.ViewProjection;

    internal PixelRect Viewport => state.Viewport;

    /// <summary>Takes the shapes that follow to pixels of what is drawn into, once divided by w.</summary>
    public Matrix4x4 ToPixels => transform * state.ViewProjection
        * Matrix4x4.CreateTranslation(1, 1, 0) * Matrix4x4.CreateScale((TargetSize / 2).WithZ(1));

    /// <summary>
    /// Chooses how the shapes that follow are drawn. Without a texture they take the material's, or else are plain.
    /// </summary>
    public void Use(Material? material, Texture? texture = null)
    {
        material ??= Material.Default;
        texture ??= material.MainTexture ?? Texture.White;
        keeping?.Use(material, texture);
        if (texture != CurrentTexture && !TakeSlot(material, texture))
        {
            Flush(FlushReason.Texture, material);
            SetMainTexture(texture);
        }

        if (material == materialSource && material.Version == materialVersion)
        {
            return;
        }

        if (!material.DrawsLike(this.material))
        {
            Flush(FlushReason.Material, material);
            this.material.CopyFrom(material);
            shaderPlacesVertices = this.material.Shader.HasVertexStage;
        }

        (materialSource, materialVersion) = (material, material.Version);
    }

    /// <summary>The texture that the shapes that follow show.</summary>
    private Texture CurrentTexture => slotTextures[slot] ?? state.MainTexture;

    /// <summary>
    /// Lets the shapes that follow show another texture in the same draw call, in a slot of its own, where the shader reads
    /// the main texture by slot and a slot is free or already holds it.
    /// </summary>
    private bool TakeSlot(Material next, Texture texture)
    {
        if (indexCount == 0 || !material.Shader.ReadsTextureSlots || next.Shader != material.Shader)
            return false;

        int found = SlotOf(texture);
        if (found < 0)
        {
            if (slotsUsed == DrawState.TextureSlots)
                return false;

            found = slotsUsed++;
            slotTextures[found] = texture;
        }

        slot = found;
        return true;
    }

    /// <summary>The slot that already holds a texture, or -1.</summary>
    private int SlotOf(Texture texture)
    {
        for (int i = 0; i < slotsUsed; i++)
        {
            if (slotTextures[i] == texture)
                return i;
        }

        return -1;
    }

    /// <summary>Starts the slots over with one texture, which the shapes that follow show.</summary>
    private void SetMainTexture(Texture texture)
    {
        state.MainTexture = slotTextures[0] = texture;
        ((Span<Texture?>)slotTextures)[1..].Clear();
        (slotsUsed, slot) = (1, 0);
    }

    /// <summary>
    /// Like <see cref="Use"/>, with a copy of everything drawn into the target so far as the texture: for materials that bend
    /// or tint what lies behind them. The shader finds a pixel's own place in the copy at gl_FragCoord / _MainTexSize.
    /// </summary>
    public void UsePictureBehind(Material material)
    {
        keeping?.Spoil();
        TakePictureBehind(material);
        sharedCopy = null;
    }

    /// <summary>
    /// Like <see cref="UsePictureBehind(Material)"/> for shapes that lie within <paramref name="corners"/> and whose material
    /// looks at most <paramref name="reach"/> of the picture's height beyond them. Such shapes share one copy, and so may share
    /// a draw call, while none of them reads where another has drawn since the copy was taken. False, and nothing is copied,
    /// where the shapes would not touch what is drawn into: then they must not be drawn.
    /// </summary>
    public bool UsePictureBehind(Material material, ReadOnlySpan<Vertex> corners, float reach)
    {
        keeping?.Spoil();
        if (PixelArea(corners) is not { } drawn)
        {
            UsePictureBehind(material);
            return true;
        }

        PixelRect clip = state.Clip;
        if (drawn.X >= clip.X + clip.Width || drawn.Right <= clip.X || drawn.Y >= clip.Y + clip.Height || drawn.Top <= clip.Y)
            return false;

        float margin = reach * state.Target.Height + CopySamplingMargin;
        var read = Rect.FromCorners(drawn.Min - new Vector2(margin), drawn.Max + new Vector2(margin));
        if (!CanShareCopy(material, read))
        {
            TakePictureBehind(material);
            (sharedCopy, copyStamp) = ((RenderTexture)state.MainTexture, state.Target.DrawCount);
            drawnOverCopy.Clear();
            firstWaiting = 0;
        }
        else
        {
            Use(material, sharedCopy);
        }

        drawnOverCopy.Add(drawn);
        return true;
    }

    private void TakePictureBehind(Material material)
    {
        Flush(FlushReason.PictureBehind, material);
        RenderTexture target = state.Target;
        RenderTexture copy = RenderTexture.Rent(target.Width, target.Height, target.Format);
        Rendering.Blit(target, copy);
        picturesBehind.Add(copy);
        Use(material, copy);
    }

    /// <summary>
    /// Whether the last shared copy still shows all that an area reads: nothing but shapes drawn over the copy has been drawn
    /// into the target since it was taken, nor waits to be, and none of those lies in the area, unless it waits to be drawn
    /// in the same call through a field.
    /// </summary>
    private bool CanShareCopy(Material next, Rect read)
    {
        if (sharedCopy is null || CurrentTexture != sharedCopy || state.Target.DrawCount != copyStamp)
            return false;

        // A shader with its own vertex stage draws each renderer in a call of its own, so its shapes never wait together.
        bool sumsWithWaiting = next.Shader.SumsIntoField && !next.Shader.HasVertexStage && next.DrawsLike(material);
        bool overlaps = false;
        for (int i = 0; i < drawnOverCopy.Count; i++)
        {
            Rect drawn = drawnOverCopy[i];
            if (drawn.X < read.Right && read.X < drawn.Right && drawn.Y < read.Top && read.Y < drawn.Top)
            {
                if (i < firstWaiting || !sumsWithWaiting)
                    return false;
                overlaps = true;
            }
        }

        waitingOverlap |= overlaps;
        return true;
    }

    /// <summary>
    /// The upright rectangle, in the target's pixels, around shapes of the renderer's space; null where one is behind the eye.
    /// </summary>
    private Rect? PixelArea(ReadOnlySpan<Vertex> corners)
    {
        if (corners.IsEmpty)
            return null;

        Matrix4x4 toPixels = ToPixels;
        var offset = new Vector2(state.Viewport.X, state.Viewport.Y);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly Vertex corner in corners)
        {
            Vector4 projected = Vector4.Transform(corner.Position, toPixels);
            if (projected.W <= 0)
                return null;

            Vector2 pixel = offset + projected.AsVector2() / projected.W;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        return Rect.FromCorners(min, max);
    }

    /// <summary>Draws a triangle for every three indices. With a tint, the vertices' colours are multiplied by it.</summary>
    public void Triangles(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles, Color? tint = null) =>
        AddTriangles(corners, triangles, tint, inWorld: false);

    /// <summary>Whether the shapes that follow are placed by their shader, from where they stand in their node's space.</summary>
    internal bool ShaderPlacesVertices => shaderPlacesVertices;

    /// <summary>
    /// Like <see cref="Triangles"/>, for corners that the caller has already taken into the world by <see cref="Transform"/>,
    /// where the shader does not place them itself: a large mesh that stands still keeps them so from frame to frame.
    /// </summary>
    internal void TrianglesInWorld(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles, Color? tint = null)
    {
        if (shaderPlacesVertices)
            throw new InvalidOperationException("A shader that places its vertices takes them from their node's space.");

        AddTriangles(corners, triangles, tint, inWorld: true);
    }

    /// <summary>
    /// Draws the quad that <see cref="Mesh.AddQuad(Rect, Rect, Color)"/> makes of these, to the last bit as
    /// <see cref="Triangles"/> draws that mesh with <paramref name="tint"/>. A character's frame is drawn so: a mesh's vertices
    /// lie elsewhere in memory and are seldom still in the cache when it is drawn, while these few numbers are at hand.
    /// </summary>
    public void MeshQuad(Rect area, Rect uv, Color color, Color tint)
    {
        keeping?.Spoil();
        Reserve(4, 6);
        AppendQuadIndices(vertexCount);

        // Each corner is written once, field by field: reading back what was just written in parts would stall.
        Span<Vertex> quad = vertices.AsSpan(vertexCount, 4);
        vertexCount += 4;
        Color shown = tint != Color.White ? color * tint : color;
        MeshQuadCorner(ref quad[0], area, uv, Vector2.Zero, shown);
        MeshQuadCorner(ref quad[1], area, uv, Vector2.UnitX, shown);
        MeshQuadCorner(ref quad[2], area, uv, Vector2.One, shown);
        MeshQuadCorner(ref quad[3], area, uv, Vector2.UnitY, shown);
    }

    /// <summary>A corner of the mesh's quad, by the mesh's sums, as <see cref="Append"/> would finish it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void MeshQuadCorner(ref Vertex corner, Rect area, Rect uv, Vector2 at, Color color)
    {
        var position = new Vector3(area.Min + area.Size * at, 0);
        if (!shaderPlacesVertices)
            position = Vector3.Transform(position, transform);

        // The mesh's vertices bring no shape data, so they all take the batch's.
        SetCorner(ref corner, position, uv.Min + uv.Size * at, at, color, ShapeData, slot);
    }

    private void AddTriangles(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles, Color? tint, bool inWorld)
    {
        int whole = triangles.Length / 3 * 3;
        if (!AllNamed(triangles[whole..], corners.Length))
            throw MissingVertex();

        keeping?.Spoil();
        triangles = triangles[..whole];
        Reserve(corners.Length, triangles.Length);

        // The indices are checked as they are copied; nothing counts as added until all of them are.
        Span<int> added = indices.AsSpan(indexCount, triangles.Length);
        if (!CopyIndices(triangles, added, vertexCount, corners.Length))
            throw MissingVertex();

        indexCount += added.Length;
        Append(corners, tint, inWorld);
    }

    /// <summary>
    /// Copies indices into the batch's, moved on by the vertices already waiting: whether all of them name one of the shape's
    /// vertices. A room's floor has some thousand indices, so they go several at a time where the processor can.
    /// </summary>
    private static bool CopyIndices(ReadOnlySpan<int> from, Span<int> to, int first, int vertices)
    {
        int i = 0;
        uint outside = 0;
        if (Vector.IsHardwareAccelerated && from.Length >= Vector<int>.Count)
        {
            var offset = new Vector<int>(first);
            var count = new Vector<uint>((uint)vertices);
            Vector<uint> beyond = Vector<uint>.Zero;
            for (; i <= from.Length - Vector<int>.Count; i += Vector<int>.Count)
            {
                var index = new Vector<int>(from[i..]);
                beyond |= Vector.GreaterThanOrEqual(Vector.AsVectorUInt32(index), count);
                (index + offset).CopyTo(to[i..]);
            }

            outside = beyond == Vector<uint>.Zero ? 0u : 1u;
        }

        for (; i < from.Length; i++)
        {
            int index = from[i];
            outside |= (uint)index >= (uint)vertices ? 1u : 0;
            to[i] = first + index;
        }

        return outside == 0;
    }

    private static bool AllNamed(ReadOnlySpan<int> indices, int vertices)
    {
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)vertices)
                return false;
        }

        return true;
    }

    private static ArgumentOutOfRangeException MissingVertex() =>
        new("triangles", "An index names a vertex that is not there.");

    /// <summary>
    /// Draws a quad for every four vertices, which go round it: bottom left, bottom right, top right, top left.
    /// </summary>
    public void Quads(ReadOnlySpan<Vertex> corners, Color? tint = null)
    {
        keeping?.Spoil();
        int quads = corners.Length / 4;
        Reserve(quads * 4, quads * 6);
        for (int i = 0; i < quads; i++)
        {
            AppendQuadIndices(vertexCount + i * 4);
        }

        Append(corners[..(quads * 4)], tint);
    }

    /// <summary>Draws a rectangle that shows the texture coordinates <paramref name="uv"/>. Negative sizes mirror it.</summary>
    public void Quad(Rect area, Rect uv, Color color) => Quad(
        new Vector3(area.X, area.Y, 0), new Vector3(area.Width, 0, 0), new Vector3(0, area.Height, 0), uv, color, marksCorners: true);

    /// <summary>
    /// Draws a parallelogram from a corner along two sides, all in the renderer's space, showing the texture coordinates
    /// <paramref name="uv"/>. It is a plain quad's cheaper form for many small shapes, such as particles, and its second
    /// texture coordinates are zero.
    /// </summary>
    public void Quad(Vector3 corner, Vector3 across, Vector3 up, Rect uv, Color color) =>
        Quad(corner, across, up, uv, color, marksCorners: false);

    private void Quad(Vector3 origin, Vector3 across, Vector3 up, Rect uv, Color color, bool marksCorners)
    {
        Reserve(4, 6);
        AppendQuadIndices(vertexCount);
        if (!shaderPlacesVertices)
        {
            origin = Vector3.Transform(origin, transform);
            across = Vector3.TransformNormal(across, transform);
            up = Vector3.TransformNormal(up, transform);
        }

        // Each corner is written once, field by field, straight into the batch's vertices.
        Span<Vertex> quad = vertices.AsSpan(vertexCount, 4);
        float corners = marksCorners ? 1 : 0;
        (Vector4 shapeData, float textureSlot) = (ShapeData, slot);
        (float right, float top) = (uv.X + uv.Width, uv.Y + uv.Height);
        SetCorner(ref quad[0], origin, new Vector2(uv.X, uv.Y), Vector2.Zero, color, shapeData, textureSlot);
        SetCorner(ref quad[1], origin + across, new Vector2(right, uv.Y), new Vector2(corners, 0), color, shapeData, textureSlot);
        SetCorner(ref quad[2], origin + across + up, new Vector2(right, top), new Vector2(corners), color, shapeData, textureSlot);
        SetCorner(ref quad[3], origin + up, new Vector2(uv.X, top), new Vector2(0, corners), color, shapeData, textureSlot);
        keeping?.AddQuad(quad);
        vertexCount += 4;
    }

    /// <summary>
    /// Room for so many quads whose corners the caller writes itself, four a quad going round it as <see cref="Quads"/> takes
    /// them, every field of each: for a renderer that draws hundreds of small quads, such as particles, and can work out what
    /// they share once for all of them. The caller takes the corners into the world by <see cref="Transform"/> unless
    /// <see cref="ShaderPlacesVertices"/>, and gives them <see cref="ShapeData"/> and <see cref="TextureSlot"/>.
    /// </summary>
    internal Span<Vertex> AddQuads(int count)
    {
        keeping?.Spoil();
        Reserve(count * 4, count * 6);
        for (int i = 0; i < count; i++)
            AppendQuadIndices(vertexCount + i * 4);

        Span<Vertex> added = vertices.AsSpan(vertexCount, count * 4);
        vertexCount += added.Length;
        return added;
    }

    /// <summary>Which of the call's main textures the shapes that follow show; see <see cref="Vertex.TextureSlot"/>.</summary>
    internal float TextureSlot => slot;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void SetCorner(
        ref Vertex corner, Vector3 position, Vector2 uv, Vector2 uv2, Color color, Vector4 shapeData, float textureSlot)
    {
        corner.Position = position;
        corner.Uv = uv;
        corner.Uv2 = uv2;
        corner.Color = color;
        corner.ShapeData = shapeData;
        corner.TextureSlot = textureSlot;
    }

    /// <summary>
    /// Keeps the quads drawn from now until <see cref="StopKeeping"/>, with the materials and textures they were drawn with.
    /// Shapes of any other kind, clips and copies of the picture cannot be kept, and spoil what is.
    /// </summary>
    internal void StartKeeping(KeptShapes kept)
    {
        kept.Clear();
        keeping = kept;
    }

    internal void StopKeeping()
    {
        keeping?.Finish(state.ViewProjection);
        keeping = null;
    }

    /// <summary>Whether what is drawn now is being kept for something that draws this among its own shapes.</summary>
    internal bool IsKeeping => keeping is not null;

    /// <summary>
    /// Draws quads again as <see cref="Quad(Rect, Rect, Color)"/> made them while they were kept, under the same transform,
    /// with the texture slot and shape data of now.
    /// </summary>
    internal void KeptQuads(ReadOnlySpan<Vertex> corners)
    {
        int quads = corners.Length / 4;
        Reserve(corners.Length, quads * 6);
        for (int i = 0; i < quads; i++)
            AppendQuadIndices(vertexCount + i * 4);

        Span<Vertex> added = vertices.AsSpan(vertexCount, quads * 4);
        corners[..added.Length].CopyTo(added);
        vertexCount += added.Length;
        (Vector4 shapeData, float textureSlot) = (ShapeData, slot);
        foreach (ref Vertex corner in added)
        {
            corner.ShapeData = shapeData;
            corner.TextureSlot = textureSlot;
        }
    }

    /// <summary>The four corners of the quad that <see cref="Quad(Rect, Rect, Color)"/> has just added, for keeping.</summary>
    internal ReadOnlySpan<Vertex> LastQuad => vertices.AsSpan(vertexCount - 4, 4);

    /// <summary>Draws a rectangle that shows the whole texture.</summary>
    public void Quad(Rect area, Color color) => Quad(area, Rect.Unit, color);

    /// <summary>
    /// Hides whatever follows outside the box around <paramref name="area"/>, and outside the clips already pushed.
    /// </summary>
    public void PushClip(Rect area)
    {
        keeping?.Spoil();
        Matrix4x4 toClipSpace = transform * state.ViewProjection;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(area.X + i % 2 * area.Width, area.Y + i / 2 * area.Height);
            Vector4 projected = Vector4.Transform(corner, toClipSpace);
            Vector2 pixel = new Vector2(state.Viewport.X, state.Viewport.Y)
                + (projected.AsVector2() / projected.W + Vector2.One) / 2 * TargetSize;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        outerClips.Push(state.Clip);
        SetClip(state.Clip.Intersect(PixelRect.Between(min, max)));
    }

    public void PopClip()
    {
        keeping?.Spoil();
        SetClip(outerClips.Pop());
    }

    /// <summary>
    /// Starts drawing into an area of a texture. Batches nest, since a renderer or an effect may draw on its own.
    /// </summary>
    internal static DrawBatch Begin(RenderTexture target, PixelRect viewport, in Matrix4x4 viewProjection, Camera? camera = null)
    {
        DrawBatch batch = Idle.TryPop(out DrawBatch? idle) ? idle : new DrawBatch();
        batch.Camera = camera;
        batch.transform = Matrix4x4.Identity;
        batch.state = new DrawState(
            target, viewport, viewport, viewProjection, Matrix4x4.Identity, batch.material, Texture.White, default, Pass: 0);
        batch.SetMainTexture(Texture.White);
        batch.Use(null);
        return batch;
    }

    /// <summary>Draws what is left and lets go of everything the batch refers to.</summary>
    internal void End()
    {
        Flush(FlushReason.End);
        drawing = null;
        Use(null);
        foreach (RenderTexture copy in picturesBehind)
        {
            RenderTexture.Return(copy);
        }

        picturesBehind.Clear();
        (sharedCopy, copyStamp, firstWaiting, waitingOverlap) = (null, 0, 0, false);
        drawnOverCopy.Clear();
        outerClips.Clear();
        (state, Camera, drawn) = (default, null, null);
        Idle.Push(this);
    }

    /// <summary>Lets a renderer draw. If it fails, the frame goes on without it.</summary>
    internal void Add(Renderer renderer)
    {
        int clipDepth = outerClips.Count;
        if (Rendering.DrawCallListener is not null)
            drawing = renderer;
        DrawMember(renderer);
        while (outerClips.Count > clipDepth)
        {
            PopClip();
        }

        keeping = null;

        ShapeData = default;
    }

    /// <summary>
    /// Draws a renderer with its own transform and shape data, which stay the batch's afterwards: one that is listed, or one
    /// that the renderer drawing now draws among its own shapes (see <see cref="Renderer.DrawnByOther"/>). If it fails, the
    /// frame goes on without it.
    /// </summary>
    public void DrawMember(Renderer member)
    {
        try
        {
            transform = member.Node.WorldMatrix;
            ShapeData = member.ShapeData;
            member.Draw(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void SetClip(PixelRect clip)
    {
        if (clip != state.Clip)
        {
            Flush(FlushReason.Clip);
            state.Clip = clip;
        }
    }

    private void Reserve(int moreVertices, int moreIndices)
    {
        // Shapes that go through a field together must share their call.
        if (vertexCount + moreVertices > FlushAtVertices && !waitingOverlap)
        {
            Flush(FlushReason.Full);
        }

        if (shaderPlacesVertices && state.Model != transform)
        {
            Flush(FlushReason.Transform);
            state.Model = transform;
        }

        if (vertexCount + moreVertices > vertices.Length)
        {
            Array.Resize(ref vertices, 2 * (vertexCount + moreVertices));
        }

        if (indexCount + moreIndices > indices.Length)
        {
            Array.Resize(ref indices, 2 * (indexCount + moreIndices));
        }

        if (Rendering.DrawCallListener is not null)
            drawn = drawing;
    }

    // Only the steps that would change the vertices are taken, all in one pass over them that reads each vertex once. Most meshes are taken into the world and given the renderer's shape data, a character's four corners
    // and a room's floor alike, so that case has a loop of its own.
    private void Append(ReadOnlySpan<Vertex> corners, Color? tint, bool inWorld = false)
    {
        Span<Vertex> added = vertices.AsSpan(vertexCount, corners.Length);
        vertexCount += corners.Length;
        bool intoWorld = !shaderPlacesVertices && !inWorld;
        Color factor = tint ?? Color.White;
        bool tints = factor != Color.White;
        Vector4 shapeData = ShapeData;
        float textureSlot = slot;
        if (tints)
        {
            AppendTinted(corners, added, intoWorld ? transform : null, factor, shapeData, textureSlot);
            return;
        }

        if (!intoWorld)
        {
            corners.CopyTo(added);
            if (shapeData != default || textureSlot != 0)
                FillShapeData(added, shapeData, textureSlot);
            return;
        }

        if (shapeData == default && textureSlot == 0)
            CopyIntoWorld(corners, added, transform);
        else
            CopyIntoWorld(corners, added, transform, shapeData, textureSlot);
    }

    private static void CopyIntoWorld(ReadOnlySpan<Vertex> corners, Span<Vertex> added, Matrix4x4 toWorld)
    {
        for (int i = 0; i < added.Length; i++)
        {
            ref readonly Vertex from = ref corners[i];
            ref Vertex to = ref added[i];
            to = from;
            to.Position = Vector3.Transform(from.Position, toWorld);
        }
    }

    /// <summary>Like the plain copy into the world, with the shape data for vertices that bring none and the texture slot.</summary>
    private static void CopyIntoWorld(
        ReadOnlySpan<Vertex> corners, Span<Vertex> added, Matrix4x4 toWorld, Vector4 shapeData, float textureSlot)
    {
        for (int i = 0; i < added.Length; i++)
        {
            // The whole vertex goes in one block, which is cheaper than field by field even where fields are written again.
            ref readonly Vertex from = ref corners[i];
            ref Vertex to = ref added[i];
            to = from;
            to.Position = Vector3.Transform(from.Position, toWorld);
            if (from.ShapeData == default)
                to.ShapeData = shapeData;
            if (textureSlot != 0)
                to.TextureSlot = textureSlot;
        }
    }

    private static void FillShapeData(Span<Vertex> added, Vector4 shapeData, float textureSlot)
    {
        foreach (ref Vertex vertex in added)
        {
            if (vertex.ShapeData == default)
                vertex.ShapeData = shapeData;
            if (textureSlot != 0)
                vertex.TextureSlot = textureSlot;
        }
    }

    private static void AppendTinted(
        ReadOnlySpan<Vertex> corners, Span<Vertex> added, Matrix4x4? toWorld, Color factor, Vector4 shapeData, float textureSlot)
    {
        corners.CopyTo(added);
        foreach (ref Vertex vertex in added)
        {
            if (toWorld is { } matrix)
                vertex.Position = Vector3.Transform(vertex.Position, matrix);
            vertex.Color *= factor;
        }

        if (shapeData != default || textureSlot != 0)
            FillShapeData(added, shapeData, textureSlot);
    }

    private void AppendQuadIndices(int first)
    {
        Span<int> quad = indices.AsSpan(indexCount, 6);
        quad[0] = quad[3] = first;
        quad[1] = first + 1;
        quad[2] = quad[4] = first + 2;
        quad[5] = first + 3;
        indexCount += 6;
    }

    private void Flush(FlushReason reason, Material? next = null) => Submit(material.Blend, pass: 0, reason, next);

    private void Submit(BlendState blend, int pass, FlushReason reason, Material? next)
    {
        (int usedVertices, int usedIndices) = (vertexCount, indexCount);
        vertexCount = indexCount = 0;
        if (usedIndices != 0 && !state.Clip.IsEmpty)
            Draw(blend, pass, reason, next, usedVertices, usedIndices);
        waitingOverlap = false;

        // The next call starts with the texture in use as its only one.
        if (slotsUsed > 1)
            SetMainTexture(CurrentTexture);
    }

    private void Draw(BlendState blend, int pass, FlushReason reason, Material? next, int usedVertices, int usedIndices)
    {
        (state.Blend, state.Pass) = (blend, pass);
        (state.Slot1, state.Slot2, state.Slot3) = (slotTextures[1], slotTextures[2], slotTextures[3]);
        if (!shaderPlacesVertices)
        {
            state.Model = Matrix4x4.Identity;
        }

        // Shapes drawn over the shared copy leave it usable for others elsewhere: their areas are known.
        bool keepsCopy = sharedCopy is not null && state.MainTexture == sharedCopy && state.Target.DrawCount == copyStamp;
        if (keepsCopy && waitingOverlap)
            DrawIntoField(next, usedVertices, usedIndices);

        Tell(reason, next, usedVertices);
        Rendering.Submit(state, vertices.AsSpan(0, usedVertices), indices.AsSpan(0, usedIndices));
        if (keepsCopy)
            (copyStamp, firstWaiting) = (state.Target.DrawCount, drawnOverCopy.Count);
    }

    private void Tell(FlushReason reason, Material? next, int usedVertices)
    {
        if (Rendering.DrawCallListener is { } listener && Rendering.IsRasterising)
            listener(new DrawCallRecord(reason, material, state.MainTexture, drawn, drawing, next, Camera, usedVertices));
    }

    /// <summary>
    /// Adds up what the waiting shapes do to the picture in a field, which the call that follows reads to do it to the copy
    /// once for them all: shapes that overlap then bend the picture together, as one.
    /// </summary>
    private void DrawIntoField(Material? next, int usedVertices, int usedIndices)
    {
        RenderTexture field = RenderTexture.Rent(state.Target.Width, state.Target.Height, TextureFormat.HalfFloats);
        picturesBehind.Add(field);
        Rendering.Clear(field, state.Clip, Color.Clear);
        DrawState intoField = state with { Target = field, Blend = BlendState.Additive, Pass = IntoFieldPass };
        Tell(FlushReason.Field, next, usedVertices);
        Rendering.Submit(intoField, vertices.AsSpan(0, usedVertices), indices.AsSpan(0, usedIndices));
        (state.Slot1, state.Pass) = (field, ByFieldPass);
    }

    /// <summary>
    /// The main textures of a draw call by slot, held in the batch itself: storing into an array of textures would check each
    /// time that what is stored fits the array.
    /// </summary>
    [InlineArray(DrawState.TextureSlots)]
    private struct SlotTextures
    {
        private Texture? first;
    }
}
