using Corvelle.Core;
using Corvelle.Platforms;
using Corvelle.Timing;

namespace Corvelle.Menus;

/// <summary>
/// The strip of key hints that slides in from an edge of a menu (the right one unless the screen says otherwise),
/// showing the hints whose keys the screen answers to now, and sliding out when it answers to none. It also owns the
/// download panel, which only a store build with its integration running would show.
/// </summary>
public sealed class KeyInfoPanel : CVBase
{
    public const float InfoPanelToggleAnimDuration = 0.3f;
    public const string SlideInSound = "sndShortcutsPanelSlideIn";
    public const string SlideOutSound = "sndShortcutsPanelSlideOut";

    /// <summary>The side of the screen that the strips slide in from.</summary>
    public enum Side
    {
        Right,
        Left,
    }

    /// <summary>
    /// Where a screen keeps the panel: the side its strips come from, how far above the bottom edge they sit and how much
    /// room they leave above and below their hints, all in stage units.
    /// </summary>
    public readonly record struct Placement(Side side, float lift, float margin)
    {
        /// <summary>At the bottom right, clear of the edge, as most menus have it.</summary>
        public static readonly Placement BottomRight = new(Side.Right, MenuStyle.Unit, MenuStyle.Unit);

        public float StripHeight => KeyHelperButton.normalHeight + (2 * margin);
    }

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

    /// <summary>The side the strips come from.</summary>
    public Side side = Side.Right;

    private Routine? slide;

    /// <summary>The hints that the last row chosen by keys asked for, also those the controller in use has no glyphs for.</summary>
    private List<KeyHelper> lastAskedFor = [];

    /// <summary>The row last asked for the shortcuts strip to be put away.</summary>
    private bool shortcutsHidden = true;

    /// <summary>The strip is kept off the screen for now (<see cref="StepAside"/>).</summary>
    private bool steppedAside;

    /// <summary>Whether the row asks for the shortcuts strip to be shown, rather than out of view; it may be stepped aside.</summary>
    public bool shortcutsShown => !shortcutsHidden;

    /// <summary>Builds the panel at the bottom right of a screen, with its hints in the order given.</summary>
    public static KeyInfoPanel Build(RectNode screen, params (string Key, (CVInputAction Action, Key Key)[] Glyphs)[] hints) =>
        Build(screen, Placement.BottomRight, hints);

    /// <summary>Builds the panel along the bottom of a screen, placed as asked, with its hints in the order given.</summary>
    public static KeyInfoPanel Build(RectNode screen, Placement placement, params (string Key, (CVInputAction Action, Key Key)[] Glyphs)[] hints)
    {
        // The panel is as tall as its strips stand, so that moving it down by its height takes them off the screen.
        RectNode box = screen.AddRect("KeyInfoPanel").DockBottom(placement.lift + placement.StripHeight);
        Info shortcuts = Strip(box, "Shortcuts", MenuStyle.Unit, placement);
        foreach ((string key, (CVInputAction, Key)[] glyphs) in hints)
        {
            KeyHelper.Create(shortcuts.rect, key, glyphs);
        }

        Info downloads = Strip(box, "Downloads", 2 * MenuStyle.Unit, placement);
        KeyInfoPanel panel = new() { shortcutsPanel = shortcuts, workshopPanel = downloads, side = placement.side };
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

        lastAskedFor = [.. shortcutKeyHelpers.Where(hint => hint.buttons.Any(button => shortcuts.Contains(button.keyCode)))];
        lastShortcuts = ShowMatching(lastAskedFor.Contains);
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

    /// <summary>
    /// Shows the hints of the last row chosen by keys again. After a change of controller they are first drawn for the
    /// new one: a pad keeps only the hints it has glyphs for, the keyboard has all of them back, and a shown strip
    /// slides to its new width.
    /// </summary>
    public void RestorePreviousShortcuts()
    {
        if (lastShortcuts is not { } row)
        {
            return;
        }

        if (lastAskedFor.Any(hint => hint.currentControllerType != KeyHelper.currentInfo.type))
        {
            lastShortcuts = ShowMatching(lastAskedFor.Contains);
            if (!shortcutsHidden)
            {
                UpdateShortcutsPanel(forceHide: false);
            }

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
        shortcutsHidden = forceHide;
        slide?.Stop();
        slide = StartRoutine(Slide(forceHide || steppedAside));
    }

    /// <summary>
    /// Keeps the strip off the screen for a while, whatever its row asks for, as while something else stands where it
    /// would; afterwards it comes back as the row then asks.
    /// </summary>
    public void StepAside(bool aside)
    {
        if (aside == steppedAside)
        {
            return;
        }

        steppedAside = aside;
        UpdateShortcutsPanel(shortcutsHidden);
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
        Tween.To(() => workshopPanel.rect.AnchoredX, x => workshopPanel.rect.AnchoredX = x, show ? Inward * workshopPanel.GeUnfoldWidth() : 0, InfoPanelToggleAnimDuration)
            .Eased(Ease.OutExpo).WithTarget(workshopPanel.rect);
    }

    /// <summary>The X at which the shortcuts strip comes to rest.</summary>
    public float ShortcutsTargetX(bool forceHide) => showingWorkshopPanel || forceHide ? 0 : Inward * shortcutsPanel.GeUnfoldWidth();

    /// <summary>Which way along X a strip moves to come onto the screen.</summary>
    private float Inward => side == Side.Right ? -1 : 1;

    protected override void OnCreate()
    {
        instance = this;
        KeyHelper.redrawShortcuts = () => UpdateShortcutsRow(null);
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
            KeyHelper.redrawShortcuts = null;
            lastShortcuts = null;
        }
    }

    /// <summary>A strip that waits just past the chosen side of the screen, its near edge on the screen's edge.</summary>
    private static Info Strip(RectNode box, string name, float spacing, Placement placement)
    {
        RectNode strip = box.AddPanel(Theme.Panel).Box;
        strip.Name = name;
        float edge = placement.side == Side.Right ? 1 : 0;
        strip.AnchorMin = strip.AnchorMax = new Vector2(edge, 0);
        strip.Pivot = new Vector2(1 - edge, 0);
        strip.SizeDelta = new Vector2(0, placement.StripHeight);
        strip.AnchoredPosition = new Vector2(0, placement.lift);
        strip.Add(new StackLayout { Direction = Axis.Horizontal, Spacing = spacing, Padding = new Insets(MenuStyle.Unit, placement.margin, 0, placement.margin), Alignment = Anchor.MiddleLeft });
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
