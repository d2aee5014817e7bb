/*
 * Holds the settings' version number, which is 0 until assigned.
 */
namespace Corvelle;

public partial class CVLevelSettings
{
    public int version;
}
