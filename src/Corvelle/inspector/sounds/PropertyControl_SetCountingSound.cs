/*
 * Edits an event's array of sounds one entry at a time through a single shared chooser. UpdateUI
 * copies the array in, refills it with defaults when its length does not fit the row's kind, and
 * lets UpdateControlsUI load the chosen count into soundInput. Save takes the opposite path, from
 * soundInput into the list and then the event. The row's kind decides lengths and voices, so
 * SetRowData has to run before UpdateUI. Between a click on a count and PlaySoundOnEdit, the
 * toggle group is already ahead of selectedSoundIndex.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

/// <summary>
/// The level's own counting voice: one sound for each count of the row, seven on a classic row and ten on a one-shot row.
/// A numbered toggle picks the count; the sound chooser edits that count's sound, offering every voice's clip for it.
/// </summary>
public class PropertyControl_SetCountingSound : PropertyControl
{
    public const int ClassicCounts = 7, OneshotCounts = 10;

    private const float ToggleWidth = 14, ToggleGap = 1;

    public ToggleGroup soundToggle = null!;
    public PropertyControl_SoundInput soundInput = null!;
    public LevelEvent_MakeRow? rowData;
    /// <summary>
    /// Entry i belongs to count i + 1. The list is a working copy; the event changes only when Save
    /// writes it back.
    /// </summary>
    public List<SoundDataStruct> sounds = [];
    /// <summary>
    /// Zero-based index of the count whose sound soundInput holds. Save writes to this entry, not
    /// to the active toggle's, so a click can still store the count being left.
    /// </summary>
    public int selectedSoundIndex;
    public List<string> options = [];
    public List<string> localizedOptions = [];
    public IReadOnlyList<CountingVoiceSource> currentVoiceSources = [];

    public override RectNode controlObject => soundInput.rect;

    /// <summary>
    /// Without an editor, rows or row data this is false, so the control falls back to the classic
    /// counts and voices.
    /// </summary>
    public bool CurrentRowIsOneshot => (editor?.rowsData.Count ?? 0) > 0 && rowData is { rowType: RowType.Oneshot };

    public int HighestCountForRow => CurrentRowIsOneshot ? OneshotCounts : ClassicCounts;

    protected override void BuildTemplate()
    {
        RectNode counts = new RectNode("counts", rect).Place(Anchor.UpperLeft, 0, 0, rect.Width, ControlAttribute.LineHeight);
        soundToggle = counts.Add(new ToggleGroup());
        // Toggles for the longer kind are built once; a classic row later hides the last three.
        for (int i = 0; i < OneshotCounts; i++)
        {
            PropertyControl_Toggle count = PropertyControl_Toggle.Create(soundToggle, (i + 1).ToString(CultureInfo.InvariantCulture), (i + 1).ToString(CultureInfo.InvariantCulture));
            count.rect.Place(Anchor.UpperLeft, i * (ToggleWidth + ToggleGap), 0, ToggleWidth, ControlAttribute.LineHeight);
        }

        soundInput = PropertyControl_SoundInput.Create(rect, propertyInfo.name, rect.Width);
        soundInput.rect.AnchoredY = -(ControlAttribute.LineHeight + 2);
        parentProperty.controlContainer.Height = 2 * ControlAttribute.LineHeight + 2;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        foreach (Toggle toggle in InspectorPanel.ChildToggles(soundToggle))
        {
            toggle.Node.GetOrAdd<ClickEvent>().PointerClick = () =>
            {
                // Save returns early unless this chooser is the current one, so this has to come
                // before onChange.
                PropertyControl_SoundInput.currentSoundInput = soundInput;
                // Refills the pop-up from the sound still held, so that a save reads this sound's
                // volume, pitch and pan and not another chooser's.
                soundInput.HideAndUpdatePopup();
                onChange(PlaySoundOnEdit, "sndButtonClick", null);
            };
        }

        soundInput.AddListeners(this, onChange, songFlag: false, useOptions: true);
    }

    public void SetRowData(LevelEvent_MakeRow? row) => rowData = row;

    /// <summary>The voices of the row's kind, each offering its clip of the selected count.</summary>
    public void UpdateOptions()
    {
        currentVoiceSources = CurrentRowIsOneshot ? InspectorPanel_SetCountingSound.subdivisionVoiceSources : InspectorPanel_SetCountingSound.countingVoiceSources;
        int count = selectedSoundIndex + 1;
        // Same order as localizedOptions, since the chooser pairs label and name by position. With
        // index 2 selected, each name ends in 3.
        options = [.. currentVoiceSources.Select(voice => string.Format(CultureInfo.InvariantCulture, "{0}{1}", GC.GetCountingSoundFilename(voice, useInternalFilename: false), count))];
        localizedOptions = [.. currentVoiceSources.Select(voice => string.Format(CultureInfo.InvariantCulture, "{0} - {1}",
            CVString.Get(string.Format(CultureInfo.InvariantCulture, "enum.CountingVoiceSource.{0}", voice)), count))];
    }

    /// <summary>Each count gets the first voice of the row's kind.</summary>
    public void UpdateSounds()
    {
        CountingVoiceSource first = (CurrentRowIsOneshot ? InspectorPanel_SetCountingSound.subdivisionVoiceSources : InspectorPanel_SetCountingSound.countingVoiceSources)[0];
        string? clip = GC.GetCountingSoundFilename(first, useInternalFilename: false);
        // Names are spelt as in UpdateOptions, because the chooser finds its list entry by exact
        // match.
        sounds = [.. Enumerable.Range(1, HighestCountForRow).Select(count => new SoundDataStruct(clip + count.ToString(CultureInfo.InvariantCulture)).Validated())];
    }

    public void UpdateToggleVisibility()
    {
        int i = 0;
        foreach (Toggle toggle in InspectorPanel.ChildToggles(soundToggle))
        {
            toggle.Node.Active = i++ < HighestCountForRow;
        }
    }

    /// <summary>Shows the selected count's sound, keeping the count within the row's.</summary>
    public void UpdateControlsUI()
    {
        int on = soundToggle.GetIndexFromActiveToggle();
        // No active toggle selects the first count. Count 10 left on from a one-shot row (index 9)
        // becomes index 6, count 7, on a classic row.
        selectedSoundIndex = on < 0 ? 0 : Math.Min(on, HighestCountForRow - 1);
        soundToggle.SetIndex(selectedSoundIndex);
        UpdateOptions();
        // Needs a list of the row's full length, and must precede the chooser's UpdateUI, which
        // looks this name up.
        soundInput.soundData = sounds[selectedSoundIndex];
        soundInput.UpdateUI(options, localize: true, localizedOptions);
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        sounds = [.. GetEventValue(levelEvent) as SoundDataStruct[] ?? []];
        UpdateToggleVisibility();
        if (sounds.Count != HighestCountForRow)
        {
            UpdateSounds();
            selectedSoundIndex = 0;
            // The group must be reset too, as UpdateControlsUI reads the index back from it.
            soundToggle.SetIndex(0);
        }

        UpdateControlsUI();
    }

    /// <summary>After a count's click has saved the count shown before, the chooser moves to the clicked one and plays it.</summary>
    public void PlaySoundOnEdit()
    {
        UpdateControlsUI();
        soundInput.PlaySoundOnEdit();
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
        if (!Node.IsActive || PropertyControl_SoundInput.currentSoundInput != soundInput)
            return;

        if (sounds.Count != HighestCountForRow)
        {
            // The row changed kind: the other kind's counts start from its defaults.
            UpdateToggleVisibility();
            UpdateSounds();
            selectedSoundIndex = Math.Min(selectedSoundIndex, HighestCountForRow - 1);
            UpdateOptions();
            // The chooser takes the new default before its Save below; otherwise the old kind's
            // clip would be stored in the new list.
            soundInput.soundData = sounds[selectedSoundIndex];
            soundInput.UpdateUI(options, localize: true, localizedOptions);
        }

        soundInput.Save();
        sounds[selectedSoundIndex] = soundInput.soundData;
        SetEventValue(levelEvent, sounds.ToArray());
        StartRoutine(CheckFileStatus(soundInput.soundData.filename));
    }

    /// <summary>Tells on the pop-up whether the saved sound loads.</summary>
    public IEnumerable<Wait> CheckFileStatus(string? filename)
    {
        Routine load = StartRoutine(CVEditorUtils.AudioClipFromFilename(filename, itsASong: false));
        yield return Wait.For(load);
        // A load that yields no result is reported as a missing file.
        CVAudioLoadType result = (load.Result as CVAudioLoadResult?)?.type ?? CVAudioLoadType.ErrorFileNotFound;
        PropertyControl_SoundInput.popup?.SetMessage(CVString.GetEnumValue(result));
    }
}
