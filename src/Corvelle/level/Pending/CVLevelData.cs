/*
 * Pairs a level's settings with one statically shared level, null until assigned.
 */
namespace Corvelle;

public partial class CVLevelData
{
    public static CVLevelData? current;

    public CVLevelSettings settings = new();
}
