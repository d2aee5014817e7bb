/*
 * Checks how VorbisJoiner.JoinAll places the separately decoded stretches of a song, using a
 * made-up song in place of a real decoder. Each test sets how the fake decoder misbehaves, by
 * stretch index, then runs the join. JoinAll asks the song for a stretch with a lead-in and for
 * the true samples before that stretch, and reports the lateness it found through Place. The tests
 * then read Placed, where -1 means never placed, and Decodes, which lists the lead-ins asked for.
 */
namespace Corvelle.Engine.Tests;

public class VorbisJoinerTests
{
    private const int Lead = VorbisJoiner.LeadInFrames;

    // The lead-ins that a first try and each retry from further back ask for.
    private const int SecondLead = Lead + 24_000;
    private const int ThirdLead = Lead + 48_000;
    private const int FourthLead = Lead + 72_000;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(333)]
    [InlineData(Lead / 2)]
    public void AStretchThatBeganLateIsPlacedByHowLateItBegan(int late)
    {
        var song = new Song { Late = { [1] = late, [3] = late } };

        Assert.True(VorbisJoiner.JoinAll(song));
        // Lateness does not add up: stretch 2 is placed at 0 although stretch 1 before it began
        // late.
        Assert.Equal([0, late, 0, late], song.Placed);
        Assert.All(song.Decodes, decode => Assert.Equal(Lead, decode.LeadIn));
    }

    // Later than half its lead-in, a stretch can be told apart only by a longer one.
    [Fact]
    public void AStretchThatBeganLaterThanHalfItsLeadInIsDecodedAgainFromFurtherBack()
    {
        var song = new Song { Late = { [2] = Lead / 2 + 1 } };

        Assert.True(VorbisJoiner.JoinAll(song));
        Assert.Equal(Lead / 2 + 1, song.Placed[2]);
        Assert.Equal([Lead, SecondLead], song.LeadInsOf(2));
    }

    [Theory]
    [InlineData(1, true, new[] { Lead, SecondLead })]
    [InlineData(3, true, new[] { Lead, SecondLead, ThirdLead, FourthLead })]
    [InlineData(4, false, new[] { Lead, SecondLead, ThirdLead, FourthLead })]
    public void ALeadInThatMatchesNowhereIsDecodedAgainFromFurtherBackThreeTimesAtMost(int wrongTries, bool joined, int[] leadIns)
    {
        // Tries count from zero, so 3 wrong tries spoil the first three lead-ins and the fourth
        // joins, while 4 spoil that one too and the join fails. Stretch 3 then stays at -1 as
        // well, since it would have to join to stretch 2.
        var song = new Song { WrongTries = { [2] = wrongTries } };

        Assert.Equal(joined, VorbisJoiner.JoinAll(song));
        Assert.Equal(leadIns, song.LeadInsOf(2));
        Assert.Equal(joined ? [0, 0, 0, 0] : [0, 0, -1, -1], song.Placed);
    }

    // Silence before a stretch matches any silence: its lead-in must reach back to sound.
    [Fact]
    public void SilenceShowsNoJoin()
    {
        var song = new Song();
        // The silence is 100 frames longer than the first lead-in, which is therefore all zeros;
        // the second starts 24,000 frames further back and so takes in sound before it.
        song.Silence(before: 1, frames: Lead + 100);

        Assert.True(VorbisJoiner.JoinAll(song));
        Assert.Equal([Lead, SecondLead], song.LeadInsOf(1));
    }

    // In place, the last stretch ends exactly with the song; begun late, it may run out early by no more than it is late.
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(0, 0, false, false)]
    [InlineData(0, 1, true, false)]
    [InlineData(40, 0, false, true)]
    [InlineData(40, 40, true, true)]
    [InlineData(40, 41, true, false)]
    public void TheLastStretchMustEndWhereTheSongDoes(int late, int shortBy, bool endsWithSong, bool joined)
    {
        // A stretch 40 frames late may fall 40 frames short but not 41, and need not report the
        // song's end; one in place must report it and may not lack a single frame.
        var song = new Song { Late = { [3] = late }, ShortBy = { [3] = shortBy }, EndsWithSong = endsWithSong };

        Assert.Equal(joined, VorbisJoiner.JoinAll(song));
        Assert.Equal(joined ? late : -1, song.Placed[3]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void OnlyTheLastStretchMayRunOut(int stretch)
    {
        var song = new Song { ShortBy = { [stretch] = 1 } };

        Assert.False(VorbisJoiner.JoinAll(song));
        Assert.Equal(-1, song.Placed[stretch]);
    }

    /// <summary>
    /// A made-up song of four stretches whose decoder gives its true samples, shifted where a stretch begins late, turned
    /// upside down where a try is made wrong, and the end it is told to.
    /// </summary>
    private sealed class Song : IStretches<short>
    {
        private const int StretchFrames = 40_000;
        private const int Stretches = 4;
        private const int LastFrames = 30_000;
        private const int Channels = 2;

        private readonly short[] samples;

        public Song()
        {
            // The fixed seed gives the same noise on each run, and noise makes a match at a wrong
            // offset very unlikely. The range also lets every sample be negated within 16 bits.
            var random = new Random(24);
            samples = new short[((Stretches - 1) * StretchFrames + LastFrames + Lead) * Channels];
            foreach (ref short sample in samples.AsSpan())
                sample = (short)random.Next(-20_000, 20_000);
        }

        public Dictionary<int, int> Late { get; } = [];

        public Dictionary<int, int> WrongTries { get; } = [];

        public Dictionary<int, int> ShortBy { get; } = [];

        public bool EndsWithSong { get; init; } = true;

        public int[] Placed { get; } = [-1, -1, -1, -1];

        public List<(int Stretch, int LeadIn)> Decodes { get; } = [];

        public int Count => Stretches;

        /// <summary>
        /// Implemented explicitly because the constant already takes the name Channels in this
        /// class.
        /// </summary>
        int IStretches<short>.Channels => Channels;

        public static int FirstFrame(int stretch) => stretch * StretchFrames;

        public int FramesIn(int stretch) => stretch == Stretches - 1 ? LastFrames : StretchFrames;

        public int[] LeadInsOf(int stretch) => [.. Decodes.Where(decode => decode.Stretch == stretch).Select(decode => decode.LeadIn)];

        public Stretch<short> DecodeWithLeadIn(int stretch, int leadInFrames)
        {
            int tries;
            // Counting and adding under one lock keeps the try number right if stretches are
            // decoded on several threads.
            lock (Decodes)
            {
                tries = Decodes.Count(decode => decode.Stretch == stretch);
                Decodes.Add((stretch, leadInFrames));
            }

            int first = FirstFrame(stretch);
            // A lead-in cannot start before the song, so stretch 0 gets an empty one.
            int from = Math.Max(0, first - leadInFrames);
            int late = Late.GetValueOrDefault(stretch);
            // The stretch claims to start at from but holds samples from late frames further on:
            // with late 333, its first frame is really from + 333. That shift is what the joiner
            // has to find.
            short[] leadIn = samples[((from + late) * Channels)..((first + late) * Channels)];
            if (tries < WrongTries.GetValueOrDefault(stretch))
                leadIn = [.. leadIn.Select(sample => (short)-sample)];
            bool last = stretch == Stretches - 1;
            return new Stretch<short>(from, leadIn, ShortBy.GetValueOrDefault(stretch), last && EndsWithSong);
        }

        public void Silence(int before, int frames) =>
            samples.AsSpan((FirstFrame(before) - frames) * Channels, frames * Channels).Clear();

        public ReadOnlySpan<short> FramesBefore(int stretch, int frames)
        {
            // Enforces the order of joining: the samples before a stretch may be asked for only
            // once all earlier stretches are placed.
            Assert.All(Placed[..stretch], late => Assert.True(late >= 0, "A stretch was joined to one not yet placed."));
            return samples.AsSpan((FirstFrame(stretch) - frames) * Channels, frames * Channels);
        }

        /// <summary>
        /// Only the lateness is kept; the decoded samples are ignored, as the true ones are already
        /// in samples.
        /// </summary>
        public void Place(int stretch, Stretch<short> decoded, int late) => Placed[stretch] = late;
    }
}
