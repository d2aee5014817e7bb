namespace Corvelle.Ink;

/// <summary>A member of the <c>LIST</c> named <paramref name="Origin"/>.</summary>
public readonly record struct ListItem(string Origin, string Name, int Value)
{
    public string FullName => $"{Origin}.{Name}";
}
