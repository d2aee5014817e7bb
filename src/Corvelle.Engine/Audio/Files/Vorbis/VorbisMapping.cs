namespace Corvelle.Engine.Audio;

/// <summary>
/// How a block's channels are decoded: which floor and residue each group of channels uses, and which pairs were coupled
/// as a magnitude and an angle.
/// </summary>
internal sealed class VorbisMapping
{
    private VorbisMapping(int[] floors, int[] residues, int[][] submapChannels, int[] magnitudes, int[] angles, int[] channelSubmaps)
    {
        (Floors, Residues, SubmapChannels, Magnitudes, Angles, ChannelSubmaps) = (floors, residues, submapChannels, magnitudes, angles, channelSubmaps);
    }

    /// <summary>Each submap's floor and residue.</summary>
    public int[] Floors { get; }

    public int[] Residues { get; }

    /// <summary>The channels of each submap, in order.</summary>
    public int[][] SubmapChannels { get; }

    /// <summary>The coupled pairs, undone from the last to the first.</summary>
    public int[] Magnitudes { get; }

    public int[] Angles { get; }

    /// <summary>Each channel's submap.</summary>
    public int[] ChannelSubmaps { get; }

    public static VorbisMapping? Read(ref VorbisBits bits, int channels, int floors, int residues)
    {
        if (bits.Read(16) != 0)
            return null;
        int submaps = bits.ReadFlag() ? (int)bits.Read(4) + 1 : 1;
        int couplings = bits.ReadFlag() ? (int)bits.Read(8) + 1 : 0;
        int channelBits = VorbisBits.BitsFor(channels - 1);
        int[] magnitudes = new int[couplings], angles = new int[couplings];
        for (int i = 0; i < couplings; i++)
        {
            magnitudes[i] = (int)bits.Read(channelBits);
            angles[i] = (int)bits.Read(channelBits);
            if (magnitudes[i] == angles[i] || magnitudes[i] >= channels || angles[i] >= channels)
                return null;
        }

        if (bits.Read(2) != 0)
            return null;
        int[] channelSubmaps = new int[channels];
        if (submaps > 1)
        {
            for (int c = 0; c < channels; c++)
            {
                if ((channelSubmaps[c] = (int)bits.Read(4)) >= submaps)
                    return null;
            }
        }

        int[] floorOf = new int[submaps], residueOf = new int[submaps];
        for (int s = 0; s < submaps; s++)
        {
            bits.Read(8);
            floorOf[s] = (int)bits.Read(8);
            residueOf[s] = (int)bits.Read(8);
            if (floorOf[s] >= floors || residueOf[s] >= residues)
                return null;
        }

        int[][] submapChannels = new int[submaps][];
        for (int s = 0; s < submaps; s++)
            submapChannels[s] = Enumerable.Range(0, channels).Where(c => channelSubmaps[c] == s).ToArray();
        return bits.Ended ? null : new VorbisMapping(floorOf, residueOf, submapChannels, magnitudes, angles, channelSubmaps);
    }
}
