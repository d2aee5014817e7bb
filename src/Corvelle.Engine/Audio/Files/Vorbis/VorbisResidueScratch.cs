namespace Corvelle.Engine.Audio;

/// <summary>What a decoder keeps for reading residues: each channel's partition classes and the interleaved vector.</summary>
internal sealed class VorbisResidueScratch(int channels, int classes, int interleaved)
{
    public byte[][] Classes { get; } = Enumerable.Range(0, channels).Select(_ => new byte[classes]).ToArray();

    public float[] Interleaved { get; } = new float[interleaved];

    public float[][] OneVector { get; } = new float[1][];
}
