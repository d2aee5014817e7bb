/*
 * Emits the instructions for statements other than choices and gathers, which EmitWeave lays out
 * itself before handing the rest to Emit. Values are worked out on a stack between BeginEvaluation
 * and EndEvaluation, and what is left there feeds the next instruction, such as an assignment or a
 * conditional divert. Branches and alternatives sit in side rooms, entered by one divert and left
 * by another to a shared landing, and each path has to drop the switch value exactly once.
 */
using Corvelle.Ink.Format;

namespace Corvelle.Ink.Compiler;

internal sealed partial class Generator
{
    private static readonly Operator IsEqual = new("==");

    private void Emit(Statement statement, Container into)
    {
        switch (statement)
        {
            case Verbatim verbatim:
                into.Add(verbatim.Item);
                break;
            case Print print:
                EmitEvaluated(print.Value, into, Command.Output);
                break;
            case Evaluate evaluate:
                EmitEvaluated(evaluate.Value, into, Command.Discard);
                break;
            case Assign assign:
                EmitAssignment(assign, into);
                break;
            case Return exit:
                if (!flow.IsFunction)
                    script.Report(exit.Place, "Only a function can return.");
                EmitEvaluated(exit.Value ?? new Literal(Command.Void), into);
                into.Add(Command.ReturnFromFunction);
                break;
            case Jump jump:
                EmitJump(jump, into);
                break;
            case LeaveTunnel leave:
                EmitLeaveTunnel(leave.Onward, into);
                break;
            case Branching branching:
                EmitBranching(branching, into);
                break;
            case Alternatives alternatives:
                EmitAlternatives(alternatives, into);
                break;
        }
    }

    /// <summary>
    /// The instructions in then run while evaluation is still open and work on the value. With none
    /// given, the value stays on the stack for the instruction that follows.
    /// </summary>
    private void EmitEvaluated(Expression value, Container into, params ReadOnlySpan<object> then)
    {
        into.Add(Command.BeginEvaluation);
        Emit(value, into);
        into.Add([.. then, Command.EndEvaluation]);
    }

    private void EmitAssignment(Assign assign, Container into)
    {
        if (!IsVariable(assign.Name))
            script.Report(assign.Place, $"There is no variable '{assign.Name}' to assign to.");
        EmitEvaluated(assign.Value, into);
        // HasLocal decides, so a local hides a global of the same name.
        into.Add(new Assignment(assign.Name, IsGlobal: !flow.HasLocal(assign.Name), assign.DeclaresTemporary));
    }

    private void EmitJump(Jump jump, Container into)
    {
        // END and DONE are taken before names are resolved, so a knot called that cannot be jumped
        // to.
        if (jump.Target.Name.Path is "END" or "DONE")
        {
            into.Add(jump.Target.Name.Path == "END" ? Command.End : Command.Done);
            return;
        }

        into.Add(Command.BeginEvaluation);
        Divert divert = EmitArguments(jump.Target, jump.Kind == JumpKind.Tunnel ? CallKind.Tunnel : CallKind.Jump, into);
        into.Add(Command.EndEvaluation);
        // A thread to side(3) comes out as BeginEvaluation, 3, EndEvaluation, StartThread, divert.
        if (jump.Kind == JumpKind.Thread)
            into.Add(Command.StartThread);
        into.Add(divert);
    }

    private void EmitLeaveTunnel(Call? onward, Container into)
    {
        into.Add(Command.BeginEvaluation);
        object destination = Command.Void;
        // The divert itself is not emitted: only its destination is pushed, above the arguments,
        // for ReturnFromTunnel. Without an onward call Void takes that place.
        if (onward is not null && EmitArguments(onward, CallKind.Jump, into) is var divert)
            destination = divert.Target is null ? new VariableRead(divert.Variable!) : new DivertTarget(divert.Target);
        into.Add(destination, Command.EndEvaluation, Command.ReturnFromTunnel);
    }

    private void EmitBranching(Branching branching, Container into)
    {
        bool isSwitch = branching.Subject is not null;
        Container rejoin = Landing();
        if (branching.Subject is not null)
            EmitEvaluated(branching.Subject, into);

        foreach ((Expression? test, List<Statement> body) in branching.Branches)
        {
            // Each test compares a copy, so the subject survives for the next one. Subject 2
            // against case 1: 2, 2, 1 becomes 2, false; the divert takes false and 2 remains.
            if (test is not null && isSwitch)
                into.Add(Command.Duplicate);
            if (test is not null)
                EmitEvaluated(test, into, isSwitch ? [IsEqual] : []);
            EmitBranch(body, into, rejoin, isConditional: test is not null, dropsSubject: isSwitch);
        }

        // Reached when no branch was taken; a taken branch drops the subject itself.
        if (isSwitch)
            into.Add(Command.Discard);
        into.Add(rejoin);
    }

    private void EmitBranch(List<Statement> body, Container from, Container rejoin, bool isConditional, bool dropsSubject)
    {
        Container branch = SideRoom(from);
        from.Add(new Divert(branch, IsConditional: isConditional));
        if (dropsSubject)
            branch.Add(Command.Discard);
        EmitWeave(body, branch);
        branch.Add(new Divert(rejoin));
    }

    // A switch on the number of earlier visits. An index past the last element shows nothing.
    private void EmitAlternatives(Alternatives alternatives, Container into)
    {
        // The landing lies inside this container, so branches come back into its middle;
        // AtStartOnly keeps that from counting as another visit.
        var counter = new Container(null, Counting.Visits | Counting.AtStartOnly);
        into.Add(counter);
        counter.Add(Command.BeginEvaluation, Command.VisitIndex);
        EmitElementIndex(alternatives.Ordering, alternatives.Elements.Count, counter);
        counter.Add(Command.EndEvaluation);
        Container rejoin = Landing();
        foreach ((int index, List<Statement> element) in alternatives.Elements.Index())
        {
            counter.Add(Command.BeginEvaluation, Command.Duplicate, index, IsEqual, Command.EndEvaluation);
            EmitBranch(element, counter, rejoin, isConditional: true, dropsSubject: true);
        }

        counter.Add(Command.Discard, rejoin);
    }

    private static void EmitElementIndex(Ordering ordering, int count, Container counter)
    {
        bool ends = (ordering & (Ordering.Stopping | Ordering.Once)) != 0;
        // With 3 elements, Stopping gives 0, 1, 2, 2 and Once 0, 1, 2, 3, where 3 matches no
        // element. Cycle gives 0, 1, 2, 0, and its divisor is at least 1 so that no elements
        // cannot mean dividing by zero.
        int last = ordering.HasFlag(Ordering.Stopping) ? count - 1 : count;
        if (ends)
            counter.Add(last, new Operator("MIN"));
        else if (ordering == Ordering.Cycle)
            counter.Add(Math.Max(count, 1), new Operator("%"));
        if (!ordering.HasFlag(Ordering.Shuffle))
            return;

        Container shuffled = Landing();
        // An index equal to last skips the shuffle: with 3 elements, Shuffle and Stopping together
        // mix the first two and end on the third.
        if (ends)
            counter.Add(Command.Duplicate, last, IsEqual, new Divert(shuffled, IsConditional: true));
        counter.Add(last, Command.ShuffleIndex, shuffled);
    }
}
