namespace Corvelle.Editor;

// A look at the whole level spread over frames, for a play that must know every event as it is before it copies a long
// level that was kept for it.
public sealed partial class scnEditor
{
    /// <summary>
    /// Does what a look at the whole level does, a part each time it is asked. The first part looks at the rest of the
    /// level, the events gone and the marked blocks; each next part takes the fingerprints of so many blocks, of every one
    /// where an edit may have changed one unmarked, else of the selection, which the inspector changes unmarked, and writes
    /// again those that moved. Once it has gone through them with no edit announced between its parts, the records hold
    /// the level as a look at the whole of it leaves them.
    /// </summary>
    private IEnumerable<bool> LookAtWholeLevelInParts(int perPart)
    {
        FinishPendingRestore();
        long edits = editsAnnounced;
        bool everyBlock = editedSinceWholeLook;
        Dictionary<int, (RecordText Before, RecordText Now)> changes = new(markedBlocks.Count + removedIds.Count);
        LevelEventControl_Base[] blocks;
        bool wasSaving = savingState;
        savingState = true;
        try
        {
            if (!recordsAreWhole)
            {
                ReadWholeLevel();
                yield break;
            }

            bool restChanged = Note(changes, RestOfLevelKey, RestOfLevelText());
            foreach (int id in removedIds)
            {
                if (!blocksById.ContainsKey(id))
                    Note(changes, id, null);
            }

            if (everyBlock)
            {
                foreach (int key in recorded.Keys.Where(key => key != RestOfLevelKey && !blocksById.ContainsKey(key)).ToList())
                {
                    Note(changes, key, null);
                }
            }

            // Rows and decorations renumber the events that name them, so a change of them is looked for in every event.
            foreach (LevelEventControl_Base block in restChanged ? eventControls : (IEnumerable<LevelEventControl_Base>)markedBlocks)
            {
                NoteBlock(changes, block);
            }

            ClearMarks();
            blocks = restChanged ? [] : [.. everyBlock ? eventControls : selectedControls];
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
