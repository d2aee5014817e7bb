using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Shader = Corvelle.Engine.Graphics.Shader;
using Texture = Corvelle.Engine.Graphics.Texture;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Draws with OpenGL 3.3. Each draw call sets all the state it needs, but sends only what differs from what this device last
/// sent: the blending, the depth test, the viewport, the scissor, the program in use, the frame buffer drawn into and the
/// texture of each unit. Where anything else may have changed them (a texture or frame buffer made or deleted, a window
/// shown), the device forgets what it sent and sends it all again.
/// </summary>
internal sealed unsafe class GlDevice : IGraphicsDevice
{
    // In the order of BlendFactor and of BlendOperation.
    private static readonly GLEnum[] Factors =
    [
        GLEnum.Zero, GLEnum.One, GLEnum.DstColor, GLEnum.SrcColor, GLEnum.OneMinusDstColor, GLEnum.SrcAlpha,
        GLEnum.OneMinusSrcColor, GLEnum.DstAlpha, GLEnum.OneMinusDstAlpha, GLEnum.SrcAlphaSaturate, GLEnum.OneMinusSrcAlpha,
    ];

    private static readonly GLEnum[] Operations =
        [GLEnum.FuncAdd, GLEnum.FuncSubtract, GLEnum.FuncReverseSubtract, GLEnum.Min, GLEnum.Max];

    /// <summary>The texture units whose textures the device remembers; one beyond them is bound every time.</summary>
    private const int KnownUnits = 32;

    /// <summary>No frame buffer that this device knows to be bound; 0 is the window's own.</summary>
    private const uint UnknownFramebuffer = uint.MaxValue;

    private readonly GL gl;
    // Each shader's programs, one for each of its variants drawn with so far. The table is keyed by the shader object and a
    // shader has few variants: a table keyed by a struct would have the runtime make and compile that struct's standard
    // comparer when the first program is looked up.
    private readonly Dictionary<Shader, List<Variant>> programs = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<GlTexture> discarded = [];

    // Where the driver draws nothing, programs are not compiled but described from their sources.
    private readonly bool describesPrograms;

    private GlShapeTable? shapeTable;

    // The program of the last draw: calls in a row mostly share one, and finding it again costs a look-up by three keys.
    private ProgramKey lastProgramKey;
    private GlProgram? lastProgram;

    // What the context holds now of the state that nothing else sets; unknown until first sent.
    private BlendState? sentBlend;
    private bool? sentDepthTest;
    private PixelRect? sentViewport;
    private PixelRect? sentScissor;

    // What the context holds now of the state that making textures and showing windows also set: the texture of each unit
    // (0 where unknown, a name no texture has), the unit that binding acts on, the frame buffer and whether the scissor is on.
    private readonly uint[] unitTextures = new uint[KnownUnits];
    private int activeUnit = -1;
    private uint boundFramebuffer = UnknownFramebuffer;
    private bool scissorOn;

    // A program is also made the one in use as it is made, so none is known to be in use after that.
    private GlProgram? programInUse;

    // What the window's picture is read through, by its filter; 0 until first shown so.
    private uint pointSampler, bilinearSampler;

