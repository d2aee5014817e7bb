/*
 * Runs the content tool from the command line: "bake" turns a folder of sources into outputs, and
 * "sheet" writes a contact sheet of baked pictures as a PNG. The switch matches the arguments by
 * count and first word, and the chosen function's result becomes the exit status: 0 for success, 1
 * for failure and 2 for arguments that match no form.
 */
using Corvelle.Content;
using Corvelle.Content.Pictures;

switch (args)
{
    case ["bake", string sources, string output]:
        return Bake(sources, output, shared: null);
    case ["bake", string sources, string output, string shared]:
        return Bake(sources, output, shared);
    case ["sheet", string baked, string prefix, string file]:
        return WriteContactSheet(baked, prefix, file, scale: null);
    // A scale that is not a whole number above 0 fails this guard and falls through to the usage
    // text.
    case ["sheet", string baked, string prefix, string file, string text] when int.TryParse(text, out int scale) && scale > 0:
        return WriteContactSheet(baked, prefix, file, scale);
    default:
        Console.Error.WriteLine("usage: Corvelle.Content bake SOURCES OUTPUT [SHARED]");
        Console.Error.WriteLine("       Corvelle.Content sheet BAKED PREFIX OUT.png [SCALE]");
        return 2;
}

static int Bake(string sources, string output, string? shared)
{
    BakeReport report = Bakery.Bake(sources, output, Bakers.All, shared);
    foreach (ContentException error in report.Errors)
    {
        // An error's path is relative, so its folder is found by looking: a file in the sources
        // wins over one in the shared folder.
        string folder = shared is null || File.Exists(Path.Combine(sources, error.Path)) ? sources : shared;
        Console.Error.WriteLine($"{Path.GetFullPath(Path.Combine(folder, error.Path))}({error.Line}): error: {error.Message}");
    }

    if (report.Baked.Count > 0)
    {
        Console.WriteLine($"Baked {report.Baked.Count} source(s).");
    }

    // For the benchmark that times bakes: how much of a bake's time went to compiling the baker itself.
    if (Environment.GetEnvironmentVariable(CompiledSwitch) is "1")
    {
        Console.WriteLine($"{CompiledLine}{System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false)}");
    }

    // One error is enough for status 1, even when other sources were baked.
    return report.Errors.Count == 0 ? 0 : 1;
}

static int WriteContactSheet(string baked, string prefix, string file, int? scale)
{
    if (ContactSheet.Make(baked, prefix, scale) is not { } sheet)
    {
        Console.Error.WriteLine($"No picture's name begins with '{prefix}'.");
        return 1;
    }

    File.WriteAllBytes(file, Png.Encode(sheet));
    return 0;
}

internal static partial class Program
{
    /// <summary>Set to 1, a bake ends by telling how many methods the runtime compiled while it ran.</summary>
    internal const string CompiledSwitch = "CORVELLE_BAKE_TELLS_COMPILED";

    internal const string CompiledLine = "Methods compiled: ";
}
