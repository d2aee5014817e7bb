namespace Corvelle.Content.Audio;

/// <summary>White noise from a seed; the same on every machine and in every version of the runtime.</summary>
internal struct Noise(uint seed)
{
    private uint _state = (seed * 2654435761u) | 1;

    /// <summary>A seed that depends on nothing but the text.</summary>
    public static uint SeedOf(string text) => text.Aggregate(2166136261u, (hash, letter) => (hash ^ letter) * 16777619u);

    /// <summary>The next value from -1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state / 2147483648f;
    }

    /// <summary>The next value from 0 to 1.</summary>
    public float NextShare() => (Next() + 1) / 2;
}
