using Corvelle.Ink.Format;
using Corvelle.Ink.Runtime;

namespace Corvelle.Ink;

/// <summary>Plays a compiled ink story a line at a time. Whatever goes wrong is an <see cref="InkException"/>.</summary>
public sealed partial class Story
{
    /// <summary>A line that takes more instructions than this is taken for an endless loop.</summary>
    private const int MaxStepsPerLine = 1_000_000;

    /// <summary>The same for a line glued together from more pieces than this.</summary>
    private const int MaxPiecesPerLine = 2_000;

    private readonly CompiledStory compiled;
    private StoryState state;

    // A line is only known to be over once something follows that is not glue. So the story runs on past each line
    // end, and then goes back to the state it had there.
    private StoryState? stateAtLineEnd;
    private bool mustStopLookingAhead;

    /// <param name="json">The compiled story.</param>
    /// <param name="seed">Decides shuffles and random numbers.</param>
    public Story(string json, int seed = 0)
    {
        compiled = StoryReader.Read(json);
        state = new StoryState { Seed = seed };
        state.End();
        if (compiled.Root.Named.TryGetValue(Spelling.GlobalDeclarations, out Container? declarations))
        {
            state.Frame.Pointer = new Pointer(declarations, 0);
            Continue();
        }

        state.Frame.Pointer = new Pointer(compiled.Root, 0);
    }

    public bool CanContinue => state.Frame.Pointer is not null;

    /// <summary>The line that <see cref="Continue"/> gave last.</summary>
    public string CurrentText => state.Output.Read().Text;

    public IReadOnlyList<string> CurrentTags => state.Output.Read().Tags;

    /// <summary>What the reader can pick from, once the story cannot continue.</summary>
    public IReadOnlyList<Choice> CurrentChoices => CanContinue ? [] : state.Choices.FindAll(choice => !choice.IsFallback);

    /// <summary>Runs to the end of the next line and returns it, with its line break. After an error the story is over.</summary>
    public string Continue()
    {
        if (!CanContinue)
            throw new InkException("The story cannot continue: check CanContinue first.");

        (state.Output, state.StoppedOnPurpose) = (new Output(), false);
        try
        {
            RunLine();
        }
        catch (InkException) when (stateAtLineEnd is not null)
        {
            // The mistake lies beyond this line, and will be met again when it is the next line's turn.
        }
        catch
        {
            state.End();
            throw;
        }
        finally
        {
            (state, stateAtLineEnd, mustStopLookingAhead) = (stateAtLineEnd ?? state, null, false);
        }

        return CurrentText;
    }

    public void Choose(int index)
    {
        Choice choice = CurrentChoices.ElementAtOrDefault(index) ?? throw new InkException($"There is no choice {index}.");
        // The new turn begins before the chosen branch is entered, so its visit belongs to the new turn.
        state.Turn++;
        Take(choice);
    }

    /// <summary>Whether there is such a knot, or such a stitch as "knot.stitch".</summary>
    public bool HasPath(string path) => path.Length > 0 && compiled.Root.Follow(path)?.Item is not null;

    /// <summary>Leaves whatever was under way and goes on from a knot or a stitch.</summary>
    public void GoTo(string path)
    {
        if (!HasPath(path))
            throw new InkException($"The story has no \"{path}\".");

        state.End();
        state.Turn++;
        MoveTo(compiled.Root.Follow(path)!.Value.Inside);
    }

    public bool HasVariable(string name) => state.Globals.ContainsKey(name);

    /// <summary>A global's value: an int, a double, a bool, a string or an <see cref="InkList"/>. Null when undeclared.</summary>
    public object? GetVariable(string name) => state.Globals.GetValueOrDefault(name);

    public void SetVariable(string name, object value)
    {
        if (!HasVariable(name))
            throw new InkException($"The story has no variable \"{name}\".");
        state.Globals = state.Globals.SetItem(name, FromGame(value));
    }

    private static object FromGame(object? value) => value switch
    {
        null => Command.Void,

        // By way of decimal, so that 0.1f prints as 0.1.
        float number => Math.Abs(number) < 1e9f ? (double)(decimal)number : number,
        int or double or bool or string or InkList => value,
        _ => throw new InkException($"A story cannot hold a {value.GetType().Name}."),
    };

    private void RunLine()
    {
        for (int steps = 0; CanContinue; steps++)
        {
            if (steps > MaxStepsPerLine || state.Output.Count > MaxPiecesPerLine)
                throw new InkException("The story loops without end.");

            (int piecesBefore, bool wasLookingAhead) = (state.Output.Count, stateAtLineEnd is not null);
            Step();
            if (!CanContinue && state.Choices.Count > 0 && state.Choices.TrueForAll(choice => choice.IsFallback))
                Take(state.Choices[0]);
            if (!CanContinue && state.Choices.Count == 0 && !state.StoppedOnPurpose)
                throw new InkException("The story ran out of content. Does it need a '-> DONE' or '-> END'?");

            if (mustStopLookingAhead || (wasLookingAhead && state.Output.Count != piecesBefore && HasPassedLineEnd()))
                return;
            if (!CanContinue)
            {
                stateAtLineEnd = null;
                if (state.Choices.Count == 0)
                    state.Output.EndLine(state.Frame);
            }
            else if (stateAtLineEnd is null && state.Output.EndsInNewline && !state.Output.IsInString)
                stateAtLineEnd = state.Copy();
        }
    }

    private bool HasPassedLineEnd()
    {
        if (state.Output.IsInString)
            return false;

        (string line, List<string> lineTags) = stateAtLineEnd!.Output.Read();
        (string text, List<string> tags) = state.Output.Read();
        if (text.StartsWith(line, StringComparison.Ordinal))
            return text.Length > line.Length || tags.Count > lineTags.Count;

        // Glue has taken the line break away.
        stateAtLineEnd = null;
        return false;
    }

    private void Take(Choice choice)
    {
        state.Resume(choice.Thread.Copy());
        MoveTo(choice.Source.Target.Pointer.Inside);
    }
}
