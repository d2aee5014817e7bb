using System.Globalization;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Editor;

// Putting a level's files into one folder for a package, and pointing its sounds at a file of another name.
public partial class CVPublishPopup
{

    /// <summary>
    /// Copies the level's files (not level files themselves) from its folder into the target folder; files of a
    /// sub-folder land directly in the target. A file of that name already there is kept and not counted. Stops with a
    /// dialog at a missing required file or a name that cannot be written everywhere, giving null; files copied before
    /// the stop stay.
    /// </summary>
    /// <summary>Where each packed name of the package being made was copied from.</summary>
    private readonly Dictionary<string, string> packedFrom = [];

    /// <summary>The names of the last files copied that came from a sub-folder, each with the name it has in the package.</summary>
    private readonly Dictionary<string, string> flattened = new(StringComparer.Ordinal);

    public List<string>? CloneFiles(string[] filesToPublish, List<string> optionalFiles, string levelDirectory, string targetDirectory,
        bool isForSeparate2PLevel, ref CVLevelData? separate2PLevelData)
    {
        List<string> copied = [];
        flattened.Clear();
        foreach (string name in filesToPublish.Where(name => !IsLevelFile(name)))
        {
            // A name that reaches outside the level's folder is refused like any other name that cannot be used.
            string? path = ConfinedPath.Resolve(levelDirectory, name);
            Log.Info(path ?? name);
            if (path is null)
            {
                ShowFileNameInvalidDialog(name);
                return null;
            }

            if (!CVFile.Exists(path))
            {
                if (optionalFiles.Contains(name))
                {
                    Log.Info("Didn't find optional file: " + path);
                    continue;
                }

                ShowFileNotFoundDialog(name, isForSeparate2PLevel);
                Log.Info("File missing: " + path);
                return null;
            }

            string targetName = TargetNameOf(name, levelDirectory);
            if (FileNameProblem(targetName) is { } problem)
            {
                Log.Info(problem);
                ShowFileNameInvalidDialog(name);
                return null;
            }

            // The package is flat, so two files of one name from different folders cannot both go in it.
            string source = Path.GetFullPath(path);
            if (packedFrom.TryGetValue(targetName, out string? earlier) && earlier != source)
            {
                Log.Info("Two files would be packed as " + targetName + ": " + earlier + " and " + source);
                ShowFileNameInvalidDialog(name);
                return null;
            }

            packedFrom[targetName] = source;
            if (targetName != name)
                flattened[name] = targetName;
            if (ConfinedPath.Resolve(targetDirectory, targetName) is { } target && !CVFile.Exists(target))
            {
                File.Copy(path, target, overwrite: false);
                copied.Add(target);
            }
        }

        return copied;
    }

    private static bool IsLevelFile(string name) =>
        Path.GetExtension(name).TrimStart('.').Equals(GC.LevelFileExtension, StringComparison.OrdinalIgnoreCase);

    /// <summary>A file of an existing sub-folder goes in the target folder under its own name.</summary>
    private static string TargetNameOf(string name, string levelDirectory)
    {
        int separator = name.LastIndexOfAny(['/', Path.DirectorySeparatorChar]);
        return separator >= 0 && ConfinedPath.Resolve(levelDirectory, name[..separator]) is { } folder && Directory.Exists(folder)
            ? name[(separator + 1)..]
            : name;
    }

    /// <summary>
    /// The package's copy of a level names the files that came from a sub-folder by the names they have in the flat
    /// package: its pictures, sounds, decorations, portraits, preview picture and the artist's permission.
    /// </summary>
    private static void PointAtPackedNames(CVLevelData level, IReadOnlyDictionary<string, string> flattenedNames)
    {
        foreach ((string name, string packed) in flattenedNames)
        {
            RenameSounds(level.levelEvents, level.rows, name, packed);
            foreach (LevelEvent_Base levelEvent in level.levelEvents)
                RenamePictures(levelEvent, name, packed);
            foreach (LevelEvent_MakeSprite sprite in level.sprites.Where(sprite => sprite.filename == name))
                sprite.filename = packed;
            if (level.settings.previewImageName == name)
                level.settings.previewImageName = packed;
            if (level.settings.artistPermissionFileName == name)
                level.settings.artistPermissionFileName = packed;
            if (level.settings.previewSongName == name)
                level.settings.previewSongName = packed;
        }
    }

    private static void RenamePictures(LevelEvent_Base levelEvent, string name, string packed)
    {
        string[]? images = levelEvent switch
        {
            LevelEvent_SetBackgroundColor background => background.images,
            LevelEvent_SetForeground foreground => foreground.images,
            LevelEvent_MaskRoom mask => mask.images,
            _ => null,
        };
        for (int i = 0; i < images?.Length; i++)
        {
            if (images[i] == name)
                images[i] = packed;
        }

        if (levelEvent is LevelEvent_ShowDialogue dialogue)
            dialogue.text = RenamedPortraits(dialogue.text, name, packed);
    }

