
namespace Corvelle.Levels;

/// <summary>Chooses the inspector's control for a property. Without one, the property's type chooses.</summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class ControlAttribute(bool multiline, int labelHeight = ControlAttribute.LineHeight) : Attribute
{
    /// <summary>The height of one line of the inspector, in pixels.</summary>
    public const int LineHeight = 14;

    /// <summary>The control takes a line of its own, below the label.</summary>
    public readonly bool multiline = multiline;

    /// <summary>0 for no label.</summary>
    public readonly int labelHeight = labelHeight;
}
