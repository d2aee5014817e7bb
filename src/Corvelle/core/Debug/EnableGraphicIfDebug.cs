namespace Corvelle.Core;

/// <summary>Draws a picture or text only in debug mode, leaving its object and children alone.</summary>
public sealed class EnableGraphicIfDebug : CVBase
{
    public Renderer? targetGraphic;

    protected override void OnCreate() => targetGraphic ??= Node.Get<Renderer>();

    protected override void OnLateUpdate() => targetGraphic?.Enabled = DebugSettings.instance.Debug;
}
