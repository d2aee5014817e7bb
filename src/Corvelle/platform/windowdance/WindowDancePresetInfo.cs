using Corvelle.Platforms;

namespace Corvelle.WindowDance;

/// <summary>
/// A motion of a dancing window, in the dancer's units: fractions of the dance area, radians, per-second rates and
/// seconds.
/// </summary>
public record struct WindowDancePresetInfo
{
    public WindowDancePreset preset;
    public SamePresetBehavior samePresetBehavior;

    /// <summary>The base place, as a fraction of the dance area on each axis.</summary>
    public Vector2 pos;

    public Vector2 amplitude;

    /// <summary>Crossings of the area a second for a wrap, turns a second for an ellipse.</summary>
    public float speed;

    public float angle;

    /// <summary>Swings of a sway, side waves of a wrap, or new shake targets, each a second.</summary>
    public float frequency;

    /// <summary>How long one shake move takes.</summary>
    public float period;

    public EasingType easeType;
    public Ease subEase;

    /// <summary>How long the window takes to go over to new values.</summary>
    public float easeDur;

    public Ease ease;

    public static WindowDancePresetInfo Default => new()
    {
        pos = new Vector2(0.5f),
        subEase = Ease.Linear,
        ease = Ease.Linear,
    };

    public void CopyFrom(WindowDancePresetInfo other) => this = other;
}
