/*
 * Plays the interface sounds of a scene. The five fixed sounds go through PlayInterfaceSound,
 * which resolves the group path to a mixer group and hands over to PlaySound. Typing clicks go
 * straight to the conductor instead, vary in clip and pitch, and keep their last clip and frame in
 * fields of the scene object.
 */
using Corvelle.Timing;

namespace Corvelle.Core;

public abstract partial class scnBase
{
    private const int TypingSoundCount = 6;
    private const float TypingDetuneSemitones = 0.5f;
    private const float HammerVolume = 0.8f;

    private int previousTypingSound;
    /// <summary>
    /// Starts at -1 so that frame 0 does not count as already served.
    /// </summary>
    private int lastTypingFrame = -1;

    public void PlayHammerSound(string group = MixerPath.Interface, float pitch = 1) =>
        PlayInterfaceSound(GC.HammerSound, group, pitch, HammerVolume);

    public void PlayCursorSound(string group = MixerPath.Interface, float pitch = 1) =>
        PlayInterfaceSound(GC.CursorSound, group, pitch);

    public void PlayButtonSound(string group = MixerPath.Interface, float pitch = 1) =>
        PlayInterfaceSound(GC.ButtonSound, group, pitch);

    public void PlayValueSound(string group = MixerPath.Interface, float pitch = 1) =>
        PlayInterfaceSound(GC.ValueSound, group, pitch);

    public void PlayBorderSound(string group = MixerPath.Interface, float pitch = 1) =>
        PlayInterfaceSound(GC.BorderSound, group, pitch);

    /// <summary>A key click: at most one a frame, never the same twice running, and heard during a pause too.</summary>
    public void PlayTypingSound(string group = MixerPath.Interface)
    {
        if (lastTypingFrame == Clock.Frame)
        {
            return;
        }

        lastTypingFrame = Clock.Frame;
        int sound = Dice.Range(0, TypingSoundCount);
        // A repeat is moved on rather than drawn again, so one draw is enough; the result is
        // stored because the next call compares against it.
        previousTypingSound = sound == previousTypingSound ? CVUtils.IncrementWrap(sound, TypingSoundCount) : sound;
        float pitch = Dice.Range(
            CVUtils.PitchSemitonesToPercent(-TypingDetuneSemitones), CVUtils.PitchSemitonesToPercent(TypingDetuneSemitones));
        // The index follows a fixed zero, so 3 asks for sndTypingInput03.
        AudioManager.LetGo(scrConductor.PlayImmediately(
            "sndTypingInput0" + previousTypingSound, 1, CVUtils.GetMixerGroup(group), pitch, ignoreListenerPause: true));
    }

    private static void PlayInterfaceSound(string sound, string group, float pitch, float volume = 1) =>
        PlaySound(sound, volume, CVUtils.GetMixerGroup(group), pitch);
}
