namespace Corvelle;

public static partial class CVUtils
{
    /// <summary>Jitters a component's node for so many sixtieths of a second, by up to so many units.</summary>
    public static void Shake(this Component camera, int jitterCount, int jitterAmount) =>
        camera.GetOrAddComponent<scrThingShake>().activateThingJitter(jitterCount, jitterAmount);

    public static void ShakeWithDuration(this Component camera, float duration, int jitterAmount) =>
        camera.GetOrAddComponent<scrThingShake>().activateThingJitter(duration, jitterAmount, jitterAmount);

    public static void StopShake(this Component camera) => camera.Node.Get<scrThingShake>()?.StopShake();
}
