/*
 * Checks, on a level that is already playing, how tags and shadow rows decide which row receives a
 * beat, and which timing a clumsiness number gives a row's CPU player.
 */
namespace Corvelle.Tests.Gameplay;

public class RowScriptTests : RowTest
{
    /// <summary>Row 1 mimics row 0; row 2 is a host without shadows.</summary>
    [Theory]
    [InlineData("[mimic]", false, true, true)]
    [InlineData("[nomimic]", true, false, true)]
    [InlineData(null, true, true, true)]
    public void ABeatGoesToTheRowsItsTagAsksFor(string? tag, bool host, bool shadow, bool lonelyHost)
    {
        Play(rows: Rows(3));
        Level.SetShadowRow(1, 0);

        // The beat's own row comes first, the row asked about second. Row 2 keeps its [mimic] beat
        // as it has no shadow to take it.
        Assert.Equal(
            (host, shadow, lonelyHost, false),
            (Level.RowGetsBeat(0, 0, tag), Level.RowGetsBeat(0, 1, tag), Level.RowGetsBeat(2, 2, tag), Level.RowGetsBeat(2, 1, tag)));
    }

    /// <summary>
    /// The timing does not simply grow with the number: 2 gives 0.2, but 3 gives 0.
    /// </summary>
    [Theory]
    [InlineData(-2, -0.4f)]
    [InlineData(1, 0.08f)]
    [InlineData(2, 0.2f)]
    [InlineData(3, 0f)]
    public void ClumsinessPicksACpuTiming(int clumsiness, float timing)
    {
        Play();
        Level.SetClumsyRow(0, clumsiness);

        Assert.Equal(timing, Game.Scene.rows[0].playerBox!.clumsyCPUTiming);
    }
}
