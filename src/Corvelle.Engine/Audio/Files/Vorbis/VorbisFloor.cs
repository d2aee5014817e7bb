namespace Corvelle.Engine.Audio;

/// <summary>The spectral envelope of a channel's block, read from its packet and laid over the block's residue.</summary>
internal abstract class VorbisFloor
{
    /// <summary>Reads a channel's floor into its scratch; false where the channel is silent in this packet or the packet ends.</summary>
    public abstract bool Read(ref VorbisBits bits, VorbisCodebook[] books, VorbisFloorScratch scratch, int halfBlock);

    /// <summary>Multiplies the residue of the block's first half by the floor last read into the scratch.</summary>
    public abstract void Apply(VorbisFloorScratch scratch, Span<float> spectrum);

    /// <summary>Reads a floor's description from the setup; null where it is not one that can be decoded.</summary>
    public static VorbisFloor? FromSetup(ref VorbisBits bits, VorbisCodebook[] books, int[] blockSizes) => bits.Read(16) switch
    {
        0 => VorbisFloor0.ReadHeader(ref bits, books, blockSizes),
        1 => VorbisFloor1.ReadHeader(ref bits, books),
        _ => null,
    };
}
