namespace Corvelle.Content.Pictures;

/// <summary>Random numbers that are the same on every machine and in every version of the runtime.</summary>
internal sealed class Dice(int seed)
{
    private int _throws;

    public static Dice For(string text) => new(text.Aggregate(0, (hash, letter) => hash * 31 + letter));

    /// <summary>A number from 0 up to 1 that depends only on the two arguments.</summary>
    public static double Noise(int a, int b)
    {
        ulong bits = (((ulong)(uint)a << 32) | (uint)b) + 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return (uint)(bits ^ (bits >> 31)) / 4294967296.0;
    }

    /// <summary>A whole number from <paramref name="low"/> to <paramref name="high"/>, both included.</summary>
    public int Between(int low, int high) => low + (int)(Noise(seed, _throws++) * (high - low + 1));
}
