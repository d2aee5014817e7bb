/*
 * Drives the level select hub in a running test game and checks the text it shows, narrates and
 * types for its selectable entities. Tests that need the hub call Arrive first, which sets up
 * saved progress and waits until the hub takes input; most then call Describe, which selects an
 * entity and returns the description label's text. Expected words are looked up through CVString
 * rather than written out, so the tests follow the text table. Later tests open patient quotes by
 * key press or directly and let game time run, and the last one goes through ten languages and
 * both shifts looking for text that doesn't fit.
 */
using Corvelle.Core;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>The words over the wards: descriptions of patients and doors, the narration, and the patients' quotes.</summary>
public class HubTextsTests
{
    /// <summary>
    /// Null until the test starts a game, through Arrive or by itself, so nothing may use it before
    /// that.
    /// </summary>
    private TestGame game = null!;

    /// <summary>
    /// Progress is a space-separated list of level=rank pairs. The saved state is written after the
    /// game starts and before the scene is entered, so that the hub finds it on arrival. Keep that
    /// order when adding more state.
    /// </summary>
    private scnLevelSelect Arrive(string progress, Level lastPlayed)
    {
        game = TestGame.Start();
        Persistence.SetFirstTimePlaying(false);
        HubUnlockTests.Arrange(progress);
        Persistence.SetLastPlayedLevel(lastPlayed);
        Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
        game.GoTo(GC.SceneLevelSelect);
        scnLevelSelect hub = scnLevelSelect.instance!;
        // Arriving is not enough: while the controls are locked a key press or a selection could
        // be lost, so this waits for both conditions, within a limit of 5.
        game.Until(() => hub.arrived && !hub.controlsAreLocked, within: 5);
        return hub;
    }

    /// <summary>
    /// Selects the entity by its index and rebuilds the UI for the shift, then reads the label. The
    /// selection and shift stay on the hub afterwards, and several tests call this only for that
    /// effect. The id must exist, because FindIndex gives -1 for an unknown one.
    /// </summary>
    private static string Describe(scnLevelSelect hub, string id, Difficulty shift)
    {
        hub.currentDifficulty = shift;
        hub.MoveCamera(hub.selectableEntities.FindIndex(entity => entity.id == id), animate: false, force: true, moveCamera: true, changeIndex: true);
        hub.UpdateUI(refreshCharacters: false);
        return hub.descriptionText!.Text;
    }

    /// <summary>
    /// Each row's progress is appended to a base that already has DojoTechno=A, so rows that name
    /// DojoTechno again rely on the later pair winning. The endings hold text keys, which Expand
    /// turns into words before the comparison.
    /// </summary>
    [Theory]
    [InlineData("1-X", Difficulty.Hard, "", "levelSelect.locked\n<color=#6AF2F0>levelSelect.nightShiftCondition</color>")]
    [InlineData("1-X", Difficulty.Normal, "", "levelSelect.locked")]
    [InlineData("1-1", Difficulty.Normal, "DojoTechno=C", "levelSelect.rank[rank=<color=#CCCCCC>C</color>]\n<color=#F652A0>levelSelect.passCondition</color>")]
    [InlineData("1-1", Difficulty.Normal, "DojoTechno=A", "levelSelect.rank[rank=<color=white>A</color>]")]
    [InlineData("1-1", Difficulty.Normal, "DojoTechno=S", "levelSelect.rank[rank=<color=#FFD300>S</color>]")]
    [InlineData("2-X", Difficulty.Normal, "Boss2=A+", "levelSelect.completedNoCheckpoints")]
    [InlineData("2-X", Difficulty.Normal, "Boss2=S", "<color=#FFD300>levelSelect.perfect</color>")]
    [InlineData("2-X", Difficulty.Normal, "Boss2=NotFinished", "levelSelect.incomplete")]
    [InlineData("1-1", Difficulty.Normal, "DojoTechno=NotFinished", "levelSelect.unplayed")]
    public void APatientsDescriptionEndsWithItsRankOrWhatOpensIt(string id, Difficulty shift, string progress, string ending)
    {
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=NotFinished " + progress, Level.DojoTechno);
        // The 2-X rows are about the wording for each rank, not about unlocking, so the entity is
        // enabled by hand.
        if (id == "2-X")
            hub.selectableEntities.Find(entity => entity.id == id)!.SetEnabled(true);
        string description = Describe(hub, id, shift);
        Assert.EndsWith(Expand(ending), description);
        // The expected ending comes from the same table as the description, so a missing key could
        // give the same placeholder on both sides and still match. This check catches that.
        Assert.DoesNotContain("no key", description);
    }

