using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>The story's fight: every cue answered takes a point from Tavo's bar.</summary>
public sealed class Level_Boss2(CVLevelData data) : Boss2Fight(data)
{
    /// <summary>Set by the level file's script when the checkpoint is passed; entering a level clears it.</summary>
    [Scriptable]
    public static bool passedCheckpoint;

    public BeatOneshot? lastOneshot;

    protected override bool PassedCheckpoint => passedCheckpoint;

    protected override bool HidesBossTextUntilBar1 => true;

    protected override bool NarratesGameOver => true;

    protected override bool ScrollsThisFrame => mainWard is { Node.IsActive: true };

    protected override void PrepareMainWard(CVMainWard ward)
    {
        ward.ToggleSeamless(true);
        ward.ToggleLamps(false, lightFxToo: true);
    }

    protected override void ShowHealthBars()
    {
        game.hpController.Show(true, 1);
        game.hpController.bossHP.SetMaxHP(CountHits(), compensateMisses: true);
    }

    /// <summary>One-shots of several rows on one cue take one point from the boss; the next cue takes another.</summary>
    public override void OnHit(HitType hitType, Beat beat)
    {
        if (beat is not BeatOneshot oneshot)
            return;

        bool sameCue = lastOneshot is { } last && last.boomTimeAbs == oneshot.boomTimeAbs;
        lastOneshot = oneshot;
        if (!sameCue)
            game.hpController.bossHP.DealDamage(hitType, 1, instant: false);
    }
}
