using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The first one-shot lesson, before the hoodie boy's ward: a clap counted in with "get, set", six claps to hit, and
/// then six more in a bar where two of them come a little later.
/// </summary>
public sealed class Level_Tutorial_OneshotIntro : HitCountingTutorial
{
    public const int Phase1Hits = 6, Phase2Hits = 6;

    private const int SecondPhaseCrotchets = 16;
    private const float LateTick = 2.5f;

    public override string dialogueName => "diaTutorialOneshotIntro";

    protected override int phase1Hits => Phase1Hits;

    protected override int phase2Hits => Phase2Hits;

    /// <summary>Dr Zud teaches this one, explaining rather more than he needs to.</summary>
    protected override (Character Who, string Pose) teacher => (Character.Zud, "explaining");

    protected override Level nextLevel => Level.Duza;

    protected override (Color Notes, Color Backdrop)? sceneColours => (Color.FromRgb(0xB163E0), Color.FromRgb(0x9F55CF));

    public override void preactions()
    {
        base.preactions();
        switch (conductor.barNumber)
        {
            case 3: CountInTheClap(helpWithMisses: true); break;
            case 4: ClapUntilCounted(); break;
            case 5: CueTheSecondPhase(); break;
            case 6: SecondPhaseBar(); break;
        }
    }

    /// <summary>Four claps a bar: two on time, and two that wait half a beat longer for their answer.</summary>
    private void SecondPhaseBar()
    {
        conductor.crotchetsPerBar = SecondPhaseCrotchets;
        conductor.Freeze(PlayStyleChange.Loop);
        AddBeatOneshot(Patient, 0, OneshotTick);
        AddBeatOneshot(Patient, 3.5f, LateTick);
        AddBeatOneshot(Patient, 8, OneshotTick);
        AddBeatOneshot(Patient, 11.5f, LateTick);
    }
}
