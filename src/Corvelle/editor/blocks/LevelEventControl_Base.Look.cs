using System.Globalization;
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Editor;

// How a block looks: a body in its tab's colour with an outline, the event's icon, and the marks of its conditions
// and tag. The kinds place and size it and add what shows their event at a glance.
public partial class LevelEventControl_Base
{
    public const string IconFolder = "LevelEventIcons/";
    public const string DefaultIcon = IconFolder + "Default";

    /// <summary>The largest body that still carries a full-size icon.</summary>
    public const float SmallBlockSize = 14;

    /// <summary>The icon's size in a block that has room for it; a smaller block shows it at half that.</summary>
    public const float IconSize = 12;

    /// <summary>The variants of an icon that a second layer draws: a tint's border as a rim or as a glow.</summary>
    public const string SecondarySuffix = "_Secondary", OutlineSuffix = "_Outline", GlowSuffix = "_Glow", PrimarySuffix = "_Primary";

    private const float MarkSize = 3;
    private const float CaptionSize = 6;
    private const string CaptionFont = "Fonts/Caption";
    private const float DurationBarHeight = 4;
    private const float DurationFillAlpha = 0.35f;
    protected static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public Image? icon { get => Part<Image>(IconPart); set => SetPart(IconPart, value); }

    // The slots of the parts every block's look has; a kind numbers its own from BaseParts on.
    private const int ImagePart = 0, BorderPart = 1, ConditionalPart = 2, TagPart = 3, IconPart = 4, PaletteIndicatorsPart = 5,
        PaletteImagesPart = 6, LeftBorderPart = 7, RightBorderPart = 8, CornerPart = 9, DurationBorderPart = 10,
        DurationFillPart = 11, TriggerPart = 12;

    protected const int BaseParts = 13;

    /// <summary>
    /// The parts of the look, made with the block's object and let go with it: a block out of view keeps one empty reference
    /// for them all, where a slot for each would cost a long level about two hundred bytes a block.
    /// </summary>
    private object?[]? parts;

    /// <summary>How many parts the kind's look has: the base's and its own.</summary>
    protected virtual int PartCount => BaseParts;

    protected T? Part<T>(int slot)
        where T : class => (T?)parts?[slot];

    /// <summary>A list of parts; none while the block has no look.</summary>
    protected T[] Parts<T>(int slot) => (T[]?)parts?[slot] ?? [];

    protected void SetPart(int slot, object? value)
    {
        if (value is null && parts is null)
            return;

        (parts ??= new object?[PartCount])[slot] = value;
    }

    protected void SetParts<T>(int slot, T[] value) => SetPart(slot, value.Length == 0 ? null : value);

    /// <summary>A part that is made as it is first asked for, such as a pool of marks.</summary>
    protected T MadePart<T>(int slot)
        where T : class, new()
    {
        if (Part<T>(slot) is { } made)
            return made;

        var part = new T();
        SetPart(slot, part);
        return part;
    }

    /// <summary>Counts the redraws and placings of every block, so that what is worked out from their places can be kept until one changes.</summary>
    public static long drawings { get; private set; }

    /// <summary>The event's icon: its primary layer where there is one.</summary>
    public Sprite? iconSprite => GetIconFromName(levelEvent.type.ToString(), tryGetPrimary: true);

    public Sprite? secondaryIconSprite => GetIconFromName(levelEvent.type + SecondarySuffix, tryGetPrimary: false);

