using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Timing;
using static Corvelle.Timing.GameSoundType;

namespace Corvelle.Gameplay;

public partial class Beat
{
    /// <summary>Heart explosions gather into a later one up to a crotchet and this many seconds away.</summary>
    private const double GatherMargin = 0.2;

    /// <summary>By how many hearts burst together.</summary>
    private static readonly (GameSoundType Sound, string Group)[] ExplosionVariations =
    [
        (HeartExplosion, MixerPath.HeartExplosion00),
        (HeartExplosion2, MixerPath.HeartExplosion01),
        (HeartExplosion3, MixerPath.HeartExplosion02),
    ];

    public readonly List<Voice> audioSources = [];

    /// <summary>The audio times at which sounds begin, and at which those that are cut short end.</summary>
    public readonly Dictionary<Voice, double> audioTimes = [], audioEndTimes = [];

    /// <summary>The sounds of the held pulses.</summary>
    public readonly List<Voice> audsrcHoldSounds = [];

    /// <summary>Which of the player's hit-sound groups the next hit sound plays in.</summary>
    public int playerHitSoundsIndex = MixerPath.ClassicIndex;

    /// <summary>The roll that lasts while the player holds.</summary>
    public Voice? audsrcDrumRoll;

    public Voice? audsrcReleaseClap;

    private bool soundsGivenBack;

    public static MixerGroup? SpecialOneshotCuesMixerGroup => CVUtils.GetMixerGroup(MixerPath.SpecialOneshotCues);

    public static MixerGroup? CountingVoiceMixerGroup => CVUtils.GetMixerGroup(MixerPath.CountingVoice);

    public virtual CVGameSoundData hitSoundData => ClapOfPlayer(ClapSoundP1Classic, ClapSoundP2Classic, ClapSoundCPUClassic);

    public string? beatHitSound => hasHitOverride ? row.rowSoundHitOverride : hitSoundData.filename;

    public float beatHitSoundMultiplier => hasHitOverride ? row.rowSoundHitOverrideMultiplier : hitSoundData.volume;

    public MixerGroup? BeatSoundMixerGroup => CVUtils.GetMixerGroup(MixerPath.BeatsoundsRows[rowID]);

    public MixerGroup? HitSoundMixerGroup => CVUtils.GetMixerGroup(
        (player == CVPlayer.P2 ? MixerPath.PlayerTwoHitSounds : MixerPath.PlayerOneHitSounds)[playerHitSoundsIndex]);

    private bool hasHitOverride => row.rowSoundHitOverride != "";

    /// <summary>Where a cue sounds: at its own pan, unless the row has one.</summary>
    public static float CuePan(Row row, float ownPan) =>
        CVUtils.OverridePanFor2P(row, row.rowSoundPan != 0 ? row.rowSoundPan : ownPan);

    /// <summary>Stops every sound but those of the held clap.</summary>
    public void KillSounds() => StopSounds(evenIfHalfwayPlaying: true);

    public void CutOffHeldSounds()
    {
        audsrcDrumRoll?.Stop();
        audsrcReleaseClap?.Stop();
        audsrcHoldSounds.ForEach(static sound => sound.Stop());
        audsrcHoldSounds.Clear();
    }

    /// <summary>Schedules the clap, unless a beat of the same player and moment already has.</summary>
    public void PlayHitSoundIfNoOthersPlaying(float time, bool fromSongStart = false, bool isReleaseSound = false)
    {
        bool isShared = false;
        foreach (Beat other in game.beats)
        {
            if (other == this || Math.Abs(other.inputTime - inputTime) >= SimultaneousMargin)
                continue;

            isShared |= gc.dontplaysametime && other.beatHitSound == beatHitSound && other.player == player;
            dontPlayMistakeSound |= other.row.GetPlayerWeAreGoingToChangeInto() == row.GetPlayerWeAreGoingToChangeInto();
        }

        if (isShared)
            return;

        if (fromSongStart)
        {
            Keep(conductor.PlayBeatFromSongStart(beatHitSound, time, beatHitSoundMultiplier, HitSoundMixerGroup));
            return;
        }

        CVGameSoundData clap = hitSoundData;
        Voice? sound = Keep(conductor.PlayBeat(
            beatHitSound, time, beatHitSoundMultiplier, HitSoundMixerGroup, clap.minPitch, clap.maxPitch,
            CVUtils.OverridePanFor2P(row, clap.pan), isGameplayBeat: true));
        if (isReleaseSound)
            audsrcReleaseClap = sound;
    }

    /// <summary>Schedules the roll of a hold and the clap that ends it.</summary>
    public void PlayHeldClapSound(float holdStart, float holdEnd)
    {
        float length = holdEnd - holdStart;
        (GameSoundType start, GameSoundType end) = HeldClapSounds(isShort: false);
        if (length < CVUtils.GetOffsetForSoundType(end))
            (start, end) = HeldClapSounds(isShort: true);

        audsrcDrumRoll = PlayHeldClapPart(start, holdStart, MixerPath.HoldStartIndex);
        EndSoundAt(audsrcDrumRoll, conductor.startOfNextBar + holdEnd);
        audsrcReleaseClap = PlayHeldClapPart(end, holdEnd, MixerPath.HoldEndIndex);
    }

