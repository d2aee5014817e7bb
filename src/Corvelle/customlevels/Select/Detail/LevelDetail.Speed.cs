/*
 * Keeps the chosen speed as one index, currentLevelSpeedIndex, into the SpeedSettings table, and
 * makes the disc, the mark animations, the rank ticket, the beat and the preview's pitch follow
 * it. BuildSpeedTrack has to run first, since the other methods use the disc and animations it
 * creates. After that ChangeLevelSpeed steps the index on a key press and slides the disc, while
 * RestoreSpeed sets the index outright and places the disc without a slide.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

// The speeds a level can be played at, and the speed row's track: a snowflake, a dot and a chili, with a disc that slides
// to the speed chosen. The snowflake twinkles while Ice is chosen and the chili steams while Chili is.
public sealed partial class LevelDetail
{
    /// <summary>Where the middle of the track stands in the speed row, right of the row's middle.</summary>
    private const float SpeedTrackX = 32;

    private const float SpeedMarkSize = 9, SpeedDiscSize = 11, SpeedDiscSeconds = 0.3f;
    private const float SpeedFrameSeconds = 1f / 6;

    /// <summary>
    /// The disc position is measured from the middle of the track. The letter colour also colours
    /// the speed row's text in ShowRows.
    /// </summary>
    public readonly record struct SpeedSetting(LevelSpeed name, float discXPos, Color ticketColor, Color ticketLetterColor);

    /// <summary>
    /// Entries must stand in the order of the LevelSpeed values, because the table is indexed both
    /// by currentLevelSpeedIndex and by the enum cast to int. The last entry's position also sets
    /// the track's width, and ChangeLevelSpeed has the last index, 2, written into its range check.
    /// </summary>
    public static readonly SpeedSetting[] SpeedSettings =
    [
        new(LevelSpeed.Ice, -27.5f, new Color(0.6755073f, 0.8679245f, 0.8640358f), new Color(0.04570134f, 0.6725605f, 0.745283f)),
        new(LevelSpeed.Normal, 0, new Color(1, 1, 0.7882354f), new Color(1, 0.3960785f, 0)),
        new(LevelSpeed.Chili, 27.5f, new Color(0.9056604f, 0.7390531f, 0.7865437f), new Color(0.7264151f, 0.05844719f, 0)),
    ];

    /// <summary>
    /// The box of the row that carries the track, kept so that ShowSpeedTrack can recognise it;
    /// null until the track is built.
    /// </summary>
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
        // The width is 2 * 27.5 + 11 = 66, so the disc, reaching 5.5 to each side of its middle,
        // just meets the track's edge at Ice and at Chili.
        speedTrack = row.Box.AddRect("Speed track").Place(Anchor.MiddleCenter, SpeedTrackX, 0, 2 * SpeedSettings[^1].discXPos + SpeedDiscSize, SpeedDiscSize);
        speedSettingDiscRect = SpeedMark(PagerStyle.Sheet + "/speedDisc", 0, SpeedDiscSize).Box;
        SpeedMark(PagerStyle.Sheet + "/speedNormal", SpeedSettings[(int)LevelSpeed.Normal].discXPos, SpeedMarkSize);
        speedSettingIce = SpeedAnimation(PagerStyle.Sheet + "/speedIce", SpeedSettings[(int)LevelSpeed.Ice].discXPos);
        speedSettingChilli = SpeedAnimation(PagerStyle.Sheet + "/speedChili", SpeedSettings[(int)LevelSpeed.Chili].discXPos);
        // Hidden until ShowRows gives this row the speed option.
        speedTrack.Active = false;
    }

    /// <summary>
    /// Shows the sheet's first frame as a still picture. It needs speedTrack to be set, and lets
    /// the pointer through so that the mark does not catch it in the row's place.
    /// </summary>
    private Image SpeedMark(string picture, float x, float size)
    {
        Image mark = speedTrack.AddImage(AssetStore.Sheet(picture).Frames[0], Color.White);
        mark.Box.Place(Anchor.MiddleCenter, x, 0, size, size);
        mark.CatchesPointer = false;
        return mark;
    }

    /// <summary>
    /// Adds the sheet's frames to a still mark but does not start them; ChangeLevelSpeed does that
    /// when the speed is chosen.
    /// </summary>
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
        // ShowRows calls this for each row in use, so calls for rows without the track must do
        // nothing. Otherwise a later row, passing false, would hide the track the speed row had
        // just shown.
        if (row.Box == speedRow)
        {
            speedTrack.Active = show;
        }
    }

    /// <summary>The disc at the chosen speed at once.</summary>
    private void PlaceSpeedDisc()
    {
        // A slide still running would move the disc away again after it is placed.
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
        // The old slide is ended so that two do not pull at the disc; the new one starts from
        // wherever the disc then stands. Both find each other through the disc as their target.
        speedSettingDiscRect.KillTweens();
        Tween.To(() => speedSettingDiscRect.AnchoredX, value => speedSettingDiscRect.AnchoredX = value, x, SpeedDiscSeconds)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(speedSettingDiscRect);
    }

    /// <summary>
    /// Normal has no animation and gives null, which the play and stop helpers skip.
    /// </summary>
    private SpriteAnimation? SpeedAnimationOf(LevelSpeed speed) => speed switch
    {
        LevelSpeed.Ice => speedSettingIce,
        LevelSpeed.Chili => speedSettingChilli,
        _ => null,
    };

    private void PlaySpeedAnimation(LevelSpeed speed) => SpeedAnimationOf(speed)?.Play();

    private void StopSpeedAnimation(LevelSpeed speed) => SpeedAnimationOf(speed)?.Stop();

    /// <summary>Moves to the next speed; the preview's pitch, the beat and the rank shown follow it.</summary>
    public void ChangeLevelSpeed(int direction)
    {
        int next = currentLevelSpeedIndex + direction;
        // Checked before anything changes: a step of -1 from Ice gives -1, so only the border
        // sound plays and the speed stays.
        if (next is < 0 or > 2)
        {
            scene.CLSPlaySound("sndPagerCursorBorder");
            return;
        }

        // Has to come before the index changes, while the name is still that of the speed being
        // left.
        StopSpeedAnimation(CurrentLevelSpeedName);
        currentLevelSpeedIndex = next;
        SlideSpeedDisc();
        ToggleRankTicket(Rank.NotAvailable);
        // Drops a rank still waiting from an earlier press, so that quick steps from Ice to Chili
        // do not bring up the rank for Normal on the way.
        animateTicketUsingLevelSpeedTween?.Kill();
        if (level is { } shown)
        {
            // The rank is looked up now and shown once the ticket's animation time has passed.
            // With no level, no rank follows.
            Rank rank = shown.RankAt(GetCurrentLevelSpeed);
            animateTicketUsingLevelSpeedTween = Tween.After(RankTicketAnimDuration, () => ToggleRankTicket(rank)).Unscaled().WithTarget(this);
        }

        float factor = GetCurrentLevelSpeed;
        // The beat scales with the speed: 120 beats at a factor of 1.5 become 180. The offset is
        // passed on times 1000, so 0.25 becomes 250. Without a level, the default tempo and an
        // offset of 0 are used.
        scene.bpmManager.SetBpm((scene.CurrentLevel?.bpm ?? BpmAnimationManager.DefaultBpm) * factor, (scene.CurrentLevel?.offset ?? 0) * 1000);
        scene.previewSongPlayer.audioSource.Pitch = factor;
        PlaySpeedAnimation(CurrentLevelSpeedName);
        switch (CurrentLevelSpeedName)
        {
            case LevelSpeed.Ice: scene.CLSPlaySound("sndLevelDetailsSpeedIce"); break;
            case LevelSpeed.Chili: scene.CLSPlaySound("sndLevelDetailsSpeedChili"); break;
        }

        scene.CLSPlaySound("sndPagerValue");
        // Redraws the speed row in the new speed's colour.
        ShowRows();
    }

    /// <summary>The speed comes back from the level just played; afterwards the game's speed is plain again.</summary>
    public void RestoreSpeed(bool comingBack)
    {
        // Reads the game's speed before it is reset below. The comparison is exact, so a value
        // equal to neither the Ice nor the Chili constant gives Normal, as does arriving without
        // comingBack.
        currentLevelSpeedIndex = !comingBack ? (int)LevelSpeed.Normal
            : scnGame.levelSpeed == GC.IceLevelSpeed ? (int)LevelSpeed.Ice
            : scnGame.levelSpeed == GC.ChiliLevelSpeed ? (int)LevelSpeed.Chili
            : (int)LevelSpeed.Normal;
        scnGame.levelSpeed = GC.NormalLevelSpeed;
        scene.previewSongPlayer.audioSource.Pitch = GetCurrentLevelSpeed;
        PlaceSpeedDisc();
    }
}
