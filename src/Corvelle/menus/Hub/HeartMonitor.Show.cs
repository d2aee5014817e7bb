/*
 * Fills the bedside panel from a patient's chart and starts its slide into view. Show picks the
 * level for the shift and stores it in the level field, which the title, notes and narration
 * helpers read afterwards. The order of its calls matters: the title is set and fitted before the
 * credits copy it, the credits are counted before the speed track decides whether the selector
 * shows, and the narration comes last because it reads the finished labels and option flags. The
 * slide runs on after Show returns, and its completion callback is what lets the level be started.
 */
using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// Opening the monitor for a patient: what it reads off the chart, and the slide up beside the bed.
public sealed partial class HeartMonitor
{
    private const int CjkTitleSize = 8, CjkTitleSmallest = 4;
    /// <summary>
    /// Font sizes for the notes when they are drawn as outline text; the pixel label keeps its own
    /// style.
    /// </summary>
    private const int VectorSizeJapanese = 7, VectorSizeChineseKorean = 8, VectorSizeOther = 7;
    // Outline text of East Asian scripts keeps its natural line height; Latin outline text closes up a little, as its
    // letters have no tall strokes to keep apart. In hundredths of the font size, taken off the font's own line height.
    private const float VectorLineGapCjk = 0, VectorLineGapOther = -15;

    /// <summary>The levels whose speed cannot be chosen: the weightlifting, the therapy and the two montages.</summary>
    private static readonly Level[] FixedSpeedLevels = [Level.AthleteTherapy, Level.CorvelleWeightlifter, Level.Montage, Level.Montage2];

    /// <summary>
    /// True for East Asian languages and also, in any language, when the player asked for fewer
    /// pixel fonts, so Latin text can take this path too.
    /// </summary>
    private static bool UsesVectorText => CVString.isCJK || Persistence.GetReducePixelFontUsage();

    /// <summary>The level shown now.</summary>
    public Level level { get; private set; }

    /// <summary>Opens the panel for a patient at a starting speed, in a shift, with the player modes the level allows.</summary>
    public void Show(SelectableCharacter character, LevelSpeed type, Difficulty difficulty, LevelPlayMode levelPlayMode)
    {
        level = character.LevelOf(difficulty);
        LevelMetadata? metadata = GC.levelMetadata.GetValueOrDefault(level);
        ChangeSelectedOption(SelectorPosition.Start, playSound: false);

        PlaceBeside(character);
        // The setter stores the mode in GC.twoPlayerMode even when nothing changes, but then
        // returns before it touches any sprite. That is why the start plate's picture is set
        // separately on the next line.
        TwoPlayerSelected = preferTwoPlayerMode;
        startBackground.Sprite = SelectedStartSprite;

        Character[] portraits = difficulty == Difficulty.Hard ? character.portraitsHard : character.portraitsNormal;
        characterName.Text = string.Join(CVString.Get("heartMonitor.nameSeparator"),
            portraits.Select(portrait => CVString.Get("enum.Character." + portrait)));
        // GoToLevel hands this name to the owner, so it must match the level shown.
        levelToGo = level.ToString();
        // The title scrolls in rows of one fixed height, so a line break in the translated name
        // becomes a space.
        levelName.Text = CVString.Get(LevelNameKey).Replace('\n', ' ');
        FitTitles();
        characterPortraitStatic.Sprite = AssetStore.Sprite(CharacterSpritePath
            + (level == Level.AthleteTherapy ? TrainerPortrait : portraits.FirstOrDefault().ToString()));

        // Besides choosing the picture, the rank decides further down whether the speed can be
        // picked.
        Rank rank = Persistence.GetLevelRank(level);
        ShowRank(rank, character.isBossLevel);
        FillCredits(metadata);
        StartAtSpeed(type);
        ShowDescription();
        bpmManager?.SetBpm(difficulty == Difficulty.Normal ? character.bpmNormal : character.bpmHard, 0);

        // The preferred mode set above stands if the level allows both; otherwise the one allowed
        // mode replaces it and the arrows are hidden. preferTwoPlayerMode itself is not written
        // here, so a forced mode doesn't overwrite the preference.
        canChangePlayerMode = levelPlayMode == LevelPlayMode.BothModes;
        if (!canChangePlayerMode)
            TwoPlayerSelected = levelPlayMode == LevelPlayMode.TwoPlayerOnly;
        leftArrow.Active = rightArrow.Active = canChangePlayerMode;
        if (levelSelect is not null)
            levelSelect.controlsAreLocked = true;

        // The speed track appears once the level has a rank other than NotAvailable or
        // NotFinished, and stays hidden for the fixed-speed levels whatever their rank.
        ToggleSpeed(rank != Rank.NotAvailable && rank != Rank.NotFinished && !FixedSpeedLevels.Contains(level));
        PrepareGlitches(metadata?.type == LevelType.Boss);
        foreach (CLSAnimation animation in animations)
            animation.Play();
        // Hide does nothing unless this is set, so the panel can already be closed while it is
        // still sliding in.
        visible = true;
        SlideIn();
        NarrateOpening(portraits);
    }

