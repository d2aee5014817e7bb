using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Shader = Corvelle.Engine.Graphics.Shader;
using Texture = Corvelle.Engine.Graphics.Texture;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Draws with OpenGL 3.3. A frame has few draw calls, so each sets all the state it needs, but for the blending, the depth
/// test, the viewport, the scissor's rectangle and the program in use: only this device sets those, so it sends them only
/// when they change.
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

    private readonly GL gl;
    private readonly Dictionary<(Shader, ulong Keywords, int Pass), GlProgram> programs = [];
    private readonly ConcurrentQueue<GlTexture> discarded = [];

    // Where the driver draws nothing, programs are not compiled but described from their sources.
    private readonly bool describesPrograms;

    private GlShapeTable? shapeTable;

    // The program of the last draw: calls in a row mostly share one, and finding it again costs a look-up by three keys.
    private (Shader Shader, ulong Keywords, int Pass) lastProgramKey;
    private GlProgram? lastProgram;

    // What the context holds now of the state that nothing else sets; unknown until first sent.
    private BlendState? sentBlend;
    private bool? sentDepthTest;
    private PixelRect? sentViewport;
    private PixelRect? sentScissor;

    // A program is also made the one in use as it is made, so none is known to be in use after that.
    private GlProgram? programInUse;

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

    public void Clear(RenderTexture target, PixelRect area, Color? color)
    {
        while (discarded.TryDequeue(out GlTexture? unused))
            unused.Delete();

        Bind(target).BindAsTarget();
        Clip(area);
        gl.DepthMask(true);
        if (color is { } c)
            gl.ClearColor(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
        gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    public void Draw(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        GlProgram program = ProgramFor(state.Material.Shader, state.Material.Keywords, state.Pass);
        GlTexture target = Bind(state.Target);
        for (int i = 0; i < program.Samplers.Count; i++)
            Bind(state.Material.GetTexture(program.Samplers[i]) ?? Texture.Transparent, unit: i + 1);
        for (int slot = 1; slot < DrawState.TextureSlots; slot++)
        {
            if (state.SlotTexture(slot) is { } texture)
                Bind(texture, program.SlotUnit(slot));
        }
        if (program.ShapeTableUnit >= 0)
            (shapeTable ??= new GlShapeTable(gl)).Bind(program.ShapeTableUnit);
        Bind(state.MainTexture);
        target.BindAsTarget();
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

    public void ReadPixels(RenderTexture source, Span<Pixel> pixels)
    {
        Bind(source).BindAsTarget();
        gl.ReadPixels(0, 0, (uint)source.Width, (uint)source.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    /// <summary>Brings the card's copy of a texture up to date and gives its name.</summary>
    public uint HandleOf(Texture texture) => Bind(texture).Handle;

    /// <summary>Has a texture deleted at the next clear. Safe on the finalizer's thread.</summary>
    public void Discard(GlTexture texture) => discarded.Enqueue(texture);

    private void DescribeAttribute(uint location, string field, int floats)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(
            location, floats, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(field));
    }

    private GlTexture Bind(Texture texture, int unit = 0)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (texture.DeviceCopy is not GlTexture copy || copy.Owner != this)
            texture.DeviceCopy = copy = new GlTexture(this, gl, texture);
        copy.Bind(texture);
        return copy;
    }

    private GlProgram ProgramFor(Shader shader, ulong keywords, int pass)
    {
        if (lastProgram is not null && lastProgramKey.Shader == shader && lastProgramKey.Keywords == keywords
            && lastProgramKey.Pass == pass)
            return lastProgram;

        GlProgram program = FindProgram(shader, keywords, pass);
        (lastProgramKey, lastProgram) = ((shader, keywords, pass), program);
        return program;
    }

    /// <summary>A faulty shader is reported once and then drawn as the plain one.</summary>
    private GlProgram FindProgram(Shader shader, ulong keywords, int pass)
    {
        if (programs.TryGetValue((shader, keywords, pass), out GlProgram? program))
            return program;

        programInUse = null;
        if (describesPrograms)
            return programs[(shader, keywords, pass)] = GlProgram.Describe(gl, shader);

        return programs[(shader, keywords, pass)] = GlProgram.Compile(gl, shader, keywords, pass)
            ?? GlProgram.Compile(gl, Shader.Default, keywords: 0, pass: 0)
            ?? throw new GraphicsUnavailableException("The graphics driver cannot compile the simplest shader.");
    }

    // Copies between textures switch the scissor test off, but none moves its rectangle.
    private void Clip(PixelRect area)
    {
        gl.Enable(EnableCap.ScissorTest);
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
            copy.AddDepth(target);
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
}
