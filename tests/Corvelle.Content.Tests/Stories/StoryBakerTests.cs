/*
 * Bakes ink stories from a Kitchen's Dialogues folder and checks the compiled JSON, or the place
 * of a mistake. FirstLine loads a baked story into the Ink runtime and plays it from a chosen
 * knot, so the tests compare what a player would read.
 */
using Corvelle.Content.Stories;
using Corvelle.Ink;

namespace Corvelle.Content.Tests;

public sealed class StoryBakerTests : IDisposable
{
    private readonly Kitchen _kitchen = new();

    public void Dispose() => _kitchen.Dispose();

    [Fact]
    public void EveryLanguageGetsItsTranslationOrTheEnglishStory()
    {
        // The ward stories include this file by its bare name, although it lies in the Auto folder
        // and not beside them.
        _kitchen.Write("Dialogues/Auto/CVFunctions.ink", "EXTERNAL flash()\n");
        _kitchen.Write("Dialogues/ward/English.ink", "INCLUDE CVFunctions.ink\nINCLUDE rounds.ink\nVAR type = \"Passive\"\n-> round");
        _kitchen.Write("Dialogues/ward/rounds.ink", "== round\n~ flash()\nHello.\n-> END");
        _kitchen.Write("Dialogues/ward/Japanese.ink", "INCLUDE CVFunctions.ink\nINCLUDE rounds.ink\n== ignored\n-> END\n== round_jp\nこんにちは。\n-> END");

        Assert.Empty(_kitchen.Bake(new StoryBaker()).Errors.Select(error => $"{error.Path}:{error.Line} {error.Message}"));

        Assert.Equal("Hello.\n", FirstLine("ward_Spanish", "round"));
        Assert.Equal("Hello.\n", FirstLine("ward_English", "round"));
        // Only the Japanese source has the knot round_jp, so reaching it shows that the English
        // story was not used.
        Assert.Equal("こんにちは。\n", FirstLine("ward_Japanese", "round_jp"));
    }

    [Fact]
    public void AMistakeNamesTheFileAndLineItIsIn()
    {
        _kitchen.Write("Dialogues/ward/English.ink", "INCLUDE rounds.ink\n-> round");
        _kitchen.Write("Dialogues/ward/rounds.ink", "== round\nFine.\n-> nowhere");

        ContentException error = Assert.Single(_kitchen.Bake(new StoryBaker()).Errors);

        // The mistake belongs to the included file and its own line count, not to English.ink, and
        // is reported once although several languages fall back on that story.
        Assert.Equal(("Dialogues/ward/rounds.ink", 3), (error.Path, error.Line));
    }

    private string FirstLine(string name, string knot)
    {
        var story = new Story(File.ReadAllText(_kitchen.Output($"Dialogues/Auto/{name}.json")));
        // The knot round calls flash() ahead of its text, so the function is bound before Continue
        // runs.
        story.Bind("flash", () => { });
        story.GoTo(knot);
        return story.Continue();
    }
}
