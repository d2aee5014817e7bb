/*
 * Carries a hash string, empty until set, which scnCLS.CachedData can hold statically.
 */
namespace Corvelle;

public partial class LevelPendingData
{
    public string hash = "";
}
