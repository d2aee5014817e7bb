/*
 * Checks what renderers draw by placing sprites, meshes, lines and particles in a view four units
 * wide and two high, and comparing the frame with a picture of one letter for each pixel, such as
 * "..RG/..BW". The top row is written first, a dot is a dark pixel, and x and y count from the
 * bottom left corner. Many tests draw a frame or two before they make one change, so that whatever
 * the engine kept from those frames would show if it were still used. Tests of batching read
 * Rendering.DrawCalls after Shot, in that order, because the count belongs to the frame just
 * drawn.
 */
namespace Corvelle.Engine.Tests;

public class RendererTests : DrawingTest
{
    /// <summary>
    /// The pivot is the sprite's bottom left corner, so a flip mirrors it to the other side of its
    /// place: flipped in x at 2 it covers 0 to 2. Flipped in y it must stand at 2 to be seen, as it
    /// then hangs down from there.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "..RG/..BW")]
    [InlineData(true, false, 0, "GR../WB..")]
    [InlineData(false, true, 2, "..BW/..RG")]
    public void SpritesAreUprightAndFlipAboutTheirPivot(bool flipX, bool flipY, int y, string expected)
    {
        SpriteRenderer sprite = Place("RG/BW", 2, y);
        (sprite.FlipX, sprite.FlipY) = (flipX, flipY);
        Assert.Equal(expected, Shot());
    }

    /// <summary>
    /// Moves what it draws three units to the right in the shader, where the renderer's own box
    /// can't tell of it. It paints with the tint alone, so a red sprite comes out white.
    /// </summary>
    private static Material ShiftingMaterial() => new(new Shader("Shifted", """
        #ifdef VERTEX
        void main() { placeVertex(vertexPosition + vec3(3.0, 0.0, 0.0)); }
        #else
        void main() { fragColor = tint; }
        #endif
        """));

    [Fact]
    public void SpritesFollowTheirNodeAndAreNotCulledWhileTheyReachIntoView()
    {
        SpriteRenderer sprite = Place("WWWWWWRG", 3, -6);
        // Turned a quarter, the sprite runs upward from y = -6 in the column left of x = 3. Its
        // six white pixels end at y = 0, so only the red and green ones reach into view, although
        // the node itself lies far below. Yellow leaves both of these colours as they are.
        sprite.Node.LocalAngle = 90;
        sprite.Color = Color.Yellow;
        Assert.Equal("..G./..R.", Shot());

        sprite.Node.LocalX = 3000;
        Assert.Equal("..../....", Shot());
        // An empty picture alone would not show culling, as shapes outside the screen leave no
        // pixels even when they are drawn.
        Assert.Equal(0, Rendering.DrawCalls);
    }

    /// <summary>
    /// Most cases start at x = -2, covering -2 to -1, and end at x = 1 or reach in from the left.
    /// The three that turn the sprite about its place start at 4, just past the right edge, and end
    /// covering 3 to 4.
    /// </summary>
    [Theory]
    [InlineData("its node moved", "..../.R..")]
    [InlineData("its parent moved", "..../.R..")]
    [InlineData("its grandparent scaled", "..../.RR.")]
    [InlineData("re-parented", "..../.R..")]
    [InlineData("given a wider sprite", "..../GG..")]
    [InlineData("given a size", "..../RR..")]
    [InlineData("anchored at its right", "..../...R")]
    [InlineData("flipped", "..../...R")]
    [InlineData("scaled", "..../...R")]
    [InlineData("given a material that places its vertices", "..../.W..")]
    [InlineData("its material copied over from one that places its vertices", "..../.W..")]
    public void ASpriteKeptOutOfViewIsCulledAfreshAfterEveryChangeThatCanBringItIn(string change, string expected)
    {
        // Each lies just outside the view, and stays out for two frames, before one change brings it in.
        var grandparent = new Node("Grandparent");
        var parent = new Node("Parent", grandparent);
        // Only a sprite on the right can be brought in by reaching leftward from its place, as an
        // anchor at its right, a flip and a negative scale do.
        bool onTheRight = change is "anchored at its right" or "flipped" or "scaled";
        SpriteRenderer sprite = Place("R", onTheRight ? 4 : -2, 0, parent);
        grandparent.LocalXY = change == "its grandparent scaled" ? new Vector2(-1, 0) : Vector2.Zero;
        // The sprite needs a material object of its own before the first frame, so that CopyFrom
        // changes that very object later and the sprite is never handed a different one.
        if (change == "its material copied over from one that places its vertices")
            sprite.Material = new Material();
        Assert.Equal("..../....", Shot());
        Assert.Equal("..../....", Shot());

        switch (change)
        {
            case "its node moved":
                sprite.Node.LocalX = 1;
                break;
            case "its parent moved":
                parent.LocalX = 3;
                break;
            case "its grandparent scaled":
                // Its node goes from x = -1 - 2 to -1 + 4, and the sprite is mirrored to reach 2 to the left of it.
                grandparent.LocalScale = new Vector3(-2, 1, 1);
                break;
            case "re-parented":
                // The node keeps its local x of -2 under the new parent, so it ends at 3 - 2 = 1.
                sprite.Node.SetParent(new Node("Further right") { LocalX = 3 });
                break;
            case "given a wider sprite":
                // Four pixels from x = -2 reach to 2, which brings the right half into view.
                sprite.Sprite = new Sprite(Paint("GGGG"), Vector2.Zero);
                break;
            case "given a size":
                sprite.Size = new Vector2(4, 1);
                break;
            case "anchored at its right":
                sprite.Anchor = new Vector2(1, 0);
                break;
            case "flipped":
                sprite.FlipX = true;
                break;
            case "scaled":
                sprite.Scale = new Vector2(-1, 1);
                break;
            case "given a material that places its vertices":
                sprite.Material = ShiftingMaterial();
                break;
            case "its material copied over from one that places its vertices":
                sprite.Material.CopyFrom(ShiftingMaterial());
                break;
        }

        Assert.Equal(expected, Shot());
    }

    /// <summary>
    /// Like ShiftingMaterial but by one unit, so that a sprite already in view at 1 stays in view
    /// and is seen to move to 2.
    /// </summary>
    private static Material NudgingMaterial() => new(new Shader("Nudged", """
        #ifdef VERTEX
        void main() { placeVertex(vertexPosition + vec3(1.0, 0.0, 0.0)); }
        #else
        void main() { fragColor = tint; }
        #endif
        """));

