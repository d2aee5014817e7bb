namespace Corvelle;

public partial class Level_Boss2
{
    public static bool passedCheckpoint;
}
