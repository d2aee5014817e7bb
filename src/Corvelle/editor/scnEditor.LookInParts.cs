namespace Corvelle.Editor;

// A look at the whole level spread over frames, for a play that must know every event as it is before it copies a long
// level that was kept for it.
public sealed partial class scnEditor
{
    /// <summary>
    /// Does what a look at the whole level does, a part each time it is asked. The first part looks as an edit's look does,
    /// at the rest of the level, the marked blocks and the selection, and finds the events that are gone; each next part
    /// takes the fingerprints of so many blocks and writes again those that moved. Once it has gone through every block
    /// with no edit announced between its parts, the records hold the level as a look at the whole of it leaves them.
    /// </summary>
    private IEnumerable<bool> LookAtWholeLevelInParts(int perPart)
    {
        Rebase(LookAtLevel());
        if (!editedSinceWholeLook)
            yield break;

        long edits = editsAnnounced;
        Dictionary<int, (RecordText Before, RecordText Now)> changes = [];
        LevelEventControl_Base[] blocks;
        bool wasSaving = savingState;
        savingState = true;
        try
        {
            foreach (int key in recorded.Keys.Where(key => key != RestOfLevelKey && !blocksById.ContainsKey(key)).ToList())
            {
                Note(changes, key, null);
            }

            blocks = [.. eventControls];
        }
        finally
        {
            savingState = wasSaving;
        }

        Rebase(changes);
        for (int from = 0; from < blocks.Length; from += perPart)
        {
            yield return true;
            if (editsAnnounced != edits)
                yield break;

            changes = [];
            savingState = true;
            try
            {
                for (int i = from; i < Math.Min(blocks.Length, from + perPart); i++)
                {
                    LevelEventControl_Base block = blocks[i];
                    if (block.recordedFingerprint != FingerprintOf(block))
                        NoteBlock(changes, block);
                }
            }
            finally
            {
                savingState = wasSaving;
            }

            Rebase(changes);
        }

        if (editsAnnounced == edits)
            editedSinceWholeLook = false;
    }
}
