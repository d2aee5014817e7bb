using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>
/// How the wards look and are walked as the story stands: left and right along each ward, the athlete ward's dream, the
/// records room's floor, the void's finds.
/// </summary>
public class HubWardLooksTests
{
    private TestGame game = null!;

    /// <summary>Opens the hub on a slot rewritten as the story panel's step of that name leaves it.</summary>
    private scnLevelSelect Arrive(string step, SteppingOptions? options = null)
    {
        game = TestGame.Start(options);
        StoryDebugScreen.storySteps = StoryDebugScreen.BuildStorySteps();
        StoryDebugScreen.RewriteSlot(Array.FindIndex(StoryDebugScreen.storySteps, s => s.name == step), veduzStaysOn: false);
        Persistence.SetFirstTimePlaying(false);
        game.GoTo(GC.SceneLevelSelect);
        game.Until(() => scnLevelSelect.instance is { arrived: true }, within: 8);
        return scnLevelSelect.instance!;
    }

    private static void Select(scnLevelSelect hub, string id)
    {
        hub.MoveCamera(hub.selectableEntities.FindIndex(entity => entity.id == id), animate: false, force: true, moveCamera: true, changeIndex: true);
        hub.UpdateUI(refreshCharacters: false);
    }

    /// <summary>
    /// Beside the weightlifter's cabinet its tune plays, dull through the room by day and duller under the tarp at night,
    /// and it stops when the hub's ambiences do.
    /// </summary>
    [Fact]
    public void TheCabinetsTuneIsMuffledByItsTarpAndStopsWithTheWard()
    {
        scnLevelSelect hub = Arrive("100%");
        Select(hub, "5-B1");
        CVAmbienceAudioSource sound = hub.props!.cabinetSound!;
        Assert.Contains(sound, hub.athleteWard!.ambiences);

        foreach ((Difficulty shift, bool cabinetShown, float cutoff) in
            ((Difficulty, bool, float)[])[(Difficulty.Normal, true, 2800), (Difficulty.Hard, false, 700), (Difficulty.Normal, true, 2800)])
        {
            hub.SetDifficulty(shift);
            game.Step();
            Assert.Equal(cabinetShown, hub.props.cabinet.Node.Active);
            Assert.Equal(cutoff, sound.amb.Voice.LowPass);
        }

        game.Until(() => sound.amb.Voice.IsPlaying, within: 2);
        hub.StopAllAmbiences(0);
        game.Step();
        Assert.True(sound.isStopped);
        Assert.False(sound.amb.Voice.IsPlaying);
    }

    /// <summary>In every ward, by day and by night, right steps to the next stop along the floor and left steps back.</summary>
    [Fact]
    public void LeftAndRightFollowTheStopsAlongEveryWard()
    {
        AssertNoFaultInEitherShift((hub, shift, faults) =>
        {
            foreach (IGrouping<int, SelectableEntity> ward in hub.selectableEntities.GroupBy(entity => entity.group))
            {
                string[] along = [.. ward.Where(entity => entity.EnabledIn(shift)).OrderBy(entity => entity.gamePosition.X).Select(entity => entity.id)];
                if (along.Length < 2 || ward.Key == HubWard.Shelf)
                    continue;

                Select(hub, along[0]);
                string[] rightwards = [.. along.Select(_ => Step(hub, scnLevelSelect.Direction.Next))];
                string[] leftwards = [.. along.Select(_ => Step(hub, scnLevelSelect.Direction.Previous))];
                if (!rightwards.SequenceEqual([.. along.Skip(1), along[0]]))
                    faults.Add($"{shift} ward {ward.Key}: right goes {string.Join(" ", rightwards)}");
                if (!leftwards.SequenceEqual(Enumerable.Reverse(along)))
                    faults.Add($"{shift} ward {ward.Key}: left goes {string.Join(" ", leftwards)}");
            }
        });
    }

