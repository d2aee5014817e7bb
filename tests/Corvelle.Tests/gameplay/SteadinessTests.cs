using Corvelle.Core;
using Corvelle.Timing;
using Xunit.Abstractions;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Gameplay;

/// <summary>A long sitting of levels, pauses, restarts and scrubs leaves nothing behind and lets no sound drift.</summary>
public class SteadinessTests(ITestOutputHelper output) : BeatTest
{
    /// <summary>Set this for a longer sitting by hand, e.g. CORVELLE_SITTING_SECONDS=3600; the time is game time.</summary>
    private const string SecondsVariable = "CORVELLE_SITTING_SECONDS";
    private const int DefaultSeconds = 200;

    private const int LastBeatBar = 7;
    private const int ScrubBar = 4;

    /// <summary>What the heap may grow by over the sitting: caches fill, but nothing may pile up with every level.</summary>
    private const long HeapSlackBytes = 8 << 20;

    /// <summary>A sound begins where the mix rises above this after a quiet stretch of this length.</summary>
    private const float Loud = 0.01f;
    private const double QuietSeconds = 0.02;

    private static readonly double SampleSeconds = 1.0 / Mixer.SampleRate;

    private readonly TestLevel level = new(
        string.Concat(Enumerable.Range(2, LastBeatBar - 1).Select(bar => Classic(bar)))
        + Event("FinishLevel", LastBeatBar + 1, 1) + Event("FinishLevel", LastBeatBar + 1, 2)
        + Event("FinishLevel", LastBeatBar + 1, 3));

    private enum Round
    {
        Plain,
        Paused,
        Restarted,
        Scrubbed,
    }

    [Fact]
    public void AfterALongSittingTheCountsAreBack_AndCuesStillFallOnTheirSamples()
    {
        double seconds = HandRun.Setting(SecondsVariable, DefaultSeconds);
        SceneLoader.Register(scnBase.currentLevelSelect = "Shelf", () => { });
        DebugSettings.instance.Auto = true;

        List<long> firstOffsets = PlayAndListen();
        Counts first = Counts.Now();

        // Some things are made the first time they are needed and kept for later: a second player's, a pause's, a restart's.
        foreach (Round round in Enum.GetValues<Round>())
            Play(round, GC.NormalLevelSpeed);
        Counts settled = Counts.Now();
        int levels = 5;
        for (; Game.RealTime < seconds; levels++)
            Play((Round)(levels % 4), levels % 3 == 0 ? GC.ChiliLevelSpeed : GC.NormalLevelSpeed);

        List<long> lastOffsets = PlayAndListen();
        Counts last = Counts.Now();
        output.WriteLine($"{levels + 1} levels in {Game.RealTime:0} s of game time.");
        output.WriteLine($"After the first level:        {first}");
        output.WriteLine($"After one level of each kind: {settled}");
        output.WriteLine($"After the last level:         {last}");
        output.WriteLine($"Beat sounds from their beats, in samples: first level {string.Join(" ", firstOffsets)}; " +
            $"last level {string.Join(" ", lastOffsets)}");

        Assert.NotEmpty(firstOffsets);
        Assert.Equal(firstOffsets, lastOffsets);
        Assert.Equal(settled with { HeapBytes = 0 }, last with { HeapBytes = 0 });
        // The heap is the whole process's, which other tests share while the suite runs; alone, it is this sitting's.
        if (Environment.GetEnvironmentVariable(SecondsVariable) is not null)
            Assert.InRange(last.HeapBytes, 0, first.HeapBytes + HeapSlackBytes);
    }

    /// <summary>
    /// Plays the level once through with only the beat sounds heard, and gives how far each began from its beat, in samples,
    /// each distance once.
    /// </summary>
    private List<long> PlayAndListen()
    {
        var onsets = new List<double>();
        var barStarts = new SortedSet<double>();
        double lastLoud = double.NegativeInfinity;
        void Listen(ReadOnlySpan<float> block)
        {
            long blockStart = Mixer.Main.ClockFrames - block.Length / Mixer.Channels;
            for (int i = 0; i < block.Length; i += Mixer.Channels)
            {
                if (Math.Abs(block[i]) <= Loud && Math.Abs(block[i + 1]) <= Loud)
                    continue;

                double time = (blockStart + i / Mixer.Channels) * SampleSeconds;
                if (time - lastLoud >= QuietSeconds)
                    onsets.Add(time);
                lastLoud = time;
            }
        }

        Game.OpenLevel(level.Save());
        Dictionary<MixerGroup, float> levels = HearOnlyBeatSounds();
        Game.PassStartScreen();
        Game.Sound.Rendered += Listen;
        Game.Until(() =>
        {
            if (CVBase.conductor is { songStarted: true } song)
                barStarts.Add(song.startOfNextBar);
            return Game.ShownRank is not null;
        });
        Game.Sound.Rendered -= Listen;
        foreach ((MixerGroup group, float value) in levels)
            group.Volume.Value = value;
        Leave();

        return [.. onsets.Select(time => OffsetFromBeat(time, barStarts)).Distinct().Order()];
    }

