using System.Reflection;

namespace Corvelle.Core;

public static partial class CVUtils
{
    /// <summary>
    /// A value that a release build is given on its command line (-p:Key=...) and the game's project writes into the
    /// game's assembly; empty in a build that was given none.
    /// </summary>
    public static string BuildSetting(string key) =>
        typeof(CVUtils).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(setting => setting.Key == key)?.Value ?? "";
}
