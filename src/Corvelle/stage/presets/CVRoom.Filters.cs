/*
 * Turns a room's filter presets into settings of filters on its camera. FilterOf finds or adds the
 * filter behind a preset, DriveFilter picks by the filter's type how the preset's intensity or
 * amount becomes its values, and StaysWithout takes a preset's share out again. Values mostly go
 * through PresetChange.Move, which is given a getter, a setter and an end value. Several presets
 * can share one filter, so the using flags and the tape's own fields record which of them still
 * need it.
 */
using Corvelle.Effects;
using Corvelle.Events;

namespace Corvelle.Stages;

// The presets that are filters on the room's camera.
public sealed partial class CVRoom
{
    /// <summary>In pictures a second.</summary>
    private const float ScrollRoll = 0.35f;

    /// <summary>What the bloom preset gives the filter when it is next switched on.</summary>
    public float bloomThreshold, bloomIntensity;

    public Color bloomTint = Color.White;

    /// <summary>These three presets share a filter, which stays on while any of them is.</summary>
    public bool usingBrightness, usingContrast, usingSaturation;

    /// <summary>
    /// Reading this adds a bloom filter, switched off, if the camera has none.
    /// </summary>
    public VideoBloom camBloom => Filter<VideoBloom>();

    /// <summary>The filter behind a preset, added to the camera if need be; null for a preset of another kind.</summary>
    public CameraFilter? FilterOf(CVThemeFX fx) => fx switch
    {
        CVThemeFX.ScreenScroll or CVThemeFX.ScreenScrollX or CVThemeFX.ScreenScrollSansVHS or CVThemeFX.ScreenScrollXSansVHS
            or CVThemeFX.CustomScreenScroll or CVThemeFX.VHS => Tape(),
        CVThemeFX.Bloom or CVThemeFX.OrangeBloom or CVThemeFX.BlueBloom => camBloom,
        CVThemeFX.Brightness or CVThemeFX.Contrast or CVThemeFX.Saturation => Filter<LevelsFilter>(),
        CVThemeFX.Rain => Filter<RainFilter>(),
        CVThemeFX.BlackAndWhite => Filter<GrayscaleFilter>(),
        CVThemeFX.Sepia => Filter<SepiaFilter>(),
        CVThemeFX.JPEG => Filter<JPEGFilter>(),
        CVThemeFX.Mosaic => Filter<MosaicFilter>(),
        CVThemeFX.ScreenWaves => Filter<WavesFilter>(),
        CVThemeFX.Funk => Filter<FunkFilter>(),
        CVThemeFX.Grain => Filter<GrainFilter>(),
        CVThemeFX.Blizzard => Filter<BlizzardFilter>(),
        CVThemeFX.Drawing => Filter<DrawingFilter>(),
        CVThemeFX.Aberration => Filter<ChromaAberrationDupe>(),
        CVThemeFX.HueShift => Filter<CVHueShiftDupe>(),
        CVThemeFX.Blur => Filter<BlurFilter>(),
        CVThemeFX.RadialBlur => Filter<RadialBlurDupe>(),
        CVThemeFX.Dots => Filter<DotsFilter>(),
        CVThemeFX.Fisheye => Filter<FisheyeFilter>(),
        CVThemeFX.HeatDistortion => Filter<HeatFilter>(),
        CVThemeFX.Pixelate => Filter<PixelationFilter>(),
        CVThemeFX.Scanlines => Filter<ScanlinesFilter>(),
        CVThemeFX.VHSRewind => Filter<VHSRewindFilter>(),
        _ => null,
    };

    /// <summary>The filters whose place in the chain is fixed. The others follow in the order in which they are first used.</summary>
    private static void AddStandingFilters(Node camera)
    {
        // Each is added switched off, so it holds its place in the chain without touching the
        // picture. Filter later finds these by type rather than adding new ones at the end.
        camera.Add(new VideoBloom { Enabled = false });
        camera.Add(new ColorCurvesFilter { Enabled = false });
        camera.Add(new GrayscaleFilter { Enabled = false });
        camera.Add(new SepiaFilter { Enabled = false });
        camera.Add(new JPEGFilter { Enabled = false });
    }

