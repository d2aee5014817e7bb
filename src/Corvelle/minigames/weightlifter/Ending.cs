/*
 * Runs the championship's finale as two timed sequences over one set of nodes. Build makes the
 * nodes, ShowScoreboard ranks the players' total, fills the cells and starts the first sequence,
 * and ShowReward starts the second. They must be called in that order, because the reward is
 * chosen from the place that ShowScoreboard stores in playerHighScoreRank. The sequences own the
 * timing of movement, sound and narration, while the players' ScoreEntryCell, once told to blink,
 * counts its own time down in its late updates. Nothing here reads a press: the down arrow marks
 * the point where each half has finished.
 */
using System.Globalization;
using Corvelle;
using Corvelle.Core;
using Character = Corvelle.Core.Character;
using CVBase = Corvelle.Core.CVBase;
using CVString = Corvelle.Core.CVString;
using CVUtils = Corvelle.Core.CVUtils;
using MenuStyle = Corvelle.Core.MenuStyle;
using MixerPath = Corvelle.Timing.MixerPath;
using Narration = Corvelle.Core.Narration;
using NarrationCategory = Corvelle.Core.NarrationCategory;
using scnCorvelleWeightlifter = Corvelle.Minigames.scnCorvelleWeightlifter;
using scrConductor = Corvelle.Timing.scrConductor;

namespace CorvelleWeightlifter;

/// <summary>
/// The championship ending: a title drops in, a board of seven entrants rises with the players' total among the six
/// rivals, the players' line lights up and blinks, and after a press a reward and three lines on how it went.
/// </summary>
public sealed class Ending : CVBase
{
    public const float titleYStart = 30, minTitleY = -73, titleAndResultsYDistance = 30;
    public const float resultsPanelYStart = -173, resultsPanelYEnd = -44;

    /// <summary>
    /// The blink starts at 5.3 s and lasts 4.5 s, so it ends at about 9.8 s and the arrow follows
    /// half a second later. A change to BlinkSeconds or to the blink's start needs ArrowAt moved
    /// with it.
    /// </summary>
    private const float HighlightHeight = 13, ArrowAt = 10.3f, SlideOutX = 300;

    public RectNode? endingContainer, titleContainer, resultsPanel;
    public Label? titleText;
    public ScoreEntryCell[] scoreEntryCells = [];
    public Node? endingDownArrow;
    public Sequence? highScoreSequence;
    public Image? resultArt;
    public Label? resultDescription;
    /// <summary>
    /// Counts from 1, and is 0 until ShowScoreboard has run. RewardFor would answer "Bad" for that
    /// 0.
    /// </summary>
    public int playerHighScoreRank;

    /// <summary>The board's narration: the players' place, their score and the winner's.</summary>
    public string boardNarration = "";

    /// <summary>
    /// Empty until ShowReward sets it to "Best", "Good" or "Bad". The word is the tail of the keys
    /// and names for the result text, the art, the sound and the narration, so a new reward needs
    /// all four.
    /// </summary>
    public string rewardSuffix = "";

    /// <summary>
    /// The players' cell, found by ShowScoreboard. It must be set before the scoreboard sequence is
    /// built, because the highlight's tweens are created from it at that moment.
    /// </summary>
    private ScoreEntryCell? highlighted;
    private Sequence? rewardSequence;

    public bool downArrowShown => endingDownArrow?.Active ?? false;

    public bool resultShown => resultDescription?.Node.Active ?? false;

    public static MixerGroup? Group => CVUtils.GetMixerGroup(MixerPath.ZudDesktop);

    public Voice? CWPlaySound(string sound, float volume = 1, float pitch = 1) =>
        scrConductor.PlayImmediately(sound, volume, Group, pitch, pan: 0);

    /// <summary>The reward for a place on the board: first, the podium, or the rest.</summary>
    public static string RewardFor(int place) => place switch
    {
        1 => "Best",
        2 or 3 => "Good",
        _ => "Bad",
    };

