using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvelle.Stepping;

/// <summary>
/// A sound server of this process's own, playing into a sink that has a clock but no speaker, so that the real audio path can
/// be measured on a machine without a sound card. It asks the server how far behind the written samples the playing is.
/// </summary>
public sealed partial class SoundServer : IDisposable
{
    private const string Program = "pulseaudio";
    private const string SinkName = "corvelle";
    // The server raises its sink's thread to 5 of the round-robin real-time priorities.
    private const int ServerMainThreadPriority = 4;
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(10);

    private readonly string folder = Path.Combine(Path.GetTempPath(), $"corvelle-sound-{Environment.ProcessId}-{Guid.NewGuid():N}");
    private readonly Process server;
    private readonly Introspection introspection;

    private SoundServer(bool raisesMainThread)
    {
        Directory.CreateDirectory(folder);
        string native = Path.Combine(folder, "native");
        var start = new ProcessStartInfo(Program)
        {
            ArgumentList =
            {
                "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--log-target=stderr",

                // As a desktop's sound server does, where the system allows it.
                "--realtime=yes", "--high-priority=yes",
                $"--load=module-null-sink sink_name={SinkName} rate={Mixer.SampleRate} channels={Mixer.Channels} format=float32le",
                $"--load=module-native-protocol-unix socket={native} auth-anonymous=1",
            },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["HOME"] = folder;
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        server = Process.Start(start) ?? throw new InvalidOperationException($"{Program} did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();

        var watch = Stopwatch.StartNew();
        while (!File.Exists(native))
        {
            if (server.HasExited || watch.Elapsed > StartPatience)
                throw new InvalidOperationException($"{Program} did not open its sockets.");
            Thread.Sleep(20);
        }

        if (raisesMainThread)
            RaiseMainThread(server.Id);

        // The sound library reads the server's address from the process's own environment.
        _ = SetEnvironment("PULSE_SERVER", $"unix:{native}", 1);
        introspection = new Introspection($"unix:{native}");
    }

    /// <summary>Whether the server program is installed.</summary>
    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(directory => File.Exists(Path.Combine(directory, Program)));

    /// <summary>Starts a server and points this process's sound library at it.</summary>
    /// <param name="raisesMainThread">
    /// Whether the server's main thread is put at a real-time priority, so that a machine kept busy by the tests does not
    /// starve it. Without it the server runs as a desktop's does, with only its sink's thread at a real-time priority.
    /// </param>
    public static SoundServer Start(bool raisesMainThread = true) => new(raisesMainThread);

    /// <summary>How the system schedules each of the server's threads, by thread name, as "name policy priority".</summary>
    public string Priorities()
    {
        var threads = new List<string>();
        foreach (string task in Directory.EnumerateDirectories($"/proc/{server.Id}/task"))
        {
            try
            {
                string name = File.ReadAllText(Path.Combine(task, "comm")).Trim();
                string stat = File.ReadAllText(Path.Combine(task, "stat"));
                threads.Add($"{name} {Scheduling(stat[(stat.LastIndexOf(')') + 2)..].Split(' '))}");
            }
            catch (IOException)
            {
                // The thread ended while it was being read.
            }
        }

        return string.Join(", ", threads.Distinct());
    }

    // The fields of a thread's stat line from its state on: its nice value, real-time priority and policy.
    private static string Scheduling(string[] fields)
    {
        const int Nice = 16, RealTimePriority = 37, Policy = 38;
        return fields[Policy] switch
        {
            "1" => $"FIFO {fields[RealTimePriority]}",
            "2" => $"round-robin {fields[RealTimePriority]}",
            _ => $"ordinary, nice {fields[Nice]}",
        };
    }

    /// <summary>
    /// How long the samples written so far by this process's one playing stream take until they are played: what the server
    /// holds for the stream, and the sink's own delay, both taken in one look of the server's at one moment. Null while no
    /// stream plays.
    /// </summary>
    public double? Latency() => Delays() is (double buffer, double sink) ? buffer + sink : null;

    /// <summary>
    /// The two parts of <see cref="Latency"/>: what the server holds of the stream, and how far the sink has played ahead of
    /// the moment of asking. Null while no stream plays.
    /// </summary>
    public (double Buffer, double Sink)? Delays() => introspection.StreamLatency();

    /// <summary>
    /// Stops the sink and starts it again at once. A null sink that starts before any stream asks it for a latency plays
    /// ahead in blocks of two seconds, and may keep to them for a long while after a stream has asked for less; started
    /// anew, it plays in blocks of the latency that its streams ask for, as a device would.
    /// </summary>
    public void RestartSink()
    {
        introspection.Suspend(SinkName, suspended: true);
        introspection.Suspend(SinkName, suspended: false);
    }

    public void Dispose()
    {
        introspection.Dispose();
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Puts the server's main thread, which takes in the samples of every stream, at a real-time priority just under the
    /// sink's own thread, where the system allows it. A desktop's server leaves it at a raised ordinary priority, where a
    /// machine kept busy on every core can make it late enough that the sink runs dry.
    /// </summary>
    private static unsafe void RaiseMainThread(int process)
    {
        const int RoundRobinPolicy = 2;
        int priority = ServerMainThreadPriority;
        _ = SetScheduler(process, RoundRobinPolicy, &priority);
    }

    [LibraryImport("libc", EntryPoint = "sched_setscheduler")]
    private static unsafe partial int SetScheduler(int thread, int policy, int* parameters);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
