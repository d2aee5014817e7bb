namespace Corvelle.Content.Audio;

/// <summary>How an instrument is played and placed in a song.</summary>
internal sealed record Mix
{
    /// <summary>Decibels against a lead instrument. Tracks are measured, so this means the same for every patch.</summary>
    public double Level { get; init; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public double Pan { get; init; }

    public double Wide { get; init; }

    public double Reverb { get; init; }

    public double Echo { get; init; }

    /// <summary>How far the track dips under each stroke of the track named "kick".</summary>
    public double Duck { get; init; }

    /// <summary>The share of its written length for which a note is held.</summary>
    public double Gate { get; init; } = 0.92;

    /// <summary>Seconds between the notes of a chord.</summary>
    public double Strum { get; init; }

    /// <summary>The lowest key of the octave in which chords and their roots are played.</summary>
    public int Low { get; init; } = NoteName.MiddleC;

    /// <summary>A copy with the options that the statement gives.</summary>
    public Mix With(Statement statement) => new()
    {
        Level = statement.TakeNumber("level", -60, 12) ?? Level,
        Pan = statement.TakeNumber("pan", -1, 1) ?? Pan,
        Wide = statement.TakeNumber("wide", 0, 1) ?? Wide,
        Reverb = statement.TakeNumber("reverb", 0, 2) ?? Reverb,
        Echo = statement.TakeNumber("echo", 0, 2) ?? Echo,
        Duck = statement.TakeNumber("duck", 0, 1) ?? Duck,
        Gate = statement.TakeNumber("gate", 0.05, 8) ?? Gate,
        Strum = statement.TakeNumber("strum", 0, 0.5) ?? Strum,
        Low = statement.Take("low") is { } low ? NoteName.Key(low) ?? throw statement.Error($"'{low}' is not a note") : Low,
    };
}
