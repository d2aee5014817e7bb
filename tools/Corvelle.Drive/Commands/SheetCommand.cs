/*
 * Builds one sheet from the built-in pictures whose names begin with a prefix and writes it as a
 * PNG, or writes nothing and fails when there are none.
 */
using Corvelle.Content.Pictures;

namespace Corvelle.Drive;

/// <summary>"drive sheet": a labelled contact sheet of built-in pictures.</summary>
internal static class SheetCommand
{
    public static int Run(string[] arguments, Terminal terminal)
    {
        // The slice takes zero or one further argument, so a fourth is refused.
        if (arguments is not [string prefix, string path, .. { Length: <= 1 } rest])
            throw new UsageException("Give the beginning of the pictures' names and the file to write.");

        int? scale = rest is [string text] ? new Words(text).Integer(min: 1) : null;
        if (ContactSheet.Make(AssetStore.ContentFolder, prefix, scale) is not { } sheet)
        {
            terminal.Error.WriteLine($"drive: No picture's name begins with \"{prefix}\".");
            return ExitStatus.Failure;
        }

        File.WriteAllBytes(path, Png.Encode(sheet));
        return ExitStatus.Success;
    }
}
