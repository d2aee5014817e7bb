using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Stages;

namespace Corvelle.Gameplay;

// What the effects ask of the game that is open.
public sealed partial class scnGame : IEffectsGame
{
    bool IEffectsGame.reducedFlash => reducedFlash;

    bool IEffectsGame.paused => paused;

    CVRoom[] IEffectsGame.rooms => rooms;

    SoundListener IEffectsGame.listener => listener;

    Label IEffectsGame.flashTextUI => flashTextUI;

    Image IEffectsGame.frontOfAllOverlay => frontOfAllOverlay;

    CVActivityIndicator IEffectsGame.activityIndicator => activityIndicator;

    IEffectsLevel? IEffectsGame.currentLevel => currentLevel;

    int IEffectsGame.RoomOfRow(int row) => rows[row].room;

    void IEffectsGame.PaintRows(int room, bool resetOverrides, CVShaderProperties block)
    {
        foreach (Row? row in rows)
        {
            if (row?.ent.IfAlive() is not { } entity)
                continue;

            if (room == scrVfxControl.AllRooms && resetOverrides)
                (entity.usesOwnShaderData, row.playerBox!.usesOwnShaderData) = (true, true);
            else if (room != scrVfxControl.AllRooms && row.room == room)
                entity.SetMaterial(true, block);
        }
    }

    void IEffectsGame.BlockPause() => pauseBlocked = true;

    Node? IEffectsGame.CharacterOnRows(Character character) => rows
        .Select(row => row?.ent.IfAlive())
        .FirstOrDefault(row => row is { IsRunning: true } && row.character.character == character)?.character.Node;
}
