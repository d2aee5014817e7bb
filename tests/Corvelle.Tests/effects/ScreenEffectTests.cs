using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Tests;

public class ScreenEffectTests : StageTest
{
    /// <summary>A white card that stands at a tenth of the stage's width.</summary>
    private const string Card = "{'row':0,'id':'card','filename':'card.png'}";

    private const string CardAtLeft = "{'bar':1,'type':'Move','target':'card','position':[10,null],'duration':0}\n";

    [Fact]
    public void ALongFlashFadesOverFourBeats()
    {
        Play("{'bar':2,'type':'Flash','duration':'Long'}");

        float[] white = [.. new[] { 1, 3, 4.7, 5.2 }.Select(beat =>
        {
            After(beat);
            Keep($"flash-long-beat{beat}");
            return Screen.Capture().GetPixel(40, 40).G / 255f;
        })];

        Assert.True(white[0] > 0.8f && white[1] is > 0.2f and < 0.8f && white[2] is > 0 and < 0.2f, string.Join(", ", white));
        Assert.Equal(0, white[3]);
    }

    [Theory]
    [InlineData(false, 0.97f)]
    [InlineData(true, 0.49f)]
    public void ReducedFlashingHalvesTheStartOfAFlashThatAsksForIt(bool reduced, float white)
    {
        Play("{'bar':2,'type':'CustomFlash','startColor':'FFFFFF','startOpacity':100,'endOpacity':0,'duration':8,'reducedStrength':50}");
        Game.Scene.reducedFlash = reduced;

        After(1);

        Assert.Equal(white, Screen.Capture().GetPixel(40, 40).G / 255f, 0.03f);
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(30, true)]
    public void ColoursAreInvertedOnlyWhereTheFlashIntensityAllowsIt(int intensity, bool inverted)
    {
        Play("{'bar':2,'type':'InvertColors','rooms':[0]}");
        Persistence.SetAccessibilityScope(AccessibilityScope.AllLevels);
        CVBase.Vfx.flashIntensity = intensity / 100f;

        After(1);

        AssertShows(inverted ? Color.Cyan : Color.Red, 40, 40);
    }

    [Fact]
    public void AFlashTextStaysForItsCrotchets()
    {
        Play("", rows: TestLevel.Row(0));
        After(1);
        Game.Scene.currentLevel.flashTextEnabled = true;

        CVBase.Vfx.FlashText("Early", durationInCrotchets: 4);

        Game.Wait(4 * 0.6 - 0.1);
        Assert.True(Game.Shows("Early"));
        Game.Wait(0.2);
        Assert.False(Game.Shows("Early"));
    }

    [Fact]
    public void LetterboxBarsSlideInOverASecond()
    {
        Play("{'bar':2,'type':'SetVFXPreset','preset':'CutsceneMode'}");

        After(1);
        Game.Wait(0.45);
        Keep("letterbox-halfway");
        AssertShows(Color.Black, 20, 196);
        AssertShows(Color.Red, 20, 180);

        Game.Wait(0.55);
        Keep("letterbox-in");
        AssertShows(Color.Black, 20, 179);
        AssertShows(Color.Black, 20, 19);
        AssertShows(Color.Red, 20, 177);
        AssertShows(Color.Red, 20, 21);
    }

    [Fact]
    public void AFloatingTextGrowsPieceByPieceAndGoesWhenItHasFaded()
    {
        Play("""
            {'bar':2,'beat':1,'type':'FloatingText','id':3,'text':'a/b/c','size':16,'fadeOutRate':1}
            {'bar':2,'beat':3,'type':'AdvanceText','id':3}
            {'bar':2,'beat':5,'type':'AdvanceText','id':3}
            {'bar':3,'beat':1,'type':'FloatingText','id':3,'text':'{nothing + }/again'}
            """);

        string[] shown = [.. new[] { 1.1, 3.1, 5.1 }.Select(beat =>
        {
            After(beat);
            Keep($"floating-text-beat{beat}");
            return CVBase.Vfx.allLyrics[3].textDisplay.Text;
        })];
        Assert.Equal(["a", "ab", "abc"], shown);

        After(7);
        Assert.False(CVBase.Vfx.allLyrics.ContainsKey(3));

        // The second text takes the id again; its expression cannot be worked out, so it stands as it was typed.
        After(1.1, bar: 3);
        Assert.Equal("{nothing + }", CVBase.Vfx.allLyrics[3].textDisplay.Text);
        Assert.Contains(Game.Messages(LogLevel.Info), message => message.StartsWith("Using curly brackets but is not a variable"));
    }

