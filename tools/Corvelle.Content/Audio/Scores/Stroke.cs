namespace Corvelle.Content.Audio;

/// <summary>One written note, chord or drum hit; its start and length are in crotchets.</summary>
internal sealed record Stroke(SourceLine Line, double Start, double Length, string Symbol, int Shift, float Gain)
{
    /// <summary>The keys struck, under the chord in force if there is one.</summary>
    public IEnumerable<int> Keys(Chord? chord, int low)
    {
        Chord Needed() => chord ?? throw Line.Error($"'{Symbol}' needs the section to have chords");

        IEnumerable<int> keys = Symbol[0] switch
        {
            'x' or 'X' or 'o' => [low],
            'c' => Needed().Voicing(low),
            'b' => [Needed().BassKey(low)],
            >= '1' and <= '9' => [Needed().Degree(Symbol[0] - '0', low)],
            _ => Symbol.Split('+').Select(name => NoteName.Key(name)!.Value),
        };
        return keys.Select(key => key + Shift);
    }

    /// <summary>Drum hits keep their pitch when a section is transposed.</summary>
    public bool IsDrumHit => Symbol is "x" or "X" or "o";
}
