/*
 * Builds the stacker's nodes once and hands back the manager that later moves them. Build makes
 * the clipped area and puts the manager on it, then BuildTower and BuildScreens fill the fields
 * that the game code works with. The blocks, the sliding strip and both star fields share the
 * tower as parent, so lowering the tower scrolls them together, while the backgrounds and texts
 * hang from the area itself. The score and the game-over card are built switched off, to be shown
 * when their moment comes.
 */
using Corvelle.Core;

namespace Corvelle.Minigames;

/// <summary>The stacker's screen, built in code: the night sky over the hospital, the tower and its sliding block,
/// the title, the score and the game-over card.</summary>
public sealed partial class CorvelleStackerManager
{
    public const float AreaWidth = 272, AreaHeight = 160;
    /// <summary>
    /// A new block can travel 160 - 64 = 96 units before it starts to wrap. RingSize is the number
    /// of tower blocks that exist at all: placing one moves the oldest up instead of adding
    /// another.
    /// </summary>
    public const float StripWidth = 160, BlockHeight = 8, StartBlockWidth = 64, RingSize = 24;

    /// <summary>
    /// The sliding strip starts one block above this height, at 42 + 8 = 50.
    /// </summary>
    private const float TowerBaseY = 42;
    private const float TitleY = 34, HintY = -14, ScoreY = -10, IconSize = 32, IconGap = 6;

    /// <summary>Builds the game into <paramref name="parent"/>, covering it, and returns its manager, not yet started.</summary>
    public static CorvelleStackerManager Build(RectNode parent)
    {
        RectNode area = parent.AddRect("StackerArea").Place(Anchor.LowerCenter, 0, 2, AreaWidth, AreaHeight);
        area.Add<ClipArea>();
        CorvelleStackerManager game = area.Add<CorvelleStackerManager>();
        game.blackBackground = area.AddImage(Picture("sky")).Named("Sky").Fill().Box;
        game.backgroundSecond = area.AddImage(Picture("farTowers")).Named("FarTowers")
            .Place(Anchor.LowerCenter, 0, 0, AreaWidth, 96).Box;
        game.backgroundFirst = area.AddImage(Picture("hospital")).Named("Hospital")
            .Place(Anchor.LowerCenter, 0, 0, AreaWidth, 64).Box;
        game.whiteStar = Picture("starWhite");
        game.greyStar = Picture("starGrey");
        game.BuildTower(area);
        game.BuildScreens(area);
        return game;
    }

    private static Sprite Picture(string name) => AssetStore.Sprite(scnZudDesktop.Art + "Stacker/" + name);

    private void BuildTower(RectNode area)
    {
        RectNode tower = blocksContainer = area.AddRect("Tower").Place(Anchor.LowerLeft, 0, 0, AreaWidth, AreaHeight);
        starsContainerFirst = AddStarField(tower, "StarsFirst");
        starsContainerSecond = AddStarField(tower, "StarsSecond");
        // Marks the second star field's height at a tower scale of 1; RespawnFallenStars sends a
        // fallen field to wherever this marker then stands.
        starsRespawn = tower.AddRect("StarsRespawn").Place(Anchor.LowerCenter, 0, AreaHeight * (screensToStars + 1), 1, 1);
        starsRespawn.Pivot = Vector2.Zero;
        starsRespawn.AnchoredX = -AreaWidth / 2;
        Sprite brick = Picture("block");
        // (272 - 64) / 2 = 104 centres the block, and the whole ring starts on this one spot.
        float startX = (AreaWidth - StartBlockWidth) / 2;
        for (int i = 0; i < RingSize; i++)
            blocks.Add(tower.AddImage(brick).Named("Block" + i).Place(Anchor.LowerLeft, startX, TowerBaseY, StartBlockWidth, BlockHeight).Box);
        // Has no width until PlaceWrongBlock gives it that of an overhang.
        wrongBlock = tower.AddImage(Picture("blockCut")).Named("CutOff").Place(Anchor.LowerLeft, 0, 0, 0, BlockHeight).Box;
        wrongBlock.Active = false;
        // (272 - 160) / 2 = 56, the same place that AddBlock's centring gives for the first block:
        // 104 + 32 - 80.
        float stripX = (AreaWidth - StripWidth) / 2;
        mainBlockContainer = tower.AddRect("Slider").Place(Anchor.LowerLeft, stripX, TowerBaseY + BlockHeight, StripWidth, BlockHeight);
        // Without the clipping, the left piece would show outside the rails while it waits a full
        // strip width away.
        mainBlockContainer.Add<ClipArea>();
        blockMask = mainBlockContainer;
        mainBlock = mainBlockContainer.AddRect("SlidingBlock").Place(Anchor.LowerLeft, 0, 0, StartBlockWidth, BlockHeight);
        Sprite sliding = Picture("blockSliding");
        // Two copies of the block stand exactly one strip width apart: as the right one slides out
        // at the right rail, the left one comes in at the other. AddBlock relies on this distance
        // when it tests the left piece.
        mainBlockRight = mainBlock.AddImage(sliding).Named("Right").Place(Anchor.LowerLeft, 0, 0, StartBlockWidth, BlockHeight).Box;
        mainBlockLeft = mainBlock.AddImage(sliding).Named("Left").Place(Anchor.LowerLeft, -StripWidth, 0, StartBlockWidth, BlockHeight).Box;

        // The rails mark the strip that the block wraps round in; they travel with it as it centres over the tower.
        mainBlockContainer.AddImage(Picture("wall")).Named("LeftWall").Place(Anchor.LowerLeft, 0, 0, 2, BlockHeight);
        rightWall = mainBlockContainer.AddImage(Picture("wall")).Named("RightWall")
            .Place(Anchor.LowerRight, 0, 0, 2, BlockHeight).Box;
    }