    /// <summary>
    /// Presets that ask for the same type get the same instance, and so share its values. One that
    /// is added here starts switched off, so looking a filter up does not change the picture.
    /// </summary>
    private T Filter<T>()
        where T : CameraFilter, new() => camera.Node.Get<T>() ?? camera.Node.Add(new T { Enabled = false });

    /// <summary>The filter that the tape look shares with the scrolls. While it is off, it has no look to pass on to a scroll.</summary>
    private VHSFilter Tape()
    {
        VHSFilter tape = Filter<VHSFilter>();
        // A tape that is off gets its look disabled, while one that is on keeps the flag it has.
        // This has to happen before the tape is switched on: DriveTape leaves the flag alone for
        // some scrolls, and they would otherwise bring up a look left from earlier use.
        tape.VHSEffectDisabled |= !tape.Enabled;
        return tape;
    }

    /// <summary>
    /// The filter must be the one that FilterOf gives for the preset, since the type chooses the
    /// case and the preset only the variant within it. The custom scroll and the pixelation read
    /// the amount; the other filters that take a strength read the intensity.
    /// </summary>
    private void DriveFilter(CVThemeFX fx, CameraFilter filter, float intensity, Vector2 amount, PresetChange change)
    {
        switch (filter)
        {
            case VHSFilter tape:
                DriveTape(fx, tape, amount, change);
                break;
            case VideoBloom bloom:
                DriveBloom(fx, bloom, change);
                break;
            case LevelsFilter levels:
                DriveLevels(fx, levels, intensity, change, inUse: true);
                break;
            case RainFilter rain:
                DriveRain(rain, intensity, change);
                break;
            case PixelationFilter blocks:
                // The two axes are scaled apart: an amount of (1, 1) gives a size of (2.25, 4). An
                // amount of zero stays zero, which DrivePixelation takes as a request to switch
                // off.
                DrivePixelation(blocks, amount * new Vector2(9, 16) / 4, change);
                break;
            case BlizzardFilter snow:
                // A square root that keeps the sign, so -4 gives -2 and 0.25 gives 0.5. The root
                // of a negative intensity itself would be NaN.
                float wind = MathF.CopySign(MathF.Sqrt(MathF.Abs(intensity)), intensity);
                change.Move(() => snow.Speed, value => snow.Speed = snow.Fade = value, wind);
                break;
            case DrawingFilter pencil:
                // Intensity 0 gives size 0.0001, correction 0.55, intensity 0.5 and fade 0;
                // intensity 1 gives 0.0008, 0.76, 1 and 1.
                change.Move(() => pencil.PencilSize, value => pencil.PencilSize = value, 0.0007f * intensity + 0.0001f);
                change.Move(() => pencil.Correction, value => pencil.Correction = value, 0.21f * intensity + 0.55f);
                change.Move(() => pencil.Intensity, value => pencil.Intensity = value, 0.5f * intensity + 0.5f);
                change.Move(() => pencil.Fade, value => pencil.Fade = value, intensity);
                break;
            default:
                // Filters without a case there, such as the grayscale and sepia ones, have no
                // value to move: they are simply on or off.
                DriveStrength(filter, intensity, change);
                break;
        }
    }

