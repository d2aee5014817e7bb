/*
 * Carries an endless run from round to round. OnEnterInfiniteModeGameplay starts a run or its next
 * round: it draws a pair of weights from the round's tier, sets the tempo and hands over to
 * ResetGameplay. When the result panel opens, the scoring code calls AdvanceInfiniteRound, which
 * raises the round and may leave an extra life to be announced on the next entry. The pools shrink
 * as even pairs are drawn, so a new run rebuilds them. The level-select tile stands apart, driven
 * by its own endless tween sequence.
 */
using Corvelle.Core;
using CorvelleWeightlifter;
using CWLevel = CorvelleWeightlifter.Level;

namespace Corvelle.Minigames;

// The endless mode: rounds drawn from tiers that grow harder, a tempo that rises after round 16, three lives with one
// more every fifth round, and the best round kept. Also the animated endless tile of the level select.
public sealed partial class scnCorvelleWeightlifter
{
    public const int TierRounds = 5, TempoRiseFromRound = 16, ExtraLifeEvery = 5;
    public const float TempoRisePerRound = 5, MaxInfiniteBpm = 260;

    private const int RedrawTries = 9;
    private const float SnapStep = 4, ColorStep = 0.25f, TileSeconds = 0.75f;

    public static readonly Color[] InfiniteWeightColors =
    [
        new(0.788f, 0.235f, 0.098f, 1), new(0.192f, 0.651f, 0.494f, 1), new(1, 1, 1, 1),
    ];

    public CWLevel? infiniteModeCurrentLevel, previousInfiniteModeLevel;
    public int infiniteModeMaxLives;
    public int infiniteModeCurrentLives;
    public int currentInfiniteModeRound;
    public bool hasEarnedExtraLife, hasObtainedBestRound;
    public float infiniteModeEffectiveBpm;
    public List<CWLevel> easyLevels = [], mediumLevels = [], hardLevels = [], extremeLevels = [];

    /// <summary>The effective tempo of a round: the record's own until round 16, then 5 more a round, up to 260.</summary>
    public static float EffectiveBpm(float recordBpm, int round) =>
        Math.Min(MaxInfiniteBpm, recordBpm + Math.Max(0, (round - TempoRiseFromRound) * TempoRisePerRound));

    public void OnEnterInfiniteModeGameplay(bool fromLevelSelect, bool fromIntro)
    {
        // Coming from neither the level select nor the intro, the call continues a run, and lives,
        // round and pools stay as they are.
        if (fromLevelSelect || fromIntro)
        {
            infiniteModeCurrentLives = infiniteModeMaxLives;
            currentInfiniteModeRound = 1;
            hasObtainedBestRound = false;
            InitializeInfiniteModeLevels();
        }

        // Set by AdvanceInfiniteRound when the result panel opens and cleared here, so the
        // animation plays once, as the next round starts.
        if (hasEarnedExtraLife)
        {
            PlayExtraLifeAnimation();
            hasEarnedExtraLife = false;
        }

        UpdateInfiniteModeLivesUI();
        infiniteModeCurrentLevel = GetRandomInfiniteModeLevel();
        // Round 16 still adds nothing: a 220 record gives 225 in round 17 and meets the ceiling of
        // 260 in round 24. CalculateSpeedScore reads this value when the lift is scored.
        infiniteModeEffectiveBpm = EffectiveBpm(infiniteModeCurrentLevel.bpm, currentInfiniteModeRound);
        ResetGameplay(playWhistle: true);
        if (screenLevelNumberText is { } round)
        {
            string text = CVString.Get("corvelleWeightlifter.round").Replace("[roundNumber]", Number(currentInfiniteModeRound));
            round.Text = hasObtainedBestRound ? "<color=#FFFF00>" + text + "*</color>" : text;
        }

        CWLevel level = infiniteModeCurrentLevel;
        barbell.p1Weight.text!.Text = KgText(level.player1Weight);
        barbell.p2Weight.text!.Text = KgText(level.player2Weight);
        PlaceWeightLabels(level);
        screenP1WeightNumber?.Text = Number(level.player1Weight * 10);
        screenP2WeightNumber?.Text = Number(level.player2Weight * 10);
        CopyWeightLabelsToGameplay(level);
        livesDisplay?.Node.Active = true;
        ShowingScore = false;
        // Has to follow ShowingScore = false, since the fade takes its target from that field. The
        // state change inside ResetGameplay can still find the result panel up and fade the lives
        // out.
        ShowLivesIndicators(true);
        UpdateWeights();
        UpdateChars();
    }

