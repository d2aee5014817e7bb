namespace Corvelle;

// What stories can ask of the hub.
public partial class scnLevelSelect
{
    public void StartConductor() { }

    public void StartAllAmbiences(float fadeDuration) { }

    public void StopAllAmbiences(float fadeDuration) { }

    public void MoveVeduzToVendingMachine(bool instant) { }

    public void DoAthleteWardTransition() { }

}
