/*
 * Checks the card that covers the hub when act 5 comes due. Three tests take its pieces alone:
 * parsing a text into a card, typing it on a bare label, and blinking the caret. The last loads
 * the whole hub from a rewritten save slot and samples it over time, from the covered screen
 * through the fade and the dialogue to the return of the controls.
 */
using Corvelle.Core;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>The typewriter card between acts 4 and 5.</summary>
public class HubActCardTests
{
    /// <summary>
    /// newlineIndex counts the characters up to and including the break: "Three weeks later." has
    /// 18, which gives 19, and five more make the length 24. Without a break it is -1. In the third
    /// case each line is a frame and a slash is a break inside it, so length 2 is the index of the
    /// last frame.
    /// </summary>
    [Theory]
    [InlineData("Three weeks later.\nAct 5", true, 19, 24)]
    [InlineData("Act 5", true, -1, 5)]
    [InlineData("A\nAc/\nAct/ 5", false, 1, 2)]
    public void ACardOfTwoLinesIsTypedByCharacterAndALongerOneFrameByFrame(string text, bool automatic, int newlineIndex, int length)
    {
        scnLevelSelect.ActCard card = scnLevelSelect.ActCard.From(text);
        Assert.Equal((automatic, newlineIndex, length), (card.automatic, card.newlineIndex, card.length));
        if (!automatic)
            Assert.Equal("Act\n 5", card.Shown(card.length));
    }

    [Fact]
    public void TypingPausesASecondEitherSideOfTheBreakAndEndsOnTheWholeText()
    {
        TestGame game = TestGame.Start();
        Label label = null!;
        scnLevelSelect hub = null!;
        // The label and the hub stay null until GoTo runs this builder, so the routine can start
        // only after it.
        SceneLoader.Register("Card", () =>
        {
            label = Canvas.Overlay("Card").Box.AddLabel();
            hub = new Node("Hub").Add<scnLevelSelect>();
        });
        game.GoTo("Card");
        scnLevelSelect.ActCard card = scnLevelSelect.ActCard.From("ab\ncd");
        var shown = new List<(double Time, string Text)>();
        double start = Clock.Time;
        Routine typing = hub.StartRoutine(hub.TypeCard(label, card));
        while (typing.IsRunning)
        {
            game.Step();
            shown.Add((Clock.Time - start, label.Text));
        }

        // Five characters at 0.08 s each, and two pauses of a second around the line break.
        Assert.InRange(shown[^1].Time, 2 + 5 * scnLevelSelect.CardTypingStep - 0.05, 2 + 5 * scnLevelSelect.CardTypingStep + 0.1);
        Assert.Equal("ab\ncd|", shown[^1].Text);
        Assert.Contains(shown, entry => entry.Text == "ab" + scnLevelSelect.InvisibleCaret);
        // The finished card with its caret is six characters long, so a longer text must owe its
        // length to the colour tag of the hidden caret.
        Assert.DoesNotContain(shown, entry => entry.Text.Length > "ab\ncd|".Length && !entry.Text.Contains("<color"));
    }

    /// <summary>
    /// Only the time within the half second counts: 0.6 leaves 0.1 and shows the caret, 0.8 leaves
    /// 0.3 and hides it.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.24f, true)]
    [InlineData(0.26f, false)]
    [InlineData(0.6f, true)]
    [InlineData(0.8f, false)]
    public void TheCaretShowsForTheFirstQuarterOfEveryHalfSecond(float time, bool visible)
    {
        Assert.Equal(visible ? "x|" : "x" + scnLevelSelect.InvisibleCaret, scnLevelSelect.WithBlinkingCaret("x", time));
    }

    /// <summary>
    /// Come back to the hub with act 5 due, the card covers it with nothing of the hub's texts or arrows over it and its
    /// tune held back, and then fades; the texts stay away through the dialogue that follows, and come back once it ends.
    /// </summary>
    [Fact]
    public void TheHubsWordsArrowsAndTuneWaitWhileTheAct5CardShowsAndItsDialogueRuns()
    {
        TestGame game = TestGame.Start();
        StoryDebugScreen.storySteps = StoryDebugScreen.BuildStorySteps();
        StoryDebugScreen.RewriteSlot(Array.FindIndex(StoryDebugScreen.storySteps, s => s.name == "Passed 1-XN"), veduzStaysOn: false);
        Persistence.SetFirstTimePlaying(false);
        Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
        game.GoTo(GC.SceneLevelSelect);
        game.Until(() => scnLevelSelect.instance?.act5TransitionCanvasGroup is { Alpha: 1 }, within: 8);
        scnLevelSelect hub = scnLevelSelect.instance!;
        string card = scnLevelSelect.ActCard.From(CVString.Get("levelSelect.act4CompleteTransitionAlternate")).fullText;
        bool wordsShown = false, arrowsShown = false, tunePlayed = false;
        // The flags can only turn true, so a single sample with words or arrows showing is
        // remembered to the end.
        bool Watch(Func<bool> done)
        {
            wordsShown |= hub.descriptionText!.Node.IsActive;
            arrowsShown |= hub.hubArrows!.Node.IsActive;
            return done();
        }

        // StartsWith ignores a caret after the text, so a song counts against the test only while
        // the card is not yet fully typed.
        game.Until(() => Watch(() =>
        {
            // The tune comes back only once the card has been read, as it begins to fade.
            tunePlayed |= !hub.act5TransitionText!.Text.StartsWith(card, StringComparison.Ordinal) && CVBase.conductor.IsSongPlaying();
            return hub.act5TransitionCanvasGroup!.Alpha == 0;
        }), within: 30);
        Assert.False(wordsShown, "the hub's words show over the act-5 card");
        Assert.False(arrowsShown, "the hub's arrows show over the act-5 card");
        Assert.False(tunePlayed, "the hub's tune plays under the act-5 card");
        Assert.Equal(scnLevelSelect.HubSong, CVBase.conductor.currentSongString);
        Assert.True(CVBase.conductor.IsSongPlaying());
        Assert.Equal(Level.DojoVirezarod, ((SelectableCharacter)hub.selectedEntity!).LevelOf(Difficulty.Normal));

        game.Until(() => Watch(() => hub.cvInk!.visible), within: 5);
        // If the dialogue never ends, the deadline stops the loop and the later check of
        // controlsAreLocked fails.
        double deadline = game.RealTime + 60;
        while (hub.controlsAreLocked && game.RealTime < deadline)
        {
            // Samples are taken only while the controls are locked, so arrows that return together
            // with them are not counted.
            Watch(() => true);
            game.Press(Key.Space);
            game.Wait(0.2);
        }

        Assert.False(wordsShown, "the hub's words show over the act-5 dialogue");
        Assert.False(arrowsShown, "the hub's arrows show over the act-5 dialogue");
        Assert.False(hub.controlsAreLocked);
        Assert.True(hub.hubArrows!.Node.IsActive, "the arrows come back with the controls");
    }
}
