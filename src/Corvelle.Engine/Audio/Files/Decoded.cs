using System.Runtime.InteropServices;

namespace Corvelle.Engine.Audio;

/// <summary>
/// What decoded samples are kept as: floats, or 16-bit integers, which take half the memory and suit a song. Decoders give
/// floats a chunk at a time, and each chunk is stored as it comes, so a sound kept as 16 bits never exists whole as floats.
/// </summary>
internal static class Decoded<T>
    where T : unmanaged, IEquatable<T>
{
    private static readonly bool IsFloat = typeof(T) == typeof(float);

    static Decoded()
    {
        if (typeof(T) != typeof(float) && typeof(T) != typeof(short))
            throw new NotSupportedException($"Samples are kept as floats or 16-bit integers, not as {typeof(T).Name}.");
    }

    /// <summary>Stores decoded samples, rounded as <see cref="SoundClip.To16Bit"/> rounds them where they are 16-bit.</summary>
    public static void Store(ReadOnlySpan<float> decoded, Span<T> into)
    {
        if (IsFloat)
            decoded.CopyTo(MemoryMarshal.Cast<T, float>(into));
        else
            SoundClip.ToSixteenBits(decoded, MemoryMarshal.Cast<T, short>(into));
    }

    /// <summary>Whether any sample is louder than the quietest that counts as sound, at full scale 1.</summary>
    public static bool Audible(ReadOnlySpan<T> samples, float quietest)
    {
        if (IsFloat)
            return MemoryMarshal.Cast<T, float>(samples).ContainsAnyExceptInRange(-quietest, quietest);

        short step = (short)Math.Round(quietest * short.MaxValue);
        return MemoryMarshal.Cast<T, short>(samples).ContainsAnyExceptInRange((short)-step, step);
    }

    /// <summary>A clip that wraps the samples without copying them.</summary>
    public static SoundClip Clip(string name, T[] samples, int channels, int sampleRate) =>
        IsFloat
            ? new SoundClip(name, (float[])(object)samples, channels, sampleRate)
            : SoundClip.SixteenBit(name, (short[])(object)samples, channels, sampleRate);
}
