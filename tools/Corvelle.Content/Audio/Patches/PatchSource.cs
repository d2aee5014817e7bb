/*
 * Groups the lines of a patch file under their headings, cutting each at its bars into steps that
 * keep the path and line number they came from for later error messages.
 */
namespace Corvelle.Content.Audio;

/// <summary>The text of one patch: "Name: step | step", with further steps on the indented lines below it.</summary>
internal sealed record PatchSource(string Name, SourceLine Heading, List<SourceLine> Steps)
{
    public static List<PatchSource> ReadAll(IEnumerable<SourceLine> lines)
    {
        List<PatchSource> patches = [];
        foreach (SourceLine line in Statement.Meaningful(lines))
        {
            string steps = line.Text;
            // An indented line before any heading has no patch to join, so it has to pass as a
            // heading itself.
            if (!char.IsWhiteSpace(line.Text[0]) || patches.Count == 0)
            {
                if (line.Text.Split(':', 2) is not [string name, string rest])
                {
                    throw line.Error("a patch starts with its name and a colon");
                }

                patches.Add(new PatchSource(name.Trim(), line, []));
                steps = rest;
            }

            patches[^1].Steps.AddRange(Statement.Split(line with { Text = steps }, letter => letter == '|')
                .Select(step => line with { Text = step }));
        }

        return patches;
    }
}
