using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Tests;

public class DecorationTests : StageTest
{
    private const string Card = "{'row':0,'id':'card','filename':'card.png'}";

    public DecorationTests() => Paint("card.png", 60, 20, (x, _) => x < 30 ? Color.White : Color.Green);

    private static CustomSprite Decoration => CVBase.game.currentLevel.sprites["card"];

    [Fact]
    public void APictureStartsInTheMiddleMovesAlongOneAxisAndTiles()
    {
        Play(
            """
            {'bar':2,'beat':2,'type':'Move','target':'card','position':[25,null],'duration':1}
            {'bar':2,'beat':4,'type':'Tile','target':'card','tiling':[3,1]}
            """,
            Card);
        Assert.Equal(new Vector2(176, 99), Decoration.Node.LocalXY);
        After(1);
        Keep("decoration-start");

        After(3);
        Assert.Equal(new Vector2(88, 99), Decoration.Node.LocalXY);
        Keep("decoration-moved");

        After(4);
        Keep("decoration-tiled");
        for (int stripe = 0; stripe < 6; stripe++)
            AssertShows(stripe % 2 == 0 ? Color.White : Color.Green, 63 + stripe * 10, 99);
    }

    // A picture of 2048 x 2048 is read band by band, and sending it to the graphics card decodes all of it again: that is
    // done while the level loads, so that the first frame of play that shows it has nothing to send.
    [Fact]
    public void ALargePictureReachesTheGraphicsCardWhileTheLevelLoads()
    {
        Paint("large.png", 2048, 2048, (x, _) => x < 1024 ? Color.White : Color.Green);
        Play("", "{'row':0,'id':'large','filename':'large.png'}");

        Texture picture = CVEditorUtils.textureCache.Values.Single(cached => cached.texture.Name == "large.png").texture;
        Assert.True(picture.IsOnCard, "The picture should be on the card before it is first drawn.");
        After(1);
        AssertShows(Color.White, 100, 99);
        AssertShows(Color.Green, 250, 99);
    }

    // The same picture is decoded once as the level loads, looked through and sent to the card on the way, a few bands in
    // each frame, so that no frame of the loading decodes all of it; the level then shows it as it would have.
    [Fact]
    public void ALargePictureIsDecodedOnceAFewBandsAFrameWhileTheLevelLoads()
    {
        Paint("large.png", 2048, 2048, (x, _) => x < 1024 ? Color.White : Color.Green);
        var level = new TestLevel("""{ "bar": 9999, "beat": 1, "type": "AddClassicBeat", "row": 0 }""")
        {
            Decorations = """{"row":0,"id":"large","filename":"large.png"}""",
            Folder = Folder,
        };
        using TestGame game = TestGame.Start();
        scnBase.GoToLevelWithExternalPath(level.Save());
        List<int> decodedByFrame = [];
        Texture? picture = null;
        game.Until(() =>
        {
            picture ??= CVEditorUtils.textureCache.Values.SingleOrDefault(cached => cached.texture.Name == "large.png").texture;
            decodedByFrame.Add(picture?.BandsDecoded ?? 0);
            return scnGame.instance is { levelFinishedLoading: true };
        });

        // A band holds 2^18 pixels: 128 rows of this picture.
        const int BandsOfThePicture = 16;
        int[] perFrame = [.. decodedByFrame.Zip(decodedByFrame.Skip(1), (before, after) => after - before)];
        Assert.True(picture is { IsOnCard: true }, "The picture should be on the card once the level has loaded.");
        Assert.Equal(BandsOfThePicture, picture.BandsDecoded);
        Assert.All(perFrame, bands => Assert.InRange(bands, 0, Rendering.BandsSentPerStep + 1));
        Assert.True(perFrame.Count(bands => bands > 0) > 1, "The picture should be sent over several frames.");
    }

    [Fact]
    public void ScaleAngleAndPivotActTogether()
    {
        Play("{'bar':2,'type':'Move','target':'card','scale':['{i0+0.5}',2],'angle':90,'pivot':[0,0],'duration':0}", Card);

        After(1);

        AssertShows(Color.White, 138, 101);
        AssertShows(Color.Green, 174, 127);
        AssertShows(Color.Red, 174, 131);
    }

    [Theory]
    [InlineData("'tilingType':'Pulse','interval':2", 0.5f)]
    [InlineData("'tilingType':'Scroll'", 0.46f)]
    public void TilesMoveInStepsOrSteadily(string motion, float lengths)
    {
        Play($"{{'bar':2,'type':'Tile','target':'card','speed':[15,null],{motion}}}", Card);

        After(4);

        Assert.Equal(-lengths, Decoration.renderer.Material.TextureOffset.X, 0.02f);
    }

