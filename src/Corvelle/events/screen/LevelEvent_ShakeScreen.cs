/*
 * Holds the strength and the kind of a shake. Running the event may overwrite a Normal shakeType
 * when the level has shake mods.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Shakes the cameras, in one of three ready-made strengths.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_ShakeScreen : LevelEvent_Base
{
    [JsonProperty, Slider(customIcon: "ShakeScreen")]
    public StrengthLevel shakeLevel { get; set; } = StrengthLevel.Medium;

    [JsonProperty, Dropdown(["Normal", "Smooth", "Rotate"])]
    public EditorShakeType shakeType { get; set; } = EditorShakeType.Normal;
}
