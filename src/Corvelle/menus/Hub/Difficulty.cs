
namespace Corvelle.Menus;

/// <summary>Which of a patient's levels is meant. In the hub, Normal is the day shift and Hard the night shift.</summary>
public enum Difficulty
{
    Tutorial,
    Normal,
    Hard,
    Challenge,
}
