/*
 * Runs the story one instruction at a time. Step enters containers until it reaches something
 * else, runs that, and lets Advance find the next place. Diverts and tunnel returns do not move
 * the pointer themselves: they leave a target in divertedTo, which Advance passes to MoveTo. Calls
 * are frames on the current thread, and forked threads are stacked in state.Threads with the last
 * one running. When a function or a forked thread runs out, Advance drops it and resumes what
 * waited below. Step needs CanContinue to be true.
 */
using Corvelle.Ink.Format;
using Corvelle.Ink.Runtime;

namespace Corvelle.Ink;

// Running one instruction and finding the next.
public sealed partial class Story
{
    /// <summary>
    /// Limits the frames of one thread and also the number of threads.
    /// </summary>
    private const int MaxCallDepth = 1000;

    /// <summary>
    /// Lives for one Step: cleared before the instruction runs, set by a divert or a tunnel return,
    /// and used by the Advance that follows.
    /// </summary>
    private Pointer? divertedTo;

    /// <summary>
    /// The count matters because the bottom frame is no call, although StoryState.End creates it
    /// with the kind Tunnel.
    /// </summary>
    private bool IsInCall(CallKind kind) => state.Thread.Frames.Count > 1 && state.Frame.Kind == kind;

    private void Step()
    {
        Pointer pointer = state.Frame.Pointer!.Value;
        while (pointer.Item is Container entered)
        {
            state.CountVisit(entered, atStart: true);
            pointer = new Pointer(entered, 0);
        }

        (state.Frame.Pointer, divertedTo) = (pointer, null);
        Run(pointer.Item);
        // After a DONE, Advance could still leave an unfinished function and carry on in its
        // caller, so the step ends here.
        if (!CanContinue)
            return;

        Advance();

        // Forked only now, so that the thread left waiting is past this command and will go on after the divert.
        if (pointer.Item is Command.StartThread)
            state.Threads.Add(state.Threads.Count < MaxCallDepth ? state.Thread.Copy() : throw TooDeep());
    }

    private static InkException TooDeep() => new("The story calls itself without end.");

    private void Run(object? item)
    {
        switch (item)
        {
            case null:
                break;
            case Command command:
                Run(command);
                break;
            case Divert divert:
                Follow(divert);
                break;
            case ExternalCall call:
                Call(call);
                break;
            case ChoicePoint choice:
                Offer(choice);
                break;
            case Assignment assignment:
                state.Assign(assignment, state.Pop());
                break;
            case Tag tag:
                state.Output.AddMarker(tag);
                break;
            // During evaluation a text is a value instead, and falls to the default case.
            case string text when !state.Frame.IsEvaluating:
                Print(text);
                break;
            default:
                state.Push(Evaluate(item));
                break;
        }
    }

    private object Evaluate(object item)
    {
        switch (item)
        {
            case VariableRead { Name: var name }:
                // A name that is no variable is tried as a list item, and otherwise reads as 0.
                return state.Read(name) ?? (compiled.FindListItem(name) is { } member ? new InkList([member]) : (object)0);
            case VariableReference reference:
                return state.Locate(reference.Name);
            case VisitCountRead read:
                return state.VisitCount(read.Target.Container);
            case Operator { Symbol: var symbol }:
                // The right operand was pushed last: for 7 - 2, the 2 comes off first and the 7
                // second.
                object last = state.Pop();
                return Operators.IsUnary(symbol)
                    ? Operators.Apply(symbol, last, compiled)
                    : Operators.Apply(symbol, state.Pop(), last, compiled);
            default:
                return item;
        }
    }

    private void Print(object value)
    {
        if (value is not Command.Void)
            state.Output.AddText(Operators.Print(value), state.Thread.Frames);
    }

    private void Follow(Divert divert)
    {
        if (divert.IsConditional && !Operators.IsTrue(state.Pop()))
            return;

        // Resolved before the new frame is added, because a variable target may be one of the
        // caller's temporaries.
        divertedTo = divert.Target?.Pointer.Inside
            ?? (state.Read(divert.Variable!) as DivertTarget)?.Target.Pointer
            ?? throw new InkException($"The variable \"{divert.Variable}\" does not hold a place to divert to.");
        if (divert.Kind == CallKind.Jump)
            return;
        if (state.Thread.Frames.Count > MaxCallDepth)
            throw TooDeep();

        int outputStart = divert.Kind == CallKind.Function ? state.Output.Count : -1;
        // The new frame borrows the caller's pointer only until Advance moves it to the target.
        // The caller's frame stays on the divert, and Advance steps past it after the return.
        state.Thread.Frames.Add(new Frame(divert.Kind) { Pointer = state.Frame.Pointer, OutputStart = outputStart });
    }

