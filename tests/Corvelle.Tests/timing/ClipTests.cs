/*
 * Tests sound clips from loading and decoding to playing and exporting, together with the game
 * sound and offset tables and the tempo detector. Files are written to a temporary folder and go
 * through Load, which runs the manager's loading routine to its end; a loaded clip is then kept in
 * the library under its file name plus "*external". Where the sound itself matters, a test records
 * the mix and compares samples, so its expectations include what the mixer does to them.
 */
using System.Reflection;
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Tests;

public class ClipTests : SongTest
{
    /// <summary>
    /// xUnit builds the class anew for each case, so files with the same name in different cases
    /// don't meet.
    /// </summary>
    private readonly string folder = TestScope.TempFolder();

    private static AudioManager Manager => AudioManager.Instance;

    [Fact]
    public void EveryNamedGroupLevelAndGameSoundExists()
    {
        Assert.All(Names(typeof(MixerPath)), name => Assert.NotNull(AudioManager.GetMixerGroup(name)));
        Assert.All(Names(typeof(MixerParameters)), name => Assert.NotNull(AudioManager.Mixer.GetParameter(name)));
        Assert.All(CVGameSounds.data.sounds, sound =>
            Assert.NotNull(Manager.FindOrLoadAudioClip(CVSongOffsets.instance.Get(sound.filename).fullPath)));

        // Reads the names by reflection, so a constant added later is checked as well. Fields that
        // aren't strings are passed over.
        static IEnumerable<string> Names(Type type) =>
            type.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.GetValue(null)).OfType<string>();
    }

    [Fact]
    public void AKnownSoundIsFoundByItsFileNameInAnyFolderWithoutGarbage()
    {
        string path = CVSongOffsets.instance.Get(CVGameSounds.data.sounds[0].filename).fullPath;
        // Keeps only what follows the last slash of either kind, so the folder differs and the
        // file name doesn't. With no slash the index is -1, and -1 + 1 keeps the whole text.
        string elsewhere = "Elsewhere\\" + path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
        SoundClip? clip = Manager.FindOrLoadAudioClip(path);

        Assert.NotNull(clip);
        Assert.Same(clip, Manager.FindOrLoadAudioClip(elsewhere));
        // The clip has been found by now, so this measures the repeated lookup and not the
        // loading.
        Assert.Equal(0, Garbage.Of(() => Manager.FindOrLoadAudioClip(path)));
    }

    [Theory]
    [InlineData("a+b.ogg", CVAudioLoadType.ErrorLoadingOggVorbis)]
    [InlineData("a.wav", CVAudioLoadType.ErrorLoadingWAV)]
    [InlineData("a.aif", CVAudioLoadType.ErrorLoadingAIFF)]
    [InlineData("a.mp3", CVAudioLoadType.ErrorLoadingMP3)]
    public void AFileLoadsOnceAndABrokenOneGivesItsCode(string name, CVAudioLoadType broken)
    {
        string path = Path.Combine(folder, name);
        // Nothing has been written yet. A missing file has a code of its own, except for MP3,
        // which reports its decoding error here too.
        Assert.Equal(name == "a.mp3" ? broken : CVAudioLoadType.ErrorFileNotFound, Load(path).type);
        File.WriteAllText(path, "not a sound");
        Assert.Equal(new CVAudioLoadResult(broken), Load(path));
        // No such file exists, yet the answer is about the format: the extension is judged before
        // the file is looked for.
        Assert.Equal(CVAudioLoadType.ErrorFormatNotSupported, Load(path + ".flac").type);

        // The same path failed twice above, so a failure must not be remembered.
        SoundClip clip = Load(Tools.Tone(path)).clip!;
        // With the file gone, the next load can only succeed from the library.
        File.Delete(path);
        Assert.True(clip.Is16Bit);

        Assert.Equal(new CVAudioLoadResult(CVAudioLoadType.SuccessExternalClipLoaded, clip), Load(path));
        Assert.Same(clip, scrConductor.PlayImmediately(name + "*external")!.Clip);
    }

    [Fact]
    public void AFileOfTheSameNameFromAnotherFolderReplacesTheEntry()
    {
        Load(Tools.Tone(Path.Combine(folder, "song.wav"), seconds: 1));
        Load(Tools.Tone(Path.Combine(TestScope.TempFolder(), "song.wav"), seconds: 2));

        // The key holds no folder, so both files claim the same entry; a length of 2 is that of
        // the second.
        Assert.Equal(2, Manager.audioLib["song.wav*external"].Length);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AStreamedMp3SeeksAndLoopsLikeTheWholeDecode(int channels)
    {
        string path = Tools.Tone(Path.Combine(folder, "song.mp3"), hertz: 317, channels: channels, rate: 48000);
        SoundClip whole = MP3ClipDecoder.CreateAudioClipUsingMP3File(path);
        var reader = new Mp3Reader(File.OpenRead(path));
        SoundClip? stepwise = null;
        // Each call moves done forward and takes back the clip it returned before, until all
        // samples are decoded.
        for (int done = 0; done < whole.Samples.Length;)
            stepwise = MP3ClipDecoder.UpdateMP3StreamData(reader, ref done, stepwise);
        Assert.Equal(whole.Samples, stepwise!.Samples);

        // The whole decode plays on the left and the stream on the right, from the same position,
        // so equal halves in every recorded frame mean equal sound across seek and loop.
        new Voice(whole) { Loop = true, Position = 0.7, Pan = -1 }.Play();
        new Voice(new CVMP3Stream(path).CreateMP3Stream()) { Loop = true, Position = 0.7, Pan = 1 }.Play();
        Recording mix = Game.Record();
        Game.Wait(2);

        // Two silent channels would be equal too, so there has to be something to hear.
        Assert.True(mix.Peak(from: 1.5) > 0.4f);
        Assert.All(mix.Samples.ToArray().Chunk(2), frame => Assert.Equal(frame[0], frame[1], 1e-4f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASongLoopHasNoSeam(bool sixteenBits)
    {
        // A ramp from 0 to 699/800, in which no two samples are alike, so a frame dropped or
        // repeated at the seam shows up.
        float[] samples = [.. Enumerable.Range(0, 700).Select(frame => frame / 800f)];
        var clip = new SoundClip("saw", samples, 1, Mixer.SampleRate);
        Recording mix = Game.Record();

        new SongLoop(sixteenBits ? clip.To16Bit() : clip, new Voice()).Start();
        Game.Wait(0.1);

        // A sound started at once leaves the master bus's limiter when its look-ahead has passed.
        float[] heard = mix.Samples.ToArray();
        Assert.All(heard[..(Limiter.LookAheadFrames * Mixer.Channels)], sample => Assert.Equal(0, sample));
        // The recording interleaves two channels: i / 2 is the frame, and the remainder by 700
        // brings it back to the start, so i = 1400 expects sample 0 again.
        Assert.All(heard[(Limiter.LookAheadFrames * Mixer.Channels)..], (sample, i) => Assert.Equal(samples[i / 2 % 700], sample, 1e-4f));
    }

    [Fact]
    public void AnExportedStretchIsValidAndReplacesTheOldFileOnlyAtTheEnd()
    {
        SoundClip clip = Load(Tools.Tone(Path.Combine(folder, "song.wav"), seconds: 12)).clip!;
        string path = Path.Combine(folder, "preview.ogg");
        File.WriteAllText(path, "old");
        List<int> progress = [];
        var encoder = new Node("Encoder").Add<AudioclipToOggEncoder>();

        // Runs at every report, the one for 100 percent included, and the old text must still be
        // in place each time.
        Routine routine = encoder.StartRoutine(encoder.EncodeToOgg(clip, 1, 10, path, (percent, _) =>
        {
            Assert.Equal("old", File.ReadAllText(path));
            progress.Add((int)percent);
        }));
        Game.Until(() => !routine.IsRunning);

        string report = Tools.Run("ogginfo", path);
        Assert.Contains("ARTIST=TEST", report);
        Assert.DoesNotContain("WARNING", report);
        Assert.Equal(Enumerable.Range(0, 101), progress);
        Assert.Equal(887 * 512, Load(path).clip!.Frames);
    }

    /// <summary>
    /// The last two numbers are what is really played: 29.5 for 25 becomes 0 for 20, 5 for 0.5 is
    /// lengthened to 1, and 28 for 10 is cut to 2.
    /// </summary>
    [Theory]
    [InlineData(29.5f, 25, 0, 20)]
    [InlineData(5, 0.5f, 5, 1)]
    [InlineData(28, 10, 28, 2)]
    public void APreviewLoopsAStretchThatFitsTheSong(float start, float duration, float playedStart, float playedDuration)
    {
        var player = new Node("Preview").Add<PreviewSongPlayer>();
        int starts = 0;
        player.onStartPreviewSong += () => starts++;
        // The main mixer is paused, and the preview has to play all the same.
        Mixer.Main.Paused = true;

        player.Play(Manager.audioLib[Song], start, duration, isCLS: true);
        // Stops half a second before the end of the stretch; the 0.6 further down then crosses it,
        // which makes the second start.
        Game.Wait(playedDuration - 0.5);
        Assert.Equal(playedStart + playedDuration - 0.5, player.audioSource.Position, 1e-3);
        Assert.Equal(playedDuration >= 4 ? 0.1782f : 0.2376f, player.audioSource.Volume, 1e-3f);
        Game.Wait(0.6);

        Assert.Equal(2, starts);
        Assert.Equal(playedStart + 0.14, player.audioSource.Position, Frame);
    }

    /// <summary>
    /// The fade takes 1: the player is still alive at 0.9 and gone at 1.15.
    /// </summary>
    [Fact]
    public void AOneShotPlayerGoesWhenItsSoundHasFadedOut()
    {
        var player = new Node("Player").Add<SoundPlayer>();
        player.Play(Manager.audioLib[Song], 0.8f, 0.9f, 1.1f);
        player.audiosrc.DOFadeStop(1);
        Game.Wait(0.9);
        Assert.True(player.IsAlive());
        Game.Wait(0.25);
        Assert.False(player.IsAlive());
    }

    [Fact]
    public void AChangeOfSceneEndsTheSoundsAndForgetsReplacedGameSounds()
    {
        CVGameSoundData usual = CVGameSounds.Get(GameSoundType.BigMistake);
        CVGameSounds.Set(GameSoundType.BigMistake, Click, pitch: 1.2f);
        Assert.Equal(
            usual with { filename = Click, minPitch = 1.2f, maxPitch = 1.2f }, CVGameSounds.Get(GameSoundType.BigMistake));
        // Made now but played a second later, so the change of scene must also end a sound that
        // didn't start when it was created.
        Voice startedLater = AudioManager.PlayImmediately(Song, dontActuallyPlayIt: true);
        Game.Wait(1);
        startedLater.Play();
        Game.Wait(5);
        Assert.True(startedLater.IsPlaying);

        scnBase.GoToScene("Test");
        Game.Step(2);

        Assert.False(startedLater.IsPlaying);
        Assert.Equal(usual, CVGameSounds.Get(GameSoundType.BigMistake));
    }

    [Fact]
    public void TheOffsetTableGoesThroughASpreadsheet()
    {
        var table = new CVSongOffsets { misc = [new SongOffset { name = "sndKick", offset = 0.25f, volume = 0.5f }] };
        table.ExportToCSV(folder);
        string exported = CVFile.ReadAllText(Path.Combine(folder, "ExportedSongOffsets.csv"));
        Assert.Equal("Filename, Offset, Volume\nsndKick, 0.25, 0.5\n", exported);

        // The later row for sndKick wins: its extension is ignored, its offset becomes 0.012 and
        // its empty volume counts as 1. sndOther isn't in the table, so it is logged and not
        // added. A row with only two columns throws.
        table.ImportFromCSV(exported + "sndKick.wav, 0.012, \nsndOther, 1, 1\n");

        Assert.Equal((0.012f, 1), (table.Get("sndKick.ogg").offset, table.Get("sndKick").volume));
        Assert.True(table.Get("sndOther").dummy && Game.HasLogged("Not Found: sndOther"));
        Assert.Throws<FormatException>(() => table.ImportFromCSV("sndKick, 1"));
    }

    [Fact]
    public void TheTempoDetectorCountsPeaksOfEnergy()
    {
        // Blocks of 3600 samples, one in 21 of them loud. 1414 squared is about twice 1000
        // squared, so a loud block has double the energy. The minute holds 735 blocks and so 35
        // loud ones.
        short[] samples = [.. Enumerable.Range(0, 44100 * 60).Select(i => (short)(i / 3600 % 21 == 10 ? 1414 : 1000))];

        Assert.Equal(34, new BPMDetector(samples, []).getBPM());
        Assert.Equal(0, new BPMDetector(new short[441_000], []).getBPM());
    }

    /// <summary>
    /// Steps the game until the routine ends. A failed load comes back as a result with its code,
    /// so callers compare the type and don't catch exceptions.
    /// </summary>
    private CVAudioLoadResult Load(string path)
    {
        Routine routine = Manager.StartRoutine(Manager.FindOrLoadAudioClipExternal(path));
        Game.Until(() => !routine.IsRunning);
        return (CVAudioLoadResult)routine.Result!;
    }
}
