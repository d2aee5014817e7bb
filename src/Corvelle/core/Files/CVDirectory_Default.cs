
namespace Corvelle.Core;

/// <summary>Folders on the system's own file system.</summary>
public sealed class CVDirectory_Default : CVDirectory
{
    protected override bool InternalExists(string? path) => Directory.Exists(path);

    protected override void InternalCreateDirectory(string path) => Directory.CreateDirectory(path);
}
