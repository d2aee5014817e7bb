namespace Corvelle;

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
        int count = clip.SampleCount;
        if (GC.levelEditor_streamMP3Loading || count == 0)
            return texture;

        Span<Pixel> pixels = texture.EditPixels();
        ReadOnlySpan<float> samples = clip.Samples;
        ReadOnlySpan<short> samples16 = clip.Samples16;
        for (int k = 0; k < textureSamplesLength; k++)
        {
            int index = Math.Min(count - 1, (int)MathF.Floor(k * (float)count * SpreadFactor));
            float value = clip.Is16Bit ? samples16[index] / (float)short.MaxValue : samples[index];
            byte level = Color.ToByte(MathF.Abs(value));
            pixels[k] = new Pixel(level, 0, 0, level);
        }

        return texture;
    }
}
