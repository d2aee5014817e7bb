/*
 * Feeds hit results to the stadium's scoreboard and reads its lamps and digits back as counts and
 * text. The tests of the park start with OpenPark, which plays a one-row level, shows the Stadium
 * theme in the first room and keeps the park in Park; LitLamps and Read look at that property, so
 * they can't be used earlier. Blinking is checked over time: Watch samples a value frame by frame
 * and Changes reduces the samples to the steps between different values. The test of the character
 * table needs no park and works on a single digit built by hand.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Timing;

namespace Corvelle.Tests;

/// <summary>The ball park's boards, fed with results as a story level feeds them.</summary>
public class ScoreboardTests : StageTest
{
    /// <summary>
    /// Single quotes are allowed here because Play turns them into double quotes before the level
    /// is read.
    /// </summary>
    private const string OneRow = "{ 'bar': 1, 'beat': 1, 'type': 'AddClassicBeat', 'row': 0, 'tick': 1 }";

    private CVAthleteWard Park { get; set; } = null!;

    [Fact]
    public void FourBallsLightOneLampMoreEachThenBlinkAndGoOut()
    {
        OpenPark();
        var seen = new List<int>();
        for (int ball = 0; ball < 3; ball++)
        {
            Park.UpdateScoreboard(HitType.BigMiss, 0, home: true);
            seen.Add(LitLamps(0, 3));
        }

        // The fourth ball has no lamp of its own. It sets the three lit ones blinking, and the
        // fifth starts the count again with one lamp.
        Park.UpdateScoreboard(HitType.BigMiss, 0, home: true);
        List<int> blinking = Watch(() => LitLamps(0, 3), seconds: 1.4);
        Park.UpdateScoreboard(HitType.BigMiss, 0, home: true);

        Assert.Equal([1, 2, 3], seen);
        // Ending on 0 matters: the lamps light three times and are then left dark.
        Assert.Equal([3, 0, 3, 0, 3, 0], Changes(blinking));
        Assert.Equal(1, LitLamps(0, 3));
    }

    [Fact]
    public void ThreeStrikesBlinkAndMakeAnOutAndThreeOutsBlinkInTurn()
    {
        OpenPark();
        for (int strike = 0; strike < 3; strike++)
            Park.UpdateScoreboard(HitType.JustMiss, 0, home: true);

        // There are two strike lamps, so the third strike shows as both of them blinking, while
        // the first out lamp lights at once.
        Assert.Equal([2, 0, 2, 0, 2, 0], Changes(Watch(() => LitLamps(3, 2), seconds: 1.4)));
        Assert.Equal(1, LitLamps(5, 2));

        for (int strike = 0; strike < 6; strike++)
            Park.UpdateScoreboard(HitType.JustMiss, 0, home: true);

        // Six more strikes make two more outs. strikeCount runs on to 9 instead of starting again
        // after an out, and 9 / 3 gives the 3 outs.
        Assert.Equal((9, 3), (Park.strikeCount, Park.outCount));
        Assert.Equal([2, 0, 2, 0, 2, 0], Changes(Watch(() => LitLamps(5, 2), seconds: 1.4)));
    }

    [Fact]
    public void OnePlayerShowsOnlyTheHomeHitsAndKeepsNoInnings()
    {
        OpenPark();
        // Hits 0, 3, 6 and 9 go to the guests and the other eight to the home side. The guests' 4
        // are counted but must not appear on their board.
        for (int hit = 0; hit < 12; hit++)
            Park.UpdateScoreboard(HitType.Hit, 0, home: hit % 3 != 0);
        Park.AdvanceScoreboardInning();
        Park.UpdateScoreboard(HitType.AnyMiss, 0, home: true);

        Assert.Equal("08 ", Read(home: true, 11, 3));
        Assert.Equal("", Read(home: false, 0, 14).Trim());
        Assert.Equal((8, 4, 0), (Park.currentHomeScore, Park.currentGuestScore, Park.currentInningIndex));
    }

    [Fact]
    public void TwoPlayersScoreRunsAndInningsTheSideWithMoreHitsTakes()
    {
        OpenPark(twoPlayers: true);
        (int Home, int Guest)[] innings = [(3, 1), (0, 2), (2, 2)];
        // Home takes the first inning 3 to 1 and the guests the second 2 to 0, while the 2 to 2
        // tie gives both a run. That makes 101 and 011 from the left, 02 runs at lights 9 and 10,
        // and 00 hits at 11 and 12, as the hits start afresh with an inning.
        foreach ((int home, int guest) in innings)
        {
            for (int hit = 0; hit < home; hit++)
                Park.UpdateScoreboard(HitType.Hit, 0, home: true);
            for (int hit = 0; hit < guest; hit++)
                Park.UpdateScoreboard(HitType.Hit, 0, home: false);
            Park.AdvanceScoreboardInning();
        }

        Keep("stadium-scoreboard");
        Assert.Equal("101      0200 ", Read(home: true, 0, 14));
        Assert.Equal("011      0200 ", Read(home: false, 0, 14));
        Assert.Equal((2, 2, 3), (Park.currentHomeRuns, Park.currentGuestRuns, Park.currentInningIndex));
        // Six more innings take the index from 3 to 9, where it wraps to 0.
        for (int inning = 3; inning < 9; inning++)
            Park.SetInningLights(Winner.Tie);
        Assert.Equal(0, Park.currentInningIndex);
    }

    [Theory]
    [InlineData("05", 11, true, 11, "05 ")]
    [InlineData("05", 4, false, 3, "-05-")]
    [InlineData("HOME", 0, true, 0, "H0 E ")]
    [InlineData("xy", 12, true, 12, " y")]
    public void TextIsWrittenAsFarAsTheBoardGoes(string text, int start, bool erase, int readFrom, string expected)
    {
        OpenPark();
        Park.usingLights = true;
        // Dashes written first make it visible whether the lights around the text were kept or
        // erased. In the second case the dashes at 3 and 6 survive around "05"; in the first,
        // light 13 is cleared.
        Park.SetScoreboardLightsWithString(true, "------------------", 0, eraseLightsToRight: true);

        Park.SetScoreboardLightsWithString(true, text, start, erase);

        Assert.Equal(expected, Read(home: true, readFrom, expected.Length));
    }

    [Fact]
    public void NothingIsWrittenWhileTheLightsAreOffButTheLampsCanAlwaysBePutOut()
    {
        OpenPark();
        Park.usingLights = true;
        Park.SetAllBallLights(true);
        Park.usingLights = false;

        Park.SetScoreboardLightWithChar(true, 0, '8');
        Park.UpdateScoreboard(HitType.JustMiss, 0, home: true);
        Assert.Equal(3, LitLamps(0, 3));
        // This runs with usingLights still false, and the three ball lamps lit above must go out
        // all the same.
        Park.ClearAllLights();
        Park.usingLights = true;
        // Light 1 is expected to stay dark after the 8, while light 2 shows its 7.
        Park.SetScoreboardLightWithInt(true, 1, 8);
        Park.SetScoreboardLightWithInt(true, 2, 7);
        // Ball lamps run from 0 to 2, so 3 and -1 lie outside their groups. Counting all seven
        // lamps shows that neither call spilled into a neighbouring group.
        Park.SetBallLight(3, true);
        Park.SetOutLight(-1, true);

        Assert.Equal(0, LitLamps(0, 7));
        Assert.Equal("  7", Read(home: true, 0, 3));
        Assert.All(Park.lightContainers, container => Assert.True(container.Active));
    }

    [Fact]
    public void GlitchyLightsKeepCountingButScrambleTheBoardsUntilTheNextCountShows()
    {
        OpenPark();
        Park.trackingScore = true;
        CVBase.game.rooms[0].StadiumGlitchyLights(true);
        Assert.True(Park.glitchyLights);
        Park.UpdateScoreboard(HitType.Hit, 0, home: true);
        Park.UpdateScoreboard(HitType.BigMiss, 0, home: true);

        // Both boards are folded into one number a frame, so that Changes can count the scrambles.
        // Two seconds at 0.38 s each leave room for about five.
        List<int> patterns = Watch(() => Park.homeLights.Concat(Park.guestLights).Sum(light => light.Pattern * 7 + 1), seconds: 2);
        Keep("stadium-scoreboard-glitch");
        CVBase.game.rooms[0].StadiumGlitchyLights(false);
        // Switching the glitch off doesn't redraw the boards: the last scramble must still stand a
        // second later, until AddScore writes the new count of 2.
        int left = Park.homeLights[0].Pattern + Park.homeLights[5].Pattern;
        Game.Wait(1);

        Assert.True(Changes(patterns).Count >= 4, "The boards should change about every 0.38 s.");
        Assert.Equal((1, 1), (Park.currentHomeScore, Park.ballCount));
        Assert.Equal(left, Park.homeLights[0].Pattern + Park.homeLights[5].Pattern);
        Park.AddScore(home: true);
        Assert.Equal("02 ", Read(home: true, 11, 3));
    }

    [Fact]
    public void EveryCharacterOfTheTableLightsItsSegmentsAndOthersClearTheLight()
    {
        SevSegLight light = new Node("Digit").Add<SevSegLight>();
        light.lights = [.. Enumerable.Range(0, SevSegLight.SegmentCount).Select(i => new Node($"Segment{i}"))];

        Assert.All(SevSegLight.charTo7Seg, entry =>
        {
            light.SetLightWithChar(entry.Key);
            Assert.Equal(entry.Value, light.Pattern);
        });
        // The table's last entry is still lit at this point, so a pattern of 0 shows that an
        // unknown character clears the light instead of leaving it.
        light.SetLightWithChar('M');
        Assert.Equal(0, light.Pattern);
        // Bits 0 and 6 light the first and the last of the seven segments.
        light.SetLight(0b1000001);
        Assert.Equal([true, false, false, false, false, false, true], light.lights.Select(segment => segment.Active));
    }

    private void OpenPark(bool twoPlayers = false)
    {
        Play(OneRow, rows: TestLevel.Row(0), twoPlayers: twoPlayers);
        After(1);
        Rooms[0].PreloadTheme(CVTheme.Stadium);
        Rooms[0].ShowThemeBackgrounds(CVTheme.Stadium, true, true, false, false, true, 0);
        // The park is read only now because the room's stadium may be null until the theme has
        // been built.
        Park = Rooms[0].stadium!;
        Park.trackingScore = true;
    }

    /// <summary>
    /// The tests rely on this order of lamps: 0 to 2 for balls, 3 and 4 for strikes, 5 and 6 for
    /// outs.
    /// </summary>
    private int LitLamps(int first, int count) => Park.otherLights.Skip(first).Take(count).Count(lamp => lamp.Active);

    /// <summary>What a board shows, a character for each light: a digit or letter where the pattern is one, a blank where it is dark.</summary>
    private string Read(bool home, int from, int count)
    {
        Dictionary<int, char> byPattern = [];
        // Characters can share a pattern, and TryAdd keeps the first, so digits win over capitals
        // and capitals over the rest. This is why "HOME" reads back as "H0 E": its O looks like a
        // 0, and M isn't in the table.
        foreach ((char c, int pattern) in SevSegLight.charTo7Seg.OrderBy(entry => char.IsDigit(entry.Key) ? 0 : char.IsUpper(entry.Key) ? 1 : 2))
            byPattern.TryAdd(pattern, c);

        SevSegLight[] board = home ? Park.homeLights : Park.guestLights;
        return new string([.. board.Skip(from).Take(count).Select(light => light.Pattern == 0 ? ' ' : byPattern.GetValueOrDefault(light.Pattern, '?'))]);
    }

    /// <summary>
    /// The game steps before each sample, so the first value is from one frame after the call. A
    /// span of 1.4 s gives about 84 samples.
    /// </summary>
    private List<int> Watch(Func<int> value, double seconds)
    {
        var seen = new List<int>();
        for (double time = 0; time < seconds; time += 1 / 60.0)
        {
            Game.Wait(1 / 60.0);
            seen.Add(value());
        }

        return seen;
    }

    /// <summary>
    /// Drops repeats that follow each other, so 3, 3, 0, 0, 3 becomes 3, 0, 3. An empty input gives
    /// an empty list.
    /// </summary>
    private static List<int> Changes(IEnumerable<int> values)
    {
        var changes = new List<int>();
        foreach (int value in values)
        {
            if (changes.Count == 0 || changes[^1] != value)
                changes.Add(value);
        }

        return changes;
    }
}