    /// <summary>
    /// Replaces the four pools with new records. Each tier gets at least two uneven pairs, and
    /// GetRandomInfiniteModeLevel removes just the even ones, so a tier filled here keeps a choice
    /// through the run.
    /// </summary>
    public void InitializeInfiniteModeLevels()
    {
        static CWLevel Pair(int p1, int p2, float bpm) => new(p1, p2, LevelCharacterName.zud, LevelCharacterName.zud, bpm);
        easyLevels = [Pair(1, 1, 220), Pair(1, 2, 220), Pair(2, 1, 220), Pair(2, 2, 220)];
        mediumLevels = [Pair(3, 3, 220), Pair(2, 3, 220), Pair(3, 2, 220), Pair(4, 4, 220)];
        hardLevels =
        [
            Pair(4, 4, 220), Pair(4, 2, 220), Pair(2, 4, 220), Pair(4, 3, 220), Pair(3, 4, 220),
            Pair(5, 5, 185), Pair(5, 1, 185), Pair(1, 5, 185),
        ];
        extremeLevels =
        [
            Pair(4, 3, 220), Pair(3, 4, 220),
            Pair(5, 5, 185), Pair(5, 2, 185), Pair(2, 5, 185), Pair(5, 3, 185), Pair(3, 5, 185),
            Pair(6, 6, 165), Pair(6, 1, 165), Pair(1, 6, 165), Pair(6, 2, 165), Pair(2, 6, 165),
        ];
        foreach (CWLevel level in easyLevels.Concat(mediumLevels).Concat(hardLevels).Concat(extremeLevels))
        {
            // Every record takes the index of the last slot in levels, the one CalculateFinalScore
            // leaves out of the championship total.
            level.index = levels.Length - 1;
        }
    }

    /// <summary>A record of the round's tier, never the last round's twice running; each even pair only once a run.</summary>
    public CWLevel GetRandomInfiniteModeLevel()
    {
        int round = currentInfiniteModeRound;
        // Rounds 1 to 5 draw from the easy pool, 6 to 10 from the medium, 11 to 15 from the hard
        // and later ones from the extreme.
        List<CWLevel> tier = round <= TierRounds ? easyLevels
            : round <= 2 * TierRounds ? mediumLevels
            : round <= 3 * TierRounds ? hardLevels
            : extremeLevels;
        if (tier.Count == 0)
            tier = [.. easyLevels, .. mediumLevels, .. hardLevels, .. extremeLevels];
        if (tier.Count == 0)
        {
            InitializeInfiniteModeLevels();
            tier = easyLevels;
        }

        CWLevel drawn = tier[0];
        if (tier.Count > 1)
        {
            drawn = tier[Dice.Range(0, tier.Count)];
            // Up to nine redraws avoid the previous record. With two records left and even odds,
            // all ten draws repeat it once in 1024 times; the search below then settles it without
            // chance.
            for (int tries = 0; tries < RedrawTries && drawn == previousInfiniteModeLevel; tries++)
                drawn = tier[Dice.Range(0, tier.Count)];
            if (drawn == previousInfiniteModeLevel)
                drawn = tier.First(level => level != previousInfiniteModeLevel);
        }

        // All four pools are searched because tier may be a merged copy, and removing from that
        // would leave the pools unchanged.
        if (drawn.player1Weight == drawn.player2Weight)
        {
            easyLevels.Remove(drawn);
            mediumLevels.Remove(drawn);
            hardLevels.Remove(drawn);
            extremeLevels.Remove(drawn);
        }

        previousInfiniteModeLevel = drawn;
        return drawn;
    }