    private void Return(CallKind from)
    {
        if (!IsInCall(from))
            throw new InkException(from == CallKind.Tunnel ? "Found '->->' outside a tunnel." : "Found 'return' outside a function.");

        // Must precede the removal of the frame, which holds the OutputStart that bounds the
        // trimming.
        if (from == CallKind.Function)
            state.Output.TrimEndOfFunction(state.Frame);
        state.Thread.Frames.RemoveAt(state.Thread.Frames.Count - 1);
    }

    private void Offer(ChoicePoint point)
    {
        // Condition, choice-only text and start text come off in the reverse of the order they
        // were pushed. All are popped before the choice may be dropped, or the leftovers would be
        // taken by later instructions.
        bool available = !point.Flags.HasFlag(ChoiceFlags.HasCondition) || Operators.IsTrue(state.Pop());
        List<string> tags = [];
        string choiceOnly = point.Flags.HasFlag(ChoiceFlags.HasChoiceOnlyText) ? PopChoiceText(tags) : "";
        string start = point.Flags.HasFlag(ChoiceFlags.HasStartText) ? PopChoiceText(tags) : "";
        if (!available || (point.Flags.HasFlag(ChoiceFlags.OnceOnly) && state.VisitCount(point.Target.Container) > 0))
            return;
        if (state.Choices.Count > MaxPiecesPerLine)
            throw new InkException("The story offers choices without end.");

        // The copy keeps the call stack as it is now, while the running thread moves on.
        state.Choices.Add(new Choice((start + choiceOnly).Trim(' ', '\t'), tags, point, state.Thread.Copy()));
    }

    private string PopChoiceText(List<string> tags)
    {
        string text = state.Pop<string>("A choice");
        // Tags lie under their text with the last on top, so inserting at the front restores their
        // order. It also puts the start text's tags, popped second, before those of the
        // choice-only text.
        while (state.Values is [.., Tag])
            tags.Insert(0, state.Pop<Tag>("A choice").Text);
        return text;
    }

    private void Advance()
    {
        // Repeats when a finished call or thread is left, because the frame uncovered still points
        // at its own divert and must be moved past it.
        do
        {
            state.Thread.Previous = state.Frame.Pointer;
            if (divertedTo is { } target)
            {
                MoveTo(target);
                return;
            }

            state.Frame.Pointer = state.Frame.Pointer?.Next();
        }
        while (!CanContinue && LeaveFinishedCall());
    }

    /// <summary>A function or a thread may simply run out of content. Returns false when neither is under way.</summary>
    private bool LeaveFinishedCall()
    {
        if (!IsInCall(CallKind.Function))
            return LeaveThread();

        Return(CallKind.Function);
        // An expression in the caller expects a value even from a function that returned none.
        if (state.Frame.IsEvaluating)
            state.Push(Command.Void);
        return true;
    }

    private bool LeaveThread()
    {
        // The last thread stays, since state.Thread and state.Frame need one.
        if (state.Threads.Count == 1)
            return false;

        state.Threads.RemoveAt(state.Threads.Count - 1);
        return true;
    }

    /// <summary>Jumps, counting a visit to each container around the target that the story was not in already.</summary>
    private void MoveTo(Pointer target)
    {
        state.Frame.Pointer = target;
        // A negative index is not counted here; if the item there is a container, Step counts it
        // on entering.
        if (target.Index < 0)
            return;

        Container? left = state.Thread.Previous is { } previous ? previous.Item as Container ?? previous.Container : null;
        bool atStart = target.Index == 0;
        for (Container? around = target.Container; around is not null; around = around.Parent)
        {
            // The story was already inside this container, and so inside its parents too, which
            // ends the walk. Containers that count only at their start are still counted, as a
            // jump back to the start is a new visit.
            if (left?.IsWithin(around) == true && !around.Counting.HasFlag(Counting.AtStartOnly))
                break;

            state.CountVisit(around, atStart);
            // Stays true only while each container is the first item of its parent. A target at
            // index 0 of a container with index 2 is at the start of that container but not of its
            // parent.
            atStart &= around.Index == 0;
        }
    }
}
