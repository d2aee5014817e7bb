using Corvelle.Tests.Gameplay;

namespace Corvelle.Tests.Events;

public class SoundEventTests : RowTest
{
    private IEnumerable<(string, double)> Scheduled => scrConductor.instance!.audiosourcesFromPlayBeat
        .Select(voice => (voice.Clip!.Name, Math.Round(voice.StartTime - scrConductor.instance.startOfNextBar, 2)));

    [Fact]
    public void ACountInBecomesItsWords_WhoseClicksAndVoicesAreScheduledAheadOfTheirBeats()
    {
        Play(On(3, "SayReadyGetSetGo", """ "phraseToSay": "SayGetSetGo", "voiceSource": "NurseSwingCalm", "tick": 2 """));

        Assert.Equal(
            ["JustSayGet 2:3", "JustSaySet 2:5", "JustSayGo 2:7"],
            Level.levelEvents.OfType<LevelEvent_SayReadyGetSetGo>().Where(said => said.prepared && said.bar == 2)
                .Skip(1).Select(said => $"{said.phraseToSay} {said.bar}:{said.beat}"));
        // The voice's takes start a little early, so that each word lands on its click.
        Assert.Equal([("sndClickMid", 1), ("sndClickMid", 2), ("sndClickHi", 3)], Scheduled.Where(sound => sound.Item1.StartsWith("sndClick")));
        Assert.Equal(
            ["sndQuibSwingCalm - CVGS_Get", "sndQuibSwingCalm - CVGS_Set", "sndQuibSwingCalm - CVGS_Go"],
            Scheduled.Select(sound => sound.Item1).Where(name => name.StartsWith("sndQuib")));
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

        Game.At(2, 1);

        Row row = Game.Scene.rows[0];
        Assert.Equal((10, "sndQuib - CountEnglish1", 50), (row.countingSounds.Length, row.countingSounds[0]!.filename, row.countingSounds[0]!.volume));
        Assert.Equal(0.3f, Level.heartExplodeMultiplier, 0.0001f);
        Assert.Equal((HeartExplodeType.OneBeatAfter, 2f), (Level.heartExplodeType, Level.crotchetsToExplode));
        Assert.All(row.pulseSounds, sound => Assert.Equal("sndKick", sound.filename));
        Assert.Contains(scrConductor.instance!.audiosourcesFromPlayBeat, voice => voice.Clip?.Name == "sndSwitch" && voice.Group?.Name == MixerPath.CustomOtherSound);
    }
}
