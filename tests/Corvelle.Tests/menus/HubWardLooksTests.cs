namespace Corvelle.Tests.Menus;

/// <summary>How the far wards look as the story stands: the athlete ward's dream, the records room's floor, the void's finds.</summary>
public class HubWardLooksTests
{
    private TestGame game = null!;

    /// <summary>Opens the hub on a slot rewritten as the story panel's step of that name leaves it.</summary>
    private scnLevelSelect Arrive(string step)
    {
        game = TestGame.Start();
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

    /// <summary>Wherever the camera stops in the records room, the floor under the patients' feet is lit wood, not the dark.</summary>
    [Fact]
    public void TheRecordsRoomsFloorIsLitToTheFootOfTheView()
    {
        scnLevelSelect hub = Arrive("100%");
        foreach (string id in (string[])["6-1", "6-X"])
        {
            Select(hub, id);
            game.Step();
            using Texture picture = Screen.Capture();

            // The strip of file boxes passes in front along the bottom; the floor shows around them. Rows count from the bottom.
            int height = picture.Height, width = picture.Width;
            int floorBottom = height * 8 / 198, floorTop = height * 34 / 198;
            double floor = Enumerable.Range(floorBottom, floorTop - floorBottom)
                .Average(y => Enumerable.Range(0, width).Average(x => Brightness(picture.GetPixel(x, y))));
            Assert.True(floor > 0.2, $"at {id} the floor is only {floor:0.00} bright");
        }
    }

    private static float Brightness(Pixel pixel) => (pixel.R + pixel.G + pixel.B) / (3 * 255f);
}
