using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// Bookmarks: coloured flags on the numbers strip at column boundaries, to find places in a long level again.
public sealed partial class Timeline
{
    /// <summary>The flags on the numbers strip, in the order they were made.</summary>
    public readonly List<tlBookmark> bookmarks = [];

    /// <summary>The bookmark last jumped to.</summary>
    public tlBookmark? currentBookmark;

    public tlBookmark AddBookmark(float xPos)
    {
        tlBookmark bookmark = tlBookmark.Create(numbersContainer, scrollbarLinesContainer);
        bookmark.rt.AnchoredPosition = new Vector2(xPos, tlBookmark.MarkerY);
        bookmarks.Add(bookmark);
        PlaceBookmarkLines();
        return bookmark;
    }

    public void ClearBookmarks()
    {
        foreach (tlBookmark bookmark in bookmarks)
        {
            bookmark.DestroyLine();
            bookmark.Node.Destroy();
        }

        bookmarks.Clear();
        currentBookmark = null;
    }

    /// <summary>After a zoom every flag moves so that it keeps its column boundary.</summary>
    public void UpdateBookmarks(int previousCellWidth)
    {
        foreach (tlBookmark bookmark in bookmarks)
        {
            bookmark.rt.AnchoredPosition = new Vector2(bookmark.rt.AnchoredX / previousCellWidth * cellWidth, tlBookmark.MarkerY);
        }
    }

    public void SelectBookmark(tlBookmark? bookmark)
    {
        foreach (tlBookmark each in bookmarks)
        {
            each.SetHighlighted(false);
        }

        if (bookmark is null)
            return;

        CenterOnPosition(bookmark.rt.AnchoredX, 0);
        currentBookmark = bookmark;
        bookmark.SetHighlighted(true);
    }

    public void PreviousBookmark() => JumpToBookmark(-1);

    public void NextBookmark() => JumpToBookmark(1);

    /// <summary>The nearest bookmark on that side of the current one (of x 0 when there is none); one on it never counts.</summary>
    private void JumpToBookmark(int direction)
    {
        if (bookmarks.Count == 0)
        {
            LevelEditorPlaySound("sndEditorErrorSmall", MixerPath.LevelEditorActive);
            return;
        }

        float reference = currentBookmark?.rt.AnchoredX ?? 0;
        tlBookmark? found = null;
        float nearest = float.PositiveInfinity;
        foreach (tlBookmark bookmark in bookmarks)
        {
            float distance = (bookmark.rt.AnchoredX - reference) * direction;
            if (distance > 0 && distance < nearest)
            {
                (found, nearest) = (bookmark, distance);
            }
        }

        if (found is null)
        {
            LevelEditorPlaySound("sndEditorErrorSmall", MixerPath.LevelEditorActive);
            return;
        }

        SelectBookmark(found);
        LevelEditorPlaySound("sndEditorBookmarkJump", MixerPath.LevelEditorActive, pitch: direction < 0 ? 0.9f : 1.1f);
    }

    /// <summary>
    /// A right click on the numbers strip, at the nearest column boundary: adds a bookmark, or with Shift or Control
    /// steps an existing one's colour, or without either removes it. One undo step.
    /// </summary>
    public void ToggleBookmarkAt(float contentX, bool shift, bool control)
    {
        using var undoStep = new SaveStateScope(clearRedo: true);
        int column = Math.Max(0, (int)Math.Floor(contentX / cellWidth));
        float xPos = column * cellWidth + (IsCloserToCellOnRight(contentX) ? cellWidth : 0);
        tlBookmark? found = bookmarks.Find(bookmark => bookmark.rt.AnchoredX == xPos);
        if (found is not null && (shift || control))
        {
            found.SetColor(found.currentColorIndex + (shift ? 1 : -1));
            LevelEditorPlaySound("sndEditorBookmarkJump", MixerPath.LevelEditorActive);
            return;
        }

        if (found is not null)
        {
            bookmarks.Remove(found);
            if (currentBookmark == found)
            {
                currentBookmark = null;
            }

            found.DestroyLine();
            found.Node.Destroy();
            LevelEditorPlaySound("sndEditorBookmarkDelete", MixerPath.LevelEditorActive);
        }
        else
        {
            AddBookmark(xPos);
            LevelEditorPlaySound("sndEditorBookmarkCreate", MixerPath.LevelEditorActive);
        }

        UpdateTimelineHeight();
        UpdateSetBeatModifiersCache();
        (shouldUpdateUI, shouldUpdateUIControls) = (true, false);
    }