    private string LevelNameKey => string.Format("levelSelect.{0}", level);

    private void PlaceBeside(SelectableCharacter character)
    {
        float x;
        if (character.skipCamAnimOnSelect)
        {
            // Without a stored camera position, Hide leaves the camera where it is.
            x = MaxStartXPos;
            characterCamXPos = NoCameraPosition;
        }
        else
        {
            x = StartXPos;
            // A camera tween gives its end value, not the present position, because the camera may
            // still be on its way to the patient. Without a tween the camera's own position is
            // taken, and without a camera the "never stored" mark.
            characterCamXPos = levelSelect?.camMoveXTween is ValueTween move ? move.EndValue.X
                : levelSelect?.cameraObject.IfAlive()?.LocalPosition.X ?? NoCameraPosition;
        }

        // Mirrors the panel to the other side for left-hand patients: with the default 16, x
        // becomes -(16 + 160) = -176.
        panel.AnchoredX = character.leftPager ? -(x + LeftPagerShift) : x;
    }

    private void FitTitles()
    {
        if (!UsesVectorText)
            return;

        foreach (Label title in (Label[])[levelName, characterName])
        {
            CVStringToUIText.Apply(title);
            // Best fit may shrink a long title from 8 down to 4, but doesn't enlarge it beyond 8.
            title.Style = title.Style with { Size = CjkTitleSize, BestFit = (CjkTitleSmallest, CjkTitleSize) };
        }
    }

    private void ShowRank(Rank rank, bool boss)
    {
        Dictionary<Rank, Sprite> pictures = boss ? bossRanks : normalRanks;
        // A rank without a picture in the chosen set hides the container, and the star and papyrus
        // with it.
        bool shown = pictures.TryGetValue(rank, out Sprite? picture);
        rankContainer.Active = shown;
        if (shown)
        {
            rankRawImage.Sprite = picture;
            rankRawImage.SetNativeSize();
        }

        // The rank is reduced by ToNormal before comparing: A lights the star alone, S both the
        // star and the papyrus.
        Rank letter = rank.ToNormal();
        star.Active = shown && (letter == Rank.A || letter == Rank.S);
        papyrus.Active = shown && letter == Rank.S;
    }

    private void FillCredits(LevelMetadata? metadata)
    {
        // A scroll still running from the last patient would go on moving the container after it
        // is put back home.
        creditsContainer.KillTweens();
        creditsContainer.AnchoredY = creditsContainerHomeY;
        currentCredit = 0;
        foreach (Node line in creditsElements)
            line.Destroy();
        creditsElements = [];
        creditStrings.Clear();
        links.Clear();

        // Missing metadata gives four nulls and so no credits. Empty slots leave no gap, as rows
        // are numbered by the lines made so far: guests 1 and 3 land on rows 1 and 2.
        foreach (GuestData? guest in (GuestData?[])[metadata?.guest1, metadata?.guest2, metadata?.guest3, metadata?.guest4])
        {
            if (guest is null)
                continue;

            HeartMonitorGuest line = HeartMonitorGuest.Create(creditsContainer, creditsElements.Count + 1);
            line.Setup(guest);
            creditStrings.Add(HeartMonitorGuest.LineText(guest));
            links.Add(guest.link);
            creditsElements.Add(line.Node);
        }

        isGuestCreditShown = creditsElements.Count > 0;
        upArrow.Active = isGuestCreditShown;
        if (isGuestCreditShown)
        {
            // The copy gets a credit string but no link. With two guests there are three elements
            // and two links, so at currentCredit 0 currentLinkID is (0 + 3 - 1) % 3 = 2, past the
            // end of links, and the title counts as having no valid link.
            creditsElements.Add(TitleCopy(creditsElements.Count + 1));
            creditStrings.Add(levelName.Text);
            creditsTimer = 2 * screenAnimationSpeed;
        }
    }

