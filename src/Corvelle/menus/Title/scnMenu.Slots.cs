namespace Corvelle;

public sealed partial class scnMenu
{
    /// <summary>The save slot cards pulse on every beat of the menu song.</summary>
    public override void OnBeat()
    {
        base.OnBeat();
        slotMenu?.OnBeat(true);
        OnBeatInternal(true);
    }
}
