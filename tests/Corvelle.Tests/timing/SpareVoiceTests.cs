using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Timing;
using Xunit.Abstractions;

namespace Corvelle.Tests.Gameplay;

/// <summary>
/// Sounds that nobody keeps (a level's played sounds, the answers to presses, the interface's clicks) and the sounds of
/// beats that leave the game late give their voices back once they have ended, so a long play makes no new voice once its
/// first bars have filled the pool, and no voice serves a new sound while its last one still sounds.
/// </summary>
public class SpareVoiceTests(ITestOutputHelper output) : BeatTest
{
    private const int Rows = 8;
    private const int HeldRow = 1, OneshotRow = 7;

    /// <summary>Long enough that the sounds played over it are several times the pool that the level makes ahead.</summary>
    private const int LastBar = 40;

    /// <summary>Played sounds a bar, on every half beat.</summary>
    private const int SoundsPerBar = 16;

    /// <summary>By this bar every kind of sound has played, ended and waited out its grace period a few times over.</summary>
    private const int SettledBar = 8;

    [Fact]
    public void ALongPlayOfOneOffSoundsMakesNoVoiceAfterItsFirstBars_AndNoVoiceIsTakenWhileItSounds()
    {
        DebugSettings.instance.Auto = true;
        Play(BusyLevel());
        Game.Until(() => CVBase.conductor.barNumber == SettledBar, within: 300);
        int settled = AudioManager.Instance.VoicesMade;
        int hits = Scene.allHitOffsets.Count;

        // Every voice that sounds, with its clip; a voice handed out again while it still sounded would show up with another
        // clip before its run was over. A run may be moved, as a heart's burst is when it gathers with a later one.
        var sounding = new Dictionary<Voice, SoundClip?>();
        int runs = 0;
        while (CVBase.conductor.barNumber < LastBar)
        {
            Game.Step();
            foreach (Voice ended in sounding.Keys.Where(voice => !voice.IsPlaying).ToList())
                sounding.Remove(ended);
            foreach (Voice voice in AudioManager.Instance.liveSources.Where(voice => voice.IsPlaying))
            {
                if (sounding.TryGetValue(voice, out SoundClip? earlier) && earlier != voice.Clip)
                    Assert.Fail($"A voice that was still playing {earlier?.Name} was given {voice.Clip?.Name}.");
                runs += sounding.TryAdd(voice, voice.Clip) ? 1 : 0;
            }
        }

        int last = AudioManager.Instance.VoicesMade;
        output.WriteLine($"voices made by bar {SettledBar}: {settled}; by bar {LastBar}: {last}; " +
            $"runs seen {runs}; hits {hits} then {Scene.allHitOffsets.Count}");
        Assert.True(Scene.allHitOffsets.Count - hits >= Rows * (LastBar - SettledBar - 1), "The rows were not played.");
        Assert.True(runs > SoundsPerBar * (LastBar - SettledBar), "The played sounds were not heard.");
        Assert.Equal(settled, last);
    }

    /// <summary>Every kind of beat on its rows, and a played sound on every half beat of every bar.</summary>
    private static TestLevel BusyLevel()
    {
        var events = new System.Text.StringBuilder();
        for (int bar = 2; bar <= LastBar; bar++)
        {
            for (int row = 0; row < Rows; row++)
                events.Append(BeatOf(bar, row));
            for (int i = 0; i < SoundsPerBar; i++)
                events.Append(Event("PlaySound", bar, 1 + i * 0.5, """ "sound": { "filename": "sndKick", "volume": 100 } """));
        }

        return new TestLevel(events.ToString())
        {
            Rows = string.Concat(Enumerable.Range(0, Rows).Select(row =>
                TestLevel.Row(row, row == OneshotRow ? RowType.Oneshot : RowType.Classic))),
        };
    }

    // Plain runs of seven, a held one, and a row of one-shots, whose beats leave the game after their sounds have ended.
    private static string BeatOf(int bar, int row) => row switch
    {
        HeldRow => Classic(bar, row: row, members: "\"tick\": 1, \"hold\": 0.5"),
        OneshotRow => Oneshot(bar, row: row, members: "\"tick\": 1, \"interval\": 2, \"loops\": 1"),
        _ => Classic(bar, row: row),
    };
}
