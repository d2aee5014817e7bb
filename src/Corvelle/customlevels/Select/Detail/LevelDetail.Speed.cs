namespace Corvelle;

// The speed row's track: a snowflake, a dot and a chili, with a disc that slides to the speed chosen. The snowflake
// twinkles while Ice is chosen and the chili steams while Chili is.
public sealed partial class LevelDetail
{
    /// <summary>Where the middle of the track stands in the speed row, right of the row's middle.</summary>
    private const float SpeedTrackX = 32;

    private const float SpeedMarkSize = 9, SpeedDiscSize = 11, SpeedDiscSeconds = 0.3f;
    private const float SpeedFrameSeconds = 1f / 6;

    private RectNode? speedRow;
    private RectNode speedTrack = null!, speedSettingDiscRect = null!;
    private SpriteAnimation speedSettingIce = null!, speedSettingChilli = null!;

    /// <summary>Where the disc stands on the track, 0 at Normal.</summary>
    public float SpeedDiscX => speedSettingDiscRect.AnchoredX;

    /// <summary>Whether the snowflake and the chili are playing.</summary>
    public (bool ice, bool chili) SpeedAnimationsPlaying => (speedSettingIce.playing, speedSettingChilli.playing);

    private void BuildSpeedTrack(Label row)
    {
        speedRow = row.Box;
        speedTrack = row.Box.AddRect("Speed track").Place(Anchor.MiddleCenter, SpeedTrackX, 0, 2 * SpeedSettings[^1].discXPos + SpeedDiscSize, SpeedDiscSize);
        speedSettingDiscRect = SpeedMark(PagerStyle.Sheet + "/speedDisc", 0, SpeedDiscSize).Box;
        SpeedMark(PagerStyle.Sheet + "/speedNormal", SpeedSettings[(int)LevelSpeed.Normal].discXPos, SpeedMarkSize);
        speedSettingIce = SpeedAnimation(PagerStyle.Sheet + "/speedIce", SpeedSettings[(int)LevelSpeed.Ice].discXPos);
        speedSettingChilli = SpeedAnimation(PagerStyle.Sheet + "/speedChili", SpeedSettings[(int)LevelSpeed.Chili].discXPos);
        speedTrack.Active = false;
    }

    private Image SpeedMark(string picture, float x, float size)
    {
        Image mark = speedTrack.AddImage(AssetStore.Sheet(picture).Frames[0], Color.White);
        mark.Box.Place(Anchor.MiddleCenter, x, 0, size, size);
        mark.CatchesPointer = false;
        return mark;
    }

    private SpriteAnimation SpeedAnimation(string picture, float x)
    {
        Image mark = SpeedMark(picture, x, SpeedMarkSize);
        SpriteAnimation animation = mark.Node.Add<SpriteAnimation>();
        animation.currentAnimationData = new SpriteAnimation.SpriteAnimationData { name = picture, sprites = [.. AssetStore.Sheet(picture).Frames] };
        animation.singleSpriteDuration = SpeedFrameSeconds;
        return animation;
    }

    private void ShowSpeedTrack(Label row, bool show)
    {
        if (row.Box == speedRow)
        {
            speedTrack.Active = show;
        }
    }

    /// <summary>The disc at the chosen speed at once.</summary>
    private void PlaceSpeedDisc()
    {
        speedSettingDiscRect.KillTweens();
        speedSettingDiscRect.AnchoredX = SpeedSettings[currentLevelSpeedIndex].discXPos;
    }

    private void StopSpeedAnimations()
    {
        StopSpeedAnimation(LevelSpeed.Ice);
        StopSpeedAnimation(LevelSpeed.Chili);
    }

    private void SlideSpeedDisc()
    {
        float x = SpeedSettings[currentLevelSpeedIndex].discXPos;
        speedSettingDiscRect.KillTweens();
        Tween.To(() => speedSettingDiscRect.AnchoredX, value => speedSettingDiscRect.AnchoredX = value, x, SpeedDiscSeconds)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(speedSettingDiscRect);
    }

    private SpriteAnimation? SpeedAnimationOf(LevelSpeed speed) => speed switch
    {
        LevelSpeed.Ice => speedSettingIce,
        LevelSpeed.Chili => speedSettingChilli,
        _ => null,
    };

    private void PlaySpeedAnimation(LevelSpeed speed) => SpeedAnimationOf(speed)?.Play();

    private void StopSpeedAnimation(LevelSpeed speed) => SpeedAnimationOf(speed)?.Stop();
}
