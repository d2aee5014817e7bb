using Corvelle;
using CVUtils = Corvelle.Core.CVUtils;
using MixerPath = Corvelle.Timing.MixerPath;

namespace CorvelleWeightlifter;

/// <summary>The clock that the weightlifter's sounds are scheduled on, and the master volume of their back end.</summary>
public abstract class CWSoundController
{
    /// <summary>The audio clock in seconds.</summary>
    public abstract double Clock { get; }

    public abstract float Volume { set; }

    public abstract void Setup();
}

/// <summary>One sound of the weightlifter as its back end plays it: now, or at a time on the controller's clock.</summary>
public abstract class CWSoundHandler
{
    /// <summary>The component that owns the handler; the handler's waits run on it.</summary>
    public CWSound? context;

    public abstract float Volume { get; set; }

    /// <summary>From -1, left, to 1, right.</summary>
    public abstract float Pan { get; set; }

    public abstract void Setup(SoundClip? audioClip, float volume, float pan, Node? soundsParent);

    public abstract void Play();

    public abstract void Schedule(double time);

    /// <summary>Cancels every play that <see cref="Schedule"/> started and that has not been heard yet.</summary>
    public abstract void Unschedule();
}

/// <summary>
/// One of the weightlifter's sounds. Until it is set up it only keeps its volume and pan, and hands them to its handler
/// then.
/// </summary>
public sealed class CWSound : Component
{
    public Node? soundsParent;
    public SoundClip? audioClip;
    public float volume = 1;
    public float pan;
    public CWSoundHandler? handler;

    public float Volume
    {
        get => handler?.Volume ?? volume;
        set
        {
            volume = value;
            handler?.Volume = value;
        }
    }

    public float Pan
    {
        get => handler?.Pan ?? pan;
        set
        {
            pan = value;
            handler?.Pan = value;
        }
    }

    /// <summary>The name of the sound, for the log.</summary>
    public string ClipName => audioClip?.Name ?? "";

    /// <summary>Plays through the engine's mixer, the back end that every build has.</summary>
    public void Setup() => Setup(new CWSoundHandler_Engine());

    public void Setup(CWSoundHandler newHandler)
    {
        handler = newHandler;
        handler.context = this;
        handler.Setup(audioClip, volume, pan, soundsParent);
    }

    public void Play() => handler?.Play();

    public void Schedule(double time) => handler?.Schedule(time);

    public void Unschedule() => handler?.Unschedule();
}

/// <summary>The engine's own mixer: its clock is the audio clock, and its volume is the mixer groups'.</summary>
public sealed class CWSoundController_Engine : CWSoundController
{
    public override double Clock => Corvelle.Engine.Clock.Audio;

    public override float Volume { set { } }

    public override void Setup()
    {
    }
}

/// <summary>
/// A sound on the engine's mixer, in the master group so that the player's master volume and mute apply. A scheduled
/// play gets a voice of its own, started on its sample, so that several can wait at once.
/// </summary>
public sealed class CWSoundHandler_Engine : CWSoundHandler
{
    /// <summary>A scheduled copy is let go this long after its sound has ended.</summary>
    private const double CopyLingerSeconds = 0.1;

    public Node? soundObject;
    public SoundSource? audioSource;
    public readonly List<Voice> activeAudioSources = [];

    private float volume = 1, pan;

    public override float Volume
    {
        get => volume;
        set
        {
            volume = value;
            audioSource?.Voice.Volume = value;
        }
    }

    public override float Pan
    {
        get => pan;
        set
        {
            pan = value;
            audioSource?.Voice.Pan = value;
        }
    }

    private static MixerGroup? MasterGroup => CVUtils.GetMixerGroup(MixerPath.Master);

    public override void Setup(SoundClip? audioClip, float newVolume, float newPan, Node? soundsParent)
    {
        soundObject = new Node("CWSoundEngine_" + (audioClip?.Name ?? ""), soundsParent) { Active = false };
        audioSource = soundObject.Add(new SoundSource { PlayOnEnable = false });
        audioSource.Voice.Clip = audioClip;
        audioSource.Voice.Group = MasterGroup;
        soundObject.Active = true;
        Volume = newVolume;
        Pan = newPan;
    }

    public override void Play() => audioSource?.Voice.Play();

