using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Corvelle.Bench;

/// <summary>
/// Decoding the streamed song of the game, each way that the game decodes it, beside the system's command-line decoder on
/// the same file, all in processor time, so that per core they compare however busy the machine is; and what opening the
/// streamed song costs beside decoding it whole. A whole song is decoded in parts, each on a core of its own at the same
/// time, so it stands beside as many of the command-line decoder running at once: a core among several busy ones runs
/// slower than one alone on an idle machine (its clock, the caches and memory it shares), whichever program runs on it.
/// </summary>
internal sealed class VorbisBenchmark : IBenchmark
{
    private const string Song = "Music/sndBoss2.ogg";

    // A song of 21 seconds, long enough to be streamed and decoded in parts as the measured one is, and short enough to be
    // decoded each way often: the runtime recompiles a method for speed only after it has run a few dozen times.
    private const string WarmUpSong = "Music/sndChampionshipIntro.ogg";

    private const int Turns = 7;

    // The runtime recompiles a method for speed once it has been called 30 times, twice over where it first compiles it to
    // measure its branches: warming up with the short song ends after more quiet rounds than that, so that no method called
    // once a round is still on its way, or after the most rounds. The measured song then runs until a round is quiet.
    private const int QuietShortRounds = 32;
    private const int MostShortRounds = 300;
    private const int MostLongRounds = 6;

    /// <summary>Opening a streamed song should cost at most this share of decoding it whole: it reads pages, not sound.</summary>
    private const double OpeningShare = 0.05;

