using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// Moving through, widening and deleting the selection; cut, copy, clone and paste; moving the selection by bars.
public sealed partial class scnEditor
{
    private const float PasteScrollDuration = 0.3f;
    private const float CopyFlashAlpha = 0.75f;
    private const float CopyFlashDuration = 0.3f;

    /// <summary>The word that rises over copied blocks.</summary>
    public Label? copiedLabel;

    /// <summary>Closes the pickers and pop-ups and lets go of every block.</summary>
    public void DeselectEverything(bool sound)
    {
        CloseCurrentActiveDropdown();
        CancelCrosshairSelection();
        HidePickerPopups();
        DeselectAllEventControls(updateInspectorUI: true, sound);
    }

    public LevelEventControl_Base? GetControlToTheLeft(LevelEventControl_Base control) => GetNeighbour(control, -1);

    public LevelEventControl_Base? GetControlToTheRight(LevelEventControl_Base control) => GetNeighbour(control, +1);

    /// <summary>The nearest block of the same list in that direction that the Actions filter shows.</summary>
    private LevelEventControl_Base? GetNeighbour(LevelEventControl_Base control, int direction)
    {
        if (selectedControls.Count != 1 || control.container is not { } list)
            return null;

        List<LevelEventControl_Base> sorted = [.. list.OrderBy(block => block.levelEvent.sortOrder).ThenBy(block => block.levelEvent.y)];
        for (int i = sorted.IndexOf(control) + direction; i >= 0 && i < sorted.Count; i += direction)
        {
            if (EventIsVisible(sorted[i].levelEvent))
                return sorted[i];
        }

        return null;
    }

    public void SelectAllSubsequentEvents(bool onlyInTab) => SelectAllFrom(onlyInTab, later: true);

    public void SelectAllPrecedingEvents(bool onlyInTab) => SelectAllFrom(onlyInTab, later: false);

    /// <summary>Selects every block at or after (or at or before) the first selected one, with it.</summary>
    private void SelectAllFrom(bool onlyInTab, bool later)
    {
        if (selectionWaits)
            return;

        // A large clone still to be built is selected first, and its copies are among the blocks taken.
        FinishPendingRestore();
        if (selectedControls.Count == 0)
            return;

        LevelEventControl_Base reference = selectedControls[0];
        List<LevelEventControl_Base> candidates = onlyInTab && reference.tab is Tab.Rows or Tab.Sprites
            ? reference.container ?? []
            : eventControls;
        BarAndBeat at = reference.levelEvent.barAndBeat;
        List<LevelEventControl_Base> taken = [];
        foreach (LevelEventControl_Base block in candidates)
        {
            BarAndBeat other = block.levelEvent.barAndBeat;
            bool inRange = later
                ? other.bar > at.bar || (other.bar == at.bar && other.beat >= at.beat)
                : other.bar < at.bar || (other.bar == at.bar && other.beat <= at.beat);
            if (block == reference || (inRange && (!onlyInTab || block.tabSection == reference.tabSection)))
            {
                taken.Add(block);
            }
        }

        SelectEventControls(taken);
    }

    /// <summary>
    /// Deletes the selection. Asked for while the blocks of an edit before are still being recorded over frames, it waits for
    /// them, in the order asked, as a step of the history does.
    /// </summary>
    public void DeleteAllSelectedEventControls(bool sound)
    {
        if (!WaitsBehindFrames(new WaitingStep(WaitingKind.Delete, false, false, 0, 0, false, false, sound)))
        {
            DeleteAllSelectedEventControlsNow(sound);
        }
    }

    private void DeleteAllSelectedEventControlsNow(bool sound)
    {
        // A pile is deleted over the frames after this one, which take the level kept for the resting preview first.
        keptLevelMayWait = selectedControls.Count > blocksDeletedPerFrame;
        try
        {
            using var edit = new SaveStateScope(clearRedo: true);
            DeleteEventControlsFromList(selectedControls, sound);
        }
        finally
        {
            keptLevelMayWait = false;
        }
    }

