using System.Globalization;
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

// What the chooser stores, how it previews the sound, and how it tells whether the sound loads.
public sealed partial class PropertyControl_SoundInput
{
    private const double MillisecondsPerSecond = 1000;

    /// <summary>Takes the name from the list or the field and the values from the pop-up into <see cref="soundData"/>.</summary>
    public void Save()
    {
        EnableControls(!UseFilename);
        string stored = soundData.filename ?? "";
        if (IsInCustom && dropdownValues.Contains(stored))
        {
            // A built-in sound just switched to the field is written as its full clip name, which names the same sound.
            filenameInputField.SetValue(CVEditorConstants.InternalSoundPrefix + stored);
        }

        string filename = UseFilename ? filenameInputField.Text
            : dropdownValues.Count > 0 ? dropdownValues[Math.Clamp(optionsDropdown.Value, 0, dropdownValues.Count - 1)]
            : stored;
        if (popup is not { } shown)
        {
            soundData = (soundData with { filename = filename }).Validated();
            return;
        }

        int offset = ParsedOr(shown.audioOffsetInputField.Text, soundData.offset);
        int volume = InspectorPanel.GetNewValue(soundData.volume, shown.volumeInputField, shown.volumeSlider);
        int pitch = InspectorPanel.GetNewValue(soundData.pitch, shown.pitchInputField, shown.pitchSlider);
        int pan = InspectorPanel.GetNewValue(soundData.pan, shown.panInputField, shown.panSlider);
        soundData = new SoundDataStruct(filename, volume, pitch, pan, offset).Validated();
        // A number typed past its range is stored within it, and the pop-up shows what was stored.
        if (shown.soundInput == this)
            shown.UpdateData(this);
    }

    /// <summary>Plays the sound as the pop-up sets it, when the property asks for a preview of its edits.</summary>
    public void PlaySoundOnEdit()
    {
        if (!Node.IsActive || !attribute.playSoundOnEdit || string.IsNullOrEmpty(soundData.filename))
            return;

        SoundDataStruct preview = soundData;
        if (popup is { } shown)
        {
            preview = new SoundDataStruct(
                soundData.filename,
                ParsedOr(shown.volumeInputField.Text, soundData.volume),
                ParsedOr(shown.pitchInputField.Text, soundData.pitch),
                ParsedOr(shown.panInputField.Text, soundData.pan),
                ParsedOr(shown.audioOffsetInputField.Text, soundData.offset));
        }

        // A name from the field is a whole clip name or a file; a name from the list is a built-in sound without "snd".
        preview.Validated().ToSoundData(isASong: UseFilename).PlayImmediately(mixerPath);
    }

    /// <summary>
    /// Loads the saved sound and shows on the pop-up how that went. A song file the user has just chosen also gets the
    /// time of its first sound as its offset, which the event then stores.
    /// </summary>
    public IEnumerable<Wait> CheckFileStatus(string? filename, LevelEvent_Base levelEvent)
    {
        // The load may outlast this save: by its end the chooser can hold another event's sound, which must not be stored.
        SoundDataStruct saved = soundData;
        Routine load = StartRoutine(CVEditorUtils.AudioClipFromFilename(filename, itsASong));
        yield return Wait.For(load);
        var result = load.Result as CVAudioLoadResult? ?? new CVAudioLoadResult(CVAudioLoadType.ErrorFileNotFound);
        if (attribute.updateTimeline)
            timeline?.UpdateUI(updateControls: false);

        popup?.SetMessage(CVString.GetEnumValue(result.type));
        popup?.ToggleOffset(soundData.IsExternalClip(itsASong));
        if (result is { type: CVAudioLoadType.SuccessExternalClipLoaded, clip: { } clip }
            && itsASong && songWasJustSelected && !GC.levelEditor_streamMP3Loading
            && LeadingSilenceMilliseconds(clip) is { } offset)
        {
            SoundDataStruct measured = saved.WithNewOffset(offset);
            propertyControl.SetEventValue(levelEvent, measured);
            if (soundData == saved)
            {
                soundData = measured;
                if (currentSoundInput == this)
                    popup?.UpdateData(this);
            }

            editor?.RequestUnsavedIndicatorCheck();
        }

        songWasJustSelected = false;
    }

    /// <summary>
    /// The time of the clip's first sound on its first channel, in whole milliseconds (0 for a silent clip); none for a
    /// streamed clip, whose samples cannot be read, or for a silence too long to be an offset.
    /// </summary>
    public static int? LeadingSilenceMilliseconds(SoundClip clip)
    {
        if (clip.IsStreamed || clip.Channels <= 0 || clip.SampleRate <= 0)
            return null;

        int firstFrame = 0;
        for (int frame = 0; frame < clip.Frames; frame++)
        {
            if (clip.SampleAt(frame * clip.Channels) != 0)
            {
                firstFrame = frame;
                break;
            }
        }

        double milliseconds = Math.Round(firstFrame * MillisecondsPerSecond / clip.SampleRate, MidpointRounding.ToEven);
        return milliseconds <= short.MaxValue ? (int)milliseconds : null;
    }

    private static int ParsedOr(string text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : fallback;
}
