using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using NVorbis;

namespace Corvelle.Bench;

/// <summary>
/// Decoding the streamed song of the game, each way that the game decodes it, beside the system's command-line decoder on
/// the same file, all in processor time, so that per core they compare however busy the machine is; and what opening the
/// streamed song costs beside decoding it whole.
/// </summary>
internal sealed class VorbisBenchmark : IBenchmark
{
    private const string Song = "Music/sndBoss2.ogg";
    private const int Turns = 7;

    // Runs of each way before it is measured: enough for the runtime to have compiled its loops for speed.
    private const int WarmUps = 8;

    /// <summary>Opening a streamed song should cost at most this share of decoding it whole: it reads pages, not sound.</summary>
    private const double OpeningShare = 0.05;

    public IEnumerable<Figure> Measure()
    {
        string path = Path.Combine(AssetStore.ContentFolder, Song);
        double seconds;
        using (var reader = new VorbisReader(path))
            seconds = reader.TotalTime.TotalSeconds;

        short[] played = new short[(int)Math.Ceiling(seconds * 48_000 * 2)];
        var ways = Ways(path, played);
        foreach (var (_, decode) in ways)
        {
            for (int run = 0; run < WarmUps; run++)
                decode();
        }

        OggdecSeconds(path);

        // All take turns, so that the machine's other work weighs on each alike.
        List<double> oggdec = [];
        var used = ways.Select(_ => new List<double>()).ToArray();
        long compiled = JitInfo.GetCompiledMethodCount();
        for (int turn = 0; turn < Turns; turn++)
        {
            oggdec.Add(OggdecSeconds(path));
            for (int way = 0; way < ways.Count; way++)
                used[way].Add(ProcessSeconds(ways[way].Decode));
        }

        compiled = JitInfo.GetCompiledMethodCount() - compiled;
        double peer = Median(oggdec);
        string note = $"oggdec {seconds / peer:0} x; {compiled} methods compiled while all were measured";
        yield return new Figure($"Ogg Vorbis, {Path.GetFileName(path)} ({seconds:0} s): oggdec, speed per core", seconds / peer, "x real time");

        double wholeSeconds = double.NaN, openSeconds = double.NaN;
        for (int way = 0; way < ways.Count; way++)
        {
            (string name, double median) = (ways[way].Name, Median(used[way]));
            if (name == OpenName)
            {
                openSeconds = median;
                continue;
            }

            wholeSeconds = name == WholeName ? median : wholeSeconds;
            double? goal = name == ManagedName ? null : Math.Round(seconds / peer);
            yield return new Figure($"Ogg Vorbis: {name}, speed per core", seconds / median, "x real time", AtLeast: goal, Note: note);
        }

        yield return new Figure("Ogg Vorbis: opening the streamed song, processor time", openSeconds * 1e3, "ms",
            Note: $"a whole decode {wholeSeconds * 1e3:0} ms");
        yield return new Figure("Ogg Vorbis: opening the streamed song / a whole decode", openSeconds / wholeSeconds, "times", AtMost: OpeningShare);
    }

    private const string WholeName = "the game, whole song to 16 bits";
    private const string OpenName = "open";
    private const string ManagedName = "the managed decoder alone, which the game falls back on, one thread";

    private static List<(string Name, Action Decode)> Ways(string path, short[] played) =>
    [
        (ManagedName, () => DecodeManaged(path)),
        (WholeName, () => SoundFile.LoadSixteenBit(path, SoundFormat.OggVorbis)),
        ("the game, whole song to floats", () => SoundFile.Load(path, SoundFormat.OggVorbis)),
        ("the game, streamed song played through", () => PlayThrough(SoundFile.LoadSong(path, SoundFormat.OggVorbis).Clip!, played)),
        (OpenName, () => SoundFile.LoadSong(path, SoundFormat.OggVorbis)),
    ];

    private static void DecodeManaged(string path)
    {
        using var reader = new VorbisReader(path);
        float[] chunk = new float[16384];
        while (reader.ReadSamples(chunk) > 0)
        {
        }
    }

    // Block by block in order, as a voice that plays the song from its start has them decoded, into room made beforehand.
    private static void PlayThrough(SoundClip song, short[] into) => song.CopySamples16(0, into.AsSpan(0, song.Frames * song.Channels));

    private static double ProcessSeconds(Action work)
    {
        TimeSpan before = Process.GetCurrentProcess().TotalProcessorTime;
        work();
        return (Process.GetCurrentProcess().TotalProcessorTime - before).TotalSeconds;
    }

    // The decoder's own processor time, as the shell counts it for the program that it runs.
    private static double OggdecSeconds(string path)
    {
        var start = new ProcessStartInfo("bash", ["-c", "TIMEFORMAT='%3U %3S'; time oggdec -Q -o /dev/null \"$0\"", path])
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
        return times.Sum(time => double.Parse(time, CultureInfo.InvariantCulture));
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
