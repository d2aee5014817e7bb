using Corvelle.Core;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

// Which beats a press is meant for.
public partial class scrPlayerbox
{
    /// <summary>In place of a position: the audio position at the moment of the call.</summary>
    public const double Now = double.NaN;

    public static bool hitCheckTimeWithinMargin(float margin, double beattime, double positiontouse = Now) =>
        Math.Abs(Resolve(positiontouse) - beattime) < margin;

    /// <summary>Whether a press is within a margin of a beat. Bombs and lenient beats have margins of their own.</summary>
    public static bool HitCheckBeat(float margin, Beat? beat, double positiontouse = Now) => beat switch
    {
        null => false,
        { bomb: true } => hitCheckTimeWithinMargin(GC.GAME_MARGIN_HIT, beat.inputTime, positiontouse),
        { isLenientMargins: true, playerDrivesBeatSeven: true } => Resolve(positiontouse) > beat.inputTime,
        { isLenientMargins: true } => hitCheckTimeWithinMargin(GC.GAME_MARGIN_COUNTED, beat.inputTime, positiontouse),
        _ => hitCheckTimeWithinMargin(margin, beat.inputTime, positiontouse),
    };

    /// <summary>A press by the row's player, or by the CPU.</summary>
    /// <param name="pressPos">The audio position at the moment of the press, which may lie before this frame.</param>
    public void SpaceBarEvent(bool CPUTriggered = false, double pressPos = Now)
    {
        if (row.dead)
            return;

        double position = Resolve(pressPos);
        if (CPUTriggered)
            ShowCpuPress();

        float margin = scnGame.GetHitMargin(player);
        double target = TargetTime(position, margin);

        // A verdict may remove any number of beats.
        for (int i = game.beats.Count - 1; i >= 0; i--)
        {
            if (i >= game.beats.Count || game.beats[i] is not { dead: false } beat || beat.row != row)
                continue;

            if (isHuman && CVInput.emuStates[(int)player].GetKey(CVInput.PlayerEmuKey.Down))
                game.spacebarOnNothing = false;

            float window = scnGame.drumMode && position < beat.inputTime ? margin : GC.GAME_MARGIN_COUNTED;
            if (HitCheckBeat(window, beat, position) && Math.Abs(beat.inputTime - target) < Beat.SimultaneousMargin)
                Take(beat, position, margin, CPUTriggered);
        }

        if (currentHoldBeat is not null && isHuman)
            game.playerCaughtHoldBeat[(int)player] = currentHoldBeat;
    }

    private static double Resolve(double position) => double.IsNaN(position) ? conductor.audioPos : position;

    private void ShowCpuPress()
    {
        game.hitStripManager.ShowHitstrip(CVPlayer.CPU);
        if (clumsyCPUTiming == 0 && ent.characterMarkerAnimation is { } marker)
        {
            marker.Stop();
            marker.PlayFromFrame(1);
        }
    }

    /// <summary>When the player's oldest beat is due, or a later beat if the press is on time for that one only.</summary>
    private double TargetTime(double position, float margin)
    {
        Beat? oldest = null;
        foreach (Beat beat in game.beats)
        {
            if (!beat.unhittable && beat.player == player && (oldest is null || beat.inputTime <= oldest.inputTime))
                oldest = beat;
        }

        double earliest = oldest?.inputTime ?? double.MaxValue;
        if (level.noSmartJudgment || HitCheckBeat(margin, oldest, position))
            return earliest;

        double? onTime = null;
        foreach (Beat beat in game.beats)
        {
            if (beat.inputTime > earliest && hitCheckTimeWithinMargin(margin, beat.inputTime, position))
                onTime = Math.Min(onTime ?? double.MaxValue, beat.inputTime);
        }

        return onTime ?? earliest;
    }

    private void Take(Beat beat, double position, float margin, bool CPUTriggered)
    {
        game.spacebarOnNothing = false;
        float timeOffset = (float)(position - beat.inputTime);
        if (game.rows.ElementAtOrDefault(beat.specialRowToTransferHitTo)?.playerBox is { } receiver)
        {
            receiver.Pulse(timeOffset, beat, CPUTriggered);
        }
        else
        {
            if (isHuman && !beat.bomb && MathF.Abs(timeOffset) < margin)
                (player == CVPlayer.P2 ? scnGame.p2HitTimes : scnGame.p1HitTimes).Add(MathF.Abs(timeOffset));
            if (currentHoldBeat is not null)
                return;

            if (beat.playerDrivesBeatSeven)
                beat.playerDrivenBeatSevenHitTime = position;
            Pulse(timeOffset, beat, CPUTriggered, beat.bomb);
        }

        bool isHit = CPUTriggered
            ? clumsyCPUTiming == 0
            : HitCheckBeat(debugSettings.Auto ? GC.GAME_MARGIN_COUNTED : margin, beat, position);
        if (isHit && currentHoldBeat is null)
            beat.Create8thBeat();
    }
}