    [Theory]
    [InlineData("'type':'Blend','blendType':'Additive'", "FFFF00")]
    [InlineData("'type':'Blend','blendType':'Multiply'", "000000")]
    [InlineData("'type':'Blend','blendType':'Invert'", "00FF00")]
    [InlineData("'type':'Tint','tint':true,'tintColor':'0000FFFF'", "0000FF")]
    [InlineData("'type':'Tint','opacity':50", "808000")]
    [InlineData("'type':'SetVisible','visible':false", "FF0000")]
    [InlineData("'type':'ReorderSprite','newRoom':1", "FF0000")]
    [InlineData("'type':'ReorderSprite','newRoom':9", "00FF00")]
    public void AGreenPictureOnRedChangesItsLook(string change, string expected)
    {
        Play($"{{'bar':2,'target':'card',{change}}}", Card);

        After(1);

        Color.TryParseHex(expected, out Color color);
        AssertShows(color, 190, 99);
    }

    [Theory]
    [InlineData("Default", -2)]
    [InlineData("Foreground", 2)]
    [InlineData("Dialogue", -2)]
    public void DepthRunsBackwardsOnlyInTheDefaultLayer(string layer, int order)
    {
        Play($"{{'bar':2,'type':'ReorderSprite','target':'card','depth':2,'sortingLayerName':'{layer}'}}", Card);

        After(1);

        Assert.Equal(order, Decoration.renderer.SortingOrder);
    }

    // Forty decorations under an opaque one are not drawn at all; one that sticks out past it, and the top one of them
    // under a turned or see-through one, still are, so the picture is what drawing them all would give. Of a picture with
    // clear parts, those stacked under one alike in the same place are not drawn either, while one that glows still is.
    // The picture's reuse is logged once, not once a decoration.
    [Theory]
    [InlineData("", 2)]
    [InlineData("{'bar':2,'type':'Move','target':'card','angle':10,'duration':0}", 3)]
    [InlineData("{'bar':2,'type':'Tint','target':'card','opacity':50}", 3)]
    [InlineData("", 2, "under.png")]
    [InlineData("{'bar':2,'type':'Tint','target':'u7','border':'Glow','borderColor':'FFFFFFFF'}", 3, "under.png")]
    public void DecorationsHiddenUnderAnOpaqueOneAreNotDrawn(string change, int drawn, string top = "card.png")
    {
        Paint("under.png", 60, 20, (x, _) => x < 10 ? Color.Clear : Color.Blue);
        string under = string.Join("\n", Enumerable.Range(0, 40).Select(i => $"{{'row':0,'id':'u{i}','filename':'under.png'}}"));
        Play(
            "{'bar':2,'type':'Move','target':'side','position':[60,null],'duration':0}\n" + change,
            under + "\n{'row':0,'id':'side','filename':'under.png'}\n" + Card.Replace("card.png", top, StringComparison.Ordinal));

        After(1);
        int quads = 0;
        Rendering.DrawCallListener = (in DrawCallRecord call) =>
            quads += call.Camera == Rooms[0].camera && call.Drawn?.Node.Get<CustomSprite>() is not null ? call.Vertices / 4 : 0;
        try
        {
            Screen.Capture();
        }
        finally
        {
            Rendering.DrawCallListener = null;
        }

        Assert.Equal(drawn, quads);
        // The picture is taken from its file once; the rest of the stack shares the character made of it.
        Assert.InRange(Game.Messages(LogLevel.Info).Count(message => message == "Using cached texture: under.png"), 0, 1);
        if (change == "")
        {
            // Where all of the stacked pictures are clear, the room's colour shows through.
            AssertShows(top == "card.png" ? Color.White : Color.Red, 150, 99);
            AssertShows(top == "card.png" ? Color.Green : Color.Blue, 200, 99);
            AssertShows(Color.Blue, 215, 99);
        }
    }

