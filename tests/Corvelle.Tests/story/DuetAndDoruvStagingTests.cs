using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Tests.Menus;

using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>
/// What the duet's, the Halveks' and Doruv's classes put on the stage when their files call them: the cafe, the sunset and
/// the bubbles; the skylines and the duet's hands; single hands, the portrait's side, the rave's skippable letter and the
/// hub's scene before act 6.
/// </summary>
public class DuetAndDoruvStagingTests
{
    private static T LevelOf<T>(TestGame game)
        where T : LevelBase => (T)game.Scene.currentLevel;

    private static int Bar => CVBase.conductor.barNumberUpdateOnBar;

    /// <summary>
    /// Bar 1 silences the spectrum of a hoodie boy's ward in room 1, and a room 1 without one (the cafe has none) is
    /// passed over rather than failing; either way room 4 then draws at the stage's own size.
    /// </summary>
    [Theory]
    [InlineData("CoffeeShop", false)]
    [InlineData("TavoWardNight", true)]
    public void BarOneSilencesTheWardsSpectrumWhereThereIsOneAndRoomFourDrawsAtStageSize(string theme, bool hasWard)
    {
        TestGame game = PlayDuetIn(theme);

        var duet = LevelOf<Level_ZeveveDuet>(game);
        CVHoodieBoyWard? ward = game.Scene.rooms[0].tavoWard?.Get<CVHoodieBoyWard>();
        Assert.Equal(hasWard, ward is not null);
        if (ward is not null)
            Assert.False(ward.showSpectrum);
        Assert.Equal((352, 198), (game.Scene.rooms[3].renderTexture!.Width, game.Scene.rooms[3].renderTexture!.Height));
        Assert.Empty(game.Messages(LogLevel.Error));

        // The file's rows 1 and 12 are Denno and Mirel, whatever else the file declares.
        Assert.Equal("Boy", duet.denno!.character.charName);
        Assert.Equal("BrewinBarista", duet.mirel!.character.charName);
    }

    /// <summary>
    /// Putting the counter away before it was ever shown gives Mirel order 0 on the default layer; shown, it stands just in
    /// front of her. The thrown cup shows, opaque, flies to Denno and drops from his hand, faded out.
    /// </summary>
    [Fact]
    public void TheCounterHidesMirelAndHerCoffeeReachesDennoAndFades()
    {
        TestGame game = PlayDuetIn("CoffeeShop");
        var duet = LevelOf<Level_ZeveveDuet>(game);
        Renderer mirel = duet.mirel!.character.customAnimation.renderer;
        SpriteRenderer counter = duet.cafe!.countertop.Get<SpriteRenderer>()!;

        duet.CafeVisible(false);
        Assert.Equal((0, nameof(CVSortingLayer.Default)), (mirel.SortingOrder, mirel.SortingLayer));
        Assert.False(duet.cafe.countertop.Active);
        duet.CafeVisible(true);
        Assert.Equal((counter.SortingOrder - 1, counter.SortingLayer), (mirel.SortingOrder, mirel.SortingLayer));

        SpriteRenderer cup = duet.cafe.cups_4[0];
        cup.Alpha = 0.2f;
        duet.ThrowCoffee();
        game.Wait(0.45);
        Assert.True(cup.Node.Active);
        Assert.Equal(1, cup.Alpha);
        game.Wait(1.3);
        Assert.Equal(0, cup.Alpha, 3);
        Vector3 dennosHand = duet.denno!.character.Node.Position + new Vector3(-4, 8, 0);
        Assert.InRange(cup.Node.Position.Y, dennosHand.Y - 25 - 2, dennosHand.Y - 25 + 2);
    }

