using Corvelle.Events;
using GC = Corvelle.Core.GC;

namespace Corvelle.Stages;

// The quad that shows the room's picture. A level's only room has none, and all of this does nothing there.
public sealed partial class CVRoom
{
    public const int perspectiveSegmentCount = 16;

    /// <summary>The sorting order of the quad that is in front.</summary>
    public const int FrontQuadOrder = GC.RoomsCount;

    private const float PivotZ = 20;
    private const float SmallestVisibleArea = 1e-6f;

    /// <summary>The corners in quad units: bottom left, bottom right, top left, top right.</summary>
    public readonly Vector3[] currentVertexPositions =
        [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0)];

    /// <summary>The corners that the quad's grid was last laid between.</summary>
    private readonly Vector2[] laidCorners = new Vector2[4];

    public Node? renderQuad;
    public Mesh? quadMesh;
    public Node? renderQuadPivot;
    public MeshRenderer? quadRenderer;
    public Material? quadMaterial;
    public RenderTexture? renderTexture;
    public (int x, int y) renderTextureBaseSize;

    /// <summary>A dance window shows this room, so its camera draws even while the quad is hidden.</summary>
    public bool followedByWindow;

    public ContentMode contentMode;

    /// <summary>The quad's place in shares of the screen; all of it is (0, 0, 1, 1).</summary>
    public Rect NormalizedRect
    {
        get
        {
            Vector2 size = renderQuadPivot?.LocalScale.XY() ?? Vector2.One;
            return new Rect((renderQuadPivot?.LocalXY ?? default) / Stage.Size + (Vector2.One - size) / 2, size);
        }
    }

    /// <summary>Gives the quad the grid that its four corners bend; a room without a quad has nothing to bend.</summary>
    public void InitializePerspectiveMesh()
    {
        if (quadMesh is null)
            return;

        // Room for the fine grid from the start, so that the frame in which a level first bends the room allocates nothing.
        const int FineVertices = (perspectiveSegmentCount + 1) * (perspectiveSegmentCount + 1);
        quadMesh.Vertices.EnsureCapacity(FineVertices);
        quadMesh.Indices.EnsureCapacity(perspectiveSegmentCount * perspectiveSegmentCount * 6);
        LayGrid(quadMesh);
    }

    /// <summary>Fills a mesh with a grid of so many segments a side, its places across the quad in the second uv.</summary>
    private static void MakeGrid(Mesh mesh, int segments)
    {
        mesh.Clear();
        for (int row = 0; row <= segments; row++)
        {
            for (int column = 0; column <= segments; column++)
            {
                var place = new Vector2(column, row);
                mesh.Vertices.Add(new Vertex(place, place / segments, Color.White, place / segments));
            }
        }

        mesh.AddGridTriangles(segments + 1, segments + 1);
    }

    /// <summary>
    /// The segments a side that the quad needs between its corners: where they make a parallelogram, as they do unless a
    /// level bends the room, the picture maps onto it evenly and one segment shows it as the fine grid would, for a
    /// fraction of the vertices that the room's quad costs every frame.
    /// </summary>
    private static int SegmentsFor(Vector2 bottomLeft, Vector2 bottomRight, Vector2 topLeft, Vector2 topRight) =>
        bottomLeft + topRight == bottomRight + topLeft ? 1 : perspectiveSegmentCount;

    public void SetNormalizedRectToQuad(Rect rect)
    {
        renderQuadPivot?.LocalScale = rect.Size.WithZ(1);
        renderQuadPivot?.LocalXY = (rect.Center - new Vector2(0.5f)) * Stage.Size;
    }

    /// <summary>Stops drawing a room whose quad is too small to see, and tells whether it is.</summary>
    public bool EnableRenderingDependingOnRoomSize()
    {
        bool hidden = renderQuadPivot is { LocalScale: var scale } && MathF.Abs(scale.X * scale.Y) < SmallestVisibleArea;
        SetRenderingEnabled(!hidden, followedByWindow);
        return hidden;
    }

    public void SetRenderingEnabled(bool enabled, bool leaveCameraOn = false)
    {
        camera.Enabled = enabled || leaveCameraOn;
        quadRenderer?.Enabled = enabled;
    }

    /// <summary>Bends the quad's grid between the corners, where they have moved.</summary>
    public void UpdateVertices()
    {
        if (quadMesh is null)
            return;

        for (int corner = 0; corner < laidCorners.Length; corner++)
        {
            if (laidCorners[corner] != currentVertexPositions[corner].XY())
            {
                LayGrid(quadMesh);
                return;
            }
        }
    }

    /// <summary>
    /// Places every vertex of the grid between all four corners by its place across the quad, so that the picture bends evenly
    /// across the diagonal. The vertices are placed here rather than by the shader, so that the rooms share a draw call.
    /// </summary>
    private void LayGrid(Mesh mesh)
    {
        for (int corner = 0; corner < laidCorners.Length; corner++)
            laidCorners[corner] = currentVertexPositions[corner].XY();

        (Vector2 bottomLeft, Vector2 bottomRight, Vector2 topLeft, Vector2 topRight) =
            (laidCorners[0], laidCorners[1], laidCorners[2], laidCorners[3]);
        int segments = SegmentsFor(bottomLeft, bottomRight, topLeft, topRight);
        if (mesh.Vertices.Count != (segments + 1) * (segments + 1))
            MakeGrid(mesh, segments);

        foreach (ref Vertex vertex in mesh.Vertices.Edit())
        {
            Vector2 across = vertex.Uv2;
            Vector2 bottom = Vector2.Lerp(bottomLeft, bottomRight, across.X);
            Vector2 top = Vector2.Lerp(topLeft, topRight, across.X);
            vertex.Position = new Vector3(Vector2.Lerp(bottom, top, across.Y), 0);
        }
    }

    /// <summary>Fits the picture into the quad as it is now, shows the mask's current frame, and rests a hidden room.</summary>
    public void UpdateRenderTextureQuadUVs()
    {
        if (quadMaterial is not { } material || renderQuadPivot is null)
            return;

        Vector2 size = Vector2.Abs(renderQuadPivot.LocalScale.XY());
        if (contentMode is ContentMode.Center or ContentMode.AspectFill or ContentMode.Real)
        {
            bool isWindow = contentMode == ContentMode.Center;
            material.TextureScale = isWindow ? size : Vector2.One;
            material.TextureOffset = isWindow ? (Vector2.One - size) / 2 + new Vector2(0, yOffsetVisible) : Vector2.Zero;
            cvCamera.customScale = contentMode == ContentMode.Real ? size : Vector2.One;
        }

        bool viewIsNeutral = material.GetFloat(RoomShader.PosX) == 0 && material.GetFloat(RoomShader.PosY) == 0
            && material.GetFloat(RoomShader.Angle) == 0 && material.GetFloat(RoomShader.Scale) == 1;
        material.SetKeyword(RoomShader.MovingView, !viewIsNeutral);
        UpdateMask();
        EnableRenderingDependingOnRoomSize();
    }

    private void SetUpQuad()
    {
        renderTexture = Own(Vfx.CreateRenderTexture(GameRoomScale() ?? GC.RoomRenderTextureScale));
        renderTexture.Name = $"Room {index} -> HUDCamera";
        renderTextureBaseSize = (renderTexture.Width, renderTexture.Height);
        camera.Target = renderTexture;

        quadMesh = new Mesh();
        InitializePerspectiveMesh();
        quadMaterial = new Material(RoomShader.Name) { MainTexture = renderTexture };
        SetMask(Texture.White);
        renderQuadPivot = Vfx.topObjects.AddChild("Pivot " + index, z: PivotZ);
        renderQuad = renderQuadPivot.AddChild("RenderTextureQuad " + index);
        (renderQuad.Layer, renderQuad.LocalScale) = (GC.GameHUDLayer, Stage.Size.WithZ(1));
        quadRenderer =
            renderQuad.Add(new MeshRenderer { Mesh = quadMesh, Material = quadMaterial, SortingOrder = FrontQuadOrder - index });
        // The colour around the picture goes with the shape, so that rooms of different colours share a draw call.
        quadRenderer.ShapeData = Color.Black.ToVector();
        ShowQuadInGame(renderQuad);

        bool isShown = index == 0;
        mFinalRect = new Rect(0, 0, 1, isShown ? 1 : 0);
        SetNormalizedRectToQuad(mFinalRect);
        SetRenderingEnabled(isShown);
        (moveRoomPosition, moveRoomScale) = (Vector2.Zero, Vector2.One);
        moveRoomPositionXUsed = moveRoomScaleXUsed = true;
        moveRoomPositionYUsed = moveRoomScaleYUsed = isShown;
    }
}
