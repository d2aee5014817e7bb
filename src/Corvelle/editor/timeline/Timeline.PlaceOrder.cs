using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Editor;

// The blocks of each list the timeline culls, kept in the order of their places: by the whole unit of the content's width
// their event starts at, then lane, kind and their order in the list. A culling looks up the first and the last that may
// reach into the view and goes through those alone, so that a long level costs a frame no more than what can be seen; a
// pile at one place lies in one run of the order, and once as many of it are drawn as a place shows, the rest of the run
// is passed over whole.
public sealed partial class Timeline
{
    /// <summary>One block in the order: where its place is, and where it stands in its list.</summary>
    private struct Placed
    {
        public int X;
        public int Lane;
        public int Kind;
        public int Rank;
        public LevelEventControl_Base Block;
    }

    /// <summary>The blocks of one list in the order of their places, and what the order was worked out from.</summary>
    private sealed class PlaceOrder
    {
        public Placed[] Entries = [];
        public int Count;

        /// <summary>The editor's count of block changes when the places were last read; -1 before they have been.</summary>
        public long Changes = -1;
        public float CellWidth;
        public object? Lengths;
    }

    /// <summary>How much room an order keeps beyond four times its list before it is made again at the list's size.</summary>
    private const int MostPlacesRoomKept = 4096;

    /// <summary>The order of each list culled, by the list.</summary>
    private readonly Dictionary<List<LevelEventControl_Base>, PlaceOrder> placeOrders = new(ReferenceEqualityComparer.Instance);

    /// <summary>The blocks that have their objects: every culling looks at them wherever they lie, to switch off those gone out of view.</summary>
    private readonly HashSet<LevelEventControl_Base> blocksWithObjects = new(ReferenceEqualityComparer.Instance);

    /// <summary>What a culling goes through besides the blocks in view, gathered first, as looking at one may change the set.</summary>
    private readonly List<LevelEventControl_Base> cullingBesides = [];

    /// <summary>The blocks of the runs passed over that the culling looked at before it passed over the rest.</summary>
    private readonly HashSet<LevelEventControl_Base> lookedAtInFullPlaces = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many blocks the cullings have looked at one by one: what culling a frame costs.</summary>
    internal long blocksCulled { get; private set; }

    /// <summary>How many times an order had to be sorted again, as blocks were filed, let go or moved past others.</summary>
    internal long placeOrdersSorted { get; private set; }

    internal void NoteObjectMade(LevelEventControl_Base block) => blocksWithObjects.Add(block);

    internal void NoteObjectGone(LevelEventControl_Base block) => blocksWithObjects.Remove(block);

    private static readonly IComparer<Placed> ByPlace = Comparer<Placed>.Create(static (a, b) =>
    {
        int c = a.X.CompareTo(b.X);
        if (c == 0)
            c = a.Lane.CompareTo(b.Lane);
        if (c == 0)
            c = a.Kind.CompareTo(b.Kind);
        return c != 0 ? c : a.Rank.CompareTo(b.Rank);
    });

    private static bool SamePlace(in Placed a, in Placed b) => a.X == b.X && a.Lane == b.Lane && a.Kind == b.Kind;

    /// <summary>The order of a list, brought up to date with the blocks and their places.</summary>
    private PlaceOrder OrderOf(scnEditor shown, List<LevelEventControl_Base> blocks)
    {
        if (!placeOrders.TryGetValue(blocks, out PlaceOrder? order))
        {
            order = new PlaceOrder();
            placeOrders[blocks] = order;
        }

        IReadOnlyList<LevelEvent_SetCrotchetsPerBar> lengths = setCrotchetsPerBarEvents;
        if (order.Changes == shown.blockChanges && order.CellWidth == cellWidth && ReferenceEquals(order.Lengths, lengths))
            return order;

        order.Changes = shown.blockChanges;
        order.CellWidth = cellWidth;
        order.Lengths = lengths;
        if (!ReadPlacesAgain(order, blocks, lengths))
        {
            TakeBlocks(order, blocks, lengths);
        }

        return order;
    }

    /// <summary>
    /// Reads the places of the blocks the order holds, when it holds the list's blocks as they stand; false when the list
    /// changed. Blocks moved together keep their order among themselves, and the order is sorted again only when one moved
    /// past another.
    /// </summary>
    private bool ReadPlacesAgain(PlaceOrder order, List<LevelEventControl_Base> blocks, IReadOnlyList<LevelEvent_SetCrotchetsPerBar> lengths)
    {
        if (order.Count != blocks.Count)
            return false;

        Placed[] entries = order.Entries;
        bool sorted = true;
        var places = new LastPlace(this, lengths);
        for (int i = 0; i < order.Count; i++)
        {
            ref Placed entry = ref entries[i];
            LevelEventControl_Base block = entry.Block;
            if (!ReferenceEquals(blocks[entry.Rank], block))
                return false;

            SetPlace(ref entry, block, ref places);
            if (sorted && i > 0 && ByPlace.Compare(entries[i - 1], entry) > 0)
            {
                sorted = false;
            }
        }

        if (!sorted)
        {
            Array.Sort(entries, 0, order.Count, ByPlace);
            placeOrdersSorted++;
        }

        return true;
    }

