using Corvelle.Core;
using Corvelle.Editor;
using System.Globalization;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

// The one-shot panel's four tools.
public partial class InspectorPanel_AddOneshotBeat
{
    /// <summary>The earliest place of a phrase: bar 1, beat 1 itself is left to the level's own start.</summary>
    private const float FirstBeatNudge = 0.001f;

    /// <summary>The split tool: one single beat for each loop, an interval apart, in place of the looped beat, as one undo step.</summary>
    public void BreakIntoOneshotBeats()
    {
        if (editor is not { } open || timeline is null || shownBeat is not { } beat || currentEventControl is not { } block)
            return;

        using var step = new SaveStateScope(clearRedo: true);
        LevelEditorPlaySound("sndEditorEventBreak", MixerPath.LevelEditorActive);
        foreach (LevelEvent_AddOneshotBeat single in SplitBeats(beat))
        {
            LevelEventControl_Base made = open.CreateEventControl(single, Tab.Rows);
            made.UpdateUI();
        }

        open.DeleteEventControl(block, sound: false);
    }

    /// <summary>
    /// The single beats of a looped one, each moved its share of intervals later through the editor's own bar lengths.
    /// Each keeps the looped beat's sound record, and a freeze-shot's or a burnshot's interval.
    /// </summary>
    public static List<LevelEvent_AddOneshotBeat> SplitBeats(LevelEvent_AddOneshotBeat beat)
    {
        List<LevelEvent_AddOneshotBeat> singles = [];
        for (int i = 0; i <= beat.loops; i++)
        {
            var single = new LevelEvent_AddOneshotBeat();
            single.CopyBasePropertiesFrom(beat, copyBarAndBeat: true, copyRow: true);
            single.tick = beat.tick;
            single.freezeBurnMode = beat.freezeBurnMode;
            single.delay = beat.delay;
            if (beat.freezeBurnMode != FreezeBurnMode.None)
                single.interval = beat.interval;
            single.pulseType = beat.pulseType;
            if (beat.pulseType is OneshotPulseType.Square or OneshotPulseType.Triangle)
                single.subdivisions = beat.subdivisions;
            single.sound = beat.sound;
            single.barAndBeat = Later(beat.barAndBeat, i * beat.interval);
            singles.Add(single);
        }

        return singles;
    }

    /// <summary>A position some beats later (or earlier, for a negative count), rolled into the bar where it lands.</summary>
    private static BarAndBeat Later(BarAndBeat from, float beats)
    {
        if (timeline is not { } shown)
            return from;

        return shown.GetBarAndBeatWithPosX(shown.GetPosXFromBarAndBeat(from) + beats * shown.cellWidth);
    }