    /// <summary>Silences every group but those of the beat sounds, and gives the levels it changed.</summary>
    private static Dictionary<MixerGroup, float> HearOnlyBeatSounds()
    {
        static bool IsBeatSound(MixerGroup? group) =>
            group is not null && (group.Name.StartsWith(MixerPath.Beatsounds, StringComparison.Ordinal) || IsBeatSound(group.Parent));

        HashSet<MixerGroup> kept = [.. AudioManager.Mixer.Groups.Where(IsBeatSound)];
        foreach (MixerGroup group in kept.ToArray())
        {
            for (MixerGroup? parent = group.Parent; parent is not null; parent = parent.Parent)
                kept.Add(parent);
        }

        Dictionary<MixerGroup, float> levels = AudioManager.Mixer.Groups.Where(group => !kept.Contains(group))
            .ToDictionary(group => group, group => group.Volume.Value);
        foreach (MixerGroup group in levels.Keys)
            group.Volume.Value = Decibels.Silence;
        return levels;
    }

    private static long OffsetFromBeat(double time, SortedSet<double> barStarts)
    {
        double bar = barStarts.GetViewBetween(double.MinValue, time + Crotchet / 2).Max;
        double fromBeat = (time - bar) % Crotchet;
        fromBeat = fromBeat > Crotchet / 2 ? fromBeat - Crotchet : fromBeat;
        return (long)Math.Round(fromBeat / SampleSeconds);
    }

    private void Play(Round round, float speed)
    {
        Game.OpenLevel(level.Save(), speed, twoPlayers: round == Round.Paused);
        if (round == Round.Scrubbed)
            (Scene.barToScrubTo, CVBase.conductor.isScrubbing) = (ScrubBar, true);
        Game.PassStartScreen();
        switch (round)
        {
            case Round.Paused:
                Game.Until(() => Game.HasReachedBar(3));
                PressAndWait(Key.Escape, 3);
                PressAndWait(Key.Escape, 1);
                PressAndWait(Key.Escape, 0.5);
                PressAndWait(Key.Escape, 1);
                break;
            case Round.Restarted:
                Game.Until(() => Game.HasReachedBar(4));
                PressAndWait(Key.Escape, 1);
                PressAndWait(Key.DownArrow, 0.3);
                PressAndWait(Key.Return, 1);
                DebugSettings.instance.Auto = true;
                Game.PassStartScreen();
                break;
        }

        Game.Until(() => Game.ShownRank is not null);
        Leave();
    }

    private void PressAndWait(Key key, double seconds)
    {
        Game.Press(key);
        Game.Wait(seconds);
    }

    private void Leave()
    {
        Game.Wait(1);
        Game.Press(Key.Space);
        Game.Until(() => Game.IsUp("Shelf"));
        Game.Wait(1);
    }

    /// <summary>What a level could leave behind, between levels.</summary>
    private sealed record Counts(
        int Nodes, int Components, int Textures, int Voices, int GameVoices, int Tweens, int Routines, long HeapBytes)
    {
        public static Counts Now()
        {
            for (int i = 0; i < 3; i++)
            {
                System.GC.Collect();
                System.GC.WaitForPendingFinalizers();
            }

            return new Counts(
                SceneLoader.AllNodes(includeInactive: true).Count(), SceneLoader.FindAll<Component>(includeInactive: true).Count,
                Texture.LiveCount, Mixer.Main.PlayingCount,
                AudioManager.Instance.liveSources.Count, Corvelle.Engine.Tweening.Tweens.Count, Corvelle.Engine.Scenes.Routines.Count,
                System.GC.GetTotalMemory(forceFullCollection: true));
        }
    }
}