    /// <summary>
    /// The sprite covers 1 to 3 to begin with. Tinted red, its green pixel turns black and reads as
    /// a dot. Flipped it covers -1 to 1, with red nearest its place. At a width of 4 each pixel is
    /// stretched to two, and the last one falls outside the view.
    /// </summary>
    [Theory]
    [InlineData("its colour", "..../.R..")]
    [InlineData("its node moved", "..../..RG")]
    [InlineData("its parent moved", "..../..RG")]
    [InlineData("given another sprite", "..../.GG.")]
    [InlineData("flipped", "..../R...")]
    [InlineData("given a size", "..../.RRG")]
    [InlineData("scaled", ".RG./.RG.")]
    [InlineData("anchored at its right", "..../RG..")]
    [InlineData("tiled", "..../.RGR")]
    [InlineData("given a material that places its vertices", "..../..WW")]
    [InlineData("its material copied over from one that places its vertices", "..../..WW")]
    [InlineData("its material's colour", "..../.R..")]
    [InlineData("moved away and back", "..../.RG.")]
    public void ASpriteDrawnAgainAsItWasShowsEveryChangeAtOnce(string change, string expected)
    {
        var parent = new Node("Parent");
        SpriteRenderer sprite = Place("RG", 1, 0, parent);
        // Tiling shows only where the size differs from the picture's. This case therefore starts
        // stretched to a width of 4, as RRGG cut off at the edge, and turns to RGRG cut off in the
        // same way.
        string before = change == "tiled" ? "..../.RRG" : "..../.RG.";
        sprite.Size = change == "tiled" ? new Vector2(4, 1) : null;
        // The second frame draws what the first kept.
        Assert.Equal(before, Shot());
        Assert.Equal(before, Shot());

        switch (change)
        {
            case "its colour":
                sprite.Color = Color.Red;
                break;
            case "its node moved":
                sprite.Node.LocalX = 2;
                break;
            case "its parent moved":
                parent.LocalX = 1;
                break;
            case "given another sprite":
                sprite.Sprite = new Sprite(Paint("GG"), Vector2.Zero);
                break;
            case "flipped":
                sprite.FlipX = true;
                break;
            case "given a size":
                sprite.Size = new Vector2(4, 1);
                break;
            case "scaled":
                sprite.Scale = new Vector2(1, 2);
                break;
            case "anchored at its right":
                // Half of a width of 2 moves the sprite one unit to the left, from 1 to 0.
                sprite.Anchor = new Vector2(0.5f, 0);
                break;
            case "tiled":
                sprite.Mode = SpriteDrawMode.Tiled;
                break;
            case "given a material that places its vertices":
                sprite.Material = NudgingMaterial();
                break;
            case "its material copied over from one that places its vertices":
                // The same material is changed in place, after a frame drawn with it as it was.
                _ = sprite.OwnMaterial;
                Assert.Equal(before, Shot());
                sprite.Material.CopyFrom(NudgingMaterial());
                break;
            case "its material's colour":
                sprite.OwnMaterial.Color = Color.Red;
                break;
            case "moved away and back":
                sprite.Node.LocalX = 2;
                // The frame drawn while it is away replaces what was kept for x = 1, so coming
                // back has to replace it once more rather than count as no change.
                Assert.Equal("..../..RG", Shot());
                sprite.Node.LocalX = 1;
                break;
        }

        Assert.Equal(expected, Shot());
        // A second frame after the change shows that what was kept anew is right as well, not just
        // the frame that noticed the change.
        Assert.Equal(expected, Shot());
    }

    [Fact]
    public void ARendererForgottenWhileStoppedIsCulledByItsOwnBoxOnceItStartsAgain()
    {
        // One in view and one just outside stop and are forgotten; the one outside starts again, and then one more is made,
        // in the places that they left. Neither may be taken for in view by what was kept of the other.
        SpriteRenderer inView = Place("G", 1, 0);
        SpriteRenderer outside = Place("R", -2, 0);
        Assert.Equal("..../.G..", Shot());
        (inView.Enabled, outside.Enabled) = (false, false);
        // A frame has to pass while both are stopped, as the check of Renderer.All below rests on
        // their having left the list.
        Assert.Equal("..../....", Shot());
        Assert.DoesNotContain(outside, Renderer.All);

        outside.Enabled = true;
        SpriteRenderer made = Place("B", 6, 0);
        Assert.Equal("..../....", Shot());
        // Both now lie outside, at -2 and at 6. A call counted here would mean that one of them
        // was taken for the green sprite that used to be in view.
        Assert.Equal(0, Rendering.DrawCalls);

        (outside.Node.LocalX, made.Node.LocalX) = (3, 2);
        // Moved in together, the two must also be drawn each at its own place.
        Assert.Equal("..../..BR", Shot());
    }

    /// <summary>
    /// The node stands at x = -2. Bounds or vertices from 0 to 1 therefore end at -1, those from 0
    /// to 4 reach to 2 and show two pixels, and a quad moved to 3 shows at 3 - 2 = 1.
    /// </summary>
    [Theory]
    [InlineData("given bounds that reach into view", "..../WW..")]
    [InlineData("bounds taken away", "..../WW..")]
    [InlineData("bounds taken away, then vertices moved", "..../.W..")]
    [InlineData("vertices moved, never with bounds", "..../.W..")]
    [InlineData("each vertex set anew, never with bounds", "..../.W..")]
    [InlineData("vertices moved in place, never with bounds", "..../.W..")]
    [InlineData("given another mesh, never with bounds", "..../.W..")]
    [InlineData("its node moved, never with bounds", "..../.W..")]
    [InlineData("given a material that places its vertices, never with bounds", "..../.W..")]
    public void AMeshKeptOutOfViewIsCulledAfreshOnceItsBoundsOrVerticesChange(string change, string expected)
    {
        // Out of view by its bounds, or by its vertices where it has none; where it has, its vertices reach in from the left.
        bool reachesIn = change is "given bounds that reach into view" or "bounds taken away";
        // Where bounds are given, they decide and not the vertices: a quad 4 wide stays hidden
        // behind bounds 1 wide until these are widened or taken away.
        var mesh = Mesh.Quad(new Rect(0, 0, reachesIn ? 4 : 1, 1));
        var renderer = new Node("Mesh") { LocalX = -2 }.Add(new MeshRenderer
        {
            Mesh = mesh,
            Bounds = change.EndsWith("never with bounds", StringComparison.Ordinal) ? null : new Rect(0, 0, 1, 1),
        });
        Assert.Equal("..../....", Shot());
        Assert.Equal("..../....", Shot());

        switch (change)
        {
            case "given bounds that reach into view":
                renderer.Bounds = new Rect(0, 0, 4, 1);
                break;
            case "bounds taken away":
                renderer.Bounds = null;
                break;
            case "bounds taken away, then vertices moved":
                renderer.Bounds = null;
                // A frame in between lets the renderer take its box from the unmoved vertices,
                // which the move below then has to make void.
                Assert.Equal("..../....", Shot());
                MoveVertices();
                break;
            case "vertices moved, never with bounds":
                MoveVertices();
                break;
            case "each vertex set anew, never with bounds":
                // Goes through the indexer one vertex at a time, unlike the case below, which
                // writes through references that Edit hands out.
                for (int i = 0; i < mesh.Vertices.Count; i++)
                    mesh.Vertices[i] = mesh.Vertices[i] with { Position = mesh.Vertices[i].Position + new Vector3(3, 0, 0) };
                break;
            case "vertices moved in place, never with bounds":
                // Writing through a reference calls no setter of the list, so the change can be
                // known only from the call to Edit.
                foreach (ref Vertex vertex in mesh.Vertices.Edit())
                    vertex.Position.X += 3;
                break;
            case "given another mesh, never with bounds":
                renderer.Mesh = Mesh.Quad(new Rect(3, 0, 1, 1));
                break;
            case "its node moved, never with bounds":
                renderer.Node.LocalX = 1;
                break;
            case "given a material that places its vertices, never with bounds":
                renderer.Material = ShiftingMaterial();
                break;
        }

        Assert.Equal(expected, Shot());

        // Empties the mesh and builds one quad three units to the right in the same Mesh object,
        // so the renderer's reference to it stays as it was.
        void MoveVertices()
        {
            mesh.Clear();
            mesh.AddQuad(new Rect(3, 0, 1, 1), Rect.Unit, Color.White);
        }
    }

