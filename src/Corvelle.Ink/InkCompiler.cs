using Corvelle.Ink.Compiler;
using Corvelle.Ink.Format;

namespace Corvelle.Ink;

/// <summary>Turns ink source into the JSON that a <see cref="Story"/> plays.</summary>
public static class InkCompiler
{
    /// <summary>The compiled story, or null when <paramref name="onError"/> was told of a mistake.</summary>
    /// <param name="fileName">What errors call the source.</param>
    /// <param name="include">Gives the text of an included file, or null. Without it nothing can be included.</param>
    public static string? Compile(string source, Action<CompileError> onError, string fileName = "", Func<string, string?>? include = null)
    {
        var script = new Script();
        new Parser(source, fileName, script, include).ParseFile();
        // What could be read is still checked, so that one pass reports the mistakes of every line.
        CompiledStory story = new Generator(script).Generate();
        script.Errors.ForEach(onError);
        return script.Errors.Count == 0 ? StoryWriter.Write(story) : null;
    }
}
