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

    public IEnumerable<Figure> Measure()
    {
        string repository = FindRepository(AppContext.BaseDirectory);
        string content = Path.Combine(repository, "content");
        DirectoryInfo scratch = Directory.CreateTempSubdirectory("corvelle-bake-");
        try
        {
            string first = Path.Combine(scratch.FullName, "first"), second = Path.Combine(scratch.FullName, "second");
            double full = Bake(content, first);
            double unchanged = Bake(content, first);
            Bake(content, second);
            int differing = Differences(first, second);

            string library = Library(content, Path.Combine(scratch.FullName, "library"));
            double songs = Bake(library, Path.Combine(scratch.FullName, "library-baked"), LibraryCores);

            return
            [
                new Figure("Bake of the game's content: everything", full, "s"),
                new Figure("Bake of the game's content: nothing changed", unchanged, "s", AtMost: 2),
                new Figure("Bake of the game's content: files that differ between two bakes", differing, "", AtMost: 0),
                new Figure($"Bake of {LibrarySongs} songs on {LibraryCores} cores", songs, "s", AtMost: 180),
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
    private static double Bake(string sources, string output, int? cores = null)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Bakery).Assembly.Location, "bake", sources, output])
        {
            RedirectStandardOutput = true,
        };
        if (cores is not null)
            start.Environment["DOTNET_PROCESSOR_COUNT"] = cores.ToString();

        var watch = Stopwatch.StartNew();
        using Process process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The bake of {sources} failed.");
        return watch.Elapsed.TotalSeconds;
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