    /// <summary>What the level file keeps of the bookmarks: each one's position and colour, in order.</summary>
    public List<BookmarkData> EncodeBookmarks() =>
        [.. bookmarks.Select(bookmark => new BookmarkData(GetBarAndBeatWithPosX(bookmark.rt.AnchoredX), bookmark.currentColorIndex))];

    public void DecodeBookmarks(IEnumerable<BookmarkData> saved)
    {
        ClearBookmarks();
        foreach (BookmarkData data in saved)
        {
            AddBookmark(GetPosXFromBarAndBeat(data.barAndBeat)).SetColor(data.colorIndex);
        }
    }

    /// <summary>Each bookmark's line in the overview strip stands where its flag is in the whole content.</summary>
    private void PlaceBookmarkLines()
    {
        float strip = scrollbarLinesContainer.Width;
        float content = Math.Max(scrollviewContent.Width, 1);
        foreach (tlBookmark bookmark in bookmarks)
        {
            bookmark.lineRect.AnchoredX = Math.Clamp(strip / content * bookmark.rt.AnchoredX, 0, strip);
        }
    }
}

/// <summary>A bookmark's flag on the numbers strip, with its line in the overview strip.</summary>
public sealed class tlBookmark : CVEditorBase
{
    public const string barKey = "bar", beatKey = "beat", colorKey = "color";

    /// <summary>The flag's height above the bottom of the numbers strip.</summary>
    public const float MarkerY = 0;

    /// <summary>Five colours of the game's palette for the flags, each with a brighter one for the current bookmark.</summary>
    public static readonly Color[] BaseColors =
    [
        Color.FromRgb(0xe8a22e), Color.FromRgb(0xdb4690), Color.FromRgb(0x45c4ae), Color.FromRgb(0x3a7bdc), Color.FromRgb(0x9a6ee0),
    ];

    public static readonly Color[] HighlightedColors =
    [
        Color.FromRgb(0xffd27a), Color.FromRgb(0xff8fc4), Color.FromRgb(0xa6f0e0), Color.FromRgb(0x8fbcff), Color.FromRgb(0xd2b8ff),
    ];

    public Image image = null!;
    public RectNode rt = null!;
    public readonly List<Color> baseColors = [.. BaseColors];
    public readonly List<Color> highlightedColors = [.. HighlightedColors];
    public Image? lineImage;
    public RectNode lineRect = null!;
    public Color currentColor, currentHighlightedColor;
    public int currentColorIndex;
    public bool highlighted;

    public bool isSelected => highlighted;

    public static tlBookmark Create(RectNode numbers, RectNode overview)
    {
        Image flag = numbers.AddImage(AssetStore.Sprite(EditorSprites.TimelineBookmark), Color.White);
        flag.Node.Name = "Bookmark";
        flag.CatchesPointer = false;
        flag.Box.AnchorMin = flag.Box.AnchorMax = Vector2.Zero;
        flag.Box.Pivot = new Vector2(0.5f, 0);
        flag.Box.SizeDelta = new Vector2(5, 5);
        tlBookmark bookmark = flag.Node.Add<tlBookmark>();
        bookmark.image = flag;
        bookmark.rt = flag.Box;
        bookmark.lineImage = overview.AddImage(Color.White);
        bookmark.lineImage.CatchesPointer = false;
        bookmark.lineRect = bookmark.lineImage.Box.Place(Anchor.MiddleLeft, 0, 0, 1, Timeline.OverviewHeight);
        bookmark.SetColor(0);
        return bookmark;
    }

    public void UpdateImageColor()
    {
        Color color = highlighted ? currentHighlightedColor : currentColor;
        image.Color = color;
        lineImage?.Color = color;
    }

    /// <summary>An index past the last colour wraps to the first, and one below the first to the last.</summary>
    public void SetColor(int index)
    {
        if (index >= baseColors.Count)
        {
            index = 0;
        }
        else if (index < 0)
        {
            index = baseColors.Count - 1;
        }

        (currentColor, currentHighlightedColor, currentColorIndex) = (baseColors[index], highlightedColors[index], index);
        UpdateImageColor();
    }

    public void NextColor() => SetColor(currentColorIndex + 1);

    public void PreviousColor() => SetColor(currentColorIndex - 1);

    public void SetHighlighted(bool on)
    {
        highlighted = on;
        UpdateImageColor();
    }

    public void DestroyLine()
    {
        lineImage?.Node.Destroy();
        lineImage = null;
    }
}
