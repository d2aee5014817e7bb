/*
 * Checks the inspector panel of a ChangePlayersRows event through a real editor session: which
 * lines it shows for the level's rows, and what a click on a line writes back into the event's
 * players and cpuMarkers lists. Each test lays out its rows first, then selects the event so that
 * the panel fills from it, then clicks or sets a value and reads the event again. Editor and Panel
 * are looked up from the one session on each use. The lists need not match the row count, so much
 * of the checking is about entries without a line.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

/// <summary>The panel that sets who plays each row from its event on, and the CPU rows' markers.</summary>
public class PlayerRowsPanelTests
{
    private readonly InspectorSession session = new();

    private scnEditor Editor => session.Editor;

    private InspectorPanel_ChangePlayersRows Panel => session.Manager.Get<InspectorPanel_ChangePlayersRows>()!;

    // A new level starts with one row; these tests lay out their own.
    private void AddRows(int count)
    {
        Editor.rowsData.Clear();
        for (int i = 0; i < count; i++)
        {
            // Four rows go to each room in turn, so rows 0 to 3 are in room 0 and rows 4 to 7 in
            // room 1. Row 16 wraps round to room 0 as its fifth.
            Editor.AddNewRow(new LevelEvent_MakeRow { rooms = [i / 4 % 4], character = Character.Samurai });
        }
    }

    /// <summary>
    /// Toggles are found by node name, which has to equal the CVPlayer member's name; Single throws
    /// if there is none or more than one.
    /// </summary>
    private Toggle ToggleOf(int line, CVPlayer player) =>
        Panel.rows[line].toggleGroup.Node.Children.Single(child => child.Name == player.ToString()).Get<Toggle>()!;

    private void Click(int line, CVPlayer player) => session.ClickOn((RectNode)ToggleOf(line, player).Node);

    [Fact]
    public void ALevelWithoutRowsShowsOnlyItsTextAndSavesOnlyThePlayerMode()
    {
        AddRows(0);
        var change = new LevelEvent_ChangePlayersRows { bar = 2, playerMode = PlayerMode.OnePlayer };
        // A copy, so the last check compares with the values from before the edit and not with the
        // same array.
        CVPlayer[] players = [.. change.players];
        session.Select(change);
        Assert.True(Panel.noRowsDescription.Node.IsActive);
        Assert.False(Panel.rowsContainer.IsActive);
        Assert.False(Panel.playerModeRow.IsActive);
        Assert.Equal(InspectorPanel_ChangePlayersRows.NoRowsHeight, Panel.rect.Height);

        Panel.playerMode.Value = (int)PlayerMode.TwoPlayers;
        Assert.Equal(PlayerMode.TwoPlayers, change.playerMode);
        Assert.Equal(players, change.players);
    }

    [Fact]
    public void ThreeRowsShowThreeLinesAndTheSlotsPastThemKeepTheirValues()
    {
        AddRows(3);
        var change = new LevelEvent_ChangePlayersRows { bar = 2 };
        // Slots 5 and 7 have no line when there are three rows, so a save must carry them over
        // unread.
        change.players[5] = CVPlayer.P2;
        change.cpuMarkers[7] = Character.Zud;
        change.players[1] = CVPlayer.CPU;
        session.Select(change);

        // Lines lie 21 units apart, starting at -1.
        Assert.Equal([-1f, -22f, -43f], Panel.rows.Where(line => line.Node.Active).Select(line => ((RectNode)line.Node).AnchoredY));
        Assert.Equal(130, Panel.rect.Height);
        Assert.Equal("CPU", Panel.rows[1].toggleGroup.GetValueFromActiveToggle());
        Assert.Null(Panel.rows[0].toggleGroup.GetValueFromActiveToggle());
        Assert.Equal(Editor.rowsData[2].GetRowString(shortName: true), Panel.rows[2].text.Text);

        Click(0, CVPlayer.P1);
        Assert.Equal([CVPlayer.P1, CVPlayer.CPU, CVPlayer.NoChange], change.players[..3]);
        Assert.Equal((CVPlayer.P2, Character.Zud), (change.players[5], change.cpuMarkers[7]));

        // A second click on the chosen toggle switches it off, and a line with no active toggle is
        // stored as NoChange.
        Click(0, CVPlayer.P1);
        Assert.Equal(CVPlayer.NoChange, change.players[0]);

        // Dode chosen to play a row shows his heart.
        session.ClickOn((RectNode)Panel.rows[1].cpuCharacterPicker.Node);
        session.game.Wait(0.5);
        CharacterButton dode = Editor.characterPickerPopup.characterButtons.First(button => button.character == Character.Dode);
        session.ClickOn((RectNode)dode.Node);
        Assert.Equal(Character.Dode, change.cpuMarkers[1]);
        Assert.True(Editor.dodeHeartTime > 0);
    }

    [Fact]
    public void ShortListsFromAFileAndMoreRowsThanSlotsRaiseNoErrorAndKeepTheirValues()
    {
        AddRows(17);
        // Two players and one marker are stored for 17 rows, so most lines have no entry behind
        // them.
        string path = new TestLevel("""{ "bar": 1, "beat": 1, "type": "ChangePlayersRows", "players": ["P2", "CPU"], "cpuMarkers": ["Zud"] }""")
        {
            Rows = string.Concat(Enumerable.Range(0, 17).Select(row => TestLevel.Row(row))),
        }.Save();
        Editor.OpenFileWithPath(path);
        LevelEvent_ChangePlayersRows change = Editor.eventControls.Select(block => block.levelEvent).OfType<LevelEvent_ChangePlayersRows>().Single();
        session.Select(change);
        Assert.Equal(16, Panel.rows.Count(line => line.Node.Active));
        Assert.True(session.Manager.content.Height >= Panel.rect.Height, "the inspector scrolls to the last of the 16 lines");

        Panel.playerMode.Value = (int)PlayerMode.OnePlayer;
        // Saving another field does not pad the short players list.
        Assert.Equal([CVPlayer.P2, CVPlayer.CPU], change.players);
        Assert.Equal([Character.Zud], change.cpuMarkers[..1]);

        Click(4, CVPlayer.P1);
        Assert.Equal([CVPlayer.P2, CVPlayer.CPU, CVPlayer.NoChange, CVPlayer.NoChange, CVPlayer.P1], change.players);
    }
}
