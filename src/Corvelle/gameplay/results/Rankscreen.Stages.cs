/*
 * Shows each stage of the results and speaks it through the narrator. AdvanceGameover calls the
 * heading, rank and description methods in turn; ShowAndSaveRank settles mRank, which the later
 * texts, sounds and saving all read. Letter levels, bosses and challenges branch on the level
 * type. ShowLevelFailed and ShowDontGiveUp are the separate path for a lost level, and the latter
 * also starts the timed exit.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.StoryMode;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public sealed partial class Rankscreen
{
    private const string RankVoicePrefix = "sndQuib - Rank";
    /// <summary>
    /// Praise waits this long after the rank is announced; any S rank other than the plain one gets
    /// the longer wait.
    /// </summary>
    private const float SecondsToSayPlainS = 1.4f;
    private const float SecondsToSaySignedS = 2;
    private const float HandSlideSeconds = 0.3f;
    private const float HandOutsideX = 50, HandInsideX = 3;
    private const float PlayerColumnGap = 32;
    private const int MistakeDecimals = 4;

    private static readonly Color FastColor = Color.FromRgb(0xED7070), SlowColor = Color.FromRgb(0x70D8ED);

    private static Color speedColor => CVTime.speed switch { > 1 => FastColor, < 1 => SlowColor, _ => Color.White };

    /// <summary>
    /// Every other level type, tutorials included, goes through the letter path.
    /// </summary>
    private static bool isGradedByLetter => level.levelType is not (LevelType.Boss or LevelType.Challenge);

    /// <summary>The beans' bonus earns its letter by the leaps it counts, by the same table that old saves are graded by.</summary>
    private static bool isGradedByScore => level.useScore && scnGame.levelToLoadSource == LevelSource.InternalPath
        && game.levelIdentifier == nameof(Level.BeansLeap);

    public void ShowHeaderRankText()
    {
        UpdateFontSizes();
        game.handController0.Show(false);
        Open();
        // Only the heading belongs to this stage, and bosses and challenges do without even that.
        SetShown(false, rank, descriptionLayoutGroup);
        header.Node.Active = isGradedByLetter;
        if (isGradedByLetter)
            SayAndHintLater(header.Text);
    }

    public void ShowAndSaveRank(bool bossLevelFailed = false, bool onlySavePersistence = false)
    {
        // The order matters: a failed boss is F whatever its mistakes or score. In the editor a
        // failure is ignored here and the run is graded as usual.
        mRank = bossLevelFailed && !editorMode ? Rank.F
            : isGradedByScore ? Persistence.BeansLeapRank(level.i1)
            : level.GetRankFromMistakes();
        if (!editorMode)
            SaveRank(bossLevelFailed);
        // Levels that skip the rank text stop here, with the rank set and saved but nothing shown.
        if (onlySavePersistence)
            return;

        if (level.levelType == LevelType.Challenge)
        {
            ShowHeading("challenge complete!", Color.White);
        }
        else if (level.levelType == LevelType.Boss)
        {
            ShowHeading(BossHeading(), speedColor);
            SayAndOfferToContinue(customText.Text);
        }
        else
        {
            ShowLetter();
        }

        game.mistakesManager.SaveMistakesData();
    }

    public void ShowRankDescription()
    {
        // Comes before ShowDescription because it sets the padding and visibility of the figures,
        // on which the room for the description depends.
        string statistics = ShowStatistics(isGradedByLetter && game.showAbsoluteOffsets);
        ShowDescription(level.levelType switch
        {
            LevelType.Challenge => CVString.Get("rankscreen.challengeRankDescription"),
            LevelType.Boss => BossDescription(),
            _ => GetDescriptionForRank(level),
        });
        // ShowLetter plays the voice line for levels without the delay, so a letter level hears it
        // once, either there or here.
        if (isGradedByLetter && level.delayRankVoice)
            PlayRankVoiceline();
        ShowSmallHand();
        SayAndOfferToContinue($"{statistics}\n{description.Text}");
    }

    /// <summary>
    /// A rank with no entry in the level's descriptions gives an empty text instead of an
    /// exception.
    /// </summary>
    public string GetDescriptionForRank(LevelBase level) => level is Level_Prismhold && mRank == Rank.Splus
        ? CVString.Get("Prismhold.V")
        : level.rankDescriptions.ElementAtOrDefault(mRank.ToNormal()) ?? "";

    public void PlayRankVoiceline()
    {
        MixerGroup? results = CVUtils.GetMixerGroup(MixerPath.LevelResults);
        PlaySound(RankVoicePrefix + mRank, group: results);
        if (!isAnySRank)
            return;

        PlaySound("sndApplause", group: CVUtils.GetMixerGroup(MixerPath.Applause));
        // This exit comes after the applause has started, so such a run gets applause but no
        // spoken praise.
        if (level is Level_Prismhold { glimmerrunResults: false } && mRank == Rank.Splus)
            return;

        string praise = level.glimmerrunResults ? "sndGlimmerrun - FullCombo" : "sndQuib - GoodJob";
        // Runs on unscaled time, so the pause after the announcement does not stretch or shrink
        // with the game's time scale.
        Tween.After(mRank == Rank.S ? SecondsToSayPlainS : SecondsToSaySignedS, () => PlaySound(praise, group: results))
            .Unscaled().WithTarget(this);
    }

    public void ShowLevelFailed()
    {
        UpdateFontSizes();
        Open();
        SetShown(false, header, rank, descriptionLayoutGroup);
        // Passing the label's own colour back in keeps the colour it already has.
        ShowHeading(CVString.Get("status.levelFailed"), customText.Color);
        ornament.Flatline();
        SayAndOfferToContinue(customText.Text);
    }

    /// <summary>
    /// Does not open the results itself, so they must already be showing, as ShowLevelFailed leaves
    /// them. The exit call moves trueGameover to the leaving stage, after which presses no longer
    /// advance anything.
    /// </summary>
    public void ShowDontGiveUp()
    {
        ShowStatistics(false);
        ShowDescription(CVString.Get("dialogue.dontGiveUp"));
        SayAndOfferToContinue(description.Text);
        ExitLevelAfterSeconds(SecondsToReadEncouragement);
    }

    /// <summary>Slides in the hand that presses a button of the player's difficulty.</summary>
    public void ShowSmallHand()
    {
        // CountDownToExit can call this on several frames in a row while it waits for the minimum
        // time; the check keeps the slide and sound from restarting.
        if (smallHand.Node.Active)
            return;

        SpriteAnimation animation = smallHand.Node.Get<SpriteAnimation>()!;
        // Normal keeps the frames given when the hand was built; modes above it take the hard set
        // and modes below it the easy set.
        if (scnGame.p1DefibMode != DefibMode.Normal)
            animation.currentAnimationData.sprites = scnGame.p1DefibMode > DefibMode.Normal ? hardSmallHandSprites : easySmallHandSprites;
        smallHand.Sprite = animation.currentAnimationData.sprites[1];
        smallHand.Node.Active = true;
        animation.Play();
        Tween.Between(HandOutsideX, HandInsideX, HandSlideSeconds, slid => smallHand.Box.AnchoredX = slid)
            .Snapped().Eased(Ease.OutExpo).Unscaled().WithTarget(smallHand);
        if (Narration.IsEnabled)
            PlaySound("sndPressToContinue", group: CVUtils.GetMixerGroup(MixerPath.Interface));
    }

    /// <summary>
    /// Sizes by the current language. ShowDescription and ShowStatistics later resize their labels
    /// by the characters actually in the text.
    /// </summary>
    public void UpdateFontSizes()
    {
        (customText.FontSize, header.FontSize, description.FontSize, float statistics) = CVString.isCJK ? (16, 12, 8, 6) : (24, 16, 12, 8);
        resultsSingleplayer.FontSize = resultsP1.FontSize = resultsP2.FontSize = statistics;
    }

    private static void SetShown(bool shown, params ReadOnlySpan<Component> parts)
    {
        foreach (Component part in parts)
            part.Node.Active = shown;
    }

    /// <summary>
    /// Fills the placeholders of the translated texts. With 3 early and 5 late, [totalAmount]
    /// becomes 8; mistakes of 1.23456 read 1.2346.
    /// </summary>
    private static string Statistics(float mistakes, string offsetsKey, int early, int late) =>
        CVString.Get("rankscreen.mistakes").Replace("[mistakes]", $"{Math.Round((double)mistakes, MistakeDecimals)}") + "\n"
        + CVString.Get(offsetsKey)
            .Replace("[earlyAmount]", $"{early}").Replace("[lateAmount]", $"{late}").Replace("[totalAmount]", $"{early + late}");

    private static string PlayerStatistics(string nameKey, float mistakes, int early, int late) =>
        CVString.Get(nameKey) + "\n" + Statistics(mistakes, "rankscreen.frameOffsetsDescriptionShort", early, late);

    private void Open()
    {
        rankscreen.Active = true;
        game.statusText.Node.Active = false;
    }

    private void ShowHeading(string text, Color color)
    {
        (customText.Text, customText.Color, customText.Node.Active) = (text, color, true);
        ornament.Underline();
    }

    private void ShowLetter()
    {
        (rank.Text, rank.Color, rank.Node.Active) = (mRank.ToString(), speedColor, true);
        prismholdRank.Color = speedColor;
        ornament.Award(mRank);
        // Bosses are announced by their heading; a letter is looked up by its rank name, so each
        // rank needs a matching narration key.
        SayAndHintLater(CVString.Get("narration.rank." + rank.Text));
        if (!level.delayRankVoice)
            PlayRankVoiceline();
    }

    private string BossHeading()
    {
        // A heading written for the level wins over everything below, whatever the rank.
        if (!level.customGameoverHeader.IsNullOrEmpty())
            return level.customGameoverHeader;

        // The montage is one boss in two levels.
        bool perfect = isAnySRank && (level is not Level_Montage2 || Level.Montage.GetRank().perfected);
        // Act 2 cleared perfectly asks for "rankscreen.act2Perfect"; a negative act number falls
        // back to "boss", as in "rankscreen.bossComplete".
        string subject = level.bossActNum >= 0 ? $"act{level.bossActNum}" : "boss";
        string outcome = perfect ? "Perfect" : game.GetPassedLevelWithoutCheckpoints() ? "CompletePlus" : "Complete";
        return CVString.Get($"rankscreen.{subject}{outcome}");
    }

    private string BossDescription()
    {
        if (!level.customGameoverDescription.IsNullOrEmpty())
            return level.customGameoverDescription;
        // A raised speed takes precedence over clearing without checkpoints, and that in turn is
        // mentioned only when the rank is not an S.
        if (CVTime.speed > 1)
            return CVString.Get("rankscreen.doublespeedcongratulations");

        return !isAnySRank && game.GetPassedLevelWithoutCheckpoints()
            ? CVString.Get("rankscreen.nocheckpointscongratulations")
            : CVString.Get("rankscreen.congratulations");
    }

    private void ShowDescription(string text)
    {
        description.Text = text;
        description.Sized(CVString.StringHasCJKCharacters(text) ? 8 : 12, CVString.GetAppropiateFontForString(text));
        SetShown(true, description, descriptionLayoutGroup);

        // A level's author can write more than there is room for.
        Layout.Rebuild(descriptionLayoutGroup.Box);
        // The box height is current only because of the rebuild just before. Text at size 12 that
        // overflows drops to 8; CJK text is at 8 already and stays there.
        if (description.PreferredHeight > description.Box.Height)
            description.FontSize = 8;
    }

    /// <summary>Shows or hides the figures above the description, and returns what they say.</summary>
    private string ShowStatistics(bool show)
    {
        bool two = GC.twoPlayerMode;
        SetShown(show && !two, resultsSingleplayer);
        SetShown(show && two, multiplayerResultsLayoutGroup);
        // The top padding makes up for what stands above: 40 with no figures, 30 with one player's
        // and 12 with the taller block for two.
        descriptionLayoutGroup.Padding = new Insets(Left: 2, Top: !show ? 40 : two ? 12 : 30, Right: 2);
        if (!show)
            return "";

        MistakesManager run = game.mistakesManager;
        (Label first, Label second) = CVInput.persistenceSwapped ? (resultsP2, resultsP1) : (resultsP1, resultsP2);
        first.Text = PlayerStatistics("rankscreen.playerOne", run.mistakesP1, run.earlyOffsetsSumP1, run.lateOffsetsSumP1);
        second.Text = PlayerStatistics("rankscreen.playerTwo", run.mistakesP2, run.earlyOffsetsSumP2, run.lateOffsetsSumP2);
        resultsSingleplayer.Text = Statistics(run.mistakes, "rankscreen.frameOffsetsDescription", run.earlyOffsetsSum, run.lateOffsetsSum);

        // The shown text decides size and font for all three labels, so CJK characters in one
        // player's figures shrink both. In two-player mode it is read in label order, not player
        // order.
        string all = two ? $"{resultsP1.Text}\n{resultsP2.Text}" : resultsSingleplayer.Text;
        foreach (Label results in (ReadOnlySpan<Label>)[resultsSingleplayer, resultsP1, resultsP2])
            results.Sized(CVString.StringHasCJKCharacters(all) ? 8 : 10, CVString.GetAppropiateFontForString(all));
        return all;
    }
}
