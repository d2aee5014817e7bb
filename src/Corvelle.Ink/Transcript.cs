/*
 * Alternates between draining the story's text and asking for a choice: Play loops for as long as
 * Ask reports that one was made, and Ask advances the story itself before returning true.
 */
using System.Globalization;

namespace Corvelle.Ink;

/// <summary>Plays a story on a terminal.</summary>
public static class Transcript
{
    /// <summary>Prints lines, tags and numbered choices until the story or the answers run out.</summary>
    public static void Play(Story story, TextReader answers, TextWriter output)
    {
        do
        {
            while (story.CanContinue)
            {
                output.Write(story.Continue());
                if (story.CurrentTags.Count > 0)
                    output.Write($"# tags: {string.Join(", ", story.CurrentTags)}\n");
            }
        }
        while (story.CurrentChoices.Count > 0 && Ask(story, answers, output));
    }

    private static bool Ask(Story story, TextReader answers, TextWriter output)
    {
        output.Write('\n');
        foreach ((int index, Choice choice) in story.CurrentChoices.Index())
            output.Write($"{index + 1}: {choice.Text}\n");

        while (true)
        {
            output.Write("?> ");
            // Only the end of the input gives null; an empty line is an answer that fails to
            // parse, so the prompt comes again.
            if (answers.ReadLine() is not { } answer)
                return false;
            // Shown numbers start at 1 and the story's at 0: with three choices, "2" picks index
            // 1, while "0", "4" or "x" asks again.
            if (int.TryParse(answer, CultureInfo.InvariantCulture, out int number) && number >= 1 && number <= story.CurrentChoices.Count)
            {
                story.Choose(number - 1);
                return true;
            }
        }
    }
}
