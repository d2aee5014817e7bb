/*
 * Plays small levels made of room, camera, mask and shake events and checks what reaches the
 * screen. A test passes its events to Play as JSON lines, moves on to a beat with After, then
 * probes colours at stage points or reads the room's state. The stage is 352 by 198 units with y
 * pointing up, so its centre is (176, 99). Room 0 shows red and room 1 blue unless a picture
 * covers them, which is how the probes tell which room is seen.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Tests;

public class RoomEventTests : StageTest
{
    /// <summary>Room 0 fills the screen in front of room 1.</summary>
    private const string Stacked = "{'bar':1,'type':'MoveRoom','y':1,'roomPosition':[50,50],'scale':[100,100],'duration':0}\n";

    /// <summary>
    /// Heights are percentages indexed by room, and the results add up to 1. With 40 for room 1 and
    /// 0 for room 3, room 3 takes the 60 left over. The 30 of room 2, which is not shown, is
    /// ignored, and the two shown rooms at 0 share equally. Without a zero to fill, 10 and 30 are
    /// scaled up to 0.25 and 0.75. A sum of 120 is scaled down, which leaves nothing for the third
    /// room.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, new[] { 0f, 40, 0, 0 }, new[] { 0, 0.4f, 0, 0.6f })]
    [InlineData(new[] { 0, 1 }, new[] { 0f, 0, 30, 0 }, new[] { 0.5f, 0.5f, 0, 0 })]
    [InlineData(new[] { 0, 1 }, new[] { 10f, 30, 0, 0 }, new[] { 0.25f, 0.75f, 0, 0 })]
    [InlineData(new[] { 0, 1, 2 }, new[] { 90f, 30, 0, 0 }, new[] { 0.75f, 0.25f, 0, 0 })]
    public void ShownRoomsShareTheWholeHeight(int[] rooms, float[] heights, float[] expected) =>
        Assert.Equal(expected, LevelEvent_ShowRooms.ProcessHeights(rooms, heights));

    [Fact]
    public void TwoRoomsSplitTheScreenAndTheOthersRest()
    {
        Play("{'bar':2,'type':'ShowRooms','rooms':[0,1],'heights':[40],'transitionTime':1}");
        // Before the event only room 0 draws; the camera of a room out of sight is off.
        Assert.Equal([true, false, false, false], Rooms.Select(room => room.camera.Enabled));

        After(2);

        Keep("rooms-split");
        // Room 0 takes the top 40 percent, 79.2 of 198 units, so the border lies at 118.8, between
        // the two probes. Room 1 gets the rest although no height is given for it.
        AssertShows(Color.Red, 20, 120);
        AssertShows(Color.Blue, 20, 118);
        Assert.Equal([true, true, false, false], Rooms.Select(room => room.camera.Enabled));
    }

    [Fact]
    public void TheQuadsOfFourRoomsShareOneDrawCall()
    {
        Play("{'bar':1,'type':'ShowRooms','rooms':[0,1,2,3],'heights':[25,25,25,25],'transitionTime':0}");
        After(1);

        int roomCalls = 0;
        // Counts only calls drawn with the room shader, since the capture may hold other draw
        // calls too.
        Rendering.DrawCallListener = (in DrawCallRecord call) => roomCalls += call.Material.Shader.Name == RoomShader.Name ? 1 : 0;
        try
        {
            Screen.Capture();
        }
        finally
        {
            // The listener is static and would go on counting in later tests if a failing capture
            // left it set.
            Rendering.DrawCallListener = null;
        }

        Assert.Equal(1, roomCalls);
        // Each band is 49.5 units high, with borders at 148.5, 99 and 49.5, so the four probes
        // fall in rooms 0 to 3 from the top down.
        foreach ((int room, float y) in (ReadOnlySpan<(int, float)>)[(0, 180), (1, 120), (2, 70), (3, 20)])
            AssertShows(RoomColors[room], 20, y);
    }

    [Fact]
    public void AChromaKeyRevealsTheRoomBehind()
    {
        Paint("card.png", 40, 40, (_, _) => Color.White);
        Play(
            Stacked + """
            {'bar':2,'beat':1,'type':'MaskRoom','y':0,'maskType':'Color','keyColor':'FF0000FF'}
            {'bar':2,'beat':2,'type':'MaskRoom','y':0,'maskType':'Color','keyColor':'FF0000FF','alphaMode':'Inverted'}
            """,
            "{'row':0,'id':'card','filename':'card.png'}");

        After(1);
        Keep("rooms-chroma-key");
        // The key colour is the red of room 0, so its background opens onto blue while the white
        // card stays. The inverted mask at beat 2 does the reverse: red stays and the card becomes
        // the hole.
        AssertShows(Color.Blue, 20, 150);
        AssertShows(Color.White, 176, 99);

        After(2);
        AssertShows(Color.Red, 20, 150);
        AssertShows(Color.Blue, 176, 99);
    }

    [Fact]
    public void PictureMasksPlayInTurnAndOneOutsideTheFolderIsNoMask()
    {
        // Each mask is two pixels wide with one opaque and one clear, so stretched over the room
        // it shows one half and hides the other.
        Paint("left.png", 2, 1, (x, _) => Color.White.WithAlpha(1 - x));
        Paint("right.png", 2, 1, (x, _) => Color.White.WithAlpha(x));
        // The path climbs out of the level's folder into a neighbouring one. The copy puts a real
        // picture there, so the mask is turned down for where the file lies and not because it is
        // missing.
        string detour = Path.Combine("..", Path.GetFileName(TestScope.TempFolder()), "left.png");
        File.Copy(Path.Combine(Folder, "left.png"), Path.Combine(Folder, detour));
        Play(Stacked + $$"""
            {'bar':2,'beat':1,'type':'MaskRoom','y':0,'image':['left.png','right.png'],'fps':2}
            {'bar':2,'beat':3,'type':'MaskRoom','y':0,'image':['{{detour}}']}
            """);

        (Color, Color)[] expected = [(Color.Red, Color.Blue), (Color.Blue, Color.Red), (Color.Red, Color.Red)];
        // Beat 1 shows the left mask and beat 2 the right one. At beat 3 the refused picture
        // leaves the room without a mask, so red fills both halves.
        foreach ((int index, (Color left, Color right)) in expected.Index())
        {
            After(index + 1);
            AssertShows(left, 20, 150);
            AssertShows(right, 330, 150);
        }

        Assert.Equal(
            [MaskType.Image, MaskType.None], CVBase.game.currentLevel.levelEvents.OfType<LevelEvent_MaskRoom>().Select(mask => mask.maskType));
    }

    [Fact]
    public void DraggedCornersWarpARoomWithoutASeam()
    {
        // The picture fills the whole stage, so its colour border is the room's middle line at x =
        // 176.
        Paint("halves.png", 352, 198, (x, _) => x < 176 ? Color.White : Color.Green);
        Play(
            Stacked + "{'bar':1,'type':'SetRoomPerspective','cornerPositions':[[0,0],[null,null],[40,100],[60,null]]}",
            "{'row':0,'id':'halves','filename':'halves.png'}");

        // Corners run bottom left, bottom right, top left, top right, in percent, and a null keeps
        // that coordinate at its resting place. The top edge thus shrinks to 40 to 60 percent, x
        // from 140.8 to 211.2, evenly about the middle, so the border must stay upright at 176.
        After(1);

        // Two flat triangles would kink the middle line where it crosses their diagonal.
        for (int y = 60; y < 198; y += 10)
        {
            AssertShows(Color.White, 175, y);
            AssertShows(Color.Green, 177, y);
        }

        // Near the top the room's left edge has moved in to about x = 139, so a probe at 130 sees
        // room 1 behind.
        AssertShows(Color.Blue, 130, 195);
        Keep("rooms-perspective");
    }

    [Fact]
    public void ARoomFirstBentInPlayMakesItsGridWithoutAllocating()
    {
        Play(Stacked);
        After(1);
        // Room 1 bends first, so that what the code needs once is made before room 0 is measured.
        BendAndStraighten(Rooms[1]);

        // System.GC is written in full because Corvelle.Core has a GC class of its own. The
        // counter covers this thread alone, so work on other threads does not disturb the figure.
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        BendAndStraighten(Rooms[0]);

        // Grown as it is filled, the fine grid would take some 80 KB.
        Assert.InRange(System.GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);

        static void BendAndStraighten(CVRoom room)
        {
            // Moving one corner takes the quad out of its rectangle and putting it back restores
            // it. Both ways go through UpdateVertices, so the measurement covers making the grid
            // and leaving it again.
            Vector3 corner = room.currentVertexPositions[3];
            room.currentVertexPositions[3] = corner + new Vector3(0.1f, 0.2f, 0);
            room.UpdateVertices();
            room.currentVertexPositions[3] = corner;
            room.UpdateVertices();
        }
    }

    [Fact]
    public void CornersThatAreNotListedGoBackToTheirPlaces()
    {
        Play("""
            {'bar':1,'beat':1,'type':'SetRoomPerspective','cornerPositions':[[9,9],[9,9],[9,9],[9,9]]}
            {'bar':1,'beat':3,'type':'SetRoomPerspective','cornerPositions':[[25,50]]}
            """);

        After(1);

        // A percentage becomes a share of the room measured from its centre: 25 and 50 give -0.25
        // and 0. The other three corners are back at plus or minus 0.5, although the earlier event
        // had sent them to 9 percent.
        Vector2[] expected = [new(-0.25f, 0), new(0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f)];
        Assert.Equal(expected, Rooms[0].currentVertexPositions.Select(corner => corner.XY()));
    }

    [Fact]
    public void ARoomTurnsAboutItsPivotFadesAndChangesPlaces()
    {
        Play(Stacked + """
            {'bar':1,'type':'MoveRoom','y':0,'roomPosition':[50,null],'scale':[25,25],'pivot':[0,0],'angle':90}
            {'bar':2,'beat':2,'type':'FadeRoom','y':0,'opacity':50}
            {'bar':2,'beat':3,'type':'ReorderRooms','order':[1,0]}
            """);

        After(1);
        // At 25 percent the room is 88 by 49.5 units with its bottom left corner pinned at (176,
        // 99). A quarter turn to the left makes it cover x from 126.5 to 176 and y from 99 to 187.
        // The second probe would be inside the room if it had not turned.
        AssertShows(Color.Red, 150, 180);
        AssertShows(Color.Blue, 180, 110);
        After(2);
        // Half of room 0's red over room 1's blue gives this purple.
        AssertShows(new Color(0.5f, 0, 0.5f), 150, 180);
        After(3);
        // Room 1 now lies in front and fills the screen, so it hides the small room altogether.
        AssertShows(Color.Blue, 150, 180);
    }

    /// <summary>
    /// The room becomes 176 units wide and keeps its height. Width and height are the size at which
    /// the 40 by 40 card should then appear: cropping leaves it whole, squeezing halves its width.
    /// </summary>
    [Theory]
    [InlineData("Center", 40, 40)]
    [InlineData("AspectFill", 20, 40)]
    [InlineData("Real", 40, 40)]
    public void AHalfWideRoomCropsOrSqueezesItsPicture(string mode, int width, int height)
    {
        Paint("card.png", 40, 40, (_, _) => Color.White);
        Play(
            $$"""
            {'bar':1,'type':'SetRoomContentMode','y':0,'mode':'{{mode}}'}
            {'bar':1,'type':'MoveRoom','y':0,'scale':[50,null],'duration':0}
            """,
            "{'row':0,'id':'card','filename':'card.png'}");

        After(1);

        // The probes sit a unit or so either side of the card's edges. For a width of 20 and a
        // height of 40, (185, 118) is still white, while (187, 99) and (176, 120) are red.
        AssertShows(Color.White, 175 + width / 2, 98 + height / 2);
        AssertShows(Color.Red, 177 + width / 2, 99);
        AssertShows(Color.Red, 176, 100 + height / 2);
    }

    /// <summary>
    /// Zero seconds covers the change made at once and 0.5 the animated one; both must end in the
    /// same state.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void ANarrowBandShowsItsPictureByItsOffset_AndAGrownRoomShiftsBack(float seconds)
    {
        Play("");
        After(1);
        CVRoom room = Rooms[0];
        room.yOffset = 0.1f;
        Rect band = new(0, 0, 1, 0.3f);

        room.AnimateQuad(Rect.Unit, band, seconds);
        Game.Wait(seconds + 0.05);
        Assert.Equal((0.3f, 0.1f), (room.NormalizedRect.Height, room.yOffsetVisible));
        // A band of 0.3 centred on the picture starts at (1 - 0.3) / 2 = 0.35, and the room's own
        // offset moves that to 0.45.
        Assert.Equal((1 - band.Height) / 2 + 0.1f, room.quadMaterial!.TextureOffset.Y, 5);

        room.AnimateQuad(band, Rect.Unit, seconds);
        Game.Wait(seconds + 0.05);
        // At full height no part of the picture is left to shift to, so the visible offset returns
        // to 0 while yOffset itself stays set.
        Assert.Equal((1f, 0f), (room.NormalizedRect.Height, room.yOffsetVisible));
    }

    [Fact]
    public void ScrubbingLeavesARoomWhereItsEventsEnd()
    {
        Play("{'bar':2,'type':'MoveRoom','y':0,'roomPosition':[25,null],'angle':30,'duration':100}");
        After(1);

        // The move lasts 100 beats, so playing on for a moment could not bring the room to its
        // end; only this call can.
        Rooms[0].FinishScrubbing();

        // 25 percent is a quarter of the stage left of its centre: (0.25 - 0.5) * 352 = -88.
        Assert.Equal((new Vector2(-88, 0), 30f), (Rooms[0].renderQuadPivot!.LocalXY, Rooms[0].renderQuadPivot!.LocalAngle));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MovingThePictureLooksLikeMovingTheCamera(bool real)
    {
        Paint("card.png", 20, 20, (x, _) => x < 10 ? Color.White : Color.Green);
        Play(
            $"{{'bar':1,'type':'MoveCamera','cameraPosition':[40,50],'zoom':200,'angle':90,'real':{Json.Serialize(real)}}}",
            "{'row':0,'id':'card','filename':'card.png'}");

        After(1);

        // The card lies 35 units to the camera's right, which the turn makes down and the zoom doubles.
        AssertShows(Color.White, 176, 46);
        // The card's centre lands at 99 - 2 * 35.2 = 28.6. Its white left half, nearer the camera,
        // covers y from there up to 48.6, and the green half reaches down to 8.6.
        AssertShows(Color.Green, 176, 12);
        // Only a real move changes the camera's zoom; otherwise the picture is moved and the
        // camera stays at 1, with the same result on screen.
        Assert.Equal(real ? 2 : 1, Rooms[0].cvCamera.zoom);
    }

    [Fact]
    public void PulsesFallOnTheirBeatsAcrossTheBarLineAndTheirNumberIsBounded()
    {
        Play("""
            {'bar':2,'beat':7,'type':'PulseCamera','count':2,'frequency':2,'strength':2}
            {'bar':3,'beat':4,'type':'PulseCamera','count':2000000000}
            """);

        // Beats are counted on from bar 2, eight to a bar, so 9 means bar 3, beat 1. Two pulses
        // two beats apart fall on 7 and 9. The spread runs the whole query here, which matters
        // because reading each value moves the game forward.
        bool[] pulsing = [.. Enumerable.Range(6, 6).Select(beat =>
        {
            After((beat - 1) % 8 + 1, bar: 2 + (beat - 1) / 8);
            // At rest the camera's half height is about 99, so a value below 98 means that a pulse
            // has drawn it in.
            return Rooms[0].camera.OrthographicSize < 98;
        })];
        // Goes past beat 4 of bar 3, where the huge count is dealt with and its warning logged.
        Game.At(3, 5);

        Assert.Equal([false, true, false, true, false, false], pulsing);
        Assert.Contains(Game.Messages(LogLevel.Warning), message => message.Contains("2000000000 pulses"));
    }

    /// <summary>
    /// Covers shakes by strength and by amplitude, by position and by angle, and timed in beats.
    /// </summary>
    [Theory]
    [InlineData("'type':'ShakeScreen','shakeLevel':'High'")]
    [InlineData("'type':'ShakeScreen','shakeType':'Rotate'")]
    [InlineData("'type':'ShakeScreenCustom','shakeType':'Smooth','amplitude':3,'duration':1,'useBeats':true")]
    [InlineData("'type':'ShakeScreenCustom','amplitude':9")]
    public void AShakenCameraComesBackToRest(string shake)
    {
        Play($"{{'bar':2,{shake}}}");
        Node camera = Rooms[0].camera.Node;
        (Vector3, Vector3) rest = (camera.LocalPosition, camera.LocalAngles);

        After(1);
        // Position and angles are compared together because a Rotate shake may leave the position
        // alone.
        Assert.NotEqual(rest, (camera.LocalPosition, camera.LocalAngles));
        After(3);
        Assert.Equal(rest, (camera.LocalPosition, camera.LocalAngles));
    }

    [Fact]
    public void AShakeModTurnsAPlainShakeForGood()
    {
        Play("{'bar':2,'type':'ShakeScreen','shakeLevel':'High'}");
        // The mod is set after loading and before bar 2, since the event looks at it when it runs.
        CVBase.game.currentLevel.rotateShake = true;
        var shake = CVBase.game.currentLevel.levelEvents.OfType<LevelEvent_ShakeScreen>().Single();
        Node camera = Rooms[0].camera.Node;
        Vector3 rest = camera.LocalPosition;

        After(1.5);

        // The event object itself is changed, so running it again would turn the camera too.
        Assert.Equal(EditorShakeType.Rotate, shake.shakeType);
        Assert.NotEqual(Vector3.Zero, camera.LocalAngles);
        Assert.Equal(rest, camera.LocalPosition);
    }

    [Fact]
    public void ARoomIsFlippedAndTheWholePictureInverted()
    {
        Paint("card.png", 40, 40, (x, _) => x < 20 ? Color.White : Color.Green);
        Play(
            """
            {'bar':2,'type':'FlipScreen','flipX':true,'flipY':false}
            {'bar':2,'type':'InvertColors','rooms':[4]}
            """,
            "{'row':0,'id':'card','filename':'card.png'}");

        After(1);

        // Flipping puts green on the left and white on the right; inverting then makes them
        // magenta and black. Room number 4 comes after the four rooms, 0 to 3, and stands for the
        // whole picture.
        AssertShows(Color.Magenta, 166, 99);
        AssertShows(Color.Black, 186, 99);
    }

    [Fact]
    public void AnEventThatNamesWhatDoesNotExistIsSkippedAndTheLevelGoesOn()
    {
        // Each entry has one value out of range: a room, a window or an enum given as a number
        // without a member. Enum.Parse alone would accept such numbers.
        string[] faulty =
        [
            "'type':'MoveRoom','y':7", "'type':'FadeRoom','y':0,'opacity':0,'ease':'99'", "'type':'ReorderRooms','order':[1,0,9]",
            "'type':'ShowRooms','rooms':[1,8]", "'type':'SetRoomContentMode','y':0,'mode':'44'", "'type':'MaskRoom','y':-2",
            "'type':'SetRoomPerspective','y':4", "'type':'MoveCamera','rooms':[6]", "'type':'MoveCamera','real':true,'window':3",
            "'type':'ShakeScreen','shakeLevel':'5'", "'type':'FlipScreen','rooms':[-5]", "'type':'InvertColors','rooms':[9]",
        ];
        Play(Stacked + string.Join('\n', faulty.Select(members => $"{{'bar':2,{members}}}")));

        After(3);

        Assert.Equal(faulty.Length, Game.Messages(LogLevel.Warning).Count(message => message.Contains("is skipped")));
        // Red also shows that the bad events were dropped whole: a fade to opacity 0 or a swap of
        // rooms 0 and 1 would have let blue through.
        AssertShows(Color.Red, 20, 150);
    }
}
