using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Shader = Corvelle.Engine.Graphics.Shader;

namespace Corvelle.Engine.Backends;

/// <summary>
/// What the driver does only once for a context, done on a thread of its own while the program sets itself up: compiling the
/// plain program and drawing with it, and copying a picture into the window. A software driver compiles the code of a draw
/// and of a copy when they are first asked for, which would otherwise hold up the first frame. The plain shader is read on
/// the same thread. The context is this thread's until <see cref="Join"/> returns, and nothing else may touch it meanwhile.
/// </summary>
internal sealed unsafe class GlWarmUp
{
    // The plain program reads the main textures of slots 1 to 3 from the units after unit 0, as the device binds them.
    private static readonly string[] SlotSamplers = ["_MainTex1", "_MainTex2", "_MainTex3"];

    private readonly GL gl;
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly Thread thread;

    // The warm-up only spares the first frame some time, so what goes wrong in it is told and then left alone.
    private Exception? failure;

    /// <param name="picture">The size of the picture that the window shows.</param>
    /// <param name="shown">Where the window shows it, and how it is scaled.</param>
    private GlWarmUp(
        GL gl, SDL_Window* window, SDL_GLContextState* context, (int Width, int Height) picture,
        (PixelRect Area, TextureFilter Filter) shown)
    {
        this.gl = gl;
        this.window = window;
        this.context = context;
        thread = new Thread(() => WarmUp(picture, shown)) { IsBackground = true, Name = "Graphics warm-up" };
    }

    /// <summary>The plain program, compiled and linked; 0 where that failed, and the device then compiles it itself.</summary>
    public uint PlainProgram { get; private set; }

    /// <summary>Lets go of the context on this thread and starts warming it up on another.</summary>
    public static GlWarmUp Start(
        GL gl, SDL_Window* window, SDL_GLContextState* context, (int Width, int Height) picture,
        (PixelRect Area, TextureFilter Filter) shown)
    {
        var warmUp = new GlWarmUp(gl, window, context, picture, shown);
        SDL_GL_MakeCurrent(window, null);
        warmUp.thread.Start();
        return warmUp;
    }

    /// <summary>Waits for the warm-up to end; the context is then current on no thread.</summary>
    public void Join()
    {
        thread.Join();
        if (failure is not null)
            Log.Warning($"The graphics could not be prepared ahead of the first frame: {failure.Message}");
    }

    private void WarmUp((int Width, int Height) picture, (PixelRect, TextureFilter) shown)
    {
        // The tests run many contexts in one process, which the software driver takes only one at a time.
        lock (GlContext.VideoLock)
        {
            if (!SDL_GL_MakeCurrent(window, context))
                return;

            try
            {
                (string vertex, string fragment) = Shader.Default.Assemble(keywordBits: 0, pass: 0);
                PlainProgram = Link(vertex, fragment);
                if (PlainProgram != 0)
                    DrawWithPlainProgram(picture);
                CopyIntoWindow(picture, shown);
                gl.Finish();
                LeaveAsFound();
            }
            catch (Exception error)
            {
                failure = error;
            }
            finally
            {
                SDL_GL_MakeCurrent(window, null);
            }
        }
    }

    private uint Link(string vertex, string fragment)
    {
        uint program = gl.CreateProgram();
        uint[] stages = [Stage(ShaderType.VertexShader, vertex), Stage(ShaderType.FragmentShader, fragment)];
        foreach (uint stage in stages)
            gl.AttachShader(program, stage);
        gl.LinkProgram(program);
        foreach (uint stage in stages)
        {
            gl.DetachShader(program, stage);
            gl.DeleteShader(stage);
        }

        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked != 0)
            return program;

        gl.DeleteProgram(program);
        return 0;
    }

    private uint Stage(ShaderType type, string source)
    {
        uint stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        return stage;
    }

    /// <summary>
    /// One premultiplied quad of a white point-sampled texture over a picture of the screen's size, as the first frame's
    /// interface draws: the driver makes its code for a draw from that state, and keeps it with the program.
    /// </summary>
    private void DrawWithPlainProgram((int Width, int Height) picture)
    {
        uint texture = NewTexture(1, 1, TextureFilter.Point);
        byte* white = stackalloc byte[] { 255, 255, 255, 255 };
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, white);
        uint target = NewTexture(picture.Width, picture.Height, TextureFilter.Point);
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, target, 0);

        gl.UseProgram(PlainProgram);
        for (int slot = 0; slot < SlotSamplers.Length; slot++)
            gl.Uniform1(gl.GetUniformLocation(PlainProgram, SlotSamplers[slot]), slot + 1);
        Matrix4x4 identity = Matrix4x4.Identity;
        gl.UniformMatrix4(gl.GetUniformLocation(PlainProgram, "_Model"), 1, false, (float*)&identity);
        gl.UniformMatrix4(gl.GetUniformLocation(PlainProgram, "_ViewProjection"), 1, false, (float*)&identity);

        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.Enable(EnableCap.Blend);
        gl.BlendEquationSeparate(GLEnum.FuncAdd, GLEnum.FuncAdd);
        gl.BlendFuncSeparate(GLEnum.One, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, (uint)picture.Width, (uint)picture.Height);
        gl.Viewport(0, 0, (uint)picture.Width, (uint)picture.Height);

        // The device's vertex layout and buffers are bound in the context already.
        Vertex* corners = stackalloc Vertex[]
        {
            new(new Vector2(-1, -1), Vector2.Zero, Color.White), new(new Vector2(1, -1), Vector2.UnitX, Color.White),
            new(new Vector2(1, 1), Vector2.One, Color.White), new(new Vector2(-1, 1), Vector2.UnitY, Color.White),
        };
        int* indices = stackalloc int[] { 0, 1, 2, 0, 2, 3 };
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(4 * sizeof(Vertex)), corners, BufferUsageARB.StreamDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, 6 * sizeof(int), indices, BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, 6, DrawElementsType.UnsignedInt, null);

        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(target);
        gl.DeleteTexture(texture);
    }

    /// <summary>Copies a picture of the screen's size into the window, scaled as it will be; showing a frame clears it.</summary>
    private void CopyIntoWindow((int Width, int Height) picture, (PixelRect Area, TextureFilter Filter) shown)
    {
        uint source = NewTexture(picture.Width, picture.Height, TextureFilter.Point);
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, source, 0);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        PixelRect to = shown.Area;
        gl.BlitFramebuffer(
            0, 0, picture.Width, picture.Height, to.X, to.Y, to.X + to.Width, to.Y + to.Height, ClearBufferMask.ColorBufferBit,
            shown.Filter == TextureFilter.Point ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(source);
    }

    private uint NewTexture(int width, int height, TextureFilter filter)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, null);
        int glFilter = (int)(filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, glFilter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, glFilter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return texture;
    }

    /// <summary>Puts back what the device expects to find as it was made: nothing bound, nothing switched on.</summary>
    private void LeaveAsFound()
    {
        gl.UseProgram(0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
    }
}