    public override void Schedule(double time)
    {
        if (audioSource is null || context is null)
            return;
        var copy = new Voice(audioSource.Voice.Clip) { Group = MasterGroup, Volume = volume, Pan = pan };
        copy.PlayAt(time);
        activeAudioSources.Add(copy);
        context.StartRoutine(DestroyCopyAudioSource(copy, time));
    }

    public override void Unschedule()
    {
        context?.StopRoutines();
        foreach (Voice copy in activeAudioSources)
        {
            copy.Stop();
        }

        activeAudioSources.Clear();
        audioSource?.Voice.Stop();
    }

    private IEnumerable<Wait> DestroyCopyAudioSource(Voice copy, double time)
    {
        double length = copy.Clip?.Length ?? 0;
        yield return Wait.Seconds(length + (time - Clock.Audio) + CopyLingerSeconds);
        if (activeAudioSources.Remove(copy))
            copy.Stop();
    }
}

/// <summary>How a clip is played by a low-latency native back end.</summary>
public record struct LowLatencyPlayOptions(float volume, float pan, float offsetSeconds, bool loop)
{
    public static LowLatencyPlayOptions Default => new(1, 0, 0, false);
}

/// <summary>
/// What the weightlifter needs of a low-latency native audio package. No such package ships with the desktop build,
/// which plays through the engine's mixer instead.
/// </summary>
public interface ILowLatencyAudioPackage
{
    /// <summary>The device's best buffer size, in samples.</summary>
    double OptimalBufferSize { get; }

    void Initialize(int trackCount, int bufferSize, bool keepStateWhenMinimised);

    /// <summary>Loads a clip and answers with its handle.</summary>
    IntPtr Load(SoundClip clip);

    void Unload(IntPtr handle);

    /// <summary>A source that is free to play on now.</summary>
    int ChooseFreeSource();

    void Play(IntPtr handle, int source, LowLatencyPlayOptions options);
}

/// <summary>The native back end: the clock is still the engine's audio clock.</summary>
public sealed class CWSoundController_LowLatency(ILowLatencyAudioPackage package) : CWSoundController
{
    public const int TrackCount = 2;

    public override double Clock => Corvelle.Engine.Clock.Audio;

    /// <summary>The package has no master volume of its own.</summary>
    public override float Volume { set => Log.Info("Not implemented"); }

    public override void Setup()
    {
        int bufferSize = (int)Math.Round(package.OptimalBufferSize, MidpointRounding.ToEven);
        package.Initialize(TrackCount, bufferSize, keepStateWhenMinimised: false);
    }
}

/// <summary>
/// A sound on the native back end. It plays only now, so a scheduled play waits in game time and starts on the first
/// frame after its moment.
/// </summary>
public sealed class CWSoundHandler_LowLatency(ILowLatencyAudioPackage package) : CWSoundHandler
{
    public IntPtr? latestLoadedAudioPointer;
    public int latestUsedNativeSource = -1;
    public LowLatencyPlayOptions options = LowLatencyPlayOptions.Default;

    public override float Volume { get => options.volume; set => options.volume = value; }

    public override float Pan { get => options.pan; set => options.pan = value; }

    public override void Setup(SoundClip? audioClip, float volume, float pan, Node? soundsParent)
    {
        UnloadIfLoaded();
        options = LowLatencyPlayOptions.Default with { volume = volume, pan = pan };
        if (audioClip is not null)
            latestLoadedAudioPointer = package.Load(audioClip);
    }

    public override void Play()
    {
        if (latestLoadedAudioPointer is not { } handle)
            return;
        latestUsedNativeSource = package.ChooseFreeSource();
        package.Play(handle, latestUsedNativeSource, options);
    }

    public override void Schedule(double time)
    {
        float delay = (float)(time - Clock.Audio);
        context?.StartRoutine(PlayAfterSeconds(delay));
    }

    public override void Unschedule() => context?.StopRoutines();

    private void UnloadIfLoaded()
    {
        if (latestLoadedAudioPointer is { } handle)
            package.Unload(handle);
        latestLoadedAudioPointer = null;
    }

    private IEnumerable<Wait> PlayAfterSeconds(float delay)
    {
        yield return Wait.Seconds(delay);
        Play();
    }
}
