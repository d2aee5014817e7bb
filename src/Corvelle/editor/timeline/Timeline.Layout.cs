/*
 * Builds the node tree that the rest of the timeline moves, resizes and recolours through the
 * fields set here. Build hangs the viewport, the overview strip and the buttons side by side under
 * rectTransform, and puts what scrolls inside the viewport. It parents scrollviewContent and
 * scrollViewVertContent without creating them, so both must exist before it runs. Heights start at
 * the default lane count, and ApplyPanelHeight later sets them for the real one. The resize handle
 * is built by a separate call, since it belongs to the surrounding panel.
 */
using Corvelle.Core;


namespace Corvelle.Editor;

// The panel's parts: the view with the numbers strip over the lanes, the overview strip, and the row of buttons.
public sealed partial class Timeline
{
    private const float ButtonSize = 11;
    private const float ButtonSpacing = 2;
    private const float PlayheadWidth = 1;
    private const float PlayheadHeadSize = 5;
    private const float UnusedLanesAlpha = 0.6f;
    private const float HeightHandleHeight = 4;

    public TimelineEventTrigger eventTrigger = null!;

    /// <summary>The thin strip along the panel's top edge that resizes it.</summary>
    public RectNode heightHandle = null!;

    private void Build()
    {
        scrollview = rectTransform.AddRect("Viewport").DockTop(NumbersHeight + VisibleRowsDefault * DefaultCellHeight);
        scrollview.Add<ClipArea>();
        eventTrigger = scrollview.Add<TimelineEventTrigger>();
        eventTrigger.lanes = this;

        // Pinned to the viewport's left edge and stretched to its height, the content has a width
        // of its own and scrolls sideways by a negative AnchoredX, as Autoscroll sets it.
        scrollviewContent.SetParent(scrollview);
        (scrollviewContent.AnchorMin, scrollviewContent.AnchorMax, scrollviewContent.Pivot) = (Vector2.Zero, new Vector2(0, 1), new Vector2(0, 1));
        scrollviewContent.SetOffsets(Vector2.Zero, Vector2.Zero);

        numbersContainer = scrollviewContent.AddImage(EditorColors.Panel).Box.DockTop(NumbersHeight);
        numbersContainer.Name = "Numbers";
        beatLines = numbersContainer.AddTexture(null);
        beatLines.Node.Name = "Beat lines";
        beatLines.CatchesPointer = false;
        beatLines.Place(Anchor.LowerLeft, 0, 0, 0, 3);

        // The lanes have a second clip area below the numbers, so that lane content moved up
        // vertically is cut off there instead of running over the numbers strip.
        lanesView = scrollviewContent.AddRect("Lanes").Fill(new Insets(0, NumbersHeight, 0, 0));
        lanesView.Add<ClipArea>();
        scrollViewVertContent.SetParent(lanesView);
        (scrollViewVertContent.AnchorMin, scrollViewVertContent.AnchorMax, scrollViewVertContent.Pivot) =
            (new Vector2(0, 1), Vector2.One, new Vector2(0, 1));
        // Anchored along the top edge with a top-left pivot, so places down the lanes have
        // negative y; the box code negates AnchoredY for this reason.
        scrollViewVertContent.SetOffsets(Vector2.Zero, Vector2.Zero);

        wavesContainer = TopLeftCorner(scrollViewVertContent.AddRect("Waves"));
        grid = scrollViewVertContent.AddTexture(null);
        grid.Node.Name = "Grid";
        grid.Place(Anchor.UpperLeft, 0, 0, 0, 0);
        disabledRowsQuad = scrollViewVertContent.AddImage(EditorColors.Backdrop.WithAlpha(UnusedLanesAlpha));
        disabledRowsQuad.Node.Name = "Unused lanes";
        disabledRowsQuad.CatchesPointer = false;
        disabledRowsQuad.Place(Anchor.UpperLeft, 0, 0, 0, 0);

        // A child of scrollviewContent and not of the lanes, so it scrolls sideways with the
        // columns but spans the numbers too and ignores vertical scrolling.
        playhead = scrollviewContent.AddImage(EditorColors.Trace);
        playhead.Node.Name = "Playhead";
        playhead.CatchesPointer = false;
        playhead.Place(Anchor.UpperLeft, 0, 0, PlayheadWidth, NumbersHeight + VisibleRowsDefault * DefaultCellHeight);
        Image head = playhead.Box.AddImage(AssetStore.Sprite(EditorSprites.TimelinePlayhead), EditorColors.Trace);
        head.CatchesPointer = false;
        head.Place(Anchor.UpperCenter, 0, 0, PlayheadHeadSize, PlayheadHeadSize);

        scrollbarLinesContainer = rectTransform.AddImage(EditorColors.TopBar).Box;
        scrollbarLinesContainer.Name = "Overview";
        // The extra 1 leaves a one-unit gap under the lanes; ApplyPanelHeight repeats it in
        // -(lanesHeight + 1), so change both together.
        scrollbarLinesContainer.DockTop(OverviewHeight, NumbersHeight + VisibleRowsDefault * DefaultCellHeight + 1);
        playheadLine = scrollbarLinesContainer.AddImage(EditorColors.Trace);
        playheadLine.CatchesPointer = false;
        playheadLine.Place(Anchor.MiddleLeft, 0, 0, 1, OverviewHeight);

        BuildButtons();
    }

