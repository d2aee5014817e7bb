
namespace Corvelle.Core;

public sealed partial class CVConstants
{
    public readonly float ink_baseTimePerCharacterActive = 0.025f;
    public readonly float ink_baseTimePerCharacterPassive = 0.03f;
    public readonly float ink_baseTime_CJK_multiplier = 2.2f;
    public readonly float ink_passiveReadingTimePerCharacter = 0.075f;
    public readonly float ink_minTimeBetweenLinesPassive = 1;
    public readonly float ink_maxTimeBetweenLinesPassive = 3;
    public readonly float ink_PauseTimeBeforePortrait = 0.05f;
    public readonly float ink_PauseTimeAfterPortrait = 0.1f;

    /// <summary>How many times faster a line types once the player presses.</summary>
    public readonly float ink_fastforward = 8;

    /// <summary>The speed after a punctuation mark, which takes the place of every other factor.</summary>
    public readonly float ink_punctuationMarkFastMultiplier = 1;

    // The typewriter divides these two by ink_fastforward.
    public readonly float ink_bigPause = 3;
    public readonly float ink_smallPause = 1.2f;

    // Factors on the typing speed.
    public readonly float ink_vslow_Dialogue_Speed = 0.25f;
    public readonly float ink_slow_Dialogue_Speed = 0.5f;
    public readonly float ink_normal_Dialogue_Speed = 1;
    public readonly float ink_fast_Dialogue_Speed = 1.6f;
    public readonly float ink_vfast_Dialogue_Speed = 2.5f;
    public readonly float ink_vvvfast_Dialogue_Speed = 6;
    public readonly float ink_shout_Dialogue_Speed = 2;
    public readonly float ink_excited_Dialogue_Speed = 1.4f;
    public readonly float ink_zud_Dialogue_Speed = 1.1f;
    public readonly float ink_veduz_Dialogue_Speed = 0.9f;
}
