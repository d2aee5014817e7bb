namespace Corvelle.Tests.Gameplay;

public class TagTests : RowTest
{
    private static string Tagged(int bar, string tag, string line, int beat = 1) =>
        $$"""{ "bar": {{bar}}, "beat": {{beat}}, "type": "CallCustomMethod", "tag": "{{tag}}", "methodName": "{{line}}" }""" + "\n";

    [Theory]
    [InlineData("", 1, 0)]
    [InlineData(""" "version": 52, """, 1, 1)]
    public void ATagsEventsKeepTheirDistances_UnlessTheLevelIsOlder(string settings, int firstBefore, int secondBefore)
    {
        Start(new TestLevel(
            On(3, "CallCustomMethod", """ "methodName": "RunTag(str:later)" """) + Tagged(3, "later", "i0++") + Tagged(4, "later", "i1++"))
        { Settings = settings });

        Game.At(2, 3.5);
        Assert.Equal((firstBefore, secondBefore), (Level.i0, Level.i1));
        Game.At(3, 3.5);
        Assert.Equal((1, 1), (Level.i0, Level.i1));
    }

    [Fact]
    public void ATaggedCountInHandsItsTagToItsWords()
    {
        Start(new TestLevel(On(3, "CallCustomMethod", """ "methodName": "RunTag(str:count)" """)
            + """{ "bar": 6, "beat": 1, "type": "SayReadyGetSetGo", "tag": "count", "phraseToSay": "SayGetSetGo", "tick": 1 }""" + "\n"));

        Game.At(2, 7);

        Assert.Equal(
            [("JustSayGet", 1), ("JustSaySet", 1), ("JustSayGo", 1)],
            Level.levelEvents.OfType<LevelEvent_SayReadyGetSetGo>().Where(said => said.phraseToSay.ToString().StartsWith("JustSay"))
                .Select(said => (said.phraseToSay.ToString(), said.timesRun)));
    }

    [Fact]
    public void EnablingStripsTheBracketsOfItsArgument_DisablingThoseOfTheTags()
    {
        Start(new TestLevel(Tagged(5, "door", "i0++") + Tagged(5, "door[onHit]", "i0++")));
        List<LevelEvent_Base> plain = Level.taggedEvents["door"], onHit = Level.taggedEvents["door[onHit]"];

        Level.DisableTag("door");
        Assert.Equal((false, false), (plain[0].tagActive, onHit[0].tagActive));
        Level.EnableTag("door");
        Assert.Equal((true, false), (plain[0].tagActive, onHit[0].tagActive));
        Level.EnableTag("door[onHit]");
        Assert.Equal((true, true), (plain[0].tagActive, onHit[0].tagActive));
    }

    [Fact]
    public void RunningTagsContainingTextsTakesThoseThatHoldThemAll()
    {
        Start(new TestLevel(Tagged(5, "[onHit]", "i0++") + Tagged(5, "[onHit][row3]", "i1++") + Tagged(5, "[row3]", "i2++")));
        Game.At(1, 2);

        Level.RunTagContaining(false, "[onHit]", "[row3]");
        Game.At(1, 4);

        Assert.Equal((0, 1, 0), (Level.i0, Level.i1, Level.i2));
    }

    [Theory]
    [InlineData(TaggedEventType.All, 1)]
    [InlineData(TaggedEventType.OnlyNonSound, 1)]
    [InlineData(TaggedEventType.OnlySound, 0)]
    public void ARunOfOneKindKeepsItsTagActions_AndASwitchedOffFirstEventStillSetsTheTime(TaggedEventType type, int ran)
    {
        const string DisableX = """{ "bar": 5, "beat": 3, "type": "TagAction", "tag": "t", "Action": "Disable", "Tag": "x" }""";
        Start(new TestLevel(Tagged(5, "t", "i0++") + Tagged(5, "t", "i1++", beat: 3)
            + DisableX + "\n" + Tagged(9, "x", "i2++")));
        Game.At(1, 2);
        Level.taggedEvents["t"][0].tagActive = false;

        Level.RunTagWithType("t", type);
        Game.At(1, 3.5, CVCalibration.calibration_v);
        Assert.Equal((0, 0, true), (Level.i0, Level.i1, Level.taggedEvents["x"][0].tagActive));

        Game.At(1, 4.5, CVCalibration.calibration_v);
        Assert.Equal((0, ran, false), (Level.i0, Level.i1, Level.taggedEvents["x"][0].tagActive));
    }

    [Fact]
    public void WhileTheSongIsSkippedThroughATagRunsItsEventsAtOnce_InTimelineOrder()
    {
        Start(new TestLevel(On(3, "CallCustomMethod", """ "methodName": "RunTag(str:later)" """)
            + Tagged(12, "later", "i1 = i0 * 10") + Tagged(6, "later", "i0++") + Tagged(6, "later", "i2++", beat: 5)));
        Level.taggedEvents["later"].OfType<LevelEvent_CallCustomMethod>().Single(call => call.methodName == "i2++").tagActive = false;

        scrConductor.instance!.ScrubToBarNumInOneCall(4);

        Assert.Equal((1, 10, 0), (Level.i0, Level.i1, Level.i2));
    }
}
