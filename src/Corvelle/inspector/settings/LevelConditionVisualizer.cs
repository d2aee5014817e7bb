using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// The one pop-up that the hint buttons of the level settings share: it lists what each setting of a row must satisfy
/// before the level can be exported. It shows conditions; it does not test the level.
/// </summary>
public sealed class LevelConditionVisualizer : CVEditorBase
{
    public const float VisibilityChangeAnimDuration = 0.1f;
    public const float VerticalBorderSize = 10;

    private const float Width = 150;
    private const float TextMargin = 5;

    public LevelErrorContainer levelErrorContainer = EditorConditions;
    public Label conditionsText = null!;
    public RectNode rectTransform = null!;
    public CanvasGroup canvasGroup = null!;
    public bool visible;
    public Node originalParent = null!;
    public bool animating;

    /// <summary>
    /// The rules that the hints tell, by name: what a user can see to while filling in the form. Left out are the rules of
    /// the level file itself, a chosen file's being in the folder (the file choosers copy it there), and emptiness where a
    /// setting may stay empty (the pictures, the tags) or cannot be emptied (the play mode).
    /// </summary>
    public static readonly LevelErrorName[] HintedRules =
    [
        LevelErrorName.ArtistNull, LevelErrorName.ArtistLength,
        LevelErrorName.SongNull, LevelErrorName.SongLength,
        LevelErrorName.AuthorNull, LevelErrorName.AuthorLength,
        LevelErrorName.DescriptionLength,
        LevelErrorName.PreviewImageWrongExtension, LevelErrorName.PreviewImageFileSize,
        LevelErrorName.SyringeIconWrongExtension, LevelErrorName.SyringeIconFileSize, LevelErrorName.SyringeIconDimensions,
        LevelErrorName.PreviewSongWrongExtension, LevelErrorName.PreviewSongStartTimeNegative, LevelErrorName.PreviewSongDurationOutRange,
        LevelErrorName.TagsLength,
        LevelErrorName.Separate2PLevelWrongExtension, LevelErrorName.Separate2PLevelDeserialization,
        LevelErrorName.SongLabelHueOutRange,
        LevelErrorName.RankMaxMistakesNull,
    ];

    /// <summary>What the hints tell: the library's checks by setting, with the hinted rules recommended.</summary>
    public static LevelErrorContainer EditorConditions { get; } = new()
    {
        showableErrors = [.. LevelErrorContainer.Default.showableErrors.Select(setting => new SettingErrorLocalization(setting.settingNameToken)
        {
            settingName = setting.settingName,
            required = setting.required,
            errors = [.. setting.errors.Select(rule => rule with { recommended = HintedRules.Contains(rule.name) })],
        })],
    };

    public static LevelConditionVisualizer Create(RectNode parent)
    {
        RectNode box = new RectNode("Conditions", parent).Place(Anchor.UpperLeft, PanelRows.Inset, 0, Width, 30);
        LevelConditionVisualizer visualizer = box.Add<LevelConditionVisualizer>();
        visualizer.rectTransform = box;
        visualizer.originalParent = parent;
        visualizer.canvasGroup = box.Add(new CanvasGroup { Alpha = 0 });
        box.AddImage(AssetStore.TrySprite(InspectorSprites.HintPopup), Color.White).Box.Fill();
        visualizer.conditionsText = box.AddLabel("", Anchor.UpperLeft, EditorColors.Ink);
        visualizer.conditionsText.Wrap = true;
        visualizer.conditionsText.RichText = false;
        visualizer.conditionsText.Box.Fill(new Insets(TextMargin, TextMargin, TextMargin, TextMargin));
        visualizer.conditionsText.CatchesPointer = false;
        box.LocalScale = Vector3.Zero;
        return visualizer;
    }

    /// <summary>A click on a hint button: opens the list for the row's settings, or closes it when it shows.</summary>
    public void Show(RectNode settingRect, IReadOnlyList<LevelSettingName> settings)
    {
        if (animating)
            return;

        animating = true;
        if (visible)
        {
            Hide(null);
            return;
        }

        PlaceOver(settingRect);
        scrConductor.PlayImmediately("sndEditorPopupSmall", 1, CVUtils.GetMixerGroup(MixerPath.LevelEditorInspectorPanel), 1);
        string text = ConditionsText(levelErrorContainer, settings);
        conditionsText.Text = text;
        CVEditorUtils.UpdateUIText(conditionsText, text, false);
        // The preferred height of a wrapping label is measured at its own width, which the frame's width gives.
        rectTransform.Height = conditionsText.PreferredHeight + conditionsText.Style.LineSpacing * conditionsText.Style.Size
            + VerticalBorderSize;
        rectTransform.SiblingIndex = int.MaxValue;
        ToggleVisibility(true, null);
    }

