/*
 * Pins down the shared helpers with small worked values: hashing, text cleaning and cutting,
 * rounding, colours, panning, containers, ranks and the lazy table. The tests call the helpers
 * directly, without starting a game, and do not build on one another. Where a helper depends on a
 * static switch, as panning does on GC.twoPlayerMode, the test sets it between two calls to
 * compare both answers.
 */
using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests;

public class UtilityTests
{
    /// <summary>
    /// Null adds nothing, so the joined text is "abc", whose MD5 digest is the expected value.
    /// </summary>
    [Fact]
    public void AHashIsTheDigestOfTheJoinedTexts() =>
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", CVUtils.GetHash("a", null, "bc"));

    [Fact]
    public void TagsAndNotesAreRemovedEvenFromHostileText()
    {
        // These 700,000 characters open tags and brackets that never close. They must come back
        // unchanged, and a search that ran to the end from every opening would take far too long.
        string hostile = string.Concat(Enumerable.Repeat("<color[", 100_000));

        // Colour tags go whatever their case, other tags stay, and a line break inside the
        // brackets means it is no tag.
        Assert.Equal("a <b>b</b> <color\n>", "<COLOR=#f00>a</Color> <b>b</b> <color\n>".RemoveRichTextColorTags());
        // The note goes with its brackets but leaves the spaces on both sides; empty brackets are
        // kept.
        Assert.Equal("a  []", "a [note] []".ExcludeSquareBracketed());
        Assert.Equal(hostile, hostile.RemoveRichTextColorTags().ExcludeSquareBracketed());
    }

    /// <summary>
    /// The limit counts UTF-8 bytes, three of them for the dots. With 6 bytes "éééé" has 3 left,
    /// enough for one two-byte é; with 7 bytes "a😀😀" has 4 left, and a with a four-byte emoji would
    /// need 5.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("abcdef", 5, "ab...")]
    [InlineData("éééé", 6, "é...")]
    [InlineData("a😀😀", 7, "a...")]
    public void TruncatingNeverCutsACharacter(string text, int bytes, string cut) =>
        Assert.Equal(cut, text.TruncateAnyEncoding(bytes));

    /// <summary>A picker's file address is freed once, whatever it holds; a plain path, even one with "%", is kept.</summary>
    [Theory]
    [InlineData("file:///tmp/My%20Levels/a.cvlevel", "///tmp/My Levels/a.cvlevel")]
    [InlineData("FILE:///tmp/a.cvzip", "///tmp/a.cvzip")]
    [InlineData("file:///tmp/file:old/100%2525.cvlevel", "///tmp/file:old/100%25.cvlevel")]
    [InlineData("/tmp/100%25 sure/a.cvlevel", "/tmp/100%25 sure/a.cvlevel")]
    [InlineData("/tmp/profile:file:/a.cvlevel", "/tmp/profile:file:/a.cvlevel")]
    [InlineData("C:\\Levels\\My%20Level", "C:\\Levels\\My%20Level")]
    [InlineData("", "")]
    public void OnlyAPickersFileAddressLosesItsSchemeAndItsEscapesOnce(string picked, string path) =>
        Assert.Equal(path, CVUtils.FreedOfFileScheme(picked));

    /// <summary>
    /// 1.0005 is 4.002 steps of 0.25 and counts as 4, while 0.51 is 2.04 steps and goes up to 3,
    /// which is 0.75.
    /// </summary>
    [Theory]
    [InlineData(1.0005, 1)]
    [InlineData(0.51, 0.75)]
    public void RoundingUpForgivesAHair(double n, double up) => Assert.Equal(up, CVUtils.CeilToNearestMultiple(n, 0.25));

    [Theory]
    [InlineData(0xFF0000, 12.177, 100, 53.237)]
    [InlineData(0x0000FF, 265.874, 100, 32.301)]
    [InlineData(0x808080, double.NaN, 0, 53.585)]
    public void HsluvAgreesWithThePublishedValues(uint rgb, double hue, double saturation, double lightness)
    {
        var seen = Hsluv.FromColor(Color.FromRgb(rgb));

        // Grey has no meaningful hue, so NaN in the case leaves it unchecked.
        Assert.True(double.IsNaN(hue) || Math.Abs(hue - seen.Hue) < 0.001);
        Assert.Equal(saturation, seen.Saturation, 0.001);
        Assert.Equal(lightness, seen.Lightness, 0.001);
        Assert.Equal(Color.FromRgb(rgb).ToHex(), seen.ToColor().ToHex());
    }

