/*
 * Carries out the commands that Run(object) meets in the story. Run(Command) handles those that
 * switch modes, write output, return from calls or stop the flow, and pushes what ValueOf computes
 * for the rest. Operands come off state.Values, the last pushed first. Strings, and tags inside
 * them, are gathered in state.Output behind a begin marker and taken out again as values by the
 * matching end command.
 */
using Corvelle.Ink.Format;
using Corvelle.Ink.Runtime;

namespace Corvelle.Ink;

public sealed partial class Story
{
    /// <summary>
    /// Bounds the array that ShuffleIndex builds anew on each call.
    /// </summary>
    private const int MaxShuffleLength = 10_000;

    private void Run(Command command)
    {
        switch (command)
        {
            // StartThread does nothing here because Step forks the thread once it has advanced.
            case Command.Nothing or Command.StartThread:
                break;
            case Command.BeginEvaluation or Command.EndEvaluation:
                state.Frame.IsEvaluating = command == Command.BeginEvaluation;
                break;
            case Command.Output:
                Print(state.Pop());
                break;
            case Command.Discard:
                state.Pop();
                break;
            case Command.BeginString:
                state.Output.AddMarker(command);
                // With evaluation off, texts go to the output behind the marker instead of onto
                // the value stack, and EndString can collect them.
                state.Frame.IsEvaluating = false;
                break;
            case Command.EndString:
                state.Push(state.Output.TakeSince(Command.BeginString));
                state.Frame.IsEvaluating = true;
                break;
            // Must come before the general EndTag case. The tag becomes a value, which
            // PopChoiceText later finds beneath the choice's text.
            case Command.EndTag when state.Output.IsInString:
                state.Push(new Tag(Output.Tidy(state.Output.TakeSince(Command.BeginTag))));
                break;
            case Command.Glue or Command.BeginTag or Command.EndTag:
                state.Output.AddMarker(command);
                break;
            case Command.ReturnFromFunction:
                Return(CallKind.Function);
                break;
            case Command.ReturnFromTunnel:
                // A popped value that is no divert target, such as Void, leaves null here, and the
                // flow goes on after the tunnel call.
                divertedTo = (state.Pop() as DivertTarget)?.Target.Pointer;
                Return(CallKind.Tunnel);
                break;
            case Command.Done:
                // A forked thread gives way to the one waiting below it. In the last thread, the
                // null pointer is what makes CanContinue false.
                if (!LeaveThread())
                    (state.Frame.Pointer, state.StoppedOnPurpose) = (null, true);
                break;
            case Command.End:
                state.End();
                break;
            default:
                state.Push(ValueOf(command));
                break;
        }
    }

    /// <summary>
    /// Arguments are evaluated in the order written, so for RANDOM(1, 6) max pops the 6 before min
    /// pops the 1. With no values left, Duplicate falls through to Pop for its error.
    /// </summary>
    private object ValueOf(Command command) => command switch
    {
        Command.Duplicate => state.Values.LastOrDefault() ?? state.Pop(),
        Command.ChoiceCount => state.Choices.Count,
        Command.Turns => state.Turn + 1,
        Command.TurnsSince => state.Visits.TryGetValue(PopTarget("TURNS_SINCE"), out var visit) ? state.Turn - visit.Turn : -1,
        Command.ReadCount => state.VisitCount(PopTarget("READ_COUNT")),
        Command.VisitIndex => state.VisitCount(state.Frame.Pointer!.Value.Container) - 1,
        Command.ShuffleIndex => ShuffleIndex(length: state.Pop<int>("A shuffle"), visit: state.Pop<int>("A shuffle")),
        Command.Random => RandomBetween(max: state.Pop<int>("RANDOM"), min: state.Pop<int>("RANDOM")),
        Command.SeedRandom => SeedRandom(state.Pop<int>("SEED_RANDOM")),
        Command.ListFromInt => ListOperators.WithValue(value: state.Pop<int>("A list"), origin: state.Pop<string>("A list"), story: compiled),
        Command.ListRange => ListOperators.Range(upper: state.Pop(), lower: state.Pop(), list: state.Pop<InkList>("LIST_RANGE")),
        Command.ListRandom => RandomItem(state.Pop<InkList>("LIST_RANDOM")),
        _ => Command.Void,
    };

    private Container PopTarget(string purpose) => state.Pop<DivertTarget>(purpose).Target.Container;

    /// <summary>
    /// Clearing the previous draw makes the same seed start the same sequence again. Run pushes the
    /// returned Void as the call's value.
    /// </summary>
    private Command SeedRandom(int seed)
    {
        (state.Seed, state.PreviousRandom) = (seed, 0);
        return Command.Void;
    }

    // Each number comes from the state alone, so that going back to a line end repeats what was drawn after it.
    private int RandomBetween(int min, int max)
    {
        if (max < min)
            throw new InkException($"RANDOM was given a minimum of {min} and a maximum of {max}.");

        // Each draw is stored to seed the next one; otherwise the same number would come every
        // time.
        state.PreviousRandom = new Random(state.Seed + state.PreviousRandom).Next();
        // For 1 to 6 the span is 6, so a draw of 20 gives 1 + 2 = 3. The long 1L keeps the span
        // from overflowing when the bounds cover the whole int range.
        return (int)(min + state.PreviousRandom % (1L + max - min));
    }

    private InkList RandomItem(InkList list) => list.IsEmpty ? list : new InkList([list.Items[RandomBetween(0, list.Items.Count - 1)]]);

    /// <summary>Deals every element once before any comes again.</summary>
    private int ShuffleIndex(int length, int visit)
    {
        if (length is < 1 or > MaxShuffleLength || visit < 0)
            return 0;

        int[] order = [.. Enumerable.Range(0, length)];
        int identity = state.Frame.Pointer!.Value.Container.Path.Sum(letter => letter);
        // The quotient is the number of the round: with length 3, visits 0 to 2 share one order
        // and visits 3 to 5 seed another. The remainder then walks through that order.
        new Random(state.Seed + identity + visit / length).Shuffle(order);
        return order[visit % length];
    }
}
