/*
 * Relates each base theme to its variants through a count table and two lists. A count includes
 * the base itself: `Rooftop` has 3, for `Rooftop`, `RooftopSummer` and `RooftopAutumn`. The counts
 * beyond the bases add up to 19, seventeen themes with one extra and `Rooftop` with two, which is
 * the length of the legacy list. Adding or removing a variant means changing its count and both
 * lists together. A theme without variants, such as `Matrix`, has no key, so look counts up with
 * `TryGetValue`.
 */
using Corvelle.Events;
using static Corvelle.Events.CVTheme;

namespace Corvelle.Levels;

// What the editor knows about the room themes.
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

    /// <summary>
    /// Bases and variants stand here as separate entries, so this list alone doesn't tell them
    /// apart; `LegacyThemes` marks the variants. `BoyWard` and `GirlWard` look like a pair but
    /// count as two themes of their own.
    /// </summary>
    public static readonly CVTheme[] FunctionalThemes =
    [
        None, Intimate, IntimateSimple, VirezarodDay, VirezarodNight, Matrix, NeonMuseum, CrossesStraight, CrossesFalling,
        CubesFalling, CubesFallingNiceBlue, DojoTechno, DojoTechnoClosed, Kaleidoscope, PoliticiansRally, Rooftop,
        RooftopSummer, RooftopAutumn, BackAlley, Sky, NightSky, HallOfMirrors, CoffeeShop, CoffeeShopNight, Garden, GardenNight,
        TrainDay, TrainNight, DesertDay, DesertNight, HospitalWard, HospitalWardNight, VeduzOffice, Basement, TavoWardNight,
        TavoWardSunrise, BoyWard, GirlWard, Skyline, SkylineBlue, FloatingHeart, FloatingHeartWithCubes, FloatingHeartBroken,
        FloatingHeartBrokenWithCubes, ZenGarden, Space, Vaporwave, RollerDisco, Stadium, StadiumStormy, AthleteWard,
        AthleteWardNight, ProceduralTree, RecordsRoom, Airport, AbandonedWard,
    ];

    /// <summary>Themes of older levels that are now a variant of another.</summary>
    public static readonly CVTheme[] LegacyThemes =
    [
        IntimateSimple, VirezarodNight, CrossesFalling, CubesFallingNiceBlue, RooftopSummer, RooftopAutumn, NightSky,
        CoffeeShopNight, GardenNight, TrainNight, DesertNight, HospitalWardNight, TavoWardSunrise, SkylineBlue,
        FloatingHeartWithCubes, FloatingHeartBrokenWithCubes, StadiumStormy, AthleteWardNight, DojoTechnoClosed,
    ];
}
