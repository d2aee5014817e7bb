namespace Corvelle;

public partial class Timeline
{
    public readonly List<tlBookmark> bookmarks = [];

    public RectNode rectTransform = new("Timeline");

    public RectNode scrollview = new("Viewport");

    public Label? copiedLabel;

    public int cellWidth = 14, cellHeight = 14, usedRowCount;

    public RectNode scrollviewContent = new("Content");

    public RectNode scrollViewVertContent = new("Vertical content");

    public float GetPosXFromBarAndBeat(BarAndBeat position) => 0;

    public BarAndBeat GetBarAndBeatWithPosX(float posX) => new(1, 1);

    public LevelEvent_SetRowXs? GetClosestSetBeatModifiersEventWithRow(int row, BarAndBeat position) => null;

    public void AddBookmark(float x) => bookmarks.Add(new tlBookmark { rt = { AnchoredX = x } });

    public void ClearBookmarks() => bookmarks.Clear();

    public void UpdateUI(bool updateControls)
    {
    }

    public void UpdateMaxUsedY()
    {
    }

    public void UpdateSetBeatModifiersCache()
    {
    }

    public void UnfollowPlayhead()
    {
    }

    public void PreviousPage()
    {
    }

    public void NextPage()
    {
    }

    public void PreviousBookmark()
    {
    }

    public void NextBookmark()
    {
    }

    public void CenterOnPosition(float x, float duration)
    {
    }

    public void CenterOnVertPosition(float y, float duration)
    {
    }

    /// <summary>Lets the wheel scroll the timeline, or not.</summary>
    public void SetScrolling(bool enabled)
    {
    }

    public void ScrollTo(float x, float duration)
    {
    }

    public void ScrollToVert(float y, float duration)
    {
    }
}

public partial class tlBookmark
{
    public RectNode rt = new("Bookmark");

    public int currentColorIndex;

    public void SetColor(int colorIndex) => currentColorIndex = colorIndex;
}