    /// <summary>
    /// The grid covers 0 to 2 on the bottom row. Moving by 2 shows it whole at the right, while the
    /// shader's shift of 3 leaves one pixel in view. It stays red there, as its colour is in the
    /// vertices and not in a texture.
    /// </summary>
    [Theory]
    [InlineData("drawn again as it was", "..../RR..")]
    [InlineData("its node moved", "..../..RR")]
    [InlineData("its vertices moved in place", "..../..RR")]
    [InlineData("its vertices coloured anew", "..../GG..")]
    [InlineData("given another mesh", "..../..RR")]
    [InlineData("given a material that places its vertices", "..../...R")]
    public void ALargeMeshFollowsEveryChangeToItsVerticesAndItsPlace(string change, string expected)
    {
        // A fine grid, as a room's floor is, which keeps its vertices in the world between frames.
        MeshRenderer renderer = new Node("Grid").Add(new MeshRenderer { Mesh = Grid(0) });
        Assert.Equal("..../RR..", Shot());
        Assert.Equal("..../RR..", Shot());

        switch (change)
        {
            case "its node moved":
                renderer.Node.LocalX = 2;
                break;
            case "its vertices moved in place":
                // The renderer, its node and the number of vertices stay the same here. Only the
                // positions differ, so vertices kept in the world must be worked out again.
                foreach (ref Vertex vertex in renderer.Mesh!.Vertices.Edit())
                    vertex.Position.X += 2;
                break;
            case "its vertices coloured anew":
                // Changes no position, so keeping the places and forgetting the colours would show
                // red.
                VertexList vertices = renderer.Mesh!.Vertices;
                for (int i = 0; i < vertices.Count; i++)
                    vertices[i] = vertices[i] with { Color = Color.Green };
                break;
            case "given another mesh":
                renderer.Mesh = Grid(2);
                break;
            case "given a material that places its vertices":
                renderer.Material = ShiftingMaterial();
                break;
        }

        Assert.Equal(expected, Shot());

        // Eight by eight vertices across two pixels from the left edge given, on the bottom row.
        static Mesh Grid(float left)
        {
            var mesh = new Mesh();
            for (int row = 0; row < 8; row++)
            {
                // Eight columns span seven gaps, so the steps are 2/7 across and 1/7 up, and the
                // last column falls on left + 14/7 = left + 2. Vertices go in row by row from the
                // bottom.
                for (int column = 0; column < 8; column++)
                    mesh.Vertices.Add(new Vertex(new Vector2(left + column * 2 / 7f, row / 7f), default, Color.Red));
            }

            // Takes the number of vertices along each side: 8 by 8 of them make 7 by 7 cells.
            mesh.AddGridTriangles(8, 8);
            return mesh;
        }
    }

    /// <summary>
    /// The frame is RGB over WYC. Tiled to a width of 4 it starts again after three pixels, giving
    /// RGBR. Sliced, its outer columns keep their width of 1 and the middle one stretches to 2,
    /// giving RGGB.
    /// </summary>
    [Theory]
    [InlineData(SpriteDrawMode.Tiled, "RGBR/WYCW")]
    [InlineData(SpriteDrawMode.Sliced, "RGGB/WYYC")]
    public void AFrameOfASheetFillsALargerSize(SpriteDrawMode mode, string expected)
    {
        SpriteRenderer sprite = Place("W");
        Texture texture = Paint("MMMRGB/MMMWYC/MMMMMM/MMMMMM");
        // Frame 1 is the second from the left in the top row. Its neighbours are magenta, so
        // reading past the frame's edge would show as M.
        sprite.Sprite = new SpriteSheet(texture, 3, 2, 3, Vector2.Zero, new SpriteBorder(1, 0, 1, 0))[1];
        (sprite.Mode, sprite.Size) = (mode, new Vector2(4, 2));
        Assert.Equal(expected, Shot());
    }

    [Fact]
    public void AFrameAtAHalfPixelPositionShowsNothingOfItsNeighbours()
    {
        // The region is two pixels in the middle of a magenta picture. At half a pixel, samples
        // fall on the edges between pixels, where the slightest overrun would pick up magenta. The
        // frame comes out as if it stood at (2, 1).
        Place("W", 1.5f, 0.5f).Sprite = new Sprite(Paint("MMMMMMM/MMMRGMM/MMMMMMM"), new Rect(3, 1, 2, 1), Vector2.Zero);
        Assert.Equal("..RG/....", Shot());
    }

    /// <summary>
    /// Both sprites stand on the same pixel, so the letter shown is the one drawn last. Each later
    /// step changes a stronger key against the outcome so far and leaves the weaker ones set, which
    /// proves their rank.
    /// </summary>
    [Fact]
    public void OrderIsLayerThenOrderThenQueueThenDistanceThenAge()
    {
        // Names the layers from the rearmost forward, so "Back" is drawn before the default one.
        SortingLayers.Define("Back", SortingLayers.Default);
        SpriteRenderer red = Place("R");
        SpriteRenderer green = Place("G");
        // Stopped for a frame and started again, the red sprite still counts as the older one and
        // stays below.
        red.Enabled = false;
        Host.Step();
        red.Enabled = true;
        Assert.Equal("..../G...", Shot());
        red.Node.LocalZ = -1;
        Assert.Equal("..../R...", Shot());
        green.OwnMaterial.RenderQueue++;
        Assert.Equal("..../G...", Shot());
        green.SortingOrder = -1;
        Assert.Equal("..../R...", Shot());
        (red.SortingLayer, red.SortingOrder) = ("Back", int.MaxValue);
        Assert.Equal("..../G...", Shot());
    }

