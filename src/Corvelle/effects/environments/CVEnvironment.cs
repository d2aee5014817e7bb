using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Effects;

/// <summary>The scenery of one place, with the sounds that belong to it. One that has no sounds switches itself off.</summary>
/// <remarks>An override of <see cref="OnStart"/> must call the base.</remarks>
public class CVEnvironment : CVBase
{
    public CVAmbienceAudioSource[] ambiences = [];

    private Tween? stopTween;

    /// <summary>The parent of the ambience sources; active only while they play.</summary>
    public Node ambientSoundsContainer { get => field ??= new Node("Ambience", Node, active: false); set; }

    /// <summary>Ordinary levels have their music and nothing else.</summary>
    private static bool IsAmbienceWanted =>
        currentSceneName == GC.SceneLevelSelect
        || (currentSceneName == GC.SceneGame && scrVfxControl.playedGame()?.currentLevel?.levelType is LevelType.Intro or LevelType.Cutscene);

    public void StartAmbiences(float fadeDuration)
    {
        if (!Enabled)
            return;

        stopTween?.Kill();
        if (scrVfxControl.playedGame() is { } scene)
            printe($"currentLevel levelType is {scene.currentLevel?.levelType}");

        if (!IsAmbienceWanted)
            return;

        ambientSoundsContainer.Active = true;
        foreach (CVAmbienceAudioSource source in ambiences)
        {
            source.fadeInDuration = fadeDuration;
            source.Restart();
        }
    }

    public void StopAmbiences(float duration)
    {
        if (!Enabled)
            return;

        if (scrVfxControl.playedGame() is not null)
            printe($"stopping {Node.Name} ambiences");

        foreach (CVAmbienceAudioSource source in ambiences)
            source.FadeOut(duration);

        stopTween?.Kill();
        stopTween = Tween.After(duration, () => ambientSoundsContainer.Active = false).Unscaled().WithTarget(this);
    }

    protected override void OnStart()
    {
        ambientSoundsContainer.Active = false;
        ambiences = [.. ambientSoundsContainer.GetAllInChildren<CVAmbienceAudioSource>(includeInactive: true)];
        if (ambiences.Length > 0)
        {
            StartAmbiences(CVAmbienceAudioSource.defaultFadeInDuration);
            return;
        }

        printe($"{Node.Name} has no ambient sound sources, disabling ambience behaviours");
        Enabled = false;
    }
}
