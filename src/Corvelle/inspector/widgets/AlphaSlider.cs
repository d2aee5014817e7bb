namespace Corvelle.Inspector;

/// <summary>
/// The opacity slider under the colour wheel. It follows the wheel's colour after every frame, and moving it gives the
/// wheel the same colour with the slider's opacity. The slider's range stands for no opacity to full.
/// </summary>
public sealed class AlphaSlider : Component
{
    public ColorWheel? colorWheel;
    public Graphic? result;
    public Slider? slider;
    public Image? backgroundImage;

    protected override void OnEnable() => result = colorWheel?.Result;

    protected override void OnLateUpdate() => UpdateAlphaSlider();

    /// <summary>The slider shows the wheel colour's opacity, and its filled part that colour over the checks.</summary>
    public void UpdateAlphaSlider()
    {
        if (colorWheel is not { } wheel || slider is not { } shown)
            return;

        shown.SetSilently(shown.Min + wheel.Alpha * (shown.Max - shown.Min));
        if (backgroundImage is not null && shown.FillBox?.Get<Image>() is { } fill)
            fill.Color = wheel.Color;
    }

    /// <summary>The wheel keeps its red, green and blue and takes the slider's opacity.</summary>
    public void UpdateResultAlpha()
    {
        result = colorWheel?.Result ?? result;
        if (result is null || colorWheel is not { } wheel || slider is not { } shown)
            return;

        wheel.Color = wheel.Color.WithAlpha(shown.Max > shown.Min ? (shown.Value - shown.Min) / (shown.Max - shown.Min) : 1);
    }
}
