/*
 * Builds and refreshes one row header on the Sprites tab, and turns its clicks into a choice of
 * decoration. A header keeps only its position within the room on show, so each click looks the
 * decoration up again in the editor's level-wide list, filtered by room. From there on the choice
 * is held as a sprite id in the editor's selectedSprite, which ShowPanel writes and
 * UpdateBackgroundColor reads. Create must run before UpdateUI, since it fills the image and label
 * fields that UpdateUI switches on and off.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Editor;

/// <summary>
/// The header beside a decoration's lane on the Sprites tab: its number, its character's short name or its picture, and
/// whether it is visible. A click opens the decoration's panel; the header after the last one adds another.
/// </summary>
public class SpriteHeader : CVEditorBase
{
    private const string DefaultCustomName = "Beans";
    private static readonly Color SelectedColor = Color.FromRgb(0xA8E3C3).WithAlpha(174 / 255f);

    /// <summary>
    /// Counts within one room, not the whole level; UpdateUI takes the level-wide number
    /// separately.
    /// </summary>
    public int index;
    public Image background = null!;
    public Image addButton = null!;
    public Label rowNumberText = null!;
    public TextureImage spriteImage = null!;

    public static SpriteHeader Create(RectNode list, int index)
    {
        RectNode box = new RectNode("rowHeader" + index, list);
        box.AnchorMin = new Vector2(0, 1);
        box.AnchorMax = Vector2.One;
        box.Pivot = new Vector2(0, 1);
        SpriteHeader header = box.Add<SpriteHeader>();
        header.Place(index);
        header.background = HeaderLook.AddBackground(box);
        header.background.OnClick(header.ShowButtonClick);
        header.spriteImage = HeaderLook.AddPicture(box);
        header.rowNumberText = HeaderLook.AddNumber(box);
        header.addButton = HeaderLook.AddAddButton(box, header.AddButtonClick);
        return header;
    }

    /// <summary>Stands the header beside the lane of the room's index-th decoration.</summary>
    public void Place(int index)
    {
        this.index = index;
        int height = cellHeight;
        if (Node is RectNode box)
        {
            // The box hangs from the top of the list, so offsets grow downwards as negatives:
            // index 2 spans from -3 to -2 cell heights.
            box.SetOffsets(new Vector2(0, -(index + 1) * height), new Vector2(0, -index * height));
        }
    }

    /// <summary>
    /// Falls back to room 0 when there is no editor or no Sprites section.
    /// </summary>
    private static int spritesPage => editor?.TabSectionOf(Tab.Sprites)?.pageIndex ?? 0;

    /// <summary>
    /// Null when the room has no such header. With decorations in rooms 0, 1, 0, header 1 of page 0
    /// is the third decoration.
    /// </summary>
    public static LevelEvent_MakeSprite? GetSpriteData(int spriteHeaderIndex, int page) =>
        editor?.spritesData.Where(sprite => sprite.room == page).ElementAtOrDefault(spriteHeaderIndex);

    public static LevelEvent_MakeSprite? GetSpriteData(string spriteId) =>
        editor?.spritesData.FirstOrDefault(sprite => sprite.spriteId == spriteId);

    /// <summary>The position in the level's decorations of a room's header-th one; their number when there is none.</summary>
    public static int GetSpriteDataIndex(int spriteHeaderIndex, int page)
    {
        // In that same level, header 1 of page 0 gives 2, and header 2, which has no decoration,
        // gives 3. Without an editor the list is empty and the result is 0.
        List<LevelEvent_MakeSprite> sprites = editor?.spritesData ?? [];
        return GetSpriteData(spriteHeaderIndex, page) is { } sprite ? sprites.IndexOf(sprite) : sprites.Count;
    }

    /// <summary>
    /// Unlike the overload above, a missing decoration gives -1, so callers can't treat the two
    /// results alike.
    /// </summary>
    public static int GetSpriteDataIndex(string spriteId) => editor?.spritesData.FindIndex(sprite => sprite.spriteId == spriteId) ?? -1;

    /// <summary>The header that only adds a decoration has none to open.</summary>
    public void Select()
    {
        if (GetSpriteData(index, spritesPage) is { } sprite)
        {
            ShowPanel(sprite.spriteId);
        }
    }

    public void ShowButtonClick() => Select();

    public static void ShowPanel(string spriteId)
    {
        if (editor is not { } open)
            return;

        // Set before the lookup, so an id that matches no decoration still becomes the selection
        // while the blank panel shows.
        open.selectedSprite = spriteId;
        InspectorPanel? panel = open.inspectorPanelManager?.Get("InspectorPanel_MakeSprite");
        if (GetSpriteData(spriteId) is not { } sprite || panel is null)
        {
            if (open.inspectorPanelManager is { } manager)
            {
                manager.ShowBlankPanel("");
                manager.SetTitle(CVString.Get("editor.MakeSprite"), EditorColors.TabColors[(int)Tab.Sprites]);
            }

            return;
        }

        InspectorPanel.ShowPanel(panel.rect, CVString.Get("editor.MakeSprite"), Tab.Sprites);
        (panel.currentLevelEvent, panel.currentEventControl) = (sprite, null);
        panel.UpdateUI(sprite);
        open.TabSectionOf(Tab.Sprites)?.UpdateUI();
    }

    /// <summary>Adds a decoration to the room shown and opens its panel.</summary>
    public void AddButtonClick()
    {
        if (editor is not { } open)
            return;

        var sprite = new LevelEvent_MakeSprite { rooms = [spritesPage] };
        open.DeselectAllEventControls(updateInspectorUI: true, sound: false);
        open.AddNewSprite(sprite);
        open.TabSectionOf(Tab.Sprites)?.UpdateUI();
        LevelEditorPlaySound("sndEditorPanelCreate", MixerPath.LevelEditorActive);
        // Select repeats the lookup with this header's own index, so it opens the new decoration
        // only if AddNewSprite has already put it at that place in the room.
        Select();
    }

    /// <param name="number">The decoration's number among all of the level's, from 1.</param>
    public void UpdateUI(LevelEvent_MakeSprite? spriteData, int number, bool isActive, bool isNextToLastSprite)
    {
        if (isActive && spriteData is not null && editor is { } open)
        {
            int n = number;
            // The picture starts hidden and comes back below only when preview is on and animation
            // data was found; otherwise the name stands in for it.
            spriteImage.Node.Active = false;
            HeaderLook.ShowBackground(background, !spriteData.visible);
            // A custom character goes by its file name, or by the default name when that is empty;
            // the others use a localized short name.
            string name = spriteData.character == Character.Custom
                ? spriteData.filename.Length > 0 ? spriteData.filename : DefaultCustomName
                : CVString.Get($"enum.Character.{spriteData.character}.short");
            // This has to come before the lookup below, which reads the same dictionary under the
            // same name. Only the default character is requested here; another custom one without
            // data just shows its name.
            if (name == DefaultCustomName && !open.customCharacterData.ContainsKey(DefaultCustomName))
            {
                spriteData.UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: true);
            }

            CustomAnimationData? data = spriteData.character == Character.Custom
                ? open.customCharacterData.GetValueOrDefault(name)
                : scrChar.baseCharacterAnimations.GetValueOrDefault(spriteData.character);
            if (spriteData.preview && data is not null)
            {
                HeaderLook.DrawCharacter(spriteImage, data);
                spriteImage.Node.Active = true;
                // Leaves the number alone beside the picture.
                name = "";
            }

            HeaderLook.ShowNumberAndName(rowNumberText, n.ToString(CultureInfo.InvariantCulture) + ".", name);
        }

        background.Node.Active = isActive;
        rowNumberText.Node.Active = isActive;
        if (!isActive)
        {
            spriteImage.Node.Active = false;
        }

        // The add button doesn't depend on isActive: a header with no decoration stays on with
        // just this button, and one that is neither active nor next in line is switched off whole.
        addButton.Node.Active = isNextToLastSprite;
        Node.Active = isActive || isNextToLastSprite;
        UpdateBackgroundColor(spriteData);
    }

    public void UpdateBackgroundColor(LevelEvent_MakeSprite? spriteData)
    {
        bool selected = spriteData is not null && spriteData.spriteId == editor?.selectedSprite;
        background.Color = selected ? SelectedColor : HeaderLook.Unselected;
    }
}
