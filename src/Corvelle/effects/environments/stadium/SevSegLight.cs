using System.Collections.Frozen;

namespace Corvelle.Effects;

/// <summary>
/// One digit of a scoreboard: seven segments, each a picture that is on or off. Bit i of a pattern switches segment i: top,
/// upper left, upper right, middle, lower left, lower right, bottom.
/// </summary>
public sealed class SevSegLight : Component
{
    public const int SegmentCount = 7;

    /// <summary>What each character looks like; the board cannot show the others.</summary>
    public static readonly FrozenDictionary<char, int> charTo7Seg;

    public Node[] lights = [];

    static SevSegLight()
    {
        var patterns = new Dictionary<char, int>
        {
            ['0'] = 119,
            ['1'] = 36,
            ['2'] = 93,
            ['3'] = 109,
            ['4'] = 46,
            ['5'] = 107,
            ['6'] = 123,
            ['7'] = 37,
            ['8'] = 127,
            ['9'] = 47,
            ['A'] = 63,
            ['a'] = 125,
            ['B'] = 127,
            ['b'] = 122,
            ['C'] = 83,
            ['c'] = 88,
            ['D'] = 124,
            ['d'] = 124,
            ['E'] = 91,
            ['e'] = 95,
            ['F'] = 27,
            ['f'] = 27,
            ['G'] = 115,
            ['g'] = 111,
            ['h'] = 58,
            ['H'] = 62,
            ['I'] = 36,
            ['i'] = 32,
            ['J'] = 100,
            ['j'] = 96,
            ['K'] = 59,
            ['k'] = 59,
            ['L'] = 82,
            ['l'] = 36,
            ['N'] = 55,
            ['n'] = 56,
            ['O'] = 119,
            ['o'] = 120,
            ['P'] = 31,
            ['p'] = 31,
            ['Q'] = 47,
            ['q'] = 47,
            ['R'] = 19,
            ['r'] = 24,
            ['S'] = 107,
            ['s'] = 107,
            ['T'] = 90,
            ['t'] = 90,
            ['U'] = 118,
            ['u'] = 112,
            ['y'] = 110,
            ['Z'] = 93,
            ['z'] = 93,
            ['['] = 83,
            [']'] = 101,
            ['_'] = 64,
            ['-'] = 8,
            ['^'] = 1,
            ['='] = 72,
            ['|'] = 18,
            ['"'] = 18,
            ['\u2551'] = 54,
            ['\u00B0'] = 15,
        };
        charTo7Seg = patterns.ToFrozenDictionary();
    }

    /// <summary>The segments that are lit, as a pattern.</summary>
    public int Pattern
    {
        get
        {
            int pattern = 0;
            for (int i = 0; i < lights.Length; i++)
                pattern |= lights[i].Active ? 1 << i : 0;
            return pattern;
        }
    }

    public void SetLight(int segmentFlags)
    {
        for (int i = 0; i < SegmentCount && i < lights.Length; i++)
            lights[i].Active = (segmentFlags & (1 << i)) != 0;
    }

    public void ClearLight() => SetLight(0);

    /// <summary>Shows a character, or nothing for one that seven segments cannot draw.</summary>
    public void SetLightWithChar(char c) => SetLight(charTo7Seg.GetValueOrDefault(c));
}
