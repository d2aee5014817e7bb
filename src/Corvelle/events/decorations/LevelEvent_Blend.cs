using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Sets how a decoration is blended with what lies behind it.</summary>
[LevelEventInfo(usesTargetId: true)]
public sealed partial class LevelEvent_Blend : LevelEvent_Base
{
    [JsonProperty]
    public SpriteBlendType blendType { get; set; } = SpriteBlendType.None;

    public override string GetTooltipText() => CVString.GetEnumValue(blendType);
}
