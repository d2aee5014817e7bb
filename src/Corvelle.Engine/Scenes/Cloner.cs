using System.Collections;
using System.Reflection;

namespace Corvelle.Engine.Scenes;

/// <summary>
/// Copies a subtree. Each component is made afresh and given the public, settable values of its model, so private
/// state starts over. References into the subtree lead into the copy; arrays and lists are copied; events are not.
/// </summary>
internal sealed class Cloner
{
    private const BindingFlags PublicMembers = BindingFlags.Instance | BindingFlags.Public;

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Model, Component Copy)> components = [];

    public static Node Clone(Node model, Node? parent)
    {
        var cloner = new Cloner();
        Node root = cloner.CopyTree(model, parent);
        foreach ((Component original, Component copy) in cloner.components)
            cloner.CopyValues(original, copy);
        root.Active = model.Active;
        return root;
    }

    private Node CopyTree(Node model, Node? parent)
    {
        Node[] children = [.. model.Children];
        Node copy = model.CopySelf(parent);
        (copy.Tag, copy.Layer) = (model.Tag, model.Layer);
        copies[model] = copy;
        foreach (Component component in model.Components)
        {
            var twin = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (Node child in children)
            CopyTree(child, copy).Active = child.Active;
        return copy;
    }

    private void CopyValues(Component model, Component copy)
    {
        foreach (FieldInfo field in model.GetType().GetFields(PublicMembers).Where(field => !field.IsInitOnly))
            field.SetValue(copy, CopyOf(field.GetValue(model)));

        foreach (PropertyInfo property in model.GetType().GetProperties(PublicMembers).Where(IsReadWrite))
            property.SetValue(copy, CopyOf(property.GetValue(model)));
    }

    private static bool IsReadWrite(PropertyInfo property) =>
        property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0;

    private object? CopyOf(object? value) => value switch
    {
        null => null,
        Array { Rank: 1 } array => WithCopiedItems((IList)array.Clone()),
        IList list when IsPlainList(list.GetType()) => WithCopiedItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        _ => copies.GetValueOrDefault(value, value),
    };

    private static bool IsPlainList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private IList WithCopiedItems(IList list)
    {
        for (int i = 0; i < list.Count; i++)
            list[i] = CopyOf(list[i]);
        return list;
    }
}