    /// <summary>The seven entrants, best first; a tie leaves the players below the rival.</summary>
    public static List<ScoreEntry> Board(int playerScore)
    {
        // The players go in last, and OrderByDescending is a stable sort, so an equal rival stays
        // ahead of them. Players who tie with the best rival are therefore second: they get the
        // losing narration and the "Good" reward.
        List<ScoreEntry> entries = [.. LiftScoring.highScores, new(Character.Athlete, "corvelleWeightlifter.initialsAthlete", playerScore)];
        return [.. entries.OrderByDescending(entry => entry.score)];
    }

    /// <summary>Builds a fresh ending over the screen: the title, the board of seven, the arrow, the reward and its text.</summary>
    public static Ending Build(RectNode parent, scnCorvelleWeightlifter scene)
    {
        RectNode container = parent.AddRect("Ending");
        Ending ending = container.Add<Ending>();
        ending.endingContainer = container;
        string art = scnCorvelleWeightlifter.Art;
        container.AddImage(AssetStore.Sprite(art + "endingBackdrop")).Fill();
        RectNode title = container.AddImage(AssetStore.Sprite(art + "endingTitle")).Place(Anchor.UpperCenter, 0, titleYStart).Box;
        ending.titleContainer = title;
        ending.titleText = title.AddMenuText(CVString.Get("corvelleWeightlifter.championship"), MenuStyle.TitleSize)
            .Place(Anchor.MiddleCenter, 0, 0, 200, 18);
        ending.titleText.Color = Theme.Accent;
        RectNode panel = container.AddImage(AssetStore.Sprite(art + "boardPanel")).Place(Anchor.UpperCenter, 0, resultsPanelYStart, 200, 110).Box;
        ending.resultsPanel = panel;
        // One cell for each rival and one for the players, which matches the length of the list
        // from Board.
        var cells = new ScoreEntryCell[LiftScoring.highScores.Length + 1];
        for (int i = 0; i < cells.Length; i++)
            cells[i] = ScoreEntryCell.Build(panel, i);
        ending.scoreEntryCells = cells;
        ending.endingDownArrow = container.AddImage(AssetStore.Sprite(art + "downArrow")).Place(Anchor.LowerCenter, 0, 6).Node;
        ending.endingDownArrow.Active = false;
        ending.resultArt = container.AddImage(AssetStore.Sprite(art + "CWL_ending_Good")).Place(Anchor.MiddleCenter, 0, 28);
        // The box takes its size from this art once. ShowReward swaps only the sprite, so the box
        // stays at this size for the other rewards.
        ending.resultArt.SetNativeSize();
        ending.resultArt.Node.Active = false;
        ending.resultDescription = container.AddMenuText("", MenuStyle.BodySize).Place(Anchor.MiddleCenter, 0, -52, 300, 40);
        ending.resultDescription.Color = Color.White;
        ending.resultDescription.Node.Active = false;
        _ = scene;
        return ending;
    }

    /// <summary>
    /// Fills the cells, notes the players' place, and puts the nodes back to their starting state
    /// before the sequence runs.
    /// </summary>
    public void ShowScoreboard(int playerScore)
    {
        List<ScoreEntry> entries = Board(playerScore);
        for (int i = 0; i < scoreEntryCells.Length && i < entries.Count; i++)
        {
            // The players' entry is recognised by its character alone, so a rival given
            // Character.Athlete would be taken for them too.
            bool isPlayer = entries[i].character == Character.Athlete;
            scoreEntryCells[i].Setup(isPlayer, i + 1, entries[i]);
            if (isPlayer)
            {
                playerHighScoreRank = i + 1;
                highlighted = scoreEntryCells[i];
            }
        }

        endingContainer?.Active = true;
        titleContainer?.Active = true;
        resultsPanel?.Active = true;
        endingDownArrow?.Active = false;
        resultArt?.Node.Active = false;
        resultDescription?.Node.Active = false;
        // The tweens name only the heights they end at, so the starting heights have to be in
        // place first.
        titleContainer?.AnchoredY = titleYStart;
        resultsPanel?.AnchoredY = resultsPanelYStart;

        // Only first place counts as a win. The [zudScore] mark receives the top score whoever
        // holds it, which is the players' own when they lead.
        boardNarration = CVString.Get("narration.corvelleWeightlifter." + (playerHighScoreRank == 1 ? "scoreboardWin" : "scoreboardLose"))
            .Replace("[score]", playerScore.ToString(CultureInfo.InvariantCulture))
            .Replace("[zudScore]", entries[0].score.ToString(CultureInfo.InvariantCulture))
            .Replace("[place]", playerHighScoreRank.ToString(CultureInfo.InvariantCulture));
        RunScoreboardSequence();
    }

