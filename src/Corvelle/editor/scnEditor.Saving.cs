using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Editor;

// A level too long for one frame's save is written a part a frame into the draft of its file, in the frames after the
// press. Every edit, look, step of the history, encoding and leaving takes the rest of the save first, so the level cannot
// change under it: the file is the level as it stood at the press, and is put in the old one's place only once it is whole.
// A save pressed while other work is still left to the frames (a large step of the history being brought back, a level being
// opened, the records of a large edit, another save being written) waits for that work to go on a part a frame, and then
// is written as any other: the file is the level once what was pressed before the save is whole, and the steps of the
// history pressed after it wait for it; so does a save pressed while one already waits, behind it and the steps asked for
// between them. An edit, the question about unsaved changes and leaving take the rest of that work and write the waiting
// saves first; a look at the level changes nothing, and lets them wait.
public sealed partial class scnEditor
{
    /// <summary>How many events a frame writes of a level saved over several frames; a level of no more saves at once.</summary>
    internal int eventsSavedPerFrame = 40_000;

    /// <summary>How many parts of saves spread over frames have been written, the last of each too.</summary>
    internal int savePartsWritten { get; private set; }

    /// <summary>Whether a save is being written a part a frame.</summary>
    internal bool saveInParts => pendingRestore is SaveStep;

    /// <summary>A save on its way: the level's text as it stood at the press, written into the file's draft.</summary>
    private sealed class SaveStep(string path, CVFile.TextDraft draft, CVLevelData level, Action<Exception?> finished)
        : PendingStage
    {
        public readonly string path = path;
        public readonly CVFile.TextDraft draft = draft;
        public readonly CVLevelData.PartWriter writer = new(level, draft.Writer);

        /// <summary>Told once the file is in place (null) or could not be written (the error).</summary>
        public readonly Action<Exception?> finished = finished;

        /// <summary>Written over the frames after the press, rather than at once.</summary>
        public bool inParts;
    }

    /// <summary>A save asked for while other work was left to the frames, to be written once that work is done.</summary>
    private sealed class WaitingSave(string path, Action<Exception?> finished, int stepsAhead, string openAtPress)
    {
        public readonly string path = path;
        public readonly Action<Exception?> finished = finished;

        /// <summary>The open file when it was pressed: a save of it saves whichever file is open once its turn comes.</summary>
        public readonly string openAtPress = openAtPress;

        /// <summary>How many of the history's waiting steps were asked for before the save, and are taken before it.</summary>
        public int stepsAhead = stepsAhead;
    }

    /// <summary>The save waiting for other work of the frames, if any.</summary>
    private WaitingSave? waitingSave;

    /// <summary>The saves pressed while another waited, in the order pressed, each written after the one before it.</summary>
    private readonly Queue<WaitingSave> savesBehind = new();

    /// <summary>Whether a save is waiting for other work left to the frames before it is written.</summary>
    internal bool saveWaiting => waitingSave is not null;

    /// <summary>
    /// Writes the level's text to the file, over the frames after this one when the level is longer than a frame writes.
    /// <paramref name="finished"/> hears, once the file is in place, null; or the file error that kept it from being written.
    /// Over frames, a save that meets other work left to the frames waits for it rather than having it all done now.
    /// </summary>
    private void WriteLevelText(string path, bool overFrames, Action<Exception?> finished)
    {
        // A save pressed while another waits goes behind it, and behind the steps of the history asked for meanwhile.
        if (overFrames && waitingSave is not null && !stageUnderWay && !takingWaitingSteps && changingState == 0)
        {
            savesBehind.Enqueue(new WaitingSave(path, finished, waitingSteps.Count, openedFilePath));
            return;
        }

        // A save already waiting is written first, as a save being written is finished first.
        WriteWaitingSaveNow();
        if (overFrames && WorkLeftBeforeSaving())
        {
            waitingSave = new WaitingSave(path, finished, waitingSteps.Count, openedFilePath);
            return;
        }

        WriteLevelTextNow(path, overFrames, finished);
    }

