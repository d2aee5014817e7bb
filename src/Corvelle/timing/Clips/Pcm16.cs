namespace Corvelle;

/// <summary>Samples as 16-bit integers.</summary>
internal static class Pcm16
{
    public const int RescaleFactor = short.MaxValue;

    public static short FromFloat(float sample) => (short)(Math.Clamp(sample, -1, 1) * RescaleFactor);

    public static float ToFloat(short sample) => (float)sample / RescaleFactor;
}