    /// <summary>
    /// Times are seconds from the start. The title falls from 0.5 to 0.9, bounces up 10 units and
    /// back by 1.3, then 2 units and back by 1.5, with a quieter landing sound each time. The panel
    /// rises from 3.0 to 4.0, and the players' line grows at 5.0 and blinks from 5.3. Each step
    /// starts where the one before it ends, so a changed duration means moving the later ones.
    /// </summary>
    private void RunScoreboardSequence()
    {
        RectNode title = titleContainer!, panel = resultsPanel!;
        // An earlier run is stopped so that two sequences never move the same title and panel.
        highScoreSequence?.Kill();
        highScoreSequence = Tween.Sequence()
            .InsertCall(0.5f, () => CWPlaySound("sndChampionshipTitleFall"))
            .Insert(0.5f, title.TweenAnchoredY(minTitleY, 0.4f).Eased(Ease.InQuad))
            .InsertCall(0.9f, () =>
            {
                Narration.Say(titleText?.Text ?? "", NarrationCategory.Notification);
                CWPlaySound("sndChampionshipTitleLand");
            })
            .Insert(0.9f, title.TweenAnchoredY(-63, 0.2f).Eased(Ease.OutQuad))
            .Insert(1.1f, title.TweenAnchoredY(minTitleY, 0.2f).Eased(Ease.InQuad))
            .InsertCall(1.3f, () => CWPlaySound("sndChampionshipTitleLand", 0.25f, 0.98f))
            .Insert(1.3f, title.TweenAnchoredY(-71, 0.1f).Eased(Ease.OutQuad))
            .Insert(1.4f, title.TweenAnchoredY(minTitleY, 0.1f).Eased(Ease.InQuad))
            .InsertCall(1.5f, () => CWPlaySound("sndChampionshipTitleLand", 0.2f, 0.98f))
            .InsertCall(3.0f, () => CWPlaySound("sndChampionshipResultsEnter"))
            .Insert(3.0f, panel.TweenAnchoredY(resultsPanelYEnd, 1).Eased(Ease.OutQuart))
            .InsertCall(4.0f, () => Narration.Say(CVString.Get("narration.corvelleWeightlifter.scoreboard"), NarrationCategory.Description))
            .InsertCall(5.0f, () => CWPlaySound("sndChampionshipEntryExpand"))
            .Insert(5.0f, HighlightGrow())
            .InsertCall(5.3f, () =>
            {
                highlighted?.PlayBlink();
                CWPlaySound("sndChampionshipEntryBlink");
            })
            .Insert(5.3f, HighlightFade())
            .InsertCall(6.8f, () => Narration.Say(boardNarration, NarrationCategory.Description))
            .InsertCall(ArrowAt, ShowDownArrow)
            .OnUpdate(KeepTitleAbovePanel)
            .WithTarget(this);
    }

    /// <summary>
    /// Opens the bar behind the players' line from the zero height that Setup gave it. OutBack
    /// carries it a little past HighlightHeight before it settles there. Without a highlighted cell
    /// there is no tween.
    /// </summary>
    private Tween? HighlightGrow()
    {
        if (highlighted?.background is not { } background)
            return null;
        return Tween.To(() => background.Box.SizeDelta.Y, height => CVUtils.SizeDeltaY(background.Box, height), HighlightHeight, 0.3f)
            .Eased(Ease.OutBack);
    }

