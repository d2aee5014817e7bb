/*
 * Gives play its view of the editor: small state reads, the level itself, and a few edits and
 * notices sent back. The level is handed over either as a document from TakeLevelDocument or, when
 * that returns null, as text from TakeLevelText. Either way the handing over uses up what was held
 * (cvlevelText, previewTakesCopies) and decides whether the same level may be taken again, which
 * TakeLoadedLevelAgain then serves. The members written as IPlayEditor's can be called only
 * through that interface.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Editor;

/// <summary>What play reads of the editor and tells it, while the editor's level is tried out.</summary>
public sealed partial class scnEditor : IPlayEditor
{
    bool IPlayEditor.keysBelongToEditor =>
        userIsEditingAnInputField || inspectorPanelManager?.IsSelectEventPanelVisible() == true;

    bool IPlayEditor.scrubbing => scrubbing;

    bool IPlayEditor.playAsSoonItReloads => playAsSoonItReloads;

    bool IPlayEditor.xmasSeason => xmasSeason;

    bool IPlayEditor.commentPlaybackEnabled => commentPlaybackEnabled;

    bool IPlayEditor.inkEditorVisible => inkEditor is { visible: true };

    int IPlayEditor.changingState => changingState;

    bool IPlayEditor.savingState => savingState;

    string IPlayEditor.openedFilePath => openedFilePath;

    string IPlayEditor.cvlevelText => cvlevelText;

    string IPlayEditor.TakeLevelText()
    {
        // A text written before an edit is an older level than the blocks show; one written now is theirs.
        loadedLevelCanBeTakenAgain = cvlevelText.Length == 0 || !editedSincePreviewText;
        // Worked out before the lines below clear the text and the edit flag it rests on. Held
        // text with an edit since gives false; no held text gives true unless play is to start as
        // soon as the level reloads.
        previewMayTakeLevelAgain = loadedLevelCanBeTakenAgain && !playAsSoonItReloads;
        string text = cvlevelText.Length > 0 ? cvlevelText : EncodeData();
        cvlevelText = "";
        previewTakesCopies = false;
        editedSincePreviewText = false;
        return text;
    }

    CVLevelData? IPlayEditor.TakeLevelDocument()
    {
        // Held text goes before a copy: null here leaves previewTakesCopies as it was, and
        // TakeLevelText clears it when the text is taken.
        if (!previewTakesCopies || cvlevelText.Length > 0)
            return null;

        // Cleared before the attempt, so a copy that fails is not tried again at the next call.
        previewTakesCopies = false;
        try
        {
            // A preview that rests until it plays is made without the events that only a play reads, which it takes then.
            CVLevelData document = PreviewWillRest() ? LevelDocumentForRest() : LevelDocumentForPlay();
            loadedLevelCanBeTakenAgain = true;
            previewMayTakeLevelAgain = PreviewMayTakeLevelAgain();
            return document;
        }
        catch (Exception error)
        {
            // Play then reads the level's text, which says what it cannot read as a level file would.
            Log.Warning("The preview could not take a copy of the level: " + error.Message);
            // Holding the text here makes the next TakeLevelText return it instead of encoding the
            // blocks again.
            cvlevelText = EncodeData();
            return null;
        }
    }

    /// <summary>
    /// Set at each handing over: true after a document, or after text that no edit had outdated.
    /// </summary>
    public bool loadedLevelCanBeTakenAgain { get; private set; }

    CVLevelData? IPlayEditor.TakeLoadedLevelAgain()
    {
        (CVLevelData? copied, KeptPreviewLevel? kept) = (previewLevelKept, previewEventsKept);
        // Both kept levels are read into locals first, since they are let go here and serve one
        // taking. The copied level is preferred, then the kept events, then a new copy.
        ForgetKeptPreviewLevel();
        previewMayTakeLevelAgain = false;
        return copied ?? (kept is not null ? LevelOfKeptEvents(kept) : CopyOfLevelForPlay());
    }

    string?[] IPlayEditor.colorPalette => colorPalette;

    float IPlayEditor.levelVolume => levelSettings.levelVolume;

    float IPlayEditor.currentWindowDanceRatio => currentWindowDanceRatio;

    bool IPlayEditor.coloredWindows => coloredWindows;

    IReadOnlyList<LevelEvent_MakeRow> IPlayEditor.rowsData => rowsData;

    Dictionary<string, CustomAnimationData> IPlayEditor.customCharacterData => customCharacterData;

    /// <summary>
    /// Evaluated as it is walked, over the live list: adding or removing a block midway makes the
    /// enumeration throw.
    /// </summary>
    IEnumerable<LevelEvent_Base> IPlayEditor.timelineEvents => eventControls.Select(block => block.levelEvent);

    /// <summary>
    /// FindAll gathers the matches in a list of their own, so deleting can change eventControls
    /// meanwhile.
    /// </summary>
    void IPlayEditor.DeleteTimelineEvents(Predicate<LevelEvent_Base> match) =>
        DeleteEventControlsFromList(eventControls.FindAll(block => match(block.levelEvent)));

    /// <summary>
    /// Only ever lowers the start: with startBar 5, bar 3 gives 3 and bar 8 leaves 5.
    /// </summary>
    void IPlayEditor.NextBarSet(int bar) => startBar = Math.Min(startBar, bar);

    BarAndBeat IPlayEditor.NotBeforeOnTimeline(BarAndBeat at, BarAndBeat earliest)
    {
        if (timelineScript is not { } timeline)
            return at;

        // Compared as timeline positions: with the earliest at x 120, a place at 90 becomes the
        // bar and beat found at 120, while one at 120 or 150 is returned untouched.
        float earliestX = timeline.GetPosXFromBarAndBeat(earliest);
        return timeline.GetPosXFromBarAndBeat(at) < earliestX ? timeline.GetBarAndBeatWithPosX(earliestX) : at;
    }

    void IPlayEditor.UpdateBlankPanel(bool onlyIfVisible) => inspectorPanelManager?.UpdateBlankPanel(onlyIfVisible);

    void IPlayEditor.CalibrationChanged()
    {
        if (InspectorPanel_Calibration.instance is { active: true } panel)
            panel.UpdateUI();
    }

    void IPlayEditor.SwitchToSetRowXs()
    {
        using var undoStep = new SaveStateScope(clearRedo: true);
        PlayEditorSound("sndEditorEventCreate");
        SetLevelEventControlType(LevelEventType.SetRowXs, copyRow: true);
    }

    void IPlayEditor.BreakIntoFreeTimeBeats(LevelEvent_AddClassicBeat beat)
    {
        if (timelineScript is not { } timeline)
            return;

        // The scope lasts to the end of the method, so the new beats and the removal of the old
        // one fall within the same one.
        using var undoStep = new SaveStateScope(clearRedo: true);
        PlayEditorSound("sndEditorEventBreak");
        foreach (LevelEvent_Base part in beat.ToFreeTimeEvents(timeline.GetClosestSetBeatModifiersEventWithRow(beat.row, beat.barAndBeat)))
        {
            // Taken to a timeline position and back before the block is made, so the block starts
            // from the bar and beat the timeline gives for that position.
            part.barAndBeat = timeline.GetBarAndBeatWithPosX(timeline.GetPosXFromBarAndBeat(part.barAndBeat));
            CreateEventControl(part, Tab.Rows).UpdateUI();
        }

        // The block is found through the beat's inspector panel, which must be showing it; with no
        // current block there, nothing is deleted.
        if (beat.inspectorPanel?.currentEventControl is { } block)
            DeleteEventControl(block, sound: false);
    }

    private static void PlayEditorSound(string sound) =>
        scrConductor.PlayImmediatelyLevelEditor(sound, CVUtils.GetMixerGroup(MixerPath.LevelEditorActive));

    void IPlayEditor.ChangeSceneOnceSaved(Action change) => CheckIfNeedsToSaveFile(() => DoSceneChange(change));

    void IPlayEditor.AlwaysShowTooltipsChanged(bool alwaysShow) => alwaysShowTooltips = alwaysShow;

    void IPlayEditor.UndoEnabledChanged(bool enabled) => undoEnabled = enabled;

    void IPlayEditor.ArtistChosen(string name) => levelSettings.artist = name;

    void IPlayEditor.ShowDialog(string text, string[] options, Action<int>? answered) => dialog.Show(text, options, answered);

    void IPlayEditor.HideDialog() => dialog.Hide();

    void IPlayEditor.ShowGame(Texture picture) => gameView?.Texture = picture;

    void IPlayEditor.PreviewVoice(Voice voice) => soundSettingsPopup?.audioSources.Add(voice);
}
