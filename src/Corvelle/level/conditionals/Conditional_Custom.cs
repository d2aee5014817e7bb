using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

/// <summary>Passes when an expression holds: one of a few named tests, or a comparison of the level's variables.</summary>
[ConditionalInfo]
public sealed partial class Conditional_Custom(int id) : Conditional(id)
{
    [JsonProperty("expression")]
    public string customExpression { get; set; } = "";

    public override string ToString() => customExpression switch
    {
        "voiceLanguage==English" => VoiceLabel(Language.English),
        "voiceLanguage==Chinese" => VoiceLabel(Language.Chinese),
        "platform==Windows" => "Windows " + CVString.Get("editor.Conditionals.customPlatform"),
        "platform==Mac" => "Mac " + CVString.Get("editor.Conditionals.customPlatform"),
        _ => "",
    };

    private static string VoiceLabel(Language language) =>
        $"{CVString.Get("enum.SystemLanguage." + language)} {CVString.Get("editor.Conditionals.customLanguage")}";
}
