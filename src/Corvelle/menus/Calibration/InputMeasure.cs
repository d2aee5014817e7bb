using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// The presses of one try at the input offset, each as seconds after the beat it aimed at, and what they come to.
/// </summary>
public sealed class InputMeasure
{
    public const int InputTapsNeeded = 10;

    /// <summary>Presses this far from the mean are taken for slips, not for the player's habit.</summary>
    public const float NearSeconds = 0.2f;

    public const int NearPressesNeeded = 7;
    public const float MaxNearSpread = 0.1f;

    /// <summary>The spreads below which each rank is earned, best first.</summary>
    private static readonly (float Spread, Rank Rank)[] RankSpreads =
        [(0.01f, Rank.S), (0.015f, Rank.A), (0.02f, Rank.B), (0.025f, Rank.C)];

    public readonly List<float> hitOffset = [];

    public bool isComplete => hitOffset.Count >= InputTapsNeeded;

    public float average => hitOffset.Count == 0 ? 0 : hitOffset.Average();

    /// <summary>Enough presses agree: most lie near the mean, and those that do lie close together.</summary>
    public bool consistent
    {
        get
        {
            float mean = average;
            float[] near = [.. hitOffset.Where(offset => MathF.Abs(offset - mean) < NearSeconds)];
            return near.Length >= NearPressesNeeded && near.StandardDeviation() < MaxNearSpread;
        }
    }

    /// <summary>How steady all the presses were, slips included.</summary>
    public Rank rank
    {
        get
        {
            float spread = hitOffset.StandardDeviation();
            foreach ((float limit, Rank earned) in RankSpreads)
            {
                if (spread < limit)
                {
                    return earned;
                }
            }

            return Rank.D;
        }
    }

    /// <summary>
    /// The presses fell on another beep than the one asked for: an offset of half the beeps' interval or more is nearer
    /// to the beep beside it, so it counts a beep wrongly rather than measuring how late this player presses.
    /// </summary>
    public bool Miscounted(double beepSeconds) => hitOffset.Count > 0 && Math.Abs(average) >= beepSeconds / 2;

    public void Add(float offset) => hitOffset.Add(offset);

    /// <summary>Seconds as whole milliseconds, a half going to the even neighbour, as offsets are shown and said.</summary>
    public static int Milliseconds(float seconds) => (int)MathF.Round(seconds * 1000, MidpointRounding.ToEven);

    public void Clear() => hitOffset.Clear();

    /// <summary>
    /// The index of the seventh beat of the bar that a beat belongs to, for a bar that runs from three beats
    /// before that seventh beat to four after it, so that a press is matched with the seventh beat nearest to it.
    /// </summary>
    public static int ClosestSeventhBeat(int beat) => (8 * (int)Math.Floor((beat + 5) / 8.0)) - 2;
}