    /// <summary>
    /// Clears the white sheet that Setup switched on over the players' line. InQuad starts slowly:
    /// halfway through, at 0.75 s, the alpha has only fallen to 0.75. It is clear at 6.8 s, just as
    /// the board is narrated.
    /// </summary>
    private Tween? HighlightFade()
    {
        if (highlighted?.foreground is not { } foreground)
            return null;
        return Tween.To(() => foreground.Alpha, alpha => foreground.Alpha = alpha, 0, 1.5f).Eased(Ease.InQuad);
    }

    /// <summary>The panel rising underneath pushes the title up with it.</summary>
    private void KeepTitleAbovePanel()
    {
        if (titleContainer is null || resultsPanel is null)
            return;
        // With the title resting at -73, the push begins once the panel passes -103. The panel
        // stops at -44, which leaves the title at -14. The title's own tweens end at 1.5 s, before
        // the panel moves, so the two do not compete.
        float least = resultsPanel.AnchoredY + titleAndResultsYDistance;
        if (titleContainer.AnchoredY < least)
            titleContainer.AnchoredY = least;
    }

    public void ShowDownArrow()
    {
        // An arrow that is already up is left alone, so its sound is not repeated.
        if (endingDownArrow is null || endingDownArrow.Active)
            return;
        endingDownArrow.Active = true;
        if (Narration.IsEnabled)
            scrConductor.PlayImmediately("sndPressToContinue", 1, CVUtils.GetMixerGroup(MixerPath.Interface), 1);
    }

    public void HideDownArrow() => endingDownArrow?.Active = false;

    /// <summary>
    /// Slides the title and the board out to opposite sides by 0.7 s, shows the art at 2.7 s, then
    /// adds a line of text every two seconds from 4.7 s.
    /// </summary>
    public void ShowReward()
    {
        rewardSuffix = RewardFor(playerHighScoreRank);
        string result = CVString.Get("corvelleWeightlifter.endingResult" + rewardSuffix);
        string[] lines = result.Split('\n');
        // A text with fewer than three lines gives empty strings here instead of an index error.
        string Line(int index) => lines.ElementAtOrDefault(index) ?? "";
        if (resultDescription is { } description)
        {
            // The font is chosen from the whole text, so it stays the same as the lines are added.
            description.Font = CVString.GetAppropiateFontForString(result);
            description.Node.Active = true;
            description.Text = "";
        }

        resultArt?.Sprite = AssetStore.Sprite(scnCorvelleWeightlifter.Art + "CWL_ending_" + rewardSuffix);
        RectNode title = titleContainer!, panel = resultsPanel!;
        rewardSequence?.Kill();
        rewardSequence = Tween.Sequence()
            .InsertCall(0, () => CWPlaySound("sndChampionshipResultsExit"))
            .Insert(0, title.TweenAnchoredX(-SlideOutX, 0.7f).Eased(Ease.InCubic))
            .Insert(0, panel.TweenAnchoredX(SlideOutX, 0.7f).Eased(Ease.InCubic))
            .InsertCall(0.7f, HideDownArrow)
            .InsertCall(2.7f, () =>
            {
                resultArt?.Node.Active = true;
                CWPlaySound("sndChampionshipEnding" + rewardSuffix);
                Narration.Say(
                    CVString.Get("narration.corvelleWeightlifter.ending" + rewardSuffix) + Narration.ShortPause
                    + CVString.Get("narration.corvelleWeightlifter.endingTextPrefix"),
                    NarrationCategory.Description);
            })
            .InsertCall(4.7f, () => ShowResultLine(Line(0), 0, Line(0)))
            .InsertCall(6.7f, () => ShowResultLine(Line(0) + "\n" + Line(1), 1, Line(1)))
            .InsertCall(8.7f, () =>
            {
                // The whole text is shown, so lines after the third would appear here too, but
                // only the third is spoken.
                ShowResultLine(result, 2, Line(2));
                ShowDownArrow();
            })
            .WithTarget(this);
    }

    /// <summary>
    /// Replaces the text with all that should be visible so far, but speaks only the new line, so
    /// that the narration does not repeat itself. The index picks the dialogue sound, 0 to 2.
    /// </summary>
    private void ShowResultLine(string shown, int index, string spoken)
    {
        resultDescription?.Text = shown;
        CWPlaySound("sndChampionshipDialogue_" + index.ToString(CultureInfo.InvariantCulture));
        Narration.Say(spoken, NarrationCategory.Notification);
    }
}

