/*
 * Plays the calibration scenes through simulated key presses on a stepped game clock, and checks
 * the offsets measured, what is stored, and what is shown and heard. Most scene tests start a
 * game, reach the pressing page through OpenInputPage (with the story's talk) or
 * OpenInputPageQuietly (as a returning player), and then press at chosen distances from each bar's
 * seventh beat with PressLate. Others set the scene's fields directly, or call the measuring
 * classes with made-up numbers and no scene. The stored calibration values, the CVCalibration
 * fields and the scenes' static instance are shared state, so a test sets or reads what it depends
 * on before it presses. The scene instance is fetched only after GoTo has opened the scene.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.Narrative;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class CalibrationTests
{
    /// <summary>Goes through the welcome, chooses tapping and accepts the picture offset as it is, pressing through
    /// whatever the story says on the way.</summary>
    internal static scnCalibration OpenInputPage(TestGame game)
    {
        // A caller may already have opened the scene; going there again is skipped so that its
        // progress is kept.
        if (game.SceneName != GC.SceneCalibration)
            game.GoTo(GC.SceneCalibration);
        scnCalibration scene = scnCalibration.instance!;
        TalkUntil(game, () => scene.page == scnCalibration.CalibrationPage.PreferenceSelection);
        game.Wait(0.3);
        game.Press(Key.Space);
        // The page changes before its talk is over, so both the page and the end of its knot are
        // awaited; a Space pressed earlier would go to the dialogue.
        TalkUntil(game, () => scene.page == scnCalibration.CalibrationPage.Visual && scene.visualKnotHasFinished);
        game.Wait(1.1);
        game.Press(Key.Space);
        TalkUntil(game, () => scene.page == scnCalibration.CalibrationPage.Input && scene.inputKnotHasFinished);
        game.Wait(0.6);
        return scene;
    }

    /// <summary>Presses through the dialogue until the scene has come where it should.</summary>
    internal static void TalkUntil(TestGame game, Func<bool> arrived)
    {
        // The condition is tested before each round, so nothing is pressed if the scene is already
        // there. Each of the 40 rounds waits 0.4 s, about 16 s of waiting in all, and presses only
        // while the story is playing. The assertion after the loop tests once more, so arriving in
        // the last round still counts.
        for (int presses = 0; presses < 40 && !arrived(); presses++)
        {
            game.Wait(0.4);
            if (CVBase.ink is { isPlaying: true })
                game.Press(Key.Space);
        }

        Assert.True(arrived(), "the calibration did not come where it should");
    }

    /// <summary>
    /// Presses Space once in each of InputTapsNeeded bars, at the seventh beat plus what lateness
    /// returns in seconds for that bar, counted from 1. A negative value presses early.
    /// </summary>
    internal static void PressLate(TestGame game, scnCalibration scene, Func<int, double> lateness)
    {
        int first = 1;
        // Bars whose seventh beat is less than 0.2 s away are passed over, which leaves room for
        // early presses: at a lateness of -0.11 the first target is still at least 0.09 s ahead.
        while (scene.SeventhBeatTime(first) < game.AudioTime + 0.2)
            first++;
        for (int bar = 1; bar <= InputMeasure.InputTapsNeeded; bar++)
        {
            // The callback's bar 1 is the scene's bar number first, so with first = 3 the second
            // press falls on the seventh beat of bar 4.
            double time = scene.SeventhBeatTime(first + bar - 1) + lateness(bar);
            // The result is asserted so that a moment that was not reached fails here, and not
            // later as a puzzling offset.
            Assert.True(game.Approach(() => time));
            game.Press(Key.Space);
        }
    }

    /// <summary>The two ways of pressing stand side by side, so every arrow moves between them.</summary>
    [Theory]
    [InlineData(Key.UpArrow)]
    [InlineData(Key.DownArrow)]
    [InlineData(Key.LeftArrow)]
    [InlineData(Key.RightArrow)]
    public void EachArrowMovesBetweenTheWaysOfPressing(Key arrow)
    {
        TestGame game = TestGame.Start();
        // With calibration marked as done the scene comes to its choice of pressing without talk,
        // so a short wait is enough and no dialogue takes the arrow keys.
        Persistence.SetDidCalibration(true);
        game.GoTo(GC.SceneCalibration);
        scnCalibration scene = scnCalibration.instance!;
        game.Wait(0.3);
        Assert.Equal(scnCalibration.CalibrationPage.PreferenceSelection, scene.page);
        bool before = scene.tapSelected;

        game.Press(arrow);
        game.Wait(0.1);
        Assert.NotEqual(before, scene.tapSelected);
        // The brackets must follow the selection, so that the player sees which way is chosen. The
        // second press of the same arrow then has to lead back to the start, as there are only two
        // choices.
        Assert.Equal(scene.tapSelected, scene.bracketsTap!.Node.Active);
        game.Press(arrow);
        game.Wait(0.1);
        Assert.Equal(before, scene.tapSelected);
    }

    /// <summary>The desktop's icons and its start button are named in the player's language, not drawn into the wallpaper.</summary>
    [Theory]
    [InlineData(Language.English, "Charts", "Dode", "Bin", "Go")]
    [InlineData(Language.Japanese, "カルテ", "ドード", "ごみ箱", "開始")]
    [InlineData(Language.Polish, "Karty", "Dode", "Kosz", "Start")]
    public void TheDesktopsWordsAreInThePlayersLanguage(Language language, string charts, string dode, string bin, string start)
    {
        TestGame game = TestGame.Start();
        // The language is set before the scene opens, so the words are built in it. The test that
        // changes language on an open scene has to call Localize itself.
        CVString.ChangeLanguage(language);
        Persistence.SetDidCalibration(true);
        game.GoTo(GC.SceneCalibration);
        game.Wait(0.3);
        Assert.All((string[])[charts, dode, bin, start], word => Assert.True(game.Shows(word), $"\"{word}\" is not shown"));
        TestScope.KeepScreenshot($"calibration-desktop-{language}", Pictures.EncodePng(Screen.Capture()));
    }

    /// <summary>
    /// Follows one offset all the way: measured by the scene, put into the live fields of both
    /// players, stored, and kept as the story moves on to the game.
    /// </summary>
    [Fact]
    public void PressesSteadily60MillisecondsLateStoreThatOffsetForBothPlayers()
    {
        TestGame game = TestGame.Start();
        scnCalibration scene = OpenInputPage(game);
        PressLate(game, scene, _ => 0.06);

        Assert.True(scene.inputResults!.Active);
        Assert.True(scene.measure.consistent);
        Assert.Equal(0.06f, CVCalibration.calibration_i, 0.003f);
        Assert.Equal(0.06f, CVCalibration.calibration_i_P2_internal, 0.003f);
        // The first value returned is the picture offset and the second the input offset; only the
        // second is of interest here.
        Persistence.GetCalibrationValues(out _, out float stored, out _, out _);
        Assert.Equal(0.06f, stored, 0.003f);

        // The results ignore Space for half a second after the last press, so the wait must be
        // longer than that before confirming.
        game.Wait(0.6);
        game.Press(Key.Space);
        TalkUntil(game, () => game.SceneName == GC.SceneGame);
        Assert.True(Persistence.GetDidCalibration());
    }

    /// <summary>
    /// At 30 frames a second a frame lasts 33 ms, while the measured offsets may be off by only 0.5
    /// ms. Timing a press by the frame that handles it would fail.
    /// </summary>
    [Fact]
    public void APressBetweenFramesIsMeasuredAtItsOwnMoment()
    {
        var game = TestGame.Start(new SteppingOptions { FramesPerSecond = 30 });
        scnCalibration scene = OpenInputPage(game);
        // The fixed seed gives the same lateness values in every run, spread between 20 and 40 ms
        // so that the presses do not share one position within a frame.
        var random = new Random(7);
        List<double> latenesses = [];
        int bar = 1;
        while (scene.SeventhBeatTime(bar) < game.AudioTime + 0.2)
            bar++;
        for (int press = 0; press < InputMeasure.InputTapsNeeded; press++, bar++)
        {
            double lateness = 0.02 + (random.NextDouble() * 0.02);
            double time = scene.SeventhBeatTime(bar) + lateness;
            // Steps until the target lies less than one frame ahead. The key events are then
            // queued with their distance from the present audio time, so the press falls inside
            // the coming frame and not on its edge.
            game.Until(() => time - game.AudioTime < game.FrameSeconds);
            game.KeyDown(Key.Space, time - game.AudioTime);
            game.KeyUp(Key.Space, time - game.AudioTime + 0.05);
            // The queued events have to be handled before the next bar is prepared, and before the
            // measurements are read after the last one.
            game.DrainInput();
            latenesses.Add(lateness);
        }

        // Each press is compared in order, as a correct average alone could hide errors that
        // cancel out.
        Assert.Equal(latenesses, scene.measure.hitOffset.Select(offset => (double)offset), new Within(0.0005));
        Assert.Equal((float)latenesses.Average(), CVCalibration.calibration_i, 0.0005f);
    }


    /// <summary>
    /// The presses alternate between 110 ms early on odd bars and 110 ms late on even ones. Their
    /// average is near zero, so only the check for consistency can tell that they are no good
    /// measurement.
    /// </summary>
    [Fact]
    public void ScatteredPressesKeepTheEarlierOffsetAndAllowASecondTry()
    {
        TestGame game = TestGame.Start();
        scnCalibration scene = OpenInputPage(game);
        float before = CVCalibration.calibration_i;
        PressLate(game, scene, bar => bar % 2 == 0 ? 0.11 : -0.11);

        Assert.False(scene.measure.consistent);
        Assert.Equal(before, CVCalibration.calibration_i);
        game.Wait(0.6);
        game.Press(Key.Space);
        // Confirming a failed measurement starts the second try and hides the results, where a
        // consistent one would leave for the game.
        TalkUntil(game, () => scene.tries == 2);
        Assert.False(scene.inputResults!.Active);
    }

    [Fact]
    public void SteadyPressesOnTheBeepBeforeAreAMiscountThatKeepsNothingAndAsksAgain()
    {
        TestGame game = TestGame.Start();
        scnCalibration scene = OpenInputPageQuietly(game);
        // The stored offset and the live one are both remembered, as a miscount must change
        // neither.
        Persistence.GetCalibrationValues(out _, out float storedBefore, out _, out _);
        float before = CVCalibration.calibration_i;
        // Each press comes exactly one beat early, on the sixth beep. The presses agree with each
        // other, so the measure is consistent, and the miscount has to be recognised from the size
        // of the offset.
        PressLate(game, scene, _ => -scene.beatDuration);

        Assert.True(scene.inputResults!.Active);
        Assert.True(scene.measure.consistent);
        Assert.True(scene.miscounted);
        Assert.Equal(before, CVCalibration.calibration_i);
        Persistence.GetCalibrationValues(out _, out float stored, out _, out _);
        Assert.Equal(storedBefore, stored);
        Assert.Contains(CVString.Get("calibration.input.miscount"), scene.inputResultsDescription!.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("Your offset", scene.inputResultsDescription.Text, StringComparison.Ordinal);
        Assert.Same(scene.sadDode, scene.inputDodeAnimation!.currentAnimationData.sprites);

        // A miscount is no try: the page asks again as often as it takes.
        game.Wait(0.6);
        game.Press(Key.Space);
        game.Wait(0.1);
        Assert.True(scene.inputTest!.Active);
        // The try count stays at 1 and the old offsets are cleared, so the next round starts from
        // nothing and is not mixed with the miscounted presses.
        Assert.Equal(1, scene.tries);
        Assert.Empty(scene.measure.hitOffset);
        Assert.Equal(GC.SceneCalibration, game.SceneName);
    }

    /// <summary>On the pressing page the beeps come a quarter of a second apart.</summary>
    [Theory]
    [InlineData(-0.25f, true)]
    [InlineData(-0.125f, true)]
    [InlineData(0.125f, true)]
    [InlineData(0.124f, false)]
    [InlineData(-0.1f, false)]
    [InlineData(0.06f, false)]
    public void AnOffsetOfHalfTheBeepsIntervalOrMoreIsAMiscount(float offset, bool miscounted)
    {
        // The limit is half of 0.25 s, which is 0.125 s in either direction. That number is exact
        // as a float, so the rows can test the limit itself: 0.125 is a miscount and 0.124 is not.
        var measure = new InputMeasure();
        for (int i = 0; i < InputMeasure.InputTapsNeeded; i++)
            measure.Add(offset);

        Assert.Equal(miscounted, measure.Miscounted(0.25));
    }

    /// <summary>
    /// In the first row all offsets lie within 4 ms, which gives the top rank. In the second, seven
    /// lie between 0.03 and 0.05 and three are far off: still consistent, but the outliers pull the
    /// rank down to 1. In the third no value occurs more than twice and the rest are 0.3 s or more
    /// away, so there is no group of seven.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.04f, 0.041f, 0.039f, 0.04f, 0.042f, 0.038f, 0.04f, 0.041f, 0.039f, 0.04f }, true, 5)]
    [InlineData(new[] { 0.04f, 0.05f, 0.03f, 0.04f, 0.05f, 0.03f, 0.04f, 0.5f, -0.4f, 0.6f }, true, 1)]
    [InlineData(new[] { 0.0f, 0.3f, 0.6f, -0.3f, 0.9f, 0.0f, 0.3f, 0.6f, -0.3f, 0.9f }, false, 1)]
    public void ConsistencyAsksForSevenNearPressesAndTheRankFollowsTheWholeSpread(float[] offsets, bool consistent, int rank)
    {
        var measure = new InputMeasure();
        foreach (float offset in offsets)
            measure.Add(offset);

        // Each row holds ten offsets and must be a complete measurement, or the two checks below
        // would judge a partial one.
        Assert.True(measure.isComplete);
        Assert.Equal(consistent, measure.consistent);
        Assert.Equal(rank, (int)measure.rank.internalValue);
    }

    /// <summary>Opens the pressing page for a player who has calibrated before, so that nobody talks on the way.</summary>
    private static scnCalibration OpenInputPageQuietly(TestGame game, float pictureOffset = 0.123f)
    {
        Persistence.SetDidCalibration(true);
        game.GoTo(GC.SceneCalibration);
        scnCalibration scene = scnCalibration.instance!;
        // The picture offset is set after the scene has opened and before its page is confirmed.
        // Accepting the picture page must leave it as it is, so a test can look for the same value
        // on the pressing page.
        CVCalibration.calibration_v = pictureOffset;
        game.Wait(0.3);
        game.Press(Key.Space);
        game.Wait(0.6);
        // The waits are fixed and there is no talk to press through, so the page is asserted after
        // each step; a press that came too early shows up here.
        Assert.Equal(scnCalibration.CalibrationPage.Visual, scene.page);
        game.Wait(1.1);
        game.Press(Key.Space);
        game.Wait(1.1);
        Assert.Equal(scnCalibration.CalibrationPage.Input, scene.page);
        return scene;
    }

    /// <summary>The desktop's fan hums below the beeps' notes and its disk ticks above them.</summary>
    private const float BelowTheBeeps = 400, AboveTheBeeps = 1200;

    /// <summary>The first beep of a bar on the picture page, the quietest, peaks at about twice this.</summary>
    private const float QuietestBeep = 0.01f;

    [Fact]
    public void EveryBeatOfBothPagesBeepsOnItsSampleOverTheDesktopsHum()
    {
        TestGame game = TestGame.Start();
        Persistence.SetDidCalibration(true);
        game.GoTo(GC.SceneCalibration);
        scnCalibration scene = scnCalibration.instance!;
        // Recording starts before either page opens, so the first beep of both is in the mix.
        Recording mix = game.Record();
        game.Wait(0.3);
        game.Press(Key.Space);
        game.Until(() => scene.page == scnCalibration.CalibrationPage.Visual, within: 1);
        (double initialTime, double f) visual = (scene.initialTime, scene.beatDuration);
        game.Wait(6.5);
        game.Press(Key.Space);
        game.Until(() => scene.page == scnCalibration.CalibrationPage.Input, within: 1);
        // The end is taken once the page has changed. Beats of the picture page are looked for
        // only up to this time.
        double visualEnd = game.AudioTime;
        (double initialTime, double f) input = (scene.initialTime, scene.beatDuration);
        game.Wait(3.5);

        // Strikes are counted from the start of the recording. Adding mix.Start puts them on the
        // audio clock, where initialTime and the page ends are measured. The two frequency limits
        // keep the fan and the disk out.
        double[] strikes = [.. mix.Strikes(QuietestBeep, BelowTheBeeps, AboveTheBeeps).Select(time => mix.Start + time)];
        List<string> faults = [];
        Check("picture page", visual.initialTime, visual.f, visualEnd, beats: 10);
        Check("pressing page", input.initialTime, input.f, game.AudioTime, beats: 10);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        CheckLoudness(mix, visual, visualEnd, input, game.AudioTime);

        // Each beat r that the clock has scheduled must strike within a millisecond of its time.
        void Check(string page, double initialTime, double f, double end, int beats)
        {
            // Beat r is due at initialTime + f * r. Beats in the last 0.05 s before the end are
            // left out, as they may have been cut off.
            double[] due = [.. Enumerable.Range(0, 100).Select(r => initialTime + (f * r)).Where(time => time < end - 0.05)];
            // Without a least number of beats a page that hardly ran would pass with nothing to
            // check.
            Assert.True(due.Length >= beats, $"the {page} ran only {due.Length} beats");
            foreach (double time in due)
            {
                // Only the closest strike is judged, so extra strikes do not fail the test. If
                // there are none at all, MinBy throws and the test fails as well.
                double nearest = strikes.MinBy(strike => Math.Abs(strike - time));
                if (Math.Abs(nearest - time) > 0.001)
                    faults.Add($"{page}: no beep at {time:F4} s; the nearest strike is at {nearest:F4} s");
            }
        }
    }

    /// <summary>How long after its moment a beep is listened to for its peak: well inside a beat.</summary>
    private const double BeepListenSeconds = 0.15;

    /// <summary>
    /// On the pressing page every beep sounds at the same level; on the picture page the bar's beeps rise from a third
    /// of that on its first beat to all of it on its last, along an exponential curve, so that a bar's start is heard.
    /// Each slot of the bar plays its own clip on both pages, so a slot's two peaks compare the levels alone.
    /// </summary>
    private static void CheckLoudness(
        Recording mix, (double initialTime, double f) visual, double visualEnd, (double initialTime, double f) input,
        double inputEnd)
    {
        const int Slots = 8;
        const float PressingLevel = 0.6f;
        Dictionary<int, float> visualPeaks = SlotPeaks(visual, visualEnd), inputPeaks = SlotPeaks(input, inputEnd);
        List<string> faults = [];
        foreach ((int slot, float heard) in visualPeaks)
        {
            // A slot heard on one page only has nothing to be compared with. The later demand for
            // six shared slots keeps this from passing over too many.
            if (!inputPeaks.TryGetValue(slot, out float steady))
                continue;

            // The slot's place in the bar, from 0 for the first beat to 1 for the last.
            double x = slot / (double)(Slots - 1);
            // Slot 0 is set apart because the curve gives 2^-10 there and not quite 0. The level
            // is 0.2 on slot 0, about 0.349 on slot 6 and 0.6 on slot 7, so the expected ratios to
            // the pressing page's 0.6 are about 0.333, 0.581 and 1.
            double level = 0.2 + (0.4 * (slot == 0 ? 0 : Math.Pow(2, 10 * (x - 1))));
            double expected = level / PressingLevel, ratio = heard / steady;
            // The tolerance is a tenth of the expected ratio, so it is narrower for the quiet
            // beeps than for the loud ones.
            if (Math.Abs(ratio - expected) > 0.1 * expected)
                faults.Add($"slot {slot}: the picture page's beep is {ratio:F3} of the pressing page's, not {expected:F3}");
        }

        Assert.True(visualPeaks.Keys.Intersect(inputPeaks.Keys).Count() >= 6, "too few slots sounded on both pages");
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // The loudest peak of each slot's beeps on one page, from the mix's start.
        Dictionary<int, float> SlotPeaks((double initialTime, double f) page, double end)
        {
            Dictionary<int, float> peaks = [];
            // A beat counts only if its whole listening time ends before the page does; otherwise
            // a beep cut short would give too low a peak.
            for (int r = 0; page.initialTime + (page.f * r) < end - BeepListenSeconds; r++)
            {
                // Peak takes times from the start of the recording, so mix.Start is subtracted
                // again.
                double time = page.initialTime + (page.f * r) - mix.Start;
                float peak = mix.Peak(time, time + BeepListenSeconds, BelowTheBeeps, AboveTheBeeps);
                // Beats 0, 8 and 16 all belong to slot 0. A slot not seen before starts from 0,
                // the default of the dictionary.
                peaks[r % Slots] = Math.Max(peaks.GetValueOrDefault(r % Slots), peak);
            }

            return peaks;
        }
    }

    [Fact]
    public void EachPressFillsOneSquareAndFlashesTheSeventhFrameForATenthOfASecond()
    {
        TestGame game = TestGame.Start();
        scnCalibration scene = OpenInputPageQuietly(game);
        Assert.Equal(0.123f, CVCalibration.calibration_v);
        Color idle = CVConstants.data.desktop_green, pressed = CVConstants.data.desktop_violet;

        AssertSquares(0);
        // Stops one press short of InputTapsNeeded, as the last press replaces the test with its
        // results.
        for (int presses = 1; presses < InputMeasure.InputTapsNeeded; presses++)
        {
            // Press n is aimed at bar n + 1, which leaves the first bar unused.
            Assert.True(game.Approach(() => scene.SeventhBeatTime(presses + 1)));
            game.Press(Key.Space);
            AssertSquares(presses);
            Assert.Equal(pressed, scene.border7th!.Color);
            // The colour is sampled at 0.05 s and again at 0.12 s after the press, on either side
            // of the tenth of a second that the flash lasts.
            game.Wait(0.05);
            Assert.Equal(pressed, scene.border7th.Color);
            game.Wait(0.07);
            Assert.Equal(idle, scene.border7th.Color);
            Assert.False(scene.averageInputOffset!.Node.Active);
        }

        // A filled square has no sprite and an open one has the border sprite. Every square is
        // checked, so a press that filled two, or the wrong one, would be noticed.
        void AssertSquares(int presses)
        {
            Assert.Equal(InputMeasure.InputTapsNeeded, scene.completionSquares.Count);
            for (int i = 0; i < scene.completionSquares.Count; i++)
                Assert.Equal(i < presses ? null : scene.squareBorderSprite, scene.completionSquares[i].Sprite);
        }
    }

    [Fact]
    public void DodeSaysTheHighlightedWordsOfHisLinesWhole()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneCalibration);
        TalkUntil(game, () => scnCalibration.instance!.page == scnCalibration.CalibrationPage.PreferenceSelection);
        game.Wait(0.3);
        game.Press(Key.Space);
        // The story is pressed forward only until this line is showing, and the next check reads
        // the same line before anything replaces it.
        TalkUntil(game, () => CVBase.ink!.dialogueText.Contains("Each square", StringComparison.Ordinal));
        Assert.Contains("exactly", CVBase.ink!.dialogueText, StringComparison.Ordinal);
    }

    [Fact]
    public void TheHighlightedWordFlashesPinkOnlyWhileItsFlagIsSet()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneCalibration);
        scnCalibration scene = scnCalibration.instance!;
        CVInk dialogue = CVBase.ink!;
        const string idle = "Press on the <color=#928DF7>seventh</color> beep.";
        // The line is put in directly, so the test needs no story and knows the exact text that
        // the colour is swapped in.
        dialogue.dialogueText = idle;

        scene.inkPinkBeeps = false;
        // With the flag off the call must leave the text untouched, even though the line holds a
        // highlighted word.
        scene.InkPinkBeep(true);
        Assert.Equal(idle, dialogue.dialogueText);

        scene.inkPinkBeeps = true;
        scene.InkPinkBeep(true);
        Assert.Equal("Press on the <color=#C786FA>seventh</color> beep.", dialogue.dialogueText);
        // Ending the green beep must not take away the pink that is still on; only the pink beep's
        // own end brings back the idle colour.
        scene.InkGreenBeep(false);
        Assert.Contains("#C786FA", dialogue.dialogueText, StringComparison.Ordinal);
        scene.InkPinkBeep(false);
        Assert.Equal(idle, dialogue.dialogueText);
    }

    [Fact]
    public void NoSquareLightsBeforeTheFirstBeatOfThePicturePage()
    {
        TestGame game = TestGame.Start();
        Persistence.SetDidCalibration(true);
        game.GoTo(GC.SceneCalibration);
        scnCalibration scene = scnCalibration.instance!;
        // Set to zero so that an earlier picture offset plays no part in when the squares light.
        CVCalibration.calibration_v = 0;
        game.Wait(0.3);
        game.Press(Key.Space);
        game.Wait(0.3);
        Sprite dark = AssetStore.Sprite("Sprites/Calibration/beatOff");
        // Checks every frame up to 10 ms before the first beat. The margin keeps the frame on the
        // beat itself out of the loop, and the wait of 30 ms afterwards goes past it.
        while (scene.visualTime < -0.01)
        {
            Assert.All(scene.visualBeats, beat => Assert.Same(dark, beat.Sprite));
            game.Step();
        }

        game.Wait(0.03);
        Assert.NotSame(dark, scene.visualBeats[0].Sprite);
    }

    /// <summary>
    /// Halves go to the even number: 62.5 ms is said as 62, 2.5 as 2 and 3.5 as 4. The pointer
    /// moves 300 units per second of offset, rounded and held within 90 either way: 0.0625 s gives
    /// 18.75, shown as 19, and 0.5 s would give 150 but stops at 90.
    /// </summary>
    [Theory]
    [InlineData(0.06f, "60 milliseconds", 18)]
    [InlineData(0.0625f, "62 milliseconds", 19)]
    [InlineData(-0.0625f, "-62 milliseconds", -19)]
    [InlineData(0.0025f, "2 milliseconds", 1)]
    [InlineData(0.0035f, "4 milliseconds", 1)]
    [InlineData(0.005f, "5 milliseconds", 2)]
    [InlineData(0.5f, "500 milliseconds", 90)]
    [InlineData(-0.7f, "-700 milliseconds", -90)]
    public void OffsetsAreSaidInWholeMillisecondsWithHalvesToTheEvenOne(float seconds, string said, float pointer)
    {
        TestGame.Start();
        Assert.Equal(said, scnCalibration.OffsetSpeech(seconds));
        Assert.Equal(pointer, scnCalibration.PointerX(seconds));
    }

    /// <summary>
    /// A consistent result looks happy even at the lowest rank shown, and only rank 5 gets the
    /// super picture. An inconsistent one offers another try the first time, and the usual settings
    /// the second time. The average of 41.5 ms is read out as 42.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 1, "dodeSuper", "Steadiness: S", "Your offset: 42 ms")]
    [InlineData(true, 4, 1, "dodeHappy", "Steadiness: A", "continue")]
    [InlineData(true, 1, 2, "dodeHappy", "Steadiness: D", "continue")]
    [InlineData(false, -2, 1, "dodeSad", "Listen for the high beep", "try again")]
    [InlineData(false, -2, 2, "dodeSad", "usual settings", "continue")]
    public void TheResultsReadAndLookAsTheMeasurementWent(
        bool consistent, int rank, int tries, string mood, string firstWords, string lastWords)
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneCalibration);
        scnCalibration scene = scnCalibration.instance!;
        (scene.consistent, scene.rank, scene.tries, scene.average) = (consistent, new Rank((sbyte)rank), tries, 0.0415f);

        Assert.Equal(AssetStore.Sheet("Sprites/Calibration/" + mood).Frames, scene.ResultAnimation(consistent, scene.rank));
        string text = scene.ResultsDescription();
        Assert.Contains(firstWords, text, StringComparison.Ordinal);
        Assert.Contains(lastWords, text, StringComparison.Ordinal);
        // The words about ten presses belong to a successful measurement only, so their absence is
        // checked for the failed ones.
        Assert.Equal(consistent, text.Contains("Ten presses", StringComparison.Ordinal));
    }

    [Fact]
    public void SteadyPressesEndWithAJackpotForTheSteadiestAndAHappyDode()
    {
        TestGame game = TestGame.Start();
        scnCalibration scene = OpenInputPageQuietly(game);
        // Every press has the same lateness, so the spread is almost nothing and the rank must be
        // the highest.
        PressLate(game, scene, _ => 0.03);

        Assert.True(scene.inputResults!.Active);
        Assert.False(scene.inputTest!.Active);
        Assert.Equal(Rank.S, scene.rank);
        Assert.Same(scene.superDode, scene.inputDodeAnimation!.currentAnimationData.sprites);
        Assert.True(scene.inputDodeAnimation.playing);
        Assert.Contains("Your offset: 30 ms", scene.inputResultsDescription!.Text, StringComparison.Ordinal);

        // Presses in the half second after the tenth do not confirm the results.
        game.Wait(0.2);
        // This press comes 0.2 s after the last one and must be ignored. The next comes after 0.6
        // s and is the one that leaves the scene.
        game.Press(Key.Space);
        Assert.Equal(GC.SceneCalibration, game.SceneName);
        game.Wait(0.4);
        game.Press(Key.Space);
        game.Wait(0.5);
        Assert.Equal(GC.SceneGame, game.SceneName);
    }

    [Fact]
    public void ThePressingPageAndItsResultsFitInEveryLanguage()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneCalibration);
        scnCalibration scene = scnCalibration.instance!;
        // Goes straight to the page, as only its layout matters here and no presses are measured.
        scene.ChangeToPage(scnCalibration.CalibrationPage.Input);
        List<string> faults = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            // The scene is already open, so the fonts and the texts have to be brought to the new
            // language by hand, and before anything is measured.
            CVString.UpdateFontPack();
            scene.Localize();
            scene.inputTest!.Active = true;
            scene.inputResults!.Active = false;
            Shoot("input");
            (scene.inputTest.Active, scene.inputResults.Active) = (false, true);
            // The three texts are the first failure, the second failure and a success.
            foreach ((bool consistent, int tries) in (ReadOnlySpan<(bool, int)>)[(false, 1), (false, 2), (true, 1)])
            {
                (scene.consistent, scene.tries, scene.rank, scene.average) = (consistent, tries, Rank.A, -0.1235f);
                scene.inputResultsDescription!.Text = scene.ResultsDescription();
                Shoot($"results-{consistent}-{tries}");
            }

            void Shoot(string screen)
            {
                // A step is run after the texts have changed, before the labels are measured and
                // the screenshot is taken.
                game.Step();
                // Only visible labels with text count, and one may exceed its box by up to one
                // unit of height before it is a fault. Faults are collected over all languages, so
                // one run names every label that is too tall.
                faults.AddRange(SceneLoader.FindAll<Label>()
                    .Where(label => label.IsVisible && label.Text != "" && label.PreferredHeight > label.Box.Height + 1)
                    .Select(label => $"{language} {screen}: \"{label.Text}\" needs {label.PreferredHeight} in {label.Box.Size}"));
                TestScope.KeepScreenshot($"calibration-{screen}-{language}", Pictures.EncodePng(Screen.Capture()));
            }
        }

        Assert.Empty(faults.Distinct());
    }

    /// <summary>A recording of the given length that is loudest at two indexes.</summary>
    private static SoundClip Recording(int length, int beepPeak, int spacePeak)
    {
        // All samples are silent but the peaks, and a negative index leaves its peak out. The
        // beep's peak is negative, so it is found only if loudness goes by size. At 1000 samples a
        // second an index is a time in milliseconds.
        float[] samples = new float[length];
        if (beepPeak >= 0)
            samples[beepPeak] = -0.8f;
        if (spacePeak >= 0)
            samples[spacePeak] = 0.5f;
        return new SoundClip("recording", samples, 1, 1000);
    }

    [Fact]
    public void TheOldMicrophoneCalibrationShowsItsFiguresAndKeepsNone()
    {
        TestGame game = TestGame.Start();
        // Known values are stored and then loaded into the live fields by Setup, so that the end
        // of the test can show that neither the stored nor the live ones have moved.
        Persistence.SetCalibrationValues(0.011f, 0.022f, 0.022f, CVCalibration.latency);
        CVCalibration.Setup();
        bool didCalibrate = Persistence.GetDidCalibration();
        game.GoTo(GC.SceneCalibrationOld);
        scnCalibrationOld scene = scnCalibrationOld.instance!;
        Assert.Equal("Input Calibration: 0.00", scene.inputText!.Text);
        Assert.Equal("Input Visual: 0.00", scene.visualText!.Text);
        Assert.False(scene.restartButton!.Active);
        TalkUntil(game, () => scene.listeningForSpace);
        Assert.Equal(scnCalibrationOld.Prompt, scene.dialogueText!.Text);

        // Loudest at 1.4 s in the beep's window and 0.3 s into the space bar's, pressed 1.8 s after the start.
        scene.microphone.Clip = Recording(4000, 1400, 1500 + 300);
        double start = scene.startTick;
        Assert.True(game.Approach(() => start + 1.8));
        game.Press(Key.Space);
        Assert.Equal(scnCalibrationOld.Waiting, scene.dialogueText.Text);
        // The figures are worked out when the listening time is over, so the wait goes slightly
        // beyond it.
        game.Wait(scnCalibrationOld.ListenSeconds + 0.1);

        // The same peaks and press time stand in the table of
        // TheOldCalibrationFindsTheBeepAndTheSpaceBarByTheirLoudestSamples, where they also give
        // 0.38. Here the press passes through the game's clock, hence the tolerance and the check
        // of the label's first decimal only.
        Assert.Equal(0.38f, scene.inputCalibration, 0.01f);
        Assert.Equal(0.35f, scene.visualCalibration, 0.01f);
        Assert.StartsWith("Input Calibration: 0.3", scene.inputText.Text, StringComparison.Ordinal);
        Assert.StartsWith("Visual Calibration: 0.3", scene.visualText.Text, StringComparison.Ordinal);
        Assert.True(scene.restartButton.Active && scene.leaveButton!.Active);
        Persistence.GetCalibrationValues(out float visual, out float input, out _, out _);
        Assert.Equal((0.011f, 0.022f), (visual, input));
        Assert.Equal((0.011f, 0.022f), (CVCalibration.calibration_v, CVCalibration.calibration_i));
        // Finishing the old calibration must not mark the player as calibrated either; the flag is
        // compared with what it was before.
        Assert.Equal(didCalibrate, Persistence.GetDidCalibration());
    }

    [Fact]
    public void TheOldCalibrationTakesTheSpaceBarAtItsOwnMomentBetweenFrames()
    {
        TestGame game = TestGame.Start(new SteppingOptions { FramesPerSecond = 30 });
        game.GoTo(GC.SceneCalibrationOld);
        scnCalibrationOld scene = scnCalibrationOld.instance!;
        TalkUntil(game, () => scene.listeningForSpace);
        game.Step();

        // The press is put 0.6 of a frame ahead, 20 ms into a frame of 33 ms. Both edges of the
        // frame are more than 13 ms away, so a time rounded to either would miss the tolerance of
        // 0.5 ms.
        double time = game.AudioTime + (0.6 * game.FrameSeconds);
        game.KeyDown(Key.Space, time - game.AudioTime);
        game.KeyUp(Key.Space, time - game.AudioTime + 0.05);
        game.DrainInput();

        Assert.True(scene.measuring);
        Assert.Equal(time, scene.pressTime, 0.0005);
    }

    /// <summary>
    /// An empty recording and one of a single second both fail without an exception. Pressing 0.2 s
    /// later with the same peaks lowers the input figure by 0.2, from 0.38 to 0.18. More silence at
    /// the end, 9000 samples for 4000, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -1, 0.0, "Calibration Failed!")]
    [InlineData(1000, 999, -1, 0.0, "Calibration Failed!")]
    [InlineData(4000, 1400, 1800, 1.8, "Input Calibration: 0.38")]
    [InlineData(4000, 1400, 1800, 2.0, "Input Calibration: 0.18")]
    [InlineData(4000, 1040, 1800, 1.8, "Calibration Failed!")]
    [InlineData(9000, 1400, 1800, 1.8, "Input Calibration: 0.38")]
    public void TheOldCalibrationFindsTheBeepAndTheSpaceBarByTheirLoudestSamples(
        int length, int beepPeak, int spacePeak, double secondsToPress, string shown)
    {
        float[] samples = Recording(length, beepPeak, spacePeak).Samples;
        (float input, float visual) = MicrophoneMeasure.Calculate(samples, secondsToPress);
        Assert.Equal(shown, MicrophoneMeasure.Describe(input, visual).Input);
    }

    /// <summary>
    /// Silence gives 0. In the second list -0.9 at index 2 and 0.9 at index 3 are equally loud; the
    /// earlier one wins, and index 2 at 1000 samples a second is 0.002 s.
    /// </summary>
    [Fact]
    public void TheLoudestSampleCountsByItsSizeAndTheFirstOfEqualOnesWins()
    {
        Assert.Equal(0, MicrophoneMeasure.Peak([0, 0, 0]));
        Assert.Equal(0.002f, MicrophoneMeasure.Peak([0.1f, 0.2f, -0.9f, 0.9f, 0.5f]));
    }
}
