using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// Pixels of the content: x from the left edge of bar 1, lanes downwards from the top of the first.
public sealed partial class Timeline
{
    private const float ScrollEaseSeconds = 0.3f;

    /// <summary>How many places on the grid the moves of drags have worked out, each a block's place or where it goes: what a step costs.</summary>
    internal long dragPlacesWorkedOut;

    public float GetPosXFromBarAndBeat(BarAndBeat position, bool debug = false) =>
        ColumnOf(position.bar, position.beat, setCrotchetsPerBarEvents, debug) * cellWidth;

    public float GetPosXFromBarAndBeat(int bar, float beat, bool debug = false) =>
        ColumnOf(bar, beat, setCrotchetsPerBarEvents, debug) * cellWidth;

    public float GetPosXFromBarAndBeat(BarAndBeat position, IReadOnlyList<LevelEvent_SetCrotchetsPerBar> cpbEvents, bool debug = false) =>
        ColumnOf(position.bar, position.beat, cpbEvents, debug) * cellWidth;

    // Every block asks for its column, so the level's own bar lengths are turned into a table once for as long as they are kept.
    private BarColumns.Table? columnTable;
    private IReadOnlyList<LevelEvent_SetCrotchetsPerBar>? columnTableOf;

    private float ColumnOf(int bar, float beat, IReadOnlyList<LevelEvent_SetCrotchetsPerBar> cpbEvents, bool debug)
    {
        if (!debug && (ReferenceEquals(cpbEvents, lengthsKept) || ReferenceEquals(cpbEvents, setCrotchetsPerBarEventsTemp)))
        {
            if (!ReferenceEquals(columnTableOf, cpbEvents))
            {
                (columnTableOf, columnTable) = (cpbEvents, BarColumns.Table.Of(cpbEvents));
            }

            if (columnTable is { } table)
                return table.Column(bar, beat);
        }

        return GetColumnFromBarAndBeat(bar, beat, cpbEvents, debug);
    }

    /// <summary>The position at a content x, not snapped; minX keeps a beat's cue inside the level.</summary>
    public BarAndBeat GetBarAndBeatWithPosX(float posX, IReadOnlyList<LevelEvent_SetCrotchetsPerBar>? cpbEvents = null, float minX = 0)
    {
        float x = float.IsNaN(posX) ? minX : Math.Max(posX, minX);
        return GetBarAndBeatWithColumn(x / cellWidth, cpbEvents ?? setCrotchetsPerBarEvents);
    }

    /// <summary>A beat past the end of its bar moves into the bar where it lies.</summary>
    public BarAndBeat FixBarAndBeat(BarAndBeat position) => GetBarAndBeatWithPosX(GetPosXFromBarAndBeat(position));

    /// <summary>The active beat pattern of a row at a position: the last one of the row placed there or before.</summary>
    public LevelEvent_SetRowXs? GetClosestSetBeatModifiersEventWithRow(int row, BarAndBeat position)
    {
        IReadOnlyList<LevelEvent_SetRowXs> patterns = setBeatModifiersEvents;
        float x = GetPosXFromBarAndBeat(position);
        for (int i = patterns.Count - 1; i >= 0; i--)
        {
            LevelEvent_SetRowXs pattern = patterns[i];
            if (pattern.row == row && pattern.active && GetPosXFromBarAndBeat(pattern.barAndBeat) <= x)
            {
                return pattern;
            }
        }

        return null;
    }

    public float GetPosYFromRowIndex(int rowIndex) => -rowIndex * cellHeight;

    public int GetRowIndexWithPosY(int y) => Math.Clamp(Math.Abs(Math.Min(0, y)) / cellHeight, 0, Math.Max(usedRowCount - 1, 0));

    /// <summary>A screen point in content coordinates: x from the left of bar 1, y downwards from the top of the first lane.</summary>
    public Vector2 ContentPoint(Vector2 screenPoint)
    {
        Vector2 local = scrollViewVertContent.FromScreen(screenPoint);
        Rect rect = scrollViewVertContent.Rect;
        return new Vector2(local.X - rect.Min.X, rect.Max.Y - local.Y);
    }

    public Vector2 MousePositionOnTimeline => ContentPoint(Mouse.Position);

    /// <summary>The cell under a content point; lane -1 is the strip of bar numbers.</summary>
    public (int Column, int Row) CellAt(Vector2 point) =>
        (Math.Max(0, (int)Math.Floor(point.X / cellWidth)), Math.Clamp((int)Math.Floor(point.Y / cellHeight), -1, usedRowCount - 1));

    public (int Column, int Row) cellPointedByMouse => CellAt(MousePositionOnTimeline);

    /// <summary>The numbers strip does not scroll with the lanes, so it is told apart without the vertical scroll.</summary>
    public bool IsOnNumbers(Vector2 screenPoint)
    {
        Vector2 local = lanesView.FromScreen(screenPoint);
        return local.Y > lanesView.Rect.Max.Y;
    }

    public bool mouseIsOnNumbers => IsOnNumbers(Mouse.Position);

    public bool IsCloserToCellOnRight(float x)
    {
        float column = MathF.Floor(x / cellWidth);
        return Math.Abs(x - column * cellWidth) > Math.Abs(x - (column + 1) * cellWidth);
    }

    public bool IsMousePointerCloserToCellOnRight => IsCloserToCellOnRight(MousePositionOnTimeline.X);

