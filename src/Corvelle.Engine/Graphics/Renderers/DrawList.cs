using System.Runtime.InteropServices;

namespace Corvelle.Engine.Graphics;

/// <summary>Renderers waiting to be drawn in order.</summary>
internal sealed class DrawList
{
    private readonly List<Renderer> renderers = [];
    private readonly List<Place> places = [];
    private bool inOrder = true;

    /// <summary>Adds a renderer, or hands it to its sorting group and adds that.</summary>
    public void Add(Renderer renderer, in Matrix4x4 view)
    {
        DrawList list = this;
        if (SortingGroup.Around(renderer) is { } group)
        {
            list = group.Members;
            if (list.renderers.Count == 0)
                Add(group, view);
        }

        list.Append(renderer, Vector3.Transform(renderer.Node.WorldMatrix.Translation, view).Z);
    }

    /// <summary>Draws the renderers and empties the list.</summary>
    public void Draw(DrawBatch batch)
    {
        Span<Place> order = CollectionsMarshal.AsSpan(places);
        if (!inOrder)
            order.Sort();

        foreach (ref readonly Place place in order)
            batch.Add(renderers[place.Index]);

        renderers.Clear();
        places.Clear();
        inOrder = true;
    }

    private void Append(Renderer renderer, float distance)
    {
        long rank = ((long)renderer.LayerRank << 48) + ((long)renderer.SortingOrder << 16)
            + Math.Clamp(renderer.Material.RenderQueue, 0, ushort.MaxValue);
        var place = new Place(rank, float.IsNaN(distance) ? 0 : distance, renderer.Serial, renderers.Count);
        inOrder = inOrder && (places.Count == 0 || places[^1].CompareTo(place) < 0);
        places.Add(place);
        renderers.Add(renderer);
    }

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
