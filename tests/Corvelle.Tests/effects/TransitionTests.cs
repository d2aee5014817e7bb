/*
 * Drives a tile transition on a stepped test game and checks both its geometry and its timing. The
 * constructor builds a camera, the transition and an item once per test case, and sets short ring
 * and tile times. PlayTransition then starts the effect from the item's place, and the tests read
 * the resulting tiles through the indexer and Frame.
 */
using Corvelle.Effects;

namespace Corvelle.Tests;

public class TransitionTests
{
    private const float Ring = 0.05f, Tile = 0.3f;

    private readonly TestGame game;
    private readonly CVGameTransition transition;
    private readonly Node item;

    public TransitionTests()
    {
        (CVGameTransition? transition, Node? item) = (null, null);
        // Readonly fields cannot be assigned inside a lambda, so the callback fills locals, which
        // are copied to the fields after StartIn and the first Step.
        game = TestGame.StartIn(() =>
        {
            Camera camera = new Node("Camera").Add(new Camera { FixedAspect = 16 / 9f });
            transition = CVGameTransition.Create(camera);
            (transition.layerTimeDelay, transition.pieceTransitionDuration) = (Ring, Tile);
            item = new Node("Item");
        });
        game.Step();
        (this.transition, this.item) = (transition!, item!);
    }

    private CVTransitionPiece this[int column, int row] => transition.transitionPieceArray[column, row];

    [Theory]
    [InlineData(0, 0, 11, 6, 1.35)]
    [InlineData(0, 150, 11, 12, 1.35)]
    [InlineData(-176, -99, 0, 0, 1.90)]
    public void TheStageIsTiledAndTheRingsSpreadFromTheItem(float x, float y, int column, int row, double seconds)
    {
        item.XY = new Vector2(x, y);

        transition.PlayTransition(item);

        Assert.Equal((23, 13), (transition.transitionPieceArray.GetLength(0), transition.transitionPieceArray.GetLength(1)));
        Assert.Equal(new Vector2(-184, -104), transition.Node.LocalXY);
        // Moving the core from column 11 to column 0 puts the far edge eleven rings further off,
        // hence 1.35 + 11 × 0.05 = 1.90. The item at y 150 lies above the tiles, so its row stops
        // at 12, the last.
        Assert.Equal((column, row, seconds), (transition.xCorePos, transition.yCorePos, Math.Round(transition.transitionDuration, 2)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachTileRunsItsFramesInTurn_AndReversedRingsCloseInwards(bool reversed)
    {
        transition.isReversed = reversed;
        transition.PlayTransition(item);
        int last = this[0, 0].sheetEndPos;

        // The core tile is (11, 6) and the corner (0, 0) lies on its eleventh ring. Reversed rings count down from the twelfth,
        // the one that the grid's far edge would need.
        (CVTransitionPiece first, CVTransitionPiece second) = reversed ? (this[0, 0], this[11, 6]) : (this[11, 6], this[0, 0]);
        // Unreversed, the core is half done at 0.15 s and the corner at 0.55 + 0.15 = 0.70 s.
        // Reversed, the corner starts at 0.05 s and the core at 12 × 0.05 = 0.60 s, so the same
        // 11-ring wait fits both.
        game.Wait((reversed ? Ring : 0) + Tile / 2);
        Assert.InRange(Frame(first), last / 2 - 1, last / 2 + 1);
        Assert.Equal(0, Frame(second));
        game.Wait(11 * Ring);
        Assert.Equal(last, Frame(first));
        Assert.InRange(Frame(second), last / 2 - 1, last / 2 + 1);
        game.Wait(Tile);
        Assert.Equal(last, Frame(second));
    }

    private int Frame(CVTransitionPiece piece)
    {
        SpriteSheet sheet = AssetStore.Sheet(transition.spriteName);
        // Single also fails when the tile shows a sprite from outside the sheet, or one that the
        // sheet holds twice.
        return Enumerable.Range(0, sheet.Count).Single(frame => sheet[frame] == piece.sprite.Sprite);
    }
}
