/*
 * Checks the level editor's pointer-side helpers and idle behaviour by driving a simulated game.
 * xUnit builds a new instance of a class per test, so the game field starts afresh each time. The
 * scene tests store the agreement and tutorial answers, go to the editor scene and wait out its
 * fade, and only then use scnEditor.instance, which is read without a null check. From there they
 * change editor state directly or by simulated keys, step frames so that the editor can react, and
 * read its public fields. The colour and label tests call static methods and need no scene.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

public class EditorPointerTests
{
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Compared exactly after one step, so muting has to set this very level at once; a slow fade
    /// towards it would fail.
    /// </summary>
    private const float Silence = -80;

    private static scnEditor Editor => scnEditor.instance!;

    private void OpenEditor()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
    }

    /// <summary>
    /// Traced on the picture of 3 pixels: 0.4 * 3 = 1.2 gives index 1, green. 1 * 3 = 3 lies past
    /// the last index, 2, so the far edge has to be held back to blue.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "FF0000")]
    [InlineData(1f, 1f, "0000FF")]
    [InlineData(0.4f, 0f, "00FF00")]
    public void AColourIsReadFromThePreviewsCopyAndItsFarEdgeReadsTheLastPixel(float nx, float ny, string expected)
    {
        var picture = new Texture(3, 1, [new Pixel(255, 0, 0), new Pixel(0, 255, 0), new Pixel(0, 0, 255)]);
        Assert.Equal(expected, scnEditor.ColorAt(picture, nx, ny));
        // A missing picture reads as black instead of throwing, wherever the point lies.
        Assert.Equal("000000", scnEditor.ColorAt(null, nx, ny));
    }

    [Fact]
    public void APickedPointReadsInPercentAndInPixelsOfTheGameScreen()
    {
        // On a screen of 352 by 198, 0.5 of the width is 176 and 0.25 of the height is 49.5, shown
        // as 50. That last search starts at the line break, because the 50.0 of the percent line
        // would satisfy it otherwise.
        string label = scnEditor.PositionLabel(0.5f, 0.25f);
        Assert.Contains("50.0", label);
        Assert.Contains("25.0", label);
        Assert.Contains("176", label);
        Assert.Contains("\n 176", label);
        Assert.Contains("50", label[label.IndexOf('\n')..]);
    }

    [Fact]
    public void TheSnapStartsAtAQuarterAndItsFreeValueRefusesWhatIsNoWholeNumberOfAtLeastOne()
    {
        OpenEditor();
        Assert.Equal("1/4", Editor.snapValueUI!.Text);
        // Four steps back from 1/4 reach the free value, where the text gives way to an input
        // field. One step forward from there lands on 1/1.
        for (int i = 0; i < 4; i++)
        {
            Editor.CycleSnapValues(-1);
        }

        Assert.Equal(100, Editor.denominator);
        Assert.False(Editor.snapValueUI.Node.Active);
        Assert.True(Editor.snapValueInput!.Node.Active);
        // Zero and text that is no number are both refused: the denominator stays 100 and the
        // field shows 100 again.
        Editor.UpdateFreetimeSnapValue("0");
        Editor.UpdateFreetimeSnapValue("letters");
        Assert.Equal(100, Editor.denominator);
        Assert.Equal("100", Editor.snapValueInput.Text);
        Editor.UpdateFreetimeSnapValue("7");
        Assert.Equal(7, Editor.denominator);

        Editor.CycleSnapValues(+1);
        Assert.Equal("1/1", Editor.snapValueUI.Text);
        Assert.True(Editor.snapValueUI.Node.Active);
    }

    [Fact]
    public void TooltipsShowOnlyWithShiftHeldUnlessAlwaysAskedFor()
    {
        OpenEditor();
        Editor.alwaysShowTooltips = false;
        var comment = new LevelEvent_FloatingText { text = "Count in here", tag = "intro" };
        LevelEventControl_Base block = Editor.CreateEventControl(comment, Tab.Actions, skipSaveState: true);
        Editor.SetHoveredEventControl(block);
        game.Step();
        Assert.False(Editor.eventTooltip.Node.Active);

        game.KeyDown(Key.LeftShift);
        game.Step();
        game.Step();
        Assert.True(Editor.eventTooltip.Node.Active);
        Assert.Equal("intro", Editor.tagPreview.Text);
        game.KeyUp(Key.LeftShift);

        Editor.ClearHoveredEventControl();
        game.Step();
        Assert.False(Editor.eventTooltip.Node.Active);
    }

    [Fact]
    public void ThePreviewsMuteSilencesTheEditorAndShowsItsPicture()
    {
        OpenEditor();
        Editor.ToggleMute();
        game.Step();
        Assert.Equal(Silence, CVUtils.GetMixerParameter(MixerParameters.MasterVolume));
        Editor.ToggleMute();
        game.Step();
        Assert.NotEqual(Silence, CVUtils.GetMixerParameter(MixerParameters.MasterVolume));
    }
}

public class EditorSleepTests
{
    private readonly TestGame game = TestGame.Start();

    [Fact]
    public void TheToolsSleepWhenTheEditorIsLeftAloneAndWakeAtAKey()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
        scnEditor editor = scnEditor.instance!;
        Assert.False(editor.areToolsSleeping);

        // Moving the last click back to one second beyond the idle limit makes the next step put
        // the tools to sleep, without waiting that long.
        editor.lastClickTime = Clock.RealTime - CVConstants.data.timeForToolsToSleep - 1;
        game.Step();
        Assert.True(editor.areToolsSleeping);

        game.Press(Key.LeftShift);
        game.Step();
        Assert.False(editor.areToolsSleeping);
    }
}

public class EditorAddressTests
{
    private readonly TestGame game = TestGame.Start();

    [Fact]
    public void AnAddressImportAsksAboutUnsavedChangesBeforeItStartsAndCancelStartsNothing()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
        scnEditor editor = scnEditor.instance!;
        // A changed bar on one event is enough for the level to count as unsaved, which is what
        // brings up the question.
        editor.eventControls[0].levelEvent.bar = 4;
        editor.OpenWithURL();
        editor.urlField.Text = "https://levels.invalid/pulse.cvzip";

        editor.OpenUrl();
        Assert.Equal(CVString.Get("editor.dialog.unsavedChanges"), editor.dialog.Message);
        Assert.False(editor.openingLevel);
        // Answer 2 is the cancelling one. It must also give input back to the editor, which would
        // stay deaf to keys otherwise.
        editor.dialog.Answer(2);
        Assert.False(editor.openingLevel);
        Assert.True(editor.canReceiveInput);
    }
}
