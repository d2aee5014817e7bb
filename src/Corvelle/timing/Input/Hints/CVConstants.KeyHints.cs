using Corvelle.Timing;

namespace Corvelle.Core;

public sealed partial class CVConstants
{
    /// <summary>The glyph sets of the key hints.</summary>
    public List<KeyHelperInfo> keyHelperInfos => field ??= KeyGlyphs.CreateSets();
}
