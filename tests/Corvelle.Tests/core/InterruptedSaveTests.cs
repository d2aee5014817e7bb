using System.Diagnostics;
using Corvelle.Core;
using Xunit.Abstractions;

namespace Corvelle.Tests;

/// <summary>Kills a real process that keeps saving, at random moments, and checks what it leaves behind.</summary>
public class InterruptedSaveTests(ITestOutputHelper output)
{
    /// <summary>Set this to kill more often than a test run has time for; the count also shows in the test's output.</summary>
    private const string KillsVariable = "CORVELLE_SAVE_KILLS";
    private const int DefaultKills = 20;
    private const int Seed = 4;

    /// <summary>Large enough that a kill often lands while a file is being written.</summary>
    private const int FillerLength = 64 << 10;

    /// <summary>One round of four saves takes about this long here, so kills spread over the first few rounds.</summary>
    private const int LongestDelayMilliseconds = 60;

    private readonly string folder = TestScope.TempFolder();

    [Fact]
    public void EveryFileHoldsTheOldOrTheNewRoundWhereverTheWriterDies()
    {
        int kills = HandRun.Setting(KillsVariable, DefaultKills);
        var random = new Random(Seed);
        int draftsLeft = 0;
        int lastRound = 0;

        for (int kill = 0; kill < kills; kill++)
        {
            int finished = RunAndKill(TimeSpan.FromMilliseconds(random.Next(LongestDelayMilliseconds)));
            Assert.True(finished >= lastRound, $"Kill {kill}: round {finished} came after {lastRound}.");

            // The writer prints a round once all four files hold it, so each holds that round or the one it had begun.
            foreach (PlayerPrefsJson.FileType type in PlayerPrefsJson.AllFileTypes)
            {
                int round = RoundIn(type, kill, PlayerPrefsJson.FileExtension);
                Assert.True(
                    round == finished || round == finished + 1,
                    $"Kill {kill}: {type} holds round {round}, the writer had finished {finished}.");

                // The backup is whichever round the writer found at its start.
                Assert.InRange(RoundIn(type, kill, PlayerPrefsJson.FileExtension + PlayerPrefsJson.BackupFileExtension), 0, round);
            }

            Assert.Empty(Directory.GetFiles(folder, "corrupted_*"));
            draftsLeft += Directory.GetFiles(folder, "*.tmp").Length;
            lastRound = finished;
        }

        output.WriteLine($"{kills} kills over {lastRound} rounds; {draftsLeft} left a file half-written.");
        Assert.True(lastRound > 0, "The writer never finished a round.");
    }

    [Fact]
    public void AfterASaveIsRenamedIntoPlaceItsFolderIsFlushed()
    {
        string trace = Path.Join(folder, "..", Path.GetFileName(folder) + ".trace");
        var start = new ProcessStartInfo(StraceProgram) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in new[] { "-f", "-e", "trace=openat,rename,renameat,renameat2,fsync", "-o", trace, "dotnet", WriterPath, folder, "10" })
            start.ArgumentList.Add(argument);
        using (var writer = Process.Start(start)!)
        {
            Assert.True(writer.StandardOutput.ReadLine() is not null, "The writer stopped before it saved.");
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();
        }

        // After the first rename of a save, the folder is opened and flushed before the next save is begun.
        string[] lines = File.ReadAllLines(trace);
        File.Delete(trace);
        int renamed = Array.FindIndex(lines, line => line.Contains("rename") && line.Contains(".tmp\""));
        Assert.True(renamed >= 0, "No save was renamed into place.");
        string[] after = lines[(renamed + 1)..];
        string? opened = after.FirstOrDefault(line => line.Contains($"openat(AT_FDCWD, \"{folder}\", O_RDONLY"));
        Assert.NotNull(opened);
        string handle = opened[(opened.LastIndexOf('=') + 1)..].Trim();
        Assert.Contains(after, line => line.Contains($"fsync({handle})"));
    }

    /// <summary>The system call tracer, which ./test installs.</summary>
    private const string StraceProgram = "strace";

    /// <summary>Starts the writer, kills it that long after it has finished its first round, and gives its last round.</summary>
    private int RunAndKill(TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in new[] { WriterPath, folder, $"{FillerLength}" })
            start.ArgumentList.Add(argument);

        using var writer = Process.Start(start)!;
        Task<string> errors = writer.StandardError.ReadToEndAsync();
        string? first = writer.StandardOutput.ReadLine();
        Thread.Sleep(delay);
        writer.Kill();
        string rest = writer.StandardOutput.ReadToEnd();
        writer.WaitForExit();

        Assert.True(first is not null, "The writer stopped before it saved: " + errors.Result);
        return rest.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Prepend(int.Parse(first)).Max();
    }

    /// <summary>The round that a file holds; fails unless the file is whole.</summary>
    private int RoundIn(PlayerPrefsJson.FileType type, int kill, string extension)
    {
        string path = Path.Join(folder, type.ToString().ToLowerInvariant() + extension);
        if (!File.Exists(path) && extension != PlayerPrefsJson.FileExtension)
            return 0;

        Dictionary<string, object?>? content = Json.DeserializeObject(File.ReadAllText(path));
        Assert.True(content is not null, $"Kill {kill}: {path} is not a whole file.");

        var file = new PlayerPrefsJson(type, content);
        int round = file.GetInt(SaveRounds.RoundKey, -1);
        Assert.Equal(SaveRounds.Filler(round, FillerLength), file.GetString(SaveRounds.FillerKey, ""));
        return round;
    }

    private static string WriterPath => Path.Join(AppContext.BaseDirectory, "Corvelle.SaveWriter.dll");
}
