namespace Corvelle.Engine.Audio;

/// <summary>
/// Puts a song that is decoded in stretches back together, sample for sample. Each stretch is decoded from a little before
/// its first frame, from a page whose stated position the decoder may misread, so what it decodes there, its lead-in, must
/// be the very samples that the song has just before the stretch.
/// </summary>
/// <remarks>
/// Where a page ends with a long block that a short one follows, the decoder takes the page's position for the end of all
/// that it can give so far, a little past the middle of the block which the position marks: a stretch that starts after such
/// a page begins later than it believes. Its lead-in then matches the frames before some frames later, and the stretch is
/// moved by as many. A last stretch that began late also trims the song's end by what it believes, so it may run out early
/// by up to as many frames, or go on past the end; one that began in its place ends exactly with the song. A stretch whose
/// lead-in matches nowhere is decoded again from further back.
/// </remarks>
internal static class VorbisJoiner
{
    /// <summary>Enough frames to tell two places in a song apart.</summary>
    public const int LeadInFrames = 4096;

    private const int Retries = 3;
    private const int RetryFrames = 24_000;
    private const int MostAtOnce = 8;

    // The quietest sample that still counts as sound.
    private const float Audible = 1e-4f;

    /// <summary>
    /// Decodes every stretch, several at once, then places them in order, each against the one before it, decoding one again
    /// from further back where its lead-in does not match. False at the first stretch that cannot be placed.
    /// </summary>
    public static bool JoinAll<T>(IStretches<T> song)
        where T : unmanaged, IEquatable<T>
    {
        var decoded = new Stretch<T>[song.Count];
        Parallel.For(0, song.Count, new ParallelOptions { MaxDegreeOfParallelism = MostAtOnce },
            stretch => decoded[stretch] = song.DecodeWithLeadIn(stretch, LeadInFrames));
        if (decoded[0].ShortBy != 0)
            return false;

        song.Place(0, decoded[0], 0);
        for (int stretch = 1; stretch < song.Count; stretch++)
        {
            int late = LateBy(song, stretch, decoded[stretch]);
            for (int retry = 1; late < 0 && retry <= Retries; retry++)
            {
                decoded[stretch] = song.DecodeWithLeadIn(stretch, LeadInFrames + retry * RetryFrames);
                late = LateBy(song, stretch, decoded[stretch]);
            }

            if (late < 0)
                return false;
            song.Place(stretch, decoded[stretch], late);
        }

        return true;
    }

    private static int LateBy<T>(IStretches<T> song, int stretch, Stretch<T> decoded)
        where T : unmanaged, IEquatable<T>
    {
        if (decoded.ShortBy < 0)
            return -1;

        ReadOnlySpan<T> before = song.FramesBefore(stretch, decoded.LeadIn.Length / song.Channels);
        return LateBy(before, decoded, song.Channels, song.FramesIn(stretch), last: stretch == song.Count - 1);
    }

    /// <summary>
    /// How many frames later than it believed a stretch began, found by matching its lead-in against the frames before it;
    /// -1 when it matches nowhere up to half its lead-in, or does not end as it must.
    /// </summary>
    internal static int LateBy<T>(ReadOnlySpan<T> before, Stretch<T> decoded, int channels, int frames, bool last)
        where T : unmanaged, IEquatable<T>
    {
        if (decoded.ShortBy < 0 || (!last && decoded.ShortBy != 0))
            return -1;

        int latest = Math.Min(decoded.LeadIn.Length / channels / 2, frames - 1);
        for (int late = 0; late <= latest; late++)
        {
            if (EndsRightly(decoded, late, last) && LeadInMatches(decoded.LeadIn, before, late * channels))
                return late;
        }

        return -1;
    }

    // Only the last stretch can run out: in place, exactly with the song; begun late, early by no more than it is late.
    private static bool EndsRightly<T>(Stretch<T> decoded, int late, bool last) =>
        !last || (late == 0 ? decoded.ShortBy == 0 && decoded.EndsWithSong : decoded.ShortBy <= late);

    // The lead-in without the samples that it was late by must be the end of what comes before. Silence matches silence
    // anywhere, so a join is shown only by samples that can be heard.
    private static bool LeadInMatches<T>(ReadOnlySpan<T> leadIn, ReadOnlySpan<T> before, int lateSamples)
        where T : unmanaged, IEquatable<T>
    {
        int length = leadIn.Length - lateSamples;
        var heard = before[^length..];
        return heard.SequenceEqual(leadIn[..length]) && Decoded<T>.Audible(heard, Audible);
    }
}

/// <summary>What decoding a stretch from before its first frame gave.</summary>
/// <param name="OpenedAt">The frame that its decoder was opened at, as the decoder counts.</param>
/// <param name="LeadIn">The interleaved samples decoded before the stretch's first frame, as the decoder placed them.</param>
/// <param name="ShortBy">
/// How many frames short of the stretch's end the song ran out, or -1 when the stretch found no place or its lead-in ran out.
/// </param>
/// <param name="EndsWithSong">For the last stretch: whether the song ended where the stretch did.</param>
internal readonly record struct Stretch<T>(long OpenedAt, T[] LeadIn, int ShortBy, bool EndsWithSong);

/// <summary>A song decoded in stretches, as the joiner asks for it; each kind keeps its samples where it needs them.</summary>
internal interface IStretches<T>
    where T : unmanaged, IEquatable<T>
{
    int Count { get; }

    int Channels { get; }

    int FramesIn(int stretch);

    /// <summary>
    /// Decodes a stretch from that many frames before its first (fewer at the song's start), keeping what it needs to be
    /// placed. Stretches are decoded several at once, each on its own.
    /// </summary>
    Stretch<T> DecodeWithLeadIn(int stretch, int leadInFrames);

    /// <summary>The interleaved frames just before a stretch, as the whole song has them: every stretch before it is placed.</summary>
    ReadOnlySpan<T> FramesBefore(int stretch, int frames);

    /// <summary>Puts a stretch in its place, given its last decoding and how many frames later than it believed it began.</summary>
    void Place(int stretch, Stretch<T> decoded, int late);
}
