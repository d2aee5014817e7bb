/*
 * Checks the monitor that presents a patient before a level starts. Open builds a hub and a
 * monitor and stores ranks, Show presents one level and waits out the slide-in, and the tests then
 * press keys and read the monitor's state. Keys pressed before that wait ends are ignored, so the
 * order Open, Show, press matters. The language tests go through many charts, hiding the monitor
 * between them, and collect their faults in a list so that one run reports them together. The last
 * tests select patients in the real hub and use a taller screen.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>The patient's heart monitor: what it shows for a level and what the player's keys do on it.</summary>
public class HeartMonitorTests
{
    /// <summary>
    /// Time to wait after showing before the monitor listens to keys.
    /// </summary>
    private const double SlideIn = 0.7;

    /// <summary>
    /// Filled by Open or by the test itself. xUnit makes a new instance of the class for each case,
    /// so no monitor or hub is carried over from one case to the next.
    /// </summary>
    private TestGame game = null!;
    private HeartMonitor monitor = null!;
    private scnLevelSelect hub = null!;

    /// <summary>A hub with its monitor on the screen, the ranks stored first ("DojoTechno=F").</summary>
    private void Open(string ranks = "", bool withHub = true)
    {
        // The nodes are made inside the callback, as part of the starting scene. Ranks are stored
        // after it, which is early enough because the monitor reads them when it is shown. Without
        // a hub the hub node still exists, but the monitor is given null.
        game = TestGame.StartIn(() =>
        {
            hub = new Node("Hub").Add<scnLevelSelect>();
            monitor = HeartMonitor.Create(Canvas.Overlay("Monitor").Box, withHub ? hub : null, null);
        });
        foreach (string word in ranks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A word such as "DojoTechno=S+" splits into the level's name and its rank. A misspelt
            // level makes Enum.Parse throw, so the test fails at once.
            string[] parts = word.Split('=');
            Persistence.SetLevelRank(Enum.Parse<Level>(parts[0]), Rank.FromString(parts[1]), force: true, setResult: false);
        }
    }

    /// <summary>
    /// A patient with a level on the normal shift alone, so calls that show it must ask for
    /// Difficulty.Normal. Its id and type come from the level's metadata, so the level must have an
    /// entry there.
    /// </summary>
    private static SelectableCharacter Patient(Level level, params Character[] portraits) =>
        new(GC.levelMetadata[level].id) { levels = { [Difficulty.Normal] = level }, portraitsNormal = portraits, levelType = GC.levelMetadata[level].type };

    private void Show(Level level, HeartMonitor.LevelSpeed speed = HeartMonitor.LevelSpeed.Normal,
        LevelPlayMode mode = LevelPlayMode.BothModes)
    {
        // The first portrait of the metadata is used, or None for a level that lists no portraits.
        monitor.Show(Patient(level, GC.levelMetadata[level].portraits?[0] ?? Character.None), speed, Difficulty.Normal, mode);
        game.Wait(SlideIn);
    }

    /// <summary>
    /// An F counts as finished here, NotFinished does not. The last two levels have an A and still
    /// get no track, because they have no speeds to offer.
    /// </summary>
    [Theory]
    [InlineData(Level.DojoTechno, "", false)]
    [InlineData(Level.DojoTechno, "DojoTechno=NotFinished", false)]
    [InlineData(Level.DojoTechno, "DojoTechno=F", true)]
    [InlineData(Level.DojoTechno, "DojoTechno=S+", true)]
    [InlineData(Level.Montage, "Montage=A", false)]
    [InlineData(Level.CorvelleWeightlifter, "CorvelleWeightlifter=A", false)]
    public void TheSpeedCanBeChosenOnlyOnceTheLevelWasFinishedAndOnlyWhereItHasSpeeds(Level level, string ranks, bool shown)
    {
        Open(ranks);
        Show(level);
        Assert.Equal(shown, monitor.isSpeedOptionShown);
        Assert.Equal(shown, monitor.speed.Active);

        // Down from the start plate reaches the track only when it is there.
        game.Press(Key.DownArrow);
        Assert.Equal(shown ? HeartMonitor.SelectorPosition.Speed : HeartMonitor.SelectorPosition.Start, monitor.currentSelected);
    }

    /// <summary>
    /// The arrows that say left and right change the number of players stand wholly inside the window that clips the
    /// options, even at the far end of their nudge, so the player sees them.
    /// </summary>
    [Fact]
    public void ThePlayerModeArrowsStandWhollyInsideTheWindowOfTheOptions()
    {
        Open();
        Show(Level.DojoTechno);
        Node window = monitor.scrollableContainer.Parent!;
        // The window's own rectangle is the clip, and the arrows are measured in the window's
        // coordinates below so that the two can be compared.
        Rect clip = ((RectNode)window).Rect;
        // Each arrow is paired with the direction of its own nudge: the left one moves by a
        // negative amount, the right one by a positive amount.
        foreach ((RectNode arrow, float push) in new[] { (monitor.leftArrow, -HeartMonitor.ArrowNudge), (monitor.rightArrow, HeartMonitor.ArrowNudge) })
        {
            Assert.True(arrow.IsActive, arrow.Name);
            // The arrow is measured at rest and at the far end of its nudge; the places between
            // lie inside if both ends do.
            foreach (float nudge in new[] { 0f, push })
            {
                float home = arrow.AnchoredX;
                arrow.AnchoredX = home + nudge;
                Rect shown = arrow.RectIn(window);
                // The arrow goes back before the assert, so the second measurement starts from the
                // same home as the first.
                arrow.AnchoredX = home;
                Assert.True(shown.X >= clip.X && shown.Right <= clip.Right, $"{arrow.Name} at {shown}, nudged {nudge}, outside {clip}");
            }
        }
    }

    [Theory]
    [InlineData(HeartMonitor.LevelSpeed.Ice, 0.75f)]
    [InlineData(HeartMonitor.LevelSpeed.Normal, 1f)]
    [InlineData(HeartMonitor.LevelSpeed.Chili, 1.5f)]
    public void StartingSetsTheSpeedOfTheSpeedShown(HeartMonitor.LevelSpeed speed, float factor)
    {
        // Without a hub to leave, the monitor only sets out for the level.
        Open("DojoTechno=B", withHub: false);
        Show(Level.DojoTechno, speed);
        Assert.Equal(speed, monitor.CurrentLevelSpeedName);
        Assert.True(monitor.speedSettings[monitor.currentLevelSpeedIndex].phoneScreen.Active);
        // Together with the line above, this proves that the lit phone screen is the current
        // speed's and that no other is lit.
        Assert.Single(monitor.speedSettings, setting => setting.phoneScreen.Active);

        game.Press(Key.Space);
        Assert.True(monitor.goingToLevel);
        Assert.Equal(factor, scnGame.levelSpeed);

        // Nothing more is heard from the monitor once the level is on its way.
        game.Press(Key.DownArrow);
        // The B stored above makes the track available, so Down would reach Speed if the monitor
        // were still listening.
        Assert.Equal(HeartMonitor.SelectorPosition.Start, monitor.currentSelected);
    }

    /// <summary>
    /// Showing is called directly here, because the Show helper would wait out the very slide-in
    /// that is being tested.
    /// </summary>
    [Fact]
    public void ThePressBeforeTheSlideInEndsIsIgnored()
    {
        Open("DojoTechno=B", withHub: false);
        monitor.Show(Patient(Level.DojoTechno, Character.Samurai), HeartMonitor.LevelSpeed.Normal, Difficulty.Normal, LevelPlayMode.BothModes);
        game.Press(Key.Space);
        Assert.False(monitor.goingToLevel);
        game.Wait(SlideIn);
        game.Press(Key.Space);
        Assert.True(monitor.goingToLevel);
    }

    [Fact]
    public void TheTrackStopsAtBothEndsAndTheDiscFollowsTheSpeed()
    {
        Open("DojoTechno=B");
        Show(Level.DojoTechno);
        game.Press(Key.DownArrow);
        game.Press(Key.RightArrow);
        game.Wait(0.4);
        // The settings run from Chili at index 0 over Normal at 1 to Ice at 2, so Right raises the
        // index and Left lowers it.
        Assert.Equal(HeartMonitor.LevelSpeed.Ice, monitor.CurrentLevelSpeedName);
        // The wait above gives the disc time to slide to its place; the speed's name would already
        // be right without it.
        Assert.Equal(monitor.speedSettings[2].discXPos, monitor.speedDisc.AnchoredX, 0.01f);
        game.Press(Key.RightArrow);
        Assert.Equal(HeartMonitor.LevelSpeed.Ice, monitor.CurrentLevelSpeedName);

        game.Press(Key.LeftArrow);
        game.Press(Key.LeftArrow);
        // Two presses lead from Ice over Normal to Chili. The third has nowhere to go and must not
        // wrap round to Ice.
        game.Press(Key.LeftArrow);
        game.Wait(0.4);
        Assert.Equal(HeartMonitor.LevelSpeed.Chili, monitor.CurrentLevelSpeedName);
        Assert.Equal(monitor.speedSettings[0].discXPos, monitor.speedDisc.AnchoredX, 0.01f);
    }

    [Theory]
    [InlineData(Level.AthleteTherapy, LevelPlayMode.OnePlayerOnly, false)]
    [InlineData(Level.CorvelleWeightlifter, LevelPlayMode.TwoPlayerOnly, true)]
    public void ALevelOfOneModeKeepsItWithoutArrowsOrTouchingThePreference(Level level, LevelPlayMode mode, bool twoPlayers)
    {
        Open();
        // The preference is set to the opposite of what the level demands, so a monitor that wrote
        // the level's mode into it would be caught at the end.
        monitor.preferTwoPlayerMode = !twoPlayers;
        Show(level, mode: mode);
        Assert.Equal(twoPlayers, monitor.TwoPlayerSelected);
        // The game's own setting has to follow the mode shown, since the level does not leave the
        // choice to the player.
        Assert.Equal(twoPlayers, GC.twoPlayerMode);
        Assert.False(monitor.leftArrow.Active || monitor.rightArrow.Active);

        // Both directions are tried, because a key could still switch the mode even though its
        // arrow is hidden.
        game.Press(Key.LeftArrow);
        game.Press(Key.RightArrow);
        Assert.Equal(twoPlayers, monitor.TwoPlayerSelected);
        Assert.Equal(!twoPlayers, monitor.preferTwoPlayerMode);
    }

    [Fact]
    public void TheTherapyShowsTheTrainersFaceAndABossTheCrackedGlass()
    {
        Open("DojoVirezarod=A");
        Show(Level.AthleteTherapy, mode: LevelPlayMode.OnePlayerOnly);
        Assert.Equal(AssetStore.Sprite("Portraits/Miner_trainer"), monitor.characterPortraitStatic.Sprite);
        Assert.False(monitor.screenCrackImage.Active);

        // The same monitor is used for both patients, and it gets time to slide away before it is
        // shown again. This also checks that the cracked glass can come on after a patient without
        // it.
        monitor.Hide(null);
        game.Wait(0.3);
        Show(Level.DojoVirezarod);
        Assert.True(monitor.screenCrackImage.Active);
        Assert.True(monitor.playGlitch);
        Assert.Equal(AssetStore.Sprite("Portraits/SamuraiBoss"), monitor.characterPortraitStatic.Sprite);
        // A boss's rank is drawn with a picture of its own: the stored A shows as cleared, not as
        // a letter.
        Assert.Equal(AssetStore.Sprite(HeartMonitor.Sheet + "/Ranks/BossCleared"), monitor.rankRawImage.Sprite);
    }

    /// <summary>
    /// Each step adds to the one before: any rank shows its container, A+ adds the star, and S adds
    /// the papyrus.
    /// </summary>
    [Theory]
    [InlineData("", false, false, false)]
    [InlineData("DojoTechno=B", true, false, false)]
    [InlineData("DojoTechno=A+", true, true, false)]
    [InlineData("DojoTechno=S", true, true, true)]
    public void TheRankCarriesItsStarFromAAndItsPapyrusAtS(string ranks, bool rank, bool star, bool papyrus)
    {
        Open(ranks);
        Show(Level.DojoTechno);
        Assert.Equal((rank, star, papyrus), (monitor.rankContainer.Active, monitor.star.Active, monitor.papyrus.Active));
    }

    /// <summary>The band has no words on the ward: its monitor tells of it without asking for a quote that is not there.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("Ironclef=B")]
    public void TheBandsMonitorAsksForNoQuote(string ranks)
    {
        Open(ranks);
        Show(Level.Ironclef);

        Assert.True(monitor.visible);
        // A text that cannot be found is logged as a warning beginning with "no key:", so a quote
        // that was asked for in vain shows up here even if nothing wrong is drawn.
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), warning => warning.StartsWith("no key:", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCreditsRollThroughTheGuestsAndBackToTheTitle()
    {
        Open("Ironclef=B");
        // The entry is replaced after Open and before Show, because Show reads the metadata to
        // build the patient. The second guest has no link, which the check of the links below
        // depends on.
        GC.levelMetadata[Level.Ironclef] = new LevelMetadata
        {
            id = "X-IRC",
            level = Level.Ironclef,
            type = LevelType.Collab,
            portraits = [Character.Kiv],
            guest1 = new GuestData("Ana Reyes", "Music", "https://example.org/ana", "Bandcamp"),
            guest2 = new GuestData("Tomo", "Art", null, null),
        };
        Show(Level.Ironclef);
        Assert.True(monitor.isGuestCreditShown);
        Assert.Equal(3, monitor.creditsElements.Count);
        Assert.Equal(0, monitor.CreditLineShown);

        // By themselves, after twice the slide-in and then every three seconds.
        game.Wait(2 * monitor.screenAnimationSpeed - SlideIn + 0.6);
        Assert.Equal(1, monitor.CreditLineShown);
        game.Wait(3.1);
        Assert.Equal(2, monitor.CreditLineShown);
        game.Wait(3.1);
        Assert.Equal(3, monitor.CreditLineShown);
        game.Wait(3.1);
        Assert.Equal(1, monitor.CreditLineShown);

        // By hand from the first guest: left shows the title, the next left the title's copy and then the last guest.
        game.Press(Key.UpArrow);
        Assert.Equal(HeartMonitor.SelectorPosition.GuestCredits, monitor.currentSelected);
        game.Press(Key.LeftArrow);
        game.Wait(0.2);
        Assert.Equal(0, monitor.CreditLineShown);
        game.Press(Key.LeftArrow);
        game.Wait(0.2);
        Assert.Equal(2, monitor.CreditLineShown);
        Assert.False(monitor.currentLinkIsValid);
        game.Press(Key.LeftArrow);
        game.Wait(0.2);
        Assert.True(monitor.currentLinkIsValid);
        Assert.Equal("https://example.org/ana", monitor.links[monitor.currentLinkID]);
    }

    [Fact]
    public void WithoutGuestsUpAndDownOnlySoundTheBorder()
    {
        Open();
        Show(Level.DojoTechno);
        // With no guests there is nothing above the start plate, and with no stored rank there is
        // no speed track below it, so neither key has a place to go.
        Assert.False(monitor.isGuestCreditShown || monitor.upArrow.Active || monitor.selector.Active);
        game.Press(Key.UpArrow);
        game.Press(Key.DownArrow);
        Assert.Equal(HeartMonitor.SelectorPosition.Start, monitor.currentSelected);
    }

    [Fact]
    public void HidingAHiddenMonitorRunsNothingAndHidingAShownOneRunsItsActionOnce()
    {
        Open();
        int done = 0;
        monitor.Hide(() => done++);
        // The wait covers an action that might run late, at the end of a slide, and not at once.
        game.Wait(0.5);
        Assert.Equal(0, done);

        Show(Level.DojoTechno);
        monitor.Hide(() => done++);
        // The second call comes while the monitor is still sliding out. Its action is dropped, so
        // the counter ends at 1 and not at 2.
        monitor.Hide(() => done++);
        game.Wait(0.5);
        Assert.Equal(1, done);
        Assert.Equal(monitor.hideY, monitor.panel.AnchoredY, 0.01f);
    }

    [Fact]
    public void TheScanlineStandsOnEvenRowsOnly()
    {
        // The value is cut towards zero to an even number: -9.5 / 2 is -4.75, cut to -4, which
        // gives -8. Rounding down instead would give -10, and would turn -8.9 into -10 as well.
        Assert.Equal([-8f, -8f, -10f, 4f, 0f], (float[])[HeartMonitor.EvenRow(-8.9f), HeartMonitor.EvenRow(-9.5f), HeartMonitor.EvenRow(-10.2f),
            HeartMonitor.EvenRow(5.9f), HeartMonitor.EvenRow(0.7f)]);
    }

    // The patients whose chart notes are written, each looked at before and after the level is passed.
    private static readonly Level[] WrittenPatients =
    [
        Level.DojoTechno, Level.DojoVirezarod, Level.DoruvRave, Level.VeduzsReckoning, Level.Blurred, Level.Montage,
        Level.Montage2, Level.AllTogether, Level.ArtExercise, Level.DazeZodAvodu, Level.Fizzwire, Level.Ironclef,
        Level.Prismhold, Level.GlimmerrunOne, Level.GlimmerrunTwo, Level.GlimmerrunThree,
        Level.Classy, Level.ClassyH, Level.DizudezAzer, Level.DizudezAzerH, Level.Razizu, Level.Heldbeats, Level.Rollerdisco,
        Level.Invisible, Level.InvisibleH, Level.Pianola, Level.PianolaH, Level.Acquainted, Level.Nightcap, Level.VedezAdova,
        Level.Injury, Level.Zazovezizo, Level.ZazovezizoH, Level.AthleteTherapy, Level.HalveksTango, Level.AthleteFinale,
        Level.CorvelleWeightlifter, Level.ZeveveDuet, Level.DoruvPerformance,
    ];

    [Fact]
    public void TheMonitorReadsWholeInEveryLanguage()
    {
        Open();
        // Faults are gathered and asserted once at the end, so a single run lists every text that
        // does not fit.
        List<string> faults = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            // The font pack is renewed after the language has changed and before anything is
            // measured, since the sizes depend on the letters drawn.
            CVString.UpdateFontPack();

            // The start word is chosen when the monitor is made, as the hub is made again after a change of language.
            monitor.Node.Destroy();
            monitor = HeartMonitor.Create(Canvas.Overlay("Monitor " + language).Box, hub, null);
            game.Step();
            foreach ((Level level, string rank) in WrittenPatients.SelectMany(level => ((string[])["NotFinished", "A"]).Select(rank => (level, rank))))
            {
                // From the second language on, each level still holds the A of the round before,
                // so this store has to take the rank down again before the first chart is read.
                Persistence.SetLevelRank(level, Rank.FromString(rank), force: true, setResult: false);
                Show(level);
                // A label is at fault if its text is more than 1 higher than its box, or, when it
                // does not wrap, more than 1 wider. A wrapping label turns excess width into more
                // lines, so its height alone tells.
                faults.AddRange(SceneLoader.FindAll<Label>()
                    .Where(label => label.IsVisible && label.Text != "")
                    .Where(label => label.PreferredHeight > label.Box.Height + 1 || (!label.Wrap && label.PreferredWidth > label.Box.Width + 1))
                    .Select(label => $"{language} {level} {rank}: \"{label.Text}\" needs {label.PreferredWidth}x{label.PreferredHeight} in {label.Box.Size}"));
                // A missing translation is drawn as a text containing "no key", which would fit
                // its box and pass the check above.
                faults.AddRange(VisibleTexts.All().Where(text => text.Contains("no key", StringComparison.Ordinal)));
                TestScope.KeepScreenshot($"monitor-{level}-{rank}-{language}", Pictures.EncodePng(Screen.Capture()));
                monitor.Hide(null);
                // The slide-out needs this time before the next patient is shown on the same
                // monitor.
                game.Wait(0.3);
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>A patient of two names lists them as the language does, and no line begins with the second half of a
    /// pair that reads as one: a title and its name, a number and its hour.</summary>
    [Theory]
    [InlineData(Language.English, ", ")]
    [InlineData(Language.Polish, ", ")]
    [InlineData(Language.Japanese, "、")]
    [InlineData(Language.ChineseSimplified, "、")]
    [InlineData(Language.ChineseTraditional, "、")]
    [InlineData(Language.Korean, ", ")]
    public void TheMonitorListsNamesAsTheLanguageDoesAndKeepsPairsOnALine(Language language, string separator)
    {
        Open();
        // The monitor is not made again here, unlike in the fitting tests: the start word keeps
        // its old language, but only the names and the description are read.
        CVString.ChangeLanguage(language);
        CVString.UpdateFontPack();
        // The helper passes a single portrait, so the patient with two names is shown directly.
        monitor.Show(Patient(Level.DizudezAzer, Character.MrHalvek, Character.MrsHalvek), HeartMonitor.LevelSpeed.Normal,
            Difficulty.Normal, LevelPlayMode.BothModes);
        game.Wait(SlideIn);
        Assert.Equal(CVString.Get("enum.Character.MrHalvek") + separator + CVString.Get("enum.Character.MrsHalvek"),
            monitor.characterName.Text);
        List<string> broken = [];
        FindBrokenPairs(monitor.characterName, "the names");
        monitor.Hide(null);
        game.Wait(0.3);

        foreach (Level level in (ReadOnlySpan<Level>)[Level.Rollerdisco, Level.Razizu])
        {
            // A level has one description before it is passed and another after, so both ranks are
            // needed to see both texts.
            foreach (string rank in (ReadOnlySpan<string>)["F", "B"])
            {
                Persistence.SetLevelRank(level, Rank.FromString(rank), force: true, setResult: false);
                Show(level);
                FindBrokenPairs(monitor.description, $"{level} {rank}");
                monitor.Hide(null);
                game.Wait(0.3);
            }
        }

        Assert.Empty(broken);

        void FindBrokenPairs(Label label, string what)
        {
            // The first line has no break before it, so the check starts at the second. The label
            // must have at least one line, or the range fails.
            foreach (TextLine line in label.Layout.Lines[1..])
            {
                // The text is cut where the line starts. Trimming the end drops the space at the
                // break, so "Mr. " before a name on the next line is still found as "Mr.".
                string before = label.Text[..line.Start].TrimEnd(), after = label.Text[line.Start..];
                if (before.EndsWith("Mr.", StringComparison.Ordinal) || before.EndsWith("Mrs.", StringComparison.Ordinal)
                    || after.StartsWith("a.m.", StringComparison.Ordinal))
                    broken.Add($"{what}: \"{before}|{after}\"");
            }
        }
    }

    /// <summary>The charts of the main ward's night shift, the holidays, the SVT ward, the beans and the farmer.</summary>
    private static readonly Level[] WardOneNightToFarmer =
    [
        Level.RaroveduZizedez, Level.Intimate, Level.IntimateH, Level.VirezarodHard, Level.LanternFeast, Level.Halloween,
        Level.Duza, Level.Offhand, Level.SVT, Level.Unreachable, Level.Brewin, Level.Pomeranian, Level.Murmurs,
        Level.TideLullaby, Level.TideLullabyH, Level.Boss2, Level.Bitterness, Level.BeansLeap, Level.Garden, Level.Lounge,
    ];

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Spanish)]
    [InlineData(Language.Portuguese)]
    [InlineData(Language.French)]
    [InlineData(Language.German)]
    [InlineData(Language.Polish)]
    [InlineData(Language.ChineseSimplified)]
    [InlineData(Language.ChineseTraditional)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Korean)]
    public void EveryChartFromTheNightWardToTheFarmerFitsBeforeAndAfter(Language language)
    {
        // The monitor from Open is destroyed and made again below, after the change of language,
        // because the start word is chosen when the monitor is made. The hub stays the same.
        Open();
        CVString.ChangeLanguage(language);
        CVString.UpdateFontPack();
        monitor.Node.Destroy();
        monitor = HeartMonitor.Create(Canvas.Overlay("Monitor " + language).Box, hub, null);
        game.Step();
        List<string> faults = [];
        foreach (Level level in WardOneNightToFarmer)
        {
            foreach (string rank in (string[])["F", "B"])
            {
                Persistence.SetLevelRank(level, Rank.FromString(rank), force: true, setResult: false);
                // B selects the note for a passed level and F the one for a level not yet passed.
                string note = CVString.Get($"levelSelect.{level}.{(rank == "B" ? "passed" : "notPassed")}");
                Show(level);
                // The first six characters are enough to recognise the note, whatever happens to
                // the text further on. A note shorter than six would make the range throw.
                if (!VisibleTexts.All().Any(text => text.Contains(note[..6], StringComparison.Ordinal)))
                    faults.Add($"{language} {level} {rank}: the note is not shown");
                faults.AddRange(SceneLoader.FindAll<Label>()
                    .Where(label => label.IsVisible && label.Text != "")
                    .Where(label => label.PreferredHeight > label.Box.Height + 1 || (!label.Wrap && label.PreferredWidth > label.Box.Width + 1))
                    .Select(label => $"{language} {level} {rank}: \"{label.Text}\" needs {label.PreferredWidth}x{label.PreferredHeight} in {label.Box.Size}"));
                faults.AddRange(VisibleTexts.All().Where(text => text.Contains("no key", StringComparison.Ordinal)));
                // The "or" patterns bind more tightly than "&&": the language must be one of the
                // three named, and the level one of the three named. Pictures are kept for those
                // pairs alone.
                if (language is Language.English or Language.Japanese or Language.Polish && level is Level.Pomeranian or Level.TideLullabyH or Level.BeansLeap)
                    TestScope.KeepScreenshot($"monitor-{level}-{rank}-{language}", Pictures.EncodePng(Screen.Capture()));
                monitor.Hide(null);
                game.Wait(0.3);
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>The levels that are played by one player only, by two only, and without a choice of speed.</summary>
    private static readonly Level[] OnePlayerLevels = [Level.AthleteTherapy], TwoPlayerLevels = [Level.CorvelleWeightlifter],
        OneSpeedLevels = [Level.AthleteTherapy, Level.CorvelleWeightlifter, Level.Montage, Level.Montage2];

    /// <summary>
    /// Opened from the hub, by day and by night, every patient's monitor offers the players and the speeds that its level
    /// allows: every level finished, then again with each never finished, when no level offers a speed.
    /// </summary>
    [Theory]
    [InlineData("100%")]
    [InlineData("Passed all Night shifts")]
    public void FromTheHubEveryPatientsMonitorOffersThePlayersAndSpeedsItsLevelAllows(string step)
    {
        game = TestGame.Start();
        // The steps have to be built before the slot is rewritten, because the step is found by
        // its name in this list. The names in the test data must match it letter for letter.
        StoryDebugScreen.storySteps = StoryDebugScreen.BuildStorySteps();
        StoryDebugScreen.RewriteSlot(Array.FindIndex(StoryDebugScreen.storySteps, s => s.name == step), veduzStaysOn: false);
        bool finished = step == "100%";
        if (!finished)
        {
            // Runs after the slot has been rewritten, so it overrides the ranks that the story
            // step may have stored.
            foreach (Level level in Enum.GetValues<Level>())
                Persistence.SetLevelRank(level, Rank.NotFinished, force: true, setResult: false);
        }

        Persistence.SetFirstTimePlaying(false);
        game.GoTo(GC.SceneLevelSelect);
        // Being in the scene is not enough: the hub must have arrived and released its controls
        // before a patient is selected.
        game.Until(() => scnLevelSelect.instance is { arrived: true, controlsAreLocked: false }, within: 8);
        hub = scnLevelSelect.instance!;
        List<string> faults = [];
        foreach (Difficulty shift in (Difficulty[])[Difficulty.Normal, Difficulty.Hard])
        {
            hub.SetDifficulty(shift);
            // Patients not present on the shift are passed over, so LevelOf is asked only for a
            // shift that the patient has.
            foreach (SelectableCharacter patient in hub.selectableEntities.OfType<SelectableCharacter>().Where(patient => patient.EnabledIn(shift)))
            {
                Level level = patient.LevelOf(shift);
                hub.SelectCharacter(patient, shift);
                game.Wait(SlideIn);
                monitor = hub.heartMonitor!;
                // Speeds need both a finished level and one that has them. At the step "Passed all
                // Night shifts" the ranks were cleared above, so this is false for each patient.
                bool speeds = finished && !OneSpeedLevels.Contains(level);
                (bool Choice, bool TwoPlayers, bool Speeds) expected = OnePlayerLevels.Contains(level) ? (false, false, speeds)
                    : TwoPlayerLevels.Contains(level) ? (false, true, speeds)
                    : (true, monitor.preferTwoPlayerMode, speeds);
                (bool, bool, bool) shown = (monitor.canChangePlayerMode && monitor.leftArrow.Active && monitor.rightArrow.Active,
                    monitor.TwoPlayerSelected, monitor.isSpeedOptionShown && monitor.speed.Active);
                // The choice counts as shown only when the mode can be changed and both arrows
                // stand there, so one missing arrow is already a fault.
                if (shown != expected)
                    faults.Add($"{shift} {patient.id} ({level}): shows {shown}, should show {expected}");
                game.Press(Key.Escape);
                // The next patient can be selected only when the monitor is gone and the hub has
                // its controls back; either alone may come first.
                game.Until(() => !hub.heartMonitorVisible && !hub.controlsAreLocked, within: 3);
            }
        }

        // The joined message prints one fault to a line, so the report names each patient together
        // with what was shown and what was expected.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>On a screen whose height is no whole multiple of the stage's, the hidden monitor still lies wholly below it.</summary>
    [Fact]
    public void OnATallScreenTheHiddenMonitorLeavesNoEdgeInView()
    {
        // Kept apart from the monitor because the asserts need the height of the interface itself.
        RectNode screen = null!;
        game = TestGame.StartIn(() =>
        {
            hub = new Node("Hub").Add<scnLevelSelect>();
            screen = Canvas.Overlay("Monitor").Box;
            monitor = HeartMonitor.Create(screen, hub, null);
        }, new SteppingOptions { Width = 1920, Height = 1080 });
        Show(Level.DojoTechno);
        monitor.Hide(null);
        game.Wait(0.5);
        // Guards the test's own premise: if the interface were no taller than the stage, the next
        // check could pass without testing anything.
        Assert.True(screen.Size.Y / 2 > 99, $"the interface is {screen.Size.Y} high, no taller than the stage");
        // Heights are measured from the middle, so minus half the height is the screen's lower
        // edge. The panel's top has to lie on it or below.
        Assert.True(monitor.panel.AnchoredY <= -screen.Size.Y / 2, $"the hidden monitor's top stands at {monitor.panel.AnchoredY}, in a screen {screen.Size.Y} high");
    }
}
