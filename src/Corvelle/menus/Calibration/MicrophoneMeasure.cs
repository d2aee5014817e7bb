using System.Globalization;
using System.Text;
using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// The older way of calibrating: a recording that holds the beep and then the sound of the space bar, each found by
/// its loudest sample. Every figure here is in the units of that recording's sample indexes, a thousand to a second.
/// </summary>
public static class MicrophoneMeasure
{
    public const int BeepWindow = 1500, SpaceWindow = 2500;
    public const float SamplesPerSecond = 1000;

    /// <summary>Where the space bar's sound is expected, after the start of its window.</summary>
    public const float SpaceLeadIn = 1.5f;

    public const float InputCorrection = 1.02f, VisualBelowInput = 0.03f, FailedAtOrBelow = 0.03f;
    public const string Failed = "Calibration Failed!";

    /// <summary>The seconds at which a window is loudest: the first of its loudest samples, or 0 for silence.</summary>
    public static float Peak(ReadOnlySpan<float> window)
    {
        int loudest = 0;
        for (int i = 1; i < window.Length; i++)
        {
            if (Math.Abs(window[i]) > Math.Abs(window[loudest]))
            {
                loudest = i;
            }
        }

        return loudest / SamplesPerSecond;
    }

    /// <summary>The input and picture offsets from a recording and the seconds from the start to the press.</summary>
    /// <remarks>A recording shorter than the two windows gives what it has to each; one longer is read no further.</remarks>
    public static (float Input, float Visual) Calculate(ReadOnlySpan<float> samples, double secondsToPress)
    {
        ReadOnlySpan<float> beep = samples[..Math.Min(BeepWindow, samples.Length)];
        ReadOnlySpan<float> space = samples[beep.Length..Math.Min(BeepWindow + SpaceWindow, samples.Length)];
        float spaceFeedback = Peak(space) + SpaceLeadIn;
        float beepFeedback = Peak(beep);
        float raw = beepFeedback - MathF.Abs(spaceFeedback - (float)secondsToPress);
        float input = MathF.Max(raw - InputCorrection, 0);
        return (input, MathF.Max(input - VisualBelowInput, 0));
    }

    /// <summary>The two lines that show a result.</summary>
    public static (string Input, string Visual) Describe(float input, float visual) => input <= FailedAtOrBelow
        ? (Failed, Failed)
        : ("Input Calibration: " + TwoDecimals(input), "Visual Calibration: " + TwoDecimals(visual));

    public static string TwoDecimals(float value) => value.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>Writes a recording out as text, one value a line, for looking at in a spreadsheet.</summary>
    public static void PrintOutput(ReadOnlySpan<float> samples)
    {
        var text = new StringBuilder();
        foreach (float sample in samples)
        {
            text.Append(sample.ToString(CultureInfo.InvariantCulture)).Append(",\n");
        }

        CVFile.WriteAllText("data.csv", text.ToString());
    }
}
