
namespace Corvelle.Core;

/// <summary>A component that exists once, is made on first use and outlives every scene.</summary>
public abstract class Singleton<T> : CVBase
    where T : Singleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    /// <summary>Null only after it was destroyed, so that shutting down does not bring it back.</summary>
    public static T Instance => (applicationIsQuitting ? RefuseToReturn() : _instance ?? FindOrCreate())!;

    protected override void OnCreate() => Node.KeepBetweenScenes();

    protected override void OnDestroy() => applicationIsQuitting = true;

    private static T? RefuseToReturn()
    {
        Log.Warning(
            $"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. "
            + "Won't create again - returning null.\n");
        return null;
    }

    private static T FindOrCreate()
    {
        lock (_lock)
        {
            List<T> found = SceneLoader.FindAll<T>();
            if (found.Count > 1)
            {
                Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                    + "Reopenning the scene might fix it.\n");
            }

            return _instance ??= found.FirstOrDefault() ?? new Node("(singleton) " + typeof(T).Name).Add<T>();
        }
    }
}
