namespace Corvelle.Engine.Audio;

/// <summary>The stretch of a streamed clip that the audio thread has read last.</summary>
internal sealed class StreamWindow(int frames, int channels, Action<Span<float>> read, Action<int> seek)
{
    private const int ChunkFrames = 512;

    // The end of one chunk is kept before the next, since resampling looks at neighbouring frames.
    private const int OverlapFrames = Samples.Taps - 1;

    private const int MostSkippedFrames = 64;

    private readonly float[] chunk = new float[ChunkFrames * channels];
    private readonly float[] window = new float[(OverlapFrames + ChunkFrames) * channels];
    private int nextFrame;
    private bool hasFailed;

    private int FirstFrame => nextFrame - ChunkFrames - OverlapFrames;

    public ReadOnlySpan<float> Around(int frame, out int firstFrame)
    {
        if (frame <= FirstFrame || frame > nextFrame + MostSkippedFrames)
        {
            nextFrame = frame;
            Array.Clear(window);
            Advance(seekFirst: true);
        }

        while (frame + 2 >= nextFrame)
        {
            Advance(seekFirst: false);
        }

        firstFrame = FirstFrame;
        return window;
    }

    private void Advance(bool seekFirst)
    {
        Array.Clear(chunk);
        if (!hasFailed && nextFrame < frames)
        {
            Fetch(seekFirst);
        }

        window.AsSpan(chunk.Length).CopyTo(window);
        chunk.CopyTo(window, OverlapFrames * channels);
        nextFrame += ChunkFrames;
    }

    private void Fetch(bool seekFirst)
    {
        try
        {
            if (seekFirst)
            {
                seek(nextFrame);
            }

            read(chunk.AsSpan(0, Math.Min(ChunkFrames, frames - nextFrame) * channels));
        }
        catch (Exception exception)
        {
            // An exception that left the audio thread would end the program; one broken stream only falls silent.
            hasFailed = true;
            Log.Warning($"A streamed sound could not be read and is silent from here on: {exception.Message}");
        }
    }
}