    /// <summary>
    /// Green starts on top of red at the same pixel, as it was made later. A case that shows R has
    /// lifted red or taken green away, and one that shows B has put something blue on top.
    /// </summary>
    [Theory]
    [InlineData("moved nearer", "..../R...")]
    [InlineData("moved aside", "..../RG..")]
    [InlineData("re-parented nearer", "..../R...")]
    [InlineData("reordered", "..../R...")]
    [InlineData("queued later", "..../R...")]
    [InlineData("put on a later sorting layer", "..../R...")]
    [InlineData("recoloured", "..../B...")]
    [InlineData("given another frame", "..../B...")]
    [InlineData("disabled", "..../R...")]
    [InlineData("disabled and enabled again", "..../G...")]
    [InlineData("moved to a layer the camera does not draw", "..../R...")]
    [InlineData("moved onto the camera's layer", "..../B...")]
    [InlineData("joined by a newer sprite", "..../B...")]
    public void TheOrderACameraKeepsFromFrameToFrameFollowsEveryChange(string change, string expected)
    {
        SortingLayers.Define(SortingLayers.Default, "Front");
        // The camera is limited to layer 0, so that a node put on layer 1 drops out of its
        // picture.
        Camera.LayerMask = Camera.MaskOf(0);
        SpriteRenderer red = Place("R");
        SpriteRenderer green = Place("G");
        // The second frame is drawn in the order that the camera kept from the first.
        Assert.Equal("..../G...", Shot());
        Assert.Equal("..../G...", Shot());

        switch (change)
        {
            case "moved nearer":
                red.Node.LocalZ = -1;
                break;
            case "moved aside":
                green.Node.LocalX = 1;
                break;
            case "re-parented nearer":
                red.Node.SetParent(new Node("Near") { LocalZ = -1 });
                break;
            case "reordered":
                red.SortingOrder = 1;
                break;
            case "queued later":
                red.OwnMaterial.RenderQueue++;
                break;
            case "put on a later sorting layer":
                red.SortingLayer = "Front";
                break;
            case "recoloured":
                green.Color = Color.Blue;
                // The green picture tinted blue would be black, so it is given a white one for the
                // tint to show. The place in the order must stay the same through both changes.
                green.Sprite = new Sprite(Paint("W"), Vector2.Zero);
                break;
            case "given another frame":
                green.Sprite = new Sprite(Paint("B"), Vector2.Zero);
                break;
            case "disabled":
                green.Enabled = false;
                break;
            case "disabled and enabled again":
                green.Enabled = false;
                // The frame in between makes the camera drop green from its order, so that
                // enabling it has to put it back above red.
                Assert.Equal("..../R...", Shot());
                green.Enabled = true;
                break;
            case "moved to a layer the camera does not draw":
                green.Node.Layer = 1;
                break;
            case "moved onto the camera's layer":
                SpriteRenderer blue = Place("B");
                blue.Node.Layer = 1;
                // The blue sprite is newest but on a layer not drawn, so it must not show until it
                // changes layer.
                Assert.Equal("..../G...", Shot());
                blue.Node.Layer = 0;
                break;
            case "joined by a newer sprite":
                Place("B");
                break;
        }

        Assert.Equal(expected, Shot());
    }

    /// <summary>
    /// A sorting order counts only against others in the same group. The orders 100 and 50 are
    /// compared inside their groups, the outer group stands among the rest with its own 1, and so
    /// blue with 2 lies on top. Within the outer group, green's 50 beats the inner group's default
    /// order, whatever the inner group holds.
    /// </summary>
    [Fact]
    public void AGroupTakesOnePlaceInTheOrder()
    {
        SortingGroup group = new Node("Outer").Add(new SortingGroup { SortingOrder = 1 });
        Node inner = group.Node.AddChild("Inner").Add<SortingGroup>().Node;
        Place("RRR", parent: inner).SortingOrder = 100;
        Place("GG", parent: group.Node).SortingOrder = 50;
        Place("B").SortingOrder = 2;
        Assert.Equal("..../BGR.", Shot());
    }

    [Fact]
    public void ARendererDrawnByAnotherIsDrawnInTheOthersTurnFromItsOwnNode_UntilItIsGivenBack()
    {
        Place("G").SortingOrder = 1;
        SpriteRenderer red = Place("R");
        (red.SortingOrder, red.DrawnByOther) = (5, true);
        var blue = new Sprite(Paint("B"), Vector2.Zero);
        // The owner draws its own blue and then the red, both under the green.
        new Node("Owner") { LocalX = 3 }.Add(new Sketch(batch =>
        {
            batch.Sprite(blue, new Rect(0, 0, 1, 1), Color.White);
            // Once red is given back it takes its own turn, so the owner must leave it out.
            if (red.DrawnByOther)
                batch.DrawMember(red);
        }));
        Assert.Equal("..../G..B", Shot());

        red.Node.LocalX = 1;
        // Red moved with its own node to 1, not to 3 + 1, so the owner's place isn't added to the
        // member's.
        Assert.Equal("..../GR.B", Shot());

        (red.Node.LocalX, red.DrawnByOther) = (0, false);
        Assert.Equal("..../R..B", Shot());
    }

    /// <summary>
    /// The picture's colour is multiplied by its alpha before blending, so half blue enters as 128
    /// and not as 255. With OneMinusSrcAlpha, yellow keeps about half: 255 × 127 / 255 = 127. With
    /// One it stays whole. DstColor multiplies by yellow's blue of 0 and adds nothing, while
    /// OneMinusDstColor multiplies by 1 - 0 and adds all 128.
    /// </summary>
    [Theory]
    [InlineData(BlendFactor.One, BlendFactor.OneMinusSrcAlpha, 128, 128, 128)]
    [InlineData(BlendFactor.One, BlendFactor.One, 255, 255, 128)]
    [InlineData(BlendFactor.DstColor, BlendFactor.OneMinusSrcAlpha, 128, 128, 0)]
    [InlineData(BlendFactor.OneMinusDstColor, BlendFactor.OneMinusSrcAlpha, 128, 128, 128)]
    public void HalfBlueBlendsOverYellowWithoutCuttingAHole(BlendFactor source, BlendFactor destination, int r, int g, int b)
    {
        Camera.Target = new RenderTexture(4, 2);
        Camera.BackgroundColor = Color.Yellow;
        Place(new Texture(1, 1, [new Pixel(0, 0, 255, 128)])).OwnMaterial.Blend = new BlendState(source, destination);
        Host.Step();
        Pixel pixel = Camera.Target.GetPixel(0, 0);
        // Allows for rounding, as 127 for 128 in two channels is a distance of about 1.4. Alpha is
        // compared too and must stay 255. In the last case the colour's factor would leave 127, so
        // alpha can't be blended by it.
        Assert.InRange(Vector4.Distance(new Vector4(r, g, b, 255), new Vector4(pixel.R, pixel.G, pixel.B, pixel.A)), 0, 2);
    }

    [Fact]
    public void EachParticleIsDrawnWithTheTextureOfItsOwnSprite()
    {
        Sprite[] sprites = [new Sprite(Paint("R"), Vector2.Zero), new Sprite(Paint("B"), Vector2.Zero)];
        var emitter = new Node("Confetti") { LocalXY = new Vector2(2, 1) }
            .Add(new ParticleEmitter { Sprites = sprites, Burst = 60, Area = new Vector3(4, 2, 0), Lifetime = 10, PlaysOnEnable = false });
        emitter.Seed(3);
        emitter.Play();

        string shot = Shot();

        Assert.Contains('R', shot);
        Assert.Contains('B', shot);
    }

