/*
 * Carries out the sound events while a level plays. For played, pulse and custom counting sounds,
 * Prepare turns the settings into SoundData and waits for it to load, and Run then uses the
 * result, so preparation has to finish first. A played sound is scheduled on the audio clock or,
 * by a tag, started at once; the row events hand their sounds to the row. The heart events need no
 * loading and just write to the level.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.Events;

// Sounds outside the beats. All but the played sound act at once at the pre-bar of their bar.
internal static class SoundEvents
{
    /// <summary>After preparation a sound is played by the name the conductor knows it under; "None" stays silent.</summary>
    public static void UseConductorName(SoundData sound)
    {
        // The name is kept only for a built-in "None"; an external clip is renamed even if it is
        // called that.
        if (sound.externalClip || sound.filename != "None")
            sound.filename = sound.conductorFilename;
    }
}

public sealed partial class LevelEvent_PlaySound
{
    // Made as the event is prepared for play: a long level's events, most never prepared in the editor, hold none.
    private SoundData? preparedSound;

    /// <summary>
    /// Reading this before Prepare makes and keeps an empty SoundData instead of giving null.
    /// </summary>
    private SoundData soundData { get => preparedSound ??= new(); set => preparedSound = value; }

    public override bool hasTaggedSpecialMethod => true;

    /// <summary>A sound that follows the music keeps to the level's speed; the others keep their pitch.</summary>
    public float levelSpeed => customSoundType == CustomSoundType.MusicSound ? CVTime.speed : 1;

    /// <summary>
    /// The cue mixer is also the fallback for a type not listed.
    /// </summary>
    public static string GetMixerPath(CustomSoundType type) => type switch
    {
        CustomSoundType.MusicSound => MixerPath.CustomMusicSound,
        CustomSoundType.BeatSound => MixerPath.CustomBeatSound,
        CustomSoundType.HitSound => MixerPath.CustomHitSound,
        CustomSoundType.OtherSound => MixerPath.CustomOtherSound,
        _ => MixerPath.CustomCueSound,
    };

    public override IEnumerable<Wait> Prepare()
    {
        soundData = sound.ToSoundData(isASong: isCustom);
        // The wait comes before prepared is set, so the flag is not raised while the sound is
        // still loading.
        yield return Wait.For(soundData.Prepare());
        prepared = true;
    }

    public override void Run() => RunOnBeat(ScheduleOnBeat);

    /// <summary>Run by a tag, the sound is heard at once.</summary>
    public override void TaggedActionVariant()
    {
        if (level.MayStartSound())
            AudioManager.LetGo(scrConductor.PlayImmediately(
                soundData.conductorFilename, sound.volumePercentage, Group, Pitch, sound.panPercentage));
    }

    private void ScheduleOnBeat()
    {
        // Beats count from 1 and BeatToTime from 0, so a sound on beat 1 asks for the time of 0.
        if (level.MayStartSound())
            AudioManager.LetGo(conductor.PlayBeat(
                soundData.conductorFilename, conductor.BeatToTime(beat - 1), sound.volumePercentage, Group, Pitch, Pitch,
                sound.panPercentage));
    }

    public override string GetTooltipText() => sound.LocalizedName(itsASong: false) + "\n" + sound.GetTooltip();

    /// <summary>
    /// At a level speed of 1.5 a MusicSound gets 1.5 times its own pitch; other types get their own
    /// pitch unchanged.
    /// </summary>
    private float Pitch => sound.pitchPercentage * levelSpeed;

    private MixerGroup? Group => CVUtils.GetMixerGroup(GetMixerPath(customSoundType));
}

public sealed partial class LevelEvent_SetBeatSound
{
    // Made as the event is prepared, as a played sound's is.
    private SoundData? preparedSound;

    private SoundData soundData { get => preparedSound ??= new(); set => preparedSound = value; }

    public override IEnumerable<Wait> Prepare()
    {
        soundData = sound.ToSoundData(isASong: false);
        yield return Wait.For(soundData.Prepare());
        // Renames only after the wait, and before Run hands the same object to the row.
        SoundEvents.UseConductorName(soundData);
        prepared = true;
    }

    /// <summary>Rows that mimic this one keep their own sound.</summary>
    public override void Run() => game.rows[row].SetPulseSounds(soundData);

    public override string GetTooltipText() =>
        RowEvents.Tooltip(row, sound.LocalizedName(itsASong: false), sound.GetTooltip());
}

public sealed partial class LevelEvent_SetCountingSound
{
    /// <summary>
    /// The number of counting sounds a oneshot row has room for; other rows use Row.FullLength.
    /// </summary>
    private const int OneshotCounts = 10;

    /// <summary>
    /// Filled by Prepare for the Custom voice alone, and empty otherwise.
    /// </summary>
    private SoundData[] soundsData = [];

    public override IEnumerable<Wait> Prepare()
    {
        if (voiceSource == CountingVoiceSource.Custom)
        {
            soundsData = new SoundData[sounds.Length];
            for (int i = 0; i < sounds.Length; i++)
            {
                // Works the event's volume into each sound: 80 at an event volume of 50 gives 40.
                // Run therefore passes no volume for the Custom voice.
                SoundDataStruct entry = sounds[i].WithNewVolume(sounds[i].volume * volume / 100).Validated();
                soundsData[i] = entry.ToSoundData(isASong: false);
                yield return Wait.For(soundsData[i].Prepare());
                SoundEvents.UseConductorName(soundsData[i]);
            }
        }

        prepared = true;
    }

    /// <summary>
    /// A disabled event still sets the row's voice and offset; only the enabled flag differs.
    /// </summary>
    public override void Run()
    {
        Row target = game.rows[row];
        target.rowCountingVoiceEnabled = enabled;
        // Changes the event itself, and must come before voiceSource is passed to
        // SetCountingSounds below.
        if (target.rowType == RowType.Oneshot && voiceSource == CountingVoiceSource.QuibCount)
            voiceSource = CountingVoiceSource.QuibCountEnglish;

        target.rowCountingVoiceSubdivOffset = subdivOffset;
        if (voiceSource == CountingVoiceSource.Custom)
        {
            // The row gets an array of its own, but its elements are the SoundData objects
            // prepared here.
            target.countingSounds = [.. soundsData];
            return;
        }

        // The array gets its length from the row's type before SetCountingSounds is called.
        target.countingSounds = new SoundData?[target.rowType == RowType.Oneshot ? OneshotCounts : Row.FullLength];
        target.SetCountingSounds(voiceSource, volume / 100f);
    }

    public override string GetTooltipText() => RowEvents.Tooltip(
        row, enabled ? CVString.GetEnumValue(ShownVoice()) : CVString.Get("editor.SetCountingSound.off"), volume + "%");

    /// <summary>
    /// Makes the same swap as Run, but without changing the event, so the tooltip names the voice
    /// that will be heard. With no editor or no such row it gives voiceSource as it stands.
    /// </summary>
    private CountingVoiceSource ShownVoice() =>
        voiceSource == CountingVoiceSource.QuibCount && RowEvents.Label(row) is not null
        && PlaySession.editor?.rowsData.ElementAtOrDefault(row)?.rowType == RowType.Oneshot
            ? CountingVoiceSource.QuibCountEnglish
            : voiceSource;
}

public sealed partial class LevelEvent_SetHeartExplodeVolume
{
    public override void Run() => level.heartExplodeMultiplier = volume * 0.01f;

    public override string GetTooltipText() => volume + "%";
}

public sealed partial class LevelEvent_SetHeartExplodeInterval
{
    /// <summary>
    /// Sets type and interval in one step, so the level does not keep an interval from an earlier
    /// event.
    /// </summary>
    public override void Run() => (level.heartExplodeType, level.crotchetsToExplode) = (intervalType, interval);

    public override string GetTooltipText() => CVString.GetEnumValue(intervalType) + ": " + interval;
}