    /// <summary>
    /// Whether work that the frames take a part at a time is still under way, which a save may wait for: a save being written
    /// among it, which the level cannot change under. A save pressed while one waits goes behind that one instead.
    /// </summary>
    private bool WorkLeftBeforeSaving() =>
        !stageUnderWay && !takingWaitingSteps && changingState == 0 && waitingSave is null
        && (pendingRestore is not null || pendingOpening is not null || waitingSteps.Count > 0 || MarksLeftForFrames());

    /// <summary>
    /// Writes a waiting save now, after the work and the steps of the history asked for before it: for an edit, another
    /// save, a question about unsaved changes and a leaving, which must not come before it. Looks at the level, which
    /// change nothing, let it wait. The blocks of a level being opened are made as edits are, and do not write it.
    /// </summary>
    private void WriteWaitingSaveNow()
    {
        // Each after the steps of the history asked for before it, the next after it.
        while (waitingSave is not null && !stageUnderWay && !takingWaitingSteps)
        {
            FinishPendingRestore(records: false);
            if (changingFile)
                return;

            // The steps asked for after it stay where they are while its text is taken, as they do in its frames: the next
            // save in the queue, which it makes the waiting one, would otherwise have them taken into this one's file.
            takingWaitingSteps = true;
            try
            {
                StartWaitingSave(atOnce: true);
            }
            finally
            {
                takingWaitingSteps = false;
            }
        }
    }

    /// <summary>
    /// Starts the waiting save: over frames once the work before it is done, or at once for whatever must see it written.
    /// </summary>
    private void StartWaitingSave(bool atOnce)
    {
        if (waitingSave is not { } save)
            return;

        waitingSave = savesBehind.TryDequeue(out WaitingSave? next) ? next : null;
        // A Save as ahead of it has made another file the open one, which a Ctrl+S pressed behind it is for.
        string path = save.path == save.openAtPress && openedFilePath.Length > 0 ? openedFilePath : save.path;
        WriteLevelTextNow(path, overFrames: !atOnce, save.finished);
    }

    /// <summary>
    /// Lets go of the saves pressed while a level was being read that turned out not to be one: the empty editor it leaves
    /// must not be written over that file, nor as a backup beside it.
    /// </summary>
    private void ForgetSavesOfLevelNotRead()
    {
        if (waitingSave is null)
            return;

        Log.Warning("The saves asked for while the level was read were not written: it could not be read.");
        waitingSave = null;
        savesBehind.Clear();
    }

    /// <summary>Counts a waiting step of the history taken: one fewer stands before the waiting save.</summary>
    private void NoteStepTakenBeforeSave()
    {
        if (waitingSave is { stepsAhead: > 0 } save)
        {
            save.stepsAhead--;
        }

        foreach (WaitingSave behind in savesBehind)
        {
            if (behind.stepsAhead > 0)
                behind.stepsAhead--;
        }
    }

    private void WriteLevelTextNow(string path, bool overFrames, Action<Exception?> finished)
    {
        CVLevelData level = LevelDataToEncode();
        bool inParts = overFrames && level.levelEvents.Count > eventsSavedPerFrame && pendingRestore is null && !stageUnderWay
            && pendingOpening is null;
        CVFile.TextDraft draft;
        try
        {
            draft = CVFile.BeginText(path, CVEditorConstants.DefaultLevelEncoding);
        }
        catch (Exception error) when (IsSaveError(error))
        {
            finished(error);
            return;
        }

        var step = new SaveStep(path, draft, level, finished) { frame = CVTime.currentFrame, inParts = inParts };
        if (inParts)
        {
            pendingRestore = step;
            return;
        }

        while (!step.done)
        {
            TakeSaveStage(step);
        }
    }

    private static bool IsSaveError(Exception error) =>
        CVFile.IsFileError(error) || error is ArgumentException or NotSupportedException;

    private void TakeSaveStage(SaveStep step)
    {
        Exception? failure = null;
        try
        {
            if (step.inParts)
            {
                savePartsWritten++;
            }

            if (step.writer.WriteNext(eventsSavedPerFrame))
            {
                step.draft.Commit();
                step.done = true;
            }
        }
        catch (Exception error) when (IsSaveError(error))
        {
            failure = error;
        }

        if (failure is not null)
        {
            step.done = true;
        }

        if (step.done)
        {
            step.draft.Dispose();
            step.finished(failure);
        }
    }
}
