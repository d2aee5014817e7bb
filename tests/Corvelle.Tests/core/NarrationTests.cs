/*
 * Checks the sentences that Narration builds and the order in which it hands them to a back end.
 * Set and Say add to the static currentSpeech, which most tests read directly. The queue test
 * installs a Listener instead and calls HandleQueueMessages itself to move the messages along.
 */
using Corvelle.Core;

namespace Corvelle.Tests;

public class NarrationTests
{
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Closing punctuation is not doubled: a trailing comma stays as it is, "Go!!!" shrinks to one
    /// mark, and empty text gets no pause.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Go", "Go. ")]
    [InlineData("Go, ", "Go, ")]
    [InlineData("Go!!!", "Go! ")]
    public void ATextIsClosedWithOnePause(string text, string closed) =>
        Assert.Equal(closed, Narration.AddPause(text, Narration.LongPause));

    [Theory]
    [InlineData(ReportPosition.Once, "Pause, vertical menu with 5 items. Resume button, 1 of 5. Quit button. ")]
    [InlineData(ReportPosition.Always, "Pause, vertical menu with 5 items. Resume button, 1 of 5. Quit button, 2 of 5. ")]
    [InlineData(ReportPosition.Never, "Pause. Resume button. Quit button. ")]
    public void PositionsAreToldAsOftenAsThePlayerWants(ReportPosition setting, string speech)
    {
        Persistence.SetOtherMenusReportPosition(setting);

        Narration.Set("Pause", ElementType.VerticalMenu, 5);
        // LastItemsLength stands for the 5 given to Set, which is how "1 of 5" comes out.
        Narration.Say("Resume", NarrationCategory.Navigation, 1, Narration.LastItemsLength, ElementType.Button);
        Narration.Say("Quit", NarrationCategory.Navigation, 2, Narration.LastItemsLength, ElementType.Button);

        Assert.Equal(speech, Narration.currentSpeech);
    }

    [Fact]
    public void TheNextNameFillsThePlaceholderAndItsExtrasFollow()
    {
        // The placeholder stays open until the next Set, whose name fills it. The type data and
        // description are then spoken after the sentence.
        Narration.Set("[currentSelection] is selected");
        Narration.Set("Speed", elementType: ElementType.Selection, typeData: "fast", description: "Hard");

        Assert.Equal("Speed is selected. fast, Hard. ", Narration.currentSpeech);
    }

    [Fact]
    public void EveryActionHasAHint()
    {
        Narration.SetInstructions("Slots", NarrationActionName.ToSelect, NarrationActionName.ToGoBack);
        Assert.Equal("Slots. Press Space or Enter to select, Press Escape to go back", Narration.instructionSpeech);

        Assert.All(Enum.GetValues<NarrationActionName>(), action =>
        {
            Narration.SetInstructions("", action);
            // With an empty introduction the hint must start at "Press". An opening bracket
            // anywhere fails the pattern, so a placeholder left unfilled is caught.
            Assert.Matches(@"^Press [^\[:]+$", Narration.instructionSpeech);
        });
    }

    [Fact]
    public void NavigationInterruptsWhileTheRestQueues()
    {
        var listener = new Listener();
        Narration.narrationHandler = listener;

        // "lost" is still waiting when "first" interrupts, so it is never heard. Of the navigation
        // messages only "first" reaches the listener, and it gains a pause, while the dialogue is
        // passed on unchanged.
        Narration.Say("lost", NarrationCategory.Notification);
        Narration.Say("first", NarrationCategory.Navigation);
        Narration.Say("dropped", NarrationCategory.Navigation, flipCategoryQueueBehaviour: true);
        Narration.Say("second", NarrationCategory.Dialogue);
        Narration.ToggleNavigationMessages(false);
        Narration.Say("unwanted", NarrationCategory.Navigation);
        Narration.HandleQueueMessages();
        Narration.HandleQueueMessages();

        Assert.Equal(["first. ", "second"], listener.Heard);
    }

    [Fact]
    public void TheUnspokenSentenceStopsGrowing()
    {
        // This offers 50,000 characters with nobody collecting them, and at most 5,000 may be
        // kept.
        for (int i = 0; i < 500; i++)
        {
            Narration.Say(new string('a', 100), NarrationCategory.Notification);
        }

        Assert.InRange(Narration.currentSpeech.Length, 100, 5000);
        Assert.False(game.HasLogged("no key"));
    }
}
