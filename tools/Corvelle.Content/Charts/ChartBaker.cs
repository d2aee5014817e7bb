namespace Corvelle.Content.Charts;

/// <summary>Bakes a ".chart" file to a level file of the same name.</summary>
public sealed class ChartBaker : Baker
{
    public override IEnumerable<string> CodeFolders => ["Charts", "Audio"];

    public override bool Accepts(string path) => Path.GetExtension(path) == ".chart";

    public override void Bake(BakeContext context) =>
        context.Write(context.Name + ".cvlevel", new ChartReader(context).Read().ToLevelFile());
}
