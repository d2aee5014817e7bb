using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Audio;

/// <summary>
/// Asks Linux to back a large array, such as a whole song's samples or a long level's text, with pages of 2 MB. The system hands a new heap its memory one page at a time
/// as it is first written, and a song of a few minutes is thousands of 4 KB pages: in a virtual machine each costs a few
/// microseconds, a tenth of the song's decoding again. Advised, the same samples take a few dozen.
/// </summary>
public static partial class HugePages
{
    private const string SystemLibrary = "libc";

    // The system's advice that a range of memory be given in huge pages where it can.
    private const int AdviseHugePages = 14;

    /// <summary>The size of a huge page on the processors that we run Linux on, and the alignment that it needs.</summary>
    public const long Bytes = 2 << 20;

    /// <summary>
    /// Advises the whole huge pages inside an array that the collector never moves, before anything is written to it. Where
    /// the system gives no huge pages, or the array holds none whole, nothing changes: the advice is only about speed.
    /// </summary>
    public static void Advise<T>(T[] pinned)
        where T : unmanaged
    {
        // The range is worked out for every array, a short sound's too, so that the code which finds it is already compiled
        // for speed by the short sounds that come before the first song.
        AdviseWholePages(pinned, Bytes, AdviseHugePages);
    }

    /// <summary>
    /// Has the system give the whole pages of an array that the collector never moves now, on the calling thread, as though
    /// each were written, so that threads that write it later find them ready. Nothing is written to the array; where the
    /// system cannot be asked (Linux before 5.14), the writers take their pages as they come to them.
    /// </summary>
    public static void Populate<T>(T[] pinned)
        where T : unmanaged => AdviseWholePages(pinned, SmallPageBytes, PopulateWritable);

    // Gives the system one advice for the pages of a given size that lie whole inside a pinned array.
    private static void AdviseWholePages<T>(T[] pinned, long pageBytes, int advice)
        where T : unmanaged
    {
        if (!OperatingSystem.IsLinux())
            return;

        long start = Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0);
        (long first, long end) = (AlignUp(start, pageBytes), AlignDown(start + (long)pinned.Length * Unsafe.SizeOf<T>(), pageBytes));
        if (end > first)
            _ = Advise((nint)first, (nuint)(end - first), advice);
    }

    /// <summary>The system's smallest page: the advice must begin at one.</summary>
    private const long SmallPageBytes = 4096;

    // The system's advice that a range be given its pages at once, as though each were written.
    private const int PopulateWritable = 23;

    private static long AlignUp(long address, long bytes) => (address + bytes - 1) & ~(bytes - 1);

    private static long AlignDown(long address, long bytes) => address & ~(bytes - 1);


    [LibraryImport(SystemLibrary, EntryPoint = "madvise")]
    private static partial int Advise(nint address, nuint length, int advice);
}
