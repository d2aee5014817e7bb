/*
 * Builds a C shared library with gcc at run time and exposes it as a mixer to time against the C#
 * one. Build compiles and loads the library, the constructor turns its exports into delegates, and
 * Start wraps one native mixer in a Mix that calls through them. Each Mix must be disposed before
 * the MixerReference that made it, since its disposal still calls into the library.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvelle.Bench;

/// <summary>
/// The mixer's algorithm written in C (<c>MixerReference.c</c>), compiled by gcc for this very processor when the benchmark
/// starts, and loaded into the benchmark's process.
/// </summary>
internal sealed class MixerReference : IDisposable
{
    private const string Source = "MixerReference.c";

    private readonly string folder;
    private readonly IntPtr library;
    private readonly New create;
    private readonly Free free;
    private readonly Add add;
    private readonly RenderInto render;

    private MixerReference(string folder, IntPtr library)
    {
        this.folder = folder;
        this.library = library;
        // Export reads the library field, so the handle has to be stored before these lines run.
        create = Export<New>("ref_new");
        free = Export<Free>("ref_free");
        add = Export<Add>("ref_add");
        render = Export<RenderInto>("ref_render");
    }

    private delegate IntPtr New(int capacity);

    private delegate void Free(IntPtr mixer);

    /// <summary>
    /// Each voice passes one real sample pointer and one zero pointer, floats in samples or 16-bit
    /// values in samples16.
    /// </summary>
    private delegate void Add(
        IntPtr mixer, IntPtr samples, IntPtr samples16, int frames, int channels, int rate, float pitch, float pan);

    private delegate void RenderInto(IntPtr mixer, IntPtr output, int frames);

    /// <summary>Compiles and loads the reference; null, with the reason, where there is no C compiler or it failed.</summary>
    public static MixerReference? Build(out string? why)
    {
        string folder = Directory.CreateTempSubdirectory("corvelle-mixref").FullName;
        string library = Path.Combine(folder, "libmixref.so");
        string source = Path.Combine(AppContext.BaseDirectory, Source);
        try
        {
            // The linker resolves symbols from left to right, so -lm follows the source that may
            // need it.
            string[] arguments = ["-O3", "-march=native", "-shared", "-fPIC", "-o", library, source, "-lm"];
            using var gcc = Process.Start(new ProcessStartInfo("gcc", arguments) { RedirectStandardError = true })!;
            // Errors are read to their end before the wait; the other way round, gcc could block
            // on a full pipe and never exit.
            string errors = gcc.StandardError.ReadToEnd();
            gcc.WaitForExit();
            if (gcc.ExitCode != 0)
            {
                why = $"gcc failed: {errors.Trim()}";
                Directory.Delete(folder, recursive: true);
                return null;
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            why = "gcc was not found";
            Directory.Delete(folder, recursive: true);
            return null;
        }

        why = null;
        // On success the folder stays on disk until Dispose, which unloads the library and then
        // deletes it.
        return new MixerReference(folder, NativeLibrary.Load(library));
    }

    /// <summary>Starts a mix of these looping voices, each from the start of its clip, at full volume.</summary>
    public Mix Start(List<(SoundClip Clip, float Pitch, float Pan)> voices) => new(this, voices);

    public void Dispose()
    {
        NativeLibrary.Free(library);
        Directory.Delete(folder, recursive: true);
    }

    private T Export<T>(string name)
        where T : Delegate => Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));

    /// <summary>One mixer of the reference, with its clips pinned where the C code reads them.</summary>
    internal sealed class Mix : IDisposable
    {
        private readonly MixerReference reference;
        private readonly IntPtr mixer;
        /// <summary>
        /// The native mixer gets bare addresses, so these handles keep the arrays alive and unmoved
        /// until Dispose.
        /// </summary>
        private readonly List<GCHandle> pinned = [];

        public Mix(MixerReference reference, List<(SoundClip Clip, float Pitch, float Pan)> voices)
        {
            this.reference = reference;
            mixer = reference.create(voices.Count);
            foreach (var (clip, pitch, pan) in voices)
            {
                IntPtr samples = clip.Is16Bit ? IntPtr.Zero : Pin(clip.Samples);
                // ToArray makes a new array that only its pinned handle keeps alive.
                IntPtr samples16 = clip.Is16Bit ? Pin(clip.Samples16.ToArray()) : IntPtr.Zero;
                reference.add(mixer, samples, samples16, clip.Frames, clip.Channels, clip.SampleRate, pitch, pan);
            }
        }

        public void Render(float[] output)
        {
            var handle = GCHandle.Alloc(output, GCHandleType.Pinned);
            // The C side counts frames, not floats: a buffer of 512 * Mixer.Channels floats gives
            // 512.
            reference.render(mixer, handle.AddrOfPinnedObject(), output.Length / Mixer.Channels);
            handle.Free();
        }

        public void Dispose()
        {
            // The native mixer goes first, while the clips it was given are still pinned.
            reference.free(mixer);
            foreach (var handle in pinned)
                handle.Free();
        }

        private IntPtr Pin(Array array)
        {
            var handle = GCHandle.Alloc(array, GCHandleType.Pinned);
            pinned.Add(handle);
            return handle.AddrOfPinnedObject();
        }
    }
}
