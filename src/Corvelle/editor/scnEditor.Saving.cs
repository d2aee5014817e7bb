using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Editor;

// A level too long for one frame's save is written a part a frame into the draft of its file, in the frames after the
// press. Every edit, look, step of the history, encoding and leaving takes the rest of the save first, so the level cannot
// change under it: the file is the level as it stood at the press, and is put in the old one's place only once it is whole.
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

    /// <summary>
    /// Writes the level's text to the file, over the frames after this one when the level is longer than a frame writes.
    /// <paramref name="finished"/> hears, once the file is in place, null; or the file error that kept it from being written.
    /// A save that would wait behind other work left to the frames is written now.
    /// </summary>
    private void WriteLevelText(string path, bool overFrames, Action<Exception?> finished)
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
