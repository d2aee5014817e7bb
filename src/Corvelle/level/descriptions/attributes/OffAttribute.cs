
namespace Corvelle.Levels;

/// <summary>An event made in the editor starts with this optional property switched off.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class OffAttribute : Attribute;
