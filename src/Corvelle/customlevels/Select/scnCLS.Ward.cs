namespace Corvelle;

// The signs of the ward menu: how the chosen one slides out and lights, the arrows that point at it, the flash of a
// choice, and the texts of the detail box beside them.
public partial class scnCLS
{
    /// <summary>The description starts this far below the top of the detail box, under the sign's picture.</summary>
    public const float WardDescriptionTop = -59;

    /// <summary>Seconds in which the white of a chosen sign fades away.</summary>
    public const float WardFlashSeconds = 1;

    /// <summary>The picture of each option in the detail box, between its title and its description.</summary>
    private static readonly Dictionary<WardOptionName, string> WardPictures = new()
    {
        [WardOptionName.Library] = "wardLibrary",
        [WardOptionName.OpenSteamWorkshop] = "wardLibrary",
        [WardOptionName.ImportLevels] = "importParcel",
        [WardOptionName.Exit] = "wardExit",
    };

    private static readonly Color WardSignUnlit = new(0.7f, 0.7f, 0.7f);

    private const float WardArrowGap = 3;
    private const float WardDetailHeight = 112;

    private Image wardPicture = null!;

    private void BuildWardPicture()
    {
        wardPicture = wardDetail.AddImage(AssetStore.Sprite(PagerStyle.Sheet + "/wardLibrary")).Named("Picture");
        wardPicture.CatchesPointer = false;
    }

    private void ShowWardPicture(WardOptionName option)
    {
        wardPicture.Sprite = AssetStore.Sprite(PagerStyle.Sheet + "/" + WardPictures[option]);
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
}
