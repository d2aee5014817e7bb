using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.StoryMode;

/// <summary>
/// A short one-shot refresher before the act's last night: six claps and no second go from the cue, for a player who
/// has met one-shots before. With two players, the second takes the patient over halfway.
/// </summary>
public sealed class Level_Tutorial_Boss2 : HitCountingTutorial
{
    public const int PHASE1HITS = 6;

    public override string dialogueName => "diaTutorialBoss2";

    protected override int phase1Hits => PHASE1HITS;

    protected override bool glowsWithThePatient => false;

    /// <summary>Dr Zud gives the refresher, between two lines of the night's notes.</summary>
    protected override (Character Who, string Pose) teacher => (Character.Zud, "typing");

    // Outside a booth the lesson leads to the hoodie boy's ward, not to the boss.
    protected override Level nextLevel => scnBase.isBooth ? Level.Boss2Booth : Level.Duza;

    protected override (Color Notes, Color Backdrop)? sceneColours => (Color.FromRgb(0xB163E0), Color.FromRgb(0x9F55CF));

    public override void preactions()
    {
        base.preactions();
        switch (conductor.barNumber)
        {
            case 3: CountInTheClap(helpWithMisses: false, twoPlayers ? "status.OneshotHitOnTheClap2P" : "status.OneshotHitOnTheClap"); break;
            case 4: ClapUntilCounted(); break;
        }
    }

    protected override void Welcome()
    {
        Glow();
        base.Welcome();
    }

    protected override void BeforeTheThirdCount()
    {
        if (twoPlayers)
        {
            HandToSecondPlayer();
        }
    }

    protected override void FirstPhaseDone() => SayTheLastWord(anymisses);
}