    /// <summary>How far past its body a block draws (a hold, a skip-shot bar); the view keeps it on until that leaves too.</summary>
    public virtual float DrawnPastBody => durationBorder is { Node.Active: true } bar ? Math.Max(bar.Box.Width - 1, 0) : 0;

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
        if (tryGetPrimary && AssetStore.TrySprite(IconFolder + levelEventName + PrimarySuffix) is { } primary)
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
        image = rt.Get<Image>() ?? rt.Add(new Image());
        image.Sprite = AssetStore.Sprite(EditorSprites.BlockBody);
        border = AddPart(EditorSprites.BlockBorder, Color.White);
        border.Box.Fill();
        icon = AddIconLayer();
        conditional = AddMark(Anchor.UpperRight);
        tagIndicator = AddMark(Anchor.LowerLeft);
        trigger = rt.Get<LevelEventControlEventTrigger>() ?? rt.Add<LevelEventControlEventTrigger>();
        trigger.control = this;
    }

    private Image AddMark(Anchor corner)
    {
        Image mark = AddPart(EditorSprites.BlockMark, Color.White).Place(corner, 0, 0, MarkSize, MarkSize);
        mark.Node.Active = false;
        return mark;
    }

    /// <summary>A picture on the block that lets the pointer through to it.</summary>
    protected Image AddPart(string? sprite, Color color, Node? parent = null)
    {
        Image part = (parent ?? rt).AddImage(sprite is null ? null : AssetStore.Sprite(sprite), color);
        part.CatchesPointer = false;
        return part;
    }

    /// <summary>A block's small writing (a count-in's words, a free-time beat's number); the pointer goes through it.</summary>
    protected Label AddText(Anchor alignment, float size = CaptionSize, string font = CaptionFont)
    {
        Label text = rt.AddLabel("", alignment, Color.White).Sized(size, PixelFont.Load(font));
        text.CatchesPointer = false;
        return text;
    }

    /// <summary>Second and third layers sit on the main icon, at its size, and show only where it does.</summary>
    protected void FollowIcon(Image? layer)
    {
        if (layer is null || icon is null)
            return;

        layer.Box.Place(Anchor.UpperLeft, 0, 0, icon.Box.Width, icon.Box.Height);
        layer.Box.AnchoredPosition = icon.Box.AnchoredPosition;
        layer.Node.Active &= icon.Node.Active;
    }

    /// <summary>The event's own icon, untinted.</summary>
    protected void ShowOwnIcon(Image layer)
    {
        layer.Sprite = iconSprite;
        layer.Color = Color.White;
    }

    /// <summary>A label that a block keeps for its layout and shows only when asked.</summary>
    protected Label AddHiddenText()
    {
        Label text = AddText(Anchor.MiddleLeft);
        text.Node.Active = false;
        return text;
    }

    /// <summary>An icon layer over the body, placed with the icon by <see cref="PlaceBlock"/>.</summary>
    protected Image AddIconLayer()
    {
        Image layer = AddPart(null, Color.White);
        layer.Box.Place(Anchor.UpperLeft, 1, -1, IconSize, IconSize);
        return layer;
    }

    /// <summary>
    /// A strip of equal marks, the first at <paramref name="first"/> from the anchor and each next one a step on: a
    /// beat pattern's marks across the block, or one mark for each room's lane down it.
    /// </summary>
    protected Image[] AddMarkStrip(string? sprite, int count, Anchor anchor, Vector2 first, Vector2 step, Vector2 size, Node? parent = null)
    {
        var marks = new Image[count];
        for (int i = 0; i < count; i++)
        {
            Vector2 at = first + i * step;
            marks[i] = AddPart(sprite, Color.White, parent).Place(anchor, at.X, at.Y, size.X, size.Y);
        }

        return marks;
    }

    /// <summary>The bar that shows a selected event's duration, running on from the body's right edge.</summary>
    protected void AddDurationBar()
    {
        durationBorder = AddPart(EditorSprites.BlockBorder, Color.White);
        durationFill = AddPart(EditorSprites.BlockBody, Color.White.WithAlpha(DurationFillAlpha), durationBorder.Box);
        durationFill.Box.Fill(new Insets(Left: 1));
        durationBorder.Node.Active = false;
    }

    /// <summary>
    /// Shows a selected event's duration as a bar from its body's end to the duration's, in the body's colour; a bar
    /// that would be no wider than the body's edge is not shown.
    /// </summary>
    public void UpdateDurationBar(bool show)
    {
        if (durationBorder is null)
            return;

        float barWidth = levelEvent is IDurationHaver timed ? timed.duration * CellWidth - rt.Width + 1 : 0;
        bool shown = show && levelEvent is IDurationHaver && float.IsFinite(barWidth) && barWidth > 1;
        durationBorder.Node.Active = shown;
        if (!shown || image is null)
            return;

        durationBorder.Place(Anchor.MiddleLeft, rt.Width - 1, 0, barWidth, Math.Min(DurationBarHeight, CellHeight));
        durationBorder.Color = image.Color.WithAlpha(1);
        durationFill?.Color = image.Color.WithAlpha(durationFill.Color.A);
    }

    /// <summary>A colour of the level, or of its palette; the fallback when it is unset.</summary>
    protected static Color ColorOf(ColorOrPalette? value, Color fallback) =>
        value is not { } set ? fallback
        : set.paletteIndex is null || editor is not null ? set.ToColor(useEditorPalette: true)
        : fallback;

    /// <summary>
    /// The look of the events that tint a row, the hands or a decoration: the icon takes the tint laid over white by
    /// its alpha, and a second layer in the border's colour shows the border as a rim or a glow.
    /// </summary>
    protected void DrawTintAndBorder(Image tinted, Image? borderLayer, bool? tint, ColorOrPalette tintColor, BorderType? border, ColorOrPalette borderColor)
    {
        Color c = tint == true ? ColorOf(tintColor, Color.White) : Color.White;
        tinted.Color = new Color(c.R + 1 - c.A, c.G + 1 - c.A, c.B + 1 - c.A, 1);
        if (borderLayer is null)
            return;

        borderLayer.Node.Active = border is { } kind && kind != BorderType.None;
        if (border is { } shown)
        {
            borderLayer.Color = ColorOf(borderColor, Color.White);
            borderLayer.Sprite = GetIconFromName(levelEvent.type + (shown == BorderType.Glow ? GlowSuffix : OutlineSuffix), tryGetPrimary: false);
        }
    }

    /// <summary>
    /// What every redraw does first: the body takes its colour (<see cref="initialColor"/>), then the selection look and the
    /// conditions and tag marks.
    /// </summary>
    protected void DrawCommon()
    {
        drawings++;
        if (image is null)
            return;

        Tweens.Kill(image, complete: true);
        if (editor?.IsSelected(this) == true)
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

    /// <summary>The lane the block's kind draws it on, worked out from its event, so that a block without its object has one too.</summary>
    public virtual int drawnLane => levelEvent.y;

    /// <summary>Whether the block's object shows its event as it is now, so that its place can be read from it.</summary>
    private bool drawnAsItIs => hasObject && assembled && !shouldUpdateUI;

    /// <summary>Whether <see cref="PlacedX"/> reads the block's object, not its event.</summary>
    public bool placedFromDrawing => drawnAsItIs;

    /// <summary>Where the block's left edge is, or would be drawn: read from its object when that is up to date, else from its event.</summary>
    public float PlacedX(Timeline lanes) => drawnAsItIs ? rt.AnchoredX : lanes.GetPosXFromBarAndBeat(levelEvent.barAndBeat);

    /// <summary>The lane the block is on, or would be drawn on, the same way.</summary>
    public int PlacedLane(Timeline lanes) => drawnAsItIs ? (int)Math.Abs(rt.AnchoredY) / lanes.cellHeight : drawnLane;

    /// <summary>
    /// Marks the block for redrawing after an edit of its event. One without its object is not built for it but drawn as
    /// it comes into view, so that an edit of a selection far larger than the picture builds no more blocks than it shows.
    /// </summary>
    public void UpdateUIWhenShown()
    {
        if (!hasObject)
        {
            drawWhenShown = true;
        }

        UpdateUI();
    }

    /// <summary>Redraws a block that has its object now, so that the pointer meets it where it went; marks one without, as above.</summary>
    public void RedrawIfDrawn()
    {
        if (hasObject)
        {
            UpdateUIInternal();
        }
        else
        {
            UpdateUIWhenShown();
        }
    }

    /// <summary>
    /// As <see cref="RedrawIfDrawn"/>, for a block of a selection changed as a whole, whose change the history is told of
    /// once for the selection (<see cref="scnEditor.MarkSelection"/>).
    /// </summary>
    public void RedrawIfDrawnWithSelection()
    {
        if (hasObject)
        {
            UpdateUIInternal();
        }
        else
        {
            DrawWhenShownWithSelection();
        }
    }

    /// <summary>As <see cref="UpdateUIWhenShown"/>, for a block of a selection changed as a whole, as above.</summary>
    public void DrawWhenShownWithSelection()
    {
        if (!hasObject)
        {
            drawWhenShown = true;
        }

        MarkForDrawing();
    }

    /// <summary>Puts the block's top-left corner at its position and lane, at a size; never narrower than 2.</summary>
    protected void PlaceBlock(int lane, float blockWidth, float blockHeight)
    {
        drawings++;
        float x = Lanes?.GetPosXFromBarAndBeat(levelEvent.barAndBeat) ?? 0;
        float y = -lane * CellHeight;
        rt.Place(Anchor.UpperLeft, x, y, Math.Max(blockWidth, 2), blockHeight);
        if (icon is not null)
        {
            float size = Math.Min(IconSize, Math.Min(blockHeight, rt.Width) - 2);
            icon.Node.Active = size >= IconSize / 2 && icon.Sprite is not null;
            CenterIcon(icon, blockHeight, size >= IconSize ? IconSize : IconSize / 2);
        }
    }

    /// <summary>Puts an icon layer in the middle of the block at a size, on whole pixels.</summary>
    protected void CenterIcon(Image layer, float blockHeight, float size)
    {
        layer.Box.Place(Anchor.UpperLeft, 0, 0, size, size);
        layer.Box.AnchoredPosition = new Vector2(MathF.Floor(Math.Max((rt.Width - size) / 2, 0)), -MathF.Floor(Math.Max((blockHeight - size) / 2, 0)));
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

    /// <summary>The bars of a room's icon on a room-layout block, lowest first: a room that opens grows them in turn.</summary>
    private static readonly float[] RoomBarHeights = [2, 4, 6];

    private const float RoomBarWidth = 2, RoomBarGap = 1, OrderMarkSize = 7;

    /// <summary>One icon a room, each in its room's lane, whose bars rise for a room that shows and fall for one that goes.</summary>
    protected RoomTransitionIcon[] AddRoomIcons()
    {
        var icons = new RoomTransitionIcon[TabSection.PageCount];
        float iconWidth = RoomBarHeights.Length * (RoomBarWidth + RoomBarGap) - RoomBarGap;
        for (int room = 0; room < icons.Length; room++)
        {
            RectNode holder = new RectNode("RoomIcon" + room.ToString(CultureInfo.InvariantCulture), rt).Place(Anchor.UpperCenter, 0, 0, iconWidth, 0);
            Image[] bars = AddMarkStrip(EditorSprites.BlockMark, RoomBarHeights.Length, Anchor.LowerLeft, Vector2.Zero, new Vector2(RoomBarWidth + RoomBarGap, 0), new Vector2(RoomBarWidth, 0), holder);
            for (int j = 0; j < bars.Length; j++)
            {
                bars[j].Box.Height = RoomBarHeights[j];
            }

            icons[room] = holder.Add(new RoomTransitionIcon { bars = [.. bars.Select(bar => bar.Box)] });
            icons[room].Setup();
        }

        return icons;
    }

    /// <summary>One mark a lane, showing where the room or window of that lane goes.</summary>
    protected Image[] AddOrderIcons() => AddMarkStrip(null, TabSection.PageCount, Anchor.UpperCenter, Vector2.Zero, Vector2.Zero, new Vector2(OrderMarkSize));

    /// <summary>The order marks, first place first.</summary>
    protected static Sprite[] OrderSprites() =>
        [.. Enumerable.Range(1, TabSection.PageCount).Select(place => AssetStore.TrySprite(EditorSprites.BlockOrder(place))).OfType<Sprite>()];

    /// <summary>Puts each room icon at the foot of its lane and each order mark in the middle of its own.</summary>
    protected static void PlaceRoomMarks(RoomTransitionIcon[] roomIcons, Image[] orderIcons)
    {
        float lane = CellHeight;
        for (int room = 0; room < roomIcons.Length; room++)
        {
            var holder = (RectNode)roomIcons[room].Node;
            holder.Place(Anchor.UpperCenter, 0, -room * lane - 1, holder.Width, lane - 2);
        }

        float mark = Math.Min(OrderMarkSize, lane);
        for (int i = 0; i < orderIcons.Length; i++)
        {
            orderIcons[i].Place(Anchor.UpperCenter, 0, -MathF.Floor(i * lane + (lane - mark) / 2), mark, mark);
        }
    }

    protected static void HideRoomMarks(RoomTransitionIcon[] roomIcons, Image[] orderIcons)
    {
        foreach (RoomTransitionIcon roomIcon in roomIcons)
        {
            roomIcon.Node.Active = false;
        }

        foreach (Image order in orderIcons)
        {
            order.Node.Active = false;
            order.Color = Color.White;
        }
    }

    /// <summary>
    /// Lane i shows the mark of the place that the order gives it. An order shorter than the lanes, or one that names
    /// a place without a mark, shows as far as both go.
    /// </summary>
    protected static void ShowOrder(Image[] orderIcons, Sprite[] orderSprites, int[] order)
    {
        for (int i = 0; i < orderIcons.Length; i++)
        {
            int place = Array.IndexOf(order, i);
            if (place < 0 || place >= orderSprites.Length)
                continue;

            orderIcons[i].Sprite = orderSprites[place];
            orderIcons[i].Node.Active = true;
        }
    }
}
