using System.Globalization;
using Corvelle.Minigames;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Minigames;

public class LyricsRecorderTests
{
    private const string Halvek = "razizu_lyrics_verse_patient1";

    private static CVLyricsRecorder Open(TestGame game)
    {
        game.GoTo(GC.SceneLyricsRecorder);
        game.Step(2);
        return CVLyricsRecorder.instance!;
    }

    /// <summary>Window pixels from the top left, as the pointer commands take them, of a share along a node's width.</summary>
    private static Vector2 PointOn(RectNode box, float share)
    {
        Vector2 screen = box.ToScreen(new Vector2(MathEx.Lerp(box.Rect.Min.X, box.Rect.Max.X, share), box.Rect.Center.Y));
        return new Vector2(screen.X, Screen.Height - screen.Y);
    }

    [Fact]
    public void EachPressAddsTheSongPositionUnderTheTimesButTypingAndClickingTheControlsDoNot()
    {
        TestGame game = TestGame.Start();
        CVLyricsRecorder recorder = Open(game);
        Assert.True(recorder.music!.IsPlaying);
        Assert.Equal(CVLyricsRecorder.PauseText, recorder.pauseButtonText!.Text);

        game.Wait(1);
        var heard = new List<double>();
        for (int press = 0; press < 2; press++)
        {
            game.Press(Key.Space);
            heard.Add(recorder.SongPosition);
            game.Wait(0.4);
        }

        // Each press wrote the song position of its own frame, which came at most a frame before the one read after it.
        string[] lines = recorder.tempRecordTimes.Split('\n');
        Assert.Equal(CVLyricsRecorder.TimesStartTag, lines[0]);
        Assert.Equal(heard.Count, lines.Length - 1);
        for (int i = 0; i < heard.Count; i++)
            Assert.InRange(double.Parse(lines[i + 1], CultureInfo.InvariantCulture), heard[i] - 0.02, heard[i]);
        string recorded = recorder.tempRecordTimes;
        game.Step();
        Assert.Equal(recorded, recorder.times!.Text);

        // Letters typed into the offset and a click on the play button write no time; the click pauses the song.
        Vector2 offsetField = PointOn(recorder.offset!.Box, 0.5f);
        game.Click(offsetField.X, offsetField.Y);
        game.Step(2);
        game.Type("0.5");
        game.Press(Key.J);
        game.Step(2);
        RectNode play = recorder.pauseButtonText.Box;
        Vector2 button = PointOn(play, 0.5f);
        game.Click(button.X, button.Y);
        game.Step(2);
        Assert.Equal(recorded, recorder.tempRecordTimes);
        Assert.False(recorder.music.IsPlaying);
        Assert.Equal(CVLyricsRecorder.PlayText, recorder.pauseButtonText.Text);
        Assert.Equal(0.5, recorder.Offset, 6);

        // The times go on growing whichever file is chosen.
        recorder.filesList!.Value = Array.IndexOf(CVLyricsRecorder.currentFiles, Halvek);
        Vector2 lyrics = PointOn(recorder.allLyrics!.Box, 0.5f);
        game.Click(lyrics.X, lyrics.Y);
        game.Step(2);
        Assert.Equal(recorded, recorder.tempRecordTimes);
    }

    [Fact]
    public void ChoosingAFileReloadsItsPiecesAndAnEditReparsesAtOnce()
    {
        TestGame game = TestGame.Start();
        CVLyricsRecorder recorder = Open(game);
        Assert.Equal(CVLyricsRecorder.LoadLyricsAsset(CVLyricsRecorder.currentFiles[0]), recorder.allLyrics!.Text);

        recorder.filesList!.Value = Array.IndexOf(CVLyricsRecorder.currentFiles, Halvek);
        Assert.Equal(CVLyricsRecorder.LoadLyricsAsset(Halvek), recorder.allLyrics.Text);
        Assert.Equal(["Fif", "Fifty", "Fifty years"], recorder.textSnapshots.Take(3));
        Assert.Equal(recorder.textSnapshots.Count, recorder.timeSnapshots.Count);

        // The first piece shows once its time has passed, with the time in yellow.
        recorder.music!.Position = recorder.timeSnapshots[0] + 0.05;
        game.Step();
        Assert.Equal("Fif  <color=yellow>(9.6)</color>", recorder.textDisplay!.Text);

        recorder.allLyrics.Text = "La/la\r\nlo\n\n-Times-\n1\n\n 2 \n3\n";
        Assert.Equal(["La", "Lala", "lo"], recorder.textSnapshots);
        Assert.Equal([1.0, 2.0, 3.0], recorder.timeSnapshots);
    }

