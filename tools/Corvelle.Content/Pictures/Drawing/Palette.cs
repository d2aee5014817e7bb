namespace Corvelle.Content.Pictures;

/// <summary>Knows each colour's place in its ramp, so that light and shadow stay within the palette.</summary>
internal sealed class Palette
{
    private readonly List<Rgba> _colors = [];
    private readonly Dictionary<Rgba, (Ramp Ramp, int Tone)> _places = [];
    private readonly Dictionary<Rgba, Rgba> _nearest = [];

    /// <summary>Makes a ramp. A colour that is in several ramps steps along the first.</summary>
    public Ramp Add(Rgba[] colors)
    {
        var ramp = new Ramp(colors);
        foreach ((int tone, Rgba color) in colors.Index())
        {
            if (_places.TryAdd(color, (ramp, tone)))
            {
                _colors.Add(color);
                _nearest.Clear();
            }
        }

        return ramp;
    }

    /// <summary>A colour some tones lighter or darker. Below every ramp lies the palette's first colour.</summary>
    public Rgba Step(Rgba color, int tones)
    {
        if (color.IsClear || tones == 0)
        {
            return color;
        }

        (Ramp ramp, int tone) = _places[Nearest(color with { A = 255 })];
        return (tone + tones < 0 ? _colors[0] : ramp[tone + tones]) with { A = color.A };
    }

    private Rgba Nearest(Rgba color)
    {
        if (!_nearest.TryGetValue(color, out Rgba nearest))
        {
            _nearest[color] = nearest = _colors.MinBy(candidate => Distance(color, candidate));
        }

        return nearest;
    }

    /// <summary>Weighted for the eye, which is keenest on green.</summary>
    private static int Distance(Rgba a, Rgba b) =>
        3 * (a.R - b.R) * (a.R - b.R) + 4 * (a.G - b.G) * (a.G - b.G) + 2 * (a.B - b.B) * (a.B - b.B);
}
