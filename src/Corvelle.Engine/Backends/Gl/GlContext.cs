using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Shader = Corvelle.Engine.Graphics.Shader;

namespace Corvelle.Engine.Backends;

/// <summary>An OpenGL 3.3 context with the window it was made for. It is current on the thread that made it.</summary>
internal sealed unsafe class GlContext : IGraphicsContext
{
    private readonly SDL_GLContextState* context;
    private readonly GL api;
    private readonly GlDevice device;

    // Has the context while the program sets itself up; everything that reaches for the context waits for it first.
    private GlWarmUp? warmUp;

    /// <summary>Starts SDL's video and opens a hidden window.</summary>
    /// <exception cref="GraphicsUnavailableException">There is no display, or no OpenGL 3.3.</exception>
    public GlContext(string title, int width, int height, SDL_WindowFlags flags)
    {
        lock (VideoLock)
        {
            if (!SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO).HasFlag(SDL_InitFlags.SDL_INIT_VIDEO)
                && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
                throw Unavailable("No display was found");

            KeepDriverLoaded();

            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
            flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            Window = SDL_CreateWindow(title, width, height, flags);
            context = Window is null ? null : SDL_GL_CreateContext(Window);
            if (context is null)
            {
                GraphicsUnavailableException failure = Unavailable("OpenGL 3.3 is not available");
                SDL_DestroyWindow(Window);
                throw failure;
            }

            api = GL.GetApi(static name => SDL_GL_GetProcAddress(name));
            device = new GlDevice(api);
        }
    }

    public SDL_Window* Window { get; }

    public GL Api
    {
        get
        {
            TakeBack();
            return api;
        }
    }

    public GlDevice Device
    {
        get
        {
            TakeBack();
            return device;
        }
    }

    IGraphicsDevice IGraphicsContext.Device => Device;

    /// <summary>How long the thread that took the context back waited for its warm-up to end, in seconds.</summary>
    public double WarmUpWaitSeconds { get; private set; }

    // Tests run many copies of the engine side by side, on one copy of SDL. Its type is something they all can lock.
    internal static Type VideoLock => typeof(SDL3);

    /// <summary>A context that needs no display, with a window of that size in pixels.</summary>
    public static GlContext CreateOffscreen(int width = 1, int height = 1)
    {
        lock (VideoLock)
        {
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            if (OperatingSystem.IsLinux())
                SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
            return new GlContext("", width, height, default);
        }
    }

    public static GraphicsUnavailableException Unavailable(string what) =>
        new($"{what} ({SDL_GetError()?.ReplaceLineEndings(" ")}).");

    public void MakeCurrent()
    {
        TakeBack();
        SDL_GL_MakeCurrent(Window, context);
    }

    /// <summary>
    /// Has what the driver does only once for this context done on another thread, while this one goes on with what needs no
    /// drawing: the plain program compiled and drawn with, and a picture of this size shown in the window as it will be. The
    /// context comes back to the first thread that reaches for it.
    /// </summary>
    /// <param name="begun">A warm-up started before the context was made, which has read the plain shader meanwhile.</param>
    public void WarmUpElsewhere(
        (int Width, int Height) picture, (PixelRect Area, TextureFilter Filter) shown, GlWarmUp? begun = null)
    {
        if (warmUp is null)
            warmUp = (begun ?? GlWarmUp.Begin()).Lend(api, Window, context, picture, shown);
        else
            begun?.Abandon();
    }

    /// <summary>Waits for the warm-up, if one has the context, and makes the context current on this thread again.</summary>
    private void TakeBack()
    {
        if (warmUp is not { } lent)
            return;

        warmUp = null;
        ulong waitBegan = SDL_GetTicksNS();
        lent.Join();
        WarmUpWaitSeconds = (SDL_GetTicksNS() - waitBegan) * 1e-9;
        SDL_GL_MakeCurrent(Window, context);
        if (lent.PlainProgram != 0)
            device.AdoptPlainVariant(Shader.Default, lent.PlainProgram);
    }

    /// <summary>Holds the OpenGL driver in memory until the process ends.</summary>
    /// <remarks>
    /// SDL unloads the driver when its last OpenGL window closes. A thread on which a context was still current then runs
    /// the driver's clean-up, from memory that is no longer there, when it ends. Each load is counted, and this one is never
    /// given back.
    /// </remarks>
    private static void KeepDriverLoaded()
    {
        if (!SDL_GL_LoadLibrary((byte*)null))
            throw Unavailable("OpenGL 3.3 is not available");
    }

    public void Dispose()
    {
        TakeBack();
        lock (VideoLock)
        {
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(Window);
        }
    }
}
