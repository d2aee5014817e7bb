using Corvelle.Stages;

namespace Corvelle.Levels;

public partial class LevelEvent_Base
{
    /// <summary>The room of that index, or null with a warning.</summary>
    protected CVRoom? RoomOrWarn(int index)
    {
        CVRoom? found = CVRoom.Find(index);
        if (found is null)
            SkipFor($"room {index}");

        return found;
    }

    /// <summary>Those of the event's rooms that have a camera, the on-top layer included. It warns of the others.</summary>
    protected int[] RoomsWithCameras() => Array.FindAll(rooms, index => index == CVRoom.OnTop || RoomOrWarn(index) is not null);

    /// <summary>The decoration that the event targets. Where there is none, a given message is logged with the id.</summary>
    protected CustomSprite? FindDecoration(string? missingMessage = null)
    {
        if (level.sprites.TryGetValue(target ?? "", out CustomSprite? decoration))
            return decoration.IfAlive();

        if (missingMessage is not null)
            Log.Info($"{missingMessage} - didn't found matching id {target}");

        return null;
    }
}