    /// <summary>A key in the table stands for its text; "[rank=…]" fills the rank into it.</summary>
    private static string Expand(string ending)
    {
        // The key part takes only letters and dots, so it stops at a line break or a closing tag.
        // In "levelSelect.rank[rank=<color=white>A</color>]" the split gives "levelSelect.rank"
        // and "<color=white>A</color>]", and trimming the last bracket leaves the coloured rank to
        // put in place of "[rank]".
        var keys = System.Text.RegularExpressions.Regex.Matches(ending, @"(levelSelect|narration)\.[A-Za-z.]+(\[rank=[^\]]*\])?");
        foreach (System.Text.RegularExpressions.Match key in keys)
        {
            string[] parts = key.Value.Split("[rank=");
            string text = CVString.Get(parts[0]);
            if (parts.Length > 1)
                text = text.Replace("[rank]", parts[1].TrimEnd(']'), StringComparison.Ordinal);
            // The matches belong to the string as it was passed in, so reassigning it doesn't
            // disturb the loop. Replace acts on each occurrence, so an ending must not pair a key
            // with a longer key that starts with it.
            ending = ending.Replace(key.Value, text, StringComparison.Ordinal);
        }

        return ending;
    }

    [Fact]
    public void AnOpenPatientShowsItsIdAndNameAndADoorItsActAndPlace()
    {
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=NotFinished", Level.DojoTechno);
        string patient = Describe(hub, "1-1", Difficulty.Normal);
        Assert.Contains("<color=#6AF2F0><color=#CCFF22>1-1</color> " + CVString.Get("levelSelect.DojoTechno") + "</color>", patient);

        string door = Describe(hub, "GoToSVTWard", Difficulty.Hard);
        // A door's place is looked up with the shift as a suffix, Hard giving ".night" and Normal
        // ".day".
        Assert.Equal("<color=#CCFF22>" + CVString.Get("levelSelect.act2") + "</color>\n\n" + CVString.Get("levelSelect.GoToSVTWard.night"), door);

        // Before Bitterness the lift goes to one floor only, and shows no arrows.
        string lift = Describe(hub, "MainElevator", Difficulty.Normal);
        Assert.Equal("<color=#CCFF22>" + CVString.Get("levelSelect.act6") + "</color>\n\n" + CVString.Get("levelSelect.GoToRecordsRoom.day"), lift);
        Assert.False(hub.arrowsShouldBeVisible);
    }

    /// <summary>The outline of a patient's state is drawn outside an arrow's own pixels, so each keeps a clear ring for it.</summary>
    [Theory]
    [InlineData("ArrowUp")]
    [InlineData("ArrowDown")]
    public void AnArrowLeavesRoomAllRoundForTheOutlineOfThePatientsState(string name)
    {
        game = TestGame.Start();
        Sprite arrow = AssetStore.Sprite(HubProps.Folder + "/" + name);
        (int left, int top, int w, int h) = ((int)arrow.Region.X, (int)arrow.Region.Y, (int)arrow.Region.Width, (int)arrow.Region.Height);
        // Joins the top and bottom rows with the left and right columns. Corners come up twice,
        // which does no harm: a 4 by 3 sprite gives 8 + 6 = 14 entries for its 10 edge pixels.
        var ring = Enumerable.Range(0, w).SelectMany(x => (int[])[0, h - 1], (x, y) => (x, y))
            .Concat(Enumerable.Range(0, h).SelectMany(y => (int[])[0, w - 1], (y, x) => (x, y)));
        // Ring positions are relative to the sprite, so its region's corner is added to reach the
        // right pixels in the texture.
        Assert.All(ring, pixel => Assert.Equal(0, arrow.Texture.GetPixel(left + pixel.x, top + pixel.y).A));
        // An opaque centre shows that the arrow is really drawn; a blank image would pass the ring
        // check too.
        Assert.Equal(255, arrow.Texture.GetPixel(left + (w / 2), top + (h / 2)).A);
    }

