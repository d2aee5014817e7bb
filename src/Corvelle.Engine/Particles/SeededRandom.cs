using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Particles;

/// <summary>
/// The seeded generator of <see cref="Random"/>, Knuth's subtractive method, kept here so that an emitter's many draws a
/// particle are plain calls that the compiler can inline. It gives the very numbers that <c>new Random(seed)</c> gives, so
/// that seeded effects look as they always have.
/// </summary>
internal sealed class SeededRandom
{
    private const int Start = 161803398;
    private const int Size = 56;

    private readonly int[] state = new int[Size];
    private int next;
    private int nextOther = 21;

    public SeededRandom(int seed)
    {
        int[] s = state;
        int last = Start - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        s[Size - 1] = last;
        int previous = 1;
        for (int i = 1, at = 0; i < Size - 1; i++)
        {
            at = (at + 21) % (Size - 1);
            s[at] = previous;
            previous = last - previous;
            if (previous < 0)
                previous += int.MaxValue;
            last = s[at];
        }

        // Stirs the table four times, each entry against the one thirty places on.
        for (int round = 0; round < 4; round++)
        {
            for (int i = 1; i < Size; i++)
            {
                s[i] -= s[1 + (i + 30) % (Size - 1)];
                if (s[i] < 0)
                    s[i] += int.MaxValue;
            }
        }
    }

    /// <summary>A number from 0 up to 1, as <see cref="Random.NextSingle"/>.</summary>
    public float NextSingle() => (float)Sample();

    /// <summary>A whole number from 0 up to <paramref name="below"/>, as <see cref="Random.Next(int)"/>.</summary>
    public int Next(int below) => (int)(Sample() * below);

    /// <summary>
    /// The next numbers from 0 up to 1, as so many calls of <see cref="Random.NextDouble"/>, of which the others here are made:
    /// a particle draws a dozen at birth, and in one loop the generator's place stays in registers.
    /// </summary>
    public void Fill(Span<double> samples)
    {
        (int at, int other) = (next, nextOther);
        int[] s = state;
        for (int i = 0; i < samples.Length; i++)
        {
            at = at + 1 < Size ? at + 1 : 1;
            other = other + 1 < Size ? other + 1 : 1;
            int value = Draw(s, at, other);
            samples[i] = value * (1.0 / int.MaxValue);
        }

        (next, nextOther) = (at, other);
    }

    private double Sample() => NextInt() * (1.0 / int.MaxValue);

    private int NextInt()
    {
        int at = next + 1 < Size ? next + 1 : 1;
        int other = nextOther + 1 < Size ? nextOther + 1 : 1;
        int value = Draw(state, at, other);
        (next, nextOther) = (at, other);
        return value;
    }

    // One entry less another, kept from 0 up to int.MaxValue; whether it fell below 0 is as likely as not, so it is brought
    // back up without a branch.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Draw(int[] s, int at, int other)
    {
        int value = s[at] - s[other];
        if (value == int.MaxValue)
            value--;
        value += (value >> 31) & int.MaxValue;
        s[at] = value;
        return value;
    }
}
