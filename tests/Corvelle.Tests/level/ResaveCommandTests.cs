/*
 * Runs the resave command on a level text in a temporary folder and checks that status 0 comes
 * with an output file, and status 1 with none.
 */
using Corvelle.Drive;

namespace Corvelle.Tests;

public class ResaveCommandTests
{
    [Theory]
    [InlineData("""{ "rows": [], "events": [{ "type": "FlipScreen", "y": true, "x": false, "active": false }] }""", 0)]
    [InlineData("""{ "rows": [], "events": [], "bookmarks": [{}] }""", 1)]
    [InlineData("""{ "rows": [], "events": [""", 1)]
    public void WritesOnlyALevelThatWasReadWhole(string text, int status)
    {
        string folder = TestScope.TempFolder();
        (string input, string output) = (Path.Join(folder, "in.cvlevel"), Path.Join(folder, "out.cvlevel"));
        File.WriteAllText(input, text);

        Assert.Equal(status, CommandLine.Run(["resave", input, output], new(TextReader.Null, TextWriter.Null, TextWriter.Null)));
        Assert.Equal(status == 0, File.Exists(output));
        if (status == 0)
        {
            // The event gave y true, x false and no rooms, so a rewritten level has them as flipY,
            // flipX and rooms [0].
            Assert.Contains("\"active\": false, \"rooms\": [0], \"flipX\": false, \"flipY\": true }", File.ReadAllText(output));
        }
    }
}
