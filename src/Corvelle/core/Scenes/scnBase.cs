
namespace Corvelle.Core;

/// <summary>The base of every scene's controller. An override of a lifecycle call must call the base.</summary>
public abstract partial class scnBase : CVBase
{
    private static readonly Key[] DebugModeCheatCode = [Key.S, Key.T, Key.E, Key.T, Key.H, Key.O, Key.S, Key.C, Key.O];
    private static readonly Key[] SamuraiModeCheatCode = [Key.D, Key.O, Key.D, Key.O, Key.V, Key.U, Key.R, Key.G, Key.O];

    private static scnBase? _instance;

    public Camera? wrldCamera;

    /// <summary>Whether the player's "mute in background" setting applies to this scene.</summary>
    public bool muteWhenGameUnfocused = true;

    private readonly CVCheatCode.CheatCode debugModeCheat = new(DebugModeCheatCode);
    private readonly CVCheatCode.CheatCode samuraiModeCheat = new(SamuraiModeCheatCode);
    private Node? debugMessage;

    /// <summary>The current scene's controller.</summary>
    public static scnBase? instance => _instance.IfAlive();

    /// <summary>What the layers above do for every scene; the application enters it at start-up.</summary>
    public static ISceneServices? services { get; set; }

    /// <summary>The broad kind of this scene; the scenes of play and of the hub say theirs.</summary>
    public virtual World world => World.Calibration;

    public static bool audioPaused { get => Mixer.Main.Paused; set => Mixer.Main.Paused = value; }

    /// <summary>Whether the mouse's pointer shows in this scene; the game scene hides it outside the editor.</summary>
    protected virtual bool showsCursor => true;

    /// <summary>Whether the samurai-mode cheat may reload this scene.</summary>
    protected virtual bool allowsSamuraiMode => true;

    /// <summary>The scene that the kiosk's switch key leads to from this one, if any.</summary>
    protected virtual string? kioskSwitchScene => null;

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
    public virtual void OnNewBar() => services?.NewBar();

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

    public void FocusVolumeUpdate() => services?.MuteUnfocused(muteWhenGameUnfocused && !GC.gameHasFocus);

    protected override void OnCreate()
    {
        _instance = this;
        services?.Created(this);
    }

    /// <summary>
    /// A scene that has gone is no one's current scene. Held here, it would keep all it made, a level with every event of it,
    /// until the next scene begins: the editor's preview, once unloaded, would stay on the heap beside the editor.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void OnStart()
    {
        services?.Starting(this);
        Tweens.KillAll(editorMode ? GC.NoKillOnReload : GC.NoKillOnReloadGeneral);
        FocusVolumeUpdate();
        audioPaused = false;
        CVTime.speed = 1;
        Clock.Scale = 1;
        Tweens.TimeScale = 1;
        Mouse.CursorVisible = showsCursor;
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

        if (samuraiModeCheat.CheckCheatCode() && !editorMode && allowsSamuraiMode)
        {
            CVString.samuraiMode = !CVString.samuraiMode;
            GoToScene(currentSceneName);
        }
    }

    private void CheckKioskSwitch()
    {
        if (isBooth && controlAndShiftHeld && Keyboard.Pressed(Key.X) && kioskSwitchScene is { } scene)
        {
            GoToScene(scene);
        }
    }
}