    /// <summary>
    /// Fills hearts from the first child on: with 2 lives, two are full and the rest empty.
    /// Children without an Image are passed over and not counted.
    /// </summary>
    public void UpdateInfiniteModeLivesUI()
    {
        if (infiniteModeHeartsContainer is null)
            return;
        int shown = 0;
        foreach (Node child in infiniteModeHeartsContainer.Children)
        {
            if (child.Get<Image>() is not { } heart)
                continue;
            heart.Sprite = shown < infiniteModeCurrentLives ? heartFullSprite : heartEmptySprite;
            shown++;
        }
    }

    /// <summary>After a round's panel: the round moves on, the best may be passed, and every fifth round gives a life.</summary>
    internal void AdvanceInfiniteRound()
    {
        // Raised first, so both tests look at the round about to begin: clearing round 4 gives the
        // life for round 5. A full set of lives gains nothing. The test for lives above 0 matters
        // because this also runs at the game over, where losing the last life in round 4 must not
        // give one back.
        currentInfiniteModeRound++;
        if (currentInfiniteModeRound > Persistence.GetBestInfiniteRound())
            hasObtainedBestRound = true;
        if (currentInfiniteModeRound % ExtraLifeEvery == 0 && infiniteModeCurrentLives > 0
            && infiniteModeCurrentLives < infiniteModeMaxLives)
        {
            infiniteModeCurrentLives++;
            hasEarnedExtraLife = true;
        }
    }

    /// <summary>At the game over, the round in which the last life went is kept when it beats the best.</summary>
    internal void StoreBestInfiniteRound()
    {
        if (currentInfiniteModeRound > Persistence.GetBestInfiniteRound())
        {
            Persistence.SetCorvelleWeightlifterBestInfiniteRound(currentInfiniteModeRound);
            Persistence.SaveCurrentSlot();
        }
    }

    /// <summary>"Extra life" rises in three waves through the colours of the rainbow, then fades.</summary>
    private void PlayExtraLifeAnimation()
    {
        if (extraLifeText is not { } text)
            return;
        text.Node.Active = true;
        text.Text = CVString.Get("corvelleWeightlifter.extraLife").ToUpperInvariant();
        Vector2 home = text.Box.AnchoredPosition;
        Color colour = text.Color;
        text.Color = colour.WithAlpha(1);
        // Runs until it is killed, and passes the current alpha through so that the fade at the
        // end can work on the alpha while this changes the hue.
        Tween rainbow = Tween.Between(0, 1, 1, hue => text.Color = Color.FromHsv(hue, 1, 1).WithAlpha(text.Color.A))
            .Eased(Ease.Linear).Looped(Tween.Endless, LoopKind.Restart).WithTarget(text);
        // In two seconds the text climbs 30 while the sine swings it 8 to either side, three times
        // over; at t = 1/12 the offset from home is 8 and 2.5.
        Tween.Between(0, 1, 2, t => text.Box.AnchoredPosition = home + new Vector2(8 * MathF.Sin(t * MathF.Tau * 3), 30 * t))
            .Eased(Ease.Linear).WithTarget(text.Box).OnComplete(() =>
                Tween.Between(text.Color.A, 0, 0.3f, alpha => text.Color = text.Color.WithAlpha(alpha)).Eased(Ease.Linear)
                    .WithTarget(text.Box).OnComplete(() =>
                    {
                        // The endless rainbow has to stop before the colour is restored, or it
                        // would go on overwriting it.
                        rainbow.Kill();
                        text.Color = colour.WithAlpha(0);
                        text.Node.Active = false;
                        text.Box.AnchoredPosition = home;
                    }));
    }

