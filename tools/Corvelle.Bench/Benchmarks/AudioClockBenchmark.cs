using System.Globalization;
using Corvelle.Core;
using Corvelle.Drive;
using Corvelle.Engine.Backends;

namespace Corvelle.Bench;

/// <summary>
/// Plays the heavy level in real time through SDL's sound output, as a desktop does, reads the audio clock from the frame
/// loop, and compares it with where the device itself is: on a sound server, the playing position that the server reports;
/// on SDL's disk driver, which paces itself by sleeping and has no clock of its own, the samples that the driver has taken
/// at each of its requests, which are also what the clock is fitted to.
/// </summary>
internal sealed class AudioClockBenchmark : IBenchmark
{
    /// <summary>Ten minutes unless this variable asks for fewer seconds, for a trial run.</summary>
    private const string DurationVariable = "CORVELLE_CLOCK_SECONDS";
    private const double DefaultSeconds = 600;

    // The level is opened again before its song ends, so that the song always plays.
    private const double SecondsPerPlay = 150;

    // By the time a level starts, the clock has run through the start-up and the menus; the figures are taken after that.
    private const double LongestSettling = 30;
    private const double FrameSeconds = 1.0 / 120;

    // The server is asked after every frame. An answer that took longer than this, or during which samples were written,
    // cannot be placed in time well enough; nor can one asked just after a request, whose samples may not have reached the
    // server yet. The requests come every 2.5 ms, so most answers are left out, and on a busy machine all but a few in a
    // hundred: asked less often, a ten-minute run would compare the clock with the server only a thousand times or so.
    private const int FramesPerQuery = 1;
    private const double LongestQuery = 0.0005;

    // The samples of a request take a moment to reach the server; until then it cannot count them.
    private const double DeliverySeconds = 0.002;

    // A reading whose two looks at real time are further apart than this was interrupted, and cannot be placed in time.
    private const double Interrupted = 0.0001;
    private const int LargestRequestCount = 1 << 20;

    // A sink that no stream has asked for a latency yet plays ahead in blocks of seconds, and may keep to them long after a
    // stream has asked for less, so it is started anew once the stream is there. Measuring starts once what it holds has
    // stayed below this for a while.
    private const double SettledLatency = 0.1;
    private const double SettledFor = 1;
    private const double LongestSettlingOfServer = 20;

    // For looking into a run: a folder to write every reading into, and a part of a case's name to run only those cases.
    private const string ReadingsVariable = "CORVELLE_CLOCK_READINGS";
    private static readonly string OnlyCase = Environment.GetEnvironmentVariable("CORVELLE_CLOCK_CASE") ?? "";

    private static readonly double MeasuredSeconds =
        double.TryParse(Environment.GetEnvironmentVariable(DurationVariable), CultureInfo.InvariantCulture, out double seconds)
            ? seconds
            : DefaultSeconds;

    private static double SettlingSeconds => Math.Min(LongestSettling, MeasuredSeconds / 4);

    private static string Duration => $"{MeasuredSeconds / 60:0.#} min";

    public IEnumerable<Figure> Measure()
    {
        SDL.SDL3.SDL_SetHint("SDL_LOGGING", "*=quiet");
        if (SoundServer.IsInstalled)
        {
            using var server = SoundServer.Start(raisesMainThread: false);
            SDL.SDL3.SDL_SetHint("SDL_AUDIO_DRIVER", "pulseaudio");
            foreach (Figure figure in QuietAndBusy("Audio clock on a sound server", server))
                yield return figure;
        }
        else
        {
            // A missing server must not read as a clock that passed.
            yield return new Figure(
                "Audio clock on a sound server: off the device (99 %)", double.NaN, "ms", AtMost: 2,
                Note: "not measured: no sound server is installed (pulseaudio and pactl)");
        }

        // The samples go nowhere: the figure is about the clock, and a real file would let the disk's stalls into it.
        SDL.SDL3.SDL_SetHint("SDL_AUDIO_DRIVER", "disk");
        SDL.SDL3.SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", OperatingSystem.IsWindows() ? "NUL" : "/dev/null");
        foreach (Figure figure in QuietAndBusy("Audio clock on the disk driver", server: null))
            yield return figure;
    }

    private static IEnumerable<Figure> QuietAndBusy(string name, SoundServer? server)
    {
        if (!name.Contains(OnlyCase, StringComparison.Ordinal))
            yield break;

        foreach (Figure figure in MeasureOnce(name, server))
            yield return figure;

        using (new BusyCores())
        {
            foreach (Figure figure in MeasureOnce($"{name}, every core busy", server))
                yield return figure;
        }
    }