    /// <summary>A dialogue's lines that begin with that portrait begin with its packed name instead.</summary>
    private static string RenamedPortraits(string text, string name, string packed) =>
        string.Join('\n', text.Split('\n').Select(line =>
            line.IndexOf(':', StringComparison.Ordinal) is var colon and >= 0 && line[..colon].Trim() == name
                ? line[..colon].Replace(name, packed, StringComparison.Ordinal) + line[colon..]
                : line));

    /// <summary>Every sound of the document named exactly <paramref name="currentFilename"/> is named the other file, and so is its preview song.</summary>
    public CVLevelData ReplaceSongEventsFilename(string currentFilename, string newFileName, CVLevelData levelData)
    {
        RenameSounds(levelData.levelEvents, levelData.rows, currentFilename, newFileName);
        if (levelData.settings.previewSongName == currentFilename)
        {
            levelData.settings.previewSongName = newFileName;
        }

        return levelData;
    }

    /// <summary>The same in the level open in the editor; its settings are left alone.</summary>
    public void ReplaceSongEventsFilename(string currentFilename, string newFileName)
    {
        if (editor is { } open)
        {
            RenameSounds(open.eventControls.Select(block => block.levelEvent), open.rowsData, currentFilename, newFileName);

            // Any event may name the file: each is looked at again by the history and drawn again.
            foreach (LevelEventControl_Base block in open.eventControls)
            {
                block.UpdateUI();
            }
        }
    }

    private static void RenameSounds(IEnumerable<LevelEvent_Base> levelEvents, IEnumerable<LevelEvent_MakeRow> rows, string current,
        string renamed)
    {
        foreach (LevelEvent_MakeRow row in rows.Where(row => row.pulseSound.filename == current))
        {
            row.pulseSound.filename = renamed;
        }

        foreach (LevelEvent_Base levelEvent in levelEvents)
        {
            switch (levelEvent)
            {
                case LevelEvent_PlaySong song:
                    song.song = Renamed(song.song, current, renamed);
                    break;
                case LevelEvent_PlaySound sound:
                    sound.sound = Renamed(sound.sound, current, renamed);
                    break;
                case LevelEvent_SetBeatSound sound:
                    sound.sound = Renamed(sound.sound, current, renamed);
                    break;
                case LevelEvent_SetClapSounds claps:
                    claps.p1Sound = claps.p1Sound is { } p1 ? Renamed(p1, current, renamed) : null;
                    claps.p2Sound = claps.p2Sound is { } p2 ? Renamed(p2, current, renamed) : null;
                    claps.cpuSound = claps.cpuSound is { } cpu ? Renamed(cpu, current, renamed) : null;
                    break;
                case LevelEvent_SetCountingSound counting:
                    counting.sounds = [.. counting.sounds.Select(sound => Renamed(sound, current, renamed))];
                    break;
                case LevelEvent_SetGameSound game:
                    foreach (SoundData sound in game.sounds.Where(sound => sound.filename == current))
                    {
                        sound.filename = renamed;
                    }

                    break;
            }
        }
    }

    private static SoundDataStruct Renamed(SoundDataStruct sound, string current, string renamed) =>
        sound.filename == current ? sound with { filename = renamed } : sound;

    /// <summary>Says which file of the level, or of its separate two-player level, is missing.</summary>
    public void ShowFileNotFoundDialog(string filename, bool isSeparate2PLevelFile) =>
        ShowNotice(isSeparate2PLevelFile ? "editor.PublishLevel.separate2PMissingFile" : "editor.PublishLevel.missingFile", filename);

    private static void ShowFileNameInvalidDialog(string filename) => ShowNotice("editor.PublishLevel.fileNameInvalid", filename);

    private static void ShowNotice(string key, string filename)
    {
        if (editor?.dialog is not { } dialog)
            return;

        string text = CVString.Get(key).Replace("[filename]", filename, StringComparison.Ordinal);
        dialog.Show(text, [CVString.Get("editor.PublishLevel.dialogOK")], _ => dialog.Hide());
    }

    /// <summary>The first character below a space, written as the check reports it, or null.</summary>
    private static string? ControlCharacterProblem(string name)
    {
        int at = name.AsSpan().IndexOfAnyInRange('\0', (char)31);
        return at < 0
            ? null
            : string.Format(CultureInfo.InvariantCulture, "Invalid char: {0}, {1}", name[at], (int)name[at]);
    }
}
