/*
 * Checks which sounds the events of a level schedule, and which sound settings they change. Play
 * starts a level with the given events. The tests then read three places: the level's event list,
 * where a spoken phrase has been split into words, the conductor's list of scheduled voices, and
 * the sound settings of the rows and the game. Many checks come before the sounds are due, because
 * voices are put in the conductor's list ahead of their beats.
 */
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Tests.Gameplay;
using Corvelle.Timing;

namespace Corvelle.Tests.Events;

public class SoundEventTests : RowTest
{
    /// <summary>
    /// Times are seconds after the start of the next bar, rounded to hide float noise. The query is
    /// lazy, so each use reads the conductor's list afresh.
    /// </summary>
    private IEnumerable<(string, double)> Scheduled => scrConductor.instance!.audiosourcesFromPlayBeat
        .Select(voice => (voice.Clip!.Name, Math.Round(voice.StartTime - scrConductor.instance.startOfNextBar, 2)));

    [Fact]
    public void ACountInBecomesItsWords_WhoseClicksAndVoicesAreScheduledAheadOfTheirBeats()
    {
        Play(On(3, "SayReadyGetSetGo", """ "phraseToSay": "SayGetSetGo", "voiceSource": "NurseSwingCalm", "tick": 2 """));

        // The first prepared event in bar 2 is the phrase itself, which Skip(1) passes over to
        // leave its words.
        Assert.Equal(
            ["JustSayGet 2:3", "JustSaySet 2:5", "JustSayGo 2:7"],
            Level.levelEvents.OfType<LevelEvent_SayReadyGetSetGo>().Where(said => said.prepared && said.bar == 2)
                .Skip(1).Select(said => $"{said.phraseToSay} {said.bar}:{said.beat}"));
        // The voice's takes start a little early, so that each word lands on its click.
        Assert.Equal([("sndClickMid", 1), ("sndClickMid", 2), ("sndClickHi", 3)], Scheduled.Where(sound => sound.Item1.StartsWith("sndClick")));
        // The voices are compared by name alone, as their start times are shifted. The clicks
        // above do have times: beats 3, 5 and 7 lie 2, 4 and 6 beats into the bar, at half a
        // second each.
        Assert.Equal(
            ["sndQuibSwingCalm - CVGS_Get", "sndQuibSwingCalm - CVGS_Set", "sndQuibSwingCalm - CVGS_Go"],
            Scheduled.Select(sound => sound.Item1).Where(name => name.StartsWith("sndQuib")));
    }

    [Theory]
    [InlineData("SayReaDyGetSetGoNew", 5, 2, "JustSayRea 2:5", "JustSayDy 2:7", "JustSayGet 3:1", "JustSaySet 3:3", "JustSayGo 3:5")]
    [InlineData("SayReadyGetSetGo", 1, 1, "JustSayReady 2:1", "JustSayGet 2:3", "JustSaySet 2:4", "JustSayGo 2:5")]
    public void APhrasesWordsFollowOneATickApart_IntoTheNextBarIfNeedBe(string phrase, int beat, float tick, params string[] words)
    {
        Play(On(beat, "SayReadyGetSetGo", $$""" "phraseToSay": "{{phrase}}", "tick": {{tick}} """));

        // A phrase has a word sequence and a single word has none, so the filter drops the phrase
        // and keeps its words. A bar has eight beats: from beat 5 with a tick of 2, the third word
        // falls on 9, which is beat 1 of bar 3.
        Assert.Equal(words, Level.levelEvents.OfType<LevelEvent_SayReadyGetSetGo>()
            .Where(said => LevelEvent_SayReadyGetSetGo.GetWordSequence(said.phraseToSay).Length == 0)
            .Select(said => $"{said.phraseToSay} {said.bar}:{said.beat}"));
    }

