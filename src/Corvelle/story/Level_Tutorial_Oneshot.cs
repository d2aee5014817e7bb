using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The one-shot lesson before the samurai's dubstep night: six claps, then fourteen in a long bar whose claps come
/// closer together halfway through, with "ready" and "get, set" to say so.
/// </summary>
public sealed class Level_Tutorial_Oneshot : HitCountingTutorial
{
    public const int PHASE1HITS = 6, PHASE2HITS = 14;

    private const int ClapLoop = 1;
    private const int SecondPhaseCrotchets = 32;
    private const float ClapsFrom = 8, FastFrom = 16, FastTick = 1, ReadyAt = 12, SlowAgainCueAt = 28;

    public override string dialogueName => "diaTutorialOneshot";

    protected override int phase1Hits => PHASE1HITS;

    protected override int phase2Hits => PHASE2HITS;

    /// <summary>Veduz teaches this one, clipboard in hand.</summary>
    protected override (Character Who, string Pose) teacher => (Character.Veduz, scrChar.Neutral);

    protected override Level nextLevel => Level.SVT;

    public override void preactions()
    {
        base.preactions();
        switch (conductor.barNumber)
        {
            case 3: CountInTheClap(helpWithMisses: true); break;
            case 4: ClapUntilCounted(); break;
            case 5: SecondPhaseCue(); break;
            case 6: SecondPhaseBar(); break;
        }
    }

    protected override void Welcome()
    {
        DrapeTheNotes(Color.FromRgb(0xB163E0), Color.FromRgb(0x9F55CF));
        base.Welcome();
    }

    private void SecondPhaseCue()
    {
        CueTheSecondPhase();
        game.OnBeatOneshotConstInterval(ClapLoop, Patient, ClapsFrom, OneshotTick);
    }

    /// <summary>Claps two beats apart, then one beat apart from halfway, each change said before it comes.</summary>
    private void SecondPhaseBar()
    {
        conductor.crotchetsPerBar = SecondPhaseCrotchets;
        conductor.Freeze(PlayStyleChange.Loop);
        game.ChangeLoopOneshot(ClapLoop, 0, OneshotTick);
        game.ChangeLoopOneshot(ClapLoop, FastFrom, FastTick);
        game.OneshotSayReady(ReadyAt, FastTick);
        game.OneshotSayGetSet(SlowAgainCueAt, OneshotTick);
    }
}