    /// <summary>A field of stars stands from the middle of the tower's width; the set-up sizes and places it.</summary>
    private static RectNode AddStarField(RectNode tower, string name)
    {
        RectNode field = tower.AddRect(name).Place(Anchor.LowerCenter, 0, 0, AreaWidth, AreaHeight);
        // With the pivot in the lower-left corner, MakeStarField can centre the field by moving it
        // left by half its width.
        field.Pivot = Vector2.Zero;
        return field;
    }

    /// <summary>
    /// GameOver and Restart only switch these groups on and off, so they are all made here, in the
    /// state the start screen needs.
    /// </summary>
    private void BuildScreens(RectNode area)
    {
        startScreen = area.AddRect("StartScreen").Fill();
        titleImage = startScreen.AddImage(Picture("title")).Named("Title").Place(Anchor.MiddleCenter, 0, TitleY, 160, 40).Box;
        Label hint = startScreen.AddMenuText(CVString.Get("corvelleStacker.pressToStart"), MenuStyle.SmallSize)
            .Place(Anchor.MiddleCenter, 0, HintY, 240, 10);
        hint.Color = Color.White;
        scoreText = area.AddMenuText("0", MenuStyle.TitleSize).Place(Anchor.UpperCenter, 0, ScoreY, 120, 20);
        scoreText.Color = Color.White;
        scoreText.Node.Active = false;
        offsetContainer = area.AddRect("Precision").Place(Anchor.UpperRight, -6, -6, 40, 10);
        inputPrecisionText = offsetContainer.AddMenuText("0", MenuStyle.SmallSize).Place(Anchor.MiddleRight, 0, 0, 40, 10);
        inputPrecisionText.Color = Theme.FaintText;
        gameoverContainer = area.AddImage(Picture("gameOverCard")).Named("GameOver").Place(Anchor.MiddleCenter, 0, 8, 150, 64).Box;
        Label over = gameoverContainer.AddMenuText(CVString.Get("corvelleStacker.gameOver"), MenuStyle.BodySize)
            .Place(Anchor.UpperCenter, 0, -6, 140, 14);
        over.Color = Color.White;
        // Stays empty until GameOver writes the best score into it.
        hiScoreText = gameoverContainer.AddMenuText("", MenuStyle.SmallSize).Place(Anchor.LowerCenter, 0, 8, 140, 10);
        hiScoreText.Color = Color.White;
        // Zud looks on from beside the card, clear of the score above it.
        zudIcon = gameoverContainer.AddImage(Picture("zudIcon")).Named("ZudIcon")
            .Place(Anchor.MiddleLeft, -(IconSize + IconGap), 0, IconSize, IconSize).Box;
        // Switched apart from the card, because GameOver shows it only for a jackpot.
        zudIcon.Active = false;
        gameoverContainer.Active = false;
    }
}