    /// <summary>The inspector's delete button.</summary>
    public void DeleteEventClick()
    {
        switch (selectedControls.Count)
        {
            case 0:
                Log.Info("No event to delete, ignoring");
                break;
            case 1:
                DeleteEventControl(selectedControls[0], sound: true);
                break;
            default:
                DeleteAllSelectedEventControls(sound: true);
                break;
        }
    }

    public void Cut()
    {
        Copy(isCut: true, sound: true);
        DeleteAllSelectedEventControls(sound: false);
        HideMenuDropdown();
    }

    /// <summary>The clipboard becomes copies of the selected events; with nothing selected it keeps what it had.</summary>
    public void Copy(bool isCut, bool sound)
    {
        // A clone still to be built has its copies selected first.
        FinishPendingRestore();
        if (selectedControls.Count == 0)
        {
            if (sound)
            {
                LevelEditorPlaySound("sndEditorErrorSmall", MixerPath.LevelEditorActive);
            }

            return;
        }

        ClearClipboard();
        if (sound)
        {
            LevelEditorPlaySound(isCut ? "sndEditorEventCut" : "sndEditorEventCopy", MixerPath.LevelEditorActive);
        }

        // Room for the whole selection at once: a pile of thousands does not grow the lists step by step.
        clipboard.EnsureCapacity(selectedControls.Count);
        clipboardRecords.EnsureCapacity(selectedControls.Count);
        foreach (LevelEventControl_Base block in selectedControls)
        {
            if (!block.isBase)
            {
                CopyToClipboard(block);
            }
        }

        if (clipboard.Count > 0)
        {
            StartRoutine(CopyEffect());
        }

        HideMenuDropdown();
    }

    /// <summary>The copied blocks flash, and the "copied" label rises over them and fades.</summary>
    public IEnumerable<Wait> CopyEffect()
    {
        yield return Wait.NextFrame;
        float top = float.MinValue, leftmost = float.MaxValue, rightmost = float.MinValue;

        // The blocks with objects flash and place the label: asking the place of one without would build it, and a pile or
        // a long level has thousands so. Where none has one, the label rises over the first, whose object is made for it.
        List<LevelEventControl_Base> flashed = [.. selectedControls.Where(block => !block.isBase && block.hasObject)];
        if (flashed.Count == 0 && selectedControls.FirstOrDefault(block => !block.isBase) is { } first)
        {
            flashed.Add(first);
        }

        foreach (LevelEventControl_Base block in flashed)
        {
            if (block.image is { } body)
            {
                Tweens.Kill(body, complete: true);
                Color restingColor = body.Color.WithAlpha(block.selectedAlpha);
                body.Color = Color.White.WithAlpha(CopyFlashAlpha);
                Tween.To(() => body.Color, value => body.Color = value, restingColor, CopyFlashDuration).Unscaled().WithTarget(body);
            }

            top = MathF.Max(top, block.rt.AnchoredY + block.rt.Height);
            float centre = block.rt.AnchoredX + block.rt.Width / 2;
            leftmost = MathF.Min(leftmost, centre);
            rightmost = MathF.Max(rightmost, centre);
        }

        if (timeline is null || copiedLabel is not { } label || currentTabSection is not { } section)
            yield break;

        RectNode box = label.Box;
        box.Active = true;
        box.SetParent(section.containerTransform);
        box.SiblingIndex = int.MaxValue;
        Tweens.Kill(box);
        box.AnchoredPosition = new Vector2((leftmost + rightmost) / 2, top);
        box.SetParent(timeline.rectTransform, keepWorldPose: true);
        float halfWidth = box.Width / 2;
        box.AnchoredX = Math.Clamp(box.AnchoredX, halfWidth, MathF.Max(halfWidth, timeline.rectTransform.Width - halfWidth));
        float duration = constants.copiedLabel_animDuration;
        float risen = box.AnchoredY + constants.copiedLabel_animDistance;
        Tween.To(() => box.AnchoredY, value => box.AnchoredY = value, risen, duration).Unscaled().WithTarget(box);
        label.Alpha = 1;
        Tween.To(() => label.Alpha, value => label.Alpha = value, 0, duration).Eased(constants.copiedLabel_animEase).Unscaled()
            .WithTarget(box);
    }

