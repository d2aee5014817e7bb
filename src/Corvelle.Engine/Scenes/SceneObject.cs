namespace Corvelle.Engine.Scenes;

/// <summary>What nodes and components share: they live in a scene until they are destroyed.</summary>
public abstract class SceneObject
{
    public bool IsDestroyed
    {
        get;
        private protected set
        {
            field = value;
            if (value)
                Destructions++;
        }
    }

    /// <summary>
    /// How many scene objects have been destroyed so far: while it stands still, whatever was alive still is, which saves
    /// asking each of many references.
    /// </summary>
    internal static int Destructions { get; private set; }

    /// <summary>Destroys this after the late updates of the frame in which the delay, in scaled seconds, has passed.</summary>
    public void Destroy(float delay = 0) => Lifecycle.DestroyLater(this, delay);

    public abstract void DestroyNow();
}
