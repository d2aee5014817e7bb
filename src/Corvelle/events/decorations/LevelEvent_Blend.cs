namespace Corvelle;

/// <summary>Sets how a decoration is blended with what lies behind it.</summary>
[LevelEventInfo(usesTargetId: true)]
public sealed class LevelEvent_Blend : LevelEvent_Base
{
    [JsonProperty]
    public SpriteBlendType blendType { get; set; } = SpriteBlendType.None;
}