    /// <summary>The umbrella's frames play once to the last, and a second call starts them again from the first.</summary>
    [Fact]
    public void TheUmbrellaPlaysOnceToItsLastFrameAndAgainFromTheFirst()
    {
        TestGame game = Open("ZeveveDuet");
        game.Until(() => Bar >= 2, within: 30);
        var duet = LevelOf<Level_ZeveveDuet>(game);
        Background couple = duet.couple!;
        Sprite?[] frames = [.. Enumerable.Range(1, 5).Select(frame => CVBase.Vfx.scBackground.FindSprite($"{Level_ZeveveDuet.CoupleRoot}/{frame}"))];

        duet.SunsetUmbrella(10);
        game.Step();
        Assert.Same(frames[0], couple.tiledSprite.Sprite);
        game.Wait(1);
        Assert.Same(frames[4], couple.tiledSprite.Sprite);
        duet.SunsetUmbrella(10);
        game.Step();
        Assert.Same(frames[0], couple.tiledSprite.Sprite);
    }

    /// <summary>An ease the file misspells stops the shape before it moves; a good one moves it to its percent of the view.</summary>
    [Fact]
    public void ABubbleShapeMovesToItsPercentOfTheViewAndAMisspelledEaseLeavesItWhereItIs()
    {
        TestGame game = Open("ZeveveDuet");
        game.Until(() => Bar >= 2, within: 30);
        var duet = LevelOf<Level_ZeveveDuet>(game);
        Node circle = duet.bubbleMask!.shapes[^2].Node;
        Vector3 before = circle.LocalPosition;

        Assert.Throws<ArgumentException>(() => duet.MoveBubbleShape(duet.bubbleMask.shapes.Count - 2, 50, 50, 0, "Wobbly"));
        game.Step();
        Assert.Equal(before, circle.LocalPosition);
        duet.MoveBubbleShape(duet.bubbleMask.shapes.Count - 2, 25, 50, 0, "Linear");
        game.Step();
        Assert.Equal(new Vector3(88, 99, 0), circle.LocalPosition);

        // A move that starts while the shape grows leaves the growing to run on; it stops only the move before it.
        int id = duet.bubbleMask.shapes.Count - 2;
        duet.ScaleBubbleShape(id, 3, 3, 1, "Linear");
        duet.MoveBubbleShape(id, 0, 0, 1, "Linear");
        duet.MoveBubbleShape(id, 50, 50, 1, "Linear");
        game.Wait(1.1);
        Assert.Equal((new Vector3(3, 3, 0), new Vector3(176, 99, 0)), (circle.LocalScale, circle.LocalPosition));

        // A shape that the mask does not have is said to be missing, and nothing moves.
        duet.MoveBubbleShape(99, 10, 10, 0, "Linear");
        Assert.Contains(game.Messages(LogLevel.Warning), message => message.Contains("bubble shape 99", StringComparison.Ordinal));
    }

    /// <summary>
    /// A ramp of the sky's speed with a misspelled ease runs evenly; a speed set at once while it runs finishes it and then
    /// replaces it, and every layer scrolls at its own speed times the new one.
    /// </summary>
    [Fact]
    public void TheSkysSpeedRampsEvenlyWithAnUnknownEaseAndASpeedSetAtOnceReplacesARampThatRuns()
    {
        TestGame game = Open("DizudezAzer");
        game.Until(() => Bar >= 3, within: 30);
        var dance = LevelOf<Level_DizudezAzer>(game);
        dance.SetSkySpeed(1, 0, "Linear");
        float seconds = CVBase.conductor.DurationBeatsToTime(8);

        dance.SetSkySpeed(5, 8, "NoSuchEase");
        game.Wait(seconds / 2);
        Assert.InRange(dance.skySpeedMult, 2.8f, 3.2f);
        dance.SetSkySpeed(0.5f, 0, "Linear");
        Assert.Equal(0.5f, dance.skySpeedMult);
        Assert.False(dance.skySpeedTween.IsAlive());
        game.Wait(seconds);
        Assert.Equal(0.5f, dance.skySpeedMult);
        CVConstants gc = CVConstants.data;
        Assert.Equal(gc.intimate_skyScrollX * 0.5f, dance.sky!.velocity.X, 5);
        Assert.Equal(gc.intimate_cityBackScrollX * 0.5f, dance.cityBack2!.velocity.X, 5);
        Assert.Equal(gc.intimate_cityFrontScrollX * 0.5f, dance.cityFront!.velocity.X, 5);
    }

