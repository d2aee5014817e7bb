using System.Globalization;
using System.Reflection;
using Corvelle.Ink.Format;
using Corvelle.Ink.Runtime;

namespace Corvelle.Ink;

// The game's functions that a story declares as EXTERNAL.
public sealed partial class Story
{
    private readonly Dictionary<string, (Func<object[], object?> Call, bool LookaheadSafe)> externals = new(StringComparer.Ordinal);

    /// <summary>Binds a function that takes the story's values as they are. It may return null.</summary>
    /// <param name="lookaheadSafe">
    /// Whether the function may be called, perhaps twice, while the line before it is still being finished. That lets
    /// glue work across it. Anything that the player would notice is not safe.
    /// </param>
    public void BindGeneral(string name, Func<object[], object?> function, bool lookaheadSafe = false) =>
        externals[name] = (function, lookaheadSafe);

    /// <summary>Binds a function whose parameters are strings, ints, floats or bools; the story's values are converted.</summary>
    /// <param name="onBadArguments">Hears of a call that does not fit, which is then skipped. Without it that is an error.</param>
    public void Bind(string name, Delegate function, Action<string>? onBadArguments = null)
    {
        MethodInfo invoke = function.GetType().GetMethod(nameof(Action.Invoke))!;
        BindGeneral(name, arguments =>
            TryConvert(arguments) is { } converted ? invoke.Invoke(function, BindingFlags.DoNotWrapExceptions, null, converted, null) : null);

        object[]? TryConvert(object[] arguments)
        {
            try
            {
                ParameterInfo[] parameters = invoke.GetParameters();
                return arguments.Length == parameters.Length
                    ? [.. arguments.Zip(parameters, (value, parameter) => ToGame(value, parameter.ParameterType, name))]
                    : throw new InkException($"{name} takes {parameters.Length} arguments, not {arguments.Length}.");
            }
            catch (InkException misfit) when (onBadArguments is not null)
            {
                onBadArguments(misfit.Message);
                return null;
            }
        }
    }

    private static object ToGame(object value, Type type, string function)
    {
        try
        {
            return type == typeof(string) ? Operators.Print(value) : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            throw new InkException($"{function} needs a {type.Name} and got \"{Operators.Print(value)}\".", e);
        }
    }

    private void Call(ExternalCall call)
    {
        if (!externals.TryGetValue(call.Name, out var external))
        {
            // An ink function of the same name stands in for one that the game has not bound.
            Container fallback = compiled.Root.Named.GetValueOrDefault(call.Name)
                ?? throw new InkException($"The external function \"{call.Name}\" has not been bound.");
            Follow(new Divert(fallback, CallKind.Function));
        }
        else if (stateAtLineEnd is not null && !external.LookaheadSafe)
        {
            mustStopLookingAhead = true;
        }
        else
        {
            List<object> arguments = [];
            while (arguments.Count < call.ArgumentCount)
                arguments.Insert(0, state.Pop());
            state.Push(FromGame(external.Call([.. arguments])));
        }
    }
}
