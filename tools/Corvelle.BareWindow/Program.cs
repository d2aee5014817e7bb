using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

// The least a program on our libraries does before its first picture: a window with an OpenGL 3.3 context, cleared and shown.
// Start-up is measured against it. It says so on its error output, as the game does, and then waits to be ended.
unsafe
{
    const int Width = 352 * 3, Height = 198 * 3;
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        return 1;

    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    SDL_Window* window = SDL_CreateWindow("Bare window", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    if (window is null || SDL_GL_CreateContext(window) is null)
        return 1;

    GL gl = GL.GetApi(static name => SDL_GL_GetProcAddress(name));
    gl.ClearColor(0, 0, 0, 1);
    gl.Clear(ClearBufferMask.ColorBufferBit);
    SDL_GL_SwapWindow(window);
    Console.Error.WriteLine(
        $"The first frame was shown (methods compiled by then, on every thread: {System.Runtime.JitInfo.GetCompiledMethodCount()} in all).");
    while (true)
    {
        SDL_Event sdlEvent;
        SDL_WaitEventTimeout(&sdlEvent, 100);
        if (sdlEvent.Type == SDL_EventType.SDL_EVENT_QUIT)
            return 0;
    }
}
