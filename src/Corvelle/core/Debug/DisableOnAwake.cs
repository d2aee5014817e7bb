namespace Corvelle.Core;

/// <summary>Hides its object as soon as any scene has finished loading, so that it only shows while a scene is built.</summary>
public sealed class DisableOnAwake : Component
{
    protected override void OnEnable() => SceneLoader.SceneLoaded += HideOwnObject;

    protected override void OnDisable() => SceneLoader.SceneLoaded -= HideOwnObject;

    private void HideOwnObject(Scene scene) => Node.Active = false;
}
