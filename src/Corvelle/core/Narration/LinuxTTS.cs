using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Win32Exception = System.ComponentModel.Win32Exception;

namespace Corvelle.Core;

/// <summary>Speaks on Linux through speech-dispatcher's command-line client, on a thread of its own.</summary>
public sealed class LinuxTTS : Component
{
    private const string Client = "spd-say";
    private const string RuntimeLauncher = "steam-runtime-launch-client";
    private const int DefaultRate = 0;
    private const int DefaultVolume = 11;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Texts waiting to be spoken. Null asks the client to fall silent.</summary>
    private BlockingCollection<string?>? speechQueue;

    public static LinuxTTS? instance { get; private set; }

    /// <summary>From 1 to 100, or 0 for the client's own. The speech thread reads it anew for each text.</summary>
    public static int rate { get; set; } = DefaultRate;

    /// <summary>From 1 to 10, or 11 for the client's own.</summary>
    public static int volume { get; set; } = DefaultVolume;

    /// <summary>Tests put a recorder in the client's place.</summary>
    internal static Func<ProcessStartInfo, Process?> StartProcess { get; set; } = Process.Start;

    public void Speak(string msg) => speechQueue?.Add(msg);

    /// <summary>Drops what is waiting, and silences the client once it has been handed the current text.</summary>
    public void Stop()
    {
        if (speechQueue is null)
            return;

        while (speechQueue.Count > 0)
            speechQueue.TryTake(out _);
        speechQueue.Add(null);
    }

    public bool IsSpeaking() => false;

    internal static string SpeechArguments()
    {
        string rateOption = rate == DefaultRate ? "" : $" -r {ToClientScale(rate, 100)}";
        string volumeOption = volume == DefaultVolume ? "" : $" -i {ToClientScale(volume - 1, 9)}";
        return "-e" + rateOption + volumeOption;
    }

    protected override void OnCreate()
    {
        if (instance is { IsDestroyed: false })
        {
            Log.Error("[Accessibility] Trying to create another Linux TTS instance, when there already is one.");
            Node.DestroyNow();
            return;
        }

        instance = this;
        BlockingCollection<string?> queue = speechQueue = [];
        new Thread(() => SpeechThread(queue)) { Name = "Speech" }.Start();
    }

    protected override void OnDestroy()
    {
        Stop();
        speechQueue?.CompleteAdding();
        speechQueue = null;
    }

    private static void SpeechThread(BlockingCollection<string?> speechQueue)
    {
        if (CheckIsSteamRuntime() is not { } isSteamRuntime)
        {
            Log.Warning("Failed to run `spd-say`; try running `sudo apt-get install speech-dispatcher`");
            return;
        }

        foreach (string? text in speechQueue.GetConsumingEnumerable())
        {
            string arguments = text is null ? "-C" : SpeechArguments();
            if (!TryRun(arguments, text, isSteamRuntime))
                Log.Warning($"`{Client} {arguments}` could not be run.");
        }

        speechQueue.Dispose();
    }

    /// <summary>Whether the client is only reachable from outside the runtime's container; null when not at all.</summary>
    private static bool? CheckIsSteamRuntime() =>
        TryRun("--version", null, isSteamRuntime: false) ? false : TryRun("--version", null, isSteamRuntime: true) ? true : null;

    private static ProcessStartInfo NewSpdSayProcess(string arguments, bool redirectStandardStreams, bool isSteamRuntime) => new()
    {
        FileName = isSteamRuntime ? RuntimeLauncher : Client,
        Arguments = isSteamRuntime ? $"--alongside-steam --host -- {Client} {arguments}" : arguments,
        CreateNoWindow = true,
        RedirectStandardInput = redirectStandardStreams,
        RedirectStandardOutput = redirectStandardStreams,
        RedirectStandardError = redirectStandardStreams,
        StandardInputEncoding = redirectStandardStreams ? Utf8 : null,
        StandardOutputEncoding = redirectStandardStreams ? Utf8 : null,
    };

    private static bool TryRun(string arguments, string? input, bool isSteamRuntime)
    {
        try
        {
            using Process? process = StartProcess(NewSpdSayProcess(arguments, input is not null, isSteamRuntime));
            if (process is not null && input is not null)
            {
                // The client echoes the text; nobody reading it would block both of us.
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();
                process.StandardInput.Write(input);
                process.StandardInput.Close();
            }

            process?.WaitForExit();
            return process is not null;
        }
        catch (Exception error) when (error is Win32Exception or IOException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Maps 0 to <paramref name="most"/> onto -100 to 100, dropping the fraction.</summary>
    private static string ToClientScale(int value, int most) =>
        FormattableString.Invariant($"{(200 * Math.Clamp(value, 0, most) - 100 * most) / most}");
}
