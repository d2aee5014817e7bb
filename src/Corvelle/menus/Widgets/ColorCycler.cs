using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>Steps a text through a list of colours, on the clock that pauses do not stop.</summary>
public sealed class ColorCycler : CVBase
{
    public IText? text;
    public List<Color> colors = [];

    /// <summary>Seconds that each colour is shown.</summary>
    public float colorDuration = 0.5f;

    /// <summary>The colour shown at a moment of the unscaled clock.</summary>
    public static int ColorIndexAt(double unscaledTime, int colorCount, float colorDuration) =>
        (int)Math.Floor(unscaledTime % (colorDuration * colorCount) / colorDuration);

    protected override void OnUpdate()
    {
        if (colors.Count == 0 || text is null)
        {
            return;
        }

        text.Color = colors[ColorIndexAt(Clock.UnscaledTime, colors.Count, colorDuration)];
    }
}
