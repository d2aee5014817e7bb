
namespace Corvelle.Core;

/// <summary>How one letter moves. A shake has one multiplier, its radius; a wave and a swirl have two, speed and size.</summary>
public readonly record struct CharMovementInfo(int charIndex, LetterMovementType movementType, float[] multipliers);