    /// <summary>
    /// The shader multiplies by _Gain, which is yellow unless set, so white sprites show each
    /// material's value as a letter. Materials that are different objects may still share a call if
    /// their values are equal.
    /// </summary>
    [Fact]
    public void OwnMaterialsShareADrawCallWhileTheirValuesAgree()
    {
        Material shared = Filter("fragColor = vec4(c.rgb * _Gain.rgb, c.a);", "uniform vec4 _Gain = vec4(1.0, 1.0, 0.0, 1.0);");
        Texture white = Paint("W");
        SpriteRenderer[] sprites = [.. Enumerable.Range(0, 4).Select(x => Place(white, x))];
        foreach (SpriteRenderer sprite in sprites)
            sprite.Material = shared;

        sprites[1].OwnMaterial.SetColor("_Gain", Color.Red);
        sprites[2].OwnMaterial.SetColor("_Gain", Color.Red);
        // The yellow ends touch neither red, so the last joins the first.
        Assert.Equal(("..../YRRY", 2), (Shot(), Rendering.DrawCalls));

        // Two ways to agree again: one is set to the value read from the shared material, the
        // other to the same yellow written out. Both must count as equal to a value that was never
        // set.
        sprites[1].OwnMaterial.SetColor("_Gain", shared.GetColor("_Gain"));
        sprites[2].OwnMaterial.SetColor("_Gain", Color.Yellow);
        Assert.Equal(("..../YYYY", 1), (Shot(), Rendering.DrawCalls));

        // Found alike once, they are told apart again as soon as one of them changes.
        sprites[2].OwnMaterial.SetColor("_Gain", Color.Red);
        Assert.Equal(("..../YYRY", 2), (Shot(), Rendering.DrawCalls));
    }

    /// <summary>
    /// The answer may be remembered between calls, so it is asked before and after each change, and
    /// from both sides where the other material is the one that changed.
    /// </summary>
    [Fact]
    public void MaterialsFoundToDrawAlikeDrawApartOnceEitherOneChanges()
    {
        Material first = new();
        Material second = first.Clone();
        Assert.True(first.DrawsLike(second));

        second.SetColor("_Color", Color.Red);
        Assert.False(first.DrawsLike(second));
        first.SetColor("_Color", Color.Red);
        Assert.True(first.DrawsLike(second));
        Assert.True(second.DrawsLike(first));

        // The blend counts as well as the values, so equal colours aren't enough.
        first.Blend = BlendState.Additive;
        Assert.False(first.DrawsLike(second));
        Assert.False(second.DrawsLike(first));
        Assert.True(first.DrawsLike(first));
    }

    /// <summary>
    /// Three materials in a chain, each cloned from the one before it. Changing the first must
    /// leave the other two alike, and the link between them must end as soon as one is changed.
    /// </summary>
    [Fact]
    public void ACopyDrawsLikeWhatItCopiedAsItWas_UntilEitherChanges()
    {
        Material original = new();
        Material copy = original.Clone();
        Material copyOfCopy = copy.Clone();
        original.SetColor("_Color", Color.Red);
        Assert.True(copyOfCopy.DrawsLike(copy));
        Assert.False(copyOfCopy.DrawsLike(original));

        // A copy that changes draws by its own values from then on, even where they are those it was copied with.
        copy.SetColor("_Color", Color.Blue);
        Assert.False(copyOfCopy.DrawsLike(copy));
        copy.SetColor("_Color", Color.White);
        // Set back to white, the copy holds its own value again, which equals the one the clone
        // took from it, so the two are compared by value and found alike.
        Assert.True(copyOfCopy.DrawsLike(copy));
        copyOfCopy.SetColor("_Color", Color.Red);
        Assert.True(copyOfCopy.DrawsLike(original));
        Assert.False(copyOfCopy.DrawsLike(copy));
    }

    [Fact]
    public void AMaterialToldTheValuesItHasKeepsItsVersion_WhileEveryRealChangeMovesItAndIsDrawn()
    {
        Material material = Filter("fragColor = vec4(c.rgb * _Gain.rgb, c.a);", "uniform vec4 _Gain = vec4(1.0, 1.0, 0.0, 1.0);");
        SpriteRenderer sprite = Place(Paint("W"));
        sprite.Material = material;
        material.SetColor("_Gain", Color.Red);
        Assert.Equal("..../R...", Shot());

        // The version is what tells others that a material changed. Moving it for nothing would
        // waste what was kept, and not moving it for a change would show an old colour.
        int version = material.Version;
        material.SetColor("_Gain", Color.Red);
        // The calls from here to the keyword ask for what already holds: a value of zero under a
        // name the shader does not declare, the blend it has, and a keyword that is not on.
        material.SetFloat("_Missing", 0);
        material.Blend = material.Blend;
        material.SetKeyword("UNUSED", on: false);
        Assert.Equal(version, material.Version);

        // Back to the shader's default, which is stored as no value at all: a change all the same.
        material.SetColor("_Gain", Color.Yellow);
        Assert.NotEqual(version, material.Version);
        Assert.Equal("..../Y...", Shot());
        material.SetColor("_Gain", Color.Blue);
        Assert.Equal("..../B...", Shot());
    }

    /// <summary>
    /// The clear sprite lies over the first red one and between the two in sorting order, so if it
    /// were drawn it could come between them. Left out, the red ones make one call.
    /// </summary>
    [Fact]
    public void WhatDrawsNothingIsNotDrawnAndBreaksNoBatch()
    {
        Texture red = Paint("R");
        Place(red);
        SpriteRenderer faded = Place("G");
        (faded.SortingOrder, faded.Color) = (1, Color.Clear);
        Place(red, 1).SortingOrder = 2;
        Assert.Equal(("..../RR..", 1), (Shot(), Rendering.DrawCalls));
    }

    [Fact]
    public void ShapeDataReachesTheShaderWithoutBreakingTheBatch_AndAMeshsOwnWins()
    {
        // The shader multiplies white by the shape data, so the letter shown is the value that
        // reached that shape.
        Material shared = Filter("fragColor = vec4(c.rgb * shapeData.rgb, c.a);");
        Texture white = Paint("W");
        Vector4[] colours = [new(1, 0, 0, 1), new(0, 1, 0, 1), new(0, 0, 1, 1)];
        for (int x = 0; x < colours.Length; x++)
        {
            SpriteRenderer sprite = Place(white, x);
            (sprite.Material, sprite.ShapeData) = (shared, colours[x]);
        }

        Mesh mesh = Mesh.Quad(new Rect(3, 0, 1, 1));
        // The vertices carry yellow while the renderer below says blue. A Y at the right shows
        // that the vertices' own data wins.
        for (int i = 0; i < mesh.Vertices.Count; i++)
            mesh.Vertices[i] = mesh.Vertices[i] with { ShapeData = new Vector4(1, 1, 0, 1) };
        new Node("Mesh").Add(new MeshRenderer { Mesh = mesh, Material = shared, Texture = white, ShapeData = colours[2] });
        Assert.Equal(("..../RGBY", 1), (Shot(), Rendering.DrawCalls));
    }

    /// <summary>
    /// The six sprites use five textures, as red is used twice. By slot, the first call holds red,
    /// green, blue and yellow, and cyan needs a second. With one texture to a call there are five,
    /// since the second red overlaps nothing and joins the first.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 5)]
    public void ShapesOfDifferentTexturesShareACallOfUpToFourWhereTheShaderReadsItsTextureBySlot(bool bySlot, int drawCalls)
    {
        // A filter reads one texture only, so it can't take part in the sharing by slot.
        Material material = bySlot ? Material.Default : Filter("fragColor = c;");
        Texture red = Paint("R");
        (string Picture, float X, float Y)[] sprites = [("G", 1, 0), ("R", 2, 0), ("B", 3, 0), ("Y", 0, 1), ("C", 1, 1)];
        Place(red).Material = material;
        foreach ((string picture, float x, float y) in sprites)
            Place(picture == "R" ? red : Paint(picture), x, y).Material = material;

        Assert.Equal(("YC../RGRB", drawCalls), (Shot(), Rendering.DrawCalls));
    }

