/*
 * Merges the ".loc" topic files into one JSON table for each section, mapping a token to its
 * column of texts. Accepts takes the timestamp alone, so a single Bake lists and reads all the
 * topic files itself. It writes nothing until they have all been parsed and checked.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Corvelle.Content.Texts;

/// <summary>Gathers the topic files in "Localization/Section/" into one table for each section.</summary>
/// <remarks>
/// The tables' timestamp is the source that stands for all of them, since tokens must be unique across sections.
/// </remarks>
public sealed class LocalizationBaker : Baker
{
    private const string Folder = "Localization/";
    private const string OutputFolder = Folder + "Auto/";
    private const string Timestamp = "LastLocFetch.txt";

    private static readonly string[] Sections =
    [
        "Translations", "Levels", "Gameplay", "LevelSelect", "CustomLevelSelect", "LevelEditor", "Enums",
        "LevelDescriptions", "Spoiler", "Credits", "CustomMethods",
    ];

    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public override bool Accepts(string path) => path == Folder + Timestamp;

    public override void Bake(BakeContext context)
    {
        // Tables are made for all sections up front, so a section without topic files still gets
        // an empty one.
        var tables = Sections.ToDictionary(section => section, _ => new Dictionary<string, string[]>());
        var definitions = new Dictionary<string, SourceLine>();
        foreach (string path in context.Sources.List(Folder, ".loc"))
        {
            // The second part of the path names the section: "Localization/Levels/x.loc" belongs
            // to "Levels".
            if (!tables.TryGetValue(path.Split('/')[1], out var table))
            {
                throw new ContentException(path, 1, $"must lie in the folder of a section: {string.Join(", ", Sections)}");
            }

            foreach (TextEntry entry in TextEntry.ParseAll(context.Sources.ReadLines(path)))
            {
                // Shared by all sections, so a token repeated in another section's file is refused
                // too, with the place of its first definition.
                if (!definitions.TryAdd(entry.Token, entry.Line))
                {
                    SourceLine first = definitions[entry.Token];
                    throw entry.Line.Error($"'{entry.Token}' is already defined at {first.Path}:{first.Number}");
                }

                table[entry.Token] = entry.ToColumns();
            }
        }

        foreach (var (section, table) in tables)
        {
            context.Write($"{OutputFolder}{section}.json", JsonSerializer.Serialize(table, Readable));
        }

        context.Write(OutputFolder + Timestamp, context.Sources.ReadBytes(context.Path));
    }
}
