
/*
 * Names the groups that MasterMixer.Arrange creates and that AudioManager later looks up by
 * string. MasterMixer.Tree decides which group sits under which; the order and spacing here have
 * no effect on it. Names must be unique, since both dictionaries built from them throw on a
 * repeated key. A new constant needs a place in Tree too, or GetMixerGroup warns and gives null,
 * and a voice prepared with null goes to Fallback.
 */
namespace Corvelle.Timing;

/// <summary>The names of the master mixer's groups.</summary>
public static class MixerPath
{
    /// <summary>
    /// The root, which Arrange adds before walking Tree. Its string differs from its identifier, as
    /// with several groups below, so look groups up by constant: "Master" finds nothing.
    /// </summary>
    public const string Master = "MasterPrivate";
    public const string LevelMaster = nameof(LevelMaster);

    public const string Music = "MusicParent";
    public const string LevelMusic = nameof(LevelMusic);
    public const string MenuMusic = nameof(MenuMusic);
    public const string MenuNightMusic = nameof(MenuNightMusic);
    public const string OtherMusic = nameof(OtherMusic);
    public const string CLSPreviewMusic = nameof(CLSPreviewMusic);
    public const string CustomMusicSound = nameof(CustomMusicSound);

    public const string Gameplay = "GameplaySoundsParent";

    public const string Beatsounds = "BeatsoundsParent";
    public const string BeatsoundsRoom00 = nameof(BeatsoundsRoom00);
    public const string BeatsoundsRoom01 = nameof(BeatsoundsRoom01);
    public const string BeatsoundsRoom02 = nameof(BeatsoundsRoom02);
    public const string BeatsoundsRoom03 = nameof(BeatsoundsRoom03);
    /// <summary>
    /// Each row's string is also the key of its volume, so it must match the constant of the same
    /// name in MixerParameters.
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
    /// <summary>
    /// Has no level of its own; it is a sibling of the rooms and rows, so Beatsounds and the groups
    /// above it govern it.
    /// </summary>
    public const string CustomBeatSound = nameof(CustomBeatSound);

    public const string Hitsounds = "HitsoundsParent";
    public const string PlayerOneHitsounds = nameof(PlayerOneHitsounds);
    public const string PlayerTwoHitsounds = nameof(PlayerTwoHitsounds);
    /// <summary>
    /// A leaf, unlike the two players' groups, which each have four clap groups beneath them.
    /// </summary>
    public const string CPUHitsounds = nameof(CPUHitsounds);
    /// <summary>
    /// The clap groups reach Tree through the PlayerOneHitSounds and PlayerTwoHitSounds arrays, so
    /// one left out of its array is never created.
    /// </summary>
    public const string PlayerOneClapClassic = nameof(PlayerOneClapClassic);
    public const string PlayerOneClapOneshot = nameof(PlayerOneClapOneshot);
    public const string PlayerOneClapHoldStart = nameof(PlayerOneClapHoldStart);
    public const string PlayerOneClapHoldEnd = nameof(PlayerOneClapHoldEnd);
    public const string PlayerTwoClapClassic = nameof(PlayerTwoClapClassic);
    public const string PlayerTwoClapOneshot = nameof(PlayerTwoClapOneshot);
    public const string PlayerTwoClapHoldStart = nameof(PlayerTwoClapHoldStart);
    public const string PlayerTwoClapHoldEnd = nameof(PlayerTwoClapHoldEnd);
    public const string CustomHitSound = nameof(CustomHitSound);

    public const string Cuesounds = "CuesoundsParent";
    public const string CVGSVoice = nameof(CVGSVoice);
    public const string CVGSClicks = nameof(CVGSClicks);
    public const string CountingVoice = nameof(CountingVoice);
    public const string SpecialOneshotCues = nameof(SpecialOneshotCues);
    public const string ElectricCues = nameof(ElectricCues);
    public const string Distractions = nameof(Distractions);
    public const string LowHealthBeeps = nameof(LowHealthBeeps);
    public const string CustomCueSound = nameof(CustomCueSound);

    public const string Feedback = "FeedbackSoundsParent";
    public const string HeartExplosions = "HeartExplosionsParent";
    public const string HeartExplosion00 = nameof(HeartExplosion00);
    public const string HeartExplosion01 = nameof(HeartExplosion01);
    public const string HeartExplosion02 = nameof(HeartExplosion02);
    public const string Mistakes = "MistakesParent";
    public const string PlayerOneMistakes = nameof(PlayerOneMistakes);
    public const string PlayerTwoMistakes = nameof(PlayerTwoMistakes);
    /// <summary>
    /// A parent of two groups although its string has no Parent ending, so that ending is no test
    /// for whether a group has children.
    /// </summary>
    public const string HandPopSounds = nameof(HandPopSounds);
    public const string PlayerOneHandPops = nameof(PlayerOneHandPops);
    public const string PlayerTwoHandPops = nameof(PlayerTwoHandPops);
    public const string Applause = nameof(Applause);

