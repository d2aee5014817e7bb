/*
 * Builds a decoration's panel and lets its picture come from a built-in character, a custom
 * character's folder or a file the user picks. The picker's onEndEdit and the browse button lead
 * to the Load methods; both custom routes meet in LoadCustomCharacterFromPath, which brings the
 * file into the level and ends in Reload. Visibility, preview and depth are stored by
 * SaveInternal, while RoomDropdownWasUpdated handles the room as an undo step. The two are linked
 * by updateRoomDropdown, which SaveInternal clears for one redraw so that a newly picked room is
 * not reset.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Platforms;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

/// <summary>
/// The panel of a decoration: what it shows (a built-in character, a custom one or a picture of the level's own), its room,
/// whether it shows at the start and in its header, and its depth. The sprite headers show it without a block.
/// </summary>
public partial class InspectorPanel_MakeSprite : InspectorPanel
{
    public const float ContainerY = -20;
    /// <summary>
    /// The error line starts at -20 and is 14 high, so it ends at -34; moving the container down to
    /// -35 just clears it.
    /// </summary>
    public const float ContainerYWithError = -35;
    private const float Line = 14;
    private const float BrowseWidth = 14;

    public Label filename = null!;
    public CharacterPicker character = null!;
    public Dropdown room = null!;
    public ToggleGroup visibility = null!;
    public ToggleGroup previewToggle = null!;
    public RectNode container = null!;
    public TextField depth = null!;
    public Label characterErrorText = null!;
    public bool updateRoomDropdown = true;

    public override bool isHandMade => true;

    private LevelEvent_MakeSprite? shownSprite => currentLevelEvent as LevelEvent_MakeSprite;

    protected override void BuildHandMade()
    {
        rect.Get<StackLayout>()!.Enabled = false;
        rect.Get<SizeFitter>()!.Enabled = false;
        float y = 0;
        RectNode fileRow = PanelRows.Add(rect, "file", ref y, Line);
        RectNode fileBox = PanelRows.Right(fileRow);
        Button browse = fileBox.AddButton("");
        browse.Node.Name = "fileBrowse";
        browse.Box.Place(Anchor.UpperRight, 0, 0, BrowseWidth, Line);
        browse.Box.AddImage(AssetStore.TrySprite(InspectorSprites.Browse)).CatchesPointer = false;
        browse.Clicked += OpenFileSelector;
        character = CharacterPicker.Create(fileBox, Property.controlSize - BrowseWidth - 1, "character", Line);
        filename = character.label!;
        character.includesCustomChars = true;
        // Beans leads the list and is filtered out of the dialogue characters, so that it does not
        // come up a second time from there.
        character.availableCharacters = [Character.Beans, .. CVEditorUtils.GetAvailableDialogueCharacters().Where(c => c != Character.Beans),
            .. CVEditorConstants.AvailableSpriteCharacters];

        characterErrorText = rect.AddLabel("", Anchor.UpperLeft, EditorColors.Unsaved);
        characterErrorText.Box.Place(Anchor.UpperLeft, PanelRows.Inset, ContainerY, Property.propertySize, Line);
        characterErrorText.Wrap = false;
        characterErrorText.RichText = false;
        characterErrorText.Node.Name = "characterError";

        // The height starts at 0 because c adds up the rows as they are made; the real height is
        // set after the last one.
        container = new RectNode("container", rect).Place(Anchor.UpperLeft, PanelRows.Inset, ContainerY, Property.propertySize, 0);
        extraParent = container;
        float c = 0;
        room = PanelRows.AddDropdown(PanelRows.Add(container, "room", ref c, Line), "roomDropdown");
        visibility = PanelRows.AddToggleGroup(PanelRows.Add(container, "visibility", ref c, Line), ["show", "hide"]);
        previewToggle = PanelRows.AddToggleGroup(PanelRows.Add(container, "preview", ref c, Line), ["on", "off"]);
        depth = PanelRows.AddField(PanelRows.Add(container, "depth", ref c, Line), "depthField", null);
        container.Height = c;
        // Counts in the error line's space whether or not it shows, so the panel keeps its height
        // when the container shifts.
        rect.Height = -ContainerYWithError + c + BottomMargin;

        // Visibility and preview change what the sprites tab shows, so their edits redraw it;
        // depth passes no extra action, and the room has a handler of its own.
        AddOnEditListeners(RedrawSprites, visibility, previewToggle);
        AddOnEditListeners(null, depth);
        AddOnEditListeners(RoomDropdownWasUpdated, room);
        character.onEndEdit += (picked, _, custom) =>
        {
            // Custom only says that the choice is not built in. Which character it is comes in the
            // third argument, with a missing name passed on as an empty one.
            if (picked == Character.Custom)
                LoadCustomCharacterFromCharactersFolder(custom ?? "");
            else
                LoadDefaultCharacter(picked);
        };
    }

    /// <summary>
    /// Does nothing when no editor is open or it has no sprites section.
    /// </summary>
    private static void RedrawSprites() => editor?.TabSectionOf(Tab.Sprites)?.UpdateUI();

    public override void UpdateUIInternal(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_MakeSprite sprite)
            return;

        visibility.SetValue(sprite.visible ? "show" : "hide");
        previewToggle.SetValue(sprite.preview ? "on" : "off");
        // Stays false for a built-in character, so the error line hides and the container moves
        // back up even if the decoration shown before had failed to load.
        bool failed = false;
        if (sprite.character == Character.Custom)
        {
            string shown = sprite.filename.Length > 0 ? sprite.filename : CVString.Get("editor.none");
            character.UpdateLabel(shown);
            failed = sprite.failedLoadingCustomCharacter;
            string error = failed ? CVString.Get("editor.MakeSprite.spriteData.failedLoading") + " " + sprite.filename : "";
            characterErrorText.Text = error;
            CVEditorUtils.UpdateUIText(characterErrorText, error, applyOutlines: false);
        }
        else
        {
            character.UpdateLabel(CVString.Get($"enum.Character.{sprite.character}.short"));
            characterErrorText.Text = "";
        }

        characterErrorText.Node.Active = failed;
        container.AnchoredY = failed ? ContainerYWithError : ContainerY;
        // Skipped in the redraw that SaveInternal makes. Refilling sets the dropdown back to the
        // decoration's stored room, and a RoomDropdownWasUpdated running after that would find no
        // change to make. The flag is raised again below, so the skip lasts for one redraw.
        if (updateRoomDropdown)
            UpdateRoomDropdown();
        depth.SetSilently(sprite.depth.ToString(CultureInfo.InvariantCulture));
        updateRoomDropdown = true;
    }

    /// <summary>The four rooms; decorations have no limit a room.</summary>
    public void UpdateRoomDropdown()
    {
        // Only the captions count from 1; the dropdown's value and the decoration's room are
        // exchanged without any offset.
        room.Options = [.. Enumerable.Range(1, GC.RoomsCount).Select(index =>
            CVString.Get("editor.roomIndex").Replace("[index]", index.ToString(CultureInfo.InvariantCulture)))];
        if (shownSprite is { } sprite)
            room.SetSilently(sprite.room);
    }

    protected override void SaveInternal(LevelEvent_Base levelEvent)
    {
        // A panel that is not active is not read, so leftover control values cannot overwrite the
        // decoration.
        if (!Node.IsActive || levelEvent is not LevelEvent_MakeSprite sprite)
            return;

        sprite.visible = visibility.GetValueFromActiveToggle() == "show";
        sprite.preview = previewToggle.GetValueFromActiveToggle() == "on";
        // A text that is no whole number, an empty one included, becomes depth 0 instead of
        // keeping the old depth, and the redraw then writes that 0 into the field.
        sprite.depth = int.TryParse(depth.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed) ? typed : 0;
        updateRoomDropdown = false;
        isUpdatingUI = true;
        try
        {
            UpdateUIInternal(sprite);
        }
        finally
        {
            isUpdatingUI = false;
        }
    }

    /// <summary>Moves the decoration to the room picked, as its last decoration, and shows that room's page.</summary>
    public void RoomDropdownWasUpdated()
    {
        if (editor is not { } open || shownSprite is not { } sprite)
            return;

        int target = room.Value;
        // Returns before the undo scope opens, so picking the room the decoration is already in
        // records no step.
        if (target == sprite.room)
            return;

        using var step = new SaveStateScope(clearRedo: true);
        // The new room is stored before the move. The decoration's index is looked up at this
        // moment, as the move may change the order.
        sprite.rooms = [target];
        open.MoveToRoomPage(Tab.Sprites, open.eventControls_sprites, open.spritesData.IndexOf(sprite), target,
            () => open.MoveSpriteVertically(sprite, VerticalDirection.Down));
        UpdateRoomDropdown();
    }

    public void OpenFileSelector()
    {
        if (editor is not { } open)
            return;

        // Picked files go into the level's folder, which needs a level with a path. The method
        // ends after asking, so the user has to browse again once the level is saved.
        if (open.openedFilePath.Length == 0)
        {
            CVEditorUtils.AskUserToSaveLevel("editor.dialog.saveBeforeImporting");
            return;
        }

        scnEditor.PauseIfUnpaused();
        // A cancelled choice, whether null or empty, fails this pattern and leaves the decoration
        // as it was.
        if (FileBrowser.PickFile(scnEditor.GetLastUsedFolder(), CVString.Get("editor.dialog.jsonFileFormat"), GC.SupportedSpriteFiles,
                CVString.Get("editor.dialog.selectSprite")) is { Length: > 0 } path)
            LoadCustomCharacterFromPath(CVUtils.FreedOfFileScheme(path), placeFilesInSubFolder: false, fromCustomCharactersFolder: false);
    }

    /// <summary>
    /// A description is a custom character, brought into the level; anything else is a picture, copied beside the level,
    /// asking first where a file of its name is already there. The decoration shows it at once, before any answer.
    /// </summary>
    public void LoadCustomCharacterFromPath(string spritePath, bool placeFilesInSubFolder, bool fromCustomCharactersFolder)
    {
        if (shownSprite is not { } sprite || editor is not { } open)
            return;

        if (spritePath.EndsWith("." + GC.JSONFileExtension, StringComparison.OrdinalIgnoreCase))
        {
            if (!CVEditorUtils.InitializeCustomCharacterFromPath(spritePath, placeFilesInSubFolder, fromCustomCharactersFolder, askForSecondaryTextures: true))
            {
                // The picker already named the choice; the file line goes back to what the decoration has.
                UpdateUI(sprite);
                return;
            }

            // A description is stored without its extension and a picture with it: hero.json
            // becomes hero, while tree.png stays tree.png. Reload allows for both forms.
            sprite.filename = Path.GetFileNameWithoutExtension(spritePath);
        }
        else
        {
            sprite.filename = Path.GetFileName(spritePath);
            // The callback is for the overwrite question, whose answer comes after this method has
            // returned. The reload below does not wait for it, so until then the decoration uses
            // the file already in the level under that name.
            CopyPictureIntoLevel(open, spritePath, sprite.filename, () => Reload(open, sprite));
        }

        // Must be set before the reload, since the panel shows a file name and a loading error
        // only for a custom character.
        sprite.character = Character.Custom;
        Reload(open, sprite);
    }

    /// <summary>Copies the picture beside the level; one that replaces a file there, on a yes, is shown again once copied.</summary>
    private static void CopyPictureIntoLevel(scnEditor open, string source, string name, Action overwritten)
    {
        string folder = CVEditorUtils.GetCurrentLevelFolderPath();
        // A file of that name which is a link out of the folder is left alone, and so is what it leads to.
        if (ConfinedPath.Resolve(folder, name) is not { } target)
        {
            Log.Warning("The picture was not copied: " + name + " in the level's folder is a link that leads out of it.");
            CVEditorUtils.ShowCopyError(open);
            return;
        }

        // A picture picked from the level's own folder is already in place; without this the user
        // would be asked to overwrite a file with itself.
        if (string.Equals(Path.GetFullPath(source), Path.GetFullPath(target), StringComparison.Ordinal))
            return;

        if (!CVFile.Exists(target))
        {
            // No callback here: the copy is done before the method returns, and the caller reloads
            // the decoration straight after.
            Copy(source, target);
            return;
        }

        // Answer 0 is the first button, overwrite. The copy waits until the dialog is hidden, and
        // the decoration reloads only if the copy succeeded. Any other answer keeps the level's
        // file, which the decoration already names.
        open.dialog.Show(CVString.Get("editor.dialog.overwriteFiles").Replace("[files]", name),
            [CVString.Get("editor.dialog.overwrite"), CVString.Get("editor.PublishLevel.dialogCancel")],
            answer => open.dialog.Hide(() =>
            {
                if (answer == 0 && Copy(source, target))
                    overwritten();
            }));
    }

    /// <summary>
    /// Turns a file error into a log entry, a message to the user and false, so that callers can
    /// skip what depends on the copy. Other exceptions pass through.
    /// </summary>
    private static bool Copy(string source, string target)
    {
        try
        {
            CVFile.Copy(source, target, overwrite: true);
            return true;
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning("The picture could not be copied: " + error.Message);
            CVEditorUtils.ShowCopyError(scnEditor.instance!);
            return false;
        }
    }

    /// <summary>
    /// Expects a folder named after the character with a description of the same name inside, so
    /// hero is looked for as hero/hero.json. If the folder cannot be resolved or does not exist,
    /// the redraw puts the decoration's present name back over the picker's choice.
    /// </summary>
    public void LoadCustomCharacterFromCharactersFolder(string customCharName)
    {
        string folder = LevelValidation.CustomCharactersPath;
        if (ConfinedPath.Resolve(folder, customCharName) is { } sub && CVDirectory.Exists(sub))
            LoadCustomCharacterFromPath(Path.Combine(sub, customCharName + "." + GC.JSONFileExtension), placeFilesInSubFolder: true, fromCustomCharactersFolder: true);
        else if (shownSprite is { } sprite)
            UpdateUI(sprite);
    }

    /// <summary>A built-in character: the decoration's file name goes.</summary>
    public void LoadDefaultCharacter(Character picked)
    {
        if (shownSprite is not { } sprite || editor is not { } open)
            return;

        // The name and the failure mark belong to the custom file being dropped, so they go
        // together. The decoration is complete before the tab and the panel redraw from it.
        sprite.filename = "";
        sprite.character = picked;
        sprite.failedLoadingCustomCharacter = false;
        open.RequestUnsavedIndicatorCheck();
        RedrawSprites();
        UpdateUI(sprite);
    }

    /// <summary>The decoration loads its file afresh; the panel shows it, unless by now it shows another decoration.</summary>
    private void Reload(scnEditor open, LevelEvent_MakeSprite sprite)
    {
        // The loaded data may be kept under the name with or without its extension, so tree.png is
        // removed as tree and as tree.png. This has to precede the update below, or a picture just
        // overwritten could still appear from its old data.
        open.customCharacterData.Remove(Path.ChangeExtension(sprite.filename, null));
        open.customCharacterData.Remove(sprite.filename);
        sprite.UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: true);
        open.RequestUnsavedIndicatorCheck();
        RedrawSprites();
        // After an overwrite question another decoration may be selected by now. This one is still
        // reloaded; only the panel's redraw is left out.
        if (shownSprite == sprite)
            UpdateUI(sprite);
    }
}
