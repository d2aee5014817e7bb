/*
 * Turns a written line of script into a method call or a change of one variable. Prepare has
 * Resolve fill in the curly brackets, choose the target through TakeTarget and look up the name,
 * which leaves methodToCall or field set, or neither if the line is of no use. On the beat,
 * RunLine follows whichever is set, into CallMethod or ChangeField. A ScriptException from an
 * argument, a call or an assignment is logged there and not passed on.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

// A line is looked up once, when the level loads, and only ever in a script table: what a table does not offer, a level
// cannot name. The arguments are worked out again on each run, so that they see the variables as they are then.
public sealed partial class LevelEvent_CallCustomMethod
{
    /// <summary>
    /// What follows is taken as plain text and not evaluated: str:hello gives hello.
    /// </summary>
    private const string StringMarker = "str:";
    private const string VfxPrefix = "vfx.";
    private const string LevelPrefix = "level.";

    /// <summary>"room[0]." to "room[3]." count the rooms from 0, "room1." to "room4." from 1.</summary>
    private static readonly string[] RoomPrefixes = ["room[0].", "room[1].", "room[2].", "room[3].", "room1.", "room2.", "room3.", "room4."];

    /// <summary>The run whose events without a line were warned of: one warning serves them all.</summary>
    private static WeakReference<LevelBase>? warnedOfEmptyLinesIn;

    /// <summary>
    /// Set together with instance by TakeTarget: the table says which names the line may use, the
    /// instance is the object they act on. Without an instance the table is null too.
    /// </summary>
    private ScriptTable? table;
    private object? instance;
    /// <summary>
    /// Resolve sets at most one of methodToCall and field; RunLine relies on that to know what kind
    /// of line it has.
    /// </summary>
    private string? methodToCall;
    private ScriptVariable? field;
    /// <summary>
    /// False both for a line without brackets and for one whose list could not be read; the method
    /// is then called without arguments.
    /// </summary>
    private bool hasArguments;
    private string[] argString = [];
    private string strArg = "";
    private CustomMethodOperation operation = CustomMethodOperation.Get;
    /// <summary>
    /// Cleared at the start of each run, so a bad argument skips the call for that run only.
    /// </summary>
    private bool anyErrorDecoding;

    /// <summary>
    /// This is an iterator, so nothing in it happens until the caller enumerates the result. It
    /// does not call the base method, and so has to set prepared itself.
    /// </summary>
    public override IEnumerable<Wait> Prepare()
    {
        executionTime = levelEventExecution;
        sortOrderOffset = sortOffset;
        Resolve();
        prepared = true;
        yield break;
    }

    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_CallCustomMethod)e).RunLine());

    public override string GetTooltipText() => methodName;

    /// <summary>A number as it is written, or else worked out as an expression.</summary>
    /// <exception cref="ScriptException">It is neither.</exception>
    public int DecodeIntWrapper(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole)
            ? whole
            : ScriptValues.ToInt(level.EvalStringWithVariables(text));

    /// <inheritdoc cref="DecodeIntWrapper"/>
    public float DecodeFloatWrapper(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float real) && float.IsFinite(real)
            ? real
            : ScriptValues.ToFloat(level.EvalStringWithVariables(text));

    private void Resolve()
    {
        try
        {
            // The result replaces methodName itself, so the tooltip and later messages show the
            // filled-in line.
            methodName = level.EvaluateCurlyBracketsInString(methodName);
        }
        catch (ScriptException error)
        {
            Log.Warning($"ERROR decoding {methodName} in custom method {methodName}: {error.Message}");
            return;
        }

        if (string.IsNullOrWhiteSpace(methodName))
        {
            WarnOfEmptyLines();
            return;
        }

        string line = TakeTarget(methodName.Trim());
        // The target object does not exist, so there is nothing to look the name up in.
        if (table is null)
            return;

        // A line with an equals sign is tried as a variable even if it has a bracket, because the
        // value may contain one, as in x = (1 + 2). Say("a=b") comes here too, but finds no
        // variable named Say("a and goes on as a method.
        if ((!line.Contains('(') || line.Contains('=')) && TryResolveField(line))
            return;

        // For Shake(1, 2) the bracket is at 5: the name is Shake and (1, 2) is parsed as the list.
        // Without a bracket the whole line is the name.
        int open = line.IndexOf('(');
        string name = (open > 0 ? line[..open] : line).Trim();
        // Only the name can be checked now; whether the arguments fit is known once CallMethod has
        // worked them out.
        if (table.HasMethod(name))
        {
            methodToCall = name;
            hasArguments = open > 0 && CVEditorUtils.GetParameters(line[open..], out argString);
            return;
        }

        Log.Warning($"CallCustomMethod: Method {line} doesn't exist");
    }

    /// <summary>
    /// An event with no line does nothing. A level can hold thousands of them; the first of a run warns of them all, with the
    /// count of the level's events whose line is empty.
    /// </summary>
    private void WarnOfEmptyLines()
    {
        LevelBase run = level;
        if (warnedOfEmptyLinesIn?.TryGetTarget(out LevelBase? warned) == true && warned == run)
            return;

        // A weak reference, so that remembering the run does not keep a finished level in memory.
        warnedOfEmptyLinesIn = new WeakReference<LevelBase>(run);
        // This event's own line is empty, so the message speaks of at least one even if the list
        // does not contain it.
        int empty = Math.Max(1, run.levelEvents.Count(static levelEvent =>
            levelEvent is LevelEvent_CallCustomMethod { methodName: var text } && string.IsNullOrWhiteSpace(text)));
        Log.Warning(empty == 1
            ? "CallCustomMethod: an event has no line to run; it does nothing."
            : $"CallCustomMethod: {empty} events have no line to run; they do nothing.");
    }

    /// <summary>Chooses what the line acts on, and returns the rest of it.</summary>
    private string TakeTarget(string line)
    {
        (table, instance) = (ScriptTable.Of(level.GetType()), level);
        if (CVEditorUtils.RemoveTextIfStartsWith(ref line, VfxPrefix))
        {
            (table, instance) = (ScriptTable.Of(typeof(scrVfxControl)), scrVfxControl.instance);
        }
        else if (Array.FindIndex(RoomPrefixes, prefix => line.StartsWith(prefix, StringComparison.Ordinal)) is var prefix and >= 0)
        {
            // The remainder brings both spellings to the same room: with a RoomsCount of 4,
            // "room[2]." at index 2 and "room3." at index 6 both give 2.
            line = line[RoomPrefixes[prefix].Length..];
            (table, instance) = (ScriptTable.Of(typeof(CVRoom)), CVRoom.Find(prefix % GC.RoomsCount));
        }
        else
        {
            // The level is already the target, so the prefix only has to be cut off.
            CVEditorUtils.RemoveTextIfStartsWith(ref line, LevelPrefix);
        }

        if (instance is null)
            table = null;
        return line;
    }

    /// <summary>
    /// Returns true when the line is dealt with and false when Resolve should try it as a method.
    /// The first equals sign splits the line, so a = b == c sets a from the text b == c; it is
    /// looked for before "++" and "--".
    /// </summary>
    private bool TryResolveField(string line)
    {
        (operation, string name, strArg) = line.IndexOf('=') is var equals and >= 0
            ? (CustomMethodOperation.Set, line[..equals].Trim(), line[(equals + 1)..].Trim())
            : line.EndsWith("++", StringComparison.Ordinal) ? (CustomMethodOperation.Increment, line[..^2].Trim(), "")
            : line.EndsWith("--", StringComparison.Ordinal) ? (CustomMethodOperation.Decrement, line[..^2].Trim(), "")
            : (CustomMethodOperation.Get, line, "");
        field = table!.FindVariable(name);
        // A variable that is only read need not be assignable.
        if (field is null || operation == CustomMethodOperation.Get || field.IsAssignable)
            return field is not null;

        Log.Warning($"CallCustomMethod: {name} can be read but not set");
        // Without a field a run changes nothing, while returning true keeps the line from being
        // looked up as a method as well.
        field = null;
        return true;
    }

    private void RunLine()
    {
        anyErrorDecoding = false;
        if (methodToCall is not null)
            CallMethod();
        else if (field is not null)
            ChangeField();

        PlaySession.editor?.UpdateBlankPanel(onlyIfVisible: false);
    }

    private void CallMethod()
    {
        object[] arguments = hasArguments ? Array.ConvertAll(argString, DecodeArgument) : [];
        // A failed argument was replaced by 0, which must not reach the method.
        if (anyErrorDecoding)
            return;

        // The lookup is given the decoded values, so the way a number is written matters: 1
        // arrives as an int, 1.0 as a float.
        if (table!.FindMethod(methodToCall!, arguments) is not { } method)
        {
            string given = string.Join(", ", arguments.Select(argument => argument.GetType().Name));
            Log.Warning($"CallCustomMethod: {methodToCall} cannot take ({given}) in {methodName}");
            return;
        }

        try
        {
            method.Call(instance!, arguments);
        }
        catch (ScriptException error)
        {
            Log.Warning($"CallCustomMethod: {methodName} failed: {error.Message}");
        }
    }

    /// <summary>Its form gives an argument its type: quoted or marked it is a text, with a point a float.</summary>
    private object DecodeArgument(string text)
    {
        text = text.Trim();
        try
        {
            // The first match wins, so the order counts: "true" or "1.5" in quotes stays a text
            // because quotes are tested before words and points. An expression follows the same
            // rule, and is read as a float only if it contains a point.
            return text switch
            {
                _ when text.Contains(StringMarker, StringComparison.Ordinal) => text[StringMarker.Length..],
                ['"', .. var inside, '"'] => inside,
                _ when text.Contains("true", StringComparison.Ordinal) => true,
                _ when text.Contains("false", StringComparison.Ordinal) => false,
                _ when text.Contains('.') => DecodeFloatWrapper(text),
                _ => DecodeIntWrapper(text),
            };
        }
        catch (ScriptException error)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "ERROR decoding {0} in custom method {1}: {2}", text, methodName, error.Message));
            anyErrorDecoding = true;
            return 0;
        }
    }

    private void ChangeField()
    {
        try
        {
            // There is no case for Get: a line that only names a variable changes nothing.
            switch (operation)
            {
                case CustomMethodOperation.Increment or CustomMethodOperation.Decrement:
                    int step = operation == CustomMethodOperation.Increment ? 1 : -1;
                    // A variable without a value counts as 0, so its first increment gives 1.
                    object value = field!.Get(instance!) ?? 0;
                    // An int stays an int, 4 becoming 5; another value goes through float, 4.5
                    // becoming 5.5.
                    field.Set(instance!, value is int whole ? whole + step : ScriptValues.ToFloat(value) + step);
                    break;
                case CustomMethodOperation.Set when strArg.Contains(StringMarker, StringComparison.Ordinal):
                    field!.Set(instance!, strArg[StringMarker.Length..]);
                    break;
                case CustomMethodOperation.Set:
                    // Evaluated on each run, so the assignment follows the current variables.
                    field!.Set(instance!, level.EvalStringWithVariables(strArg));
                    break;
            }
        }
        catch (ScriptException error)
        {
            Log.Warning($"ERROR decoding {strArg} in custom method {methodName}: {error}");
            anyErrorDecoding = true;
        }
    }
}