    public const string Interface = "InterfaceSoundsParent";
    public const string LevelInterface = nameof(LevelInterface);
    public const string LevelCutscene = nameof(LevelCutscene);
    /// <summary>
    /// The string differs from the identifier, so a lookup of "LevelDialogue" fails.
    /// </summary>
    public const string LevelDialogue = "LevelDialogueBoxes";
    public const string LevelResults = nameof(LevelResults);
    public const string MainMenu = nameof(MainMenu);
    public const string PauseMenu = nameof(PauseMenu);
    public const string StoryLevelSelect = nameof(StoryLevelSelect);
    public const string CustomLevelSelect = nameof(CustomLevelSelect);

    public const string LevelEditor = "LevelEditorParent";
    public const string LevelEditorDode = nameof(LevelEditorDode);
    /// <summary>
    /// Parent of the inspector panel and mute-while-playing groups. It has no level of its own, so
    /// LevelEditorVolume is the nearest one above it.
    /// </summary>
    public const string LevelEditorActive = nameof(LevelEditorActive);
    public const string LevelEditorInspectorPanel = nameof(LevelEditorInspectorPanel);
    /// <summary>
    /// Parent of the tab click and timeline groups, so its one level stands above both.
    /// </summary>
    public const string LevelEditorMuteWhilePlaying = nameof(LevelEditorMuteWhilePlaying);
    public const string LevelEditorTabClicks = nameof(LevelEditorTabClicks);
    public const string LevelEditorTimeline = nameof(LevelEditorTimeline);
    public const string LevelEditorPassive = nameof(LevelEditorPassive);
    /// <summary>
    /// Sits directly under LevelEditor, outside LevelEditorMuteWhilePlaying, so lowering that
    /// group's level does not touch the metronome.
    /// </summary>
    public const string MetronomeClicks = nameof(MetronomeClicks);
    /// <summary>
    /// A child of Interface rather than of LevelEditor, so LevelEditorVolume does not govern it.
    /// </summary>
    public const string CustomOtherSound = nameof(CustomOtherSound);
    public const string ZudDesktop = nameof(ZudDesktop);

    /// <summary>
    /// The only group created with effects: the echo and the reverb.
    /// </summary>
    public const string Dialogue = "DialogueParent";
    public const string Ambience = "AmbienceParent";
    /// <summary>
    /// Taken by AudioManager.Prepare when a caller passes no group. It hangs directly from Master,
    /// so LevelMasterVolume does not govern it. It must stay in Tree, because fallbackMixerGroup
    /// indexes the dictionary without a check and would throw.
    /// </summary>
    public const string Fallback = nameof(Fallback);

    /// <summary>
    /// These four are positions in PlayerOneHitSounds and PlayerTwoHitSounds, so reordering either
    /// array means changing them too: PlayerOneHitSounds[HoldStartIndex] is element 2,
    /// PlayerOneClapHoldStart.
    /// </summary>
    public const int ClassicIndex = 0;
    public const int OneshotIndex = 1;
    public const int HoldStartIndex = 2;
    public const int HoldEndIndex = 3;

    /// <summary>The group of each row's beat sounds, by row number.</summary>
    public static readonly string[] BeatsoundsRows =
    [
        BeatsoundsRow00, BeatsoundsRow01, BeatsoundsRow02, BeatsoundsRow03,
        BeatsoundsRow04, BeatsoundsRow05, BeatsoundsRow06, BeatsoundsRow07,
        BeatsoundsRow08, BeatsoundsRow09, BeatsoundsRow10, BeatsoundsRow11,
        BeatsoundsRow12, BeatsoundsRow13, BeatsoundsRow14, BeatsoundsRow15,
    ];

    /// <summary>The groups of the first player's claps, by <see cref="ClassicIndex"/> and its siblings.</summary>
    public static readonly string[] PlayerOneHitSounds =
        [PlayerOneClapClassic, PlayerOneClapOneshot, PlayerOneClapHoldStart, PlayerOneClapHoldEnd];

    /// <summary>
    /// Must keep the same order as the first player's array, as both share the index constants.
    /// Mind the capital S: PlayerTwoHitsounds is the parent group's name, and this array holds its
    /// children.
    /// </summary>
    public static readonly string[] PlayerTwoHitSounds =
        [PlayerTwoClapClassic, PlayerTwoClapOneshot, PlayerTwoClapHoldStart, PlayerTwoClapHoldEnd];
}
