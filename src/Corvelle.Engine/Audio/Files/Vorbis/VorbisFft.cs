using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Audio;

/// <summary>A complex Fourier transform of a power of two points, in place over separate real and imaginary parts.</summary>
internal sealed class VorbisFft
{
    private readonly int size;
    private readonly int[] order;

    // Each stage's turns, one stage after another: e to the minus 2 pi i j over the stage's length.
    private readonly float[] turnCos, turnSin;

    public VorbisFft(int size)
    {
        this.size = size;
        int bits = BitOperations.Log2((uint)size);
        order = new int[size];
        for (int i = 0; i < size; i++)
            order[i] = bits == 0 ? 0 : (int)(ReverseBits((uint)i) >> (32 - bits));

        turnCos = new float[Math.Max(size, 1)];
        turnSin = new float[Math.Max(size, 1)];
        for (int length = 2, at = 0; length <= size; at += length / 2, length <<= 1)
        {
            for (int j = 0; j < length / 2; j++)
            {
                double angle = -2 * Math.PI * j / length;
                (turnCos[at + j], turnSin[at + j]) = ((float)Math.Cos(angle), (float)Math.Sin(angle));
            }
        }
    }

    /// <summary>Where each input goes before the transform, whose stages take their inputs in bit-reversed order.</summary>
    public ReadOnlySpan<int> Order => order;

    private static uint ReverseBits(uint value)
    {
        value = ((value >> 1) & 0x55555555) | ((value & 0x55555555) << 1);
        value = ((value >> 2) & 0x33333333) | ((value & 0x33333333) << 2);
        value = ((value >> 4) & 0x0F0F0F0F) | ((value & 0x0F0F0F0F) << 4);
        return System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(value);
    }

    // The first two stages at once, four points at a time, whose turns are only 1 and -i; tells the length of the stages
    // done, or 1 for a transform too short for them.
    private int FirstTwoStages(Span<float> re, Span<float> im)
    {
        if (size < 4)
            return 1;
        for (int i = 0; i + 4 <= size; i += 4)
        {
            float r0 = re[i] + re[i + 1], i0 = im[i] + im[i + 1], r1 = re[i] - re[i + 1], i1 = im[i] - im[i + 1];
            float r2 = re[i + 2] + re[i + 3], i2 = im[i + 2] + im[i + 3], r3 = re[i + 2] - re[i + 3], i3 = im[i + 2] - im[i + 3];
            (re[i], im[i], re[i + 2], im[i + 2]) = (r0 + r2, i0 + i2, r0 - r2, i0 - i2);

            // The third point turned by -i.
            (re[i + 1], im[i + 1], re[i + 3], im[i + 3]) = (r1 + i3, i1 - r3, r1 - i3, i1 + r3);
        }

        return 4;
    }

    /// <summary>Transforms inputs already put in <see cref="Order"/>.</summary>
    public void Forward(Span<float> re, Span<float> im)
    {
        ref float r = ref MemoryMarshal.GetReference(re);
        ref float m = ref MemoryMarshal.GetReference(im);
        ref float cosines = ref MemoryMarshal.GetArrayDataReference(turnCos);
        ref float sines = ref MemoryMarshal.GetArrayDataReference(turnSin);
        int width = Vector<float>.Count;
        int first = FirstTwoStages(re, im);
        for (int length = first << 1, at = first - 1; length <= size; at += length / 2, length <<= 1)
        {
            int half = length / 2;
            ref float wc = ref Unsafe.Add(ref cosines, at);
            ref float ws = ref Unsafe.Add(ref sines, at);
            for (int start = 0; start < size; start += length)
            {
                int j = 0;
                if (Vector.IsHardwareAccelerated && half >= width)
                {
                    for (; j < half; j += width)
                    {
                        int a = start + j, b = a + half;
                        var c = Vector.LoadUnsafe(ref wc, (nuint)j);
                        var s = Vector.LoadUnsafe(ref ws, (nuint)j);
                        var br = Vector.LoadUnsafe(ref r, (nuint)b);
                        var bi = Vector.LoadUnsafe(ref m, (nuint)b);
                        var ar = Vector.LoadUnsafe(ref r, (nuint)a);
                        var ai = Vector.LoadUnsafe(ref m, (nuint)a);
                        var tr = br * c - bi * s;
                        var ti = br * s + bi * c;
                        (ar - tr).StoreUnsafe(ref r, (nuint)b);
                        (ai - ti).StoreUnsafe(ref m, (nuint)b);
                        (ar + tr).StoreUnsafe(ref r, (nuint)a);
                        (ai + ti).StoreUnsafe(ref m, (nuint)a);
                    }
                }

                for (; j < half; j++)
                {
                    int a = start + j, b = a + half;
                    float c = Unsafe.Add(ref wc, j), s = Unsafe.Add(ref ws, j);
                    float br = Unsafe.Add(ref r, b), bi = Unsafe.Add(ref m, b);
                    float tr = br * c - bi * s, ti = br * s + bi * c;
                    float ar = Unsafe.Add(ref r, a), ai = Unsafe.Add(ref m, a);
                    Unsafe.Add(ref r, b) = ar - tr;
                    Unsafe.Add(ref m, b) = ai - ti;
                    Unsafe.Add(ref r, a) = ar + tr;
                    Unsafe.Add(ref m, a) = ai + ti;
                }
            }
        }
    }
}
