using System.Text.RegularExpressions;

namespace Corvelle.Levels;

// Names of event types and sounds.
public static partial class CVEditorUtils
{
    /// <summary>"SetVFXPreset" becomes "Set VFX Preset".</summary>
    public static string CamelCaseToReadableName(string text) => CapitalsInsideAWord().Replace(text, " $1");

    /// <summary>The second player's variant of a clap, or <c>NotFound</c>.</summary>
    public static SoundEffect GetClapSoundForP2(SoundEffect clap) => clap switch
    {
        SoundEffect.ClapHit => SoundEffect.ClapHitP2,
        SoundEffect.ReverbClap => SoundEffect.ReverbClapP2,
        SoundEffect.ClapHitMassivePreEcho => SoundEffect.ClapHitMassivePreEchoP2,
        SoundEffect.ClapHitEcho => SoundEffect.ClapHitEchoP2,
        SoundEffect.SnareAcoustic2 => SoundEffect.SnareAcoustic4,
        SoundEffect.SnareHouse => SoundEffect.SnareHouseP2,
        SoundEffect.SnareVapor => SoundEffect.SnareVaporP2,
        _ => SoundEffect.NotFound,
    };

    public static string GetClapSoundForP2(string clap) => GetClapSoundForP2(DecodeEnum<SoundEffect>(clap)).ToString();

    /// <summary>The options of a sound field: the names of these sounds, list after list.</summary>
    public static string[] SoundNames(params SoundEffect[][] lists) =>
        [.. lists.SelectMany(list => list).Select(sound => sound.ToString())];

    [GeneratedRegex(@"(\B[A-Z]+?(?=[A-Z][^A-Z])|\B[A-Z]+?(?=[^A-Z]))")]
    private static partial Regex CapitalsInsideAWord();
}
