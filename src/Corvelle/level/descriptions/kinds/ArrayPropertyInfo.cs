/*
 * Reads and writes a list by handing each item to a second description, built from the same
 * property for the item type.
 */
using System.Reflection;

namespace Corvelle.Levels;

/// <summary>A list of values of one kind.</summary>
public sealed record ArrayPropertyInfo<T> : BasePropertyInfo
{
    /// <summary>
    /// The item's description sees the list property's own attributes, so limits set there bind
    /// each item.
    /// </summary>
    public ArrayPropertyInfo(PropertyInfo property) : base(property) => arrayTypeProperty = FromProperty(property, typeof(T));

    public BasePropertyInfo arrayTypeProperty { get; }

    /// <summary>
    /// An item that decodes to null or to another type becomes the default of T.
    /// </summary>
    public override object? Decode(object? value) =>
        CVEditorUtils.DecodeArray(value, item => arrayTypeProperty.Decode(item) is T element ? element : default);

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeArray(key, (T[])value!, item => arrayTypeProperty.EncodeWithoutKey(item), isLastKey);

    /// <summary>
    /// The copy is shallow, and null stays null.
    /// </summary>
    public override object? MakeCopy(object? source) => ((T[]?)source)?.Clone();

    // Each copy of an event has lists of its own.
    protected override bool SharesValues => false;

    protected override TValue CopyOf<TValue>(TValue source) => source is T[] list ? (TValue)list.Clone() : source;
}
