/*
 * Plays dialogue inside a running level and checks the text, the log and the song's clock. Play
 * builds a level with a single ShowDialogue event, opens it and passes the start screen; after
 * that a test can hand Runner further stories directly. Runner types the lines out, while the
 * conductor holds the song until the run ends and then follows the end style it was told. Several
 * tests therefore check the bar number or unfreezeBehaviour as well as the text.
 */
using System.Text.Json;
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests;

public class DialogueTests
{
    private readonly TestGame game = TestGame.Start();

    private static CVInk Runner => CVInk.mainDialogue!;

    /// <summary>
    /// Letters not yet typed are already in the text under the transparent colour #0000, so a line
    /// is complete once no such span is left.
    /// </summary>
    private static bool LineIsComplete => Runner.dialogueText != "" && !Runner.dialogueText.Contains("#0000");

    [Fact]
    public void AnActiveLineSpeedsUpOnOnePressAndClosesOnALaterOne()
    {
        Play(Ink("~ setDialogueType(\"ACTIVE\")\nZud: This line is far too long to be typed out within half of a second\nSecond"));
        game.Wait(0.1);

        game.Press(Key.Space);
        // The first press must finish the typing within 0.4 s, which the normal pace would not
        // manage for a line this long.
        game.Until(() => LineIsComplete, within: 0.4);
        game.Wait(10);
        Assert.True(game.Shows("half of a second"));
        // Ten seconds later the song is still in bar 1: an active line waits for a press and holds
        // the song meanwhile.
        Assert.Equal((1, true), (CVBase.conductor.barNumber, Runner.activeDialoguePresent));

        game.Press(Key.Space);
        game.Wait(1);
        Assert.Equal("Second", Runner.dialogueText);
        game.Press(Key.Space);
        Assert.False(Runner.isPlaying || Runner.activeDialoguePresent);
        game.Until(() => CVBase.conductor.barNumber == 2, within: 5);
    }

