using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Editor;

// Blocks piled at one place. A small file can stack tens of thousands of events on one beat of one lane; they all lie in
// view, and each block drawn costs its object, its parts and a share of every frame. Only so many of one kind at one place
// are drawn: the rest stay blocks of the level, selected, saved, undone and played as any other, but without an object of
// their own. A block of another kind at the same place is a pile of its own, so that a lone tempo change is never hidden
// under a stack of sounds.
public sealed partial class Timeline
{
    /// <summary>
    /// Far more blocks than anyone stacks on one place by hand; the pile looks the same with any more, and clicking it again
    /// and again still reaches each of these in turn.
    /// </summary>
    internal const int MostBlocksAtOnePlace = 64;

    /// <summary>How many blocks at one place are drawn; lowered by the tests to keep their levels small.</summary>
    internal int mostBlocksAtOnePlace = MostBlocksAtOnePlace;

    /// <summary>
    /// How many full places an opened level is warned of by name; past them one line says that more are not named, so that a
    /// level made of thousands of piles costs the log a few lines and not one for each.
    /// </summary>
    internal const int MostPilesNamed = 16;

    /// <summary>Blocks left out of a pile give their objects back faster than those passed by: none is needed again soon.</summary>
    private const int LeftOutReleasesPerFrame = 512;

    /// <summary>The blocks counted at each place of the list being culled.</summary>
    private readonly Dictionary<PlaceKey, Pile> piles = [];

    /// <summary>The places of the list being culled that hold more than are drawn, in the order they filled.</summary>
    private readonly List<PlaceKey> fullPlaces = [];

    /// <summary>
    /// What the last culling left out, each with the drawn block at its place, which shows where the pile lies: a block it
    /// looked at, or a run of an order that it passed over whole.
    /// </summary>
    private readonly List<LeftOut> leftOut = [];

    /// <summary>The runs among <see cref="leftOut"/>: one for each full place in view, which a block's own question looks through.</summary>
    private readonly List<LeftOut> passedRuns = [];

    /// <summary>
    /// A block left out, or the run of an order from <see cref="Start"/> to <see cref="End"/> passed over at a full place:
    /// of the run, one drawn after all (the one selected, or in hand) is not left out.
    /// </summary>
    private readonly record struct LeftOut(LevelEventControl_Base? Block, LevelEventControl_Base Shown, PlaceOrder? Order = null,
        int Start = 0, int End = 0, List<LevelEventControl_Base>? List = null, PlaceKey Place = default);

    /// <summary>
    /// The left-out blocks the box being drawn shows as selected, each with the area it was found under. They are kept here and
    /// not in the culled list, because the view may scroll under the box and cull their place away before it is let go.
    /// </summary>
    private readonly List<(LevelEventControl_Base Block, Area Under)> markedByBox = [];

    /// <summary>How many marks of a box the timeline has room for.</summary>
    internal int boxMarksRoom => markedByBox.Capacity;

    /// <summary>The full places of the opened level already warned of, with the number of blocks each held then.</summary>
    private readonly Dictionary<WarnedPlace, int> warnedPiles = [];

    /// <summary>How many places the opened level has been warned of by name; past the bound, one last line and then none.</summary>
    private int pilesNamed;

    private bool unnamedPilesTold;

    /// <summary>A lane, a whole unit of the content's width, and the kind of event.</summary>
    private readonly record struct PlaceKey(int Lane, int Column, LevelEventType Kind);

    /// <summary>A place as the warnings tell it apart: on its tab, and on the Rows and Sprites tabs on its row or sprite.</summary>
    private readonly record struct WarnedPlace(Tab Tab, int Row, PlaceKey Place);

    private readonly record struct Area(float Left, float Right, float Top, float Bottom);

    private struct Pile
    {
        /// <summary>Every block at the place, those drawn wherever they lie included.</summary>
        public int Count;
        public int LeftOut;
        public LevelEventControl_Base? First;

        /// <summary>Whether the rest of the place's run was passed over, its blocks counted as left out without being looked at.</summary>
        public bool Passed;
    }

    /// <summary>A newly opened level is warned of once more.</summary>
    internal void ForgetLeftOutPiles()
    {
        warnedPiles.Clear();
        pilesNamed = 0;
        unnamedPilesTold = false;
        leftOut.Clear();
        passedRuns.Clear();
        markedByBox.Clear();
        ForgetPlaceOrders();
    }

