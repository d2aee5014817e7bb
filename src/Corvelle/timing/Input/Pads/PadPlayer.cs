
namespace Corvelle.Timing;

/// <summary>The pads of one key scheme. The first is the right-hand side.</summary>
public sealed class PadPlayer
{
    private PadPlayer()
    {
    }

    public static IReadOnlyList<PadPlayer> All { get; } = [new PadPlayer(), new PadPlayer()];

    public static PadPlayer First => All[0];

    public static PadPlayer Second => All[1];

    public List<Gamepad> Pads { get; } = [];

    public PadLayout Layout { get; set; }

    /// <summary>Whether any bound control is in the state, so that drumming on two of them hits twice.</summary>
    public bool Has(PadAction action, CVButtonState state)
    {
        if (state == CVButtonState.IsUp)
            return !Has(action, CVButtonState.IsDown);

        foreach (Gamepad pad in Pads)
        {
            foreach (PadButton button in PadBindings.Of(action, Layout))
            {
                if (state.Matches(pad.Pressed(button), pad.Held(button), pad.Released(button)))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// When the first of the action's controls went down or up in this frame, in seconds of real time; NaN if none did.
    /// </summary>
    public double ChangeTime(PadAction action, CVButtonState state)
    {
        double time = double.NaN;
        foreach (Gamepad pad in Pads)
        {
            foreach (PadButton button in PadBindings.Of(action, Layout))
            {
                if (state.Matches(pad.Pressed(button), false, pad.Released(button)))
                    time = CVInput.Earlier(time, pad.ChangeTime(button));
            }
        }

        return time;
    }

    /// <summary>How far the action's most pushed control is pushed, from 0 to 1.</summary>
    public float Amount(PadAction action)
    {
        float amount = 0;
        foreach (Gamepad pad in Pads)
        {
            foreach (PadButton button in PadBindings.Of(action, Layout))
                amount = Math.Max(amount, pad.Amount(button));
        }

        return amount;
    }
}
