using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Corvelle.Engine.Backends;

/// <summary>Plays a mixer on the system's default sound device, and silently on a steady clock while there is none.</summary>
public sealed unsafe class SdlAudioOutput : IDisposable
{
    /// <summary>The buffer size asked of the device: 10 ms.</summary>
    public const int BufferFrames = 480;

    private const int LargestRequestFrames = 8192;
    private const int KeepUpMilliseconds = 5;
    private const double DeviceCheckInterval = 1;

    // Quitting waits for a device that is playing to close, which takes a few buffers, so that the sound library is let go
    // before the output is. A device whose thread has been inside our callback for longer than a frame at sixty frames a
    // second is stuck there, and is left to close on its own at once; so is one that has not closed after a second,
    // whose driver has gone away.
    private const double StuckInCallbackSeconds = 1.0 / 60;
    private const double CloseTimeout = 1;
    private static readonly TimeSpan CloseWaitSlice = TimeSpan.FromMilliseconds(2);

    // How long an opening may wait on the sound library before the player is told that the game goes on in silence.
    private const double OpeningTimeout = 1;

    // The sound library's own threads: one hears the sound server's requests for samples, the other its news of devices.
    // Both take the lock that the device's thread waits on, so a busy machine that leaves either of them waiting at an
    // ordinary priority leaves the device dry, however high its own thread stands.
    private static readonly string[] SoundLibraryThreads = ["PulseMainloop", "PulseHotplug"];

    // Drivers that take the samples the moment they ask for them, with nothing between them and where the samples end up.
    private static readonly string[] UnbufferedDrivers = ["disk", "dummy"];

    private readonly LiveOutput output;
    private readonly Thread keeper;
    private readonly bool hasDriver;
    private readonly Lock closing = new();
    private DeviceStream? device;
    private DeviceStream? lastClosed;
    private DeviceStream? reopening;
    private double reopeningSince;
    private int streamsHeld;
    private bool quitsWhenClosed;
    private double nextDeviceCheck;
    private int? devicesAtLastTry;
    private bool hasWarned;
    private bool hasWarnedOfReopening;
    private volatile bool isDisposed;

