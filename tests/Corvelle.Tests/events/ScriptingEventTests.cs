/*
 * Runs the script lines that a level file can carry, in custom method calls, tag actions and
 * comments, and checks their effects and the warnings they log. Call and On build event entries,
 * Play or Start loads them, and After or Game.At advances the music until they have run. The
 * results are then read from the level's variables and the game's messages. The failing lines
 * matter as much as the working ones: they must log a warning and leave the level playing.
 */
using Corvelle.StoryMode;
using Corvelle.Tests.Gameplay;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Events;

public class ScriptingEventTests : RowTest
{
    /// <summary>
    /// Serializing the line escapes its quotes and line breaks, so that a call such as TweenFloat
    /// with a string argument stays valid JSON.
    /// </summary>
    private static string Call(double beat, string line, string extra = "") =>
        On(beat, "CallCustomMethod", $$"""{{extra}} "methodName": {{System.Text.Json.JsonSerializer.Serialize(line)}} """);

    [Fact]
    public void LinesAssignCountAndCallWithTheTypesTheirFormsGive()
    {
        Play(Call(1, "i0 = 3") + Call(2, "level.i1 = i0 * 2") + Call(3, "i1++") + Call(3.5, "i2--")
            + Call(4, "f0 = 1.5 * i0") + Call(5, "MistakeOrHealSilent(2)") + Call(6, "TweenFloat(1, 2.5, 0, \"Linear\")")
            + Call(7, "room1.SetVignetteAlpha(0.5)") + Call(7, "room[3].SetVignetteAlpha(1.0)"));

        After(7);

        // i1 is 3 × 2 = 6 and then counts up to 7, i2 counts down from 0, and f0 is 1.5 × 3. The
        // tween has a duration of 0 and its first argument picks f1, which therefore ends at 2.5.
        Assert.Equal((3, 7, -1, 4.5f, 2.5f), (Level.i0, Level.i1, Level.i2, Level.f0, Level.f1));
        Assert.Equal("6", Level.EvaluateCurlyBracketsInString("{i0*2}"));
        Assert.Equal(2, Level.numMistakes);
        Assert.Equal([], Game.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("GetType()", "CallCustomMethod: Method GetType() doesn't exist")]
    [InlineData("Persistence.Save()", "doesn't exist")]
    [InlineData("level.data = 1", "doesn't exist")]
    [InlineData("GoToLevel(\"../../elsewhere.cvlevel\")", "is neither a built-in level nor a level file in this level's folder")]
    [InlineData("GoToLevelInstantly(\"/etc/passwd\")", "is neither a built-in level")]
    [InlineData("SetRowLength(\"long\", 2)", "SetRowLength cannot take (String, Int32)")]
    [InlineData("SetRowLength(one, 2)", "ERROR decoding one in custom method")]
    [InlineData("i0 = {nothing}", "ERROR decoding")]
    [InlineData("ShakeRow(99, 1, 1)", "failed")]
    public void WhatALevelMayNotReachGetsALogLineAndNothingElse(string line, string warning)
    {
        // The second line, one beat later, proves that the failure before it did not stop the
        // events that follow.
        Play(Call(1, line) + Call(2, "i3 = 1"));

        After(3);

        Assert.Contains(Game.Messages(LogLevel.Warning), message => message.Contains(warning));
        // The scene is compared as well, since a refused GoToLevel must not leave the game scene.
        Assert.Equal((1, GC.SceneGame), (Level.i3, SceneLoader.Active.Name));
        Assert.True(Level.data is not null);
    }

    [Theory]
    [InlineData(1, "CallCustomMethod: an event has no line to run; it does nothing.")]
    [InlineData(1_000, "CallCustomMethod: 1000 events have no line to run; they do nothing.")]
    public void EventsWithoutALineAreWarnedOfOnceForTheRun(int count, string warning)
    {
        // Empty lines and lines of mere whitespace take turns, spread over beats 1 to 8, and both
        // kinds have to enter the count.
        Play(string.Concat(Enumerable.Range(0, count).Select(i => Call(1 + i % 8, i % 2 == 0 ? "" : " \n "))) + Call(2, "i3 = 1"));

        After(3);

        // Comparing the whole list shows that a thousand such events still give a single warning.
        Assert.Equal([warning], Game.Messages(LogLevel.Warning));
        Assert.Equal(1, Level.i3);
    }

    [Fact]
    public void AStoryClassOffersALevelFileItsScriptMembersAndNoOtherPublicOnes()
    {
        Start(new TestLevel(Call(1, "ShowSpaceBackground(true)") + Call(2, "currentCycleColorID = 7") + Call(3, "OpenDoors()"))
        {
            Settings = """ "customClass": "DojoTechno" """,
        });
        Game.At(1, 8.5);

        After(4);

        var level = Assert.IsType<Level_DojoTechno>(Level);
        // ShowSpaceBackground(true) hides the ward and makes the rows wavy, so both values show
        // that the class's own method ran.
        Assert.Equal((false, true, 7), (level.samuraiWard!.Node.Active, level.room0.wavyRows, level.currentCycleColorID));
        Assert.Contains("CallCustomMethod: Method OpenDoors() doesn't exist", Game.Messages(LogLevel.Warning));
        // The warning alone would not prove that the call was refused, so the doors are checked
        // too.
        Assert.False(level.samuraiWard.doorsOpen);
    }

    [Fact]
    public void SetNextBarRelativeGoesBackFromTheBarItRunsIn()
    {
        Start(new TestLevel("""{ "bar": 3, "beat": 1, "type": "CallCustomMethod", "methodName": "SetNextBarRelative(-5)" }"""));

        Game.At(3, 4);
        // Bar 1 comes after bar 3 here: the wait can end only because the jump has taken the music
        // back.
        Game.At(1, 2);

        // 3 - 5 would be bar -2, but the jump stops at bar 1.
        Assert.Equal(1, scrConductor.instance!.barNumberUpdateOnBar);
    }

    [Fact]
    public void ATagActionRunsItsTagWhereTheMusicIs_AndTheCommentsRunTheirCommands()
    {
        // The tag's braces are filled in when the action runs, so "count{i0}" becomes "count0"
        // once the prebar line has set i0.
        Play(On(1, "TagAction", """ "Action": "Run", "Tag": "count{i0}" """) + On(1, "CallCustomMethod", """ "methodName": "i0 = 0", "executionTime": "OnPrebar" """)
            + On(8, "CallCustomMethod", """ "tag": "count0", "methodName": "i1++" """)
            + On(2, "Comment", """ "text": "()=>shockwave(size, 2)" """)
            + On(2, "Comment", """ "text": "()=>shockwave(colour, 5)" """)
            + On(3, "Comment", """ "text": "()=>create(../Secrets, 0, 0)" """)
            + On(3, "Comment", """ "text": "()=>dance(1)" """)
            + On(3, "Comment", """ "text": "()=>roomOpacity(9, 50, 0)" """)
            + On(3, "Comment", """ "text": "()=>shockwave(duration, long)" """));

        After(4);

        // The tagged event's own beat is 8 and the test stops after 4, so i1 was counted up by the
        // tag action.
        Assert.Equal((1, 2f), (Level.i1, Level.shockwaveSizeMultiplier));
        Assert.Contains("Resource not found! PublicPrefabs/../Secrets", Game.Messages(LogLevel.Warning));
        Assert.Contains("method not found! dance(1)", Game.Messages(LogLevel.Warning));
        Assert.Contains(Game.Messages(LogLevel.Warning), message => message.EndsWith("There is no room 9."));
        Assert.Contains(Game.Messages(LogLevel.Warning), message => message.EndsWith("\"long\" is no number."));
        // "long" is rejected before anything is assigned, and the multiplier keeps its 1.
        Assert.Equal(1, Level.shockwaveDurationMultiplier);
    }
}
