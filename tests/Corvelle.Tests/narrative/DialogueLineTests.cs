/*
 * Checks how a raw line of dialogue is split into visible letters and the markup between them.
 * Positions count letters only, so a tag or bracket sits at the index of the letter after it. The
 * colour, pause and style tests all lean on that count, while the platform test covers the filter
 * that drops or strips a line.
 */
using Corvelle.Narrative;

namespace Corvelle.Tests;

public class DialogueLineTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each starts with a fresh game and an empty log
    /// to count warnings in.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Colour spans are closed and reopened instead of nested. In the second row two letters are
    /// shown, so c and d stay in the text under the transparent #0000, and [0.5] counts as no
    /// letter.
    /// </summary>
    [Theory]
    [InlineData("a<color=red>b<bold>c</bold>d</color>e", 5, "a<color=red>b</color><color=#03EBF5>c</color><color=red>d</color>e")]
    [InlineData("a<color=red>bc</color>[0.5]d", 2, "a<color=red>b</color><color=#0000>cd</color>")]
    [InlineData("a</nothing><whisper>bc", 3, "a<color=#ffffffa0>bc</color>")]
    public void ColoursLandOnTheirLetters(string text, int shown, string expected) =>
        Assert.Equal(expected, new DialogueLine(text).ProcessTextWithColor(shown));

    [Theory]
    [InlineData("Hi, you.", new[] { 3, 8 })]
    [InlineData("So...no", new int[0])]
    [InlineData("So... no", new[] { 5 })]
    [InlineData("Dr. Zud?!", new[] { 9 })]
    [InlineData("No.[0] Yes", new int[0])]
    public void PunctuationPausesAfterItself(string text, int[] pauses)
    {
        float[] times = LetterTimes.Of(new DialogueLine(text), timePerChar: 0.01f);

        // A pause is any time above twice the 0.01 s per letter. In "Hi, you." the comma is letter
        // 2 and the pause falls at 3; the full stop is letter 7 and its pause falls at 8, the end.
        Assert.Equal(pauses, times.Index().Where(time => time.Item > 0.02f).Select(time => time.Index));
    }

    [Fact]
    public void OldActionsBecomeTagsAndUnusableTagsWarn()
    {
        var line = new DialogueLine("[volume=50]a[fast]b[slow]c<speed=0>d<pitch>e[pitch]");

        // A later speed replaces the earlier one: slow after fast gives 0.5, not 1.6 * 0.5. The
        // unusable speed=0 is ignored, so d keeps 0.5.
        Assert.Equal([1, 1.6f, 0.5f, 0.5f], Enumerable.Range(0, 4).Select(letter => StyleAt(letter).speedMultiplier));
        Assert.Equal((0.5f, 1), (StyleAt(4).volume, StyleAt(4).pitch));
        Assert.Equal([new InlineAction("pitch", 5)], line.inlineActions);
        Assert.Equal(2, game.Messages(LogLevel.Warning).Count(message => message.StartsWith("Ignoring the dialogue tag")));

        SpeechStyle StyleAt(int letter) => line.TagsAt(letter).Aggregate(new SpeechStyle(1), (style, tag) => style.With(tag));
    }

    /// <summary>
    /// A null means the line is dropped on this platform. Only platform tokens are stripped, so
    /// [2P] stays in the text.
    /// </summary>
    [Theory]
    [InlineData("[NX] Press A", null)]
    [InlineData("[DESKTOP] Press space", "Press space")]
    [InlineData("[DESKTOP][2P] Both", "[2P] Both")]
    [InlineData("[!DESKTOP] Tap", null)]
    [InlineData("[!NX] Hello", "Hello")]
    public void LinesAreKeptToTheirPlatforms(string line, string? shown) => Assert.Equal(shown, PlatformTokens.Filter(line));
}
