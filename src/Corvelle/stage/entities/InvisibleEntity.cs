using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Stages;

/// <summary>A stage object that hears the beat and owns a block of sprite-shader values, but draws nothing itself.</summary>
/// <remarks>Overrides of <see cref="OnCreate"/> and <see cref="OnDestroy"/> must call the base.</remarks>
public partial class InvisibleEntity : CVBase
{
    public int lastFrameUpdatedGraphics = int.MinValue;

    /// <summary>Whose shader values to use: this entity's, another's, or with none the global ones.</summary>
    public InvisibleEntity? shaderDataSource;

    public CVShaderProperties? shaderDataToUse;
    public CVShaderProperties shaderData = new();
    public Renderer? shaderRenderer;
    public int beatCounter;
    public Tween? borderColorTween;
    public Tween? tintColorTween;
    public Tween? opacityTween;

    /// <summary>Drives the border's glow from the loudness of the music.</summary>
    public scrVolumeTracker? borderGlowTracker;

    public bool usesOwnShaderData { set => shaderDataSource = value ? this : null; }

    /// <summary><see cref="OnBeat"/> runs on the next beat after this is set, and then on every so many.</summary>
    public int customBeatMultiplier
    {
        get;
        set => (field, beatCounter) = (value, -1);
    } = 1;

    /// <summary>The entity's own block, which is in force from now on.</summary>
    private CVShaderProperties OwnBlock
    {
        get
        {
            usesOwnShaderData = true;
            return shaderData;
        }
    }

    public virtual void OnNewBar() { }

    public virtual void OnBeat() { }

    public void SetAdditiveColor(Color color) => OwnBlock.additiveColor = color;

    public void SetOverlayColor(Color color) => OwnBlock.overlayColor = color;

    public void SetBorderColor(Color color, bool outline = false, float glowPower = 1)
    {
        SetBorderType(outline);
        shaderData.borderColor = color;
        shaderData.glowPower = glowPower;
    }

    public void SetBorderType(bool outline) => OwnBlock.outline = outline ? 1 : 0;

    public void SetGreyscale(bool greyscale) => OwnBlock.greyscale = greyscale ? 1 : 0;

    public void TweenBorder(Color borderColor, float duration, Ease ease = Ease.Unset)
    {
        borderColorTween?.Kill();
        usesOwnShaderData = true;
        borderColorTween = Tween.To(() => shaderData.borderColor, value => shaderData.borderColor = value, borderColor, duration)
            .Eased(ease).WithTarget(this);
    }

    public void TweenTint(Color tintColor, float duration, Ease ease = Ease.Unset)
    {
        tintColorTween?.Kill();
        usesOwnShaderData = true;
        tintColorTween = Tween.To(() => shaderData.overlayColor, value => shaderData.overlayColor = value, tintColor, duration)
            .Eased(ease).WithTarget(this);
    }

    public void TweenColor(Color borderColor, Color tintColor, float duration, Ease ease = Ease.Unset)
    {
        TweenBorder(borderColor, duration, ease);
        TweenTint(tintColor, duration, ease);
    }

    public void TweenOpacity(float opacity, float duration, Ease ease = Ease.Unset)
    {
        opacityTween?.Kill();
        usesOwnShaderData = true;
        opacityTween = Tween.To(() => shaderData.opacity, value => shaderData.opacity = value, opacity, duration)
            .Eased(ease).WithTarget(this);
    }

    /// <summary>
    /// Chooses <see cref="shaderDataToUse"/>. A source that has no source of its own passes the global block on.
    /// </summary>
    public void UpdateShaderDataSource()
    {
        CVShaderProperties? chosen = shaderDataSource.IfAlive() is { shaderDataSource: not null } source
            ? source.shaderData
            : Vfx?.globalShaderData;

        // Another block must be copied however long ago it last changed.
        if (chosen != shaderDataToUse)
            (shaderDataToUse, lastFrameUpdatedGraphics) = (chosen, int.MinValue);
    }

    /// <summary>The chosen block, once after each change of it; otherwise null.</summary>
    protected CVShaderProperties? TakeChangedShaderData()
    {
        if (shaderDataToUse is null || lastFrameUpdatedGraphics >= shaderDataToUse.frameChanged)
            return null;

        lastFrameUpdatedGraphics = CVTime.currentFrame;
        return shaderDataToUse;
    }

    protected override void OnCreate() => scrGameManager.instance?.invisibleEntityPool.Add(this);

    protected override void OnDestroy() => scrGameManager.instance?.invisibleEntityPool.Remove(this);
}
