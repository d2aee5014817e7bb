namespace Corvelle.Engine.Audio;

/// <summary>What a channel's floor keeps between reading it and laying it over the residue.</summary>
internal sealed class VorbisFloorScratch
{
    /// <summary>The posts of a line floor: their heights, with the top bit set on a post that is only predicted.</summary>
    public int[] Posts { get; } = new int[VorbisFloor1.MostPosts];

    /// <summary>The line spectral pairs of an older floor, and room for a last vector that runs past its order.</summary>
    public float[] Coefficients { get; } = new float[VorbisFloor0.MostCoefficients];

    public int Amplitude { get; set; }
}
