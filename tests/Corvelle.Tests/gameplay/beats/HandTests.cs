/*
 * Checks the hands on the screen: how they slide, whom they follow, how they are painted, and how
 * a sleeve is kept as a picture. The first tests play a level whose events name room 0 and read
 * the arms through Hands, the controller of that room. The right arm belongs to the first player
 * and the left one to the second or to a named character. The sleeve tests play no level; they
 * work with ArmSkin and the picture at its drawing path, and those files outlast a test, so each
 * test writes or deletes its own before loading.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;

namespace Corvelle.Tests.Gameplay;

public class HandTests : BeatTest
{
    private scrHandController Hands => Scene.handController0;

    [Fact]
    public void AHandSlidesInAlone_AndGivesWayToTheOther()
    {
        Play(new TestLevel(Event("ShowHands", 1, members: "\"rooms\": [0]")
            + Event("ShowHands", 2, members: "\"rooms\": [0], \"hand\": \"p2\", \"instant\": true")
            + Event("ShowHands", 3, members: "\"rooms\": [0], \"hand\": \"Both\", \"action\": \"Hide\"")));

        // The event names no hand, so only the right one comes in. Four crotchets leave its slide
        // time to end.
        Game.At(1, 5);
        Assert.Equal(new Vector2(70, 0), Hands.rightArm.button.Node.XY);
        Assert.Equal((false, true), (Hands.leftArm.Node.Active, Hands.rightArm.Node.Active));
        // The second hand is instant and stands in its place within a crotchet, while the first
        // has moved aside to make room.
        Game.At(2, 2);
        Assert.Equal((152, 200), (Hands.rightArm.x, Hands.leftArm.button.x));
        Game.At(3, 4);
        Assert.Equal((372, false), (Hands.rightArm.x, Hands.rightArm.button.Node.Active));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelWithoutHandEventsGivesThePlayersTheHandsOfItsFirstRoom(bool twoPlayers)
    {
        Play(new TestLevel(Oneshot(2)), twoPlayers: twoPlayers);

        Hold(1, 5);
        Game.Wait(0.05);
        // A single player has only the right arm. The held key is the first player's, so the right
        // hand must be down in both cases.
        CVArm[] arms = twoPlayers ? [Hands.leftArm, Hands.rightArm] : [Hands.rightArm];
        foreach (CVArm arm in arms)
            Assert.True(arm.Node.Active && arm.button.Node.Active && arm.hand.Node.Active, $"{arm.Node.Name} is not shown");

        Assert.True(Hands.rightArm.handPressed);
        Assert.Equal(twoPlayers, Hands.leftArm.Node.Active);
    }

    [Fact]
    public void AHandFollowsItsPlayer_OrTheRowsOfItsOwner()
    {
        // Puts a cpuMarker member into the row's JSON right after its opening brace, so that the
        // row belongs to the character that SetHandOwner names.
        string veduz = OneshotRows(CVPlayer.CPU).Replace("{", "{ \"cpuMarker\": \"Veduz\",");
        Play(new TestLevel(Event("ShowHands", 1, members: "\"rooms\": [0], \"hand\": \"Both\"") + Oneshot(2)
            + Event("SetHandOwner", 1, members: "\"rooms\": [0], \"hand\": \"Left\", \"character\": \"Veduz\""))
        {
            Rows = veduz,
        });

        // The left hand has an owner, so the player's key must move only the right one.
        Hold(1, 5);
        Assert.Equal((false, true), (Hands.leftArm.handPressed, Hands.rightArm.handPressed));
        Release(1, 6);
        // The CPU row's beat is due on beat 2. Its hand is down a quarter of a second later and up
        // again by beat 3, which is 0.6 seconds after the hit.
        Game.At(2, 2, 0.25);
        Assert.Equal((true, false), (Hands.leftArm.handPressed, Hands.rightArm.handPressed));
        Game.At(2, 3);
        Assert.False(Hands.leftArm.handPressed);
        Assert.Empty(Game.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeldButtonKeepsItsHandDown_UnlessOnlyTapsAreHeard(bool tapsOnly)
    {
        Play(new TestLevel(Event("ShowHands", 1, members: "\"rooms\": [0]")));
        scnGame.tapsOnly = tapsOnly;

        Hold(1, 5);
        // The press itself shows in both cases; only what follows differs, so the hand is read
        // again after a tenth of a second without letting go.
        Assert.True(Hands.rightArm.handPressed);
        Game.Wait(0.1);

        Assert.Equal(!tapsOnly, Hands.rightArm.handPressed);
    }

    /// <summary>
    /// Settling comes ahead of arrival, so a slide shortened to 0.4 of its time counts as settled
    /// at once, and the full one after 0.37 seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.37)]
    [InlineData(0.4f, 0)]
    public void SlidingHandsSettleJustBeforeTheyArrive(float moveTimeMultiplier, double settlesAfter)
    {
        Play(new TestLevel());
        scrHandController hands = Scene.handControllerOnTop;

        hands.UpdateHandsPositions(HandUpdateType.RightHand, moveTimeMultiplier);
        // Read before the game is stepped again, so the difference is the time of the slide alone.
        // The tolerance of 0.02 allows for the length of the steps.
        double start = Clock.UnscaledTime;
        Game.Until(() => !hands.slidingIn);

        Assert.Equal(settlesAfter, Clock.UnscaledTime - start, 0.02);
    }

    [Fact]
    public void PaintingOneHandOutlinesAllOfItButTheButtonsEffect()
    {
        Play(new TestLevel(Event(
            "PaintHands", 1, 2, "\"rooms\": [0], \"border\": \"Outline\", \"borderColor\": \"FF0000FF\", \"opacity\": 50")));
        Game.At(1, 3);

        // The last of the arm's sprites is the button's effect and stays clear. Opacity is given
        // in percent, so 50 becomes 0.5, and the left hand, which the event doesn't paint, keeps
        // 1.
        Assert.Equal(
            [Color.Red, Color.Red, Color.Red, Color.Clear], Hands.rightArm.allSprites.Select(part => part.shaderData.borderColor));
        Assert.Equal((0.5f, 1), (Hands.rightArm.hand.shaderData.opacity, Hands.leftArm.hand.shaderData.opacity));
    }

    [Fact]
    public void ABorderKeepsItsPulseUntilItIsSwitchedOff_OrTheBorderIsTakenAway()
    {
        const string Room = "\"rooms\": [0], ";
        Play(new TestLevel(Event("PaintHands", 1, members: Room + "\"border\": \"Glow\", \"borderPulse\": true")
            + Event("PaintHands", 2, members: Room + "\"border\": \"Outline\"")
            + Event("PaintHands", 3, members: Room + "\"border\": \"None\"")));
        Entity hand = Hands.rightArm.hand;

        Game.At(1, 2);
        scrVolumeTracker? pulse = hand.borderGlowTracker;
        Game.At(2, 2);
        // The second event says nothing about the pulse, so the very same tracker must go on; a
        // new one would begin its pulse afresh.
        Assert.Same(pulse, hand.borderGlowTracker);
        Game.At(3, 2);

        // Needed because the comparison above would also pass if both trackers were null.
        Assert.NotNull(pulse);
        Assert.Null(hand.borderGlowTracker);
    }

    /// <summary>
    /// The second event leaves the opacity out. Up to version 65 that means full opacity again;
    /// from 66 on the 0.5 of the first event stays.
    /// </summary>
    [Theory]
    [InlineData(65, 1)]
    [InlineData(66, 0.5)]
    public void OlderLevelsResetTheOpacityThatTheyLeaveOut(int version, float opacity)
    {
        Play(new TestLevel(Event("PaintHands", 1, members: "\"rooms\": [0], \"opacity\": 50")
            + Event("PaintHands", 2, members: "\"rooms\": [0], \"tint\": true"))
        {
            Settings = $"\"version\": {version},",
        });
        Game.At(2, 2);

        Assert.Equal(opacity, Hands.rightArm.hand.shaderData.opacity);
    }

    [Fact]
    public void AShortListOfPlayersLeavesTheOtherRowsAlone()
    {
        // Two entries for three rows: the first is told to stay, the second changes, and the third
        // lies past the end of the list and must stay as well. The empty list of markers must not
        // stop the change to CPU.
        string change = Event("ChangePlayersRows", 2, members: "\"players\": [\"NoChange\", \"CPU\"], \"cpuMarkers\": []");
        PlayOneshots(change, CVPlayer.P1, CVPlayer.P1, CVPlayer.P1);
        Game.At(2, 4);

        Assert.Equal([CVPlayer.P1, CVPlayer.CPU, CVPlayer.P1], Scene.rows[..3].Select(row => row.GetCurrentPlayer()));
    }

    [Fact]
    public void ASleeveKeepsItsColoursInItsPicture()
    {
        var painted = new Texture(ArmSkin.textureWidth, ArmSkin.textureHeight);
        painted.SetPixel(7, 3, Color.Magenta);
        // The nails are saved as clear, which loading takes as no colour and answers with the
        // default. The palm's 0.5 is stored in a byte, so it comes back as 128 / 255.
        new ArmSkin(1, CVPlayer.P2).Save(painted, Color.Red, Color.Blue, Color.Clear, 0.5f);
        var skin = new ArmSkin(1, CVPlayer.P2);
        Color defaultNails = skin.nailsColor;

        skin.Load();

        Assert.Equal((Color.Red, Color.Blue, defaultNails, 128 / 255f),
            (skin.sleeveColor, skin.skinColor, skin.nailsColor, skin.palmLightness));
        Assert.Equal<Color>(Color.Magenta, skin.drawing!.GetPixel(7, 3));
        // The colours are kept in pixels of the drawing itself, one below the other in column 523:
        // sleeve, skin, nails and palm in rows 39 to 36.
        Assert.Equal<Color>(Color.Red, skin.drawing.GetPixel(523, 39));
    }

    [Fact]
    public void AMissingSleeveIsWrittenBlankWithTheDefaultColours_ForTheCurrentSlot()
    {
        int slotBefore = Persistence.currentSlotIndex;
        // The slot is static and shared with other tests, so the finally block puts it back even
        // when an assertion fails.
        Persistence.currentSlotIndex = 2;
        try
        {
            string path = ArmSkin.GetDrawingPath(CVPlayer.P1);
            Assert.EndsWith($"{Path.DirectorySeparatorChar}scribbleP1_2.png", path);
            // Deleting a file that isn't there does nothing, so the test starts the same way
            // whether or not an earlier run left one.
            File.Delete(path);
            var skin = new ArmSkin(2, CVPlayer.P1);

            skin.Load();

            // Read from the disk and not from the skin, to show that loading has written the file.
            // The colours are compared as pixels because the file holds bytes.
            Texture written = Pictures.Decode(File.ReadAllBytes(path)).Texture!;
            Assert.Equal((ArmSkin.textureWidth, ArmSkin.textureHeight), (written.Width, written.Height));
            Assert.Equal(new Pixel(0, 0, 0, 0), written.GetPixel(0, 0));
            Assert.Equal(((Pixel)skin.sleeveColor, (Pixel)skin.skinColor, (Pixel)skin.nailsColor),
                (written.GetPixel(523, 39), written.GetPixel(523, 38), written.GetPixel(523, 37)));
            Assert.Equal((Pixel)Color.White.WithAlpha(skin.palmLightness), written.GetPixel(523, 36));
        }
        finally
        {
            Persistence.currentSlotIndex = slotBefore;
        }
    }

    [Fact]
    public void AnUnreadableSleeveGivesTheDefaultColours_AndIsLeftAlone()
    {
        string path = ArmSkin.GetDrawingPath(CVPlayer.P1, 2);
        File.WriteAllText(path, "not a picture");
        var skin = new ArmSkin(2, CVPlayer.P1);

        skin.Load();

        Assert.Equal(new ArmSkin(2, CVPlayer.P1).skinColor, skin.skinColor);
        // A missing file is written anew, but one that can't be read must keep its contents, or
        // the player's drawing would be lost for good.
        Assert.Equal("not a picture", File.ReadAllText(path));
    }
}
