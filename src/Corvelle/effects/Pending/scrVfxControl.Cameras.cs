/*
 * Finds a room's camera by number, and accepts room, flip, shake and bass-drop calls that return
 * without changing anything.
 */
namespace Corvelle;

public partial class scrVfxControl
{
    public float roomsAnimationDuration = 1;

    /// <summary>
    /// A negative room counts as room 0. The number must be below the room count; while no game
    /// instance exists the array is empty and every number throws.
    /// </summary>
    public CVCamera GetCamera(int room) => rooms[Math.Max(room, 0)].cvCamera;

    public void ShowRooms(string newOrder, float[]? heights, Ease ease)
    {
    }

    public void SetFlipScreenX(bool flip, int room)
    {
    }

    public void SetFlipScreenY(bool flip, int room)
    {
    }

    public void InvertScreenColors(bool invert, int room)
    {
    }

    public void ShakeCam(int jitterCount, int jitterAmount, int room = 0)
    {
    }

    public void ShakeCamSmooth(float duration, float strength, int room)
    {
    }

    public void ShakeCamRotate(float duration, float strength, int room)
    {
    }

    public void BassDropNew(int cameraIndex, float intensity, float offsetDur, float blurDur, int vibrato)
    {
    }
}
