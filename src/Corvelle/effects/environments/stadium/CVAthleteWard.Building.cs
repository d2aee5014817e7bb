/*
 * Builds the node tree of the ward and fills the fields that its other methods work on. Furnish
 * runs the whole build: first the perspective node with its ball holder and markers, then the
 * physio room and the stadium, then the sounds and the ball rain, and last the starting state. The
 * scoreboard's digits and lamps are built from tables whose order must match the light indexes
 * used when results are shown.
 */
using Corvelle.Stages;

namespace Corvelle.Effects;

// The places are those of the pictures in content/Environments/Stadium, from the top left of the view.
public sealed partial class CVAthleteWard
{
    /// <summary>
    /// A ball's shadow is drawn one below this, at 19, and so over the grass at 1.
    /// </summary>
    private const int BallOrder = 20;

    /// <summary>The physio room's picture lies at this order, its front rail this far down the view.</summary>
    private const int PhysioRoomOrder = -2;

    private const float PhysioFrontY = 168;

    private void Furnish()
    {
        Node view = environment = Scenery.Section(Node, "View");
        // Markers and balls all hang below this node, so they share its shift of half the stage's
        // height.
        perspective2DRoom = Node.AddChild("Perspective", 0, -Stage.Height / 2).Add<Perspective2DRoom>();
        baseballHolder = perspective2DRoom.Node.AddChild("Baseballs");
        // ProjectMarker turns a marker's place and scale into a point in the park, so changing
        // either one moves that point.
        baseballStartMarker = Marker("PitchFrom", new Vector2(176, 54), 0.45f);
        baseballEndMarker = Marker("FoulTo", new Vector2(-20, 150), 0.3f);
        baseballScreenMarker = Marker("ScreenTo", new Vector2(176, 99), 8);
        BuildPhysioWard(view);
        BuildStadium(view);
        // BuildStadium must have run by now, as it creates stadiumContainer.
        stadiumEnvironment = stadiumContainer.Add<CVEnvironment>();
        // The same hum goes into two containers, the stadium's own and this ward's.
        Scenery.Hum(stadiumEnvironment.ambientSoundsContainer, 176, "ambWardAir", 0.4f, reach: 700);
        Scenery.Hum(ambientSoundsContainer, 176, "ambWardAir", 0.4f, reach: 700);
        rain = baseballHolder.Add(new BaseballRainSpawner { ward = this });
        // The starting state comes last, when the nodes and the rain exist.
        SetStadium(false);
        SetStorm(false, false, false);
        SetNightMode(false);
    }

    private Node Marker(string name, Vector2 onScreen, float scale)
    {
        Node marker = perspective2DRoom.Node.AddChild(name, onScreen.X, onScreen.Y);
        marker.LocalScale = new Vector3(scale, scale, 1);
        return marker;
    }

    private void BuildPhysioWard(Node view)
    {
        physioWardContainer = view.AddChild("PhysioWard");
        physioBg = Kit.Add(physioWardContainer, "Physio_Room", order: PhysioRoomOrder);
        // The glow lies between the room at -2 and the figure at 0.
        physioLightingSprites.Add(Kit.Glow(physioWardContainer, "Physio_Lighting", 0, 0, -1));
        physioDoruv = Kit.Add(physioWardContainer, "Physio_Doruv", 160, 94, order: 0);
        physioTheathreFg = physioWardContainer.AddChild("Theatre");
        // Both theatre nodes hold the same foreground at the same place, the second tinted for
        // night, so a change of picture or position belongs in both.
        physioTheatreFgDark = physioWardContainer.AddChild("TheatreDark");
        physioFg = Kit.Front(physioTheathreFg, "Physio_Foreground", 0, PhysioFrontY);
        Kit.Front(physioTheatreFgDark, "Physio_Foreground", 0, PhysioFrontY).Color = NightTint;
    }

    private void BuildStadium(Node view)
    {
        stadiumContainer = view.AddChild("Stadium");
        stadiumDayContainer = stadiumContainer.AddChild("Day");
        stadiumStormContainer = stadiumContainer.AddChild("Storm");
        // Day and storm backdrops share order -3 but sit in separate containers, so each can be
        // switched with all that belongs to it.
        Kit.Add(stadiumDayContainer, "Stadium_Day", order: -3);
        Kit.Add(stadiumStormContainer, "Stadium_Storm", order: -3);
        stormClouds = Still(stadiumStormContainer, "Stadium_StormClouds", 0, 0, -2);
        lightning = Still(stadiumStormContainer, "Stadium_Lightning", 0, 0, -1);
        grass = Still(stadiumContainer, "Stadium_Grass", 0, 186, 1);
        bird = Still(stadiumContainer, "Stadium_Bird", 300, 40, -1);
        team = Still(stadiumContainer, "Stadium_Team", 0, 108, -2);
        // The board lies at -2 so that its digits and lamps, at -1, show on top.
        scoreboard = Still(stadiumContainer, "Stadium_Scoreboard", BoardX, BoardY, -2);
        BuildScoreboardLights(stadiumContainer);
    }

