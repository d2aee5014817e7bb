using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The booth's edition of Tavo's fight: a gentler chart over the same song and bars, with the same wards and game
/// over. Its boss bar takes no damage from the cues; it shows the share of the level's notes hit so far.
/// </summary>
public sealed class Level_Boss2Booth(CVLevelData data) : Boss2Fight(data)
{
    public const float seamlessWidth = CVMainWard.seamlessWidth;

    /// <summary>Set by the level file's script when the checkpoint is passed; entering a level clears it.</summary>
    [Scriptable]
    public static bool passedCheckpoint;

    public int notesHitCorrectly, notesMissed, notesCount;
    public float mainWardStartX = MainWardStartX;

    protected override bool PassedCheckpoint => passedCheckpoint;

    protected override bool HidesBossTextUntilBar1 => false;

    protected override bool NarratesGameOver => false;

    protected override bool ScrollsThisFrame => room3CamScrollX != 0;

    public override IEnumerable<Wait> LoadBigAssets()
    {
        notesCount = (data?.levelEvents ?? []).Count(levelEvent =>
            levelEvent is { active: true } and (LevelEvent_AddClassicBeat or LevelEvent_AddOneshotBeat or LevelEvent_AddFreeTimeBeat));
        return base.LoadBigAssets();
    }

    /// <summary>The ward is one long seamless corridor, its ends and vending machines out of the picture.</summary>
    protected override void PrepareMainWard(CVMainWard ward)
    {
        ward.Node.LocalX = mainWardStartX;
        (ward.leftEnd.Active, ward.rightEnd.Active, ward.seamlessExtra.Active) = (false, false, true);
        foreach (QuillSprite vendingMachine in ward.vendingMachineSprites)
            vendingMachine.Node.Active = false;
    }

    protected override void ShowHealthBars()
    {
        game.hpController.Show(true, 1);
        scrExecuteOnHit.Add(CountHitNote, HitType.Hit, persistent: true);
        ShowNotesHit();
    }

    private void CountHitNote()
    {
        notesHitCorrectly++;
        ShowNotesHit();
    }

    /// <summary>The bar empties as the share of the level's notes hit grows.</summary>
    private void ShowNotesHit() =>
        game.hpController.bossHP.damageDealt = notesCount > 0 ? game.hpController.bossHP.maxHP * notesHitCorrectly / notesCount : 0;
}
