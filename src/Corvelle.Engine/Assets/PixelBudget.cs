namespace Corvelle.Engine.Assets;

/// <summary>
/// How many pixels a group of pictures may still decode to, all together. Each picture is bounded by itself; this bounds
/// what many small files can ask for between them.
/// </summary>
public sealed class PixelBudget(long pixels)
{
    private long remaining = pixels;

    /// <summary>What the budget held when it was new: a larger picture can never fit, and is too large for the group.</summary>
    public long Capacity { get; } = pixels;

    public long Remaining => Interlocked.Read(ref remaining);

    /// <summary>Gives back pixels that were taken for a picture the group already holds, so that it pays for it once.</summary>
    public void Return(long pixels) => Interlocked.Add(ref remaining, pixels);

    /// <summary>Takes the pixels from the budget, or nothing when fewer are left.</summary>
    internal bool TryTake(long pixels)
    {
        long before = Interlocked.Read(ref remaining);
        while (before >= pixels)
        {
            long seen = Interlocked.CompareExchange(ref remaining, before - pixels, before);
            if (seen == before)
                return true;
            before = seen;
        }

        return false;
    }
}
