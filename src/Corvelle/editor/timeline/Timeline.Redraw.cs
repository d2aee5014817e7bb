using System.Runtime.InteropServices;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// Once a frame, after every update: the playhead, what is in view, and a redraw when one was asked for.
public sealed partial class Timeline
{
    /// <summary>Empty columns after the last content, so that there is always room to place the next event.</summary>
    public const int TrailingColumns = 16;

    /// <summary>A block or a label this close outside the view stays on, so that nothing pops in at the edge.</summary>
    private const float CullMargin = 5, NumberMargin = 10;

    private const float BarOneNumberInset = 5;
    private const float NumberWidth = 40;

    /// <summary>The labels of the bars in view, reused as the view moves; each remembers the bar it shows.</summary>
    private readonly List<(Label Label, int Bar)> barNumbers = [];

    private Font? numberFont;

    protected override void OnLateUpdate()
    {
        if (editor is not { } shown)
            return;

        // A redraw due in this frame culls after it, where the blocks end up; a cull before it would be spent in vain, on every
        // block of a long level whose blocks have all just been made.
        bool redrawDue = shouldUpdateUI && !isUpdatingUI;
        // A pile deleted a part a frame would have every part walk all the tab's blocks again: they are culled once it is gone.
        bool culled = !redrawDue && !shown.pileInParts && CullMaskedObjects(shown);
        MovePlayHead(scnEditor.gameInstance is { started: true, levelFinishedLoading: true } && scrConductor.instance is { barNumberUpdateOnBar: > 0 } song
            ? GetPosXFromBarAndBeat(song.barNumberUpdateOnBar, song.currentBeat + 1)
            : GetPosXFromBarAndBeat(Math.Max(1, shown.startBar), 1));
        if (followPlayhead)
        {
            UpdateWhereToGo();
            UpdateContentX(ContentLerpSpeed);
        }

        ColorButtons();
        ShadeUnusedLanes(shown);
        if (redrawDue)
        {
            shouldUpdateUI = false;
            isUpdatingUI = true;
            Redraw(shown);

            // A zoom moves the blocks and the view: those that come into view show in this very frame.
            culled |= CullMaskedObjects(shown);
        }

        // Blocks are let go in the frames where the view stands still, so that a zoom or a scroll does not pay for them.
        if (!culled)
        {
            ReleaseFarBlocks(shown);
        }

        PlaceBarNumbers();
        DrawWaveView();
        soundTriggerTimer -= Clock.UnscaledDelta;
        soundTriggeredThisFrame = false;
    }

    public void MovePlayHead(float pos)
    {
        playhead.Box.AnchoredX = MathF.Round(pos, MidpointRounding.ToEven);
        float strip = scrollbarLinesContainer.Width;
        float content = Math.Max(scrollviewContent.Width, 1);
        playheadLine.Box.AnchoredX = Math.Clamp(strip / content * pos, 0, strip);
    }

    public void UpdateWhereToGo() =>
        whereToGo = MathF.Round(Math.Min(scrollview.Width * 0.5f - playhead.Box.AnchoredX, 0), MidpointRounding.ToEven);

    public void UpdateContentX(float lerpSpeed)
    {
        float x = scrollviewContent.AnchoredX;
        float p = x + Math.Clamp(lerpSpeed, 0, 1) * (whereToGo - x);
        if (Math.Abs(p - whereToGo) < 4)
        {
            p = whereToGo;
        }

        ScrollTo(-p, 0);
    }

    public void ToggleFollowPlayhead()
    {
        LevelEditorPlaySound(followPlayhead ? "sndEditorToggleFollowOff" : "sndEditorToggleFollowOn", MixerPath.LevelEditorTimeline);
        followPlayhead = !followPlayhead;
    }

    public void CenterOnPlayhead() => CenterOnPosition(playhead.Box.AnchoredX, 0.1f);