    public IEnumerable<Figure> Measure()
    {
        string path = Path.Combine(AssetStore.ContentFolder, Song);
        double seconds;
        int parts;
        using (IVorbisDecoder reader = OpenManaged(path))
            (seconds, parts) = ((double)reader.Frames / reader.SampleRate, SoundFile.PartsFor(reader.Frames));

        var ways = Ways(path);
        int warmUpRounds = WarmUpUnderTheSongsName(path, parts) + WarmUp(path, parts, 1, MostLongRounds);

        // All take turns, so that the machine's other work weighs on each alike. What each turn gives is kept in arrays made
        // beforehand: a list's adding, first called in the measured turns, would be compiled for speed during one of them.
        double[] oggdec = new double[Turns], oggdecAtOnce = new double[Turns], start = new double[Turns], startAtOnce = new double[Turns];
        double[][] used = Table(ways.Count), usedFresh = Table(ways.Count), onTheWall = Table(ways.Count);
        double[][] faults = Table(ways.Count), faultsFresh = Table(ways.Count);
        double[][] user = Table(ways.Count + Peers), system = Table(ways.Count + Peers);
        long[] compiled = new long[ways.Count + Peers];
        double[] taken = new double[ways.Count + Peers], fresh = new double[ways.Count + Peers], wall = new double[ways.Count + Peers];
        for (int turn = 0; turn < Turns; turn++)
        {
            Turn(path, ways, parts, taken, fresh, wall, compiled);
            (oggdec[turn], oggdecAtOnce[turn]) = (taken[ways.Count], taken[ways.Count + 1]);
            (start[turn], startAtOnce[turn]) = (lastStart[ways.Count], lastStart[ways.Count + 1]);
            for (int way = 0; way < ways.Count; way++)
            {
                used[way][turn] = taken[way];
                usedFresh[way][turn] = fresh[way];
                onTheWall[way][turn] = wall[way];
                faults[way][turn] = lastFaults[way];
                faultsFresh[way][turn] = lastFaultsFresh[way];
            }

            for (int slot = 0; slot < ways.Count + Peers; slot++)
                (user[slot][turn], system[slot][turn]) = (lastUser[slot], lastSystem[slot]);
        }

        // Oggdec's figures leave out its own start, which the game's decodes, timed inside the running game, never pay: the
        // start is timed in the same turn on the song's headers and first page alone, and what that decoded is left out of
        // the song's length too.
        (double peer, double peerAtOnce) = (Median(oggdec), Median(oggdecAtOnce));
        double startSound = StartOf(path).Seconds, peerSeconds = seconds - startSound;
        string started = $"without its start, timed on the song's headers and first page alone ({startSound * 1e3:0} ms of sound), "
            + $"{Median(start) * 1e3:0.0} ms a run";
        yield return new Figure($"Ogg Vorbis, {Path.GetFileName(path)} ({seconds:0} s): oggdec, speed per core", peerSeconds / peer, "x real time",
            Note: $"{started}; {Split(user[ways.Count], system[ways.Count])} with its start; {Compiled(compiled[ways.Count])}, "
                + $"after {warmUpRounds} rounds of warming up");
        yield return new Figure($"Ogg Vorbis: oggdec, {parts} at once, speed per core", peerSeconds / peerAtOnce, "x real time",
            Note: $"as many as the parts that the game decodes a whole song in, each on its own core at the same time; "
                + $"{started.Replace("a run", $"each of {parts} at once", StringComparison.Ordinal)}; {peerSeconds / peer:0} x alone; "
                + $"{Split(user[ways.Count + 1], system[ways.Count + 1])} for all {parts} with their start");
        (peer, peerAtOnce) = (peer * seconds / peerSeconds, peerAtOnce * seconds / peerSeconds);
        DeleteStarts();

        double wholeSeconds = double.NaN, openSeconds = double.NaN, managedSeconds = double.NaN, managedOpenSeconds = double.NaN;
        for (int way = 0; way < ways.Count; way++)
        {
            (string name, double median) = (ways[way].Name, Median(used[way]));
            bool inParts = name is WholeName or WholeFloatsName or ManagedWholeName or ManagedWholeFloatsName;
            string peers = inParts
                ? $"goal oggdec {parts} at once, {seconds / peerAtOnce:0} x: its {parts} parts run at once, and a core among {parts} busy ones "
                    + $"is slower than one alone, whatever runs on it; oggdec alone {seconds / peer:0} x"
                : $"oggdec {seconds / peer:0} x";
            string note = $"{peers}; {seconds / Median(usedFresh[way]):0} x the first time in a turn; "
                + $"{Median(onTheWall[way]) * 1e3:0} ms on the wall; {Median(faults[way]):0} pages first touched "
                + $"({Median(faultsFresh[way]):0} the first time); {Split(user[way], system[way])}; {Compiled(compiled[way])}";
            if (name == OpenName)
            {
                openSeconds = median;
                yield return new Figure("Ogg Vorbis: opening the streamed song, processor time", openSeconds * 1e3, "ms",
                    Note: $"a whole decode {wholeSeconds * 1e3:0} ms; {Compiled(compiled[way])}");
                continue;
            }

            if (name == ManagedOpenName)
            {
                managedOpenSeconds = median;
                yield return new Figure("Ogg Vorbis: opening the streamed song with the managed decoder, processor time", managedOpenSeconds * 1e3, "ms",
                    Note: $"where the system has no decoder; the managed decoder's whole decode {managedSeconds * 1e3:0} ms; {Compiled(compiled[way])}");
                continue;
            }

            wholeSeconds = name == WholeName ? median : wholeSeconds;
            managedSeconds = name == ManagedName ? median : managedSeconds;
            double? goal = Math.Round(seconds / (inParts ? peerAtOnce : peer));
            yield return new Figure($"Ogg Vorbis: {name}, speed per core", seconds / median, "x real time", AtLeast: goal, Note: note);
        }

        yield return new Figure("Ogg Vorbis: opening the streamed song / a whole decode", openSeconds / wholeSeconds, "times", AtMost: OpeningShare);
        yield return new Figure("Ogg Vorbis: opening the streamed song with the managed decoder / its whole decode", managedOpenSeconds / managedSeconds, "times",
            AtMost: OpeningShare);
    }

