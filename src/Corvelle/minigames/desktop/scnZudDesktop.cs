/*
 * Runs the computer as a state machine: OnUpdate reads input and, by the value of state, passes it
 * to the login, the icon row or the open window. OnStart reads the saved login and shows either
 * the lock screen or the desktop. On the lock screen the first press runs ShowVuruzevLogin, later
 * ones tap the game, and StartLoginAnimation followed by OpenDesktop leads to the desktop. From
 * there the Open methods set InAnimation, and OpenProgram ends in InGame until CloseProgram brings
 * Desktop back. The nodes and managers used here come from Build, which has to fill them before
 * OnStart runs.
 */
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Minigames;

/// <summary>
/// Zud's own computer in the basement. The first visit meets a lock screen whose login is a row of Vuruzev; once it is
/// won the slot remembers it, and every visit after opens on the desktop, whose icons open programs as windows that
/// grow out of them and close back in. Leaving fades to black and goes back to the hospital.
/// </summary>
public sealed partial class scnZudDesktop : scnBase
{
    public const string AmbienceSound = "sndDesktopAmbienceStartup";
    public const string MoveSound = "sndDesktopBeepD4_6";
    public const string ChooseSound = "sndDesktopBeepD5_6";
    /// <summary>
    /// Positions in programButtons, so they must keep the order in which the desktop's icons are
    /// built. A click stores one of them in currentProgramIndex, and SelectProgram and CloseProgram
    /// choose by it.
    /// </summary>
    public const int StackerIndex = 0, VuruzevIndex = 1, StoreIndex = 2;

    private const float Tempo = 120;
    private const float AvatarSeconds = 0.75f, PanelGrowDelay = 0.15f, PanelGrowSeconds = 1.5f;
    private const float BarsDelay = 0.4f, LoginInputDelay = 1;
    private const float WelcomeRise = 10, WelcomeDelay = 0.33f, WelcomeSeconds = 1, FormOutSeconds = 0.5f;
    private const float FormOutY = -160, PanelOutY = -180;
    /// <summary>
    /// Together these give a steady 100 degrees a second, long enough to outlast the welcome, which
    /// is over after 2.5 seconds.
    /// </summary>
    private const float SpinnerDegrees = 10000, SpinnerSeconds = 100;
    private const float WindowSeconds = 0.5f, VuruzevInputDelay = 0.6f, LeaveSeconds = 1;
    private static readonly Vector2 FreePlayPanelSize = new(267, 159);
    /// <summary>
    /// In the 280 by 176 window this leaves 6.5 at each side, 4 below and 13 above, so the panel
    /// stays clear of the title bar, which is 12 high.
    /// </summary>
    private static readonly Vector2 FreePlayPanelPosition = new(0, -4.5f);
    private static readonly Color FreePlayPanelColor = new(0.6f, 0.6f, 0.6f);

    /// <summary>
    /// OnUpdate has no case for InAnimation or Quit, so player presses are dropped in both; that is
    /// what keeps a second press from starting another animation over a running one.
    /// </summary>
    public enum ComputerState
    {
        Login = 0,
        Desktop = 1,
        InAnimation = 2,
        InGame = 3,
        Quit = 4,
    }

    public RectNode? lockScreen, desktopScreen, vuruzevScreen, stackerScreen;
    public Image? mainFader;
    public CanvasGroup? loginCanvas;
    public RectNode? avatarLayer, welcomeLayer, loadingIcon, currentProgramSelected;
    public Button[] programButtons = [];
    public Node? desktopBar, programBar, vuruzevBar, stackerBar;
    /// <summary>
    /// The height at which the user's picture waits before the first press; it then rises to
    /// loginEndYPos, which OnStart takes from the layout (from -120 to 36).
    /// </summary>
    public float loginInitialPosition = -120;
    /// <summary>
    /// Seconds from the start of StartLoginAnimation until the form and panel slide away, not the
    /// wait before the welcome appears. The welcome settles at 0.33 + 1 = 1.33 seconds, so a
    /// smaller value would cut into its rise.
    /// </summary>
    public float welcomeMessageDelay = 2;
    public VuruzevManager? vuruzevManager;
    public CorvelleStackerManager? stackerManager;
    public RectNode? vuruzevBG;
    public Image? vuruzevBGImage;
    public Voice? desktopAmbience;
    public ComputerState state;
    public int currentProgramIndex;
    public bool firstPress;
    public bool mouseDown;
    public float loginEndYPos;

