using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvelle.Stepping;

public sealed partial class SoundServer
{
    /// <summary>
    /// A second client of the server, through the sound library, that asks it about the streams that play. The server
    /// answers with what it holds of a stream and what its sink holds, both read by the sink's own thread at one moment; two
    /// separate questions would let the sink take a block between them, and the sum would be off by that block.
    /// </summary>
    private sealed unsafe partial class Introspection : IDisposable
    {
        private const string Library = "libpulse.so.0";
        private const int ContextReady = 4;
        private const int ContextFailed = 5;
        private const int OperationRunning = 0;
        private const int Block = 1;

        // Where the two delays lie in the library's description of a stream, in microseconds each: after the index, the
        // name, the module, client and sink numbers, the sample format, the channel map and the volume of 32 channels.
        private const int BufferOffset = 304;
        private const int SinkOffset = 312;

        private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(10);

        private readonly nint loop;
        private readonly nint context;

        public Introspection(string address)
        {
            loop = pa_mainloop_new();
            context = pa_context_new(pa_mainloop_get_api(loop), "corvelle-measure");
            if (pa_context_connect(context, address, 0, 0) < 0)
                throw new InvalidOperationException("The sound server refused a measuring client.");

            var watch = System.Diagnostics.Stopwatch.StartNew();
            for (int state = pa_context_get_state(context); state != ContextReady; state = pa_context_get_state(context))
            {
                if (state >= ContextFailed || watch.Elapsed > ConnectPatience)
                    throw new InvalidOperationException("The measuring client could not reach the sound server.");
                pa_mainloop_iterate(loop, Block, null);
            }
        }

        /// <summary>The buffer's and the sink's delays of the first playing stream, in seconds; null while none plays.</summary>
        public (double Buffer, double Sink)? StreamLatency()
        {
            var answer = new Answer();
            Wait(pa_context_get_sink_input_info_list(context, &OnStream, (nint)(&answer)));
            return answer.Found ? (answer.BufferMicroseconds / 1e6, answer.SinkMicroseconds / 1e6) : null;
        }

        /// <summary>Suspends a sink, or wakes it again, and waits until the server has done so.</summary>
        public void Suspend(string sink, bool suspended) =>
            Wait(pa_context_suspend_sink_by_name(context, sink, suspended ? 1 : 0, 0, 0));

        public void Dispose()
        {
            pa_context_disconnect(context);
            pa_context_unref(context);
            pa_mainloop_free(loop);
        }

        private void Wait(nint operation)
        {
            while (pa_operation_get_state(operation) == OperationRunning)
                pa_mainloop_iterate(loop, Block, null);
            pa_operation_unref(operation);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        private static void OnStream(nint context, byte* stream, int isLast, nint state)
        {
            var answer = (Answer*)state;
            if (isLast == 0 && stream != null && !answer->Found)
            {
                answer->BufferMicroseconds = *(ulong*)(stream + BufferOffset);
                answer->SinkMicroseconds = *(ulong*)(stream + SinkOffset);
                answer->Found = true;
            }
        }

        [StructLayout(LayoutKind.Sequential)]
        private struct Answer
        {
            public ulong BufferMicroseconds;
            public ulong SinkMicroseconds;
            public bool Found;
        }

        [LibraryImport(Library)]
        private static partial nint pa_mainloop_new();

        [LibraryImport(Library)]
        private static partial nint pa_mainloop_get_api(nint loop);

        [LibraryImport(Library)]
        private static partial int pa_mainloop_iterate(nint loop, int block, int* result);

        [LibraryImport(Library)]
        private static partial void pa_mainloop_free(nint loop);

        [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
        private static partial nint pa_context_new(nint api, string name);

        [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int pa_context_connect(nint context, string server, int flags, nint spawnApi);

        [LibraryImport(Library)]
        private static partial int pa_context_get_state(nint context);

        [LibraryImport(Library)]
        private static partial void pa_context_disconnect(nint context);

        [LibraryImport(Library)]
        private static partial void pa_context_unref(nint context);

        [LibraryImport(Library)]
        private static partial nint pa_context_get_sink_input_info_list(
            nint context, delegate* unmanaged[Cdecl]<nint, byte*, int, nint, void> callback, nint state);

        [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
        private static partial nint pa_context_suspend_sink_by_name(nint context, string sink, int suspend, nint callback, nint state);

        [LibraryImport(Library)]
        private static partial int pa_operation_get_state(nint operation);

        [LibraryImport(Library)]
        private static partial void pa_operation_unref(nint operation);
    }
}