    /// <summary>What the booth does with a text it cannot read: it says so and shows nothing, and it never throws.</summary>
    [Theory]
    [InlineData("no times section", "La/la\n1\n2\n")]
    [InlineData("two times sections", "La\n-Times-\n1\n-Times-\n2\n")]
    [InlineData("a time that is no number", "La/la\n-Times-\n1\nsoon\n")]
    public void ATextThatDoesNotParseLogsTheErrorAndShowsNothing(string what, string text)
    {
        TestGame game = TestGame.Start();
        CVLyricsRecorder recorder = Open(game);
        recorder.music!.Position = 5;
        recorder.allLyrics!.Text = text;
        game.Step();
        Assert.True(recorder.textSnapshots.Count + recorder.timeSnapshots.Count == 0, what);
        Assert.Equal("", recorder.textDisplay!.Text);
        Assert.Contains(CVLyricsRecorder.ParseError, game.Messages(LogLevel.Error));
    }

    [Fact]
    public void AMissingFileEmptiesTheBoothAndOddOffsetsAndSurplusTimesAreHarmless()
    {
        TestGame game = TestGame.Start();
        CVLyricsRecorder recorder = Open(game);
        recorder.UpdateLyrics("razizu_lyrics_nobody");
        game.Step();
        Assert.Equal("", recorder.allLyrics!.Text);
        Assert.Empty(recorder.textSnapshots);
        Assert.Contains(CVLyricsRecorder.ParseError, game.Messages(LogLevel.Error));

        // Three times for two pieces: the third is ignored, so the last piece stays shown.
        recorder.allLyrics.Text = "Ra/zi\n-Times-\n1\n2\n3\n";
        recorder.music!.Position = 4;
        game.Step();
        Assert.Equal(1, recorder.ShownPiece);
        Assert.Equal("Razi  <color=yellow>(2)</color>", recorder.textDisplay!.Text);

        // An offset moves every time; one that is no number counts as nothing.
        recorder.offset!.Text = "2.5";
        game.Step();
        Assert.Equal(0, recorder.ShownPiece);
        recorder.offset.Text = "-";
        game.Step();
        Assert.Equal(0, recorder.Offset);
        Assert.Equal(1, recorder.ShownPiece);
    }

    [Fact]
    public void TheSliderMovesTheSongOnlyWhileItIsHeld()
    {
        TestGame game = TestGame.Start();
        CVLyricsRecorder recorder = Open(game);
        Slider slider = recorder.timeSlider!;
        Assert.Equal(recorder.music!.Clip!.Length, slider.Max, 3);
        game.Wait(1);

        // Set from outside, the slider leaves the song alone and goes back to following it.
        double before = recorder.SongPosition;
        slider.Value = 100;
        Assert.InRange(recorder.SongPosition, before, before + 0.1);
        game.Step();
        Assert.InRange(slider.Value, (float)before, (float)before + 0.1f);

        // Dragged, it takes the song along; let go, it follows the song from there.
        game.Drag(PointOn(slider.Box, 0.1f), PointOn(slider.Box, 0.5f));
        double dragged = recorder.SongPosition;
        Assert.InRange(dragged, slider.Max * 0.45, slider.Max * 0.55);
        game.Wait(1);
        Assert.InRange(slider.Value, (float)dragged + 0.9f, (float)dragged + 1.1f);
        Assert.InRange(recorder.SongPosition, dragged + 0.9, dragged + 1.1);

        // A song that has played to its end and lain quiet plays again from the button.
        recorder.music.Position = slider.Max - 0.5;
        game.Wait(6);
        Assert.False(recorder.music.IsPlaying);
        recorder.PlayPause();
        game.Wait(0.5);
        Assert.True(recorder.music.IsPlaying);
        Assert.InRange(recorder.SongPosition, 0.3, 0.7);
    }

    /// <summary>Every file offered reads, has one time for each piece, in order and within the song.</summary>
    [Fact]
    public void EveryFileOfferedHasATimeForEachPieceWithinTheSong()
    {
        TestGame game = TestGame.Start();
        CVLyricsRecorder recorder = Open(game);
        float song = recorder.music!.Clip!.Length;
        foreach (string file in CVLyricsRecorder.currentFiles)
        {
            recorder.LoadLyricsFile(file);
            Assert.True(recorder.textSnapshots.Count > 0, file);
            Assert.True(recorder.timeSnapshots.Count == recorder.textSnapshots.Count, file);
            Assert.True(recorder.timeSnapshots.Zip(recorder.timeSnapshots.Skip(1)).All(pair => pair.First < pair.Second), file);
            Assert.InRange(recorder.timeSnapshots[^1], 0, song);
        }

        Assert.DoesNotContain(CVLyricsRecorder.ParseError, game.Messages(LogLevel.Error));
    }
}
