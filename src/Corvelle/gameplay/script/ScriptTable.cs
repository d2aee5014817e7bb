using System.Reflection;
using Corvelle.Levels;

namespace Corvelle.Gameplay;

/// <summary>
/// All that level text can reach of one class: its members marked <see cref="ScriptableAttribute"/>. A name from a level is
/// only ever looked up here.
/// </summary>
public sealed class ScriptTable
{
    private static readonly Dictionary<Type, ScriptTable> Tables = [];

    private readonly ILookup<string, ScriptMethod> methods;
    private readonly Dictionary<string, ScriptVariable> variables = [];

    private ScriptTable(Type type)
    {
        MemberInfo[] offered = Array.FindAll(
            type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy),
            member => Attribute.IsDefined(member, typeof(ScriptableAttribute)));
        methods = offered.OfType<MethodInfo>().Select(method => new ScriptMethod(method)).ToLookup(method => method.Name);
        foreach (MemberInfo member in offered.Where(member => member is FieldInfo or PropertyInfo))
            variables.TryAdd(member.Name, new ScriptVariable(member));
    }

    /// <summary>Every method, inherited ones too.</summary>
    public IEnumerable<ScriptMethod> Methods => methods.SelectMany(overloads => overloads);

    public static ScriptTable Of(Type type) => Tables.TryGetValue(type, out ScriptTable? table) ? table : Tables[type] = new(type);

    public bool HasMethod(string name) => methods.Contains(name);

    /// <summary>The method of that name that can take these arguments, if there is one.</summary>
    public ScriptMethod? FindMethod(string name, params object[] arguments) =>
        methods[name].FirstOrDefault(method => method.Accepts(arguments));

    public ScriptVariable? FindVariable(string name) => variables.GetValueOrDefault(name);
}