    /// <summary>The blocks the last culling left out one by one are looked at again; those it passed over have no mark to take off.</summary>
    private void ForgetLeftOut()
    {
        foreach (LeftOut entry in leftOut)
        {
            entry.Block?.leftOutOfPile = false;
        }

        leftOut.Clear();
        passedRuns.Clear();
    }

    /// <summary>
    /// Counts the rest of a full place's run, after the block at <paramref name="leftOutAt"/> that filled it, as left out,
    /// and keeps it as one entry.
    /// </summary>
    private bool PassOverRun(List<LevelEventControl_Base> blocks, PlaceOrder order, int leftOutAt, int end)
    {
        int start = leftOutAt + 1;
        ref readonly Placed at = ref order.Entries[start];
        var place = new PlaceKey(at.Lane, at.X, (LevelEventType)at.Kind);
        ref Pile pile = ref CollectionsMarshal.GetValueRefOrNullRef(piles, place);
        if (Unsafe.IsNullRef(ref pile) || pile.First is not { } shown)
            return false;

        pile.Count += end - start;
        pile.LeftOut += end - start;
        pile.Passed = true;
        leftOut.Add(new LeftOut(null, shown, order, start, end, blocks, place));
        passedRuns.Add(leftOut[^1]);
        for (int i = StartOfRun(order, leftOutAt); i < start; i++)
        {
            lookedAtInFullPlaces.Add(order.Entries[i].Block);
        }

        return true;
    }

    /// <summary>
    /// A block with its object, or the one selected, in a run passed over: the one selected or in hand is drawn as ever,
    /// and any other is switched off and lets its object go.
    /// </summary>
    private void LeftOutInPassedRun(scnEditor shown, LevelEventControl_Base block, PlaceKey place, float left, float right, float top, float bottom)
    {
        blocksCulled++;
        if (shown.selectedControl == block || LevelEventControlEventTrigger.IsInHand(block))
        {
            ref Pile pile = ref CollectionsMarshal.GetValueRefOrNullRef(piles, place);
            pile.LeftOut--;
            block.leftOutOfPile = false;
            if (!block.assembled || block.shouldUpdateUI)
            {
                BeginDrawing(shown);
                block.UpdateUIInternal();
            }

            bool on = InRect(block, left, right, top, bottom) && block.visible && shown.EventIsVisible(block.levelEvent);
            block.SetShown(on);
            return;
        }

        block.leftOutOfPile = true;
        block.SetShown(false);
        if (block.hasObject)
        {
            farBlocks.Add(block);
        }
    }

    private void StartCountingPiles()
    {
        piles.Clear();
        fullPlaces.Clear();
    }

    private PlaceKey PlaceOf(LevelEventControl_Base block) =>
        new(block.levelEvent.y, (int)MathF.Floor(GetPosXFromBarAndBeat(block.levelEvent.barAndBeat)), block.levelEvent.type);

    /// <summary>Counts a block that would be drawn in view at its place; false when the place already holds as many as are drawn.</summary>
    private bool TakePlaceInPile(scnEditor shown, LevelEventControl_Base block)
    {
        PlaceKey place = PlaceOf(block);
        ref Pile pile = ref CollectionsMarshal.GetValueRefOrAddDefault(piles, place, out _);
        pile.Count++;

        // The one block selected, and the one in hand in a drag, are drawn wherever they lie, so that none vanishes under the hand.
        if (shown.selectedControl == block || LevelEventControlEventTrigger.IsInHand(block))
            return true;

        pile.First ??= block;
        if (pile.Count - pile.LeftOut <= mostBlocksAtOnePlace)
        {
            block.leftOutOfPile = false;
            return true;
        }

        if (pile.LeftOut++ == 0)
        {
            fullPlaces.Add(place);
        }

        leftOut.Add(new LeftOut(block, pile.First));
        block.leftOutOfPile = true;
        block.SetShown(false);
        if (block.hasObject)
        {
            farBlocks.Add(block);
        }

        return false;
    }

