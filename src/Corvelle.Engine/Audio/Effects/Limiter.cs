namespace Corvelle.Engine.Audio;

/// <summary>
/// Keeps the mixer's output below full scale, whatever is summed into it. It hears each peak a little before it plays
/// it, so the gain is already down when the peak arrives, and the gain comes down over that stretch rather than at
/// once, which would click. Both channels share one gain, so nothing moves in the stereo picture. The mixer plays its
/// voices that far ahead, so a sound scheduled for a sample still leaves on that sample.
/// </summary>
public sealed class Limiter
{
    /// <summary>How far ahead the limiter hears: 2 ms.</summary>
    public const int LookAheadFrames = Mixer.SampleRate / 500;

    /// <summary>Half a decibel under full scale, so that nothing clips when the output is converted.</summary>
    public const float DefaultCeiling = 0.944f;

    private const double DefaultReleaseSeconds = 0.12;

    // The gain that each frame needs is held for a window one frame longer than the look-ahead and then averaged over
    // such a window: each value of that average is at most the need of the frame that plays with it.
    private const int Window = LookAheadFrames + 1;

    private readonly float[] delayed = new float[LookAheadFrames * Mixer.Channels];
    private readonly float[] held = new float[Window];
    private readonly float[] queueNeeds = new float[Window + 1];
    private readonly long[] queueFrames = new long[Window + 1];
    private readonly float release;
    private int queueHead, queueCount;
    private long frame;
    private double heldSum = Window;
    private float gain = 1;
    private float loudestInput;

    public Limiter(float ceiling = DefaultCeiling, double releaseSeconds = DefaultReleaseSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(ceiling);
        Ceiling = ceiling;
        release = (float)(1 - Math.Exp(-1 / (releaseSeconds * Mixer.SampleRate)));
        // A loop rather than the runtime's fill, whose code for this element type is compiled at every start.
        for (int i = 0; i < held.Length; i++)
            held[i] = 1f;
    }

    /// <summary>The largest magnitude that the output may reach.</summary>
    public float Ceiling { get; }

    /// <summary>The largest magnitude that has come in: above the ceiling once the limiter has had work to do.</summary>
    public float LoudestInput => Volatile.Read(ref loudestInput);

    /// <summary>Takes interleaved stereo samples in and gives them out, limited, <see cref="LookAheadFrames"/> later.</summary>
    internal void Process(Span<float> samples)
    {
        float loudest = loudestInput;
        for (int i = 0; i + 1 < samples.Length; i += Mixer.Channels)
        {
            float left = samples[i], right = samples[i + 1];
            float peak = Math.Max(Math.Abs(left), Math.Abs(right));
            if (peak > loudest)
            {
                loudest = peak;
            }

            float need = peak > Ceiling ? Ceiling / peak : 1;
            float lowest = LowestNeedAfter(need);
            int slot = (int)(frame % Window);
            heldSum += lowest - held[slot];
            held[slot] = lowest;
            float target = (float)(heldSum / Window);
            gain = target < gain ? target : gain + ((target - gain) * release);

            int line = (int)(frame % LookAheadFrames) * Mixer.Channels;
            samples[i] = Clamp(delayed[line] * gain);
            samples[i + 1] = Clamp(delayed[line + 1] * gain);
            delayed[line] = left;
            delayed[line + 1] = right;
            frame++;
        }

        Volatile.Write(ref loudestInput, loudest);
    }

    // The sum of the window drifts by rounding, and a sample that is not a number must not reach the device.
    private float Clamp(float sample) => float.IsNaN(sample) ? 0 : Math.Clamp(sample, -Ceiling, Ceiling);

    /// <summary>The smallest need of the last <see cref="Window"/> frames, this one included: a queue that keeps only
    /// the needs that may still become the smallest.</summary>
    private float LowestNeedAfter(float need)
    {
        while (queueCount > 0 && queueNeeds[Back] >= need)
        {
            queueCount--;
        }

        int back = (queueHead + queueCount) % queueNeeds.Length;
        queueNeeds[back] = need;
        queueFrames[back] = frame;
        queueCount++;
        if (queueFrames[queueHead] <= frame - Window)
        {
            queueHead = (queueHead + 1) % queueNeeds.Length;
            queueCount--;
        }

        return queueNeeds[queueHead];
    }

    private int Back => (queueHead + queueCount - 1) % queueNeeds.Length;
}
