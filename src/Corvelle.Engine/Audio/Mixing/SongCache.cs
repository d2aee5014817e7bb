namespace Corvelle.Engine.Audio;

/// <summary>
/// The few decoded blocks of a streamed song that its voices play now or soon, shared by every voice of the clip. A decoding
/// thread fills them ahead of the voices; the audio thread only copies from them, never waiting: a block that is not ready
/// is heard as silence, and counted.
/// </summary>
/// <remarks>
/// Each slot has a version that is odd while the slot is written. The audio thread reads the version, copies, and reads it
/// again: a copy that a write overlapped is thrown away, so the two threads never lock against each other.
/// </remarks>
internal sealed class SongCache
{
    /// <summary>How many blocks are kept decoded: the ones being played and those after them.</summary>
    public const int Slots = 4;

    /// <summary>How many blocks past the one it plays are decoded ahead of each voice.</summary>
    public const int AheadBlocks = 2;

    private const int Empty = -1;

    private readonly short[][] data = new short[Slots][];
    private readonly int[] blockIn = new int[Slots];
    private readonly int[] version = new int[Slots];

    // The round of decoding that last needed each slot, so that a round does not put out what it has just put in.
    private readonly long[] neededIn = new long[Slots];

    private readonly List<Playback> followed = [];
    private readonly object writing = new();
    private static long starvedEverywhere;
    private static long starvedReported;
    private long round;
    private long starvedReads;

    public SongCache(ISongBlocks blocks)
    {
        Blocks = blocks;
        for (int slot = 0; slot < Slots; slot++)
        {
            data[slot] = new short[blocks.BlockFrames * blocks.Channels];
            blockIn[slot] = Empty;
        }
    }

    public ISongBlocks Blocks { get; }

    /// <summary>How many reads of the audio thread found their block not decoded, and were silent.</summary>
    public long StarvedReads => Interlocked.Read(ref starvedReads);

    /// <summary>
    /// For whoever decodes the songs, after each round: says in the log how many reads of the songs were silent since it last
    /// said. Only one thread of a mixer decodes, and it is never the audio thread, which must not wait on the log.
    /// </summary>
    public static void LogStarvation()
    {
        long reported = Interlocked.Read(ref starvedReported);
        long starved = Interlocked.Read(ref starvedEverywhere);

        // Two mixers may decode at once, on two threads: the one that moves the count on says it.
        if (starved == reported || Interlocked.CompareExchange(ref starvedReported, starved, reported) != reported)
            return;

        Log.Warning($"A song's samples were not decoded in time: {starved - reported} stretches of it were silent.");
    }

    /// <summary>
    /// For the audio thread: frames of the song from the first one on, as floats; silence before and after it unless it
    /// loops, and where a block is not decoded.
    /// </summary>
    public void Widen(int firstFrame, bool loop, Span<float> into)
    {
        int channels = Blocks.Channels, frames = Blocks.Frames;
        int count = into.Length / channels;
        for (int done = 0; done < count;)
        {
            int source = firstFrame + done;
            source = loop ? (source % frames + frames) % frames : source;
            if (source < 0 || source >= frames)
            {
                into.Slice(done * channels, channels).Clear();
                done++;
                continue;
            }

            int block = source / Blocks.BlockFrames;
            int offset = source - Blocks.FirstFrame(block);
            int run = Math.Min(count - done, Blocks.FramesIn(block) - offset);
            var part = into.Slice(done * channels, run * channels);
            if (!TryCopy(block, offset * channels, part))
            {
                part.Clear();
                Interlocked.Increment(ref starvedReads);
                Interlocked.Increment(ref starvedEverywhere);
            }

            done += run;
        }
    }

    private bool TryCopy(int block, int first, Span<float> into)
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            int before = Volatile.Read(ref version[slot]);
            if ((before & 1) != 0 || Volatile.Read(ref blockIn[slot]) != block)
                continue;

            ReadOnlySpan<short> samples = data[slot].AsSpan(first, into.Length);
            for (int i = 0; i < into.Length; i++)
                into[i] = samples[i] * SoundClip.FromSixteenBits;

