using System.Diagnostics;
using System.Globalization;
using System.Text;
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests;

/// <summary>
/// What reading a hostile level file costs, measured as the peak resident memory of a process of its own that reads only
/// that file, as the game does before it plays one. Unlike a time, the peak does not depend on how busy the machine is.
/// </summary>
public class ReadingMemoryTests
{
    /// <summary>The whole game, playing, stays under this; reading one file must leave it room.</summary>
    private const long MostResidentBytes = 600L << 20;

    private const string Settings = """
        "settings": { "version": 60, "rankMaxMistakes": [20, 15, 10, 5], "rankDescription": ["F", "D", "C", "B", "A", "S"] }
        """;

    /// <summary>Each file is just under the largest that is read at all, and filled with the cheapest entries to write.</summary>
    public static TheoryData<string> Fillings =>
    [
        "rows", "decorations", "events", "conditionals", "bookmarks", "unknown list", "settings list", "list in an event",
        "flashes",
    ];

    [Theory]
    [MemberData(nameof(Fillings))]
    public void AFileFullOfEntriesIsRefusedWithinTheMemoryOfAPlayingGame(string filling)
    {
        string path = Path.Join(TestScope.TempFolder(), "main.cvlevel");
        File.WriteAllText(path, Fill(filling));

        (string outcome, long peak) = InAProcessOfItsOwn(LevelReader.Command, TestScope.TempFolder(), path, LevelReader.Playing);

        Assert.Equal("refused", outcome);
        Assert.True(peak < MostResidentBytes, $"Reading took {peak >> 20} MB at its peak.");
    }

    /// <summary>
    /// A level of as many entries as a level may hold, a row and sounds, each written as the editor writes it: some 60 MB,
    /// which is read again to play it, to edit it and to list it.
    /// </summary>
    [Theory]
    [InlineData(LevelReader.Playing)]
    [InlineData(LevelReader.Editing)]
    [InlineData(LevelReader.Listing)]
    public void ALevelOfTheMostEntriesAsTheEditorSavesItOpensAgainWithinTheMemoryOfAPlayingGame(string way)
    {
        string path = Path.Join(TestScope.TempFolder(), "main.cvlevel");
        long length = WriteAsTheEditorDoes(path, CVLevelData.MostEntries - 1);
        Assert.True(length > 48L << 20, $"The level takes {length} bytes.");

        (string outcome, long peak) = InAProcessOfItsOwn(LevelReader.Command, TestScope.TempFolder(), path, way);

        Assert.Equal($"read {CVLevelData.MostEntries}", outcome);
        Assert.True(peak < MostResidentBytes, $"Reading took {peak >> 20} MB at its peak.");
    }

    /// <summary>
    /// Writes a level of one row and this many sounds in one place, in the editor's own layout: the level writer's text of
    /// a level with one of them, its line repeated. Returns the file's length.
    /// </summary>
    private static long WriteAsTheEditorDoes(string path, int sounds)
    {
        const string Level = """
            { "settings": { "version": 66, "rankMaxMistakes": [20, 15, 10, 5], "rankDescription": ["F", "D", "C", "B", "A", "S"] },
              "rows": [{ "row": 0, "character": "Samurai" }],
              "events": [{ "bar": 2, "beat": 1.5, "type": "PlaySound", "sound": { "filename": "Shaker" } }] }
            """;
        string written = CVLevelData.FromText(Level, onlyActiveEvents: false).Encode();
        string[] lines = written.Split(Environment.NewLine);
        int sound = Array.FindIndex(lines, line => line.Contains("\"PlaySound\"", StringComparison.Ordinal));
        Assert.True(sound > 0 && !lines[sound].EndsWith(',') && lines[sound + 1].Trim() == "],", written);

        using (var file = new StreamWriter(path, append: false, CVFile.Utf8WithMark))
        {
            foreach (string line in lines[..sound])
                file.Write(line + Environment.NewLine);
            for (int i = 1; i < sounds; i++)
                file.Write(lines[sound] + "," + Environment.NewLine);
            file.Write(string.Join(Environment.NewLine, lines[sound..]));
        }
        return new FileInfo(path).Length;
    }

    private static string Fill(string filling)
    {
        const int Room = (int)CVLevelData.LargestFileBytes - 1024;
        var text = new StringBuilder(Room + 1024).Append('{').Append(Settings).Append(',');
        (string opening, string entry, string closing) = filling switch
        {
            "unknown list" => ("\"rows\": [], \"events\": [], \"notes\": [", "{}", "]"),
            "settings list" => ("\"rows\": [], \"events\": [], \"more\": { \"mods\": [", "{}", "] }"),
            "list in an event" => ("\"rows\": [], \"events\": [{ \"type\": \"Flash\", \"points\": [", "{}", "] }]"),
            "flashes" => ("\"rows\": [], \"events\": [", "{\"type\":\"Flash\"}", "]"),
            "bookmarks" => ("\"rows\": [], \"events\": [], \"bookmarks\": [", "{\"bar\":1,\"beat\":1,\"color\":0}", "]"),
            // A repeated key keeps its last value: this list stands in for the empty one before it.
            _ => ($"\"rows\": [], \"events\": [], \"{filling}\": [", "{}", "]"),
        };
        text.Append(opening);
        while (text.Length + entry.Length + closing.Length + 1 < Room)
            text.Append(entry);
        return text.Append(closing).Append('}').ToString();
    }

