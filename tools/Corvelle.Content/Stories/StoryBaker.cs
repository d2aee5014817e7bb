using System.Text;
using Corvelle.Content.Baking;
using Corvelle.Ink;

namespace Corvelle.Content.Stories;

/// <summary>
/// Compiles "Dialogues/NAME/English.ink" and its translations, which lie beside it, to "Dialogues/Auto/NAME_LANGUAGE.json".
/// A language without a translation gets the English story.
/// </summary>
public sealed class StoryBaker : Baker
{
    private const string OutputFolder = "Dialogues/Auto/";

    /// <summary>The languages a story is baked for, English first; a translation's file is named after its language.</summary>
    public static readonly IReadOnlyList<string> Languages =
        ["English", "Spanish", "Portuguese", "French", "German", "Polish", "ChineseSimplified", "ChineseTraditional", "Japanese", "Korean"];

    public override bool Accepts(string path) =>
        path.StartsWith("Dialogues/", StringComparison.Ordinal) && !path.StartsWith(OutputFolder, StringComparison.Ordinal)
        && Path.GetExtension(path) == ".ink";

    public override void Bake(BakeContext context)
    {
        // Translations and included files are baked as a part of the English story.
        if (Path.GetFileName(context.Name) != Languages[0])
            return;

        string folder = context.Folder.TrimEnd('/');
        foreach (string language in Languages)
        {
            string translation = $"{folder}/{language}.ink";
            string json = Compile(context, folder, context.Sources.Exists(translation) ? translation : context.Path);
            context.Write($"{OutputFolder}{Path.GetFileName(folder)}_{language}.json", json);
        }
    }

    private static string Compile(BakeContext context, string folder, string path)
    {
        return InkCompiler.Compile(Read(path)!, Fail, path, name => Read($"{folder}/{name}") ?? Read(OutputFolder + name))!;

        string? Read(string file) => context.Sources.Exists(file) ? Encoding.UTF8.GetString(context.Sources.ReadBytes(file)) : null;

        void Fail(CompileError error) =>
            throw new ContentException(error.File == path ? path : $"{folder}/{error.File}", error.Line, error.Message);
    }
}
