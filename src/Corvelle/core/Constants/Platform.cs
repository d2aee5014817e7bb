
namespace Corvelle.Core;

/// <summary>The kind of system the game runs on.</summary>
public enum Platform
{
    None,
    Linux,
    Mac,
    Windows,
    Android,
    iOS,
    Switch,
    WebGL,
    Xbox,
}