    /// <summary>
    /// By night the sky and the city are blue and the second skyline is the day's, upside down and grey; with two
    /// players no hand is Veduz's, by day or by night, and hiding Veduz's hand leaves player 2's alone.
    /// </summary>
    [Theory]
    [InlineData("DizudezAzer", false)]
    [InlineData("DizudezAzer", true)]
    [InlineData("DizudezAzerH", false)]
    [InlineData("DizudezAzerH", true)]
    public void TheNightSkylineIsBlueUnderTheGreyDayOneAndWithTwoPlayersNoHandIsVeduzs(string name, bool twoPlayers)
    {
        TestGame game = Open(name, twoPlayers);
        game.Until(() => Bar >= 4, within: 40);
        var dance = LevelOf<Level_DizudezAzer>(game);
        bool night = name.EndsWith('H');

        Assert.Equal(night, dance.isNightShiftDocument);
        Assert.Same(Frame("Intimate_SkySS" + (night ? "_Blue" : "")), dance.sky!.tiledSprite.Sprite);
        Assert.Same(Frame("Intimate_CityFrontSS" + (night ? "_Blue" : "")), dance.cityFront!.tiledSprite.Sprite);
        foreach (Background upsideDown in dance.skyBackgrounds2)
            Assert.Equal((180f, 60f, 1), (upsideDown.Node.LocalAngle, upsideDown.Node.LocalY, upsideDown.shaderData.greyscale));
        Assert.Same(Frame("Intimate_CityFrontSS"), dance.cityFront2!.tiledSprite.Sprite);

        IEnumerable<CVArm> arms = Enumerable.Range(0, 4).Select(game.Scene.GetHandControllerFromInt)
            .SelectMany(hands => new[] { hands.leftArm, hands.rightArm });
        bool anyVeduz = arms.Any(arm => arm.cpuOwner == Character.Veduz);
        Assert.Equal(!twoPlayers, anyVeduz);
        // By day Veduz also takes room 1's left hand; by night the player keeps it.
        Assert.Equal(!twoPlayers && !night, game.Scene.GetHandControllerFromInt(0).leftArm.cpuOwner == Character.Veduz);

        // Veduz's hand of room 3 goes away for the bow; with two players it is player 2's and stays.
        CVArm duetLeft = game.Scene.GetHandControllerFromInt(2).leftArm;
        Assert.True(duetLeft.isShown);
        dance.HideVeduzHand();
        game.Wait(1);
        Assert.Equal(twoPlayers, duetLeft.isShown);

        static Sprite? Frame(string picture) => CVBase.Vfx.scBackground.FindSprite(picture);
    }

    /// <summary>A hidden hand that is told to move shows first; a second move stops the first and goes on from where it was.</summary>
    [Fact]
    public void AHandToldToMoveShowsAndASecondMoveGoesOnFromWhereTheFirstLeftIt()
    {
        TestGame game = Open("DoruvPerformance");
        game.Until(() => Bar >= 2, within: 30);
        var speech = LevelOf<Level_DoruvPerformance>(game);
        CVArm arm = speech.GetArm(1, leftArm: false);
        arm.SetVisible(false, force: true);

        speech.MoveArmX(1, false, 100, 1, "Linear");
        Assert.True(arm.isShown);
        game.Wait(0.5);
        float halfway = arm.Node.LocalX;
        speech.MoveArmX(1, false, halfway - 40, 0.4f, "Linear");
        game.Step();
        Assert.InRange(arm.Node.LocalX, halfway - 41, halfway);
        game.Wait(1);
        Assert.Equal(halfway - 40, arm.Node.LocalX, 2);

        speech.ShowButton(1, false, false);
        Assert.False(arm.button.Node.Active);
        Assert.False(arm.moveButtonWithArm);
        speech.FlipDialog(true);
        Assert.Equal(CVInk.PortraitSide.Right, CVClass.ink!.portraitSide);
        speech.FlipDialog(false);
        Assert.Equal(CVInk.PortraitSide.Left, CVClass.ink!.portraitSide);
    }

