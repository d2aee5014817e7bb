/*
 * Compiles short ink sources held in strings and checks what the story prints, which choices it
 * offers or which errors the compiler reports. Most tests go through Compile, which fails the test
 * on any compile error, and All, which continues the story until it stops. The lone brace test
 * calls the compiler itself because it expects errors. Expected texts include line ends, because
 * Continue returns them.
 */
namespace Corvelle.Ink.Tests;

/// <summary>Small stories of the corners of the language where a writer expects what ink itself does.</summary>
public class LanguageTests
{
    /// <summary>
    /// The digits are those of single precision: 2.0 / 3 prints as 0.6666667, and a whole result
    /// such as 1.5 * 2 prints as 3, without a decimal point.
    /// </summary>
    [Theory]
    [InlineData("{2.0 / 3}", "0.6666667")]
    [InlineData("{7.0 / 3}", "2.3333333")]
    [InlineData("~ temp third = 1.0 / 3\n{third * 3}", "1")]
    [InlineData("{0.1 + 0.2}", "0.3")]
    [InlineData("{7.0 / 2}", "3.5")]
    [InlineData("{1.5 * 2}", "3")]
    public void ANumberThatIsNotWholePrintsInItsShortForm(string source, string printed) =>
        Assert.Equal(printed + "\n", Play(source));

    /// <summary>
    /// Conditions on the next line count as well: in the second story the choice needs both seen
    /// and not seen, so it is not offered and "Shown." becomes number 1. In the third, the text
    /// after the brackets stays out of the choice.
    /// </summary>
    [Theory]
    [InlineData("VAR seen = true\n* { seen }\n  Hello again.\n-> END", "1: Hello again.\n")]
    [InlineData("VAR seen = true\n* { seen }\n  { not seen } Hidden.\n* Shown.\n-> END", "1: Shown.\n")]
    [InlineData("VAR seen = true\n* { seen }\n  { seen } [Asked] and answered.\n-> END", "1: Asked\n")]
    public void AChoiceWhoseConditionsEndTheLineTakesItsTextFromTheNextLine(string source, string choices)
    {
        Story story = Compile(source);

        // The story has to run to its stop before its choices are read; the empty text shows that
        // it prints nothing on the way.
        Assert.Equal("", All(story));
        Assert.Equal(choices, string.Concat(story.CurrentChoices.Index().Select(pair => $"{pair.Index + 1}: {pair.Item.Text}\n")));
    }

    [Fact]
    public void StitchesBeforeTheFirstKnotAreSiblings()
    {
        Story story = Compile("-> second\n= first\nFirst.\n-> END\n= second\nSecond.\n-> first\n=== knot\nKnot.\n-> END");

        Assert.Equal("Second.\nFirst.\n", All(story));
        // The story has already reached its END here, so this also shows that GoTo makes an ended
        // story continuable again.
        story.GoTo("first");
        Assert.Equal("First.\n", All(story));
    }

    /// <summary>
    /// Each story starts from 1 and must print 2, so the change has to reach the variable behind
    /// the reference. The third hands a reference on through a second parameter of the same name.
    /// </summary>
    [Theory]
    [InlineData("-> start\n=== start\n~ temp beats = 1\n-> count(beats)\n=== count(ref beats)\n~ beats = beats + 1\n{beats}\n-> END")]
    [InlineData("-> start\n=== start\n~ temp beats = 1\n-> count(beats) ->\n{beats}\n-> END\n=== count(ref beats)\n~ beats++\n->->")]
    [InlineData("VAR beats = 1\n-> pass(beats)\n=== pass(ref beats)\n-> count(beats)\n=== count(ref beats)\n~ beats++\n{beats}\n-> END")]
    [InlineData("VAR beats = 1\n~ count(beats)\n{beats}\n-> END\n=== function count(ref beats)\n~ beats = beats * 2")]
    public void AReferenceMayShareItsNameWithTheVariableHandedToIt(string source) =>
        Assert.Equal("2\n", All(Compile(source)));

    [Theory]
    [InlineData("Before.\n}\nAfter.")]
    [InlineData("=== knot\nBefore.\n  }\nAfter.\n-> END")]
    public void ALoneClosingBraceIsAnErrorOfItsOwnLine(string source)
    {
        List<CompileError> errors = [];

        Assert.Null(InkCompiler.Compile(source + "\n-> nowhere", errors.Add));

        // The line after it is still read: its mistake is reported too.
        Assert.Equal(2, errors.Count);
        Assert.Equal(source.Split('\n').Index().First(line => line.Item.Trim() == "}").Index + 1, errors[0].Line);
        Assert.Contains("closes no", errors[0].Message);
        Assert.Contains("nowhere", errors[1].Message);
    }

    /// <summary>
    /// Unlike in the main flow or a knot, a lone brace in a function body is accepted, even ahead
    /// of the return and twice in one body.
    /// </summary>
    [Theory]
    [InlineData("A\n~temp someTemp = string()\nB\n\nA\n{string()}\nB\n\n=== function string()\n    ~ return \"{3}\"\n}", "A\nB\nA\n3\nB\n")]
    [InlineData("{twice(2)}\n=== function twice(x)\n}\n~ return x * 2\n  }\n=== knot\nUnseen.", "4\n")]
    public void AFunctionMayEndWithALoneClosingBrace(string source, string printed) =>
        Assert.Equal(printed, All(Compile(source)));

    [Theory]
    [InlineData("Only line.", "Only line.\n")]
    [InlineData("First.\nLast.", "First.\nLast.\n")]
    [InlineData("-> knot\n=== knot\nLast {1 + 1} -> END", "Last 2\n")]
    [InlineData("Glued <>\n-> DONE", "Glued")]
    [InlineData("First.\nLast -> END\nUnseen.", "First.\nLast\n")]
    public void TheLastLineEndsWithItsLineEnd(string source, string printed) =>
        Assert.Equal(printed, All(Compile(source)));

    private static string Play(string source) => All(Compile(source));

    private static string All(Story story)
    {
        var text = new System.Text.StringBuilder();
        while (story.CanContinue)
            text.Append(story.Continue());
        return text.ToString();
    }

    /// <summary>
    /// Assert.Fail throws at the first error, so a null result never reaches the Story constructor.
    /// </summary>
    private static Story Compile(string source) => new(InkCompiler.Compile(source, error => Assert.Fail(error.ToString()))!);
}
