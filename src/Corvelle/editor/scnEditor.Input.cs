namespace Corvelle;

// What the editor does each frame with the keyboard and the pointer, and what it tidies after every frame.
public sealed partial class scnEditor
{
    /// <summary>One shortcut of the file, history and view table: its keys, whether more modifiers may be held, its work.</summary>
    private readonly record struct Shortcut(bool Control, bool Alt, bool Shift, Key Key, bool Flash, Action<scnEditor> Act,
        bool Strict = false, MouseButton? Button = null)
    {
        public bool Matches => CVEditorUtils.CheckForKeyCombo(Control, Alt, Shift, Key, Strict)
            || (Button is { } button && Mouse.Pressed(button));
    }

    /// <summary>Tested top to bottom, the first match acts; so Ctrl+Shift+S must come before Ctrl+S.</summary>
    private static readonly Shortcut[] FileShortcuts =
    [
        new(true, false, false, Key.N, true, editor => editor.NewFile()),
        new(true, false, true, Key.O, true, editor => editor.OpenMostRecentFile(forceOpenInEditor: true)),
        new(true, false, false, Key.O, true, editor => editor.OpenFile()),
        new(true, false, false, Key.U, true, editor => editor.OpenWithURL()),
        new(true, false, true, Key.R, false, editor => editor.RunAsStandaloneCustomLevel()),
        new(true, false, true, Key.S, true, editor => editor.SaveFileAs(null)),
        new(true, false, false, Key.S, true, editor => editor.SaveFile()),
        new(true, false, false, Key.Z, false, editor => editor.UndoOrRedo(redo: false, navigationalOnly: false), Strict: true),
        new(true, false, true, Key.Z, false, editor => editor.UndoOrRedo(redo: true, navigationalOnly: false)),
        new(true, false, false, Key.Y, false, editor => editor.UndoOrRedo(redo: true, navigationalOnly: false)),
        new(true, false, false, Key.J, false, editor => editor.UndoOrRedo(redo: false, navigationalOnly: true), Button: MouseButton.Back),
        new(true, false, false, Key.K, false, editor => editor.UndoOrRedo(redo: true, navigationalOnly: true), Button: MouseButton.Forward),
        new(true, false, true, Key.P, true, editor => editor.PublishLevel()),
        new(false, true, false, Key.S, false, editor => editor.ShowSettings()),
        new(false, true, false, Key.Q, true, editor => editor.Quit()),
        new(true, false, true, Key.End, false, editor => editor.SelectAllSubsequentEvents(onlyInTab: false)),
        new(false, false, true, Key.End, false, editor => editor.SelectAllSubsequentEvents(onlyInTab: true)),
        new(true, false, true, Key.Home, false, editor => editor.SelectAllPrecedingEvents(onlyInTab: false)),
        new(false, false, true, Key.Home, false, editor => editor.SelectAllPrecedingEvents(onlyInTab: true)),
        new(true, false, false, Key.Equals, false, editor => editor.EditorSizePlus()),
        new(true, false, false, Key.KeypadPlus, false, editor => editor.EditorSizePlus()),
        new(true, false, false, Key.Minus, false, editor => editor.EditorSizeMinus()),
        new(true, false, false, Key.KeypadMinus, false, editor => editor.EditorSizeMinus()),
    ];

    private static readonly Color MenuFlashColor = Color.FromRgb(0x34B4BA);

    protected override void OnUpdate()
    {
        if (pauseMenu is { showing: true } || !canReceiveInput || dialog.Showing)
        {
            return;
        }

        gameInstance = scnGame.instance;
        RunFileShortcut();
        if (!Focus.IsTyping)
        {
            ShowTabByNumberKey();
        }

        BackupWhenDue();
    }

    private void RunFileShortcut()
    {
        foreach (Shortcut shortcut in FileShortcuts)
        {
            if (shortcut.Matches)
            {
                if (shortcut.Flash)
                {
                    FlashMenuButton();
                }

                shortcut.Act(this);
                return;
            }
        }
    }

    /// <summary>1 to 5 show the first five tabs; 6 the Windows tab while its button shows.</summary>
    private void ShowTabByNumberKey()
    {
        if (CVEditorUtils.ModifierKeyIsPressed)
        {
            return;
        }

        foreach ((int index, Tab tab) in StripTabs.Index())
        {
            if (Keyboard.Pressed(Key.Alpha1 + index) && tabButtons[index].Node.Active)
            {
                ShowTabSection(tab, animateTab: true, playSound: true);
                return;
            }
        }
    }

    /// <summary>The menu button lights up for a moment when a file shortcut fires.</summary>
    public void FlashMenuButton()
    {
        Tweens.Kill(menuButtonImage);
        menuButtonImage.Color = MenuFlashColor;
        Image flashed = menuButtonImage;
        Timer.Add(() => flashed.Color = Color.White, 0.05f, ignoreTimeScale: true);
    }

    /// <summary>Asks for the unsaved mark to be brought up to date after this frame.</summary>
    public void RequestUnsavedIndicatorCheck() => unsavedIndicatorCheck = true;

    protected override void OnLateUpdate()
    {
        if (mainMenu.Active && !openedMainMenuThisFrame && !editorZoomButtonWasClickedThisFrame
            && (Mouse.Released(MouseButton.Left) || Keyboard.Pressed(Key.Escape)))
        {
            HideMenuDropdown();
        }

        openedMainMenuThisFrame = false;
        SetCanvasScaleFactor();
        editorZoomButtonWasClickedThisFrame = false;
        if (unsavedIndicatorCheck)
        {
            unsavedIndicatorCheck = false;
            UpdateUnsavedIndicator(HasUnsavedChanges);
        }
    }
}
