/*
 * Checks the row as it is seen and played: its layout, entrances and exits, its heart and health,
 * its ice, sort order and tints. The tests start a level with Play or Start, change the entity
 * they get from Ent, step the game and read the entity's parts. Those about shaders compare
 * pictures from DrawnAgain, which draws without letting time pass, so that two pictures differ
 * just by what was changed between them.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Tests.Gameplay;

public class RowEntityTests : RowTest
{
    /// <summary>
    /// Characters other than x become empty beats, a short pattern is filled up with them, and
    /// whatever follows the sixth beat is cut off.
    /// </summary>
    [Theory]
    [InlineData("-x-x--", "-x-x--")]
    [InlineData("xu", "x-----")]
    [InlineData("", "------")]
    [InlineData("-----xxx", "-----x")]
    public void APatternAlwaysGivesSixBeats(string pattern, string expected) =>
        Assert.Equal(expected, Row.StringFromShowBeats(Row.ShowBeatsFromString(pattern)));

    /// <summary>
    /// A row of length n keeps n - 1 boxes, 24 apart from 12 on, and the lost ones rest at 0 in
    /// front. Length 5 thus keeps four, at 12 to 84. The hit lines move by the same 24 for each
    /// unit of length: 163 - 2 * 24 = 115.
    /// </summary>
    [Theory]
    [InlineData(7, 281, 163, new float[] { 12, 36, 60, 84, 108, 132 })]
    [InlineData(5, 205, 115, new float[] { 0, 0, 12, 36, 60, 84 })]
    [InlineData(1, 55, 19, new float[] { 0, 0, 0, 0, 0, 0 })]
    public void AShortRowLosesItsFirstBoxesAndKeepsItsHeartAtItsEnd(int length, float width, float hitLines, float[] boxes)
    {
        Play(rows: $$"""{ "row": 0, "character": "Samurai", "length": {{length}} }""");

        Assert.Equal(boxes, Ent().classicRowController.beatboxes.Select(box => box.x));
        Assert.Equal((width, hitLines), (Ent().GetRowWidth(), Ent().lineHitContainer.LocalX));
        Assert.Equal(width, Ent().heart.Node.X - Ent().Node.X, 0.01f);
    }

    [Fact]
    public void AFlashingHeartAndBoxStayInTheRowsDrawCallAndShowWhiter()
    {
        Play();
        After(1);
        // Drawn once first: a graphic out of sight is known to be so only once it has been drawn.
        Screen.Capture();
        (Texture still, int stillCalls, _) = DrawnAgain();

        QuillSprite box = Ent().classicRowController.beatboxes[2].sprite;
        SpriteFX.Flash(box, 10);
        SpriteFX.Flash(Ent().heart.sprite, 10);
        // The same moment drawn again with the flash, so that nothing else on the stage has moved since.
        (Texture flashing, int flashingCalls, _) = DrawnAgain();

        (int whiter, int darker) = (0, 0);
        for (int y = 0; y < still.Height; y++)
        {
            for (int x = 0; x < still.Width; x++)
            {
                (Color before, Color after) = (still.GetPixel(x, y), flashing.GetPixel(x, y));
                // The margin of 0.1 on the summed channels keeps tiny rounding differences from
                // counting as a change.
                whiter += after.R + after.G + after.B > before.R + before.G + before.B + 0.1f ? 1 : 0;
                darker += after.R + after.G + after.B < before.R + before.G + before.B - 0.1f ? 1 : 0;
            }
        }

        // No time has passed since the flash began, so it must still be near its full strength.
        Assert.InRange(box.flash, 0.9f, 1);
        // An equal number of calls shows that the flash did not split the row's batch, and no
        // pixel may lose light to it.
        Assert.Equal((stillCalls, 0), (flashingCalls, darker));
        Assert.True(whiter > 100, $"Only {whiter} pixels were whiter.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CharactersShareTheRowsDrawCallAndLookAsTheSpriteShaderDrawsThem_TheirGlowSheetsGivenOnlyWhileTheyGlow(bool glows)
    {
        Play(rows: Rows(2));
        After(1);
        // The second row's pieces lie over the first row's character, so they cannot be drawn out of turn beside the first's.
        Ent(1).Node.Y = Ent(0).Node.Y - 8;
        CustomAnimation[] characters = [Ent(0).character.customAnimation, Ent(1).character.customAnimation];
        Glow();
        (Texture byTrace, _, int traceCalls) = DrawnAgain();
        // The sheets are read before the materials are swapped below, while the characters still
        // have the rows' own.
        Texture?[] glowSheets = [.. characters.Select(character => character.renderer.Material.GetTexture("_GlowTex"))];

        // The same moment drawn again, the characters now by the sprite shader.
        foreach (CustomAnimation character in characters)
        {
            (character.renderer.Material, character.frameMark) = (QuillSprite.SpriteMaterial, 0);
            character.UpdateMesh();
        }

        // The glow is applied again because the characters now have another material, which has
        // not been given the border colour.
        Glow();
        (Texture bySprite, _, _) = DrawnAgain();

        Assert.True(byTrace.Pixels.SequenceEqual(bySprite.Pixels));
        // Both rows show the same character, so the first one's glow sheet is expected on each.
        Assert.All(glowSheets, sheet => Assert.Equal(glows ? characters[0].data.glowTexture : null, sheet));
        // Without a glow, one call of the rows' shader covers both rows, although their pieces
        // overlap.
        if (!glows)
            Assert.Equal(1, traceCalls);

        void Glow()
        {
            foreach (int row in (int[])[0, 1])
            {
                Ent(row).character.SetBorderColor(glows ? Color.Red : Color.Clear);
                Ent(row).character.UpdateGraphics();
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHitStripAndAHitsGlitterDrawAsThePlainShaderDoesInTheRowsCall_ThoughTheStageGlows(bool stageGlows)
    {
        Play();
        After(1);
        if (stageGlows)
            CVBase.Vfx.spriteGlowColor = Color.White;
        Game.Scene.hitStripManager.FlashGroup([Game.Scene.rows[0]], CVPlayer.P1, isHeldBeat: false);
        Ent().playerParticle.Emit(50);
        // The strip and the particles get two frames to appear before time is held still for the
        // pictures.
        Game.Step(2);
        Renderer[] plain = [Game.Scene.hitStripManager.hitstrips.Single(strip => strip.flashing).quad, Ent().playerParticle];
        // This drawing is thrown away: what is out of sight is known only after a first drawing,
        // and the calls counted next would otherwise include it.
        DrawnAgain();
        (Texture byTrace, int calls, _) = DrawnAgain();

        // The same moment drawn again, by the plain shader.
        foreach (Renderer renderer in plain)
            (renderer.Material, renderer.ShapeData) = (Material.Default, default);
        (Texture byPlainShader, int plainCalls, _) = DrawnAgain();

        Assert.True(byTrace.Pixels.SequenceEqual(byPlainShader.Pixels));
        // Fewer calls are asked for only without the stage's glow; with it, just the pixels must
        // agree.
        if (!stageGlows)
            Assert.True(calls < plainCalls, $"{calls} calls against {plainCalls} by the plain shader.");
    }

    [Fact]
    public void FourRowsShareTheScreenAndTheLastOneLeftIsCentred()
    {
        Play(string.Concat(Enumerable.Range(0, 3).Select(row => On(1, "HideRow", """ "show": "Hidden" """, row))), Rows(4));
        // Four rows lie 42 apart. The middle between the outer two is (162 + 36) / 2 = 99, where
        // the last row ends up once the other three are hidden.
        Assert.Equal([162, 120, 78, 36], Enumerable.Range(0, 4).Select(row => Ent(row).y));

        After(3);

        Assert.Equal(99, Ent(3).y);
        // Parts of a hidden row may stay enabled if they draw nothing, such as a sprite without a
        // picture or with no alpha.
        Assert.DoesNotContain(Ent().Node.GetAllInChildren<Renderer>(),
            part => part is { Enabled: true } and (MeshRenderer or SpriteRenderer { Alpha: > 0, Sprite: not null }));
    }

    [Theory]
    [InlineData(false, 2.5)]
    [InlineData(true, 1.5)]
    public void OnlyACharacterWhoHadLeftWalksInAgain(bool characterStays, double seconds)
    {
        Play();
        Ent().Hide(characterStays, effects: false);
        double start = Clock.Time;

        Ent().Show(ShowAnimationType.FullAnimation, setup: false);
        Game.Step(2);
        // A character who stayed is in place from the start, while one who had left is still on
        // the way in after two frames.
        Assert.Equal(characterStays, Ent().character.x == 0);
        // The right hit line marks the end of the entrance. The walk makes it 1 s longer, 2.5 s
        // against 1.5 s.
        Game.Until(() => Ent().lineHitRight.visible);

        Assert.Equal(seconds, Clock.Time - start, 0.03);
        Assert.True(Ent().heart.visible && Ent().classicRowController.beatboxes.All(box => box.visible));
    }

    /// <summary>
    /// The first case enters at once. The second asks for animation but the level forbids it, so
    /// the row waits for the bar without smoke. The third asks for none, and waits with smoke.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 0)]
    [InlineData(true, true, true, 0)]
    [InlineData(false, false, true, RowEntity.SmokesNumber)]
    public void ARowEntersAtOnceOnlyWhenAnimated_OtherwiseAtTheBarsStartWithOrWithoutSmoke(
        bool animate, bool noAnimations, bool waits, int puffs)
    {
        Play();
        // The row is hidden without effects so that the smoke counted later comes from its
        // entrance alone.
        Ent().Hide(effects: false);
        Level.noRowAnimsOnStart = noAnimations;

        Ent().Present(animate);
        Assert.Equal(waits, Ent().scheduledEntrance is { enabled: true });
        Game.Step();
        Assert.False(Ent().lineHitRight.visible);

        // This close to the second bar, that is the bar already prepared, and so the one whose start is awaited.
        After(1);

        Assert.Equal(puffs, Puffs());
        // The rows that waited stand complete as soon as the bar starts, while the animated one is
        // still on its way in.
        Assert.Equal(waits, Ent().lineHitRight.visible);
    }

    [Fact]
    public void AHiddenRowPuffsAtEachBoxThatShowedAlongItsLineAndWhereItsCharacterStood()
    {
        Play();

        Ent().Hide();

        Assert.Equal(Row.BeatboxCount + RowEntity.SmokesNumber + 3, Puffs());
        Assert.Equal(RowVisibilityMode.Hidden, Ent().appearance);
    }

    [Fact]
    public void AHeartCracksByTheLevelsMistakesAndThenBreaks()
    {
        Play();
        scrHeart heart = Ent().heart;
        Level.missesToCrackHeart = 5;

        // With 5 misses to break it, the heart shows frame 0 unharmed and otherwise one more than
        // its whole misses, so 2.5 gives 3. The last value is lower than the one before, which
        // shows that the heart also heals.
        Assert.Equal([0, 2, 3, 3, 5, 4], new[] { 0, 1, 2, 2.5f, 4, 3 }.Select(FrameFor));
        Ent().SetHeart(CVHeartType.Infected, smooth: true);
        Game.Wait(2);
        // The heart still has 3 misses, and the change of type keeps their frame, 4, in the new
        // type's clip.
        Assert.Equal(("HeartBlue_slowdamage", 4), (heart.animator.Clip!.Name, heart.animator.Frame));

        heart.SetMisses(5);
        Game.Wait(1);
        heart.SetMisses(0);
        // A heart that had broken comes back through a clip of its own rather than a frame of the
        // damage clip.
        Assert.True(heart.IsCurrentEntityClip("chickling"));

        int FrameFor(float misses)
        {
            heart.SetMisses(misses);
            Game.Wait(0.1);
            return heart.animator.Frame;
        }
    }

    [Fact]
    public void EveryHeartAndComputerPlayerHasItsPictures()
    {
        // A computer player is needed here because its marker is checked at the end.
        Play(rows: TestLevel.Row(0, player: CVPlayer.CPU));

        foreach (CVHeartType type in Enum.GetValues<CVHeartType>())
        {
            Ent().SetHeart(type, smooth: false);
            Assert.True(Ent().heart.AnimExists("fastfracture") && Ent().heart.IsCurrentEntityClip("slowdamage"), type.ToString());
            Assert.Equal(type != CVHeartType.None, Ent().heart.visible);
        }

        Assert.All(CVEditorConstants.AvailableCPUCharacters, cpu => Assert.Contains(cpu + "1", RowEntity.markersDict));
        Assert.Same(RowEntity.markersDict["Dode1"], Ent().characterMarker.Sprite);
    }

    [Fact]
    public void AHeartThatCannotTakeAnyMistakeDividesByNothing()
    {
        Play();
        Level.missesToCrackHeart = 0;

        // Dividing a float by zero throws nothing but gives an infinity, so the test looks at the
        // frame and the clip that come out instead.
        Ent().heart.SetMisses(-1);
        Assert.Equal(0, Ent().heart.prevCrackFrame);
        Ent().heart.SetMisses(1);
        Assert.True(Ent().heart.IsCurrentEntityClip("fastfracture"));
    }

    [Fact]
    public void WithHealthBarsTheLastPlayerLeftTakesDoubleDamageAndThenFails()
    {
        Start(new TestLevel { Rows = TestLevel.Row(0) + TestLevel.Row(1, player: CVPlayer.P2) }, twoPlayers: true);
        Game.At(1, 8.5);
        (Level.levelType, Level.missesToCrackHeart) = (LevelType.Boss, 4);

        // Four misses of four kill the first row, but the level goes on while the other player's
        // row is alive.
        Ent().CrackAdvance(4);
        Game.Wait(0.5);
        Assert.Equal((true, false, false), (Ent().row.dead, Ent().rowIsVisible, Game.Scene.failedLevel));

        // The last row's damage counts double but its healing does not: 2 - 1 leaves 1 miss. The
        // 1.5 below then counts as 3 and brings it to 4, the limit.
        Ent(1).CrackAdvance(1);
        Ent(1).CrackAdvance(-1);
        Assert.Equal((1, false), (Ent(1).rowMisses, Game.Scene.failedLevel));

        Ent(1).CrackAdvance(1.5f);
        Assert.True(Game.Scene.failedLevel);
    }

    [Fact]
    public void ARowHiddenAtTheStartLeavesNoGap()
    {
        Play(rows: Rows(1) + """{ "row": 1, "character": "Owl", "hideAtStart": true }""");

        // The hidden row takes no place in the layout, so the other stands at 99, the middle, as
        // if it were alone.
        Assert.Equal((99, false), (Ent().y, Ent(1).character.visible));
    }

    [Fact]
    public void TwoHitsInOneFrameMakeOneHeartbeat()
    {
        Play(rows: Rows(2));
        Level.heartExplodeType = HeartExplodeType.Instant;
        (int own, int any) = (0, 0);
        // The first counter listens to row 0 only, the second to any row.
        scrExecuteOnEveryHB.Add(() => own++, 0);
        scrExecuteOnEveryHB.Add(() => any++);

        // No frame is stepped between the three hits, so the repeated one on row 0 must add no
        // heartbeat: one for row 0, and two over both rows.
        Array.ForEach([0, 0, 1], row => Ent(row).ExpressionPlusFX("happy"));

        Assert.Equal((1, 2), (own, any));
    }

    /// <summary>
    /// A picture 300 by 100 holds three squares: the whole block and two fragments. At 250 the
    /// width is no multiple of the height, and no fragments are made.
    /// </summary>
    [Theory]
    [InlineData(300, 2)]
    [InlineData(250, 0)]
    public void CustomIceShattersIntoItsSquareFrames(int width, int fragments)
    {
        Play();
        ZazovezizoIceController ice = Ent().zazovezizoIceController;
        ice.Setup(new Texture(width, 100));

        Ent().ShowIceBlock(true);
        Ent().ShowIceBlock(false);
        Game.Wait(0.6);

        Assert.Equal(new float[] { 20, -20 }.Take(fragments), ice.sprites.Skip(1).Select(piece => MathF.Round(piece.y)));
        Assert.DoesNotContain(ice.sprites, piece => piece.visible);
    }

    [Fact]
    public void ASortStepMovesEveryPartByWholeRowsOrBySingleOrders()
    {
        Play();
        RowEntity ent = Ent();
        // OfType leaves out the tintable parts that have no renderer.
        Renderer[] parts = [.. ent.tintableEntities.Select(part => part.shaderRenderer).OfType<Renderer>()];
        // The orders are copied into an array before the row moves; a lazy query would read them
        // afterwards and add the 30 twice.
        int[] moved = [.. parts.Select(part => part.SortingOrder + 30)];

        ent.SetSortOrder(3);
        Assert.Equal(moved, parts.Select(part => part.SortingOrder));
        Assert.Equal(210, ent.playerParticle.SortingOrder);

        ent.SetSortOrder(3, exactDepth: true);
        // The order is set and not added up, so a second call with the same step leaves the parts
        // where they were. Only the particles tell the two modes apart, at 210 and 66.
        Assert.Equal(moved, parts.Select(part => part.SortingOrder));
        Assert.Equal(66, ent.playerParticle.SortingOrder);
    }

    [Fact]
    public void AWarnedRowDarkensAndLightensEveryTwoFrames()
    {
        Play();
        (Ent().row.isFlashing, Ent().flashTimer) = (true, 0);

        // The row's lines, its boxes and its heart take each shade in the frame that makes it.
        Entity[] pieces = [Ent().lineLeft, Ent().lineHitRightGreen, Ent().classicRowController.beatboxes[2], Ent().heart];
        // Each element steps one frame and checks it, and the array makes that happen once, here,
        // before the shades are compared.
        float[] shades = [.. Enumerable.Range(0, 6).Select(_ =>
        {
            Game.Step(1);
            Color drawn = Ent().shaderData.shownOverlayColor;
            Assert.All(pieces, piece => Assert.Equal(drawn, piece.sprite.Material.GetColor(CVShaderProperties.OverlayColorID)));
            return Ent().shaderData.black;
        })];

        Assert.Equal([0.3f, 0.3f, 0.6f, 0.6f, 0.3f, 0.3f], shades);
        Assert.Equal(shades[^1], Ent().playerBox.shaderData.black);
    }

    [Fact]
    public void AFrozenRowsIceFadesInEveryFrameOfItsTween()
    {
        Play();
        Ent().ShowIceBlock(true);
        Ent().iceBlock.TweenOpacity(0, 0.1f);
        float[] shown = [.. Enumerable.Range(0, 4).Select(_ =>
        {
            Game.Step(1);
            float opacity = Ent().iceBlock.shaderData.opacity;
            // The material must have the opacity of this very frame, not the one before.
            Assert.Equal(opacity, Ent().iceBlock.sprite.Material.GetFloat(CVShaderProperties.OpacityID));
            return opacity;
        })];

        // This order also allows equal neighbours, so the next assertion asks for a real fall,
        // already begun in the first frame.
        Assert.Equal(shown.OrderDescending(), shown);
        Assert.True(shown[0] < 1 && shown[^1] < shown[0]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void AHeartSwaysWithTheSongInEveryFrame_InTheWorldUnderATurnedRow(float rowAngle)
    {
        Play();
        Ent().rowContainer.LocalAngle = rowAngle;
        for (int frame = 0; frame < 3; frame++)
        {
            Game.Step(1);
            float swayed = 10 * MathF.Sin((float)scrConductor.instance!.audioPos);
            // The angle is read in the world, so the row's own turn must have been taken out of
            // it: the sway is up to 10 degrees either way, whatever rowAngle is.
            Assert.Equal(swayed, Turn(Ent().heart.Node.Angles.Z), 2);
        }

        // Turned again, or set straight, the row takes its heart's sway along from the next frame.
        Ent().rowContainer.LocalAngle = rowAngle == 0 ? 30 : 0;
        Game.Step(1);
        Assert.Equal(10 * MathF.Sin((float)scrConductor.instance!.audioPos), Turn(Ent().heart.Node.Angles.Z), 2);

        // A heart that is switched off holds still, and sways again from the frame it is back.
        Ent().heartContainer.Active = false;
        // The local angle is compared here, as it is the one that the heart's sway would change.
        float held = Ent().heart.Node.LocalAngle;
        Game.Step(2);
        Assert.Equal(held, Ent().heart.Node.LocalAngle);
        Ent().heartContainer.Active = true;
        Game.Step(1);
        Assert.Equal(10 * MathF.Sin((float)scrConductor.instance!.audioPos), Turn(Ent().heart.Node.Angles.Z), 2);
    }

    /// <summary>
    /// Brings an angle into the range from -180 to 180, since a sway of -10 may be read as 350.
    /// </summary>
    private static float Turn(float degrees) => (float)Math.IEEERemainder(degrees, 360);

    /// <summary>
    /// Smoke without a picture is not counted.
    /// </summary>
    private static int Puffs() => SceneLoader.FindAll<Smoke>().Count(puff => puff.sprite.Sprite is not null);

    /// <summary>
    /// The scene drawn for real in a frame that takes no time, so that one moment can be drawn twice; with how many draw calls
    /// it took, and how many of those the rows' shader made.
    /// </summary>
    private (Texture Picture, int Calls, int TraceCalls) DrawnAgain()
    {
        (int calls, int traceCalls) = (0, 0);
        Rendering.DrawsEveryFrame = true;
        Rendering.DrawCallListener = (in DrawCallRecord call) =>
        {
            calls++;
            traceCalls += call.Material.Shader.Name == "Shaders/Rows/Trace" ? 1 : 0;
        };
        // The listener and the flag are static, so they are reset even when the frame throws;
        // otherwise later tests would go on drawing and counting.
        try
        {
            Game.StepBy(0);
            return (Screen.Capture(), calls, traceCalls);
        }
        finally
        {
            (Rendering.DrawCallListener, Rendering.DrawsEveryFrame) = (null, false);
        }
    }
}
