using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using CsCheck;
using Xunit.Abstractions;

namespace Corvelle.Tests;

public class RoundTripTests(ITestOutputHelper output) : LevelFileTest
{
    /// <summary>
    /// What reading one small file may allocate. The files hold a few thousand characters, and a logged exception costs a few
    /// megabytes the first time; a file that makes the reader copy or keep without bound goes far beyond.
    /// </summary>
    private const long MostBytesPerRead = 64 << 20;

    [Fact]
    public void SavingASecondTimeChangesNothing()
    {
        for (int seed = 0; seed < 300; seed++)
        {
            CVLevelData level = Read(new RandomLevel(seed).Build().Encode());
            Assert.Equal((LevelErrorName.None, 79, 8), (level.errorName, level.levelEvents.Count, level.conditionals.Count));

            string saved = level.Encode();
            Assert.Equal(saved.Split('\n'), Resave(saved).Split('\n'));
            Assert.DoesNotMatch("NaN|Infinity|∞", saved);
        }
    }

    [Fact]
    public void AnyTextComesBackFromEveryPlaceThatHoldsOne()
    {
        ComesBackEverywhere("a\"b\\n\tc\nd\re, \"x\": true}é💔");
        // Blank ends are left out: a tag of blanks is no tag, and mods are trimmed. One thread, as the writer is not re-entrant.
        Gen.String.Select(text => $"<{text}>").Sample(ComesBackEverywhere, iter: 300, threads: 1, seed: "0N0XIzNsQ0O2");
    }

    private static void ComesBackEverywhere(string awkward)
    {
        string quoted = Json.Serialize(awkward);
        CVLevelData level = Read(Resave(LevelText(
            $$"""
            {"type": "SetForeground", "tag": {{quoted}}, "image": [{{quoted}}]},
            {"type": "Move", "target": {{quoted}}, "angle": {{quoted}} }
            """,
            settings: $"""  "customClass": {quoted}, "inkFile": {quoted}, "mods": [{quoted}] """)));

        var foreground = (LevelEvent_SetForeground)Timeline(level)[0];
        var move = (LevelEvent_Move)Timeline(level)[1];
        string?[] texts =
        [
            foreground.tag, foreground.images[0], move.target, move.angle?.exp, level.settings.customClass,
            level.settings.inkFile, level.settings.mods?[0],
        ];
        // A line end in the file is a line feed, whatever it was.
        Assert.All(texts, text => Assert.Equal(awkward.Replace("\r\n", "\n"), text));
    }

    [Fact]
    public void EveryPropertyIsWrittenIntoTheLevelAsItsOwnTextWouldBe()
    {
        // The level's writer puts members straight into its text; each must read exactly as the member's own text.
        var written = new StringBuilder();
        for (int seed = 0; seed < 20; seed++)
        {
            foreach (LevelEvent_Base levelEvent in new RandomLevel(seed).Build().levelEvents.Where(entry => entry.info is not null))
            {
                foreach (BasePropertyInfo property in levelEvent.info!.propertiesInfo.Where(property => !property.onlyUI))
                {
                    object? value = property.GetValue(levelEvent);
                    string expected = value is null && property is NullablePropertyInfo ? "" : property.Encode(property.name, value, isLastKey: false);
                    property.AppendMember(written.Clear(), levelEvent);
                    Assert.Equal(expected, written.ToString());
                }
            }
        }
    }

    [Fact]
    public void AClonedEventIsWrittenTheSameAndSharesNoArray()
    {
        foreach (LevelEvent_Base original in Read(new RandomLevel(seed: 1).Build().Encode()).levelEvents)
        {
            (original as LevelEvent_FloatingText)?.showChildren = true;
            LevelEvent_Base clone = original.Clone();

            Assert.Equal(original.Encode(), clone.Encode());
            Assert.NotEqual(original.uid, clone.uid);
            Assert.All(
                original.info!.propertiesInfo.Where(property => property.GetValue(original) is Array { Length: > 0 }),
                property => Assert.NotSame(property.GetValue(original), property.GetValue(clone)));
        }
    }

