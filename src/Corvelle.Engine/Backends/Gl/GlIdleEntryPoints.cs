using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Corvelle.Engine.Graphics.Texture;

namespace Corvelle.Engine.Backends;

/// <summary>
/// OpenGL entry points for measuring our own drawing code without a driver, or the memory and time one takes: every call
/// that would set state, upload or draw does nothing and returns at once; those that make objects hand out new names, and
/// the one that asks for the largest texture gives ours. Programs are not compiled (see <see cref="GlProgram.Describe"/>).
/// </summary>
internal static unsafe partial class GlIdleEntryPoints
{
    private const string SystemLibrary = "libc";
    private const int ReadWrite = 0x1 | 0x2;
    private const int ReadExecute = 0x1 | 0x4;
    private const int PrivateAnonymous = 0x02 | 0x20;
    private const int PageSize = 4096;

    private static readonly HashSet<string> MakeNames =
        ["glGenVertexArrays", "glGenBuffers", "glGenTextures", "glGenFramebuffers", "glGenRenderbuffers"];

    private static uint lastName;

    /// <summary>The calls of a driver that draws nothing.</summary>
    public static GL Api => field ??= GL.GetApi(static name => Resolve(name));

    private static nint Resolve(string name) =>
        MakeNames.Contains(name) ? (nint)(delegate* unmanaged[Cdecl]<int, uint*, void>)&NewNames
        : name == "glGetIntegerv" ? (nint)(delegate* unmanaged[Cdecl]<uint, int*, void>)&LargestTexture
        : NothingEntry;

    private static nint NothingEntry => field != 0 ? field : field = MakeNothing();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void NewNames(int count, uint* names)
    {
        for (int i = 0; i < count; i++)
            names[i] = ++lastName;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LargestTexture(uint what, int* value) => *value = Texture.MaxSize;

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
