namespace Corvelle.Levels;

/// <summary>Marks a script method that the editor's method search lists.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ListedMethodAttribute(bool hasDesc = true) : ScriptableAttribute
{
    public readonly bool showDescription = hasDesc;
}
