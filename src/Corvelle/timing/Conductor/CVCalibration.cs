using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Timing;

/// <summary>The offsets, in seconds, that make sound, picture and presses agree on this machine.</summary>
public static class CVCalibration
{
    /// <summary>What is read for a value that was never stored.</summary>
    public const int NotSet = 999;

    private const float DesktopLatency = 0.6f;
    private const float HandheldLatency = 1;

    /// <summary>A player who slams the key presses this much later than one who taps.</summary>
    private const float SlamDelay = 0.03f;

    private const float Step = 0.01f;
    private const float FineStep = 0.001f;
    private const float LatencyStep = 0.1f;

    /// <summary>How long before its start a bar is prepared.</summary>
    public static float latency;

    /// <summary>How far the screen is taken to lag behind the audio clock.</summary>
    public static float calibration_v;

    /// <summary>How late the presses of player 1 and of CPU rows are expected.</summary>
    public static float calibration_i;

    public static float calibration_i_P2_internal;

    public static float calibration_i_P2 => GC.d_separateP2Calibration ? calibration_i_P2_internal : calibration_i;

    /// <summary>Loads the stored offsets, with defaults for missing ones. The latency is always the platform's.</summary>
    public static void Setup()
    {
        Persistence.GetCalibrationValues(out calibration_v, out calibration_i, out calibration_i_P2_internal, out latency);
        if (calibration_v == NotSet)
            SetToPresets(slam: true);
        if (calibration_i == NotSet)
            calibration_i = Presets(slam: true).Input;
        if (calibration_i_P2_internal == NotSet)
            calibration_i_P2_internal = calibration_i;

        SetLatencyToPlatform();
        Persistence.SetLatencyValue(latency);
    }

    public static void SetToPresets(bool slam, bool saveOnlyVisualOffset = false)
    {
        (calibration_v, float input, latency) = Presets(slam);
        if (CVBase.platform == Platform.Switch)
            Log.Info("Calibration set to Nintendo Switch (non-docked) defaults.");
        if (!saveOnlyVisualOffset || calibration_i == NotSet)
            calibration_i = input;
        calibration_i_P2_internal = calibration_i;
        Save();
    }

    public static void SetLatencyToPlatform() =>
        latency = CVBase.platform is Platform.Android or Platform.iOS ? HandheldLatency : DesktopLatency;

    /// <summary>1 chooses the presets for slamming, 2 those for tapping; anything else changes nothing.</summary>
    public static void SetToDefaultCalibrationValues(int defaultValue = 0)
    {
        if (defaultValue is 1 or 2)
            SetToPresets(slam: defaultValue == 1);
    }

    public static void Save() =>
        Persistence.SetCalibrationValues(calibration_v, calibration_i, calibration_i_P2_internal, latency);

    public static void IncreaseCalibration(bool finer = false) => Adjust(ref calibration_i, finer ? FineStep : Step);

    public static void DecreaseCalibration(bool finer = false) => Adjust(ref calibration_i, finer ? -FineStep : -Step);

    public static void IncreaseCalibrationP2() => Adjust(ref calibration_i_P2_internal, Step);

    public static void DecreaseCalibrationP2() => Adjust(ref calibration_i_P2_internal, -Step);

    public static void IncreaseCalibrationV() => Adjust(ref calibration_v, Step);

    public static void DecreaseCalibrationV() => Adjust(ref calibration_v, -Step);

    public static void IncreaseLatency() => Adjust(ref latency, LatencyStep);

    public static void DecreaseLatency() => Adjust(ref latency, -LatencyStep);

    private static void Adjust(ref float value, float by)
    {
        value += by;
        Save();
    }

    private static (float Visual, float Input, float Latency) Presets(bool slam)
    {
        return CVBase.platform switch
        {
            Platform.Android => (0.23f, 0.23f, HandheldLatency),
            Platform.iOS => (0.05f, 0.07f, HandheldLatency),
            Platform.Switch => (0.04f, 0.06f, HandheldLatency),
            Platform.Mac => Desktop(0.02f),
            Platform.WebGL when OperatingSystem.IsMacOS() => Desktop(0.02f),
            _ => Desktop(0.09f),
        };

        (float, float, float) Desktop(float visual) => (visual, visual + (slam ? SlamDelay : 0), DesktopLatency);
    }
}
