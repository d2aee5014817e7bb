using System.Collections.Immutable;
using System.Reflection;
using System.Text;
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Levels;

/// <summary>Describes one stored property: its key, its control, when it is written, and how its value is coded.</summary>
public abstract record BasePropertyInfo
{
    /// <summary>What a member with an empty key begins with.</summary>
    private const string EmptyKey = "\"\": ";

    // Bound on first use: reading and writing a long level sets and gets every property of every event, which a reflected
    // call, checking its argument's type each time, makes several times slower; start-up describes every property and
    // uses few.
    private Func<object, object?>? getter;
    private Action<object, object?>? setter;

    protected BasePropertyInfo(PropertyInfo property)
    {
        JsonPropertyAttribute json = property.GetCustomAttribute<JsonPropertyAttribute>()!;
        propertyInfo = property;
        name = json.name is "" ? property.Name : json.name;
        unit = json.unit;
        customLocalizationKey = json.customLocalizationKey;
        placeholder = json.placeholder;
        required = json.required;
        enabled = json.enabled;
        enableIf = json.enableIfMethod is null ? null : GetEnableIfMethod(json.enableIfMethod, property.DeclaringType!);
        saveIf = json.saveIfMethod is null ? null : GetEnableIfMethod(json.saveIfMethod, property.DeclaringType!);
        controlAttribute = property.GetCustomAttribute<ControlAttribute>() ?? GetDefaultControlAttribute(property);
        onlyUI = controlAttribute is DescriptionAttribute or ButtonAttribute;
    }

    /// <summary>The key in the file.</summary>
    public string name { get; }

    public string unit { get; }

    public string? customLocalizationKey { get; }

    public string placeholder { get; }

    public bool required { get; }

    public bool enabled { get; }

    /// <summary>The property is a text or a button of the inspector, and never in a file.</summary>
    public bool onlyUI { get; }

    public Func<LevelEvent_Base, bool>? enableIf { get; }

    public Func<LevelEvent_Base, bool>? saveIf { get; }

    public ControlAttribute controlAttribute { get; }

    public PropertyInfo propertyInfo { get; }

    /// <summary>The kind behind an optional property; any other description is its own.</summary>
    public BasePropertyInfo NullableUnderlying => (this as NullablePropertyInfo)?.underlyingPropertyInfo ?? this;

    /// <summary>Describes a property, or with <paramref name="typeOverride"/> what its array or optional value holds.</summary>
    public static BasePropertyInfo FromProperty(PropertyInfo property, Type? typeOverride = null)
    {
        Type type = typeOverride ?? property.PropertyType;
        return type switch
        {
            _ when type == typeof(bool) => new BoolPropertyInfo(property),
            _ when type == typeof(int) => new IntPropertyInfo(property),
            _ when type == typeof(float) => new FloatPropertyInfo(property),
            _ when type == typeof(string) => new StringPropertyInfo(property),
            _ when type == typeof(Vector2) => new Vector2PropertyInfo(property),
            _ when type == typeof(Float2) => new Float2PropertyInfo(property),
            _ when type == typeof(FloatExpression) => new FloatExpressionPropertyInfo(property),
            _ when type == typeof(FloatExpression2) => new FloatExpression2PropertyInfo(property),
            _ when type == typeof(ColorOrPalette) => new ColorPropertyInfo(property),
            _ when type == typeof(SoundDataStruct) => new SoundDataPropertyInfo(property),
            { IsEnum: true } => new EnumPropertyInfo(property, type),
            { IsArray: true } => (BasePropertyInfo)Activator.CreateInstance(
                typeof(ArrayPropertyInfo<>).MakeGenericType(type.GetElementType()!), property)!,
            _ when Nullable.GetUnderlyingType(type) is { } underlying => new NullablePropertyInfo(property, underlying),
            _ => throw new NotSupportedException($"I have no idea how to serialize '{type.Name}'!"),
        };
    }

    public static ControlAttribute GetDefaultControlAttribute(PropertyInfo property)
    {
        Type type = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
        return type switch
        {
            { IsEnum: true } or { IsArray: true } => new DropdownAttribute(),
            _ when type == typeof(bool) => new ToggleGroupAttribute(),
            _ when type == typeof(int) || type == typeof(float) || type == typeof(string) => new InputFieldAttribute(),
            _ when type == typeof(Vector2) || type == typeof(FloatExpression) => new InputFieldAttribute(),
            _ when type == typeof(Float2) => new PositionPickerAttribute(),
            _ when type == typeof(FloatExpression2) => new ExpPositionPickerAttribute(),
            _ when type == typeof(ColorOrPalette) => new ColorAttribute(),
            _ when type == typeof(SoundDataStruct) => new SoundAttribute(),
            _ => throw new NotSupportedException($"I have no idea how to implement '{type.Name}'!"),
        };
    }

