/*
 * Checks the bubble that lists an event's conditionals: which lines it shows, in what order and
 * colour, and where it stands. A test fills the editor's conditionals, gives an event references
 * to them, shows the bubble and reads its lines back from the container's children. Some cases
 * bear on the limit of eight lines and on the work done for very long lists. The last test
 * concerns the font updater of a plain label and does not use the bubble.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

/// <summary>The bubble that lists an event's conditionals, as a block's tooltip and the header's button show it.</summary>
public class ConditionalsPreviewTests
{
    private readonly InspectorSession session = new();

    private scnEditor Editor => session.Editor;

    private ConditionalsPreview Preview => Editor.conditionalsPreview;

    /// <summary>
    /// Read from the container at each call, so it gives the lines of the latest Show; a list kept
    /// from before would be out of date.
    /// </summary>
    private List<ConditionalButton> Lines => [.. Preview.container.Children.Select(line => line.Get<ConditionalButton>()!)];

    private void ShowFor(LevelEvent_Base levelEvent) => Preview.Show(levelEvent, Vector2.Zero, topToBottom: false, pivotX: 0.5f);

    [Fact]
    public void AnEventWithoutConditionalsShowsNoBubble()
    {
        ShowFor(new LevelEvent_Flash());
        Assert.False(Preview.box.Active);
        Assert.Empty(Preview.container.Children);
    }

    /// <summary>
    /// Eight references already exceed the limit: the eighth line is given to the count, so it
    /// reads "+ 1" and the eighth conditional is not shown.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(8, 1)]
    public void PastSevenConditionalsTheEighthLineSaysHowManyMore(int references, int more)
    {
        var flash = new LevelEvent_Flash();
        for (int id = 1; id <= references; id++)
        {
            Editor.conditionals.Add(new Conditional_LastHit(id) { description = "c" + id });
            flash.conditionals.Add(id);
        }

        ShowFor(flash);
        Assert.True(Preview.box.Active);
        Assert.Equal(8, Preview.conditionalsCounter);
        Assert.Equal([.. Enumerable.Range(1, 7).Select(id => "c" + id), $"+ {more} {CVString.Get("editor.Conditionals.more")}"],
            Lines.Select(line => line.conditionalName.Text));
        Assert.False(Lines[^1].icon.Node.Active);
        // Eight lines, plus 4 units at either edge.
        Assert.Equal(ConditionalButton.Height * 8 + 8, Preview.box.Height);
        // Standing above the point, the first line is at the bubble's foot; the lines keep 4 units from either edge.
        (Rect first, Rect last) = (Lines[0].rect.RectIn(Preview.box), Lines[^1].rect.RectIn(Preview.box));
        Rect bubble = Preview.box.Rect;
        Assert.Equal((4f, 4f), (first.Y - bubble.Y, bubble.Top - last.Top));
    }

    [Fact]
    public void AHundredThousandConditionalsAndFiftyThousandReferencesShowAtOnceAndCountedExactly()
    {
        // Identical conditionals under one id, and an event whose references are mostly to an id that no conditional has:
        // every conditional matches the two references to its id, in the event's order.
        for (int i = 0; i < 100_000; i++)
        {
            // The descriptions alternate between c0 and c1, so the lines tell which conditional
            // they came from.
            Editor.conditionals.Add(new Conditional_LastHit(1) { description = "c" + (i % 2) });
        }

        // ~1 stands before 1, so each conditional gives a negated line and then a plain one.
        var flash = new LevelEvent_Flash { conditionals = [.. Enumerable.Repeat(7, 25_000), ~1, .. Enumerable.Repeat(7, 25_000), 1] };
        // The counter is static and keeps running across calls, so only its growth during this
        // Show is measured.
        long walked = ConditionalsPreview.referencesWalked;
        ShowFor(flash);
        walked = ConditionalsPreview.referencesWalked - walked;

        // 100,000 conditionals with two matches each make 200,000 lines; seven are shown, leaving
        // 199,993.
        Assert.Equal(["c0", "c0", "c1", "c1", "c0", "c0", "c1", $"+ 199993 {CVString.Get("editor.Conditionals.more")}"],
            Lines.Select(line => line.conditionalName.Text));
        Assert.Equal([true, false, true, false, true, false, true, false], Lines.Select(line => line.negativeIcon.Active));
        // Walking every reference for every conditional took seconds here: once for the count, once more for each line.
        Assert.InRange(walked, 1, (ConditionalsPreview.MostLines + 2L) * flash.conditionals.Count);
    }

    [Fact]
    public void GlobalsComeFirstInTheirOwnOrderWithTheirColoursAndNegationMarks()
    {
        Editor.conditionals.Add(new Conditional_LastHit(2) { description = "hit" });
        var flash = new LevelEvent_Flash { conditionals = [~2], globalConditionals = ["o", "~p"] };
        ShowFor(flash);

        // The event names "o" before "~p", but the bubble follows the fixed order of the globals,
        // where "p" comes first. The level's own conditional is last, and its negation shows in
        // the mark alone, as its name stays white.
        Assert.Equal([CVString.Get("editor.GlobalConditionals.2p.negated"), CVString.Get("editor.GlobalConditionals.once"), "hit"],
            Lines.Select(line => line.conditionalName.Text));
        Assert.Equal([Conditionals.NegatedNameColor, Conditionals.AttachedNameColor, Color.White], Lines.Select(line => line.conditionalName.Color));
        Assert.Equal([true, false, true], Lines.Select(line => line.negativeIcon.Active));
        Assert.All(Lines, line => Assert.NotNull(line.icon.Sprite));
        // The lines are built from the same entries as the page's list, so their buttons are
        // disabled to keep the bubble from being clicked.
        Assert.All(Lines, line => Assert.False(line.conditional.Enabled));
    }

    [Fact]
    public void TheGlobalConditionalsSpeakTheLanguageChosenAfterThem()
    {
        var flash = new LevelEvent_Flash { globalConditionals = ["~f", "o"] };
        // Shown once before the change of language, so texts kept from this first call would
        // appear in the second.
        ShowFor(flash);
        CVString.ChangeLanguage(Language.German);
        ShowFor(flash);
        session.game.Step();
        Assert.Equal([CVString.Get("editor.GlobalConditionals.flashy.negated"), CVString.Get("editor.GlobalConditionals.once")],
            Lines.Select(line => line.conditionalName.Text));
        // A literal text is compared too, since the lookups above would also agree if the language
        // had not changed.
        Assert.Equal("Nur einmal", Lines[1].conditionalName.Text);
    }

    [Fact]
    public void TheBubbleHangsBelowThePointWithItsPointerOnTopOrStandsAboveIt()
    {
        Editor.conditionals.Add(new Conditional_LastHit(1) { description = "hit" });
        var flash = new LevelEvent_Flash { conditionals = [1] };
        Preview.Show(flash, new Vector2(40, 60), topToBottom: true, pivotX: 0);
        // A pivot height of 1 puts the box's top at the point, so it hangs down, and the triangle
        // comes first among the children.
        Assert.Equal((new Vector2(0, 1), 0), (Preview.box.Pivot, Preview.triangle.SiblingIndex));
        Assert.True(Preview.triangle.WorldRect.Center.Y > Preview.box.WorldRect.Top - 1, "the pointer sits on top");

        // Move places the bubble already shown without building its lines again, and must turn
        // both the pivot and the triangle's place around.
        Preview.Move(new Vector2(40, 60), topToBottom: false, pivotX: 0.5f);
        Assert.Equal(new Vector2(0.5f, 0), Preview.box.Pivot);
        Assert.Equal(Preview.box.Children.Count - 1, Preview.triangle.SiblingIndex);
        Assert.True(Preview.triangle.WorldRect.Center.Y < Preview.box.WorldRect.Y + 1, "the pointer sits below");
    }

    [Fact]
    public void ATextThatTurnsKoreanTakesTheKoreanFontAtTheNextFrame()
    {
        Label label = Editor.inspectorPanelManager!.content.AddLabel("latin");
        // The updater makes the change of font, and does so on a frame, so a step has to pass
        // after the text is set.
        label.Node.Add<UITextUpdater>();
        session.game.Step();
        label.Text = "한국어";
        session.game.Step();
        Assert.Equal(CVString.GetAppropiateFontPackForString("한국어").font, label.Font);
    }
}
