using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Editor;

/// <summary>The song's waveform behind the timeline: one raw sample to a pixel, spread evenly over the song.</summary>
public static class AudioSamplesToTexture
{
    public const int textureSize = 128;
    public const int textureSamplesLength = textureSize * textureSize;

    private const float SpreadFactor = 1f / textureSamplesLength;

    /// <summary>A picture of the clip's loudness, red and alpha; blank while songs are streamed or when the clip has no samples.</summary>
    public static Texture AudioClipToTexture(SoundClip clip)
    {
        var texture = new Texture(textureSize, textureSize) { Name = "Waveform", Filter = Corvelle.Engine.Graphics.TextureFilter.Bilinear, Wrap = Corvelle.Engine.Graphics.TextureWrap.Clamp };
        int count = Pcm16.Count(clip);
        if (GC.levelEditor_streamMP3Loading || count == 0)
            return texture;

        Span<Pixel> pixels = texture.EditPixels();
        if (clip.IsStreamedSong)
        {
            DrawStreamed(clip, count, pixels);
            return texture;
        }

        ReadOnlySpan<float> samples = clip.Samples;
        ReadOnlySpan<short> samples16 = clip.Samples16;
        for (int k = 0; k < textureSamplesLength; k++)
        {
            int index = IndexOf(k, count);
            float value = clip.Is16Bit ? samples16[index] / (float)short.MaxValue : samples[index];
            pixels[k] = Level(value);
        }

        return texture;
    }

    private static int IndexOf(int pixel, int count) => Math.Min(count - 1, (int)MathF.Floor(pixel * (float)count * SpreadFactor));

    private static Pixel Level(float value)
    {
        byte level = Color.ToByte(MathF.Abs(value));
        return new Pixel(level, 0, 0, level);
    }

    // A streamed song is read a stretch at a time, keeping only the samples that become pixels.
    private static void DrawStreamed(SoundClip clip, int count, Span<Pixel> pixels)
    {
        short[] stretch = new short[SoundFile.StreamedBlockSeconds * clip.SampleRate * clip.Channels];
        int start = -stretch.Length;
        for (int k = 0; k < textureSamplesLength; k++)
        {
            int index = IndexOf(k, count);
            if (index >= start + stretch.Length)
            {
                start = index - index % stretch.Length;
                clip.CopySamples16(start, stretch);
            }

            pixels[k] = Level(stretch[index - start] / (float)short.MaxValue);
        }
    }


}
