using Corvelle.CustomLevels;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.Stages;

namespace Corvelle.Core;

/// <summary>The base of every scene's controller. An override of a lifecycle call must call the base.</summary>
public abstract partial class scnBase : CVBase
{
    private static readonly Key[] DebugModeCheatCode = [Key.S, Key.T, Key.E, Key.T, Key.H, Key.O, Key.S, Key.C, Key.O];
    private static readonly Key[] SamuraiModeCheatCode = [Key.D, Key.O, Key.D, Key.O, Key.V, Key.U, Key.R, Key.G, Key.O];
    private static readonly Key[] TideLullabyCheatCode = [Key.T, Key.I, Key.D, Key.E];

    private static scnBase? _instance;

    public Camera? wrldCamera;

    /// <summary>Whether the player's "mute in background" setting applies to this scene.</summary>
    public bool muteWhenGameUnfocused = true;

    private readonly CVCheatCode.CheatCode debugModeCheat = new(DebugModeCheatCode);
    private readonly CVCheatCode.CheatCode samuraiModeCheat = new(SamuraiModeCheatCode);
    private readonly CVCheatCode.CheatCode tideLullabyCheat = new(TideLullabyCheatCode);
    private Node? debugMessage;

    /// <summary>The current scene's controller.</summary>
    public static scnBase? instance => _instance.IfAlive();

    /// <summary>The broad kind of this scene; the scenes of play and of the hub say theirs.</summary>
    public virtual World world => World.Calibration;

    public static bool audioPaused { get => Mixer.Main.Paused; set => Mixer.Main.Paused = value; }

    private static bool controlAndShiftHeld => Keyboard.Held(Key.LeftControl) && Keyboard.Held(Key.LeftShift);

    /// <summary>Opens the data folder on Ctrl+Shift+L.</summary>
    public static void CheckShowPersistentDataPath()
    {
        if (controlAndShiftHeld && Keyboard.Pressed(Key.L))
        {
            CVUtils.RevealInExplorer(Persistence.DataPath);
        }
    }

    /// <summary>A latency before each bar: the time to schedule its sounds and actions.</summary>
    public virtual void OnPreBar()
    {
    }

    public virtual void OnBeat()
    {
    }

    /// <summary>The bar starts on screen.</summary>
    public virtual void OnNewBar()
    {
        // By index, because an entity may add others.
        List<Entity>? entities = scrGameManager.instance?.entityPool;
        for (int i = 0; i < entities?.Count; i++)
        {
            entities[i].OnNewBar();
        }
    }

    /// <summary>The language changed: refresh the texts.</summary>
    public virtual void Localize()
    {
    }

    public void ShowDebugMessage(string message, float duration = 4)
    {
        debugMessage.IfAlive()?.Destroy();
        Node shown = debugMessage = ShowGUIText(message);
        Timer.Add(() => shown.IfAlive()?.Destroy(), duration);
    }

    public void FocusVolumeUpdate() =>
        scrGameManager.ToggleFullMute(muteWhenGameUnfocused && !GC.gameHasFocus && scrGameManager.muteInBackground);

    protected override void OnCreate()
    {
        _instance = this;
        Node.GetOrAdd<InputPoll>();
        if (this is not scnGame)
        {
            scrVfxControl.CheckForWindowDanceChanges();
        }
    }

    protected override void OnStart()
    {
        if (ink is { } dialogue)
        {
            dialogue.activeDialoguePresent = false;
            dialogue.isPlaying = false;
        }

        Tweens.KillAll(editorMode ? GC.NoKillOnReload : GC.NoKillOnReloadGeneral);
        FocusVolumeUpdate();
        audioPaused = false;
        CVTime.speed = 1;
        Clock.Scale = 1;
        Tweens.TimeScale = 1;
        Mouse.CursorVisible = this is not scnGame || editorMode;
    }

    protected override void OnUpdate()
    {
        CheckCheatCodes();
        CheckKioskSwitch();
        CheckShowPersistentDataPath();
    }

    protected override void OnFocus(bool focused)
    {
        GC.gameHasFocus = focused;
        FocusVolumeUpdate();
    }

    private void CheckCheatCodes()
    {
        if (debugModeCheat.CheckCheatCode() || (Keyboard.Held(Key.LeftControl) && Keyboard.Pressed(Key.Home)))
        {
            debugSettings.Debug = !debugSettings.Debug;
            ShowDebugMessage("Debug mode is now " + debugSettings.Debug);
        }

        if (samuraiModeCheat.CheckCheatCode() && !editorMode && this is not (scnGame or scnCLS))
        {
            CVString.samuraiMode = !CVString.samuraiMode;
            GoToScene(currentSceneName);
        }

        if (tideLullabyCheat.CheckCheatCode() && this is scnMenu)
        {
            GoToLevelWithEnum(Level.TideLullaby);
        }
    }

    private void CheckKioskSwitch()
    {
        if (isBooth && controlAndShiftHeld && Keyboard.Pressed(Key.X) && this is (scnExpoMenu or scnMenu))
        {
            GoToScene(this is scnMenu ? GC.SceneExpoLevelSelect : GC.SceneMainMenu);
        }
    }
}
