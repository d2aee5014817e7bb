/*
 * Plays one line, from its speaker to the moment the dialogue may go on. Say prepares the window
 * and the narration, lets Reveal type the letters, and then runs LeaveTimeToRead for a passive
 * dialogue or AwaitPress for an active one. The steps are spread over frames through the waits
 * they yield. They share playbackTime, whose unspent rest passes from one stage to the next, and
 * speech, which ArriveAt rebuilds as the typewriter advances.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Minigames;
using Corvelle.Narrative;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

// Revealing one line letter by letter, and waiting at its end.
public sealed partial class CVInk
{
    private const float DelayForInterruptingText = 0.15f;
    private const float WeightlifterSpeedup = 2.5f;
    private const float InstantSpeedup = 1000;
    private const float SilentDecibels = -80;
    private const string CloseSound = "sndMenuButtonPush";

    /// <summary>The colour of the next line only.</summary>
    public Color colorToShow = Color.White;

    public Anchor textAlignment = Anchor.UpperLeft;
    public float timePerChar = 0.05f;

    /// <summary>Kept for the stories that set it; letters are revealed one by one all the same.</summary>
    public bool isWordByWord;

    /// <summary>The player asked for this dialogue, so its narration interrupts whatever is being read.</summary>
    public bool startingFromPlayerAction;

    /// <summary>Time that has passed and has not been spent on letters yet.</summary>
    private float playbackTime;
    private SpeechStyle speech = new(speedMultiplier: 1);
    /// <summary>
    /// A blip sounds only when this is 0 or less; each blip sets it again and each new line clears
    /// it.
    /// </summary>
    private float soundTriggerTimer;
    /// <summary>
    /// The frame in which a press closed a line. Reveal ignores input in that frame, so the same
    /// press cannot also hurry the next line.
    /// </summary>
    private int finishedDialogueFrame;
    /// <summary>
    /// Set by ShowLine when it opens the panel, and cleared once Narrate has used it.
    /// </summary>
    private bool isFirstPanel;
    private string lastNarrationChar = "";

    public SoundSource speechSource { get; }

    private static void PlayCloseSound() =>
        scrConductor.PlayImmediately(CloseSound, 1, CVUtils.GetMixerGroup(MixerPath.LevelDialogue));

    private IEnumerable<Wait> Say(string text)
    {
        // Comes first because it strips the prefix, which must be neither typed nor read out, and
        // sets the name plate that Narrate looks at.
        float baseSpeed = ShowSpeaker(ref text);
        text = CVString.samuraiMode ? CVString.SamuraiModeText : text;
        // Without a level, or with a null result from it, the text is used as it stands.
        var line = new DialogueLine(game?.currentLevel?.TryEvaluateCurlyBrackets(text) ?? text);
        (window.text.Color, colorToShow) = (colorToShow, Color.White);
        dialogueWindow.text.Alignment = textAlignment;
        window.text.Text = line.ProcessTextWithColor(0);
        // Measures the text already in the window, so it has to follow the assignment above.
        FitPanelToText();
        Narrate(line.colorlessText);
        AssignLetterMovements(line);
        soundTriggerTimer = 0;

        yield return Wait.For(Reveal(line, baseSpeed));
        isWordByWord = false;
        yield return Wait.For(type == CVInkType.Passive ? LeaveTimeToRead(line.colorlessText.Length) : AwaitPress());
    }

    private IEnumerable<Wait> Reveal(DialogueLine line, float baseSpeed)
    {
        // One entry per step of the typewriter; the line is finished when index reaches the
        // array's length.
        float[] charTimeArray = LetterTimes.Of(line, timePerChar);
        (int index, int lastIndex, bool madeFaster) = (0, -1, false);
        while (true)
        {
            // Places that are passed within one frame miss their actions and their sound.
            if (index != lastIndex)
                yield return Wait.For(ArriveAt(line, lastIndex = index, baseSpeed));

            // Once set, this holds for the rest of the line. A press before the first letter has
            // appeared does not count.
            madeFaster |= InputNext() && type == CVInkType.Active && Clock.Frame != finishedDialogueFrame && index > 0;
            bool afterMark = index > 0 && LetterTimes.IsAnyPunctuationMark(line.colorlessText, index - 1);
            // After a punctuation mark the multiplier replaces SpeedFactor, so neither speed tags
            // nor a press affects that step.
            playbackTime += deltaTimeForDialogues * (afterMark ? gc.ink_punctuationMarkFastMultiplier : SpeedFactor(madeFaster));
            // With 0.05 seconds per letter, a playbackTime of 0.12 reveals two letters and keeps
            // 0.02 for the next frame.
            for (; index < charTimeArray.Length && playbackTime > charTimeArray[index]; index++)
            {
                playbackTime -= charTimeArray[index];
                if (index < line.colorlessText.Length)
                    PlayBlip();
            }

            if (index != lastIndex)
                window.text.Text = line.ProcessTextWithColor(index);
            // Leaves without waiting for another frame, so the time left over counts towards the
            // stage that follows.
            if (index == charTimeArray.Length)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    private float SpeedFactor(bool madeFaster) =>
        speech.speedMultiplier
        * (scnCurrent is scnCorvelleWeightlifter ? WeightlifterSpeedup : 1)
        * (madeFaster ? gc.ink_fastforward : 1)
        * (debugSettings.InstantDialogue && type == CVInkType.Active ? InstantSpeedup : 1);

    private IEnumerable<Wait> ArriveAt(DialogueLine line, int position, float baseSpeed)
    {
        // Actions at one place run in turn, each holding up the next for the seconds it returns.
        foreach (InlineAction action in line.inlineActions.Where(action => action.position == position))
            yield return Wait.For(WaitForSecondsForDialogueCharacters(RunAction(action.action)));

        // Starts afresh from the speaker's speed, so a tag stops working where its range ends.
        speech = line.TagsAt(position).Aggregate(new SpeechStyle(baseSpeed), (style, tag) => style.With(tag));
        stickyPanel |= line.TagsAt(position).Any(tag => tag.name == "sticky");
        // The effects are opened at 0 decibels for an echoing style and otherwise pushed down to
        // -80.
        CVUtils.SetMixerParameter(MixerParameters.DialogueEchoWet, speech.echoes ? 0 : SilentDecibels);
        CVUtils.SetMixerParameter(MixerParameters.DialogueReverbWet, speech.echoes ? 0 : SilentDecibels);
    }

    /// <summary>Returns the seconds for which the action holds up the typewriter.</summary>
    private float RunAction(string action)
    {
        switch (action)
        {
            case "bigPause":
                return gc.ink_bigPause / gc.ink_fastforward;
            case "smallPause":
                return gc.ink_smallPause / gc.ink_fastforward;
            case "shout":
                Vfx?.ShoutEffect();
                return 0;
            case "flash":
                Flash();
                return 0;
            case var _ when TagInfo.ParseNumber(action) is { } number:
                waitTime = number;
                // A bare number also sets waitTime: 3 stores 3 but holds the typewriter for 1
                // second.
                return number / 3;
            default:
                Log.Warning($"Using obsolete tag! [{action}]");
                return 0;
        }
    }

    private IEnumerable<Wait> LeaveTimeToRead(int letters)
    {
        // Takes the typing time off the reading time. At 0.08 seconds to read and 0.05 to type a
        // letter, 20 letters leave 20 * 0.03 = 0.6 before the clamp. The speed is the one in force
        // at the last place reached.
        float unread = letters * (gc.ink_passiveReadingTimePerCharacter - DefaultTimePerChar / speech.speedMultiplier);
        float timeToWait = Math.Clamp(unread, gc.ink_minTimeBetweenLinesPassive, gc.ink_maxTimeBetweenLinesPassive);
        for (; playbackTime < timeToWait; playbackTime += deltaTimeForDialogues)
            yield return Wait.NextFrame;
        // Subtracts rather than resets, so any surplus shortens the wait for the next line's
        // letters.
        playbackTime -= timeToWait;
    }

    // A press that was meant to hurry the last letters only brings up the arrow.
    private IEnumerable<Wait> AwaitPress()
    {
        // Time left over from typing counts towards this delay, and a press cuts it short.
        for (float waited = playbackTime; waited < DelayForInterruptingText && !InputNext(); waited += deltaTimeForDialogues)
            yield return Wait.NextFrame;

        (playbackTime, window.downArrow.Active) = (0, true);
        if (Narration.IsEnabled)
            scrConductor.PlayImmediately(GC.PressToContinueSound, 1, CVUtils.GetMixerGroup(MixerPath.Interface));
        // Lets a frame pass, so that the press that ended the delay is not taken at once for the
        // one that closes the line.
        yield return Wait.NextFrame;
        yield return Wait.Until(() => IsSkippingByDebugKey || InputNext());

        finishedDialogueFrame = Clock.Frame;
        PlayCloseSound();
    }

    private void PlayBlip()
    {
        // When several letters appear in one frame, a positive timer keeps the later ones silent.
        if (!speechSource.IsRunning || soundTriggerTimer > 0)
            return;

        Voice voice = speechSource.Voice;
        // A pitchRange of 0.25 gives a spread of 1.25 and so a factor between 0.8 and 1.25; a
        // negative range counts as 0 and leaves the pitch unvaried.
        float spread = 1 + MathF.Max(speech.pitchRange, 0);
        voice.Pitch = Math.Clamp(speech.pitch * Dice.Range(1 / spread, spread), 0, 3);
        voice.Volume = MathEx.Clamp01(speech.volume * Dice.Range(0.91f, 1.1f) * scrConductor.GlobalOtherSoundVolume);
        (voice.HighPass, voice.LowPass, voice.Distortion) = (speech.cutoff.Low, speech.cutoff.High, speech.distortion);
        voice.Play();
        soundTriggerTimer = speech.cooldown + Dice.Range(-0.005f, 0.005f);
    }

    private void AssignLetterMovements(DialogueLine line)
    {
        // Removes the previous line's movements, whose letter numbers would otherwise apply to
        // this text.
        window.movement.ClearAllChars();
        int number = 0;
        for (int position = 0; position < line.colorlessText.Length; position++)
        {
            // Movements are numbered without spaces, while tags go by position: in "a bc", the "b"
            // is letter 1 at position 2.
            if (line.colorlessText[position] == ' ')
                continue;

            // Runs before Reveal, so a line with a visible letter has to set stickiness again
            // through its own tags.
            stickyPanel = false;
            AssignMovement(number++, [.. line.TagsAt(position)]);
        }
    }

    private void AssignMovement(int letter, List<TagInfo> tags)
    {
        // The last matching tag wins. "static" has no case below, so it overrides an earlier
        // movement and leaves the letter still.
        switch (tags.FindLast(tag => tag.name is "shake" or "wave" or "swirl" or "static")?.name)
        {
            case "shake":
                window.movement.AddCharIndex(letter, LetterMovementType.Shake, Value("shakeRadius"));
                break;
            case "wave":
                window.movement.AddCharIndex(letter, LetterMovementType.Wave, Value("waveSpeed"), Value("waveHeight"));
                break;
            case "swirl":
                window.movement.AddCharIndex(letter, LetterMovementType.Swirl, Value("swirlSpeed"), Value("swirlRadius"));
                break;
        }

        // Parameters come from tags of their own; without one that carries a number, the value is
        // 1.
        float Value(string name) => tags.FindLast(tag => tag.name == name && tag.number is not null)?.number ?? 1;
    }

    private void Narrate(string text)
    {
        // Returns before the flags are cleared, so they still apply to the next line that is
        // narrated.
        if (conductor is { isScrubbing: true } or { runningScrubToNextBar: true })
            return;

        bool interrupt = isFirstPanel ? startingFromPlayerAction : type == CVInkType.Active;
        (isFirstPanel, startingFromPlayerAction) = (false, false);
        string speaker = characterNameBackground.Active ? characterName.Text : "";
        // The name is announced only when it changes. A line without a speaker resets it, so the
        // next named line announces its speaker again.
        if (speaker != "" && speaker != lastNarrationChar)
            text = CVString.Get("narration.dialogue").Replace("[character]", speaker).Replace("[text]", text);
        lastNarrationChar = speaker;
        Narration.Say(text, NarrationCategory.Dialogue, flipCategoryQueueBehaviour: interrupt);
    }
}
