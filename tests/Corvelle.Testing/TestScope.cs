namespace Corvelle.Testing;

/// <summary>Things that the running test holds and that are given back when it ends, whether it passed or not.</summary>
public static class TestScope
{
    private static readonly AsyncLocal<Stack<Action>> CleanUps = new();

    private static Stack<Action> Current => CleanUps.Value ?? throw new InvalidOperationException("No test is running.");

    /// <summary>Runs the action when the test ends, latest first. If it throws, the test fails.</summary>
    public static void OnExit(Action cleanUp) => Current.Push(cleanUp);

    /// <summary>Disposes the resource when the test ends.</summary>
    public static T Own<T>(T resource)
        where T : IDisposable
    {
        OnExit(resource.Dispose);
        return resource;
    }

    /// <summary>Makes an empty folder that is deleted when the test ends.</summary>
    public static string TempFolder()
    {
        var path = Directory.CreateTempSubdirectory("corvelle-test-").FullName;
        OnExit(() =>
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
        });
        return path;
    }

    /// <summary>Leaves a picture in artifacts/screenshots, for a person to look at.</summary>
    public static void KeepScreenshot(string name, byte[] png)
    {
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../screenshots"));
        File.WriteAllBytes(Path.Combine(folder.FullName, $"{name}.png"), png);
    }

    internal static Stack<Action> Begin() => CleanUps.Value = new Stack<Action>();
}
