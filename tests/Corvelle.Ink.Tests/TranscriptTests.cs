using CsCheck;

namespace Corvelle.Ink.Tests;

/// <summary>
/// Each story's first line lists its answers. The text file beside it is what the story must print for those answers
/// (numbers that are not whole in single precision, as the language prints them), and the JSON file is what the
/// compiler must make of the story.
/// </summary>
public class TranscriptTests
{
    private const string AnswersMarker = "// answers: ";

    [Theory]
    [InlineData("weave")]
    [InlineData("logic")]
    [InlineData("threads")]
    [InlineData("lists")]
    [InlineData("externals")]
    [InlineData("extras")]
    [InlineData("deep")]
    [InlineData("weave2")]
    [InlineData("misc")]
    [InlineData("space")]
    public void StoriesPrintWhatInkPrints(string name)
    {
        string? json = InkCompiler.Compile(Read($"{name}.ink"), error => Assert.Fail(error.ToString()), $"{name}.ink", ReadIncluded);

        Assert.Equal(Read($"{name}.txt"), Play(json!, name));
        Assert.Equal(Read($"{name}.txt"), Play(Read($"{name}.json"), name));
    }

    [Theory]
    [InlineData("weave.ink")]
    [InlineData("logic.ink")]
    [InlineData("lists.ink")]
    [InlineData("weave.json")]
    public void DamagedStoriesFailOnlyWithInksOwnErrors(string file)
    {
        string whole = Read(file);
        Gen<int> position = Gen.Int[0, whole.Length - 13];
        Gen.Select(position, position, Gen.Int[0, 12]).Sample(PlayDamaged, seed: "0N0XIzNsQ0O2", iter: 200);

        void PlayDamaged(int cut, int copied, int length)
        {
            string damaged = whole.Remove(cut, length).Insert(cut, whole.Substring(copied, length / 2));
            string? json = Path.GetExtension(file) == ".ink" ? InkCompiler.Compile(damaged, _ => { }) : damaged;
            Exception? failure = Record.Exception(() => PlayFirstChoices(json));
            Assert.True(failure is null or InkException, failure?.ToString());
        }
    }

    // Bounded, because damage can make a story that goes on printing for ever.
    private static void PlayFirstChoices(string? json)
    {
        Story? story = json is null ? null : new Story(json);
        for (int turn = 0; story is not null && turn < 100; turn++)
        {
            if (story.CanContinue)
                story.Continue();
            else
                story.Choose(0);
        }
    }

    private static string? ReadIncluded(string file) => File.Exists(Path.Combine(AppContext.BaseDirectory, "Stories", file)) ? Read(file) : null;

    private static string Read(string file) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Stories", file));

    private static string Play(string json, string name)
    {
        string firstLine = Read($"{name}.ink").Split('\n')[0];
        string answers = firstLine.StartsWith(AnswersMarker, StringComparison.Ordinal) ? firstLine[AnswersMarker.Length..] : "";
        var output = new StringWriter();
        Transcript.Play(new Story(json), new StringReader(answers.Replace(' ', '\n')), output);
        return output.ToString();
    }
}
