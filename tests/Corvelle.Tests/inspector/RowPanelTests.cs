/*
 * Runs the panels for rows and decorations in a whole editor session, from opening them to saving,
 * undo and loading files. Helpers add a row or decoration, open its panel as its header does and
 * step the game so that the panel is filled before it is read. Edits go through clicks, typing or
 * control values, after which a test compares the event's fields, the panel and, for pictures, the
 * files on disk. Dialogs are answered by button index after a wait. The last two tests use the
 * same session for character pickers in ordinary event rows.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

/// <summary>The row and decoration panels, opened from their headers as a click opens them.</summary>
public class RowPanelTests
{
    private readonly InspectorSession session = new();

    private scnEditor Editor => session.Editor;

    private InspectorPanel_MakeRow RowPanel => session.Manager.Get<InspectorPanel_MakeRow>()!;

    private LevelEvent_MakeRow AddRow(int room = 0, Character character = Character.Samurai)
    {
        var row = new LevelEvent_MakeRow { rooms = [room], character = character };
        Editor.AddNewRow(row);
        return row;
    }

    private void Open(LevelEvent_MakeRow row)
    {
        // The header opens by index, so the row must already be in rowsData; the step lets the
        // panel settle before it is read.
        RowHeader.ShowPanel(Editor.rowsData.IndexOf(row));
        session.game.Step();
    }

    private void TypeInto(TextField field, string text)
    {
        // Selecting everything first makes the typed text replace the old value, and Return ends
        // the edit, which is what stores it.
        field.TakeFocus();
        field.SelectAll();
        session.game.Step();
        session.game.Type(text);
        session.game.Step();
        session.game.Press(Key.Return);
        session.game.Step();
    }

    [Fact]
    public void AHeaderShowsTheRowPanelFilledFromItsRow()
    {
        string folder = TestScope.TempFolder();
        Editor.OpenFileWithPath(new TestLevel { Folder = folder }.Save());
        session.game.Step();
        // The sound lies beside the level, which makes knock.wav one of the level's own sounds
        // when the row names it below.
        File.WriteAllBytes(Path.Combine(folder, "knock.wav"), TestSounds.Wav(TestSounds.Rate / 10, _ => 4000));
        LevelEvent_MakeRow row = AddRow(character: Character.Boy);
        // Set on the row before its panel opens, so the P2 toggle can only come from filling the
        // panel.
        row.player = CVPlayer.P2;
        Open(row);
        Assert.True(RowPanel.Node.IsActive);
        Assert.Same(row, RowPanel.currentLevelEvent);
        Assert.Equal("P2", RowPanel.playerToggleGroup.GetValueFromActiveToggle());
        Assert.Equal(CVString.Get("enum.Character.Boy.short"), RowPanel.character.label!.Text);
        Assert.DoesNotContain(session.game.Messages(LogLevel.Warning), message => message.Contains("Couldn't find", StringComparison.Ordinal));
        // The panel always has its offset; the sound settings box offers one only for a sound of the level's own.
        Assert.True(RowPanel.offset.Node.IsActive);
        Assert.False(Editor.soundSettingsPopup!.offsetContainer.Active);
        row.pulseSound.filename = "knock.wav";
        // The filename was changed behind the panel's back, so the panel has to be opened again to
        // take it up.
        Open(row);
        Assert.True(RowPanel.offset.Node.IsActive);
        Assert.True(Editor.soundSettingsPopup.offsetContainer.Active);
        // Back to a sound that is not a file of the level before the volume is tried.
        row.pulseSound.filename = "Shaker";
        Open(row);

        // The pulse sound's volume slider stores where it is let go.
        RectNode slider = RowPanel.volumeSlider.Box;
        // The drag runs along the slider's middle line, from half its width to a fifth of it.
        Vector2 from = slider.ToScreen(new Vector2(slider.Rect.Center.X, slider.Rect.Center.Y));
        Vector2 to = slider.ToScreen(new Vector2(MathEx.Lerp(slider.Rect.Min.X, slider.Rect.Max.X, 0.2f), slider.Rect.Center.Y));
        // ToScreen and Drag count height from opposite edges, so y is subtracted from the screen
        // height at both ends.
        session.game.Drag(new Vector2(from.X, Screen.Height - from.Y), new Vector2(to.X, Screen.Height - to.Y));
        session.game.Step(2);
        Assert.NotEqual(100, row.pulseSound.volume);
        Assert.Equal((int)RowPanel.volumeSlider.Value, row.pulseSound.volume);
    }

    /// <summary>
    /// 7 stands for the full row and is stored as null. 0 is out of range and ends the same way, so
    /// after either the field reads 7; 3 is stored and shown as it is.
    /// </summary>
    [Theory]
    [InlineData("7", null)]
    [InlineData("0", null)]
    [InlineData("3", 3)]
    public void ALengthOfOneToSixIsKeptAndAnyOtherMeansTheFullRow(string typed, int? stored)
    {
        LevelEvent_MakeRow row = AddRow();
        Open(row);
        // The length picker is switched on first so that its field can take the typing.
        RowPanel.ToggleLengthPicker(true);
        TypeInto(RowPanel.length, typed);
        Assert.Equal(stored, row.length);
        Assert.Equal(stored?.ToString() ?? "7", RowPanel.length.Text);
    }

    [Fact]
    public void AFullRoomRefusesAFifthRowAndAnotherRoomTakesItLast()
    {
        // Four rows fill room 1. The moving row starts in room 0, and one more row goes to room 2
        // so that being last there means something.
        LevelEvent_MakeRow[] full = [AddRow(1), AddRow(1), AddRow(1), AddRow(1)];
        LevelEvent_MakeRow moving = AddRow(0);
        AddRow(2);
        Open(moving);
        RowPanel.room.Value = 1;
        session.game.Step();
        // The refused move must leave both the row and the dropdown at room 0, or the panel would
        // show a room the row is not in.
        Assert.Equal(0, moving.room);
        Assert.Equal(0, RowPanel.room.Value);
        Assert.EndsWith(CVString.Get("editor.MakeRow.fullRoomSuffix"), RowPanel.room.Options[1]);
        // The list has to be open for its labels to be found under the canvas.
        session.ClickOn(RowPanel.room.Box);
        session.game.Step();
        Assert.True(RowPanel.room.IsOpen);
        // Only the full room, 1, is grey; the room with a single row stays black.
        Assert.Equal([Color.Black, new Color(0.5f, 0.5f, 0.5f), Color.Black, Color.Black], RoomListLabelColours());
        RowPanel.room.Close();

        RowPanel.room.Value = 2;
        session.game.Step();
        Assert.Equal(2, moving.room);
        // The moved row comes after the one already in room 2, and the Rows tab turns to that
        // room's page.
        Assert.Same(moving, Editor.rowsData.Last(row => row.room == 2));
        Assert.Equal(2, Editor.TabSectionOf(Tab.Rows)!.pageIndex);
        Assert.All(full, row => Assert.Equal(1, row.room));
    }

    /// <summary>The open room list's entries, in room order, by the colour their full-room marks give them.</summary>
    private List<Color> RoomListLabelColours() =>
        [.. Editor.canvas.Node.GetAllInChildren<UpdateUIOnFullRoom>().Select(mark => mark.Node.Get<Label>()!.Color)];

    [Fact]
    public void ANewCharacterTakesItsOwnPulseSoundOnlyWhereTheRowKeptTheOldOnesAndUndoShowsThePanel()
    {
        LevelEvent_MakeRow row = AddRow(character: Character.Samurai);
        // The row holds exactly Samurai's own sound, the condition under which a new character may
        // replace it.
        row.pulseSound.filename = InspectorPanel_MakeRow.DefaultPulseSound(Character.Samurai);
        Open(row);
        // The two default sounds must differ, otherwise the sound check would pass even if nothing
        // had been replaced.
        Character other = CVEditorConstants.AvailableCharacters.First(character =>
            InspectorPanel_MakeRow.DefaultPulseSound(character) != InspectorPanel_MakeRow.DefaultPulseSound(Character.Samurai));
        // Picked in the grid as a user picks: the sound the save itself puts in the list saves nothing again.
        int steps = Editor.undoStates.Count, savingChanges = 0;
        // Counts only changes raised while the panel is not filling itself, since those are the
        // ones that would save again.
        RowPanel.pulseSound.Changed += _ => savingChanges += RowPanel.isUpdatingUI ? 0 : 1;
        session.ClickOn((RectNode)RowPanel.character.Node);
        session.game.Wait(0.5);
        // The grid also holds buttons for expressions of a character; a null expression picks the
        // plain one.
        CharacterButton button = Editor.characterPickerPopup.characterButtons.First(shown => shown.character == other && shown.expression is null);
        session.ClickOn((RectNode)button.Node);
        session.game.Step();
        Assert.Equal(other, row.character);
        Assert.Equal(InspectorPanel_MakeRow.DefaultPulseSound(other), row.pulseSound.filename);
        Assert.Equal(InspectorPanel_MakeRow.DefaultPulseSound(other), CVEditorUtils.GetCurrentSound(RowPanel.pulseSound, CVEditorConstants.BeatSounds));
        // Character and sound change together in one undo step, and filling the sound list adds no
        // save.
        Assert.Equal((steps + 1, 0), (Editor.undoStates.Count, savingChanges));

        // Custom, for a row that has no custom character's name, leaves the character as it was.
        RowPanel.character.SetCharacter(Character.Custom, null);
        row.SaveData();
        Assert.Equal(other, row.character);

        // Cowbell is not the character's own sound but a choice made for the row, so a change of
        // character must keep it.
        row.pulseSound.filename = "Cowbell";
        Open(row);
        RowPanel.character.SetCharacter(Character.Samurai, null);
        // SetCharacter only changes what the picker shows; onEndEdit is called by hand to finish
        // the pick as the grid would.
        RowPanel.character.onEndEdit!(Character.Samurai, null, null);
        session.game.Step();
        Assert.Equal("Cowbell", row.pulseSound.filename);

        // The row's panel is put away first, so that only the undo can bring it back.
        session.Manager.ShowBlankPanel("");
        Editor.Undo();
        session.game.Step();
        Assert.True(RowPanel.Node.IsActive);
    }

    [Fact]
    public void ControlZAfterARowEditShowsThatRowsPanelAgainWithTheEditUndone()
    {
        // An extra row comes first, so the edited one is not at index 0 and a wrong fallback to
        // the first row would show.
        AddRow();
        LevelEvent_MakeRow edited = AddRow(1);
        // The index is kept because the row is looked up afresh after the undo, without relying on
        // the same object still being in the list.
        int index = Editor.rowsData.IndexOf(edited);
        Open(edited);
        session.ClickOn((RectNode)RowPanel.playerToggleGroup.Node.Find("P2")!);
        Assert.Equal(CVPlayer.P2, edited.player);
        // Escape closes the panel; the undo below must therefore open it and not merely refresh
        // it.
        session.game.Press(Key.Escape);
        session.game.Step();
        Assert.False(RowPanel.Node.IsActive);

        session.game.Press(Key.LeftControl, Key.Z);
        session.game.Step();

        Assert.True(RowPanel.Node.IsActive);
        // The panel must hold the object now in the list, as edits to any other would be lost to
        // the level.
        Assert.Same(Editor.rowsData[index], RowPanel.currentLevelEvent);
        Assert.Equal(CVPlayer.P1, Editor.rowsData[index].player);
        Assert.Equal("P1", RowPanel.playerToggleGroup.GetValueFromActiveToggle());
    }

    private InspectorPanel_MakeSprite SpritePanel => session.Manager.Get<InspectorPanel_MakeSprite>()!;

    private LevelEvent_MakeSprite AddSprite(string id, int room)
    {
        var sprite = new LevelEvent_MakeSprite { spriteId = id, rooms = [room] };
        Editor.AddNewSprite(sprite);
        return sprite;
    }

    private void OpenSprite(LevelEvent_MakeSprite sprite)
    {
        // Decorations are opened by id where rows are opened by index.
        SpriteHeader.ShowPanel(sprite.spriteId);
        session.game.Step();
    }

    [Fact]
    public void ADecorationMovedToAnotherRoomGoesLastThereWithItsBlocksAndOneUndoBringsItAndItsPanelBack()
    {
        // Not the first of its room, which a change of page would show anyway.
        AddSprite("rug", 0);
        LevelEvent_MakeSprite moving = AddSprite("lamp", 0);
        // Four already share room 2: decorations, unlike rows, have no limit to a room.
        string[] others = ["sign", "vase", "desk", "cart"];
        foreach (string id in others)
        {
            AddSprite(id, 2);
        }

        // A decoration in the room after the target shows that the moved one goes to the end of
        // room 2 and not to the end of the whole list.
        AddSprite("door", 3);
        // The block names the decoration by list index and by id, and has to follow it when the
        // room changes.
        LevelEventControl_Base block = Editor.CreateEventControl(
            new LevelEvent_SetVisible { row = Editor.spritesData.IndexOf(moving), target = moving.spriteId }, Tab.Sprites);
        // A row's header was used before, on the Rows tab.
        Open(AddRow());
        // Opening the row turned the editor to the Rows tab; the undo must still find its way to
        // the decoration's panel.
        Editor.ShowTabSection(Tab.Sprites, animateTab: false, playSound: false);
        OpenSprite(moving);

        SpritePanel.room.Value = 2;
        session.game.Step();

        Assert.Equal(2, moving.room);
        // The list stays grouped by room: lamp leaves its place after rug and lands behind cart,
        // before door in room 3.
        Assert.Equal(["rug", "sign", "vase", "desk", "cart", "lamp", "door"], Editor.spritesData.Select(sprite => sprite.spriteId));
        Assert.Equal(2, block.levelEvent.room);
        // The block's node has to sit under the container of room 2's page, not only carry the new
        // room number.
        Assert.Same(Editor.TabSectionOf(Tab.Sprites)!.container[2], block.go.Parent);
        Assert.Equal(2, Editor.TabSectionOf(Tab.Sprites)!.pageIndex);
        Assert.Equal(2, SpritePanel.room.Value);

        // With the panel gone, showing it again is the work of the undo alone.
        session.Manager.ShowBlankPanel("");
        session.game.Step();
        Assert.False(SpritePanel.Node.IsActive);
        session.game.Press(Key.LeftControl, Key.Z);
        session.game.Step();

        // One undo restores the order as well as the room, which puts lamp back at index 1.
        Assert.Equal(["rug", "lamp", "sign", "vase", "desk", "cart", "door"], Editor.spritesData.Select(sprite => sprite.spriteId));
        Assert.Equal(0, Editor.spritesData[1].room);
        Assert.True(SpritePanel.Node.IsActive);
        Assert.Same(Editor.spritesData[1], SpritePanel.currentLevelEvent);
        Assert.Equal(0, SpritePanel.room.Value);
    }

    private static byte[] Picture(Pixel colour)
    {
        // Sixteen equal pixels fill the 4 by 4 picture, so sampling one is enough to tell the
        // pictures apart.
        using var picture = new Texture(4, 4, Enumerable.Repeat(colour, 16).ToArray());
        return Pictures.EncodePng(picture);
    }

    [Fact]
    public void APictureFromElsewhereIsCopiedBesideTheLevelAndOneOfTheSameNameIsReplacedOnlyOnAYes()
    {
        string level = TestScope.TempFolder();
        // Setting the path gives the editor a level folder to copy into, without opening a level.
        Editor.openedFilePath = Path.Combine(level, "main.cvlevel");
        File.WriteAllText(Editor.openedFilePath, "");
        string first = Path.Combine(TestScope.TempFolder(), "lamp.png");
        // The second picture has the same file name in a different folder, so its copy collides
        // with the first one's.
        string second = Path.Combine(TestScope.TempFolder(), "lamp.png");
        byte[] red = Picture(new Pixel(0xE0, 0x30, 0x30)), blue = Picture(new Pixel(0x30, 0x30, 0xE0));
        File.WriteAllBytes(first, red);
        File.WriteAllBytes(second, blue);
        LevelEvent_MakeSprite sprite = AddSprite("lamp", 0);
        OpenSprite(sprite);
        string copy = Path.Combine(level, "lamp.png");

        SpritePanel.LoadCustomCharacterFromPath(first, placeFilesInSubFolder: false, fromCustomCharactersFolder: false);
        Assert.Equal(red, File.ReadAllBytes(copy));
        // With no file of that name beside the level there is nothing to ask.
        Assert.False(Editor.dialog.Showing);
        // The decoration stores the bare file name, not the path it was loaded from.
        Assert.Equal((Character.Custom, "lamp.png", false), (sprite.character, sprite.filename, sprite.failedLoadingCustomCharacter));
        Assert.Equal("lamp.png", SpritePanel.filename.Text);

        // In this dialog 1 is no and 0 is yes. The no must come first: each round expects the red
        // picture before its answer, and the yes leaves the blue one behind.
        foreach ((int answer, byte[] kept) in new[] { (1, red), (0, blue) })
        {
            SpritePanel.LoadCustomCharacterFromPath(second, placeFilesInSubFolder: false, fromCustomCharactersFolder: false);
            session.game.Wait(0.5);
            Assert.True(Editor.dialog.Showing);
            Assert.Equal(CVString.Get("editor.dialog.overwriteFiles").Replace("[files]", "lamp.png"), Editor.dialog.Message);
            // The decoration already shows the file that is there, before any answer.
            Assert.Equal(red, File.ReadAllBytes(copy));
            Assert.Equal(("lamp.png", false), (sprite.filename, sprite.failedLoadingCustomCharacter));
            Editor.dialog.Answer(answer);
            session.game.Wait(0.5);
            Assert.Equal(kept, File.ReadAllBytes(copy));
            // What the decoration shows is the file that is there now.
            Assert.Equal(kept == red ? 0xE0 : 0x30, Editor.customCharacterData["lamp.png"].mainTexture!.GetPixel(0, 0).R);
        }
    }

    /// <summary>
    /// A file of the picture's name beside the level that is a link out of the folder, to a file or to none yet, is not
    /// copied through: nothing outside changes or appears, and the user is told the copy failed.
    /// </summary>
    [Theory]
    [InlineData("existing")]
    [InlineData("dangling")]
    public void APictureIsNeverCopiedThroughALinkOutOfTheLevelFolder(string shape)
    {
        string level = TestScope.TempFolder();
        Editor.openedFilePath = Path.Combine(level, "main.cvlevel");
        File.WriteAllText(Editor.openedFilePath, "");
        string outside = TestScope.TempFolder();
        string victim = Path.Combine(outside, "victim.png");
        // Only the first case has a file at the link's target; in the other the link points to a
        // name that does not exist yet.
        if (shape == "existing")
            File.WriteAllText(victim, "mine");
        // The link takes the name the picture will have beside the level, so the copy meets it.
        File.CreateSymbolicLink(Path.Combine(level, "lamp.png"), victim);
        string source = Path.Combine(TestScope.TempFolder(), "lamp.png");
        File.WriteAllBytes(source, Picture(new Pixel(0xE0, 0x30, 0x30)));
        OpenSprite(AddSprite("lamp", 0));

        SpritePanel.LoadCustomCharacterFromPath(source, placeFilesInSubFolder: false, fromCustomCharactersFolder: false);
        session.game.Wait(0.5);
        // Before the mend the existing link was asked about as a file to overwrite; a yes wrote through it.
        if (Editor.dialog.Message == CVString.Get("editor.dialog.overwriteFiles").Replace("[files]", "lamp.png"))
        {
            // 0 is the yes, so the checks below hold even when the user agrees to overwrite.
            Editor.dialog.Answer(0);
            session.game.Wait(0.5);
        }

        Assert.Equal(CVString.Get("editor.MakeRow.errorCopying"), Editor.dialog.Message);
        // Listing the folder catches a new file as well as a changed one: the dangling case must
        // leave it empty.
        Assert.Equal(shape == "existing" ? ["victim.png"] : [], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        if (shape == "existing")
            Assert.Equal("mine", File.ReadAllText(victim));
    }

    [Fact]
    public void PickingABuiltInCharacterForADecorationClearsItsFile()
    {
        // Starts from a picture file, so there is a filename for the built-in character to clear.
        var sprite = new LevelEvent_MakeSprite { rooms = [0], character = Character.Custom, filename = "lamp.png" };
        Editor.AddNewSprite(sprite);
        SpriteHeader.ShowPanel(sprite.spriteId);
        session.game.Step();
        InspectorPanel_MakeSprite panel = session.Manager.Get<InspectorPanel_MakeSprite>()!;
        Assert.True(panel.Node.IsActive);
        Assert.Equal("lamp.png", panel.filename.Text);

        // The third argument is a custom character's name, null for a built-in one. Once the
        // filename is empty, the file line shows the character's short name.
        panel.character.onEndEdit!(Character.Owl, null, null);
        Assert.Equal(("", Character.Owl), (sprite.filename, sprite.character));
        Assert.Equal(CVString.Get("enum.Character.Owl.short"), panel.filename.Text);

        // A custom character that will not import, or is not there, leaves the file line showing what the decoration has.
        Directory.CreateDirectory(Path.Combine(LevelValidation.CustomCharactersPath, "Hollow"));
        // Hollow has a folder with nothing in it and Nowhere has no folder. Both picks fail, and
        // the decoration must stay an Owl without a file.
        foreach (string name in new[] { "Hollow", "Nowhere" })
        {
            panel.character.SetCharacter(Character.Custom, name);
            panel.character.onEndEdit!(Character.Custom, null, name);
            Assert.Equal(("", Character.Owl), (sprite.filename, sprite.character));
            Assert.Equal(CVString.Get("enum.Character.Owl.short"), panel.filename.Text);
        }

        TypeInto(panel.depth, "7");
        Assert.Equal(7, sprite.depth);
        // Typed text that is no whole number goes back to what the field held, and that is kept.
        TypeInto(panel.depth, "-");
        Assert.Equal(("7", 7), (panel.depth.Text, sprite.depth));
        // Placed silently, the text skips the step that would put 7 back, so the save itself meets
        // a text that is no number and stores 0.
        panel.depth.SetSilently("deep");
        sprite.SaveData();
        Assert.Equal(0, sprite.depth);
    }

    [Fact]
    public void ChangingTheTypeOfARowWithBeatsAsksAndOnlyAYesDeletesThem()
    {
        LevelEvent_MakeRow row = AddRow();
        int index = Editor.rowsData.IndexOf(row);
        Editor.CreateEventControl(new LevelEvent_AddClassicBeat { row = index }, Tab.Rows);
        // A second beat at another place shows that a yes clears all the row's beats and a no
        // keeps both.
        Editor.CreateEventControl(new LevelEvent_AddClassicBeat { row = index, barAndBeat = new BarAndBeat(2, 1) }, Tab.Rows);
        Open(row);
        // The type toggles are nodes named after the RowType members.
        RectNode oneshot = (RectNode)RowPanel.rowTypeToggleGroup.Node.Find(nameof(RowType.Oneshot))!;

        session.ClickOn(oneshot);
        session.game.Wait(0.5);
        Assert.True(Editor.dialog.Showing);
        // Here 0 is the answer that changes nothing and 1 goes ahead, the reverse of the overwrite
        // dialog for pictures.
        Editor.dialog.Answer(0);
        session.game.Wait(0.5);
        Assert.Equal(RowType.Classic, row.rowType);
        // The click had asked for Oneshot, so the toggles must return to the type the row still
        // has.
        Assert.Equal(nameof(RowType.Classic), RowPanel.rowTypeToggleGroup.GetValueFromActiveToggle());
        Assert.Equal(2, Editor.eventControls_rows[index].Count);

        session.ClickOn(oneshot);
        session.game.Wait(0.5);
        Editor.dialog.Answer(1);
        session.game.Wait(0.5);
        // The same click answered with 1 changes the type and empties the row's list of blocks.
        Assert.Equal(RowType.Oneshot, row.rowType);
        Assert.Empty(Editor.eventControls_rows[index]);
        // The row stays selected, its panel showing the new type.
        Assert.True(RowPanel.Node.IsActive);
        Assert.Same(row, RowPanel.currentLevelEvent);
        Assert.Equal(index, Editor.selectedRowIndex);
        Assert.Equal(nameof(RowType.Oneshot), RowPanel.rowTypeToggleGroup.GetValueFromActiveToggle());
    }

    /// <summary>
    /// A row's custom character loads from the level's own folder as the level is opened; one whose files are missing says so
    /// in the panel, which does not try to load it again each time it is shown.
    /// </summary>
    [Fact]
    public void ACustomCharacterLoadsAsTheLevelOpensAndAMissingOneIsNotLookedForAgainOnEveryRefresh()
    {
        string folder = TestScope.TempFolder();
        // A minimal custom character: one clip with one frame of 8 by 8, to go with the 16 by 8
        // picture of the same name.
        File.WriteAllText(Path.Combine(folder, "Blob.json"), """
            { "size": [8, 8], "clips": [{ "name": "neutral", "frames": [0], "loop": "onBeat", "fps": 0 }] }
            """);
        File.WriteAllBytes(Path.Combine(folder, "Blob.png"), Pictures.EncodePng(new Texture(16, 8)));
        // The poster is a lone picture with no json beside it, which is enough for a decoration.
        File.WriteAllBytes(Path.Combine(folder, "poster.png"), Pictures.EncodePng(new Texture(8, 8)));
        // Each kind gets one entry that can load and one whose files are absent: Blob and Gone for
        // rows, poster and ghost for decorations.
        var level = new TestLevel
        {
            Folder = folder,
            Rows = TestLevel.Row(0, character: "custom:Blob") + TestLevel.Row(1, character: "custom:Gone"),
            Decorations = """
                { "id": "poster", "row": 0, "rooms": [0], "filename": "poster.png" }
                { "id": "ghost", "row": 1, "rooms": [0], "filename": "Ghost" }
                """,
        };
        Editor.OpenFileWithPath(level.Save());
        // The preview's run of the level loads its rows too.
        session.game.Wait(2);
        (LevelEvent_MakeRow blob, LevelEvent_MakeRow gone) = (Editor.rowsData[0], Editor.rowsData[1]);
        // The failed flag is read before any panel has been opened, so it comes from loading the
        // level.
        Assert.False(blob.failedLoadingCustomCharacter);
        Assert.True(Editor.customCharacterData.ContainsKey("Blob"));
        Assert.True(gone.failedLoadingCustomCharacter);

        Assert.False(Editor.spritesData.Single(sprite => sprite.spriteId == "poster").failedLoadingCustomCharacter);
        Assert.True(Editor.spritesData.Single(sprite => sprite.spriteId == "ghost").failedLoadingCustomCharacter);

        (int row, int decoration) lookedFor = (Missing("Gone"), Missing("Ghost"));
        // The warnings so far are counted just above. Going to another row and back makes the
        // panel refresh for the missing character each time.
        Open(gone);
        Open(blob);
        Open(gone);
        Assert.True(RowPanel.characterErrorText.Node.Active);
        // The message ends with the missing character's name, which tells the user what to look
        // for.
        Assert.EndsWith(" Gone", RowPanel.characterErrorText.Text, StringComparison.Ordinal);
        foreach (string id in new[] { "ghost", "poster", "ghost" })
        {
            SpriteHeader.ShowPanel(id);
            session.game.Step();
        }

        Assert.True(session.Manager.Get<InspectorPanel_MakeSprite>()!.characterErrorText.Node.Active);
        // Unchanged counts mean that no refresh went looking for the files again; the stored
        // failure was enough.
        Assert.Equal(lookedFor, (Missing("Gone"), Missing("Ghost")));

        // Counts log warnings for one name, so the row's character and the decoration's are
        // tracked apart.
        int Missing(string name) => session.game.Messages(LogLevel.Warning)
            .Count(line => line.Contains($"Custom character {name} has files missing", StringComparison.Ordinal));
    }

    [Fact]
    public void AnExpressionStoredAsWhatShowsAndSavesAsSurprised()
    {
        // AddRow runs while the event is being built, so the expression belongs to a row that
        // exists.
        var expression = new LevelEvent_PlayExpression { row = Editor.rowsData.IndexOf(AddRow()), expression = "what" };
        session.Select(expression);
        var control = Assert.IsType<PropertyControl_CharacterPicker>(session.Row(expression, "expression").control);
        Assert.Equal(CVString.Get("editor.expression.surprised"), control.characterPicker.label!.Text);

        expression.SaveData();
        // The save reads the picker, which already shows surprised, so the old name is replaced in
        // the event too.
        Assert.Equal("surprised", expression.expression);
    }

    [Fact]
    public void AChangedCharacterKeepsTheNameOfTheCustomCharacterPicked()
    {
        var change = new LevelEvent_ChangeCharacter { row = 0 };
        session.Select(change);
        var control = Assert.IsType<PropertyControl_CharacterPicker>(session.Row(change, "character").control);
        control.characterPicker.SetCharacter(Character.Custom, "Aster");
        // The picker holds the character and the custom name together, and the save has to write
        // both fields.
        change.SaveData();
        Assert.Equal((Character.Custom, "Aster"), (change.character, change.customCharacter));

        control.characterPicker.SetCharacter(Character.Owl, null);
        change.SaveData();
        // Choosing a built-in character must also empty the custom name, or Aster would stay
        // stored beside Owl.
        Assert.Equal((Character.Owl, ""), (change.character, change.customCharacter));
    }
}
