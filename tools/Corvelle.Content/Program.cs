using Corvelle.Content;

switch (args)
{
    case ["bake", string sources, string output]:
        return Bake(sources, output);
    default:
        Console.Error.WriteLine("usage: Corvelle.Content bake SOURCES OUTPUT");
        return 2;
}

static int Bake(string sources, string output)
{
    BakeReport report = Bakery.Bake(sources, output, Bakers.All);
    foreach (ContentException error in report.Errors)
    {
        Console.Error.WriteLine($"{Path.GetFullPath(Path.Combine(sources, error.Path))}({error.Line}): error: {error.Message}");
    }

    if (report.Baked.Count > 0)
    {
        Console.WriteLine($"Baked {report.Baked.Count} source(s).");
    }

    return report.Errors.Count == 0 ? 0 : 1;
}
