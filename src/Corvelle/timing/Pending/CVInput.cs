/*
 * Holds input flags as shared static fields; Setup, SetPlayerSoundPanning and Update have empty
 * bodies and leave them as they are.
 */
namespace Corvelle;

public static partial class CVInput
{
    public static bool anyPlayerPress, cancelPress, leftPress, rightPress, upPress, downPress;
    public static bool skipPressed, restartPressed, quitPressed;

    public static void Setup()
    {
    }

    public static void SetPlayerSoundPanning()
    {
    }

    public static void Update()
    {
    }
}
