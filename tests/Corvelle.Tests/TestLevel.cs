using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests;

/// <summary>
/// A level file for one test. Each section is given as its JSON objects, one to a line and without commas between them; what an
/// object leaves out has its default. Without a song the level runs at 100 beats a minute, eight to a bar.
/// </summary>
public sealed record TestLevel(string Events = "")
{
    public string Rows { get; init; } = Row(0);

    public string Decorations { get; init; } = "";

    public string Conditionals { get; init; } = "";

    /// <summary>Members of the settings, such as <c>"mods": ["bombBeats"]</c>.</summary>
    public string Settings { get; init; } = "";

    /// <summary>Further members of the file, such as <c>"colorPalette": []</c>.</summary>
    public string Extra { get; init; } = "";

    /// <summary>Where the file goes; put the level's own pictures and sounds here.</summary>
    public string Folder { get; init; } = TestScope.TempFolder();

    public string Text => $$"""
        {
            "settings": {
                "version": {{CVEditorConstants.CurrentVersion}}, "rankMaxMistakes": [20, 15, 10, 5],
                "rankDescription": ["Rank F", "Rank D", "Rank C", "Rank B", "Rank A", "Rank S"], {{Settings}}
            },
            "rows": [{{List(Rows)}}],
            "decorations": [{{List(Decorations)}}],
            "events": [{{List(Events)}}],
            "conditionals": [{{List(Conditionals)}}],
            {{Extra}}
        }
        """;

    /// <summary>A line for <see cref="Rows"/>; lines can be added to one another.</summary>
    public static string Row(
        int row, RowType type = RowType.Classic, CVPlayer player = CVPlayer.P1, string character = "Samurai") =>
        $$"""{ "row": {{row}}, "rowType": "{{type}}", "player": "{{player}}", "character": "{{character}}", """
        + """ "pulseSound": "Kick" }""" + "\n";

    /// <summary>Writes the file and returns its path.</summary>
    public string Save()
    {
        string path = Path.Combine(Folder, "main.cvlevel");
        File.WriteAllText(path, Text);
        return path;
    }

    /// <summary>Makes it a built-in level, or a variant of one such as ".2p".</summary>
    public void Install(string name, string variant = "")
    {
        DirectoryInfo folder = Directory.CreateDirectory(Path.Combine(Folder, GC.InternalLevelsFolder, name));
        File.WriteAllText(Path.Combine(folder.FullName, $"{name}{variant}.cvlevel"), Text);
        AssetStore.Mount(Folder);
    }

    private static string List(string lines) =>
        string.Join(",\n", lines.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
