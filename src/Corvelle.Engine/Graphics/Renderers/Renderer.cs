namespace Corvelle.Engine.Graphics;

/// <summary>
/// A component that draws. Renderers are drawn by sorting layer, then order, then their material's queue, then from far to near,
/// and last in the order they were made.
/// </summary>
/// <remarks>An override of <see cref="OnEnable"/> or <see cref="OnDisable"/> must call the base.</remarks>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Known = [];
    private static int created;
    private static int stoppedSinceForgetting;

    /// <summary>The box of a renderer that is not known, which no camera can rule out.</summary>
    internal static readonly WorldArea NoArea;

    private SortingLayers.Layer layer = SortingLayers.DefaultLayer;
    private Material? ownMaterial;
    private bool known;
    private bool drawnByOther;

    // Where in the world's x and y the culling bounds lie, worked out once for the frame being drawn, since every camera asks,
    // and kept from frame to frame by a kind that tells when its bounds change, while they and the node's place stand still.
    // The box itself is kept among the other renderers' (WorldAreas), at this place while the renderer is known.
    private int areaPlace = WorldAreas.Unknown;
    private int boundsVersion;
    private (Material? Material, Shader? Shader, int Bounds, int Node) areaMadeFor;

    /// <summary>The name of one of the <see cref="SortingLayers"/>.</summary>
    public string SortingLayer
    {
        get => layer.Name;
        set => layer = SortingLayers.Find(value);
    }

    public int SortingOrder { get; set; }

    /// <summary>The material in use, which other renderers may share.</summary>
    public Material Material
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            MaterialReplaced();
        }
    } = Material.Default;

    /// <summary>The material in use, first replaced by a copy if it may be shared: for values of this renderer alone.</summary>
    public Material OwnMaterial => ownMaterial == Material ? Material : Material = ownMaterial = Material.Clone();

    /// <summary>
    /// Told when another material takes the place of the one in use, the copy that <see cref="OwnMaterial"/> makes included:
    /// for an owner that readies the material in use only when it changes.
    /// </summary>
    protected virtual void MaterialReplaced()
    {
    }

    /// <summary>
    /// Four numbers that reach the shader as <c>shapeData</c> with every shape the renderer draws. Unlike a value of its own
    /// material, they let renderers that differ only in them share a draw call.
    /// </summary>
    public Vector4 ShapeData { get; set; }

    /// <summary>
    /// What the renderer covers in its node's space, so that cameras looking elsewhere skip it; null if unknown.
    /// </summary>
    public virtual Rect? LocalBounds => null;

    /// <summary>
    /// What a camera that looks elsewhere may skip it by: at least all that it draws, in its node's space; null if unknown.
    /// By default its <see cref="LocalBounds"/>.
    /// </summary>
    protected internal virtual Rect? CullingBounds => LocalBounds;

    /// <summary>
    /// Whether it is drawn after all cameras, straight on the screen, at one unit a pixel from the bottom left. The overlays are
    /// looked for among the renderers that <see cref="ChoosesCameras"/> alone.
    /// </summary>
    protected internal virtual bool IsOverlay => false;

    /// <summary>
    /// Whether all it draws lies within <see cref="LocalBounds"/>, with one material and <see cref="BatchTexture"/>, and
    /// nothing it draws depends on what was drawn before it: then it may be drawn out of turn past renderers that it does not
    /// overlap, to share a draw call.
    /// </summary>
    protected internal virtual bool DrawsOnlyWithinBounds => false;

    /// <summary>
    /// Where within <see cref="LocalBounds"/> it leaves more than transparent pixels, which is what another renderer drawn out of
    /// turn must not touch. By default all of its bounds; null where they are unknown, so that what asks for it need not ask
    /// for the bounds as well.
    /// </summary>
    protected internal virtual Rect? CoveredBounds => LocalBounds;

    /// <summary>Whether it would draw nothing now.</summary>
    protected internal virtual bool IsBlank => false;

    /// <summary>
    /// Where, in its node's space, it draws every pixel fully opaque over what lies beneath, as it would be drawn now; null
    /// where it cannot say. Asked only of a renderer that <see cref="DrawsOnlyWithinBounds"/>: what such renderers drew earlier
    /// wholly within that area is then not drawn at all, since nothing of it would show.
    /// </summary>
    protected internal virtual Rect? OpaqueBounds => null;

    /// <summary>
    /// Where it draws only at the pixels of a part of a picture that are not transparent, as it would be drawn now; null where
    /// it cannot say. Asked only of a renderer that <see cref="DrawsOnlyWithinBounds"/>: such a renderer drawn earlier with
    /// the same silhouette as one that draws it opaquely is then not drawn at all.
    /// </summary>
    protected internal virtual Silhouette? Silhouette => null;

    /// <summary>The texture that it draws with, where it draws with one.</summary>
    protected internal virtual Texture? BatchTexture => null;

    /// <summary>
    /// Whether another renderer draws this one among its own shapes (through <see cref="DrawBatch.DrawMember"/>), so that no
    /// camera lists it: it keeps its settings, but where it is drawn in the order is the other's.
    /// </summary>
    public bool DrawnByOther
    {
        get => drawnByOther;
        set
        {
            if (value == drawnByOther)
                return;

            drawnByOther = value;
            if (value && known)
            {
                known = false;
                Known.Remove(this);
                Changes++;
            }
            else if (!value && IsRunning)
            {
                Know();
            }
        }
    }

    internal int LayerRank => layer.Rank;

    internal int Serial { get; } = created++;

    /// <summary>
    /// Every renderer that is running, and those that have stopped since <see cref="ForgetStopped"/>, but for those that
    /// another draws.
    /// </summary>
    internal static List<Renderer> All => Known;

    /// <summary>Counts the changes to <see cref="All"/>, so that what is kept of it knows when to be made again.</summary>
    internal static int Changes { get; private set; }

    /// <summary>
    /// The box in the world's x and y around the culling bounds, with the centre's depth, as it stands while frame
    /// <paramref name="frame"/> is drawn; none where the bounds are unknown, or where its shader places the vertices itself,
    /// so that the bounds do not tell where it draws.
    /// </summary>
    internal ref readonly WorldArea AreaInWorld(int frame)
    {
        if (areaPlace == WorldAreas.Unknown)
            return ref NoArea;

        ref WorldAreas.Kept kept = ref WorldAreas.At(areaPlace);
        if (kept.Frame != frame)
        {
            if (!AreaStillHolds())
                kept.Area = WorkOutArea();
            kept.Frame = frame;
        }

        return ref kept.Area;
    }

    /// <summary>Where among <see cref="WorldAreas"/> the box of this known renderer is kept.</summary>
    internal int AreaPlace => areaPlace;

    /// <summary>
    /// Whether a kind that tells of changes to its culling bounds (<see cref="TellsBoundsChanges"/>) has changed neither them
    /// nor its material or that material's shader (a material copied over takes another's) since the area was worked out, nor
    /// has its node moved in the world.
    /// </summary>
    private bool AreaStillHolds()
    {
        if (!TellsBoundsChanges)
            return false;

        NoticeBoundsChanges();
        return areaMadeFor == (Material, Material.Shader, boundsVersion, Node.WorldVersion);
    }

    /// <summary>
    /// Asked before the kept area is trusted, for a kind that <see cref="TellsBoundsChanges"/> but whose bounds also hang on
    /// what cannot tell it of its changes, such as a mesh's vertices: it calls <see cref="BoundsChanged"/> if that has changed
    /// since it last looked.
    /// </summary>
    protected virtual void NoticeBoundsChanges()
    {
    }

    private WorldArea WorkOutArea()
    {
        Material material = Material;
        WorldArea worked = !material.Shader.HasVertexStage && CullingBounds is { } bounds
            ? WorldArea.Around(bounds, Node.WorldMatrix) : default;
        // Read once the matrix is worked out, since only a matrix that is current moves the version on when it changes.
        areaMadeFor = (material, material.Shader, boundsVersion, Node.WorldVersion);
        return worked;
    }

    /// <summary>
    /// Whether the kind calls <see cref="BoundsChanged"/> whenever its <see cref="CullingBounds"/> may have changed, so that
    /// the renderer's box in the world need not be worked out again every frame. False by default: the bounds are asked
    /// every frame.
    /// </summary>
    protected bool TellsBoundsChanges { get; set; }

    /// <summary>Says that the culling bounds may have changed, for a kind that <see cref="TellsBoundsChanges"/>.</summary>
    protected void BoundsChanged() => boundsVersion++;

    /// <summary>
    /// Counts the times a kind that <see cref="TellsBoundsChanges"/> said its bounds may have changed: for a renderer that
    /// draws this one among its own shapes and keeps what it worked out from them.
    /// </summary>
    public int BoundsVersion => boundsVersion;

    internal static void ForgetStopped()
    {
        // Most frames no renderer has stopped, and then none need be read.
        if (stoppedSinceForgetting == 0)
            return;

        stoppedSinceForgetting = 0;
        if (Known.RemoveAll(static renderer => !renderer.IsRunning && renderer.Forget()) > 0)
            Changes++;
    }

    /// <summary>Gives up the renderer's place among the known ones, and its kept box with it. Always true.</summary>
    private bool Forget()
    {
        known = false;
        WorldAreas.Release(areaPlace);
        areaPlace = WorldAreas.Unknown;
        return true;
    }

    /// <summary>
    /// Adds the renderer's shapes to the batch. It runs once for each camera that sees it, and not at all in a frame that nobody
    /// looks at, so nothing but the picture may depend on it.
    /// </summary>
    protected internal abstract void Draw(DrawBatch batch);

    /// <summary>Whether a camera draws this renderer. By default it does when its mask has the node's layer.</summary>
    protected internal virtual bool IsSeenBy(Camera camera) => (camera.LayerMask >> Node.Layer & 1) != 0;

    /// <summary>
    /// Whether <see cref="IsSeenBy"/> answers by more than the node's layer, so that every camera must ask, whatever its mask.
    /// </summary>
    /// <remarks>An overlay chooses them, as no camera draws it; one that may become an overlay later must say so itself.</remarks>
    protected internal virtual bool ChoosesCameras => IsOverlay;

    protected override void OnEnable() => Know();

    private void Know()
    {
        if (!known && !drawnByOther)
        {
            known = true;
            Known.Add(this);
            Changes++;
            // A new place holds no box, so none worked out before may be taken to hold.
            areaPlace = WorldAreas.Take();
            areaMadeFor = default;
        }
    }

    protected override void OnDisable() => stoppedSinceForgetting++;
}
