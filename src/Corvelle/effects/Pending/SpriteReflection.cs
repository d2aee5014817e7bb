/*
 * A component with one public flag, off by default, and a setter call that leaves its state
 * unchanged.
 */
namespace Corvelle;

public partial class SpriteReflection : CVBase
{
    public bool updateOriginY;

    public void SetSprite(CustomAnimation target, bool isCharacter, Node? reflectionToFollow, int rowID)
    {
    }
}
