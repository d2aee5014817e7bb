using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Editor;

// A level with many rows, decorations or conditionals is handed to the preview as a reading that it takes a part a frame:
// read at once, the text of those alone would hold up the frame in which the preview starts for longer than a frame may
// take.
public sealed partial class scnEditor
{
    /// <summary>
    /// The fewest rows, decorations and conditionals together whose copy the preview reads over frames; fewer are read in
    /// the frame that starts it. Lowered by the tests to keep their levels small.
    /// </summary>
    internal int restEntriesReadOverFrames = RestEntriesReadOverFrames;

    /// <summary>About what a twentieth of a second reads of such entries, on a slow machine.</summary>
    private const int RestEntriesReadOverFrames = 4096;

    private int restEntryCount => rowsData.Count + spritesData.Count + conditionals.Count;

    (LevelReading reading, bool holdsOnlyWhatRestReads)? IPlayEditor.TakeLevelReading()
    {
        if (!previewTakesCopies || cvlevelText.Length > 0 || restEntryCount < restEntriesReadOverFrames)
            return null;

        previewTakesCopies = false;
        try
        {
            PreviewCopy copy = PreviewWillRest() ? PreviewCopyForRest() : PreviewCopyForPlay();
            loadedLevelCanBeTakenAgain = true;
            previewMayTakeLevelAgain = PreviewMayTakeLevelAgain();
            return (LevelReading.OfTextAndEvents(copy.rest, copy.events, onlyActiveEvents: true, copy.conditionals), copy.onlyRest);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Play then reads the level's text, which says what it cannot read as a level file would.
            Log.Warning("The preview could not take a copy of the level: " + error.Message);
            cvlevelText = EncodeData();
            return null;
        }
    }
}
