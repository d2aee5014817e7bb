using Corvelle.Core;
using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

// Leaving for the game: the key hints drop away, the syringes slide off to the left, the tablet steps aside, then grows
// until its picture fills the screen and goes black while the preview song fades; the level starts as the song ends.
// Also the bright bands that roll down the tablet's screen every so often. All of it runs on unscaled time.
public sealed partial class LevelDetail
{
    private const float ScanlinesMinWait = 8, ScanlinesMaxWait = 16;

    /// <summary>A wait so long that no further bands roll once a level is starting.</summary>
    private const float NoMoreScanlines = 9999;

    private const float DepartSyringeShift = 227;
    private const float DepartCurrentSyringeStep = 34, DepartPanelStep = 30, DepartStepSeconds = 0.4f;
    private const float DepartSlideSeconds = 0.6f, DepartFinalSlideSeconds = 0.8f;
    private const float DepartPanelScale = 3, DepartScaleDelay = 0.32f, DepartScaleSeconds = 1.28f;
    private const float DepartCoverDelay = 0.96f, DepartCoverSeconds = 0.32f;
    private const float DepartAudioFadeSeconds = 1.6f;

    public float timeToPlayScanlinesAnimation, scanlinesAnimCurrentTime;
    private SpriteAnimation scanlinesAnimation = null!;
    private Image previewBlackCoverImage = null!;
    private RectNode previewFrame = null!;

    /// <summary>How dark the picture has gone as the level starts, 0 to 1.</summary>
    public float PreviewCover => previewBlackCoverImage.Alpha;

    public bool Departing => departing;

    /// <summary>How much the tablet has grown, 1 at rest.</summary>
    public float PanelScale => rect.LocalScale.X;

    private void BuildScanlines()
    {
        Image bands = previewFrame.AddImage((Sprite?)null, Color.White);
        bands.Box.Fill();
        bands.CatchesPointer = false;
        scanlinesAnimation = bands.Node.Add<SpriteAnimation>();
        scanlinesAnimation.currentAnimationData = new SpriteAnimation.SpriteAnimationData
        {
            name = "Scanlines",
            sprites = [.. AssetStore.Sheet(PagerStyle.Sheet + "/scanlines").Frames],
            loops = 1,
            defaultSpriteIndex = -1,
        };
        scanlinesAnimation.singleSpriteDuration = 1f / 30;
        scanlinesAnimation.stopOnLoopEnding = true;
        scanlinesAnimation.deactivateOnStop = true;
        bands.Node.Active = false;
    }

    /// <summary>Now and then, 8 to 16 seconds apart, the bands roll down the screen once.</summary>
    private void UpdateScanlines()
    {
        scanlinesAnimCurrentTime += CVTime.unscaledDeltaTime;
        if (scanlinesAnimCurrentTime < timeToPlayScanlinesAnimation)
        {
            return;
        }

        scanlinesAnimation.Node.Active = true;
        scanlinesAnimation.Play();
        timeToPlayScanlinesAnimation = ScanlinesMinWait + (ScanlinesMaxWait - ScanlinesMinWait) * Dice.Value;
        scanlinesAnimCurrentTime = 0;
    }

    private string levelPathOnDeparture = "";

    private void Depart(string levelPath)
    {
        departing = true;
        levelPathOnDeparture = levelPath;
        // A roll under way ends its pass; no other starts.
        scanlinesAnimation.stopOnLoopEnding = true;
        timeToPlayScanlinesAnimation = NoMoreScanlines;
        scene.CLSPlaySound("sndMenuSelect");
        scene.CanReceiveInput = false;
        GC.twoPlayerMode = !singlePlayerChosen;
        scnCLS.CachedData.SaveData(scene);
        ChangeChickenAnimation(ChickenAnimName.Ok);
        ChangeContentHeight(0);
        DropKeyHints();
        SlideOffRight(info.Box, info.Box.Width, DepartSlideSeconds, Ease.InExpo, DepartSlideSeconds);
        SlideSyringesAway();
    }

