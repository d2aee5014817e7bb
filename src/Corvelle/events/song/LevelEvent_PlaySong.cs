/*
 * Holds the song and tempo of a song start, and brings entries from older level files up to date
 * as they are decoded. Decode moves legacy sound keys first, lets the base class fill the
 * properties, then rescales the volume through UpgradedVolume.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

/// <summary>Starts a song and sets its tempo.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, sortOffset: -9, usesBeat: false)]
public sealed partial class LevelEvent_PlaySong : LevelEvent_Base
{
    [JsonProperty, SoundDataInfo(itsASong: true), Sound(playSoundOnEdit: false, updateTimeline: true)]
    public SoundDataStruct song { get; set; } = new(CVEditorConstants.DefaultPlaySongFilename);

    [JsonProperty("bpm"), FloatInfo(min: 1), BPMCalculator]
    public float beatsPerMinute { get; set; } = 100;

    [JsonProperty, DontShow]
    public bool loop { get; set; }

    public override void Decode(LevelEntry dict)
    {
        // This edits the entry itself, so it must come before base.Decode reads it.
        SoundDataStruct.MigrateLegacySound(dict, nameof(song), oldKeyPrefix: "");
        base.Decode(dict);
        song = song.WithNewVolume(UpgradedVolume());
    }

    public override string GetTooltipText() => $"{song.filename}\n{beatsPerMinute} BPM\n{song.GetTooltip()}";

    /// <summary>The song's volume on today's scale. Each change of the scale builds on the one before.</summary>
    private int UpgradedVolume()
    {
        // The steps add up: a volume of 70 from version 4 becomes 100, then 110, and for a song
        // with an audio file extension (110 - 40) / 0.88, rounded to 80.
        int volume = song.volume;
        if (fileVersion <= 4)
        {
            Log.Info("increasing volume value because version is < r5.");
            volume += 30;
        }
        if (fileVersion <= 12)
        {
            Log.Info("increasing volume again because version is < r9a.");
            volume += 10;
        }
        if (fileVersion <= 41 && song.filename?.HasAudioFileExtension() == true)
        {
            Log.Info("adjusting external file volumes because PlaySong volume formula changed");
            volume = MathEx.RoundToInt((volume - 40) / 0.88f);
        }
        return volume;
    }
}
