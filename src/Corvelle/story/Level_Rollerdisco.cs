using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.StoryMode;

/// <summary>
/// Mrs Halvek's night on the rails: two night trains, one behind each room. The train of room 2 runs whole; the one of
/// room 1 keeps only its carriage and its starry sky, so that the rows there ride through the dark. The level file
/// turns either train round.
/// </summary>
public sealed class Level_Rollerdisco(CVLevelData data) : LevelBase(data)
{
    private const float TrainY = 130, RowsY = -30, RowsReference = -1;

    /// <summary>The train behind room 2, and the one behind room 1.</summary>
    public CVTrain? train, train2;

    public override IEnumerable<Wait> LoadBigAssets()
    {
        train = PlaceTrain(room: 1);
        train2 = PlaceTrain(room: 0);
        train2.tracks.Active = false;
        foreach (Node wheel in train2.wheels.Children)
            wheel.Active = false;
        train2.SetNightMode(true);
        foreach (Node layer in train2.nightContainer.Children)
            layer.Active = layer == train2.nightSky.Node;
        yield return Wait.NextFrame;
    }

    /// <summary>Runs the train of room 2 (or else of room 1) the other way, or back.</summary>
    [Scriptable]
    public void FlipTrain(bool room1, bool flipped)
    {
        if ((room1 ? train : train2) is { } flippedTrain)
            flippedTrain.xReversed = flipped;
    }

    private CVTrain PlaceTrain(int room)
    {
        CVTrain placed = LoadLevelAsset<CVTrain>();
        placed.Node.LocalMoveX(CVRoom.RoomsXOffset * room);
        placed.Node.LocalMoveY(TrainY);
        game.rooms.ElementAtOrDefault(room)?.SetRowContainerY(RowsY, RowsReference);
        placed.SetNightMode(true);
        return placed;
    }
}
