namespace Corvelle;

// How a block looks: a body in its tab's colour with an outline, the event's icon, and the marks of its conditions
// and tag. The kinds place and size it and add what shows their event at a glance.
public partial class LevelEventControl_Base
{
    public const string IconFolder = "LevelEventIcons/";
    public const string DefaultIcon = IconFolder + "Default";

    /// <summary>The largest body that still carries a full-size icon.</summary>
    public const float SmallBlockSize = 14;

    private const float IconSize = 12;
    private const float MarkSize = 3;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public Image? icon;

    /// <summary>The event's icon: its primary layer where there is one.</summary>
    public Sprite? iconSprite => GetIconFromName(levelEvent.type.ToString(), tryGetPrimary: true);

    public Sprite? secondaryIconSprite => GetIconFromName(levelEvent.type + "_Secondary", tryGetPrimary: false);

    /// <summary>How far past its body a block draws (a hold, a skip-shot bar); the view keeps it on until that leaves too.</summary>
    public virtual float DrawnPastBody => 0;

    /// <summary>The lane of a row's event on its room's page: the rows of that room before it.</summary>
    public int visualRowIndex
    {
        get
        {
            if (editor is not { } shown || shown.rowsData.ElementAtOrDefault(levelEvent.row) is not { } row)
                return 0;

            int lane = 0;
            for (int i = 0; i < levelEvent.row; i++)
            {
                if (shown.rowsData[i].room == row.room)
                {
                    lane++;
                }
            }

            return lane;
        }
    }

    public static Sprite? GetIconFromName(string levelEventName, bool tryGetPrimary)
    {
        if (tryGetPrimary && AssetStore.TrySprite(IconFolder + levelEventName + "_Primary") is { } primary)
        {
            return primary;
        }

        return AssetStore.TrySprite(IconFolder + levelEventName) ?? AssetStore.TrySprite(DefaultIcon);
    }

    protected static Timeline? Lanes => timeline;

    protected static int CellWidth => Lanes?.cellWidth ?? Timeline.DefaultCellWidth;

    protected static int CellHeight => Lanes?.cellHeight ?? Timeline.DefaultCellHeight;

    /// <summary>The parts every block has; called once, as the block is made.</summary>
    protected void BuildLook()
    {
        int tabIndex = Math.Clamp((int)levelEvent.tab, 0, EditorColors.TabColors.Length - 1);
        paletteColor = tabIndex;
        image = rt.Get<Image>() ?? rt.Add(new Image());
        image.Sprite = AssetStore.Sprite(EditorSprites.BlockBody);
        initialColor = EditorColors.TabColors[tabIndex].WithAlpha(1);
        border = rt.AddImage(AssetStore.Sprite(EditorSprites.BlockBorder), Color.White);
        border.CatchesPointer = false;
        border.Box.Fill();
        icon = rt.AddImage((Sprite?)null, Color.White);
        icon.CatchesPointer = false;
        icon.Box.Place(Anchor.UpperLeft, 1, -1, IconSize, IconSize);
        conditional = AddMark(Anchor.UpperRight);
        tagIndicator = AddMark(Anchor.LowerLeft);
        (anyConditionsColor, negatedConditionsColor, mixedConditionsColor) = (EditorColors.Trace, EditorColors.Unsaved, EditorColors.Mixed);
        trigger = rt.Get<LevelEventControlEventTrigger>() ?? rt.Add<LevelEventControlEventTrigger>();
        trigger.control = this;
    }

    private Image AddMark(Anchor corner)
    {
        Image mark = rt.AddImage(AssetStore.Sprite(EditorSprites.BlockMark), Color.White);
        mark.CatchesPointer = false;
        mark.Place(corner, 0, 0, MarkSize, MarkSize);
        mark.Node.Active = false;
        return mark;
    }

    /// <summary>What every redraw does first: the selection look, the conditions and tag marks.</summary>
    protected void DrawCommon()
    {
        if (image is null)
            return;

        Tweens.Kill(image, complete: true);
        if (editor?.selectedControls.Contains(this) == true)
        {
            ShowAsSelected(false);
        }
        else
        {
            ShowAsDeselected();
        }

        if (conditional is not null)
        {
            conditional.Node.Active = levelEvent.HasAnyConditionals();
            bool positive = levelEvent.HasPositiveConditionals(), negative = levelEvent.HasNegativeConditionals();
            conditional.Color = positive && negative ? mixedConditionsColor : negative ? negatedConditionsColor : anyConditionsColor;
        }

        if (tagIndicator is not null)
        {
            tagIndicator.Node.Active = !string.IsNullOrEmpty(levelEvent.tag);
            tagIndicator.Color = levelEvent.tagRunNormally ? EditorColors.TagRunsNormally : EditorColors.TagOnly;
        }

        shouldUpdateUI = false;
    }

    /// <summary>Puts the block's top-left corner at its position and lane, at a size; never narrower than 2.</summary>
    protected void PlaceBlock(int lane, float blockWidth, float blockHeight)
    {
        float x = Lanes?.GetPosXFromBarAndBeat(levelEvent.barAndBeat) ?? 0;
        float y = -lane * CellHeight;
        rt.Place(Anchor.UpperLeft, x, y, Math.Max(blockWidth, 2), blockHeight);
        if (icon is not null)
        {
            float size = Math.Min(IconSize, Math.Min(blockHeight, rt.Width) - 2);
            icon.Node.Active = size >= IconSize / 2 && icon.Sprite is not null;
            icon.Box.Place(Anchor.UpperLeft, 1, -1, IconSize, IconSize);
            icon.Box.SizeDelta = size >= IconSize ? new Vector2(IconSize) : new Vector2(IconSize / 2);
            icon.Box.AnchoredPosition = new Vector2(Math.Max((rt.Width - icon.Box.SizeDelta.X) / 2, 0), -Math.Max((blockHeight - icon.Box.SizeDelta.Y) / 2, 0));
        }
    }

    protected float SmallWidth => Math.Min(CellWidth, SmallBlockSize);

    /// <summary>The lane of the sprite an event acts on, among the sprites of its room; a blank block keeps its own lane.</summary>
    public int SpriteLane()
    {
        if (levelEvent.type == LevelEventType.None || editor is not { } shown)
            return levelEvent.y;

        int found = shown.spritesData.FindLastIndex(sprite => sprite.spriteId == levelEvent.target);
        if (found < 0)
            return levelEvent.y;

        int room = shown.spritesData[found].room;
        return shown.spritesData.Take(found).Count(sprite => sprite.room == room);
    }

    /// <summary>The selected look: the tab's colour (grey while off) over a white outline.</summary>
    protected void ColorSelected()
    {
        if (image is null)
            return;

        image.Color = (levelEvent.active ? initialColor : Grey).WithAlpha(selectedAlpha);
        border?.Color = Color.White;
        UpdateDurationBar(true);
    }

    /// <summary>The resting look: the body fainter, its outline a pale shade of its own colour.</summary>
    protected void ColorDeselected()
    {
        if (image is null)
            return;

        Tweens.Kill(image, complete: true);
        Color body = levelEvent.active ? initialColor : Grey;
        image.Color = body.WithAlpha(deselectedAlpha);
        if (border is not null)
        {
            border.Color = levelEvent.active ? PaleOutline(body) : Grey;
        }

        UpdateDurationBar(false);
    }

    /// <summary>The same hue, almost no saturation, a little darker: an outline that reads on the dark lanes.</summary>
    private static Color PaleOutline(Color body)
    {
        (float h, _, float v) = body.ToHsv();
        return Color.FromHsv(h, 15f / 255, v * 200f / 255);
    }
}
