using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Stages;
using Corvelle.StoryMode;

using static Corvelle.Tests.Story.ScreenRects;
using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>
/// Tavo's lofi night, whose bulbs run on the swung hi-hat and whose chorus Zud plays along with, and the swing lesson in
/// the same ward, with its spiders. How each plays to its rank is in LevelFileRankTests.
/// </summary>
public class TavoWardTests
{
    /// <summary>
    /// Watches the string of bulbs from bar 18 to bar 23: the break keeps it dark, and the fill lights slots 12, 13 and
    /// 15 only, on the fourth beat, its swung sixteenth and the last one; the pushed bar before the break runs as written.
    /// </summary>
    [Fact]
    public void TheBreakStaysDarkAndTheFillLightsOnlyItsThreeSwungSteps()
    {
        TestGame game = Open("Duza");
        game.Run("auto on");
        var level = (Level_Duza)game.Scene.currentLevel;
        CVHoodieBoyWard ward = level.hoodieBoyWard!;
        List<(int Bar, float Crotchet, int Light)> lit = [];
        int shown = -1;
        game.Until(() => CVBase.conductor.barNumberUpdateOnBar >= 18, within: 120);
        while (CVBase.conductor.barNumberUpdateOnBar < 23)
        {
            game.Step();
            int now = Array.FindIndex(ward.lights, light => light.Active);
            Assert.True(ward.lights.Count(light => light.Active) <= 1, "more than one bulb was lit");
            if (now >= 0 && now != shown)
                lit.Add((CVBase.conductor.barNumberUpdateOnBar, CVBase.conductor.currentBeat, now));
            shown = now;
        }

        Assert.DoesNotContain(lit, step => step.Bar is >= 19 and <= 21);
        Assert.Equal([12, 13, 15], lit.Where(step => step.Bar == 22).Select(step => step.Light));
        float[] at = [.. lit.Where(step => step.Bar == 22).Select(step => step.Crotchet)];
        Assert.Equal(3, at[0], 0.05);
        Assert.Equal(3.35, at[1], 0.05);
        Assert.Equal(3.85, at[2], 0.05);
        Assert.Equal([0, 2, 4, 5, 6, 8, 10, 11, 12, 14], lit.Where(step => step.Bar == 18).Select(step => step.Light));
    }

    /// <summary>The last bar of the table plays its pushed pattern; past it, as the rank comes up, no bulb lights.</summary>
    [Fact]
    public void TheLastBarOfTheTablePlaysAndNoBarAfterItLightsABulb()
    {
        TestGame game = Open("Duza");
        game.Run("auto on");
        CVHoodieBoyWard ward = ((Level_Duza)game.Scene.currentLevel).hoodieBoyWard!;
        List<(int Bar, int Light)> lit = [];
        int shown = -1;
        game.Until(() => CVBase.conductor.barNumberUpdateOnBar >= 30, within: 120);
        while (CVBase.conductor.barNumberUpdateOnBar < 32)
        {
            game.Step();
            int now = Array.FindIndex(ward.lights, light => light.Active);
            if (now >= 0 && now != shown)
                lit.Add((CVBase.conductor.barNumberUpdateOnBar, now));
            shown = now;
        }

        Assert.Equal([0, 2, 4, 5, 6, 8, 10, 11, 12, 14], lit.Where(step => step.Bar == 30).Select(step => step.Light));
        Assert.DoesNotContain(lit, step => step.Bar > 30);
    }

    [Fact]
    public void WithTheBulbsSwitchedOffNoneLightsButTheyCanStillBeDarkened()
    {
        TestGame game = Open("Duza");
        var level = (Level_Duza)game.Scene.currentLevel;
        CVHoodieBoyWard ward = level.hoodieBoyWard!;

        level.TurnOnLight(4);
        Assert.True(ward.lights[4].Active);
        ward.showLights = false;
        level.TurnOnLight(7);
        Assert.DoesNotContain(ward.lights, light => light.Active);

        ward.showLights = true;
        level.TurnOnLight(15);
        level.TurnOnLight(CVHoodieBoyWard.lightsNumber);
        Assert.Equal(15, Array.FindIndex(ward.lights, light => light.Active));
        level.TurnOffLights();
        Assert.DoesNotContain(ward.lights, light => light.Active);
    }

    /// <summary>The ward hangs in room 2, whose hands are the players'; room 1's right hand is the computer's, and Zud's.</summary>
    [Fact]
    public void TheWardIsInRoomTwoAndZudTakesRoomOnesRightHand()
    {
        TestGame game = Open("Duza");
        var level = (Level_Duza)game.Scene.currentLevel;
        scrHandController zudRoom = game.Scene.GetHandControllerFromInt(1), wardRoom = game.Scene.GetHandControllerFromInt(2);

        Assert.Same(game.Scene.rooms[2], level.hoodieBoyWard!.room);
        Assert.Equal(6000, level.hoodieBoyWard.Node.LocalX);
        Assert.Equal(-30, game.Scene.rooms[2].rowContainer.LocalY);
        Assert.False(zudRoom.rightArm.playerCanUse || zudRoom.leftArm.playerCanUse);
        Assert.False(wardRoom.rightArm.cpuCanUse || wardRoom.leftArm.cpuCanUse);
        Assert.True(zudRoom.rightArmIsCPU);

    }

