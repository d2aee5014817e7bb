using System.Globalization;
using System.Runtime.InteropServices;
using Corvelle.Core;

namespace Corvelle.Editor;

// Blocks piled at one place. A small file can stack tens of thousands of events on one beat of one lane; they all lie in
// view, and each block drawn costs its object, its parts and a share of every frame. Only so many at one place are drawn:
// the rest stay blocks of the level, selected, saved, undone and played as any other, but without an object of their own.
public sealed partial class Timeline
{
    /// <summary>
    /// Far more blocks than anyone stacks on one place by hand; the pile looks the same with any more, and clicking it again
    /// and again still reaches each of these in turn.
    /// </summary>
    internal const int MostBlocksAtOnePlace = 64;

    /// <summary>How many blocks at one place are drawn; lowered by the tests to keep their levels small.</summary>
    internal int mostBlocksAtOnePlace = MostBlocksAtOnePlace;

    /// <summary>Blocks left out of a pile give their objects back faster than those passed by: none is needed again soon.</summary>
    private const int LeftOutReleasesPerFrame = 512;

    /// <summary>The blocks counted at each place of the list being culled: a lane and a whole unit of the content's width.</summary>
    private readonly Dictionary<long, Pile> piles = [];

    /// <summary>The blocks the last culling left out, each with the drawn block at its place, which a box selects them by.</summary>
    private readonly List<(LevelEventControl_Base Block, LevelEventControl_Base Shown)> leftOut = [];

    /// <summary>The first place found too full in the list being culled, for the warning.</summary>
    private long? fullPlace;

    private bool warnedOfPile;

    private struct Pile
    {
        public int Count;
        public LevelEventControl_Base? First;
    }

    /// <summary>A newly opened level is warned of once more.</summary>
    internal void ForgetLeftOutPiles()
    {
        warnedOfPile = false;
        leftOut.Clear();
    }

    private void StartCountingPiles()
    {
        piles.Clear();
        fullPlace = null;
    }

    private long PlaceOf(LevelEventControl_Base block) =>
        ((long)block.levelEvent.y << 32) | (uint)(int)MathF.Floor(GetPosXFromBarAndBeat(block.levelEvent.barAndBeat));

    /// <summary>Counts a block that would be drawn in view at its place; false when the place already holds as many as are drawn.</summary>
    private bool TakePlaceInPile(scnEditor shown, LevelEventControl_Base block)
    {
        // The one block selected, and the one in hand in a drag, are drawn wherever they lie, so that none vanishes under the hand.
        if (shown.selectedControl == block || LevelEventControlEventTrigger.IsInHand(block))
            return true;

        long place = PlaceOf(block);
        ref Pile pile = ref CollectionsMarshal.GetValueRefOrAddDefault(piles, place, out _);
        pile.Count++;
        pile.First ??= block;
        if (pile.Count <= mostBlocksAtOnePlace)
        {
            block.leftOutOfPile = false;
            return true;
        }

        fullPlace ??= place;
        leftOut.Add((block, pile.First));
        block.leftOutOfPile = true;
        block.SetShown(false);
        if (block.hasObject)
        {
            farBlocks.Add(block);
        }

        return false;
    }

    /// <summary>One warning for a level: which place holds too many blocks, and how many of them are left out.</summary>
    private void WarnOfFullPile(scnEditor shown)
    {
        if (warnedOfPile || fullPlace is not { } place || !piles.TryGetValue(place, out Pile pile) || pile.First is not { } first)
            return;

        warnedOfPile = true;
        string beat = first.levelEvent.beat.ToString("G7", CultureInfo.InvariantCulture);
        Log.Warning($"More than {mostBlocksAtOnePlace} blocks lie at one place of the timeline: {pile.Count - mostBlocksAtOnePlace} of the "
            + $"{pile.Count} at bar {first.levelEvent.bar}, beat {beat} of the {shown.currentTab} tab are left out of the picture. "
            + "They stay in the level, and a box drawn over the place selects them all.");
    }

    /// <summary>The left-out blocks whose place a box covers show as selected with the drawn block there; as it is left, they leave.</summary>
    private void MarkCoveredLeftOutBlocks(scnEditor shown, float x0, float x1, float y0, float y1, bool keep)
    {
        foreach ((LevelEventControl_Base block, LevelEventControl_Base drawn) in leftOut)
        {
            if (block.discarded || block.tab != shown.currentTab)
                continue;

            bool covered = drawn.hasObject && !drawn.discarded && BoxCovers(drawn, x0, x1, y0, y1);
            bool shownSelected = block.selected || block.isShownAsSelected;
            if (covered && !shownSelected && shown.EventIsVisible(block.levelEvent) && !HidesWithItsText(block.levelEvent))
            {
                block.ShowAsSelected(notBeingActuallySelected: true);
            }
            else if (!covered && shownSelected && !keep)
            {
                block.ShowAsDeselected();
                shown.selectedControls.Remove(block);
            }
        }
    }

    /// <summary>The left-out blocks the box showed as selected join the selection with the rest, the inspector told once.</summary>
    private void SelectCoveredLeftOutBlocks(scnEditor shown)
    {
        bool joined = false;
        foreach ((LevelEventControl_Base block, _) in leftOut)
        {
            // One shown as selected by the box is not in the selection yet; one already in it is marked selected.
            if (block.isShownAsSelected && !block.selected && !block.discarded)
            {
                block.ShowAsSelected();
                shown.selectedControls.Add(block);
                joined = true;
            }
        }

        if (joined)
        {
            shown.InspectorPanel_UpdateUI();
        }
    }
}
