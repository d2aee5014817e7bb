/*
 * Returns a new tracker on each request without calling either delegate, and offers a Delete that
 * changes nothing.
 */
namespace Corvelle;

public partial class scrVolumeTracker
{
    public static scrVolumeTracker CreateAlphaTracker(Func<Color> get, Action<Color> set, float min, float max, float baseAlpha) => new();

    public void Delete()
    {
    }
}
