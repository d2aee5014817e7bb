using Corvelle.Core;

namespace Corvelle.Gameplay;

/// <summary>Hands each one-shot beat of a row to a wave when its boom is due, and keeps the waves moving.</summary>
public sealed class CVWaveManager : CVBase
{
    // How a held pulse throbs and crawls.
    public const float heldwave_speed = 47.5f;
    public const float heldwave_vertOffset = 1.2f;
    public const float heldwave_vertMult = 0.429f;
    public const float heldwave_offsetSpeed = 12.34f;
    public const float heldwave_offsetFPS = 25;

    private const int PulseRendererCount = 2;
    private const int SubdivWaveCount = 20;

    public readonly RowEntity ent;
    public readonly CVWaveAnimation animationFlat = WaveAnimations.Flat;
    public readonly CVWaveAnimation animationWobble = WaveAnimations.Wobble;

    /// <summary>For waves and hearts, and the polygons that share a hit with them.</summary>
    public readonly CVWave[] primaryWaves;

    /// <summary>For squares and triangles.</summary>
    public readonly CVWave[] subdivWaves;

    public readonly CVWave[] allWaves;
    public CVWaveRenderer[] shadows = [];
    public WaveType waveType;

    /// <summary>
    /// Whether a wave may have stopped resting since all of them were last found resting without a beat: until one may have,
    /// none needs a look in the update, as none of a classic row's ever does.
    /// </summary>
    private bool wavesMayHaveWoken = true;

    private CVWaveManager(Node node, RowEntity ent)
    {
        this.ent = ent;
        primaryWaves = [.. Enumerable.Range(0, PulseRendererCount).SelectMany(index => CreateSharedWaves(node, index))];
        subdivWaves = [.. Enumerable.Range(0, SubdivWaveCount)
            .Select(_ => new CVWave(this, CVWaveRenderer_Polygon.Create(node, ent)))];
        allWaves = [.. primaryWaves, .. subdivWaves];
    }

    public CVWave firstWave => primaryWaves[0];

    /// <summary>
    /// Tells that something a wave's rest depends on has changed (<see cref="CVWave.isResting"/>), so that the next update looks
    /// at every wave again.
    /// </summary>
    public void WavesChanged() => wavesMayHaveWoken = true;

    public static CVWaveManager Create(Node node, RowEntity ent) => node.Add(new CVWaveManager(node, ent));

    public void PlayWobble() => PlayAnimation(animationWobble, firstWave);

    public void PlayAnimation(CVWaveAnimation animation, CVWave targetWave) => targetWave.PlayAnimation(animation);

    public void FlattenAll()
    {
        foreach (CVWave wave in allWaves)
            wave.Flatten();
    }

    public void HideShadows()
    {
        foreach (CVWaveRenderer shadow in shadows)
            shadow.ShadowHide();
    }

    /// <summary>Readies the shadows to be laid by the next rush.</summary>
    public void ResetShadows(float playbackSpeed)
    {
        const float HitLineMargin = 3;
        for (int i = 0; i < shadows.Length; i++)
        {
            CVWaveRenderer shadow = shadows[i];
            (shadow.source, shadow.readyForShadowUpdate, shadow.playbackSpeed) = (null, true, playbackSpeed);
            shadow.waveAnimations[0] = game.animationRush;
            shadow.x_offset = MathF.Min(ent.playerBox.HitlineWidth / 2 - HitLineMargin, gc.shadowOffsetPer * i);
        }
    }

    /// <summary>Shows a shadow as its source was at a time of the rush.</summary>
    public void FlashShadow(CVWaveRenderer shadow, CVWaveRenderer source, float time, float offsetTime)
    {
        shadow.shaderRenderer!.Enabled = shadow.Enabled = true;
        shadow.source = source;
        if (shadow is CVWaveRenderer_Pulse copy && source is CVWaveRenderer_Pulse original)
            copy.isHeart = original.isHeart;

        shadow.UpdateVisuals(time, offsetTime, 0);
    }

    public void FadeShadow(CVWaveRenderer shadow, float duration) => shadow.ShadowFade(duration);

    public void UpdateWaveMechanics()
    {
        List<Beat> pending = ent.row.pendingBeats;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i] is not BeatOneshot { dead: false, phase: not CVWave.RushShown } beat
                || !conductor.HasReachedVisual(beat.boomTimeAbs))
                continue;

            beat.assignedToWave ??= WaveOfAFriend(beat) ?? FreeWaveFor(beat);
            if (beat.assignedToWave is null)
            {
                Log.Warning("Couldn't find a wave for this beat!");
                return;
            }

            beat.assignedToWave.UpdateMechanicsUsingBeat(beat);
        }
    }

    protected override void OnUpdate()
    {
        if (ent.row is null)
            return;

        UpdateWaveMechanics();
        if (!wavesMayHaveWoken)
            return;

        // A change made while the waves are moved tells of itself again, and so they are looked at next time too.
        wavesMayHaveWoken = false;
        bool allIdle = true;
        foreach (CVWave wave in allWaves)
        {
            if (wave.isResting)
            {
                // The rest of a wave with a beat ends with no word when the beat is pending again.
                allIdle &= wave.assignedBeat is null;
                continue;
            }

            allIdle = false;
            if (!scnBase.audioPaused)
                wave.AdvanceTime();

            wave.UpdateWaveToCurrentTime();
        }

        wavesMayHaveWoken |= !allIdle;
    }

    private static CVWave? WaveOfAFriend(BeatOneshot beat) =>
        game.currentLevel.oldSubdivFriendBehavior && beat.pulseType == OneshotPulseType.Triangle
            ? null
            : beat.friends?.Find(friend => friend.assignedToWave is not null)?.assignedToWave;

    private CVWave? FreeWaveFor(BeatOneshot beat)
    {
        bool onlyPolygons = beat.isPolygon && (beat.friends?.TrueForAll(friend => friend.isPolygon) ?? true);
        foreach (CVWave wave in onlyPolygons ? subdivWaves : primaryWaves)
        {
            if (wave.AttemptToAssignBeat(beat))
                return wave;
        }

        return null;
    }

    private IEnumerable<CVWave> CreateSharedWaves(Node node, int index)
    {
        // One renderer draws the line. The others add only their pulses to it.
        var pulses = CVWaveRenderer_Pulse.Create("Pulses" + index, node, ent, drawsLine: index == 0);
        return Enumerable.Range(0, CVWaveRenderer.maxPulses)
            .Select(slot => new CVWave(this, pulses, slot, CVWaveRenderer_Polygon.Create(node, ent)));
    }
}
