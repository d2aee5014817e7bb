/*
 * Reads one window event at a time from level text and compares the tooltip that its editor block
 * would show. The cases cover what is left out as much as what is shown.
 */
using Corvelle.Levels;

namespace Corvelle.Tests;

/// <summary>What the blocks of the Windows tab say about their events in the editor.</summary>
public class WindowEventTooltipTests : LevelFileTest
{
    /// <summary>
    /// A position of two nulls gives no line. With 'Keep', Wrap drops the speed and frequency it
    /// otherwise lists, and Ellipse shows its speed even when none is given but not its amplitude.
    /// Room indices count from 0 and labels from 1, so index 2 reads "Room 3".
    /// </summary>
    [Theory]
    [InlineData("'type': 'NewWindowDance', 'preset': 'Move', 'position': [25, 75]", "Move|Position X: 25, Y: 75")]
    [InlineData("'type': 'NewWindowDance', 'preset': 'Move', 'position': [null, null]", "Move")]
    [InlineData("'type': 'NewWindowDance', 'preset': 'Wrap', 'position': [null, null], 'speed': 10, 'amplitude': 5, 'frequency': 2",
        "Wrap around|Speed 10%/beat|Amplitude 5%|Frequency 2/beat")]
    [InlineData("'type': 'NewWindowDance', 'preset': 'Wrap', 'samePresetBehavior': 'Keep', 'position': [null, null], 'speed': 10, 'frequency': 2",
        "Wrap around")]
    [InlineData("'type': 'NewWindowDance', 'preset': 'Ellipse', 'position': [null, null], 'amplitude': 5", "Ellipse|Speed 0%/beat")]
    [InlineData("'type': 'WindowResize', 'scale': [2, 1], 'zoomMode': 'Fit'", "Scale X: 2, Y: 1|Fit")]
    [InlineData("'type': 'WindowResize', 'scale': [2, 1], 'zoomMode': 'None', 'pivot': [0, 100]", "Scale X: 2, Y: 1|Pivot X: 0, Y: 100")]
    [InlineData("'type': 'SetWindowContent', 'contentMode': 'Room', 'roomIndex': 2, 'zoom': 200", "Room 3|Zoom 200")]
    [InlineData("'type': 'SetWindowContent', 'contentMode': 'OnTop', 'angle': 45", "All rooms|Angle 45")]
    [InlineData("'type': 'HideWindow', 'show': true", "Show")]
    [InlineData("'type': 'HideWindow'", "Hide")]
    [InlineData("'type': 'RenameWindow', 'action': 'Append', 'text': 'Hi'", "+Hi")]
    [InlineData("'type': 'RenameWindow', 'action': 'Reset', 'text': 'Hi'", "")]
    public void EachEventSaysWhatItDoes(string members, string tooltip)
    {
        // Single quotes keep the cases legible and become double ones here, so no text in a case
        // may contain an apostrophe.
        CVLevelData level = Read(LevelText(("{ 'bar': 1, " + members + " }").Replace('\'', '"')));

        // A bar in the expected text stands for a line break. Single requires that the entry was
        // read as exactly one event.
        Assert.Equal(tooltip.Replace('|', '\n'), Timeline(level).Single().GetTooltipText());
    }
}
