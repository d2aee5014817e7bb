using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The lesson before the old master's late bow: a clap that is answered an eighth later than usual. Once the player has
/// needed help, a typewriter ticks the eighths between the clap and its answer.
/// </summary>
public sealed class Level_Tutorial_EighthDelay : HitCountingTutorial
{
    public const int PHASE1HITS = 6;

    private const string Notes = "TutorialNoteBlack";
    private const float NotesScroll = 1;
    private const float NotesGrey = 0.4f;
    private const uint BackdropColor = 0xbf99b100;

    private const float LateCueTick = 1.5f, LateRowTick = 2.5f;
    private const string EighthsSound = "sndTypewriter";
    private static readonly float[] Eighths = [0.5f, 1, 1.5f];

    public override string dialogueName => "diaTutorialEighthDelay";

    protected override int phase1Hits => PHASE1HITS;

    protected override (RowType Type, float Tick) patientRow => (RowType.Oneshot, LateRowTick);

    protected override float cueTick => LateCueTick;

    protected override bool glowsWithThePatient => false;

    protected override bool NurseSpeaksAtTheCue => false;

    protected override bool firstHitIsPerfect => !missedAny;

    /// <summary>Veduz teaches the late answer; she has heard the old master's bow before.</summary>
    protected override (Character Who, string Pose) teacher => (Character.Veduz, scrChar.Neutral);

    protected override Level nextLevel => Level.EighthDelay;

    public override void preactions()
    {
        base.preactions();
        switch (conductor.barNumber)
        {
            case 3: CountInTheClap(helpWithMisses: true); break;
            case 4: ClapUntilCounted(); break;
        }
    }

    /// <summary>Dark notes race across the cellar.</summary>
    protected override void Welcome()
    {
        backgroundNotes = CellarStage.Veil(Vfx.AddBg(Notes, NotesScroll, NotesScroll, isForeground: false, room: 0)
            .SetColor(new Color(NotesGrey, NotesGrey, NotesGrey, 1)));
        Vfx.BgColor(CVUtils.RGBAToColor(BackdropColor), 0);
        base.Welcome();
    }

    protected override void ClapUntilCounted()
    {
        base.ClapUntilCounted();
        if (helpgiven)
        {
            foreach (float eighth in Eighths)
            {
                conductor.PlayBeatInCrotchets(EighthsSound, eighth);
            }
        }
    }

    protected override void missedAnything()
    {
    }

    protected override void FirstPhaseDone() => SayTheLastWord(missedAny ? "Interlude1" : "Interlude1Perfect", Level.EighthDelay);
}
