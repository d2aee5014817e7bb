
namespace Corvelle.Timing;

internal static class CVButtonStateExtensions
{
    /// <summary>Picks the reading that the state asks about. <see cref="CVButtonState.IsUp"/> never matches.</summary>
    public static bool Matches(this CVButtonState state, bool pressed, bool held, bool released) => state switch
    {
        CVButtonState.WentDown => pressed,
        CVButtonState.IsDown => held,
        CVButtonState.WentUp => released,
        _ => false,
    };
}