    /// <summary>
    /// After an earlier try the letter may be skipped: a skip held in bar 22 lands on bar 25; held in bar 20, before the
    /// letter, it does nothing.
    /// </summary>
    [Theory]
    [InlineData(22, 25)]
    [InlineData(20, 20)]
    public void AfterAnEarlierTryASkipHeldDuringTheLetterLandsOnBar25(int heldInBar, int landsOn)
    {
        TestGame game = TestGame.Start(Unseen);
        Persistence.SetTriesToClearLevel(nameof(Level.DoruvRave), 1);
        game.Run("level DoruvRave");
        Assert.Equal([(20, 25)], game.Scene.currentLevel.cutsceneBarsDesc);
        game.Run("auto on");
        game.Run($"at {heldInBar} 2");
        game.Run("down Space");
        game.Wait(1.2);
        game.Run("up Space");
        game.Wait(0.5);

        Assert.Equal(landsOn, Bar);
        game.Run("until bar 27");
        var rave = LevelOf<Level_DoruvRave>(game);
        Assert.True(rave.glass!.shattered);

        // Bar 25 tints the front wall to the file's colour, its alpha the overlay's share, over two beats.
        SpriteRenderer front = game.Scene.rooms[0].recordsRoom!.Get<CVRecordsRoom>()!.foreground;
        Assert.Equal(new Color(1, 0x30 / 255f, 0x60 / 255f, 0x80 / 255f), front.OwnMaterial.GetColor(CVShaderProperties.OverlayColorID));
        Assert.Equal(1, front.Alpha);
        Assert.Throws<ArgumentException>(() => rave.TintRecordsRoomForeground(0, "000000", 0, 1, "Sideways"));
        Assert.Equal(1, front.Alpha);

        // A room without a records room is warned about once and left alone.
        rave.TintRecordsRoomForeground(3, "000000", 0, 1, "Linear");
        rave.TintRecordsRoomForeground(3, "000000", 0, 1, "Linear");
        Assert.Single(game.Messages(LogLevel.Warning), warning => warning.Contains("records room in room 3"));
    }

    /// <summary>Leaving the athletes' ward once its finale is passed plays Doruv's scene before act 6, and the story goes on at the hub.</summary>
    [Fact]
    public void BeforeActSixTheHubPlaysDoruvsSceneAndTakesTheStoryBack()
    {
        (TestGame game, scnLevelSelect hub) = HubUnlockTests.ArriveFrom(Level.AthleteFinale, "AthleteFinale=B");
        hub.MoveCamera(hub.selectableEntities.FindIndex(entity => entity.id == "ExitAthleteWard"), animate: false, force: true,
            moveCamera: true, changeIndex: true);
        hub.UpdateUI(refreshCharacters: false);
        game.Press(Key.Space);
        game.Until(() => scnGame.instance is { levelFinishedLoading: true }, within: 20);

        Assert.Equal(LevelSource.CutscenesPath, scnGame.levelToLoadSource);
        Assert.Equal("DoruvPerformance/DoruvPerformance", scnGame.internalIdentifier);
        Assert.True(Persistence.GetPlayedPreAct6Cutscene());
        CutsceneTests.WaitForTheEnd(game);
        game.Until(() => scnLevelSelect.instance is { arrived: true }, within: 30);
        Assert.Empty(game.Messages(LogLevel.Error));
    }

    private static TestGame Open(string name, bool twoPlayers = false) => StoryLevelPlay.Open(name, twoPlayers);

    /// <summary>The duet's class on a small file of Denno's and Mirel's rows in a room 1 of that theme, at bar 2.</summary>
    private static TestGame PlayDuetIn(string theme)
    {
        var level = new TestLevel($$"""
            { "bar": 1, "beat": 1, "type": "SetTheme", "preset": "{{theme}}", "rooms": [0] }
            { "bar": 3, "beat": 1, "type": "AddClassicBeat", "row": 1, "tick": 1 }
            """)
        {
            Rows = TestLevel.Row(1, character: "Boy") + TestLevel.Row(12, RowType.Oneshot, character: "BrewinBarista"),
            Settings = "\"customClass\": \"ZeveveDuet\"",
        };
        TestGame game = TestGame.Play(level, options: Unseen);
        game.Until(() => Bar >= 2, within: 20);
        return game;
    }
}
