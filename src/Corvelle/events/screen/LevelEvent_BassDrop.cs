using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Punches the cameras, with colour fringes and a blur.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed class LevelEvent_BassDrop : LevelEvent_Base
{
    private static readonly float[] Intensities = [0.15f, 0.4f, 1];

    [JsonProperty, Slider(customIcon: "BassDrop")]
    public StrengthLevel strength { get; set; } = StrengthLevel.High;

    [JsonProperty, Description("editor.BassDrop.description", height: 42)]
    public bool description => false;

    public override void Run()
    {
        foreach (int index in AreDefined(strength) ? RoomsWithCameras() : [])
            RunOnBeat(() => CVBase.Vfx.BassDropNew(index, Intensities[(int)strength]));
    }
}
