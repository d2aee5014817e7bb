using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Sets how the picture of the room on whose lane it sits is fitted into its frame.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_SetRoomContentMode : LevelEvent_Base
{
    [JsonProperty, ToggleGroup(options: ["Center", "AspectFill", "Real"], multiline: true, labelHeight: 28)]
    public ContentMode mode { get; set; } = ContentMode.Center;

    public override string CustomControlName() => "Room";

    public override string GetTooltipText() => CVString.GetEnumValue(mode);
}
