namespace Corvelle.Core;

/// <summary>Makes its object active as it is created, whatever the scene was saved with.</summary>
public sealed class SetVisibilityRequirement : CVBase
{
    protected override void OnCreate() => Node.Active = true;
}