    /// <summary>The title again after the last guest, so that the list rolls round to its start without a jump.</summary>
    private Node TitleCopy(int position)
    {
        Label copy = creditsContainer.AddLabel(levelName.Text, levelName.Style.Alignment, levelName.Color);
        copy.Style = levelName.Style;
        // Rows run downwards from the title at 0, so after two guests the copy is at position 3,
        // or -54.
        copy.Box.Place(Anchor.UpperLeft, 0, -CreditLineHeight * position, levelName.Box.Width, CreditLineHeight);
        copy.Node.Name = "Title copy";
        return copy.Node;
    }

    private void StartAtSpeed(LevelSpeed type)
    {
        // The old speed's screen and animation are switched off while the index still points at
        // them.
        speedSettings[currentLevelSpeedIndex].phoneScreen.Active = false;
        SpeedAnimationOf(CurrentLevelSpeedName)?.Stop();
        currentLevelSpeedIndex = IndexOfSpeed(type);
        SlideSpeedDisc();
        speedSettings[currentLevelSpeedIndex].phoneScreen.Active = true;
        SpeedAnimationOf(type)?.Play();
    }

    /// <summary>
    /// FindIndex gives -1 for a speed not in the list; index 1, the same start as in OnCreate, is
    /// used instead.
    /// </summary>
    private int IndexOfSpeed(LevelSpeed type) => speedSettings.FindIndex(setting => setting.name == type) is >= 0 and var index ? index : 1;

    private void ShowDescription()
    {
        // The notes have two versions per level, chosen by whether its saved state is Passed.
        string key = LevelNameKey + "." + (Persistence.GetStateFromLevel(level) == LevelState.Passed ? "passed" : "notPassed");
        string text = CVString.Get(key);
        if (level is Level.CorvelleWeightlifter or Level.BeansLeap)
            text = text.Replace("[bestScore]", Persistence.GetLevelScore(level).ToString(System.Globalization.CultureInfo.InvariantCulture));

        bool vector = UsesVectorText;
        descriptionVector.Node.Active = vector;
        descriptionPixel.Node.Active = !vector;
        Label shown = vector ? descriptionVector : descriptionPixel;
        shown.Text = text;
        if (vector)
        {
            shown.Style = shown.Style with
            {
                Font = CVString.currentFontPack.vectorFont.font,
                Size = CVString.language == Language.Japanese ? VectorSizeJapanese
                    : CVString.isChinese || CVString.language == Language.Korean ? VectorSizeChineseKorean : VectorSizeOther,
                LineSpacing = 1,
            };
            // Measured last, since the factor depends on the line height of the text in its new
            // font and size.
            shown.LineSpacing = LineSpacingFor(shown, CVString.isCJK ? VectorLineGapCjk : VectorLineGapOther);
        }
    }

    /// <summary>
    /// The label's spacing factor, which scales the font's line height, that moves its lines apart by the gap (hundredths
    /// of the font size).
    /// </summary>
    private static float LineSpacingFor(Label label, float gap)
    {
        // With no gap wanted, no lines laid out or no usable height, the font's own spacing stays;
        // this also avoids dividing by zero.
        if (gap == 0 || label.Layout.Lines is not [var line, ..] || line.Ascent + line.Descent <= 0)
            return 1;

        // For example, gap -15 at size 7 with a line height of 10 gives 1 - 0.15 * 7 / 10 = 0.895.
        return 1 + (gap / 100 * label.Style.Size / (line.Ascent + line.Descent));
    }

