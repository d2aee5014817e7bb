using Corvelle.Stages;

namespace Corvelle.Gameplay;

/// <summary>
/// Draws several sprites of a row, each on a node of its own just under this one, as one renderer, so that every camera tests
/// and lists it once rather than each of them. The sprites keep their settings and behaviour; only their drawing moves here,
/// each with its own transform, shape data, colour and material, in the order they were given.
/// </summary>
/// <remarks>
/// It takes its drawing order, layer and material from the first sprite (see <see cref="Refresh"/>), and must be made before
/// any of them: among renderers of one order that stand at one depth, those made first are drawn first, so it then stands where
/// the first sprite would have. The sprites must share one order and stand at the node's depth.
/// </remarks>
public sealed class RowPieceGroup : Renderer
{
    private readonly List<QuillSprite> members = [];

    // Beside each member, what its share of the summary was worked out from, and that share.
    private Member[] seen = [];
    private Summary summary;
    private int summaryFrame = -1;

    // Its bounds are the members' and change only when one of theirs does, which it looks for before its box is trusted.
    public RowPieceGroup() => TellsBoundsChanges = true;

    /// <summary>Has this renderer draw the sprites, after those it draws already; each must be on a child of its node.</summary>
    public void Take(IEnumerable<QuillSprite> sprites)
    {
        foreach (QuillSprite sprite in sprites)
        {
            if (sprite.Node.Parent != Node)
                throw new ArgumentException($"{sprite} is not on a child of {Node.Name}.", nameof(sprites));

            sprite.DrawnByOther = true;
            members.Add(sprite);
        }

        // Fresh entries hold no share, so every member is looked at again, and added up from nothing.
        seen = new Member[members.Count];
        (summary, summaryFrame) = (default, -1);
        BoundsChanged();
        Refresh();
    }

    /// <summary>
    /// Takes the first sprite's drawing order, layer and material, which decide where it is drawn and by what it is culled. Its
    /// owner calls it in the frame's late turn, once everything that may change them has run.
    /// </summary>
    public void Refresh()
    {
        if (members.Count == 0)
            return;

        QuillSprite first = members[0];
        SortingOrder = first.SortingOrder;
        if (SortingLayer != first.SortingLayer)
            SortingLayer = first.SortingLayer;
        Material = first.Material;
    }

    /// <summary>What the sprites that show cover, in this node's space.</summary>
    public override Rect? LocalBounds => Now.Bounds;

    // A sprite whose shader places its vertices itself may draw anywhere, so then the whole is never culled.
    protected override Rect? CullingBounds => Now.PlacesVertices ? null : Now.Bounds;

    // All of it may be moved to share a draw call only where every sprite that shows may, and with one texture.
    protected override bool DrawsOnlyWithinBounds => Now.StaysWithinBounds;

    protected override bool IsBlank => Now.Texture is null;

    protected override Texture? BatchTexture => Now.Texture;

    // Before its box is trusted: a member that changed makes the summary, and the box, be worked out again.
    protected override void NoticeBoundsChanges() => _ = Now;

    protected override void Draw(DrawBatch batch)
    {
        // Which members show, as the summary of this frame found them.
        _ = Now;
        for (int i = 0; i < members.Count; i++)
        {
            if (seen[i].Shows)
                batch.DrawMember(members[i]);
        }
    }

    /// <summary>
    /// What the sprites that show add up to now, looked at once for the frame being drawn, since every camera asks for it
    /// several times, and afresh outside a frame's drawing. It is added up again only when a member's share has changed.
    /// </summary>
    private ref readonly Summary Now
    {
        get
        {
            int frame = Rendering.FrameBeingDrawn;
            if (frame < 0 || frame != summaryFrame)
            {
                if (LookAtMembers())
                {
                    summary = Summarise();
                    BoundsChanged();
                }

                summaryFrame = frame;
            }

            return ref summary;
        }
    }

