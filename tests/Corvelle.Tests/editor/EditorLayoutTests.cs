/*
 * Opens the editor at chosen window sizes and scales and compares the rectangles of its panels
 * with one another. Each test goes through OpenEditor first, because the static Editor property
 * reads the instance that the opened scene provides. Boxes are then read through Units, so every
 * comparison is in editor units whatever the scale. Y grows upward here: Y is a box's lower edge
 * and Top its upper one. Tests that change the layout step the game before they measure again.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Inspector;

namespace Corvelle.Tests.Editor;

/// <summary>The editor's panels at the smallest window and a large one, and the left panel let down beside the timeline.</summary>
public class EditorLayoutTests
{
    private readonly TestGame game = TestGame.Start();

    private static scnEditor Editor => scnEditor.instance!;

    private void OpenEditor(int width, int height, int scale)
    {
        // Scale and window size are set before the scene opens, so the editor starts with both.
        Persistence.SetLevelEditorScaleFactor(scale);
        Screen.SetResolution(width, height);
        EditorScene.Open(game);
    }

    /// <summary>A rectangle in the editor's units: the world is in pixels of the window.</summary>
    private static Rect Units(RectNode box)
    {
        Rect pixels = box.WorldRect;
        float scale = Editor.canvas.Scale;
        // Dividing by the canvas scale lets boxes be compared with constants such as PanelGap. At
        // scale 2 a panel 400 pixels wide gives 200 units.
        return new Rect(pixels.X / scale, pixels.Y / scale, pixels.Width / scale, pixels.Height / scale);
    }

    [Theory]
    [InlineData(704, 396, -1)]
    [InlineData(1920, 1080, -1)]
    [InlineData(1920, 1080, 2)]
    public void TheTimelineSpansTheScreenUnderTheTwoPanelsWhichEndAGapAboveIt(int width, int height, int scale)
    {
        OpenEditor(width, height, scale);
        Rect screen = Units(Editor.canvas.Box), bottom = Units(Editor.bottomPanel);
        Rect left = Units(Editor.leftPanel), right = Units(Editor.rightPanel), lanes = Units(Editor.timelineArea);

        // The bottom panel must reach both screen edges exactly; the checks built on sums allow
        // 0.01 for float rounding.
        Assert.Equal((screen.X, screen.Right), (bottom.X, bottom.Right));
        Assert.Equal(screen.Width - scnEditor.TimelineShownLeft, lanes.Width, 0.01f);
        Assert.Equal(bottom.Top + scnEditor.PanelGap, left.Y, 0.01f);
        Assert.Equal(bottom.Top + scnEditor.PanelGap, right.Y, 0.01f);
        Assert.Equal(left.Right, right.X, 0.01f);

        // At the smallest window the timeline has the width of the screen less the tab column, not a strip.
        Assert.True(lanes.Width >= 352 - scnEditor.TimelineShownLeft);
        // The button bar is looked up by its node name, so renaming that node breaks this test.
        Rect buttons = Units((RectNode)Editor.timelineScript!.rectTransform.Find("Timeline buttons")!);
        Assert.True(buttons.X >= lanes.X && buttons.Right <= screen.Right);
        Rect menu = Units(Editor.mainMenu);
        Assert.True(menu.Y >= screen.Y, $"the file menu ends {screen.Y - menu.Y} units below the screen");
    }

    [Theory]
    [InlineData(704, 396, -1)]
    [InlineData(1920, 1080, 2)]
    public void TheSnapStandsAmongTheTimelineButtonsClearOfTheBarNumbersAndOfTheOtherButtons(int width, int height, int scale)
    {
        OpenEditor(width, height, scale);
        Timeline lanes = Editor.timelineScript!;
        Rect snap = Units((RectNode)lanes.buttonBar.Find("Snap")!), buttons = Units(lanes.buttonBar);
        Rect view = Units(lanes.scrollview), screen = Units(Editor.canvas.Box);

        // With Y upward, a Top no higher than the view's Y means the snap lies wholly below the
        // lanes.
        Assert.True(snap.Top <= view.Y, $"the snap reaches {snap.Top - view.Y} units into the lanes and their numbers");
        Assert.True(snap.Y >= buttons.Y && snap.Top <= buttons.Top && snap.Right <= screen.Right);
        // The expand button's right edge stands for the end of the other buttons, and the snap
        // must start strictly past it.
        float lastButton = Units(lanes.expandButtonImage.Box).Right;
        Assert.True(snap.X > lastButton, $"the snap starts {lastButton - snap.X} units over the expand button");
    }

    [Fact]
    public void LettingTheLeftPanelDownMovesTheTimelineBesideItAndTheInsetsFollowATallerBottomPanel()
    {
        OpenEditor(704, 396, -1);
        Editor.ToggleExpandLeftPanel();
        game.Step();
        // While let down, the left panel is placed from the lower edge of the screen and no longer
        // from the top of the bottom panel.
        Assert.Equal(Units(Editor.canvas.Box).Y + scnEditor.LeftPanelExpandedBottom, Units(Editor.leftPanel).Y, 0.01f);
        Assert.Equal(Units(Editor.leftPanel).Right, Units(Editor.bottomPanel).X, 0.01f);

        // The second toggle puts the panel back over the timeline. The bottom panel is then made
        // taller by hand, and the one step below has to carry both changes into the layout.
        Editor.ToggleExpandLeftPanel();
        Editor.bottomPanel.OffsetMax = Editor.bottomPanel.OffsetMax with { Y = 140 };
        game.Step();
        Rect bottom = Units(Editor.bottomPanel);
        Assert.Equal(Units(Editor.canvas.Box).X, bottom.X);
        Assert.Equal(bottom.Top + scnEditor.PanelGap, Units(Editor.leftPanel).Y, 0.01f);
        Assert.Equal(bottom.Top + scnEditor.PanelGap, Units(Editor.rightPanel).Y, 0.01f);
    }

    [Theory]
    [InlineData(704, 396, -1)]
    [InlineData(1408, 792, -1)]
    [InlineData(1408, 792, scnEditor.MinScaleFactor)]
    public void TheBlankPanelsWordsLieInsideItAndClearOfTheToolsTray(int width, int height, int scale)
    {
        OpenEditor(width, height, scale);
        CVInspectorPanelManager column = Editor.inspectorPanelManager!;
        // The blank panel must be showing, or the measurements below would say nothing about what
        // the user sees.
        Assert.True(column.emptyPanel.Active);
        Rect panel = Units(column.emptyPanel), view = Units(column.viewport), tray = Units(column.tools!);

        foreach (Label label in column.emptyPanel.GetAllInChildren<Label>())
        {
            // The words' own box: as wide and tall as they measure, from the label's upper left corner.
            Rect box = Units(label.Box);
            // Preferred sizes are used because a label's box can be larger than its text. The
            // rectangle is built from its lower edge: with a Top of 100 and a height of 12, Y is
            // 88 and Top comes out as 100 again.
            Rect words = new(box.X, box.Top - label.PreferredHeight, label.PreferredWidth, label.PreferredHeight);
            Assert.True(Within(words, panel), $"\"{label.Text}\" at {words} leaves the blank panel at {panel}");
            Assert.True(Within(words, view), $"\"{label.Text}\" at {words} leaves the column's view at {view}");
            // Two boxes are clear of each other as soon as one side separates them, so one true
            // condition out of four is enough. Touching edges count as clear.
            Assert.True(words.Y >= tray.Top || words.Top <= tray.Y || words.Right <= tray.X || words.X >= tray.Right,
                $"\"{label.Text}\" at {words} runs under the tools tray at {tray}");
        }
    }

    [Fact]
    public void ATallTimelineAtTheSmallestWindowHidesTheToolsTrayRatherThanCoverTheBlankPanelsWords()
    {
        OpenEditor(704, 396, -1);
        CVInspectorPanelManager column = Editor.inspectorPanelManager!;
        Timeline lanes = CVEditorBase.timeline!;

        // Eight cells make the timeline taller and leave less height for the column above it,
        // which is what pushes the tray out.
        lanes.SetRowCellCount(8, updateControls: false);
        game.Step(3);
        Assert.False(column.tools!.Active);

        // Going back to four cells shows that the tray is only hidden for as long as room is
        // short.
        lanes.SetRowCellCount(4, updateControls: false);
        game.Step(3);
        Assert.True(column.tools.Active);
    }

    /// <summary>
    /// Edges may coincide, but there is no tolerance for rounding.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Top <= outer.Top;
}