    /// <summary>The visible notes: the pixel text, or the outline text where the language needs it.</summary>
    public Label description => descriptionVector.Node.Active ? descriptionVector : descriptionPixel;

    /// <summary>Shows or hides the speed track; the selector shows while there is anything but the start plate to choose.</summary>
    public void ToggleSpeed(bool show)
    {
        isSpeedOptionShown = show;
        speed.Active = show;
        // Reads the credit flag, so FillCredits has to run before this.
        selector.Active = isSpeedOptionShown || isGuestCreditShown;
        downArrow.Active = currentSelected == SelectorPosition.Start && isSpeedOptionShown;
    }

    private void PrepareGlitches(bool boss)
    {
        StopGlitches();
        playGlitch = boss;
        // Pushes the next glitch far off; RestartGlitches sets a real time once the panel has come
        // to rest.
        currentGlitchTimer = Clock.Time + FarAway;
        screenCrackImage.Active = boss;
    }

    private void SlideIn()
    {
        // With the default half height of 99 the panel rests at 205 - 99 - 10 = 96; a taller view
        // lowers it.
        showY = ShowTopY - cameraHalfHeight - ShowTopMargin;
        // A slide-out begun by Hide targets the same panel and would otherwise pull against this
        // one.
        panel.KillTweens();
        Tween.To(() => panel.AnchoredY, y => panel.AnchoredY = y, showY, screenAnimationSpeed)
            .Eased(Ease.OutBack, showYOvershoot).Unscaled().WithTarget(panel)
            .OnComplete(() =>
            {
                if (playGlitch)
                    RestartGlitches();
                goingToLevel = false;
                // Set at the end of the slide, so the level can't be started from a moving panel;
                // Hide clears it again.
                canGoToLevel = true;
            });
    }

    private void NarrateOpening(Character[] portraits)
    {
        // The start plate is the one option that is there every time, hence the 1; the menu is
        // announced with one to three entries.
        Narration.Set(CVString.Get("narration.patientDetailsScreen"), ElementType.VerticalMenu, 1 + ShownOptionCount);
        string details = CVString.Get("narration.characterSelectedDescription")
            .Replace("[characterName]", characterName.Text).Replace("[description]", description.Text);
        string quote = scnLevelSelect.HasPatientQuote(level)
            ? CVString.Get(string.Format("levelSelect.{0}.patient.{1}", level, Persistence.GetLevelRank(level).passed ? "passed" : "notPassed"))
            : "";
        // The quote is read out only if the hub is showing it and its text isn't blank.
        if (levelSelect?.patientQuote is { Node.Active: true } && !string.IsNullOrWhiteSpace(quote))
        {
            details += " " + CVString.Get("narration.characterSelectedQuote")
                .Replace("[firstCharacterName]", CVString.Get("enum.Character." + portraits.FirstOrDefault()))
                .Replace("[patientQuote]", quote);
        }

        Narration.Say(CVString.Get("narration.characterSelectedTitle").Replace("[playerMode]", playerModeNarration),
            NarrationCategory.Navigation, Narration.NoItem, description: details, actions: OpeningHints);
    }

    private int ShownOptionCount => (isSpeedOptionShown ? 1 : 0) + (isGuestCreditShown ? 1 : 0);

    /// <summary>The hints spoken when the panel opens or the player mode changes.</summary>
    public NarrationActionName[] OpeningHints => (isSpeedOptionShown, isGuestCreditShown) switch
    {
        (false, false) => [NarrationActionName.ToStart, NarrationActionName.ToChangePlayerMode, NarrationActionName.ToClose],
        (true, false) => [NarrationActionName.ToStart, NarrationActionName.ToChangePlayerMode, NarrationActionName.ForLevelSpeedSlider,
            NarrationActionName.ToClose],
        (false, true) => [NarrationActionName.ToStart, NarrationActionName.ToChangePlayerMode, NarrationActionName.ForGuestCredits,
            NarrationActionName.ToClose],
        (true, true) => [NarrationActionName.ToStart, NarrationActionName.ToChangePlayerMode, NarrationActionName.ForLevelSpeedSlider,
            NarrationActionName.ForGuestCredits, NarrationActionName.ToClose],
    };
}
