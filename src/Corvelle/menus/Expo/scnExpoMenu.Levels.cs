using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.Platforms;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// Leaving for a level, the staff's secret conversation, and the song that starts again every seventeen bars.
public partial class scnExpoMenu
{
    public const string SecretDialogueFile = "diaExpoLevelSelect", SecretKnot = "Secret";

    private const float FlashSeconds = 0.5f, FadeToBlackSeconds = 1, WaitBeforeFadeSeconds = 0.5f, WaitAfterFadeSeconds = 2;
    private const float SecretDelaySeconds = 1;

    /// <summary>The song is first played again after its fourth bar, so that it never restarts as it begins.</summary>
    private const int FirstReplayBar = 4;

    /// <summary>Starts the chosen level, or minigame, after a flash and a fade; one at a time.</summary>
    public void GoToLevelTrigger(string level)
    {
        if (levelRoutineRunning)
            return;

        StartRoutine(GoingToLevel(level));
    }

    /// <summary>The name that the kiosk plays under an entry's name: alone, the masked master begins with the introduction.</summary>
    public static string KioskLevel(string entry, bool twoPlayers) => entry switch
    {
        "DojoVirezarod" when !twoPlayers => "Intro",
        "Boss2" => "Tutorial_Boss2",
        _ => entry,
    };

    private IEnumerable<Wait> GoingToLevel(string entry)
    {
        levelRoutineRunning = true;
        string level = KioskLevel(entry, GC.twoPlayerMode);
        PlaySound(MenuStyle.ConfirmSound, group: CVUtils.GetMixerGroup(MixerGroupName));
        Vfx.IfAlive()?.Flash(time: FlashSeconds);
        yield return Wait.Seconds(WaitBeforeFadeSeconds);
        Vfx.IfAlive()?.FadeOut(FadeToBlackSeconds);
        yield return Wait.Seconds(WaitAfterFadeSeconds);

        ForgetGlitchUnlessGoingTo(level);
        if (level == sleevePaintId)
            GoToSleevePaint();
        else if (level == corvelleWeightlifterId)
            GoToCorvelleWeightlifter();
        else
            GoToLevel(level, loadGameScene: true, attemptToLoadTutorial: true);
    }

    /// <summary>The staff's greeting, by the visitor's chat name or the machine's user name.</summary>
    private void RunSecretDialogue()
    {
        if (!secretRunning)
            secretRunning = StartSecretDialogue(this, () => secretRunning = false);
    }

    /// <summary>
    /// Runs the staff's greeting a second after the call, for the kiosk's menu or the demo's select; false when there is
    /// no dialogue to run it in.
    /// </summary>
    public static bool StartSecretDialogue(CVBase owner, Action ended)
    {
        if (CVInk.mainDialogue is not { } ink)
            return false;

        string username = CVRichPresence.UserName is { Length: > 0 } name ? name : Environment.UserName;
        Tween.After(SecretDelaySeconds, () => ink.Run(SecretDialogueFile, SecretKnot, () => ended(),
            new Dictionary<string, object> { ["username"] = username })).WithTarget(owner);
        return true;
    }

    public override void OnPreBar()
    {
        base.OnPreBar();
        int bar = conductor.barNumber;
        if (bar >= FirstReplayBar && (bar - 1) % SongBars == 0)
            conductor.PlaySong(SongName, CVUtils.GetMixerGroup(MixerGroupName));
    }
}
