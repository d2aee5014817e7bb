using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Narrative;

/// <summary>Marks such as "[GAMEPAD]" and "[!2P]" that keep a line of dialogue to some devices or numbers of players.</summary>
public static class PlatformTokens
{
    private const string Negation = "[!";

    private static readonly string[] All =
        ["[XBOX]", "[GAMEPAD]", "[NX]", "[DESKTOP]", "[MOBILE]", "[BOOTH]", "[CUSTOMBUTTON]", "[1P]", "[2P]"];

    private static string Device =>
        scnBase.isSwitch ? "[NX]"
        : scnBase.isXbox ? "[XBOX]"
        : scnBase.isMobile ? "[MOBILE]"
        : scnBase.isGamepad ? "[GAMEPAD]"
        : scnBase.isCustomButton ? "[CUSTOMBUTTON]"
        : "[DESKTOP]";

    /// <summary>The line without the marks that apply here, or null when it is meant for somewhere else.</summary>
    public static string? Filter(string line)
    {
        List<string> current = [Device, GC.twoPlayerMode ? "[2P]" : "[1P]"];
        if (scnBase.isBooth)
            current.Add("[BOOTH]");

        if (current.Exists(token => line.Contains(Negation + token[1..])))
            return null;
        if (line.StartsWith(Negation, StringComparison.Ordinal) && line.IndexOf(']') is var end and > 0)
            line = line.Replace(line[..(end + 1)], "");
        if (All.Any(line.Contains) && !current.Exists(line.Contains))
            return null;

        return current.Aggregate(line, (text, token) => text.Replace(token, "")).Trim();
    }
}
