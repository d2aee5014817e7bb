/*
 * Lets a level drive themes and effects by room number and leaves the work to the room. Theme
 * calls index game.rooms directly, so they need a valid number; effect calls go through
 * CVRoom.Find and do nothing when it returns null.
 */
namespace Corvelle;

public partial class LevelBase
{
    public void PreloadTheme(CVTheme theme, int room, int variant) => game.rooms[room].PreloadTheme(theme, variant);

    /// <summary>
    /// The arguments after room pass on in the same order. Five neighbouring ones are bools, so a
    /// swapped pair would still compile.
    /// </summary>
    public void ShowThemeBackgrounds(
        CVTheme theme, int room, bool disableEffects, bool hideOtherBackgrounds, bool affectRowContainers, bool firstRowOnFloorHack,
        bool paintRows, int variant) => game.rooms[room].ShowThemeBackgrounds(
            theme, disableEffects, hideOtherBackgrounds, affectRowContainers, firstRowOnFloorHack, paintRows, variant);

    public void AddThemeFX(CVThemeFX fx, int room, float floatX, float floatY, float effectIntensity, float duration, Ease ease, Color color) =>
        CVRoom.Find(room)?.AddThemeFX(fx, floatX, floatY, effectIntensity, duration, ease, color);

    public void DisableThemeFX(CVThemeFX fx, int room) => CVRoom.Find(room)?.DisableThemeFX(fx);

    public void SetKaleidoscopeColor(int room, float r1, float g1, float b1, float r2, float g2, float b2)
    {
    }

    public void SyncKaleidoscopes(int targetRoom, int otherRoom)
    {
    }

    public void SetKaleidoscopeOffset(int room, float offset, float durationBeats, string easeStr)
    {
    }

    public void SetKaleidoscopeRoll(int room, float roll, float durationBeats, string easeStr)
    {
    }
}
