/*
 * Maps each effect preset to the rooms it can act in and the event values it uses. A few base
 * descriptions come first, and the table's entries either take one as it stands or copy it through
 * "with" and change what differs. VFXInfo is a struct, so such a copy never alters its base.
 * Static fields are initialized in textual order, so the bases must stay above the table: one
 * declared below it would still be all defaults when the table is built, with no error to show for
 * it.
 */
using Corvelle.Events;
using static Corvelle.Events.CVThemeFX;

namespace Corvelle.Levels;

// What each effect preset offers.
public static partial class CVEditorConstants
{
    private static readonly VFXInfo Plain = new(RoomsUsage.ManyRooms);
    private static readonly VFXInfo PlainAnywhere = new(RoomsUsage.ManyRoomsAndOnTop);
    /// <summary>
    /// Pixelate starts from Plain instead, as it has an ease and an x and y but no intensity.
    /// </summary>
    private static readonly VFXInfo Graded = Plain with { hasEase = true, hasIntensity = true };
    /// <summary>
    /// Differs from Graded in its rooms alone, so a flag added to Graded reaches these presets too.
    /// </summary>
    private static readonly VFXInfo GradedAnywhere = Graded with { roomsUsage = RoomsUsage.ManyRoomsAndOnTop };
    /// <summary>
    /// White is only the starting colour: Embers replaces it with 0xD04949, while Bloom keeps it
    /// and adds a threshold and absolute intensity.
    /// </summary>
    private static readonly VFXInfo Colored = Graded with { hasColor = true, defaultColor = Color.White };
    /// <summary>
    /// Keeps the rooms of Plain, which is why Tile2, Tile3 and Tile4 set the legacy flag on
    /// PlainAnywhere instead.
    /// </summary>
    private static readonly VFXInfo Legacy = Plain with { legacy = true };

    /// <summary>Every preset, in the order in which the editor lists them.</summary>
    public static readonly OrderedDictionary<CVThemeFX, VFXInfo> VFXInfos = new()
    {
        [Vignette] = Plain,
        [VignetteFlicker] = Plain,
        [CutsceneMode] = Plain,
        [WavyRows] = Graded with { hasSpeed = true },
        [LightStripVert] = Plain,
        [SilhouettesOnHBeat] = Plain,
        [ColourfulShockwaves] = Plain,
        [BassDropOnHit] = Plain,
        [ShakeOnHeartBeat] = Plain,
        [ShakeOnHit] = Plain,
        [NumbersAbovePulses] = Plain,
        [FallingPetals] = Plain,
        [FallingPetalsInstant] = Plain,
        [FallingPetalsSnow] = Plain,
        [FallingLeaves] = Plain,
        [Rain] = Graded,
        [Snow] = Plain,
        [Blizzard] = Graded,
        [Embers] = Colored with { defaultColor = Color.FromRgb(0xD04949) },
        [Matrix] = Plain,
        [Diamonds] = Colored,
        [Confetti] = Plain,
        [ConfettiBurst] = Plain,
        [Balloons] = Plain,
        [VHS] = Plain,
        [VHSRewind] = Graded,
        [Scanlines] = Plain,
        [Aberration] = Graded,
        [JPEG] = Graded,
        [Grain] = Graded,
        [Blur] = Graded,
        [RadialBlur] = Graded,
        [Fisheye] = GradedAnywhere,
        [HallOfMirrors] = PlainAnywhere,
        [TileN] = PlainAnywhere with { hasEase = true, hasXY = true, usesAbsoluteXY = true },
        [CustomScreenScroll] = PlainAnywhere with { hasEase = true, hasXY = true, usesAbsoluteXY = true },
        [ScreenWaves] = Graded,
        [HeatDistortion] = Graded,
        [Pixelate] = Plain with { hasEase = true, hasXY = true },
        [Mosaic] = Graded,
        [GlassShatter] = Plain,
        [GlitchObstruction] = PlainAnywhere,
        [Noise] = PlainAnywhere,
        [HueShift] = GradedAnywhere,
        [Brightness] = GradedAnywhere,
        [Contrast] = GradedAnywhere,
        [Saturation] = GradedAnywhere,
        [BlackAndWhite] = PlainAnywhere,
        [Sepia] = PlainAnywhere,
        [Bloom] = Colored with { hasThreshold = true, usesAbsoluteIntensity = true },
        [OrangeBloom] = Plain,
        [BlueBloom] = Plain,
        [Funk] = Plain,
        [Drawing] = Graded,
        [Dots] = Graded,
        [Tutorial] = Colored,
        [Tile2] = PlainAnywhere with { legacy = true },
        [Tile3] = PlainAnywhere with { legacy = true },
        [Tile4] = PlainAnywhere with { legacy = true },
        [ScreenScrollX] = Legacy,
        [ScreenScroll] = Legacy,
        [ScreenScrollSansVHS] = Legacy,
        [ScreenScrollXSansVHS] = Legacy,
        [RowGlowWhite] = Legacy,
        [RowOutline] = Legacy,
        [RowShadow] = Legacy,
        [RowAllWhite] = Legacy,
        [RowSilhouetteGlow] = Legacy,
        [RowPlain] = Legacy,
        [Blackout] = Legacy,
        [RizuVezu] = Legacy,
        [DisableAll] = PlainAnywhere,
    };
}
