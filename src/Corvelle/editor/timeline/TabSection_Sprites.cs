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
        if (editor is { } open && open.spritesData.Any(sprite => sprite.room == pageIndex)
            && spriteHeaders.FirstOrDefault() is { Node.IsActive: true } first)
        {
            first.Select();
        }
    }

    public override void UpdateUIInternal(bool justUpdateBackgroundColor)
    {
        if (editor is not { } open)
            return;

        UpdateHeadersToPage(pageIndex);
        List<LevelEvent_MakeSprite> sprites = open.currentPageSpritesData;
        for (int i = 0; i < spriteHeaders.Count && i <= sprites.Count; i++)
        {
            LevelEvent_MakeSprite? sprite = i < sprites.Count ? sprites[i] : null;
            if (justUpdateBackgroundColor)
            {
                spriteHeaders[i].UpdateBackgroundColor(sprite);
            }
            else
            {
                spriteHeaders[i].UpdateUI(sprite, isActive: i < sprites.Count, isNextToLastSprite: i == sprites.Count);
            }
        }
    }

    /// <summary>One header for each decoration of the room and one to add another; they are made again only when that count changes.</summary>
    public void UpdateHeadersToPage(int index)
    {
        if (editor is not { } open || tabPanel is null)
            return;

        int count = open.spritesData.Count(sprite => sprite.room == index);
        if (spriteHeaders.Count == count + 1)
            return;

        foreach (SpriteHeader header in spriteHeaders)
        {
            header.Node.Active = false;
            header.Node.Destroy();
        }

        spriteHeaders.Clear();
        for (int i = 0; i <= count; i++)
        {
            spriteHeaders.Add(SpriteHeader.Create(headersList, i));
        }

        headersList.SizeDelta = headersList.SizeDelta with { Y = (count + 1) * (int)((timeline?.zoomVertFactor ?? 1) * Timeline.DefaultCellHeight) };
        timeline?.UpdateMaxUsedY();
    }

    /// <summary>The headers scroll with the lanes beside them.</summary>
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
    }
}
