
namespace Corvelle.Core;

/// <summary>The root of the game's components, the editor's included.</summary>
/// <remarks>Its traces are compiled away, arguments and all, unless the symbol AUTHORING is defined.</remarks>
public abstract class CVBaseDllDummy : Component
{
    [System.Diagnostics.Conditional(CVClassDll.AuthoringSymbol)]
    public static void printe(object? o) => Log.Info($"{o}");

    /// <summary>A developer's note on what a menu left out; kept out of players' logs like the others.</summary>
    [System.Diagnostics.Conditional(CVClassDll.AuthoringSymbol)]
    public static void printem(object? o) => Log.Info($"{o}");

    [System.Diagnostics.Conditional(CVClassDll.AuthoringSymbol)]
    public static void printw(object? o) => Log.Warning($"{o}");
}