    [Theory]
    [InlineData("JustSayStop", "ZudSlow", 100, "sndClickHi 1", "sndZud - AndStop_Stop 1")]
    [InlineData("SaySwitch", "ZudSlow", 100, "sndZudCalm - Switch 1")]
    [InlineData("Count2", "NurseSwingCalm", 100, "sndQuib - CountEnglish2 1")]
    [InlineData("JustSayReady", "ZudExcited", 200, "sndClickLow 1")]
    [InlineData("JustSayGo", "NurseTired", 200, "sndClickHi 1", "sndQuibTired - CVGS_Go 2")]
    [InlineData("JustSayAnd", "NoneTop", 100)]
    public void AWordIsSaidInItsVoiceOrTheOneThatStandsIn_AndOnlyTheVoiceIsLouder(
        string phrase, string voice, int volume, params string[] sounds)
    {
        Play(On(3, "SayReadyGetSetGo", $$""" "phraseToSay": "{{phrase}}", "voiceSource": "{{voice}}", "volume": {{volume}} """));

        // Dividing by the global beat sound volume leaves the event's own factor. At volume 200
        // the voice of JustSayGo comes to 2 while its click stays at 1. JustSayReady has only a
        // click in the ZudExcited voice, and NoneTop schedules nothing.
        Assert.Equal(sounds, scrConductor.instance!.audiosourcesFromPlayBeat
            .Select(said => $"{said.Clip!.Name} {said.Volume / scrConductor.GlobalBeatsoundVolume:0.##}"));
    }

    [Fact]
    public void SoundSettingsReachTheRowAndTheLevel()
    {
        Play(On(1, "SetCountingSound", """ "voiceSource": "QuibCount", "volume": 50 """)
            + On(1, "SetHeartExplodeVolume", """ "volume": 30 """)
            + On(1, "SetHeartExplodeInterval", """ "intervalType": "OneBeatAfter", "interval": 2 """)
            + On(1, "SetBeatSound", """ "sound": { "filename": "Kick" } """)
            + On(2, "PlaySound", """ "sound": { "filename": "Switch", "volume": 80 }, "customSoundType": "OtherSound" """),
            TestLevel.Row(0, RowType.Oneshot));

        // The PlaySound event is on beat 2 of this bar, so its voice must already be scheduled one
        // beat early.
        Game.At(2, 1);

        Row row = Game.Scene.rows[0];
        Assert.Equal((10, "sndQuib - CountEnglish1", 50), (row.countingSounds.Length, row.countingSounds[0]!.filename, row.countingSounds[0]!.volume));
        Assert.Equal(0.3f, Level.heartExplodeMultiplier, 0.0001f);
        Assert.Equal((HeartExplodeType.OneBeatAfter, 2f), (Level.heartExplodeType, Level.crotchetsToExplode));
        Assert.All(row.pulseSounds, sound => Assert.Equal("sndKick", sound.filename));
        // The mixer group is checked with the clip, as customSoundType decides where the sound is
        // routed.
        Assert.Contains(scrConductor.instance!.audiosourcesFromPlayBeat, voice => voice.Clip?.Name == "sndSwitch" && voice.Group?.Name == MixerPath.CustomOtherSound);
    }

    [Fact]
    public void GameSoundsChangeOnlyWhereTheEventsSay_AndAnEmptyNameBringsBackTheGamesOwn()
    {
        Play(On(1, "SetClapSounds", """ "rowType": "Oneshot", "p1Sound": { "filename": "SnareHouse", "volume": 50 } """)
            + On(3, "SetGameSound", """ "soundType": "Hand1PopSound", "filename": "sndSwitch" """)
            + On(5, "SetGameSound", """ "soundType": "Hand1PopSound", "filename": "" """));

        // Read before the change on beat 3, this is the game's own name, with which the later
        // checks compare.
        string handPop = Game.Scene.GetPlayerHandPopSound(isPlayer1: true);
        Assert.Equal(("sndSnareHouse", 0.5f), Sound(GameSoundType.ClapSoundP1Oneshot));
        // These two neighbours differ from the changed sound in just the row type or just the
        // player, so a change applied too widely would show.
        Assert.Equal(
            [DefaultOf(GameSoundType.ClapSoundP1Classic), DefaultOf(GameSoundType.ClapSoundP2Oneshot)],
            [Sound(GameSoundType.ClapSoundP1Classic), Sound(GameSoundType.ClapSoundP2Oneshot)]);

        // A sound that answers the player changes on its beat, not at the bar's preparation.
        After(2);
        Assert.Equal(handPop, CVGameSounds.Get(GameSoundType.Hand1PopSound).filename);
        After(3);
        Assert.Equal("sndSwitch", CVGameSounds.Get(GameSoundType.Hand1PopSound).filename);
        // The empty file name on beat 5 has to undo the change from beat 3.
        After(5);
        Assert.Equal(handPop, CVGameSounds.Get(GameSoundType.Hand1PopSound).filename);

        static (string, float) Sound(GameSoundType type) => (CVGameSounds.Get(type).filename, CVGameSounds.Get(type).volume);

        static (string, float) DefaultOf(GameSoundType type) =>
            (CVGameSounds.defaultSounds[type].filename, CVGameSounds.defaultSounds[type].volume);
    }
}
