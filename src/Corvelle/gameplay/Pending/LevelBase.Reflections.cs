/*
 * Gives a level its calls to switch row reflections, with -1 as the default room.
 */
namespace Corvelle;

public partial class LevelBase
{
    public void EnableRowReflections(int room = -1)
    {
    }

    public void DisableRowReflections(int room = -1)
    {
    }
}
