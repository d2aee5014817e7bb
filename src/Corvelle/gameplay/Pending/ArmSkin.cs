/*
 * Ties a slot number to a player and builds the path of that player's drawing.
 */
namespace Corvelle;

public partial class ArmSkin(int slot, CVPlayer player) : CVClass
{
    public int slot = slot;
    public CVPlayer player = player;

    /// <summary>
    /// A slot of -1 means the current slot; slot 3 gives a name ending in "_3.png".
    /// </summary>
    public static string GetDrawingPath(CVPlayer player, int slot = -1) =>
        Path.Join(PlayerPrefsJson.GetFileFolderPath(), $"scribble{player}_{(slot == -1 ? Persistence.currentSlotIndex : slot)}.png");

    public void Load()
    {
    }
}
