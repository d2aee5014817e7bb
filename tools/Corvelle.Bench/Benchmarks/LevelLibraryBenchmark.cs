/*
 * Builds a throwaway library of small level files in a temporary data folder, then times how long
 * opening it takes. One untimed open comes first to fill the preview cache, and the timed opens
 * that follow work from what it saved. Each open goes through static state of the loader and the
 * select screen, so the steps depend on their order.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Levels;

namespace Corvelle.Bench;

/// <summary>
/// Opening a large library whose levels are all in the preview cache: listing, reading the cache and ordering must not
/// parse a single level file.
/// </summary>
internal sealed class LevelLibraryBenchmark : IBenchmark
{
    private const int Levels = 2_000;

    public IEnumerable<Figure> Measure()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("corvelle-");
        CVPluginsUtils.DataPath = data.FullName;
        using var host = SteppedHost.Start();
        CVStartup.Setup();
        WriteLibrary(LevelValidation.CustomLevelsPath);
        // Left out of the timing and the count: the data folder is new, so this open has to parse
        // the files and save the cache that later opens read.
        Open();
        // The counter is running, so only the difference counts; it spans all the timed opens, and
        // one parse in any of them breaks the limit of 0.
        int parsedBefore = DesktopLevelLoader.ParsedLevelFiles;
        Measured open = Meter.Time(Open, runs: 5);
        int parsed = DesktopLevelLoader.ParsedLevelFiles - parsedBefore;
        int listed = scnCLS.levelsData.Count;
        data.Delete(recursive: true);

        return
        [
            new Figure($"Library of {Levels:#,0} cached levels: scan and order", open.Value, "ms", AtMost: 1000, Note: open.Note),
            new Figure($"Library of {Levels:#,0} cached levels: levels listed", listed, "", AtLeast: Levels, Note: open.Note),
            new Figure($"Library of {Levels:#,0} cached levels: level files parsed", parsed, "", AtMost: 0, Note: open.Note),
        ];
    }

    /// <summary>What the select screen does when it opens: read the cache, list the folder, prune, save and order.</summary>
    private static void Open()
    {
        DesktopLevelLoader.InitializeCacheLevelsDict();
        scnCLS.levelsData = [];
        DesktopLevelLoader.LoadLevelsPreviewFromPath(LevelValidation.CustomLevelsPath);
        DesktopLevelLoader.RemoveUnusedLevelsCacheFromDict();
        DesktopLevelLoader.SaveCacheLevelsDict();
        scnCLS.levelsData = scnCLS.OrderLevels(scnCLS.levelsData);
    }

    private static void WriteLibrary(string folder)
    {
        for (int i = 0; i < Levels; i++)
        {
            string level = Directory.CreateDirectory(Path.Join(folder, $"Level {i:0000}")).FullName;
            // 7919 shares no factor with 2,000, so every song title is distinct and out of folder
            // order: levels 0, 1 and 2 get songs 0, 1919 and 1838, which leaves the ordering real
            // work.
            File.WriteAllText(Path.Join(level, "main.cvlevel"), $$"""
                { "settings": { "version": 66, "song": "Song {{(i * 7919) % Levels}}", "artist": "Band {{i % 37}}", "author": "Me",
                  "canBePlayedOn": "OnePlayerOnly", "tags": "bench", "songNameHue": 0.5, "previewSongStartTime": 0,
                  "previewSongDuration": 10, "rankMaxMistakes": [20, 15, 10, 5] },
                  "rows": [], "decorations": [], "events": [], "conditionals": [] }
                """);
        }
    }
}
