namespace Corvelle.Core;

/// <summary>Shows an object only in debug mode; the object is its own unless another is named.</summary>
public class DisableObjectIfNotDebug : CVBase
{
    public Node? targetGO;

    /// <summary>Whether the switch that this component follows is on.</summary>
    protected virtual bool SwitchIsOn => DebugSettings.instance.Debug;

    protected override void OnCreate() => targetGO ??= Node;

    protected override void OnLateUpdate()
    {
        bool shown = SwitchIsOn;
        if (targetGO is { } target && target.Active != shown)
            target.Active = shown;
    }
}
