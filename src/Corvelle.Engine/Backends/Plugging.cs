using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Plugs the backends into the folders below them, which reach them only through interfaces of their own. It runs as the
/// engine loads, before any of its code, so that nothing can find a folder without its backend; it only hands over objects
/// that start nothing until they are used.
/// </summary>
internal static class Plugging
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine's own backends, which every use of it needs.")]
    internal static void PlugIn()
    {
        VirtualDesktop.Driver = GlDriver.Instance;
        Pictures.Codec = SkiaPictures.Instance;
        OutlineFont.InstalledFor = static language => new SystemTypefaces(language);
        SystemVorbis.Library = VorbisFileLibrary.Instance;
    }
}