    /// <summary>
    /// The mesh covers 1 to 4, but only its last pixel is visible. The upper red sprite stands at
    /// 1, over the empty margin, and could join the lower red one to make two calls instead of
    /// three. The picture is the same in all the cases; only the number of calls tells them apart.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 3)]
    public void ASpriteJoinsItsLikePastAMeshsEmptyMarginOnlyWhereTransparentPixelsLeaveWhatIsBehind(
        bool knowsCoveredArea, bool replaces, int drawCalls)
    {
        Texture red = Paint("R");
        Material oneTexture = Filter("fragColor = c;");
        Place(red).Material = oneTexture;
        var mesh = new MeshRenderer
        {
            Mesh = Mesh.Quad(new Rect(1, 0, 3, 1)),
            Texture = Paint("__G"),
            Bounds = new Rect(1, 0, 3, 1),
            Material = oneTexture,
        };
        new Node("Mesh").Add(mesh);
        mesh.CoveredArea = knowsCoveredArea ? new Rect(3, 0, 1, 1) : null;
        // With Replace, even a transparent pixel overwrites what lies behind it. The margin then
        // counts as drawn on, and a sprite above it must not be moved ahead of the mesh.
        mesh.OwnMaterial.Blend = replaces ? BlendState.Replace : BlendState.Normal;
        SpriteRenderer above = Place(red, 1);
        (above.SortingOrder, above.Material) = (1, oneTexture);
        Assert.Equal(("..../RR.G", drawCalls), (Shot(), Rendering.DrawCalls));
    }

    /// <summary>
    /// The whole picture gives a box from (1, 0), 2 by 2. The top row alone has nothing visible and
    /// gives an empty box at its own corner, (0, 2). The right half holds only the pixel (2, 1).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 3, 1, 0, 2, 2)]
    [InlineData(0, 2, 4, 1, 0, 2, 0, 0)]
    [InlineData(2, 0, 2, 2, 2, 1, 1, 1)]
    public void TheVisibleAreaOfARegionHoldsItsPixelsThatAreNotTransparent(
        int x, int y, int width, int height, float left, float bottom, float wide, float high)
    {
        // From the bottom row up: the visible pixels make an L from (1, 0) to (2, 1).
        Texture texture = Paint("____/_RR_/_R__");
        Assert.Equal(new Rect(left, bottom, wide, high), texture.VisibleArea(new Rect(x, y, width, height)));
        // Asked again after a pixel is painted at x = 3, the right edge must move from 3 to 4, so
        // an answer given earlier may not outlive the pixels it came from.
        Assert.Equal(3, texture.VisibleArea(new Rect(0, 0, 4, 3)).Right);
        texture.SetPixel(3, 2, Color.Red);
        Assert.Equal(4, texture.VisibleArea(new Rect(0, 0, 4, 3)).Right);
    }

    [Fact]
    public void PicturesPackedIntoOneAtlasShowAsBeforeAndShareADrawCall()
    {
        // The last picture is one pixel wider than an atlas may be. It can't be packed and gets an
        // empty place, while the other three are packed all the same.
        Texture[] pictures = [Paint("RG"), Paint("B/Y"), Paint("W"), new Texture(SpriteAtlas.MaxSide + 1, 1)];
        (Texture atlas, PixelRect[] places) = SpriteAtlas.Pack(pictures, "Test");
        int x = 0;
        foreach (PixelRect place in places[..3])
        {
            // Makes a sheet of just one frame out of the picture's place, to show that a sheet cut
            // from part of an atlas finds the right region.
            var sheet = new SpriteSheet(atlas, place, "Test", place.Width, place.Height);
            Place(atlas, x).Sprite = new Sprite(atlas, sheet[0].Region, Vector2.Zero);
            // The widths 2, 1 and 1 fill the view, so the pictures stand side by side without
            // overlap.
            x += place.Width;
        }

        Assert.Equal(("..B./RGYW", 1), (Shot(), Rendering.DrawCalls));
        Assert.True(places[3].IsEmpty);
        for (int i = 0; i < 3; i++)
        {
            for (int j = i + 1; j < 3; j++)
                Assert.True(Apart(places[i], places[j]) && Apart(places[j], places[i]), $"{places[i]} and {places[j]} touch");
        }

        // With the padding between them, along one axis or the other.
        static bool Apart(PixelRect a, PixelRect b) =>
            a.X + a.Width + SpriteAtlas.Padding <= b.X || b.X + b.Width + SpriteAtlas.Padding <= a.X
            || a.Y + a.Height + SpriteAtlas.Padding <= b.Y || b.Y + b.Height + SpriteAtlas.Padding <= a.Y;
    }

    [Fact]
    public void ChangedPixelsShowInTheNextFrame()
    {
        Texture texture = Paint("RR/RR");
        Place(texture);
        // This frame uses the texture as it was first painted, so the changes below have to reach
        // one already in use.
        Assert.Equal("RR../RR..", Shot());
        texture.SetPixel(1, 1, Color.Green);
        // Pixels count from the bottom left: green goes to the top right at (1, 1) and blue to the
        // bottom left at (0, 0).
        texture.SetPixels(0, 0, 1, 1, [Color.Blue]);
        Assert.Equal("RG../BR..", Shot());
    }

    [Fact]
    public void AMeshScrollsAndRepeatsItsMaterialsTexture()
    {
        Texture texture = Paint("RG");
        // The coordinates below run past 1, so the texture has to repeat rather than stretch its
        // edge.
        texture.Wrap = TextureWrap.Repeat;
        // Across the quad u runs from 0.5 to 0.5 + 2 = 2.5. The four pixel centres fall on 0.75,
        // 1.25, 1.75 and 2.25, which are green, red, green and red.
        var material = new Material { MainTexture = texture, TextureScale = new(2, 1), TextureOffset = new(0.5f, 0) };
        new Node("Mesh").Add(new MeshRenderer { Mesh = Mesh.Quad(new Rect(0, 1, 4, 1)), Material = material });
        Assert.Equal("GRGR/....", Shot());
    }

    [Fact]
    public void AMeshThatReadsThePictureBehindItSeesWhatWasDrawnBeforeItOnly()
    {
        Place("RGB./RGB.");
        Place("C", 3, 0).SortingOrder = 2;
        // Shows at each pixel what lies one pixel to its right. On the bottom row R, G and B
        // therefore become G, B and the pixel at x = 3. That one is still dark, because cyan with
        // its order of 2 is drawn after the lens.
        var shift = new Material(new Shader("Shift", "void main() { fragColor = texture(_MainTex, (gl_FragCoord.xy + vec2(1.0, 0.0)) / _MainTexSize); }"))
        {
            Blend = BlendState.Replace,
        };
        new Node("Lens").Add(new MeshRenderer { Mesh = Mesh.Quad(new Rect(0, 0, 3, 1)), Material = shift, ReadsPictureBehind = true, SortingOrder = 1 });
        Assert.Equal("RGB./GB.C", Shot());
    }

