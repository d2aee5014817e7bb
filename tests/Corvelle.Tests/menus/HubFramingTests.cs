/*
 * Moves the hub's camera over its entities in the day and the night shift, captures the screen at
 * each stop and looks for a column or row of pure black, where no scenery was drawn. Entities
 * disabled in a shift are visited too, because the loop does not ask and the move is forced. Gaps
 * are gathered as text and judged at the end, so one run names them all.
 */
using Corvelle.Core;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>Wherever the hub's camera stops, by day and by night, the place fills the view to its edges.</summary>
public class HubFramingTests
{
    [Fact]
    public void EveryStopInEveryWardIsFilledToTheEdgesOfTheView()
    {
        TestGame game = TestGame.Start();
        Persistence.SetFirstTimePlaying(false);
        HubUnlockTests.Arrange("DojoTechno=A Intimate=B DojoVirezarod=B Duza=NotFinished Boss2=B Garden=NotFinished BeansLeap=NotFinished");
        Persistence.SetLastPlayedLevel(Level.Duza);
        game.GoTo(GC.SceneLevelSelect);
        scnLevelSelect hub = scnLevelSelect.instance!;
        game.Until(() => hub.arrived && !hub.controlsAreLocked, within: 8);
        // When this variable names a folder, each stop is also saved there as a picture; when it
        // is unset, none is written.
        string? folder = Environment.GetEnvironmentVariable("HUB_SHOTS");

        var gaps = new List<string>();
        foreach (Difficulty shift in (Difficulty[])[Difficulty.Normal, Difficulty.Hard])
        {
            hub.SetDifficulty(shift);
            for (int index = 0; index < hub.selectableEntities.Count; index++)
            {
                SelectableEntity entity = hub.selectableEntities[index];
                if (entity.group == HubWard.Shelf)
                    continue;

                hub.MoveCamera(index, animate: false, force: true, moveCamera: true, changeIndex: true);
                // The camera jumps at once, but the new view must be drawn before it is captured.
                game.Step();
                if (folder is not null)
                    game.Shot(Path.Combine(folder, $"{entity.id}-{shift}.png"));

                using Texture picture = Screen.Capture();
                string edges = BlackEdges(picture);
                if (edges.Length > 0)
                    gaps.Add($"{entity.id} ({shift}): {edges}");
            }
        }

        Assert.True(gaps.Count == 0, string.Join('\n', gaps));
    }

    /// <summary>The first column and the first row of the picture in which every pixel is the camera's black: nothing is drawn there.</summary>
    private static string BlackEdges(Texture picture)
    {
        int w = picture.Width, h = picture.Height;
        var gaps = new List<string>();
        // The whole width is searched, not just the rim. If columns 340 to 351 of 352 are black
        // this gives 340, and the default of -1 tells "none" from a hit at column 0.
        int column = Enumerable.Range(0, w).FirstOrDefault(x => Enumerable.Range(0, h).All(y => IsBlack(picture.GetPixel(x, y))), -1);
        if (column >= 0)
            gaps.Add($"column {column} of {w}");
        int row = Enumerable.Range(0, h).FirstOrDefault(y => Enumerable.Range(0, w).All(x => IsBlack(picture.GetPixel(x, y))), -1);
        if (row >= 0)
            gaps.Add($"row {row} of {h}");
        return string.Join(", ", gaps);
    }

    private static bool IsBlack(Pixel pixel) => pixel is { R: 0, G: 0, B: 0 };
}
