/*
 * Gives a level its custom sprites, looked up by string, and two shake switches.
 */
namespace Corvelle;

public partial class LevelBase
{
    public readonly Dictionary<string, CustomSprite> sprites = [];
    public bool smoothShake, rotateShake;
}
