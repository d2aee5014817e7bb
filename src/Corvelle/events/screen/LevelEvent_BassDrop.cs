using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Punches the cameras, with colour fringes and a blur.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_BassDrop : LevelEvent_Base
{
    [JsonProperty, Slider(customIcon: "BassDrop")]
    public StrengthLevel strength { get; set; } = StrengthLevel.High;

    [JsonProperty, Description("editor.BassDrop.description", height: 42)]
    public bool description => false;
}
