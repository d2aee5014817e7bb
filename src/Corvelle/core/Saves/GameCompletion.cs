
namespace Corvelle.Core;

/// <summary>How many story levels are passed, have an A or better and have an S, and what that is of the whole game.</summary>
public readonly record struct GameCompletion(float passedLevels, float starLevels, float perfectLevels, float percentCompletion);
