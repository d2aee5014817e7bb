using System.Reflection;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Inspector;

/// <summary>Whether a suggested method belongs to its scope's own class or only to the open level's story class.</summary>
public enum CustomMethodVisibility
{
    Public,
    ClassOnly,
}

/// <summary>One method that a script line may call, as the suggestion list shows and writes it.</summary>
public sealed record CachedMethodInfo(string name, string stringified, string? key, string args, CustomMethodVisibility visibility);

// The method tables are read from the classes themselves: a method is offered when it is one of its class's own public
// instance methods, returns nothing, carries the listed-method mark and takes only numbers, texts and switches.
public sealed partial class MethodAutocompleteUI
{
    public const string LevelScope = "level";
    public const string RoomScope = "room";
    public const string VfxScope = "vfx";
    public const string KeyPrefix = "customMethod.";

    /// <summary>The scopes a line may name, in the order their suggestions are listed.</summary>
    public static readonly IReadOnlyList<(string Key, Type Class)> scopes =
    [
        (LevelScope, typeof(LevelBase)),
        (VfxScope, typeof(scrVfxControl)),
        (RoomScope, typeof(CVRoom)),
    ];

    /// <summary>The parameter types a listed method may take: how the list names each and what it writes for it.</summary>
    public static readonly IReadOnlyDictionary<Type, (string Name, string Default)> supportedArgumentTypes =
        new Dictionary<Type, (string, string)>
        {
            [typeof(int)] = ("int", "0"),
            [typeof(float)] = ("float", "0"),
            [typeof(string)] = ("string", "\"\""),
            [typeof(bool)] = ("bool", "false"),
        };

    /// <summary>A class's own public instance methods; what it inherits is listed under its own class, if at all.</summary>
    public const BindingFlags scopeFlags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, List<CachedMethodInfo>> methodInfoCache = [];
    private static readonly Lock cacheLock = new();

    /// <summary>The methods of a class that the list offers under a scope, read once per process.</summary>
    public static List<CachedMethodInfo> MethodsOf(Type type, string scopeKey)
    {
        lock (cacheLock)
        {
            if (!methodInfoCache.TryGetValue(type, out List<CachedMethodInfo>? cached))
            {
                cached = ReadMethods(type, scopeKey);
                methodInfoCache[type] = cached;
            }

            return cached;
        }
    }

    private static List<CachedMethodInfo> ReadMethods(Type type, string scopeKey)
    {
        HashSet<string> levelBaseNames = [.. typeof(LevelBase).GetMethods(scopeFlags).Select(method => method.Name)];
        var listed = new List<CachedMethodInfo>();
        foreach (MethodInfo method in OwnClasses(type).SelectMany(own => own.GetMethods(scopeFlags)))
        {
            if (method.ReturnType != typeof(void) || method.IsSpecialName
                || method.GetCustomAttribute<ListedMethodAttribute>() is not { } mark
                || !StringifyMethod(method, out string stringified, out string args))
            {
                continue;
            }

            string? key = mark.showDescription ? KeyPrefix + scopeKey + "." + method.Name : null;
            CustomMethodVisibility visibility = scopeKey == LevelScope && !levelBaseNames.Contains(method.Name)
                ? CustomMethodVisibility.ClassOnly
                : CustomMethodVisibility.Public;
            listed.Add(new CachedMethodInfo(method.Name, stringified, key, args, visibility));
        }

        // OrderBy is stable, so methods of one name keep the order the class gave them.
        return [.. listed.OrderBy(method => method.visibility).ThenBy(method => method.name, StringComparer.OrdinalIgnoreCase)];
    }

    /// <summary>
    /// A class, and for a story class the shared bases it stands on below the level's own methods (the light show
    /// that two story levels share, say): their methods are the story class's own.
    /// </summary>
    private static IEnumerable<Type> OwnClasses(Type type)
    {
        yield return type;
        if (!type.IsSubclassOf(typeof(LevelBase)))
            yield break;

        for (Type? shared = type.BaseType; shared is not null && shared != typeof(LevelBase); shared = shared.BaseType)
            yield return shared;
    }