    [Fact]
    public void ABoostKeepsHueSaturationAndAlpha()
    {
        // The boost covers a share of the way to full lightness: 40 + 0.5 × (100 - 40) = 70.
        Color boosted = new Hsluv(200, 80, 40).ToColor(0.5f).WithLightnessBoost(0.5f);

        var seen = Hsluv.FromColor(boosted);
        Assert.Equal(
            (200, 80, 70, 0.5f), (Math.Round(seen.Hue, 2), Math.Round(seen.Saturation, 2), Math.Round(seen.Lightness, 2), boosted.A));
    }

    [Fact]
    public void DimmingCostsBrightColoursTheirOpacityToo()
    {
        // Even at brightness 0 white stays a dark grey at a quarter of its opacity, whereas black
        // keeps its full opacity.
        Assert.Equal(new Color(0.1f, 0.1f, 0.1f, 0.25f), Color.White.WithBrightness(0));
        Assert.Equal(1, Color.White.WithBrightness(0, fadeAlpha: false).A);
        Assert.Equal(Color.Black, Color.Black.WithBrightness(0));
        // Both numbers mean red FF with alpha 80; only the place of the alpha byte differs.
        Assert.Equal(CVUtils.RGBAToColor(0xFF000080), CVUtils.ARGBToColor(0x80FF0000));
    }

    [Theory]
    [InlineData(CVPlayer.P2, 0.3f, -0.3f)]
    [InlineData(CVPlayer.P1, -0.3f, 0.3f)]
    [InlineData(CVPlayer.CPU, -0.3f, 0.3f)]
    [InlineData(CVPlayer.P2, 0, -0.9f)]
    public void TwoPlayersHearTheirSoundsOnTheirOwnSide(CVPlayer player, float pan, float heard)
    {
        // With one player the pan comes back as given; the same call is repeated once the switch
        // is on.
        Assert.Equal(pan, CVUtils.OverridePanFor2P(player, pan));

        GC.twoPlayerMode = true;
        Assert.Equal(heard, CVUtils.OverridePanFor2P(player, pan));
    }

    [Fact]
    public void CopiesShareTheContainerOfTheirRoom()
    {
        var parent = new Node(scrGameManager.ParentContainerName);

        Node first = CVUtils.Instantiate(new Node("Template"), "Row", makeContainer: true, room: 2);
        // The suffix number 2 must lead to the same container as room 2 does above, so the parent
        // ends up with a single child.
        Node second = CVUtils.Create<CVNote>("Row", makeContainer: true, suffixNumber: 2).Node;

        Assert.Equal("ParentContainer/Row Container 2/Row", first.ToString());
        Assert.Same(second.Parent, Assert.Single(parent.Children));
    }

    [Fact]
    public void EveryRankReadsBackFromItsTextAndKnowsItsLetter()
    {
        Assert.All(Enumerable.Range(0, 6), letter =>
        {
            // The plain ranks are the numbers 0 to 5. Minus and plus keep the letter's number, and
            // passing starts at 3.
            Rank plain = (sbyte)letter;
            Assert.All([plain.ToMinus(), plain, plain.ToPlus()], rank =>
                Assert.Equal(
                    (rank, letter, letter >= 3), (Rank.FromString(rank.ToString()), rank.ComparativeInt(), rank.passed)));
        });
        Assert.Equal((Rank.NotFinished, -1), (Rank.NotFinished.ToPlus(), Rank.NotFinished.ComparativeInt()));
        // 7 lies beyond the letters and is written as F; a small "a+" is not recognised and also
        // reads as F.
        Assert.Equal(("F", Rank.F), (new Rank(7).ToString(), Rank.FromString("a+")));
    }

    [Fact]
    public void ALazyTableMakesEachValueOnceWhenFirstAskedForHoweverManyAskAtOnce()
    {
        int[] made = new int[3];
        // Key 1 is given twice but counts once, hence the Count of 3.
        var table = new LazyTable<int, string>([0, 1, 2, 1], key =>
        {
            Interlocked.Increment(ref made[key]);
            // The pause keeps the first maker busy while the other askers arrive, so a table that
            // let two of them in would count more than one.
            Thread.Sleep(20);
            return "v" + key;
        });

        Assert.True(table.ContainsKey(2) && !table.ContainsKey(3));
        Assert.Equal((3, 0), (table.Count, table.MadeCount));
        string[] seen = new string[8];
        Parallel.For(0, seen.Length, asker => seen[asker] = table[1]);
        Assert.All(seen, value => Assert.Equal("v1", value));
        Assert.Equal([0, 1, 0], made);
        Assert.False(table.TryGetValue(3, out _));
        Assert.Throws<KeyNotFoundException>(() => table[3]);
        // Reading Values makes what is still missing, here 0 and 2, without making 1 again.
        Assert.Equal(["v0", "v1", "v2"], table.Values);
        Assert.Equal([1, 1, 1], made);
    }
}