    private void ColorButtons()
    {
        followPlayheadIcon.Color = followPlayhead ? EditorColors.ButtonOn : EditorColors.ButtonOff;
        bool canGoBack = bookmarks.Count > 0 && currentBookmark is not null && !bookmarks[0].highlighted;
        bool canGoOn = bookmarks.Count > 0 && !bookmarks[^1].highlighted;
        bookmarkPrevIcon.Color = canGoBack ? EditorColors.ButtonOn : EditorColors.ButtonOff;
        bookmarkNextIcon.Color = canGoOn ? EditorColors.ButtonOn : EditorColors.ButtonOff;
    }

    /// <summary>Lanes below the rows, rooms, windows or sprites there are take no events, and are shaded.</summary>
    private void ShadeUnusedLanes(scnEditor shown)
    {
        int used = shown.currentTab switch
        {
            Tab.Rows => shown.RowsOfRoom(shown.TabSectionOf(Tab.Rows)?.pageIndex ?? 0),
            Tab.Rooms or Tab.Windows => TabSection.PageCount,
            Tab.Sprites => Math.Min(shown.currentPageSpritesData.Count, scaledRowCellCount - 1),
            _ => scaledRowCellCount,
        };
        int unused = Math.Max(scaledRowCellCount - used, 0);
        disabledRowsQuad.Node.Active = unused > 0;
        disabledRowsQuad.Box.AnchoredY = -used * cellHeight;
        disabledRowsQuad.Box.SizeDelta = new Vector2(scrollviewContent.Width, unused * cellHeight);
    }

    /// <summary>Redraws the blocks that ask for it, or all of them, and measures the content's width and the lanes used.</summary>
    private void MeasureAndRedrawBlocks(scnEditor shown, bool redrawAll, ref float maxWidth)
    {
        var places = new LastPlace(this, setCrotchetsPerBarEvents);
        foreach (LevelEventControl_Base block in shown.eventControls)
        {
            // Blocks never drawn, and those of the tabs not shown, stay marked: the culling draws them as they come into view.
            if (redrawAll && block.tab != shown.currentTab)
            {
                block.shouldUpdateUI = true;
            }
            else if (redrawAll || block.shouldUpdateUI)
            {
                block.DrawIfAssembled();
            }

            maxWidth = Math.Max(maxWidth, block.assembled && !block.shouldUpdateUI
                ? block.rightPosition
                : places.X(block.levelEvent.barAndBeat) + cellWidth);
            if (block.tab == shown.currentTab && block.levelEvent.GetType() != typeof(LevelEvent_Base))
            {
                maxUsedY = Math.Max(maxUsedY, block.levelEvent.y);
            }
        }
    }

    /// <summary>Measures the content, sizes the grid, keeps the middle of the view through a zoom, and redraws blocks.</summary>
    private void Redraw(scnEditor shown)
    {
        float maxWidth = width;
        maxUsedY = 0;
        bool redrawAll = hasZoomed || hasZoomedVert || shouldUpdateUIControls;
        bool lookup = shown.BeginSelectionSet(shown.eventControls.Count);
        try
        {
            MeasureAndRedrawBlocks(shown, redrawAll, ref maxWidth);
        }
        finally
        {
            shown.EndSelectionSet(lookup);
        }

        if (shown.currentTab == Tab.Sprites)
        {
            maxUsedY = shown.currentPageSpritesData.Count - 1;
        }

        maxWidth = DrawWaveforms(shown, maxWidth);
        maxWidth += TrailingColumns * cellWidth;
        float c = center, cv = centerVert;
        scrollviewContent.SizeDelta = scrollviewContent.SizeDelta with { X = maxWidth };
        scrollViewVertContent.SizeDelta = scrollViewVertContent.SizeDelta with { Y = cellHeight * (usedRowCount - scaledRowCellCount) };
        PlaceBookmarkLines();
        if (hasZoomed)
        {
            CenterOnPosition(c * zoomFactors[zoomIndex] / zoomFactors[previousZoomIndex], 0);
            (hasZoomed, previousZoomIndex) = (false, zoomIndex);
        }

        if (hasZoomedVert)
        {
            CenterOnVertPosition(cv * zoomVertFactors[zoomVertIndex] / zoomVertFactors[previousZoomVertIndex], 0);
            (hasZoomedVert, previousZoomVertIndex) = (false, zoomVertIndex);
        }

        ResizeGrid((int)Math.Ceiling(maxWidth / cellWidth));
        shouldUpdateUIControls = false;

        // What the redraw left marked in view is drawn by the culling that follows, even when the view stayed where it was.
        if (redrawAll)
        {
            lastCull = null;
        }

        isUpdatingUI = false;
    }

