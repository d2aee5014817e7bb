using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Corvelle.Content.Baking;

/// <summary>Short hashes that tell whether something changed since the last bake.</summary>
internal static class Fingerprint
{
    private const string CodePrefix = "code/";
    private const int Length = 12;

    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes), 0, Length);

    public static string Of(IEnumerable<string> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\n', texts)));

    /// <summary>Hashes a baker's code, which the tool carries as resources: a new brush must not re-render every song.</summary>
    public static string OfCode(Baker baker)
    {
        Assembly tool = typeof(Fingerprint).Assembly;
        string[] folders = [.. baker.CodeFolders.Select(folder => $"{CodePrefix}{folder}/")];
        IEnumerable<string> files = tool.GetManifestResourceNames()
            .Where(name => folders.Any(folder => name.Replace('\\', '/').StartsWith(folder, StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal)
            .Select(name => OfResource(tool, name));
        return Of(files.DefaultIfEmpty(tool.ManifestModule.ModuleVersionId.ToString()).Append(baker.GetType().Name));
    }

    private static string OfResource(Assembly assembly, string name)
    {
        using Stream stream = assembly.GetManifestResourceStream(name)!;
        return Convert.ToHexString(SHA256.HashData(stream));
    }
}
