using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Scenes;

/// <summary>
/// Compiles, away from the frame loop, the code of the components that a scene has built but not yet run, so that the frame
/// in which they first wake does not pay for it.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Type> Warmed = [];

    /// <summary>The types of the components below a node, active or not.</summary>
    public static IEnumerable<Type> ComponentTypesOf(Node root) =>
        root.GetAllInChildren<Component>(includeInactive: true).Select(component => component.GetType());

    /// <summary>
    /// Compiles the methods of types not warmed before, on all cores, and returns when it is done. With each type come its
    /// bases, the types inside it (where lambdas and routines live) and the types of its fields that are ours, or that are
    /// collections of ours. Generic code that is not closed over its arguments is left for its first call.
    /// </summary>
    public static void Warm(IEnumerable<Type> types)
    {
        Type[] given = [.. types];
        HashSet<Assembly> ours = [typeof(CodeWarmer).Assembly, .. given.Select(type => type.Assembly)];
        MethodBase[] methods;
        lock (Warmed)
        {
            methods =
            [
                .. given.SelectMany(WithBases)
                    .Concat(given.SelectMany(WithBases).SelectMany(type => FieldTypes(type, ours)).SelectMany(WithBases))
                    .Where(Warmed.Add)
                    .SelectMany(WithNested).Where(inner => !inner.ContainsGenericParameters).SelectMany(Methods),
            ];
        }

        Parallel.ForEach(methods, TryPrepare);
    }

    private static IEnumerable<Type> FieldTypes(Type type, HashSet<Assembly> ours) =>
        type.GetFields(Declared).Select(field => field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType)
            .Where(field => !field.ContainsGenericParameters && !field.IsPointer && !field.IsByRef && IsOurs(field, ours));

    private static bool IsOurs(Type type, HashSet<Assembly> ours) =>
        ours.Contains(type.Assembly) || (type.IsGenericType && type.GetGenericArguments().Any(argument => IsOurs(argument, ours)));

    private static IEnumerable<Type> WithBases(Type type)
    {
        for (Type? each = type; each is not null && each != typeof(object); each = each.BaseType)
            yield return each.IsGenericType && each.ContainsGenericParameters ? each.GetGenericTypeDefinition() : each;
    }

    private static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(Declared).SelectMany(WithNested).Prepend(type);

    private static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared).Where(method => !method.IsAbstract && !method.ContainsGenericParameters)
            .Cast<MethodBase>().Concat(type.GetConstructors(Declared));

    private static void TryPrepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or TypeLoadException
            or BadImageFormatException or MissingMethodException)
        {
            // Some methods cannot be compiled ahead of their call (runtime-provided ones, for one); they compile when called.
        }
    }
}