    /// <summary>The filters that have one control.</summary>
    private static void DriveStrength(CameraFilter filter, float intensity, PresetChange change) => _ = filter switch
    {
        JPEGFilter jpeg => change.Move(() => jpeg.Strength, value => jpeg.Strength = value, intensity),
        MosaicFilter mosaic => change.Move(() => mosaic.Strength, value => mosaic.Strength = value, intensity),
        WavesFilter waves => change.Move(() => waves.Strength, value => waves.Strength = value, 32 * intensity),
        GrainFilter grain => change.Move(() => grain.Amount, value => grain.Amount = value, 32 * intensity),
        CVHueShiftDupe shift => change.Move(() => shift.Hue, value => shift.Hue = value, intensity),
        BlurFilter blur => change.Move(() => blur.Size, value => blur.Size = value, 1.45f * intensity),
        FisheyeFilter lens => change.Move(() => lens.Distortion, value => lens.Distortion = value, 0.5f * intensity + 0.5f),
        HeatFilter heat => change.Move(() => heat.Distortion, value => heat.Distortion = value, 0.1f * intensity),
        VHSRewindFilter rewind => change.Move(() => rewind.Scrambling, value => rewind.Scrambling = value, intensity),
        ChromaAberrationDupe split =>
            change.Move(() => split.ChangeOffset, value => split.Offset = split.ChangeOffset = value, 0.02f * intensity),
        RadialBlurDupe streaks =>
            change.Move(() => streaks.ChangeValue, value => streaks.Intensity = streaks.ChangeValue = value, 0.125f * intensity),

        // Levels are tuned to an eased change ending on the bare intensity.
        DotsFilter dots =>
            change.Move(() => dots.Value, value => dots.Value = value, change.IsImmediate ? MathF.Max(7 * intensity, 1) : intensity),
        _ => null,
    };

    private static void DriveTape(CVThemeFX fx, VHSFilter tape, Vector2 amount, PresetChange change)
    {
        if (fx == CVThemeFX.CustomScreenScroll)
        {
            // An amount of (5, -10) ends at 0.5 across and -1 down the Y axis. Returning here
            // leaves VHSEffectDisabled as it was, so a custom scroll keeps the tape look if that
            // is showing and does not bring it up otherwise.
            change.Move(() => tape.Calibrage, value => tape.Calibrage = value, amount.Y / 10);
            change.Move(() => tape.CalibrageX, value => tape.CalibrageX = value, amount.X / 10);
            return;
        }

        // Both axes are written at once, without a tween, so a scroll on one axis stops a scroll
        // on the other, and the VHS preset stops both.
        tape.Calibrage = fx is CVThemeFX.ScreenScroll or CVThemeFX.ScreenScrollSansVHS ? ScrollRoll : 0;
        tape.CalibrageX = fx is CVThemeFX.ScreenScrollX or CVThemeFX.ScreenScrollXSansVHS ? ScrollRoll : 0;
        // The plain scrolls and VHS switch the look on, and ScreenScrollXSansVHS switches it off.
        // ScreenScrollSansVHS leaves the flag as Tape found or set it, so a look already showing
        // goes on under the scroll.
        if (fx != CVThemeFX.ScreenScrollSansVHS)
            tape.VHSEffectDisabled = fx == CVThemeFX.ScreenScrollXSansVHS;

        if (fx == CVThemeFX.VHS)
            tape.Interference = VHSFilter.FullInterference;
    }

    private static void DriveRain(RainFilter rain, float intensity, PresetChange change)
    {
        float force = MathF.Abs(intensity);
        // Size and strength keep the intensity's sign, and strength grows with its square.
        // Intensity 2 gives size 2 (cut from 3), strength 2 and distortion 0.05; intensity -1
        // gives -1.5, -0.5 and 0.025, the least that distortion can be.
        change.Move(() => rain.Size, value => rain.Size = value, Math.Clamp(1.5f * intensity, -2, 2));
        change.Move(() => rain.Strength, value => rain.Strength = value, Math.Clamp(0.5f * force * intensity, -5, 5));
        change.Move(() => rain.Distortion, value => rain.Distortion = value, 0.025f * MathF.Max(force, 1));
    }

    private static void DrivePixelation(PixelationFilter blocks, Vector2 size, PresetChange change)
    {
        Tween? growing = change.Move(() => blocks.Size, value => blocks.Size = value, size);
        if (size != Vector2.Zero)
            return;

        // At size zero the filter goes off. With a tween under way it must stay on until that
        // ends, or the blocks would vanish instead of shrinking; with none, it goes off at once.
        blocks.Enabled = growing is not null;
        growing?.OnComplete(() => blocks.Enabled = false);
    }