    /// <summary>
    /// Duplicates the selected blocks where they lie and selects the duplicates; a drag that started the clone goes on
    /// with the duplicate of its own block. The copies of a selection larger than a frame records are made in the frame of
    /// the clone and their blocks built in the next, as a large step of the history is brought back; whatever needs the
    /// level or the selection before then has them built first.
    /// </summary>
    public void Clone(LevelEventControlEventTrigger? eventTrigger, bool skipSaveState)
    {
        if (WouldOverfillLevel(selectedControls.Count, "duplicated"))
            return;

        using var edit = new SaveStateScope(clearRedo: true, skipSaving: skipSaveState);
        List<LevelEvent_Base> copies = new(selectedControls.Count);
        LevelEvent_Base? draggedCopy = null;
        foreach (LevelEventControl_Base block in selectedControls)
        {
            LevelEvent_Base copy = block.levelEvent.Clone();
            copies.Add(copy);
            if (eventTrigger?.control == block)
            {
                draggedCopy = copy;
            }
        }

        var step = new CloneStep(copies, draggedCopy, eventTrigger);
        if (copies.Count > blocksNotedPerFrame)
        {
            // The engine's count, which a drag's pointer events already see as the frame's own.
            step.frame = Clock.Frame;
            step.waited = true;
            pendingRestore = step;
            return;
        }

        BuildClone(step);
    }

    /// <summary>The copies of a clone, and the drag that made it, if one did, until their blocks are built.</summary>
    private class CloneStep(List<LevelEvent_Base> copies, LevelEvent_Base? draggedCopy, LevelEventControlEventTrigger? eventTrigger)
        : PendingStage
    {
        public readonly List<LevelEvent_Base> copies = copies;
        public readonly LevelEvent_Base? draggedCopy = draggedCopy;
        public readonly LevelEventControlEventTrigger? eventTrigger = eventTrigger;

        /// <summary>The blocks were left to a later frame than the clone's.</summary>
        public bool waited;
    }

    /// <summary>True from a large clone until its blocks are built, in the next frame or when something needs them first.</summary>
    internal bool cloneWaiting => pendingRestore is CloneStep and not PasteStep;

    /// <summary>The frame whose clone is still waiting to be built, if one is.</summary>
    internal int? cloneWaitingSince => pendingRestore is CloneStep and not PasteStep ? pendingRestore.frame : null;

    /// <summary>Builds and selects the blocks of a clone's copies; a clone that waited hands them to its drag.</summary>
    private void BuildClone(CloneStep step)
    {
        if (step is PasteStep paste)
        {
            if (!TookSomeOfKeptLevel(paste.keeping))
            {
                PasteSome(paste, blocksNotedPerFrame);
            }

            return;
        }

        step.done = true;

        // The level as it was before the clone was recorded as the clone began.
        using var edit = new SaveStateScope(clearRedo: true, skipSaving: true);

        // The copies are drawn as they come into view, as pasted blocks are: a cloned pile is built only as far as the
        // timeline shows it.
        List<LevelEventControl_Base> made = PasteFloatingAndAdvanceTextEvents(step.copies, out _, cloneEvents: false, drawWhenShown: true);
        foreach (LevelEvent_Base copy in step.copies)
        {
            // The texts and their steps, every one of them, were filed above.
            if (copy is not (LevelEvent_FloatingText or LevelEvent_AdvanceText) && !copy.isBaseEvent)
            {
                made.Add(CreateEventControl(copy, copy.defaultTab, skipSaveState: true, drawWhenShown: true));
            }
        }

        if (made.Count == 0)
            return;

        LevelEditorPlaySound(made.Count > 1 ? "sndEditorEventCreateMultiple" : "sndEditorEventCreate", MixerPath.LevelEditorActive);
        LevelEventControlEventTrigger? hand = step.eventTrigger;
        foreach (LevelEventControl_Base block in made)
        {
            block.UpdateUI();
            if (hand is not null && block.levelEvent == step.draggedCopy)
            {
                // The drag goes on with this copy in hand, so it is drawn now; the hand keeps the cell it grabbed.
                block.EnsureDrawn();
                hand.currentTransform = block.rt;
                hand.RecalculateCurrentPos();
            }
        }

        SelectEventControls(made);
        if (step.waited && hand is { isDragging: true })
        {
            hand.HoldSelection(this);
        }
    }