    /// <summary>Turns the name of an event's public, parameterless test into a predicate.</summary>
    public static Func<LevelEvent_Base, bool> GetEnableIfMethod(string methodName, Type containingType)
    {
        MethodInfo method = FindMethod(methodName, containingType, typeof(bool), "bool");
        if (method.IsStatic || containingType.IsValueType || !typeof(LevelEvent_Base).IsAssignableFrom(containingType))
        {
            var test = MethodInvoker.Create(method);
            return levelEvent => (bool)test.Invoke(levelEvent)!;
        }
        // The editor and the writer ask these of every event they show or write; a bound delegate skips the boxed result.
        return (Func<LevelEvent_Base, bool>)TypedTest.MakeGenericMethod(containingType).Invoke(null, [method])!;
    }

    private static readonly MethodInfo TypedTest =
        typeof(BasePropertyInfo).GetMethod(nameof(TestOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static Func<LevelEvent_Base, bool> TestOf<TOwner>(MethodInfo method)
        where TOwner : LevelEvent_Base
    {
        var test = method.CreateDelegate<Func<TOwner, bool>>();
        return levelEvent => test((TOwner)levelEvent);
    }

    /// <summary>Binds the method that an inspector button names to the event being edited.</summary>
    public static Action GetAction(string methodName, Type containingType, LevelEvent_Base currentLevelEvent)
    {
        var action = MethodInvoker.Create(FindMethod(methodName, containingType, typeof(void), "void"));
        return () => action.Invoke(currentLevelEvent);
    }

    /// <summary>Turns a value of the JSON reader into the property's value.</summary>
    public abstract object? Decode(object? value);

    /// <summary>Writes a value of the property as one member of an object.</summary>
    public abstract string Encode(string key, object? value, bool isLastKey);

    /// <summary>
    /// Appends the member of the owner's value with its separator, as <see cref="Encode"/> writes it; nothing for an optional
    /// property that is off. Kinds override it to write their value without making a text of the member first.
    /// </summary>
    internal virtual void AppendMember(StringBuilder text, object owner) => AppendBoxedMember(text, owner);

    /// <summary>
    /// Appends the member through a getter of the property's own type where there is one (see <see cref="TryGetTyped"/>),
    /// and otherwise as <see cref="AppendMember"/> does for every kind.
    /// </summary>
    protected void AppendTypedMember<TValue>(
        StringBuilder text, object owner, ref Func<object, TValue>? getter, ref bool bound,
        Func<StringBuilder, string, TValue, StringBuilder> append)
    {
        if (TryGetTyped(owner, ref getter, ref bound, out TValue value))
            append(text, name, value);
        else
            AppendBoxedMember(text, owner);
    }

    private void AppendBoxedMember(StringBuilder text, object owner)
    {
        object? value = GetValue(owner);
        if (value is not null || this is not NullablePropertyInfo)
        {
            text.Append(Encode(name, value, isLastKey: false));
        }
    }

    /// <summary>A value that shares nothing changeable with <paramref name="source"/>.</summary>
    public virtual object? MakeCopy(object? source) => source;

    public string EncodeWithoutKey(object? value) =>
        Encode("", value, isLastKey: true)[(CVEditorUtils.Indentation.Length + EmptyKey.Length)..];

    public object? GetValue(object owner) => (getter ??= BindGetter(propertyInfo))(owner);

    private static readonly MethodInfo TypedGetter =
        typeof(BasePropertyInfo).GetMethod(nameof(GetterOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    // A typed delegate bound once costs far less to make than compiled code, and calls the getter as directly.
    private static Func<object, object?> BindGetter(PropertyInfo property) => EnumAccessors.Serve(property)
        ? EnumAccessors.Getter(property)
        : (Func<object, object?>)TypedGetter.MakeGenericMethod(property.DeclaringType!, property.PropertyType).Invoke(null, [property.GetMethod!])!;

    private static Func<object, object?> GetterOf<TOwner, TValue>(MethodInfo getter)
    {
        Func<object, TValue> typed = TypedGetterOf<TOwner, TValue>(getter);
        return owner => typed(owner);
    }

    private static readonly MethodInfo TypedGetterMethod =
        typeof(BasePropertyInfo).GetMethod(nameof(TypedGetterOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// A getter that gives the property's own type unboxed, or null where the property is not of exactly that type, has no
    /// getter or belongs to a value type.
    /// </summary>
    protected Func<object, TValue>? BindTypedGetter<TValue>() =>
        propertyInfo.PropertyType == typeof(TValue) && propertyInfo.GetMethod is { } get && !propertyInfo.DeclaringType!.IsValueType
            ? (Func<object, TValue>)TypedGetterMethod.MakeGenericMethod(propertyInfo.DeclaringType, typeof(TValue)).Invoke(null, [get])!
            : null;

    /// <summary>
    /// Gets the owner's value unboxed through <paramref name="getter"/>, bound by <see cref="BindTypedGetter"/> on first use
    /// (<paramref name="bound"/> is false until then); false where there is no such getter.
    /// </summary>
    protected bool TryGetTyped<TValue>(object owner, ref Func<object, TValue>? getter, ref bool bound, out TValue value)
    {
        if (!bound)
            (getter, bound) = (BindTypedGetter<TValue>(), true);
        if (getter is null)
        {
            value = default!;
            return false;
        }
        value = getter(owner);
        return true;
    }

    private static Func<object, TValue> TypedGetterOf<TOwner, TValue>(MethodInfo getter)
    {
        var get = getter.CreateDelegate<Func<TOwner, TValue>>();
        return owner => get((TOwner)owner);
    }

    /// <summary>Null gives a property that cannot be null its zero value. A property without a setter is left alone.</summary>
    public void SetValue(object owner, object? value) => (setter ??= BindSetter(propertyInfo))(owner, value);

    private static readonly MethodInfo TypedSetter =
        typeof(BasePropertyInfo).GetMethod(nameof(SetterOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static Action<object, object?> BindSetter(PropertyInfo property)
    {
        if (property.SetMethod is not { } set)
            return static (_, _) => { };
        var reflected = MethodInvoker.Create(set);
        Action<object, object?> general = (owner, value) => reflected.Invoke(owner, value);
        if (property.DeclaringType!.IsValueType)
            return general;
        return EnumAccessors.Serve(property)
            ? EnumAccessors.Setter(property, set, general)
            : (Action<object, object?>)TypedSetter.MakeGenericMethod(property.DeclaringType, property.PropertyType)
                .Invoke(null, [set, general])!;
    }

    // A value of the property's own type is set directly; any other goes through reflection, which converts it as before
    // (a number to a wider one, say) or refuses it with the same error.
    private static Action<object, object?> SetterOf<TOwner, TValue>(MethodInfo setter, Action<object, object?> general)
    {
        var set = setter.CreateDelegate<Action<TOwner, TValue>>();
        return (owner, value) =>
        {
            if (value is TValue typed)
                set((TOwner)owner, typed);
            else if (value is null)
                set((TOwner)owner, default!);
            else
                general(owner, value);
        };
    }

    /// <summary>
    /// Sets the property from a member as the reader of a long list keeps it, when this kind can read that member without
    /// boxing it and gives what <see cref="Decode"/> and <see cref="SetValue"/> would; false leaves it to those.
    /// </summary>
    internal virtual bool TryDecodeField(object owner, JsonFields fields, int member) => false;

    private static readonly MethodInfo TypedSetterMethod =
        typeof(BasePropertyInfo).GetMethod(nameof(TypedSetterOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// A setter that takes the property's own type unboxed, or null where the property is not of exactly that type, has no
    /// setter or belongs to a value type.
    /// </summary>
    protected Action<object, TValue>? BindTypedSetter<TValue>() =>
        propertyInfo.PropertyType == typeof(TValue) && propertyInfo.SetMethod is { } set && !propertyInfo.DeclaringType!.IsValueType
            ? (Action<object, TValue>)TypedSetterMethod.MakeGenericMethod(propertyInfo.DeclaringType, typeof(TValue)).Invoke(null, [set])!
            : null;

    /// <summary>A setter of the property's own type, bound on first use as the general setter is.</summary>
    protected struct BoundSetter<TValue> : IEquatable<BoundSetter<TValue>>
    {
        internal Action<object, TValue>? set;

        // False until then stands for "not yet bound".
        internal bool bound;

        // Compared as the record compares its other members, without the reflection of a plain struct's comparison.
        public readonly bool Equals(BoundSetter<TValue> other) => set == other.set && bound == other.bound;

        public override readonly bool Equals(object? other) => other is BoundSetter<TValue> setter && Equals(setter);

        public override readonly int GetHashCode() => HashCode.Combine(set, bound);
    }

    /// <summary>Sets the value unboxed through the setter, binding it first if need be; false where it cannot be bound.</summary>
    protected bool TrySetTyped<TValue>(ref BoundSetter<TValue> setter, object owner, TValue value)
    {
        if (!setter.bound)
            setter = new BoundSetter<TValue> { set = BindTypedSetter<TValue>(), bound = true };
        if (setter.set is null)
            return false;
        setter.set(owner, value);
        return true;
    }

    private static Action<object, TValue> TypedSetterOf<TOwner, TValue>(MethodInfo setter)
    {
        var set = setter.CreateDelegate<Action<TOwner, TValue>>();
        return (owner, value) => set((TOwner)owner, value);
    }

    /// <summary>Gives <paramref name="to"/> a copy of the value that <paramref name="from"/> holds.</summary>
    public void CopyValue(object from, object to) => (copier ??= BindCopier())(from, to);

    // A clone of a pile copies every property of thousands of events in one frame; a value passed from getter to setter in
    // its own type is neither boxed nor checked on the way.
    private Action<object, object>? copier;

    /// <summary>
    /// The copy that <see cref="CopyValue"/> makes, typed where the property allows it. A kind whose values share something
    /// changeable copies them as its <see cref="MakeCopy"/> does, in <see cref="CopyOf{TValue}"/>.
    /// </summary>
    private Action<object, object> BindCopier()
    {
        if (propertyInfo.DeclaringType!.IsValueType || propertyInfo.GetMethod is null)
            return (from, to) => SetValue(to, MakeCopy(GetValue(from)));
        if (propertyInfo.SetMethod is null)
            return static (_, _) => { };
        return (Action<object, object>)TypedCopier.MakeGenericMethod(propertyInfo.DeclaringType, propertyInfo.PropertyType)
            .Invoke(this, [propertyInfo.GetMethod, propertyInfo.SetMethod])!;
    }

    private static readonly MethodInfo TypedCopier =
        typeof(BasePropertyInfo).GetMethod(nameof(CopierOf), BindingFlags.NonPublic | BindingFlags.Instance)!;

    private Action<object, object> CopierOf<TOwner, TValue>(MethodInfo getter, MethodInfo setter)
    {
        var get = getter.CreateDelegate<Func<TOwner, TValue>>();
        var set = setter.CreateDelegate<Action<TOwner, TValue>>();
        if (!SharesValues)
        {
            Func<TValue, TValue> copy = CopyOf;
            return (from, to) => set((TOwner)to, copy(get((TOwner)from)));
        }

        return (from, to) => set((TOwner)to, get((TOwner)from));
    }

    /// <summary>
    /// True where <see cref="MakeCopy"/> gives the value itself, as it does for every kind of value that cannot change
    /// in place: numbers, texts, the value types, and optional ones of those.
    /// </summary>
    protected virtual bool SharesValues => true;

    /// <summary>What <see cref="MakeCopy"/> gives, for a value of the property's own type.</summary>
    protected virtual TValue CopyOf<TValue>(TValue source) => (TValue)MakeCopy(source)!;

    internal static ImmutableArray<BasePropertyInfo> DeclaredBy(Type type) =>
    [
        .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => property.IsDefined(typeof(JsonPropertyAttribute)))
            .OrderBy(property => property.MetadataToken)
            .Select(property => FromProperty(property)),
    ];

    private static MethodInfo FindMethod(string methodName, Type containingType, Type result, string resultName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        ArgumentNullException.ThrowIfNull(containingType);
        MethodInfo method = containingType.GetMethod(methodName) ?? throw new InvalidOperationException(
            $"Cannot find method with name '{methodName}' in type '{containingType.FullName}'.");
        if (method.GetParameters().Length > 0)
        {
            throw new InvalidOperationException($"Method '{methodName}' should have no parameters.");
        }
        return method.ReturnType == result
            ? method
            : throw new InvalidOperationException($"Method '{methodName}' should return {resultName}.");
    }
}
