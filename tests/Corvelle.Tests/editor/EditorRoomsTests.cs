/*
 * Each test enters the editor scene with OpenEditor and then works on the live editor through the
 * static Editor property, so OpenEditor has to come first. The test framework builds a new
 * instance of the class for each test, which gives each its own TestGame. Some tests load a level
 * from disk and read the editor's lists; others put events, rows or conditions straight into the
 * editor. Where a test looks at what is drawn after such a change, it steps the game first, so
 * that the frame update can take the change up.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>
/// What the editor does with rooms: a file's rows and decorations take their places room by room, and the block under the
/// pointer tells its conditions and rooms; a room's perspective is outlined while one of its corners is picked.
/// </summary>
public class EditorRoomsTests
{
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Read anew at each use instead of being kept, so it gives the editor of the scene now open;
    /// before OpenEditor there may be none, and the null check is waived here.
    /// </summary>
    private static scnEditor Editor => scnEditor.instance!;

    private void OpenEditor() => EditorScene.Open(game);

    /// <summary>
    /// The two dollar signs leave single braces as JSON text and make double braces the places to
    /// fill in. The character name is put in unescaped. Each row ends with a line break, so several
    /// calls can simply be added together.
    /// </summary>
    private static string RowIn(int row, int room, string character) =>
        $$"""{ "row": {{row}}, "rooms": [{{room}}], "rowType": "Classic", "player": "P1", "character": "{{character}}" }""" + "\n";

    /// <summary>
    /// Rows are sorted by room, which renumbers them: Samurai 0 becomes 2 (room 2), Zud 1 becomes 0
    /// (room 0) and Barista 2 becomes 1 (room 1). The decorations swap in the same way: sign (room
    /// 1) becomes 0 and lamp (room 3) becomes 1. The numbers expected below follow from these two
    /// mappings.
    /// </summary>
    [Fact]
    public void AFilesRowsAndDecorationsArePlacedRoomByRoomAndTheirEventsFollowThem()
    {
        // The beats and the visibility events each have a bar of their own, so an event can still
        // be recognised by its bar after its row number has changed.
        string path = new TestLevel("""
            { "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 },
            { "bar": 2, "beat": 1, "type": "AddClassicBeat", "row": 1 },
            { "bar": 3, "beat": 1, "type": "AddClassicBeat", "row": 2 },
            { "bar": 4, "beat": 1, "type": "MoveRow", "row": 0 },
            { "bar": 5, "beat": 1, "type": "SetVisible", "target": "lamp" },
            { "bar": 6, "beat": 1, "type": "SetVisible", "target": "sign" },
            { "bar": 7, "beat": 1, "type": "SpinningRows", "row": 1, "action": "Connect", "toRow": 0 },
            { "bar": 7, "beat": 1, "type": "ChangePlayersRows", "players": ["P1", "P2", "CPU"], "cpuMarkers": [] }
            """)
        {
            Conditionals = """{ "type": "LastHit", "name": "samurai hit", "id": 1, "row": 0, "result": "Perfect" }""",
            Rows = RowIn(0, 2, "Samurai") + RowIn(1, 0, "Zud") + RowIn(2, 1, "Barista"),
            Decorations = """{ "id": "lamp", "row": 0, "rooms": [3], "filename": "lamp.png" }, { "id": "sign", "row": 1, "rooms": [1], "filename": "sign.png" }""",
        }.Save();
        OpenEditor();
        Editor.OpenFileWithPath(path);

        Assert.Equal([0, 1, 2], Editor.rowsData.Select(row => row.room));
        Assert.Equal(["Zud", "Barista", "Samurai"], Editor.rowsData.Select(row => row.character.ToString()));
        // Zud's beat is the one of bar 2, Barista's of bar 3 and Samurai's of bar 1, so each beat
        // has stayed with its character and not with its old number.
        Assert.Equal([2, 3, 1], Editor.eventControls_rows.Select(list => Assert.Single(list).levelEvent.bar));
        Assert.Contains(Editor.eventControls_actions, block => block.levelEvent is LevelEvent_MoveRow { row: 2 });

        // What else names a row by number follows it too: a spin's aim, the players kept one to a row, a condition.
        LevelEvent_SpinningRows spin = Assert.Single(Editor.eventControls.Select(block => block.levelEvent).OfType<LevelEvent_SpinningRows>());
        // The spin went from row 1 to row 0 in the file; both ends are renumbered, Zud to 0 and
        // Samurai to 2.
        Assert.Equal((0, 2), (spin.row, spin.toRow));
        LevelEvent_ChangePlayersRows change = Assert.Single(Editor.eventControls.Select(block => block.levelEvent).OfType<LevelEvent_ChangePlayersRows>());
        // The list is indexed by row, so its entries move: new row 0 takes old entry 1 (P2), row 1
        // takes old entry 2 (CPU) and row 2 takes old entry 0 (P1). The slice compares just the
        // three rows this level has.
        Assert.Equal([CVPlayer.P2, CVPlayer.CPU, CVPlayer.P1], change.players[..3]);
        Assert.Equal(2, Assert.IsType<Conditional_LastHit>(Assert.Single(Editor.conditionals)).row);

        Assert.Equal(["sign", "lamp"], Editor.spritesData.Select(sprite => sprite.spriteId));
        Assert.Equal([6, 5], Editor.eventControls_sprites.Select(list => Assert.Single(list).levelEvent.bar));
        // The file's events name their decoration by id; the row checked here is the decoration's
        // place in the sorted list.
        Assert.Equal([0, 1], Editor.eventControls_sprites.Select(list => list[0].levelEvent.row));

        // Saved again, the rows keep their rooms' order and the level reads back the same.
        string saved = Editor.EncodeData();
        Editor.DecodeData(saved);
        // Equal text after another load shows that sorting rows already in order changes nothing;
        // renumbering them a second time would show up here.
        Assert.Equal(saved, Editor.EncodeData());
    }

    [Fact]
    public void TheBlockUnderThePointerListsItsConditionsAndTheRoomsItActsInOnceTheLevelShowsRooms()
    {
        OpenEditor();
        Editor.alwaysShowTooltips = true;
        Editor.conditionals.Add(new Conditional_LastHit(3) { description = "hit last" });
        var flash = new LevelEvent_Flash { bar = 2, rooms = [1, 2] };
        // The complement of an id stands for the same condition negated: ~3 is -4, which leads
        // back to condition 3. That is why the description appears twice below and only the second
        // line has its negative icon.
        flash.conditionals.AddRange([3, ~3]);
        LevelEventControl_Base block = Editor.CreateEventControl(flash, Tab.Actions, skipSaveState: true);
        Editor.SetHoveredEventControl(block);
        game.Step();
        Assert.True(Editor.conditionalsPreview.box.Active);
        Assert.Equal(2, Editor.conditionalsPreview.conditionalsCounter);
        Assert.Equal(["hit last", "hit last"], VisibleLines());
        Assert.Equal([false, true], Editor.conditionalsPreview.container.Children.Select(line => line.Get<ConditionalButton>()!.negativeIcon.Active));
        Assert.False(Editor.eventRoomsTooltip.box.Active, "a level without room blocks has nothing to tell apart");

        // The hover is dropped before the room block is added and set again afterwards, so that
        // the tooltip is judged afresh with the level now holding a ShowRooms event.
        Editor.ClearHoveredEventControl();
        Editor.CreateEventControl(new LevelEvent_ShowRooms { bar = 1 }, Tab.Rooms, skipSaveState: true);
        Editor.SetHoveredEventControl(block);
        game.Step();
        Assert.True(Editor.eventRoomsTooltip.box.Active);

        Editor.ClearHoveredEventControl();
        game.Step();
        Assert.Equal((false, false), (Editor.conditionalsPreview.box.Active, Editor.eventRoomsTooltip.box.Active));
    }

    /// <summary>
    /// Room 4 is the top layer and has no icon among the four; it is told by the strip. So [0, 4]
    /// lights icon 0 and shows the strip, while [1] lights icon 1 and hides it.
    /// </summary>
    [Fact]
    public void TheRoomsTooltipLightsTheEventsRoomsAndTheStripAboveThemOnlyForTheTopLayer()
    {
        OpenEditor();
        EventRoomsTooltip tooltip = Editor.eventRoomsTooltip;
        Color lit = CVConstants.data.colorPalette[3], off = Color.FromRgb(0x5B5B5B);
        Assert.Equal(lit, tooltip.topIcon.Color);

        tooltip.SetRooms([0, 4]);
        Assert.Equal([lit, off, off, off], tooltip.roomIcons.Select(icon => icon.Color));
        Assert.True(tooltip.topIcon.Node.Active);

        tooltip.SetRooms([1]);
        Assert.Equal([off, lit, off, off], tooltip.roomIcons.Select(icon => icon.Color));
        Assert.False(tooltip.topIcon.Node.Active);

        // With no room list at all the tooltip is switched off as a whole, not shown with four
        // dark icons.
        tooltip.SetRooms(null);
        Assert.False(tooltip.isEnabled);
    }

    [Fact]
    public void ARoomListEntryGreysWhileItsRoomHoldsFourRowsAndTurnsBlackWhenOneGoes()
    {
        OpenEditor();
        var list = new RectNode("Room list");
        // The template takes the list's first place, so the entry of room 0 is child 1 and that of
        // room 3 is child 4.
        list.AddRect("Template");
        Label[] labels = new Label[4];
        for (int room = 0; room < labels.Length; room++)
        {
            labels[room] = list.AddRect("Room " + room).AddLabel("room");
            labels[room].Node.Add<UpdateUIOnFullRoom>();
        }

        // Rows the editor already holds would count towards a room, so the list is emptied to make
        // the counts exact: four rows in room 2 and one in room 1.
        Editor.rowsData.Clear();
        for (int row = 0; row < 4; row++)
        {
            Editor.rowsData.Add(new LevelEvent_MakeRow { rooms = [2] });
        }

        Editor.rowsData.Add(new LevelEvent_MakeRow { rooms = [1] });
        game.Step();
        var grey = new Color(0.5f, 0.5f, 0.5f);
        Assert.Equal([Color.Black, Color.Black, grey, Color.Black], labels.Select(label => label.Color));

        // Three rows are left in room 2, one below the limit, so its entry has to turn black again
        // on the next frame.
        Editor.rowsData.RemoveAt(0);
        game.Step();
        Assert.Equal(Color.Black, labels[2].Color);
    }

    /// <summary>
    /// Labels that are inactive, themselves or through a parent, are left out, so lines that are
    /// not on show do not count.
    /// </summary>
    private static List<string> VisibleLines() =>
        [.. Editor.conditionalsPreview.box.GetAllInChildren<Label>().Where(label => label.Node.IsActive).Select(label => label.Text)];

    [Fact]
    public void PickingAPerspectiveCornerOutlinesTheRoomWithThatCornerUnderThePointer()
    {
        OpenEditor();
        // The test supplies the game view itself, 160 by 90 and centred, for the preview to be
        // laid over.
        Editor.gameView = Editor.gameArea.AddTexture(null);
        Editor.gameView.Box.Place(Anchor.MiddleCenter, 0, 0, 160, 90);
        var perspective = new LevelEvent_SetRoomPerspective { bar = 2 };
        LevelEventControl_Base block = Editor.CreateEventControl(perspective, Tab.Rooms, skipSaveState: true);
        Editor.SelectEventControl(block, sound: false);
        var picker = new Node("Corner picker").Add<PositionPicker>();
        picker.perspectiveCorner = 3;
        picker.SelectUsingCrosshair();
        game.Step();

        Assert.True(Editor.roomPerspectivePreview.Active);
        // The points are measured from the room's centre. For a size of 160 by 90 they would be
        // (-80, -45), (-80, 45), (80, 45) and (80, -45): the corners in the order 0, 2, 3, 1,
        // since taking them by number would cross the outline.
        Vector2 size = Editor.roomPerspectivePreview.Size;
        // Round the room: corner 0, 2, 3, 1; the pointer lies outside the preview, so corner 3 stays where it is.
        Assert.Equal([-size / 2, new Vector2(-size.X / 2, size.Y / 2), size / 2, new Vector2(size.X / 2, -size.Y / 2)], Editor.roomPerspLine);

        // One missing coordinate is enough to hide the outline, even on corner 1, which is not the
        // one being picked.
        perspective.cornerPositions[1] = new Float2(null, 40);
        game.Step();
        Assert.False(Editor.roomPerspectivePreview.Active, "a corner that is not set leaves nothing to outline");
        // A right click ends the picking, which frees the editor's single crosshair picker.
        game.Click(1, 1, MouseButton.Right);
        game.Step();
        Assert.Null(Editor.pickerUsingCrosshair);
    }
}
