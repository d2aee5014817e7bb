/*
 * Drives small parts of the inspector through an editor session and compares what their widgets
 * show with the values stored behind them. Each test puts its events or settings in place, opens a
 * panel or builds the row line, and where it sends input it steps the game before reading the
 * result. Some state is static, such as the calibration values, the saved hand swap and the marker
 * dictionary, so a test sets or reads its starting value before it acts.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests.Inspector;

/// <summary>The calibration panel, the advance-text panel and the players' row line.</summary>
public class SmallPanelTests
{
    private readonly InspectorSession session = new();

    private scnEditor Editor => session.Editor;

    /// <summary>
    /// Selecting everything first makes the typed text replace the old value instead of adding to
    /// it, and Return ends the edit. Each stage gets its own step, so that the field has handled it
    /// before the next one arrives.
    /// </summary>
    private void TypeInto(TextField field, string text)
    {
        field.TakeFocus();
        field.SelectAll();
        session.game.Step();
        session.game.Type(text);
        session.game.Step();
        session.game.Press(Key.Return);
        session.game.Step();
    }

    [Fact]
    public void TheCalibrationShowsWholeMillisecondsAndStoresTypedOnesAsSeconds()
    {
        // 0.0625 s is 62.5 ms and has an exact binary form, so no float error blurs the expected
        // 62; the half millisecond must not show.
        CVCalibration.latency = 0.0625f;
        Editor.CalibrationClick();
        session.game.Step();
        InspectorPanel_Calibration panel = Editor.calibrationPanel!;
        Assert.Equal("62", panel.latency.Text);
        Assert.Equal(CVString.Get("editor.Calibration"), session.Manager.title.Text);

        TypeInto(panel.latency, "250");
        Assert.Equal(0.25f, CVCalibration.latency, 5);
        TypeInto(panel.visualOffset, "abc");
        Assert.Equal(panel.visualOffset.Text, InspectorPanel_Calibration.Milliseconds(CVCalibration.calibration_v));

        float before = CVCalibration.calibration_i;
        panel.IncreaseCalibration();
        Assert.Equal(before + 0.01f, CVCalibration.calibration_i, 5);
        Assert.Equal(InspectorPanel_Calibration.Milliseconds(before + 0.01f), panel.p1InputOffset.Text);
    }

    [Fact]
    public void SwappingHandsGivesEachPlayersColoursToTheOtherHand()
    {
        // The swap is a saved setting, so it is put to false first; otherwise the expected pairing
        // of colours and hands could start reversed.
        Persistence.SetSwapP1AndP2Controls(false);
        Editor.CalibrationClick();
        session.game.Step();
        InspectorPanel_Calibration panel = Editor.calibrationPanel!;
        Assert.Equal((panel.p1HandColor, panel.p2HandColor), (panel.rightHandImg.Color, panel.leftHandImg.Color));
        panel.SwapHands();
        Assert.True(Persistence.GetSwapP1AndP2Controls());
        Assert.Equal((panel.p2HandColor, panel.p1HandColor), (panel.rightHandImg.Color, panel.leftHandImg.Color));
    }

    [Fact]
    public void AdvanceTextsAfterAFloatingTextShowItsNextLinesThenThatNoneIsLeft()
    {
        var floating = new LevelEvent_FloatingText { bar = 2, id = 7, text = "A/B/C" };
        Editor.CreateEventControl(floating, Tab.Actions);
        // Lies before the floating text at bar 2 and has the same id, so it must use up none of
        // the three pieces. A belongs to the floating text itself, which leaves B for bar 3, C for
        // bar 4 and nothing for bar 5.
        var early = new LevelEvent_AdvanceText { bar = 1, id = 7 };
        LevelEvent_AdvanceText[] advances = [.. Enumerable.Range(3, 3).Select(bar => new LevelEvent_AdvanceText { bar = bar, id = 7 })];
        foreach (LevelEvent_Base advance in advances.Prepend(early))
            Editor.CreateEventControl(advance, Tab.Actions);

        List<LevelEvent_Base> all = [.. Editor.eventControls.Select(block => block.levelEvent)];
        Assert.Equal([("B", Color.White), ("C", Color.White), (CVString.Get("editor.FloatingText.unused"), new Color(1, 0, 0, 1))],
            advances.Select(advance => InspectorPanel_AdvanceText.FragmentOf(advance, all)));

        // An inactive advance takes no piece, so B moves on to the one at bar 4.
        advances[0].active = false;
        Assert.Equal((CVString.Get("editor.FloatingText.disabled"), new Color(0.5f, 0.5f, 0.5f, 1)), InspectorPanel_AdvanceText.FragmentOf(advances[0], all));
        Assert.Equal("B", InspectorPanel_AdvanceText.FragmentOf(advances[1], all).text);
    }

    [Fact]
    public void ClearingTheFadeOutLeavesTheFloatingTextsOwnWhichThePlaceholderShows()
    {
        Editor.CreateEventControl(new LevelEvent_FloatingText { bar = 2, id = 4, fadeOutDuration = 2.5f }, Tab.Actions);
        var advance = new LevelEvent_AdvanceText { bar = 3, id = 4, fadeOutDuration = 1 };
        session.Select(advance);
        var panel = (InspectorPanel_AdvanceText)session.PanelOf(advance);
        Assert.Equal(("1", "2.5"), (panel.fadeOutDuration.Text, panel.fadeOutPlaceholder.Text));
        panel.fadeOutDuration.TakeFocus();
        panel.fadeOutDuration.SelectAll();
        session.game.Step();
        // With all text selected, one Backspace empties the field. The empty text must be stored
        // as null and not as 0, since null stands for the floating text's own 2.5.
        session.game.Press(Key.Backspace);
        session.game.Step();
        session.game.Press(Key.Return);
        session.game.Step();
        Assert.Null(advance.fadeOutDuration);

        // Another event's floating text, and an inactive event's, leave the placeholder empty rather than showing 2.5.
        var stray = new LevelEvent_AdvanceText { bar = 4, id = 9 };
        session.Select(stray);
        Assert.Equal("", panel.fadeOutPlaceholder.Text);
        var inactive = new LevelEvent_AdvanceText { bar = 5, id = 4, active = false };
        session.Select(inactive);
        Assert.Equal(("", CVString.Get("editor.FloatingText.disabled")), (panel.fadeOutPlaceholder.Text, panel.fragment.Text));
    }

    [Fact]
    public void TheRowLineShowsACharactersMarkerKeepsTheLastForOneWithoutAndLeavesRoomUnlessBlank()
    {
        RectNode line = new("line", Editor.panel);
        RowAndPlayer row = line.Add<RowAndPlayer>();
        row.cpuCharacterPicker = CharacterPicker.Create(line, 40);
        row.cpuMarkerImage = line.AddImage((Sprite?)null);
        row.cpuLabelTrans = line.AddRect("cpu label");
        var marker = new Sprite(Texture.White) { Name = "marker" };
        // The key is the character's name followed by 1. The dictionary is static, so the finally
        // block takes the entry out again for the tests that follow.
        RowEntity.markersDict["Samurai1"] = marker;
        try
        {
            row.cpuCharacterPicker.character = Character.Samurai;
            row.UpdateCPUMarkerImage();
            Assert.Same(marker, row.cpuMarkerImage.Sprite);
            Assert.Equal(RowAndPlayer.MarkerRoom, row.cpuLabelTrans.OffsetMax.X);

            // Found by search, so the test does not depend on which characters have markers.
            // BlankCPU is left out because it has its own case below, where the label gets no
            // room.
            Character unmarked = Enum.GetValues<Character>()
                .First(character => character is not (Character.None or Character.BlankCPU) && !RowEntity.markersDict.ContainsKey(character + "1"));
            row.cpuCharacterPicker.character = unmarked;
            row.UpdateCPUMarkerImage();
            Assert.Same(marker, row.cpuMarkerImage.Sprite);

            row.cpuCharacterPicker.character = Character.BlankCPU;
            row.UpdateCPUMarkerImage();
            Assert.Equal(0, row.cpuLabelTrans.OffsetMax.X);
        }
        finally
        {
            RowEntity.markersDict.Remove("Samurai1");
        }
    }
}
