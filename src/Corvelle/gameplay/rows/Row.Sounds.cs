using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public sealed partial class Row
{
    private const float Percent = 100;

    /// <summary>The sound of each of a classic bar's seven beats. They usually share one.</summary>
    public readonly SoundData[] pulseSounds = [.. Enumerable.Repeat(new SoundData(itsASong: false, "sndKick"), FullLength)];

    public bool rowCountingVoiceEnabled;
    public SoundData?[] countingSounds = new SoundData?[FullLength];

    /// <summary>When subdivided one-shots are counted, as a share of the tick.</summary>
    public float rowCountingVoiceSubdivOffset = 0.5f;

    public float rowExplosionPitch = 1;

    /// <summary>Unless empty, what hits on this row sound like.</summary>
    public string rowSoundHitOverride = "";

    public float rowSoundHitOverrideMultiplier = 1;

    public string rowSound
    {
        get => pulseSounds[0].filename ?? "";
        set => SetPulseSounds(new SoundData(itsASong: false, value));
    }

    public float rowSoundVolMultiplier
    {
        get => pulseSounds[0].volume / Percent;
        set => Array.ForEach(pulseSounds, sound => sound.volume = ToPercent(value));
    }

    public float rowSoundMinPitch
    {
        get => pulseSounds[0].minPitch / Percent;
        set => Array.ForEach(pulseSounds, sound => sound.minPitch = ToPercent(value));
    }

    public float rowSoundMaxPitch
    {
        get => pulseSounds[0].maxPitch / Percent;
        set => Array.ForEach(pulseSounds, sound => sound.maxPitch = ToPercent(value));
    }

    public float rowSoundPan
    {
        get => pulseSounds[0].pan / Percent;
        set => Array.ForEach(pulseSounds, sound => sound.pan = ToPercent(value));
    }

    /// <summary>The pan, on the side of the player who will play the beats that are being scheduled.</summary>
    public float rowSoundPanAdjustedFor2P => CVUtils.OverridePanFor2P(GetPlayerWeAreGoingToChangeInto(), rowSoundPan);

    public void SetPulseSounds(SoundData soundData) => Array.Fill(pulseSounds, soundData);

    /// <summary>Has a built-in voice count the beats. A custom voice brings its own sounds, so it changes nothing here.</summary>
    public void SetCountingSounds(CountingVoiceSource voiceSource, float volume = 1)
    {
        if (GC.GetCountingSoundFilename(voiceSource) is not { Length: > 0 } voice)
            return;

        for (int i = 0; i < countingSounds.Length; i++)
            countingSounds[i] = new SoundData(itsASong: false, voice + (i + 1)) { volume = ToPercent(volume) };
    }

    private static int ToPercent(float factor) => (int)(factor * Percent);
}