    [Fact]
    public void APassiveTextNamesItsSpeakerAndHidesByItself()
    {
        // The first name is a known character with an expression, so it becomes the speaker.
        // "Nobody" is not, so it stays part of the text.
        Play("Veduz_happy: Pulse {2*30}.\n\nNobody: not a name[foo] {nope}!");

        game.Until(() => Runner.dialogueText == "Pulse 60.", within: 1);
        Assert.Equal((Character.Veduz, true), (Runner.customPortrait.character, game.Shows("Veduz")));
        game.Until(() => Runner.dialogueText == "Nobody: not a name {nope}!", within: 3);
        Assert.True(game.HasLogged("Using curly brackets but is not a variable"));
        game.Until(() => !Runner.panelUI.Active, within: 3);
        // The unknown tag [foo] is taken out of the text and warned of, while {nope} stays in the
        // text and is logged separately.
        Assert.Equal(["Using obsolete tag! [foo]"], game.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Red is selected at the start, so one press up wraps to Blue, the last, and three presses
    /// down come back to Red.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.UpArrow }, "Blue")]
    [InlineData(new[] { Key.DownArrow }, "Green")]
    [InlineData(new[] { Key.DownArrow, Key.DownArrow, Key.DownArrow }, "Red")]
    public void ChoicesWrap(Key[] keys, string taken)
    {
        Play(Ink("Which?\n* Red\n* Green\n* Blue\n- Fine."));
        // The keys have to wait until the last choice is on screen, or they would come before
        // there is anything to choose.
        game.Until(() => game.Shows("Blue"), within: 3);

        Array.ForEach(keys, key => game.Press(key));
        game.Press(Key.Space);

        game.Until(() => Runner.dialogueText == taken, within: 1);
    }

    [Fact]
    public void TheSongIsHeldWhileARunPlaysAndToldItsEndStyleWhenItEnds()
    {
        Play("");
        scrConductor clock = CVBase.conductor;
        Runner.RunInlineInk("Held.");

        // A change of style during a run reaches the clock at once, together with its count of 2.
        Runner.Prolong(2);
        Assert.Equal((PlayStyleChange.Prolong, 2), (clock.unfreezeBehaviour, clock.playStyleTempCounter));
        Runner.Stop(instant: false);
        // A run that named no end style releases the song on the next bar; JumpOnEnd below makes
        // it immediate.
        Assert.Equal(PlayStyleChange.OnNextBar, clock.unfreezeBehaviour);

        Runner.Run("Dialogue").Prolong().JumpOnEnd();
        Runner.Stop(instant: false);
        Assert.Equal(PlayStyleChange.Immediately, clock.unfreezeBehaviour);
        Assert.True(game.HasLogged("calling Dialogue"));
        Runner.Run("Dialogue").Loop();

        // Inline ink forgets the end style before it stops the run that named it.
        Runner.RunInlineInk("Next.");
        Assert.Equal((PlayStyleChange.Loop, true), (clock.unfreezeBehaviour, Runner.isPlaying));
        // With the end style forgotten, this Stop tells the clock nothing new, so Loop stays where
        // the first run got OnNextBar.
        Runner.Stop(instant: false);
        Assert.Equal(PlayStyleChange.Loop, clock.unfreezeBehaviour);
    }

    [Fact]
    public void StoryFunctionsMoveThingsAndHoldTheNextLine()
    {
        Play("");
        // LocalY starts at 7 to show that translateX leaves the other axis alone.
        var cart = new Node("cart") { LocalY = 7 };

        Runner.RunInlineInk("~ translateX(\"cart\", 10, 2)\n~ move(\"cart\", true, 1, 1)\n~ setSpeed(0)\n~ waitForAnimations()\nThere.");

        game.Wait(1);
        // Halfway through the 2 s the cart is at 5 of 10, and waitForAnimations still holds back
        // the line.
        Assert.Equal((5, 7, ""), (MathF.Round(cart.LocalX), cart.LocalY, Runner.dialogueText));
        game.Until(() => Runner.dialogueText == "There.", within: 1.5);
        // Both bad calls are skipped with a warning and the story goes on: true can't be read as a
        // number, and a speed of 0 is refused.
        Assert.Equal(["Failed to cast Boolean to Single", "Ignoring the dialogue speed 0."], game.Messages(LogLevel.Warning));
    }

    [Fact]
    public void EveryDeclaredFunctionIsBoundAndTakesItsArguments()
    {
        Play("");
        // Each declaration is turned into a call with 1 for every argument, so "EXTERNAL f(a, b)"
        // becomes "~ f(1, 1)".
        IEnumerable<string> calls =
            from line in CVInk.StoryFunctions.Split('\n')
            where line.StartsWith("EXTERNAL ")
            let call = line["EXTERNAL ".Length..].Split('(', ')')
            select $"~ {call[0]}({string.Join(", ", call[1].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(_ => 1))})";

        Runner.RunInlineInk(string.Join('\n', calls) + "\nAll done.");

        // The fixed count catches a declaration that is lost or no longer matches the pattern; it
        // has to change when a function is added or removed.
        Assert.Equal(55, calls.Count());
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("been bound") || entry.Message.Contains("arguments, not"));
        Assert.Equal("All done.\n", Runner.story!.CurrentText);
    }

    /// <summary>
    /// The rows cover stories that can't be found, source that doesn't compile and loops that never
    /// finish, one of them without producing a line.
    /// </summary>
    [Theory]
    [InlineData("[[ink:nowhere, start, Prolong, OnNextBar]]", "doesn't exist")]
    [InlineData("[[ink:../../CVGameSounds, start, Prolong, OnNextBar]]", "doesn't exist")]
    [InlineData("[[ink:this, Prolong, OnNextBar]]INCLUDE CVFunctions.ink", "wasn't compiled")]
    [InlineData("[[ink:this, Prolong, OnNextBar]]- (top) DOTHIS\n-> top", "without end")]
    [InlineData("[[ink:this, Prolong, OnNextBar]]- (top)\n-> top", "without end")]
    public void ABrokenStoryIsLoggedAndReleasesTheSong(string text, string message)
    {
        // Nothing may ever count as playing here, so Play must not wait for it.
        Play(text, wait: false);

        // Reaching bar 3 shows that the failed story did not keep the song held.
        game.Until(() => CVBase.conductor.barNumber == 3, within: 20);

        Assert.True(game.HasLogged(message));
        Assert.False(Runner.isPlaying);
    }

    [Fact]
    public void ACustomFolderReplacesTheStoriesAndAFailedLoadKeepsNoOldOne()
    {
        Play("");
        string folder = TestScope.TempFolder();
        File.WriteAllText(Path.Combine(folder, "ward_English.ink"), """
            INCLUDE CVFunctions.ink
            VAR type = "Passive"
            VAR bed = 0
            == round
            Alone.
            -> END
            == round_2p
            Bed {bed}.
            -> END
            """);
        Persistence.SetCustomDialogueFolder(folder);
        GC.twoPlayerMode = true;
        List<string> ended = [];

        // The file name carries the language and the knot follows the player mode: with two
        // players "round" plays round_2p, and the value passed for bed replaces the 0 in the file.
        Runner.Run("ward", "round", () => ended.Add("ward"), new() { ["bed"] = 4 });
        game.Until(() => Runner.dialogueText == "Bed 4.", within: 1);
        Runner.Run("ward", "nowhere", () => ended.Add("nowhere"));
        game.Step(2);
        Runner.Run("missing", "round", () => ended.Add("missing"));
        game.Step(2);

        // Each callback ran once and in order: the first when the next run replaced it, the other
        // two although their stories could not start.
        Assert.Equal(["ward", "nowhere", "missing"], ended);
        Assert.False(Runner.isPlaying || Runner.activeDialoguePresent);
        // The ward story had loaded before, so a null here shows that the failed load did not
        // leave it behind.
        Assert.Null(Runner.story);
    }

    /// <summary>
    /// The prefix marks the text as ink source to be compiled, instead of plain dialogue.
    /// </summary>
    private static string Ink(string source) => "[[ink:this]]" + source;

    private void Play(string text, bool wait = true)
    {
        // The text is serialized as JSON so that its quotes and line breaks survive inside the
        // level file.
        string dialogue = $$"""{ "bar": 1, "beat": 1, "type": "ShowDialogue", "text": {{JsonSerializer.Serialize(text)}} }""";
        game.OpenLevel(new TestLevel(dialogue).Save());
        game.PassStartScreen();
        if (wait)
            game.Until(() => Runner.isPlaying, within: 5);
    }
}
