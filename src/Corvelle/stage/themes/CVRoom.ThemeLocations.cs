/*
 * Loads the furnished places that serve as themes, each when a theme first needs it, and keeps it
 * in a field of the room. In PreloadLocation the ??= guards only the loading; the statements after
 * it run on every call. LoadAt sets a place's position outright, while LoadBesideRoom shifts the
 * one it was built with. The dojo, the main ward and the tree have loaders of their own, whose
 * setup therefore runs once.
 */
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Stages;

// The themes that are furnished places. Themes that are looks of one place share it.
public sealed partial class CVRoom
{
    /// <summary>The depth of the places that stand in front of a level's own background image.</summary>
    private const float FrontLocationZ = -50;

    /// <summary>
    /// A height that replaces the asset's own, unlike the three distances below, which are added to
    /// RoomX.
    /// </summary>
    private const float TrainY = 130;
    private const float BasementX = 320;
    private const float AirportX = 300;
    private const float AbandonedWardX = 500;

    /// <summary>
    /// Already contains RoomX, so a caller must not add it again.
    /// </summary>
    private Vector2 RoomCentre => Stage.Size / 2 + new Vector2(RoomX, 0);

    private void PreloadLocation(CVTheme theme, int variant)
    {
        switch (theme)
        {
            case CVTheme.DojoTechno or CVTheme.DojoTechnoClosed:
                // The theme and variant decide about the doors only at the first load. Once the
                // dojo is there, preloading its other look leaves them as they are.
                samuraiWard ??= LoadDojo(IsDojoOpen(theme, variant));
                break;
            case CVTheme.Rooftop or CVTheme.RooftopSummer or CVTheme.RooftopAutumn:
                // Keeps its sideways place from the shift by RoomX, while its height and depth are
                // overwritten on every call.
                rooftop ??= LoadBesideRoom<CVRooftop>().Node;
                (rooftop.LocalY, rooftop.LocalZ) = (RoomCentre.Y, FrontLocationZ);
                break;
            case CVTheme.CoffeeShop or CVTheme.CoffeeShopNight:
                coffeeShop ??= LoadBesideRoom<CVCoffeeShop>().Node;
                break;
            case CVTheme.Garden or CVTheme.GardenNight:
                gardenComp ??= LoadAt<CVGarden>(RoomX);
                garden = gardenComp.Node;
                break;
            case CVTheme.TrainDay or CVTheme.TrainNight or CVTheme.DesertDay or CVTheme.DesertNight:
                // The row container is handed over on every call, so the train follows the room's
                // current one even if it was loaded earlier.
                trainComp ??= LoadAt<CVTrain>(RoomX, TrainY);
                (train, trainComp.rowContainer) = (trainComp.Node, rowContainer);
                break;
            case CVTheme.HospitalWard or CVTheme.HospitalWardNight or CVTheme.VeduzOffice:
                // Three themes share this ward, and it is loaded in its day look whichever of them
                // comes first.
                hospitalWard ??= LoadMainWard();
                break;
            case CVTheme.Basement:
                basement ??= LoadAt<CVBasement>(RoomX + BasementX, RoomCentre.Y).Node;
                break;
            case CVTheme.TavoWardNight or CVTheme.TavoWardSunrise:
                tavoWard ??= LoadAt<CVHoodieBoyWard>(RoomX).Node;
                // Sits outside the ??= and so links the ward to this room again on each call.
                tavoWard.Get<CVHoodieBoyWard>()!.room = this;
                break;
            case CVTheme.BoyWard:
                boyWard ??= LoadAt<CVBoyWard>(RoomCentre.X, RoomCentre.Y).Node;
                boyWard.Get<CVBoyWard>()!.windowGirl.Active = false;
                break;
            case CVTheme.GirlWard:
                girlWard ??= LoadAt<CVGirlWard>(RoomCentre.X, RoomCentre.Y).Node;
                girlWard.Get<CVGirlWard>()!.windowBoy.Active = false;
                break;
            case CVTheme.Space:
                spaceBackground ??= LoadAt<CVSpaceBackground>(RoomX);
                break;
            case CVTheme.Tutorial:
                tutorialBg ??= LoadAt<CVTutorial>(RoomCentre.X, RoomCentre.Y).Node;
                break;
            case CVTheme.RollerDisco:
                rollerDisco ??= LoadAt<CVRollerDisco>(RoomX).Node;
                break;
            case CVTheme.Stadium or CVTheme.StadiumStormy or CVTheme.AthleteWard or CVTheme.AthleteWardNight:
                athleteWard ??= LoadBesideRoom<CVAthleteWard>().Node;
                break;
            case CVTheme.ProceduralTree:
                proceduralTree ??= LoadTree();
                break;
            case CVTheme.RecordsRoom:
                recordsRoom ??= LoadAt<CVRecordsRoom>(RoomX).Node;
                break;
            case CVTheme.Airport:
                airport ??= LoadAt<CVAirport>(RoomX + AirportX).Node;
                break;
            case CVTheme.AbandonedWard:
                abandonedWard ??= LoadAt<CVAbandonedWard>(RoomX + AbandonedWardX).Node;
                break;
        }
    }

