using static Corvelle.Timing.MixerPath;
using Parameter = Corvelle.Timing.MixerParameters;

namespace Corvelle.Timing;

/// <summary>The game's tree of mixer groups, and which named level turns which of them up and down.</summary>
internal static class MasterMixer
{
    private const float EchoDelay = 0.11f;
    private const float EchoDecay = 0.3f;
    private const float ReverbTime = 1.4f;

    /// <summary>Each group with its children. A parent comes before its children.</summary>
    private static readonly (string Parent, string[] Children)[] Tree =
    [
        (Master, [LevelMaster, Interface, Dialogue, Ambience, Fallback]),
        (LevelMaster, [Music, MixerPath.Gameplay]),
        (Music, [LevelMusic, MenuMusic, MenuNightMusic, OtherMusic, CLSPreviewMusic, CustomMusicSound]),
        (MixerPath.Gameplay, [Beatsounds, Hitsounds, Cuesounds, Feedback]),
        (Beatsounds,
            [BeatsoundsRoom00, BeatsoundsRoom01, BeatsoundsRoom02, BeatsoundsRoom03, .. BeatsoundsRows, CustomBeatSound]),
        (Hitsounds, [PlayerOneHitsounds, PlayerTwoHitsounds, CPUHitsounds, CustomHitSound]),
        (PlayerOneHitsounds, PlayerOneHitSounds),
        (PlayerTwoHitsounds, PlayerTwoHitSounds),
        (Cuesounds,
            [CVGSVoice, CVGSClicks, CountingVoice, SpecialOneshotCues,
                ElectricCues, Distractions, LowHealthBeeps, CustomCueSound]),
        (Feedback, [HeartExplosions, Mistakes, HandPopSounds, Applause]),
        (HeartExplosions, [HeartExplosion00, HeartExplosion01, HeartExplosion02]),
        (Mistakes, [PlayerOneMistakes, PlayerTwoMistakes]),
        (HandPopSounds, [PlayerOneHandPops, PlayerTwoHandPops]),
        (Interface,
            [LevelInterface, MainMenu, PauseMenu, StoryLevelSelect, CustomLevelSelect, LevelEditor, CustomOtherSound, ZudDesktop]),
        (LevelInterface, [LevelCutscene, LevelDialogue, LevelResults]),
        (LevelEditor, [LevelEditorDode, LevelEditorActive, LevelEditorPassive, MetronomeClicks]),
        (LevelEditorActive, [LevelEditorInspectorPanel, LevelEditorMuteWhilePlaying]),
        (LevelEditorMuteWhilePlaying, [LevelEditorTabClicks, LevelEditorTimeline]),
    ];

    private static readonly (string Parameter, string Group)[] LevelsBeforeRows =
    [
        (Parameter.MasterVolume, Master),
        (Parameter.LevelMasterVolume, LevelMaster),
        (Parameter.MusicVolume, Music),
        (Parameter.MenuMusicVolume, MenuMusic),
        (Parameter.MenuNightMusicVolume, MenuNightMusic),
        (Parameter.GameplayVolume, MixerPath.Gameplay),
        (Parameter.BeatsoundsVolume, Beatsounds),
        (Parameter.BeatsoundsRoom00Volume, BeatsoundsRoom00),
        (Parameter.BeatsoundsRoom01Volume, BeatsoundsRoom01),
        (Parameter.BeatsoundsRoom02Volume, BeatsoundsRoom02),
        (Parameter.BeatsoundsRoom03Volume, BeatsoundsRoom03),
    ];

    // Each row's beat sounds have a level of the row's own name, which comes between the rooms' and the hit sounds'.
    private static readonly (string Parameter, string Group)[] LevelsAfterRows =
    [
        (Parameter.HitsoundsVolume, Hitsounds),
        (Parameter.PlayerOneHitsoundsVolume, PlayerOneHitsounds),
        (Parameter.PlayerTwoHitsoundsVolume, PlayerTwoHitsounds),
        (Parameter.CPUHitsoundsVolume, CPUHitsounds),
        (Parameter.CountingVoiceVolume, CountingVoice),
        (Parameter.CuesoundsVolume, Cuesounds),
        (Parameter.FeedbackVolume, Feedback),
        (Parameter.PlayerOneMistakesVolume, PlayerOneMistakes),
        (Parameter.PlayerTwoMistakesVolume, PlayerTwoMistakes),
        (Parameter.HandPopSoundsVolume, HandPopSounds),
        (Parameter.InterfaceVolume, Interface),
        (Parameter.LevelEditorVolume, LevelEditor),
        (Parameter.LevelEditorMuteWhilePlayingVolume, LevelEditorMuteWhilePlaying),
        (Parameter.MetronomeClicksVolume, MetronomeClicks),
        (Parameter.DialogueVolume, Dialogue),
        (Parameter.AmbienceVolume, Ambience),
    ];

    /// <summary>
    /// Where each part of the mix sits, under whatever the player's volumes say. Every sound is baked to one loudness
    /// and every song to another, a few decibels quieter; the whole is then brought down so that a song with cues of
    /// several rows striking together still leaves room below full scale.
    /// </summary>
    private static readonly (string Group, float Decibels)[] Trims =
    [
        (Master, -6),
        (Music, 2),
    ];

    /// <summary>Gives a mixer that has no groups yet the game's.</summary>
    public static Mixer Arrange(Mixer mixer)
    {
        var echo = new Echo(EchoDelay, EchoDecay);
        var reverb = new Reverb(ReverbTime);
        mixer.Expose(Parameter.DialogueEchoWet, echo.Wet);
        mixer.Expose(Parameter.DialogueReverbWet, reverb.Wet);

        Dictionary<string, MixerGroup> groups = new() { [Master] = mixer.AddGroup(Master) };
        foreach ((string parent, string[] children) in Tree)
        {
            foreach (string child in children)
                groups.Add(child, mixer.AddGroup(child, groups[parent], child == Dialogue ? [echo, reverb] : []));
        }

        // Loops rather than one table made with a query, whose code for pairs of names is compiled at every start.
        foreach ((string parameter, string group) in LevelsBeforeRows)
            mixer.Expose(parameter, groups[group].Volume);
        foreach (string row in BeatsoundsRows)
            mixer.Expose(row, groups[row].Volume);
        foreach ((string parameter, string group) in LevelsAfterRows)
            mixer.Expose(parameter, groups[group].Volume);
        foreach ((string group, float decibels) in Trims)
            groups[group].Trim.Value = decibels;

        // Levels and their volumes may ask for any gain; the master bus never gives out more than full scale.
        mixer.Limiter = new Limiter();
        return mixer;
    }
}