            Interlocked.MemoryBarrier();
            return Volatile.Read(ref version[slot]) == before;
        }

        return false;
    }

    /// <summary>Starts a new round of decoding; what the round needs is kept until the next one.</summary>
    public void BeginRound()
    {
        lock (writing)
            round++;
    }

    /// <summary>Decodes a block now, unless it is ready; false when every slot holds a block that this round needs.</summary>
    public bool Need(int block)
    {
        lock (writing)
        {
            int slot = SlotOf(block);
            if (slot >= 0)
            {
                neededIn[slot] = round;
                return true;
            }

            slot = FreeSlot();
            if (slot < 0)
                return false;

            Write(slot, block);
            return true;
        }
    }

    /// <summary>Decodes the blocks that a stretch of clip frames lies in; a looping song wraps round at both ends.</summary>
    public void NeedFrames(long first, long last, bool loop)
    {
        int frames = Blocks.Frames;
        if (!loop)
            (first, last) = (Math.Max(0, first), Math.Min(last, frames - 1));
        for (long at = first; at <= last;)
        {
            long frame = (at % frames + frames) % frames;
            int block = (int)(frame / Blocks.BlockFrames);
            Need(block);
            at += Blocks.FirstFrame(block) + Blocks.FramesIn(block) - frame;
        }
    }

    /// <summary>Keeps a voice's playback in view, so that the decoding thread decodes ahead of it.</summary>
    public void Follow(Playback playback)
    {
        lock (followed)
        {
            if (!followed.Contains(playback))
                followed.Add(playback);
        }

        SongDecoder.Wake(this);
    }

    public bool HasFollowers
    {
        get
        {
            lock (followed)
                return followed.Count > 0;
        }
    }

    /// <summary>
    /// For the decoding thread: decodes the blocks that the followed voices play, then those after them; false once no voice
    /// of the song plays any more.
    /// </summary>
    public bool DecodeAhead(Span<long> positions, Span<bool> loops)
    {
        int count = Positions(positions, loops);
        BeginRound();
        for (int ahead = 0; ahead <= AheadBlocks; ahead++)
        {
            for (int i = 0; i < count; i++)
            {
                int block = (int)(positions[i] / Blocks.BlockFrames) + ahead;
                block = loops[i] ? block % Blocks.Count : block;
                if (block < Blocks.Count && !Need(block))
                    return true;
            }
        }

        return count > 0;
    }

    // Where each followed playback of this song is, in frames; the ones that have ended or play another clip are let go.
    private int Positions(Span<long> positions, Span<bool> loops)
    {
        lock (followed)
        {
            // A loop rather than a predicate, which would be a new delegate each time the decoding thread looks.
            for (int i = followed.Count - 1; i >= 0; i--)
            {
                if (followed[i].IsOver || followed[i].Song != this)
                    followed.RemoveAt(i);
            }

            int count = Math.Min(followed.Count, positions.Length);
            for (int i = 0; i < count; i++)
            {
                positions[i] = (long)Math.Clamp(followed[i].Position * Blocks.SampleRate, 0, Blocks.Frames - 1);
                loops[i] = followed[i].Loops;
            }

            return count;
        }
    }

    private int SlotOf(int block)
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            if (blockIn[slot] == block)
                return slot;
        }

        return -1;
    }

    // An empty slot, or else the one needed longest ago, unless this round needs it.
    private int FreeSlot()
    {
        int free = -1;
        for (int slot = 0; slot < Slots; slot++)
        {
            if (blockIn[slot] == Empty)
                return slot;
            if (neededIn[slot] < round && (free < 0 || neededIn[slot] < neededIn[free]))
                free = slot;
        }

        return free;
    }

    private void Write(int slot, int block)
    {
        Interlocked.Increment(ref version[slot]);
        Volatile.Write(ref blockIn[slot], Empty);
        Blocks.Decode(block, data[slot]);
        Volatile.Write(ref blockIn[slot], block);
        neededIn[slot] = round;
        Interlocked.Increment(ref version[slot]);
    }
}
