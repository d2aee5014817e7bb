/*
 * Emits the instructions for expressions, names and calls. Operands and arguments go into the
 * container before the operator or command that uses them, and callers must already have opened
 * evaluation and must close it afterwards. Names are looked up against the current flow, so that
 * field has to be the flow being laid out. Mistakes go to script.Report, and the methods still
 * return something to go on with.
 */
using Corvelle.Ink.Format;
using Corvelle.Ink.Runtime;

namespace Corvelle.Ink.Compiler;

internal sealed partial class Generator
{
    private static readonly Dictionary<string, (Command Command, int Arguments)> BuiltIns = new()
    {
        ["CHOICE_COUNT"] = (Command.ChoiceCount, 0),
        ["TURNS"] = (Command.Turns, 0),
        ["TURNS_SINCE"] = (Command.TurnsSince, 1),
        ["READ_COUNT"] = (Command.ReadCount, 1),
        ["RANDOM"] = (Command.Random, 2),
        ["SEED_RANDOM"] = (Command.SeedRandom, 1),
        ["LIST_RANGE"] = (Command.ListRange, 3),
        ["LIST_RANDOM"] = (Command.ListRandom, 1),
    };

    private bool IsVariable(string name) => flow.HasLocal(name) || script.Globals.ContainsKey(name);

    private void Emit(Expression expression, Container into)
    {
        switch (expression)
        {
            case Literal literal:
                into.Add(literal.Value);
                break;
            case Quoted quoted:
                into.Add(Command.BeginString);
                EmitWeave(quoted.Content, into);
                into.Add(Command.EndString);
                break;
            case Operation operation:
                // 1 + 2 comes out as 1, 2, +: the operands in order, then the operator.
                Array.ForEach(operation.Operands, operand => Emit(operand, into));
                into.Add(new Operator(operation.Symbol));
                break;
            case TargetOf target:
                into.Add(new DivertTarget(Resolve(target.Name).Container));
                break;
            // A single name in brackets may just be a bracketed variable or constant, so it counts
            // as a list only if FindListItem knows it.
            case ListOf { Items: [var only] } when story.FindListItem(only.Path) is null:
                EmitName(only, into);
                break;
            case ListOf list:
                into.Add(new InkList(list.Items.Select(ListItemOf)));
                break;
            case Name name:
                EmitName(name, into);
                break;
            case Call call:
                EmitCall(call, into);
                break;
        }
    }

    private void EmitName(Name name, Container into)
    {
        // The first match wins: a variable hides a constant, and both hide a list item. A name
        // that is none of these reads the visit count of the place it names.
        if (IsVariable(name.Path))
            into.Add(new VariableRead(name.Path));
        else if (script.Constants.TryGetValue(name.Path, out Expression? constant))
            EmitConstant(name, constant, into);
        else if (story.FindListItem(name.Path) is not null)
            into.Add(new InkList([ListItemOf(name)]));
        else
            into.Add(new VisitCountRead(Resolve(name).Container));
    }

    private void EmitConstant(Name name, Expression value, Container into)
    {
        // The value is emitted anew at each use, so only simple kinds pass. A Name is refused, or
        // two constants that name each other would recurse through EmitName without end.
        if (value is Literal or TargetOf or Operation { Operands: [Literal] } or Quoted { Content: [] or [Verbatim] })
            Emit(value, into);
        else
            script.Report(name.Place, $"The constant '{name.Path}' must be a number, a plain text or a divert target.");
    }

    private ListItem ListItemOf(Name name)
    {
        // An item name found in two lists gives two matches and a report; the full name can tell
        // them apart.
        ListItem[] matches = [.. script.Lists.Values.SelectMany(list => list).Where(i => i.Name == name.Path || i.FullName == name.Path)];
        if (matches.Length != 1)
            script.Report(name.Place, $"'{name.Path}' is {(matches.Length == 0 ? "in no list" : "in several lists: say which")}.");
        return matches.FirstOrDefault();
    }

    private (Container Container, Flow? Flow) Resolve(Name name)
    {
        if (flow.Resolve(name.Path) is { } found)
            return found;

        script.Report(name.Place, $"Nothing is called '{name.Path}'.");
        // The root tells EmitArguments that nothing was found, so that it skips the argument count
        // and the mistake is reported once.
        return (story.Root, null);
    }

    private void EmitCall(Call call, Container into)
    {
        string name = call.Name.Path;
        // Built-ins, operators, externals and lists come before the script's own functions, so a
        // function that shares such a name is not called here.
        if (BuiltIns.TryGetValue(name, out var builtIn))
            EmitPlainCall(call, builtIn.Arguments, builtIn.Command, into);
        else if (Operators.IsFunction(name))
            EmitPlainCall(call, Operators.IsUnary(name) ? 1 : 2, new Operator(name), into);
        else if (script.Externals.TryGetValue(name, out int parameters))
            EmitPlainCall(call, parameters, new ExternalCall(name, parameters), into);
        else if (script.Lists.ContainsKey(name))
            EmitListCall(call, into);
        else
            into.Add(EmitArguments(call, CallKind.Function, into));
    }

    private void EmitListCall(Call call, Container into)
    {
        if (call.Arguments.Count == 0)
        {
            into.Add(new InkList([], [call.Name.Path]));
            return;
        }

        // The list's name goes below the number: L(2) gives "L", 2, ListFromInt.
        into.Add(call.Name.Path);
        EmitPlainCall(call, 1, Command.ListFromInt, into);
    }

    private void EmitPlainCall(Call call, int parameters, object instruction, Container into)
    {
        CheckArgumentCount(call, parameters);
        call.Arguments.ForEach(argument => Emit(argument, into));
        into.Add(instruction);
    }

    /// <summary>Pushes the arguments for a knot, a stitch or a function, and returns the divert that goes there.</summary>
    private Divert EmitArguments(Call call, CallKind kind, Container into)
    {
        if (IsVariable(call.Name.Path))
        {
            // The destination is known only when the story runs, so neither the argument count nor
            // ref parameters can be checked.
            call.Arguments.ForEach(argument => Emit(argument, into));
            return new Divert(null, kind, Variable: call.Name.Path);
        }

        (Container target, Flow? callee) = Resolve(call.Name);
        if (callee is not null && callee.IsFunction != (kind == CallKind.Function))
            script.Report(call.Name.Place, $"'{call.Name.Path}' {(callee.IsFunction ? "is a function: call it" : "is not a function")}.");
        if (target != story.Root)
            CheckArgumentCount(call, callee?.Parameters.Count ?? 0);

        // Zip stops at the shorter side, so arguments without a parameter emit nothing. EmitFlow
        // assigns the parameters in reverse, as the last value pushed is the first taken.
        foreach ((Expression argument, var parameter) in call.Arguments.Zip(callee?.Parameters ?? []))
        {
            if (!parameter.IsReference)
                Emit(argument, into);
            else if (argument is Name variable && IsVariable(variable.Path))
                into.Add(new VariableReference(variable.Path));
            else
                script.Report(call.Name.Place, $"'{parameter.Name}' is a ref parameter and needs a variable.");
        }

        // The divert is returned, not added, since a jump must first close the evaluation that
        // holds the arguments.
        return new Divert(target, kind);
    }

    private void CheckArgumentCount(Call call, int parameters)
    {
        if (call.Arguments.Count != parameters)
            script.Report(call.Name.Place, $"'{call.Name.Path}' takes {parameters} arguments, not {call.Arguments.Count}.");
    }
}
