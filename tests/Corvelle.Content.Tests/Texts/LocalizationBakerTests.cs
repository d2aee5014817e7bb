/*
 * Bakes .loc text files into one JSON table per section folder and checks the texts by column, or
 * the file and line of a mistake. Every test starts from a Kitchen that already holds
 * LastLocFetch.txt.
 */
using System.Text.Json;
using Corvelle.Content.Texts;

namespace Corvelle.Content.Tests;

public sealed class LocalizationBakerTests : IDisposable
{
    private readonly Kitchen _kitchen = new();

    public LocalizationBakerTests() => _kitchen.Write("Localization/LastLocFetch.txt", "2026/01/01, (00:00)\n");

    public void Dispose() => _kitchen.Dispose();

    [Fact]
    public void TopicsOfASectionShareOneTableInColumnOrder()
    {
        // A language's own text wins over "all", even when it comes first: de gives Ja in column
        // 9. A language named without a text, here fr, gets an empty string in column 8 and not
        // the Yes of "all".
        _kitchen.Write("Localization/Levels/a.loc", "// note\nyes\n  de Ja | all Yes\n\n  zh 是 | fr\n");
        // The file holds a\|b\nc\\n,\s after C# has read the escapes. The baker turns these into a
        // bar, a line break, a backslash followed by a plain n, and a closing space.
        _kitchen.Write("Localization/Levels/b.loc", "odd\n  all a\\|b\\nc\\\\n,\\s\n");

        Assert.Empty(_kitchen.Bake(new LocalizationBaker()).Errors);

        string json = File.ReadAllText(_kitchen.Output("Localization/Auto/Levels.json"));
        var table = JsonSerializer.Deserialize<Dictionary<string, string[]>>(json)!;
        Assert.Equal(["Yes", "是", "Yes", "Yes", "Yes", "Yes", "Yes", "Yes", "", "Ja", "Yes"], table["yes"]);
        Assert.Equal("a|b\nc\\n, ", table["odd"][0]);
    }

    [Theory]
    [InlineData("Levels/b.loc", "new\n  en Only", 1, "no text for zh, tw")]
    [InlineData("Levels/b.loc", "new\n  all Either | or", 2, "'or' is none of")]
    [InlineData("Levels/b.loc", "new\n  en A\n  en B", 3, "two texts")]
    [InlineData("Levels/b.loc", "\ntaken\n  all Again", 2, "already defined at Localization/Enums/a.loc:1")]
    [InlineData("Nowhere/b.loc", "new\n  all Text", 1, "folder of a section")]
    public void AMistakeNamesItsFileAndLine(string path, string text, int line, string message)
    {
        // This first definition sits in another section than the Levels rows, so the "taken" row
        // shows that a key must be unique across sections.
        _kitchen.Write("Localization/Enums/a.loc", "taken\n  all First");
        _kitchen.Write("Localization/" + path, text);

        var error = Assert.Single(_kitchen.Bake(new LocalizationBaker()).Errors);

        Assert.Equal(("Localization/" + path, line), (error.Path, error.Line));
        Assert.Contains(message, error.Message);
    }
}