    /// <summary>
    /// Labels only the bars whose start lies in view, from a small pool, so that a bar far into the level costs no
    /// more than the first. Bar 1's label stands a little in, clear of the playhead.
    /// </summary>
    private void PlaceBarNumbers()
    {
        IReadOnlyList<LevelEvent_SetCrotchetsPerBar> lengths = setCrotchetsPerBarEvents;
        float left = scrollX - NumberMargin, right = scrollX + scrollview.Width + NumberMargin;
        int bar = GetBarAndBeatWithPosX(left, lengths).bar;
        int used = 0;
        for (; bar < int.MaxValue; bar++)
        {
            float x = GetPosXFromBarAndBeat(new BarAndBeat(bar, 1), lengths) + (bar == 1 ? BarOneNumberInset : 0);
            if (x > right)
                break;

            if (x < left)
                continue;

            ShowBarNumber(used++, bar, x);
        }

        for (int i = used; i < barNumbers.Count; i++)
        {
            barNumbers[i].Label.Node.Active = false;
        }
    }

    private void ShowBarNumber(int index, int bar, float x)
    {
        if (index == barNumbers.Count)
        {
            numberFont ??= PixelFont.Load("Fonts/Caption");
            Label made = numbersContainer.AddLabel("", Anchor.UpperLeft, EditorColors.Shortcut).Sized(6, numberFont);
            made.CatchesPointer = false;
            made.Box.Place(Anchor.UpperLeft, 0, 0, NumberWidth, NumbersHeight);
            barNumbers.Add((made, 0));
        }

        (Label label, int shownBar) = barNumbers[index];
        if (shownBar != bar)
        {
            label.Text = bar.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.Node.Name = "Bar " + label.Text;
            barNumbers[index] = (label, bar);
        }

        label.Node.Active = true;
        label.Box.AnchoredX = x + 1;
    }

    /// <summary>The bars whose labels are on show, left to right.</summary>
    public IEnumerable<(int Bar, float X)> BarNumbersShown =>
        barNumbers.Where(number => number.Label.Node.Active).Select(number => (number.Bar, number.Label.Box.AnchoredX - 1));

    /// <summary>Keeps the blocks of the current tab that lie out of view switched off; false when nothing changed to look at.</summary>
    private bool CullMaskedObjects(scnEditor shown)
    {
        float left = scrollX, right = scrollX + scrollview.Width;
        float top = scrollViewVertContent.AnchoredY, bottom = top + lanesView.Height;
        int rowsPage = shown.TabSectionOf(Tab.Rows)?.pageIndex ?? 0, spritesPage = shown.TabSectionOf(Tab.Sprites)?.pageIndex ?? 0;

        // While neither the view nor a block has changed, what is on stays on: a long level costs nothing between changes.
        var key = new CullKey(left, right, top, bottom, shown.currentTab, rowsPage, spritesPage, shown.blockChanges,
            LevelEventControl_Base.drawings, shown.ActionFilterFingerprint());
        if (key == lastCull)
            return false;

        cullings++;
        ForgetLeftOut();
        switch (shown.currentTab)
        {
            case Tab.Rows:
                for (int row = 0; row < shown.eventControls_rows.Count && row < shown.rowsData.Count; row++)
                {
                    if (shown.rowsData[row].room == rowsPage)
                    {
                        Cull(shown, shown.eventControls_rows[row], left, right, top, bottom);
                    }
                }

                break;
            case Tab.Sprites:
                for (int sprite = 0; sprite < shown.eventControls_sprites.Count && sprite < shown.spritesData.Count; sprite++)
                {
                    if (shown.spritesData[sprite].room == spritesPage)
                    {
                        Cull(shown, shown.eventControls_sprites[sprite], left, right, top, bottom);
                    }
                }

                break;
            default:
                if (shown.ContainerOf(shown.currentTab, 0) is { } blocks)
                {
                    Cull(shown, blocks, left, right, top, bottom);
                }

                break;
        }

        ForgetOrdersOfListsGone(shown);

        // The blocks that this culling drew were placed as drawn: their drawing asks for no culling again.
        lastCull = key with { Drawings = LevelEventControl_Base.drawings };
        return true;
    }

