using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Application;

/// <summary>
/// Poses a pulse wave at a moment of an animation, for an author tuning the animation in a scene editor. Nothing runs it
/// while the game plays: the editor calls <see cref="UpdateWave"/>.
/// </summary>
public sealed class CVWaveTester : Component
{
    /// <summary>Below this the decaying height counts as none.</summary>
    private const float SmallestHeight = 1;

    public CVWaveAnimation? waveAnimation;
    public CVWaveRenderer_Pulse? wave;
    public float timeScale = 1;
    public bool loopTime = true;

    /// <summary>The moment the editor's timeline shows, when the game is not playing.</summary>
    public float playbackEditorTime;

    /// <summary>The moment of the animation for a time, scaled and looped.</summary>
    public float AnimationTime(float time)
    {
        float t = time * timeScale;
        return loopTime && waveAnimation is { duration: not 0 } animation ? t % animation.duration : t;
    }

    /// <summary>The pulse's height at a moment, with the decay when the animation has one.</summary>
    public static float HeightAt(CVWaveAnimation animation, float t)
    {
        float height = animation.sineHeight.Evaluate(t);
        if (!animation.heightDecays)
            return height;

        height *= MathF.Exp(-animation.decayConstant * t) * MathF.Cos(animation.angularFrequency * t);
        return MathF.Abs(height) < SmallestHeight ? 0 : height;
    }

    /// <param name="playing">Whether the scene is running, so that the time since it loaded counts.</param>
    public void UpdateWave(bool playing, float timeSinceLoad)
    {
        if (waveAnimation is not { } animation || wave is null)
            return;

        float t = AnimationTime(playing ? timeSinceLoad : playbackEditorTime);
        wave.SetVectorComponent(CVWaveRenderer.WaveValue.WaveTime, 0, animation.waveTime.Evaluate(t));
        wave.SetWaveWidth(animation.sineWidth.Evaluate(t), 0);
        wave.SetTriangleOffset(animation.triangleOffset.Evaluate(t), 0);
        wave.SetTriangleFrequency(animation.triangleFrequency.Evaluate(t), 0);
        wave.SetWaveHeight(HeightAt(animation, t), 0);
        wave.SetTriangleOffsetLock(animation.triangleLock, 0);
    }
}
