namespace Corvelle.Engine.Graphics;

/// <summary>
/// The boxes in the world of the renderers that are known, side by side in one array, each at the place its renderer took.
/// A room's camera tests hundreds of renderers against its view a frame and sees a fifth of them: tested here, the rest cost
/// it a few bytes each instead of a visit to a renderer that another camera has already read.
/// </summary>
internal static class WorldAreas
{
    /// <summary>No frame being drawn has this number.</summary>
    public const int Unknown = -1;

    private static readonly Stack<int> Free = new();
    private static Kept[] kept = new Kept[256];
    private static int used;

    /// <summary>The places taken or free so far, which every place handed out lies within.</summary>
    public static ReadOnlySpan<Kept> All => kept.AsSpan(0, used);

    /// <summary>A place for a renderer that has just become known, with no box worked out.</summary>
    public static int Take()
    {
        if (!Free.TryPop(out int place))
        {
            place = used++;
            if (place == kept.Length)
                Array.Resize(ref kept, kept.Length * 2);
        }

        kept[place] = new Kept { Frame = Unknown };
        return place;
    }

    /// <summary>Gives back the place of a renderer that is no longer known.</summary>
    public static void Release(int place) => Free.Push(place);

    public static ref Kept At(int place) => ref kept[place];

    /// <summary>A renderer's box, and the frame being drawn that it was last found to hold for.</summary>
    public struct Kept
    {
        public int Frame;
        public WorldArea Area;
    }
}
