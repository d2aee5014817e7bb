/*
 * Exercises the beat panels on blocks selected in the editor: typing into fields, pressing their
 * tools, and dragging a slider with the mouse. SelectOneshot prepares and selects a beat, the
 * panel changes it or adds and removes blocks, and Events reads back what the editor now holds.
 * Input and block changes are followed by a game step before the result is checked. Positions are
 * worked out in bars of eight beats, so beat 7 of bar 2 plus three beats is beat 2 of bar 3.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests.Inspector;

/// <summary>The one-shot and classic beat panels, used on a selected block as a user uses them.</summary>
public class BeatPanelTests
{
    private readonly InspectorSession session = new();

    private scnEditor Editor => session.Editor;

    private InspectorPanel_AddOneshotBeat OneshotPanel => session.Manager.Get<InspectorPanel_AddOneshotBeat>()!;

    /// <summary>
    /// setUp runs before the selection, so the panel opens with the prepared values already in its
    /// fields.
    /// </summary>
    private LevelEvent_AddOneshotBeat SelectOneshot(int bar = 3, float beat = 1, Action<LevelEvent_AddOneshotBeat>? setUp = null)
    {
        var oneshot = new LevelEvent_AddOneshotBeat { bar = bar, beat = beat, row = 0 };
        setUp?.Invoke(oneshot);
        session.Select(oneshot);
        return oneshot;
    }

    /// <summary>
    /// Selecting the whole text makes the typed text replace the old value, and Return ends the
    /// edit. The steps in between give the field a frame to take in the focus, the text and the key
    /// in that order.
    /// </summary>
    private void TypeInto(TextField field, string text)
    {
        field.TakeFocus();
        field.SelectAll();
        session.game.Step();
        session.game.Type(text);
        session.game.Step();
        session.game.Press(Key.Return);
        session.game.Step();
    }

    /// <summary>
    /// Looks at the events behind the editor's blocks. The query is lazy, so each use sees the
    /// blocks as they are at that moment.
    /// </summary>
    private IEnumerable<T> Events<T>() => Editor.eventControls.Select(block => block.levelEvent).OfType<T>();

    /// <summary>
    /// Going from 0 to 3 loops with a tick of 1.5 sets the interval to 3. Once 4 has been typed
    /// there, going from 3 to 5 loops must not reset it.
    /// </summary>
    [Fact]
    public void LoopsFromNoneToSomeSetTheIntervalToTwiceTheTickAndMoreLoopsKeepIt()
    {
        LevelEvent_AddOneshotBeat beat = SelectOneshot(setUp: b => b.tick = 1.5f);
        TypeInto(OneshotPanel.loops, "3");
        Assert.Equal((3, 3f), (beat.loops, beat.interval));
        Assert.True(OneshotPanel.loopIntervalProperty.Active);
        TypeInto(OneshotPanel.loopInterval, "4");
        TypeInto(OneshotPanel.loops, "5");
        Assert.Equal((5, 4f), (beat.loops, beat.interval));
    }

    /// <summary>
    /// One subdivision keeps the square and two or more make a triangle; a typed 15 is stored as
    /// 10.
    /// </summary>
    [Theory]
    [InlineData("1", OneshotPulseType.Square, 1)]
    [InlineData("2", OneshotPulseType.Triangle, 2)]
    [InlineData("15", OneshotPulseType.Triangle, 10)]
    public void TheSubdivisionCountDecidesTheShapeAndIsCappedAtTen(string typed, OneshotPulseType shape, int stored)
    {
        LevelEvent_AddOneshotBeat beat = SelectOneshot(setUp: b => (b.pulseType, b.subdivisions) = (OneshotPulseType.Square, 1));
        TypeInto(OneshotPanel.subdivisions, typed);
        Assert.Equal((shape, stored), (beat.pulseType, beat.subdivisions));
    }

    [Fact]
    public void ASubdivisionButtonTakesNoUndoStepButMarksTheLevelUnsaved()
    {
        LevelEvent_AddOneshotBeat beat = SelectOneshot(setUp: b => (b.pulseType, b.subdivisions) = (OneshotPulseType.Square, 1));
        // Counted after the selection, so that the comparison below covers the button's effect
        // alone.
        int steps = Editor.undoStates.Count;
        OneshotPanel.ChooseSubdivisions(3);
        session.game.Step();
        Assert.Equal((OneshotPulseType.Triangle, 3), (beat.pulseType, beat.subdivisions));
        Assert.Equal(steps, Editor.undoStates.Count);
        Assert.True(Editor.menuAsterisk.Node.Active);
        // The buttons are indexed from 0, so index 2 stands for three subdivisions and the next
        // one must stay off.
        Assert.Equal(EditorColors.Hit, OneshotPanel.subdivButtons[2].Color);
        Assert.Equal(EditorColors.ButtonOff, OneshotPanel.subdivButtons[3].Color);
    }

    [Fact]
    public void ASaveKeepsTheBeatsSoundRecordWhileItsFileNameStays()
    {
        // The values beside the name are unusual on purpose: a save that rebuilt the record from
        // its file name alone would lose them.
        var record = new SoundDataStruct("Shaker", 40, 120, -30, 15);
        LevelEvent_AddOneshotBeat beat = SelectOneshot(setUp: b => b.sound = record);
        TypeInto(OneshotPanel.tick, "2");
        Assert.Equal((2f, record), (beat.tick, beat.sound));
        // Another file name starts a fresh record without the old settings, and an empty name
        // gives no record.
        Assert.Equal(new SoundDataStruct("Clap"), InspectorPanel_AddOneshotBeat.SoundOf("Clap", record));
        Assert.Null(InspectorPanel_AddOneshotBeat.SoundOf("", record));
    }

    /// <summary>
    /// Two loops mean the beat itself and two repeats, hence three single beats.
    /// </summary>
    [Fact]
    public void SplittingTwoLoopsThreeApartGivesThreeBeatsThreeApartWithTheSoundAndABurnshotsInterval()
    {
        var record = new SoundDataStruct("Shaker", 60, 100, 0, 0);
        LevelEvent_AddOneshotBeat looped = SelectOneshot(bar: 2, beat: 7, setUp: b =>
            (b.loops, b.interval, b.freezeBurnMode, b.sound) = (2, 3, FreezeBurnMode.Burnshot, record));
        OneshotPanel.BreakIntoOneshotBeats();
        session.game.Step();

        List<LevelEvent_AddOneshotBeat> singles = [.. Events<LevelEvent_AddOneshotBeat>()];
        Assert.DoesNotContain(looped, singles);
        // Beat 7 of bar 2 plus 3 is beat 2 of bar 3, and 3 more is beat 5. Sorting keeps the check
        // independent of the order in which blocks are listed.
        Assert.Equal([new BarAndBeat(2, 7), new BarAndBeat(3, 2), new BarAndBeat(3, 5)], singles.Select(b => b.barAndBeat).OrderBy(at => at.bar).ThenBy(at => at.beat));
        // The singles no longer loop, yet they keep the interval of 3 as part of being burnshots.
        Assert.All(singles, single => Assert.Equal((0, 3f, record, FreezeBurnMode.Burnshot), (single.loops, single.interval, single.sound, single.freezeBurnMode)));
    }

    /// <summary>
    /// Two beats before beat 1 of bar 3 is beat 7 of bar 2. Making the cue also leaves the editor
    /// on the Song tab.
    /// </summary>
    [Fact]
    public void APlainBeatOfTickOneGetsGetSetGoTwoBeatsBeforeIt()
    {
        SelectOneshot(bar: 3, beat: 1);
        OneshotPanel.CreateNurseCue();
        LevelEvent_SayReadyGetSetGo say = Assert.Single(Events<LevelEvent_SayReadyGetSetGo>());
        Assert.Equal((OneshotPhraseToSay.SayGetSetGo, new BarAndBeat(2, 7), 1f), (say.phraseToSay, say.barAndBeat, say.tick));
        Assert.Equal(Tab.Song, Editor.currentTab);
    }

    /// <summary>
    /// Three loops 2 apart put the last repeat six beats in, on beat 7; stop follows one beat
    /// later, on beat 8 of the same bar.
    /// </summary>
    [Fact]
    public void ALoopedBeatAlsoGetsStopSevenBeatsAfterIt()
    {
        SelectOneshot(bar: 3, beat: 1, b => (b.loops, b.interval) = (3, 2));
        OneshotPanel.CreateNurseCue();
        Assert.Equal([(OneshotPhraseToSay.SayGetSetGo, new BarAndBeat(2, 7)), (OneshotPhraseToSay.JustSayStop, new BarAndBeat(3, 8))],
            Events<LevelEvent_SayReadyGetSetGo>().Select(say => (say.phraseToSay, say.barAndBeat)).OrderBy(pair => pair.barAndBeat.bar).ThenBy(pair => pair.barAndBeat.beat));
    }

    /// <summary>
    /// NurseCuePhrases is static and works from the event alone, so no selection is needed. The
    /// offset counts beats before the cued beat, as a positive number.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 2, OneshotPhraseToSay.SayReaDyGetSetGoNew, 2f)]
    [InlineData(1f, 1, 1, OneshotPhraseToSay.SayReaDyGetSetGoNew, 1.5f)]
    public void TheFirstPhraseOfAShortOrEvenCue(float tick, int loops, float interval, OneshotPhraseToSay phrase, float before)
    {
        var beat = new LevelEvent_AddOneshotBeat { tick = tick, loops = loops, interval = interval };
        var phrases = InspectorPanel_AddOneshotBeat.NurseCuePhrases(beat)!;
        Assert.Equal((phrase, before), (phrases[0].phrase, phrases[0].offset));
    }

    /// <summary>
    /// Null stands for a beat that can't be cued: a tick of 0, or a looped beat whose tick of 3 is
    /// longer than its interval of 2. CreateNurseCue must then leave the level without a phrase.
    /// </summary>
    [Fact]
    public void ANurseCueForABeatWithoutTickOrWithATickPastItsIntervalAddsNothing()
    {
        Assert.Null(InspectorPanel_AddOneshotBeat.NurseCuePhrases(new LevelEvent_AddOneshotBeat { tick = 0 }));
        Assert.Null(InspectorPanel_AddOneshotBeat.NurseCuePhrases(new LevelEvent_AddOneshotBeat { tick = 3, loops = 2, interval = 2 }));
        SelectOneshot(setUp: b => b.tick = 0);
        OneshotPanel.CreateNurseCue();
        Assert.Empty(Events<LevelEvent_SayReadyGetSetGo>());
    }

    /// <summary>
    /// A tick of 0.5 gives the slider a maximum of 1, and a step is one part of the editor's
    /// current denominator.
    /// </summary>
    [Fact]
    public void TheSwingSliderReachesTwiceTheTickInTheEditorsSnapSteps()
    {
        var beat = new LevelEvent_AddClassicBeat { bar = 2, row = 0, tick = 0.5f };
        LevelEventControl_Base block = session.Select(beat);
        var swing = (PropertyControl_Slider)session.Row(beat, "swing").control!;
        Assert.Equal(1f, swing.slider.Max);
        Assert.Equal(1f / Editor.denominator, swing.snapInterval);

        // The block shows its tick borders while the pointer is over the slider or drags it, even off the slider.
        var handle = (RectNode)swing.slider.Node;
        // Screen points and the mouse count height from opposite edges, so y is subtracted from
        // the screen height in the moves below.
        Vector2 centre = handle.ToScreen(handle.Rect.Center);
        List<bool> borders = [];
        // Performs one mouse action, lets two frames pass for it to reach the block, and notes
        // whether the borders show.
        void Then(Action act)
        {
            act();
            session.game.Step();
            session.game.Step();
            borders.Add(block.showingBorders);
        }

        Then(() => session.game.MoveMouse(centre.X, Screen.Height - centre.Y));
        Then(() => session.game.SetMouseButton(MouseButton.Left, down: true));
        Then(() => session.game.MoveMouse(centre.X + 12, Screen.Height - centre.Y));
        // The pointer is now 200 away from the slider with the button still down, so the drag
        // alone keeps the borders up. Releasing it there takes them away.
        Then(() => session.game.MoveMouse(centre.X + 12, Screen.Height - centre.Y - 200));
        Then(() => session.game.SetMouseButton(MouseButton.Left, down: false));
        Assert.Equal([true, true, true, true, false], borders);
    }

    /// <summary>
    /// An interval of 3 puts the copy of beat 7 in bar 2 on beat 2 of bar 3, with loops, interval
    /// and tick unchanged.
    /// </summary>
    [Fact]
    public void CopyingPutsTheSameBeatOneIntervalLaterAndSelectsItAndTheWaveToolReplacesTheBeat()
    {
        LevelEvent_AddOneshotBeat beat = SelectOneshot(bar: 2, beat: 7, setUp: b => (b.loops, b.interval, b.tick) = (1, 3, 1.5f));
        OneshotPanel.Clone();
        session.game.Step();
        LevelEvent_AddOneshotBeat copy = Assert.Single(Events<LevelEvent_AddOneshotBeat>(), other => other != beat);
        Assert.Equal((new BarAndBeat(3, 2), 1, 3f, 1.5f), (copy.barAndBeat, copy.loops, copy.interval, copy.tick));
        Assert.Same(copy, Editor.selectedControl?.levelEvent);

        // The wave tool works on the selected beat, so a new one is selected in bar 5, clear of
        // the first pair. The wave must take over its bar and row.
        LevelEvent_AddOneshotBeat plain = SelectOneshot(bar: 5, setUp: b => b.row = 0);
        OneshotPanel.SwitchControlToSetOneshotWave();
        session.game.Step();
        Assert.DoesNotContain(plain, Events<LevelEvent_AddOneshotBeat>());
        LevelEvent_SetOneshotWave wave = Assert.Single(Events<LevelEvent_SetOneshotWave>());
        Assert.Equal((5, 0), (wave.bar, wave.row));
    }
}
