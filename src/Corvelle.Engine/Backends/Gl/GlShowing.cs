using Silk.NET.OpenGL;

namespace Corvelle.Engine.Backends;

/// <summary>
/// What the main window's picture is shown with: the plain program draws it unblended over an area of the window's own frame
/// buffer, read through a sampler of its own. A software driver makes code for such a draw as for any other with the plain
/// program, while a copy between frame buffers would need code of its own, and the warm-up makes the draw's ahead of the
/// first frame only where it draws with what the device draws with.
/// </summary>
internal static unsafe class GlShowing
{
    /// <summary>The texture unit that the plain program reads its main texture from.</summary>
    public const uint MainUnit = 0;

    /// <summary>Two triangles over the whole viewport, reading the texture from its bottom left to its top right, untinted.</summary>
    public static readonly Vertex[] Corners =
    [
        new(new Vector2(-1, -1), Vector2.Zero, Color.White), new(new Vector2(1, -1), Vector2.UnitX, Color.White),
        new(new Vector2(1, 1), Vector2.One, Color.White), new(new Vector2(-1, 1), Vector2.UnitY, Color.White),
    ];

    public static ReadOnlySpan<int> Indices => [0, 1, 2, 0, 2, 3];

    /// <summary>A sampler that reads a picture as the window shows it, whatever the texture's own sampling.</summary>
    public static uint NewSampler(GL gl, TextureFilter filter)
    {
        uint sampler = gl.GenSampler();
        int glFilter = (int)(filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear);
        gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, glFilter);
        gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, glFilter);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)GLEnum.ClampToEdge);
        return sampler;
    }

    /// <summary>Binds the window's own frame buffer and clears it to black, the scissor test left off.</summary>
    public static void ClearWindow(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Draws <see cref="Corners"/> from the vertex and index buffers that are bound.</summary>
    public static void DrawCorners(GL gl)
    {
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, Corners, BufferUsageARB.StreamDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, Indices, BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)Indices.Length, DrawElementsType.UnsignedInt, null);
    }
}
