using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Makes rooms replay a stretch of their own picture, or ends that.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRooms)]
public sealed partial class LevelEvent_Stutter : LevelEvent_Base
{
    [JsonProperty, ToggleGroup(multiline: true)]
    public StutterAction action { get; set; } = StutterAction.Add;

    /// <summary>The beat of this bar on which the recording starts.</summary>
    [JsonProperty(enableIf: nameof(EnableIfAdd)), FloatInfo(min: 1)]
    public float sourceBeat { get; set; } = 1;

    [JsonProperty(enableIf: nameof(EnableIfAdd)), FloatInfo(min: 0)]
    public float length { get; set; } = 1;

    [JsonProperty(enableIf: nameof(EnableIfAdd)), IntInfo(min: 1)]
    public int loops { get; set; } = 1;

    public bool EnableIfAdd() => action == StutterAction.Add;

    protected override void OnDecoded()
    {
        Validate();
    }

    /// <summary>The recording must start no later than its playback, and have a length.</summary>
    public void Validate()
    {
        sourceBeat = CVEditorUtils.Limit(sourceBeat, 1, beat);
        length = length > 0 ? length : 1;
        loops = Math.Max(loops, 1);
    }

    public override string GetTooltipText() => action == StutterAction.Cancel
        ? CVString.GetEnumValue(action)
        : TooltipLines(
            Labelled("editor.Stutter.sourceBeat", sourceBeat), Labelled("editor.Stutter.length", length),
            Labelled("editor.Stutter.loops", loops));
}
