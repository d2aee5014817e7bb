/*
 * Runs the ink command on a story file, starting at a named knot, with its input and outputs held
 * in strings.
 */
using Corvelle.Drive;

namespace Corvelle.Tests;

public class InkCommandTests
{
    [Fact]
    public void ADialogueStoryPlaysFromAKnotAndTellsOfTheGamesFunctions()
    {
        string story = Path.Join(TestScope.TempFolder(), "ward.ink");
        File.WriteAllText(story, "INCLUDE CVFunctions.ink\nVAR type = \"Active\"\n== round\nZud: Hi.\n~ wait(0.5)\n* [Stay] Stayed.\n-> END");
        (var output, var error) = (new StringWriter(), new StringWriter());

        // The "1" on the input answers the only choice.
        int status = CommandLine.Run(["ink", story, "round"], new(new StringReader("1\n"), output, error));

        // Dialogue goes to the output and the call to wait goes to the error writer, so the two
        // can be told apart.
        Assert.Equal((0, "Zud: Hi.\n\n1: Stay\n?> Stayed.\n", "wait(0.5)\n"), (status, output.ToString(), error.ToString()));
    }
}
