using System.Runtime.CompilerServices;
using Corvelle.Gameplay;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Gameplay;

/// <summary>What a level's loading leaves on the heap for play to clear up.</summary>
public class LoadingGarbageTests
{
    private const int CollectionsToGrowOld = 2;

    private readonly TestGame game = TestGame.Start(new SteppingOptions { SettlesHeap = true });

    [Fact]
    public void TheLevelBeforeIsClearedUpBeforeTheStartScreen()
    {
        WeakReference before = OpenAndLetGrowOld(new TestLevel().Save());

        game.OpenLevel(new TestLevel().Save());

        // Left for play, it would be found by the first collection that reaches the long-lived objects: a full one.
        Assert.False(before.IsAlive, "The level before is still on the heap.");
    }

    [Fact]
    public void TheLevelBeforeAndItsSongAreGoneBeforeTheNextLevelIsRead()
    {
        WeakReference[] before = PlayAndWatch(LevelWithSong("first.wav"));
        string[] stillHeld = [];
        void OnSceneBuilt(Scene scene)
        {
            // The next scene is built and has not begun: its level file is read as it begins.
            System.GC.Collect();
            System.GC.WaitForPendingFinalizers();
            System.GC.Collect();
            stillHeld = [.. before.Where(reference => reference.IsAlive).Select(reference => reference.Target!.GetType().Name)];
        }

        SceneLoader.SceneLoaded += OnSceneBuilt;
        try
        {
            game.OpenLevel(LevelWithSong("second.wav"));
        }
        finally
        {
            SceneLoader.SceneLoaded -= OnSceneBuilt;
        }

        Assert.Empty(stillHeld);
    }

    [Fact]
    public void TheLevelBeforeIsOffTheHeapBeforeTheNextOneIsBuilt()
    {
        WeakReference[] before = [.. PlayAndWatch(LevelWithSong("first.wav")), WatchConductor()];
        string[] stillOnHeap = [];

        // No collection here: the level before was settled among the long-lived objects, so only the new scene's own
        // clearing up, as it begins, can have freed it by now.
        void OnSceneBuilt(Scene scene) =>
            stillOnHeap = [.. before.Where(reference => reference.IsAlive).Select(reference => reference.Target!.GetType().Name)];

        SceneLoader.SceneLoaded += OnSceneBuilt;
        try
        {
            game.OpenLevel(LevelWithSong("second.wav"));
        }
        finally
        {
            SceneLoader.SceneLoaded -= OnSceneBuilt;
        }

        Assert.Empty(stillOnHeap);
    }

    [Fact]
    public void AnotherLevelFilesSongsGoFromTheLibraryButARestartKeepsThem()
    {
        string first = LevelWithSong("first.wav");
        game.OpenLevel(first);
        SoundClip song = Library["first.wav" + GC.ExternalSoundSuffix];

        game.OpenLevel(first);
        Assert.Same(song, Library["first.wav" + GC.ExternalSoundSuffix]);

        // Kept, a level's song would stay beside the next level's for as long as the game runs.
        game.OpenLevel(LevelWithSong("second.wav"));
        Assert.False(Library.ContainsKey("first.wav" + GC.ExternalSoundSuffix));
        Assert.True(Library.ContainsKey("second.wav" + GC.ExternalSoundSuffix));
    }

    [Fact]
    public void ARestartKeepsABuiltInSong_TheMenuAfterTheLevelLetsGoOfIt_AndPlayedAgainItSoundsTheSame()
    {
        string level = new TestLevel($$"""{ "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "{{BuiltInSong}}" }, "bpm": 100 }""")
            .Save();
        (WeakReference song, short[] heard) = OpenTwiceAndListen(level);

        game.GoTo(GC.SceneMainMenu);
        System.GC.Collect();
        System.GC.WaitForPendingFinalizers();
        Assert.False(Library.ContainsKey(BuiltInSong));
        Assert.False(song.IsAlive, "The menu still holds the level's song.");

        game.OpenLevel(level);
        Assert.Equal(heard, Listen(Library[BuiltInSong]));
    }

    [Fact]
    public void TheMenuAfterALevelFileHoldsNoneOfItsSounds()
    {
        game.OpenLevel(LevelWithSong("first.wav"));
        Assert.True(Library.ContainsKey("first.wav" + GC.ExternalSoundSuffix));

        game.GoTo(GC.SceneMainMenu);
        Assert.False(Library.ContainsKey("first.wav" + GC.ExternalSoundSuffix));
    }

    private const string BuiltInSong = "sndTutorial";

    // Out of line, so that nothing in the test's own frame keeps the song.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (WeakReference Song, short[] Heard) OpenTwiceAndListen(string level)
    {
        game.OpenLevel(level);
        SoundClip song = Library[BuiltInSong];
        game.OpenLevel(level);
        Assert.Same(song, Library[BuiltInSong]);
        return (new WeakReference(song), Listen(song));
    }

    // A stretch from the song's middle, as its voice would be given it.
    private static short[] Listen(SoundClip song)
    {
        short[] samples = new short[4096];
        song.CopySamples16(song.Frames / 2 * song.Channels, samples);
        return samples;
    }

    private static Dictionary<string, SoundClip> Library => AudioManager.Instance.audioLib;

    private static string LevelWithSong(string song)
    {
        string folder = TestScope.TempFolder();
        File.WriteAllBytes(Path.Join(folder, song), TestSounds.Wav(TestSounds.Rate, i => TestSounds.Sine(i, 440, 8000)));
        return new TestLevel($$"""{ "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "{{song}}" }, "bpm": 120 }""")
        {
            Folder = folder,
        }.Save();
    }

    /// <summary>Plays a level for a moment, and watches its scene, its level, its document and its song.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] PlayAndWatch(string level)
    {
        game.OpenLevel(level);
        game.PassStartScreen();
        game.Wait(1);
        scnGame scene = game.Scene;
        return
        [
            new(scene), new(scene.currentLevel), new(scene.currentLevel.data),
            new(Library["first.wav" + GC.ExternalSoundSuffix]),
        ];
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WatchConductor() => new(scrConductor.instance ?? throw new InvalidOperationException("No conductor."));

    // Out of line, so that nothing in the test's own frame keeps the level.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference OpenAndLetGrowOld(string level)
    {
        game.OpenLevel(level);
        var reference = new WeakReference(game.Scene.currentLevel);

        // As after minutes of play, the level is among the long-lived objects, which only a full collection frees.
        for (int i = 0; i < CollectionsToGrowOld; i++)
            System.GC.Collect();
        return reference;
    }
}