    /// <summary>
    /// The board's picture and all its lights are placed from this corner, so they move together.
    /// </summary>
    private const float BoardX = 102, BoardY = 4;
    /// <summary>
    /// Offsets from the board's corner. The first inning's digit stands at x 102 + 36 = 138 and the
    /// ninth at 138 + 8 * 7 = 194; the home row is at y 4 + 20 = 24.
    /// </summary>
    private const float DigitX = 36, DigitPitch = 7, HomeRowY = 20, GuestRowY = 31, LampY = 44;

    /// <summary>Where each digit of a board stands, from the board's left: nine innings, runs, hits and errors.</summary>
    private static readonly float[] DigitColumns = [.. Enumerable.Range(0, 9).Select(i => DigitX + i * DigitPitch), 103, 110, 121, 128, 139];

    /// <summary>The lit segments within a digit, in the order of their bits, and whether each lies across.</summary>
    private static readonly (float X, float Y, bool Across)[] Segments =
        [(1, 0, true), (0, 1, false), (4, 1, false), (1, 4, true), (0, 5, false), (4, 5, false), (1, 8, true)];

    /// <summary>The lamps for balls, strikes and outs, from the board's left.</summary>
    private static readonly (float X, string Picture)[] Lamps =
    [
        (20, "Scoreboard_BallLamp"), (25, "Scoreboard_BallLamp"), (30, "Scoreboard_BallLamp"),
        (54, "Scoreboard_StrikeLamp"), (59, "Scoreboard_StrikeLamp"), (84, "Scoreboard_OutLamp"), (89, "Scoreboard_OutLamp"),
    ];

    private void BuildScoreboardLights(Node parent)
    {
        Node home = parent.AddChild("HomeLights"), guest = parent.AddChild("GuestLights"), lamps = parent.AddChild("CountLights");
        homeLights = [.. DigitColumns.Select(x => Digit(home, BoardX + x, BoardY + HomeRowY))];
        guestLights = [.. DigitColumns.Select(x => Digit(guest, BoardX + x, BoardY + GuestRowY))];
        // Lamps keep the order of their table: 0 to 2 are balls, 3 and 4 strikes, 5 and 6 outs, as
        // LampRows expects.
        otherLights = [.. Lamps.Select(lamp => Kit.Add(lamps, lamp.Picture, BoardX + lamp.X, BoardY + LampY, order: -1).Node)];
        lightContainers = [home, guest, lamps];
        // The setter goes through lightContainers, so that array has to be filled first for the
        // three nodes to be switched off.
        usingLights = false;
        // With usingLights false this puts out only the lamps; trackingScore clears the digits
        // when it turns the lights on.
        ClearAllLights();
    }

    /// <summary>
    /// The digit's node stays at its parent's origin and each segment carries the full offset: the
    /// middle bar of the first home digit lies at (138 + 1, 24 + 4).
    /// </summary>
    private static SevSegLight Digit(Node parent, float x, float y)
    {
        Node digit = parent.AddChild("Digit");
        SevSegLight light = digit.Add<SevSegLight>();
        light.lights =
        [
            .. Segments.Select(segment => Kit.Add(
                digit, segment.Across ? "Scoreboard_SegmentAcross" : "Scoreboard_SegmentDown", x + segment.X, y + segment.Y, order: -1).Node),
        ];
        return light;
    }

    /// <summary>Something that plays its frames once when told to, and shows its first until then.</summary>
    private static QuillAnimator Still(Node parent, string picture, float x, float y, int order)
    {
        // The picture must come with an animator, or the next call fails on null.
        QuillAnimator animator = Kit.Add(parent, picture, x, y, order).Node.Get<QuillAnimator>()!;
        // Play gives the animator its frames, so it comes before the stop and the return to frame
        // 0. The with expression makes a copy, which leaves the sheet's own clip looping as it
        // was.
        animator.Play(AssetStore.Sheet($"{Kit.library.folder}/{picture}").All with { Loops = false });
        animator.Stop();
        animator.SetFrame(0);
        return animator;
    }
}
