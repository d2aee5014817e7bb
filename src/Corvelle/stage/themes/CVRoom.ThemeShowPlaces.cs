/*
 * Shows the themes that are places, each a node that may carry a component for its looks.
 * ShowLocation switches the node on, sets night, season or storm where the place has them, and
 * records what other code works with: activeBackground, which ScrollTheme moves, and
 * currentEnvironment. ShowThemeBackgrounds has set currentEnvironment to null beforehand, so a
 * place that does not set it has none. A place that was never built is null and is passed over.
 */
using Corvelle.Effects;
using Corvelle.Events;

namespace Corvelle.Stages;

public sealed partial class CVRoom
{
    /// <summary>
    /// The office is shown by standing the main ward at 1024 - 630 = 394 in the room.
    /// </summary>
    private const float OfficeX = WardX - 630;
    private const int BasementBackgroundDepth = -100;
    private const int LastVersionWithOldDojo = 41;

    private void ShowLocation(CVTheme theme, int variant, bool dojoWasShowing)
    {
        bool isOtherLook = variant == 1;
        switch (theme)
        {
            // The guard itself switches the node on. It is evaluated only once the theme has
            // matched; if it gives null the case fails, and no other case takes the theme.
            case CVTheme.DojoTechno or CVTheme.DojoTechnoClosed when Activate<CVSamuraiWard>(samuraiWard) is { } dojo:
                // A dojo that has only just come on, or a scrub through the level, gets its doors
                // set at once instead of moved.
                ShowDojo(dojo, IsDojoOpen(theme, variant), animate: dojoWasShowing && !conductor.isScrubbing);
                break;
            case CVTheme.Rooftop or CVTheme.RooftopSummer or CVTheme.RooftopAutumn when Activate<CVRooftop>(rooftop) is { } roof:
                roof.SetMode(CVRooftop.ModeFromTheme(SeasonOf(theme, variant)));
                currentEnvironment = roof;
                break;
            case CVTheme.CoffeeShop or CVTheme.CoffeeShopNight:
                Activate<CVCoffeeShop>(coffeeShop)?.SetNight(isOtherLook || theme == CVTheme.CoffeeShopNight);
                break;
            case CVTheme.Garden or CVTheme.GardenNight when Activate<CVGarden>(garden) is { } place:
                place.SetNightMode(isOtherLook || theme == CVTheme.GardenNight);
                SetRowReflections(true);
                currentEnvironment = place;
                break;
            case CVTheme.TrainDay or CVTheme.TrainNight or CVTheme.DesertDay or CVTheme.DesertNight
                when Activate<CVTrain>(train) is { } desert:
                desert.SetNightMode(isOtherLook || theme is CVTheme.TrainNight or CVTheme.DesertNight);
                // The desert serves both pairs of themes, and only the train tells them apart.
                desert.ToggleTrain(theme is CVTheme.TrainDay or CVTheme.TrainNight);
                (currentEnvironment, activeBackground) = (desert, train);
                break;
            case CVTheme.HospitalWard or CVTheme.HospitalWardNight:
                // Stored without this room's share, which ResetScroll adds as index *
                // hospitalRoomOffset. With the offset at -250 the stored x is RoomX + 1524; for
                // index 3 a reset gives 1524 - 750 = 774, the same place that the next line works
                // out as 1024 - 250 * (3 - 2).
                defaultPositions[theme] = RoomX + WardX - 2 * hospitalRoomOffset;
                ShowMainWard(WardX + hospitalRoomOffset * (index - 2), isOtherLook || theme == CVTheme.HospitalWardNight);
                break;
            case CVTheme.VeduzOffice:
                ShowMainWard(OfficeX, isNight: false);
                break;
            case CVTheme.Basement when Activate<CVBasement>(basement) is { } cellar:
                cellar.typingZud.Active = cellar.veduz.Active = false;
                // Has to come after ShowThemeBackgrounds has set the depth to 0, as it does when
                // called from there.
                SetCustomBackgroundDepth(BasementBackgroundDepth);
                (currentEnvironment, activeBackground) = (cellar, basement);
                break;
            case CVTheme.TavoWardNight or CVTheme.TavoWardSunrise:
                // True only for the night theme with variant 0. The sunrise theme, or any other
                // variant, passes false.
                Activate<CVHoodieBoyWard>(tavoWard)?.SetMode(variant == 0 && theme == CVTheme.TavoWardNight);
                break;
            case CVTheme.BoyWard:
                boyWard?.Active = true;
                break;
            case CVTheme.GirlWard:
                girlWard?.Active = true;
                break;
            case CVTheme.ProceduralTree:
                proceduralTree?.Active = true;
                break;
            case CVTheme.Tutorial:
                camera.BackgroundColor = Color.FromRgb(0xE2BA1C);
                Activate<CVTutorial>(tutorialBg)?.SetNotesColor(Color.FromRgb(0xE2A21C));
                break;
            case CVTheme.RollerDisco when Activate<CVRollerDisco>(rollerDisco) is { } disco:
                disco.scrollSpeed = 0;
                disco.UpdatePosition();
                activeBackground = rollerDisco;
                break;
            case CVTheme.Stadium or CVTheme.StadiumStormy or CVTheme.AthleteWard or CVTheme.AthleteWardNight
                when Activate<CVAthleteWard>(athleteWard) is { } ward:
                ShowAthleteWard(ward, theme, isOtherLook);
                break;
            case CVTheme.RecordsRoom:
                ShowScrollable(recordsRoom);
                break;
            case CVTheme.Airport:
                ShowScrollable(airport);
                break;
            case CVTheme.AbandonedWard:
                ShowScrollable(abandonedWard);
                break;
        }
    }