    private readonly record struct CullKey(float Left, float Right, float Top, float Bottom, Tab Tab, int RowsPage, int SpritesPage,
        long BlockChanges, long Drawings, int Filter);

    private CullKey? lastCull;

    /// <summary>How many times the blocks of the tab have been culled.</summary>
    internal long cullings { get; private set; }

    /// <summary>How far before the view a block's start may lie and the block still reach into it, in columns.</summary>
    private const int LongestBlockColumns = 128;

    private void Cull(scnEditor shown, List<LevelEventControl_Base> blocks, float left, float right, float top, float bottom)
    {
        StartCountingPiles();
        keptOutOfView.Clear();
        PlaceOrder order = OrderOf(shown, blocks);
        try
        {
            CullInOrder(shown, blocks, order, left, right, top, bottom);
        }
        finally
        {
            if (drawingBegun)
            {
                shown.EndSelectionSet(selectionLookedUp);
                drawingBegun = selectionLookedUp = false;
            }
        }

        WarnOfFullPile(shown);
    }

    /// <summary>
    /// Goes through the blocks that may reach into the view, found in the order of their places, and then those elsewhere
    /// that still have their objects, to switch them off. The rest of the list lies out of view without an object, as the
    /// culling would leave it, and is not looked at.
    /// </summary>
    private void CullInOrder(scnEditor shown, List<LevelEventControl_Base> blocks, PlaceOrder order, float left, float right, float top, float bottom)
    {
        lookedAtInFullPlaces.Clear();
        comingIntoView.Clear();
        int firstX = (int)MathF.Floor(left - (LongestBlockColumns * cellWidth)), lastX = (int)MathF.Floor(right + CullMargin);
        int first = FirstAtOrPast(order, firstX), end = FirstAtOrPast(order, lastX + 1);

        // Gathered before the blocks in view are drawn, which may make objects; the one selected is drawn wherever it lies.
        cullingBesides.Clear();
        foreach (LevelEventControl_Base block in blocksWithObjects)
        {
            if (ReferenceEquals(block.container, blocks))
            {
                cullingBesides.Add(block);
            }
        }

        if (shown.selectedControl is { hasObject: false } selected && ReferenceEquals(selected.container, blocks))
        {
            cullingBesides.Add(selected);
        }

        cullingAbout = end - first + cullingBesides.Count;
        Placed[] entries = order.Entries;
        for (int i = first; i < end; i++)
        {
            LevelEventControl_Base block = entries[i].Block;
            if (!CullOne(shown, block, left, right, top, bottom, entries[i].Rank))
                continue;

            // The place is full. Every block of its run starts well inside the span looked at, so that each would be counted
            // in the pile and left out: the run is counted as a whole and passed over.
            int x = entries[i].X;
            if (x > firstX && x < lastX && block.levelEvent.tab != Tab.Actions)
            {
                int runEnd = EndOfRun(order, i, end);
                if (runEnd > i + 1 && PassOverRun(blocks, order, i, runEnd))
                {
                    i = runEnd - 1;
                }
            }
        }

        // Of those, the ones whose place was looked at above were culled there, unless they lie in a run passed over.
        foreach (LevelEventControl_Base block in cullingBesides)
        {
            if (block.discarded)
                continue;

            PlaceKey place = PlaceOf(block);
            if (place.Column < firstX || place.Column > lastX)
            {
                CullOne(shown, block, left, right, top, bottom, block.hasObject ? int.MaxValue : blocks.IndexOf(block));
            }
            else if (piles.TryGetValue(place, out Pile pile) && pile.Passed && !lookedAtInFullPlaces.Contains(block))
            {
                LeftOutInPassedRun(shown, block, place, left, right, top, bottom);
            }
        }

        lookedAtInFullPlaces.Clear();
        cullingBesides.Clear();
        DrawComingIntoView(shown, left, right, top, bottom);
    }

