/*
 * Holds one static flag, whose value outlasts any single level instance.
 */
namespace Corvelle;

public partial class Level_Boss2 : LevelBase
{
    public static bool passedCheckpoint;
}