    /// <summary>The method's signature as the list shows it, and the arguments it writes; false for a type it cannot write.</summary>
    public static bool StringifyMethod(MethodInfo method, out string stringified, out string defaultArgs)
    {
        var shown = new List<string>();
        var defaults = new List<string>();
        foreach (ParameterInfo parameter in method.GetParameters())
        {
            if (!supportedArgumentTypes.TryGetValue(parameter.ParameterType, out var type))
            {
                stringified = defaultArgs = "";
                return false;
            }

            string name = parameter.Name ?? "";
            shown.Add(type.Name + " " + name);
            defaults.Add(GetDefaultArg(name, type.Name, type.Default));
        }

        stringified = method.Name + "(" + string.Join(", ", shown) + ")";
        defaultArgs = string.Join(", ", defaults);
        return true;
    }

    /// <summary>What a new call writes for one parameter: an ease, a colour and a scale get values that do something.</summary>
    public static string GetDefaultArg(string parameterName, string typeName, string typeDefault) => typeName switch
    {
        "string" when parameterName.StartsWith("ease", StringComparison.Ordinal) => "\"Linear\"",
        "string" when parameterName.StartsWith("color", StringComparison.Ordinal)
            || parameterName.StartsWith("colHex", StringComparison.Ordinal) => "\"ffffff\"",
        "float" when parameterName == "scale" => "1",
        _ => typeDefault,
    };

    /// <summary>The class whose methods the "level" scope lists first: the story class the open level names, if any.</summary>
    public static Type LevelClassOf(CVLevelSettings? settings)
    {
        if (settings?.customClass is { Length: > 0 } name && LevelNamed(name) is { } level
            && LevelSelector.GetLevelTypeFromEnum(level) is { IsAbstract: false } type && type.IsSubclassOf(typeof(LevelBase)))
        {
            return type;
        }

        return typeof(LevelBase);
    }

    private static Level? LevelNamed(string name)
    {
        if (int.TryParse(name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int number))
            return Enum.IsDefined(typeof(Level), number) ? (Level)number : null;
        return Enum.TryParse(name, ignoreCase: false, out Level level) && Enum.IsDefined(level) ? level : null;
    }

    /// <summary>
    /// Lists the scopes' listed methods and whether each can be offered and has its description in the tables. A check for
    /// whoever adds methods; nothing in the game calls it.
    /// </summary>
    public static void DumpPublicCustomMethods(bool justPrintErrors)
    {
        if (!App.IsRunning)
        {
            Log.Info("The game must be running to do this!");
            return;
        }

        var broken = new List<string>();
        var missing = new List<string>();
        var configured = new List<string>();
        foreach ((string scopeKey, Type type) in scopes)
        {
            foreach (MethodInfo method in type.GetMethods(scopeFlags))
            {
                if (method.GetCustomAttribute<ListedMethodAttribute>() is not { } mark)
                    continue;

                string name = scopeKey + "." + method.Name;
                if (method.ReturnType != typeof(void) || !StringifyMethod(method, out _, out _))
                {
                    broken.Add(name);
                    continue;
                }

                CVString.GetWithCheck(KeyPrefix + name, out bool exists);
                (mark.showDescription && !exists ? missing : configured).Add(KeyPrefix + name);
            }
        }

        broken.Sort(StringComparer.Ordinal);
        missing.Sort(StringComparer.Ordinal);
        configured.Sort(StringComparer.Ordinal);
        if (justPrintErrors)
        {
            foreach (string name in broken)
                Log.Warning("<b>[CUSTOM METHOD]</b> Public custom method <b>" + name + "</b> is invalid and will not be listed.");
            if (missing.Count > 0)
            {
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "<b>[CUSTOM METHODS]</b> {0} public custom method(s) below have no localization key yet! ", missing.Count)
                    + "Add them to the localization sheet, or use [ListedMethod(false)] to disable their description.\n"
                    + string.Join("\n", missing) + "\n");
            }

            return;
        }

        var lines = new List<string> { $"<b>Total methods: {missing.Count + configured.Count}</b> (click for details!)", "" };
        if (broken.Count > 0)
            lines.AddRange(["<b>!!! These methods are BROKEN and DO NOT APPEAR !!!</b>", .. broken, ""]);
        if (missing.Count > 0)
            lines.AddRange([$"<b>> {missing.Count} methods missing localization key:</b>", .. missing, ""]);
        lines.AddRange([$"<b>> {configured.Count} methods configured and localized:</b>", .. configured]);
        lines.Add("\n==========");
        Log.Info(string.Join("\n", lines));
    }
}
