
namespace Corvelle.Core;

/// <summary>The identity of this build.</summary>
public static class Releases
{
    /// <summary>Written into every save file; decides which migrations a loaded one needs.</summary>
    public const int releaseNumber = 42;

    public static string buildDate = "not-set";
    public static string buildCommit = "not-set";

    /// <summary>The version the program was built as, as players see it.</summary>
    public static string applicationVersion { get; } = System.Reflection.CustomAttributeExtensions
        .GetCustomAttribute<System.Reflection.AssemblyInformationalVersionAttribute>(typeof(Releases).Assembly)?.InformationalVersion ?? "1.0.0";
}
