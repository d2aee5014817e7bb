using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Gameplay;

// Story levels greet a player differently on each try, and after each death at the same place.
public partial class LevelBase
{
    private const string TrySuffix = "_OnTry_", DeathsSuffix = "_WithDeaths_", AfterBarSuffix = "_AfterBar_", RandomSuffix = "_Random_";
    private const string Max = "Max";

    /// <summary>In a variant array: "use the first knot" and "use the last knot".</summary>
    private const int FirstKnot = -1, LastKnot = -2;

    private const float ExitSeconds = 1, SecondsFromBlackToExit = 0.3f, GlitchNoiseGain = 0.5f;

    [Scriptable]
    public void PlayDialogueBasedOnTries(string baseKnotName, int[] tryVariantInfo)
    {
        (string knot, int variants) = KnotForTries(baseKnotName, CVStartup.levelTries[GetType()], tryVariantInfo);
        RunDialogueWithVariations(knot, variants, gameOver: false);
    }

    public void PlayGameOverDialogue(List<GameOverBarInfo> gameOverBars, GameOverBarInfo genericGameOverInfo, string dialoguePrefix = "GameOver")
    {
        (string knot, int variants) = GameOverKnot(
            gameOverBars, genericGameOverInfo, dialoguePrefix, scnGame.lastBarDiedAt, CVStartup.levelDeathsAtBars[GetType()]);
        RunDialogueWithVariations(knot, variants, gameOver: true);
    }

    /// <summary>The knot for this try, and how many variants it has.</summary>
    internal static (string Knot, int Variants) KnotForTries(string baseKnotName, int tries, int[] tryVariantInfo) =>
        tryVariantInfo is [int only] ? (baseKnotName, only) : KnotForCount(baseKnotName, TrySuffix, tries, tryVariantInfo);

    /// <summary>The knot for a death at that bar, given the deaths at each bar so far, and how many variants it has.</summary>
    internal static (string Knot, int Variants) GameOverKnot(
        List<GameOverBarInfo> gameOverBars, GameOverBarInfo genericGameOverInfo, string dialoguePrefix, int lastBar,
        Dictionary<int, int> deaths)
    {
        GameOverBarInfo? reached = gameOverBars.Where(info => info.bar <= lastBar).MaxBy(info => info.bar);
        if (reached is { deathVariantInfo: [FirstKnot] })
            reached = null;

        return reached switch
        {
            { deathVariantInfo: [int only] } => (dialoguePrefix + AfterBarSuffix + reached.bar, only),
            not null => KnotForCount(
                dialoguePrefix + AfterBarSuffix + reached.bar, DeathsSuffix, DeathsSince(reached, gameOverBars, deaths), reached.deathVariantInfo),
            null when genericGameOverInfo.deathVariantInfo is [int only] => (dialoguePrefix, only),
            null => KnotForCount(dialoguePrefix, DeathsSuffix, deaths.Values.Sum(), genericGameOverInfo.deathVariantInfo),
        };
    }

    /// <summary>The knot for the count-th time, and how many variants it has.</summary>
    private static (string Knot, int Variants) KnotForCount(string baseName, string suffix, int count, int[] variants)
    {
        // Asked before any death, the dialogue is the one for the first.
        count = Math.Max(count, 1);
        int last = variants.Length - 1;
        int entry = count < variants.Length ? variants[count - 1] : variants[last] == FirstKnot ? FirstKnot : LastKnot;
        return entry switch
        {
            FirstKnot => (baseName + suffix + 1, variants[0]),
            LastKnot => (baseName + suffix + Max, variants[last]),
            _ => (baseName + suffix + count, entry),
        };
    }

    /// <summary>Deaths from that bar up to the next special bar, or to the end after the last.</summary>
    private static int DeathsSince(GameOverBarInfo reached, List<GameOverBarInfo> gameOverBars, Dictionary<int, int> deaths)
    {
        int? next = gameOverBars.Where(info => info.bar > reached.bar).Select(info => (int?)info.bar).FirstOrDefault();
        bool isLast = reached.bar == gameOverBars[^1].bar;
        return deaths.Where(death => death.Key >= reached.bar && (isLast || next is null || death.Key < next)).Sum(death => death.Value);
    }

    private void RunDialogueWithVariations(string baseKnotName, int variations, bool gameOver)
    {
        string knot = variations > 1 ? baseKnotName + RandomSuffix + Dice.Range(1, variations + 1) : baseKnotName;
        ink?.Run(knot, gameOver ? GameOverExit : null, dictionary: null, keepExitPlayStyle: false);
    }

    /// <summary>
    /// Leaves through the rank screen once the game-over dialogue is done: after a second, or, with the glitch, 0.3 s after
    /// the screen goes black. A dance that was let run through the game over stops only as the level leaves.
    /// </summary>
    internal void GameOverExit()
    {
        float delay = glitchObstructionOnGameOverExit ? GlitchToBlack() : ExitSeconds;
        rankscreen.ExitLevelAfterSeconds(delay);
        if (dontKillWindowDanceOnGameOverUntilExit)
            Timer.Add(() => game.windowChoreographer?.Cancel(), delay);
    }

    /// <summary>Covers the picture with the glitch and, a crotchet later, with black; returns when to leave.</summary>
    private float GlitchToBlack()
    {
        Vfx.fxGlitch.visible = true;
        scrConductor.PlayImmediately("sndNoiseMed", GlitchNoiseGain);
        float blackAfter = conductor.crotchet;
        Timer.Add(() =>
        {
            Vfx.fxGlitch.visible = false;
            Vfx.BlackScreenOn();
        }, blackAfter);
        return blackAfter + SecondsFromBlackToExit;
    }
}
