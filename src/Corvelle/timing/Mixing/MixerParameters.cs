
/*
 * Keys for the values that MasterMixer.Arrange exposes on the mixer and that CVUtils sets and
 * reads by string. Most stand for one group's volume, and two for the wet levels of the dialogue
 * effects. Each string equals its own identifier, so renaming a constant changes the key too.
 */
namespace Corvelle.Timing;

/// <summary>The names of the master mixer's levels that can be set, in decibels.</summary>
public static class MixerParameters
{
    /// <summary>
    /// Sets the volume of the group named MasterPrivate. The -6 dB that Arrange gives that group
    /// goes to its separate Trim, so setting this leaves it in place.
    /// </summary>
    public const string MasterVolume = nameof(MasterVolume);
    public const string LevelMasterVolume = nameof(LevelMasterVolume);
    public const string MusicVolume = nameof(MusicVolume);
    public const string MenuMusicVolume = nameof(MenuMusicVolume);
    public const string MenuNightMusicVolume = nameof(MenuNightMusicVolume);
    public const string GameplayVolume = nameof(GameplayVolume);
    public const string BeatsoundsVolume = nameof(BeatsoundsVolume);
    public const string BeatsoundsRoom00Volume = nameof(BeatsoundsRoom00Volume);
    public const string BeatsoundsRoom01Volume = nameof(BeatsoundsRoom01Volume);
    public const string BeatsoundsRoom02Volume = nameof(BeatsoundsRoom02Volume);
    public const string BeatsoundsRoom03Volume = nameof(BeatsoundsRoom03Volume);
    /// <summary>
    /// The row keys lack the Volume ending because Arrange exposes each row under its group name,
    /// taken from MixerPath.BeatsoundsRows. These strings must therefore stay equal to the
    /// MixerPath constants of the same names.
    /// </summary>
    public const string BeatsoundsRow00 = nameof(BeatsoundsRow00);
    public const string BeatsoundsRow01 = nameof(BeatsoundsRow01);
    public const string BeatsoundsRow02 = nameof(BeatsoundsRow02);
    public const string BeatsoundsRow03 = nameof(BeatsoundsRow03);
    public const string BeatsoundsRow04 = nameof(BeatsoundsRow04);
    public const string BeatsoundsRow05 = nameof(BeatsoundsRow05);
    public const string BeatsoundsRow06 = nameof(BeatsoundsRow06);
    public const string BeatsoundsRow07 = nameof(BeatsoundsRow07);
    public const string BeatsoundsRow08 = nameof(BeatsoundsRow08);
    public const string BeatsoundsRow09 = nameof(BeatsoundsRow09);
    public const string BeatsoundsRow10 = nameof(BeatsoundsRow10);
    public const string BeatsoundsRow11 = nameof(BeatsoundsRow11);
    public const string BeatsoundsRow12 = nameof(BeatsoundsRow12);
    public const string BeatsoundsRow13 = nameof(BeatsoundsRow13);
    public const string BeatsoundsRow14 = nameof(BeatsoundsRow14);
    public const string BeatsoundsRow15 = nameof(BeatsoundsRow15);
    public const string HitsoundsVolume = nameof(HitsoundsVolume);
    public const string PlayerOneHitsoundsVolume = nameof(PlayerOneHitsoundsVolume);
    public const string PlayerTwoHitsoundsVolume = nameof(PlayerTwoHitsoundsVolume);
    public const string CPUHitsoundsVolume = nameof(CPUHitsoundsVolume);
    /// <summary>
    /// The one child of the Cuesounds group with a level of its own; its siblings are adjusted only
    /// through their parents.
    /// </summary>
    public const string CountingVoiceVolume = nameof(CountingVoiceVolume);
    public const string CuesoundsVolume = nameof(CuesoundsVolume);
    public const string FeedbackVolume = nameof(FeedbackVolume);
    /// <summary>
    /// The Mistakes group has no level itself, so the two players' mistakes are set separately.
    /// </summary>
    public const string PlayerOneMistakesVolume = nameof(PlayerOneMistakesVolume);
    public const string PlayerTwoMistakesVolume = nameof(PlayerTwoMistakesVolume);
    public const string HandPopSoundsVolume = nameof(HandPopSoundsVolume);
    public const string InterfaceVolume = nameof(InterfaceVolume);
    public const string LevelEditorVolume = nameof(LevelEditorVolume);
    public const string LevelEditorMuteWhilePlayingVolume = nameof(LevelEditorMuteWhilePlayingVolume);
    public const string MetronomeClicksVolume = nameof(MetronomeClicksVolume);
    public const string DialogueVolume = nameof(DialogueVolume);
    /// <summary>
    /// Bound to the Wet value of the echo rather than to a group's volume. Arrange puts the echo
    /// and the reverb on the Dialogue group alone.
    /// </summary>
    public const string DialogueEchoWet = nameof(DialogueEchoWet);
    public const string DialogueReverbWet = nameof(DialogueReverbWet);
    public const string AmbienceVolume = nameof(AmbienceVolume);
}