    [Fact]
    public void AShaderWithAVertexStageGetsEachRenderersOwnSpace()
    {
        // Doubles x in the vertex stage. Measured from its own node, the second sprite covers 2 to
        // 4. If the shader were given places in the world instead, that sprite would start at 4
        // and be out of view.
        var material = new Material(new Shader("Wide", """
            #ifdef VERTEX
            void main() { placeVertex(vertexPosition * vec3(2.0, 1.0, 1.0)); }
            #else
            void main() { fragColor = tint; }
            #endif
            """));
        Place(Texture.White, 0, 0).Material = material;
        Place(Texture.White, 2, 1).Material = material;
        Assert.Equal("..WW/WW..", Shot());
    }

    [Fact]
    public void ALineTurnsItsCornerSquarely()
    {
        // The points run through pixel centres, so a line one unit wide fills the bottom row up to
        // the corner and then the column at x = 2. The pixel at the corner has to be filled once
        // and in full.
        List<Vector3> points = [new(0, 0.5f, 0), new(2.5f, 0.5f, 0), new(2.5f, 2, 0)];
        new Node("Line").Add(new LineRenderer { Points = points, Color = Color.Red });
        Assert.Equal("..R./RRR.", Shot());
    }

    [Fact]
    public void ClipsNestAndAFailingRendererSpoilsNothingElse()
    {
        new Node("Clipped") { LocalX = 1 }.Add(new Sketch(batch =>
        {
            // Use comes before any shape, and null here leaves the quads with their plain colours.
            batch.Use(null);
            batch.PushClip(new Rect(0, 0, 2, 2));
            batch.Quad(new Rect(-9, -9, 99, 99), Color.Red);
            // The inner clip reaches far beyond the outer one. Green must stay where both overlap,
            // the one pixel from (1, 1) to (2, 2) in the node's space, which is (2, 1) on the
            // screen.
            batch.PushClip(new Rect(1, 1, 9, 9));
            batch.Quad(new Rect(-9, -9, 99, 99), Color.Green);
            // One vertex is given and three are named, so drawing fails here with both clips still
            // pushed. What was drawn before must remain, and the blue sprite at 3, outside the
            // clips, must still appear.
            batch.Triangles([default], [0, 1, 2]);
        }));
        Place("B", 3);
        Host.Step();
        Assert.Equal(".RG./.RRB", Describe(Screen.Capture()));
        Assert.True(Host.HasLogged("names a vertex that is not there"));
    }

    /// <summary>
    /// The picture stands at 1 to 3. Tinted red, green turns black. Turned a quarter about x = 3 it
    /// covers the same pixels with red at the bottom left. Shape data without red leaves white as
    /// cyan and yellow as green. The shader that places its vertices starts from -2 and ends at 1,
    /// painting white.
    /// </summary>
    [Theory]
    [InlineData("plain", ".RW./.GY.")]
    [InlineData("tinted", ".RR./..R.")]
    [InlineData("turned", ".WY./.RG.")]
    [InlineData("with shape data", "..C./.GG.")]
    [InlineData("beside another picture", ".RW./BGY.")]
    [InlineData("placed by its shader", ".WW./.WW.")]
    public void AQuadMadeByTheBatchDrawsAsTheMeshOfIt(string setting, string expected)
    {
        (Rect area, Rect uv, Texture picture) = (new Rect(0, 0, 2, 2), Rect.Unit, Paint("RW/GY"));
        Material material = setting switch
        {
            "with shape data" => Filter("fragColor = vec4(c.rgb * shapeData.rgb, c.a);"),
            "placed by its shader" => ShiftingMaterial(),
            _ => Material.Default,
        };
        Color tint = setting == "tinted" ? Color.Red : Color.White;
        if (setting == "beside another picture")
            Place("B");

        Renderer quad = Set(new Node("Quad").Add(new Sketch(batch =>
        {
            batch.Use(material, picture);
            batch.MeshQuad(area, uv, Color.White, tint);
        })));
        string drawnByBatch = Shot();
        // Only the node of the first way is switched off, so the second shot shows the mesh alone,
        // with the blue sprite still beside it where there is one.
        quad.Node.Active = false;

        var mesh = new Mesh();
        mesh.AddQuad(area, uv, Color.White);
        Set(new Node("Mesh").Add(new MeshRenderer { Mesh = mesh, Material = material, Texture = picture, Color = tint }));
        Assert.Equal((expected, expected), (drawnByBatch, Shot()));

        // Gives both ways the same order, shape data and place, so a difference between the two
        // pictures can come only from how the quad was made.
        Renderer Set(Renderer renderer)
        {
            renderer.SortingOrder = 1;
            renderer.ShapeData = new Vector4(0, 1, 1, 1);
            (renderer.Node.LocalX, renderer.Node.LocalAngle) = setting switch
            {
                "turned" => (3, 90),
                "placed by its shader" => (-2, 0),
                _ => (1, 0),
            };
            return renderer;
        }
    }

    /// <summary>
    /// Three vertices are given, so 0 to 2 are the valid numbers. The cases try one below, one
    /// above, and a sound triangle followed by a bad number. In the last, not even the sound
    /// triangle may be drawn.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, -1 })]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, 1, 2, 0, 3 })]
    public void TrianglesThatNameAMissingVertexFailAndAddNothing(int[] triangles)
    {
        new Node("Mesh").Add(new Sketch(batch =>
        {
            batch.Use(null);
            // Drawn before the failure by the same renderer, this quad has to survive it. Green in
            // the picture would mean that part of the failed call was kept.
            batch.Quad(new Rect(0, 0, 1, 2), Color.Red);
            batch.Triangles([Corner(2, 0), Corner(4, 0), Corner(4, 2)], triangles);
        }));
        Place("B", 1);
        Host.Step();
        Assert.Equal("R.../RB..", Describe(Screen.Capture()));
        Assert.True(Host.HasLogged("names a vertex that is not there"));

        static Vertex Corner(float x, float y) => new(new Vector2(x, y), Vector2.Zero, Color.Green);
    }

    [Fact]
    public void OverlaysComeAfterCamerasAndEffectsInScreenPixels()
    {
        // Moves the camera far away. An overlay placed in the world would now be out of view, and
        // one drawn before the effect would be painted over in blue.
        Camera.Node.LocalX += 500;
        Camera.Node.Add(new MaterialEffect { Material = Filter("fragColor = vec4(0.0, 0.0, 1.0, 1.0);") });
        new Node("Overlay").Add(new Sketch(batch => batch.Sprite(Sprite.White, new Rect(1, 1, 2, 1), Color.Red), overlay: true));
        Assert.Equal("BRRB/BBBB", Shot());
    }

