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

    private readonly List<Renderer> renderers = [];
    private readonly List<Place> places = [];
    private readonly List<Rect> areas = [];
    private readonly List<bool> movable = [];
    private readonly List<Texture?> textures = [];

    // The regrouped order, as links between renderers' indices, so that a renderer is slotted in at no cost.
    private readonly List<int> next = [];
    private readonly List<int> previous = [];
    private int first = None;
    private int last = None;
    private bool inOrder = true;

    /// <summary>
    /// Adds a renderer, or hands it to its sorting group and adds that. Where <paramref name="regroups"/>, the view is flat
    /// (orthographic), so that areas which do not meet in it do not meet on the screen either.
    /// </summary>
    public void Add(Renderer renderer, in Matrix4x4 view, bool regroups = false)
    {
        DrawList list = this;
        if (SortingGroup.Around(renderer) is { } group)
        {
            list = group.Members;
            if (list.renderers.Count == 0)
                Add(group, view, regroups);
        }

        list.Append(renderer, view, regroups);
    }

    /// <summary>Draws the renderers and empties the list.</summary>
    public void Draw(DrawBatch batch)
    {
        Span<Place> order = CollectionsMarshal.AsSpan(places);
        if (!inOrder)
            order.Sort();

        Regroup(order);
        for (int index = first; index != None; index = next[index])
            batch.Add(renderers[index]);

        renderers.Clear();
        places.Clear();
        areas.Clear();
        movable.Clear();
        textures.Clear();
        next.Clear();
        previous.Clear();
        (first, last) = (None, None);
        inOrder = true;
    }

    private void Append(Renderer renderer, in Matrix4x4 view, bool regroups)
    {
        long rank = ((long)renderer.LayerRank << 48) + ((long)renderer.SortingOrder << 16)
            + Math.Clamp(renderer.Material.RenderQueue, 0, ushort.MaxValue);
        Matrix4x4 toView = renderer.Node.WorldMatrix * view;
        float distance = toView.Translation.Z;
        // What draws nothing covers nothing, wherever it stands.
        Rect? bounds = !regroups ? null
            : renderer.IsBlank ? default(Rect)
            : renderer.DrawsOnlyWithinBounds ? renderer.LocalBounds : null;
        areas.Add(bounds is { } area && area != default ? area.Transformed(toView) : default);
        movable.Add(bounds is not null);
        textures.Add(bounds is null ? null : renderer.BatchTexture);
        var place = new Place(rank, float.IsNaN(distance) ? 0 : distance, renderer.Serial, renderers.Count);
        inOrder = inOrder && (places.Count == 0 || places[^1].CompareTo(place) < 0);
        places.Add(place);
        renderers.Add(renderer);
    }

    /// <summary>Links the sorted order, each movable renderer moved up to the last alike one it can reach.</summary>
    private void Regroup(ReadOnlySpan<Place> order)
    {
        CollectionsMarshal.SetCount(next, renderers.Count);
        CollectionsMarshal.SetCount(previous, renderers.Count);
        foreach (ref readonly Place place in order)
            InsertAfter(movable[place.Index] ? JoinPoint(place.Index) : last, place.Index);
    }

    /// <summary>The renderer after which another goes: the last alike one that nothing between overlaps, else the last.</summary>
    private int JoinPoint(int index)
    {
        Texture? texture = textures[index];
        Material material = renderers[index].Material;
        Rect area = areas[index];
        int steps = 0;
        for (int other = last; other != None && steps < JoinReach; other = previous[other], steps++)
        {
            if (!movable[other])
                break;
            if (texture is not null && textures[other] == texture && DrawsLike(renderers[other].Material, material))
                return other;
            if (Overlap(areas[other], area))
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

    private static bool DrawsLike(Material a, Material b) => a == b || a.DrawsLike(b);

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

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