    public GlDevice(GL gl, bool describesPrograms = false)
    {
        (this.gl, this.describesPrograms) = (gl, describesPrograms);
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        DescribeAttribute(0, nameof(Vertex.Position), floats: 3);
        DescribeAttribute(1, nameof(Vertex.Uv), floats: 2);
        DescribeAttribute(2, nameof(Vertex.Uv2), floats: 2);
        DescribeAttribute(3, nameof(Vertex.Color), floats: 4);
        DescribeAttribute(4, nameof(Vertex.ShapeData), floats: 4);
        DescribeAttribute(5, nameof(Vertex.TextureSlot), floats: 1);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Dither);
        LargestTextureSize = Math.Min(gl.GetInteger(GLEnum.MaxTextureSize), Texture.MaxSize);
    }

    public int LargestTextureSize { get; }

    /// <summary>
    /// How much of the card the large pictures that are decoded band by band may fill together, in bytes. Past it a new one
    /// is kept at a half, a quarter or less of its size, so that a few small files cannot ask for the whole of the memory.
    /// </summary>
    public long MostLargePictureBytes { get; set; } = 256L << 20;

    /// <summary>What the large pictures' copies fill of the card now, in bytes.</summary>
    public long LargePictureBytes { get; internal set; }

    public void Clear(RenderTexture target, PixelRect area, Color? color)
    {
        // A deleted name may be handed out again, to another texture.
        while (discarded.TryDequeue(out GlTexture? unused))
        {
            ForgetBindings();
            unused.Delete();
        }

        BindAsTarget(UpToDate(target));
        Clip(area);
        gl.DepthMask(true);
        if (color is { } c)
            gl.ClearColor(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
        gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    public void Draw(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        GlProgram program = ProgramFor(state.Material.Shader, state.Material.Keywords, state.Pass);
        GlTexture target = UpToDate(state.Target);
        ReadOnlySpan<ShaderProperty> samplers = program.Samplers;
        for (int i = 0; i < samplers.Length; i++)
            Bind(state.Material.GetTexture(samplers[i]) ?? Texture.Transparent, unit: i + 1);
        BindSlot(state.Slot1, program.SlotUnit(1));
        BindSlot(state.Slot2, program.SlotUnit(2));
        BindSlot(state.Slot3, program.SlotUnit(3));
        if (program.ShapeTableUnit >= 0)
            BindShapeTable(program.ShapeTableUnit);
        Bind(state.MainTexture);
        BindAsTarget(target);
        SetDepth(state.Material.Depth, target, state.Target);
        SetBlend(state.Blend);
        Clip(state.Clip);
        SetViewport(state.Viewport);
        UseProgram(program);
        program.Use(state);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)indices.Length, DrawElementsType.UnsignedInt, null);
    }

    public void Upload(Texture texture) => UpToDate(texture);

    public BandSender? SendInBands(Texture texture)
    {
        GlTexture copy = CopyOf(texture, unit: 0);
        if (!texture.StreamsBands || texture.ChangedRows != (0, texture.Height))
        {
            UpToDate(texture);
            return null;
        }

        Activate(0);
        BindToUnit(0, copy.Handle);
        copy.CatchUpSampling(texture);
        BandSender send = copy.BandsSentFrom(texture);
        return (band, row, rows) =>
        {
            // Other drawing comes between one frame's bands and the next, and may have bound something else.
            Activate(0);
            BindToUnit(0, copy.Handle);
            send(band, row, rows);
        };
    }

    public void ReadPixels(RenderTexture source, Span<Pixel> pixels)
    {
        BindAsTarget(UpToDate(source));
        gl.ReadPixels(0, 0, (uint)source.Width, (uint)source.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    /// <summary>
    /// Fills the frame buffer of the window whose context is current: a texture drawn unblended over an area, read point by point
    /// or bilinearly, and black around it.
    /// </summary>
    public void ShowInWindow(Texture texture, PixelRect area, TextureFilter filter)
    {
        GlProgram program = ProgramFor(Shader.Default, keywords: 0, pass: 0);
        Bind(texture, (int)GlShowing.MainUnit);
        GlShowing.ClearWindow(gl);
        (boundFramebuffer, scissorOn) = (0, false);
        SetDepthTest(false);
        SetBlend(BlendState.Replace);
        SetViewport(area);
        UseProgram(program);
        program.UseToShow(texture, area);
        gl.BindSampler(GlShowing.MainUnit, SamplerFor(filter));
        GlShowing.DrawCorners(gl);
        gl.BindSampler(GlShowing.MainUnit, 0);
    }

    private uint SamplerFor(TextureFilter filter) => filter == TextureFilter.Point
        ? pointSampler != 0 ? pointSampler : pointSampler = GlShowing.NewSampler(gl, filter)
        : bilinearSampler != 0 ? bilinearSampler : bilinearSampler = GlShowing.NewSampler(gl, filter);

    /// <summary>Brings the card's copy of a texture up to date and gives its name.</summary>
    public uint HandleOf(Texture texture) => Bind(texture).Handle;

    /// <summary>Has a texture deleted at the next clear. Safe on the finalizer's thread.</summary>
    public void Discard(GlTexture texture) => discarded.Enqueue(texture);

    /// <summary>
    /// Forgets which textures, frame buffer and scissor test the context holds, for a caller that has set them itself: they are
    /// all sent again at the next draw.
    /// </summary>
    public void ForgetBindings()
    {
        Array.Clear(unitTextures);
        (activeUnit, boundFramebuffer, scissorOn) = (-1, UnknownFramebuffer, false);
    }

    private void DescribeAttribute(uint location, string field, int floats)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(
            location, floats, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(field));
    }

    /// <summary>Binds a texture to a unit, bringing the card's copy up to date, and gives that copy.</summary>
    private GlTexture Bind(Texture texture, int unit = 0)
    {
        GlTexture copy = CopyOf(texture, unit);
        BindToUnit(unit, copy.Handle);
        if (copy.IsStale(texture))
        {
            Activate(unit);
            copy.CatchUp(texture);
        }

        return copy;
    }

    /// <summary>The card's copy of a texture brought up to date, which binds it to unit 0 only where it had to change.</summary>
    private GlTexture UpToDate(Texture texture)
    {
        GlTexture copy = CopyOf(texture, unit: 0);
        return copy.IsStale(texture) ? Bind(texture) : copy;
    }

    /// <summary>
    /// The card's copy of a texture, made where there is none yet. Making one binds it to the active unit, so that unit is
    /// first made the one it is for: the units already bound for the same draw call keep their textures.
    /// </summary>
    private GlTexture CopyOf(Texture texture, int unit)
    {
        if (texture.DeviceCopy is GlTexture copy && copy.Owner == this)
            return copy;

        Activate(unit);
        texture.DeviceCopy = copy = new GlTexture(this, gl, texture);

        // It has also bound a render texture's frame buffer and switched the scissor off.
        ForgetBindings();
        return copy;
    }

    private void BindSlot(Texture? texture, int unit)
    {
        if (texture is not null)
            Bind(texture, unit);
    }

    private void BindShapeTable(int unit)
    {
        shapeTable ??= new GlShapeTable(gl);
        BindToUnit(unit, shapeTable.Handle);
        if (shapeTable.IsStale)
        {
            Activate(unit);
            shapeTable.CatchUp();
        }
    }

    private bool IsBound(int unit, uint texture) => unit < KnownUnits && unitTextures[unit] == texture;

    private void BindToUnit(int unit, uint texture)
    {
        if (IsBound(unit, texture))
            return;

        Activate(unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        if (unit < KnownUnits)
            unitTextures[unit] = texture;
    }

    private void Activate(int unit)
    {
        if (activeUnit == unit)
            return;

        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        activeUnit = unit;
    }

    private void BindAsTarget(GlTexture target)
    {
        if (target.HasFramebuffer && boundFramebuffer == target.Framebuffer)
            return;

        target.BindAsTarget();
        boundFramebuffer = target.Framebuffer;
    }

    private GlProgram ProgramFor(Shader shader, ulong keywords, int pass)
    {
        var key = new ProgramKey(shader, keywords, pass);
        if (lastProgram is not null && lastProgramKey == key)
            return lastProgram;

        GlProgram program = FindProgram(key);
        (lastProgramKey, lastProgram) = (key, program);
        return program;
    }

    /// <summary>Takes a program linked elsewhere from the text of a shader's plain variant, to draw that variant with.</summary>
    public void AdoptPlainVariant(Shader shader, uint program)
    {
        Keep(new ProgramKey(shader, Keywords: 0, Pass: 0), GlProgram.Linked(gl, program, shader));
        programInUse = null;
    }

    /// <summary>A faulty shader is reported once and then drawn as the plain one.</summary>
    private GlProgram FindProgram(ProgramKey key)
    {
        if (VariantOf(key) is { } variant)
            return variant.Program;

        programInUse = null;
        if (describesPrograms)
            return Keep(key, GlProgram.Describe(gl, key.Shader));

        return Keep(key, GlProgram.Compile(gl, key.Shader, key.Keywords, key.Pass)
            ?? GlProgram.Compile(gl, Shader.Default, keywords: 0, pass: 0)
            ?? throw new GraphicsUnavailableException("The graphics driver cannot compile the simplest shader."));
    }

    private Variant? VariantOf(ProgramKey key)
    {
        if (!programs.TryGetValue(key.Shader, out List<Variant>? variants))
            return null;

        foreach (Variant variant in variants)
        {
            if (variant.Keywords == key.Keywords && variant.Pass == key.Pass)
                return variant;
        }

        return null;
    }

    /// <summary>Keeps a program for its variant of a shader, in place of the one kept before, if any.</summary>
    private GlProgram Keep(ProgramKey key, GlProgram program)
    {
        if (VariantOf(key) is { } known)
        {
            known.Program = program;
            return program;
        }

        if (!programs.TryGetValue(key.Shader, out List<Variant>? variants))
            programs[key.Shader] = variants = [];
        variants.Add(new Variant(key.Keywords, key.Pass, program));
        return program;
    }

    // Making a texture, giving one depth and showing a window switch the scissor test off, but none moves its rectangle.
    private void Clip(PixelRect area)
    {
        if (!scissorOn)
        {
            gl.Enable(EnableCap.ScissorTest);
            scissorOn = true;
        }

        if (sentScissor == area)
            return;

        gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        sentScissor = area;
    }

    private void UseProgram(GlProgram program)
    {
        if (program == programInUse)
            return;

        program.MakeCurrent();
        programInUse = program;
    }

    private void SetDepth(DepthMode mode, GlTexture copy, RenderTexture target)
    {
        if (mode == DepthMode.Off)
        {
            SetDepthTest(false);
            return;
        }

        if (!copy.HasDepth)
        {
            copy.AddDepth(target);
            scissorOn = false;
        }

        SetDepthTest(true);
        gl.DepthMask(mode == DepthMode.Solid);
    }

    private void SetDepthTest(bool on)
    {
        if (sentDepthTest == on)
            return;

        if (on)
            gl.Enable(EnableCap.DepthTest);
        else
            gl.Disable(EnableCap.DepthTest);
        sentDepthTest = on;
    }

    private void SetViewport(PixelRect viewport)
    {
        if (sentViewport == viewport)
            return;

        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        sentViewport = viewport;
    }

    private void SetBlend(BlendState blend)
    {
        if (sentBlend == blend)
            return;

        sentBlend = blend;
        if (blend == BlendState.Replace)
        {
            gl.Disable(EnableCap.Blend);
            return;
        }

        // However the colours are mixed, what is drawn adds to the coverage: inverting must not cut a hole in a room's picture.
        bool erases = blend == BlendState.Erase;
        gl.Enable(EnableCap.Blend);
        gl.BlendEquationSeparate(Operations[(int)blend.Operation], GLEnum.FuncAdd);
        gl.BlendFuncSeparate(
            Factors[(int)blend.Source], Factors[(int)blend.Destination],
            erases ? GLEnum.Zero : GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    /// <summary>A shader's variant: its keywords and pass. Compared by the shader's reference, so a look-up costs no calls.</summary>
    private readonly record struct ProgramKey(Shader Shader, ulong Keywords, int Pass)
    {
        public bool Equals(ProgramKey other) =>
            ReferenceEquals(Shader, other.Shader) && Keywords == other.Keywords && Pass == other.Pass;

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Shader), Keywords, Pass);
    }

    /// <summary>One variant of a shader, by its keywords and pass, and the program that draws it.</summary>
    private sealed class Variant(ulong keywords, int pass, GlProgram program)
    {
        public ulong Keywords { get; } = keywords;

        public int Pass { get; } = pass;

        public GlProgram Program { get; set; } = program;
    }
}
