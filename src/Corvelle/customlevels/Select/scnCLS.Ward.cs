using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Timing;

namespace Corvelle.CustomLevels;

// The ward menu: its signs, how the chosen one slides out and lights, the arrows that point at it, the flash of a
// choice, the texts of the detail box beside them, and moving between the signs and choosing one.
public partial class scnCLS
{
    /// <summary>The description starts this far below the top of the detail box, under the sign's picture.</summary>
    public const float WardDescriptionTop = -59;

    /// <summary>Seconds in which the white of a chosen sign fades away.</summary>
    public const float WardFlashSeconds = 1;

    /// <summary>
    /// The pictures of each option: the one in the detail box, between its title and its description, and the name that
    /// the frames of its sign's picture (waking, idling, and its silhouette) begin with.
    /// </summary>
    private static readonly Dictionary<WardOptionName, (string detail, string sign)> WardPictures = new()
    {
        [WardOptionName.Library] = ("wardLibrary", "wardSignLibrary"),
        [WardOptionName.OpenSteamWorkshop] = ("wardLibrary", "wardSignLibrary"),
        [WardOptionName.ImportLevels] = ("importParcel", "wardSignImport"),
        [WardOptionName.Exit] = ("wardExit", "wardSignExit"),
    };

    private static readonly Color WardSignUnlit = new(0.7f, 0.7f, 0.7f);

    private const float WardArrowGap = 3;
    private const float WardDetailHeight = 112;

    private Image wardPicture = null!;

    /// <summary>Seconds a frame of a sign's picture; the picture wakes in four of them.</summary>
    private const float WardSignFrameSeconds = 0.1f;

    /// <summary>Seconds after a sign is chosen at which its picture turns from waking to idling.</summary>
    private const float WardSignIdleDelay = 0.4f;

    private const float WardSignPictureX = 3, WardSignPictureSize = 18, WardSignLabelX = 21, WardSignLabelWidth = 102;

    /// <summary>
    /// A sign is wide enough for its picture and the longest of its words beside it, in every language, and narrow enough
    /// to leave the screen with the menu.
    /// </summary>
    private const float WardSignWidth = 126;

    /// <summary>
    /// The picture on one ward sign: lit and moving in its detail container while the sign is chosen, an unlit silhouette
    /// in its place while another is.
    /// </summary>
    public sealed class WardOption
    {
        public RectNode signSilhouette = null!;
        public RectNode detailContainer = null!;
        public Image signImage = null!;
        public SpriteAnimation spriteAnimation = null!;
        public Sprite DefaultSprite = null!;
        public SpriteAnimation.SpriteAnimationData introAnimData = new();
        public SpriteAnimation.SpriteAnimationData idleAnimData = new();
        public Tween? idleTween;
    }

    private readonly List<WardOption> wardSignParts = [];

    /// <summary>The sign's picture stands at its left; its words take the room to the right of it.</summary>
    private WardOption BuildWardSignPicture(RectNode plate, Label label, WardOptionName option)
    {
        string name = PagerStyle.Sheet + "/" + WardPictures[option].sign;
        plate.Width = WardSignWidth;
        label.Box.Place(Anchor.MiddleLeft, WardSignLabelX, 0, WardSignLabelWidth, plate.Height);
        Image silhouette = plate.AddImage(AssetStore.Sprite(name + "Silhouette")).Named("Silhouette")
            .Place(Anchor.MiddleLeft, WardSignPictureX, 0, WardSignPictureSize, WardSignPictureSize);
        silhouette.CatchesPointer = false;
        RectNode container = plate.AddRect("Detail").Place(Anchor.MiddleLeft, WardSignPictureX, 0, WardSignPictureSize, WardSignPictureSize);
        Sprite[] intro = [.. AssetStore.Sheet(name + "Intro").Frames];
        Sprite[] idle = [.. AssetStore.Sheet(name + "Idle").Frames];
        Image image = container.AddImage(intro[0]).Named("Picture").Fill();
        image.CatchesPointer = false;

        // Under the words and under the white of a choice's flash.
        silhouette.Box.SiblingIndex = 0;
        container.SiblingIndex = 1;
        var sign = new WardOption
        {
            signSilhouette = silhouette.Box,
            detailContainer = container,
            signImage = image,
            spriteAnimation = image.Node.Add<SpriteAnimation>(),
            DefaultSprite = intro[0],

            // Waking runs once and rests on its last frame; idling holds each frame for two.
            introAnimData = new() { name = "intro", sprites = intro, loops = 1, defaultSpriteIndex = intro.Length - 1 },
            idleAnimData = new() { name = "idle", sprites = [.. idle.SelectMany(frame => (Sprite[])[frame, frame])] },
        };
        sign.spriteAnimation.singleSpriteDuration = WardSignFrameSeconds;
        container.Active = false;
        return sign;
    }