    /// <summary>
    /// Rounds to a multiple of 4, with halves going to the even count: 3 becomes 4, 19 becomes 20,
    /// and 10, which is 2.5 steps, becomes 8.
    /// </summary>
    private static float Snap(float value) => MathF.Round(value / SnapStep, MidpointRounding.ToEven) * SnapStep;

    /// <summary>The endless tile's two bars pump up and down in steps and change colour, four steps at a time.</summary>
    public void StartInfiniteWeightAnimation()
    {
        if (infiniteModeLevelContainerLeftWeight is not { } left || infiniteModeLevelContainerRightWeight is not { } right)
            return;
        SetBarHeight(left, 19);
        SetBarHeight(right, 3);
        foreach (Image? image in new[] { left, right, screenP1Barbel10kgWeight, screenP2Barbel10kgWeight })
            image?.KillTweens();
        left.Color = Dice.Pick(InfiniteWeightColors);
        right.Color = Dice.Pick(InfiniteWeightColors);
        if (IsEndlessSelectedOnLevelSelect)
        {
            screenP1Barbel10kgWeight?.Color = Dice.Pick(InfiniteWeightColors);
            screenP2Barbel10kgWeight?.Color = Dice.Pick(InfiniteWeightColors);
        }

        // The old sequence does not end by itself, so it is stopped before a new one takes over
        // the same bars.
        infiniteModeWeightAnimTween?.Kill();
        infiniteModeWeightAnimTween = Tween.Sequence()
            .Append(BarTween(left, 3)).Join(BarTween(right, 19)).AppendCall(StepTileColours)
            .Append(BarTween(left, 19)).Join(BarTween(right, 3)).AppendCall(StepTileColours)
            .Looped(Tween.Endless, LoopKind.Restart).WithTarget(this);
    }

    private bool IsEndlessSelectedOnLevelSelect => isInfiniteMode && screen == Screen.LevelSelect;

    private static void SetBarHeight(Image bar, float height) => bar.Box.SizeDelta = bar.Box.SizeDelta with { Y = Snap(height) };

    /// <summary>
    /// raw keeps the eased height unrounded and the bar alone is snapped, so the tween's own value
    /// does not move in jumps of 4.
    /// </summary>
    private static Tween BarTween(Image bar, float height)
    {
        float raw = bar.Box.SizeDelta.Y;
        return Tween.To(() => raw, value => { raw = value; SetBarHeight(bar, value); }, height, TileSeconds).Eased(Ease.InOutSine);
    }

    private void StepTileColours()
    {
        Color leftColour = Dice.Pick(InfiniteWeightColors), rightColour = Dice.Pick(InfiniteWeightColors);
        StepColour(infiniteModeLevelContainerLeftWeight, leftColour);
        StepColour(infiniteModeLevelContainerRightWeight, rightColour);
        if (IsEndlessSelectedOnLevelSelect)
        {
            // Player 2 has the left end, as in SayCurrentLevel, so the plates of player 2 take the
            // left bar's colour.
            StepColour(screenP2Barbel10kgWeight, leftColour);
            StepColour(screenP1Barbel10kgWeight, rightColour);
        }
    }

    /// <summary>Four visible steps from one colour to the next.</summary>
    private static void StepColour(Image? image, Color to)
    {
        if (image is null)
            return;
        image.KillTweens();
        Color from = image.Color;
        Tween.Between(0, 1, TileSeconds, t =>
        {
            // Rounds the progress to quarters: 0.3 gives 0.25 and 0.4 gives 0.5, so the colour
            // holds between steps instead of gliding.
            float q = Math.Clamp(MathF.Round(t / ColorStep, MidpointRounding.ToEven) * ColorStep, 0, 1);
            image.Color = Color.Lerp(from, to, q);
        }).Eased(Ease.Linear).WithTarget(image);
    }
}