    [Fact]
    public void TextsInFurtherRoomsTakeFreeIdsAndARepeatedIdTakesThePlaceOfTheFirst()
    {
        Play("""
            {'bar':2,'beat':1,'type':'FloatingText','id':0,'text':'one/two','rooms':[0,2]}
            {'bar':2,'beat':1,'type':'FloatingText','id':1,'text':'other'}
            {'bar':2,'beat':3,'type':'AdvanceText','id':0}
            {'bar':2,'beat':5,'type':'FloatingText','id':1,'text':'again'}
            """);

        After(3.1);
        Dictionary<int, LyricsGame> shown = CVBase.Vfx.allLyrics;
        Assert.Equal(("onetwo", "onetwo", "other"), (shown[0].textDisplay.Text, shown[2].textDisplay.Text, shown[1].textDisplay.Text));

        LyricsGame first = shown[1];
        After(5.1);
        Assert.Equal("again", shown[1].textDisplay.Text);
        Assert.False(first.IsAlive());
    }

    [Fact]
    public void ExplodingTextShowsAsTyped()
    {
        const string Typed = """say "hi"\now""";
        Play($$"""{'bar':2,'type':'TextExplosion','text':{{Json.Serialize(Typed)}}}""");

        After(1.2);

        Keep("text-explosion");
        Assert.Contains(SceneLoader.FindAll<CVScrollyText>(), text => text.Node.Active && text.textMesh.Text == Typed);
    }

    [Fact]
    public void AStutterRepeatsItsLoopsHoldsDuringAPauseAndReturnsToTheLivePicture()
    {
        Paint("card.png", 20, 20, (_, _) => Color.White);
        Play(
            CardAtLeft + """
            {'bar':2,'type':'Move','target':'card','position':[90,null],'duration':8}
            {'bar':2,'beat':3,'type':'Stutter','sourceBeat':1,'length':1,'loops':3}
            """,
            Card);

        // The card moves right all bar; while the first beat is shown again it stands where it was then.
        (double Beat, bool Recorded)[] expected = [(1.5, true), (2.6, false), (3.5, true), (4.4, true)];
        foreach ((double beat, bool recorded) in expected)
        {
            After(beat);
            Assert.True(IsRecordedPlace(CardX()) == recorded, $"At beat {beat} the card is at {CardX()}.");
        }

        Keep("stutter-loop2");
        Game.Scene.TogglePauseGame();
        Game.Wait(3);
        Keep("stutter-paused");
        Game.Scene.TogglePauseGame();

        After(5.5);
        Keep("stutter-loop3");
        Assert.True(IsRecordedPlace(CardX()), $"After the pause the card is at {CardX()}.");
        After(6.6);
        Keep("stutter-live");
        Assert.True(CardX() > 200, $"The live card is at {CardX()}.");
    }

    [Fact]
    public void AStutterThatPlaysWhileItRecordsFollowsTheRecordingAndThenLoopsIt()
    {
        Paint("card.png", 20, 20, (_, _) => Color.White);
        Play(
            CardAtLeft + """
            {'bar':2,'type':'Move','target':'card','position':[90,null],'duration':8}
            {'bar':2,'beat':3,'type':'Stutter','sourceBeat':5,'length':2,'loops':2}
            """,
            Card);

        // Half a beat into the second loop it shows the picture of half a beat into the first.
        After(5.5);
        Assert.InRange(CardX(), 105, 125);
        After(7.5);
        Assert.True(CardX() > 240, $"The live card is at {CardX()}.");
    }

    /// <summary>
    /// Plays a card moving across the stage for eight beats of bar 2, and a stutter of <paramref name="length"/> beats of it
    /// from its first beat in the rooms listed; gives the rooms' places.
    /// </summary>
    private int[] PlayCardStuttered(string rooms, int length)
    {
        Paint("card.png", 20, 20, (_, _) => Color.White);
        Play(
            CardAtLeft + $$"""
            {'bar':1,'type':'ShowRooms','rooms':{{rooms}}}
            {'bar':2,'type':'Move','target':'card','position':[90,null],'duration':8}
            {'bar':2,'beat':8,'type':'Stutter','rooms':{{rooms}},'sourceBeat':1,'length':{{length}},'loops':1}
            """,
            Card);
        return rooms == "[0]" ? [0] : [0, 1, 2, 3];
    }