    // The page faults of each way's last run and of its first in the last turn, which show what a whole song's first touch
    // of its memory cost; and the processor time of each one's last run spent in its own code and in the system's for it
    // (page faults, clearing new memory, waking threads), oggdec's among them.
    private static long[] lastFaults = [], lastFaultsFresh = [];

    // Oggdec alone, and as many at once as the parts that the game decodes a whole song in.
    private const int Peers = 2;
    private static double[] lastUser = [], lastSystem = [];

    // What oggdec took, each copy, for the song's start alone: its headers and first page of sound.
    private static double[] lastStart = [];

    // The start of each song that oggdec decodes, written once, and the seconds of sound that it holds.
    private static readonly Dictionary<string, (string Path, double Seconds)> starts = [];
    private static string? startsFolder;

    private const string WholeName = "the game, whole song to 16 bits";
    private const string WholeFloatsName = "the game, whole song to floats";
    private const string OpenName = "open";
    private const string ManagedOpenName = "open with the managed decoder";
    private const string ManagedName = "the managed decoder alone, which the game falls back on, one thread";
    private const string ManagedWholeName = "the game with the managed decoder, whole song to 16 bits";
    private const string ManagedWholeFloatsName = "the game with the managed decoder, whole song to floats";

    // The whole decodes come before the openings, whose notes compare them.
    private static List<(string Name, Action Decode)> Ways(string path) =>
    [
        (ManagedName, () => DecodeManaged(path)),
        (WholeName, () => SoundFile.LoadSixteenBit(path, SoundFormat.OggVorbis)),
        (ManagedWholeName, () => SoundFile.LoadSixteenBit(path, SoundFormat.OggVorbis, ManagedVorbis.Library)),
        (WholeFloatsName, () => SoundFile.Load(path, SoundFormat.OggVorbis)),
        (ManagedWholeFloatsName, () => SoundFile.Load<float>(path, SoundFormat.OggVorbis, ManagedVorbis.Library)),
        ("the game, streamed song played through", () => PlayThrough(SoundFile.LoadSong(path, SoundFormat.OggVorbis).Clip!)),
        ("the game with the managed decoder, streamed song played through",
            () => PlayThrough(SoundFile.LoadSong(path, SoundFormat.OggVorbis, ManagedVorbis.Library).Clip!)),
        (OpenName, () => SoundFile.LoadSong(path, SoundFormat.OggVorbis)),
        (ManagedOpenName, () => SoundFile.LoadSong(path, SoundFormat.OggVorbis, ManagedVorbis.Library)),
    ];