    /// <summary>
    /// In the chorus Zud's own hand slides into room 1, the room whose right hand he was given, and plays his row there;
    /// the hands of room 0, which this level never shows, stay where they were.
    /// </summary>
    [Fact]
    public void InTheChorusZudsHandComesIntoRoomOneAndPressesHisRow()
    {
        TestGame game = Open("Duza");
        game.Run("auto on");
        scrHandController zudRoom = game.Scene.GetHandControllerFromInt(1), unseen = game.Scene.GetHandControllerFromInt(0);
        float unseenY = unseen.Node.LocalY;
        game.Until(() => CVBase.conductor.barNumberUpdateOnBar >= 12, within: 60);

        CVArm zud = zudRoom.rightArm;
        Assert.Equal(HandAction.Show, zud.currentAction);
        Assert.True(zud.isShown && zud.Node.IsActive, "Zud's hand is not in room 1");
        Assert.Equal(Character.Zud, zud.cpuOwner);
        Assert.Equal(9, zudRoom.Node.LocalY);
        Assert.Equal(unseenY, unseen.Node.LocalY);
        Assert.NotEqual(HandAction.Show, unseen.rightArm.currentAction);

        bool pressed = false;
        game.Until(() => pressed |= zud.handPressed, within: 8);
        Assert.True(pressed, "Zud's hand never pressed his row");
    }

    /// <summary>
    /// In the chorus and the outro the screen is split between Zud's room and Tavo's: the whole string of bulbs must stay
    /// within Tavo's strip, Zud's button within his, and Tavo's row clear of the player's hand below it.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(24)]
    public void WhileTheScreenIsSplitTheBulbsAndZudsButtonAreWhollyInView(int bar)
    {
        TestGame game = Open("Duza");
        game.Run("auto on");
        var level = (Level_Duza)game.Scene.currentLevel;
        game.Until(() => CVBase.conductor.barNumberUpdateOnBar >= bar, within: 120);
        game.Wait(0.5);
        CVRoom zudRoom = game.Scene.rooms[1], wardRoom = game.Scene.rooms[2];
        Assert.True(zudRoom.NormalizedRect.Height is > 0 and < 1, "the screen is not split");

        foreach ((Node light, int index) in level.hoodieBoyWard!.lights.Select((light, index) => (light, index)))
        {
            // The last bulb hangs at the picture's right edge, so its glow is asked to be whole only from top to bottom.
            Rect seen = OnScreen(wardRoom, light.Get<QuillSprite>()!), strip = wardRoom.NormalizedRect;
            Assert.True(seen.Y >= strip.Y && seen.Top <= strip.Top, $"bulb {index} at {seen} is cut by the strip {strip}");
            Assert.InRange(seen.Center.X, 0, 1);
        }

        CVArm zud = game.Scene.GetHandControllerFromInt(1).rightArm;
        Rect button = OnScreen(zudRoom, zud.button.sprite);
        Assert.True(zud.button.Node.IsActive, "Zud's button is not shown");
        Assert.True(WhollyWithin(button, zudRoom.NormalizedRect), $"Zud's button at {button} is not wholly in {zudRoom.NormalizedRect}");

        CVArm player = game.Scene.handControllerOnTop.rightArm;
        Assert.True(player.isShown && player.Node.IsActive, "the player's hand is not on top");
        Rect hand = OnHud(player.hand.sprite);
        Rect tavo = OnScreen(wardRoom, game.Scene.currentLevel.rows[0].ent.character.sprite);
        Assert.True(tavo.Y > hand.Top, $"Tavo at {tavo} stands in the player's hand at {hand}");
    }

    [Fact]
    public void TheSpidersShowWhenTheFirstIsLetDownAndNotForTheHandAlone()
    {
        TestGame game = Open("Tutorial_Duza");
        var level = (Level_Tutorial_Duza)game.Scene.currentLevel;
        Spider spider = level.spider!;
        Assert.False(spider.Node.Active);

        level.ToggleHand(true);
        Assert.False(spider.Node.Active);
        Assert.True(spider.handTrans.Active);

        level.LowerSpider(bigSpider: true);
        Assert.True(spider.Node.Active);
        level.ToggleHand(false);
        Assert.False(spider.handTrans.Active);
    }

    /// <summary>Tavo's patient opens his night ward from the hub; it is built, so it plays rather than turning back.</summary>
    [Fact]
    public void FromTheHubTavosPatientOpensHisLofiNight()
    {
        (TestGame game, scnLevelSelect hub) = Menus.HubUnlockTests.ArriveFrom(
            Level.Tutorial_OneshotIntro, "DojoVirezarod=B Duza=NotFinished", options: Unseen);
        var patient = (SelectableCharacter)hub.GetSelectableEntity("2-1")!;
        hub.SetDifficulty(Difficulty.Normal);
        hub.SelectCharacter(patient, Difficulty.Normal);
        game.Wait(0.7);

        game.Press(Key.Space);
        game.Until(() => scnGame.instance is { levelFinishedLoading: true }, within: 10);
        Assert.Equal("Duza", game.Scene.levelIdentifier);
        Assert.IsType<Level_Duza>(game.Scene.currentLevel);
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), line => line.Contains("not built yet"));
    }
}