    /// <summary>The thin handle along the top edge of the panel that holds the timeline.</summary>
    private void BuildHeightHandle(RectNode panel)
    {
        // The negative gap lifts the strip by half its height: of its 4 units, 2 lie above the
        // panel's edge and 2 below.
        heightHandle = panel.AddImage(Color.Clear).Box.DockTop(HeightHandleHeight, gap: -HeightHandleHeight / 2);
        heightHandle.Name = "Height handle";
        heightHandle.Add<TimelineHeightEventTrigger>().lanes = this;
    }

    private void BuildButtons()
    {
        buttonBar = rectTransform.AddRect("Timeline buttons").DockBottom(ButtonBarHeight);
        RectNode row = buttonBar.AddRow(spacing: ButtonSpacing, padding: new Insets(2, 0, 2, 0));
        bookmarkPrevIcon = AddButton(row, EditorSprites.TimelineBookmarkPrevious, PreviousBookmark);
        bookmarkNextIcon = AddButton(row, EditorSprites.TimelineBookmarkNext, NextBookmark);
        // Gets no click action, because the trigger added on the next line handles its pointer
        // input.
        followPlayheadIcon = AddButton(row, EditorSprites.TimelineFollow, null);
        followPlayheadIcon.Box.Add<FollowPlayheadEventTrigger>().lanes = this;
        AddButton(row, EditorSprites.TimelineZoomOut, ZoomOut);
        AddButton(row, EditorSprites.TimelineZoomIn, ZoomIn);
        zoomVertButtonImage = AddButton(row, EditorSprites.TimelineZoomInVert, ZoomVert);
        expandButtonImage = AddButton(row, EditorSprites.TimelineExpand, () => CycleExpanded(playSound: true));
    }

    /// <summary>A holder whose children are placed from its parent's top-left corner.</summary>
    public static RectNode TopLeftCorner(RectNode node)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0, 1);
        // With no size, every anchor of a child falls on the same corner, so a child at (10, -20)
        // is offset 10 right and 20 down whatever its anchors.
        node.SizeDelta = Vector2.Zero;
        node.AnchoredPosition = Vector2.Zero;
        return node;
    }

    private static Image AddButton(RectNode row, string sprite, Action? clicked)
    {
        Image image = row.AddImage(AssetStore.Sprite(sprite), Color.White);
        // Keeps what follows the last slash; without a slash LastIndexOf gives -1, so the slice
        // starts at 0 and keeps the whole name.
        image.Node.Name = sprite[(sprite.LastIndexOf('/') + 1)..];
        image.Box.Prefer(width: ButtonSize, height: ButtonSize);
        if (clicked is not null)
        {
            image.OnClick(clicked);
        }

        return image;
    }
}