    private void DropKeyHints()
    {
        RectNode hints = scene.infoPanel.rect;
        float y = hints.AnchoredY - hints.Height;
        hints.KillTweens();
        Tween.To(() => hints.AnchoredY, value => hints.AnchoredY = value, y, DepartSlideSeconds).Eased(Ease.OutExpo).Unscaled().WithTarget(hints);
    }

    private static void SlideOffRight(RectNode box, float x, float seconds, Ease ease, float delay) =>
        Tween.To(() => box.AnchoredX, value => box.AnchoredX = value, x, seconds).Eased(ease).Delayed(delay).Unscaled().WithTarget(box);

    /// <summary>Every syringe but the current one slides away at once; the current one and the tablet first step aside together.</summary>
    private void SlideSyringesAway()
    {
        CustomLevel? current = scene.CurrentLevel;
        foreach (CustomLevel syringe in scene.visibleLevels)
        {
            syringe.StopMove();
            RectNode box = syringe.rect;
            float target = box.AnchoredX - DepartSyringeShift;
            if (syringe == current)
            {
                box.KillTweens();
                Tween.To(() => box.AnchoredX, value => box.AnchoredX = value, box.AnchoredX - DepartCurrentSyringeStep, DepartStepSeconds)
                    .Eased(Ease.InOutCubic).Unscaled().WithTarget(box);
                continue;
            }

            box.KillTweens();
            Tween.To(() => box.AnchoredX, value => box.AnchoredX = value, target, DepartSlideSeconds).Eased(Ease.OutQuart).Unscaled().WithTarget(box);
        }

        float currentTarget = current is null ? 0 : current.rect.AnchoredX - DepartSyringeShift;
        StopFloat();
        rect.KillTweens();
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, new Vector2(rect.AnchoredX - DepartPanelStep, 0), DepartStepSeconds)
            .Eased(Ease.InOutCubic).Unscaled().WithTarget(rect).OnComplete(() => ZoomIntoLevel(current, currentTarget));
    }

    /// <summary>
    /// Where the tablet stops so that its picture, grown threefold, fills the middle of the screen: the picture's middle,
    /// measured in the tablet with the upper part where it settles once the rows have made way again, then scaled.
    /// </summary>
    private Vector2 ZoomedPanelPosition()
    {
        Vector2 centre = previewFrame.RectIn(rect).Center - new Vector2(0, upper.AnchoredY);
        return -centre * DepartPanelScale;
    }

    private void ZoomIntoLevel(CustomLevel? current, float currentTarget)
    {
        if (current?.rect is { } box)
        {
            Tween.To(() => box.AnchoredX, value => box.AnchoredX = value, currentTarget, DepartFinalSlideSeconds).Eased(Ease.OutExpo).Unscaled().WithTarget(box);
        }

        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, ZoomedPanelPosition(), DepartFinalSlideSeconds)
            .Eased(Ease.OutQuad).Unscaled().WithTarget(rect);
        Tween.To(() => rect.LocalScale.X, value => rect.LocalScale = new Vector3(value, value, 1), DepartPanelScale, DepartScaleSeconds)
            .Eased(Ease.InOutQuad).Delayed(DepartScaleDelay).Unscaled().WithTarget(rect);
        Tween.To(() => previewBlackCoverImage.Alpha, value => previewBlackCoverImage.Alpha = value, 1, DepartCoverSeconds)
            .Eased(Ease.InCirc).Delayed(DepartCoverDelay).Unscaled().WithTarget(previewBlackCoverImage);
        scene.previewSongPlayer.StartingLevel = true;
        float speed = GetCurrentLevelSpeed;
        Voice audio = scene.previewSongPlayer.audioSource;
        Tween.To(() => audio.Volume, value => audio.Volume = value, 0, DepartAudioFadeSeconds).Eased(Ease.InCirc).Unscaled().WithTarget(this)
            .OnComplete(() =>
            {
                scnGame.levelSpeed = speed;
                scnBase.GoToLevelWithExternalPath(levelPathOnDeparture);
            });
    }
}
