
namespace Corvelle.Events;

/// <summary>The voices that can speak a count-in.</summary>
public enum GameVoiceSource
{
    ZudCalm,
    ZudExcited,
    Nurse,
    NurseTired,
    ZudSlow,
    NoneBottom,
    NoneTop,
    NurseSwing,
    NurseSwingCalm,
}
