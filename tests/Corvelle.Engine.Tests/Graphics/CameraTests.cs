namespace Corvelle.Engine.Tests;

public class CameraTests : DrawingTest
{
    private const string Invert = "fragColor = vec4(1.0 - c.rgb, 1.0);";

    [Theory]
    [InlineData(ClearMode.Color, "BBBB/BGBB")]
    [InlineData(ClearMode.DepthOnly, "..../RG..")]
    [InlineData(ClearMode.Nothing, "..../RG..")]
    public void CamerasStackByDepthAndDrawTheirOwnLayers(ClearMode clear, string expected)
    {
        (Camera.Depth, Camera.LayerMask, Camera.ClearMode, Camera.BackgroundColor) = (1, Camera.MaskOf(31), clear, Color.Blue);
        NewCamera().LayerMask = Camera.MaskOf(0);
        Place("RR").SortingOrder = 1;
        Place("G", 1).Node.Layer = 31;
        Assert.Equal(expected, Shot());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALaterCameraSeesWhatAnEarlierOneMovedToItsLayerOrStartedWithinTheFrame(bool moves)
    {
        Camera.LayerMask = Camera.MaskOf(0);
        NewCamera(depth: 1).LayerMask = Camera.MaskOf(31);
        SpriteRenderer green = Place("G", 1);
        green.Node.Layer = moves ? 0 : 31;
        green.Enabled = moves;
        Host.Step();

        // The first camera's effect runs between the two cameras' drawing, in a frame that is drawn for real.
        Camera.Node.Add(new Between(() => (green.Node.Layer, green.Enabled) = (31, true)));
        Rendering.DrawsEveryFrame = true;
        Host.Step();
        Assert.Equal("..../.G..", Describe(Screen.Capture()));
    }

    [Fact]
    public void CamerasOfOneLayerLookingAtTwoPlacesEachSeeWhatMovedIntoTheirViewThatFrame()
    {
        // The left half shows x from 0 to 2, the right half x from 100 to 102: the first camera works out where each renderer
        // stands now, and the second goes by it.
        (Camera.Viewport, Camera.OrthographicSize, Camera.Node.LocalPosition) = (new Rect(0, 0, 0.5f, 1), 1, new(1, 1, -10));
        Camera right = NewCamera(depth: 1);
        (right.Viewport, right.OrthographicSize, right.Node.LocalPosition) = (new Rect(0.5f, 0, 0.5f, 1), 1, new(101, 1, -10));
        SpriteRenderer green = Place("G");
        SpriteRenderer red = Place("R", 100);
        Assert.Equal("..../G.R.", Shot());
        Assert.Equal("..../G.R.", Shot());

        (green.Node.LocalX, red.Node.LocalX) = (101, 1);
        Assert.Equal("..../.R.G", Shot());

        // A renderer that does not run is left out by both, and drawn where it stands once it runs again.
        green.Enabled = false;
        Assert.Equal("..../.R..", Shot());
        (green.Enabled, green.Node.LocalX) = (true, 0);
        Assert.Equal("..../GR..", Shot());
    }

    [Fact]
    public void ARendererThatStartsAsAnotherStopsIsDrawnFromTheNextFrame()
    {
        SpriteRenderer red = Place("R");
        Assert.Equal("..../R...", Shot());

        // As many renderers as before, but not the same ones.
        red.Enabled = false;
        Place("G", 1);
        Assert.Equal("..../.G..", Shot());
    }

    [Fact]
    public void EffectsRunInOrderOnTheViewportAndWhatLiesUnderIt()
    {
        Place("RRRG/RRBW");
        Camera top = NewCamera(depth: 1);
        (top.Viewport, top.ClearMode, top.LayerMask) = (new Rect(0.5f, 0, 0.5f, 1), ClearMode.DepthOnly, 0);
        MaterialEffect invert = top.Node.Add(new MaterialEffect { Material = Filter(Invert) });
        MaterialEffect noBlue = top.Node.Add(new MaterialEffect { Material = Filter("fragColor = vec4(c.rg, 0.0, 1.0);") });
        Assert.Equal("RRGR/RRY.", Shot());

        noBlue.Enabled = false;
        Assert.Equal("RRCM/RRY.", Shot());

        // An effect taken off the node no longer runs, though it is still switched on.
        noBlue.Enabled = true;
        invert.DestroyNow();
        Assert.Equal("RRRG/RR.Y", Shot());
    }

    [Fact]
    public void TheLastEffectWritesStraightIntoATargetThatTheViewportFills()
    {
        Place("RG");
        Camera.Node.Add(new MaterialEffect { Material = Filter(Invert) });
        Assert.Equal(("WWWW/CMWW", 2), (Shot(), Rendering.DrawCalls));

        // One that fails there leaves the scene to be copied in as it was drawn.
        Camera.Node.Add<FailingEffect>();
        Host.Step();
        Assert.Equal(("WWWW/CMWW", 3), (Describe(Screen.Capture()), Rendering.DrawCalls));
    }

    [Fact]
    public void AnEffectShowsWhatItsMaterialHoldsInEachFrame()
    {
        // An effect draws through its own material, whose values the card may still hold from the frame before.
        Place("W");
        Material dimmer = Filter("fragColor = vec4(c.rgb * _Level, 1.0);", "uniform float _Level = 1.0;");
        Camera.Node.Add(new MaterialEffect { Material = dimmer });
        Assert.Equal("..../W...", Shot());

        dimmer.SetFloat("_Level", 0);
        Assert.Equal("..../....", Shot());

        dimmer.SetFloat("_Level", 1);
        Assert.Equal("..../W...", Shot());
    }

    [Fact]
    public void AFailingEffectOrShaderLeavesThePictureAsItWas()
    {
        Place("RG");
        Camera.Node.Add<FailingEffect>();
        Camera.Node.Add(new MaterialEffect { Material = Filter("nonsense") });
        Rendering.DrawsEveryFrame = true;
        Host.Step(2);
        Assert.Equal("..../RG..", Describe(Screen.Capture()));
        Assert.Single(Host.Logged, entry => entry.Message.StartsWith("Shader Test does not compile", StringComparison.Ordinal));
    }

    [Fact]
    public void ARoomIsDrawnIntoATextureThatAnotherCameraShows()
    {
        Camera room = NewCamera(depth: -1);
        (room.Target, room.BackgroundColor, room.Node.LocalX) = (new RenderTexture(2, 2), Color.Clear, 3001);
        Place("R_/GB", 3000);
        Place(room.Target, 2);
        Camera.BackgroundColor = Color.White;
        Assert.Equal("WWRW/WWGB", Shot());

        room.Enabled = false;
        Place("Y", 3001, 1);
        Assert.Equal("WWRW/WWGB", Shot());
        room.Render();
        Assert.Equal("RY/GB", Describe(room.Target));
    }

    [Fact]
    public void PerspectiveShrinksWithDistanceAndSolidsHideWhatIsBehind()
    {
        (Camera.IsPerspective, Camera.FieldOfView, Camera.Node.LocalZ) = (true, 90, -1);
        var solid = new Material { Depth = DepthMode.Solid };
        Place("GG/GG", 1).Material = solid;
        SpriteRenderer far = Place("RRRRRR/RRRRRR/RRRRRR/RRRRRR", -2, -1);
        (far.Material, far.Node.LocalZ, far.SortingOrder) = (solid, 1, 1);
        Assert.Equal("RGG./RGG.", Shot());

        Camera.Node.LocalX = 4;
        Assert.Equal("GR../GR..", Shot());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PointsConvertToThePixelThatShowsThem(bool perspective)
    {
        (Camera.IsPerspective, Camera.FieldOfView, Camera.Node.LocalZ, Camera.Node.LocalAngle) = (perspective, 90, -1, 180);
        Camera.Viewport = new Rect(0.5f, 0, 0.5f, 1);
        Place("R", 1);
        Assert.Equal("...R/....", Shot());
        Assert.InRange(Vector2.Distance(new Vector2(3.5f, 1.5f), Camera.WorldToScreen(new Vector3(1.5f, 0.5f, 0))), 0, 1e-4f);
        Assert.InRange(Vector3.Distance(new Vector3(1.5f, 0.5f, 0), Camera.ScreenToWorld(new Vector2(3.5f, 1.5f), 1)), 0, 1e-4f);
    }

    [Fact]
    public void UnwatchedFramesNeedNoContextButEffectsStillRun()
    {
        Camera.Target = new RenderTexture(4, 2);
        Recorder recorder = Camera.Node.Add<Recorder>();
        Place("R");
        Host.Step(5);
        Assert.Equal((5, false), (recorder.Passes, ((VirtualDesktop)Screen.Desktop).HasContext));
        Assert.Equal("..../R...", Describe(Camera.Target));
    }

    [Fact]
    public void ADryRunTakesEveryFrameThroughTheGraphicsLayerWithoutAContextAndIssuesTheSameCalls()
    {
        SpriteRenderer sprite = Place("RG");
        Place("B", 3).Material = Filter("fragColor = c * _Gain;", "uniform float _Gain = 1.0;");
        Camera.Node.Add(new MaterialEffect { Material = Filter(Invert) });
        Rendering.DrawsEveryFrame = Rendering.IsDryRun = true;
        TestScope.OnExit(() => Rendering.DrawsEveryFrame = Rendering.IsDryRun = false);
        Host.Step();
        int dryCalls = Rendering.DrawCalls;

        // The sprite's picture went as far as our layer's copy of it, and no further.
        Assert.Equal((true, false), (sprite.Sprite!.Texture.DeviceCopy is not null, ((VirtualDesktop)Screen.Desktop).HasContext));
        Rendering.IsDryRun = false;
        Assert.Equal(("WWWW/CMWY", dryCalls), (Shot(), Rendering.DrawCalls));
    }

    [Fact]
    public void AFlatMeshWithoutBoundsIsSkippedByACameraThatSeesNoneOfIt()
    {
        Mesh mesh = Mesh.Quad(new Rect(0, 0, 1, 1));
        Node node = new("Mesh") { LocalX = 10 };
        node.Add(new MeshRenderer { Mesh = mesh });
        Assert.Equal(("..../....", 0), (Shot(), Rendering.DrawCalls));

        node.LocalX = 3;
        Assert.Equal(("..../...W", 1), (Shot(), Rendering.DrawCalls));

        // Out of its plane, a turn could bring any of it into view, so it is drawn wherever it stands.
        (node.LocalX, mesh.Vertices[2]) = (10, mesh.Vertices[2] with { Position = new Vector3(1, 1, 1) });
        Assert.Equal(("..../....", 1), (Shot(), Rendering.DrawCalls));
    }

    [Fact]
    public void AnEffectThatKeepsPicturesGetsThemWhileNobodyLooks()
    {
        Recorder recorder = Camera.Node.Add(new Recorder { Tape = new RenderTexture(4, 2) });
        SpriteRenderer sprite = Place("R");
        Host.Step();
        (RenderTexture tape, recorder.Tape) = (recorder.Tape!, null);
        sprite.Enabled = false;
        Assert.Equal("..../....", Shot());
        Assert.Equal("..../R...", Describe(tape));
    }

    [Fact]
    public void BlitsChoosePassKeywordsAndExtraTextures()
    {
        Material material = Filter(
            """
            #if PASS == 1
            c += texture(_Extra, uv);
            #endif
            #ifdef SWAP
            c = c.bgra;
            #endif
            fragColor = c;
            """,
            "uniform sampler2D _Extra;");
        material.SetTexture("_Extra", Paint("G_"));
        var target = new RenderTexture(2, 1);
        Rendering.Blit(Paint("R_"), target, material);
        Assert.Equal("R_", Describe(target));

        material.SetKeyword("SWAP", true);
        Rendering.Blit(target, target, material, pass: 1);
        Assert.Equal("C_", Describe(target));

        Rendering.DrawTexture(Paint("W_"), target, new Rect(2, 0, -2, 1));
        Assert.Equal("CW", Describe(target));
    }

    [Fact]
    public void ATextureOfTheLargestSizeTheCardNamesIsDrawn()
    {
        int width = Rendering.LargestTextureSize;
        Pixel[] halves = [.. Enumerable.Range(0, width).Select(x => x < width / 2 ? new Pixel(255, 0, 0) : new Pixel(0, 255, 0))];
        var target = new RenderTexture(2, 1);

        Rendering.Blit(new Texture(width, 1, halves), target);

        Assert.InRange(width, 2048, Texture.MaxSize);
        Assert.Equal("RG", Describe(target));
    }

    [Fact]
    public void HalfFloatsKeepValuesAboveOneAndThePoolReusesOnlyWhatFits()
    {
        RenderTexture bright = RenderTexture.Rent(1, 1, TextureFormat.HalfFloats);
        Rendering.Blit(Paint("R"), bright, Filter("fragColor = c * 4.0;"));
        var result = new RenderTexture(1, 1);
        Rendering.Blit(bright, result, Filter("fragColor = c / 4.0;"));
        Assert.Equal("R", Describe(result));

        RenderTexture.Return(bright);
        Assert.NotSame(bright, RenderTexture.Rent(1, 1));
        Assert.Same(bright, RenderTexture.Rent(1, 1, TextureFormat.HalfFloats));
    }

    private sealed class Between(Action act) : ImageEffect
    {
        protected internal override void Apply(RenderTexture source, RenderTexture destination)
        {
            act();
            Rendering.Blit(source, destination);
        }
    }

    private sealed class FailingEffect : ImageEffect
    {
        protected internal override void Apply(RenderTexture source, RenderTexture destination) =>
            throw new InvalidOperationException();
    }

    private sealed class Recorder : ImageEffect
    {
        public int Passes { get; private set; }

        public RenderTexture? Tape { get; set; }

        protected internal override bool KeepsPicture => Tape is not null;

        protected internal override void Apply(RenderTexture source, RenderTexture destination)
        {
            Passes++;
            if (Tape is not null)
                Rendering.Blit(source, Tape);
            Rendering.Blit(source, destination);
        }
    }
}
