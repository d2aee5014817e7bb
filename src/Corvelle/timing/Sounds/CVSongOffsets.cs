using System.Globalization;
using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>The table of the built-in sounds and songs: where each lives, how loud it is, its lead-in and its loop.</summary>
public class CVSongOffsets
{
    /// <summary>Where a developer keeps recordings that are to be entered in the table, below a data folder.</summary>
    public const string AudioPath = "/TrueAssets/Audio/Resources/";

    public const string InternalLevelsPath = "/Resources/InternalLevels/";

    private const string CsvHeader = "Filename, Offset, Volume";
    private const string CsvFileName = "ExportedSongOffsets.csv";

    public float GlobalSongVolumeDebug = 1;
    public float GlobalBeatsoundVolumeDebug = 1;
    public float GlobalNonBeatSoundVolumeDebug = 1;
    public float GlobalHandPopSoundVolumeDebug = 1;

    /// <summary>The table as it is stored.</summary>
    public List<SongOffset> misc = [];

    /// <summary>The names that were asked for in vain.</summary>
    public readonly HashSet<string> alreadyWarnedUser = [];

    private readonly Dictionary<string, SongOffset> data = [];
    private bool hasSetup;

    public static CVSongOffsets instance => field ??= Load();

    /// <summary>Indexes <see cref="misc"/>, once. Of two entries with one name the first counts.</summary>
    public void Setup()
    {
        if (hasSetup)
            return;

        hasSetup = true;
        foreach (SongOffset entry in misc)
            data.TryAdd(entry.name, entry);
    }

    /// <summary>The entry of a name, or a neutral one marked <see cref="SongOffset.dummy"/>.</summary>
    public SongOffset Get(string name)
    {
        Setup();
        if (name.EndsWith(".ogg", StringComparison.Ordinal))
            name = name.Replace(".ogg", "", StringComparison.Ordinal);
        if (data.TryGetValue(name, out SongOffset? entry))
            return entry;

        alreadyWarnedUser.Add(name);
        return new SongOffset { name = name, dummy = true };
    }

    /// <summary>For developers: enters the audio files below a data folder, and corrects the folders of known ones.</summary>
    public void UpdateData(string dataFolder)
    {
        Setup();
        string root = dataFolder + AudioPath;
        IEnumerable<string> files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories);
        foreach (string file in files.Where(CVUtils.HasAudioFileExtension).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            if (!data.TryGetValue(name, out SongOffset? entry))
            {
                Log.Info("Added: " + name);
                misc.Add(data[name] = entry = new SongOffset { name = name });
            }

            entry.folder = Path.GetDirectoryName(Path.GetRelativePath(root, file))!.Replace('\\', '/');
        }
    }

    /// <summary>For developers: writes the offsets and volumes to a file in a data folder, for a spreadsheet.</summary>
    public void ExportToCSV(string dataFolder)
    {
        IEnumerable<string> lines =
            misc.Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.name}, {entry.offset}, {entry.volume}\n"));
        CVFile.WriteAllText(Path.Combine(dataFolder, CsvFileName), $"{CsvHeader}\n{string.Concat(lines)}");
    }

    /// <summary>For developers: takes offsets and volumes from such a file. Throws at the first line that is malformed.</summary>
    public void ImportFromCSV(string csvText)
    {
        Setup();
        foreach (string line in csvText.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (line.Split(',') is not [var file, var offset, var volume, ..])
                throw new FormatException($"The line \"{line}\" does not have three fields.");

            string name = file.Contains('.') ? file[..file.LastIndexOf('.')] : file;
            if (name == "Filename")
                Log.Info("skipping header");
            else
                Import(name, ParseField(offset, blank: 0), ParseField(volume, blank: 1));
        }
    }

    private static float ParseField(string text, float blank) =>
        string.IsNullOrWhiteSpace(text) ? blank : float.Parse(text, CultureInfo.InvariantCulture);

    private static CVSongOffsets Load()
    {
        var table = TableRow.Load(nameof(CVSongOffsets));
        return new CVSongOffsets
        {
            GlobalSongVolumeDebug = table.Number(nameof(GlobalSongVolumeDebug), 1),
            GlobalBeatsoundVolumeDebug = table.Number(nameof(GlobalBeatsoundVolumeDebug), 1),
            GlobalNonBeatSoundVolumeDebug = table.Number(nameof(GlobalNonBeatSoundVolumeDebug), 1),
            GlobalHandPopSoundVolumeDebug = table.Number(nameof(GlobalHandPopSoundVolumeDebug), 1),
            misc = [.. table.Rows(nameof(misc)).Select(ReadEntry)],
        };
    }

    private static SongOffset ReadEntry(TableRow row) => new()
    {
        name = row.Text(nameof(SongOffset.name)),
        offset = row.Number(nameof(SongOffset.offset)),
        volume = row.Number(nameof(SongOffset.volume), 1),
        numberOfBeatsFromSongStart = (int)row.Number(nameof(SongOffset.numberOfBeatsFromSongStart)),
        prebarBeats = (int)row.Number(nameof(SongOffset.prebarBeats)),
        loopDestination = row.Text(nameof(SongOffset.loopDestination)),
        folder = row.Text(nameof(SongOffset.folder)),
    };

    private void Import(string name, float offset, float volume)
    {
        if (data.TryGetValue(name, out SongOffset? entry))
            (entry.offset, entry.volume) = (offset, volume);
        else
            Log.Warning("Not Found: " + name);
    }
}
