namespace Corvelle.Engine.Assets;

/// <summary>
/// How many pixels a group of pictures may still decode to, all together. Each picture is bounded by itself; this bounds
/// what many small files can ask for between them.
/// </summary>
public sealed class PixelBudget(long pixels)
{
    private long remaining = pixels;

    /// <summary>The group this one is part of, which pays for its pictures too; null for a group on its own.</summary>
    private readonly PixelBudget? whole;

    /// <summary>
    /// A smaller group inside <paramref name="whole"/>: what it takes, the whole pays for as well, and a picture larger
    /// than <paramref name="pixels"/> is too large for it however much the whole has left.
    /// </summary>
    public PixelBudget(long pixels, PixelBudget whole) : this(pixels) => this.whole = whole;

    /// <summary>What the budget held when it was new: a larger picture can never fit, and is too large for the group.</summary>
    public long Capacity { get; } = pixels;

    public long Remaining => Interlocked.Read(ref remaining);

    /// <summary>Gives back pixels that were taken for a picture the group already holds, so that it pays for it once.</summary>
    public void Return(long pixels)
    {
        Interlocked.Add(ref remaining, pixels);
        whole?.Return(pixels);
    }

    /// <summary>Takes the pixels from the budget, or nothing when fewer are left.</summary>
    internal bool TryTake(long pixels)
    {
        long before = Interlocked.Read(ref remaining);
        while (before >= pixels)
        {
            long seen = Interlocked.CompareExchange(ref remaining, before - pixels, before);
            if (seen == before)
            {
                if (whole is null || whole.TryTake(pixels))
                    return true;
                Interlocked.Add(ref remaining, pixels);
                return false;
            }

            before = seen;
        }

        return false;
    }
}
