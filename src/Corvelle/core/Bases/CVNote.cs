
namespace Corvelle.Core;

/// <summary>A remark that an author leaves on a node.</summary>
public sealed class CVNote : Component
{
    public string text = "";
}
