using Corvelle.Gameplay;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// The athlete's physio ward, which turns into a ball park in his dreams. In the park each one-shot beat is a ball pitched at
/// the batter's row, and a hit bats it away.
/// </summary>
public sealed partial class CVAthleteWard : CVEnvironment
{
    private static readonly Scenery Kit = new("Environments/Stadium");

    public Perspective2DRoom perspective2DRoom = null!;
    public Node baseballStartMarker = null!, baseballEndMarker = null!, baseballScreenMarker = null!;
    public Node baseballHolder = null!;
    public readonly Dictionary<Beat, Perspective2DSprite> baseballDict = [];
    public readonly Dictionary<Beat, Sequence> sequenceDict = [];
    public float baseballAngleMin = -40, baseballAngleMax = 40, prevBaseballAngle;
    public BaseballTrajectoryType baseballTrajectory;

    /// <summary>The root of everything drawn in the ward, which a level can slide sideways under the rows.</summary>
    public Node environment = null!;

    public Node physioWardContainer = null!, stadiumContainer = null!, stadiumDayContainer = null!, stadiumStormContainer = null!;
    public CVEnvironment stadiumEnvironment = null!;
    public QuillAnimator grass = null!, bird = null!, scoreboard = null!, stormClouds = null!, lightning = null!, team = null!;
    public BaseballRainSpawner rain = null!;
    public Color stormTint = Color.FromRgb(0x8C93B8);
    public QuillSprite physioBg = null!, physioFg = null!, physioDoruv = null!;
    public readonly List<QuillSprite> physioLightingSprites = [];
    public float[] physioLightingAlphas = [];
    public Node physioTheathreFg = null!, physioTheatreFgDark = null!;

    private const float PitchLead = 0.39f;
    private const float PitchSeconds = 0.455f;
    private const float BatSeconds = 0.5f;
    private const string HitScreenTag = "hitScreen";

    private static readonly Color NightTint = new(0.392f, 0.392f, 0.51f, 1);

    private bool storm;

    /// <summary>Furnishes a node that is not yet active, its origin at the left of the view and half its height.</summary>
    public static CVAthleteWard Assemble(Node node)
    {
        node.LocalY = Stage.Height / 2;
        CVAthleteWard ward = node.Add(new CVAthleteWard());
        ward.Furnish();
        return ward;
    }

    public void SetStadium(bool stadium)
    {
        physioWardContainer.Active = !stadium;
        stadiumContainer.Active = stadium;
        if (stadium)
        {
            stadiumEnvironment.StartAmbiences(CVAmbienceAudioSource.defaultFadeInDuration);
            StopAmbiences(1);
        }
        else
        {
            StartAmbiences(CVAmbienceAudioSource.defaultFadeInDuration);
            stadiumEnvironment.StopAmbiences(1);
        }
    }

    /// <summary>Pieces that a place showing more of the physio ward than one view lays over it or beside it; they dim with it.</summary>
    public readonly List<QuillSprite> physioExtensions = [];

    /// <summary>
    /// Lays a picture of more of the physio ward at <paramref name="x"/> from the room's left end, over the room or past
    /// it, and runs the room's front rail along under it as far as <paramref name="width"/> reaches past the room.
    /// </summary>
    public void ExtendPhysioWard(Scenery kit, string picture, float x, float width)
    {
        physioExtensions.Add(kit.Add(physioWardContainer, picture, x, 0, order: PhysioRoomOrder));
        for (float front = Stage.Width; front < x + width; front += Stage.Width)
        {
            physioExtensions.Add(Kit.Front(physioTheathreFg, "Physio_Foreground", front, PhysioFrontY));
            Kit.Front(physioTheatreFgDark, "Physio_Foreground", front, PhysioFrontY).Color = NightTint;
        }
    }

    public void SetNightMode(bool night)
    {
        physioFg.Color = physioBg.Color = night ? NightTint : Color.White;
        foreach (QuillSprite piece in physioExtensions)
            piece.Color = physioBg.Color;
        physioTheathreFg.Active = !night;
        physioTheatreFgDark.Active = night;
    }

    public void SetStorm(bool storm, bool animate, bool preStorm)
    {
        this.storm = storm;
        stadiumDayContainer.Active = !storm;
        stadiumStormContainer.Active = storm;
        if (storm && !preStorm)
        {
            if (animate)
                PlayFromStart(stormClouds);
            else
                stormClouds.SetFrame(LastFrame(stormClouds));
        }
        else if (preStorm)
        {
            stormClouds.Stop();
            stormClouds.SetFrame(0);
        }

        foreach (Perspective2DSprite ball in baseballDict.Values)
            ball.renderShadow = !storm;

        rain.SetStorm(storm ? stormTint : Color.White, storm);
    }

    public void SetScoreboard(int stage) => scoreboard.SetFrame(stage);

    public void AnimateGrass() => PlayFromStart(grass);

    public void AnimateBird() => PlayFromStart(bird);

    public void AnimateClouds() => PlayFromStart(stormClouds);

    public void AnimateLightning(bool showTeam)
    {
        PlayFromStart(lightning);
        if (showTeam)
            PlayFromStart(team);
    }

    public void SetTeamStare(bool stare)
    {
        const int StaringFrame = 10;
        if (stare)
        {
            team.SetFrame(StaringFrame);
            team.Stop();
        }
        else
        {
            team.SetFrame(0);
        }

        stormClouds.Node.Active = lightning.Node.Active = scoreboard.Node.Active = !stare;
    }

    public void SetRain(float baseballsPerSecond) => rain.ballsPerSecond = baseballsPerSecond;

    public void KillRain() => rain.Kill();

    public void ToggleDoruv(bool visible, float fadeDuration)
    {
        physioDoruv.Node.Active = visible;
        FadeAlpha(physioDoruv, visible ? 1 : 0, fadeDuration);
    }

    public void TweenPhysioLightingAlpha(float alpha, float dur)
    {
        foreach ((QuillSprite light, float own) in physioLightingSprites.Zip(physioLightingAlphas))
        {
            light.KillTweens();
            FadeAlpha(light, own * alpha, dur);
        }
    }

    public void SetBaseballAngleRange(float minAngle, float maxAngle) => (baseballAngleMin, baseballAngleMax) = (minAngle, maxAngle);

    public void SetBaseballTrajectory(string trajectoryString) =>
        baseballTrajectory = Enum.TryParse(trajectoryString, out BaseballTrajectoryType parsed) && Enum.IsDefined(parsed)
            ? parsed : BaseballTrajectoryType.Field;

    private static void PlayFromStart(QuillAnimator animator)
    {
        animator.SetFrame(0);
        animator.Resume();
    }

    private static int LastFrame(QuillAnimator animator) => Math.Max(0, (animator.Clip?.Frames.Count ?? 1) - 1);

    private static void FadeAlpha(SpriteRenderer sprite, float alpha, float seconds)
    {
        if (seconds <= 0)
            sprite.Alpha = alpha;
        else
            Tween.To(() => sprite.Alpha, value => sprite.Alpha = value, alpha, seconds).WithTarget(sprite);
    }

    protected override void OnStart()
    {
        base.OnStart();
        physioLightingAlphas = [.. physioLightingSprites.Select(light => light.Alpha)];
    }
}