    public void Paste() => Paste(onNextBar: false);

    /// <summary>
    /// Pastes the clipboard, its earliest event at the bar in the middle of the view, or just after the selection. Row
    /// and sprite events go to the row or sprite used last, unless one of them already lies there.
    /// </summary>
    public void Paste(bool onNextBar)
    {
        HideMenuDropdown();
        // A paste or clone still being made is finished first: its blocks are the selection a paste may follow.
        FinishPendingRestore();
        if (clipboard.Count == 0)
        {
            Log.Info("nothing to paste.");
            LevelEditorPlaySound("sndEditorErrorSmall", MixerPath.LevelEditorActive);
            return;
        }

        if (WouldOverfillLevel(clipboard.Count, "pasted"))
            return;

        LevelEditorPlaySound(clipboard.Count > 1 ? "sndEditorEventCreateMultiple" : "sndEditorEventCreate", MixerPath.LevelEditorActive);
        if (PasteTargetBar(onNextBar, copiedEarliestBar, copiedLatestBar) is not { } targetBar)
            return;

        // A negative row is no row that was used.
        int usedRow = lastUsedRow < 0 ? InvalidRowIndex : lastUsedRow;
        bool rowMatch = copiedRows.Contains(usedRow);
        bool spriteMatch = copiedTargets.Contains(lastUsedSprite);
        if (usedRow >= 0)
        {
            lastUsedRow = usedRow = Math.Min(usedRow, rowsData.Count - 1);
        }

        // The clipboard's events are copied, never changed: they may be the timeline's own. A paste of a pile is made over
        // the frames after this one, which take the level kept for the resting preview first.
        keptLevelMayWait = clipboard.Count > blocksNotedPerFrame;
        try
        {
            bool editedBefore = editedSinceWholeLook;
            using var edit = new SaveStateScope(clearRedo: true);
            MakePaste(new PasteStep(targetBar - copiedEarliestBar, usedRow, rowMatch, spriteMatch, KeptLevelStillTaking(), editedBefore));
        }
        finally
        {
            keptLevelMayWait = false;
        }
    }

    /// <summary>What a level's reading takes at most, all its lists together; lowered by tests.</summary>
    internal int mostLevelEntries = CVLevelData.MostEntries;

    /// <summary>
    /// Whether <paramref name="added"/> more events would make the level longer than its reading takes: saved, it could
    /// never be opened again. Says so, and nothing is added.
    /// </summary>
    private bool WouldOverfillLevel(int added, string done)
    {
        long entries = EntriesAfterAdding(added);
        if (entries <= mostLevelEntries)
            return false;

        Log.Warning($"Nothing is {done}: the level would hold {entries} rows, decorations, events, conditionals and bookmarks, "
            + $"and a level holds at most {mostLevelEntries}.");
        LevelEditorPlaySound("sndEditorErrorSmall", MixerPath.LevelEditorActive);
        return true;
    }

    /// <summary>The entries the level's file would list with <paramref name="added"/> more events, counted as its reading counts them.</summary>
    private long EntriesAfterAdding(int added) =>
        (long)eventControls.Count + KeptEventCount + rowsData.Count + spritesData.Count + conditionals.Count
        + (timeline?.bookmarks.Count ?? 0) + added;

    private int? PasteTargetBar(bool onNextBar, int earliestBar, int latestBar)
    {
        if (!onNextBar)
        {
            return timeline is { } shown
                ? shown.GetBarAndBeatWithPosX(shown.scrollview.Width / 2 - shown.scrollviewContent.AnchoredX).bar
                : earliestBar;
        }

        if (selectedControls.Count == 0)
            return null;

        LevelEventControl_Base first = selectedControls.MinBy(block => block.levelEvent.sortOrder)!;
        timeline?.ScrollTo(timeline.GetPosXFromBarAndBeat(first.levelEvent.barAndBeat), PasteScrollDuration);
        return first.levelEvent.bar + (latestBar - earliestBar) + 1;
    }