    private static IEnumerable<Figure> MeasureOnce(string name, SoundServer? server)
    {
        var requests = new Requests();
        string folder = Directory.CreateTempSubdirectory("corvelle-clock").FullName;
        Session session;
        try
        {
            session = Play(name, server, requests, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        // The level is loaded again every few minutes, as a player's next level is, and what that compiles falls in the
        // measured span.
        foreach (Figure figure in Figures(name, server, requests, session))
            yield return figure.Noting(CompileCount.Note(session.Compiled, $"in the measured {Duration}, after the settling"));
    }

    private static IEnumerable<Figure> Figures(string name, SoundServer? server, Requests requests, Session session)
    {
        (List<Reading> frames, List<Reading> device) = (session.Frames, session.Device);
        int stepsBack = frames.Zip(frames.Skip(1)).Count(pair => pair.Second.Clock < pair.First.Clock);
        int standingStill = frames.Zip(frames.Skip(1)).Count(pair => pair.Second.Clock == pair.First.Clock);
        if (server is null)
            device = requests.Readings();
        double settled = frames[0].Real + SettlingSeconds;
        frames.RemoveAll(reading => reading.Real < settled);
        device.RemoveAll(reading => reading.Real < settled || reading.Real > frames[^1].Real);
        int unread = device.RemoveAll(reading => session.IsLoading(reading.Real));

        List<double> errors = [.. device.Select(point => ClockAt(frames, point.Real) - point.Clock)];
        double behind = Percentile(errors, 50);
        (_, _, double speed) = Line(device);
        List<double> steps = FrameToFrame(frames, speed, session);
        string how = server is null ? "its own requests, which the clock is fitted to" : "the server's playing position";
        yield return new Figure($"{name}: buffer", session.BufferFrames, "frames", AtMost: 512);
        if (server is not null)
        {
            yield return new Figure(
                $"{name}: the sink's start", session.Settling, "s",
                Note: $"until the sink holds less than a tenth of a second; the server's threads, as a desktop's: {session.ServerThreads}");
        }

        yield return new Figure($"{name}: steps back", stepsBack, "", AtMost: 0, Note: $"{Duration}; the clock never steps back by its making");
        yield return new Figure(
            $"{name}: frames the clock stood still", standingStill, "", Note: $"of {frames.Count:N0}; where a step back is held still instead");
        yield return new Figure(
            $"{name}: off the device (99 %)", 1000 * Percentile(errors.ConvertAll(error => Math.Abs(error - behind)), 99), "ms",
            AtMost: 2, Note: $"against {how}, {device.Count} times in {Duration} ({unread} left out in loading), a constant lead removed");
        const double SecondsPerMinute = 60;
        (_, _, double drift) = Line([.. device.Select((point, i) => new Reading(point.Real, errors[i]))]);
        yield return new Figure(
            $"{name}: the clock's drift from the device", 1000 * SecondsPerMinute * drift, "ms/min",
            Note: "how fast the clock ran ahead of the device, or behind it, over the run");
        yield return new Figure($"{name}: latency taken off the clock", 1000 * session.Latency, "ms", Note: "what the output queues before the device");
        yield return new Figure(
            $"{name}: ahead of the device", 1000 * behind, "ms", Note: "the latency that the clock leaves out, which calibration takes up");
        yield return new Figure(
            $"{name}: frame-to-frame error (99 %)", 1000 * Percentile(steps, 99), "ms", AtMost: 0.25,
            Note: "a frame's step of the clock against the device's own speed");
        yield return new Figure($"{name}: frame-to-frame error, largest", 1000 * steps.Max(), "ms", Note: "the worst frame of the run");
        yield return new Figure($"{name}: the device off its line (99 %)", 1000 * OffALine(device), "ms", Note: "how unevenly the device itself runs");
        yield return new Figure(
            $"{name}: the device's lag, first and last minute", 1000 * (Lead(frames, device, last: true) - Lead(frames, device, last: false)), "ms",
            Note: "how much the clock's lead on the device grew over the run");
    }

    /// <summary>
    /// Plays the heavy level, again and again, for the run's length, with the sound on the system's output; reads the clock
    /// after every frame and, on a server, the playing position after every frame too.
    /// </summary>
    private static Session Play(string name, SoundServer? server, Requests requests, string folder)
    {
        HeavyLevelBenchmark.WriteSong(Path.Combine(folder, "song.ogg"));
        File.WriteAllBytes(Path.Combine(folder, "dot.png"), Convert.FromBase64String(HeavyLevelBenchmark.OnePixelPng));
        string level = HeavyLevelBenchmark.WriteLevel(
            folder, "heavy", HeavyLevelBenchmark.HeavyBars, HeavyLevelBenchmark.Rows, HeavyLevelBenchmark.MovesPerBar);
        string? warning = null;
        void Remember(LogEntry entry) => warning ??= entry.Level == LogLevel.Warning ? entry.Message : null;
        Log.Written += Remember;
        using var game = new Driver(
            Path.Combine(folder, "data"),
            new SteppingOptions { SettlesHeap = true, PlaysInRealTime = true, FramesPerSecond = 1 / FrameSeconds });
        SdlAudioOutput output = game.LiveSound!;
        Log.Written -= Remember;
        if (output.DeviceBufferFrames == 0)
            throw new InvalidOperationException($"{name}: the device did not open. {warning}");

        output.Requested = requests.Add;
        game.Launch();
        Rendering.DrawsEveryFrame = Rendering.IsDryRun = true;
        double settling = server is null ? 0 : WaitUntilSettled(game, server);

        List<Reading> frames = [];
        List<Reading> device = [];
        List<Answer> answers = [];
        List<(double From, double To)> loadings = [];
        double settled = SdlAudioOutput.Now + SettlingSeconds;
        double end = settled + MeasuredSeconds;
        double nextPlay = 0;
        CompileCount? compiled = null;
        for (int frame = 0; SdlAudioOutput.Now < end; frame++)
        {
            if (compiled is null && SdlAudioOutput.Now >= settled)
                compiled = CompileCount.Start();

            if (game.RealTime >= nextPlay)
            {
                double from = SdlAudioOutput.Now;
                StartLevel(game, level);
                nextPlay = game.RealTime + SecondsPerPlay;
                loadings.Add((from, SdlAudioOutput.Now));
            }

            game.Step();
            (double before, double clock, double after) = (SdlAudioOutput.Now, output.Time, SdlAudioOutput.Now);
            if (after - before < Interrupted)
                frames.Add(new Reading(before, clock));
            if (server is not null && frame % FramesPerQuery == 0 && AskPosition(server, requests, answers) is { } position)
                device.Add(position);
        }

        output.Requested = null;
        WriteReadings(name, frames, answers, requests);
        return new Session(
            frames, device, loadings, output.DeviceBufferFrames, output.OutputLatency, settling, server?.Priorities() ?? "",
            compiled?.Since ?? 0);
    }

    private static void StartLevel(Driver game, string level)
    {
        game.OpenLevel(level);
        DebugSettings.instance.Auto = true;
        game.PassStartScreen();
    }

    private static readonly Comparer<Reading> ByRealTime = Comparer<Reading>.Create((a, b) => a.Real.CompareTo(b.Real));

    /// <summary>What one run of the game on a device gave; the clock was not read from the frame loop while loading.</summary>
    private sealed record Session(
        List<Reading> Frames, List<Reading> Device, List<(double From, double To)> Loadings, int BufferFrames, double Latency, double Settling,
        string ServerThreads, long Compiled)
    {
        // Loading ends in the frame that starts the level, whose reading comes just after it.
        private const double ReadingAfterLoad = 0.05;

        public bool IsLoading(double real) => Loadings.Exists(loading => real >= loading.From && real <= loading.To + ReadingAfterLoad);
    }

    /// <summary>The clock's median lead on the device over the first or the last minute of the run.</summary>
    private static double Lead(List<Reading> frames, List<Reading> device, bool last)
    {
        const double Minute = 60;
        double from = last ? device[^1].Real - Minute : device[0].Real;
        double to = last ? device[^1].Real : device[0].Real + Minute;
        return Percentile([.. device.Where(point => point.Real >= from && point.Real <= to).Select(point => ClockAt(frames, point.Real) - point.Clock)], 50);
    }

    /// <summary>Waits until the server holds little of the stream, or for as long as it may take; returns the seconds waited.</summary>
    private static double WaitUntilSettled(Driver game, SoundServer server)
    {
        server.RestartSink();
        double start = SdlAudioOutput.Now;
        double settledSince = start;
        while (SdlAudioOutput.Now - settledSince < SettledFor && SdlAudioOutput.Now - start < LongestSettlingOfServer)
        {
            game.Step();
            if (server.Latency() is not < SettledLatency)
                settledSince = SdlAudioOutput.Now;
        }

        return SdlAudioOutput.Now - start;
    }

    private static Reading? AskPosition(SoundServer server, Requests requests, List<Answer> answers)
    {
        long written = Mixer.Main.OutputFrames;
        double before = SdlAudioOutput.Now;
        if (before - requests.LastTime < DeliverySeconds)
            return null;

        var delays = server.Delays();
        double after = SdlAudioOutput.Now;
        if (delays is not (double buffer, double sink) || after - before > LongestQuery || Mixer.Main.OutputFrames != written)
            return null;

        answers.Add(new Answer(before, after, written, buffer, sink));
        return new Reading((before + after) / 2, ((double)written / Mixer.SampleRate) - buffer - sink);
    }

    /// <summary>The clock at a moment between two frames' readings, which it runs straight between.</summary>
    private static double ClockAt(List<Reading> frames, double real)
    {
        int after = frames.BinarySearch(new Reading(real, 0), ByRealTime);
        after = after < 0 ? ~after : after;
        if (after == 0)
            return frames[0].Clock;
        if (after >= frames.Count)
            return frames[^1].Clock;

        (Reading first, Reading second) = (frames[after - 1], frames[after]);
        return first.Clock + ((second.Clock - first.Clock) * (real - first.Real) / (second.Real - first.Real));
    }

    /// <summary>How far each frame's step of the clock strays from the step that the device made in the same time.</summary>
    private static List<double> FrameToFrame(List<Reading> frames, double speed, Session session) =>
        [.. frames.Zip(frames.Skip(1))
            .Where(pair => !session.IsLoading(pair.Second.Real))
            .Select(pair => Math.Abs(pair.Second.Clock - pair.First.Clock - (speed * (pair.Second.Real - pair.First.Real))))];

    private static double OffALine(List<Reading> readings)
    {
        (double x, double y, double slope) = Line(readings);
        return Percentile([.. readings.Select(reading => Math.Abs(reading.Clock - y - (slope * (reading.Real - x))))], 99);
    }

    private static double Percentile(List<double> values, int percent)
    {
        values.Sort();
        return values[Math.Min(values.Count - 1, values.Count * percent / 100)];
    }

    /// <summary>The least-squares line through the readings, as a point on it and its slope.</summary>
    private static (double X, double Y, double Slope) Line(List<Reading> readings)
    {
        (double x, double y) = (readings.Average(reading => reading.Real), readings.Average(reading => reading.Clock));
        double slope = readings.Sum(reading => (reading.Real - x) * (reading.Clock - y))
            / readings.Sum(reading => (reading.Real - x) * (reading.Real - x));
        return (x, y, slope);
    }

    /// <summary>
    /// Writes what a run read, as it was read, to the folder that <see cref="ReadingsVariable"/> names, if any: the clock after
    /// each frame, the server's answers and the device's requests, each line led by its time in seconds of SDL's ticks.
    /// </summary>
    private static void WriteReadings(string name, List<Reading> frames, List<Answer> answers, Requests requests)
    {
        if (Environment.GetEnvironmentVariable(ReadingsVariable) is not { Length: > 0 } folder)
            return;

        string stem = Path.Combine(folder, name.Replace(", ", "-", StringComparison.Ordinal).Replace(' ', '-'));
        File.WriteAllLines($"{stem}.clock.csv", frames.Select(reading => Csv(reading.Real, reading.Clock)));
        File.WriteAllLines($"{stem}.server.csv", answers.Select(answer => Csv(answer.Before, answer.After, answer.Written, answer.Buffer, answer.Sink)));
        File.WriteAllLines($"{stem}.requests.csv", requests.Readings().Select(reading => Csv(reading.Real, reading.Clock * Mixer.SampleRate)));
    }

    private static string Csv(params double[] values) => string.Join(',', values.Select(value => value.ToString("R", CultureInfo.InvariantCulture)));

    /// <summary>
    /// One answer of the server, between two looks at real time: the frames written before asking, what the server held of
    /// them and how far its sink had played ahead, in seconds.
    /// </summary>
    private readonly record struct Answer(double Before, double After, long Written, double Buffer, double Sink);

    /// <summary>A clock's reading, or the device's position, at a moment of real time.</summary>
    private readonly record struct Reading(double Real, double Clock);

    /// <summary>The device's requests, noted on its own thread without allocating.</summary>
    private sealed class Requests
    {
        private readonly double[] times = new double[LargestRequestCount];
        private readonly long[] taken = new long[LargestRequestCount];
        private int count;

        /// <summary>When the last request came; minus infinity before the first.</summary>
        public double LastTime => Volatile.Read(ref count) is > 0 and int seen ? times[seen - 1] : double.NegativeInfinity;

        public void Add(double time, long framesTaken)
        {
            int index = count;
            if (index >= times.Length)
                return;

            (times[index], taken[index]) = (time, framesTaken);
            Volatile.Write(ref count, index + 1);
        }

        public List<Reading> Readings() =>
            [.. Enumerable.Range(0, Volatile.Read(ref count)).Select(i => new Reading(times[i], (double)taken[i] / Mixer.SampleRate))];
    }

    /// <summary>Keeps every core busy at the ordinary priority, as other programs would, until disposed.</summary>
    private sealed class BusyCores : IDisposable
    {
        private readonly Thread[] spinners;
        private volatile bool stopped;

        public BusyCores()
        {
            spinners = [.. Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Thread(Spin) { IsBackground = true })];
            foreach (Thread spinner in spinners)
                spinner.Start();
        }

        public void Dispose()
        {
            stopped = true;
            foreach (Thread spinner in spinners)
                spinner.Join();
        }

        private void Spin()
        {
            while (!stopped)
                Thread.SpinWait(1000);
        }
    }
}
