namespace Corvelle.Engine;

/// <summary>The host, beside what it is: everything in the engine may ask it, though only the frame loop sets it.</summary>
public static partial class App
{
    private static IHost? host;

    public static IHost Host => host ?? throw new InvalidOperationException("App.Start has not been called.");

    /// <summary>Whether <see cref="Start"/> has given the program its host, which work that runs without one asks first.</summary>
    internal static bool HasHost => host is not null;
}
