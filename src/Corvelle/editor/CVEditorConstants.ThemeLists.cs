/*
 * Holds two fixed theme lists, both in the order written here. The second is a subset of the
 * first: each older variant, such as `NightSky`, still stands among the functional themes beside
 * its base, `Sky`. A new variant of that kind therefore belongs in both lists.
 */
using Corvelle.Events;
using static Corvelle.Events.CVTheme;

namespace Corvelle.Levels;

// The room themes as the editor lists them.
public static partial class CVEditorConstants
{
    /// <summary>
    /// Starts with `None`, so index 0 is the choice of no theme. `readonly` fixes only the array
    /// reference; the elements are shared by all readers, so copy the array before sorting or
    /// filtering in place.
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
