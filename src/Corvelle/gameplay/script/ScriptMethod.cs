using System.Reflection;
using Corvelle.Levels;

namespace Corvelle.Gameplay;

/// <summary>A method of a <see cref="ScriptTable"/>.</summary>
public sealed class ScriptMethod
{
    private readonly MethodInfo method;

    internal ScriptMethod(MethodInfo method)
    {
        this.method = method;
        Parameters = method.GetParameters();
        Listing = method.GetCustomAttribute<ListedMethodAttribute>();
    }

    public string Name => method.Name;

    public Type DeclaringType => method.DeclaringType!;

    public IReadOnlyList<ParameterInfo> Parameters { get; }

    /// <summary>Null for a method that works but that the editor does not suggest.</summary>
    public ListedMethodAttribute? Listing { get; }

    /// <summary>
    /// Each argument must have its parameter's type, though an integer fits a float, and a whole number an enumeration
    /// that has a member of that number. Optional ones may be left out.
    /// </summary>
    public bool Accepts(object[] arguments) => arguments.Length <= Parameters.Count && Parameters.All(parameter =>
        parameter.Position < arguments.Length ? Fits(arguments[parameter.Position], parameter.ParameterType) : parameter.IsOptional);

    /// <summary>Calls the method with arguments that it accepts.</summary>
    /// <exception cref="ScriptException">It failed, as it may for a row that is not there or an ease that does not exist.</exception>
    public void Call(object target, params object[] arguments)
    {
        object[] all = [.. arguments.Select((argument, i) => AsParameter(argument, Parameters[i].ParameterType)),
            .. Enumerable.Repeat(Type.Missing, Parameters.Count - arguments.Length)];
        try
        {
            method.Invoke(target, all);
        }
        catch (TargetInvocationException error) when (error.InnerException is { } cause)
        {
            throw new ScriptException(cause.Message, cause);
        }
    }

    private static bool Fits(object argument, Type type) =>
        argument.GetType() == type || (argument is int or float && (type == typeof(float) || type == typeof(double)))
        || (argument is int number && type.IsEnum && Enum.IsDefined(type, Enum.ToObject(type, number)));

    private static object AsParameter(object argument, Type type) =>
        argument is int number && type.IsEnum ? Enum.ToObject(type, number) : argument;
}