    /// <summary>Points a clipboard event at the row or sprite it is pasted on; false when it cannot go there.</summary>
    private bool RetargetForPaste(LevelEvent_Base levelEvent, int usedRow, bool rowMatch, bool spriteMatch)
    {
        if (levelEvent.isClassicRowEvent || levelEvent.isOneshotRowEvent)
        {
            int row = usedRow;
            if (row == InvalidRowIndex || rowMatch)
            {
                row = levelEvent.row;
            }
            else
            {
                levelEvent.row = row;
            }

            if (row < 0 || row >= rowsData.Count)
                return false;

            bool oneshotRow = rowsData[row].rowType == RowType.Oneshot;
            return oneshotRow ? !levelEvent.isClassicRowEvent : !levelEvent.isOneshotRowEvent;
        }

        if (levelEvent.isSpriteTabEvent && !spriteMatch && spritesData.FindIndex(sprite => sprite.spriteId == lastUsedSprite) is >= 0 and var index)
        {
            levelEvent.target = lastUsedSprite;
            // The sprite's lane is its place in the list.
            levelEvent.row = index;
        }

        return true;
    }

    /// <summary>
    /// Files the floating texts of the list with new ids, and their steps pointing at the new ids; the list's other
    /// events are left for the caller. Gives the new blocks; the events it took are named in the out list.
    /// </summary>
    /// <param name="drawWhenShown">The new blocks are drawn only once they come into view.</param>
    public List<LevelEventControl_Base> PasteFloatingAndAdvanceTextEvents(List<LevelEvent_Base> currentClipboard,
        out List<LevelEvent_Base> clipboardEventsCloned, bool cloneEvents, bool drawWhenShown = false)
    {
        clipboardEventsCloned = [];
        List<LevelEventControl_Base> made = [];
        Dictionary<int, int> newIds = [];
        foreach (LevelEvent_FloatingText text in currentClipboard.OfType<LevelEvent_FloatingText>())
        {
            var pasted = (LevelEvent_FloatingText)(cloneEvents ? text.Clone() : text);
            int oldId = text.id;
            pasted.GenerateNewUID();
            made.Add(CreateEventControl(pasted, text.defaultTab, drawWhenShown: drawWhenShown));
            pasted.GenerateNewID();
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "FloatingText oldId {0} newId {1}", oldId, pasted.id));
            newIds[oldId] = pasted.id;
            clipboardEventsCloned.Add(text);
        }

        foreach (LevelEvent_AdvanceText step in currentClipboard.OfType<LevelEvent_AdvanceText>())
        {
            var pasted = (LevelEvent_AdvanceText)(cloneEvents ? step.Clone() : step);
            made.Add(CreateEventControl(pasted, step.defaultTab, drawWhenShown: drawWhenShown));
            if (newIds.TryGetValue(pasted.id, out int newId))
            {
                pasted.id = newId;
            }

            clipboardEventsCloned.Add(step);
        }

        return made;
    }

    /// <summary>
    /// The multi-selection panel's bar buttons: every selected block moves by whole bars, as one edit. Asked for while the
    /// blocks of an edit before are still being recorded over frames, the move waits for them, in the order asked.
    /// </summary>
    public void OffsetSelectedEventsByBar(int offset)
    {
        if (!WaitsBehindFrames(new WaitingStep(WaitingKind.Bars, false, false, offset, 0, false, false, false)))
        {
            OffsetSelectedEventsByBarNow(offset);
        }
    }

    private void OffsetSelectedEventsByBarNow(int offset)
    {
        using var edit = new SaveStateScope(clearRedo: true);
        foreach (LevelEventControl_Base block in selectedControls)
        {
            block.levelEvent.bar = Math.Max(1, block.levelEvent.bar + offset);
        }

        // One redraw of the timeline for the whole edit, however many blocks moved; the history hears of the move once, for
        // the selection, and after a move of thousands records them a part a frame.
        if (selectedControls.Count > 0)
        {
            MarkSelection();
            timeline?.UpdateUI(updateControls: true);
        }
    }
}
