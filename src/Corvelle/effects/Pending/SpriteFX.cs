/*
 * Static calls for flashing a sprite; both return at once and leave the sprite as it was.
 */
namespace Corvelle;

public static partial class SpriteFX
{
    public static void Flash(QuillSprite sprite, float duration, float alpha)
    {
    }

    public static void ReverseFlash(QuillSprite sprite, float duration, float alpha)
    {
    }
}