    private void DriveBloom(CVThemeFX fx, VideoBloom bloom, PresetChange change)
    {
        switch (fx)
        {
            // The two coloured blooms are fixed looks, written at once whatever the change. The
            // default case moves towards the room's own bloom fields, which must therefore be set
            // before the preset is driven.
            case CVThemeFX.OrangeBloom:
                (bloom.Tint, bloom.Threshold, bloom.MasterAmount) = (Color.FromRgb(0xFF6215), 0.4f, 2.18f);
                (bloom.KernelSize, bloom.MediumKernelScale, bloom.HighQuality) = (59, 2.8f, false);
                break;
            case CVThemeFX.BlueBloom:
                (bloom.Tint, bloom.Threshold, bloom.MasterAmount, bloom.KernelSize) = (Color.FromRgb(0x2641FB), 0.14f, 3.36f, 74.9f);
                break;
            default:
                change.Move(() => bloom.Tint, value => bloom.Tint = value, bloomTint);
                change.Move(() => bloom.Threshold, value => bloom.Threshold = value, bloomThreshold);
                change.Move(() => bloom.MasterAmount, value => bloom.MasterAmount = value, bloomIntensity);
                bloom.KernelSize = 50;
                break;
        }
    }

    /// <summary>
    /// Serves both ways: DriveFilter passes the preset's intensity with inUse true, and
    /// StaysWithout passes 1 with inUse false. A preset other than brightness or contrast counts as
    /// saturation.
    /// </summary>
    private void DriveLevels(CVThemeFX fx, LevelsFilter levels, float end, PresetChange change, bool inUse)
    {
        switch (fx)
        {
            case CVThemeFX.Brightness:
                usingBrightness = inUse;
                change.Move(() => levels.Brightness, value => levels.Brightness = value, end);
                break;
            case CVThemeFX.Contrast:
                usingContrast = inUse;
                change.Move(() => levels.Contrast, value => levels.Contrast = value, end);
                break;
            default:
                usingSaturation = inUse;
                change.Move(() => levels.Saturation, value => levels.Saturation = value, end);
                break;
        }
    }

    private void StartTiling(Vector2 tiles, PresetChange change)
    {
        // Starts from the plain picture, not from the filter's own two by two.
        CVImageEffectTile grid = camera.Node.Get<CVImageEffectTile>() ?? camera.Node.Add(new CVImageEffectTile { tileX = 1, tileY = 1 });
        // The getter reads the grid but the setter goes through Vfx with this room's index. A grid
        // already on the camera starts from its present tiles.
        change.Move(() => new Vector2(grid.tileX, grid.tileY), value => Vfx.SetTileScreen(value, index), tiles);
    }

    /// <summary>Takes a preset's share out of a filter, and tells whether another preset still needs the filter.</summary>
    private bool StaysWithout(CVThemeFX fx, CameraFilter filter)
    {
        switch (filter)
        {
            case LevelsFilter levels:
                // With brightness and contrast both in use, removing brightness moves it to 1 and
                // clears its flag, and the result is true because contrast still needs the filter.
                DriveLevels(fx, levels, 1, change: default, inUse: false);
                return usingBrightness || usingContrast || usingSaturation;
            // Has to come before the next case, whose condition VHS would also meet. It drops the
            // look but leaves the roll, so the tape stays on for a scroll on either axis.
            case VHSFilter tape when fx == CVThemeFX.VHS:
                tape.VHSEffectDisabled = true;
                return tape.Calibrage != 0 || tape.CalibrageX != 0;
            // The custom scroll and those without the look stop the roll on both axes, and the
            // tape stays on only if its look is enabled.
            case VHSFilter tape when fx is not (CVThemeFX.ScreenScroll or CVThemeFX.ScreenScrollX):
                tape.Calibrage = tape.CalibrageX = 0;
                return !tape.VHSEffectDisabled;
            // ScreenScroll and ScreenScrollX end here too: they brought roll and look together, so
            // the tape is not kept on for either.
            default:
                return false;
        }
    }
}
