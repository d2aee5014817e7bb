namespace Corvelle.Engine.Scenes;

/// <summary>What nodes and components share: they live in a scene until they are destroyed.</summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this after the late updates of the frame in which the delay, in scaled seconds, has passed.</summary>
    public void Destroy(float delay = 0) => Lifecycle.DestroyLater(this, delay);

    public abstract void DestroyNow();
}
