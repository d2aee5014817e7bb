namespace Corvelle.Engine.Audio;

/// <summary>
/// What a stream's three headers say, unpacked once: its layout, block sizes, codebooks, floors, residues, mappings and
/// modes, with the transforms and windows for its two block sizes. It never changes once made, so that decoders of parts
/// of one song decoded at once share it.
/// </summary>
internal sealed class VorbisSetup
{
    /// <summary>The most channels a stream may have here, as many as the game plays.</summary>
    public const int MostChannels = 32;

    // Codebooks may make a decoder hold so many entries and unpacked values in all, for each byte of the setup and beyond
    // it, and never more than the most: far more than any encoder writes, and little enough that a setup which lies cannot
    // ask for much.
    private const long EntriesAndValuesPerSetupByte = 512;
    private const long EntriesAndValuesBeyond = 1 << 16;
    private const long MostEntriesAndValues = 1 << 22;

    private const int SmallestBlockBits = 6;
    private const int LargestBlockBits = 13;
    private const byte IdentificationType = 1, CommentType = 3, SetupType = 5;
    private static ReadOnlySpan<byte> Signature => "vorbis"u8;

    private VorbisSetup()
    {
    }

    public int Channels { get; private init; }

    public int SampleRate { get; private init; }

    /// <summary>The short and the long block size.</summary>
    public int[] BlockSizes { get; private init; } = [];

    public VorbisCodebook[] Codebooks { get; private init; } = [];

    public VorbisFloor[] Floors { get; private init; } = [];

    public VorbisResidue[] Residues { get; private init; } = [];

    public VorbisMapping[] Mappings { get; private init; } = [];

    public VorbisMode[] Modes { get; private init; } = [];

    public int ModeBits { get; private init; }

    /// <summary>The transform of each block size.</summary>
    public VorbisMdct[] Transforms { get; private init; } = [];

    /// <summary>The rising half of the window of each block size, over its n/2 samples.</summary>
    public float[][] Slopes { get; private init; } = [];

    /// <summary>Room for each channel's residue classes, for the largest block.</summary>
    public int ResidueClasses { get; private init; }

    /// <summary>Whether the header packets are of a Vorbis stream: the identification header's first bytes.</summary>
    public static bool IsIdentification(ReadOnlySpan<byte> packet) => packet.Length > 7 && packet[0] == IdentificationType && packet[1..7].SequenceEqual(Signature);

    /// <summary>The setup of a stream from its three headers; null where they are not a stream that can be decoded.</summary>
    public static VorbisSetup? Read(ReadOnlySpan<byte> identification, ReadOnlySpan<byte> comment, ReadOnlySpan<byte> setup)
    {
        if (!IsIdentification(identification) || !HasSignature(comment, CommentType) || !HasSignature(setup, SetupType))
            return null;

        var id = new VorbisBits(identification[7..]);
        uint version = id.Read(32);
        int channels = (int)id.Read(8);
        uint rate = id.Read(32);
        id.Read(32);
        id.Read(32);
        id.Read(32);
        int shortBits = (int)id.Read(4), longBits = (int)id.Read(4);
        bool framed = id.ReadFlag();
        if (id.Ended || version != 0 || channels is < 1 or > MostChannels || rate is 0 or > int.MaxValue || !framed
            || shortBits < SmallestBlockBits || longBits > LargestBlockBits || shortBits > longBits)
            return null;

        int[] blockSizes = [1 << shortBits, 1 << longBits];
        var bits = new VorbisBits(setup[7..]);
        long budget = Math.Min(MostEntriesAndValues, EntriesAndValuesBeyond + (EntriesAndValuesPerSetupByte * setup.Length));
        var codebooks = new VorbisCodebook[bits.Read(8) + 1];
        for (int i = 0; i < codebooks.Length; i++)
        {
            if ((codebooks[i] = VorbisCodebook.Read(ref bits, ref budget)!) is null)
                return null;
        }

        int times = (int)bits.Read(6) + 1;
        for (int i = 0; i < times; i++)
        {
            if (bits.Read(16) != 0)
                return null;
        }

        var floors = new VorbisFloor[bits.Read(6) + 1];
        for (int i = 0; i < floors.Length; i++)
        {
            if ((floors[i] = VorbisFloor.FromSetup(ref bits, codebooks, blockSizes)!) is null)
                return null;
        }

        var residues = new VorbisResidue[bits.Read(6) + 1];
        for (int i = 0; i < residues.Length; i++)
        {
            if ((residues[i] = VorbisResidue.Read(ref bits, codebooks)!) is null)
                return null;
        }

        var mappings = new VorbisMapping[bits.Read(6) + 1];
        for (int i = 0; i < mappings.Length; i++)
        {
            if ((mappings[i] = VorbisMapping.Read(ref bits, channels, floors.Length, residues.Length)!) is null)
                return null;
        }

        var modes = new VorbisMode[bits.Read(6) + 1];
        for (int i = 0; i < modes.Length; i++)
        {
            bool longBlock = bits.ReadFlag();
            if (bits.Read(16) != 0 || bits.Read(16) != 0)
                return null;
            int mapping = (int)bits.Read(8);
            if (mapping >= mappings.Length)
                return null;
            modes[i] = new VorbisMode(longBlock, mapping);
        }

        if (!bits.ReadFlag() || bits.Ended)
            return null;

        int classes = 0;
        foreach (VorbisResidue residue in residues)
            classes = Math.Max(classes, residue.ClassesFor(blockSizes[1] / 2, channels, codebooks));

        return new VorbisSetup
        {
            Channels = channels,
            SampleRate = (int)rate,
            BlockSizes = blockSizes,
            Codebooks = codebooks,
            Floors = floors,
            Residues = residues,
            Mappings = mappings,
            Modes = modes,
            ModeBits = VorbisBits.BitsFor(modes.Length - 1),
            Transforms = [new VorbisMdct(blockSizes[0]), blockSizes[0] == blockSizes[1] ? new VorbisMdct(blockSizes[0]) : new VorbisMdct(blockSizes[1])],
            Slopes = [Slope(blockSizes[0] / 2), Slope(blockSizes[1] / 2)],
            ResidueClasses = classes,
        };
    }

    private static bool HasSignature(ReadOnlySpan<byte> packet, byte type) => packet.Length > 7 && packet[0] == type && packet[1..7].SequenceEqual(Signature);

    // The window rises as the sine of a quarter turn times the square of a sine, so that it and its mirror add to one in power.
    private static float[] Slope(int length)
    {
        float[] slope = new float[length];
        for (int i = 0; i < length; i++)
        {
            double inner = Math.Sin((i + 0.5) / length * Math.PI / 2);
            slope[i] = (float)Math.Sin(Math.PI / 2 * inner * inner);
        }

        return slope;
    }

    /// <summary>
    /// The block size of an audio packet, from its first bits, with whether the blocks on either side are long; 0 for a
    /// packet that is not audio or is cut short before them.
    /// </summary>
    public int BlockSize(ReadOnlySpan<byte> packet, out bool previousLong, out bool nextLong, out int mode)
    {
        (previousLong, nextLong, mode) = (false, false, 0);
        var bits = new VorbisBits(packet);
        if (packet.IsEmpty || bits.ReadFlag())
            return 0;
        mode = (int)bits.Read(ModeBits);
        if (bits.Ended || mode >= Modes.Length)
            return 0;
        if (Modes[mode].LongBlock)
        {
            previousLong = bits.ReadFlag();
            nextLong = bits.ReadFlag();
        }

        return bits.Ended ? 0 : BlockSizes[Modes[mode].LongBlock ? 1 : 0];
    }
}