    public SdlAudioOutput(Mixer mixer)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, BufferFrames.ToString(CultureInfo.InvariantCulture));
        hasDriver = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        output = new LiveOutput(mixer, RealTime);
        if (hasDriver)
        {
            // Nothing of ours can hold the sound library yet, so the first device is opened here, ready for the first frame.
            var opening = NewStream();
            devicesAtLastTry = DeviceListHash();
            if (Open(opening))
            {
                Adopt(opening);
            }
            else
            {
                Release(opening);
                WarnOnce(opening.Failure);
            }
        }
        else
        {
            WarnOnce(SDL_GetError());
        }

        keeper = new Thread(KeepClockRunning) { Name = "Silent audio", IsBackground = true };
        keeper.Start();
    }

    /// <summary>The audio clock in seconds.</summary>
    public double Time => output.Time;

    /// <summary>The real time that the clock is measured against: SDL's ticks, in seconds.</summary>
    public static double Now => RealTime();

    /// <summary>
    /// Hears each request of the device, on the device's thread: its time in seconds of <see cref="Now"/> and the frames that
    /// the device had taken before it. For measuring; it must neither allocate nor wait.
    /// </summary>
    public Action<double, long>? Requested { get => output.Requested; set => output.Requested = value; }

    /// <summary>Where the audio clock stood at a moment that has passed, in seconds of SDL's ticks.</summary>
    public double TimeAt(double ticksSeconds) => output.TimeAt(ticksSeconds);

    /// <summary>The buffer size that the device chose; 0 while there is no device.</summary>
    public int DeviceBufferFrames { get; private set; }

    /// <summary>
    /// How long the samples of a request wait behind those queued before them until they are heard, in seconds: the audio
    /// clock tells the time being heard, not the time being rendered. 0 while there is no device, and on a driver that
    /// queues nothing.
    /// </summary>
    public double OutputLatency => output.Latency;

    /// <summary>
    /// Notices a lost device or a new one; call it every frame. SDL itself follows a change of the default. It never waits on
    /// the sound library: closing and opening a device both wait for the thread of a device that may be stuck in our
    /// callback, so both run on threads of their own, and the game plays in silence until a new device is open.
    /// </summary>
    public void Update()
    {
        if (!hasDriver)
        {
            return;
        }

        if (reopening != null)
        {
            TakeReopened();
        }

        if (RealTime() < nextDeviceCheck)
        {
            return;
        }

        nextDeviceCheck = RealTime() + DeviceCheckInterval;
        if (device != null && (output.TimeSinceFill > DeviceCheckInterval || DeviceListHash() == 0))
        {
            Close();
            devicesAtLastTry = null;
            WarnOnce("the device was lost");
        }
        else if (device == null && reopening == null && DeviceListHash() != devicesAtLastTry)
        {
            Reopen();
        }
    }

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        keeper.Join();
        if (reopening != null)
        {
            Abandon(reopening);
            reopening = null;
        }

        var closed = device;
        if (Close() is { } destroying && !HasClosedUnlessStuck(closed!, destroying))
        {
            Log.Warning("The sound device did not close in time; it is left to close on its own.");
        }

        if (hasDriver)
        {
            QuitOnceClosed();
        }
    }

    /// <summary>
    /// Lets the sound library go, at once or, while a device left behind still holds it, once that device has closed:
    /// quitting closes every device, which would wait on that device's thread as well.
    /// </summary>
    private void QuitOnceClosed()
    {
        lock (closing)
        {
            quitsWhenClosed = streamsHeld > 0;
            if (!quitsWhenClosed)
            {
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            }
        }
    }

    private static double RealTime() => SDL_GetTicksNS() / 1e9;

    /// <summary>A number that changes with the set of playback devices, and is 0 when there are none.</summary>
    private static int DeviceListHash()
    {
        using var devices = SDL_GetAudioPlaybackDevices();
        int hash = 0;
        for (int i = 0; i < (devices?.Count ?? 0); i++)
        {
            hash = HashCode.Combine(hash, devices![i]) | 1;
        }

        return hash;
    }

    // Each device runs its own thread, which is raised the first time it asks for samples.
    [ThreadStatic]
    private static bool isDeviceThreadRaised;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSamplesNeeded(nint handle, SDL_AudioStream* stream, int bytes, int totalBytes)
    {
        const int FrameBytes = Mixer.Channels * sizeof(float);
        var owner = (DeviceStream)GCHandle.FromIntPtr(handle).Target!;
        if (owner.IsClosed)
        {
            // Closing: the device gets nothing more, so that its thread lets go of the locks that the close needs.
            return;
        }

        if (!isDeviceThreadRaised)
        {
            isDeviceThreadRaised = true;
            AudioThreadPriority.RaiseCurrentThread();
        }

        Volatile.Write(ref owner.CallbackEnteredAt, (long)SDL_GetTicksNS());
        for (int frames = (bytes + FrameBytes - 1) / FrameBytes; frames > 0; frames -= LargestRequestFrames)
        {
            var samples = owner.Buffer.AsSpan(0, Math.Min(frames, LargestRequestFrames) * Mixer.Channels);
            owner.Output.Fill(samples);
            foreach (ref float sample in samples)
            {
                sample = Math.Clamp(sample, -1, 1);
            }

            fixed (float* first = samples)
            {
                SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
            }
        }

        Volatile.Write(ref owner.CallbackEnteredAt, 0);
    }

    private DeviceStream NewStream()
    {
        lock (closing)
        {
            streamsHeld++;
        }

        return new DeviceStream(output);
    }

    /// <summary>
    /// Opens a stream on the default device and starts it, on whichever thread may wait for that: opening waits for the
    /// device's lock, which the thread of a device on its way out holds for as long as it stays in our callback.
    /// </summary>
    private bool Open(DeviceStream opening)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnSamplesNeeded, GCHandle.ToIntPtr(opening.Handle));
        if (stream == null)
        {
            opening.Failure = SDL_GetError();
            return false;
        }

        opening.Stream = stream;
        int frames;
        SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &format, &frames);
        opening.BufferFrames = frames;

        // A device ahead of a sound server or a sound card keeps about one buffer queued: the samples of each request are
        // heard once those of the request before have played.
        bool isUnbuffered = UnbufferedDrivers.Contains(SDL_GetCurrentAudioDriver());
        output.Latency = isUnbuffered ? 0 : (double)frames / Mixer.SampleRate;
        output.IsUnbuffered = isUnbuffered;
        RaiseSoundLibraryThreadsMeanwhile();
        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    private void Adopt(DeviceStream opened)
    {
        device = opened;
        DeviceBufferFrames = opened.BufferFrames;
        lastClosed = null;
        hasWarnedOfReopening = false;
        nextDeviceCheck = RealTime() + DeviceCheckInterval;
    }

    private void Reopen()
    {
        devicesAtLastTry = DeviceListHash();
        var opening = reopening = NewStream();
        reopeningSince = RealTime();
        new Thread(() => OpenMeanwhile(opening)) { Name = "Opening audio", IsBackground = true }.Start();
    }

    private void OpenMeanwhile(DeviceStream opening)
    {
        bool opened = Open(opening);
        bool isAbandoned;
        lock (closing)
        {
            opening.Opened = opened;
            opening.HasOpenEnded = true;
            isAbandoned = opening.IsClosed;
        }

        if (!opened)
        {
            Release(opening);
        }
        else if (isAbandoned)
        {
            Destroy(opening);
        }
    }

    /// <summary>Plays on a device once it has opened, and tells the player once while it cannot.</summary>
    private void TakeReopened()
    {
        var opening = reopening!;
        if (!Volatile.Read(ref opening.HasOpenEnded))
        {
            if (!hasWarnedOfReopening && RealTime() - reopeningSince > OpeningTimeout)
            {
                WarnOfReopening();
            }

            return;
        }

        reopening = null;
        if (opening.Opened)
        {
            Adopt(opening);
            return;
        }

        if (lastClosed is { IsDestroyed: false })
        {
            // The sound library may refuse a new device while the old one's thread is still inside our callback.
            WarnOfReopening();
            devicesAtLastTry = null;
        }
        else
        {
            WarnOnce(opening.Failure);
        }
    }

    private void WarnOfReopening()
    {
        if (!hasWarnedOfReopening)
        {
            hasWarnedOfReopening = true;
            Log.Warning("The sound device cannot be opened again while the one before it has not closed; the game goes on in silence for now.");
        }
    }

    /// <summary>Gives up a device that is still opening: whichever of the two threads comes last closes it.</summary>
    private void Abandon(DeviceStream opening)
    {
        bool isOurs;
        lock (closing)
        {
            opening.IsClosed = true;
            isOurs = opening.HasOpenEnded && opening.Opened;
        }

        if (isOurs)
        {
            StartDestroying(opening);
        }
    }

    /// <summary>
    /// Raises the sound library's own threads on a thread of its own: finding them reads a file for each of the process's
    /// threads, which took the first frame tens of milliseconds on a busy machine, and the device plays as well meanwhile.
    /// </summary>
    private static void RaiseSoundLibraryThreadsMeanwhile()
    {
        // Only Linux names threads where they can be found.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        new Thread(static () => AudioThreadPriority.RaiseThreadsNamed(SoundLibraryThreads))
        {
            IsBackground = true,
            Name = "Sound priority",
        }.Start();
    }

    /// <summary>
    /// Closes the device without waiting on it: destroying its stream waits for the device's thread to leave our callback,
    /// and a thread that cannot finish there, or a driver that has gone away, would hold the game for good. The callback is
    /// told to return at once, and the stream is destroyed on a thread of its own, which is given back for a caller that
    /// may wait a little.
    /// </summary>
    private Thread? Close()
    {
        if (device == null)
        {
            return null;
        }

        var closed = device;
        device = null;
        DeviceBufferFrames = 0;
        output.Latency = 0;
        output.IsUnbuffered = false;
        closed.IsClosed = true;
        lastClosed = closed;
        return StartDestroying(closed);
    }

    /// <summary>Waits for a stream to be destroyed while its device's thread is not stuck in our callback.</summary>
    private static bool HasClosedUnlessStuck(DeviceStream closed, Thread destroying)
    {
        double giveUpAt = RealTime() + CloseTimeout;
        while (!destroying.Join(CloseWaitSlice))
        {
            double now = RealTime();
            long enteredAt = Volatile.Read(ref closed.CallbackEnteredAt);
            if (now > giveUpAt || (enteredAt != 0 && now - (enteredAt / 1e9) > StuckInCallbackSeconds))
            {
                return false;
            }
        }

        return true;
    }

    private Thread StartDestroying(DeviceStream closed)
    {
        var destroying = new Thread(() => Destroy(closed)) { Name = "Closing audio", IsBackground = true };
        destroying.Start();
        return destroying;
    }

    private void Destroy(DeviceStream closed)
    {
        SDL_DestroyAudioStream(closed.Stream);
        closed.IsDestroyed = true;
        Release(closed);
    }

    /// <summary>
    /// Lets go of a stream that the sound library no longer holds. Only now can no callback of it come, so only now may its
    /// handle go, and with it the buffer and the output that the callback works with.
    /// </summary>
    private void Release(DeviceStream stream)
    {
        stream.Handle.Free();
        lock (closing)
        {
            streamsHeld--;
            if (quitsWhenClosed && streamsHeld == 0)
            {
                quitsWhenClosed = false;
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            }
        }
    }

    private void WarnOnce(string? reason)
    {
        if (!hasWarned)
        {
            hasWarned = true;
            Log.Warning($"No sound device ({reason}); the game goes on in silence.");
        }
    }

    /// <summary>
    /// What the callback of one opened device works with. Each device has its own, so that one left behind by a close
    /// that could not wait never writes into the buffer of the device opened after it.
    /// </summary>
    private sealed class DeviceStream
    {
        public DeviceStream(LiveOutput output)
        {
            Output = output;
            Handle = GCHandle.Alloc(this);
        }

        public LiveOutput Output { get; }

        public float[] Buffer { get; } = new float[LargestRequestFrames * Mixer.Channels];

        public GCHandle Handle { get; }

        public SDL_AudioStream* Stream { get; set; }

        public int BufferFrames { get; set; }

        /// <summary>Why the device did not open, in the sound library's words.</summary>
        public string? Failure { get; set; }

        /// <summary>Whether the stream opened; valid once <see cref="HasOpenEnded"/>.</summary>
        public bool Opened { get; set; }

        /// <summary>Set by the thread that opens the stream once it has tried, after all else that it sets.</summary>
        public bool HasOpenEnded;

        /// <summary>When the device's thread came into our callback, in SDL's ticks; 0 while it is outside.</summary>
        public long CallbackEnteredAt;

        private volatile bool isClosed;
        private volatile bool isDestroyed;

        public bool IsClosed { get => isClosed; set => isClosed = value; }

        public bool IsDestroyed { get => isDestroyed; set => isDestroyed = value; }
    }

    private void KeepClockRunning()
    {
        while (!isDisposed)
        {
            output.KeepUp();
            Thread.Sleep(KeepUpMilliseconds);
        }
    }
}
