
namespace Corvelle.Core;

/// <summary>The root of the game's plain objects.</summary>
/// <remarks>Its traces are compiled away, arguments and all, unless the symbol AUTHORING is defined.</remarks>
public abstract class CVClassDll
{
    internal const string AuthoringSymbol = "AUTHORING";

    [System.Diagnostics.Conditional(AuthoringSymbol)]
    public static void printe(object? o) => Log.Info($"{o}");

    [System.Diagnostics.Conditional(AuthoringSymbol)]
    public static void printw(object? o) => Log.Warning($"{o}");
}
