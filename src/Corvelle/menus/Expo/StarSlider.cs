using System.Globalization;
using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>A rating of N stars over a slider: each star shows full, half or empty as the slider moves.</summary>
public sealed class StarSlider : CVBase
{
    /// <summary>Where the slider rests before anyone touches it: a rating at this value is no vote.</summary>
    public const float UntouchedValue = 0.45f;

    public const string NoVote = "didn't vote";

    public List<Image> stars = [];
    public Sprite? emptyStar, halfStar, fullStar;
    public Slider? slider;

    public enum StarState
    {
        Empty,
        Half,
        Full,
    }

    /// <summary>What star <paramref name="index"/> of <paramref name="count"/> shows at a slider value from 0 to 1.</summary>
    public static StarState StateAt(float value, int count, int index)
    {
        float v = value * count;
        int whole = (int)MathF.Floor(v);
        float fraction = v - whole;
        if (v <= index)
            return StarState.Empty;

        return index == whole && fraction <= 0.5f ? StarState.Half : StarState.Full;
    }

    /// <summary>The rating as the survey writes it: whole and half stars added up, or no vote at the untouched value.</summary>
    public static string Rating(float value, int count)
    {
        if (value == UntouchedValue)
            return NoVote;

        float sum = 0;
        for (int i = 0; i < count; i++)
        {
            StarState state = StateAt(value, count, i);
            sum += state == StarState.Full ? 1 : state == StarState.Half ? 0.5f : 0;
        }

        return sum.ToString(CultureInfo.InvariantCulture);
    }

    public string NumberOfStars()
    {
        ShowStars();
        return Rating(slider?.Value ?? 0, stars.Count);
    }

    protected override void OnUpdate() => ShowStars();

    private void ShowStars()
    {
        float value = slider?.Value ?? 0;
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].Sprite = StateAt(value, stars.Count, i) switch
            {
                StarState.Full => fullStar,
                StarState.Half => halfStar,
                _ => emptyStar,
            };
        }
    }
}
