/*
 * Makes a level's sound ready for the conductor, and plays it as a preview. Prepare runs during
 * loading: it asks CVEditorUtils where the sound is, loads a file if need be, and leaves an offset
 * record in the conductor's externalSoundData where one is needed. Clips from files also go into
 * the game's preparedAudioClips, which later calls check to avoid preparing a sound twice.
 */
using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Timing;

public partial class SoundData
{
    /// <summary>Looks for the sound, and notes in <see cref="externalClip"/> whether it is a file of the level.</summary>
    public bool IsExternalClip() => externalClip = SoundDataStruct.FromSoundData(this).IsExternalClip(itsASong);

    /// <summary>A routine for a level that is loading: loads the clip and gives the conductor its offset.</summary>
    public IEnumerable<Wait> Prepare()
    {
        if (scrConductor.conductedGame()?.preparedAudioClips is not { } preparedClips)
        {
            Log.Error("level is null");
            yield break;
        }

        if (!used || string.IsNullOrEmpty(filename))
            yield break;

        // Set even when nothing is left to load, since another SoundData may have prepared the
        // same clip and this one still needs its own flag.
        externalClip = preparedClips.ContainsKey(filename + GC.ExternalSoundSuffix);
        if (externalClip || preparedClips.ContainsKey(filename))
            yield break;

        switch (CVEditorUtils.FindClip(filename, itsASong))
        {
            case CVAudioLoadType.SuccessInternalClipLoaded:
                RegisterBuiltInClip();
                break;
            case CVAudioLoadType.SuccessExternalClipLoaded:
                // FindClip has only located the file, so the load must finish before
                // RegisterExternalClip looks for the clip in audioLib.
                yield return Wait.For(CVEditorUtils.AudioClipFromFilename(filename, itsASong));
                RegisterExternalClip(preparedClips);
                break;
            default:
                Log.Warning("Couldn't find file " + filename);
                break;
        }
    }

    /// <summary>The editor's preview, which the pop-up of sound settings can stop again.</summary>
    public void PlayImmediately(string mixerPath)
    {
        // Called for its effect on externalClip, which is refreshed before conductorFilename is
        // read.
        IsExternalClip();
        Voice? voice = scrConductor.PlayImmediately(
            conductorFilename, volumePercentage, CVUtils.GetMixerGroup(mixerPath), pitchPercentage, panPercentage,
            ignoreListenerPause: true);
        if (voice is not null)
            PlaySession.editor?.PreviewVoice(voice);
    }

    private void RegisterBuiltInClip()
    {
        // A sound in the table keeps the table's offset; the level's own offset is used only for a
        // name it lacks.
        if (CVSongOffsets.instance.Get(conductorFilename).dummy)
            conductor.externalSoundData.TryAdd(conductorFilename, new SongOffset { offset = offsetInSeconds, isInternal = true });
    }

    private void RegisterExternalClip(Dictionary<string, SoundClip> preparedClips)
    {
        externalClip = true;
        if (!AudioManager.Instance.audioLib.TryGetValue(conductorFilename, out SoundClip? clip))
        {
            Log.Warning("Trying to find sound in library but was not found! " + conductorFilename);
            return;
        }

        // An earlier clip is kept, but an earlier offset record is replaced.
        preparedClips.TryAdd(conductorFilename, clip);
        conductor.externalSoundData[conductorFilename] = new SongOffset { offset = offsetInSeconds };
    }
}
