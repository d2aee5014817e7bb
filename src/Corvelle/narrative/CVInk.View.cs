/*
 * Feeds a dialogue to the typewriter line by line, from a story in RefreshView or from plain text
 * in StartCustomDialogue. Both pass lines to ShowLine, which opens the panel when needed and
 * returns Say's steps. RefreshView also acts on what the story's functions changed while a line
 * was fetched, such as the window or a pause. Finish closes the dialogue, unless the story stops
 * at choices.
 */
using Corvelle.Levels;
using Corvelle.Narrative;


namespace Corvelle.Levels;

// Taking a story or a text line by line.
public sealed partial class CVInk
{
    private const float DelayForInterruptingTextPassive = 0.5f;
    private const float WindowSwitchSeconds = 0.5f;
    private const float ScrubbedPastEndSeconds = 0.65f;

    /// <summary>Marks a line that is there only for the functions it calls.</summary>
    private const string ActionToken = "DOTHIS";

    /// <summary>A story that hides this many lines in a row without a pause is taken for an endless loop.</summary>
    private const int MaxHiddenLinesInARow = 1000;

    /// <summary>Whether the next line waits for <see cref="waitTime"/> first.</summary>
    public bool shouldWait;

    public float waitTime;

    private IEnumerable<Wait> RefreshView()
    {
        playbackTime = 0;
        int hiddenLines = 0;
        while (story is { CanContinue: true } && hiddenLines < MaxHiddenLinesInARow)
        {
            bool wasNotification = isNotification;
            string? line = null;
            TryStory(told => line = PlatformTokens.Filter(told.Continue()));
            // Functions called inside Continue may flip isNotification, so it is compared with its
            // value from before.
            if (isNotification != wasNotification && visible)
                yield return Wait.For(SwitchWindow());

            hiddenLines++;
            if (line is not null && shouldWait)
                yield return Wait.For(PauseBetweenLines());
            // Such a line has already run its functions; only its display is skipped.
            if (line is null or "" || line.Contains(ActionToken, StringComparison.Ordinal))
                continue;

            hiddenLines = 0;
            SetActiveText(null);
            yield return Wait.For(ShowLine(line));
        }

        if (story is { CanContinue: true })
            Log.Error($"Dialogue {file} {currentKnot}: The story loops without end.");

        if (story is { CurrentChoices: [_, ..] choices })
            ShowChoices(choices);
        else
            yield return Wait.For(Finish(instant: false));
    }

    private IEnumerable<Wait> StartCustomDialogue(string text)
    {
        (isNotification, isPlaying, onComplete, colorToShow) = (false, true, null, Color.White);
        if (game?.currentLevel is { activeDialogues: true } or { activeDialoguesImmediately: true })
            type = CVInkType.Active;
        characterNameBackground.Active = false;
        timePerChar = TimePerChar(SetActiveText(text).isCJK);
        playbackTime = 0;
        foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            yield return Wait.For(ShowLine(line));

        // More than 0.65 seconds left unspent means that the text is overdue, so it closes at
        // once. AwaitPress zeroes the time, so a text that ended on a press closes normally.
        yield return Wait.For(Finish(instant: playbackTime > ScrubbedPastEndSeconds));
    }

    private IEnumerable<Wait> ShowLine(string line)
    {
        window.downArrow.Active = false;
        ClearPanel();
        if (!visible)
        {
            ShowPanel();
            isFirstPanel = true;
        }

        // Say's body starts only when its steps are run, whereas the lines above take effect on
        // the call itself.
        return Say(line);
    }

    private IEnumerable<Wait> SwitchWindow()
    {
        // isNotification already names the new window, so the other one is hidden. Hide also
        // clears visible, which makes ShowLine open the new one.
        Hide(isNotification ? dialogueWindow : notificationWindow, instant: false);
        yield return Wait.RealSeconds(WindowSwitchSeconds);
    }

    private IEnumerable<Wait> PauseBetweenLines()
    {
        (window.downArrow.Active, shouldWait) = (false, false);
        yield return Wait.For(WaitForSecondsForDialogueCharacters(waitTime));
        // Cleared after the wait, so a later pause needs its own time.
        waitTime = 0;
    }

    private IEnumerable<Wait> Finish(bool instant)
    {
        if (type == CVInkType.Passive && !instant)
            yield return Wait.For(WaitForSecondsForDialogueCharacters(DelayForInterruptingTextPassive));
        DialogueEnded(instant);
    }
}
