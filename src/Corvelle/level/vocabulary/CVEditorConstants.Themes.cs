using Corvelle.Events;
using static Corvelle.Events.CVTheme;

namespace Corvelle.Levels;

// What a level may do with the room themes: a scroll event moves a location within these bounds, and the room keeps to them.
public static partial class CVEditorConstants
{
    /// <summary>The themes that can be scrolled sideways, and how far, in stage units.</summary>
    public static readonly Dictionary<CVTheme, (float min, float max)> EditorThemeBounds = new()
    {
        [TrainDay] = (-528, 176),
        [TrainNight] = (-528, 176),
        [DesertDay] = (-528, 176),
        [DesertNight] = (-528, 176),
        [HospitalWard] = (-490, 1172),
        [VeduzOffice] = (-358, 42),
        [Basement] = (-32, 320),
        [RollerDisco] = (-1000, 1000),
        [AthleteWard] = (0, 732),
        [AthleteWardNight] = (0, 732),
        [Airport] = (0, 248),
        [RecordsRoom] = (-475, 0),
        [AbandonedWard] = (-42, 706),
    };
}
