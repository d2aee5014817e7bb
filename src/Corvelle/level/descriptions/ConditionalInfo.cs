using System.Collections.Frozen;
using System.Reflection;

namespace Corvelle.Levels;

/// <summary>What a conditional class declares about itself.</summary>
public sealed record ConditionalInfo
{
    private const string ClassPrefix = "Conditional_";

    private readonly Type conditionalClass;

    // Found once: a level may hold hundreds of thousands of conditionals, and picking the constructor among the class's
    // for each of them was most of what reading one cost.
    private readonly ConstructorInvoker constructor;

    public ConditionalInfo(Type conditionalClass)
    {
        this.conditionalClass = conditionalClass;
        constructor = ConstructorInvoker.Create(conditionalClass.GetConstructor([typeof(int)]) ?? throw new InvalidOperationException(
            $"Conditional '{conditionalClass.FullName}' has no constructor that takes its id."));
        attribute = conditionalClass.GetCustomAttribute<ConditionalInfoAttribute>() ?? throw new InvalidOperationException(
            $"Conditional '{conditionalClass.FullName}' does not have an '{nameof(ConditionalInfoAttribute)}' attribute.");
        name = NameOf(conditionalClass);
        propertiesInfo = new OrderedDictionary<string, BasePropertyInfo>(
            BasePropertyInfo.DeclaredBy(conditionalClass).Select(property => KeyValuePair.Create(property.name, property)));
    }

    public string name { get; }

    public ConditionalInfoAttribute attribute { get; }

    /// <summary>By their keys in the file, in the order of the class.</summary>
    public IReadOnlyDictionary<string, BasePropertyInfo> propertiesInfo { get; }

    // Found by the names of the kinds, as the events' classes are, rather than by listing every type of the game.
    internal static FrozenDictionary<string, ConditionalInfo> All { get; } = Enum.GetNames<ConditionalType>()
        .Select(kind => typeof(Conditional).Assembly.GetType($"{typeof(Conditional).Namespace}.{ClassPrefix}{kind}"))
        .OfType<Type>()
        .Where(type => type.BaseType == typeof(Conditional) && type.IsDefined(typeof(ConditionalInfoAttribute)))
        .Select(type => new ConditionalInfo(type))
        .ToFrozenDictionary(info => info.name, StringComparer.Ordinal);

    /// <summary>A new conditional of this kind with its defaults.</summary>
    public Conditional CreateConditional(int id) => (Conditional)constructor.Invoke(id);

    internal static string NameOf(Type conditionalClass) => conditionalClass.Name.Replace(ClassPrefix, "");
}
