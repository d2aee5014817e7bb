/*
 * Exercises a story as a game drives it: binding external functions, setting variables, jumping to
 * knots and continuing line by line. Further tests check that stories without an end stop with an
 * InkException and that the compiler reports mistakes with their line. Sources that should compile
 * go through Compile, while the tests of mistakes call the compiler directly and expect null.
 */
namespace Corvelle.Ink.Tests;

public class StoryTests
{
    [Fact]
    public void AFunctionThatActsIsCalledOnceAndOnlyWhenItsLineIsDue()
    {
        Story story = Compile("EXTERNAL ring(times, volume)\nFirst.\n~ ring(\"2\", 1)\nSecond.");
        List<(int, float)> rings = [];
        // The story passes the string "2" and the whole number 1, so the binding must convert them
        // to the int and float that the delegate takes.
        story.Bind("ring", (int times, float volume) => rings.Add((times, volume)));

        Assert.Equal("First.\n", story.Continue());
        Assert.Empty(rings);
        Assert.Equal("Second.\n", story.Continue());
        Assert.Equal([(2, 1f)], rings);
    }

    [Fact]
    public void TheGameCanSetVariablesAndPickKnots()
    {
        Story story = Compile("VAR pulse = 0\n== ward\n= bed\nPulse {pulse}.\n~ pulse = 99\nLater.\n-> END");

        story.SetVariable("pulse", 0.1f);
        story.GoTo("ward.bed");

        Assert.Equal("Pulse 0.1.\n", story.Continue());
        // Plain widening of 0.1f would give about 0.1000000015 and fail here. The value also shows
        // that the first Continue has not yet run the assignment of 99.
        Assert.Equal(0.1, story.GetVariable("pulse"));
        Assert.Throws<InkException>(() => story.GoTo("morgue"));
        Assert.Throws<InkException>(() => story.SetVariable("nope", 1));
    }

    [Fact]
    public void AShuffleDealsEachElementOnceARound()
    {
        Story story = Compile("- (top) {~a|b|c|d}\n-> top");

        // Forty lines make ten rounds of four; each round must hold all four elements, and the
        // rounds must not all have the same order.
        string[] lines = [.. Enumerable.Range(0, 40).Select(_ => story.Continue().Trim())];

        Assert.All(lines.Chunk(4), round => Assert.Equal(["a", "b", "c", "d"], round.Order()));
        Assert.NotEqual(1, lines.Chunk(4).Select(round => string.Concat(round)).Distinct().Count());
    }

    /// <summary>
    /// The first story loops without printing and the second glues one line for ever; the others
    /// recurse, double a string on each pass and divide by zero.
    /// </summary>
    [Theory]
    [InlineData("- (top)\n-> top")]
    [InlineData("- (top) a <>\n-> top")]
    [InlineData("{f()}\n== function f\n~ return f()")]
    [InlineData("VAR s = \"ab\"\n- (top)\n~ s = s + s\n-> top")]
    [InlineData("{1 / 0}")]
    public void RunawayStoriesEndWithAnError(string source)
    {
        Story story = Compile(source);

        Assert.Throws<InkException>(story.Continue);
        // A caller that loops while CanContinue is true therefore stops after the error.
        Assert.False(story.CanContinue);
    }

    [Theory]
    [InlineData("Hello.\n\n-> nowhere", 3, "nowhere")]
    [InlineData("/* one\ntwo */\n~ x = 1", 3, "no variable")]
    [InlineData("a\n{true:\nb\n", 2, "never closed")]
    [InlineData("a\n* [open\n", 2, "']'")]
    [InlineData("{ true:\n  - - a\n}", 2, "one dash")]
    [InlineData("INCLUDE ../secret.ink", 1, "cannot be included")]
    [InlineData("{f(1)}\n== function f\nx", 1, "takes 0")]
    public void MistakesAreReportedWithTheirLine(string source, int line, string message)
    {
        List<CompileError> errors = [];

        Assert.Null(InkCompiler.Compile(source, errors.Add));

        Assert.Equal(line, errors[0].Line);
        Assert.Contains(message, errors[0].Message);
    }

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test process, so the
    /// compiler has to refuse such depth itself.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{(")]
    [InlineData("{\"")]
    [InlineData("* ")]
    public void EndlessNestingIsAnErrorNotACrash(string opening) =>
        Assert.Null(InkCompiler.Compile(string.Concat(Enumerable.Repeat(opening, 50_000)), _ => { }));

    private static Story Compile(string source) => new(InkCompiler.Compile(source, error => Assert.Fail(error.ToString()))!);
}