    /// <summary>
    /// Decorations of one picture share the character made of it: a later one takes that character, with its own sampling,
    /// rather than finding the file and reading the description again, which thousands of them stacked paid each.
    /// </summary>
    [Fact]
    public void ADecorationOfAPictureAlreadyMadeTakesItsCharacterWithoutMakingAnother()
    {
        Play("", Card + "\n{'row':0,'id':'smooth','filename':'card.png','filter':'Bilinear'}");
        LevelBase level = CVBase.game.currentLevel;
        LevelEvent_MakeSprite smooth = level.data!.sprites.Single(sprite => sprite.spriteId == "smooth");
        CustomAnimationData shared = level.customCharacterData["card.png"];
        Assert.Same(shared, Decoration.customAnimation.data);
        Assert.Same(shared, level.sprites["smooth"].customAnimation.data);

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            smooth.UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: false);
        }

        // Each made its character again, about 31 KB; taking the one made is a look-up in the table.
        Assert.InRange(System.GC.GetAllocatedBytesForCurrentThread() - before, 0, 100 * 256);
        Assert.False(smooth.failedLoadingCustomCharacter);
        Assert.Same(shared, level.customCharacterData["card.png"]);
        Assert.Equal(Engine.Graphics.TextureFilter.Bilinear, shared.mainTexture!.Filter);
    }

    [Fact]
    public void AStillPictureShowsASheetChangedInPlace()
    {
        Play("", Card);
        After(1);
        Assert.True(Decoration.customAnimation.IsResting);

        var blue = new Texture(60, 20);
        blue.EditPixels().Fill(Color.Blue);
        Decoration.customAnimation.data.mainTexture = blue;
        After(2);

        AssertShows(Color.Blue, 170, 99);
        AssertShows(Color.Blue, 182, 99);
    }

    [Fact]
    public void ACustomCharacterPlaysItsClipsAndAStillOneEndsOnTheThirdBeat()
    {
        Paint("nurse.png", 60, 20, (x, _) => x < 20 ? Color.White : x < 40 ? Color.Green : Color.Blue);
        File.WriteAllText(Path.Combine(Folder, "nurse.json"), """
            {"size": [20, 20], "clips": [
              {"name": "neutral", "frames": [0], "loop": "yes", "fps": 1},
              {"name": "wave", "frames": [1, 1, 2], "loop": "no", "fps": 0}]}
            """);
        Play("{'bar':2,'beat':1.5,'type':'PlayAnimation','target':'card','expression':'wave'}",
            "{'row':0,'id':'card','filename':'nurse'}");

        foreach ((double beat, Color color) in new[] { (1, Color.White), (1.5, Color.Green), (3, Color.Blue), (4, Color.White) })
        {
            After(beat);
            AssertShows(color, 176, 99);
        }
    }

    [Fact]
    public void ARepeatedIdAndFilesThatFailAreWarnedOfAndTheLevelPlays()
    {
        File.WriteAllText(Path.Combine(Folder, "broken.png"), "not a picture");
        Play(
            """
            {'bar':2,'type':'Move','target':'broken','position':[0,0],'pivot':[0,0]}
            {'bar':2,'type':'Tile','target':'absent','speed':[5,5]}
            """,
            Card + """

            {'row':1,'id':'card','character':'Samurai'}
            {'row':2,'id':'broken','filename':'broken.png'}
            {'row':3,'id':'absent','filename':'../nobody'}
            """);

        After(3);

        Assert.Equal(3, Game.Messages(LogLevel.Warning).Count(message => message.Contains("decoration")));
        AssertShows(Color.Green, 180, 99);
    }

    /// <summary>
    /// A glow is drawn past the picture's edge; one given to the material the picture already draws with shows from the next
    /// frame and goes again when it is taken off.
    /// </summary>
    [Fact]
    public void AGlowSetOnTheMaterialInUseShowsPastTheEdgeAndGoesWhenTakenOff()
    {
        Play("", Card);
        var white = new Texture(20, 20);
        white.EditPixels().Fill(Color.White);
        Node card = Decoration.Node;
        QuillSprite sprite = QuillSprite.Create("Glowing", card, new Sprite(white), sortingOrder: 1);
        (sprite.Node.Layer, sprite.SortingLayer) = (card.Layer, Decoration.renderer.SortingLayer);
        sprite.Node.LocalXY = new Vector2(0, 50);
        Material material = sprite.OwnMaterial;
        After(1);
        AssertShows(Color.White, 176, 149);
        AssertShows(Color.Red, 176, 160.5f);

        material.SetColor(CVShaderProperties.GlowColorID, Color.Blue);
        After(2);
        Assert.Same(material, sprite.Material);
        Assert.True(BlueAbove() > 0.3f, $"The glow's blue is {BlueAbove()}.");

        material.SetColor(CVShaderProperties.GlowColorID, Color.Clear);
        After(3);
        AssertShows(Color.Red, 176, 160.5f);

        static float BlueAbove()
        {
            Texture picture = Screen.Capture();
            Vector2 pixel = new Vector2(176, 160.5f) / Stage.Size * picture.Size;
            return picture.GetPixel((int)pixel.X, (int)pixel.Y).B / 255f;
        }
    }
}
