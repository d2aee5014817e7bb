namespace Corvelle;

// The ward menu: its signs, how the chosen one slides out and lights, the arrows that point at it, the flash of a
// choice, the texts of the detail box beside them, and moving between the signs and choosing one.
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
            plate.OnClick(() =>
            {
                if (CanReceiveInput && showingWard && !levelImporter.Showing)
                {
                    SetCurrentWardOption(wardOptions.IndexOf(option));
                    SelectWardOption();
                }
            });
            wardSigns.Add(plate);
            wardLabels.Add(label);
            wardFlashes.Add(flash);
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
