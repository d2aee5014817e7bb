using Corvelle.Events;

namespace Corvelle.Editor;

/// <summary>The Sprites tab: a page per room, a lane and a header for each of its decorations, and one more header to add one.</summary>
public class TabSection_Sprites : TabSection_Paged
{
    public readonly List<SpriteHeader> spriteHeaders = [];

    /// <summary>The anchored y of the lanes' scrolled content when the headers last followed it.</summary>
    public float verticalScrollRectLastY = float.NaN;

    public RectNode headersListRect => headersList;

    public override string DefaultControlName() => "Sprite";

    public override void Setup()
    {
        base.Setup();
        headersList?.Add<SpritesListScroll>();
    }

    protected override void ShowPage(int index, bool calledByEngine)
    {
        base.ShowPage(index, calledByEngine);
        UpdateHeadersToPage(pageIndex);
        // The headers show only while the tab does; the first may stand for a lane further down, so the room's first
        // decoration is the one opened.
        if (editor is { } open && spriteHeaders.FirstOrDefault() is { Node.IsActive: true }
            && open.spritesData.FirstOrDefault(sprite => sprite.room == pageIndex) is { } first)
        {
            SpriteHeader.ShowPanel(first.spriteId);
        }
    }

    public override void UpdateUIInternal(bool justUpdateBackgroundColor)
    {
        if (editor is not { } open)
            return;

        UpdateHeadersToPage(pageIndex);
        // One pass over the level finds the decorations that the headers stand for and their numbers among all of them.
        int shown = spriteHeaders.Count, page = 0;
        if (shownSprites.Length < shown)
        {
            (shownSprites, shownNumbers) = (new LevelEvent_MakeSprite?[shown], new int[shown]);
        }

        Array.Clear(shownSprites);
        foreach ((int n, LevelEvent_MakeSprite sprite) in open.spritesData.Index())
        {
            if (sprite.room != pageIndex)
                continue;

            if (page - firstHeaderPlace is >= 0 and var k && k < shown)
            {
                (shownSprites[k], shownNumbers[k]) = (sprite, n + 1);
            }

            page++;
        }

        for (int k = 0; k < shown; k++)
        {
            SpriteHeader header = spriteHeaders[k];
            LevelEvent_MakeSprite? sprite = shownSprites[k];
            if (justUpdateBackgroundColor)
            {
                header.UpdateBackgroundColor(sprite);
            }
            else
            {
                header.UpdateUI(sprite, shownNumbers[k], isActive: sprite is not null, isNextToLastSprite: header.index == page);
            }
        }
    }

    /// <summary>The decorations that the headers last stood for, in the headers' order, and their numbers in the level.</summary>
    private LevelEvent_MakeSprite?[] shownSprites = [];

    private int[] shownNumbers = [];

    /// <summary>The place in the room's decorations of the first header.</summary>
    public int firstHeaderPlace { get; private set; }

    /// <summary>The count of decorations that the list of headers was last made as long as.</summary>
    private int laidOutCount = -1;

    /// <summary>Headers made at least, while the lanes have yet to be laid out.</summary>
    private const int LeastHeaders = 16;

    /// <summary>
    /// Headers are made only for the lanes in view, and one more for the lane half in view as they scroll: a room of
    /// thousands of decorations costs no more headers than one of a few. They are moved to the lanes shown as the lanes
    /// scroll. Of a room that fits, each decoration has one and the header after the last adds another.
    /// </summary>
    private (int First, int Count) HeadersInView(int decorations)
    {
        int lanes = decorations + 1, cell = Math.Max(1, cellHeight);
        float view = (headersList.Parent as RectNode)?.Height ?? 0;
        int shown = Math.Min(lanes, Math.Max(LeastHeaders, (int)MathF.Ceiling(view / cell) + 1));
        float scrolled = timeline?.scrollViewVertContent.AnchoredY ?? 0;
        return (Math.Clamp((int)(scrolled / cell), 0, lanes - shown), shown);
    }

    /// <summary>
    /// The headers of a room's decorations in view: made again only when their count changes, and moved to the lanes in
    /// view otherwise.
    /// </summary>
    public void UpdateHeadersToPage(int index)
    {
        if (editor is not { } open || tabPanel is null)
            return;

        int count = 0;
        foreach (LevelEvent_MakeSprite sprite in open.spritesData)
        {
            count += sprite.room == index ? 1 : 0;
        }

        PlaceHeaders(count);
    }

    /// <returns>Whether a header now stands for another lane than before.</returns>
    private bool PlaceHeaders(int count)
    {
        (int first, int shown) = HeadersInView(count);
        bool moved = first != firstHeaderPlace || spriteHeaders.Count != shown;
        if (spriteHeaders.Count != shown)
        {
            foreach (SpriteHeader header in spriteHeaders)
            {
                header.Node.Active = false;
                header.Node.Destroy();
            }

            spriteHeaders.Clear();
            for (int i = 0; i < shown; i++)
            {
                spriteHeaders.Add(SpriteHeader.Create(headersList, first + i));
            }
        }
        else if (first != firstHeaderPlace)
        {
            foreach ((int i, SpriteHeader header) in spriteHeaders.Index())
            {
                header.Place(first + i);
            }
        }

        firstHeaderPlace = first;
        if (count != laidOutCount)
        {
            laidOutCount = count;
            headersList.SizeDelta = headersList.SizeDelta with { Y = (count + 1) * (int)((timeline?.zoomVertFactor ?? 1) * Timeline.DefaultCellHeight) };
            timeline?.UpdateMaxUsedY();
        }

        return moved;
    }

    /// <summary>The headers scroll with the lanes beside them, and stand for the lanes that have come into view.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (timeline is not { } lanes)
            return;

        float y = lanes.scrollViewVertContent.AnchoredY;
        if (y != verticalScrollRectLastY)
        {
            verticalScrollRectLastY = y;
            headersList.AnchoredY = y;
        }

        if (laidOutCount >= 0 && Node.IsActive && PlaceHeaders(laidOutCount))
        {
            UpdateUIInternal(justUpdateBackgroundColor: false);
        }
    }
}
