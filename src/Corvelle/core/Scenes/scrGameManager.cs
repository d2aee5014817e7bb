using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Core;

/// <summary>Holds what the objects of one scene share, and applies the player's volumes to the mixer.</summary>
public sealed partial class scrGameManager : CVBase
{
    public const string ParentContainerName = "ParentContainer";

    private const float VolumeStep = 0.1f;

    // In tenths, as they are stored.
    public static int volume, musicVolume, gameplayVolume, beatsoundsVolume, hitsoundsVolume, countingVoiceVolume;
    public static int cuesoundsVolume, feedbackVolume, interfaceVolume, levelEditorVolume, dialogueVolume, ambienceVolume;
    public static bool muteInBackground;

    /// <summary>The scene's stage entities, in the order in which they entered themselves.</summary>
    public readonly List<Entity> entityPool = [];

    public readonly List<InvisibleEntity> invisibleEntityPool = [];

    /// <summary>A flag for the debug keys of the game scene and the kiosk menus.</summary>
    public bool soft;

    /// <summary>The camera of the game's interface, if the scene has one.</summary>
    public Camera? hudCamera;

    /// <summary>The scene's main dialogue runner.</summary>
    public CVInk? inkDialogue;

    public static scrGameManager? instance { get => field.IfAlive(); private set; }

    /// <summary>The parent of what is made while the scene runs.</summary>
    public required Node parentContainer { get; init; }

    protected override int UpdateOrder => FrameOrder.GameManager;

    /// <summary>
    /// Gives the scene being built its game manager, and with it a conductor and an effects controller unless it has them.
    /// <paramref name="configure"/> sets the manager's fields before those two are made.
    /// </summary>
    public static scrGameManager Create(Action<scrGameManager>? configure = null)
    {
        var manager = new scrGameManager { parentContainer = new Node(ParentContainerName) };
        return Node.Build("GameManager", null, node =>
        {
            node.Add(manager);
            configure?.Invoke(manager);
            manager.inkDialogue ??= CVInk.Create(manager.hudCamera);
            return manager;
        });
    }

    public static void LoadSavedVolumes()
    {
        volume = Persistence.GetGlobalVolume();
        musicVolume = Persistence.GetMusicVolume();
        gameplayVolume = Persistence.GetGameplayVolume();
        beatsoundsVolume = Persistence.GetBeatsoundsVolume();
        hitsoundsVolume = Persistence.GetHitsoundsVolume();
        countingVoiceVolume = Persistence.GetCountingVoiceVolume();
        cuesoundsVolume = Persistence.GetCuesoundsVolume();
        feedbackVolume = Persistence.GetFeedbackVolume();
        interfaceVolume = Persistence.GetInterfaceVolume();
        dialogueVolume = Persistence.GetDialogueVolume();
        ambienceVolume = Persistence.GetAmbienceVolume();
        levelEditorVolume = Persistence.GetLevelEditorVolume();
        ApplyLoadedVolumes();
    }

    public static void ApplyLoadedVolumes()
    {
        Apply(MixerParameters.MasterVolume, volume);
        Apply(MixerParameters.MusicVolume, musicVolume);
        Apply(MixerParameters.GameplayVolume, gameplayVolume);
        Apply(MixerParameters.BeatsoundsVolume, beatsoundsVolume);
        Apply(MixerParameters.HitsoundsVolume, hitsoundsVolume);
        Apply(MixerParameters.CountingVoiceVolume, countingVoiceVolume);
        Apply(MixerParameters.CuesoundsVolume, cuesoundsVolume);
        Apply(MixerParameters.FeedbackVolume, feedbackVolume);
        Apply(MixerParameters.InterfaceVolume, interfaceVolume);
        Apply(MixerParameters.DialogueVolume, dialogueVolume);
        Apply(MixerParameters.AmbienceVolume, ambienceVolume);
        Apply(MixerParameters.LevelEditorVolume, levelEditorVolume);

        static void Apply(string parameter, int steps) => CVUtils.SetMixerVolume(parameter, steps * VolumeStep);
    }

    /// <summary>Silences the master volume, or puts the stored one back.</summary>
    public static void ToggleFullMute(bool mute)
    {
        volume = mute ? 0 : Persistence.GetGlobalVolume();
        ApplyLoadedVolumes();
    }

    protected override void OnCreate()
    {
        instance = this;
        LoadSavedVolumes();
        muteInBackground = Persistence.GetMuteInBackground();
        CreateIfNotFound("Conductor", node => node.Add<scrConductor>());
        CreateIfNotFound("VfxController", node => node.Add<scrVfxControl>());
    }

    protected override void OnStart()
    {
        Vfx?.SetSpriteMode(SpriteMode.None);
        Clock.Scale = 1;
        CVTime.fakePauseEverything = false;
    }

    protected override void OnUpdate() => CVTime.currentFrame = Clock.Frame;
}