    /// <summary>
    /// A stutter whose frames, in all its rooms, fit the budget at full size is recorded whole at full size, as the stutters
    /// that levels use are; a longer one is recorded whole at the stage's own size; neither is cut.
    /// </summary>
    [Theory]
    [InlineData("[0,1,2,3]", 1, RenderTextureBuffer.FullScale)]
    [InlineData("[0,1,2,3]", 2, RenderTextureBuffer.StageScale)]
    [InlineData("[0]", 4, RenderTextureBuffer.FullScale)]
    [InlineData("[0]", 7, RenderTextureBuffer.StageScale)]
    public void AStutterThatFitsTheBudgetIsRecordedWholeAtFullSizeOrElseAtTheStagesOwnSize(string rooms, int length, int scale)
    {
        int[] stuttering = PlayCardStuttered(rooms, length);
        double middle = 1 + (length / 2.0);

        After(middle);
        float recorded = CardX();
        After(1 + length + 0.2);

        // At 100 beats a minute and 120 frames a second a beat is 72 frames.
        Assert.All(stuttering, index =>
        {
            RenderTextureBuffer frames = Rooms[index].stutter.recordedFrames;
            Assert.InRange(frames.Count - frames.apparentOffset, (72 * length) - 1, (72 * length) + 30);
            for (int frame = frames.apparentOffset; frame < frames.Count; frame++)
                Assert.Equal((scale * scrVfxControl.CanvasWidth, scale * scrVfxControl.CanvasHeight), (frames[frame].Width, frames[frame].Height));
        });
        Assert.DoesNotContain(Game.Messages(LogLevel.Warning), line => line.StartsWith("A stutter's recording is cut", StringComparison.Ordinal));

        if (stuttering.Length == 1)
        {
            // Halfway into the loop it shows what the room showed halfway through the recording, whatever its frames' size.
            After(middle + 7 - 8, bar: 3);
            Keep($"stutter-whole-at-scale{scale}");
            Assert.InRange(CardX(), recorded - 3, recorded + 3);
        }
    }

    /// <summary>
    /// Seven beats in four rooms, or twenty in one, are more frames than the budget holds even at the stage's own size. All
    /// rooms' recordings together keep no more than their one budget of bytes, the rooms of one stutter share them at the
    /// stage's size, the cut is told once, and the loop plays the frames that were kept.
    /// </summary>
    [Theory]
    [InlineData("[0]", 20)]
    [InlineData("[0,1,2,3]", 7)]
    public void AStutterThatRunsLongKeepsWhatOneBudgetForAllRoomsAllowsAndPlaysThat(string rooms, int length)
    {
        int[] stuttering = PlayCardStuttered(rooms, length);

        // Four rooms run out in the fifth beat, one room late in the next bar.
        if (stuttering.Length == 1)
            After(2, bar: 4);
        else
            After(8.5);

        long bytes = 0;
        foreach (CVRoom room in Rooms)
        {
            RenderTextureBuffer frames = room.stutter.recordedFrames;
            for (int frame = frames.apparentOffset; frame < frames.Count; frame++)
                bytes += 4L * frames[frame].Width * frames[frame].Height;
        }

        Assert.InRange(bytes, RenderTextureBuffer.MaxStageScaleBytes * 9 / 10, RenderTextureBuffer.MaxStageScaleBytes);
        Assert.All(stuttering, index =>
        {
            CVRoom room = Rooms[index];
            Assert.NotNull(room.stutter.playbackManager.playbackInfo);
            int kept = room.stutter.recordedFrames.Count;
            Assert.True(kept >= RenderTextureBuffer.MaxFrames / stuttering.Length - 1, $"Room {index} kept {kept} frames.");
        });
        Assert.Single(Game.Messages(LogLevel.Warning), line => line.StartsWith("A stutter's recording is cut to its first", StringComparison.Ordinal));

        if (stuttering.Length > 1)
        {
            // Each room's loop runs over what it kept, to the last kept frame.
            Assert.All(stuttering, index =>
            {
                RenderTextureBuffer frames = Rooms[index].stutter.recordedFrames;
                PlaybackInfo info = Rooms[index].stutter.playbackManager.playbackInfo!;
                Assert.Equal((frames.apparentOffset, frames.Count - 1), (info.startFrame, info.endFrame));
            });
        }

        // The rooms give the budget back when they go, or the editor's next play-test would start with less.
        SceneLoader.Register("After", () => { });
        Game.GoTo("After");
        Game.Wait(0.5);
        Assert.Equal(0, RenderTextureBuffer.framesMade);
    }

