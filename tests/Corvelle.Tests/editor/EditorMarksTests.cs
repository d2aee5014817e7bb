/*
 * Checks the version label of the editor and the mask that the tutorial lays over the screen. Mask
 * positions are given from the top left of its reference canvas, and OnScreen turns them into
 * mouse positions. Press and Release each run a frame, so a click takes two frames and can start
 * and end at different points.
 */
using Corvelle.Core;
using Corvelle.Editor;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>The editor's version label and the tutorial's mask.</summary>
public class EditorMarksTests
{
    private readonly TestGame game = TestGame.Start();

    [Fact]
    public void TheTopBarShowsTheVersionAndALabelWithoutThePlaceholderKeepsItsText()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(0.2);
        Assert.Equal("r66", scnEditor.instance!.versionLabel.Text);

        RectNode screen = Canvas.Overlay("Marks").Box;
        Label plain = screen.AddLabel("Build notes");
        plain.Node.Add<SetEditorVersion>();
        game.Step(2);
        Assert.Equal("Build notes", plain.Text);
    }

    [Fact]
    public void TheMaskAdvancesOnlyOnAPressAndReleaseInsideItsHole()
    {
        RectNode screen = Canvas.Overlay("Tutorial", order: 20).Box;
        screen.KeepBetweenScenes();
        TutorialMask mask = TutorialMask.Create(screen);
        int advanced = 0;
        mask.advance = () => advanced++;
        // The numbers are insets from the left, top, right and bottom. On a canvas of 704 by 396
        // the hole therefore ends at 704 - 200 = 504 across and 396 - 80 = 316 down.
        mask.set(100, 50, 200, 80, round: true);
        game.Step();

        Assert.Equal(
            [new Vector2(100, -50), new Vector2(504, -50), new Vector2(100, -316), new Vector2(504, -316)],
            mask.corners.Select(corner => corner.Box.AnchoredPosition));
        // Each side reaches past the reference canvas, so that a screen of another shape is dark to its edges.
        const float Past = TutorialMask.Overhang;
        Assert.Equal((100f, 50f, 200f, 80f),
            (mask.left.Box.Width - Past, mask.top.Box.Height - Past, mask.right.Box.Width - Past, mask.bottom.Box.Height - Past));

        // The third point is half a unit inside the hole's square corner, a place that the rounded
        // corner covers.
        Vector2 inside = OnScreen(mask, 300, 200), onSide = OnScreen(mask, 50, 200), onCorner = OnScreen(mask, 100.5f, 50.5f);
        Press(inside);
        Release(onSide);
        Assert.Equal(0, advanced);
        Press(onSide);
        Release(inside);
        Assert.Equal(0, advanced);
        Press(onCorner);
        Release(onCorner);
        Assert.Equal(0, advanced);
        Press(inside);
        Release(inside);
        Assert.Equal(1, advanced);
        // A completed click also hides the mask, so set has to bring it back before it can be
        // clicked again.
        Assert.False(mask.Node.Active);

        // With square corners the same corner point belongs to the hole, and the click that failed
        // above now counts.
        mask.set(100, 50, 200, 80, round: false);
        Press(onCorner);
        Release(onCorner);
        Assert.Equal(2, advanced);
    }

    /// <summary>Window pixels of a point of the mask's reference canvas, given from its top left.</summary>
    private static Vector2 OnScreen(TutorialMask mask, float x, float y)
    {
        var box = (RectNode)mask.Node;
        Vector2 screen = box.ToScreen(new Vector2(box.Rect.Min.X + x, box.Rect.Max.Y - y));
        // ToScreen measures Y from the bottom and the mouse from the top, so Y is turned over: in
        // a window 396 high, 196 becomes 200.
        return new Vector2(screen.X, Screen.Height - screen.Y);
    }

    private void Press(Vector2 at)
    {
        game.MoveMouse(at.X, at.Y);
        game.SetMouseButton(MouseButton.Left, down: true);
        game.Step();
    }

    private void Release(Vector2 at)
    {
        game.MoveMouse(at.X, at.Y);
        game.SetMouseButton(MouseButton.Left, down: false);
        game.Step();
    }
}
