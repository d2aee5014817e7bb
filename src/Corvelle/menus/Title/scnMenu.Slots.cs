
namespace Corvelle.Menus;

// The title's part in the slot panel: the beat it hears and the wrapping of its indices.
public sealed partial class scnMenu
{
    /// <summary>The save slot cards pulse on every beat of the menu song.</summary>
    public override void OnBeat()
    {
        base.OnBeat();
        slotMenu?.OnBeat(true);
        OnBeatInternal(true);
    }

    /// <summary>Wraps an index into 0 to total - 1, from either side.</summary>
    public static int CycleInt(int number, int total) => number < 0 ? total + ((number + 1) % total) - 1 : number % total;
}
