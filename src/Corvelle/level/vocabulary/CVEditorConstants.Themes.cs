using Corvelle.Events;
using static Corvelle.Events.CVTheme;

namespace Corvelle.Levels;

// What a level may do with the room themes: which come in variants, and within which bounds a scroll event moves a
// location, which the room keeps to.
public static partial class CVEditorConstants
{
    /// <summary>The themes that come in variants, and in how many.</summary>
    public static readonly Dictionary<CVTheme, int> ThemeVariants = new()
    {
        [Intimate] = 2,
        [DojoTechno] = 2,
        [VirezarodDay] = 2,
        [CrossesStraight] = 2,
        [CubesFalling] = 2,
        [Rooftop] = 3,
        [Sky] = 2,
        [CoffeeShop] = 2,
        [Garden] = 2,
        [TrainDay] = 2,
        [DesertDay] = 2,
        [HospitalWard] = 2,
        [TavoWardNight] = 2,
        [Skyline] = 2,
        [FloatingHeart] = 2,
        [FloatingHeartBroken] = 2,
        [Stadium] = 2,
        [AthleteWard] = 2,
    };

    /// <summary>The themes that can be scrolled sideways, and how far, in stage units.</summary>
    public static readonly Dictionary<CVTheme, (float min, float max)> EditorThemeBounds = new()
    {
        [TrainDay] = (-528, 176),
        [TrainNight] = (-528, 176),
        [DesertDay] = (-528, 176),
        [DesertNight] = (-528, 176),
        [HospitalWard] = (-490, 1172),
        [VeduzOffice] = (-358, 42),
        [Basement] = (-32, 320),
        [RollerDisco] = (-1000, 1000),
        [AthleteWard] = (0, 732),
        [AthleteWardNight] = (0, 732),
        [Airport] = (0, 248),
        [RecordsRoom] = (-475, 0),
        [AbandonedWard] = (-42, 706),
    };
}