    [Fact]
    public void ThePaintedSleeveShowsOverTheComputerOnlyWhileTheSleevePainterIsChosen()
    {
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=NotFinished", Level.DojoTechno);
        Node sleeve = hub.props!.sleevePaint.Node;
        Describe(hub, "BasementComputer", Difficulty.Normal);
        Assert.Equal("sleevePaint", hub.selectedVerticalDestinations[hub.selectedVerticalIndex].targetObjectId);
        Assert.True(sleeve.Active);

        // Setting the index alone changes nothing on screen; UpdateUI applies it to the sleeve.
        hub.selectedVerticalIndex = 1;
        hub.UpdateUI(refreshCharacters: false);
        Assert.False(sleeve.Active);

        hub.selectedVerticalIndex = 0;
        hub.UpdateUI(refreshCharacters: false);
        Assert.True(sleeve.Active);
        Describe(hub, "ExitBasement", Difficulty.Normal);
        Assert.False(sleeve.Active);
    }

    [Fact]
    public void MovingWithinAWardSpeaksTheEntityAndMovingToAnotherSpeaksTheWardFirst()
    {
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=NotFinished Duza=NotFinished", Level.DojoTechno);
        Assert.True(hub.saidFirstSpeech);
        Assert.Equal("ExitSVTWard.day", hub.lastLocationName);
        // OrderBy is stable, so this equality holds exactly when the list already runs from left
        // to right.
        Assert.Equal(hub.allWardEntities.OrderBy(entity => entity.gamePosition.X), hub.allWardEntities);
        Assert.All(hub.allWardEntities, entity => Assert.Equal(HubWard.MainWard, entity.group));

        Describe(hub, "1-2", Difficulty.Normal);
        Assert.Equal("ExitSVTWard.day", hub.lastLocationName);
        Assert.Contains(CVString.Get("levelSelect.Intimate"), hub.lastEntityNarration);

        // Marks the next move as one between wards, so that the ward's name is renewed; the move
        // before it left the name as it was.
        hub.changingWard = true;
        Describe(hub, "2-1", Difficulty.Normal);
        Assert.Equal("GoToSVTWard.day", hub.lastLocationName);
        Assert.All(hub.allWardEntities, entity => Assert.Equal(HubWard.SVTWard, entity.group));
    }

    /// <summary>A patient with no level in the shift says so; it is no locked level waiting for an A.</summary>
    [Fact]
    public void APatientWithoutANightLevelSaysSoByNight()
    {
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=NotFinished", Level.DojoTechno);
        string description = Describe(hub, "6-3", Difficulty.Hard);
        // The expected sentence is itself built from two texts, with the word for night filled
        // into "[shift]".
        string noNight = CVString.Get("narration.availableShift").Replace("[shift]", CVString.Get("narration.night"), StringComparison.Ordinal);
        Assert.DoesNotContain(CVString.Get("levelSelect.nightShiftCondition"), description);
        Assert.DoesNotContain(CVString.Get("levelSelect.locked"), description);
        Assert.EndsWith(noNight, description);
    }

