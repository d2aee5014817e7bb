using System.Runtime.InteropServices;

namespace Corvelle.Engine.Graphics;

/// <summary>Renderers waiting to be drawn in order.</summary>
/// <remarks>
/// Once sorted, a renderer that says where it draws may be drawn earlier, next to one that draws with the same material and
/// texture, so that both share a draw call: but only past renderers whose area it does not touch, so the picture stays as
/// the sorted order would have it.
/// </remarks>
internal sealed class DrawList
{
    /// <summary>How far back a renderer looks for one to join, so that a long list stays cheap to regroup.</summary>
    private const int JoinReach = 64;

    private const int None = -1;

    /// <summary>How many opaque areas a walk back through the order keeps at once to hide what lies under them.</summary>
    private const int MostCovers = 8;

    /// <summary>
    /// Lists that cameras have drawn with, kept with the room they grew to: a camera made with a new level rents one while
    /// it draws, so that its first frames do not grow lists of their own.
    /// </summary>
    private static readonly Stack<DrawList> Spare = new();

    // What each renderer was listed with, side by side, so that looking back for one to join reads no renderer.
    // In lists of the engine's own, which are compiled ahead of time for these structs; the runtime's are not.
    private readonly ValueList<Entry> entries = new();
    private readonly ValueList<Place> places = new();

    // The regrouped order, as links between renderers' indices, so that a renderer is slotted in at no cost.
    private readonly List<int> next = [];
    private readonly List<int> previous = [];
    private int first = None;
    private int last = None;
    private bool inOrder = true;

    // What the opaque renderers drawn later hide, and the entries that they hide wholly.
    private readonly Rect[] covers = new Rect[MostCovers];
    private readonly Silhouette[] shapes = new Silhouette[MostCovers];
    private readonly List<bool> hidden = [];

    /// <summary>
    /// Adds a renderer, or hands it to its sorting group and adds that. Where <paramref name="regroups"/>, the view is flat
    /// (orthographic), so that areas which do not meet in it do not meet on the screen either.
    /// </summary>
    /// <remarks><paramref name="drawsSomething"/> says that the renderer is known not to be blank now.</remarks>
    public void Add(Renderer renderer, in Matrix4x4 view, bool regroups = false, bool drawsSomething = false)
    {
        DrawList list = this;
        if (SortingGroup.Around(renderer) is { } group)
        {
            list = group.Members;
            if (list.entries.Count == 0)
                Add(group, view, regroups);
        }

        list.Append(renderer, view, regroups, drawsSomething);
    }

    /// <summary>An empty list for one drawing of a scene; a camera drawn while another draws rents one of its own.</summary>
    public static DrawList Rent() => Spare.TryPop(out DrawList? list) ? list : new DrawList();

    /// <summary>Empties a rented list, whatever was left in it, and keeps it for the next camera.</summary>
    public static void Return(DrawList list)
    {
        list.Empty();
        Spare.Push(list);
    }

    /// <summary>How many renderers were added to this list itself, not counting the members of groups.</summary>
    public int Count => entries.Count;

    /// <summary>Puts the renderers in the order they are drawn in before they are regrouped. Whether they came in another.</summary>
    public bool Sort()
    {
        if (inOrder)
            return false;

        places.AsSpan().Sort();
        inOrder = true;
        return true;
    }

    /// <summary>The renderer at a place in the sorted order, once <see cref="Sort"/> has run.</summary>
    public Renderer InOrder(int place) => entries[places[place].Index].Renderer;

    /// <summary>Draws the renderers and empties the list.</summary>
    public void Draw(DrawBatch batch)
    {
        Sort();
        Regroup(places.Items);
        FindHidden();

        // A renderer that draws other cameras or a sorting group's members draws them from lists of their own, so these two
        // stay as they are while the walk goes on.
        ReadOnlySpan<Entry> listed = entries.Items;
        ReadOnlySpan<int> after = CollectionsMarshal.AsSpan(next);
        ReadOnlySpan<bool> covered = CollectionsMarshal.AsSpan(hidden);
        for (int index = first; index != None; index = after[index])
        {
            // What would draw nothing must not break a batch either.
            Renderer renderer = listed[index].Renderer;
            if (!covered[index] && !renderer.IsBlank)
                batch.Add(renderer);
        }

        Empty();
    }