    /// <summary>The blocks a culling draws, with their places in their list.</summary>
    private readonly List<(int Rank, LevelEventControl_Base Block)> comingIntoView = [];

    private static readonly IComparer<(int Rank, LevelEventControl_Base Block)> ByRank =
        Comparer<(int Rank, LevelEventControl_Base Block)>.Create(static (a, b) => a.Rank.CompareTo(b.Rank));

    /// <summary>
    /// Draws the blocks that come into view in the order of their list, as they were made: of blocks that overlap, the
    /// one made last is drawn on top, whichever order their places are found in.
    /// </summary>
    private void DrawComingIntoView(scnEditor shown, float left, float right, float top, float bottom)
    {
        if (comingIntoView.Count == 0)
            return;

        comingIntoView.Sort(ByRank);
        BeginDrawing(shown);
        foreach ((_, LevelEventControl_Base block) in comingIntoView)
        {
            block.UpdateUIInternal();
            bool on = InRect(block, left, right, top, bottom) && block.visible && shown.EventIsVisible(block.levelEvent);
            block.SetShown(on);
            if (!on)
            {
                QueueIfFarOrCrowded(shown, block, left, right);
            }
        }

        comingIntoView.Clear();
    }

    /// <summary>Set once a culling draws its first block: the selection is looked up in a set from then on, if it is large.</summary>
    private bool drawingBegun, selectionLookedUp;

    /// <summary>About how many blocks the culling under way looks at.</summary>
    private int cullingAbout;

    private void BeginDrawing(scnEditor shown)
    {
        if (!drawingBegun)
        {
            drawingBegun = true;
            selectionLookedUp = shown.BeginSelectionSet(cullingAbout);
        }
    }

    /// <summary>Culls one block; true when its place was already full and it is left out of the picture.</summary>
    private bool CullOne(scnEditor shown, LevelEventControl_Base block, float left, float right, float top, float bottom, int rank)
    {
        blocksCulled++;
        block.leftOutOfPile = false;
        if (!block.assembled || block.shouldUpdateUI)
        {
            // A block never drawn, or marked since, has no place yet: its event's tells whether to draw it now.
            if (!MayReachIntoView(block, left, right))
            {
                block.SetShown(false);
                QueueIfFarOrCrowded(shown, block, left, right);
                return false;
            }

            // One that a full pile leaves out is not built at all; the others are drawn once the culling has found them all.
            if (block.visible && shown.EventIsVisible(block.levelEvent) && !TakePlaceInPile(shown, block))
                return true;

            comingIntoView.Add((rank, block));
            return false;
        }
        else if ((MayReachIntoView(block, left, right) || InRect(block, left, right, top, bottom)) && block.visible && shown.EventIsVisible(block.levelEvent)
            && !TakePlaceInPile(shown, block))
        {
            // A built block counts in its pile wherever its rectangle lies, as one not built yet is counted by its
            // start: else a pile just beside the view would build another pile's worth at every culling.
            return true;
        }

        bool on = InRect(block, left, right, top, bottom) && block.visible && shown.EventIsVisible(block.levelEvent);
        block.SetShown(on);
        if (!on)
        {
            QueueIfFarOrCrowded(shown, block, left, right);
        }

        return false;
    }

    /// <summary>How many blocks far from view give back their objects in a frame, so that a zoom does not pay for them all at once.</summary>
    private const int ReleasesPerFrame = 16;

    private readonly HashSet<LevelEventControl_Base> farBlocks = new(ReferenceEqualityComparer.Instance);
    private readonly List<LevelEventControl_Base> releasingNow = [];

    /// <summary>The blocks out of view that keep their objects, counted at each place of the list being culled.</summary>
    private readonly Dictionary<PlaceKey, int> keptOutOfView = [];

