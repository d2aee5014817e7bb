using System.Runtime;

namespace Corvelle.Bench;

/// <summary>
/// Counts the methods that the runtime compiles on any thread from its making on: a figure taken while code is still being
/// compiled, or recompiled for speed, measures the compiler as much as the code, so each figure tells how many there were.
/// </summary>
internal readonly struct CompileCount
{
    private readonly long start;

    private CompileCount(long start) => this.start = start;

    /// <summary>Starts counting now.</summary>
    public static CompileCount Start() => new(Total());

    /// <summary>The methods compiled since the count started.</summary>
    public long Since => Total() - start;

    /// <summary>The methods the process has compiled so far, on every thread.</summary>
    public static long Total() => JitInfo.GetCompiledMethodCount(currentThread: false);

    /// <summary>The note that says how many methods were compiled while something was measured.</summary>
    public static string Note(long compiled, string during = "while measured") =>
        compiled < 0 ? $"methods compiled {during}: not told" : $"{compiled:N0} methods compiled on any thread {during}";
}

/// <summary>Adds to a figure's note.</summary>
internal static class FigureNotes
{
    /// <summary>The figure with more said after what its note already says.</summary>
    public static Figure Noting(this Figure figure, string more) =>
        figure with { Note = figure.Note == "" ? more : $"{figure.Note}; {more}" };
}
