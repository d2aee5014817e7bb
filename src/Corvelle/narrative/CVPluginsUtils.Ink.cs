using Corvelle.Ink;
using Corvelle.Levels;
using Corvelle.Narrative;

namespace Corvelle.Core;

public static partial class CVPluginsUtils
{
    /// <summary>A story made from source, or null after logging what is wrong with it.</summary>
    /// <param name="includeFolder">The one folder from which the source may include files; without it, none.</param>
    public static Story? CompileInk(string ink, string? includeFolder = null)
    {
        Log.Info("Compiling ink:\n\n" + ink);
        string? json = InkCompiler.Compile(ink, error => Log.Warning("Couldn't parse log " + error), include: ReadIncluded);
        return json is null ? null : ReadInk(json);

        string? ReadIncluded(string name) =>
            includeFolder is null ? null
            : ConfinedPath.FindFile(includeFolder, name) is { } path ? CVFile.ReadAllText(path)
            : Path.GetFileNameWithoutExtension(name) == CVInk.FunctionsFile ? CVInk.StoryFunctions
            : null;
    }

    /// <summary>A story made from compiled JSON, or null after logging what is wrong with it.</summary>
    public static Story? ReadInk(string json)
    {
        try
        {
            return new Story(json, seed: Dice.Range(0, short.MaxValue));
        }
        catch (InkException failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }
}