    public static TheoryData<string> TagLoopNames => [.. TagLoops.Names];

    [Theory]
    [MemberData(nameof(TagLoopNames))]
    public void ALevelWhoseTagsRunAwayPlaysOnWithinTheMemoryOfAPlayingGame(string loop)
    {
        string path = new TestLevel(TagLoops.Events(loop)).Save();

        (string outcome, long peak) = InAProcessOfItsOwn(LevelPlayer.Command, TestScope.TempFolder(), path);

        Assert.Equal("played on", outcome);
        Assert.True(peak < MostResidentBytes, $"Playing took {peak >> 20} MB at its peak.");
    }

    /// <summary>
    /// What the program said became of the file, and its peak resident memory in bytes. Its heap is held to a little over the
    /// bound, so that a level that would run away with the memory ends it there instead of taking the machine's.
    /// </summary>
    private static (string Outcome, long Peak) InAProcessOfItsOwn(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "exec", Path.Join(AppContext.BaseDirectory, "Corvelle.Tests.dll") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_GCHeapHardLimit"] = $"0x{MostResidentBytes * 2:X}" },
        };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using Process program = Process.Start(start)!;
        Task<string> errors = program.StandardError.ReadToEndAsync();
        Task<string> output = program.StandardOutput.ReadToEndAsync();
        if (!program.WaitForExit(MostWallTime))
        {
            program.Kill(entireProcessTree: true);
            Assert.Fail($"{arguments[0]} {Path.GetFileName(arguments[2])} did not end within {MostWallTime.TotalSeconds} s.");
        }

        string[] said = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(program.ExitCode == 0 && said.Length == 2, $"The program ended with {program.ExitCode}: {errors.Result}");
        return (said[0], long.Parse(said[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Far longer than reading a file or playing a few seconds takes, even on a busy machine.</summary>
    private static readonly TimeSpan MostWallTime = TimeSpan.FromMinutes(3);
}

/// <summary>
/// Run as a program of its own (see <see cref="DanceDemo"/>): reads the level file that the second argument names as the
/// game reads a long one in the way that the third names (to play it, to edit it, or to list it), a part a frame, keeping its
/// log in the folder that the first names; then says on a line "read" and how many rows, decorations and events the document
/// holds, or "refused", and on the next its peak resident memory in bytes.
/// </summary>
internal static class LevelReader
{
    public const string Command = "read-level";

    public const string Playing = "play", Editing = "edit", Listing = "list";

    public static int Run(string dataFolder, string path, string way)
    {
        CVPluginsUtils.DataPath = dataFolder;
        // The game's own host, whose heap is the game's alone, as a player's reading has it.
        using var host = SteppedHost.Start(new SteppingOptions { SettlesHeap = true });
        CVLevelData? read;
        using (LevelReading reading = LevelReading.OfFile(path, onlyActiveEvents: way != Editing, onlySettings: way == Listing))
        {
            while (!reading.Advance(LevelReading.MembersPerFrame))
            {
            }
            read = way == Playing ? LevelBase.DecodeLevelData(reading, path) : Taken(reading);
        }
        Console.WriteLine(read is null ? "refused" : $"read {read.levelEvents.Count}");
        Console.WriteLine(PeakResidentBytes().ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>The document, as the editor and the list of levels take it, or null where they would report that it cannot be read.</summary>
    private static CVLevelData? Taken(LevelReading reading)
    {
        try
        {
            return reading.TakeDocument() is { errorName: LevelErrorName.None } document ? document : null;
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or KeyNotFoundException or OverflowException)
        {
            return null;
        }
    }

    internal static long PeakResidentBytes()
    {
        // The kernel's high-water mark of the process's resident set, in kB.
        string line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
    }
}

/// <summary>
/// Run as a program of its own (see <see cref="DanceDemo"/>): plays the level file that the second argument names for a few
/// seconds of game time on a stepped host, keeping its saves in the folder that the first names, then says on a line "played
/// on" when the level got past its second bar without an exception (or what became of it), and on the next its peak resident
/// memory in bytes.
/// </summary>
internal static class LevelPlayer
{
    public const string Command = "play-level";

    /// <summary>Game time from the start screen: the tags of the hostile levels start in the second bar, at about five seconds.</summary>
    private const double PlayedSeconds = 10;

    public static int Run(string dataFolder, string path)
    {
        using var game = new Corvelle.Drive.Driver(dataFolder);
        game.Launch();
        game.OpenLevel(path);
        game.PassStartScreen();
        game.Wait(PlayedSeconds);

        int bar = scrConductor.instance?.barNumber ?? 0;
        foreach (LogEntry warning in game.Logged.Where(entry => entry.Level == LogLevel.Warning))
            Console.Error.WriteLine(warning.Message);
        Console.Error.WriteLine($"The level's counter stands at {scnGame.instance?.currentLevel.i0}.");
        string? thrown = game.Logged.Where(entry => entry.Level == LogLevel.Exception).Select(entry => entry.Message).FirstOrDefault();
        Console.WriteLine(thrown is not null ? $"threw: {thrown}" : bar > 2 ? "played on" : $"stayed in bar {bar}");
        Console.WriteLine(LevelReader.PeakResidentBytes().ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
