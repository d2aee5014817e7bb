/*
 * Shows fake phone notifications during play: one banner that slides in at the top, or a burst of
 * pop-ups over the screen. SetupDistractions must run first, as it makes the hidden objects that
 * the show methods then only animate. A routine drives the banner and can be stopped midway, while
 * each pop-up has its own delayed tween and a timer switches off their container at the end. Both
 * kinds announce themselves through Notify, with a sound and narration.
 */
using Corvelle.Core;
using Corvelle.Timing;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Gameplay;

// The notifications with which one story level pretends that the player's phone is butting in.
public sealed partial class scnGame
{
    private const float BannerSlideSeconds = 0.5f;
    private const float BannerSeconds = 6;
    private const float BannerHiddenY = 60;
    private const float DimmingBehindBanner = 0.5f;
    private const float PopupGrowSeconds = 0.4f, PopupGrowDelay = 0.04f;
    private const float PopupShrinkSeconds = 0.2f, PopupShrinkDelay = 0.015f;
    private const int PopupColumns = 4, PopupCount = 24;

    /// <summary>Shares no factor with the number of pop-ups, so that stepping by it visits every place once.</summary>
    private const int PopupStride = 7;

    private static readonly ShaderProperty BannerOverlay = "_ColorOverlay", BannerOpacity = "_Opacity";

    private Image distractionObject = null!;
    private Material bannerMaterial = null!;
    private Routine? bannerRoutine;
    private RectNode popups = null!;

    /// <summary>Makes the notifications, in the style of that platform's phones.</summary>
    public void SetupDistractions(Platform platform)
    {
        string style = platform == Platform.Android ? "Android" : "iOS";
        bannerMaterial = new Material("Shaders/Notification");
        distractionObject = uiCanvas.Node.AddImage(AssetStore.Sprite("Sprites/Game/banner" + style))
            .Place(Anchor.UpperCenter, 0, BannerHiddenY).Named("Distraction " + style);
        Label message = AddNotificationText(distractionObject, "level.VirezarodHard.distraction", new Insets(36, 16, 8, 8));
        distractionObject.Material = message.Material = bannerMaterial;

        popups = uiCanvas.Node.AddRect("Popup Distractions " + style);
        popups.Active = false;
        // Fills the places in the order 0, 7, 14, 21, 4, 11 and so on. The pop-ups later grow in
        // the order they were added, so they turn up scattered over the screen and not row by row.
        for (int i = 0; i < PopupCount; i++)
            AddPopup(i * PopupStride % PopupCount, AssetStore.Sprite("Sprites/Game/popup" + style));
    }

    public void ShowDistraction_OnePopup()
    {
        if (conductor.isScrubbing)
            return;

        Notify("level.VirezarodHard.distraction", interrupts: false);
        bannerRoutine = StartRoutine(AnimateDistraction());
    }

    public void KillDistraction_OnePopup()
    {
        if (bannerRoutine is null)
            return;

        // Stopped first, or the routine would go on to slide the banner out and set the dimming
        // itself. The banner then fades instead of sliding away; the next showing resets its
        // opacity and slides it in from the hidden height.
        bannerRoutine.Stop();
        bannerMaterial.SetColor(BannerOverlay, Color.White);
        Tween.Between(1, 0, BannerSlideSeconds, opacity => bannerMaterial.SetFloat(BannerOpacity, opacity));
        DimForBanner(0);
    }

    public void ShowDistraction_ManyPopups()
    {
        popups.Active = true;
        foreach ((int index, Node popup) in popups.Children.Index())
        {
            popup.LocalScale = Vector3.Zero;
            // Pop-ups start 0.04 seconds apart, so the last of the 24 starts at 0.92 and is full
            // size at 1.32. Each announces itself when it is full size, not when it starts.
            popup.TweenScale(1, PopupGrowSeconds).Delayed(index * PopupGrowDelay).Eased(Ease.InOutBack)
                .OnComplete(() => Notify("level.VirezarodHard.distractionShort", interrupts: true));
        }
    }

    public void KillDistraction_ManyPopups()
    {
        if (popups is not { Active: true })
            return;

        foreach ((int index, Node popup) in popups.Children.Index())
        {
            popup.KillTweens();
            popup.TweenScale(0, PopupShrinkSeconds).Delayed(index * PopupShrinkDelay).Eased(Ease.InOutBack);
        }

        // Waits 24 * 0.015 + 0.2 = 0.56 seconds, just past the last shrink, which ends at 0.545.
        // By then the container may be gone, hence the check that it is alive.
        Timer.Add(() => popups.IfAlive()?.Active = false, PopupCount * PopupShrinkDelay + PopupShrinkSeconds);
    }

    private static Label AddNotificationText(Image notification, string key, Insets margin)
    {
        Label label = notification.Node.AddLabel("", Anchor.MiddleLeft, Swatches.Gray0).Fill(margin);
        label.SetCVString(key);
        return label;
    }

    private static void Notify(string key, bool interrupts)
    {
        PlaySound("note", group: CVUtils.GetMixerGroup(MixerPath.Distractions), pitch: CVTime.speed);
        Narration.Say(CVString.Get(key), NarrationCategory.Notification, flipCategoryQueueBehaviour: interrupts);
    }

    private static void DimForBanner(float alpha) =>
        Vfx.GetRoomOverlay(-1).TweenColorTo(Color.Black.WithAlpha(alpha), BannerSlideSeconds);

    /// <summary>The places form a grid over the screen; each pop-up is a little off its place.</summary>
    private void AddPopup(int place, Sprite picture)
    {
        (int row, int column) = Math.DivRem(place, PopupColumns);
        // Six rows of four, which needs a count that the columns divide evenly. Place 7 is row 1,
        // column 3, so its centre is at 3.5 cells by 1.5; half the stage is then subtracted
        // because positions are counted from the middle.
        Vector2 cell = StageSize / new Vector2(PopupColumns, PopupCount / PopupColumns);
        Vector2 centre = cell * new Vector2(column + 0.5f, row + 0.5f) - StageSize / 2;
        Image popup = popups.AddImage(picture)
            .Place(Anchor.MiddleCenter, MathF.Round(centre.X) + Dice.Range(-10, 11), MathF.Round(centre.Y) + Dice.Range(-5, 6));
        AddNotificationText(popup, "level.VirezarodHard.distractionShort", new Insets(24, 2, 2, 2));
    }

    private IEnumerable<Wait> AnimateDistraction()
    {
        bannerMaterial.SetColor(BannerOverlay, Color.White.WithAlpha(0));
        bannerMaterial.SetFloat(BannerOpacity, 1);
        Vfx.SetOverlayToAlpha(0);
        DimForBanner(DimmingBehindBanner);
        SlideBanner(BannerHiddenY, 0);
        // The wait begins together with the slide in, which takes 0.5 of the 6 seconds, so the
        // banner stands still for about 5.5.
        yield return Wait.Seconds(BannerSeconds);

        SlideBanner(0, BannerHiddenY);
        DimForBanner(0);
    }

    private void SlideBanner(float from, float to) =>
        Tween.Between(from, to, BannerSlideSeconds, height => distractionObject.Box.AnchoredY = height)
            .Snapped().Eased(Ease.InOutQuad);
}
