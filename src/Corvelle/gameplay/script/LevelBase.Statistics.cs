/*
 * Gives level expressions a live view of the run: tempo and position from the conductor,
 * judgements and offsets from the game, and key states from the input. Nearly all of it is
 * read-only and worked out afresh on each read, so values follow the run without being refreshed.
 * Hit counts are taken from the game's list of hits, while mistakes and offset sums come from its
 * mistakes manager through tally. The exception is buttonPress, where reading changes what the
 * next read returns.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Gameplay;

// What a level's expressions can read of the run. The names are part of the level format.
public partial class LevelBase
{
    /// <summary>
    /// A plain field, so unlike the properties below it can be written as well as read.
    /// </summary>
    [Scriptable] public int score;

    /// <summary>
    /// The press count at the last read of buttonPress that gave true.
    /// </summary>
    private int buttonPressCountPrevious;

    [Scriptable] public float bpm => conductor.bpm;
    [Scriptable] public int crotchets => conductor.crotchetsPerBar;
    [Scriptable] public float audioVolume => conductor.mainVolume;
    [Scriptable] public float levelSpeed => CVTime.speed;
    [Scriptable] public int barNumber => conductor.barNumberUpdateOnBar;
    [Scriptable] public int nextBarNumber => conductor.barNumberToGo;
    [Scriptable] public float beatNumberFloat => conductor.currentBeat;
    /// <summary>
    /// Rounds down, so beat 3.9 reads as 3 and -0.5 as -1, where a plain cast would give 0.
    /// </summary>
    [Scriptable] public int beatNumber => (int)MathF.Floor(conductor.currentBeat);

    [Scriptable] public int numPerfectHits => CountJudged(OffsetType.Perfect);
    /// <summary>
    /// Everything not judged perfect counts, slightly early and slightly late hits included: 10
    /// hits with 7 perfect give 3.
    /// </summary>
    [Scriptable] public int numMisses => game.allHitOffsets.Count - numPerfectHits;
    [Scriptable] public int numEarlyHits => CountJudged(OffsetType.VeryEarly) + CountJudged(OffsetType.SlightlyEarly);
    [Scriptable] public int numLateHits => CountJudged(OffsetType.VeryLate) + CountJudged(OffsetType.SlightlyLate);
    /// <summary>
    /// A float, because mistakes carry weights and need not be whole.
    /// </summary>
    [Scriptable] public float numMistakes => tally.mistakes;
    [Scriptable] public float numMistakesP1 => tally.mistakesP1;
    [Scriptable] public float numMistakesP2 => tally.mistakesP2;

    [Scriptable] public float earlyOffset => tally.earlyOffsetsSum;
    [Scriptable] public float earlyOffsetP1 => tally.earlyOffsetsSumP1;
    [Scriptable] public float earlyOffsetP2 => tally.earlyOffsetsSumP2;
    [Scriptable] public float lateOffset => tally.lateOffsetsSum;
    [Scriptable] public float lateOffsetP1 => tally.lateOffsetsSumP1;
    [Scriptable] public float lateOffsetP2 => tally.lateOffsetsSumP2;
    [Scriptable] public float totalOffset => tally.totalOffsetsSum;
    [Scriptable] public float totalOffsetP1 => tally.totalOffsetsSumP1;
    [Scriptable] public float totalOffsetP2 => tally.totalOffsetsSumP2;
    /// <summary>
    /// Reads 0 while the list is empty, so 0 alone doesn't prove that there was an offset.
    /// </summary>
    [Scriptable] public float lastOffsetP1 => tally.mistakeOffsetsListP1.LastOrDefault();
    [Scriptable] public float lastOffsetP2 => tally.mistakeOffsetsListP2.LastOrDefault();
    [Scriptable] public float hitMarginP1 => scnGame.GetHitMargin(CVPlayer.P1);
    [Scriptable] public float hitMarginP2 => scnGame.GetHitMargin(CVPlayer.P2);
    /// <summary>
    /// The sum must be exactly 0, with no tolerance, and a run on autoplay never qualifies.
    /// </summary>
    [Scriptable] public bool isZeroOffset => totalOffset == 0 && numMistakes == 0 && !autoplay;

    [Scriptable] public bool detailedLevelResults => game.showAbsoluteOffsets;
    [Scriptable] public int editorVersion => CVEditorConstants.CurrentVersion;
    [Scriptable] public bool inEditor => editorMode;
    [Scriptable] public bool autoplay => debugSettings.Auto;
    [Scriptable] public bool isChineseVoice => CVString.voiceLanguage == Language.Chinese;
    [Scriptable] public bool arePlayerInputsSwapped => CVInput.persistenceSwapped;

    [Scriptable] public bool upPress => CVInput.upPress;
    [Scriptable] public bool upIsPressed => CVInput.upIsPressed;
    [Scriptable] public bool upRelease => CVInput.upRelease;
    /// <summary>
    /// Gives the same value as upRelease, as the other directions do with their pairs. Levels may
    /// use either name, so both must stay.
    /// </summary>
    [Scriptable] public bool upReleased => CVInput.upRelease;
    [Scriptable] public bool downPress => CVInput.downPress;
    [Scriptable] public bool downIsPressed => CVInput.downIsPressed;
    [Scriptable] public bool downRelease => CVInput.downRelease;
    [Scriptable] public bool downReleased => CVInput.downRelease;
    [Scriptable] public bool leftPress => CVInput.leftPress;
    [Scriptable] public bool leftIsPressed => CVInput.leftIsPressed;
    [Scriptable] public bool leftRelease => CVInput.leftRelease;
    [Scriptable] public bool leftReleased => CVInput.leftRelease;
    [Scriptable] public bool rightPress => CVInput.rightPress;
    [Scriptable] public bool rightIsPressed => CVInput.rightIsPressed;
    [Scriptable] public bool rightRelease => CVInput.rightRelease;
    [Scriptable] public bool rightReleased => CVInput.rightRelease;

    [Scriptable] public bool p1Press => CVInput.p1Press;
    [Scriptable] public bool p1IsPressed => CVInput.p1IsPressed;
    [Scriptable] public bool p1Release => CVInput.p1Release;
    [Scriptable] public bool p2Press => CVInput.p2Press;
    [Scriptable] public bool p2IsPressed => CVInput.p2IsPressed;
    [Scriptable] public bool p2Release => CVInput.p2Release;
    [Scriptable] public bool anyPlayerPress => CVInput.anyPlayerPress;
    [Scriptable] public bool anyPlayerRelease => CVInput.anyPlayerRelease;

    /// <summary>Whether a press has hit no beat since this was last read.</summary>
    [Scriptable]
    public bool buttonPress
    {
        get
        {
            // Reading uses up the news: if the count goes from 4 to 6, the first read gives true
            // and stores 6, and the next gives false until the count passes 6. Two presses between
            // reads therefore show as one, and an expression that reads this twice can get two
            // answers.
            bool isNew = buttonPressCount > buttonPressCountPrevious;
            if (isNew)
                buttonPressCountPrevious = buttonPressCount;
            return isNew;
        }
    }

    /// <summary>
    /// Looked up through the game on each read rather than kept, so it follows the game's current
    /// manager.
    /// </summary>
    private static MistakesManager tally => game.mistakesManager;

    /// <summary>
    /// Walks the whole list on every call, so each read costs more as the hits add up.
    /// </summary>
    private static int CountJudged(OffsetType type) => game.allHitOffsets.Count(hit => hit.offsetType == type);
}
