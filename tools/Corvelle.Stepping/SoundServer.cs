using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;

namespace Corvelle.Stepping;

/// <summary>
/// A sound server of this process's own, playing into a sink that has a clock but no speaker, so that the real audio path can
/// be measured on a machine without a sound card. It asks the server how far behind the written samples the playing is.
/// </summary>
public sealed partial class SoundServer : IDisposable
{
    private const string Program = "pulseaudio";
    private const string SinkName = "corvelle";
    private const string EndOfReply = "corvelle-end-of-reply";
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(10);

    private readonly string folder = Path.Combine(Path.GetTempPath(), $"corvelle-sound-{Environment.ProcessId}-{Guid.NewGuid():N}");
    private readonly Process server;
    private readonly Socket commands;
    private readonly byte[] reply = new byte[1 << 16];

    private SoundServer()
    {
        Directory.CreateDirectory(folder);
        string native = Path.Combine(folder, "native");
        string cli = Path.Combine(folder, "cli");
        var start = new ProcessStartInfo(Program)
        {
            ArgumentList =
            {
                "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--log-target=stderr",

                // As a desktop's sound server does, where the system allows it.
                "--realtime=yes", "--high-priority=yes",
                $"--load=module-null-sink sink_name={SinkName} rate={Mixer.SampleRate} channels={Mixer.Channels} format=float32le",
                $"--load=module-native-protocol-unix socket={native} auth-anonymous=1",
                $"--load=module-cli-protocol-unix socket={cli}",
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
        while (!(File.Exists(cli) && File.Exists(native)))
        {
            if (server.HasExited || watch.Elapsed > StartPatience)
                throw new InvalidOperationException($"{Program} did not open its sockets.");
            Thread.Sleep(20);
        }

        commands = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        commands.Connect(new UnixDomainSocketEndPoint(cli));

        // The sound library reads the server's address from the process's own environment.
        _ = SetEnvironment("PULSE_SERVER", $"unix:{native}", 1);
    }

    /// <summary>Whether the server program is installed.</summary>
    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(directory => File.Exists(Path.Combine(directory, Program)));

    /// <summary>Starts a server and points this process's sound library at it.</summary>
    public static SoundServer Start() => new();

    /// <summary>
    /// How long the samples written so far by this process's one playing stream take until they are played: what the server
    /// holds for the stream, and the sink's own delay. Null while no stream plays.
    /// </summary>
    public double? Latency()
    {
        string text = Ask("list-sink-inputs\nlist-sinks\n");
        int inputs = text.IndexOf("sink input(s) available", StringComparison.Ordinal);
        int sinks = text.IndexOf("sink(s) available", StringComparison.Ordinal);
        if (inputs < 0 || sinks < 0 || text.StartsWith("0 sink input", StringComparison.Ordinal))
            return null;

        double? stream = LatencyIn(text[inputs..sinks]);
        double? sink = LatencyIn(text[sinks..]);
        return stream + sink;
    }

    public void Dispose()
    {
        commands.Dispose();
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static double? LatencyIn(string listing)
    {
        const string Label = "current latency: ";
        int at = listing.IndexOf(Label, StringComparison.Ordinal);
        if (at < 0)
            return null;

        int end = listing.IndexOf(" ms", at, StringComparison.Ordinal);
        return double.Parse(listing.AsSpan(at + Label.Length, end - at - Label.Length), CultureInfo.InvariantCulture) / 1000;
    }

    // The command line has no prompt when it is not a terminal, so an unknown command marks the end of the reply.
    private string Ask(string request)
    {
        commands.Send(Encoding.ASCII.GetBytes(request + EndOfReply + "\n"));
        var text = new StringBuilder();
        while (!text.ToString().Contains(EndOfReply, StringComparison.Ordinal))
        {
            int read = commands.Receive(reply);
            if (read == 0)
                throw new InvalidOperationException($"{Program} closed its command line.");
            text.Append(Encoding.UTF8.GetString(reply, 0, read));
        }

        return text.ToString();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