    public static new scnZudDesktop? instance => scnBase.instance as scnZudDesktop;

    protected override void OnStart()
    {
        base.OnStart();
        // The layout's height has to be read before the next line overwrites it, as it is the
        // target of the first press's tween.
        loginEndYPos = avatarLayer!.AnchoredY;
        avatarLayer.AnchoredY = loginInitialPosition;
        lockScreen!.Active = false;
        welcomeLayer!.Active = false;
        desktopScreen!.Active = false;
        vuruzevScreen!.Active = false;
        stackerScreen!.Active = false;
        conductor.SetBPM(Tempo);
        desktopAmbience = conductor.PlaySong(AmbienceSound, CVUtils.GetMixerGroup(MixerPath.Ambience));
        desktopAmbience?.Loop = true;
        state = Persistence.GetZudDesktopLogin() ? ComputerState.Desktop : ComputerState.Login;
        desktopScreen.Active = state == ComputerState.Desktop;
        lockScreen.Active = state == ComputerState.Login;
        vuruzevManager!.zudDesktop = this;
        stackerManager!.zudDesktop = this;
        // A direction of 0 puts the selection on the current icon without a sound.
        MoveBetweenPrograms(0);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Mouse.Pressed(MouseButton.Left))
            OnMousePress(false);
        else if (Mouse.Released(MouseButton.Left))
            OnMousePress(true);
        // Cases are tried from the top, so a cancel or arrow press wins over the general press
        // when both are true in one frame.
        switch (state)
        {
            case ComputerState.Login when CVInput.cancelPress:
                ExitToHospital();
                break;
            case ComputerState.Login when CVInput.anyPlayerPress:
                InputOnLogin();
                break;
            case ComputerState.Desktop when CVInput.leftPress:
                MoveBetweenPrograms(-1);
                break;
            case ComputerState.Desktop when CVInput.rightPress:
                MoveBetweenPrograms(1);
                break;
            case ComputerState.Desktop when CVInput.cancelPress:
                ExitToHospital();
                break;
            case ComputerState.Desktop when CVInput.anyPlayerPress:
                SelectProgram();
                break;
            case ComputerState.InGame when CVInput.cancelPress:
                CloseProgram();
                break;
            case ComputerState.InGame when CVInput.anyPlayerPress:
                InputOnLogin();
                break;
        }
    }

    /// <summary>The store link's browser took the focus, or the icon did nothing: the desktop is back either way.</summary>
    protected override void OnFocus(bool focused)
    {
        base.OnFocus(focused);
        // Testing the index limits this to the store: losing the focus while a window grows or
        // shrinks must not free the desktop before that tween's own callback sets the state.
        if (!focused && currentProgramIndex == StoreIndex && state == ComputerState.InAnimation)
            state = ComputerState.Desktop;
    }

    /// <summary>
    /// Serves the lock screen and the open window alike. Only the first press on the lock screen
    /// brings up the panel; any other press becomes a tap, and is ignored while the game's input is
    /// off.
    /// </summary>
    public void InputOnLogin()
    {
        if (state == ComputerState.Login && !firstPress)
        {
            firstPress = true;
            ShowVuruzevLogin();
            return;
        }

        if (vuruzevBG!.IsActive && vuruzevManager!.enableInput)
            vuruzevManager.Tap();
    }

    public void OnMousePress(bool released) => mouseDown = !released;

    /// <summary>
    /// Reading the flag also clears it, so one press answers true once and then false until the
    /// button goes down again. A press nobody asked about is dropped on release.
    /// </summary>
    public bool TestMouseDown()
    {
        bool down = mouseDown;
        mouseDown = false;
        return down;
    }

    public void ShowVuruzevLogin()
    {
        vuruzevScreen!.Active = true;
        PlaySound(ChooseSound);
        loginHint?.Text = CVString.Get("vuruzev.loginHint");
        Vector3 scale = vuruzevBG!.LocalScale;
        // The panel's own scale is kept as the tween's target before it is set to zero; it is
        // activated only afterwards, so it does not show at full size first.
        vuruzevBG.LocalScale = Vector3.Zero;
        vuruzevBG.Active = true;
        RectNode avatar = avatarLayer!;
        // Counted from the press: the picture rises until 0.75 seconds, the panel grows from 0.15
        // to 1.65, the bars are set up at 0.4 and taps count from 1, while the panel is still
        // easing into its last bit of size.
        Tween.Sequence()
            .Insert(0, avatar.TweenAnchoredPosition(avatar.AnchoredPosition with { Y = loginEndYPos }, AvatarSeconds).Eased(Ease.OutCubic))
            .Insert(PanelGrowDelay, vuruzevBG.TweenScale(scale, PanelGrowSeconds).Eased(Ease.OutExpo))
            .InsertCall(BarsDelay, vuruzevManager!.InitializeBars)
            .InsertCall(LoginInputDelay, () => vuruzevManager.enableInput = true)
            .WithTarget(this);
    }

    public void StartLoginAnimation()
    {
        // Saved before anything moves, so leaving during the welcome still opens the desktop on
        // the next visit.
        Persistence.SetZudDesktopLogin(true);
        float welcomeY = welcomeLayer!.AnchoredY;
        // Starts 10 below its place, from -54 up to -44 in the built layout, and the tween below
        // brings it back.
        welcomeLayer.AnchoredY = welcomeY - WelcomeRise;
        CanvasGroup welcome = welcomeLayer.GetOrAdd<CanvasGroup>();
        welcome.Alpha = 0;
        welcomeLayer.Active = true;
        // The desktop goes live beneath the lock screen, which is added after it, so it is there
        // to be seen as the form fades.
        desktopScreen!.Active = true;
        loadingIcon!.TweenAngle(SpinnerDegrees, SpinnerSeconds).Eased(Ease.Linear).WithTarget(loadingIcon);
        CanvasGroup formGroup = loginCanvas!;
        RectNode form = (RectNode)formGroup.Node;
        RectNode panel = vuruzevBG!;
        // The form and the panel are siblings under the lock screen, so each needs its own slide,
        // and fading the form's group leaves the panel and the welcome untouched. The state stays
        // Login throughout, and with the default delay OpenDesktop comes at 2 + 0.5 seconds.
        Tween.Sequence()
            .Insert(WelcomeDelay, welcomeLayer.TweenAnchoredPosition(welcomeLayer.AnchoredPosition with { Y = welcomeY }, WelcomeSeconds).Eased(Ease.OutCubic))
            .Insert(WelcomeDelay, Tween.To(() => welcome.Alpha, value => welcome.Alpha = value, 1, WelcomeSeconds).Eased(Ease.OutCubic))
            .Insert(welcomeMessageDelay, form.TweenAnchoredPosition(form.AnchoredPosition with { Y = FormOutY }, FormOutSeconds).Eased(Ease.OutCubic))
            .Insert(welcomeMessageDelay, panel.TweenAnchoredPosition(panel.AnchoredPosition with { Y = PanelOutY }, FormOutSeconds).Eased(Ease.OutCubic))
            .Insert(welcomeMessageDelay, Tween.To(() => formGroup.Alpha, value => formGroup.Alpha = value, 0, FormOutSeconds).Eased(Ease.OutCubic))
            .InsertCall(welcomeMessageDelay + FormOutSeconds, OpenDesktop)
            .WithTarget(this);
    }

    public void OpenDesktop()
    {
        // The player can cancel out while the welcome runs; the state is then Quit, and this late
        // call must not turn it back to Desktop.
        if (state != ComputerState.Login)
            return;
        state = ComputerState.Desktop;
        // ShowVuruzevLogin switched this window on, so it has to go before the desktop is used.
        vuruzevScreen!.Active = false;
        lockScreen!.Active = false;
    }

    /// <summary>
    /// Moves the selection by direction and stops at the ends without wrapping: from index 2 a step
    /// of 1 stays at 2, though the sound still plays. Going from index 0 to 1 shifts the selection
    /// from x -132 to -88.
    /// </summary>
    public void MoveBetweenPrograms(int direction)
    {
        if (direction != 0)
            PlaySound(MoveSound);
        currentProgramIndex = Math.Clamp(currentProgramIndex + direction, 0, programButtons.Length - 1);
        currentProgramSelected!.AnchoredPosition = IconPosition;
    }

    /// <summary>
    /// Icons and windows are both placed from the centre of the desktop, so this position serves
    /// the selection as well as the windows that grow out of an icon.
    /// </summary>
    private Vector2 IconPosition => programButtons[currentProgramIndex].Box.AnchoredPosition;

    public void SelectProgram()
    {
        switch (currentProgramIndex)
        {
            case StackerIndex:
                OpenStacker();
                break;
            case VuruzevIndex:
                OpenVuruzev();
                break;
            default:
                OpenEmberwaltz();
                break;
        }
    }

    /// <summary>A click on an icon selects it first, but only on the desktop itself; elsewhere it changes nothing, so
    /// that cancel still closes the window that is open.</summary>
    private bool SelectByClick(int index)
    {
        if (state != ComputerState.Desktop)
            return false;
        currentProgramIndex = index;
        MoveBetweenPrograms(0);
        return true;
    }

    public void OpenVuruzev()
    {
        if (!SelectByClick(VuruzevIndex))
            return;
        state = ComputerState.InAnimation;
        PlaySound(ChooseSound);
        vuruzevBar!.Active = true;
        stackerBar!.Active = false;
        // The login leaves the panel on the lock screen, slid down to -180, so parent, size,
        // position and scale are all set anew here. Repeating this on later openings gives the
        // same result.
        vuruzevBG!.SetParent(vuruzevScreen);
        vuruzevBG.Size = FreePlayPanelSize;
        vuruzevBG.AnchoredPosition = FreePlayPanelPosition;
        vuruzevBG.LocalScale = Vector3.One;
        vuruzevBGImage!.Color = FreePlayPanelColor;
        vuruzevBG.Active = true;
        VuruzevManager game = vuruzevManager!;
        game.freeplay = true;
        game.enableInput = false;
        // Read once, so that the callback half a second later makes the same choice as this method
        // even if the flag changes in between.
        bool prepared = game.initalized;
        if (prepared)
        {
            game.Restart();
            game.PreInitializeBars();
        }

        OpenProgram(vuruzevScreen!, () =>
        {
            if (prepared)
                game.InitializeBars();
            game.ActivateTapButton(VuruzevInputDelay);
        });
    }

    /// <summary>The block stacker keeps its music and clocks running while its window is shut; opening it again ends a
    /// game that was left going, quietly, and shows the start screen.</summary>
    public void OpenStacker()
    {
        if (!SelectByClick(StackerIndex))
            return;
        state = ComputerState.InAnimation;
        PlaySound(ChooseSound);
        vuruzevBar!.Active = false;
        stackerBar!.Active = true;
        CorvelleStackerManager game = stackerManager!;
        OpenProgram(stackerScreen!, () =>
        {
            // Closing the window leaves this node's own flag on, so the line changes something
            // only the first time the stacker opens.
            game.Node.Active = true;
            game.RestartExternal();
        });
    }

    /// <summary>The store link hands its address to the browser. When there is none, or the browser cannot take it,
    /// the desktop comes straight back instead of waiting for a lost focus that will never come.</summary>
    public void OpenEmberwaltz()
    {
        if (!SelectByClick(StoreIndex))
            return;
        // Set before the address is handed over, because OnFocus brings the desktop back only from
        // InAnimation.
        state = ComputerState.InAnimation;
        PlaySound(ChooseSound);
        string address = Persistence.GetDesktopStorePage();
        // With an empty address the second half is not evaluated, so the browser is not called at
        // all.
        bool handedOn = address.Length > 0 && CVUtils.OpenURL(address);
        if (!handedOn)
        {
            Log.Warning(address.Length == 0 ? "No store page is set, so none was opened" : "The store page could not be opened");
            state = ComputerState.Desktop;
        }
    }

    /// <summary>
    /// Grows a window out of the selected icon, then runs whenOpen. The window must be at rest when
    /// this is called, since its current position and scale are taken as the ones to end on. The
    /// state turns to InGame only after whenOpen, so no press reaches a program that is not set up
    /// yet.
    /// </summary>
    public void OpenProgram(RectNode window, Action whenOpen)
    {
        desktopBar!.Active = false;
        programBar!.Active = true;
        window.Active = true;
        Vector2 position = window.AnchoredPosition;
        Vector3 scale = window.LocalScale;
        window.AnchoredPosition = IconPosition;
        window.LocalScale = Vector3.Zero;
        Tween.Sequence()
            .Insert(0, window.TweenAnchoredPosition(position, WindowSeconds).Eased(Ease.OutExpo))
            .Insert(0, window.TweenScale(scale, WindowSeconds).Eased(Ease.OutExpo))
            .InsertCall(WindowSeconds, () =>
            {
                window.LocalScale = scale;
                window.AnchoredPosition = position;
                whenOpen();
                state = ComputerState.InGame;
            })
            .WithTarget(this);
    }

    public void CloseProgram()
    {
        // Only the stacker and Vuruzev ever reach InGame, as the store opens no window, so the
        // choice between two windows below is enough.
        if (state != ComputerState.InGame)
            return;
        state = ComputerState.InAnimation;
        PlaySound(MoveSound);
        desktopBar!.Active = true;
        programBar!.Active = false;
        RectNode window = currentProgramIndex == VuruzevIndex ? vuruzevScreen! : stackerScreen!;
        if (window == vuruzevScreen)
            vuruzevManager!.enableInput = false;
        // The open position is put back once the window is hidden; without it the next OpenProgram
        // would take the icon's position and zero scale as its target.
        Vector2 position = window.AnchoredPosition;
        Tween.Sequence()
            .Insert(0, window.TweenAnchoredPosition(IconPosition, WindowSeconds).Eased(Ease.OutExpo))
            .Insert(0, window.TweenScale(0f, WindowSeconds).Eased(Ease.OutExpo))
            .InsertCall(WindowSeconds, () =>
            {
                window.LocalScale = Vector3.One;
                window.AnchoredPosition = position;
                window.Active = false;
                state = ComputerState.Desktop;
            })
            .WithTarget(this);
    }

    public void ExitToHospital()
    {
        // Lets the fade start once only; from here OnUpdate takes no more presses.
        if (state == ComputerState.Quit)
            return;
        state = ComputerState.Quit;
        Image fader = mainFader!;
        // The fader is built opaque black, so it must be made clear before it is switched on or
        // the screen would go black at once.
        fader.Color = Color.Black.WithAlpha(0);
        fader.Node.Active = true;
        if (desktopAmbience is { } ambience)
            Tween.To(() => ambience.Volume, value => ambience.Volume = value, 0, LeaveSeconds).Unscaled();
        // The scene changes only when this tween completes, after one second, with the screen
        // fully black.
        Tween.To(() => fader.Color.A, value => fader.Color = fader.Color.WithAlpha(value), 1, LeaveSeconds)
            .Eased(Ease.OutExpo).OnComplete(GoToLevelSelect).WithTarget(this);
    }

    public static void PlaySound(string sound, float volume = 1, float pitch = 1) =>
        scrConductor.PlayImmediately(sound, volume, CVUtils.GetMixerGroup(MixerPath.ZudDesktop), pitch);
}
