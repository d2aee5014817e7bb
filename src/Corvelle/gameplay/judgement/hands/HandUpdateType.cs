
namespace Corvelle.Gameplay;

/// <summary>Which hands are out, and how far they reach.</summary>
public enum HandUpdateType
{
    LeftHand,
    LeftHandShort,
    RightHand,
    RightHandShort,
    BothHands,
}
