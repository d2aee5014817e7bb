using Corvelle.Core;
using Corvelle.Events;

namespace Corvelle.Stages;

/// <summary>One layer of a room's scenery. It can tile the whole view, scroll without a seam and play frames.</summary>
public sealed partial class Background : InvisibleEntity
{
    public const float BackgroundZPosition = 10;
    public const float SpeedMod = 60;

    public BackgroundData data = new();
    public Vector2 spriteSize;
    public Vector3 initialPosition;
    public Vector2 velocity;

    /// <summary>Stretches the layer's measured size, for a screen wider than the stage.</summary>
    public Vector2 sizeMultiplier = Vector2.One;

    /// <summary>Cleared to freeze the layer.</summary>
    public bool updates = true;

    private Vector2 lastScale;
    private string? sortingLayer;

    public required QuillSprite tiledSprite { get; init; }

    public bool visible { get => tiledSprite.Enabled; set => tiledSprite.Enabled = value; }

    /// <summary>1 on each axis along which the layer repeats.</summary>
    private Vector2 TiledAxes => data.tileType switch
    {
        TileType.Both => Vector2.One,
        TileType.Horizontal => Vector2.UnitX,
        TileType.Vertical => Vector2.UnitY,
        _ => Vector2.Zero,
    };

    /// <summary>A layer that takes its place and its look from its <see cref="data"/> before its first frame.</summary>
    public static Background Create(string name, Node? parent = null) => Node.Build(name, parent, node =>
    {
        QuillSprite sprite = node.Add(new QuillSprite { Mode = SpriteDrawMode.Tiled, Anchor = new Vector2(0.5f) });
        return node.Add(new Background { tiledSprite = sprite, shaderRenderer = sprite });
    });

    /// <summary>
    /// Sizes the layer to be one sprite larger than the view on each tiled axis, so that wrapping never shows an edge.
    /// </summary>
    public void CalculateDimensions()
    {
        lastScale = tiledSprite.Scale;
        spriteSize = tiledSprite.Sprite?.Size ?? Vector2.Zero;
        Vector2 view = Stage.Size / Vector2.Max(Vector2.Abs(lastScale), new Vector2(1 / Stage.Width));
        tiledSprite.Size = (spriteSize + (!data.fixedPosition || data.forceTiling ? view * TiledAxes : Vector2.Zero)) * sizeMultiplier;

        Vector2 viewCentre = data.followCamera ? Vector2.Zero : Stage.Size / 2;
        initialPosition = (viewCentre - lastScale * spriteSize * TiledAxes / 2).WithZ(BackgroundZPosition);
        Node.LocalPosition = data.followCamera ? initialPosition : CVUtils.CameraCenterWithZ(0);
    }

    protected override void OnStart()
    {
        if (data.spriteName.Length > 0)
            Show(FindSprite(data.spriteName));

        tiledSprite.Scale = data.scale.XY();
        tiledSprite.SortingLayer =
            sortingLayer ?? (data.isForeground ? CVSortingLayer.Foreground : CVSortingLayer.Background).ToString();
        if (data.renderQueue != 0)
            tiledSprite.OwnMaterial.RenderQueue = data.renderQueue;

        velocity = data.velocity;
        Reparent();
        CalculateDimensions();
    }

    protected override void OnUpdate()
    {
        if (!updates)
            return;

        if (tiledSprite.Scale != lastScale)
            CalculateDimensions();

        if (data.tileType != TileType.None)
            Scroll();

        if (mAnimated)
        {
            mElapsedTime += Clock.Delta;
            UpdateFrame();
        }
    }

    protected override void OnLateUpdate()
    {
        if (shaderDataSource is null)
            return;

        UpdateShaderDataSource();
        TakeChangedShaderData()?.SetPropertiesInRenderer(tiledSprite);
    }

    private void Scroll()
    {
        if (data.fixedPosition)
        {
            tiledSprite.Anchor = new Vector2(data.followCamera ? 0.5f : 0);
            Node.LocalPosition = new Vector3(0, 0, BackgroundZPosition);
            return;
        }

        Vector2 step = velocity * new Vector2(Vfx.scrollXMultiplier, Vfx.scrollYMultiplier) * (Clock.Delta * SpeedMod);
        Vector2 offset = Node.LocalXY + step.Rotated(Node.LocalAngle) - initialPosition.XY();
        Vector2 period = spriteSize * lastScale * TiledAxes;
        for (int axis = 0; axis < 2; axis++)
        {
            if (period[axis] != 0)
                offset[axis] = MathEx.Repeat(offset[axis], period[axis]);
        }

        Node.LocalXY = initialPosition.XY() + offset;
    }

    private void Reparent()
    {
        if (CVRoom.Find(data.room) is not { } room)
            return;

        Node container = data.followCamera ? room.backgroundContainerCamera : room.backgroundContainerWorldspace;
        Node.SetParent(container, keepWorldPose: true);
    }
}
