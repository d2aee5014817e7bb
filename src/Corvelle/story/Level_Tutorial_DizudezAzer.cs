using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The swing lesson before the Halveks' dance: a classic row whose beats lean long-short, three sevenths to hit, then
/// three more with the pulse starting a beat later.
/// </summary>
public sealed class Level_Tutorial_DizudezAzer : HitCountingTutorial
{
    public const int PHASE1HITS = 3, PHASE2HITS = 3;

    private const int SecondSevenths = 2;
    private const float Swing = 0.5f;

    public override string dialogueName => "diaTutorialDizudezAzer";

    protected override int phase1Hits => PHASE1HITS;

    protected override int phase2Hits => PHASE2HITS;

    protected override (RowType Type, float Tick) patientRow => (RowType.Classic, 1);

    protected override bool NurseSpeaksAtTheCue => false;

    /// <summary>Dr Zud teaches swing, and would like it known that he dances.</summary>
    protected override (Character Who, string Pose) teacher => (Character.Zud, "explaining");

    protected override Level nextLevel => Level.DizudezAzer;

    protected override (Color Notes, Color Backdrop)? sceneColours => (Color.FromRgb(0x3CC349), Color.FromRgb(0x2DAD18));

    public override void preactions()
    {
        base.preactions();
        switch (conductor.barNumber)
        {
            case 3: SwungSevenths(); break;
            case 4: SwungFromTheSecondBeat(); break;
        }
    }

    public override void actions()
    {
    }

    protected override void Welcome()
    {
        game.rooms[0].showTextAboveBeatboxes = true;
        base.Welcome();
    }

    private void SwungSevenths()
    {
        conductor.Freeze(PlayStyleChange.BeatLoopOnly);
        game.statusText.SetStatusText(CVString.Get("status.hitOnSeventhBeat"));
        LEDSign.showMarginError = true;
        SetUpFirstPhaseExecutes();
        OnBeatClassic(Sevenths, Patient, 0, 1, beatType: SwingBeatType.SwingCustom, customSwing: Swing);
        scrExecuteOnHit.Add(firstphasehit, HitType.Hit, persistent: true);
    }

    private void SwungFromTheSecondBeat()
    {
        scrExecuteOnHit.Clear();
        game.OffBeat(Sevenths);
        scrExecuteOnHit.Add(secondphasehit, HitType.Hit, persistent: true);
        // The first phase's clearing took the level's own note of misses with it; this phase's misses count again.
        scrExecuteOnHit.Add(() => missedAny = true, HitType.AnyMiss, persistent: true, overwrite: false);
        conductor.Freeze(PlayStyleChange.BeatLoopOnly);
        OnBeatClassic(SecondSevenths, Patient, 1, 1, beatType: SwingBeatType.SwingCustom, customSwing: Swing);
    }

    protected override void firstphasehit()
    {
        switch (--phase1hitstogo)
        {
            case 2: DiaTutorial(missedAny ? "Phase1_1Hit" : "FirstHitPerfect"); break;
            case 1: DiaTutorial("Phase1_2Hit"); break;
            case 0:
                scrExecuteOnHit.Clear();
                DiaTutorial("Interlude1")?.Prolong(0).WaitForNextBarOnEnd();
                break;
        }
    }

    /// <summary>An early or late press is left to the nurse's count.</summary>
    protected override void callTextMiss()
    {
    }

    protected override void callTextMisscom()
    {
        if (!helpgiven2)
        {
            DiaTutorial("FirstMissCompletely", () => helpgiven2 = true);
        }
    }
}
