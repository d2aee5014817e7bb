using System.Diagnostics;
using Corvelle.Content.Baking;

namespace Corvelle.Bench;

/// <summary>
/// How long the content tool takes: a full bake of the game's content, one with nothing changed, and a library of songs
/// on a machine of eight cores.
/// </summary>
internal sealed class BakeBenchmark : IBenchmark
{
    private const int LibrarySongs = 60;
    private const int LibraryCores = 8;
    private const string OwnPatches = ".patch";

    // The baker's switch that has it end by telling the methods compiled in its process, and the line it tells them on.
    private const string CompiledSwitch = "CORVELLE_BAKE_TELLS_COMPILED";
    private const string CompiledLine = "Methods compiled: ";

    public IEnumerable<Figure> Measure()
    {
        string repository = FindRepository(AppContext.BaseDirectory);
        string content = Path.Combine(repository, "content");
        DirectoryInfo scratch = Directory.CreateTempSubdirectory("corvelle-bake-");
        try
        {
            string first = Path.Combine(scratch.FullName, "first"), second = Path.Combine(scratch.FullName, "second");
            (double full, long fullCompiled) = Bake(content, first);
            (double unchanged, long unchangedCompiled) = Bake(content, first);
            (_, long secondCompiled) = Bake(content, second);
            int differing = Differences(first, second);

            string library = Library(content, Path.Combine(scratch.FullName, "library"));
            (double songs, long songsCompiled) = Bake(library, Path.Combine(scratch.FullName, "library-baked"), LibraryCores);

            // Each bake is a process of its own, as a build runs it: compiling the baker is part of the time.
            return
            [
                new Figure("Bake of the game's content: everything", full, "s", Note: Counted(fullCompiled)),
                new Figure("Bake of the game's content: nothing changed", unchanged, "s", AtMost: 2, Note: Counted(unchangedCompiled)),
                new Figure(
                    "Bake of the game's content: files that differ between two bakes", differing, "", AtMost: 0,
                    Note: $"{Counted(fullCompiled)} in the first, {Counted(secondCompiled)} in the second"),
                new Figure($"Bake of {LibrarySongs} songs on {LibraryCores} cores", songs, "s", AtMost: 180, Note: Counted(songsCompiled)),
            ];
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>The shipped songs, copied in turn under new names until there are enough, with the instruments they play.</summary>
    private static string Library(string content, string folder)
    {
        string[] scores = [.. Directory.GetFiles(Path.Combine(content, "Music"), "*.score").Order(StringComparer.Ordinal)];
        Directory.CreateDirectory(Path.Combine(folder, "Music"));
        Directory.CreateDirectory(Path.Combine(folder, "Instruments"));
        foreach (string patch in Directory.GetFiles(Path.Combine(content, "Instruments")))
            File.Copy(patch, Path.Combine(folder, "Instruments", Path.GetFileName(patch)));
        for (int i = 0; i < LibrarySongs; i++)
        {
            string score = scores[i % scores.Length];
            File.Copy(score, Path.Combine(folder, "Music", $"sndLibrary{i}.score"));
            // A song may play voices of its own, kept in the patch file named like it, which must follow it to its new name.
            string ownPatches = Path.ChangeExtension(score, OwnPatches);
            if (File.Exists(ownPatches))
                File.Copy(ownPatches, Path.Combine(folder, "Music", $"sndLibrary{i}{OwnPatches}"));
        }

        return folder;
    }

    /// <summary>Runs the tool as the build does, and gives its seconds.</summary>
    private static string Counted(long compiled) => CompileCount.Note(compiled, "in the baker's process");

    /// <summary>The seconds a bake took, and the methods compiled in its process; -1 where it did not tell.</summary>
    private static (double Seconds, long Compiled) Bake(string sources, string output, int? cores = null)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Bakery).Assembly.Location, "bake", sources, output])
        {
            RedirectStandardOutput = true,
        };
        start.Environment[CompiledSwitch] = "1";
        if (cores is not null)
            start.Environment["DOTNET_PROCESSOR_COUNT"] = cores.ToString();

        var watch = Stopwatch.StartNew();
        using Process process = Process.Start(start)!;
        string said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double seconds = watch.Elapsed.TotalSeconds;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The bake of {sources} failed.");
        string? line = said.Split('\n').LastOrDefault(line => line.StartsWith(CompiledLine, StringComparison.Ordinal));
        return (seconds, line is not null && long.TryParse(line[CompiledLine.Length..].Trim(), out long compiled) ? compiled : -1);
    }

    private static int Differences(string first, string second)
    {
        string[] files = [.. Directory.GetFiles(first, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(first, path))];
        return files.Count(file => !File.Exists(Path.Combine(second, file))
            || !File.ReadAllBytes(Path.Combine(first, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(second, file))))
            + Math.Max(0, Directory.GetFiles(second, "*", SearchOption.AllDirectories).Length - files.Length);
    }

    private static string FindRepository(string folder) =>
        File.Exists(Path.Combine(folder, "Corvelle.slnx")) ? folder : FindRepository(Path.GetDirectoryName(folder)!);
}
