/*
 * Tests the bakery's bookkeeping: what it bakes again, how stages follow one another, how failures
 * are reported and what it refuses to overwrite. Two small bakers stand in for real ones: Joiner
 * reads other sources, so it has dependencies and can fail halfway, and Indexer lists what has
 * been baked, so it depends on an earlier stage. The tests bake repeatedly into one Kitchen,
 * changing files in between, so the order of their steps matters.
 */
namespace Corvelle.Content.Tests.Baking;

public sealed class BakeryTests : IDisposable
{
    private readonly Kitchen _kitchen = new();

    public void Dispose() => _kitchen.Dispose();

    [Fact]
    public void OnlyWhatChangedIsBakedAgain()
    {
        // Only a.list names shared.part, so a change to that file must bake a.list again and leave
        // b.list alone.
        _kitchen.Write("a.list", "shared.part");
        _kitchen.Write("b.list", "");
        _kitchen.Write("shared.part", "one");
        Assert.Equal(["a.list", "b.list"], _kitchen.Bake(new Joiner()).Baked);
        Assert.Empty(_kitchen.Bake(new Joiner()).Baked);

        _kitchen.Write("shared.part", "two");
        Assert.Equal(["a.list"], _kitchen.Bake(new Joiner()).Baked);
        Assert.Equal("two", File.ReadAllText(_kitchen.Output("a.txt")));

        // A missing output is reason enough to bake, even though its source is unchanged.
        File.Delete(_kitchen.Output("b.txt"));
        Assert.Equal(["b.list"], _kitchen.Bake(new Joiner()).Baked);
    }

    [Fact]
    public void ALaterStageFollowsTheOutputsThatComeAndGo()
    {
        // Indexer comes first in the array, yet it must see the copied .txt files, so its stage
        // and not its place here has to decide when it runs.
        Baker[] bakers = [new Indexer(), new CopyBaker()];
        _kitchen.Write("all.index", "");
        _kitchen.Write("Old/a.txt", "");
        _kitchen.Bake(bakers);
        Assert.Equal("Old/a.txt", File.ReadAllText(_kitchen.Output("all.csv")));

        File.Move(_kitchen.Source("Old/a.txt"), _kitchen.Source("b.txt"));
        _kitchen.Bake(bakers);
        Assert.Equal("b.txt", File.ReadAllText(_kitchen.Output("all.csv")));
        // The folder must go as well once its last output has moved away.
        Assert.False(Directory.Exists(_kitchen.Output("Old")));
    }

    [Fact]
    public void AMistakeNamesItsLineLeavesNoOutputAndIsReportedUntilMended()
    {
        _kitchen.Write("a.list", "\nmissing.part");
        // The second round shows that a failed source is not taken for up to date.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            ContentException error = Assert.Single(_kitchen.Bake(new Joiner()).Errors);
            Assert.Equal(("a.list", 2), (error.Path, error.Line));
            Assert.Empty(Directory.GetFiles(_kitchen.Output("")));
        }
    }

    [Fact]
    public void TwoSourcesMayNotMakeOneFile()
    {
        _kitchen.Write("a.list", "");
        _kitchen.Write("a.txt", "");
        // Joiner makes a.txt out of a.list, and CopyBaker would copy the source a.txt to the same
        // place.
        Assert.Contains("a.list", Assert.Single(_kitchen.Bake(new Joiner(), new CopyBaker()).Errors).Message);
    }

    [Fact]
    public void AFolderOfOtherFilesIsNotEmptied()
    {
        Directory.CreateDirectory(_kitchen.Output(""));
        File.WriteAllText(_kitchen.Output("letter.txt"), "");
        Assert.Throws<IOException>(() => _kitchen.Bake());
        Assert.True(File.Exists(_kitchen.Output("letter.txt")));
    }

    [Fact]
    public void ABakersCodeIsFoundInTheTool() =>
        Assert.Contains(
            "code/Baking/CopyBaker.cs",
            typeof(Baker).Assembly.GetManifestResourceNames().Select(n => n.Replace('\\', '/')));

    private sealed class Joiner : Baker
    {
        public override bool Accepts(string path) => path.EndsWith(".list");

        public override void Bake(BakeContext context)
        {
            // This output is written before the lines are read, so a missing part leaves it behind
            // unless the bakery clears it away.
            context.Write(context.Name + ".first", "written before any mistake is met");
            context.Write(context.Name + ".txt", string.Concat(
                from line in context.ReadLines()
                where line.Text != ""
                select context.Sources.Exists(line.Text) ? context.Sources.ReadText(line.Text) : throw line.Error("missing")));
        }
    }

    private sealed class Indexer : Baker
    {
        public override int Stage => 1;

        public override bool Accepts(string path) => path.EndsWith(".index");

        public override void Bake(BakeContext context) =>
            context.Write(context.Name + ".csv", string.Join(',', context.Baked.List("", ".txt")));
    }
}
