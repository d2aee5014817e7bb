/*
 * Tests the parts that stage objects are built from: pooling and shader values of entities,
 * jitter, flashing quads, bent sprites, trails, smoke and camera size. Each test puts a component
 * on a new node, or builds a sprite directly, and compares its state with worked-out numbers,
 * mostly after some game time. The game is started with a scrGameManager, whose pools the first
 * test reads through CVBase.gm.
 */
using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Tests;

public class EntityTests
{
    private readonly TestGame game = TestGame.StartIn(() => scrGameManager.Create());

    [Fact]
    public void AnEntityIsPooledOnceHoweverOftenItIsSetUp()
    {
        Entity entity = new Node("Thing").Add<Entity>();
        entity.Setup();
        entity.Setup();
        Assert.Single(CVBase.gm.entityPool, entity);

        entity.Node.DestroyNow();
        Assert.DoesNotContain(entity, CVBase.gm.entityPool);
        Assert.DoesNotContain(entity, CVBase.gm.invisibleEntityPool);
    }

    [Fact]
    public void ShaderValuesComeFromTheSourceOrElseTheGlobalBlock()
    {
        InvisibleEntity source = new Node("Source").Add<InvisibleEntity>();
        Entity entity = new Node("Thing").Add(new Entity { shaderDataSource = source });
        CVBase.Vfx.globalShaderData.overlayColor = Color.Blue;
        Assert.Equal(Color.Blue, OverlayAfterAFrame());

        source.SetOverlayColor(Color.Red);
        // The source's own colour wins although the global block still holds blue. Once the entity
        // stops using its own data, that blue comes back.
        Assert.Equal(Color.Red, OverlayAfterAFrame());

        // An unchanged block is not copied again, but a change of block counts however old that block is.
        entity.sprite.overlayColor = Color.Green;
        Assert.Equal(Color.Green, OverlayAfterAFrame());
        entity.usesOwnShaderData = false;
        Assert.Equal(Color.Blue, OverlayAfterAFrame());

        Color OverlayAfterAFrame()
        {
            game.Wait(0.02);
            return entity.sprite.overlayColor;
        }
    }

    [Fact]
    public void OnlyAStrongerJitterReplacesARunningOneAndBothEndAtRest()
    {
        var rest = new Vector2(10, 20);
        scrThingShake shake = new Node("Thing") { LocalXY = rest }.Add<scrThingShake>();
        shake.activateThingJitter(10, 5);
        game.Wait(0.1);
        Assert.NotEqual(rest, shake.Node.LocalXY);

        // Longer but weaker, so it is refused and the strength stays at 5.
        shake.activateThingJitter(60, 3);
        Assert.Equal(5, shake.thingJitterAmountX);
        shake.activateThingJitter(10, 8);
        game.Wait(0.1);
        // The first jitter began 0.2 s ago and one of its length is over by then, as the end of
        // this test shows. What still moves the thing is the stronger one.
        Assert.NotEqual(rest, shake.Node.LocalXY);

        game.Wait(0.1);
        Assert.Equal(rest, shake.Node.LocalXY);
    }

    [Fact]
    public void AQuadCoversItsSquareAndIsNotDrawnWhileTransparent()
    {
        var quad = scrQuad.Create("Quad");
        quad.SetSquare(-3, -2, 5, 4, 201);
        quad.Flash(0.1f);
        game.Wait(0.2);
        Assert.False(quad.sprite.Enabled);

        quad.ReverseFlash();
        game.Wait(0.1);
        Assert.True(quad.sprite.Enabled);
        // SetSquare takes two corners, not a size: from (-3, -2) to (5, 4) is 8 wide and 6 high.
        Assert.Equal(new Rect(-3, -2, 8, 6), quad.sprite.LocalBounds!.Value.Transformed(quad.Node.WorldMatrix));
    }

    [Fact]
    public void BendingMovesOnlyTheInsideAndMostAtItsMiddle()
    {
        var sprite = new QuillSprite { Sprite = new Sprite(new Texture(20, 40)), useBend = true, rowsNumber = 4 };
        var mesh = new Mesh();
        sprite.Bend(3);
        sprite.BuildBendMesh(mesh);

        float[] straight = [-10, -5, 5, 10];
        // Four rows have five lines of four vertices each. Only the middle line bends, and there
        // only the inner two vertices move, by 3: -5 becomes -2 and 5 becomes 8.
        Assert.Equal([.. straight, .. straight, -10, -2, 8, 10, .. straight, .. straight],
            mesh.Vertices.Select(v => MathF.Round(v.Position.X, 3)));
        // Three columns by four rows are 12 quads, or 24 triangles.
        Assert.Equal(24 * 3, mesh.Indices.Count);
    }

    [Fact]
    public void ATrailFollowsOneFrameApartAndFadesTowardsItsEnd()
    {
        Node runner = QuillSprite.Create("Runner", null, Sprite.White).Node;
        SpeedTrail trail = runner.Add<SpeedTrail>();
        for (int x = 1; x <= 10; x++)
        {
            runner.X = x;
            game.Step();
        }

        // The runner stands at 10, so the newest copy is one frame behind at 9. Each older copy
        // loses 0.2 of its alpha, down to a clear one at 6.
        Assert.Equal([(6, 0), (7, 0.2f), (8, 0.4f), (9, 0.6f)], trail.trails.Select(copy => (copy.x, copy.Alpha)));
    }

    [Fact]
    public void SmokeClearsEvenWhileTheGameStandsStill()
    {
        game.Step();
        Smoke.AddMany(0, 0, 3, Vector2.One);
        Clock.Scale = 0;
        Assert.Equal(3, SceneLoader.FindAll<Smoke>().Count(puff => puff.sprite.Sprite is not null));

        game.Wait(1);
        Assert.Empty(SceneLoader.FindAll<Smoke>());
    }

    /// <summary>
    /// The base size is 99, divided by the zoom and by 1 + pulse: 99 / 0.5 = 198 and 99 / 1.2 =
    /// 82.5. FullyDynamic keeps the width in view instead, so a 4:3 target needs 132. A zoom of 0
    /// counts as 0.0001.
    /// </summary>
    [Theory]
    [InlineData(CameraSizeCalculation.Default, 800, 0.5f, 0, 198)]
    [InlineData(CameraSizeCalculation.Default, 800, 1, 0.2f, 82.5f)]
    [InlineData(CameraSizeCalculation.FullyDynamic, 800, 1, 0, 132)]
    [InlineData(CameraSizeCalculation.DefaultOrLess, 1400, 1, 0, 99)]
    [InlineData(CameraSizeCalculation.Default, 800, 0, 0, 990_000)]
    public void ACamerasSizeFollowsItsRatioZoomAndPulse(
        CameraSizeCalculation ratio, int width, float zoom, float pulse, float size)
    {
        CVCamera camera = new Node("Camera").Add(new CVCamera { useDynamicRatio = ratio, pulseAmount = pulse });
        camera.camera.Target = new RenderTexture(width, 600);

        Assert.Null(camera.Zoom(zoom));
        // Compared as a ratio, so that one tolerance suits sizes from 82.5 to 990,000.
        Assert.Equal(1, camera.camera.OrthographicSize / size, 1e-5f);
    }
}
