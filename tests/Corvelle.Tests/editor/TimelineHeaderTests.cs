/*
 * Drives the editor's tab sections and reads back what their headers, labels and tab buttons show.
 * The row and decoration tests replace the editor's data lists directly, then go through Show,
 * which opens the tab, refreshes it and steps the game, before they look at the headers. Headers
 * belong to places in the room shown, whereas the numbers on them count through the whole level,
 * and much of what is checked is the mapping between the two. The remaining tests cover scrolling,
 * undo steps, and the colours and widths of tabs and windows.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>The headers beside the lanes of the Rows and Sprites tabs, and the pages of rooms they stand for.</summary>
public class TimelineHeaderTests
{
    private readonly TestGame game = EditorScene.StartOnDesktop();

    /// <summary>
    /// The test framework makes a new instance for each test, so each one starts with its own game
    /// and editor.
    /// </summary>
    public TimelineHeaderTests() => EditorScene.OpenAtLeastScale(game);

    private static scnEditor Editor => scnEditor.instance!;

    private static TabSection_Rows Rows => (TabSection_Rows)Editor.TabSectionOf(Tab.Rows)!;

    private static TabSection_Sprites Sprites => (TabSection_Sprites)Editor.TabSectionOf(Tab.Sprites)!;

    /// <summary>The level's rows, in order, each in the room given.</summary>
    private void GiveRows(params int[] rooms)
    {
        // The two lists run in parallel, with one list of blocks for each row at the same index,
        // so they are cleared and filled together.
        Editor.rowsData.Clear();
        Editor.eventControls_rows.Clear();
        foreach (int room in rooms)
        {
            Editor.rowsData.Add(new LevelEvent_MakeRow { rooms = [room], character = Character.Samurai });
            Editor.eventControls_rows.Add([]);
        }

        Show(Tab.Rows);
    }

    private void Show(Tab tab)
    {
        Editor.ShowTabSection(tab, animateTab: false, playSound: false);
        // The tests change the data lists without telling the tab, so it is refreshed by hand, and
        // two frames pass before anything is read.
        Editor.TabSectionOf(tab)!.UpdateUI();
        game.Step(2);
    }

    /// <summary>
    /// Gives "-" for a hidden header, the number's text where that is active, and "+" for a header
    /// shown without a number. A "+" is only inferred from the missing number, so tests check the
    /// add button itself as well.
    /// </summary>
    private static List<string> Shown(TabSection_Rows rows) =>
        [.. rows.rowHeaders.Select(header => !header.Node.Active ? "-" : header.rowNumberText.Node.Active ? header.rowNumberText.Text : "+")];

    [Fact]
    public void ARoomShowsAHeaderForEachOfItsRowsAndTheNextCarriesTheAddButton()
    {
        // Row 2 of the level is in room 1, so room 0 shows 1, 3 and 4, and its fourth header is
        // free for the add button.
        GiveRows(0, 1, 0, 0);
        Assert.Equal(["1.", "3.", "4.", "+"], Shown(Rows));
        Assert.True(Rows.rowHeaders[3].addButton.Node.Active);

        // Four rows take up all four headers, which leaves none for adding.
        GiveRows(0, 0, 0, 0);
        Assert.Equal(["1.", "2.", "3.", "4."], Shown(Rows));
        Assert.All(Rows.rowHeaders, header => Assert.False(header.addButton.Node.Active));

        Rows.ChangePage(2, calledByEngine: false);
        game.Step();
        Assert.Equal(["+", "-", "-", "-"], Shown(Rows));
        // Room 2 has no rows, so its first place maps to 4, one past the last row of the level.
        // Place 3 of room 0 is the row at index 3.
        Assert.Equal(4, RowHeader.GetRowDataIndex(0, 2));
        Assert.Equal(3, RowHeader.GetRowDataIndex(3, 0));
    }

    [Fact]
    public void TurningToAPageWithRowsOpensItsFirstRowAndTheHeaderShowsTheSelection()
    {
        GiveRows(0, 1, 1);
        Rows.ChangePage(1, calledByEngine: false);
        game.Step();

        Assert.Equal(1, Editor.selectedRowIndex);
        Assert.Equal(CVString.Get("editor.MakeRow"), Editor.inspectorPanelManager!.title.Text);
        Assert.NotEqual(Rows.rowHeaders[0].background.Color, Rows.rowHeaders[1].background.Color);

        // The second header of room 1 stands for the level's third row, hence index 2.
        Rows.rowHeaders[1].Select();
        Assert.Equal(2, Editor.selectedRowIndex);
    }

    [Fact]
    public void TheMuteMarkChangesTheRowAtOnceWithoutAnUndoStep()
    {
        GiveRows(0, 0);
        // The count of undo steps is taken after the rows are set up, so only the click could
        // change it. The level must still be marked unsaved.
        int steps = Editor.undoStates.Count;
        Rows.rowHeaders[1].MuteBeatsClick();

        Assert.True(Editor.rowsData[1].muteBeats);
        Assert.False(Editor.rowsData[0].muteBeats);
        Assert.Equal(steps, Editor.undoStates.Count);
        Assert.True(Editor.unsavedIndicatorCheck);
    }

    [Fact]
    public void TheAddButtonAddsARowToTheRoomShownInOneUndoStep()
    {
        GiveRows(0, 2);
        Rows.ChangePage(2, calledByEngine: false);
        game.Step();
        // Room 2 holds one row, at header 0, so header 1 is the one that carries the add button.
        Rows.rowHeaders[1].AddButtonClick();
        game.Step();

        Assert.Equal([0, 2, 2], Editor.rowsData.Select(row => row.room));
        Assert.Equal(2, Editor.selectedRowIndex);
        Assert.False(string.IsNullOrEmpty(Editor.rowsData[2].pulseSound.filename));
        // Cuts each label to its first two characters, so that only the number is compared and not
        // what may follow it.
        Assert.Equal(["2.", "3.", "+", "-"], Shown(Rows).Select(text => text.Length > 2 ? text[..2] : text));

        // A single undo has to bring the count back to two, which shows that the row and its
        // settings went in as one step.
        Editor.Undo();
        game.Step();
        Assert.Equal(2, Editor.rowsData.Count);
    }

    [Fact]
    public void ASpritesPageHasAHeaderForEachDecorationAndOneMoreWhichItKeepsWhileTheCountStays()
    {
        Editor.spritesData.Clear();
        Editor.eventControls_sprites.Clear();
        Editor.spritesData.Add(new LevelEvent_MakeSprite { rooms = [0], character = Character.Samurai, preview = false });
        Editor.spritesData.Add(new LevelEvent_MakeSprite { rooms = [0], character = Character.Samurai, preview = true });
        Editor.eventControls_sprites.AddRange([[], []]);
        Show(Tab.Sprites);

        Assert.Equal(3, Sprites.spriteHeaders.Count);
        List<SpriteHeader> before = [.. Sprites.spriteHeaders];
        Sprites.UpdateHeadersToPage(0);
        Assert.Equal(before, Sprites.spriteHeaders);

        Assert.Equal("1. " + CVString.Get("enum.Character.Samurai.short"), Sprites.spriteHeaders[0].rowNumberText.Text);
        // The second decoration has its preview on, so its image is shown and no name follows the
        // number.
        Assert.Equal("2. ", Sprites.spriteHeaders[1].rowNumberText.Text);
        Assert.True(Sprites.spriteHeaders[1].spriteImage.Node.Active);
        Assert.True(Sprites.spriteHeaders[2].addButton.Node.Active);
        // Room 1 is empty, so its first place maps to 2, the number of decorations in the level.
        Assert.Equal(2, SpriteHeader.GetSpriteDataIndex(0, 1));
    }

    /// <summary>
    /// A room of thousands of decorations has headers only for the lanes in view, which stand for the lanes scrolled to
    /// with the numbers of their decorations among all of the level's.
    /// </summary>
    [Fact]
    public void ThousandsOfDecorationsHaveHeadersOnlyForTheLanesInViewWhichFollowTheScroll()
    {
        Editor.spritesData.Clear();
        Editor.eventControls_sprites.Clear();
        for (int i = 0; i < 3000; i++)
        {
            // Every third decoration stands in another room, so that numbers in the level and places in the room differ.
            Editor.spritesData.Add(new LevelEvent_MakeSprite { rooms = [i % 3 == 2 ? 1 : 0], character = Character.Samurai, preview = false });
            Editor.eventControls_sprites.Add([]);
        }

        Show(Tab.Sprites);
        Assert.InRange(Sprites.spriteHeaders.Count, 2, 40);
        Assert.StartsWith("1. ", Sprites.spriteHeaders[0].rowNumberText.Text, StringComparison.Ordinal);
        Assert.StartsWith("2. ", Sprites.spriteHeaders[1].rowNumberText.Text, StringComparison.Ordinal);
        Assert.StartsWith("4. ", Sprites.spriteHeaders[2].rowNumberText.Text, StringComparison.Ordinal);
        // Kept to show that scrolling gives these same headers new lanes instead of making others.
        List<SpriteHeader> made = [.. Sprites.spriteHeaders];

        // The room's 1,501st decoration is the level's 2,251st.
        Timeline lanes = CVEditorBase.timeline!;
        lanes.ScrollToVert(1500 * CVEditorBase.cellHeight, 0);
        game.Step(2);
        Assert.Equal(made, Sprites.spriteHeaders);
        SpriteHeader top = Sprites.spriteHeaders[0];
        // The index is the place in the room, counted from 0. Room 0 takes two of every three
        // decorations, so place 1500 is level index 750 * 3 = 2250, numbered 2251.
        Assert.Equal(1500, top.index);
        Assert.StartsWith("2251. ", top.rowNumberText.Text, StringComparison.Ordinal);
        Assert.Equal(-1500 * CVEditorBase.cellHeight, ((RectNode)top.Node).OffsetMax.Y);

        // Asks for more than the room's 2,001 lanes, which are 2,000 decorations and the add
        // button. The last header must still be the one at index 2000.
        lanes.ScrollToVert(3000 * CVEditorBase.cellHeight, 0);
        game.Step(2);
        SpriteHeader last = Sprites.spriteHeaders[^1];
        Assert.Equal(2000, last.index);
        Assert.True(last.addButton.Node.Active);
        Assert.False(last.rowNumberText.Node.Active);
        Assert.StartsWith("2999. ", Sprites.spriteHeaders[^2].rowNumberText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheWheelOverTheDecorationsHeadersScrollsTheirLanesWithoutShift()
    {
        Editor.spritesData.Clear();
        Editor.eventControls_sprites.Clear();
        for (int i = 0; i < 6; i++)
        {
            Editor.spritesData.Add(new LevelEvent_MakeSprite { rooms = [0], character = Character.Samurai });
            Editor.eventControls_sprites.Add([]);
        }

        Show(Tab.Sprites);
        RectNode header = Sprites.spriteHeaders[1].background.Box;
        Vector2 centre = header.ToScreen(header.Rect.Center);
        // ToScreen measures height from the bottom and the mouse from the top, so the height is
        // turned over.
        game.MoveMouse(centre.X, Screen.Height - centre.Y);
        game.Step();

        game.Wheel(-1);
        game.Step(2);

        Timeline lanes = CVEditorBase.timeline!;
        Assert.True(lanes.scrollViewVertContent.AnchoredY > 0);
        // The header list must move by the same amount as the lanes, or the headers would stand
        // beside the wrong ones.
        Assert.Equal(lanes.scrollViewVertContent.AnchoredY, Sprites.headersListRect.AnchoredY);
    }

    [Fact]
    public void TheOpenTabsButtonStandsOutFurtherThanTheOthersInItsFullColour()
    {
        Show(Tab.Actions);
        game.Wait(0.2);

        List<float> widths = [.. Editor.tabSections.Select(section => section.tabRT!.Width)];
        // The wide one is the third section, the Actions tab opened above.
        Assert.Equal([15f, 15f, 20f, 15f, 15f, 15f], widths);
        Assert.Equal(EditorColors.TabColors[(int)Tab.Actions], Editor.tabButtons[(int)Tab.Actions].Color);
        // A closed tab's button has its own colour dimmed by a grey of 0.85.
        Assert.Equal(EditorColors.TabColors[(int)Tab.Rooms] * CVUtils.GrayColor(0.85f), Editor.tabButtons[(int)Tab.Rooms].Color);
    }

    [Fact]
    public void PointingAtAWindowsNameColoursItsOutlineAndFrameAsItsWindow()
    {
        var windows = (TabSection_Windows)Editor.TabSectionOf(Tab.Windows)!;
        // The colouring is switched directly, without moving the pointer. It sets a flag on the
        // editor and recolours both the label's outline and the preview's frame.
        windows.TurnColoredWindows(true);
        Assert.True(Editor.coloredWindows);
        Assert.Equal(CVEditorConstants.windowColors[2], windows.labels[2].Node.Get<OutlineEffect>()!.Color);
        Assert.Equal(CVEditorConstants.windowColors[2], windows.previewBorders[2].Color);

        windows.TurnColoredWindows(false);
        Assert.Equal(Color.FromRgb(0x316169), windows.labels[2].Node.Get<OutlineEffect>()!.Color);
        Assert.Equal(Color.White, windows.labels[2].Color);
    }
}