    /// <summary>Each full place of a level is warned of once, naming it and how many of its blocks are left out; again if it grows.</summary>
    private void WarnOfFullPile(scnEditor shown)
    {
        // A pile dragged across the timeline fills each place it passes for a frame or two; the place it is let go at is
        // warned of once the drag ends.
        if (fullPlaces.Count == 0 || unnamedPilesTold || LevelEventControlEventTrigger.ADragIsUnderWay)
            return;

        int unnamed = 0;
        foreach (PlaceKey place in fullPlaces)
        {
            if (!piles.TryGetValue(place, out Pile pile) || pile.First is not { } first)
                continue;

            var warned = new WarnedPlace(shown.currentTab, RowOf(shown.currentTab, first), place);
            if (warnedPiles.TryGetValue(warned, out int count) && count >= pile.Count)
                continue;

            warnedPiles[warned] = pile.Count;
            if (pilesNamed >= MostPilesNamed)
            {
                unnamed++;
                continue;
            }

            pilesNamed++;
            string beat = first.levelEvent.beat.ToString("G7", CultureInfo.InvariantCulture);
            Log.Warning($"More than {mostBlocksAtOnePlace} blocks lie at one place of the timeline: {pile.LeftOut} of the "
                + $"{pile.Count} at bar {first.levelEvent.bar}, beat {beat} of {PlaceName(shown.currentTab, first)} are left out of the picture. "
                + "They stay in the level, and a box drawn over the place selects them all.");
        }

        if (unnamed > 0)
        {
            unnamedPilesTold = true;
            Log.Warning($"More than {mostBlocksAtOnePlace} blocks lie at {unnamed} more places of the timeline, and this level is warned of "
                + "no more of them by name. Those past the first at each place are left out of the picture as well; they stay in the "
                + "level, and a box drawn over a place selects them all.");
        }
    }

    private static int RowOf(Tab tab, LevelEventControl_Base block) => tab is Tab.Rows or Tab.Sprites ? block.levelEvent.row : -1;

    /// <summary>The tab, and on the Rows and Sprites tabs the row or sprite as its header numbers it.</summary>
    private static string PlaceName(Tab tab, LevelEventControl_Base block) => tab switch
    {
        Tab.Rows => $"row {(block.levelEvent.row + 1).ToString(CultureInfo.InvariantCulture)} of the Rows tab",
        Tab.Sprites => $"sprite {(block.levelEvent.row + 1).ToString(CultureInfo.InvariantCulture)} of the Sprites tab",
        _ => $"the {tab} tab",
    };

    /// <summary>
    /// Where a left-out block would be drawn: from its own start, as wide and in the same band as the drawn block at its place.
    /// Until the next culling finds another, a place whose drawn block is gone has no area, as its lane is not known.
    /// </summary>
    private Area? AreaOf(LevelEventControl_Base block, LevelEventControl_Base drawn)
    {
        if (!drawn.hasObject || drawn.discarded)
            return null;

        float start = GetPosXFromBarAndBeat(block.levelEvent.barAndBeat);
        RectNode rt = drawn.rt;
        float top = -rt.AnchoredY;
        return new Area(start, start + Math.Max(rt.Width, 1), top, top + rt.Height);
    }

    private static bool Covers(Area? area, float x0, float x1, float y0, float y1) =>
        area is { } a && x1 > a.Left && x0 < a.Right && y0 < a.Bottom && y1 > a.Top;

    /// <summary>The left-out blocks whose place a box covers show as selected with the drawn ones there; as it is left, they leave.</summary>
    private void MarkCoveredLeftOutBlocks(scnEditor shown, float x0, float x1, float y0, float y1, bool keep)
    {
        // The blocks of a pile come one after another with the same drawn block and mostly the same beat: their area is found once.
        var box = new BoxOverLeftOut(x0, x1, y0, y1, keep);
        foreach (LeftOut entry in leftOut)
        {
            if (entry.Block is { } single)
            {
                MarkIfCovered(shown, single, entry.Shown, ref box);
                continue;
            }

            Placed[] entries = entry.Order!.Entries;
            for (int i = entry.Start; i < entry.End && i < entry.Order.Count; i++)
            {
                LevelEventControl_Base block = entries[i].Block;
                if (!block.isShown)
                {
                    MarkIfCovered(shown, block, entry.Shown, ref box);
                }
            }
        }

        // Those marked stay marked while the box covers where they were found, whether or not their place is in view now.
        for (int i = markedByBox.Count - 1; i >= 0; i--)
        {
            (LevelEventControl_Base block, Area under) = markedByBox[i];
            if (block.discarded || !block.isShownAsSelected)
            {
                RemoveMarked(i);
            }
            else if (!keep && !Covers(under, x0, x1, y0, y1))
            {
                block.ShowAsDeselected();
                RemoveMarked(i);
            }
        }
    }

