/*
 * Plays clips on one CustomAnimation inside a running TestGame and checks what comes out: the
 * frame index, the mesh's texture coordinates, the callbacks and the material. The constructor
 * gives the player its clips before each test body, and xUnit makes a new instance for each case,
 * so no clip or frame carries over. A test starts a clip, lets game time pass with Wait or Step,
 * and then reads the player. The last test builds a CustomPortrait instead and looks at the
 * animation inside it.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Narrative;
using Corvelle.Stages;

namespace Corvelle.Tests;

public class CharacterPlayerTests
{
    /// <summary>
    /// The frames are cells of the sheet, while loopStart is an index into the clip's own list:
    /// 'run' goes 0, 1, 2, 3, 4 and then repeats 3, 4. 'settle' loops onto its last frame alone, so
    /// after 0.1 s nothing in it can change.
    /// </summary>
    private const string Clips = """
        {'size':[32,32], 'clips':[
          {'name':'neutral','frames':[0,1,2,3],'loop':'onBeat','fps':4,'loopStart':1},
          {'name':'run','frames':[0,1,2,3,4],'loop':'yes','fps':10,'loopStart':3},
          {'name':'wave','frames':[5,6,7],'loop':'no','fps':10},
          {'name':'nothing','frames':[],'loop':'yes','fps':10},
          {'name':'settle','frames':[0,5],'loop':'yes','fps':10,'loopStart':1}]}
        """;

    private readonly TestGame game = TestGame.StartIn(() => { });
    private readonly CustomAnimation player = CustomAnimation.AddTo(new Node("Character"));

    public CharacterPlayerTests() => player.data = CharacterFileTests.Read(Clips);

    [Fact]
    public void ALoopRepeatsFromItsLoopStartAndStandsStillInAPause()
    {
        player.Play("run");
        // Half of a 0.1 s frame, so that each later sample falls in the middle of a frame and not
        // on the border between two.
        game.Wait(0.05);
        List<int> seen = [];
        for (int i = 0; i < 8; i++)
        {
            seen.Add(player.clipFrame);
            game.Wait(0.1);
        }

        // The loop above ended 0.85 s into the clip, on the second frame of the 3, 4 repeat.
        // Another 0.1 s of running time would bring back 3, so the 4 expected below shows that the
        // clip stood still.
        Clock.Scale = 0;
        game.Wait(0.1);

        Assert.Equal([0, 1, 2, 3, 4, 3, 4, 3], seen);
        Assert.Equal(4, player.clipFrame);
    }

    [Fact]
    public void AClipThatPlaysOnceReportsEachFrameAndCompletesOnce()
    {
        SortedSet<int> frames = [];
        int completions = 0;
        player.onClipFrameUpdate = (_, _, frame) => frames.Add(frame);
        player.onAnimationCompleted = (_, _) => completions++;

        // The fps given here overrides the clip's 10, and all three frames then last 3 ms
        // together. Each must still be reported, even if several go by in one game step.
        player.Play("wave", fps: 1000);
        game.Wait(1);

        Assert.Equal([0, 1, 2], frames);
        Assert.Equal(1, completions);
        // The clip stays on its last frame, cell 7. With three 32-pixel cells across a sheet 100
        // pixels wide, that is column 1, and 32 / 100 = 0.32.
        Assert.Equal(0.32f, player.renderer.Mesh!.Vertices[0].Uv.X, 1e-6f);
    }

    [Fact]
    public void ABeatLoopRunsAtTheTempoAndRestartsOnlyFromItsLastFrame()
    {
        // An onBeat clip takes its speed from the crotchet: 4 / 0.4 s = 10 frames a second, with
        // the multiplier of 3 left out. It begins at its loopStart, 1.
        player.PlayFromClip(player.data.clips["neutral"], speedMultiplier: 3, customCrotchet: 0.4f);
        Assert.Equal((10f, 1), (player.fps, player.clipFrame));

        // One and a half frames on from 1 is frame 2, where the attempt to loop does nothing. The
        // next 0.1 s reaches 3, the last frame, and there the same call goes back to 1.
        game.Wait(0.15);
        player.AttemptLoopOnBeat(0.4f);
        Assert.Equal(2, player.clipFrame);

        game.Wait(0.1);
        player.AttemptLoopOnBeat(0.4f);
        Assert.Equal(1, player.clipFrame);
    }

    [Fact]
    public void AClipWithoutFramesDrawsNothingAndAnUnknownOneChangesNothing()
    {
        // Playing 'run' first gives the mesh something to draw, which the clip without frames then
        // has to clear.
        player.Play("run");
        player.Play("nothing");
        player.Play("absent");
        game.Wait(0.5);

        Assert.Empty(player.data.jsonErrors);
        Assert.Empty(player.renderer.Mesh!.Vertices);
        Assert.Equal("nothing", player.currentClip!.name);
        Assert.Contains("Animation name not found: absent", game.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheMaterialFollowsTheSheetsAndTheGlowThatChangeInPlaceWhilePlaying()
    {
        player.data.glowTexture = new Texture(4, 4);
        player.Play("run");
        game.Wait(0.05);
        Material material = player.renderer.OwnMaterial;
        Assert.Null(material.GetTexture("_GlowTex"));

        List<(Texture? Sheet, Texture? Glow)> seen = [];
        material.SetColor(CVShaderProperties.GlowColorID, Color.Red);
        Step();
        player.data.glowTexture = new Texture(4, 4);
        Step();
        player.data.mainTexture = new Texture(64, 64);
        Step();
        material.SetColor(CVShaderProperties.GlowColorID, Color.Clear);
        Step();

        Assert.Same(material, player.renderer.Material);
        // The first sheet and glow have been replaced in the data by now, so they are taken from
        // seen[0]. That makes the first row equal to itself whatever it holds, hence the separate
        // check that its glow is not null.
        Assert.Equal(
            [
                (seen[0].Sheet, seen[0].Glow),
                (seen[0].Sheet, player.data.glowTexture),
                (player.data.mainTexture, player.data.glowTexture),
                (player.data.mainTexture, null),
            ],
            seen);
        Assert.NotNull(seen[0].Glow);

        void Step()
        {
            game.Wait(0.02);
            seen.Add((material.MainTexture, material.GetTexture("_GlowTex")));
        }
    }

    [Theory]
    [InlineData("material")]
    [InlineData("data")]
    public void AFrameThatCanChangeNoMoreRestsAndStillTakesANewSheetOrMaterial(string replaced)
    {
        player.Play("settle");
        game.Wait(0.05);
        // At 0.05 s the clip is still on its first frame with a change to come. Only on the frame
        // that loops to itself may the player rest.
        Assert.False(player.IsResting);
        game.Wait(0.3);
        Assert.True(player.IsResting);
        Assert.Equal(0.64f, player.renderer.Mesh!.Vertices[0].Uv.X, 1e-6f);

        if (replaced == "material")
            player.renderer.Material = new Material(QuillSprite.SpriteMaterial.Shader);
        else
            player.data = CharacterFileTests.Read(Clips);
        game.Wait(0.05);

        Assert.Same(player.data.mainTexture, player.renderer.Material.MainTexture);
        Assert.Equal(1, player.clipFrame);
        Assert.Equal(0.64f, player.renderer.Mesh!.Vertices[0].Uv.X, 1e-6f);
    }

    [Theory]
    [InlineData("cleared")]
    [InlineData("moved away")]
    public void WhatOthersDoToACharactersMeshIsWhatIsDrawn(string edit)
    {
        new Node("Camera") { LocalPosition = new Vector3(0, 0, -10) }.Add(new Camera { OrthographicSize = 99 });
        // The sheet is opaque white, so that the character shows up against the empty picture.
        player.data.mainTexture = new Texture(100, 96, [.. Enumerable.Repeat(new Pixel(255, 255, 255), 100 * 96)]);
        player.Play("settle");
        game.Wait(0.3);
        Assert.True(player.IsResting);
        Pixel[] shown = Picture();

        if (edit == "cleared")
            player.renderer.Mesh!.Clear();
        else
        {
            // Far outside the view of a camera that shows 198 units from top to bottom.
            foreach (ref Vertex vertex in player.renderer.Mesh!.Vertices.Edit())
                vertex.Position.X += 1000;
        }

        Pixel[] edited = Picture();
        player.Node.Active = false;
        Pixel[] empty = Picture();
        // Checked first, because the comparison of edited with empty would mean nothing if the
        // character had never been visible.
        Assert.NotEqual(empty, shown);
        Assert.Equal(empty, edited);

        Pixel[] Picture()
        {
            // The step gives the resting player a frame in which it could rebuild the mesh and
            // undo the edit.
            game.Step();
            return Screen.Capture().Pixels.ToArray();
        }
    }

    [Fact]
    public void AResumedClipPlaysOnFromAStillFrame()
    {
        player.Play("settle");
        game.Wait(0.5);
        Assert.True(player.IsResting);

        player.Play("run");
        game.Wait(0.05);
        List<int> seen = [];
        for (int i = 0; i < 6; i++)
        {
            seen.Add(player.clipFrame);
            game.Wait(0.1);
        }

        Assert.False(player.IsResting);
        Assert.Equal([0, 1, 2, 3, 4, 3], seen);
    }

    [Theory]
    [InlineData(false, false, "neutral")]
    [InlineData(true, false, "happy")]
    [InlineData(false, true, "happy")]
    public void APortraitReturnsToNeutralUnlessItIsHeld(bool forceLoop, bool keep, string expected)
    {
        var portrait = CustomPortrait.AddTo(new RectNode("Portrait", Canvas.Overlay("Talk").Box));
        Assert.True(portrait.Setup(Character.Samurai, "happy"));
        // A failed Setup must leave the portrait as it was: the clips and picture checked below
        // are those of the first call.
        Assert.False(portrait.Setup("nobody"));
        (portrait.forceLoop, portrait.keepAnimation) = (forceLoop, keep);

        game.Wait(3);

        TextureImage image = portrait.customAnimation.rawImage;
        Assert.Equal(expected, portrait.customAnimation.currentClip!.name);
        Assert.Equal((25, 30), (image.Uv.Size * image.Texture!.Size).RoundToInt());
    }
}