    /// <summary>
    /// Gives null when the location was not built and also when its node has no T; in the second
    /// case the node is switched on all the same.
    /// </summary>
    private static T? Activate<T>(Node? location)
        where T : Component
    {
        location?.Active = true;
        return location?.Get<T>();
    }

    /// <summary>
    /// Only the plain rooftop takes variants: RooftopSummer with variant 2 stays summer, and
    /// Rooftop with variant 3 stays Rooftop.
    /// </summary>
    private static CVTheme SeasonOf(CVTheme theme, int variant) => (theme, variant) switch
    {
        (CVTheme.Rooftop, 1) => CVTheme.RooftopSummer,
        (CVTheme.Rooftop, 2) => CVTheme.RooftopAutumn,
        _ => theme,
    };

    /// <summary>
    /// A missing location leaves activeBackground null, and ScrollTheme then returns at once.
    /// </summary>
    private void ShowScrollable(Node? location) => (activeBackground = location)?.Active = true;

    private void ShowDojo(CVSamuraiWard dojo, bool open, bool animate)
    {
        StartRoutine(dojo.OpenDoors(open, instant: !animate, lightLanterns: true));
        if (animate)
            dojo.ToggleLanternPositions(open, fast: true);
        else
            dojo.MoveLanternsInstant(open);

        // Levels of version 41 or lower get the old look. Without level data the pattern fails and
        // the call is left out.
        if (PlayedLevelData() is { settings.version: <= LastVersionWithOldDojo })
            dojo.SetOldVersion(true);
    }

    /// <summary>
    /// The hospital ward and the office share this one node and differ in where it stands. RoomX is
    /// added because the rooms lie side by side along x, RoomsXOffset apart.
    /// </summary>
    private void ShowMainWard(float xInRoom, bool isNight)
    {
        if (Activate<CVMainWard>(hospitalWard) is not { } ward)
            return;

        ward.SetNightMode(isNight);
        ward.scrollRoom = index;
        ward.Node.LocalPosition = new Vector3(RoomX + xInRoom, RoomCentre.Y, FrontLocationZ);
        (currentEnvironment, activeBackground) = (ward, hospitalWard);
    }

    private void ShowAthleteWard(CVAthleteWard ward, CVTheme theme, bool isOtherLook)
    {
        // Variant 1 means a storm in the stadium but night in the ward, so each setter below
        // checks the theme along with it. StadiumStormy, for one, gets the storm on and night off.
        bool isStadium = theme is CVTheme.Stadium or CVTheme.StadiumStormy;
        ward.SetStadium(isStadium);
        ward.SetNightMode(theme == CVTheme.AthleteWardNight || (theme == CVTheme.AthleteWard && isOtherLook));
        ward.SetStorm(theme == CVTheme.StadiumStormy || (theme == CVTheme.Stadium && isOtherLook), animate: false, preStorm: false);
        (currentEnvironment, activeBackground) = (isStadium ? ward.stadiumEnvironment : ward, athleteWard);
    }
}