    /// <summary>The box being drawn, and the area last found for a left-out block.</summary>
    private struct BoxOverLeftOut(float x0, float x1, float y0, float y1, bool keep)
    {
        public readonly float X0 = x0, X1 = x1, Y0 = y0, Y1 = y1;
        public readonly bool Keep = keep;
        public LevelEventControl_Base? Drawn;
        public BarAndBeat At;
        public Area? Area;
    }

    private void MarkIfCovered(scnEditor shown, LevelEventControl_Base block, LevelEventControl_Base drawn, ref BoxOverLeftOut box)
    {
        if (block.discarded || block.tab != shown.currentTab)
            return;

        if (box.Drawn != drawn || box.At != block.levelEvent.barAndBeat)
        {
            (box.Drawn, box.At, box.Area) = (drawn, block.levelEvent.barAndBeat, AreaOf(block, drawn));
        }

        bool covered = Covers(box.Area, box.X0, box.X1, box.Y0, box.Y1);
        if (covered && !block.selected && !block.isShownAsSelected && shown.EventIsVisible(block.levelEvent) && !HidesWithItsText(block.levelEvent))
        {
            block.ShowAsSelected(notBeingActuallySelected: true);
            markedByBox.Add((block, box.Area!.Value));
        }
        else if (!covered && box.Area is not null && block.selected && !box.Keep)
        {
            block.ShowAsDeselected();
            shown.selectedControls.Remove(block);
        }
    }

    private void RemoveMarked(int i)
    {
        markedByBox[i] = markedByBox[^1];
        markedByBox.RemoveAt(markedByBox.Count - 1);
    }

    /// <summary>The left-out blocks the box showed as selected join the selection with the rest, the inspector told once.</summary>
    private void SelectCoveredLeftOutBlocks(scnEditor shown)
    {
        bool joined = false;
        foreach ((LevelEventControl_Base block, _) in markedByBox)
        {
            // One shown as selected by the box is not in the selection yet; one already in it is marked selected.
            if (block.isShownAsSelected && !block.selected && !block.discarded)
            {
                block.ShowAsSelected();
                shown.selectedControls.Add(block);
                joined = true;
            }
        }

        // A box over a pile of hundreds of thousands marked each of them; its room goes once they are in the selection.
        markedByBox.Clear();
        markedByBox.TrimExcess();
        joined |= SelectCoveredBlocksWithoutObjects(shown);
        if (joined)
        {
            shown.InspectorPanel_UpdateUI();
        }
    }

    /// <summary>
    /// Blocks that have no object as the box is let go, never built or given back, join the selection when the box covers
    /// where their start is drawn: the view may have leapt past them under the box, or culled them away after they were marked.
    /// One marked by the box that it no longer covers loses its mark, unless Shift keeps it, as it keeps those drawn.
    /// </summary>
    private bool SelectCoveredBlocksWithoutObjects(scnEditor shown)
    {
        float x0 = selectionBox.AnchoredX, x1 = x0 + selectionBox.Width;
        float y0 = -selectionBox.AnchoredY, y1 = y0 + selectionBox.Height;
        if (x1 <= x0 || y1 <= y0)
            return false;

        bool keep = Keyboard.Held(Key.LeftShift), joined = false;
        foreach (LevelEventControl_Base block in shown.eventControls)
        {
            if (block.hasObject || block.selected || block.discarded || block.tab != shown.currentTab || !OnShownPage(shown, block))
                continue;

            float start = GetPosXFromBarAndBeat(block.levelEvent.barAndBeat);
            float top = block.drawnLane * cellHeight;
            bool covered = Covers(new Area(start, start + MinimumBlockWidth, top, top + cellHeight), x0, x1, y0, y1)
                && block.visible && shown.EventIsVisible(block.levelEvent) && !HidesWithItsText(block.levelEvent);
            if (covered || (keep && block.isShownAsSelected))
            {
                block.ShowAsSelected();
                shown.selectedControls.Add(block);
                joined = true;
            }
            else if (block.isShownAsSelected)
            {
                block.ShowAsDeselected();
            }
        }

        return joined;
    }

    /// <summary>The narrowest a block is drawn, which a block without its object is taken to be.</summary>
    private const float MinimumBlockWidth = 2;
}
