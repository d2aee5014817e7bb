namespace Corvelle.Application;

/// <summary>One value of the row entrance test: where it starts and ends, how much longer than the entrance it takes, its ease, and how much its start may vary.</summary>
public sealed record TweenInfo(float from, float to, float extraDuration = 0, Ease ease = Ease.OutQuad, float random = 0)
{
    /// <summary>The start, varied by a share of up to ±<see cref="random"/>.</summary>
    public float RandomFrom() => from * (1 + Dice.Range(-random, random));

    public float Duration(float duration) => duration * (1 + extraDuration);
}
