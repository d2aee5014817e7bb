namespace Corvelle.Engine.Audio;

/// <summary>
/// A decoder left where the last block decoded in order ended, for the block after it: blocks decoded one after another
/// go on with it instead of opening another. The decoding threads take it in turn, and whichever decodes apart from it
/// opens its own.
/// </summary>
internal sealed class KeptDecoder<TReader>
    where TReader : class, IDisposable
{
    private Onward? kept;

    /// <summary>A decoder with its buffer, standing at the first frame of a block.</summary>
    public sealed class Onward(TReader reader, float[] chunk)
    {
        public TReader Reader { get; } = reader;

        public float[] Chunk { get; } = chunk;

        public int Block { get; set; }
    }

    /// <summary>The kept decoder, if it stands at that block; one that does not is left for the decoding that it suits.</summary>
    public Onward? TakeAt(int block)
    {
        Onward? taken = Interlocked.Exchange(ref kept, null);
        if (taken is null || taken.Block == block)
            return taken;

        if (Interlocked.CompareExchange(ref kept, taken, null) is not null)
            taken.Reader.Dispose();
        return null;
    }

    /// <summary>Leaves the decoder for the block it now stands at, closing the one kept before.</summary>
    public void Keep(Onward decoder, int block)
    {
        decoder.Block = block;
        Interlocked.Exchange(ref kept, decoder)?.Reader.Dispose();
    }
}
