using Corvelle.Ink;

namespace Corvelle.Drive;

/// <summary>"drive ink": plays ink source or a compiled story on the terminal.</summary>
internal static class InkCommand
{
    public static int Run(string[] arguments, Terminal terminal)
    {
        if (arguments is not [string path])
            throw new UsageException("Give one story: a .ink or a .json file.");

        try
        {
            if ((Path.GetExtension(path) == ".json" ? File.ReadAllText(path) : Compile(path, terminal)) is not { } json)
                return ExitStatus.Failure;

            Transcript.Play(new Story(json), terminal.Input, terminal.Output);
            return ExitStatus.Success;
        }
        catch (InkException failure)
        {
            terminal.Error.WriteLine($"drive: {failure.Message}");
            return ExitStatus.Failure;
        }
    }

    private static string? Compile(string path, Terminal terminal)
    {
        return InkCompiler.Compile(File.ReadAllText(path), terminal.Error.WriteLine, Path.GetFileName(path), ReadIncluded);

        string? ReadIncluded(string name) =>
            Path.Combine(Path.GetDirectoryName(path) ?? "", name) is var file && File.Exists(file) ? File.ReadAllText(file) : null;
    }
}
