using Corvelle.Stages;

namespace Corvelle.Gameplay;

/// <summary>Turns the state of one-shot waves into a picture, in the colour of the row's player.</summary>
public abstract class CVWaveRenderer : InvisibleEntity
{
    public const int maxPulses = 4;

    /// <summary>
    /// The values of a pulse renderer's row of the shape table, by column, which the trace's shader reads to draw it. The first
    /// six are vectors with a component for each pulse.
    /// </summary>
    public enum WaveValue
    {
        WaveTime,
        SineWidth,
        SineHeight,
        TriangleOffset,
        TriangleFrequency,
        TriangleOffsetLock,
        WaveColor,
        WaveHighlightColor,

        /// <summary>What a shadow's colour is pulled towards, as far as its alpha says.</summary>
        ShadowOverlay,

        /// <summary>The canvas's width and height in units, and how many pulses the shader works through.</summary>
        Canvas,

        /// <summary>1 or 0 each: whether it draws the flat line, whether its pulses are hearts, a shadow, a glow around it.</summary>
        Style,
    }

    public readonly CVWaveAnimation?[] waveAnimations = new CVWaveAnimation?[maxPulses];

    /// <summary>
    /// Whether it is shown. A hidden renderer puts itself out of sight in its next late update and then rests, with no late
    /// update, until it is shown again: a row has dozens of them and few are ever on screen at once.
    /// </summary>
    public bool visible
    {
        get;
        set
        {
            field = value;
            if (value && !isShadow)
                Enabled = true;
            manager?.WavesChanged();
        }
    }
    public CVWaveManager? manager;
    public CVWave? wave;
    public float playbackSpeed = 1;
    public float lastValidTimeScale = 1;

    /// <summary>The beat shown is a held one.</summary>
    public bool hold;

    public float flashTime;
    public float flash;
    public float flashDuration;

    /// <summary>The renderer that a shadow is the after-image of.</summary>
    public CVWaveRenderer? source;

    /// <summary>How far a shadow is shifted along the line.</summary>
    public float x_offset;

    public bool readyForShadowUpdate = true;

    public required RowEntity ent { get; init; }

    public bool isShadow { get; init; }

    public virtual float shadowAlpha { get; set; }

    public Color GetColor() => RowArt.LineColor(ent.row, gc.oneshotWaveNormalColor);

    public float GetWaveHeight(float t, int pulseIndex)
    {
        if (waveAnimations[pulseIndex] is not { } animation)
            return 0;

        float height = animation.sineHeight.Evaluate(t);
        if (!animation.heightDecays)
            return height;

        height *= MathF.Exp(-animation.decayConstant * t) * MathF.Cos(animation.angularFrequency * t);
        return MathF.Abs(height) < 1 ? 0 : height;
    }

    public void Flash(float alpha, float duration) => (flash, flashDuration, flashTime) = (alpha, duration, 0);

    public abstract void UpdateColor();

    /// <param name="t">The time of the slot's animation.</param>
    /// <param name="wavePos">From 0 at the start of the line to 1 at its end.</param>
    public abstract void UpdateVisuals(float t, float wavePos, int pulseIndex);

    public virtual void ShadowHide() { }

    public virtual void ShadowFade(float duration) { }
}