    /// <summary>Works out again the share of each member that has changed since it was looked at; whether any had.</summary>
    private bool LookAtMembers()
    {
        bool changed = false;
        for (int i = 0; i < members.Count; i++)
        {
            QuillSprite member = members[i];
            ref Member entry = ref seen[i];
            if (!Shows(member))
            {
                changed |= entry.Shows;
                entry.Shows = false;
                continue;
            }

            // Read field by field, the sprite's own first, and left at the first difference: most frames none differs.
            Node node = member.Node;
            bool bent = member.useBend && member.curve != 0;
            if (entry.Shows && entry.BoundsVersion == member.BoundsVersion && entry.Bent == bent
                && entry.Position == node.LocalPosition && entry.Rotation == node.LocalRotation && entry.Scale == node.LocalScale
                && entry.Shader == member.Material.Shader)
                continue;

            entry = new Member
            {
                Shows = true,
                BoundsVersion = member.BoundsVersion,
                Bent = bent,
                Position = node.LocalPosition,
                Rotation = node.LocalRotation,
                Scale = node.LocalScale,
                Shader = member.Material.Shader,
                Texture = member.Sprite!.Texture,
                Placed = InThisSpace(member.LocalBounds!.Value, node),
                PlacesVertices = member.ShaderPlacesVertices,
                StaysWithinBounds = member.StaysWithinBounds,
            };
            changed = true;
        }

        return changed;
    }

    private Summary Summarise()
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        (Texture? texture, bool placesVertices, bool staysWithin) = (null, false, true);
        foreach (ref readonly Member member in seen.AsSpan())
        {
            if (!member.Shows)
                continue;

            texture ??= member.Texture;
            placesVertices |= member.PlacesVertices;
            staysWithin &= member.StaysWithinBounds && member.Texture == texture;
            (low, high) = (Vector2.Min(low, member.Placed.Min), Vector2.Max(high, member.Placed.Max));
        }

        Rect bounds = texture is null ? default : Rect.FromCorners(low, high);
        return new Summary(bounds, texture, placesVertices, staysWithin);
    }

    /// <summary>Whether a sprite would be drawn if it were listed itself: it runs and is not blank.</summary>
    private static bool Shows(QuillSprite member) => member.IsRunning && member.Sprite is not null && member.Color.A > 0;

    /// <summary>The upright rectangle around a child's bounds, in this node's space.</summary>
    private static Rect InThisSpace(Rect bounds, Node child)
    {
        Vector2 scale = child.LocalScale.XY();
        Vector2 at = child.LocalPosition.XY();
        Quaternion turn = child.LocalRotation;
        if (turn == Quaternion.Identity)
            return Rect.FromCorners(bounds.Min * scale + at, bounds.Max * scale + at);

        Vector2 a = Turned(bounds.Min), b = Turned(bounds.Max);
        Vector2 c = Turned(new Vector2(bounds.X, bounds.Top)), d = Turned(new Vector2(bounds.Right, bounds.Y));
        return Rect.FromCorners(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

        Vector2 Turned(Vector2 corner) => Vector3.Transform((corner * scale).WithZ(0), turn).XY() + at;
    }

    /// <summary>
    /// A member as it was last looked at: whether it shows, and if it does, what its share was worked out from (the count of
    /// changes to the sprite's own settings, which are its picture, scale, size, anchor and mirroring; whether it is bent; its
    /// node's pose under this one; its shader), and that share: its texture, what it covers in this node's space, and how it
    /// draws.
    /// </summary>
    private struct Member
    {
        public bool Shows;
        public int BoundsVersion;
        public bool Bent;
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
        public Shader Shader;
        public Texture Texture;
        public Rect Placed;
        public bool PlacesVertices;
        public bool StaysWithinBounds;
    }

    /// <summary>The sprites that show: what they cover, their texture (none if none shows), and how they draw.</summary>
    private readonly record struct Summary(Rect Bounds, Texture? Texture, bool PlacesVertices, bool StaysWithinBounds);
}