    /// <summary>Takes the list's blocks as they stand now, in the order of their places.</summary>
    private void TakeBlocks(PlaceOrder order, List<LevelEventControl_Base> blocks, IReadOnlyList<LevelEvent_SetCrotchetsPerBar> lengths)
    {
        // Room grows by doubling, as a pile brought back part by part adds to the list in each frame; it is given back only
        // once the list is far smaller.
        if (order.Entries.Length < blocks.Count)
        {
            order.Entries = new Placed[Math.Max(blocks.Count, 2 * order.Entries.Length)];
        }
        else if (order.Entries.Length > (4 * blocks.Count) + MostPlacesRoomKept)
        {
            order.Entries = new Placed[blocks.Count];
        }
        else
        {
            Array.Clear(order.Entries, blocks.Count, order.Entries.Length - blocks.Count);
        }

        Placed[] entries = order.Entries;
        bool sorted = true;
        var places = new LastPlace(this, lengths);
        for (int i = 0; i < blocks.Count; i++)
        {
            ref Placed entry = ref entries[i];
            entry.Block = blocks[i];
            entry.Rank = i;
            SetPlace(ref entry, blocks[i], ref places);
            if (sorted && i > 0 && ByPlace.Compare(entries[i - 1], entry) > 0)
            {
                sorted = false;
            }
        }

        order.Count = blocks.Count;
        if (!sorted)
        {
            Array.Sort(entries, 0, order.Count, ByPlace);
            placeOrdersSorted++;
        }
    }

    private static void SetPlace(ref Placed entry, LevelEventControl_Base block, ref LastPlace places)
    {
        LevelEvent_Base levelEvent = block.levelEvent;
        entry.X = (int)MathF.Floor(places.X(levelEvent.barAndBeat));
        entry.Lane = levelEvent.y;
        entry.Kind = (int)levelEvent.type;
    }

    /// <summary>
    /// The content x of positions read one after another, against bar lengths taken once: blocks piled at one place, and
    /// blocks moved together, come in a row at the same position, which is worked out once for them.
    /// </summary>
    private struct LastPlace(Timeline lanes, IReadOnlyList<LevelEvent_SetCrotchetsPerBar> lengths)
    {
        private BarAndBeat at;
        private float x;
        private bool known;

        public float X(BarAndBeat position)
        {
            if (!known || position != at)
            {
                (at, x, known) = (position, lanes.GetPosXFromBarAndBeat(position, lengths), true);
            }

            return x;
        }
    }

    /// <summary>The first entry at or past a unit of the content's width.</summary>
    private static int FirstAtOrPast(PlaceOrder order, int x)
    {
        int lo = 0, hi = order.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (order.Entries[mid].X < x)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    /// <summary>The start of the run of entries at the same place as the one at <paramref name="at"/>.</summary>
    private static int StartOfRun(PlaceOrder order, int at)
    {
        Placed[] entries = order.Entries;
        int lo = 0, hi = at;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (SamePlace(entries[mid], entries[at]))
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }

        return lo;
    }

    /// <summary>The end of the run of entries at the same place as the one at <paramref name="at"/>, no further than <paramref name="end"/>.</summary>
    private static int EndOfRun(PlaceOrder order, int at, int end)
    {
        Placed[] entries = order.Entries;
        int lo = at + 1, hi = end;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (SamePlace(entries[mid], entries[at]))
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    /// <summary>
    /// Whether a block without its object lies at a place whose run the last culling passed over: it lies in view and is
    /// left out of the picture, though the culling did not look at it (those it looked at there are drawn, or marked).
    /// </summary>
    internal bool LiesInLeftOutRun(LevelEventControl_Base block)
    {
        foreach (LeftOut entry in passedRuns)
        {
            if (block.discarded)
                continue;

            if (ReferenceEquals(entry.List, block.container) && entry.Place == PlaceOf(block))
                return true;
        }

        return false;
    }

    private readonly List<List<LevelEventControl_Base>> ordersGone = [];

    /// <summary>The orders of rows and sprites that are gone are let go, with the blocks they held, once there are more than the lists.</summary>
    private void ForgetOrdersOfListsGone(scnEditor shown)
    {
        if (placeOrders.Count <= shown.eventControls_rows.Count + shown.eventControls_sprites.Count + 4)
            return;

        ordersGone.Clear();
        foreach (List<LevelEventControl_Base> list in placeOrders.Keys)
        {
            if (!shown.eventControls_rows.Contains(list) && !shown.eventControls_sprites.Contains(list) && !ReferenceEquals(list, shown.eventControls_sounds)
                && !ReferenceEquals(list, shown.eventControls_actions) && !ReferenceEquals(list, shown.eventControls_rooms)
                && !ReferenceEquals(list, shown.eventControls_windows))
            {
                ordersGone.Add(list);
            }
        }

        foreach (List<LevelEventControl_Base> list in ordersGone)
        {
            placeOrders.Remove(list);
        }

        ordersGone.Clear();
    }

    /// <summary>Forgets the orders and the blocks with objects, as a level is newly shown.</summary>
    private void ForgetPlaceOrders()
    {
        placeOrders.Clear();
        blocksWithObjects.RemoveWhere(static block => block.discarded || !block.hasObject);
    }
}
