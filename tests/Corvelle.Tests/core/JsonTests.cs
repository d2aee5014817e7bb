using System.Globalization;
using Corvelle.Core;
using CsCheck;

namespace Corvelle.Tests;

public class JsonTests
{
    [Theory]
    [InlineData("""{ "a": 1, "b": [1, 2, ], }""", """{"a":1,"b":[1,2]}""")]
    [InlineData("""{,"a": 1 "b": [,,true false]}""", """{"a":1,"b":[true,false]}""")]
    [InlineData("""{"a": 1, "a": 2}""", """{"a":2}""")]
    [InlineData("[True, nope, null]", "[null,null,null]")]
    [InlineData("\uFEFF[\"a\tb\rc\"] trailing", """["a\tb\rc"]""")]
    [InlineData("""["\u00E9\/\"\\\n", "C:\q\u12"]""", """["\u00e9/\"\\\n","C:\\q\\u12"]""")]
    public void ForgivesWhatHandEditedFilesHold(string text, string strict) =>
        Assert.Equal(strict, Json.Serialize(Json.Deserialize(text)));

    [Theory]
    [InlineData("-7", -7)]
    [InlineData("100000", 100000)]
    [InlineData("2.0", 2.0)]
    [InlineData("1E-05", 0.00001)]
    [InlineData("1E+07", 10000000.0)]
    [InlineData("99999999999", 0)]
    [InlineData("12abc", 0)]
    [InlineData("1.2.3", 0.0)]
    [InlineData("1.0e999", 0.0)]
    public void ANumbersSpellingDecidesItsKind(string text, object expected) => Assert.Equal(expected, Json.Deserialize(text));

    /// <summary>
    /// Short numbers are read without the general parsers; the reader must give exactly what those give, up to the sign of a
    /// zero and the last bit of a decimal, and leave them whatever is not short.
    /// </summary>
    [Fact]
    public void ShortNumbersReadAsTheGeneralParsersReadThem()
    {
        Gen<string> digits = Gen.Char['0', '9'].Array[0, 19].Select(chars => new string(chars));
        Gen<string> words = Gen.Select(Gen.Bool, digits, Gen.Int[0, 2], digits,
            (negative, before, points, after) => (negative ? "-" : "") + before + string.Concat(Enumerable.Repeat(".", points)) + after);
        // As in a file, a number begins with a digit or a minus sign.
        words.Where(word => word is ['0' or '1' or '2' or '3' or '4' or '5' or '6' or '7' or '8' or '9' or '-', ..] && word != "-").Sample(
            word =>
            {
                object? expected = int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int whole)
                    ? (object)whole
                    : double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double real) && word.Contains('.')
                        ? real
                        : word.Contains('.') ? 0.0 : (object)0;
                object? read = Json.Deserialize(word);
                Assert.True(
                    read is int ? read.Equals(expected)
                        : read is double number && expected is double other && BitConverter.DoubleToInt64Bits(number) == BitConverter.DoubleToInt64Bits(other),
                    $"{word}: {read} against {expected}");
            },
            iter: 20_000, seed: "0N0XIzNsQ0O2");
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"a": [1, 2}""")]
    [InlineData("""{"a": {"b": 1}""")]
    [InlineData("""{"a": "open\""")]
    [InlineData("""{"a" 1}""")]
    [InlineData("[:]")]
    public void TextThatDoesNotCloseGivesNothing(string text) => Assert.Null(Json.Deserialize(text));

    [Fact]
    public void AStreamedArrayGivesTheSameEntriesAndFindsTheSameFaults()
    {
        const string Text = """{"list": [{"list": [1]}, "]\"]\\", [2], "a text of more than sixteen [ { \" ] \\"], "after": 3}""";
        Assert.Equal(Json.Serialize(Json.Deserialize(Text)), Json.Serialize(Json.DeserializeObject(Text, int.MaxValue, "list")));

        Assert.Null(Json.DeserializeObject("""{"list": [[1]}""", int.MaxValue, "list"));
        // A text that does not close, or that ends on an escape, ends the list.
        Assert.Null(Json.DeserializeObject("""{"list": ["a]""", int.MaxValue, "list"));
        Assert.Null(Json.DeserializeObject("""{"list": ["a\"]""", int.MaxValue, "list"));
        Assert.Null(Json.DeserializeObject("""{"list": ["a\""", int.MaxValue, "list"));
        Assert.Throws<JsonRefusedException>(() => Json.Serialize(Json.DeserializeObject("""{"list": [{"a" 1}]}""", int.MaxValue, "list")));
    }

    /// <summary>
    /// A streamed array is crossed many characters at a time; wherever it ends, and however many objects it holds, must be
    /// what stepping through it one character at a time finds: escapes across the blocks' edges, texts that do not close,
    /// and characters whose low byte is a quote, a bracket or a backslash included.
    /// </summary>
    [Fact]
    public void AStreamedArrayEndsWhereSteppingThroughItEnds()
    {
        // Plain characters are many, so that arrays run over several blocks before they close.
        string alphabet = "\"\"\"\\[[]]{{}, " + new string('a', 40) + "\u225B\u2222\u5C5C\u7B7B\u5D5D";
        Gen<string> texts = Gen.Int[0, alphabet.Length - 1].Array[0, 300]
            .Select(picks => "[" + new string([.. picks.Select(pick => alphabet[pick])]));
        int pastTwoBlocks = 0;
        texts.Sample(text =>
        {
            bool expected = ArrayScan.TryFindEndOneByOne(text, 0, out int expectedEnd, out int expectedObjects);
            bool found = ArrayScan.TryFindEnd(text, 0, out int end, out int objects);
            Assert.Equal((expected, expectedEnd, expected ? expectedObjects : 0), (found, end, found ? objects : 0));
            if (expectedEnd > 64)
                Interlocked.Increment(ref pastTwoBlocks);
        }, iter: 20_000, seed: "0N0XIzNsQ0O2");
        Assert.True(pastTwoBlocks > 1000, $"Only {pastTwoBlocks} arrays closed past two blocks.");
    }

    [Fact]
    public void AReaderWithABoundRefusesMoreValuesTogetherAsSoonAsItMeetsThem()
    {
        // Four values outside the streamed list: the root, the "other" array and its two numbers; each entry counts alone.
        const string Text = """{"list": [[1, 2, 3], [4, 5, 6]], "other": [7, 8]}""";
        Dictionary<string, object?> root = Json.DeserializeObject(Text, 4, "list")!;
        Assert.Equal("[[1,2,3],[4,5,6]]", Json.Serialize(root["list"]));

        Assert.Throws<JsonRefusedException>(() => Json.DeserializeObject(Text, 3, "list"));
        Assert.Throws<JsonRefusedException>(() => Json.Serialize(Json.DeserializeObject(Text, 4, "other")!["list"]));
    }

    [Fact]
    public void NestingIsBoundedBothWays()
    {
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);
        Assert.Equal(Nested(Json.MaxDepth), Json.Serialize(Json.Deserialize(Nested(Json.MaxDepth))));
        Assert.Null(Json.Deserialize(Nested(1_000_000)));

        var loop = new List<object?>();
        loop.Add(loop);
        Assert.Throws<ArgumentException>(() => Json.Serialize(loop));
    }

    [Fact]
    public void WritesOnlyNumbersThatReadBack() =>
        Assert.Equal("[0.23,1,1E-05,0,0]", Json.Serialize(new[] { 0.23f, 1, 0.00001f, float.NaN, float.PositiveInfinity }));
}
