namespace Corvelle.Content.Pictures;

/// <summary>A colour of eight bits a channel with straight alpha. The default is clear.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);

    public bool IsClear => A == 0;

    /// <summary>This colour with a share of its opacity.</summary>
    public Rgba Faded(double share) => this with { A = (byte)Math.Round(A * Math.Clamp(share, 0, 1)) };

    /// <summary>This colour laid over another.</summary>
    public Rgba Over(Rgba below)
    {
        if (IsClear)
        {
            return below;
        }

        if (A == 255 || below.IsClear)
        {
            return this;
        }

        int own = A * 255;
        int through = below.A * (255 - A);
        int total = own + through;
        return new Rgba(Mix(R, below.R), Mix(G, below.G), Mix(B, below.B), (byte)((total + 127) / 255));

        byte Mix(byte top, byte bottom) => (byte)((top * own + bottom * through + total / 2) / total);
    }
}
