using Corvelle.Core;

namespace Corvelle.Menus;

// Which scene of the story is due when the player arrives. One slot flag, "played_passed_level_cutscene", serves the airport,
// the act-7 and the finale gates together: each sets it when it plays, and starting a level clears it.
public partial class scnLevelSelect
{
    /// <summary>The player just passed the night shift of the patient whose night level is VirezarodHard.</summary>
    public static bool JustPassedInsomnia(SelectableCharacter? patient) =>
        Persistence.GetGameResult() == GameResult.LevelJustPassed && patient?.hardLevel == Level.VirezarodHard;

    /// <summary>Act 5 opens once VirezarodHard is passed, on a later visit than the one straight after it.</summary>
    public static bool Act5IntroDue(SelectableCharacter? patient) =>
        !Persistence.GetPlayedPreAct5Cutscene() && Level.VirezarodHard.Passed() && IsNotAvailable(Level.VedezAdova)
        && !JustPassedInsomnia(patient);

    /// <summary>After act 6, unless Veduz stays, the airport comes before act 7.</summary>
    public static bool airportCutsceneDue =>
        !Persistence.GetPlayedPassedLevelCutscene() && !Persistence.GetVeduzEnding() && Level.VeduzsReckoning.Passed()
        && IsNotAvailable(Level.Blurred);

    /// <summary>Act 7 begins on the visit after the airport.</summary>
    public static bool act7IntroDue =>
        Persistence.GetPlayedPassedLevelCutscene() && Level.VeduzsReckoning.Passed() && IsNotAvailable(Level.Blurred);

    /// <summary>After the rooftop the finale's introduction leads to the void.</summary>
    public static bool finaleIntroDue =>
        Persistence.GetPlayedRooftopCutscene() && !Persistence.GetPlayedPassedLevelCutscene() && Level.Bitterness.Passed()
        && IsNotAvailable(Level.Montage);

    private static bool IsNotAvailable(Level level) => Persistence.GetStateFromLevel(level) == LevelState.NotAvailable;
}
