using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Shader = Corvelle.Engine.Graphics.Shader;

namespace Corvelle.Engine.Backends;

/// <summary>
/// What the driver does only once for a context, done on a thread of its own while the program sets itself up: compiling the
/// plain program and drawing with it, into a picture and into the window as the window's picture is shown. A software driver
/// makes the code of a draw when it is first asked for, which would otherwise hold up the first frame. The thread starts
/// before the context is made, and reads the plain shader meanwhile. The context is this thread's from
/// <see cref="Lend"/> until <see cref="Join"/> returns, and nothing else may touch it meanwhile.
/// </summary>
internal sealed unsafe class GlWarmUp
{
    // The plain program reads the main textures of slots 1 to 3 from the units after unit 0, as the device binds them.
    private static readonly string[] SlotSamplers = ["_MainTex1", "_MainTex2", "_MainTex3"];

    private readonly Thread thread;
    private readonly ManualResetEventSlim lent = new();

    // Set before lent is, and only read after it; left as they are where the thread is abandoned.
    private GL gl = null!;
    private bool hasContext;
    private SDL_Window* window;
    private SDL_GLContextState* context;
    private (int Width, int Height) picture;
    private (PixelRect Area, TextureFilter Filter) shown;

    // The warm-up only spares the first frame some time, so what goes wrong in it is told and then left alone.
    private Exception? failure;

    private GlWarmUp() => thread = new Thread(WarmUp) { IsBackground = true, Name = "Graphics warm-up" };

    /// <summary>The plain program, compiled and linked; 0 where that failed, and the device then compiles it itself.</summary>
    public uint PlainProgram { get; private set; }

    /// <summary>Starts the thread, which reads the plain shader and then waits for a context to be lent to it.</summary>
    public static GlWarmUp Begin()
    {
        var warmUp = new GlWarmUp();
        warmUp.thread.Start();
        return warmUp;
    }

    /// <summary>Lets go of the context on this thread and has the warm-up's thread warm it up.</summary>
    /// <param name="picture">The size of the picture that the window shows.</param>
    /// <param name="shown">Where the window shows it, and how it is scaled.</param>
    public GlWarmUp Lend(
        GL api, SDL_Window* window, SDL_GLContextState* context, (int Width, int Height) picture,
        (PixelRect Area, TextureFilter Filter) shown)
    {
        this.window = window;
        this.context = context;
        (gl, this.picture, this.shown) = (api, picture, shown);
        hasContext = true;
        SDL_GL_MakeCurrent(window, null);
        lent.Set();
        return this;
    }

    /// <summary>Ends the thread without a context, where none could be made.</summary>
    public void Abandon() => lent.Set();

    /// <summary>Waits for the warm-up to end; the context is then current on no thread.</summary>
    public void Join()
    {
        thread.Join();
        lent.Dispose();
        if (failure is not null)
            Log.Warning($"The graphics could not be prepared ahead of the first frame: {failure.Message}");
    }

    private void WarmUp()
    {
        (string Vertex, string Fragment) plain;
        try
        {
            plain = Shader.Default.Assemble(keywordBits: 0, pass: 0);
        }
        catch (Exception error)
        {
            failure = error;
            return;
        }

        lent.Wait();
        if (!hasContext)
            return;

        // The tests run many contexts in one process, which the software driver takes only one at a time.
        lock (GlContext.VideoLock)
        {
            if (!SDL_GL_MakeCurrent(window, context))
                return;

            try
            {
                PlainProgram = Link(plain.Vertex, plain.Fragment);
                if (PlainProgram != 0)
                {
                    DrawWithPlainProgram();
                    ShowInWindow();
                }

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
    private void DrawWithPlainProgram()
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
        GlShowing.DrawCorners(gl);

        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(target);
        gl.DeleteTexture(texture);
    }

    /// <summary>
    /// Shows a picture of the screen's size in the window as <see cref="GlDevice.ShowInWindow"/> will: unblended, unclipped,
    /// without depth, read through a sampler of the same filter. Showing a frame clears the window again.
    /// </summary>
    private void ShowInWindow()
    {
        uint source = NewTexture(picture.Width, picture.Height, TextureFilter.Point);
        uint sampler = GlShowing.NewSampler(gl, shown.Filter);
        GlShowing.ClearWindow(gl);
        gl.Disable(EnableCap.Blend);
        PixelRect to = shown.Area;
        gl.Viewport(to.X, to.Y, (uint)to.Width, (uint)to.Height);
        gl.BindSampler(GlShowing.MainUnit, sampler);
        GlShowing.DrawCorners(gl);
        gl.BindSampler(GlShowing.MainUnit, 0);
        gl.DeleteSampler(sampler);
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
