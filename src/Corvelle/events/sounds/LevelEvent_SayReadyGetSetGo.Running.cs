/*
 * Turns a count-in into scheduled clicks, voice clips and beeps. Prepare splits a phrase with
 * GetWordSequence; an event of one word passes the loop by and plays itself. RunPrebar and Run set
 * the shared prebar flag and call RunInternal, which looks the word up in WordOf and queues Say
 * for click and voice, or ShowBeep. Say gets its clip name through PlaySound and VoicePrefix,
 * which may change voiceSource on the event. Prepare must come before the runs, as a phrase itself
 * makes no sound.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

// A phrase of several words becomes one event for each word while the level loads. A word's click and voice are scheduled at
// the pre-bar, ahead of their beat on the audio clock; its beep is shown on the beat.
public sealed partial class LevelEvent_SayReadyGetSetGo
{
    private const string ClickLow = "sndClickLow", ClickMid = "sndClickMid", ClickHigh = "sndClickHi";
    /// <summary>
    /// These stand between the voice's prefix and the word in a clip name: "sndQuib - " + "CVGS_" +
    /// "Get" for the Nurse.
    /// </summary>
    private const string CountInMidfix = "CVGS_", StopMidfix = "AndStop_", CountMidfix = "CountEnglish";

    /// <summary>
    /// The order matters: GetWordSequence cuts this array by position, so [2..] is Get, Set, Go and
    /// [..4] is all but Go.
    /// </summary>
    private static readonly OneshotPhraseToSay[] ReaDyGetSetGo =
        [OneshotPhraseToSay.JustSayRea, OneshotPhraseToSay.JustSayDy, OneshotPhraseToSay.JustSayGet, OneshotPhraseToSay.JustSaySet, OneshotPhraseToSay.JustSayGo];

    /// <summary>The words that the tired and swinging nurses say in their own voices.</summary>
    private static readonly HashSet<string> CountInWords = ["Rea", "Dy", "Get", "Set", "Go"];

    /// <summary>
    /// NurseTired has its own clips for these words, while ZudSlow hands them on to ZudCalm.
    /// </summary>
    private static readonly HashSet<string> StopWords = ["AndStop", "And", "Stop", "Switch", "Watch", "Listen"];

    /// <summary>
    /// Tells RunInternal which half of the word to queue; both callers set it just before the call,
    /// so neither relies on the other having run.
    /// </summary>
    private bool prebar;

    private enum Beep
    {
        None,
        Ready,
        Get,
        Set,
        Go,
    }

    /// <summary>The words of a phrase with their places in ticks; empty for a phrase of one word.</summary>
    public static (OneshotPhraseToSay Word, int Offset)[] GetWordSequence(OneshotPhraseToSay phrase) => phrase switch
    {
        OneshotPhraseToSay.SayReaDyGetSetGoNew => Numbered(ReaDyGetSetGo),
        OneshotPhraseToSay.SayGetSetGo => Numbered(ReaDyGetSetGo[2..]),
        OneshotPhraseToSay.SayReaDyGetSetOne => Numbered([.. ReaDyGetSetGo[..4], OneshotPhraseToSay.Count1]),
        OneshotPhraseToSay.SayGetSetOne => Numbered([.. ReaDyGetSetGo[2..4], OneshotPhraseToSay.Count1]),
        OneshotPhraseToSay.SayReadyGetSetGo =>
            [(OneshotPhraseToSay.JustSayReady, 0), (OneshotPhraseToSay.JustSayGet, 2), (OneshotPhraseToSay.JustSaySet, 3), (OneshotPhraseToSay.JustSayGo, 4)],
        _ => [],
    };

    /// <summary>Whether the event is a phrase of several words, which its words say for it.</summary>
    public bool isPhrase => phraseToSay is OneshotPhraseToSay.SayReaDyGetSetGoNew or OneshotPhraseToSay.SayGetSetGo
        or OneshotPhraseToSay.SayReaDyGetSetOne or OneshotPhraseToSay.SayGetSetOne or OneshotPhraseToSay.SayReadyGetSetGo;

    /// <summary>
    /// Also decides the side of the beeps, through ShowBeep. That is why the silent NoneBottom
    /// belongs here and NoneTop does not.
    /// </summary>
    public bool IsNurse() => voiceSource is GameVoiceSource.Nurse or GameVoiceSource.NurseTired or GameVoiceSource.NoneBottom
        or GameVoiceSource.NurseSwing or GameVoiceSource.NurseSwingCalm;

    public override IEnumerable<Wait> Prepare()
    {
        // Absolute beats let a phrase run over a bar line. With a start of 8 and a tick of 0.5,
        // SayReadyGetSetGo puts its words at 8, 9, 9.5 and 10.
        float start = BarAndBeatToAbsoluteBeat(barAndBeat);
        foreach ((OneshotPhraseToSay word, int offset) in GetWordSequence(phraseToSay))
        {
            var said = new LevelEvent_SayReadyGetSetGo { phraseToSay = word, voiceSource = voiceSource, tick = tick, volume = volume };
            said.CopyBasePropertiesFrom(this, copyBarAndBeat: false, copyRow: true);
            // Set after the base properties are copied without their place, since each word has
            // its own bar and beat.
            said.barAndBeat = BarColumns.GetBarAndBeatWithColumn(start + tick * offset, level.cpbEvents);
            // A word has nothing further to split or load, so it is marked ready here.
            said.prepared = true;
            level.dynamicallyAddedEvents.Add(said);
            JoinTheTag(said);
        }

        prepared = true;
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// The words are made after the table of tags, so a tagged phrase hands its tag on to them itself; otherwise they would
    /// wait for a tag that never runs them.
    /// </summary>
    private void JoinTheTag(LevelEvent_SayReadyGetSetGo word)
    {
        // Does nothing for an event without a tag, or for a tag that the level's table does not
        // hold.
        if (!tag.IsNullOrEmpty() && level.taggedEvents.TryGetValue(tag, out List<LevelEvent_Base>? tagged))
            tagged.Add(word);
    }

    public override void RunPrebar()
    {
        prebar = true;
        RunInternal();
    }

    public override void Run()
    {
        prebar = false;
        RunInternal();
    }

    public override string GetTooltipText() => $"{CVString.GetEnumValue(voiceSource)}\n{volume}%";

    /// <summary>The time of a beat so many ticks after the event's, in seconds after the start of the bar being prepared.</summary>
    public float GetTimeFromBeat(float ticks) => conductor.BeatToTime(beat - 1 + ticks * tick);

    /// <summary>
    /// Gives each word its index as its offset, so the words lie one tick apart: Get 0, Set 1, Go
    /// 2.
    /// </summary>
    private static (OneshotPhraseToSay, int)[] Numbered(OneshotPhraseToSay[] words) => [.. words.Select((word, i) => (word, i))];

    private void RunInternal()
    {
        // The words made in Prepare are events of their own; going on here would handle the phrase
        // as a word too.
        if (isPhrase)
            return;

        (string? click, string word, string midfix, Beep beep) = WordOf(phraseToSay);
        if (prebar)
        {
            // The words of a count-in are counted when their beeps are shown.
            bool isCountIn = phraseToSay is >= OneshotPhraseToSay.JustSayRea and <= OneshotPhraseToSay.JustSayGo
                or OneshotPhraseToSay.JustSayDy or OneshotPhraseToSay.JustSayReady;
            // The range covers Rea, Get, Set and Go, which are neighbours in the enum. Dy and
            // Ready lie outside it and are named one by one, so reordering the enum would change
            // this test.
            RunOnBeat(() => Say(click, word, midfix), forcePrebar: true, forceNoIncrementTimesRun: isCountIn);
        }
        else if (beep != Beep.None)
        {
            // Counted numbers pass 0; other words pass the length of one tick, so a crotchet of
            // 0.5 and a tick of 2 give 1.
            float period = phraseToSay.ToString().StartsWith("Count", StringComparison.Ordinal) ? 0 : conductor.crotchet * tick;
            RunOnBeat(() => ShowBeep(beep, period), forceCheckConditionsEarlier: true);
        }
    }

    /// <summary>
    /// Gives the parts that RunInternal hands on. A null click means voice only, and Count3 becomes
    /// no click, "3", the counting midfix and the Go beep. An empty word makes PlaySound return
    /// early.
    /// </summary>
    private (string? Click, string Word, string Midfix, Beep Beep) WordOf(OneshotPhraseToSay word) => word switch
    {
        OneshotPhraseToSay.JustSayRea => (ClickLow, "Rea", CountInMidfix, Beep.Ready),
        OneshotPhraseToSay.JustSayDy => (ClickLow, "Dy", CountInMidfix, Beep.Ready),
        OneshotPhraseToSay.JustSayReady => (ClickLow, "Ready", CountInMidfix, Beep.None),
        OneshotPhraseToSay.JustSayGet => (ClickMid, "Get", CountInMidfix, Beep.Get),
        OneshotPhraseToSay.JustSaySet => (ClickMid, "Set", CountInMidfix, Beep.Set),
        OneshotPhraseToSay.JustSayGo => (ClickHigh, "Go", CountInMidfix, Beep.Go),
        OneshotPhraseToSay.JustSayStop => (ClickHigh, "Stop", StopMidfix, Beep.None),
        OneshotPhraseToSay.JustSayAnd => (null, "And", StopMidfix, Beep.None),
        OneshotPhraseToSay.JustSayAndStop => (null, "AndStop", StopMidfix, Beep.None),
        OneshotPhraseToSay.SaySwitch => (null, "Switch", "", Beep.None),
        OneshotPhraseToSay.SayWatch => (null, "Watch", "", Beep.None),
        OneshotPhraseToSay.SayListen => (null, "Listen", "", Beep.None),
        _ when CountOf(word) is int count and > 0 => (null, count.ToString(System.Globalization.CultureInfo.InvariantCulture), CountMidfix, Beep.Go),
        _ => (null, "", "", Beep.None),
    };

    /// <summary>
    /// Reads the number from the member's name, as the values of Count1 to Count10 are not
    /// consecutive: "Count10" gives 10. Names without the prefix or with no number after it give 0,
    /// which WordOf takes as no count.
    /// </summary>
    private static int CountOf(OneshotPhraseToSay word) =>
        Enum.GetName(word) is ['C', 'o', 'u', 'n', 't', .. var digits] && int.TryParse(digits, out int count) ? count : 0;

    private void Say(string? click, string word, string midfix)
    {
        // A split word already carries its own beat, so no ticks are added.
        float time = GetTimeFromBeat(0);
        // The click is played at a fixed 1; the event's volume applies to the voice alone.
        if (click is not null && level.MayStartSound())
            AudioManager.LetGo(conductor.PlayBeat(click, time, 1, CVUtils.GetMixerGroup(MixerPath.CVGSClicks)));
        // For the voices outside IsNurse, Ready is a click without speech.
        if (phraseToSay != OneshotPhraseToSay.JustSayReady || IsNurse())
            PlaySound(word, time, midfix, CVUtils.GetMixerGroup(MixerPath.CVGSVoice));
    }

    private void PlaySound(string word, float time, string midfix, MixerGroup? group)
    {
        // The voice is dropped while scrubbing, or when the conductor is not at this event's bar.
        // The click in Say does not pass through this test.
        if (conductor.isScrubbing || conductor.barNumber != bar || word.Length == 0)
            return;
        // A null prefix means a silent voice and ends the test before MayStartSound is asked; an
        // empty prefix would still play. A volume of 150 becomes 1.5.
        if (VoicePrefix(word) is { } prefix && level.MayStartSound())
            AudioManager.LetGo(conductor.PlayBeat(prefix + midfix + word, time, volume / 100f, group));
    }

    /// <summary>The start of the voice's clip names; a voice without its own take of a word hands it to another.</summary>
    private string? VoicePrefix(string word)
    {
        // Goes round again after a change of voice. It ends because ZudCalm and NurseTired, the
        // two voices handed to, both return.
        while (true)
        {
            switch (voiceSource)
            {
                case GameVoiceSource.ZudExcited:
                    return "sndZud - ";
                case GameVoiceSource.ZudCalm:
                    return word is "AndStop" or "And" or "Stop" or "Watch" or "Listen" ? "sndZud - " : "sndZudCalm - ";
                case GameVoiceSource.ZudSlow when StopWords.Contains(word):
                    // The change stays on the event. "Stop" goes on to ZudCalm and gets "sndZud -
                    // ", while "Switch" gets "sndZudCalm - ". Neither voice is a nurse, so the
                    // side of the beep stays the same.
                    voiceSource = GameVoiceSource.ZudCalm;
                    continue;
                case GameVoiceSource.ZudSlow:
                    return "sndZudSlow - ";
                case GameVoiceSource.Nurse:
                    return "sndQuib - ";
                case GameVoiceSource.NurseTired:
                    return CountInWords.Contains(word) || StopWords.Contains(word) ? "sndQuibTired - " : "sndQuib - ";
                case GameVoiceSource.NurseSwing:
                    return CountInWords.Contains(word) ? "sndQuibSwing - " : "sndQuib - ";
                case GameVoiceSource.NurseSwingCalm when !CountInWords.Contains(word):
                    // "Stop" ends with the tired prefix, but "Ready" is in neither word set and
                    // falls through to "sndQuib - ". Both voices are nurses, so the beep keeps its
                    // side.
                    voiceSource = GameVoiceSource.NurseTired;
                    continue;
                case GameVoiceSource.NurseSwingCalm:
                    return "sndQuibSwingCalm - ";
                case GameVoiceSource.NoneBottom or GameVoiceSource.NoneTop:
                    return null;
                default:
                    return "";
            }
        }
    }

    private void ShowBeep(Beep beep, float period)
    {
        bool fromTop = !IsNurse();
        switch (beep)
        {
            case Beep.Ready:
                level.BeepReady(period, fromTop, rooms);
                break;
            case Beep.Get:
                level.BeepGet(period, fromTop, rooms);
                break;
            case Beep.Set:
                level.BeepSet(period, fromTop, rooms);
                break;
            case Beep.Go:
                level.BeepGo(period, fromTop, rooms);
                break;
        }
    }
}