    /// <summary>An unchosen sign shows its silhouette and its picture at rest.</summary>
    private void DimWardSignPicture(WardOption sign)
    {
        sign.idleTween?.Kill();
        sign.detailContainer.Active = false;
        sign.signSilhouette.Active = true;
        sign.spriteAnimation.Stop();
        sign.signImage.Sprite = sign.DefaultSprite;
    }

    /// <summary>A chosen sign's picture wakes, then idles.</summary>
    private void WakeWardSignPicture(WardOption sign)
    {
        sign.idleTween?.Kill();
        sign.detailContainer.Active = true;
        sign.signSilhouette.Active = false;
        PlayWardSignAnimation(sign, sign.introAnimData);
        sign.idleTween = Tween.After(WardSignIdleDelay, () =>
        {
            sign.spriteAnimation.Stop();
            PlayWardSignAnimation(sign, sign.idleAnimData);
        }).Unscaled().WithTarget(sign);
    }

    private static void PlayWardSignAnimation(WardOption sign, SpriteAnimation.SpriteAnimationData data)
    {
        sign.spriteAnimation.currentAnimationData = data;
        sign.spriteAnimation.Play();
    }

    /// <summary>Whether a sign's picture is lit, and the animation it plays ("intro", "idle", or empty at rest), for tests.</summary>
    public (bool lit, string animation) WardSignLook(int index)
    {
        WardOption sign = wardSignParts[index];
        return (sign.detailContainer.Active && !sign.signSilhouette.Active,
            sign.spriteAnimation.playing ? sign.spriteAnimation.currentAnimationData.name : "");
    }

    private void BuildWardPicture()
    {
        wardPicture = wardDetail.AddImage(AssetStore.Sprite(PagerStyle.Sheet + "/wardLibrary")).Named("Picture");
        wardPicture.CatchesPointer = false;
    }

    private void ShowWardPicture(WardOptionName option)
    {
        wardPicture.Sprite = AssetStore.Sprite(PagerStyle.Sheet + "/" + WardPictures[option].detail);
        wardPicture.Place(Anchor.UpperCenter, 0, -20);
    }

    private void BuildWardArrows()
    {
        arrowsContainer = wardMenu.AddRect("Arrows");
        arrowsContainer.Place(Anchor.MiddleLeft, 0, 0, 0, 0);
        foreach ((string sprite, Vector2 way, Anchor side, float x) in (ReadOnlySpan<(string, Vector2, Anchor, float)>)
            [("arrowRight", Vector2.UnitX, Anchor.MiddleLeft, -WardArrowGap), ("arrowLeft", -Vector2.UnitX, Anchor.MiddleRight, WardArrowGap)])
        {
            MovingArrow arrow = MovingArrow.Create(arrowsContainer, AssetStore.Sprite(PagerStyle.Sheet + "/" + sprite), way);
            Image image = arrow.Node.Get<Image>()!;
            image.Color = CLSColors.Sign;
            image.Box.Pivot = side == Anchor.MiddleLeft ? new Vector2(1, 0.5f) : new Vector2(0, 0.5f);
            image.Box.AnchorMin = image.Box.AnchorMax = side == Anchor.MiddleLeft ? new Vector2(0, 0.5f) : new Vector2(1, 0.5f);
            image.Box.AnchoredPosition = new Vector2(x, 0);
            image.Box.Size = image.Sprite!.Size;
            wardArrows.Add(arrow);
        }
    }

    /// <summary>The arrows go into the chosen sign's box, at its origin, so that they frame it and move with it.</summary>
    private void PutWardArrowsOn(RectNode sign)
    {
        arrowsContainer.SetParent(sign);
        arrowsContainer.AnchorMin = Vector2.Zero;
        arrowsContainer.AnchorMax = Vector2.One;
        arrowsContainer.Pivot = new Vector2(0.5f);
        arrowsContainer.AnchoredPosition = Vector2.Zero;
        arrowsContainer.SizeDelta = Vector2.Zero;
    }

    private void PulseWardArrows()
    {
        foreach (MovingArrow arrow in wardArrows)
        {
            arrow.Pulse();
        }
    }

