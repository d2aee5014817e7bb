using System.Reflection;

namespace Corvelle.Gameplay;

/// <summary>A field or a property of a <see cref="ScriptTable"/>.</summary>
public sealed class ScriptVariable
{
    private readonly MemberInfo member;

    internal ScriptVariable(MemberInfo member) => this.member = member;

    public string Name => member.Name;

    public Type Type => member is FieldInfo stored ? stored.FieldType : ((PropertyInfo)member).PropertyType;

    /// <summary>Scripts assign fields only.</summary>
    public bool IsAssignable => member is FieldInfo { IsInitOnly: false, IsLiteral: false };

    public object? Get(object target) => member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)member).GetValue(target);

    /// <summary>Stores a text in a text, and anything else converted to the variable's type.</summary>
    /// <exception cref="ScriptException">The value does not fit.</exception>
    public void Set(object target, object value)
    {
        if (!IsAssignable || value is string != (Type == typeof(string)))
            throw new ScriptException($"{Name} cannot be set to {value}.");

        ((FieldInfo)member).SetValue(target, value is string ? value : ScriptValues.Convert(value, Type));
    }
}
