
namespace Corvelle.Levels;

/// <summary>A button that calls a method of the event. The property that carries it is never stored.</summary>
public sealed class ButtonAttribute(string methodName, string? key = null) : ControlAttribute(multiline: true, labelHeight: 0)
{
    public readonly string methodName = methodName;
    public readonly string? key = key;
}
