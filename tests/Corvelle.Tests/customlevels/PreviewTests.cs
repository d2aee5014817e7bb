using System.Text;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The preview of the level the player stops on: its picture and song, the store of the last ones, and its links.</summary>
public class PreviewTests
{
    private readonly TestGame game = TestGame.Start();

    private scnCLS Scene => scnCLS.instance ?? throw new InvalidOperationException("The select screen is not up.");

    /// <summary>A second of a tone as a WAV file.</summary>
    private static byte[] Tone()
    {
        const int rate = 48000;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(36 + rate * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(rate * 2);
        for (int i = 0; i < rate; i++)
        {
            writer.Write((short)(8000 * Math.Sin(i * 2 * Math.PI * 440 / rate)));
        }

        return stream.ToArray();
    }

    private string WriteOpenedLevel(string song, string extraSettings = "")
    {
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, song, song);
        string file = Path.Join(folder, "main.cvlevel");
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"tags\"", extraSettings + "\"tags\"", StringComparison.Ordinal));
        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", song), Rank.NotFinished, GC.NormalLevelSpeed);
        return folder;
    }

    private void OpenLibrary()
    {
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => scnCLS.instance?.CanReceiveInput == true);
        game.Tap(Key.Return);
        game.Until(() => Scene is { ShowingLibrary: true, CanReceiveInput: true, canSelectLevel: true });
    }

    [Fact]
    public void TheShownLevelsSongLoopsOnThePreviewGroupAndSetsTheBeat()
    {
        string folder = WriteOpenedLevel("Tuned", "\"previewSong\": \"song.wav\", ");
        File.WriteAllBytes(Path.Join(folder, "song.wav"), Tone());
        OpenLibrary();

        game.Until(() => Scene.previewSongPlayer.Playing);
        Assert.Same(CVUtils.GetMixerGroup(MixerPath.CLSPreviewMusic), Scene.previewSongPlayer.audioSource.Group);
        Assert.NotNull(Scene.CurrentLevelPendingData!.clip);
        Assert.Equal(BpmAnimationManager.DefaultBpm, Scene.bpmManager.bpm);

        // Moving on stops it at once.
        WriteOpenedLevel("Other");
        Scene.ChangeLevel(-1);
        Assert.False(Scene.previewSongPlayer.Playing);
    }

    [Fact]
    public void ASongFromOutsideTheLevelsFolderIsNotRead()
    {
        string outside = Path.Join(game.DataFolder, "outside.wav");
        File.WriteAllBytes(outside, Tone());
        WriteOpenedLevel("Sneaky", "\"previewSong\": \"../../outside.wav\", ");
        OpenLibrary();
        game.Wait(0.5);

        Assert.False(Scene.previewSongPlayer.Playing);
        Assert.Null(Scene.CurrentLevelPendingData!.clip);
    }

    [Fact]
    public void TheStoreKeepsTheLastNineLevelsShown()
    {
        for (int i = 0; i < 10; i++)
        {
            WriteOpenedLevel("Level " + i);
        }

        OpenLibrary();
        string first = Scene.CurrentLevelData!.path;
        for (int i = 1; i < 10; i++)
        {
            Assert.True(Scene.lastLevelsPendingData.ContainsKey(first) == (i < 10), "after " + i);
            game.Tap(Key.DownArrow);
            game.Wait(0.3);
            game.Until(() => Scene.canSelectLevel);
        }

        Assert.Equal(9, Scene.lastLevelsPendingData.Count);
        Assert.False(Scene.lastLevelsPendingData.ContainsKey(first));
    }

    [Fact]
    public void LinksBecomeRowsByTheirServiceAndOpenOnlyOnTheWeb()
    {
        var links = LevelDetail.ParseArtistLinks(" youtu.be/abc , x.com/band,nodot, https://band.bandcamp.com/album, www.example.org/a, javascript:alert(1)");
        Assert.Equal(
            [
                (LevelDetail.MediaLinkType.YouTube, "https://youtu.be/abc"),
                (LevelDetail.MediaLinkType.Twitter, "https://x.com/band"),
                (LevelDetail.MediaLinkType.Bandcamp, "https://band.bandcamp.com/album"),
                (LevelDetail.MediaLinkType.Other, "https://www.example.org/a"),
            ],
            links);
        Assert.True(game.HasLogged("linkParts is smaller than 2! first part is nodot"));
        Assert.Empty(LevelDetail.ParseArtistLinks(null));

        var opened = new List<string>();
        CVUtils.browser = opened.Add;
        CVUtils.OpenURL("javascript:alert(1)");
        CVUtils.OpenURL("https://youtu.be/abc");
        Assert.Equal(["https://youtu.be/abc"], opened);
    }

    [Fact]
    public void ADescriptionIsPagedByTheLinesThePanelShows()
    {
        string lines = string.Join("\\n", Enumerable.Range(1, 15).Select(i => "Line " + i));
        WriteOpenedLevel("Long", $"\"description\": \"{lines}\", \"artistLinks\": \"soundcloud.com/band\", ");
        OpenLibrary();
        game.Tap(Key.Space);
        game.Wait(1);

        LevelDetail detail = Scene.detail;
        Assert.Equal(2, detail.descriptionPageCount);
        Assert.StartsWith("Line 9\n", detail.descriptionPagesForNarration[1], StringComparison.Ordinal);
        Assert.Equal([LevelDetail.MediaLinkType.SoundCloud], detail.artistLinkTypes);

        var opened = new List<string>();
        CVUtils.browser = opened.Add;
        game.Tap(Key.UpArrow);
        game.Wait(0.1);
        game.Tap(Key.Space);
        game.Wait(0.5);
        Assert.Equal(LevelDetail.ScreenName.Description, detail.currentOptionScreenName);
        foreach (Key down in (Key[])[Key.DownArrow, Key.DownArrow])
        {
            game.Tap(down);
            game.Wait(0.1);
        }

        game.Tap(Key.Space);
        game.Wait(0.1);
        Assert.Equal(["https://soundcloud.com/band"], opened);
    }
}