    /// <summary>The copy tool: the same beat one loop interval later, selected; the edit that follows records it.</summary>
    public void Clone()
    {
        if (editor is not { } open || timeline is null || shownBeat is not { } beat)
            return;

        float interval = float.TryParse(loopInterval.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float typed) ? typed : beat.interval;
        var copy = new LevelEvent_AddOneshotBeat();
        copy.CopyFrom(beat, copyBarAndBeat: false);
        copy.barAndBeat = Later(beat.barAndBeat, interval);
        LevelEventControl_Base made = open.CreateEventControl(copy, Tab.Rows);
        open.SelectEventControl(made, sound: false);
        made.UpdateUI();
        loopInterval.SetSilently(interval.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The wave tool: the beat's block becomes a one-shot wave setting of the same row, as one undo step.</summary>
    public void SwitchControlToSetOneshotWave()
    {
        if (editor is not { } open)
            return;

        using var step = new SaveStateScope(clearRedo: true);
        LevelEditorPlaySound("sndEditorEventCreate", MixerPath.LevelEditorActive);
        open.SetLevelEventControlType(LevelEventType.SetOneshotWave, copyRow: true);
    }

    /// <summary>
    /// The nurse-cue tool: the phrases that count the player in, on the Song tab before the beat, and for a looped beat
    /// the "Stop!" after its last loop, as one undo step. A beat without a tick, or a looped one whose tick is longer
    /// than its interval, gets nothing but the error sound.
    /// </summary>
    public void CreateNurseCue()
    {
        if (editor is not { } open || shownBeat is not { } beat)
            return;

        using var step = new SaveStateScope(clearRedo: true);
        List<(OneshotPhraseToSay phrase, float offset, float tickFactor)>? phrases = NurseCuePhrases(beat);
        if (phrases is null)
        {
            LevelEditorPlaySound("sndEditorErrorSmall", MixerPath.LevelEditorActive);
            return;
        }

        foreach ((OneshotPhraseToSay phrase, float offset, float tickFactor) in phrases)
        {
            var say = new LevelEvent_SayReadyGetSetGo();
            say.CopyBasePropertiesFrom(beat, copyBarAndBeat: true, copyRow: false);
            say.y = 0;
            say.phraseToSay = phrase;
            say.tick = beat.tick * tickFactor;
            BarAndBeat at = Later(beat.barAndBeat, -offset);
            if (at.bar == 1 && at.beat == 1)
                at = new BarAndBeat(1, 1 + FirstBeatNudge);
            say.barAndBeat = at;
            open.CreateEventControl(say, Tab.Song).UpdateUI();
        }

        LevelEditorPlaySound("sndEditorEventCreate", MixerPath.LevelEditorActive);
        open.ShowTabSection(Tab.Song, animateTab: true, playSound: false);
    }

    /// <summary>
    /// The phrases of a beat's nurse cue with their offsets in beats before it (after it when negative) and their tick
    /// factors; null when the beat cannot be counted in.
    /// </summary>
    public static List<(OneshotPhraseToSay phrase, float offset, float tickFactor)>? NurseCuePhrases(LevelEvent_AddOneshotBeat beat)
    {
        float t = beat.tick, v = beat.interval;
        int loops = beat.loops;
        bool plain = loops < 1;
        if (t <= 0 || (!plain && t > v))
            return null;

        bool square = beat.pulseType == OneshotPulseType.Square && beat.subdivSound && plain;
        float stop = -(t + v * loops);
        List<(OneshotPhraseToSay, float, float)> phrases = [];
        if (plain || v == 2 * t)
        {
            OneshotPhraseToSay phrase = (square, t < 1) switch
            {
                (true, true) => OneshotPhraseToSay.SayReaDyGetSetOne,
                (false, true) => OneshotPhraseToSay.SayReaDyGetSetGoNew,
                (true, false) => OneshotPhraseToSay.SayGetSetOne,
                _ => OneshotPhraseToSay.SayGetSetGo,
            };
            phrases.Add((phrase, t < 1 ? t * 4 : t * 2, 1));
            if (!plain)
                phrases.Add((OneshotPhraseToSay.JustSayStop, stop, 1));
            return phrases;
        }

        if (v == t)
        {
            phrases.Add((OneshotPhraseToSay.SayReaDyGetSetGoNew, 1.5f * t, 0.5f));
            phrases.Add((OneshotPhraseToSay.JustSayDy, 2 * t, 1));
            phrases.Add((OneshotPhraseToSay.JustSayRea, 2.5f * t, 1));
        }
        else
        {
            phrases.Add((OneshotPhraseToSay.JustSayGo, 0, 1));
            phrases.Add((OneshotPhraseToSay.JustSaySet, v - t, 1));
            phrases.Add((OneshotPhraseToSay.JustSayGet, v, 1));
            phrases.Add((OneshotPhraseToSay.JustSayDy, 2 * v - t, 1));
            phrases.Add((OneshotPhraseToSay.JustSayRea, 2 * v, 1));
        }

        phrases.Add((OneshotPhraseToSay.JustSayStop, stop, 1));
        return phrases;
    }
}
