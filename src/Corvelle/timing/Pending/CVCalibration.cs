/*
 * Offers a Setup that does nothing, so calling it changes no state.
 */
namespace Corvelle;

public static partial class CVCalibration
{
    public static void Setup()
    {
    }
}