    /// <summary>Scrolls so that content x is at the view's left edge, within the content; a duration of 0 jumps.</summary>
    public void ScrollTo(float x, float duration)
    {
        float range = Math.Max(scrollviewContent.Width - scrollview.Width, 0);
        float target = Math.Clamp(float.IsNaN(x) ? 0 : x, 0, range);
        if (target == scrollX)
            return;

        positionXTween?.Kill();
        positionXTween = null;
        if (duration <= 0)
        {
            scrollviewContent.AnchoredX = -target;
            return;
        }

        positionXTween = Tween.To(() => scrollX, value => scrollviewContent.AnchoredX = -value, target, duration)
            .Eased(Ease.OutExpo).Unscaled();
    }

    /// <summary>Scrolls the lanes so that y, downwards, is at the top of the view; nothing when all lanes fit.</summary>
    public void ScrollToVert(float y, float duration)
    {
        float range = scrollViewVertContent.SizeDelta.Y;
        positionYTween?.Kill();
        positionYTween = null;
        if (range <= 0)
        {
            scrollViewVertContent.AnchoredY = 0;
            return;
        }

        float target = Math.Clamp(float.IsNaN(y) ? 0 : y, 0, range);
        if (duration <= 0)
        {
            scrollViewVertContent.AnchoredY = target;
            return;
        }

        positionYTween = Tween.To(() => scrollViewVertContent.AnchoredY, value => scrollViewVertContent.AnchoredY = value, target, duration)
            .Eased(Ease.OutExpo).Unscaled();
    }

    public void CenterOnPosition(float x, float duration) => ScrollTo(x - scrollview.Width / 2, duration);

    public void CenterOnVertPosition(float y, float duration) => ScrollToVert(y - lanesView.Height / 2, duration);

    public void PreviousPage()
    {
        followPlayhead = false;
        ScrollTo(scrollX - scrollview.Width, 0);
    }

    public void NextPage()
    {
        followPlayhead = false;
        ScrollTo(scrollX + scrollview.Width, 0);
    }

    /// <summary>Lets the wheel scroll both ways, or stops it while it edits the selection.</summary>
    public void SetScrolling(bool enabled) => scrollRect.scrolling = verticalScrollRect.scrolling = enabled;

    /// <summary>Full screen switches both scroll areas off, and leaving it on again.</summary>
    public void EnableScrollAreas(bool enabled) => scrollRect.enabled = verticalScrollRect.enabled = enabled;

    public void FirstPage() => scrollviewContent.AnchoredX = 0;

    public void UnfollowPlayhead() => followPlayhead = false;

    public void ZoomIn() => Zoom(Math.Min(zoomIndex + 1, zoomFactors.Length - 1), "sndEditorZoomIn");

    public void ZoomOut() => Zoom(Math.Max(zoomIndex - 1, 0), "sndEditorZoomOut");

    /// <summary>Steps the column width; the next redraw keeps the middle of the view where it was.</summary>
    private void Zoom(int index, string sound)
    {
        if (index == zoomIndex)
        {
            LevelEditorPlaySound("sndEditorErrorSmall", MixerPath.LevelEditorActive);
            return;
        }

        int previousCellWidth = cellWidth;
        positionXTween?.Kill();
        zoomIndex = index;
        hasZoomed = true;
        UpdateTimelineHeight();
        UpdateSetBeatModifiersCache();
        (shouldUpdateUI, shouldUpdateUIControls) = (true, false);
        UpdateBookmarks(previousCellWidth);
        LevelEditorPlaySound(sound, MixerPath.LevelEditorTimeline, pitch: CVUtils.PitchSemitonesToPercent(2 * zoomIndex - 6));
    }

    /// <summary>Halves or restores the lanes' height, so that twice as many fit.</summary>
    public void ZoomVert()
    {
        int previous = zoomVertIndex;
        zoomVertIndex = Math.Abs(zoomVertIndex - 1);
        positionYTween?.Kill();
        hasZoomedVert = true;
        UpdateTimelineHeight();
        UpdateSetBeatModifiersCache();
        (shouldUpdateUI, shouldUpdateUIControls) = (true, false);
        bool grew = zoomVertIndex > previous;
        zoomVertButtonImage.Sprite = AssetStore.Sprite(grew ? EditorSprites.TimelineZoomOutVert : EditorSprites.TimelineZoomInVert);
        LevelEditorPlaySound(grew ? "sndEditorZoomIn" : "sndEditorZoomOut", MixerPath.LevelEditorTimeline,
            pitch: CVUtils.PitchSemitonesToPercent(2 * zoomVertIndex - 6));
    }

    /// <summary>Fits the lanes' area to the screen, never below one lane, and sizes the panel and the preview above it to it.</summary>
    public void UpdateTimelineHeight()
    {
        int scale = Math.Max(editor?.scaleFactor ?? 1, 1);
        int maxRows = ((int)(Screen.Height / scale) - ReservedHeight) / DefaultCellHeight;
        rowCellCount = Math.Max(Math.Min(rowCellCount, maxRows), 1);
        expandButtonImage.Sprite = AssetStore.Sprite(rowCellCount < VisibleRowsExpanded2
            ? EditorSprites.TimelineExpand
            : EditorSprites.TimelineContract);
        ApplyPanelHeight();
    }

    /// <summary>Plays a passive sound unless one has played in this frame or within the cool-down.</summary>
    public void PlayPassiveSoundIfCooldown(string sound, float pitch)
    {
        if (soundTriggeredThisFrame || soundTriggerTimer > 0)
            return;

        LevelEditorPlaySound(sound, MixerPath.LevelEditorPassive, pitch: pitch);
        soundTriggeredThisFrame = true;
        soundTriggerTimer = soundTriggerCooldown;
    }
}