    /// <summary>
    /// The caption of each setting and its recommended conditions, a blank line between settings. A setting that the
    /// table does not hold adds nothing, rather than repeating the one before it.
    /// </summary>
    public static string ConditionsText(LevelErrorContainer container, IReadOnlyList<LevelSettingName> settings)
    {
        List<string> blocks = [];
        foreach (LevelSettingName name in settings)
        {
            if (container.showableErrors.FirstOrDefault(entry => entry.settingName == name) is not { } entry)
                continue;

            string block = CVString.Get(entry.settingNameToken) + ":";
            foreach (SettingCondition condition in entry.errors.Where(condition => condition.recommended))
            {
                block += "\n- " + condition.GetLocalized();
            }

            blocks.Add(block);
        }

        return string.Join("\n\n", blocks);
    }

    // Just under the row, in the panel's own space, so that it draws above the rows after it.
    private void PlaceOver(RectNode settingRect)
    {
        Rect row = settingRect.RectIn(originalParent);
        Rect parent = ((RectNode)originalParent).Rect;
        rectTransform.Pivot = new Vector2(0, 1);
        rectTransform.AnchoredY = row.Y - parent.Top - 2;
    }

    public void Hide(Action? onCompleteAction)
    {
        animating = true;
        ToggleVisibility(false, onCompleteAction);
        scrConductor.PlayImmediately("sndEditorPopdownSmall", 1, CVUtils.GetMixerGroup(MixerPath.LevelEditorInspectorPanel), 1);
    }

    /// <summary>Grows and fades in, or shrinks and fades out, on real time; the end of the fade settles whether it shows.</summary>
    public void ToggleVisibility(bool show, Action? onCompleteAction)
    {
        if (show)
        {
            canvasGroup.Alpha = 0;
            rectTransform.LocalScale = Vector3.Zero;
        }

        Tweens.Kill(rectTransform);
        Tweens.Kill(canvasGroup);
        Ease ease = show ? Ease.OutExpo : Ease.InExpo;
        rectTransform.TweenScale(show ? 1 : 0, VisibilityChangeAnimDuration).Eased(ease).Unscaled();
        Tween.To(() => canvasGroup.Alpha, alpha => canvasGroup.Alpha = alpha, show ? 1 : 0, VisibilityChangeAnimDuration).Eased(ease)
            .Unscaled().WithId(canvasGroup).OnComplete(() =>
            {
                animating = false;
                visible = show;
                onCompleteAction?.Invoke();
            });
    }

    // A release of a mouse button, or a turn of the wheel, anywhere closes the list once it has settled.
    protected override void OnLateUpdate()
    {
        if (!visible || animating)
            return;

        if (Mouse.Released(MouseButton.Left) || Mouse.Released(MouseButton.Right) || Mouse.Released(MouseButton.Middle)
            || Mouse.Wheel != Vector2.Zero)
            Hide(null);
    }
}

/// <summary>Puts the hint buttons of a settings row on it: one for each recommended condition of the settings it stands for.</summary>
public sealed class RequirementsVisualizerSpawner : CVEditorBase
{
    private const float HintSize = 9;

    public LevelConditionVisualizer requirementsVisualizer = null!;
    public LevelErrorContainer levelErrorContainer = null!;
    public List<LevelSettingName> settings = [];
    public Vector2 helperPosition;
    public RectNode rectTransform = null!;
    public readonly List<RectNode> hintButtons = [];

    private bool spawned;

    /// <summary>A spawner on a row; its buttons stand at the row's left, over the label's start.</summary>
    public static RequirementsVisualizerSpawner Create(RectNode row, LevelConditionVisualizer visualizer, LevelErrorContainer container,
        List<LevelSettingName> settings)
    {
        RequirementsVisualizerSpawner spawner = row.Add<RequirementsVisualizerSpawner>();
        spawner.requirementsVisualizer = visualizer;
        spawner.levelErrorContainer = container;
        spawner.settings = settings;
        spawner.rectTransform = row;
        spawner.helperPosition = new Vector2(Property.labelSize - HintSize - 2, -(row.Height - HintSize) / 2);
        spawner.Spawn();
        return spawner;
    }

    protected override void OnStart() => Spawn();

    /// <summary>Once: a hint button for every recommended condition, in the table's order, one over another.</summary>
    public void Spawn()
    {
        if (spawned)
            return;

        spawned = true;
        foreach (SettingErrorLocalization entry in levelErrorContainer.showableErrors.Where(entry => settings.Contains(entry.settingName)))
        {
            foreach (SettingCondition _ in entry.errors.Where(condition => condition.recommended))
            {
                Image hint = rectTransform.AddImage(AssetStore.TrySprite(InspectorSprites.Hint), Color.White);
                hint.Node.Name = "hint";
                RectNode box = hint.Box.Place(Anchor.UpperLeft, helperPosition.X, helperPosition.Y, HintSize, HintSize);
                hint.OnClick(() => requirementsVisualizer.Show(rectTransform, settings));
                hintButtons.Add(box);
            }
        }
    }
}
