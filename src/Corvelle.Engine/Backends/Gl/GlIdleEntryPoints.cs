using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Backends;

/// <summary>
/// OpenGL entry points for measuring our own drawing code: everything that makes or asks about an object goes to the real
/// driver, so programs, uniforms and texture names are what they would be, while every call that would set state, upload
/// or draw does nothing and returns at once. What is left of a frame's time is ours, the calls into the driver included.
/// </summary>
internal static unsafe class GlIdleEntryPoints
{
    // Calls whose answers the device keeps and acts on. They run once for each program and texture, not every frame.
    private static readonly HashSet<string> PassedThrough =
    [
        "glCreateProgram", "glCreateShader", "glShaderSource", "glCompileShader", "glAttachShader", "glDeleteShader",
        "glLinkProgram", "glDeleteProgram", "glGetProgramiv", "glGetProgramInfoLog", "glGetShaderiv", "glGetShaderInfoLog",
        "glGetActiveUniform", "glGetUniformLocation", "glGetIntegerv",
        "glGenVertexArrays", "glGenBuffers", "glGenTextures", "glGenFramebuffers", "glGenRenderbuffers",
        "glDeleteTextures", "glDeleteFramebuffers", "glDeleteRenderbuffers",
    ];

    /// <summary>The real entry point for a call that is passed through, else one that does nothing.</summary>
    public static nint Resolve(string name, Func<string, nint> real) =>
        PassedThrough.Contains(name) ? real(name) : (nint)(delegate* unmanaged[Cdecl]<nint>)&Nothing;

    // The caller clears the arguments off, so one function that takes none serves every signature, and its zero answers
    // any call that returns a value.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint Nothing() => 0;
}