/// <summary>One line of the championship board.</summary>
public sealed class ScoreEntryCell : CVBase
{
    public const float BlinkSeconds = 4.5f, BlinkPeriod = 0.25f;

    public static readonly Color BlinkColor = Color.FromRgb(0x7C7AF7);

    public Image? background, icon, foreground;
    public Label? rank, initials, score;
    public bool isPlayer;
    public float blinkingTime;

    /// <summary>
    /// Writes one entry into the line. Only the players' line goes on to switch on its highlight; a
    /// rival's stays off, as Build left it.
    /// </summary>
    public void Setup(bool player, int place, ScoreEntry entry)
    {
        rank?.Text = string.Format(CultureInfo.InvariantCulture, "{0}.", place);
        icon?.Sprite = AssetStore.Sprite(string.Format(CultureInfo.InvariantCulture, scnCorvelleWeightlifter.Art + "CWL_icon_{0}", entry.character));
        initials?.Text = CVString.Get(entry.initialsKey);
        score?.Text = entry.score.ToString(CultureInfo.InvariantCulture);
        isPlayer = player;
        if (!player)
            return;
        if (background is not null)
        {
            background.Node.Active = true;
            // Height zero keeps the bar out of sight until HighlightGrow opens it.
            CVUtils.SizeDeltaY(background.Box, 0);
        }

        foreground?.Node.Active = true;
    }

    private const float CellHeight = 14, CellWidth = 188;

    public static ScoreEntryCell Build(RectNode panel, int line)
    {
        RectNode box = panel.AddRect("Entry" + line).Place(Anchor.UpperCenter, 0, -6 - (line * CellHeight), CellWidth, CellHeight);
        ScoreEntryCell cell = box.Add<ScoreEntryCell>();
        string art = scnCorvelleWeightlifter.Art;
        cell.background = box.AddImage(AssetStore.Sprite(art + "entryHighlight")).Place(Anchor.MiddleCenter, 0, 0, CellWidth, 0);
        cell.background.Node.Active = false;
        cell.rank = box.AddMenuText("", MenuStyle.BodySize, Anchor.MiddleLeft).Place(Anchor.MiddleLeft, 6, 0, 20, 12);
        cell.icon = box.AddImage(AssetStore.Sprite(art + "CWL_icon_Athlete")).Place(Anchor.MiddleLeft, 28, 0, 12, 12);
        cell.initials = box.AddMenuText("", MenuStyle.BodySize, Anchor.MiddleLeft).Place(Anchor.MiddleLeft, 46, 0, 80, 12);
        cell.score = box.AddMenuText("", MenuStyle.BodySize, Anchor.MiddleRight).Place(Anchor.MiddleRight, -6, 0, 50, 12);
        cell.foreground = box.AddImage(null, Color.White).Place(Anchor.MiddleCenter, 0, 0, CellWidth, CellHeight - 2);
        cell.foreground.Node.Active = false;
        foreach (Label? text in new[] { cell.rank, cell.initials, cell.score })
            text!.Color = Color.White;
        return cell;
    }

    /// <summary>
    /// Only sets the time left; OnLateUpdate does the blinking. Another call during a blink starts
    /// the full time again.
    /// </summary>
    public void PlayBlink() => blinkingTime = BlinkSeconds;

    protected override void OnLateUpdate()
    {
        if (!isPlayer || blinkingTime <= 0)
            return;
        // Each colour holds for half a period, 0.125 s. At a real time of 10.30 the remainder is
        // 0.05, which gives black; at 10.40 it is 0.15, which gives BlinkColor.
        Color colour = Clock.RealTime % BlinkPeriod < BlinkPeriod / 2 ? Color.Black : BlinkColor;
        rank?.Color = colour;
        initials?.Color = colour;
        score?.Color = colour;
        blinkingTime -= (float)Clock.UnscaledDelta;
    }
}
