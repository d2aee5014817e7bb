namespace Corvelle.Engine.Audio;

/// <summary>
/// The thread that decodes streamed songs ahead of their voices, while a live output plays them. It looks again whenever a
/// voice of a song starts, and often enough that a voice never reaches a block that is not decoded yet.
/// </summary>
internal static class SongDecoder
{
    // Much less than a block lasts, so that a block two ahead is decoded long before a voice reaches it.
    private const int LookEveryMilliseconds = 100;

    private const int MostVoicesOfOneSong = 16;

    private static readonly List<SongCache> playing = [];
    private static readonly AutoResetEvent woken = new(false);
    private static Thread? thread;

    /// <summary>Brings a song into view and looks at once.</summary>
    public static void Wake(SongCache song)
    {
        lock (playing)
        {
            if (!playing.Contains(song))
                playing.Add(song);
            thread ??= Started();
        }

        woken.Set();
    }

    private static Thread Started()
    {
        var started = new Thread(DecodeWhileSongsPlay) { IsBackground = true, Name = "Song decoder" };
        started.Start();
        return started;
    }

    // The thread ends once no song is left to follow, so that nothing of the game's runs on when nothing plays.
    private static void DecodeWhileSongsPlay()
    {
        long[] positions = new long[MostVoicesOfOneSong];
        bool[] loops = new bool[MostVoicesOfOneSong];
        List<SongCache> songs = [];
        while (true)
        {
            woken.WaitOne(LookEveryMilliseconds);
            lock (playing)
            {
                if (playing.Count == 0)
                {
                    thread = null;
                    return;
                }

                songs.Clear();
                songs.AddRange(playing);
            }

            foreach (var song in songs)
                DecodeAhead(song, positions, loops);
            SongCache.LogStarvation();
        }
    }

    private static void DecodeAhead(SongCache song, long[] positions, bool[] loops)
    {
        try
        {
            if (song.DecodeAhead(positions, loops))
                return;
        }
        catch (Exception exception)
        {
            // A song that cannot be decoded any more falls silent; the thread goes on for the others.
            Log.Warning($"A streamed song could not be decoded: {exception.Message}");
        }

        // A voice that starts as the song is let go brings it back, since it is followed before the thread is woken.
        lock (playing)
        {
            if (!song.HasFollowers)
                playing.Remove(song);
        }
    }
}
