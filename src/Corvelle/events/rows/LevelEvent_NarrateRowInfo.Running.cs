/*
 * Plays a cue and speaks a row's information, but only while narration is on and the conductor is
 * not scrubbing. In a normal run the work is split: RunPrebar schedules the cue ahead of time, and
 * Run calls NarrateNow on the beat. TaggedActionVariant has no lead time, so it plays the cue at
 * once and narrates straight after.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.Events;

public sealed partial class LevelEvent_NarrateRowInfo
{
    public override bool hasTaggedSpecialMethod => true;

    private static bool IsNarrating => !conductor.isScrubbing && Narration.IsEnabled;

    private static MixerGroup? CueGroup => CVUtils.GetMixerGroup("CuesoundsParent");

    private Row? NarratedRow => RowEvents.Find(this, row)?.row;

    public string GetSoundName() => infoType switch
    {
        NarrateInfoType.Connect => "sndPatientConnect",
        NarrateInfoType.Update => "sndPatientUpdate",
        NarrateInfoType.Disconnect => "sndPatientDisconnect",
        NarrateInfoType.Online => "sndDodeActivate",
        NarrateInfoType.Offline => "sndDodeDeactivate",
        _ => "sndError",
    };

    public override void RunPrebar()
    {
        // The row is looked up now and kept by the callback, while the sound name and the beat are
        // read only when the callback runs.
        if (IsNarrating && NarratedRow is { } narrated)
            RunOnBeat(() => AudioManager.LetGo(conductor.PlayBeatInCrotchets(GetSoundName(), beat - 1, 1, CueGroup, 1, Pan(narrated))),
                forcePrebar: true);
    }

    public override void Run()
    {
        if (IsNarrating)
            RunOwnWorkOnBeat(static e => ((LevelEvent_NarrateRowInfo)e).NarrateNow());
    }

    public override void TaggedActionVariant()
    {
        if (!IsNarrating || NarratedRow is not { } narrated)
            return;

        AudioManager.LetGo(scrConductor.PlayImmediately(GetSoundName(), 1, CueGroup, 1, narrated.rowSoundPanAdjustedFor2P));
        NarrateNow();
    }

    /// <summary>
    /// Makes no IsNarrating test of its own; Run and TaggedActionVariant make it first.
    /// </summary>
    public void NarrateNow()
    {
        if (NarratedRow is not { } narrated)
            return;

        // Custom counts as narrating skipped beats too, and is the only mode that passes the
        // pattern on; the others pass null.
        Narration.NarrateRowInfo(
            narrated, infoType, soundOnly, narrateSkipBeats != NarrateSkipBeats.Off,
            narrateSkipBeats == NarrateSkipBeats.Custom ? customPattern : null, skipsUnstable, customPlayer, customRowLength);
    }

    public override string GetTooltipText() => RowEvents.Tooltip(
        row,
        CVString.GetEnumValue(infoType),
        soundOnly ? $"({CVString.Get("editor.NarrateRowInfo.soundOnly")})" : null,
        customPlayer == CVPlayer.AutoDetect ? null : CVString.GetEnumValue(customPlayer));

    /// <summary>
    /// A chosen player overrides the side, so the row's plain pan goes in there, not the one
    /// already adjusted for two players.
    /// </summary>
    private float Pan(Row narrated) => customPlayer == CVPlayer.AutoDetect
        ? narrated.rowSoundPanAdjustedFor2P
        : CVUtils.OverridePanFor2P(customPlayer, narrated.rowSoundPan);
}
