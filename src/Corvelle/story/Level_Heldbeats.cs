using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>
/// Mrs Halvek's day train to her husband, where the held beats are learnt. The level file holds the level; the class
/// lends it the one method that sends the rattlesnake off the carriage.
/// </summary>
public sealed class Level_Heldbeats(CVLevelData data) : LevelBase(data)
{
    public const string SnakeName = CVTrain.RattlesnakeName;

    /// <summary>Just past the right edge of the view, where the snake is out of sight.</summary>
    public const float SnakeGoneX = 376;

    public override void Init()
    {
    }

    public override void preactions()
    {
    }

    public override void actions()
    {
    }

    /// <summary>The rattlesnake on the day carriage of room 0's train slides off past the end of the car.</summary>
    [Scriptable]
    public void MoveSnake()
    {
        CVTrain? train = ScriptExtra(room0.trainComp, "train in room 1");
        if (train is null)
            return;

        if (ScriptExtra(train.dayContainer.Find(SnakeName), "rattlesnake on the train") is { } snake)
            snake.LocalX = SnakeGoneX;
    }
}