    [Fact]
    public void AnAnimatorLoopsOrStopsOnItsLastFrame()
    {
        var sheet = new SpriteSheet(Paint("RGB"), 1, 1, fps: 10);
        sheet.AddClip("back", [2, 1]);
        SpriteRenderer renderer = Place("W");
        SpriteAnimator animator = renderer.Node.Add(new SpriteAnimator { Sheet = sheet });
        int completions = 0;
        animator.Completed += _ => completions++;

        // The clip shows frame 2 and then frame 1 for a tenth of a second each. After 0.25 s a
        // looping one is in its second round, back on frame 2, and has not completed.
        animator.Play("back");
        Host.Wait(0.25);
        Assert.Equal((sheet[2], 0), (renderer.Sprite, completions));

        // Without a loop it is over after 0.2 s. At 0.45 s it still shows its last frame, and
        // completion was told just once.
        animator.Play("back", loop: false);
        Host.Wait(0.45);
        Assert.Equal((sheet[1], 1, false), (renderer.Sprite, completions, animator.IsPlaying));

        // Played out, it waits without a turn in the frame until it is given a clip again.
        Assert.True(animator.IsResting);
        animator.Play("back", loop: false);
        // At 0.15 s it is on the second frame but not through with it, so it has to have started
        // from the beginning and be playing.
        Host.Wait(0.15);
        Assert.Equal((sheet[1], true), (renderer.Sprite, animator.IsPlaying));
    }

    /// <summary>
    /// Sprites are placed in this order, each as its picture and its x; sprites of one picture share a texture, and their
    /// shader reads only that one, so that another texture breaks the call. A star is a renderer that does not say where it
    /// draws (it draws white at x 3), which nothing may pass.
    /// </summary>
    [Theory]
    [InlineData("R0 G1 R2 G3", "..../RGRG", 2)]
    [InlineData("RR0 G1 RR1", "..../RRR.", 3)]
    [InlineData("R0 G0 R1", "..../GR..", 2)]
    [InlineData("R0 * R2", "..../R.RW", 3)]
    public void AlikeSpritesShareADrawCallWhereNothingTheyOverlapComesBetween(string layout, string expected, int drawCalls)
    {
        var textures = new Dictionary<string, Texture>();
        Material oneTexture = Filter("fragColor = c;");
        foreach (string part in layout.Split(' '))
        {
            if (part == "*")
            {
                new Node("Unbounded").Add(new Sketch(batch => batch.Sprite(Sprite.White, new Rect(3, 0, 1, 1), Color.White)));
                continue;
            }

            // The last character is the x, a single digit, and what stands before it is the
            // picture: "RR1" is two red pixels at 1. The dictionary makes equal pictures share one
            // texture, without which they could never share a call here.
            string picture = part[..^1];
            Place(textures.TryGetValue(picture, out Texture? known) ? known : textures[picture] = Paint(picture), part[^1] - '0')
                .Material = oneTexture;
        }

        // In "RR0 G1 RR1" the second red overlaps green and can't be drawn before it, which makes
        // three calls. In "R0 G0 R1" it lies beside green and joins the first red, which makes
        // two.
        Assert.Equal((expected, drawCalls), (Shot(), Rendering.DrawCalls));
    }

    [Fact]
    public void AParticleIsDrawnTurnedAboutItsPlaceInItsEmittersSpace()
    {
        // Turned half round about (2, 1), so that the particle stands at (2.5, 1) upside down.
        var parent = new Node("Parent") { LocalXY = new Vector2(4, 2), LocalAngle = 180 };
        // The parent's half turn takes (1.5, 1) to (4 - 1.5, 2 - 1) = (2.5, 1), and adds to the
        // particle's quarter turn. Red, which would be at the bottom after the quarter turn alone,
        // ends on top.
        new Node("Emitter", parent) { LocalXY = new Vector2(1.5f, 1) }.Add(new ParticleEmitter
        {
            Sprites = [new Sprite(Paint("RG"))],
            Burst = 1,
            Lifetime = 10,
            Angle = 90,
        });

        Assert.Equal("..R./..G.", Shot());
    }

    /// <summary>
    /// Each picture has to reach from y = -6 into view, and its first pixels are white to show how
    /// far it got. Four pixels at twice the size are 8 long, so the red one covers y = 0 to 2.
    /// Culling by the unscaled length of 4 would lose it.
    /// </summary>
    [Theory]
    [InlineData("WWWWWWRG", 1, 1, "..G./..R.")]
    [InlineData("WWWR", 2, 1, ".RR./.RR.")]
    [InlineData("WWWR", 1, 2, ".RR./.RR.")]
    public void ParticlesAreCulledOnlyOnceNoPartOfThemCanReachIntoView(string picture, float size, float sizeAtBirth, string expected)
    {
        // Born below the screen and turned up into it; a size over life that starts above 1 shrinks back to it.
        var emitter = new Node("Emitter") { LocalXY = new Vector2(3, -6) }.Add(new ParticleEmitter
        {
            Sprites = [new Sprite(Paint(picture), Vector2.Zero)],
            Burst = 1,
            Lifetime = 1000,
            Angle = 90,
            Size = size,
            SizeOverLife = Curve.Smooth((0, sizeAtBirth), (1, 1)),
        });
        Assert.Equal(expected, Shot());

        emitter.Node.LocalX = 3000;
        Assert.Equal("..../....", Shot());
        Assert.Equal(0, Rendering.DrawCalls);
    }

    [Theory]
    [InlineData("moved in place", "..../.R..")]
    [InlineData("given a wider sprite", "..../RRR.")]
    [InlineData("made to grow", "RR../RR..")]
    public void ParticlesThatStandStillAreCulledByWhereTheyReachNowNotWhereTheyWere(string change, string expected)
    {
        // A paused particle one pixel wide, out of view to the left, moves only by what is done to it.
        var emitter = new Node("Emitter") { LocalXY = new Vector2(-2, 0) }.Add(new ParticleEmitter
        {
            Sprites = [new Sprite(Paint("R"), Vector2.Zero)],
            Burst = 1,
            Lifetime = 1000,
        });
        emitter.Pause();
        // This frame draws nothing but lets the engine keep a box for the particle, which stands
        // still from here on.
        Assert.Equal("..../....", Shot());

        switch (change)
        {
            case "moved in place":
                // The place is in the emitter's space, so the particle is seen at 3 - 2 = 1.
                emitter.Particles[0].Position = new Vector3(3, 0, 0);
                break;
            case "given a wider sprite":
                emitter.Sprites = [new Sprite(Paint("RRRRR"), Vector2.Zero)];
                break;
            default:
                // Four times the size from the start of its life to the end: from -2 it reaches to
                // 2 and beyond the top of the view.
                emitter.SizeOverLife = Curve.Linear((0, 4), (1, 4));
                break;
        }

        Assert.Equal(expected, Shot());
    }

    /// <summary>
    /// Hands its drawing to a delegate, so that a test can call the batch directly from a node of
    /// its own, either in the scene or as an overlay.
    /// </summary>
    private sealed class Sketch(Action<DrawBatch> draw, bool overlay = false) : Renderer
    {
        protected internal override bool IsOverlay => overlay;

        protected internal override void Draw(DrawBatch batch) => draw(batch);
    }
}
