/*
 * Guards the story levels against a row that starts a classic run before its last one has
 * finished. The first test bakes the game's charts and passes each level to Runs, which works out
 * the overlaps; the second tries Runs itself on small charts whose answers are known. Without the
 * second, a fault in Runs could pass for levels without overlaps.
 */
using System.Text.Json.Nodes;
using Corvelle.Content.Charts;

namespace Corvelle.Content.Tests.Charts;

public sealed class RunOverlapTests : IDisposable
{
    private readonly Kitchen _kitchen = new();

    public void Dispose() => _kitchen.Dispose();

    [Fact]
    public void NoStoryLevelStartsARunOnARowWhileItsLastRunStillPlays()
    {
        string content = Path.Combine(Kitchen.Repository, "content");
        Assert.Empty(Bakery.Bake(content, _kitchen.Output(""), [new ChartBaker()]).Errors);
        string[] levels = Directory.GetFiles(_kitchen.Output("InternalLevels"), "*.cvlevel", SearchOption.AllDirectories);
        // A cutscene may share its level's name, so each is known by its folder and name.
        string baked = _kitchen.Output("InternalLevels");
        // Keys look like "Montage/Montage": the path below the baked folder, without extension and
        // with forward slashes on all platforms.
        var found = levels.ToDictionary(path => Path.GetRelativePath(baked, Path.ChangeExtension(path, null)).Replace('\\', '/'),
            path => JsonNode.Parse(File.ReadAllText(path))!);

        // The check is only worth something while the levels that play runs are among those it reads.
        Assert.All(["AthleteFinale", "Bitterness", "Montage", "Montage2", "VeduzsReckoning"],
            name => Assert.NotEmpty(Runs.Of(found[$"{name}/{name}"])));
        string[] overlaps = [.. found.SelectMany(level => Runs.Overlapping(level.Value).Select(overlap => $"{level.Key}, {overlap}"))];
        // Assert.True is used for its message, which lists all overlaps at once with their number.
        Assert.True(overlaps.Length == 0, $"{overlaps.Length} runs start too soon:\n{string.Join('\n', overlaps)}");
    }

    /// <summary>Bars of four crotchets from the second bar on, as in most of the songs, so a run of ticks of 1 spans a
    /// bar and a half.</summary>
    [Theory]
    [InlineData("1:1,6 a classic 1", "row 0: 1:6 starts while 1:1 still plays")]
    [InlineData("1:1,7 a classic 1", "")]
    [InlineData("2-4 a classic 1", "row 0: 3:1 starts while 2:1 still plays; row 0: 4:1 starts while 3:1 still plays")]
    [InlineData("2,4 a classic 1\n2 b classic 1", "")]
    [InlineData("2:1 a classic 1/2 hold=2\n3:1 a classic 1", "row 0: 3:1 starts while 2:1 still plays")]
    [InlineData("2:1 a classic 1/2 length=4\n2:2 a classic 1", "row 0: 2:2 starts while 2:1 still plays")]
    [InlineData("2:1 a classic 1/2 length=4\n2:2.5 a classic 1", "")]
    [InlineData("2:1 a classic 1 swing=.25 length=6\n3:2.5 a classic 1", "row 0: 3:2.5 starts while 2:1 still plays")]
    [InlineData("2:1 a classic 1 if=pd0\n3:1 a classic 1 if=~pd0", "")]
    [InlineData("2:1 a classic 1 if=1&~pd0\n3:1 a classic 1 if=~1d2", "")]
    [InlineData("2:1 a classic 1 if=1d0\n3:1 a classic 1 if=pd0", "row 0: 3:1 starts while 2:1 still plays")]
    [InlineData("2:1 a classic 1 active=false\n3:1 a classic 1 tag=later\n3:1 a classic 1", "")]
    public void ARunThatStartsBeforeTheLastIsHitIsFound(string lines, string expected)
    {
        File.Copy(Path.Combine(Kitchen.Repository, "content", "level.vocabulary"), _kitchen.Source("level.vocabulary"));
        // The opening is a single bar of the usual 8 crotchets, so bar 2 starts at crotchet 8 and
        // bar 3 at 12.
        _kitchen.Write("Music/sndA.score", "tempo 100\nsection opening 1\nsection verse 4 bar=4\nplay opening verse");
        _kitchen.Write("a.chart", $"song sndA\nrow a Samurai\nrow b Girl\n{lines}");
        Assert.Empty(_kitchen.Bake(new ChartBaker()).Errors);

        JsonNode level = JsonNode.Parse(File.ReadAllText(_kitchen.Output("a.cvlevel")))!;
        // With a tick of 1 the seventh pulse falls 6 crotchets after the first, so a run at 1:6,
        // five crotchets on, overlaps while one at 1:7 just fits. With swing .25 and length 6 the
        // last pulse moves from 5 to 6 - .25 = 5.75, so a run 5.5 crotchets later still overlaps.
        Assert.Equal(expected, string.Join("; ", Runs.Overlapping(level)));
    }
}