    /// <summary>
    /// A block whose event lies more than a view's width beyond the view is to give back its object and parts, so that the
    /// blocks passed by in a long level cost no more than their events; one just outside keeps them, for a scroll back and
    /// forth, unless its place already keeps as many as a pile in view draws: a pile that was built and then scrolled past
    /// keeps no more than it would show. The one block selected keeps its object there, as in view.
    /// </summary>
    private void QueueIfFarOrCrowded(scnEditor shown, LevelEventControl_Base block, float left, float right)
    {
        if (!block.hasObject)
            return;

        if (IsFarFromView(block, left, right))
        {
            farBlocks.Add(block);
            return;
        }

        if (shown.selectedControl == block)
            return;

        ref int kept = ref CollectionsMarshal.GetValueRefOrAddDefault(keptOutOfView, PlaceOf(block), out _);
        if (++kept > mostBlocksAtOnePlace)
        {
            block.leftOutOfPile = true;
            farBlocks.Add(block);
        }
    }

    private bool IsFarFromView(LevelEventControl_Base block, float left, float right)
    {
        float start = GetPosXFromBarAndBeat(block.levelEvent.barAndBeat);
        float span = right - left;
        return start > right + span || start < left - span - LongestBlockColumns * cellWidth;
    }

    /// <summary>Lets a few of the blocks queued go, those still far from the view and still on the tab shown.</summary>
    private void ReleaseFarBlocks(scnEditor shown)
    {
        if (farBlocks.Count == 0)
            return;

        float left = scrollX, right = scrollX + scrollview.Width;
        releasingNow.Clear();
        int passedBy = 0;
        foreach (LevelEventControl_Base block in farBlocks)
        {
            releasingNow.Add(block);
            passedBy += block.leftOutOfPile ? 0 : 1;
            if (passedBy >= ReleasesPerFrame || releasingNow.Count >= LeftOutReleasesPerFrame)
                break;
        }

        foreach (LevelEventControl_Base block in releasingNow)
        {
            farBlocks.Remove(block);
            if (!block.discarded && block.tab == shown.currentTab && (block.leftOutOfPile || IsFarFromView(block, left, right)))
            {
                block.ReleaseObject();
            }
        }

        releasingNow.Clear();
    }

    private static bool InRect(LevelEventControl_Base block, float left, float right, float top, float bottom)
    {
        RectNode rt = block.rt;
        float x = rt.AnchoredX, y = rt.AnchoredY;
        float r = x + rt.Width + block.DrawnPastBody;
        return top <= rt.Height - y + CullMargin && bottom >= -CullMargin - y && right >= x - CullMargin && left <= r + CullMargin;
    }

    /// <summary>Whether a block of the tab and page on show lies in the view, whether or not it is drawn.</summary>
    public bool InView(LevelEventControl_Base block)
    {
        if (editor is not { } shown || block.tab != shown.currentTab || !OnShownPage(shown, block))
            return false;

        float left = scrollX, right = scrollX + scrollview.Width;
        float top = scrollViewVertContent.AnchoredY, bottom = top + lanesView.Height;
        // A block not drawn since it was marked has no place yet but its event's.
        if (!block.assembled || block.shouldUpdateUI)
            return MayReachIntoView(block, left, right);

        return InRect(block, left, right, top, bottom) && block.visible && shown.EventIsVisible(block.levelEvent);
    }

    /// <summary>A block that has no place yet may reach into the view when its event starts in it, or not long before it.</summary>
    private bool MayReachIntoView(LevelEventControl_Base block, float left, float right)
    {
        float start = GetPosXFromBarAndBeat(block.levelEvent.barAndBeat);
        return start <= right + CullMargin && start >= left - LongestBlockColumns * cellWidth;
    }

    /// <summary>Whether a block is drawn on the timeline now.</summary>
    public static bool Shows(LevelEventControl_Base block) => block.isShown;

    private static bool OnShownPage(scnEditor shown, LevelEventControl_Base block) => block.tab switch
    {
        Tab.Rows => shown.rowsData.ElementAtOrDefault(block.levelEvent.row)?.room == (shown.TabSectionOf(Tab.Rows)?.pageIndex ?? 0),
        Tab.Sprites => shown.spritesData.ElementAtOrDefault(block.levelEvent.row)?.room == (shown.TabSectionOf(Tab.Sprites)?.pageIndex ?? 0),
        _ => true,
    };
}
