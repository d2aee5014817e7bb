
/*
 * Holds one static flag, shared by all instances of the level.
 */
namespace Corvelle.StoryMode;

public partial class Level_VirezarodHard
{
    public static bool hasGlitched;
}
