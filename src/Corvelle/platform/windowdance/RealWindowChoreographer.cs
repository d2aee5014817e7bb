using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.WindowDance;

/// <summary>
/// The window dance with windows of the system over the monitors. The main window steps aside while the dance
/// plays and comes back to the middle on pause; extra windows show the dance windows' pictures.
/// </summary>
public sealed class RealWindowChoreographer : WindowChoreographer
{
    /// <summary>The time the system is given after leaving full screen.</summary>
    public const float WindowedSwitchTime = 0.2f;

    /// <summary>Re-preparing this early in a level is masked by a glitch.</summary>
    private const int LastGlitchBar = 4;

    public readonly bool mainWindowIsDancer;

    public RealWindowChoreographer(bool mainWindowIsDancer)
    {
        this.mainWindowIsDancer = mainWindowIsDancer;
        if (!Persistence.GetHasWindowDanceChangedResolution())
            Persistence.SaveWindowState();
    }

    public override (int x, int y) WindowDanceResolution => platformHelper.WindowDanceResolution;

    public override IEnumerable<Wait> Setup(int dancerCount)
    {
        dancers = new WindowDancer[dancerCount];
        for (int i = 0; i < dancerCount; i++)
            dancers[i] = new WindowDancer(MakeWindow(i), this);

        yield return Wait.For(MinimizeIfFullscreen());
        if (!mainWindowIsDancer)
        {
            if (!PlaySession.editorMode)
                playerWindow?.Reset(this);
            if (DebugSettings.instance.Debug)
                playerWindow?.SetTitle("Engine Player Window " + Clock.Now.ToShortTimeString(), append: false);
        }

        foreach (WindowDancer dancer in dancers)
            dancer.window.ResetSize(this);
        setup = true;
    }

    public static IEnumerable<Wait> MinimizeIfFullscreen()
    {
        if (!Screen.IsFullScreen)
            yield break;

        Screen.Mode = ScreenMode.Windowed;
        yield return Wait.RealSeconds(WindowedSwitchTime);
    }

    public override IEnumerable<Wait> PrepareForDancing()
    {
        changingWindowSize = true;
        bool glitch = preparedFirstTime && conductor.barNumber <= LastGlitchBar;
        if (glitch)
        {
            ShowGlitch(true);
            yield return Wait.RealSeconds(1);
        }

        yield return Wait.For(MinimizeIfFullscreen());
        OnPauseChanged(game is not { startTheGameCalled: true, paused: false });
        CheckDancers();
        if (glitch)
            ShowGlitch(false);
        yield return Wait.RealSeconds(1);
        changingWindowSize = false;
        preparedFirstTime = true;
    }

    public override void LateUpdate()
    {
        base.LateUpdate();
        if (playerWindow?.NativeWindow is { IsFocused: false } main)
        {
            if (dancers.Any(dancer => dancer.window is CustomWindow { window.IsFocused: true }))
                main.Focus();
        }

        if (DebugSettings.instance.Debug)
            scnGame.customDebugText = $"playerWindow.IsFocused: {playerWindow?.NativeWindow.IsFocused}";
    }

    /// <summary>The main window first unless it dances, then the visible dance windows from the front.</summary>
    public override void UpdateWindowZOrders()
    {
        var order = new List<MultiWindow.BaseWindow>();
        if (!mainWindowIsDancer && playerWindow is { } main)
            order.Add(main.NativeWindow);
        foreach (int index in zOrder)
        {
            if (dancers.ElementAtOrDefault(index) is { visible: true, window: RealWindow { NativeWindow: { } native } })
                order.Add(native);
        }

        if (order.Count > 1)
            MultiWindow.BaseWindow.Arrange(order);
    }

    public override void OnPauseChanged(bool paused)
    {
        base.OnPauseChanged(paused);
        if (mainWindowIsDancer || PlaySession.editorMode || playerWindow is not { } main)
            return;

        if (paused)
        {
            main.Reset(this);
            return;
        }

        (int x, int y) area = WindowDanceResolution;
        main.SetPosition((area.x * 3, area.y * 3));
    }

    public void UpdateWindowInputs()
    {
        foreach (WindowDancer dancer in dancers)
            (dancer.window as CustomWindow)?.UpdateWindowInputs();
    }

    /// <summary>Whether any extra window reports the key in that state; a window never reports a key as up.</summary>
    public bool CheckInputState(Key key, CVButtonState state)
    {
        foreach (WindowDancer dancer in dancers)
        {
            if (dancer.window is CustomWindow custom && custom.CheckInputState(key, state))
                return true;
        }

        return false;
    }

    /// <summary>Closes the extra windows and gives the main window back its size, place and full-screen state.</summary>
    public override void OnDestroy()
    {
        base.OnDestroy();
        playerWindow?.Show(true);
        scrVfxControl.CheckForWindowDanceChanges();
    }

    /// <summary>An extra window of the running system.</summary>
    private CustomWindow MakeCustomWindow(int index) => OperatingSystem.IsWindows() ? new CustomWindowWindows(index, this)
        : OperatingSystem.IsMacOS() ? new CustomWindowMac(index, this)
        : new CustomWindow(index, this);

    private Window MakeWindow(int index)
    {
        Window window = mainWindowIsDancer && index == 0
            ? playerWindow ?? new EnginePlayerWindow(index, this)
            : MakeCustomWindow(index);
        if (DebugSettings.instance.Debug)
            window.SetTitle("Window " + index, append: false);
        return window;
    }
}