    /// <summary>After a hit: has the row's heart burst at <see cref="explodeTimeAbs"/>.</summary>
    public virtual void Create8thBeat()
    {
        if (playerDrivesBeatSeven || level.heartExplodeType is HeartExplodeType.Disabled or HeartExplodeType.Instant)
            return;

        if (level.heartExplodeType is HeartExplodeType.GatherAndCeil or HeartExplodeType.GatherNoCeil)
        {
            foreach (Beat other in game.beats)
            {
                double later = other.explodeTimeAbs - explodeTimeAbs;
                if (later > 0 && later <= conductor.crotchet + GatherMargin)
                    explodeTimeAbs = other.explodeTimeAbs;
            }
        }

        // The row's own call, so that the beat, which may serve again, is not held by it.
        scrExecuteOnCertainTime.Add(row.explodeHeart, explodeTimeAbs);
        PlayExplosion();
    }

    /// <summary>The clap of whoever plays the row by the time the beat is due.</summary>
    protected CVGameSoundData ClapOfPlayer(GameSoundType p1, GameSoundType p2, GameSoundType cpu) =>
        CVGameSounds.Get(row.GetPlayerWeAreGoingToChangeInto() switch
        {
            CVPlayer.P1 => p1,
            CVPlayer.P2 => p2,
            _ => cpu,
        });

    /// <summary>A short hold has no room for the usual end sound's lead-in.</summary>
    protected virtual (GameSoundType Start, GameSoundType End) HeldClapSounds(bool isShort) => (player, isShort) switch
    {
        (CVPlayer.P2, false) => (ClapSoundHoldLongStartP2, ClapSoundHoldLongEndP2),
        (CVPlayer.P2, true) => (ClapSoundHoldShortStartP2, ClapSoundHoldShortEndP2),
        (_, false) => (ClapSoundHoldLongStart, ClapSoundHoldLongEnd),
        (_, true) => (ClapSoundHoldShortStart, ClapSoundHoldShortEnd),
    };

    /// <summary>
    /// A beat that has left the game lets go of its sounds, which play on to their end; their voices then serve later
    /// beats.
    /// </summary>
    protected virtual void GiveBackSounds()
    {
        soundsGivenBack = true;
        foreach (Voice sound in audioSources)
            AudioManager.Instance.GiveBack(sound);
        audioSources.Clear();
        audioTimes.Clear();
        audioEndTimes.Clear();
        audsrcHoldSounds.Clear();
        (audsrcDrumRoll, audsrcReleaseClap) = (null, null);
    }

    /// <summary>Makes room for so many sounds, so that scheduling them makes no garbage.</summary>
    private protected void ReserveSoundRoom(int sounds)
    {
        audioSources.Capacity = Math.Max(audioSources.Capacity, sounds);
        audioTimes.EnsureCapacity(sounds);
        audioEndTimes.EnsureCapacity(sounds);
    }

    private void RenewSounds()
    {
        audioSources.Clear();
        audioTimes.Clear();
        audioEndTimes.Clear();
        audsrcHoldSounds.Clear();
        (audsrcDrumRoll, audsrcReleaseClap, soundsGivenBack) = (null, null, false);
        playerHitSoundsIndex = MixerPath.ClassicIndex;
    }

    /// <summary>Makes the sound that the conductor has just scheduled one of this beat's.</summary>
    protected Voice? Keep(Voice? sound)
    {
        // The heart bursts after its beat has left the game, which has let go of its sounds already.
        if (sound is not null && soundsGivenBack)
        {
            AudioManager.Instance.GiveBack(sound);
        }
        else if (sound is not null)
        {
            audioSources.Add(sound);
            audioTimes[sound] = sound.StartTime;
        }

        return sound;
    }

    protected void EndSoundAt(Voice? sound, double timeAbs)
    {
        if (sound is null)
            return;

        sound.StopAt(timeAbs);
        audioEndTimes[sound] = timeAbs;
    }

    private Voice? PlayHeldClapPart(GameSoundType part, float time, int groupIndex)
    {
        playerHitSoundsIndex = groupIndex;
        CVGameSoundData clap = hitSoundData;
        return Keep(conductor.PlayBeat(
            part, time, HitSoundMixerGroup, clap.minPitch, clap.maxPitch, CVUtils.OverridePanFor2P(row, clap.pan), clap.volume,
            isGameplayBeat: true));
    }

    /// <summary>Hearts that burst together make one sound, a bigger one the more they are.</summary>
    private void PlayExplosion()
    {
        int others = 0;
        foreach ((Voice earlier, double time) in conductor.explosionAudioSources)
        {
            if (CVUtils.WithinSmallMargin(time, explodeTimeAbs))
            {
                earlier.Stop();
                others++;
            }
        }

        (GameSoundType type, string group) = gc.playExplosionFileVariations
            ? ExplosionVariations[Math.Min(others, ExplosionVariations.Length - 1)]
            : (HeartExplosion, MixerPath.HeartExplosions);
        CVGameSoundData data = CVGameSounds.Get(type);
        Voice? sound = Keep(conductor.PlayAbs(
            data.filename, explodeTimeAbs, data.volume * level.heartExplodeMultiplier, isBeatSound: true,
            CVUtils.GetMixerGroup(group), data.maxPitch, data.pan));
        if (sound is null)
            return;

        if (gc.playExplosionPitchVariations)
            sound.Pitch = row.rowExplosionPitch;
        conductor.explosionAudioSources[sound] = explodeTimeAbs;
    }

    private void StopSounds(bool evenIfHalfwayPlaying)
    {
        foreach (Voice sound in audioSources)
        {
            bool isOfHeldClap = sound == audsrcDrumRoll || sound == audsrcReleaseClap;
            if (!isOfHeldClap && (evenIfHalfwayPlaying || !sound.IsActuallyPlayingNotJustScheduled()))
                sound.Stop();
        }
    }
}
