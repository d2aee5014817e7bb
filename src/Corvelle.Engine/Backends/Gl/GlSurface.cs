using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Corvelle.Engine.Graphics.Texture;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Shows textures in one window. A context fits only windows of one pixel format, and a transparent window has another, so an
/// extra window gets a context of its own that shares the main one's textures.
/// </summary>
internal sealed unsafe class GlSurface : IDisposable
{
    private readonly GlContext main;
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* ownContext;
    private uint framebuffer;
    private bool? waitsForDisplay;

    /// <exception cref="GraphicsUnavailableException">The driver gave no further context.</exception>
    public GlSurface(GlContext main, SDL_Window* window)
    {
        this.main = main;
        this.window = window;
        if (window == main.Window)
            return;

        // The new context shares with the one current on this thread.
        main.MakeCurrent();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        ownContext = SDL_GL_CreateContext(window);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        if (ownContext is null)
            throw GlContext.Unavailable("A window could not be drawn into");
        main.MakeCurrent();
    }

    /// <summary>The whole drawable area, which on a dense display has more pixels than the window has points.</summary>
    public PixelRect Area
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new PixelRect(0, 0, width, height);
        }
    }

    /// <summary>
    /// Whether the main window's picture is drawn into it with the plain program, which the graphics warm-up has readied,
    /// rather than copied; a window with a context of its own always copies.
    /// </summary>
    public bool ShowsByDrawing { get; init; }

    /// <summary>Shows a texture stretched over an area, with black around it.</summary>
    public void Present(Texture texture, PixelRect area, TextureFilter filter, bool vsync)
    {
        bool draws = ShowsByDrawing && ownContext is null;
        uint handle = draws ? 0 : main.Device.HandleOf(texture);
        if (ownContext is null || SwitchToOwnContext())
        {
            if (vsync != waitsForDisplay)
                SDL_GL_SetSwapInterval(vsync ? 1 : 0);
            waitsForDisplay = vsync;
            if (draws)
                main.Device.ShowInWindow(texture, area, filter);
            else
                Copy(handle, PixelRect.Of(texture), area, filter);
            SDL_GL_SwapWindow(window);
        }

        main.MakeCurrent();
        main.Device.ForgetBindings();
    }

    public void Dispose()
    {
        if (ownContext is not null)
            SDL_GL_DestroyContext(ownContext);
    }

    /// <summary>Makes this window's context current, and has it wait for what the main one has still to draw.</summary>
    private bool SwitchToOwnContext()
    {
        GL gl = main.Api;
        nint drawn = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
        if (!SDL_GL_MakeCurrent(window, ownContext))
            return false;

        gl.WaitSync(drawn, SyncBehaviorFlags.None, timeout: ulong.MaxValue);
        gl.DeleteSync(drawn);
        return true;
    }

    private void Copy(uint texture, PixelRect from, PixelRect to, TextureFilter filter)
    {
        GL gl = main.Api;
        if (framebuffer == 0)
            framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.BlitFramebuffer(
            0, 0, from.Width, from.Height,
            to.X, to.Y, to.X + to.Width, to.Y + to.Height,
            ClearBufferMask.ColorBufferBit,
            filter == TextureFilter.Point ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
    }
}
