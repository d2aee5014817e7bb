namespace Corvelle;

/// <summary>
/// The strip of key hints that slides in from the right edge of a menu, showing the hints whose keys the screen
/// answers to now, and sliding out when it answers to none. It also owns the download panel, which only a store
/// build with its integration running would show.
/// </summary>
public sealed class KeyInfoPanel : CVBase
{
    public const float InfoPanelToggleAnimDuration = 0.3f;
    public const string SlideInSound = "sndShortcutsPanelSlideIn";
    public const string SlideOutSound = "sndShortcutsPanelSlideOut";

    /// <summary>One strip: its rectangle, whose children are its items, and the row that lays them out.</summary>
    public readonly record struct Info(RectNode rect, StackLayout layout)
    {
        /// <summary>How wide the strip is with all its shown items out.</summary>
        public float GeUnfoldWidth()
        {
            float width = layout.Padding.Left;
            foreach (RectNode child in ShownItems(rect))
            {
                width += layout.Spacing + child.Width;
            }

            return width;
        }

        /// <summary>How wide the strip is with only its first shown item out.</summary>
        public float GetFoldWidth() => layout.Padding.Left
            + (ShownItems(rect).FirstOrDefault() is { } first ? first.Width + layout.Spacing : 0);

        private static IEnumerable<RectNode> ShownItems(RectNode strip) => strip.Children.OfType<RectNode>().Where(child => child.Active);
    }

    public static KeyInfoPanel? instance;

    /// <summary>The hints of the last row chosen by keys; none before the first.</summary>
    public static List<KeyHelper>? lastShortcuts;

    public bool usesWorkshopPanel;
    public Info shortcutsPanel, workshopPanel;
    public Label? stateText, downloadingTitleText, installationCounterText;
    public Image? workshopPanelBackground;
    public Color workshopPanelBackgroundDefaultColor = Theme.Panel;
    public Color workshopPanelBackgroundFirstColor = Theme.Accent;
    public Color workshopPanelBackgroundSecondColor = Theme.Focus;

    public RectNode rect = null!;
    public List<KeyHelper> shortcutKeyHelpers = [];
    public bool showingWorkshopPanel;

    private Routine? slide;

    /// <summary>Builds the panel at the right edge of a screen, with its hints in the order given.</summary>
    public static KeyInfoPanel Build(RectNode screen, params (string Key, (CVInputAction Action, Key Key)[] Glyphs)[] hints)
    {
        RectNode box = screen.AddRect("KeyInfoPanel");
        Info shortcuts = Strip(box, "Shortcuts", MenuStyle.Unit);
        foreach ((string key, (CVInputAction, Key)[] glyphs) in hints)
        {
            KeyHelper.Create(shortcuts.rect, key, glyphs);
        }

        Info downloads = Strip(box, "Downloads", 2 * MenuStyle.Unit);
        KeyInfoPanel panel = new() { shortcutsPanel = shortcuts, workshopPanel = downloads };
        panel.workshopPanelBackground = downloads.rect.Get<Image>();
        panel.stateText = downloads.rect.AddMenuText("", MenuStyle.SmallSize);
        panel.downloadingTitleText = downloads.rect.AddMenuText("", MenuStyle.SmallSize);
        panel.installationCounterText = downloads.rect.AddMenuText("", MenuStyle.SmallSize);
        box.Add(panel);
        return panel;
    }

    /// <summary>Shows the hints of these keys and slides the strip to fit; no list brings back the last row.</summary>
    public void UpdateShortcutsRow(Key[]? shortcuts)
    {
        if (shortcuts is null)
        {
            RestorePreviousShortcuts();
            return;
        }

        if (shortcuts.Length == 0)
        {
            UpdateShortcutsPanel(forceHide: true);
            return;
        }

        lastShortcuts = ShowMatching(hint => hint.buttons.Any(button => shortcuts.Contains(button.keyCode)));
        UpdateShortcutsPanel(forceHide: false);
    }

    /// <summary>The same, chosen by the hints' texts; a later restore still returns to the last row chosen by keys.</summary>
    public void UpdateShortcutsRowWithStrings(string[] localizationKeys)
    {
        if (localizationKeys.Length == 0)
        {
            UpdateShortcutsPanel(forceHide: true);
            return;
        }

        ShowMatching(hint => localizationKeys.Contains(hint.localizationKey));
        UpdateShortcutsPanel(forceHide: false);
    }

    public void RestorePreviousShortcuts()
    {
        if (lastShortcuts is not { } row)
        {
            return;
        }

        foreach (KeyHelper hint in shortcutKeyHelpers)
        {
            hint.Node.Active = row.Contains(hint);
        }
    }