    /// <summary>
    /// Walks the order back from its end and marks what opaque renderers drawn later cover wholly. Only renderers that draw
    /// within their bounds and read nothing drawn before them take part; any other stands in between as a wall, since it may
    /// read or show what lies under the cover.
    /// </summary>
    private void FindHidden()
    {
        CollectionsMarshal.SetCount(hidden, entries.Count);
        Span<bool> covered = CollectionsMarshal.AsSpan(hidden);
        covered.Clear();
        ReadOnlySpan<Entry> listed = entries.Items;
        ReadOnlySpan<int> before = CollectionsMarshal.AsSpan(previous);
        (int count, int oldest, int shapeCount, int oldestShape) = (0, 0, 0, 0);
        for (int index = last; index != None; index = before[index])
        {
            ref readonly Entry entry = ref listed[index];
            if (!entry.Movable)
            {
                (count, shapeCount) = (0, 0);
                continue;
            }

            if (entry.Hideable && (IsCovered(entry.Area, count) || IsCovered(entry.Shape, shapeCount)))
            {
                covered[index] = true;
                continue;
            }

            // Only what is drawn covers anything.
            if ((entry.Opaque is not null || entry.Shape is { Opaque: true }) && entry.Renderer.IsBlank)
                continue;
            if (entry.Opaque is { } opaque)
                Keep(covers, ref count, ref oldest, opaque);
            if (entry.Shape is { Opaque: true } shape)
                Keep(shapes, ref shapeCount, ref oldestShape, shape);
        }
    }

    /// <summary>Adds a cover, in place of the one kept longest once there are as many as are kept.</summary>
    private static void Keep<T>(T[] kept, ref int count, ref int oldest, T cover)
    {
        if (count < kept.Length)
            kept[count++] = cover;
        else
        {
            kept[oldest] = cover;
            oldest = (oldest + 1) % kept.Length;
        }
    }

    private bool IsCovered(in Silhouette? shape, int count)
    {
        if (shape is not { } drawn)
            return false;

        for (int i = 0; i < count; i++)
        {
            ref readonly Silhouette cover = ref shapes[i];
            if (cover.Picture == drawn.Picture && cover.Uv == drawn.Uv && cover.Area == drawn.Area)
                return true;
        }

        return false;
    }