    private void HideWardSign(int index)
    {
        RectNode sign = wardSigns[index];
        sign.KillTweens();
        TweenX(sign, WardOptionUnselectedX, WardOptionAnimDuration).Eased(Ease.OutBack);
        sign.Get<Image>()!.Color = CLSColors.SignPlate * WardSignUnlit;
        wardLabels[index].Color = CLSColors.Ink;
        DimWardSignPicture(wardSignParts[index]);
    }

    /// <summary>The chosen sign slides out and lights; the static between two signs ends as it arrives.</summary>
    private void ShowWardSign(int index)
    {
        RectNode sign = wardSigns[index];
        sign.KillTweens();
        TweenX(sign, 0, WardOptionAnimDuration).Eased(Ease.OutBack).OnComplete(() =>
        {
            if (SetFirstCurrentWardOptionIndex && showingWard)
            {
                ShowDetailStaticNoise = false;
            }
        });
        sign.Get<Image>()!.Color = Color.White;
        wardLabels[index].Color = CLSColors.Chosen;
        WakeWardSignPicture(wardSignParts[index]);
        ShowWardPicture(wardOptions[index]);
    }

    /// <summary>A chosen sign turns white and fades back to itself.</summary>
    private void FlashWardSign(int index)
    {
        Image flash = wardFlashes[index];
        flash.KillTweens();
        flash.Alpha = 1;
        Tween.To(() => flash.Alpha, value => flash.Alpha = value, 0, WardFlashSeconds).Eased(Ease.OutQuint).Unscaled().WithTarget(flash);
    }

    /// <summary>How white the chosen sign's flash is now (0 to 1), for tests.</summary>
    public float WardFlash => currentWardOptionIndex >= 0 ? wardFlashes[currentWardOptionIndex].Alpha : 0;

    private static void SetWardDetailText(Label label, string text, bool caption)
    {
        label.Text = text;
        label.Font = caption ? CustomLevel.CaptionFontFor(text) : CVString.GetAppropiateFontForString(text);
    }

    private void BuildWardSigns()
    {
        RectNode signs = wardMenu.AddColumn(spacing: 8);
        foreach (WardOptionName option in wardOptions)
        {
            RectNode sign = signs.AddRect(option.ToString()).Prefer(height: 24);
            RectNode plate = sign.AddImage(Theme.RaisedPlate, CLSColors.SignPlate).Box.Place(Anchor.MiddleLeft, WardOptionUnselectedX, 0, 120, 24);
            Label label = plate.AddLabel(CVString.Get(WardKey(option)), Anchor.MiddleCenter, CLSColors.Ink);
            Image flash = plate.AddImage(Theme.RaisedPlate, Color.White.WithAlpha(0)).Named("Flash").Fill();
            flash.CatchesPointer = false;
            wardSigns.Add(plate);
            wardLabels.Add(label);
            wardFlashes.Add(flash);
            wardSignParts.Add(BuildWardSignPicture(plate, label, option));
        }

        BuildWardArrows();
    }

    public static string WardKey(WardOptionName option) => option switch
    {
        WardOptionName.Library => "customLevelSelect.ward.library",
        WardOptionName.ImportLevels => "customLevelSelect.ward.import",
        WardOptionName.OpenSteamWorkshop => "customLevelSelect.ward.workshop",
        _ => "customLevelSelect.ward.exit",
    };

    private static string WardDescriptionKey(WardOptionName option) => WardKey(option) + ".description";

    private static string WardSound(WardOptionName option) => option switch
    {
        WardOptionName.Library => "sndWardSelectLibrary",
        WardOptionName.OpenSteamWorkshop => "sndWardSelectWorkshop",
        WardOptionName.ImportLevels => "sndWardSelectImport",
        _ => "sndWardSelectExit",
    };

    private static string? WardButtonSound(WardOptionName option) => option switch
    {
        WardOptionName.OpenSteamWorkshop => "sndWardButtonWorkshop",
        WardOptionName.Exit => "sndWardButtonExit",
        _ => null,
    };

    // ---- The ward menu ----

    private const float WardOptionUnselectedX = -13;
    private const float WardOptionAnimDuration = 0.3f;