    /// <summary>
    /// Warms up with the short song copied under the measured song's file name. The standard library searches a short
    /// string with narrower vectors than a long one, each way compiled apart, and every way takes the song's name from its
    /// path: warmed up under another name, the measured song's own searches were still being compiled during its turns.
    /// </summary>
    private static int WarmUpUnderTheSongsName(string song, int parts)
    {
        string folder = Directory.CreateTempSubdirectory("corvelle-bench-").FullName;
        try
        {
            string copy = Path.Combine(folder, Path.GetFileName(song));
            File.Copy(Path.Combine(AssetStore.ContentFolder, WarmUpSong), copy);
            return WarmUp(copy, parts, QuietShortRounds, MostShortRounds);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs oggdec and every way in rounds until so many in a row compile nothing; tells how many rounds it took.</summary>
    private static int WarmUp(string song, int parts, int quietRounds, int mostRounds)
    {
        var ways = Ways(song);
        double[] taken = new double[ways.Count + Peers], fresh = new double[ways.Count + Peers], wall = new double[ways.Count + Peers];
        int round = 0;
        for (int quiet = 0; quiet < quietRounds && round < mostRounds; round++)
        {
            long[] compiled = new long[ways.Count + Peers];
            Turn(song, ways, parts, taken, fresh, wall, compiled);
            quiet = compiled.Sum() == 0 ? quiet + 1 : 0;
        }

        return round;
    }

    /// <summary>
    /// One turn of oggdec alone, then as many of it at once as a whole song's parts, then every way, each one's processor time and time on the wall in seconds put in its place, and
    /// the methods compiled on any thread while it ran added to its count. Each starts on a heap settled as the game settles
    /// it just before a level loads its songs (<see cref="Heap.Settle"/>): every generation collected, and what is free given
    /// back to the system. None then pays for collecting what the one before it left, and a whole song's samples, tens of
    /// megabytes, are written into memory that the system must first give the heap, as they are for a player. A gentler
    /// collection kept a freed float song's memory for the next one, since it had a region of its own, but not a 16-bit
    /// song's, whose region's free end went back to the system: the float song's figure then stood for a reuse that the game
    /// never has. Each way runs twice, and the second counts, the first being noted apart, so that no way's figure hangs on
    /// what the way before it left cold.
    /// </summary>
    private static void Turn(
        string song, List<(string Name, Action Decode)> ways, int parts, double[] seconds, double[] fresh, double[] wall, long[] compiled)
    {
        if (lastFaults.Length != ways.Count + Peers)
        {
            (lastFaults, lastFaultsFresh) = (new long[ways.Count + Peers], new long[ways.Count + Peers]);
            (lastUser, lastSystem) = (new double[ways.Count + Peers], new double[ways.Count + Peers]);
            lastStart = new double[ways.Count + Peers];
        }

        // The peers first: oggdec alone in the first slot after the ways, and then as many at once, each one's share.
        for (int way = -Peers; way < ways.Count; way++)
        {
            int slot = way < 0 ? ways.Count + Peers + way : way, copies = way == -1 ? parts : 1;
            for (int run = 0; run < (way < 0 ? 1 : 2); run++)
            {
                SettleHeap();
                long before = JitInfo.GetCompiledMethodCount(), started = Stopwatch.GetTimestamp();
                ThreadUsage usageBefore = ThreadUsage.ProcessNow();
                (double user, double system) = way < 0 ? OggdecSeconds(song, copies) : default;
                seconds[slot] = way < 0 ? (user + system) / copies : ProcessSeconds(ways[way].Decode);
                if (way < 0)
                {
                    (double startUser, double startSystem) = OggdecSeconds(StartOf(song).Path, copies);
                    lastStart[slot] = (startUser + startSystem) / copies;
                    seconds[slot] -= lastStart[slot];
                }

                wall[slot] = Stopwatch.GetElapsedTime(started).TotalSeconds;
                ThreadUsage used = ThreadUsage.ProcessNow() - usageBefore;
                lastFaults[slot] = used.MinorFaults;
                (lastUser[slot], lastSystem[slot]) = way < 0 ? (user, system) : (used.User.TotalSeconds, used.System.TotalSeconds);
                lastFaultsFresh[slot] = run == 0 ? lastFaults[slot] : lastFaultsFresh[slot];
                compiled[slot] += JitInfo.GetCompiledMethodCount() - before;
                fresh[slot] = run == 0 ? seconds[slot] : fresh[slot];
            }
        }
    }

    // As the game settles it, whether or not a host is running.
    private static void SettleHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // As the game reads a song that it decodes in one piece: the file's bytes, through the interface, to 16 bits.
    private static void DecodeManaged(string path)
    {
        using IVorbisDecoder decoder = OpenManaged(path);
        short[] chunk = new short[16384];
        while (decoder.Read(chunk) > 0)
        {
        }
    }

    private static IVorbisDecoder OpenManaged(string path) =>
        ManagedVorbis.Library.Open(File.ReadAllBytes(path)) ?? throw new InvalidOperationException($"The managed decoder could not open {path}.");

    // Block by block in order, into the song's own decoded blocks, as the decoding thread has them decoded ahead of a voice
    // that plays the song from its start.
    private static void PlayThrough(SoundClip song)
    {
        SongCache cache = song.Song!;
        for (int block = 0; block < cache.Blocks.Count; block++)
        {
            cache.BeginRound();
            cache.Need(block);
        }
    }

    private static double ProcessSeconds(Action work)
    {
        TimeSpan before = Process.GetCurrentProcess().TotalProcessorTime;
        work();
        return (Process.GetCurrentProcess().TotalProcessorTime - before).TotalSeconds;
    }

    // Linux counts each thread's processor time exactly but divides it between the two by what it found the thread doing
    // at each tick of its clock, a few milliseconds apart: the split of one run is rough, the median of the turns less so.
    private static string Split(double[] user, double[] system) =>
        $"{Median(user) * 1e3:0} ms in its own code, {Median(system) * 1e3:0.0} in the system's";

    private static string Compiled(long count) => $"{count} methods compiled during its {Turns} measured turns";

    // The decoder's own processor time, in its code and in the system's, as the shell counts it for the programs that it
    // runs: so many of them started at once, and all of their times together.
    private static (double User, double System) OggdecSeconds(string path, int copies)
    {
        const string Script = "TIMEFORMAT='%3U %3S'; failed=0; time { pids=(); for ((i = 0; i < $1; i++)); do "
            + "oggdec -Q -o /dev/null \"$0\" & pids+=($!); done; for pid in \"${pids[@]}\"; do wait \"$pid\" || failed=1; done; }; exit $failed";
        var start = new ProcessStartInfo("bash", ["-c", Script, path, copies.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        string output = process.StandardError.ReadToEnd();
        process.WaitForExit();
        string[] times = output.Trim().Split('\n')[^1].Split(' ');
        if (process.ExitCode != 0 || times.Length != 2)
            throw new InvalidOperationException($"oggdec did not decode the song: {output}");
        return (double.Parse(times[0], CultureInfo.InvariantCulture), double.Parse(times[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The song's start as a file of its own: its header pages and its first page of sound, that page marked as the end of
    /// the stream and its checksum made anew, so that oggdec decodes it whole and cleanly.
    /// </summary>
    private static (string Path, double Seconds) StartOf(string song)
    {
        if (starts.TryGetValue(song, out var known))
            return known;

        byte[] file = File.ReadAllBytes(song);
        var pages = OggPages.Of(file);
        int first = pages.FindIndex(page => page.Position > 0);
        int end = first + 1 < pages.Count ? pages[first + 1].Offset : file.Length;
        byte[] start = file[..end];
        const int FlagsAt = 5, ChecksumAt = 22, EndOfStream = 4;
        int page = pages[first].Offset;
        start[page + FlagsAt] |= EndOfStream;
        start.AsSpan(page + ChecksumAt, 4).Clear();
        BitConverter.TryWriteBytes(start.AsSpan(page + ChecksumAt, 4), OggChecksum(start.AsSpan(page)));

        startsFolder ??= Directory.CreateTempSubdirectory("corvelle-bench-start-").FullName;
        string path = Path.Combine(startsFolder, $"{starts.Count}-{Path.GetFileName(song)}");
        File.WriteAllBytes(path, start);
        using IVorbisDecoder reader = OpenManaged(song);
        return starts[song] = (path, (double)pages[first].Position / reader.SampleRate);
    }

    private static void DeleteStarts()
    {
        if (startsFolder is not null)
            Directory.Delete(startsFolder, recursive: true);
        startsFolder = null;
        starts.Clear();
    }

    // The checksum of an Ogg page: a 32-bit cyclic redundancy check of polynomial 0x04C11DB7, most significant bit first,
    // from zero, over the page with its own checksum field zero.
    private static uint OggChecksum(ReadOnlySpan<byte> page)
    {
        uint checksum = 0;
        foreach (byte value in page)
        {
            checksum ^= (uint)value << 24;
            for (int bit = 0; bit < 8; bit++)
                checksum = (checksum & 0x8000_0000) != 0 ? (checksum << 1) ^ 0x04C1_1DB7 : checksum << 1;
        }

        return checksum;
    }

    private static double[][] Table(int ways) => [.. Enumerable.Range(0, ways).Select(_ => new double[Turns])];

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }
}
