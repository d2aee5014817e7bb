using System.Globalization;
using Corvelle.Ink;
using Corvelle.Levels;
using Corvelle.Narrative;

namespace Corvelle.Drive;

/// <summary>"drive ink": plays ink source or a compiled story on the terminal.</summary>
internal static class InkCommand
{
    private const string ExternalDeclaration = "EXTERNAL ";

    public static int Run(string[] arguments, Terminal terminal)
    {
        if (arguments is not [string path, .. { Length: <= 1 } knot])
            throw new UsageException("Give one story, a .ink or a .json file, and perhaps the knot to start from.");

        try
        {
            if ((Path.GetExtension(path) == ".json" ? File.ReadAllText(path) : Compile(path, terminal)) is not { } json)
                return ExitStatus.Failure;

            var story = new Story(json);
            BindGameFunctions(story, terminal);
            if (knot is [string start])
                story.GoTo(start);
            Transcript.Play(story, terminal.Input, terminal.Output);
            return ExitStatus.Success;
        }
        catch (InkException failure)
        {
            terminal.Error.WriteLine($"drive: {failure.Message}");
            return ExitStatus.Failure;
        }
    }

    // A story written for the game includes the game's functions, which are not here: each call is told on the error output.
    private static void BindGameFunctions(Story story, Terminal terminal)
    {
        foreach (string line in CVInk.StoryFunctions.Split('\n').Where(line => line.StartsWith(ExternalDeclaration, StringComparison.Ordinal)))
        {
            string name = line[ExternalDeclaration.Length..].Split('(')[0].Trim();
            story.BindGeneral(name, values =>
            {
                terminal.Error.WriteLine($"{name}({string.Join(", ", values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)))})");
                return null;
            });
        }
    }

    private static string? Compile(string path, Terminal terminal)
    {
        return InkCompiler.Compile(File.ReadAllText(path), terminal.Error.WriteLine, Path.GetFileName(path), ReadIncluded);

        // Beside the story, or else among the built-in ones, where the game's functions are declared.
        string? ReadIncluded(string name) =>
            Path.Combine(Path.GetDirectoryName(path) ?? "", name) is var file && File.Exists(file)
                ? File.ReadAllText(file)
                : AssetStore.TryText(CVInk.DialoguesBasePath + Path.GetFileNameWithoutExtension(name));
    }
}