    [Fact]
    public void ARecordingCutShortEndsOnItsLastKeptFrameSoThatLaterFramesStayOutOfItsLoop()
    {
        Play("");
        var frames = new RenderTextureBuffer();
        var recorder = new RecordingManager(frames);
        using var picture = new RenderTexture(8, 8);

        int first = recorder.StartRecording();
        for (int i = 0; i < RenderTextureBuffer.MaxFrames + 10; i++)
            recorder.Record(picture);
        int last = recorder.EndRecording();
        recorder.Record(picture);

        Assert.Equal((0, RenderTextureBuffer.MaxFrames - 1), (first, last));
        Assert.Equal(RenderTextureBuffer.MaxFrames, frames.Count);
        frames.ReleaseAll();
    }

    [Fact]
    public void ParticlesThatHaveCrossedTheScreenAreLetGo()
    {
        Play("");
        After(1);
        CVParticleSystem spawner = CVBase.Vfx.SpawnParticles(null, room: 0);
        spawner.SpawnParticles(4);
        Assert.Equal(4, spawner.particles.Count);
        spawner.StartStream(0.1f, count: 3);

        Game.Wait(5);

        Assert.Empty(spawner.particles);
        Assert.Empty(SceneLoader.FindAll<CVParticle>(includeInactive: true));
    }

    [Fact]
    public void ASpeedChangeEndsWithItsLevel()
    {
        Play("{'bar':2,'type':'SetSpeed','speed':3,'duration':32}");
        After(4);
        Assert.InRange(Clock.Scale, 1.05f, 1.5f);

        SceneLoader.Register("After", () => { });
        Game.GoTo("After");
        float left = Clock.Scale;
        Game.Wait(2);

        Assert.Equal(left, Clock.Scale);
    }

    [Fact]
    public void AnEffectThatNamesWhatDoesNotExistIsSkippedAndTheLevelGoesOn()
    {
        Paint("card.png", 20, 20, (_, _) => Color.White);
        string[] faulty =
        [
            "'type':'Flash','rooms':[7]", "'type':'Flash','duration':'9'", "'type':'CustomFlash','rooms':[8]",
            "'type':'BassDrop','strength':'7'", "'type':'Stutter','rooms':[5]", "'type':'Stutter','action':'4'",
            "'type':'TextExplosion','rooms':[6]", "'type':'TextExplosion','mode':'5'", "'type':'FloatingText','rooms':[9]",
            "'type':'FloatingText','font':'8'", "'type':'SetBackgroundColor','rooms':[6]", "'type':'SetForeground','rooms':[5]",
            "'type':'SetTheme','rooms':[7]", "'type':'SetVFXPreset','preset':'Rain','rooms':[6]", "'type':'SetSpeed','ease':'77'",
            "'type':'Tint','target':'card','border':'9'", "'type':'Tile','target':'card','speed':[1,1],'tilingType':'7'",
            "'type':'ReorderSprite','target':'card','newRoom':7", "'type':'Move','target':'card','ease':'66'",
            "'type':'CustomFlash','ease':'55'", "'type':'SetForeground','image':['card.png'],'ease':'44'",
        ];
        Play(string.Join('\n', faulty.Select(members => $"{{'bar':2,{members}}}")), Card);

        After(5);

        string[] skipped = [.. Game.Messages(LogLevel.Warning).Where(message => message.Contains("is skipped"))];
        Assert.True(skipped.Length == faulty.Length, string.Join('\n', skipped));
        AssertShows(Color.Red, 20, 150);
    }

    /// <summary>Where the first beat of the card's journey took it: a tenth of the stage's width to a fifth.</summary>
    private static bool IsRecordedPlace(float x) => x is > 30 and < 75;

    /// <summary>The left edge of the white card, in stage units; -1 when it is not on screen.</summary>
    private static float CardX()
    {
        Texture picture = Screen.Capture();
        int y = picture.Height / 2;
        for (int x = 0; x < picture.Width; x++)
        {
            if (picture.GetPixel(x, y) is { R: > 240, G: > 240, B: > 240 })
                return x * Stage.Width / picture.Width;
        }

        return -1;
    }
}
