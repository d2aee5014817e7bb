/*
 * Decodes a level file into the game's level model and encodes it again to a second path. Run
 * starts the game's services without a scene over a temporary data folder, passes the text to
 * Read, and writes the output only when Read returns a level. Wrong arguments throw, while an
 * unreadable level prints a report and returns a failure status.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Drive;

/// <summary>"drive resave": reads a level as the editor would, and writes it back.</summary>
internal static class ResaveCommand
{
    public static int Run(string[] arguments, Terminal terminal)
    {
        if (arguments is not [string input, string output])
            throw new UsageException("Give the level to read and the file to write.");

        string text = CVFile.ReadAllText(input);
        DirectoryInfo data = Directory.CreateTempSubdirectory("corvelle-");
        try
        {
            // Scoped to the try block, so the driver is disposed before the finally block deletes
            // the folder it was given.
            using var game = new Driver(data.FullName);
            game.LaunchWithoutScene();
            if (Read(text, out string problem) is not { } level)
            {
                terminal.Error.WriteLine($"drive: {input} cannot be read as a level: {problem}");
                return ExitStatus.Failure;
            }

            CVFile.WriteAllText(output, level.Encode(), CVEditorConstants.DefaultLevelEncoding);
            return ExitStatus.Success;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>A level that was read only in part is no result: saving it would lose the rest.</summary>
    private static CVLevelData? Read(string text, out string problem)
    {
        try
        {
            CVLevelData level = CVLevelData.FromText(text, onlyActiveEvents: false);
            problem = level.errorName.ToString();
            return level.errorName == LevelErrorName.None ? level : null;
        }
        catch (Exception error)
        {
            // Line breaks become spaces so that Run's report stays on one line.
            problem = error.Message.ReplaceLineEndings(" ");
            return null;
        }
    }
}