    /// <summary>The roof's door stands at the records room's left end; its name slides into the view, whole.</summary>
    [Fact]
    public void ADescriptionAtTheEdgeOfTheViewStaysWhole()
    {
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=NotFinished", Level.DojoTechno);
        Describe(hub, "GoToRooftop", Difficulty.Normal);
        game.Step();
        Label text = hub.descriptionText!;
        var box = (RectNode)text.Box.Parent!;
        float width = text.PreferredWidth, screenWidth = ((RectNode)box.Parent!).Size.X;
        Assert.True(text.Node.IsActive);
        // The box is anchored at its middle, so half the width is taken off to get the left edge.
        // With a width of 100 on a screen of 352, the left edge may lie from 0 to 252, which keeps
        // the right edge on screen as well.
        Assert.InRange(box.AnchoredX - (width / 2), 0, screenWidth - width);
    }

    /// <summary>Opened with the action key, a patient's words are typed over it while its monitor is up.</summary>
    [Fact]
    public void OpeningAPatientTypesItsQuoteBesideTheMonitor()
    {
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=NotFinished", Level.DojoTechno);
        game.Press(Key.Space);
        // Covers the two-second delay before typing, with some slack, plus 0.05 seconds a letter:
        // a quote of 40 letters waits 4.5 seconds.
        game.Wait(2.5 + (CVString.Get("levelSelect.DojoTechno.patient.passed").Length * 0.05));
        Label quote = hub.patientQuote!;
        Assert.True(quote.Box.IsActive && quote.Node.IsActive, "the quote is hidden");
        // The typed text carries line breaks that the table's text lacks, so breaks become spaces
        // and doubled spaces become one before comparing.
        Assert.Equal(CVString.Get("levelSelect.DojoTechno.patient.passed"),
            quote.Text.Replace("\n", " ", StringComparison.Ordinal).Replace("  ", " ", StringComparison.Ordinal));
    }

    /// <summary>Starting the level fades the patient's words out over the fade of the start, and then puts them away.</summary>
    [Fact]
    public void StartingTheLevelFadesTheQuoteOutBeforeHidingIt()
    {
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=NotFinished", Level.DojoTechno);
        game.Press(Key.Space);
        game.Wait(2.5);

        hub.GoToLevelSequence(nameof(Level.DojoTechno));
        game.Wait(0.5);
        Assert.True(hub.patientQuote!.Box.IsActive, "the quote went at once");
        // Halfway through, the alpha must be strictly between its ends, which rules out both a
        // fade that hasn't begun and one that jumped to zero.
        Assert.InRange(hub.patientQuoteGroup!.Alpha, 0.05f, 0.95f);
        game.Wait(0.6);
        Assert.False(hub.patientQuote.Box.IsActive);
    }