    /// <summary>
    /// Opens the hub with every level finished and runs a check by day and by night; the check adds what it finds wrong,
    /// and the test fails listing all of it.
    /// </summary>
    private void AssertNoFaultInEitherShift(Action<scnLevelSelect, Difficulty, List<string>> check)
    {
        scnLevelSelect hub = Arrive("100%");
        List<string> faults = [];
        foreach (Difficulty shift in (Difficulty[])[Difficulty.Normal, Difficulty.Hard])
        {
            hub.SetDifficulty(shift);
            check(hub, shift, faults);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private static string Step(scnLevelSelect hub, scnLevelSelect.Direction direction)
    {
        hub.ChangeSelectedEntity(direction);
        return hub.selectedEntity!.id;
    }

    /// <summary>In every ward by day, each patient's cast (one character, a ring or a row) keeps clear of its neighbours'.</summary>
    [Fact]
    public void NeighbouringPatientsCastsNeverRunIntoEachOther()
    {
        const float HalfCharacter = 9;
        scnLevelSelect hub = Arrive("100%");
        List<string> faults = [];
        foreach (IGrouping<int, SelectableCharacter> ward in hub.selectableEntities.OfType<SelectableCharacter>()
            .Where(patient => patient.normalEnabled && patient.gameObject!.IsActive).GroupBy(patient => patient.group))
        {
            var spans = ward.Select(patient =>
            {
                float[] xs = [.. ((scrChar[])[patient.animation!, .. patient.childAnimations]).Select(sprite => sprite.Node.ToWorld(Vector3.Zero).X)];
                return (patient.id, Left: xs.Min() - HalfCharacter, Right: xs.Max() + HalfCharacter);
            }).OrderBy(span => span.Left).ToList();
            for (int i = 1; i < spans.Count; i++)
            {
                if (spans[i].Left < spans[i - 1].Right)
                    faults.Add($"{spans[i - 1].id} runs into {spans[i].id} by {spans[i - 1].Right - spans[i].Left:0} units");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>From its own stop the camera shows every patient's whole cast: none stands past the view its ward allows.</summary>
    [Theory]
    [InlineData(HubWard.MainWard)]
    [InlineData(HubWard.SVTWard)]
    [InlineData(HubWard.Basement)]
    [InlineData(HubWard.Train)]
    [InlineData(HubWard.PartnerRoom)]
    [InlineData(HubWard.AthleteWard)]
    [InlineData(HubWard.RecordsRoom)]
    [InlineData(HubWard.Void)]
    public void EveryPatientsCastIsInViewFromItsOwnStop(int ward)
    {
        const float HalfCharacter = 9;
        scnLevelSelect hub = Arrive("100%");
        List<string> faults = [];
        foreach (SelectableCharacter patient in hub.selectableEntities.OfType<SelectableCharacter>()
            .Where(patient => patient.group == ward && patient.normalEnabled && patient.gameObject!.IsActive))
        {
            float stop = patient.gameObject!.Find("CameraOffset")!.ToWorld(Vector3.Zero).X;
            float[] xs = [.. ((scrChar[])[patient.animation!, .. patient.childAnimations]).Select(sprite => sprite.Node.ToWorld(Vector3.Zero).X)];
            float left = xs.Min() - HalfCharacter - stop + (Stage.Width / 2), right = xs.Max() + HalfCharacter - stop + (Stage.Width / 2);
            if (left < 0 || right > Stage.Width)
                faults.Add($"{patient.id} stands out of its view ({left:0} to {right:0} of {Stage.Width})");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Every patient's cast, every door and thing one can select, and the weightlifter's cabinet stand on their own ward's
    /// picture, never past its end on the black between wards.
    /// </summary>
    [Fact]
    public void EveryEntityStandsOnItsOwnWardsPicture()
    {
        const float HalfCharacter = 9;
        scnLevelSelect hub = Arrive("100%");
        List<string> faults = [];
        foreach (SelectableEntity entity in hub.selectableEntities.Where(entity => entity.group != HubWard.Shelf))
        {
            float[] xs = entity is SelectableCharacter { animation: { } main } patient
                ? [.. ((scrChar[])[main, .. patient.childAnimations]).SelectMany(sprite => (float[])[sprite.Node.ToWorld(Vector3.Zero).X - HalfCharacter, sprite.Node.ToWorld(Vector3.Zero).X + HalfCharacter])]
                : [entity.gameObject!.ToWorld(Vector3.Zero).X];
            OnPicture(hub, entity.group, entity.id, xs.Min(), xs.Max(), faults);
        }

        foreach (QuillAnimator prop in (QuillAnimator[])[hub.props!.cabinet, hub.props.tarp])
        {
            Rect seen = prop.Node.Get<QuillSprite>()!.MeshRect.Transformed(prop.Node.WorldMatrix);
            OnPicture(hub, HubWard.AthleteWard, prop.Node.Name, seen.X, seen.Right, faults);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void OnPicture(scnLevelSelect hub, int ward, string what, float left, float right, List<string> faults)
    {
        if (hub.WardPictureSpan(ward) is not { } span)
            faults.Add($"{what}: ward {ward} has no picture");
        else if (left < span.Left || right > span.Right)
            faults.Add($"{what} stands at {left:0} to {right:0}, off ward {ward}'s picture ({span.Left:0} to {span.Right:0})");
    }

    /// <summary>Whatever one selects, door or patient, the camera stops where it can be seen, by day and by night.</summary>
    [Fact]
    public void EverySelectionStandsInTheViewOfItsOwnStop()
    {
        AssertNoFaultInEitherShift((hub, shift, faults) =>
        {
            foreach (SelectableEntity entity in hub.selectableEntities.Where(entity => entity.group != HubWard.Shelf && entity.EnabledIn(shift)))
            {
                Select(hub, entity.id);
                float x = entity.gameObject!.ToWorld(Vector3.Zero).X - hub.cameraObject.LocalX;
                if (x < 0 || x > Stage.Width)
                    faults.Add($"{entity.id} ({shift}) stands at {x:0} of a view {Stage.Width} wide");
            }
        });
    }

    /// <summary>The first patient's words stand clear of the corridor's "WARD 1" sign, so that both read.</summary>
    [Fact]
    public void TheFirstPatientsWordsStandClearOfTheWardSign()
    {
        scnLevelSelect hub = Arrive("100%");
        Select(hub, "1-1");
        game.Step(3);
        var sign = hub.mainWard!.Node.Find("Seamless/Fittings/HeartSign")!.Get<QuillSprite>()!;
        Rect world = sign.MeshRect.Transformed(sign.Node.WorldMatrix);
        Vector2 low = hub.wrldCamera!.WorldToViewport(new Vector3(world.X, world.Y, 0));
        Vector2 high = hub.wrldCamera.WorldToViewport(new Vector3(world.Right, world.Top, 0));

        Label words = hub.descriptionText!;
        var box = (RectNode)words.Box.Parent!;
        Vector2 screen = ((RectNode)box.Parent!).Size;
        float left = (box.AnchoredX - (words.PreferredWidth / 2)) / screen.X, right = (box.AnchoredX + (words.PreferredWidth / 2)) / screen.X;
        float bottom = box.AnchoredY / screen.Y, top = (box.AnchoredY + words.PreferredHeight) / screen.Y;
        Assert.True(words.Node.IsActive && words.Text.Length > 0, "1-1 shows no words");
        bool overlaps = left < high.X && low.X < right && bottom < high.Y && low.Y < top;
        Assert.False(overlaps, $"1-1's words ({left:0.00}-{right:0.00}, {bottom:0.00}-{top:0.00}) lie on the sign ({low.X:0.00}-{high.X:0.00}, {low.Y:0.00}-{high.Y:0.00})");
    }

    /// <summary>The lift's floors stand above its door's name; on the lift at its top floor they stay whole under the view's top.</summary>
    [Theory]
    [InlineData(704, 396)]
    [InlineData(1920, 1080)]
    public void TheLiftsFloorsStayWithinTheTopOfTheView(int width, int height)
    {
        scnLevelSelect hub = Arrive("100%", new SteppingOptions { Width = width, Height = height });
        Select(hub, "MainElevator");
        hub.ChangeVerticalDestination(scnLevelSelect.Direction.Up);
        game.Step(3);

        Label words = hub.descriptionText!;
        var box = (RectNode)words.Box.Parent!;
        float top = box.AnchoredY + words.PreferredHeight, screenTop = ((RectNode)box.Parent!).Size.Y;
        Assert.True(words.Node.IsActive && words.Text.Contains('\n'), "the lift shows no floors");
        Assert.True(top <= screenTop, $"the floors' line reaches {top:0.#} of a view {screenTop:0.#} high");
    }

    /// <summary>A locked patient is a black silhouette whose rim stands out from it and from a dark ward.</summary>
    [Fact]
    public void ALockedPatientIsABlackSilhouetteWithARimThatShows()
    {
        (game, scnLevelSelect hub) = HubUnlockTests.ArriveFrom(Level.Duza, "DojoTechno=A Intimate=B DojoVirezarod=B Duza=NotFinished");
        var locked = (SelectableCharacter)hub.GetSelectableEntity("2-3")!;
        Assert.True(locked.LevelOf(Difficulty.Normal).Locked());
        scrChar patient = locked.animation!;
        Assert.Equal(Color.Black, patient.shaderData.overlayColor);
        Assert.Equal(1, patient.shaderData.outline);
        Color rim = patient.shaderData.borderColor;
        Assert.True(rim.A == 1 && (rim.R + rim.G + rim.B) / 3 > 0.35f, $"the rim {rim} is lost in the dark");
    }

    [Theory]
    [InlineData("A Rank on 2-1", true)]
    [InlineData("100%", false)]
    public void TheAthleteWardIsADreamOnlyUntilItsStoryOpensIt(string step, bool dreaming)
    {
        scnLevelSelect hub = Arrive(step);
        Select(hub, "5-1");
        game.Step();
        Assert.Equal(dreaming, hub.props!.bigDreamBubble.Node.IsActive);
        Assert.Equal(!dreaming, hub.athleteWard!.Node.IsActive);
    }

    /// <summary>
    /// While the ward is a dream the physio patient's front stays behind it; the dream's hole opens under the chosen
    /// stop, and once it has opened the front is in front again and the dream is gone.
    /// </summary>
    [Fact]
    public void TheDreamOpensUnderTheChosenStopAndPutsThePhysioFrontBackInFront()
    {
        scnLevelSelect hub = Arrive("A Rank on 2-1");
        Select(hub, "5-1");
        game.Step();
        QuillSprite front = hub.athleteWard!.physioFg;
        Assert.Equal(nameof(CVSortingLayer.Background), front.SortingLayer);

        Vector2 stop = hub.selectableEntities[hub.selectedEntityIndex].gamePosition;
        Assert.NotNull(hub.DoAthleteWardTransition());
        Vector2 circle = hub.props!.bubbleCircle!.Node.XY;
        Assert.Equal(stop.X, circle.X, 0.01f);
        Assert.Equal(stop.Y - 600, circle.Y, 0.01f);
        Assert.Equal(nameof(CVSortingLayer.Background), front.SortingLayer);

        game.Until(() => !hub.props.bigDreamBubble.Node.IsActive, within: 6);
        Assert.Equal(nameof(CVSortingLayer.Foreground), front.SortingLayer);
    }

    [Fact]
    public void TheVoidsThreeFindsLieOnTheFloorEachWhereItsStopIsAndEachAThingOfItsOwn()
    {
        scnLevelSelect hub = Arrive("100%");
        List<SpriteRenderer> items = hub.voidWard!.voidItems;
        Assert.Equal(3, items.Count);
        Assert.Equal(3, items.Select(item => item.Sprite).Distinct().Count());
        for (int n = 1; n <= items.Count; n++)
        {
            var item = (QuillSprite)items[n - 1];
            SelectableEntity stop = hub.GetSelectableEntity("VoidItem" + n)!;
            Rect seen = item.MeshRect.Transformed(item.Node.WorldMatrix);
            Assert.InRange(stop.gamePosition.X, seen.X, seen.Right);
            Assert.InRange(seen.Y, scnLevelSelect.FloorY - 4, scnLevelSelect.FloorY + 4);
            Assert.True(item.Color.A > 0, $"VoidItem{n} is not drawn");
        }
    }

    /// <summary>
    /// Wherever the camera stops in the records room and the athlete ward, the floor under the patients' feet is lit,
    /// not the dark under a ward drawn too high.
    /// </summary>
    [Theory]
    [InlineData("6-1", "6-X")]
    [InlineData("5-1", "5-X")]
    public void TheFloorIsLitToTheFootOfTheView(params string[] stops)
    {
        scnLevelSelect hub = Arrive("100%");
        foreach (string id in stops)
        {
            Select(hub, id);
            game.Step();
            using Texture picture = Screen.Capture();

            // The records room's strip of file boxes passes in front along the bottom; the floor shows around them. Rows
            // count from the bottom.
            int height = picture.Height, width = picture.Width;
            int floorBottom = height * 8 / 198, floorTop = height * 34 / 198;
            double floor = Enumerable.Range(floorBottom, floorTop - floorBottom)
                .Average(y => Enumerable.Range(0, width).Average(x => Brightness(picture.GetPixel(x, y))));
            Assert.True(floor > 0.2, $"at {id} the floor is only {floor:0.00} bright");
        }
    }

    private static float Brightness(Pixel pixel) => (pixel.R + pixel.G + pixel.B) / (3 * 255f);

    /// <summary>
    /// From every stop of a main-ward patient, by day and by night, the things that glide in front of the corridor pass
    /// between the patients in view and never over one of them.
    /// </summary>
    [Fact]
    public void TheCorridorsForegroundCoversNoPatientInViewFromAnyPatientsStop()
    {
        AssertNoFaultInEitherShift((hub, shift, faults) =>
        {
            SelectableCharacter[] patients = [.. hub.selectableEntities.OfType<SelectableCharacter>()
                .Where(patient => patient.group == HubWard.MainWard && patient.EnabledIn(shift) && patient.gameObject!.IsActive)];
            foreach (SelectableCharacter stop in patients)
            {
                Select(hub, stop.id);
                game.Step();
                Rect[] pieces = [.. hub.mainWardForegrounds.SelectMany(strip => strip.GetAllInChildren<Renderer>()).Select(piece => OnScreen(hub, piece.Node, piece.LocalBounds!.Value))];
                foreach (SelectableCharacter patient in patients)
                {
                    foreach (scrChar sprite in (scrChar[])[patient.animation!, .. patient.childAnimations])
                    {
                        MeshRenderer drawn = sprite.customAnimation.renderer;
                        Rect body = OnScreen(hub, drawn.Node, drawn.CoveredArea ?? drawn.Bounds!.Value);
                        if (body.Right > 0 && body.X < 1 && pieces.Any(piece => piece.Intersect(body) is { Width: > 0, Height: > 0 }))
                            faults.Add($"{shift}, at {stop.id}'s stop: {patient.id} is covered");
                    }
                }
            }
        });
    }

    /// <summary>
    /// By day and by night, wherever Zud's rounds take him along the lounge, he stands clear of the fireplace, so that
    /// the flames never seem to come out of his hair.
    /// </summary>
    [Fact]
    public void ZudNeverStandsInFrontOfTheFireplace()
    {
        scnLevelSelect hub = Arrive("100%");
        CVMainWard ward = hub.mainWard!;
        Renderer fire = ward.fireplaceObjects[0].GetAllInChildren<Renderer>().First();
        List<string> faults = [];
        foreach (Difficulty shift in (ReadOnlySpan<Difficulty>)[Difficulty.Normal, Difficulty.Hard])
        {
            hub.SetDifficulty(shift);
            foreach (string stop in (ReadOnlySpan<string>)["3-1", "3-2", "3-3"])
            {
                Select(hub, stop);
                game.Wait(3);
                Rect flames = OnScreen(hub, fire.Node, fire.LocalBounds!.Value);
                foreach (WalkingSelectableCharacter zud in hub.walkingCharacters.Where(walker => walker.character == Character.Zud))
                {
                    MeshRenderer drawn = zud.entity.customAnimation.renderer;
                    Rect body = OnScreen(hub, drawn.Node, drawn.CoveredArea ?? drawn.Bounds!.Value);
                    if (drawn.Node.IsActive && body.Intersect(flames) is { Width: > 0, Height: > 0 })
                        faults.Add($"{shift}, at {stop}: Zud stands in front of the fire");
                }

                if (shift == Difficulty.Normal)
                    TestScope.KeepScreenshot($"hub-lounge-{stop}", Pictures.EncodePng(Screen.Capture()));
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>Zud's computer in the basement says that up and down choose what it opens, in the player's language.</summary>
    [Theory]
    [InlineData(Language.English, "Change program")]
    [InlineData(Language.Japanese, "ソフト切替")]
    [InlineData(Language.Polish, "Zmień program")]
    public void ZudsComputerOffersItsProgramsInThePlayersLanguage(Language language, string hint)
    {
        scnLevelSelect hub = Arrive("100%");
        CVString.ChangeLanguage(language);
        hub.currentWardIndex = HubWard.Basement;
        Select(hub, "BasementComputer");
        game.Wait(1);
        TestScope.KeepScreenshot($"hub-computer-{language}", Pictures.EncodePng(Screen.Capture()));
        Assert.True(game.Shows(hint), $"\"{hint}\" is not shown");
        Assert.False(game.Shows(CVString.Get(scnLevelSelect.ChangeDestinationHint)));
    }

    private const int MostTonesOfTheVoid = 8;

    /// <summary>From the stops at either end of the main ward the view holds scenery to both its edges, never black.</summary>
    [Fact]
    public void TheMainWardsScenerySpansTheViewFromItsEndStops()
    {
        scnLevelSelect hub = Arrive("100%");
        SelectableEntity[] ward = [.. hub.selectableEntities.Where(entity => entity.group == HubWard.MainWard && entity.gameObject is { IsActive: true })];
        List<string> faults = [];
        foreach (SelectableEntity stop in (ReadOnlySpan<SelectableEntity>)[ward.MinBy(entity => entity.gameObject!.X)!, ward.MaxBy(entity => entity.gameObject!.X)!])
        {
            Select(hub, stop.id);
            game.Wait(2);
            using Texture picture = Screen.Capture();
            TestScope.KeepScreenshot($"hub-main-ward-end-{stop.id}", Pictures.EncodePng(picture));
            // Past the scenery there is nothing but one flat colour from the top of the view to its foot.
            foreach ((string side, int column) in (ReadOnlySpan<(string, int)>)[("left", 1), ("right", picture.Width - 2)])
            {
                int tones = Enumerable.Range(0, picture.Height).Select(y => picture.GetPixel(column, y)).Distinct().Count();
                if (tones < MostTonesOfTheVoid)
                    faults.Add($"at {stop.id} the view's {side} edge shows no scenery ({tones} tones)");
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>Where a rectangle of a node lies in the hub's view, from 0 to 1 across and up.</summary>
    private static Rect OnScreen(scnLevelSelect hub, Node node, Rect local)
    {
        Rect world = local.Transformed(node.WorldMatrix);
        return Rect.FromCorners(hub.wrldCamera!.WorldToViewport(new Vector3(world.Min, 0)), hub.wrldCamera.WorldToViewport(new Vector3(world.Max, 0)));
    }

    /// <summary>By night the small dream rises from the sleeping pitcher's head, in view of his stop; by day it is gone.</summary>
    [Fact]
    public void TheSmallDreamRisesOverThePitcherByNightOnly()
    {
        const float MostGap = 0.04f;
        scnLevelSelect hub = Arrive("100%");
        hub.SetDifficulty(Difficulty.Hard);
        Select(hub, "5-1");
        game.Step();
        QuillSprite bubble = hub.props!.smallDreamBubble;
        MeshRenderer drawn = ((SelectableCharacter)hub.GetSelectableEntity("5-1")!).animation!.customAnimation.renderer;
        Rect pitcher = OnScreen(hub, drawn.Node, drawn.CoveredArea ?? drawn.Bounds!.Value);
        bubble.Enabled = false;
        game.Step();
        float head = HighestDrawnRow(drawn, pitcher);
        bubble.Enabled = true;
        game.Step();
        Rect dream = OnScreen(hub, bubble.Node, bubble.LocalBounds!.Value);
        Assert.True(bubble.Node.IsActive, "the dream does not show by night");
        Assert.True(dream.X >= 0 && dream.Right <= 1 && dream.Top <= 1, $"the dream {dream} is not in view");
        Assert.True(dream.Y >= head && dream.Y - head < MostGap, $"the dream {dream} does not rise from the pitcher's head at {head}");
        Assert.True(dream.X < pitcher.Center.X + MostGap && dream.X > pitcher.X, $"the dream {dream} does not start over the pitcher {pitcher}");

        hub.SetDifficulty(Difficulty.Normal);
        game.Step();
        Assert.False(bubble.Node.IsActive, "the dream shows by day");
    }

    /// <summary>The top of what a renderer draws within an area of the view, found by taking a picture with it and one without.</summary>
    private float HighestDrawnRow(Renderer renderer, Rect area)
    {
        using Texture with = Screen.Capture();
        renderer.Enabled = false;
        game.Step();
        using Texture without = Screen.Capture();
        renderer.Enabled = true;
        int left = (int)(area.X * with.Width), right = (int)(area.Right * with.Width);
        int bottom = (int)(area.Y * with.Height), high = (int)(area.Top * with.Height);
        int top = Enumerable.Range(bottom, high - bottom).Reverse()
            .First(y => Enumerable.Range(left, right - left).Any(x => with.GetPixel(x, y) != without.GetPixel(x, y)));
        return (top + 1f) / with.Height;
    }
}