    /// <summary>Slides the shortcuts strip out, or in to the width of its shown hints once they are laid out.</summary>
    public void UpdateShortcutsPanel(bool forceHide)
    {
        slide?.Stop();
        slide = StartRoutine(Slide(forceHide));
    }

    public void ToggleWorkshopPanel(bool show)
    {
        showingWorkshopPanel = show;
        scrConductor.PlayImmediately(
            show ? SlideInSound : SlideOutSound, 1, CVUtils.GetMixerGroup(MixerPath.CustomLevelSelect), ignoreListenerPause: true);
        Layout.Rebuild(workshopPanel.rect);
        UpdateShortcutsRow(null);
        if (show)
        {
            Narration.Say(string.Join(" ", stateText?.Text, downloadingTitleText?.Text, installationCounterText?.Text), NarrationCategory.Notification);
        }

        FadeWorkshopBackground(show);
        workshopPanel.rect.KillTweens();
        Tween.To(() => workshopPanel.rect.AnchoredX, x => workshopPanel.rect.AnchoredX = x, show ? -workshopPanel.GeUnfoldWidth() : 0, InfoPanelToggleAnimDuration)
            .Eased(Ease.OutExpo).WithTarget(workshopPanel.rect);
    }

    /// <summary>The X at which the shortcuts strip comes to rest.</summary>
    public float ShortcutsTargetX(bool forceHide) => showingWorkshopPanel || forceHide ? 0 : -shortcutsPanel.GeUnfoldWidth();

    protected override void OnCreate()
    {
        instance = this;
        rect = (RectNode)Node;
        shortcutKeyHelpers = [.. shortcutsPanel.rect.Subtree(includeInactive: false).Select(node => node.Get<KeyHelper>()).OfType<KeyHelper>()];
    }

    protected override void OnStart()
    {
        if (SteamIntegration.initialized && usesWorkshopPanel)
        {
            ToggleWorkshopPanel(false);
        }
        else
        {
            workshopPanel.rect.Active = false;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            lastShortcuts = null;
        }
    }

    private static Info Strip(RectNode box, string name, float spacing)
    {
        RectNode strip = box.AddPanel(Theme.Panel).Box;
        strip.Name = name;
        strip.AnchorMin = strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = Vector2.Zero;
        strip.SizeDelta = new Vector2(0, KeyHelperButton.normalHeight + (2 * MenuStyle.Unit));
        strip.AnchoredPosition = new Vector2(0, MenuStyle.Unit);
        strip.Add(new StackLayout { Direction = Axis.Horizontal, Spacing = spacing, Padding = new Insets(MenuStyle.Unit, MenuStyle.Unit, 0, MenuStyle.Unit), Alignment = Anchor.MiddleLeft });
        strip.Add(new SizeFitter { FitWidth = true });
        return new Info(strip, strip.Get<StackLayout>()!);
    }

    /// <summary>Shows the hints that match, redrawn for the controller in use, unless the controller has no glyphs for them.</summary>
    private List<KeyHelper> ShowMatching(Func<KeyHelper, bool> matches)
    {
        List<KeyHelper> row = [];
        foreach (KeyHelper hint in shortcutKeyHelpers)
        {
            bool shown = false;
            if (matches(hint))
            {
                if (hint.currentControllerType != KeyHelper.currentInfo.type)
                {
                    hint.ControllerTypeWasUpdated();
                }

                shown = hint.currentControllerType == ControllerType.Keyboard || hint.shouldShow;
            }

            hint.Node.Active = shown;
            if (shown)
            {
                row.Add(hint);
            }
        }

        return row;
    }

    private IEnumerable<Wait> Slide(bool forceHide)
    {
        yield return Wait.NextFrame;
        yield return Wait.Until(() => shortcutKeyHelpers.All(hint => !hint.Node.Active || hint.enabledOnce));
        Layout.Rebuild(shortcutsPanel.rect);
        RectNode strip = shortcutsPanel.rect;
        strip.KillTweens();
        Tween.To(() => strip.AnchoredX, x => strip.AnchoredX = x, ShortcutsTargetX(forceHide), InfoPanelToggleAnimDuration)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(strip);
    }

    private void FadeWorkshopBackground(bool show)
    {
        if (workshopPanelBackground is not { } background)
        {
            return;
        }

        background.KillTweens();
        Tween.To(() => background.Color, color => background.Color = color, show ? workshopPanelBackgroundFirstColor : workshopPanelBackgroundDefaultColor, 1)
            .Eased(Ease.OutExpo).WithTarget(background)
            .OnComplete(show ? null : () => Tween.To(() => background.Color, color => background.Color = color, workshopPanelBackgroundSecondColor, 1)
                .Eased(Ease.InOutQuad).Looped(kind: LoopKind.Yoyo).WithTarget(background));
    }
}
