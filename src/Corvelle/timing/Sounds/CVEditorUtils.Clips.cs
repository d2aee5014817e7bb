/*
 * Turns a sound name from a level into a clip. FindClip says only which kind of sound the name
 * leads to, while AudioClipFromFilename is a routine that delivers the clip itself. Both try
 * FindSoundFile and then FindBuiltInClip, so they agree on the source. A name with an audio
 * extension means a file of the level, or a resource under the level's folder path when the level
 * is built in; a name without one goes through the table of built-in sounds.
 */
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Levels;

public static partial class CVEditorUtils
{
    /// <summary>
    /// Without a conducted game the level's source is not asked, and the answer is false.
    /// </summary>
    private static bool IsPlayingBuiltInLevel =>
        scrConductor.conductedGame() is not null && PlayedLevel.source is LevelSource.InternalPath or LevelSource.CutscenesPath;

    /// <summary>Says where a sound of a level is. A built-in one is loaded on the way; a file is not.</summary>
    public static CVAudioLoadType FindClip(
        string? filename, bool itsASong, bool suppressWarning = false, string? subFolder = null)
    {
        if (FindSoundFile(filename, subFolder) is not null)
            return CVAudioLoadType.SuccessExternalClipLoaded;
        if (FindBuiltInClip(filename, itsASong, subFolder) is not null)
            return CVAudioLoadType.SuccessInternalClipLoaded;

        if (!suppressWarning)
            Log.Warning("CVEditorUtils - Audio not found: " + filename);
        return CVAudioLoadType.ErrorFileNotFound;
    }

    /// <summary>A routine that loads a sound of a level and gives a <see cref="CVAudioLoadResult"/>.</summary>
    /// <param name="suppressWarning">For a sound that does not exist, gives neither a warning nor a result.</param>
    public static IEnumerable<Wait> AudioClipFromFilename(
        string? filename, bool itsASong, bool suppressWarning = false, string? subFolder = null)
    {
        if (FindSoundFile(filename, subFolder) is { } path)
        {
            yield return Wait.For(AudioManager.Instance.FindOrLoadAudioClipExternal(path));
        }
        else if (FindBuiltInClip(filename, itsASong, subFolder) is { } clip)
        {
            yield return Wait.Return(new CVAudioLoadResult(CVAudioLoadType.SuccessInternalClipLoaded, clip));
        }
        else if (!suppressWarning)
        {
            Log.Warning("AudioClip doesn't exist: " + filename);
            yield return Wait.Return(new CVAudioLoadResult(CVAudioLoadType.ErrorFileNotFound));
        }
    }

    /// <summary>
    /// Path.Join passes over a null subFolder, so the name is then sought directly in the level's
    /// folder.
    /// </summary>
    private static string? FindSoundFile(string? filename, string? subFolder) =>
        filename is not null && filename.HasAudioFileExtension() && !IsPlayingBuiltInLevel
            ? ConfinedPath.FindFile(GetCurrentLevelFolderPath(), Path.Join(subFolder, filename))
            : null;

    private static SoundClip? FindBuiltInClip(string? filename, bool itsASong, string? subFolder)
    {
        if (string.IsNullOrEmpty(filename))
            return null;

        if (filename.HasAudioFileExtension())
        {
            // The library is asked without the extension: kick.ogg in the subfolder sfx is sought
            // as sfx/kick below the level's folder.
            string? bareName = Path.ChangeExtension(filename, null);
            return IsPlayingBuiltInLevel
                ? AudioManager.Instance.FindOrLoadAudioClip(Path.Join(GetCurrentLevelFolderPath(), subFolder, bareName))
                : null;
        }

        string name = itsASong ? filename : CVEditorConstants.InternalSoundPrefix + filename;
        // Get does not return null: for an unknown name it gives a record with an empty folder, so
        // the path tried is a slash and the name.
        return AudioManager.Instance.FindOrLoadAudioClip(CVSongOffsets.instance.Get(name).fullPath);
    }
}
