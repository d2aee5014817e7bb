using System.Diagnostics;
using System.Globalization;
using System.Text;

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

        (string outcome, long peak) = ReadInAProcessOfItsOwn(path);

        Assert.Equal("refused", outcome);
        Assert.True(peak < MostResidentBytes, $"Reading took {peak >> 20} MB at its peak.");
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

    /// <summary>What became of the file ("read" or "refused"), and the reader's peak resident memory in bytes.</summary>
    private static (string Outcome, long Peak) ReadInAProcessOfItsOwn(string path)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "exec", Path.Join(AppContext.BaseDirectory, "Corvelle.Tests.dll"), LevelReader.Command, TestScope.TempFolder(), path },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process reader = Process.Start(start)!;
        Task<string> errors = reader.StandardError.ReadToEndAsync();
        string[] said = reader.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        reader.WaitForExit();
        Assert.True(reader.ExitCode == 0 && said.Length == 2, $"The reader ended with {reader.ExitCode}: {errors.Result}");
        return (said[0], long.Parse(said[1], CultureInfo.InvariantCulture));
    }
}

/// <summary>
/// Run as a program of its own (see <see cref="DanceDemo"/>): reads the level file that the second argument names as the
/// game reads one it is about to play, keeping its log in the folder that the first names, then says on a line "read" or
/// "refused", and on the next its peak resident memory in bytes.
/// </summary>
internal static class LevelReader
{
    public const string Command = "read-level";

    public static int Run(string dataFolder, string path)
    {
        CVPluginsUtils.DataPath = dataFolder;
        string text = CVLevelData.ReadFileText(path);
        Console.WriteLine(LevelBase.DecodeLevelData(text, path) is null ? "refused" : "read");
        Console.WriteLine(PeakResidentBytes().ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    private static long PeakResidentBytes()
    {
        // The kernel's high-water mark of the process's resident set, in kB.
        string line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
    }
}