    private bool IsCovered(in Rect area, int count)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly Rect cover = ref covers[i];
            if (area.X >= cover.X && area.Right <= cover.Right && area.Y >= cover.Y && area.Top <= cover.Top)
                return true;
        }

        return false;
    }

    private void Empty()
    {
        entries.Clear();
        places.Clear();
        next.Clear();
        previous.Clear();
        hidden.Clear();
        (first, last) = (None, None);
        inOrder = true;
    }

    private void Append(Renderer renderer, in Matrix4x4 view, bool regroups, bool drawsSomething)
    {
        Material material = renderer.Material;
        long rank = ((long)renderer.LayerRank << 48) + ((long)renderer.SortingOrder << 16)
            + Math.Clamp(material.RenderQueue, 0, ushort.MaxValue);
        ref readonly Matrix4x4 world = ref renderer.Node.WorldMatrix;
        Vector3 origin = Vector3.Transform(world.Translation, view);
        float distance = origin.Z;
        // What draws nothing covers nothing, wherever it stands.
        Rect? bounds = !regroups ? null
            : !drawsSomething && renderer.IsBlank ? default(Rect)
            : renderer.DrawsOnlyWithinBounds ? renderer.CoveredBounds : null;
        var place = new Place(rank, float.IsNaN(distance) ? 0 : distance, renderer.Serial, entries.Count);
        inOrder = inOrder && (places.Count == 0 || places[^1].CompareTo(place) < 0);
        places.Add(place);
        bool flat = bounds is not null && IsUnturned(world, view);
        bool replaces = material.Blend == BlendState.Normal && material.Depth == DepthMode.Off;
        Rect? opaque = flat && replaces && renderer.OpaqueBounds is { } cover ? AreaInView(cover, world, origin, view) : null;
        // What draws only at its silhouette's pixels leaves the rest alone only where its blending does so under a clear pixel.
        Silhouette? shape = flat && material.Blend.LeavesAloneUnderTransparent && renderer.Silhouette is { } drawn
            ? drawn with { Area = AreaInView(drawn.Area, world, origin, view), Opaque = drawn.Opaque && replaces }
            : null;
        entries.Add(new Entry(
            renderer,
            material,
            bounds is null ? null : renderer.BatchTexture,
            bounds is { } area && !CoversNothing(area) ? AreaInView(area, world, origin, view) : default,
            Movable: bounds is not null,
            Hideable: bounds is not null && material.Depth != DepthMode.Solid,
            opaque,
            shape));
    }

    /// <summary>Whether the node's axes stay upright in the view, so that the rectangle around an area in it is the area itself.</summary>
    private static bool IsUnturned(in Matrix4x4 world, in Matrix4x4 view)
    {
        Vector3 across = Vector3.TransformNormal(new Vector3(world.M11, world.M12, world.M13), view);
        Vector3 up = Vector3.TransformNormal(new Vector3(world.M21, world.M22, world.M23), view);
        return across.Y == 0 && up.X == 0;
    }

    /// <summary>Links the sorted order, each movable renderer moved up to the last alike one it can reach.</summary>
    private void Regroup(ReadOnlySpan<Place> order)
    {
        CollectionsMarshal.SetCount(next, entries.Count);
        CollectionsMarshal.SetCount(previous, entries.Count);
        ReadOnlySpan<Entry> listed = entries.Items;
        foreach (ref readonly Place place in order)
            InsertAfter(listed[place.Index].Movable ? JoinPoint(listed, place.Index) : last, place.Index);
    }

    /// <summary>The renderer after which another goes: the last alike one that nothing between overlaps, else the last.</summary>
    private int JoinPoint(ReadOnlySpan<Entry> listed, int index)
    {
        ReadOnlySpan<int> before = CollectionsMarshal.AsSpan(previous);
        ref readonly Entry joining = ref listed[index];
        if (joining.Texture is not { } texture)
            return last;

        int steps = 0;
        for (int other = last; other != None && steps < JoinReach; other = before[other], steps++)
        {
            ref readonly Entry passed = ref listed[other];
            if (!passed.Movable)
                break;
            if (passed.Texture == texture && DrawsLike(passed.Material, joining.Material))
                return other;
            if (Overlap(passed.Area, joining.Area))
                break;
        }

        return last;
    }

    private void InsertAfter(int before, int index)
    {
        int after = before == None ? first : next[before];
        (previous[index], next[index]) = (before, after);
        if (before == None)
            first = index;
        else
            next[before] = index;
        if (after == None)
            last = index;
        else
            previous[after] = index;
    }

    /// <summary>The upright rectangle around a renderer's bounds in the view, from the node's axes there.</summary>
    private static Rect AreaInView(Rect bounds, in Matrix4x4 world, Vector3 origin, in Matrix4x4 view)
    {
        Vector2 across = Vector3.TransformNormal(new Vector3(world.M11, world.M12, world.M13), view).XY();
        Vector2 up = Vector3.TransformNormal(new Vector3(world.M21, world.M22, world.M23), view).XY();
        Vector2 extent = Vector2.Abs(across * bounds.Width) + Vector2.Abs(up * bounds.Height);
        Vector2 centre = origin.XY() + across * bounds.Center.X + up * bounds.Center.Y;
        return new Rect(centre - extent * 0.5f, extent);
    }

    /// <summary>Whether bounds are the empty ones of what draws nothing, compared without calls for each number.</summary>
    private static bool CoversNothing(in Rect bounds) => bounds.Min == Vector2.Zero && bounds.Size == Vector2.Zero;

    private static bool DrawsLike(Material a, Material b) => a == b || a.DrawsLike(b);

    private static bool Overlap(in Rect a, in Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    /// <summary>
    /// A listed renderer with what regrouping asks of it: its material and, where it may be drawn out of turn, its texture and
    /// the upright rectangle in the view that it covers; whether a cover drawn later may leave it out, the rectangle in the
    /// view that it covers opaquely itself, and its silhouette in the view.
    /// </summary>
    private readonly record struct Entry(
        Renderer Renderer, Material Material, Texture? Texture, Rect Area, bool Movable, bool Hideable, Rect? Opaque,
        Silhouette? Shape);

    private readonly record struct Place(long Rank, float Distance, int Serial, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other)
        {
            if (Rank != other.Rank)
                return Rank < other.Rank ? -1 : 1;
            if (Distance != other.Distance)
                return Distance > other.Distance ? -1 : 1;
            return Serial - other.Serial;
        }
    }
}
