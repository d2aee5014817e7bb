/*
 * Works out which files a level depends on and whether a file name can be used in a package.
 * GetFilesForLevel walks the events, rows, sprites and settings, and its helpers pass each name
 * they find to CheckFile, which filters it and drops repeats. Two lists travel through the
 * helpers: one of all names found, one of those that may be absent. CloneFiles takes both, copies
 * from the first and looks in the second when a file is missing, then asks FileNameProblem about
 * the name it will have in the target folder. No results are kept in fields between calls.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Editor;

/// <summary>
/// The files a level is made of: the level file and every sound, picture and custom character it names, relative to
/// its folder; and copying them into another folder.
/// </summary>
public partial class CVPublishPopup
{
    /// <summary>
    /// Counted in UTF-16 units of the string: a name of 250 passes, one of 251 is refused.
    /// </summary>
    private const int MaxFileNameLength = 250;
    private static readonly string[] CharacterPictureSuffixes = ["_outline.png", "_glow.png", "_freeze.png"];
    private static readonly string[] VoiceExtensions = [".wav", ".ogg"];

    /// <summary>Adds a name of a sound, picture or level once; anything else is left out.</summary>
    public static void CheckFile(List<string> list, string? name)
    {
        // The comparison is case-sensitive, so "Hit.wav" and "hit.wav" are both kept.
        if (string.IsNullOrEmpty(name) || list.Contains(name))
            return;

        if (name.HasAudioFileExtension() || name.HasImageFileExtension()
            || name.EndsWith("cvlevel", StringComparison.OrdinalIgnoreCase) || name.EndsWith("json", StringComparison.OrdinalIgnoreCase))
        {
            list.Add(name);
        }
    }

    /// <summary>
    /// The level file's own name first, then every file the level uses. Files that may be missing are also named in
    /// <paramref name="optionalFilesName"/>. Without level data the editor's open level is read.
    /// </summary>
    public static string[] GetFilesForLevel(string levelPath, List<string> optionalFilesName, CVLevelData? levelData = null)
    {
        scnEditor? editor = scnEditor.instance;
        List<string> files = [];
        CheckFile(files, Path.GetFileName(levelPath));
        // Each source falls back on its own: the given data, then the open editor, then nothing.
        // With neither, only the level file's own name can be returned.
        IEnumerable<LevelEvent_Base> events = levelData?.levelEvents ?? editor?.eventControls.Select(block => block.levelEvent) ?? [];
        List<LevelEvent_MakeRow> rows = levelData?.rows ?? editor?.rowsData ?? [];
        List<LevelEvent_MakeSprite> sprites = levelData?.sprites ?? editor?.spritesData ?? [];
        CVLevelSettings? settings = levelData?.settings ?? editor?.levelSettings;
        string levelFolder = Path.GetDirectoryName(levelPath) ?? "";
        foreach (LevelEvent_Base levelEvent in events)
        {
            AddFilesOf(levelEvent, files, optionalFilesName, levelFolder);
        }

        foreach (LevelEvent_MakeRow row in rows)
        {
            CheckFile(files, row.pulseSound.filename);
            if (row.character == Character.Custom && !string.IsNullOrEmpty(row.customCharacterName))
            {
                AddCustomCharacter(row.customCharacterName, files, optionalFilesName, levelFolder);
            }
        }

        // A sprite's name is either a picture or a custom character; for the latter the extension
        // is dropped, so "Bob.json" is looked up as "Bob".
        foreach (LevelEvent_MakeSprite sprite in sprites.Where(sprite => sprite.filename.Length > 0))
        {
            if (sprite.filename.HasImageFileExtension())
            {
                CheckFile(files, sprite.filename);
            }
            else
            {
                AddCustomCharacter(Path.GetFileNameWithoutExtension(sprite.filename), files, optionalFilesName, levelFolder);
            }
        }

        // The preview song is not collected from the settings here; Publish packs it through
        // PackPreviewSong.
        CheckFile(files, settings?.previewImageName);
        // The open editor's artist type decides even when level data is given, while the file name
        // comes from that data. Without any settings the test fails and nothing is added.
        if ((editor?.levelSettings ?? settings)?.specialArtistType is SpecialArtistType.None)
        {
            CheckFile(files, settings?.artistPermissionFileName);
        }

        return [.. files];
    }

    /// <summary>
    /// Event types without a case add nothing. A type added here also needs its case in
    /// RenameSounds or RenamePictures, or the packed level would still name a sub-folder's file by
    /// its old path.
    /// </summary>
    private static void AddFilesOf(LevelEvent_Base levelEvent, List<string> files, List<string> optional, string levelFolder)
    {
        switch (levelEvent)
        {
            case LevelEvent_SetBackgroundColor { images: var images }:
                images.ToList().ForEach(image => CheckFile(files, image));
                break;
            case LevelEvent_SetForeground { images: var images }:
                images.ToList().ForEach(image => CheckFile(files, image));
                break;
            case LevelEvent_MaskRoom { images: var images }:
                images.ToList().ForEach(image => CheckFile(files, image));
                break;
            case LevelEvent_PlaySong song:
                CheckFile(files, song.song.filename);
                break;
            case LevelEvent_PlaySound sound:
                CheckFile(files, sound.sound.filename);
                break;
            case LevelEvent_SetBeatSound sound:
                CheckFile(files, sound.sound.filename);
                break;
            case LevelEvent_SetClapSounds claps:
                // An unset clap sound gives null, which CheckFile drops.
                CheckFile(files, claps.p1Sound?.filename);
                CheckFile(files, claps.p2Sound?.filename);
                CheckFile(files, claps.cpuSound?.filename);
                break;
            case LevelEvent_SetGameSound game:
                game.sounds.ToList().ForEach(sound => CheckFile(files, sound.filename));
                break;
            case LevelEvent_SetCountingSound counting:
                counting.sounds.ToList().ForEach(sound => CheckFile(files, sound.filename));
                break;
            case LevelEvent_ChangeCharacter { customCharacter.Length: > 0 } change:
                AddCustomCharacter(change.customCharacter, files, optional, levelFolder);
                break;
            case LevelEvent_ShowDialogue dialogue:
                AddPortraits(dialogue.text, files);
                break;
        }
    }

    /// <summary>A dialogue's lines begin with their speaker's portrait; the first line without one ends the search.</summary>
    private static void AddPortraits(string text, List<string> files)
    {
        foreach (string line in text.Split('\n'))
        {
            int colon = line.IndexOf(':', StringComparison.Ordinal);
            // Only a missing colon ends the search. "Bob: hi" has no picture name and is passed
            // over, while "bob.png: hi" yields "bob.png".
            if (colon < 0)
                return;

            string portrait = line[..colon].Trim();
            if (portrait.HasImageFileExtension())
            {
                CheckFile(files, portrait);
            }
        }
    }

    /// <summary>A custom character's description, picture, extra pictures and voices, from its own folder when it has one.</summary>
    private static void AddCustomCharacter(string name, List<string> files, List<string> optional, string levelFolder)
    {
        // With a folder "Bob" beside the level, the names become "Bob", the separator and
        // "Bob.json"; without one, plain "Bob.json" in the level's folder.
        string prefix = levelFolder.Length > 0 && ConfinedPath.Resolve(levelFolder, name) is { } folder && Directory.Exists(folder)
            ? name + Path.DirectorySeparatorChar
            : "";
        // The description and main picture are not put in the optional list, so CloneFiles stops
        // if either is missing.
        CheckFile(files, prefix + name + ".json");
        CheckFile(files, prefix + name + ".png");
        foreach (string suffix in CharacterPictureSuffixes)
        {
            AddOptional(prefix + name + suffix, files, optional);
        }

        string subFolder = prefix.Length > 0 ? name : "";
        // One voice for the character itself and one per animation clip: "Bob" with a clip "happy"
        // gives "Bob" and "Bob_happy", each tried below with both extensions.
        IEnumerable<string> voices = [name, .. CVEditorUtils.AnimationClipNamesFromCustomCharacterName(name, subFolder).Select(clip => name + "_" + clip)];
        foreach (string voice in voices)
        {
            foreach (string extension in VoiceExtensions)
            {
                AddOptional(prefix + voice + extension, files, optional);
            }
        }
    }

    /// <summary>
    /// The name must go in both lists, because CloneFiles walks the first and consults the second
    /// only when the file is missing.
    /// </summary>
    private static void AddOptional(string name, List<string> files, List<string> optional)
    {
        CheckFile(files, name);
        CheckFile(optional, name);
    }

    /// <summary>Why a file name cannot be written on every system, or null when it can.</summary>
    public static string? FileNameProblem(string name)
    {
        // The text gives the length and the outcome of the two other tests: "..." gives "3, True,
        // True" and an empty name "0, False, True".
        if (name.Length > MaxFileNameLength || name.StartsWith('.') || name.Trim(' ', '.').Length == 0)
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}, {1}, {2}", name.Length, name.StartsWith('.'),
                name.Trim(' ', '.').Length == 0);

        if (ControlCharacterProblem(name) is { } control)
            return control;

        if (LevelValidation.InvalidFileNameChars.FirstOrDefault(name.Contains) is { } reserved)
            return "Invalid filename: " + name + " contains \"" + reserved + "\"";

        // The whole name is compared, ignoring case. This is the last test, so null here means
        // that the name passed them all.
        return LevelValidation.InvalidFileNames.FirstOrDefault(device => name.Equals(device, StringComparison.OrdinalIgnoreCase)) is { } device
            ? "Invalid filename: " + name + " == " + device
            : null;
    }
}