    [Fact]
    public void AQuoteTypesAfterTwoSecondsWithoutMovingAWordAndTheMetalBandShowsItsButtonInstead()
    {
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=NotFinished", Level.DojoTechno);
        SelectableCharacter patient = (SelectableCharacter)hub.selectableEntities.Find(entity => entity.id == "1-2")!;
        hub.ShowPatientQuote(true, patient, Difficulty.Normal);
        Label quote = hub.patientQuote!;
        string full = CVString.Get("levelSelect.Intimate.patient.notPassed");
        game.Wait(1.9);
        Assert.Equal("", quote.Text);
        // The waits add up to 2.2 seconds, so the two checks bracket the start of typing between
        // 1.9 and 2.2.
        game.Wait(0.3);
        Assert.True(hub.isPatientQuoteAnimating);
        game.Wait((full.Length * 0.05) + 0.2);
        Assert.False(hub.isPatientQuoteAnimating);
        Assert.Equal(full, quote.Text.Replace("\n", " ", StringComparison.Ordinal).Replace("  ", " ", StringComparison.Ordinal));
        int typedLines = quote.Layout.Lines.Length;
        // The label lays out exactly as many lines as the text has breaks, so it adds no wrapping
        // of its own that could move a word during typing.
        Assert.Equal(quote.Text.Count(letter => letter == '\n') + 1, typedLines);

        hub.ShowPatientQuote(false, null, Difficulty.Normal);
        SelectableCharacter band = (SelectableCharacter)hub.selectableEntities.Find(entity => entity.id == "X-IRC")!;
        hub.ShowPatientQuote(true, band, Difficulty.Normal);
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), warning => warning.StartsWith("no key:", StringComparison.Ordinal));
        Assert.NotNull(SceneLoader.Find("IronclefButton"));
        Assert.False(quote.Box.IsActive);

        hub.ShowPatientQuote(false, null, Difficulty.Normal);
        Assert.Null(SceneLoader.Find("IronclefButton"));
        Assert.True(game.HasLogged("ShowPatientQuote Ironclef"));
    }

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
    public void EveryDescriptionAndQuoteFitsItsBoxInEveryWardAndShift(Language language)
    {
        scnLevelSelect hub = Arrive(
            "DojoTechno=A Intimate=B DojoVirezarod=B Duza=NotFinished Boss2=B Garden=NotFinished BeansLeap=NotFinished", Level.Duza);
        // The language comes first, then its fonts, then the labels that use them; measuring
        // before all three would test the wrong text or font.
        CVString.ChangeLanguage(language);
        CVString.UpdateFontPack();
        CVStringToUIText.Apply(hub.descriptionText!);
        CVStringToUIText.Apply(hub.patientQuote!);
        string? folder = Environment.GetEnvironmentVariable("HUB_SHOTS");
        List<string> faults = [];
        foreach (Difficulty shift in (Difficulty[])[Difficulty.Normal, Difficulty.Hard])
        {
            hub.SetDifficulty(shift);
            foreach (SelectableEntity entity in hub.selectableEntities.Where(entity => entity.group != HubWard.Shelf && entity.gameObject is not null))
            {
                string text = Describe(hub, entity.id, shift);
                // Lets the hub run a step with the new text before it is measured.
                game.Step();
                faults.AddRange(Overflowing(hub.descriptionText!, $"{language} {entity.id} {shift}"));
                if (text.Contains("no key", StringComparison.Ordinal))
                    faults.Add($"{language} {entity.id} {shift}: {text}");

                if (entity is SelectableCharacter patient && patient.LevelOf(shift) is not (Level.None or Level.Ironclef))
                {
                    hub.ShowPatientQuote(true, patient, shift);
                    Label quote = hub.patientQuote!;
                    // Puts the whole quote in at once instead of waiting for it to be typed, which
                    // would be slow over so many stops.
                    quote.Text = CVString.Get($"levelSelect.{patient.LevelOf(shift)}.patient.notPassed");
                    game.Step();
                    Shoot(folder, $"{language}-{entity.id}-{shift}.png");
                    faults.AddRange(Overflowing(quote, $"{language} {entity.id} {shift} quote"));
                    if (quote.Text.Contains("no key", StringComparison.Ordinal))
                        faults.Add($"{language} {entity.id} {shift}: {quote.Text}");
                    hub.ShowPatientQuote(false, null, shift);
                }
                else
                {
                    Shoot(folder, $"{language}-{entity.id}-{shift}.png");
                }
            }
        }

        // Faults are gathered over the whole run and joined into the message, so one failure lists
        // them all.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>With HUB_SHOTS set, each stop is kept as a picture to look at.</summary>
    private void Shoot(string? folder, string name)
    {
        if (folder is not null)
            game.Shot(Path.Combine(folder, name));
    }

    /// <summary>
    /// Runs lazily, so the result must be consumed before the label's text changes; the callers do
    /// so at once with AddRange.
    /// </summary>
    private static IEnumerable<string> Overflowing(Label label, string where)
    {
        if (label.Text.Length == 0)
            yield break;
        // Allows one unit over the box's height before it counts as overflow.
        if (label.PreferredHeight > label.Box.Height + 1)
            yield return $"{where}: \"{label.Text}\" is {label.PreferredHeight} high in {label.Box.Height}";
        // Chinese, Japanese and Korean are left out because their lines may break between
        // characters without a space.
        if (!CVString.isCJK && label.Layout.SplitAWord)
            yield return $"{where}: \"{label.Text}\" splits a word";
    }
}
