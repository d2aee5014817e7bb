/*
 * Drives the floating text's inspector panel inside a running editor: an event's block is
 * selected, the panel's widgets are worked, and the event, the timeline or the clipboard is
 * checked afterwards. The first class runs without a narration voice. The second puts a speaking
 * handler into the static Narration.narrationHandler in its constructor and restores the former
 * one in Dispose. Its session is created in the test body, so the editor and its panel come up
 * after the swap.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

/// <summary>The floating text's panel: its look, where it lines up, and the steps that show its pieces one by one.</summary>
public class FloatingTextPanelTests
{
    private readonly InspectorSession session = new();

    private InspectorPanel_FloatingText Panel => session.Manager.Get<InspectorPanel_FloatingText>()!;

    /// <summary>
    /// Reads the advance steps off the blocks of the Actions tab and keeps those that carry the
    /// text's id. The sort key puts bars before beats as long as a beat stays under 1000: bar 2,
    /// beat 4 gives 2004.
    /// </summary>
    private LevelEvent_AdvanceText[] Steps(int id) =>
        [.. session.Editor.eventControls_actions.Select(block => block.levelEvent).OfType<LevelEvent_AdvanceText>()
            .Where(step => step.id == id).OrderBy(step => step.barAndBeat.bar * 1000 + step.barAndBeat.beat)];

    [Fact]
    public void TheButtonAddsTheMissingStepsOneBeatApartAndTheyShowTheFollowingPieces()
    {
        // "A/B/C" makes three pieces. The text shows the first itself, so two steps are missing.
        // showChildren starts false so that the later check proves the button switched it on.
        var text = new LevelEvent_FloatingText { id = 4, text = "A/B/C", bar = 2, beat = 3, y = 1, showChildren = false };
        session.Select(text);
        // Counted after the selection, so that the comparison below covers the button's work
        // alone.
        int undoSteps = session.Editor.undoStates.Count;

        Panel.createEvents.Click();
        session.game.Step();

        LevelEvent_AdvanceText[] steps = Steps(4);
        // The text stands at bar 2, beat 3, so its steps fall one and two beats later, and they
        // take over its y of 1.
        Assert.Equal([new BarAndBeat(2, 4), new BarAndBeat(2, 5)], steps.Select(step => step.barAndBeat));
        Assert.All(steps, step => Assert.Equal(1, step.y));
        Assert.Equal(["B", "C"], steps.Select(step => step.GetTooltipText()));
        Assert.True(text.showChildren);
        // Both steps belong to one undo state, so a single undo covers the whole click.
        Assert.Equal(undoSteps + 1, session.Editor.undoStates.Count);

        // Steps that are there already count, and the new ones still start one beat after the text.
        session.Select(text);
        // Four pieces need three steps and two exist, so one is added. It lands on beat 4 beside
        // the step already there, which leaves two on beat 4 and one on beat 5.
        text.text = "A/B/C/D";
        Panel.createEvents.Click();
        session.game.Step();
        Assert.Equal(3, Steps(4).Length);
        Assert.Equal(2, Steps(4).Count(step => step.barAndBeat == new BarAndBeat(2, 4)));
    }

    [Fact]
    public void TheTranslatorsToolListsTheActiveTextsInOrderAndCanPutTheirKeysInPlace()
    {
        // The test writes no file here; the folder's name becomes the middle part of the keys, as
        // in level.Night.lyrics1.
        session.Editor.openedFilePath = Path.Combine(Path.GetTempPath(), "Night", "main.cvlevel");
        var late = new LevelEvent_FloatingText { text = "Later", bar = 5 };
        var off = new LevelEvent_FloatingText { text = "Off", bar = 3, active = false };
        var early = new LevelEvent_FloatingText { text = "First/line", bar = 2 };
        // The blocks are created in the order of bars 5, 3 and 2, so the numbering can come out
        // right only if the tool sorts by bar.
        foreach (LevelEvent_FloatingText text in new[] { late, off, early })
            session.Editor.CreateEventControl(text, Tab.Actions);

        InspectorPanel_FloatingText.DEBUG_FormatAllFloatingTextsToKeyboard(andReplace: true);

        // The clipboard pairs a key with the text as it was before the replacement, although the
        // events hold the keys by now. The inactive text uses up no number, so "Later" is lyrics2.
        Assert.Equal("level.Night.lyrics1\t\"First/line\"\nlevel.Night.lyrics2\t\"Later\"\n", Clipboard.Text);
        Assert.Equal(("[[level.Night.lyrics1]]", "[[level.Night.lyrics2]]", "Off"), (early.text, late.text, off.text));
    }

    [Fact]
    public void ATextOfOnePieceOnlyShowsItsSteps()
    {
        // Without a slash there is one piece and nothing for a step to advance to, so UpdateEvents
        // switches showChildren on and adds no events.
        var text = new LevelEvent_FloatingText { id = 9, text = "Alone", showChildren = false };
        session.Select(text);
        Panel.UpdateEvents();
        Assert.True(text.showChildren);
        Assert.Empty(Steps(9));
    }

    [Fact]
    public void TheAnchorIsShownByColumnAndRowAndSavedFromThem()
    {
        // Anchors count along rows of three: 5 is 1 * 3 + 2, the middle row's right column. Lower
        // left is saved as 2 * 3 + 0 = 6.
        var text = new LevelEvent_FloatingText { anchor = (Anchor)5 };
        session.Select(text);
        Assert.Equal("right", Panel.horizontalAlignment.GetValueFromActiveToggle());
        Assert.Equal("middle", Panel.verticalAlignment.GetValueFromActiveToggle());

        Panel.horizontalAlignment.SetValue("left");
        Panel.verticalAlignment.SetValue("lower");
        Panel.Save(text, isNew: false);

        Assert.Equal(6, (int)text.anchor);
    }

    [Fact]
    public void ASaveTakesEveryFieldAndKeepsWhatAFieldWithoutANumberStoodFor()
    {
        // The starting values differ from those entered below, so a field that Save skips shows
        // up. The angle of 10 is the one to survive, because "abc" is no number.
        var text = new LevelEvent_FloatingText { size = 8, angle = 10, fadeOutDuration = 3, narrate = false, narrationCategory = NarrationCategory.Description };
        session.Select(text);

        Panel.lyrics.SetSilently("Hello/there");
        Panel.size.SetSilently("12");
        Panel.angle.SetSilently("abc");
        Panel.fadeOutDuration.SetSilently("1.5");
        Panel.mode.SetValue(nameof(FloatingTextMode.HideAbruptly));
        Panel.showChildren.SetValue("off");
        Panel.textFont.SetSilently((int)TextFont.Pixel);
        Panel.narrationCategory.SetSilently(0);
        Panel.Save(text, isNew: false);

        Assert.Equal("Hello/there", text.text);
        Assert.Equal((12, 10f, 1.5f), (text.size, text.angle, text.fadeOutDuration));
        Assert.Equal((FloatingTextMode.HideAbruptly, false, TextFont.Pixel), (text.mode, text.showChildren, text.font));
        // Not narrated, the text keeps the category it had.
        Assert.Equal(NarrationCategory.Description, text.narrationCategory);
    }

    [Fact]
    public void WithoutAVoiceThePanelIsShorterAndHasNoNarrationRows()
    {
        // narrate is on here, so the missing rows are due to the missing voice and not to the
        // event's own switch.
        var text = new LevelEvent_FloatingText { narrate = true };
        session.Select(text);

        Assert.False(Narration.IsAvailable);
        Assert.Equal(InspectorPanel_FloatingText.HeightWithoutNarration, Panel.rect.Height);
        Assert.False(Panel.narrateToggleGO.Active);
        Assert.False(Panel.narrationCategoryGO.Active);
        // A label whose translation is missing reads "no key" and then the key. Hidden labels are
        // left out of the search.
        string[] unnamed = [.. Panel.Node.GetAllInChildren<Label>(includeInactive: false)
            .Where(label => label.Text.StartsWith("no key", StringComparison.Ordinal)).Select(label => label.Text)];
        Assert.Empty(unnamed);
    }
}

/// <summary>With a voice to narrate, the floating text's panel offers narration and its category.</summary>
public class FloatingTextNarrationTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor's body, so this holds the handler from
    /// before the swap.
    /// </summary>
    private readonly NarrationHandler before = Narration.narrationHandler;

    public FloatingTextNarrationTests() => Narration.narrationHandler = new SpeakingHandler();

    /// <summary>
    /// The handler is static and would otherwise stay in place for tests that run later.
    /// </summary>
    public void Dispose() => Narration.narrationHandler = before;

    private sealed class SpeakingHandler : NarrationHandler
    {
        public override bool IsEnabled => true;

        public override bool IsSpeaking => false;

        public override bool IsAvailable => true;
    }

    [Fact]
    public void AVoiceGivesTheTallerPanelAndTheCategoryFollowsTheNarrateSwitch()
    {
        var session = new InspectorSession();
        var panel = session.Manager.Get<InspectorPanel_FloatingText>()!;
        var text = new LevelEvent_FloatingText { narrate = true, narrationCategory = NarrationCategory.Instruction };
        session.Select(text);

        Assert.Equal(InspectorPanel_FloatingText.HeightWithNarration, panel.rect.Height);
        Assert.True(panel.narrationCategoryGO.Active);
        Assert.Equal(3, panel.narrationCategory.Value);

        // Switching narration off hides the category's row but leaves the stored category alone,
        // so Instruction is still there at the end.
        panel.narrate.IsOn = false;
        session.game.Step();
        Assert.False(text.narrate);
        Assert.False(panel.narrationCategoryGO.Active);
        Assert.Equal(NarrationCategory.Instruction, text.narrationCategory);
    }
}