    [Fact]
    public void EveryMutatedFileGivesADocumentOrAnErrorAboutTheFile()
    {
        // Whatever the damage, the reader reports it as an error about the file, never as an exception of its own.
        string[] intruders =
        [
            "", "null", "true", "-1", "2147483647", "1e39", "0.5", "\"\"", "\"NaN\"", "\"999\"", "[]", "[null]", "{}", "[[1, 2]]",
            "\"pal99\"", "\"", "\\", "]", "}", ":", new string('[', 100_000), string.Concat(Enumerable.Repeat("{\"a\": ", 50_000)),
            $"\"{new string('{', 200_000)}\"", $"\"{new string('t', StringPropertyInfo.LongestText + 1)}\"",
            $"[{string.Concat(Enumerable.Repeat("{}", CVLevelData.MostValuesTogether))}]", $"{LevelBase.MaxBarNumber + 1}", "[\"PlayerMode\"]", "[{ \"type\": \"Nope\" }]", "[{ \"type\": \"PlayerMode\", \"name\": \"n\" }]",
        ];
        int runs = HandRun.Setting("CORVELLE_MUTATIONS", 10_000);
        var random = new Random(HandRun.Setting("CORVELLE_MUTATION_SEED", 1));
        (string Text, MatchCollection Values)[] originals =
        [
            .. from seed in Enumerable.Range(0, 200)
               let text = SmallLevel(seed, random)
               select (text, Regex.Matches(text, """(?<=": )("[^"]*"|\[[^\[\]]*\]|[\w.+-]+)|(?<=:\s+)[\[{]""")),
        ];

        int documents = 0;
        long mostBytes = 0;
        var slowest = TimeSpan.Zero;
        for (int run = 0; run < runs; run++)
        {
            (string text, MatchCollection values) = originals[run % originals.Length];
            Match value = values[random.Next(values.Count)];
            (int start, int length) =
                run % 4 == 0 ? (random.Next(text.Length - 40), random.Next(40)) : (value.Index, value.Length);
            string mutated = text.Remove(start, length).Insert(start, intruders[random.Next(intruders.Length)]);

            long allocatedBefore = System.GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            CVLevelData? level = TryRead(mutated);
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, Stopwatch.GetElapsedTime(started).Ticks));
            mostBytes = Math.Max(mostBytes, System.GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            if (level is { errorName: LevelErrorName.None })
            {
                documents++;
                // What we write of it reads back whole, and settles after one more save.
                CVLevelData again = Read(level.Encode());
                Assert.Equal(level.levelEvents.Count, again.levelEvents.Count);
                string settled = Resave(again.Encode());
                Assert.Equal(settled, Resave(settled));
            }
        }

        output.WriteLine(
            $"{runs} mutated files: {documents} documents, at most {mostBytes / 1e6:0.0} MB allocated by one read, " +
            $"slowest read {slowest.TotalMilliseconds:0.0} ms, largest working set {Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MiB");
        Assert.InRange(documents, runs / 5, runs * 4 / 5);
        Assert.InRange(mostBytes, 0, MostBytesPerRead);
    }

    /// <summary>A few events, so that a mutation is as likely to hit each of them, in a version that may need upgrades.</summary>
    private static string SmallLevel(int seed, Random random)
    {
        CVLevelData level = new RandomLevel(seed).Build();
        level.levelEvents = [.. random.GetItems(level.levelEvents.ToArray(), 12)];
        return level.Encode().Replace("\"version\": 66", $"\"version\": {random.Next(67)}");
    }

    private static CVLevelData? TryRead(string text)
    {
        try
        {
            return Read(text);
        }
        catch (Exception error)
            when (error is FormatException or KeyNotFoundException or InvalidCastException or OverflowException)
        {
            return null;
        }
    }
}