    /// <summary>
    /// Open takes both the open theme and a variant other than 1: DojoTechno with variant 0 is
    /// open, with variant 1 closed, and DojoTechnoClosed is closed with any variant.
    /// </summary>
    private static bool IsDojoOpen(CVTheme theme, int variant) => theme == CVTheme.DojoTechno && variant != 1;

    /// <summary>
    /// The lanterns are placed for either state, but the door routine is started just for an open
    /// dojo; a closed one keeps its doors as loaded.
    /// </summary>
    private Node LoadDojo(bool open)
    {
        CVSamuraiWard dojo = LoadAt<CVSamuraiWard>(RoomCentre.X, RoomCentre.Y);
        dojo.legacyLanternBehavior = false;
        dojo.MoveLanternsInstant(open);
        if (open)
            StartRoutine(dojo.OpenDoors(opened: true, instant: true, lightLanterns: true));

        return dojo.Node;
    }

    /// <summary>
    /// Unlike the other loaders it applies no room offset, so the ward stays where its asset puts
    /// it. The vending machine is hidden unless the played level comes from the cutscenes path.
    /// </summary>
    private static Node LoadMainWard()
    {
        CVMainWard ward = LoadLevelAsset<CVMainWard>();
        ward.SetNightMode(false);
        if (PlayedLevel.source != LevelSource.CutscenesPath)
            ward.ShowVendingMachine(false);

        ward.sleepingVeduz.Active = false;
        return ward.Node;
    }

    private Node LoadTree()
    {
        CVProceduralTree tree = LoadBesideRoom<CVProceduralTree>();
        // The tree's random numbers are set up from the room's index before its render texture is
        // prepared.
        tree.InitRNG(index);
        tree.InitRenderTexture();
        return tree.Node;
    }

    /// <summary>
    /// Being static, it knows no room: callers include RoomX in x themselves. Leaving out y keeps
    /// the height the asset was built with, whereas x is replaced in any case.
    /// </summary>
    private static T LoadAt<T>(float x, float? y = null)
        where T : Component
    {
        T location = LoadLevelAsset<T>();
        location.Node.LocalXY = new Vector2(x, y ?? location.Node.LocalY);
        return location;
    }

    /// <summary>Loads a place that is built where it would stand in the first room.</summary>
    private T LoadBesideRoom<T>()
        where T : Component
    {
        T location = LoadLevelAsset<T>();
        // Adds instead of assigning, to keep the asset's own offset: one built at 100 stands at
        // 1100 in a room whose RoomX is 1000.
        location.Node.LocalX += RoomX;
        return location;
    }
}