    /// <summary>
    /// Moves the ward menu to a sign. Once the menu has its first sign, choosing the same one again does nothing, and
    /// another brings static to the detail box until the new sign has slid out.
    /// </summary>
    private void SetCurrentWardOption(int index)
    {
        if (index == currentWardOptionIndex && SetFirstCurrentWardOptionIndex)
        {
            return;
        }

        if (SetFirstCurrentWardOptionIndex)
        {
            ShowDetailStaticNoise = true;
        }

        if (currentWardOptionIndex >= 0 && currentWardOptionIndex < wardSigns.Count)
        {
            HideWardSign(currentWardOptionIndex);
        }

        currentWardOptionIndex = index;
        ShowWardSign(index);
        PutWardArrowsOn(wardSigns[index]);
        WardOptionName option = wardOptions[index];
        SetWardDetailText(wardDetailTitle, CVString.Get(WardKey(option)), caption: false);
        wardDescriptionBox.OffsetMax = wardDescriptionBox.OffsetMax with { Y = WardDescriptionTop };
        SetWardDetailText(wardDetailDescription, CVString.Get(WardDescriptionKey(option)), caption: true);
    }

    private void ChangeWardOption(int direction)
    {
        int count = wardOptions.Count;
        SetCurrentWardOption(((currentWardOptionIndex + direction) % count + count) % count);
        PulseWardArrows();
        CLSPlaySound("sndWardSelect");
        CLSPlaySound(WardSound(wardOptions[currentWardOptionIndex]));
        NarrateWardName(fullContext: false);
    }

    private void WardOptionSelectedFeedback(bool sound)
    {
        if (sound)
        {
            CLSPlaySound("sndWardButton");
            if (WardButtonSound(wardOptions[currentWardOptionIndex]) is { } extra)
            {
                CLSPlaySound(extra);
            }
        }

        FlashWardSign(currentWardOptionIndex);
    }

    private void SelectWardOption()
    {
        WardOptionSelectedFeedback(sound: true);
        switch (wardOptions[currentWardOptionIndex])
        {
            case WardOptionName.Library:
                CanReceiveInput = false;
                StartRoutine(LoadLevelsData(-1));
                break;
            case WardOptionName.ImportLevels:
                levelImporter.Show("");
                break;
            case WardOptionName.Exit:
                Exit();
                break;
        }
    }

    public void NarrateWardName(bool fullContext)
    {
        if (fullContext)
        {
            Narration.Set(CVString.Get("customLevelSelect.ward"), ElementType.VerticalMenu, wardOptions.Count);
        }

        WardOptionName option = wardOptions[Math.Max(0, currentWardOptionIndex)];
        Narration.Say(CVString.Get(WardKey(option)), NarrationCategory.Navigation, currentWardOptionIndex + 1, wardOptions.Count,
            ElementType.None, description: CVString.Get(WardDescriptionKey(option)),
            actions: [NarrationActionName.ToSelect, NarrationActionName.ToNavigateVertical, NarrationActionName.ToImport, NarrationActionName.ToGoBack]);
    }

    /// <summary>Leaves for the main menu, sliding everything away and fading to black.</summary>
    public void Exit()
    {
        CanReceiveInput = false;
        PlayPauseWardBackgroundMusic(false);
        wardLEDSign.Hide();
        TweenX(wardMenu, -129, FadeTransitionDuration).Eased(Ease.OutCubic);
        detail.SlideOut();
        TweenX(wardDetail, wardDetail.AnchoredX + scrVfxControl.CanvasWidth, FadeTransitionDuration).Eased(Ease.OutCubic);
        Tween.To(() => fadeImage.Alpha, value => fadeImage.Alpha = value, 1, FadeTransitionDuration).Delayed(DetailFallAnimDelay)
            .Eased(Ease.InCubic).Unscaled().WithTarget(fadeImage).OnComplete(GoToMainMenu);
    }

    private void WardInput()
    {
        if (CVInput.downPress && !CVInput.upIsPressed)
        {
            ChangeWardOption(1);
        }
        else if (CVInput.upPress && !CVInput.downIsPressed)
        {
            ChangeWardOption(-1);
        }
        else if (Keyboard.Pressed(Key.I) && !showingSearchContent && wardOptions.Contains(WardOptionName.ImportLevels))
        {
            SetCurrentWardOption(wardOptions.IndexOf(WardOptionName.ImportLevels));
            WardOptionSelectedFeedback(sound: true);
            levelImporter.Show("");
        }
        else if (CVInput.anyPlayerPress)
        {
            SelectWardOption();
        }
        else if (CVInput.cancelPress)
        {
            if (wardOptions[currentWardOptionIndex] == WardOptionName.Exit)
            {
                WardOptionSelectedFeedback(sound: true);
                Exit();
            }
            else
            {
                CLSPlaySound("sndWardSelectExit");
                SetCurrentWardOption(wardOptions.IndexOf(WardOptionName.Exit));
                WardOptionSelectedFeedback(sound: false);
                NarrateWardName(fullContext: false);
            }
        }
    }
}
