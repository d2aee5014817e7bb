using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Backends;

/// <summary>
/// OpenGL entry points for measuring our own drawing code: everything that makes or asks about an object goes to the real
/// driver, so programs, uniforms and texture names are what they would be, while every call that would set state, upload
/// or draw does nothing and returns at once. What is left of a frame's time is ours, the calls into the driver included.
/// </summary>
internal static unsafe partial class GlIdleEntryPoints
{
    private const string SystemLibrary = "libc";
    private const int ReadWrite = 0x1 | 0x2;
    private const int ReadExecute = 0x1 | 0x4;
    private const int PrivateAnonymous = 0x02 | 0x20;
    private const int PageSize = 4096;

    // Calls whose answers the device keeps and acts on. They run once for each program and texture, not every frame.
    private static readonly HashSet<string> PassedThrough =
    [
        "glCreateProgram", "glCreateShader", "glShaderSource", "glCompileShader", "glAttachShader", "glDeleteShader",
        "glLinkProgram", "glDeleteProgram", "glGetProgramiv", "glGetProgramInfoLog", "glGetShaderiv", "glGetShaderInfoLog",
        "glGetActiveUniform", "glGetUniformLocation", "glGetIntegerv",
        "glGenVertexArrays", "glGenBuffers", "glGenTextures", "glGenFramebuffers", "glGenRenderbuffers",
        "glDeleteTextures", "glDeleteFramebuffers", "glDeleteRenderbuffers",
    ];

    private static nint nothing;

    private static nint NothingEntry => nothing != 0 ? nothing : nothing = MakeNothing();

    /// <summary>The real entry point for a call that is passed through, else one that does nothing.</summary>
    public static nint Resolve(string name, Func<string, nint> real) => PassedThrough.Contains(name) ? real(name) : NothingEntry;

    /// <summary>
    /// A native function that answers zero. The caller clears the arguments off, so one that takes none serves every
    /// signature. Native, so that a call costs what a call into a driver costs, not a way back into the runtime.
    /// </summary>
    private static nint MakeNothing()
    {
        byte[]? code = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => [0x31, 0xC0, 0xC3], // xor eax, eax; ret
            Architecture.Arm64 => [0x00, 0x00, 0x80, 0xD2, 0xC0, 0x03, 0x5F, 0xD6], // mov x0, #0; ret
            _ => null,
        };
        if (code is null || !OperatingSystem.IsLinux())
            return (nint)(delegate* unmanaged[Cdecl]<nint>)&Nothing;

        nint page = Map(0, PageSize, ReadWrite, PrivateAnonymous, -1, 0);
        if (page == -1)
            return (nint)(delegate* unmanaged[Cdecl]<nint>)&Nothing;

        code.CopyTo(new Span<byte>((void*)page, code.Length));
        return Protect(page, PageSize, ReadExecute) == 0 ? page : (nint)(delegate* unmanaged[Cdecl]<nint>)&Nothing;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint Nothing() => 0;

    [LibraryImport(SystemLibrary, EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport(SystemLibrary, EntryPoint = "mprotect")]
    private static partial int Protect(nint address, nuint length, int protection);
}
