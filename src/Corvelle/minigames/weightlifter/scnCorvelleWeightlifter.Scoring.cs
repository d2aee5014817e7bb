/*
 * Turns a finished lift into scores and a result panel. Setting ShowingScore to true runs the
 * whole pass: the state change, the rhythm and speed scores, the save or the next endless round,
 * the unlock, the championship and then the panel. The scores travel in static last values on
 * CWLevel, which the panel and the spoken rank read. ResultPanelInput then waits for a press and
 * chooses the way on from the shouldShowEnding and shouldAdvanceLevel flags. Setting ShowingScore
 * to false takes the panel down and gives the hands back to the physics.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Timing;
using CorvelleWeightlifter;
using CWLevel = CorvelleWeightlifter.Level;

namespace Corvelle.Minigames;

// A completed lift: its score, the level's bests, the next level unlocked, the championship total, the result panel
// and the announcer. Also the level-select stats panel and what the screen reader says of levels and ranks.
public sealed partial class scnCorvelleWeightlifter
{
    public const int AnnouncerLines = 12;
    private const float AnnouncerDelay = 0.8f, AnnouncerVolume = 1.4f, CaptionAfterSeconds = 1;
    private const float HandRestY = -32, HandDropSeconds = 0.5f;

    /// <summary>A campaign level's score sits between the speed line and the rank row of the stats panel.</summary>
    private const float CampaignScoreY = -10;

    /// <summary>The score text's colour in endless mode.</summary>
    private static readonly Color InfiniteScoreColor = new(1, 235 / 255f, 4 / 255f, 1);

    public static ScoreEntry[] highScores => LiftScoring.highScores;

    /// <summary>
    /// Assigning is a command and not a plain store: SetShowingScore runs in full even when the
    /// value is unchanged, so setting true twice would score the same lift twice.
    /// </summary>
    public bool ShowingScore
    {
        get => showingScore;
        set => SetShowingScore(value);
    }

    /// <summary>
    /// Both ends are measured against one reading of the clock and then held within the consistency
    /// limits. The static results stand until the next lift overwrites them.
    /// </summary>
    public void CalculateConsistencyScore()
    {
        float now = (float)Clock.Time;
        CWLevel.lastConsistencyP1 = Math.Clamp(barbell.p1Weight.CalculateConsistency(now), consistencyScoreMin, consistencyScoreMax);
        CWLevel.lastConsistencyP2 = Math.Clamp(barbell.p2Weight.CalculateConsistency(now), consistencyScoreMin, consistencyScoreMax);
    }

    public void CalculateSpeedScore()
    {
        List<float> p1 = barbell.p1Weight.hitTimes, p2 = barbell.p2Weight.hitTimes;
        float start;
        // An empty list has no last entry to index, so the start falls back to 0 and the whole
        // clock time counts as elapsed.
        if (p1.Count == 0 || p2.Count == 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "cheat code used: {0}, {1}", p1.Count, p2.Count));
            start = 0;
        }
        else
        {
            // The earlier of the two lists' last entries counts: with 12 and 12.4 and the clock at
            // 20, the elapsed time is 8 seconds.
            start = Math.Min(p1[^1], p2[^1]);
        }

        float elapsed = (float)Clock.Time - start;
        float bpm = isInfiniteMode ? infiniteModeEffectiveBpm : CurrentLevel?.bpm ?? MetronomeBPM;
        CWLevel.lastSpeed = LiftScoring.SpeedScore(
            elapsed, barbell.p1Weight.currentWeight, barbell.p2Weight.currentWeight, bpm, isInfiniteMode);
    }

    /// <summary>The championship total: the best scores of every campaign level added up.</summary>
    public int CalculateFinalScore()
    {
        int total = 0;
        // Stops before the last slot, whose index the endless records carry. With 5 entries in
        // levels, indexes 0 to 3 are added up.
        for (int i = 0; i < levels.Length - 1; i++)
        {
            total += Persistence.GetCorvelleWeightlifterScore(i);
        }

        return total;
    }

    public static Rank GetFinalRank(int total) => LiftScoring.GetFinalRank(total);

    private void SetShowingScore(bool value)
    {
        // Stored first, because the indicator fades started by the state change below take their
        // target from this field.
        showingScore = value;
        ShowGameplayScreen(value, value);
        foreach (Body2D? hand in new[] { leftHandRB, rightHandRB })
        {
            if (hand is null)
                continue;
            // The physics does not move a Static body, so the tweens below can lower the hands
            // undisturbed; Dynamic hands them back for the next lift.
            hand.Kind = value ? BodyKind.Static : BodyKind.Dynamic;
            hand.Node.KillTweens();
        }

        if (!value)
        {
            resultPanel?.Active = false;
            return;
        }

        Metronome = false;
        leftHandRB?.Node.TweenLocalY(HandRestY, HandDropSeconds);
        rightHandRB?.Node.TweenLocalY(HandRestY, HandDropSeconds);
        gameState = GameState.GoodLift;
        bool failedPanel = isInfiniteMode && infiniteModeCurrentLives <= 0;
        ClearMetronomeSounds();
        CalculateConsistencyScore();
        if (failedPanel)
        {
            // The GoodLift state has just switched on its own label, so the end of an endless run
            // must swap the labels after that change, not before it.
            goodLiftStatus?.Active = false;
            noLiftStatus?.Active = true;
            CWLevel.lastSpeed = 0;
        }
        else
        {
            CalculateSpeedScore();
        }

        // An endless lift is not saved to a level. Its round moves on even when the run has just
        // ended, which is why AfterFailureFlash stores the best round before it opens the panel.
        if (!isInfiniteMode)
            CurrentLevel?.Save();
        else
            AdvanceInfiniteRound();

        Unlock();
        UpdateChampionship();
        ShowResultPanel(failedPanel);
    }

    /// <summary>
    /// Acts when the lifted level is the furthest one unlocked. With _levelIndex and
    /// lastUnlockedLevelIndex both 3, the latter becomes 4 and is stored, and the knot
    /// level3complete runs if the story has it and this is not mobile. Replaying an earlier level
    /// changes nothing here, so shouldAdvanceLevel is not raised.
    /// </summary>
    private void Unlock()
    {
        if (_levelIndex + 1 > lastUnlockedLevelIndex)
        {
            lastUnlockedLevelIndex = _levelIndex + 1;
            Persistence.SetCorvelleWeightlifterLastLevelUnlocked(lastUnlockedLevelIndex);
            string knot = string.Format(CultureInfo.InvariantCulture, "level{0}complete", _levelIndex);
            if (!isMobile && outGameInk?.story?.HasPath(knot) == true)
                outGameInk.Run(knot);
            shouldAdvanceLevel = true;
        }
    }

    /// <summary>With the campaign finished, every good lift stores the championship total and its rank.</summary>
    private void UpdateChampionship()
    {
        if (!finishedCampaign)
            return;
        // Read before SetLevelRank below, or the new rank would be compared with itself and an
        // improvement would go unnoticed.
        Rank saved = Persistence.GetLevelRank(Corvelle.Core.Level.CorvelleWeightlifter);
        int total = CalculateFinalScore();
        Rank rank = GetFinalRank(total);
        Persistence.SetLevelScore(Corvelle.Core.Level.CorvelleWeightlifter, total);
        Persistence.SetLevelRank(Corvelle.Core.Level.CorvelleWeightlifter, rank, force: false, setResult: true);
        if (rank > saved || isInfiniteMode)
            shouldShowEnding = true;
    }

    private void ShowResultPanel(bool failedPanel)
    {
        resultPanel?.Active = true;
        // A player's rhythm fills its bar at 50 and speed fills its own at 100, so a rhythm of 35
        // gives 0.7. The float divisors keep the fraction.
        consistencyBarP1?.FillAmount = CWLevel.lastConsistencyP1 / 50f;
        consistencyBarP2?.FillAmount = CWLevel.lastConsistencyP2 / 50f;
        speedBar?.FillAmount = CWLevel.lastSpeed / 100f;
        string rank = failedPanel ? "F" : CWLevel.GetRank(CWLevel.lastScore);
        statsRankText?.Text = rank;
        if (statsScoreText is { } score)
        {
            score.Color = isInfiniteMode ? InfiniteScoreColor : Color.White;
            score.Text = isInfiniteMode
                ? CVString.Get("corvelleWeightlifter.bestInfiniteRound").Replace("[roundNumber]", Number(Persistence.GetBestInfiniteRound()))
                : CVString.Get("corvelleWeightlifter.score").Replace("[score]", Number(CWLevel.lastScore));
        }

        // A run that ended on its last life was no good lift, whatever the panel is called: the bell ends it, but the
        // crowd does not cheer it.
        if (!failedPanel)
            CWPlaySound("sndCrowdCheer");
        CWPlaySound("sndSportsBell");
        string announced = failedPanel ? "corvelleWeightlifter.noLift" : "corvelleWeightlifter.goodLift";
        Narration.Say(CVString.Get(announced), NarrationCategory.Notification);
        // After an S the rank is spoken once the announcer's line is over, so the two voices do
        // not overlap; any other rank is spoken at once.
        if (rank == "S")
            PlayRandomAnnouncerLine();
        else
            SayCurrentRank(levelSelect: false);
        // The GoodLift state has already started the winning crowd, so a failed panel replaces it
        // here.
        ChangeCrowdAnimation(failedPanel ? loseAnimData : winAnimData);
    }

    private void ResultPanelInput(PlayerInput input)
    {
        if (CVInput.cancelRelease && DialoguePlaying)
        {
            outGameInk?.Stop(instant: true);
            return;
        }

        if (!input.AnyPress || !Responsive)
            return;

        canReceiveInput = false;
        if (isInfiniteMode)
        {
            // ShowingScore is left true on this path; OnEnterInfiniteModeGameplay takes the panel
            // down when it sets up the next round.
            SetScreen(infiniteModeCurrentLives > 0 ? Screen.Gameplay : Screen.LevelSelect);
            return;
        }

        ShowingScore = false;
        // The ending goes before the next level when both flags are set.
        if (shouldShowEnding)
        {
            SetScreen(Screen.Ending);
        }
        else if (shouldAdvanceLevel)
        {
            Flash(() =>
            {
                canReceiveInput = true;
                // Runs while _levelIndex is still that of the finished level, so with playWhistle
                // false a level already entered through ResetGameplay neither whistles nor repeats
                // its dialogue. ChangeLevel moves on after that.
                ResetGameplay(playWhistle: false);
                ChangeLevel(1);
            }, ScreenFlashSeconds, black: false);
        }
        else
        {
            SetScreen(Screen.LevelSelect);
        }
    }

    /// <summary>The level-select panel: the selected level's best rhythm, speed, score, rank and medal.</summary>
    public void RefreshStatsDisplay(bool levelSelect)
    {
        CWLevel? level = CurrentLevel;
        if (level is null)
            return;
        bool infinite = isInfiniteMode;
        levelNumberText?.Text = infinite
            ? CVString.Get("corvelleWeightlifter.infiniteMode")
            : CVString.Get("corvelleWeightlifter.level").Replace("[levelNumber]", Number(_levelIndex + 1));
        consistencyText?.Text = CVString.Get("corvelleWeightlifter.rhythmPercent").Replace("[percent]", Number(level.consistency));
        speedText?.Text = CVString.Get("corvelleWeightlifter.speedPercent").Replace("[percent]", Number(level.speed));
        if (scoreText is { } score)
        {
            score.Text = infinite
                ? CVString.Get("corvelleWeightlifter.bestInfiniteRound").Replace("[roundNumber]", Number(Persistence.GetBestInfiniteRound()))
                : CVString.Get("corvelleWeightlifter.score").Replace("[score]", Number(level.score)) + "/200";
            // With the rank row hidden in endless mode, the score text takes the middle and a
            // taller box, 40 instead of 16.
            score.Box.AnchoredY = infinite ? 0 : CampaignScoreY;
            score.Box.SizeDelta = score.Box.SizeDelta with { Y = infinite ? 40 : 16 };
        }

        rankText?.Node.Active = !infinite;
        rankLetterText?.Node.Active = !infinite;
        medalImage?.Node.Active = !infinite;
        string letter = CWLevel.GetRank(level.score);
        rankLetterText?.Text = letter;
        medalImage?.Sprite = letter switch
        {
            "S" => perfectMedalSprite,
            "A" => goldMedalSprite,
            "B" => silverMedalSprite,
            _ => bronzeMedalSprite,
        };
    }

    /// <summary>A line of the announcer after an S: every one of the twelve is heard once before any comes again.</summary>
    public void PlayRandomAnnouncerLine()
    {
        // A missing or used-up pool is refilled with 001 to 012 and shuffled afresh, so the last
        // line of one pass may also open the next.
        if (announcerPool is not { Count: > 0 })
        {
            announcerPool = [.. Enumerable.Range(1, AnnouncerLines).Select(number => number.ToString("000", CultureInfo.InvariantCulture))];
            Shuffle(announcerPool);
        }

        string id = announcerPool[^1];
        announcerPool.RemoveAt(announcerPool.Count - 1);
        Tween.After(AnnouncerDelay, () =>
        {
            Voice? line = CWPlaySound("sndSportsAnnouncer-" + id, AnnouncerVolume);
            if (announcerCaptionText is { } caption)
            {
                caption.Text = CVString.Get("corvelleWeightlifter.announcer" + id);
                caption.Font = CVString.GetAppropiateFontForString(caption.Text);
            }

            announcerCaption?.Active = true;
            if (announcerCaption is not null)
                Layout.Rebuild(announcerCaption);
            // A clip of 2.5 seconds keeps the caption up for 3.5. With no voice or no clip the
            // length is 0 and the caption stays for 1 second, so the rank is still spoken.
            float length = line?.Clip?.Length ?? 0;
            Tween.After(length + CaptionAfterSeconds, () =>
            {
                announcerCaption?.Active = false;
                SayCurrentRank(levelSelect: false);
            }).WithTarget(this);
        }).WithTarget(this);
    }

    /// <summary>The last id drawn is the last of the list, so a shuffle with the seeded dice gives the order.</summary>
    private static void Shuffle(List<string> pool)
    {
        // Works down from the end, swapping each place with one at or below it. The upper bound of
        // Range is left out, as in the draws from a tier, so i + 1 lets an entry stay where it is;
        // index 0 has nothing left to swap with.
        for (int i = pool.Count - 1; i > 0; i--)
        {
            int j = Dice.Range(0, i + 1);
            (pool[i], pool[j]) = (pool[j], pool[i]);
        }
    }

    public void SayCurrentLevel(bool levelSelect)
    {
        CWLevel? level = CurrentLevel;
        if (level is null)
            return;
        string weightsKey = _levelIndex == 0 && !levelSelect ? "weightsLong" : "weights";
        // Player 2 has the left end and player 1 the right. A plate counts as 10, so a weight of 4
        // is spoken as 40.
        string weights = CVString.Get("narration.corvelleWeightlifter." + weightsKey)
            .Replace("[leftWeight]", Number(level.player2Weight * 10))
            .Replace("[rightWeight]", Number(level.player1Weight * 10));
        string spoken = CVString.Get("corvelleWeightlifter.level").Replace("[levelNumber]", Number(_levelIndex + 1))
            + Narration.ShortPause + weights;
        Narration.Say(
            spoken, levelSelect ? NarrationCategory.Navigation : NarrationCategory.Description, _levelIndex + 1,
            lastUnlockedLevelIndex + 1, ElementType.Selection);
        if (levelSelect)
        {
            SayCurrentRank(levelSelect: true);
            Narration.SetInstructions("", NarrationActionName.ToSelect, NarrationActionName.ToNavigateHorizontal, NarrationActionName.ToExit);
        }
        else
        {
            Narration.SetInstructions(
                weights + Narration.ShortPause + CVString.Get("narration.corvelleWeightlifter.gameInstruction"),
                NarrationActionName.ToExit);
        }
    }

    /// <summary>
    /// On the level select the numbers are the level's stored bests, with 0 for a missing level.
    /// After a lift they are the last lift's own, so a weaker repeat is reported as it went and not
    /// as the best.
    /// </summary>
    public void SayCurrentRank(bool levelSelect)
    {
        CWLevel? level = CurrentLevel;
        int speed = levelSelect ? level?.speed ?? 0 : CWLevel.lastSpeed;
        int consistency = levelSelect ? level?.consistency ?? 0 : CWLevel.lastConsistency;
        int score = levelSelect ? level?.score ?? 0 : CWLevel.lastScore;
        string letter = CWLevel.GetRank(score);
        string rankName = CVString.Get("narration.rank." + (letter == "-" ? "NotFinished" : letter));
        string rank = CVString.Get("narration.rank").Replace("[rank]", rankName);
        string scoreLine = CVString.Get("corvelleWeightlifter.score").Replace("[score]", Number(score));
        // Browsing gives rank and score; a finished lift gives speed, rhythm and rank, and leaves
        // the score to the panel.
        if (levelSelect)
        {
            Narration.Say(
                rank + Narration.ShortPause + scoreLine, NarrationCategory.Navigation, _levelIndex + 1,
                lastUnlockedLevelIndex + 1, actions: [NarrationActionName.ToSelect, NarrationActionName.ToNavigateHorizontal, NarrationActionName.ToExit]);
            return;
        }

        string spoken = CVString.Get("narration.corvelleWeightlifter.speedPercent").Replace("[percent]", Number(speed))
            + Narration.ShortPause
            + CVString.Get("narration.corvelleWeightlifter.rhythmPercent").Replace("[percent]", Number(consistency))
            + Narration.ShortPause + rank;
        Narration.Say(spoken, NarrationCategory.Notification);
    }
}
