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

    /// <summary>The slider shows the wheel colour's opacity.</summary>
    public void UpdateAlphaSlider()
    {
        if (colorWheel is { } wheel && slider is { } shown)
            shown.SetSilently(shown.Min + wheel.Alpha * (shown.Max - shown.Min));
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
