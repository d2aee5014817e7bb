using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Editor;

/// <summary>
/// One event type in a tab's list: its icon, its name and its shortcut. In list view it is a strip across the column, in
/// grid view a square with the icon alone, whose name and shortcut show under the column while the pointer is over it.
/// </summary>
public partial class SelectLevelEventButton : CVEditorBase, IHoverHandler
{
    public const float Height = 18;
    public const float ListLeftOffset = 2;
    public const float ListRightOffset = -7;
    private const float ListIconX = 5;
    private const float LabelGap = 3;
    private const float ShortcutWidth = 30;

    public Image icon = null!;
    public Label label = null!;
    public Label shortcut = null!;

    /// <summary>The look of a button that is not selected.</summary>
    public Sprite? selectedSprite;

    public Button button = null!;
    public LevelEventType type;
    public Color shortcutColor = Color.White;
    public RectNode rect = null!;
    public Image background = null!;
    public Sprite? defaultSprite;
    public RectNode iconRect = null!;
    public new bool isAdvanced;

    private bool _selected;

    /// <summary>The look shown last, which a change of view keeps.</summary>
    private bool shownOn = true;

    /// <summary>Whether the type is chosen; in the Actions tab's filter, whether its events show.</summary>
    public bool selected
    {
        get => _selected;
        set
        {
            _selected = value;
            ShowAsSelected(value);
        }
    }

    /// <summary>Makes a button for a type under the list's content.</summary>
    public static SelectLevelEventButton Create(RectNode parent, LevelEventType type)
    {
        Image face = parent.AddImage(AssetStore.TrySprite(EditorSprites.PaletteButton), Color.White);
        face.Node.Name = type.ToString();
        RectNode box = face.Box;
        SelectLevelEventButton created = box.Add<SelectLevelEventButton>();
        created.type = type;
        created.background = face;
        created.rect = box;
        created.defaultSprite = face.Sprite;
        created.selectedSprite = AssetStore.TrySprite(EditorSprites.PaletteButtonOff);
        created.button = box.Add(new Button { Navigable = false, Face = face });

        Sprite? picture = LevelEventControl_Base.GetIconFromName(type.ToString(), tryGetPrimary: false);
        created.icon = box.AddImage(picture, Color.White);
        created.icon.Node.Name = "Icon";
        created.icon.CatchesPointer = false;
        created.iconRect = created.icon.Box;

        created.label = box.AddLabel("", Anchor.MiddleLeft, Color.White);
        created.label.Wrap = false;
        created.label.RichText = false;
        created.label.CatchesPointer = false;
        created.label.Box.Span(Vector2.Zero, Vector2.One, new Insets(ListIconX + created.IconWidth + LabelGap, 0, ShortcutWidth, 0));

        created.shortcut = box.AddLabel("", Anchor.MiddleRight, Color.White).Sized(6, PixelFont.Load("Fonts/Caption"));
        created.shortcut.Wrap = false;
        created.shortcut.RichText = false;
        created.shortcut.CatchesPointer = false;
        created.shortcut.Box.Span(new Vector2(1, 0), Vector2.One, new Insets(-ShortcutWidth, 0, 3, 0));
        return created;
    }

    private float IconWidth => icon?.Sprite?.Size.X ?? 12;

    /// <summary>Light with dark words when selected; dark with light words when not.</summary>
    public void ShowAsSelected(bool on)
    {
        shownOn = on;
        if (on)
        {
            background.Sprite = defaultSprite;
            background.Color = defaultSprite is null ? EditorColors.Paper : Color.White;
            label.Color = Color.Black;
            shortcut.Color = shortcutColor;
        }
        else
        {
            background.Sprite = selectedSprite ?? defaultSprite;
            background.Color = selectedSprite is null ? EditorColors.Menu : Color.White;
            label.Color = Color.White;
            shortcut.Color = Color.White;
        }
    }

    /// <summary>Grid view shows the icon alone in the middle; list view spreads the button across the column.</summary>
    public void SetGridMode(bool on)
    {
        defaultSprite = AssetStore.TrySprite(on ? EditorSprites.PaletteGridButton : EditorSprites.PaletteButton);
        selectedSprite = AssetStore.TrySprite(on ? EditorSprites.PaletteGridButtonOff : EditorSprites.PaletteButtonOff);
        ShowAsSelected(shownOn);
        label.Node.Active = !on;
        shortcut.Node.Active = !on;
        float anchorX = on ? 0.5f : 0;
        iconRect.AnchorMin = new Vector2(anchorX, 0.5f);
        iconRect.AnchorMax = new Vector2(anchorX, 0.5f);
        iconRect.Pivot = new Vector2(0, 0.5f);
        iconRect.Size = icon.Sprite?.Size ?? new Vector2(12);
        iconRect.AnchoredPosition = new Vector2(on ? -MathF.Floor(iconRect.Width / 2) : ListIconX, 0);
        if (!on)
        {
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(1, 1);
            rect.Pivot = new Vector2(0, 1);
            rect.SetOffsets(new Vector2(ListLeftOffset, rect.OffsetMin.Y), new Vector2(ListRightOffset, rect.OffsetMax.Y));
        }
    }

    /// <summary>Puts the button in list view at a height from the content's top.</summary>
    public void PlaceInList(float y)
    {
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.SetOffsets(new Vector2(ListLeftOffset, y - Height), new Vector2(ListRightOffset, y));
    }

    public void OnPointerEnter(PointerEvent pointer) => SetGridViewLabel(true);

    public void OnPointerExit(PointerEvent pointer) => SetGridViewLabel(false);

    /// <summary>In grid view, where the name is hidden, the column's foot names the type under the pointer.</summary>
    public void SetGridViewLabel(bool on)
    {
        if (ipm is not { } manager)
            return;

        manager.gridViewLabel.Text = on && !label.Node.Active ? label.Text + " (" + shortcut.Text + ")" : "";
        CVStringToUIText.Apply(manager.gridViewLabel);
    }
}
